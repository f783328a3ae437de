using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.CallAceWhist.CallAceWhist;

namespace Games.CallAceWhist.Tests;

/// <summary>Scripted deals: hands written out as card text ("A♥", "10♣", "*1" for the first joker), moves applied by identifier.</summary>
internal static class Deals
{
    private static readonly CardText<Card> text = new(Card.GetDeck(0, 3), shorthand: card => card.StartsWith('*') ? "Joker " + card[1..] : card);

    public static Card Parse(string card) => text.Parse(card);

    public static Card[] ParseAll(string cards) => text.ParseAll(cards);

    /// <summary>
    /// A first deal with the given hands and pile (the pile's top card first). Seat 0's cards
    /// lie in slots 54 down to 42 in the order written, seat 1's in 41 to 29, seat 2's in 28 to
    /// 16, seat 3's in 15 to 3, the pile's in 0, 1, 2; each seat knows its own cards, as after a
    /// real deal.
    /// </summary>
    public static Game Build(string seat0, string seat1, string seat2, string seat3, string pile, int dealer = 0)
    {
        var deal = new Game(0, dealer);
        var cards = new Card[Game.CARDS];
        string[] hands = [seat0, seat1, seat2, seat3];
        for (int seat = 0; seat < 4; seat++)
        {
            Card[] hand = ParseAll(hands[seat]);
            Assert.Equal(13, hand.Length);
            for (int i = 0; i < 13; i++)
            {
                cards[54 - 13 * seat - i] = hand[i];
            }
        }
        Card[] rest = ParseAll(pile);
        Assert.Equal(3, rest.Length);
        rest.CopyTo(cards, 0);
        Assert.Equal(55, cards.Distinct().Count());
        deal.Cards = cards;
        deal.PublicInformationSet = new InformationSet<Card>(cards);
        for (int seat = 0; seat < 4; seat++)
        {
            deal.PlayerInformationSets[seat] = Sight.Seeing(cards, deal.Hands[seat]);
        }
        deal.ClearCache();
        return deal;
    }

    /// <summary>Seat 0 all hearts, seat 1 all diamonds, seat 2 all spades, seat 3 all clubs, the jokers in the pile.</summary>
    public static Game BySuit(int dealer = 0) => Build(
        Suit13("♥"), Suit13("♦"), Suit13("♠"), Suit13("♣"), "*1 *2 *3", dealer);

    public static string Suit13(string glyph) =>
        string.Join(" ", new[] { "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K" }.Select(r => r + glyph));

    /// <summary>The first bidder makes the bid and the three others pass; the bidder declares.</summary>
    public static void WinAuction(Game deal, string bidId)
    {
        Play(deal, bidId, "bid_pass", "bid_pass", "bid_pass");
    }

    /// <summary>The seats make the bids in turn from the first bidder, then pass until the last bidder declares.</summary>
    public static void Auction(Game deal, params string[] bidIds)
    {
        Play(deal, bidIds);
        while (deal.CurrentStage == Game.Stage.Bidding && !deal.GameOver)
        {
            Play(deal, "bid_pass");
        }
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made.</summary>
    public static void Play(State state, params string[] moveIds) => Script.Play(state, moveIds);

    public static string Ids(State state) => Script.Ids(state);

    /// <summary>The identifier of playing the card written as text.</summary>
    public static string PlayId(string card)
    {
        Card c = Parse(card);
        return "play_" + c.suit + "_" + c.rank;
    }

    /// <summary>Plays the cards written as text, in turn.</summary>
    public static void PlayCards(State state, string cards)
    {
        foreach (string card in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Play(state, card == "take" ? "take_trick" : PlayId(card));
        }
    }

    /// <summary>The cards the observer's set still allows in the seat's hand slots.</summary>
    public static HashSet<Card> PossibleInHand(Game deal, IInformationSet<Card> set, int seat) =>
        [.. deal.Hands[seat].SelectMany(set.GetPossibilities)];
}

/// <summary>
/// A deal of mixed hands. Seat 0 holds the ace of spades, three high hearts, the ace of
/// diamonds and a joker; seat 1 the top four clubs; seat 2 and seat 3 middling and low cards.
/// The pile holds whatever of the two of spades and jokers one and three is not moved.
/// </summary>
internal static class Mixed
{
    public const string Seat0 = "A♥ K♥ Q♥ 2♥ A♠ K♠ 3♠ A♦ 5♦ 6♦ 2♣ 3♣ *2";
    public const string Seat1 = "3♥ 4♥ 5♥ Q♠ J♠ 10♠ K♦ Q♦ J♦ A♣ K♣ Q♣ J♣";
    public const string Seat2 = "6♥ 7♥ 8♥ 9♠ 8♠ 7♠ 10♦ 9♦ 8♦ 10♣ 9♣ 8♣ 7♣";
    public const string Seat3 = "9♥ 10♥ J♥ 6♠ 5♠ 4♠ 7♦ 4♦ 3♦ 2♦ 6♣ 5♣ 4♣";

    /// <summary>Seat 0 bids first when the dealer is seat 3.</summary>
    public static ismcts_games.CallAceWhist.CallAceWhist Deal(string pile = "*1 *3 2♠", int dealer = 3, string seat0 = Seat0) =>
        Deals.Build(seat0, Seat1, Seat2, Seat3, pile, dealer);

    /// <summary>Seat 0 holds the two of spades instead of the ace, which lies in the pile.</summary>
    public static ismcts_games.CallAceWhist.CallAceWhist AceOfSpadesInPile() =>
        Deal("*1 A♠ *3", seat0: Seat0.Replace("A♠", "2♠"));
}
