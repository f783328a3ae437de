using ismcts;
using ismcts_games.Hanabi;
using Game = ismcts_games.Hanabi.Hanabi;

namespace Games.Hanabi.Tests;

/// <summary>Games steered by simple players that may look at the cards, for reaching the rules' situations.</summary>
internal static class Games
{
    public static Card CardOf(Game game, Move move) => game.Cards[move switch
    {
        Play play => play.slot,
        Discard discard => discard.slot,
        _ => throw new ArgumentException("no card", nameof(move)),
    }];

    public static bool Fits(Game game, Card card) => (int)card.rank == game.Melds[(int)card.suit] + 1;

    /// <summary>Plays a card that fits when there is one; otherwise gives a hint while tokens last, else throws the first card.</summary>
    public static Move Careful(Game game)
    {
        Move? fits = game.Moves.OfType<Play>().FirstOrDefault(p => Fits(game, CardOf(game, p)));
        if (fits is not null)
        {
            return fits;
        }
        return game.Moves.FirstOrDefault(m => m is InformRank or InformSuit) ?? game.Moves.OfType<Discard>().First();
    }

    public static Move FirstOf<T>(Game game) where T : Move => game.Moves.OfType<T>().First();

    public static void Apply(State state, string id) => Conformance.Script.Play(state, id);
}
