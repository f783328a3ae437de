/*
 * Plays through the Skat auction by move IDs and checks who may speak, what may be called and how
 * the auction ends. With dealer 0, forehand is seat 1, middlehand seat 2 and rearhand seat 0. The
 * caller names a step on the bid ladder and the listener responds or passes; the survivor then
 * faces the third seat. Declarer holds the listening or leading seat while bidding goes on and the
 * real declarer afterwards. If all three pass, the ramsch flag decides whether the deal ends or is
 * played.
 */
using ismcts_games.Skat;

namespace Games.Skat.Tests;

// The game's class, not this project's namespace of the same name.
using Skat = ismcts_games.Skat.Skat;

public sealed class AuctionTests
{
    [Fact]
    public void Forehand_listens_and_middlehand_calls_first_from_18()
    {
        var state = new Skat(0, dealer: 0, ramsch: false);

        // Forehand is entered as Declarer before anyone has bid, so this value alone does not mean
        // that the auction is won.
        Assert.Equal(1, state.Declarer);
        Assert.Equal(2, state.CurrentPlayer);
        // -1 stands before the first step, so the next call starts at index 0, which is 18.
        Assert.Equal(-1, state.BidIndex);
        Assert.Equal(0, state.BidValue);
        Assert.Equal(["pass", "call_0", "call_1", "call_2", "call_3"], state.MoveIds());
        Assert.Equal(["Pass", "Call 18", "Call 20", "Call 22", "Call 23"], state.Moves.Select(m => m.PrivateNamePrior));
        Assert.Equal(["18?"], state.Moves[1].AiComments);

        // A jump straight to 22 is allowed. The turn goes to the listener, who can only hold or
        // pass.
        state.Apply("call_2");
        Assert.Equal(1, state.CurrentPlayer);
        Assert.Equal(["pass", "respond"], state.MoveIds());
        Assert.Equal(22, state.BidValue);
    }

    // dealer, moves, then: declarer, bid value, stage, seat to move (-1: none), deal over
    [Theory]
    [InlineData(0, "pass pass call_0", 1, 18, Skat.Stage.DeclareHand, 1, false)]
    [InlineData(0, "call_0 pass call_1 respond pass", 2, 20, Skat.Stage.DeclareHand, 2, false)]
    [InlineData(0, "call_3 respond pass call_4 pass", 0, 24, Skat.Stage.DeclareHand, 0, false)]
    [InlineData(0, "call_0 respond call_4 respond pass pass", 1, 24, Skat.Stage.DeclareHand, 1, false)]
    [InlineData(1, "pass call_2 respond pass", 2, 22, Skat.Stage.DeclareHand, 2, false)]
    [InlineData(2, "call_1 pass pass", 1, 20, Skat.Stage.DeclareHand, 1, false)]
    [InlineData(2, "pass call_0 pass", 2, 18, Skat.Stage.DeclareHand, 2, false)]
    public void The_last_seat_standing_declares_at_the_highest_bid(
        int dealer, string moves, int declarer, int value, Skat.Stage stage, int toMove, bool over)
    {
        // In the second row seat 2 calls 18 and seat 1 passes; seat 0 calls 20, seat 2 holds it
        // and seat 0 passes. Seat 2 therefore declares at 20.
        var state = new Skat(7, dealer, ramsch: false).Apply(moves);

        Assert.Equal(declarer, state.Declarer);
        Assert.Equal(value, state.BidValue);
        Assert.Equal(stage, state.CurrentStage);
        Assert.Equal(toMove, state.CurrentPlayer);
        Assert.Equal(over, state.GameOver);
        Assert.Equal(["take_skat", "decline_skat"], state.MoveIds());
        // The declarer's ten cards and the skat, as the auction left them.
        Assert.Equal([.. state.Hands[declarer], 30, 31], state.OriginalHand);
    }

    [Fact]
    public void Middlehand_calling_and_forehand_passing_leaves_rearhand_calling_from_20()
    {
        // Seat 2 already stands at 18, so rearhand has to start one step higher, at call_1.
        var state = new Skat(3, dealer: 0, ramsch: false).Apply("call_0 pass");

        Assert.Equal(2, state.Declarer);
        Assert.Equal(0, state.CurrentPlayer);
        Assert.Equal(["pass", "call_1", "call_2", "call_3", "call_4"], state.MoveIds());
    }

    [Fact]
    public void Forehand_left_alone_may_open_at_18_or_pass()
    {
        // No bid has been made and no opponent is left, so a single step is enough and higher
        // calls are not offered.
        var state = new Skat(3, dealer: 0, ramsch: false).Apply("pass pass");

        Assert.Equal(1, state.CurrentPlayer);
        Assert.Equal(["pass", "call_0"], state.MoveIds());
    }

    [Fact]
    public void All_passing_without_Ramsch_ends_the_deal_unplayed_with_no_move_left()
    {
        var state = new Skat(3, dealer: 0, ramsch: false).Apply("pass pass pass");

        Assert.True(state.GameOver);
        Assert.Empty(state.Moves);
        // The stage stays at Bid, so GameOver has to be used to recognise a deal that was passed
        // out.
        Assert.Equal(Skat.Stage.Bid, state.CurrentStage);
        Assert.Equal([0, 0, 0], state.RoundScore);
        Assert.Equal([0.0, 0.0, 0.0], state.Reward);
        Assert.False(state.IsRamsch);
    }

    [Fact]
    public void All_passing_with_Ramsch_plays_without_declarer_and_forehand_leads()
    {
        // The third pass moves straight to play. The game is set to a grand played from the hand,
        // and the skat stays in slots 30 and 31.
        var state = new Skat(3, dealer: 0, ramsch: true).Apply("pass pass pass");

        Assert.False(state.GameOver);
        Assert.True(state.IsRamsch);
        Assert.Equal(Skat.Stage.Play, state.CurrentStage);
        Assert.Equal(-1, state.Declarer);
        Assert.True(state.game.isHand);
        Assert.True(state.game.IsGrand);
        Assert.Equal(1, state.CurrentPlayer);
        Assert.Equal([30, 31], state.SkatCards);
        Assert.Equal(10, state.Hands[1].Count);
        Assert.All(state.Moves, m => Assert.IsType<PlayCard>(m));
    }

    [Fact]
    public void A_caller_raises_one_to_four_steps_and_never_past_the_top_of_the_ladder()
    {
        var state = new Skat(5, dealer: 0, ramsch: false);
        int index = -1;
        // Jumping four steps at a time visits index 3, 7 and so on up to 59, and then 62, the top.
        while (index < 62)
        {
            // One pass plus up to four calls. At index 59 only 60, 61 and 62 remain, so there are
            // min(5, 63 - 59) = 4 moves.
            Assert.Equal(Math.Min(5, 63 - index), state.Moves.Length);
            Assert.Equal("pass", state.Moves[0].MoveID);
            int next = Math.Min(index + 4, 62);
            Assert.Equal($"call_{next}", state.Moves[^1].MoveID);
            // The response is needed in the same round, as it returns the turn to the caller.
            state.Apply($"call_{next}", "respond");
            index = next;
        }
        Assert.Equal(["pass"], state.MoveIds());
        Assert.Equal(264, state.BidValue);

        // Middlehand gives up first, then rearhand, who has no higher step to call. Forehand held
        // each bid and so declares.
        state.Apply("pass", "pass");
        Assert.Equal(1, state.Declarer);
        Assert.Equal(Skat.Stage.DeclareHand, state.CurrentStage);
    }
}
