using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.OhHell.OhHell;

namespace Games.OhHell.Tests;

/// <summary>Scripted deals: hands written out as card text, moves applied by identifier.</summary>
internal static class Deals
{
    private static readonly Dictionary<string, Card> byText =
        Card.GetDeck(0, 0).ToDictionary(c => c.ToString(), StringComparer.Ordinal);

    public static Card Parse(string text) => byText[text];

    /// <summary>The deal of the given round of a match whose deal of that round has the given dealer.</summary>
    public static Game AtRound(int seed, int round, int dealer, int players, bool open = false)
    {
        State state = new Game(seed, ((dealer - round) % players + players) % players, players, open);
        for (int r = 0; r < round; r++)
        {
            state = state.NextRound()!;
        }
        var deal = (Game)state;
        Assert.Equal(dealer, deal.Dealer);
        return deal;
    }

    /// <summary>
    /// The deal of the given round with the hands given as card texts, one per seat; the rest of
    /// the deck is undealt. Every seat knows what a real deal would have shown it.
    /// </summary>
    public static Game Scripted(int round, int dealer, bool open, params string[] hands)
    {
        int players = hands.Length;
        int h = Game.ROUNDS[round];
        Game deal = AtRound(0, round, dealer, players, open);
        Card[] dealt = hands.SelectMany(hand => hand.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(Parse).ToArray();
        Assert.Equal(players * h, dealt.Length);
        Card[] cards = dealt.Concat(Card.GetDeck(0, 0).Except(dealt)).ToArray();
        Assert.Equal(52, cards.Distinct().Count());
        deal.Cards = cards;
        for (int observer = 0; observer <= players; observer++)
        {
            var set = new InformationSet<Card>(players * h, cards);
            for (int slot = 0; slot < players * h; slot++)
            {
                int owner = slot / h;
                bool sees = observer < players && (open && h == 1 ? observer != owner : observer == owner);
                if (sees)
                {
                    set.Observe(slot, cards[slot]);
                }
            }
            deal.CardInfo[observer] = set;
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

    /// <summary>Every seat bids the same number, and the bids are shown.</summary>
    public static void BidAll(Game deal, int bid)
    {
        for (int i = 0; i < deal.Players; i++)
        {
            Play(deal, "bid_" + bid);
        }
        Play(deal, "show_bids");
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

    /// <summary>The values the observer may still see in the slot.</summary>
    public static int Possible(IInformationSet<Card> set, int slot) => set.GetPossibilities(slot).Count();
}
