/*
 * Checks how hands link into a match: what NextRound carries over, when it returns null to end the
 * match, and whether a match can be replayed from its seed and move identifiers. A match ends
 * after its configured number of hands, or earlier when one seat holds all the chips. Round counts
 * from zero, so the last of five hands has Round 4.
 */
using Conformance;
using ismcts;
using Game = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace Games.TexasHoldEm.Tests;

public sealed class MatchTests
{
    [Fact]
    public void A_match_played_by_the_search_ends_and_replays_from_its_seed_and_identifiers()
    {
        const int seed = 2024;
        var fixture = new TexasHoldEmFixture();
        // The callback requires all 800 chips to be in the stacks, which fails if a hand it
        // receives still has bets or a pot outstanding.
        SearchMatch match = SearchMatch.Play(fixture.NewMatch(seed), new FixedBudget(40), hand => Assert.Equal(800, ((Game)hand).Chips.Sum()));
        var final = (Game)match.Final;
        Assert.True(match.Deals == TexasHoldEmFixture.Rounds || final.Chips.Count(c => c > 0) == 1);

        (State replayed, _) = MatchRecord.Replay(fixture, seed, match.MoveIds);

        var again = (Game)replayed;
        Assert.Equal(final.Chips, again.Chips);
        Assert.Equal(final.Round, again.Round);
        Assert.Null(again.NextRound());
    }

    [Fact]
    public void The_next_hand_advances_seed_dealer_and_round_and_carries_the_chips()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin, dealer: 3, chips: [100, 0, 300, 400], rounds: 10);
        Deals.CheckDown(hand);

        var next = (Game)hand.NextRound()!;

        // Equal cards show that the new hand was dealt from seed 1, and the dealer wraps from seat
        // 3 to seat 0.
        Assert.Equal(new Game(1, 0, 10).Cards, next.Cards);
        Assert.Equal(0, next.Dealer);
        Assert.Equal(1, next.Round);
        Assert.Equal(10, next.Rounds);
        Assert.Equal(hand.Chips, next.Chips);
        // The chips are copied, so betting in the next hand cannot change the stacks of the
        // finished one.
        Assert.NotSame(hand.Chips, next.Chips);
        Assert.Equal(Game.Stage.Preflop, next.CurrentStage);
        // The button moved to a seat without chips; the blinds go to the next seats that have some.
        Assert.Equal(2, next.CurrentPlayer);
    }

    [Theory]
    [InlineData(new[] { 200, 200, 200, 200 }, 4, false)]
    [InlineData(new[] { 200, 200, 200, 200 }, 5, true)]
    [InlineData(new[] { 0, 0, 400, 400 }, 1, false)]
    [InlineData(new[] { 0, 0, 0, 800 }, 1, true)]
    public void The_match_ends_after_its_last_hand_or_when_one_seat_holds_every_chip(int[] chips, int round, bool over)
    {
        State state = new Game(0, 0, chips, 5);
        // NextRound is called on hands that were never played, which leaves the chips as given.
        // For round 5 it runs four times, reaching Round 4, and the next call must return null.
        for (int r = 0; r < round - 1; r++)
        {
            state = state.NextRound()!;
        }
        Assert.Equal(round - 1, ((Game)state).Round);
        Assert.Equal(over, state.NextRound() is null);
    }

    [Fact]
    public void A_long_match_of_random_moves_ends_with_one_seat_holding_every_chip()
    {
        var random = new SeededRandom(99);
        State state = new Game(99, 0, 1000);
        int hands = 1;
        while (true)
        {
            while (!state.GameOver)
            {
                state.Move(state.Moves[random.NextInt(state.Moves.Length)]);
            }
            State? next = state.NextRound();
            if (next is null)
            {
                break;
            }
            state = next;
            hands++;
        }
        var final = (Game)state;
        // With 1000 hands allowed, stopping earlier means the match ended because one seat had won
        // everything and not because the hands ran out.
        Assert.True(hands < 1000, "the chips never came together");
        Assert.Equal(800, final.Chips.Max());
    }
}
