using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;

namespace Games.NuukRummy.Tests;

public sealed class CardSetTests
{
    private static GroupSet Groups(Rank rank, int count) => GroupSet.Add(default, count, rank);

    [Theory]
    // One joker: the neighbours only, the Ace's one neighbour the Two.
    [InlineData("A♥", 1, 0, "2♥")]
    // The Ace also sits above the King.
    [InlineData("K♥", 1, 0, "Q♥, A♥")]
    // Two jokers reach two ranks each way, never past the King to the Ace but for the King itself.
    [InlineData("Q♥", 2, 0, "K♥, J♥, 10♥")]
    [InlineData("2♠", 2, 0, "4♠, 3♠, A♠")]
    // Three jokers reach three ranks, and could make a group of any rank on their own.
    [InlineData("3♦", 3, 0, "3♥, 6♦, 5♦, 4♦, 2♦, A♦, 3♠, 3♣")]
    // Four jokers reach no further along the suit than one.
    [InlineData("7♣", 4, 0, "7♥, 7♦, 7♠, 8♣, 6♣")]
    // With enough jokers to make three, the rank in every other suit.
    [InlineData("7♣", 1, 1, "8♣, 6♣")]
    [InlineData("7♣", 1, 2, "7♥, 7♦, 7♠, 8♣, 6♣")]
    public void Joker_places_next_to_a_card(string card, int jokers, int sameRank, string places)
    {
        Card c = Deals.Parse(card);
        var set = default(CardSet);
        set.SetJokerBits(c, jokers, Groups(c.rank, sameRank));
        Assert.Equal(places, set.ToString());
    }

    [Fact]
    public void A_card_of_no_real_suit_has_no_joker_places()
    {
        var set = default(CardSet);
        set.SetJokerBits(new Card(Rank.Seven, Suit.Joker), 2, Groups(Rank.Seven, 3));
        set.SetJokerBits(new Card(Rank.Seven, Suit.None), 2, Groups(Rank.Seven, 3));
        Assert.Equal(default, set);
    }

    [Fact]
    public void The_complement_of_nothing_holds_the_52_cards_from_the_Ace_of_Clubs_to_the_King_of_Hearts()
    {
        Card[] all = (~default(CardSet)).GetCards().ToArray();
        Assert.Equal(52, all.Distinct().Count());
        Assert.Equal(new Card(Rank.Ace, Suit.Clubs), all[0]);
        Assert.Equal(new Card(Rank.Ace, Suit.Spades), all[1]);
        Assert.Equal(new Card(Rank.King, Suit.Hearts), all[^1]);
        // Stray bits stand for no card, and no suit but the four has a mask.
        Assert.False((~default(CardSet)).IsSet(Suit.Joker, 1));
        Assert.False((~default(CardSet)).IsSet(Suit.None, 1));
    }

    [Fact]
    public void Set_algebra_and_the_four_suit_query()
    {
        var hand = new CardSet(Deals.Cards("A♥ Q♥ 5♣ 5♦"));
        Assert.Equal("Q♥, A♥, 5♦, 5♣", hand.ToString());
        Assert.Equal("5♦, 5♣", (hand & (1 << 5)).ToString());
        Assert.Equal("Q♥, A♥", (hand & ~new CardSet(Deals.Cards("5♣ 5♦"))).ToString());
        Assert.Equal(hand, new CardSet(Deals.Cards("A♥ Q♥")) | new CardSet(Deals.Cards("5♣ 5♦")));
        hand.IsSet(5, out bool clubs, out bool spades, out bool diamonds, out bool hearts);
        Assert.Equal((true, false, true, false), (clubs, spades, diamonds, hearts));
        CardSet without = CardSet.UnsetBit(hand, Suit.Hearts, 1);
        Assert.True(hand.IsSet(Deals.Parse("A♥")));
        Assert.False(without.IsSet(Deals.Parse("A♥")));
        Assert.Equal("", default(CardSet).ToString());
        Assert.False(hand.Equals("Q♥, A♥, 5♦, 5♣"));
        Assert.Equal(hand.GetHashCode(), new CardSet(Deals.Cards("5♦ 5♣ Q♥ A♥")).GetHashCode());
    }

    [Fact]
    public void Rank_counts_add_and_subtract_per_rank()
    {
        GroupSet groups = GroupSet.Add(GroupSet.Add(default, 3, Rank.Nine), 1, Rank.King);
        groups.Add(4, Rank.Ace);
        groups.Add(-1, Rank.Nine);
        Assert.Equal((4, 2, 1, 0), (groups.Get(Rank.Ace), groups.Get(Rank.Nine), groups.Get(Rank.King), groups.Get(Rank.Ten)));
        Assert.Equal("Ace: 4, Nine: 2, King: 1", groups.ToString());
    }

    private static Melds Result(int deadwoodCount, int penalty, int multiplier, int cardCount) =>
        new(deadwoodCount, penalty, multiplier, cardCount, default, default, default);

    [Theory]
    // Nothing replaces a result with nothing, and anything replaces no result.
    [InlineData(1, 5, 1, 7, 0, 0, 0, 0, false)]
    [InlineData(0, 0, 0, 0, 3, 40, 1, 7, true)]
    // Seven cards: the lower penalty, strictly.
    [InlineData(2, 20, 1, 7, 3, 19, 1, 7, true)]
    [InlineData(2, 20, 1, 7, 1, 20, 1, 7, false)]
    // Eight cards: a knock hand beats any other, whatever the penalties.
    [InlineData(2, 3, 1, 8, 1, 25, 1, 8, true)]
    [InlineData(1, 25, 1, 8, 2, 3, 1, 8, false)]
    // Two knock hands: the higher multiplier alone; of equal ones the first stays.
    [InlineData(1, 2, 2, 8, 1, 13, 4, 8, true)]
    [InlineData(1, 10, 2, 8, 0, 0, 2, 8, false)]
    // Two other hands: the lower penalty alone.
    [InlineData(2, 20, 1, 8, 4, 19, 1, 8, true)]
    // Any other card count never changes.
    [InlineData(1, 30, 1, 6, 0, 0, 8, 8, false)]
    public void The_better_of_two_results(int heldCount, int heldPenalty, int heldMultiplier, int heldCards,
        int otherCount, int otherPenalty, int otherMultiplier, int otherCards, bool taken)
    {
        Melds held = Result(heldCount, heldPenalty, heldMultiplier, heldCards);
        Melds other = Result(otherCount, otherPenalty, otherMultiplier, otherCards);
        Melds result = held;
        result.TrySet(other);
        Assert.Equal(taken ? other : held, result);
    }

    [Fact]
    public void Results_print_and_compare_whole()
    {
        Assert.Equal("6/7 (13 pts)", Result(1, 13, 1, 7).ToString());
        Assert.Equal("6/8 (15 pts)", Result(2, 15, 1, 8).ToString());
        Assert.Equal("Knock Meld x8, 7/8 (2 pts)", Result(1, 2, 8, 8).ToString());
        Melds a = Result(1, 2, 8, 8);
        Melds b = a;
        b.deadwood.SetBit(Suit.Diamonds, 2);
        Assert.True(a != b);
        Assert.False(a.Equals((object)"Knock Meld x8, 7/8 (2 pts)"));
        Assert.Equal(a.GetHashCode(), Result(1, 2, 8, 8).GetHashCode());
    }
}
