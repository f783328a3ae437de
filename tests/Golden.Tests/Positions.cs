using ismcts;
using ismcts_games.BlackLady;
using ismcts_games.CallAceWhist;
using ismcts_games.FrenchTarot;
using ismcts_games.GermanWhist;
using ismcts_games.Hanabi;
using ismcts_games.NuukRummy;
using ismcts_games.OhHell;
using ismcts_games.Skat;
using ismcts_games.TexasHoldEm;

namespace Golden.Tests;

/// <summary>Reproducible positions: a seeded deal, then a number of moves drawn by a generator of the same seed.</summary>
internal static class Positions
{
    public static State Deal(string game, int seed) => game switch
    {
        "black lady" => new BlackLady(seed, seed % 4),
        "skat" => new Skat(seed, seed % 3, ramsch: false),
        "french tarot" => new FrenchTarot(seed, seed % 4, false),
        "call-ace whist" => new CallAceWhist(seed, seed % 4),
        "oh hell" => new OhHell(seed, seed % 4, 4, false),
        "german whist" => new GermanWhist(seed % 2, seed),
        "nuuk rummy" => new NuukRummy(seed, seed % 4, 4),
        "texas hold'em" => new TexasHoldEm(seed, seed % 5, 5),
        "hanabi" => new Hanabi(seed, seed % 2),
        _ => throw new ArgumentException(game, nameof(game)),
    };

    /// <summary>The deal after the given number of moves, then on to the next position that offers a choice.</summary>
    public static State After(string game, int seed, int moves)
    {
        State state = Deal(game, seed);
        var pick = new SeededRandom(seed);
        for (int i = 0; i < moves && !state.GameOver && state.Moves.Length > 0; i++)
        {
            Move[] legal = state.Moves;
            state.Move(legal[pick.NextInt(legal.Length)]);
        }
        while (!state.GameOver && state.Moves.Length == 1)
        {
            state.Move(state.Moves[0]);
        }
        return state;
    }
}
