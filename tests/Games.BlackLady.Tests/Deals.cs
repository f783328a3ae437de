using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.BlackLady.BlackLady;

namespace Games.BlackLady.Tests;

/// <summary>Scripted deals: hands written out as card text, moves applied by identifier.</summary>
internal static class Deals
{
    private static readonly Dictionary<string, Card> byText =
        Card.GetDeck(0, 0).ToDictionary(c => c.ToString(), StringComparer.Ordinal);

    public static Card Parse(string text) => byText[text];

    /// <summary>The deal of the given round of a fresh match (dealer = round modulo 4).</summary>
    public static Game AtRound(int seed, int round)
    {
        State state = new Game(seed, 0);
        for (int r = 0; r < round; r++)
        {
            state = state.NextRound()!;
        }
        return (Game)state;
    }

    /// <summary>
    /// A hold deal (nobody passes, seat 0 first to move) with the four hands given as card
    /// texts; seat i holds slots 13i to 13i + 12 and knows its own cards, as after a real deal.
    /// </summary>
    public static Game Hold(string seat0, string seat1, string seat2, string seat3)
    {
        Game deal = AtRound(0, 3);
        Card[] cards = new[] { seat0, seat1, seat2, seat3 }
            .SelectMany(h => h.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(Parse)
            .ToArray();
        Assert.Equal(52, cards.Distinct().Count());
        deal.Cards = cards;
        deal.publicInformationSet = new InformationSet<Card>(cards);
        for (int seat = 0; seat < 4; seat++)
        {
            var set = new InformationSet<Card>(cards);
            for (int slot = 13 * seat; slot < 13 * seat + 13; slot++)
            {
                set.Observe(slot, cards[slot]);
            }
            deal.PlayerInformationSets[seat] = set;
        }
        deal.ClearCache();
        return deal;
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made.</summary>
    public static void Play(State state, params string[] moveIds)
    {
        foreach (string id in moveIds)
        {
            Move? move = state.FindMove(id);
            Assert.True(move is not null, $"{id} is not legal; legal: {Ids(state)}");
            state.Move(move);
        }
    }

    public static string Ids(State state) => string.Join(" ", state.Moves.Select(m => m.MoveID));

    /// <summary>Plays the first legal move until the deal is over.</summary>
    public static void PlayOutFirstMoves(State state)
    {
        while (state.Moves.Length > 0)
        {
            state.Move(state.Moves[0]);
        }
    }
}
