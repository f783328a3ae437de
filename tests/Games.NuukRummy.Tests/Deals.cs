using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

/// <summary>Scripted deals: cards written out as text, moves applied by identifier.</summary>
internal static class Deals
{
    private static readonly Dictionary<string, Card> byText =
        Card.GetDeck(0, 0).ToDictionary(c => c.ToString(), StringComparer.Ordinal);

    public static Card Parse(string text) => byText[text];

    public static Card[] Cards(string texts) =>
        texts.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToArray();

    /// <summary>The last deal of a four-seat match whose first deal has this seed and dealer seed modulo 4.</summary>
    public static Game LastDeal(int seed)
    {
        State state = new Game(seed, seed % 4, 4);
        while (((Game)state).Round < ((Game)state).Rounds - 1)
        {
            state = state.NextRound()!;
        }
        return (Game)state;
    }

    /// <summary>
    /// A first deal whose slots hold the given cards in order (seat i's hand first at 7i), the
    /// rest of the deck following in the seed's order; every seat knows its own hand, as after a real deal.
    /// </summary>
    public static Game Dealt(int players, int dealer, params string[] hands)
    {
        var deal = new Game(0, dealer, players);
        Card[] chosen = hands.SelectMany(h => Cards(h)).ToArray();
        Card[] cards = chosen.Concat(Card.GetDeck(0, 0).Where(c => !chosen.Contains(c))).ToArray();
        Assert.Equal(52, cards.Distinct().Count());
        deal.Cards = cards;
        deal.PublicInformationSet = new InformationSet<Card>(cards);
        for (int seat = 0; seat < players; seat++)
        {
            var set = new InformationSet<Card>(cards);
            for (int slot = 7 * seat; slot < 7 * seat + 7; slot++)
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

    /// <summary>A move drawn by the playout weights, as the search's playouts draw them.</summary>
    public static Move Weighted(State state, SeededRandom random)
    {
        Move[] moves = state.Moves;
        double sum = moves.Sum(m => m.Heuristic);
        double draw = random.NextDouble() * sum;
        foreach (Move move in moves)
        {
            draw -= move.Heuristic;
            if (draw < 0)
            {
                return move;
            }
        }
        return moves[^1];
    }
}
