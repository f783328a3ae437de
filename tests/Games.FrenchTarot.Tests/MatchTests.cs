/*
 * Checks how deals chain into a match through NextRound, which returns the next deal or null at
 * the end. Round counts from 0, so the eighth counted deal is round 7. Seed, dealer and scores
 * pass from deal to deal, which lets a match be replayed from its first seed and its move
 * identifiers.
 */
using Conformance;
using ismcts;
using ismcts_games.Shared.Tarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class MatchTests
{
    [Fact]
    public void A_match_played_by_the_search_ends_after_eight_counted_deals_and_replays_from_its_identifiers()
    {
        const int seed = 2024;
        // Scores must cancel out to zero, to nine decimals. The limit of 39 deals leaves room for
        // passed-out deals, which do not count towards the eight.
        SearchMatch match = SearchMatch.Play(new Game(seed, 0, false), new FixedBudget(25), deal => Assert.Equal(0.0, ((Game)deal).Score.Sum(), 9), maxDeals: 39);
        var final = (Game)match.Final;
        Assert.Equal(7, final.Round);

        (State replayed, _) = MatchRecord.Replay(new FrenchTarotFixture(), seed, match.MoveIds);

        var again = (Game)replayed;
        Assert.Equal(final.Score, again.Score);
        Assert.Equal(final.Round, again.Round);
        Assert.Equal(final.Cards, again.Cards);
        Assert.Null(again.NextRound());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_deal_adds_two_to_the_seed_moves_the_dealer_and_carries_the_scores(bool soft)
    {
        var deal = new Game(40, 3, soft);
        Deals.Play(deal, "bid_GardeSans", "pass", "pass", "pass");
        Deals.PlayOutFirstMoves(deal);
        // Copied so that a later change to the deal's own array cannot alter the expected totals.
        double[] totals = (double[])deal.Score.Clone();

        var next = (Game)deal.NextRound()!;

        Assert.Equal(new Game(42, 0, soft).Cards, next.Cards);
        Assert.Equal(0, next.Dealer);
        Assert.Equal(1, next.CurrentPlayer);
        Assert.Equal(1, next.Round);
        Assert.Equal(totals, next.Score);
        Assert.NotSame(deal.Score, next.Score);
        Assert.Equal(Game.Stage.Bidding, next.CurrentStage);
    }

    [Fact]
    public void A_passed_out_deal_is_dealt_again_and_does_not_count()
    {
        var deal = new Game(40, 1, false);
        Deals.Play(deal, "pass", "pass", "pass", "pass");

        var next = (Game)deal.NextRound()!;

        // The round stays at 0, yet dealer and seed still move on, so different cards are dealt.
        Assert.Equal(0, next.Round);
        Assert.Equal(2, next.Dealer);
        Assert.Equal(new Game(42, 2, false).Cards, next.Cards);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_match_ends_after_the_deal_of_round_seven(bool passedOut)
    {
        State state = new Game(5, 0, false);
        for (int round = 0; round < 7; round++)
        {
            state = state.NextRound()!;
        }
        var last = (Game)state;
        Assert.Equal(7, last.Round);
        if (passedOut)
        {
            Deals.Play(last, "pass", "pass", "pass", "pass");
        }

        Assert.Null(last.NextRound());
    }

    [Fact]
    public void Soft_shuffled_deals_replay_from_their_seed()
    {
        var first = new Game(11, 2, true);
        // The soft shuffle is seeded with one more than the deal's seed: 11 gives 12.
        Assert.Equal(ismcts_games.FrenchTarot.FrenchTarotSoftShuffle.GetSoftShuffled(12), first.Cards);
        Assert.Equal(first.Cards, new Game(11, 0, true).Cards);
        Assert.NotEqual(Card.GetDeck(11), first.Cards);
    }
}
