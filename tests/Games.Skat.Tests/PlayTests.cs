using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;

namespace Games.Skat.Tests;

// The game's class, not this project's namespace of the same name.
using Skat = ismcts_games.Skat.Skat;

public sealed class PlayTests
{
    private static Bid Declaration(string name) => name switch
    {
        "grand" => default,
        "ramsch" => new Bid { isHand = true },
        "null" => new Bid { isNull = true },
        "clubs" => new Bid { trump = Suit.Clubs },
        "hearts" => new Bid { trump = Suit.Hearts },
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [InlineData("clubs", "A♣", "J♣", true)] // a jack is trump, so it follows a trump lead
    [InlineData("hearts", "A♣", "J♣", false)] // ... and never a plain suit
    [InlineData("hearts", "A♣", "7♣", true)]
    [InlineData("hearts", "J♦", "7♥", true)] // a led jack asks for trump
    [InlineData("hearts", "J♦", "7♦", false)]
    [InlineData("hearts", "7♥", "J♠", true)]
    [InlineData("grand", "J♦", "J♣", true)]
    [InlineData("grand", "J♦", "A♦", false)] // in a grand a led jack asks for a jack
    [InlineData("grand", "A♦", "J♦", false)]
    [InlineData("grand", "A♦", "7♦", true)]
    [InlineData("ramsch", "J♦", "A♦", false)]
    [InlineData("null", "A♦", "J♦", true)] // in null the jacks belong to their suits
    [InlineData("null", "J♦", "7♦", true)]
    [InlineData("null", "J♦", "J♣", false)]
    public void Following_suit(string declaration, string lead, string card, bool follows)
    {
        Assert.Equal(follows, Skat.Follows(Deals.Parse(card), Deals.Parse(lead), Declaration(declaration)));
    }

    [Theory]
    [InlineData("grand", "J♦ A♦ 10♦", 0)] // the led jack beats the ace of its suit
    [InlineData("grand", "A♦ J♦ 10♦", 1)]
    [InlineData("grand", "J♦ J♣ J♠", 1)]
    [InlineData("grand", "A♣ 7♥ 7♦", 0)]
    [InlineData("ramsch", "7♠ A♠ 10♠", 1)]
    [InlineData("hearts", "A♣ 7♥ 10♣", 1)] // the lowest trump beats the plain ace
    [InlineData("hearts", "10♣ A♣ K♣", 1)] // the ten ranks below the ace, above the king
    [InlineData("hearts", "K♣ 10♣ A♥", 2)]
    [InlineData("clubs", "J♦ A♣ J♥", 2)]
    [InlineData("null", "10♦ J♦ 7♦", 1)] // natural order in null
    [InlineData("null", "A♦ A♣ A♥", 0)]
    public void The_highest_trick_value_wins_the_earliest_on_a_tie(string declaration, string cards, int winner)
    {
        Bid bid = Declaration(declaration);
        Card[] trick = Deals.ParseAll(cards);
        int[] values = trick.Select(c => Skat.TrumpValue(c, trick[0].suit, bid)).ToArray();
        Assert.Equal(winner, Array.IndexOf(values, values.Max()));
    }

    [Theory]
    [InlineData("hearts", "A♥", 76)]
    [InlineData("hearts", "A♣", 46)]
    [InlineData("hearts", "J♣", 139)]
    [InlineData("hearts", "J♦", 109)]
    [InlineData("hearts", "7♥", 70)]
    [InlineData("null", "A♣", 74)]
    [InlineData("null", "7♦", 22)]
    [InlineData("null", "J♦", 26)]
    [InlineData("grand", "A♣", 46)]
    [InlineData("grand", "7♦", 10)]
    [InlineData("grand", "10♠", 35)]
    public void Sort_values(string declaration, string card, int value)
    {
        Assert.Equal(value, Skat.SortValue(Deals.Parse(card), Declaration(declaration)));
    }

    private static Skat VoidLayout() => Deals.Layout(
        "A♣ 10♣ K♣ Q♣ J♦ A♦ 10♦ K♦ Q♦ 9♦",
        "J♣ A♥ 10♥ K♥ Q♥ 9♥ 8♥ 7♥ A♠ 10♠",
        "J♠ J♥ 9♣ 8♣ 7♣ K♠ Q♠ 9♠ 8♠ 7♠",
        "8♦ 7♦").Apply("pass pass call_0 take_skat play_8♦ play_7♦ declare_Diamonds");

    [Fact]
    public void A_seat_without_the_led_suit_may_play_anything_and_is_known_void_of_it_but_not_of_its_jack()
    {
        Skat state = VoidLayout().Apply("play_A♣");

        // Seat 1 holds only the Jack of Clubs, which is trump: no club to follow with.
        Assert.Equal(10, state.Moves.Length);
        state.Apply("play_A♥");

        foreach (int slot in state.Hands[1])
        {
            foreach (var set in new[] { state.PublicInformationSet, state.PlayerInformationSets[0], state.PlayerInformationSets[2] })
            {
                Assert.False(set.MayHold(slot, "7♣"));
                Assert.False(set.MayHold(slot, "K♣"));
                Assert.True(set.MayHold(slot, "J♣"));
            }
        }
        // Everyone saw the two cards played.
        Assert.Equal(Deals.Parse("A♥"), state.PlayerInformationSets[2].SampleKnowledge()[state.SlotOf("A♥")]);

        // Seat 2 must follow with a plain club: its jacks are trumps.
        Assert.Equal(["play_9♣", "play_8♣", "play_7♣"], state.MoveIds());
        state.Apply("play_7♣");

        Assert.Equal(0, state.CurrentPlayer);
        Assert.Equal(["take_trick"], state.MoveIds());
        Assert.True(state.Moves[0].IsEnvironmentMove);
        state.Apply("take_trick");
        Assert.Equal(22, state.CardPoints[0]);
        Assert.Equal(1, state.Tricks[0]);
        Assert.Empty(state.Trick);
        Assert.Equal(0, state.CurrentPlayer);
    }

    [Fact]
    public void A_seat_that_cannot_follow_a_trump_lead_is_known_to_hold_no_trump_and_no_jack()
    {
        Skat state = VoidLayout().Apply("play_J♦");

        // Seat 1's Jack of Clubs is its only trump.
        Assert.Equal(["play_J♣"], state.MoveIds());
        state.Apply("play_J♣");
        // Seat 2 follows with a jack; the Jack of Clubs then wins for seat 1.
        Assert.Equal(["play_J♠", "play_J♥"], state.MoveIds());
        state.Apply("play_J♠", "take_trick");
        Assert.Equal(1, state.CurrentPlayer);

        state.Apply("play_A♠");
        Assert.Equal(2, state.CurrentPlayer);
        state.Apply("play_7♠");
        Assert.Equal(0, state.CurrentPlayer);
        // Seat 0 has no spade and trumps it.
        state.Apply("play_9♦");

        foreach (int slot in state.Hands[0])
        {
            Assert.False(state.PlayerInformationSets[1].MayHold(slot, "K♠"));
            Assert.True(state.PlayerInformationSets[1].MayHold(slot, "Q♦"));
        }
        Assert.Equal(0, state.CurrentPlayer);
        state.Apply("take_trick");
        Assert.Equal(11 + 0 + 0, state.CardPoints[0]);
    }

    [Fact]
    public void In_a_grand_a_seat_without_jacks_is_known_to_hold_none()
    {
        Skat state = Deals.Layout(
            "J♣ J♠ A♣ 10♣ K♣ Q♣ 9♣ A♠ 10♠ 7♦",
            "A♥ 10♥ K♥ 8♣ K♠ Q♠ A♦ 10♦ K♦ 9♥",
            "J♦ J♥ Q♥ 7♣ 9♠ 8♠ 7♠ Q♦ 9♦ 8♦",
            "8♥ 7♥").Apply("pass pass call_0 take_skat play_8♥ play_7♥ declare_grand", "play_J♣");

        // No jack with seat 1: anything goes, and everyone learns that it holds none.
        Assert.Equal(10, state.Moves.Length);
        state.Apply("play_8♣");
        foreach (int slot in state.Hands[1])
        {
            Assert.False(state.PlayerInformationSets[2].MayHold(slot, "J♠"));
            Assert.False(state.PlayerInformationSets[0].MayHold(slot, "J♥"));
            Assert.False(state.PublicInformationSet.MayHold(slot, "J♦"));
            Assert.True(state.PlayerInformationSets[2].MayHold(slot, "A♣"));
        }
        // Seat 2 must answer the jack with a jack.
        Assert.Equal(["play_J♦", "play_J♥"], state.MoveIds());
    }

    [Fact]
    public void A_finished_deal_offers_no_move()
    {
        Skat state = Deals.Standard().Apply("pass pass call_0 take_skat play_8♥ play_7♥ declare_null", "declare_announce_None");
        state.Apply("play_A♣", "play_8♣", "play_7♣");

        // The declarer of a null game takes a trick: the deal is over at once.
        Assert.Equal(0, state.CurrentPlayer);
        state.Apply("take_trick");

        Assert.True(state.GameOver);
        Assert.Empty(state.Moves);
        Assert.All(state.Hands, hand => Assert.Empty(hand));
    }
}
