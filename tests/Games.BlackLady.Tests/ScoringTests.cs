/*
 * Checks how trick points become deal points, match totals, rewards and the next deal. The
 * scripted MoonShot deal gives one seat all the tricks, which covers both the running count and
 * the moon rule. The remaining tests write straight into Penalty or RoundPenalty, so they reach a
 * score without playing up to it.
 */
using ismcts;
using Game = ismcts_games.BlackLady.BlackLady;

namespace Games.BlackLady.Tests;

public sealed class ScoringTests
{
    // Seat 0 holds every club: it leads each trick, nobody can follow, and it takes all 26 points.
    private static Game MoonShot() => Deals.Hold(
        "A♣ 2♣ 3♣ 4♣ 5♣ 6♣ 7♣ 8♣ 9♣ 10♣ J♣ Q♣ K♣",
        "A♥ 2♥ 3♥ 4♥ 5♥ 6♥ 7♥ 8♥ 9♥ 10♥ J♥ Q♥ K♥",
        "A♠ 2♠ 3♠ 4♠ 5♠ 6♠ 7♠ 8♠ 9♠ 10♠ J♠ Q♠ K♠",
        "A♦ 2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ 9♦ 10♦ J♦ Q♦ K♦");

    [Fact]
    public void Shooting_the_moon_scores_nothing_for_the_shooter_and_26_for_every_other_seat()
    {
        Game deal = MoonShot();
        // Unequal starting totals show that the deal adds to them: seat 1 goes from 10 to 36,
        // while the shooter stays at 50.
        int[] before = [50, 10, 20, 30];
        before.CopyTo(deal.Penalty, 0);

        Deals.PlayOutFirstMoves(deal);

        Assert.True(deal.GameOver);
        Assert.Equal([0, 26, 26, 26], deal.RoundPenalty);
        Assert.Equal([50, 36, 46, 56], deal.Penalty);
        Assert.Equal(1.0, deal.Reward[0]);
        Assert.All(deal.Reward.Skip(1), r => Assert.Equal(-0.0116, r, 4));
    }

    [Fact]
    public void Points_count_one_per_heart_and_thirteen_for_the_queen()
    {
        Game deal = MoonShot();
        // A♥ counts 1 and Q♠ 13, which makes 14; the 2♥ in the next trick brings it to 15, and A♠
        // adds nothing.
        Deals.Play(deal, "take_cards", "play_2♣", "play_A♥", "play_Q♠", "play_A♦", "take_trick");
        Assert.Equal([14, 0, 0, 0], deal.RoundPenalty);
        Deals.Play(deal, "play_3♣", "play_2♥", "play_A♠", "play_2♦", "take_trick");
        Assert.Equal([15, 0, 0, 0], deal.RoundPenalty);
        // The match total already moves with each trick, before the deal is over.
        Assert.Equal([15, 0, 0, 0], deal.Penalty);
    }

    /// <summary>
    /// The rows fit 1 - ln(points + 1) / ln 26: 0 points give 1, 25 give exactly 0, and 26 fall
    /// just below zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(1, 0.787)]
    [InlineData(13, 0.190)]
    [InlineData(25, 0.0)]
    [InlineData(26, -0.0116)]
    public void Reward_falls_with_the_logarithm_of_the_deals_points(int points, double reward)
    {
        var deal = new Game(0, 0);
        deal.RoundPenalty[2] = points;
        // The points were written without a move, so cached results are dropped before Reward is
        // read.
        deal.ClearCache();
        Assert.Equal(reward, deal.Reward[2], 3);
        Assert.Equal(1.0, deal.Reward[0]);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(126, true)]
    public void The_match_ends_after_the_deal_in_which_a_seat_reaches_100(int total, bool over)
    {
        var deal = new Game(40, 1);
        deal.Penalty[3] = total;
        State? next = deal.NextRound();
        Assert.Equal(over, next is null);
    }

    [Fact]
    public void The_next_deal_advances_seed_dealer_and_round_and_carries_the_totals()
    {
        var deal = new Game(40, 3);
        int[] totals = [5, 0, 30, 12];
        totals.CopyTo(deal.Penalty, 0);
        deal.RoundPenalty[2] = 4;

        var next = (Game)deal.NextRound()!;

        // The seed goes from 40 to 41, and the dealer from 3 round to 0, which makes seat 1 the
        // first to act.
        Assert.Equal(new Game(41, 0).Cards, next.Cards);
        Assert.Equal(0, next.Dealer);
        Assert.Equal(1, next.CurrentPlayer);
        Assert.Equal(1, next.Round);
        Assert.Equal(totals, next.Penalty);
        // The totals are carried over in an array of their own, so scoring the next deal leaves
        // the finished one unchanged.
        Assert.NotSame(deal.Penalty, next.Penalty);
        Assert.Equal([0, 0, 0, 0], next.RoundPenalty);
    }
}
