using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.OhHell.OhHell;

namespace Games.OhHell.Tests;

/// <summary>Scripted deals: hands written out as card text, moves applied by identifier.</summary>
internal static class Deals
{
    public static Card Parse(string text) => CardTexts.French.Parse(text);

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
        Card[] dealt = CardTexts.French.Hands(hands);
        Assert.Equal(players * h, dealt.Length);
        Card[] cards = CardTexts.French.ThenRest(dealt);
        deal.Cards = cards;
        for (int observer = 0; observer <= players; observer++)
        {
            // A one-card open deal shows each seat every card but its own.
            bool Sees(int slot) => observer < players && (open && h == 1 ? observer != slot / h : observer == slot / h);
            deal.CardInfo[observer] = Sight.Seeing(cards, Enumerable.Range(0, players * h).Where(Sees), size: players * h);
        }
        deal.ClearCache();
        return deal;
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made.</summary>
    public static void Play(State state, params string[] moveIds) => Script.Play(state, moveIds);

    /// <summary>Every seat bids the same number, and the bids are shown.</summary>
    public static void BidAll(Game deal, int bid)
    {
        for (int i = 0; i < deal.Players; i++)
        {
            Play(deal, "bid_" + bid);
        }
        Play(deal, "show_bids");
    }

    public static string Ids(State state) => Script.Ids(state);

    /// <summary>Plays the first legal move until the deal is over.</summary>
    public static void PlayOutFirstMoves(State state) => Script.PlayOutFirstMoves(state);

    /// <summary>The values the observer may still see in the slot.</summary>
    public static int Possible(IInformationSet<Card> set, int slot) => set.GetPossibilities(slot).Count();
}
