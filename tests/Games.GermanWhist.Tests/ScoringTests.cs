/*
 * Checks how German Whist turns tricks into rewards and match points, and how one deal leads to
 * the next. The tests write trick and point counts straight into a deal instead of playing towards
 * them. The reward depends on the tricks of the deal alone, while points are booked when the last
 * trick is taken and carried on by NextRound, which gives null after the fourth deal.
 */
using ismcts;
using ismcts_games.GermanWhist;
using ismcts_games.Shared.French;
using Game = ismcts_games.GermanWhist.GermanWhist;

namespace Games.GermanWhist.Tests;

public sealed class ScoringTests
{
    /// <summary>
    /// The rows fix the edges of the extra 0.25. At 12–1 the seat with one trick gets it and at
    /// 11–2 nobody does, while 13–0 gives it to both seats, on top of the winner's 1.0.
    /// </summary>
    [Theory]
    [InlineData(9, 4, 1.0, 0.0)]
    [InlineData(13, 0, 1.25, 0.25)]
    [InlineData(12, 1, 1.0, 0.25)]
    [InlineData(11, 2, 1.0, 0.0)]
    [InlineData(7, 6, 1.0, 0.0)]
    [InlineData(0, 0, 0.25, 0.25)]
    public void The_reward_follows_the_counted_tricks(int first, int second, double firstReward, double secondReward)
    {
        var deal = new Game(0, 3);
        deal.Tricks[0] = first;
        deal.Tricks[1] = second;
        // The counts were changed behind the deal's back, so a reward worked out earlier has to be
        // dropped before it is read.
        deal.ClearCache();
        Assert.Equal([firstReward, secondReward], deal.Reward);
        // The match points play no part.
        deal.Points[1] = 20;
        // Cleared again so that an unchanged result shows the points are ignored and does not
        // merely repeat a stored reward.
        deal.ClearCache();
        Assert.Equal([firstReward, secondReward], deal.Reward);
    }

    // The counted tricks of the last trick's winner and of the other seat before it is taken.
    [Theory]
    [InlineData(8, 4, 3, 0)]
    [InlineData(12, 0, 7, 0)]
    [InlineData(5, 7, 0, 1)]
    [InlineData(6, 6, 1, 0)]
    public void A_seat_taking_seven_or_more_counted_tricks_scores_one_point_a_trick_above_six(int winner, int other, int winnerPoints, int otherPoints)
    {
        var deal = new Game(1, 8);
        deal.Points[0] = 2;
        deal.Points[1] = 2;
        // Stops with both hands empty and two cards on the table, one move before the end of the
        // deal.
        Deals.PlayFirstMovesWhile(deal, () => !(deal.Hands[0].Count == 0 && deal.Hands[1].Count == 0 && deal.Trick.Count == 2));
        int seat = deal.CurrentPlayer;
        // The two counts add up to 12 and the pending trick makes 13. From 6–6 the winner reaches
        // 7 and scores 1; from 5–7 it reaches 6 and scores nothing, while the other seat scores 1
        // for its 7.
        deal.Tricks[seat] = winner;
        deal.Tricks[1 - seat] = other;
        // Nothing is booked before the take, so the change seen below comes from that single move
        // on top of the 2 points each seat began with.
        Assert.Equal([2, 2], deal.Points);

        Deals.Play(deal, "take_trick");

        Assert.True(deal.GameOver);
        Assert.Equal(2 + winnerPoints, deal.Points[seat]);
        Assert.Equal(2 + otherPoints, deal.Points[1 - seat]);
    }

    [Fact]
    public void The_next_deal_has_the_other_dealer_the_next_seed_and_the_points()
    {
        var deal = new Game(0, 40);
        deal.Points[0] = 3;
        var next = (Game)deal.NextRound()!;
        Assert.Equal(1, next.Dealer);
        // The seat after the dealer leads, so dealer 1 gives the lead to seat 0.
        Assert.Equal(0, next.CurrentPlayer);
        Assert.Equal(1, next.Round);
        // Seed 40 becomes 41, which makes a whole match repeatable from its first seed.
        Assert.Equal(Card.GetDeck(41, 0), next.Cards);
        Assert.Equal([3, 0], next.Points);
        // Each deal needs its own array: with a shared one, points booked in the new deal would
        // also change the old one.
        Assert.NotSame(deal.Points, next.Points);
        Assert.Equal(Suit.None, next.Trump);
        Assert.Equal(Game.Stage.Reveal, next.CurrentStage);
    }

    [Fact]
    public void A_match_is_four_deals()
    {
        State? state = new Game(1, 0);
        var rounds = new List<int>();
        var dealers = new List<int>();
        while (state is not null)
        {
            var deal = (Game)state;
            rounds.Add(deal.Round);
            dealers.Add(deal.Dealer);
            // NextRound does not need a finished deal, so the chain can be walked without playing
            // a card.
            state = deal.NextRound();
        }
        Assert.Equal([0, 1, 2, 3], rounds);
        Assert.Equal([1, 0, 1, 0], dealers);
    }

    /// <summary>
    /// The valid dealers are 0 and 1; the rows are the nearest values on either side.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_dealer_off_the_table_is_refused(int dealer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Game(dealer, 0));
    }
}
