using ismcts;
using ismcts_games.Shared.Tarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

/// <summary>Scripted deals: hands written out as card text, moves applied by identifier.</summary>
internal static class Deals
{
    /// <summary>The pack in its unshuffled order: clubs, diamonds, hearts, spades, trumps, the Fool.</summary>
    private static readonly Card[] pack = BuildPack();

    private static readonly Dictionary<string, Card> byText = pack.ToDictionary(c => c.ToString(), StringComparer.Ordinal);

    public static Card Parse(string text) => byText[text];

    /// <summary>Card texts separated by spaces; "2♣..5♣" or "03..07" stands for the run of one suit.</summary>
    public static Card[] ParseAll(string text)
    {
        var cards = new List<Card>();
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] ends = token.Split("..");
            if (ends.Length == 1)
            {
                cards.Add(Parse(token));
                continue;
            }
            Card from = Parse(ends[0]);
            Card to = Parse(ends[1]);
            for (int rank = (int)from.rank; rank <= (int)to.rank; rank++)
            {
                cards.Add(new Card((Rank)rank, from.suit));
            }
        }
        return [.. cards];
    }

    /// <summary>The slots seat 0 to 3 is dealt, or with 4 the chien's, in dealing order.</summary>
    public static int[] SlotsOf(int part) => part < 4
        ? Enumerable.Range(0, 6).SelectMany(i => Enumerable.Range(13 * i + 3 * part, 3)).ToArray()
        : Enumerable.Range(0, 6).Select(i => 13 * i + 12).ToArray();

    /// <summary>
    /// A deal of the given hands and chien; a hand written short is filled up with the cards nobody
    /// was given, in pack order, seat 0 first. Dealer 3 by default, so seat 0 speaks and leads first.
    /// </summary>
    public static Game Layout(string seat0, string seat1 = "", string seat2 = "", string seat3 = "", string chien = "", int dealer = 3)
    {
        Card[][] named = new[] { seat0, seat1, seat2, seat3, chien }.Select(ParseAll).ToArray();
        Card[] all = named.SelectMany(h => h).ToArray();
        Assert.Equal(all.Length, all.Distinct().Count());
        var rest = new Queue<Card>(pack.Where(c => !all.Contains(c)));
        var deck = new Card[78];
        for (int part = 0; part < 5; part++)
        {
            int[] slots = SlotsOf(part);
            Assert.True(named[part].Length <= slots.Length, $"too many cards for part {part}");
            for (int k = 0; k < slots.Length; k++)
            {
                deck[slots[k]] = k < named[part].Length ? named[part][k] : rest.Dequeue();
            }
        }
        return new Game(0, dealer, false, deck);
    }

    /// <summary>Seat 0 takes a Garde Sans, the others pass, no slam: seat 0 is to lead the first trick.</summary>
    public static Game ToPlay(Game deal)
    {
        Play(deal, "bid_GardeSans", "pass", "pass", "pass", "announce_slam_False");
        return deal;
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made; "*" takes the first legal move.</summary>
    public static void Play(State state, params string[] moveIds)
    {
        foreach (string id in moveIds)
        {
            Move? move = id == "*" ? state.Moves.FirstOrDefault() : state.FindMove(id);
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

    /// <summary>The cards of a seat's hand in hand order.</summary>
    public static Card[] HandOf(Game deal, int seat) => deal.Hands[seat].Select(s => deal.Cards[s]).ToArray();

    /// <summary>Whether the observer's knowledge still allows the card in the slot.</summary>
    public static bool MayHold(Game deal, int observer, int slot, Card card) =>
        deal.InfoSets[observer].GetPossibilities(slot).Contains(card);

    private static Card[] BuildPack()
    {
        var cards = new List<Card>();
        foreach (Suit suit in Card.suits)
        {
            cards.AddRange(Card.normalRanks.Select(r => new Card(r, suit)));
        }
        cards.AddRange(Card.trumpRanks.Select(r => new Card(r, Suit.Trump)));
        cards.Add(new Card(Rank.One, Suit.Fool));
        return [.. cards];
    }
}
