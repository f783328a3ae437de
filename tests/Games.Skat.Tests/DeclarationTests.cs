/*
 * Follows a declarer from the won auction to the first card, checking the stage, the offered moves
 * and what each seat knows. Taking the skat keeps the stage at DeclareHand until two cards are
 * laid away; declining it moves straight to DeclareType. Hand games and null games then pass
 * through DeclareAnnouncement, while a suit game with the skat taken goes directly to Play. In the
 * standard layout, slots 0 to 9 are seat 0's cards and 30 and 31 the skat, and a card keeps its
 * slot when it changes place.
 */
using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;

namespace Games.Skat.Tests;

// The game's class, not this project's namespace of the same name.
using Skat = ismcts_games.Skat.Skat;

public sealed class DeclarationTests
{
    /// <summary>
    /// With dealer 2, the two other seats pass and forehand, seat 0, calls the lowest ladder value,
    /// 18.
    /// </summary>
    private const string Win18 = "pass pass call_0";

    [Fact]
    public void Taking_the_skat_shows_it_to_the_declarer_alone_and_any_two_cards_may_be_laid_away()
    {
        Skat state = Deals.Standard().Apply(Win18, "take_skat");

        Assert.Equal(12, state.Hands[0].Count);
        Assert.Empty(state.SkatCards);
        Assert.Equal(Skat.Stage.DeclareHand, state.CurrentStage);
        // Both picked-up cards may go straight back, so each of the twelve cards has its own
        // discard move.
        Assert.Equal(12, state.Moves.Length);
        Assert.All(state.Moves, m => Assert.IsType<DiscardSkat>(m));
        Assert.Equal("Discard 8♥", state.FindMove("play_8♥")!.PrivateNamePrior);
        Assert.Equal("Discard card", state.FindMove("play_8♥")!.PublicNameAfter);
        // Slot 30 holds the 8♥. Seat 0 now knows that, while seat 1 must still think the 7♥
        // possible there.
        Assert.True(state.PlayerInformationSets[0].MayHold(30, "8♥"));
        Assert.Equal(Deals.Parse("8♥"), state.PlayerInformationSets[0].SampleKnowledge()[30]);
        Assert.True(state.PlayerInformationSets[1].MayHold(30, "7♥"));

        // One picked-up card and one of his own.
        state.Apply("play_8♥", "play_7♦");

        Assert.Equal(Skat.Stage.DeclareType, state.CurrentStage);
        Assert.Equal(10, state.Hands[0].Count);
        // The skat is a list of slots, not cards: here 9 for the 7♦ and 30 for the 8♥. The 7♥ in
        // slot 31 has joined the hand.
        Assert.Equal([state.SlotOf("7♦"), state.SlotOf("8♥")], state.SkatCards);
        Assert.Contains(31, state.Hands[0]);
        // Laying away reveals nothing.
        Assert.True(state.PlayerInformationSets[1].MayHold(state.SlotOf("7♦"), "8♥"));
        Assert.False(state.game.isHand);
    }

    [Fact]
    public void A_discard_of_a_card_not_in_hand_changes_nothing()
    {
        Skat state = Deals.Standard().Apply(Win18, "take_skat");

        // The A♥ lies in seat 1's hand, so no offered move names it. The move is built and passed
        // to Move directly to reach the check inside the discard itself.
        state.Move(new DiscardSkat(Deals.Parse("A♥")));

        Assert.Equal(12, state.Hands[0].Count);
        Assert.Equal(Skat.Stage.DeclareHand, state.CurrentStage);
    }

    /// <summary>
    /// Suits and grand show a base value, because matadors and results still decide the final one.
    /// A null game's value is fixed, and depends here on whether the skat was taken: 23, or 35 from
    /// the hand.
    /// </summary>
    [Fact]
    public void The_declaration_offers_four_suits_grand_and_null_with_their_values()
    {
        Skat state = Deals.Standard().Apply(Win18, "take_skat", "play_8♥", "play_7♥");

        Assert.Equal(
            ["declare_Diamonds", "declare_Hearts", "declare_Spades", "declare_Clubs", "declare_grand", "declare_null"],
            state.MoveIds());
        Assert.Equal(
            [
                "Declare Diamonds (base value 9)", "Declare Hearts (base value 10)", "Declare Spades (base value 11)",
                "Declare Clubs (base value 12)", "Declare Grand (base value 24)", "Declare Null (23 pts)",
            ],
            state.Moves.Select(m => m.PrivateNamePrior));

        Skat hand = Deals.Standard().Apply(Win18, "decline_skat");
        Assert.Equal("Declare Null (35 pts)", hand.FindMove("declare_null")!.PrivateNamePrior);
    }

    [Fact]
    public void A_suit_game_with_the_skat_taken_goes_straight_to_play_and_keeps_its_declaration()
    {
        Skat state = Deals.Standard().Apply(Win18, "take_skat", "play_8♥", "play_7♥", "declare_Clubs");

        Assert.Equal(Skat.Stage.Play, state.CurrentStage);
        Assert.Equal(0, state.CurrentPlayer);
        // The whole Bid is compared, so matadors and results must still be unset when play begins.
        Assert.Equal(new Bid { trump = Suit.Clubs }, state.game);
        // Move orders follow the new trump: the Jack of Clubs sorts highest.
        Assert.Equal("play_J♣", state.Moves.OrderBy(m => m.MoveOrder).First().MoveID);
        // The order is the card's sort value negated, so that ascending order puts the strongest
        // card first.
        Assert.Equal(-139, state.FindMove("play_J♣")!.MoveOrder);
        Assert.Equal("Play A♣ (11 pts)", state.FindMove("play_A♣")!.PrivateNamePrior);
    }

    /// <summary>
    /// Each stage adds one field to the same Bid: declining sets isHand, the type sets the trump
    /// and the last step sets the announcement. None may reset what an earlier one stored.
    /// </summary>
    [Fact]
    public void A_hand_game_keeps_hand_trump_and_announcement_through_the_declaration()
    {
        Skat state = Deals.Standard().Apply(Win18, "decline_skat");
        Assert.Equal(Skat.Stage.DeclareType, state.CurrentStage);
        Assert.True(state.game.isHand);
        Assert.Equal([30, 31], state.SkatCards);

        state.Apply("declare_Spades");
        Assert.Equal(Skat.Stage.DeclareAnnouncement, state.CurrentStage);
        Assert.Equal(
            ["declare_announce_None", "declare_announce_Schneider", "declare_announce_Schwarz", "declare_announce_Open"],
            state.MoveIds());
        // The suffixes match the multipliers that Bid adds for each announcement, so label and
        // value must change together.
        Assert.Equal(["Continue", "Announce Schneider (+x1)", "Announce Schwarz (+x2)", "Announce Open (+x3)"],
            state.Moves.Select(m => m.PrivateNamePrior));
        Assert.Empty(state.Moves[0].AiComments);
        Assert.Equal(["Schwarz"], state.Moves[2].AiComments);

        state.Apply("declare_announce_Schwarz");
        Assert.Equal(new Bid { isHand = true, trump = Suit.Spades, announcement = Bid.Announcement.Schwarz }, state.game);
        Assert.Equal(Skat.Stage.Play, state.CurrentStage);
    }

    /// <summary>
    /// Unlike a suit game, a null game reaches the announcement stage even after the skat was
    /// taken. Schneider and schwarz are not offered, and the open value follows isHand: 59 with it,
    /// 46 without.
    /// </summary>
    [Theory]
    [InlineData("decline_skat", "Announce Open (59 pts)")]
    [InlineData("take_skat play_8♥ play_7♥", "Announce Open (46 pts)")]
    public void Every_null_game_may_be_announced_open(string skat, string openName)
    {
        Skat state = Deals.Standard().Apply(Win18).Apply(skat).Apply("declare_null");

        Assert.Equal(Skat.Stage.DeclareAnnouncement, state.CurrentStage);
        Assert.Equal(["declare_announce_None", "declare_announce_Open"], state.MoveIds());
        Assert.Equal(["Continue", openName], state.Moves.Select(m => m.PrivateNamePrior));
        Assert.True(state.game.isNull);
    }

    [Fact]
    public void Announcing_open_shows_the_declarer_hand_to_everyone_but_not_the_skat()
    {
        Skat state = Deals.Standard().Apply(Win18, "decline_skat", "declare_grand");
        // SampleKnowledge gives the default card for a slot whose card is not known.
        Assert.All(state.Hands[0], slot => Assert.Equal(default, state.PublicInformationSet.SampleKnowledge()[slot]));

        state.Apply("declare_announce_Open");

        Assert.True(state.game is { IsGrand: true, IsOpen: true, isHand: true });
        foreach (int slot in state.Hands[0])
        {
            Assert.Equal(state.Cards[slot], state.PublicInformationSet.SampleKnowledge()[slot]);
            Assert.Equal(state.Cards[slot], state.PlayerInformationSets[1].SampleKnowledge()[slot]);
            Assert.Equal(state.Cards[slot], state.PlayerInformationSets[2].SampleKnowledge()[slot]);
        }
        // The skat was declined, so not even the declarer has seen slot 30.
        Assert.Equal(default, state.PlayerInformationSets[1].SampleKnowledge()[30]);
        Assert.Equal(default, state.PlayerInformationSets[0].SampleKnowledge()[30]);
    }
}
