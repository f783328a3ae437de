using Conformance;
using ismcts_games.FrenchTarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class ScoringTests
{
    [Theory]
    // Won by the margin plus 25, times the contract; lost the same, to the opponents.
    [InlineData(Bid.Garde, 45.5, 41, 0, 0, false, 10, -59.0)]
    [InlineData(Bid.Prise, 48.0, 51, 0, 0, false, 9, 28.0)]
    [InlineData(Bid.Prise, 56.0, 56, 0, 0, false, 9, -25.0)]
    [InlineData(Bid.Garde, 40.5, 41, 0, 0, false, 9, 51.0)]
    [InlineData(Bid.GardeSans, 50.0, 41, 0, 0, false, 9, -136.0)]
    [InlineData(Bid.GardeContre, 50.0, 41, 0, 0, false, 9, -204.0)]
    // Handfuls go to the winners, whoever showed them.
    [InlineData(Bid.Garde, 45.5, 41, 0, 20, false, 10, -79.0)]
    [InlineData(Bid.Prise, 48.0, 51, 0, 30, false, 9, 58.0)]
    // Petit au bout, before the multiplier: for the declarer, or against it.
    [InlineData(Bid.Garde, 45.5, 41, 10, 0, false, 10, -79.0)]
    [InlineData(Bid.Garde, 45.5, 41, -10, 0, false, 10, -39.0)]
    [InlineData(Bid.Prise, 48.0, 51, -10, 0, false, 9, 38.0)]
    [InlineData(Bid.Prise, 48.0, 51, 10, 0, false, 9, 18.0)]
    // Slams, never multiplied.
    [InlineData(Bid.Prise, 91.0, 36, 0, 0, true, 18, -480.0)]
    [InlineData(Bid.Prise, 60.0, 36, 0, 0, true, 17, 151.0)]
    [InlineData(Bid.Garde, 91.0, 36, 0, 0, false, 18, -360.0)]
    [InlineData(Bid.Prise, 0.0, 56, 0, 0, false, 0, 281.0)]
    public void The_score_of_a_deal(Bid bid, double points, double target, int petit, int handfuls, bool slam, int tricks, double s)
    {
        Assert.Equal(s, Game.OpponentScore(bid, points, target, petit, handfuls, slam, tricks));
    }

    [Theory]
    [InlineData("Fool 01 21", 36.0)]
    [InlineData("Fool 21", 41.0)]
    [InlineData("01", 51.0)]
    [InlineData("", 56.0)]
    public void The_declarer_needs_fewer_points_the_more_oudlers_it_won(string oudlers, double target)
    {
        // Seat 0 holds every other trump it can; the rest lie in the chien, so its oudlers win their tricks.
        string[] held = oudlers.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string hand = $"{oudlers} 02..{19 - held.Length:00}";
        string chien = string.Join(" ", Deals.ParseAll($"01..21 Fool").Select(c => c.ToString()).Except(Deals.ParseAll(hand).Select(c => c.ToString())));
        Game deal = Deals.ToPlay(Deals.Layout(hand, chien: chien));
        Assert.Equal(56.0, deal.DeclarerMininimumPoints);
        // The Fool last: its trick goes to the opponents, who lead next.
        foreach (string card in held.OrderBy(c => c == "Fool"))
        {
            Deals.Play(deal, "play_" + card, "*", "*", "*", "take_trick");
        }
        Assert.Equal(held.Length, deal.DeclarerOudlers);
        Assert.Equal(target, deal.DeclarerMininimumPoints);
    }

    [Fact]
    public void Garde_contre_leaves_the_chien_to_the_opponents_and_garde_sans_gives_it_to_the_declarer()
    {
        const string chien = "21 R♠ D♠ 1♠ 2♠ 3♠";
        var results = new Dictionary<string, (double Points, int Oudlers)>();
        foreach (string bid in new[] { "bid_GardeSans", "bid_GardeContre" })
        {
            Game deal = Deals.Layout("01 R♥", chien: chien);
            Deals.Play(deal, bid, "pass", "pass", "pass", "announce_slam_False");
            Deals.PlayOutFirstMoves(deal);
            results[bid] = (deal.DeclarerPoints, deal.DeclarerOudlers);
        }
        // The same play either way: the difference is the chien.
        Assert.Equal(4.5 + 4.5 + 3.5 + 3 * 0.5, results["bid_GardeSans"].Points - results["bid_GardeContre"].Points);
        Assert.Equal(1, results["bid_GardeSans"].Oudlers - results["bid_GardeContre"].Oudlers);
    }

    [Theory]
    [MemberData(nameof(SeedRows.Of), 8, MemberType = typeof(SeedRows))]
    public void Every_deal_scores_to_zero_the_declarer_three_times_each_opponent(int seed)
    {
        double[] before = [0, 0, 0, 0];
        MatchRecord.Play(new FrenchTarotFixture(), seed, state =>
        {
            var deal = (Game)state;
            if (!deal.GameOver)
            {
                return;
            }
            Assert.Equal(0.0, deal.Score.Sum(), 9);
            double s = deal.GetOpponentScore();
            for (int seat = 0; seat < 4; seat++)
            {
                double expected = deal.Declarer < 0 ? 0 : seat == deal.Declarer ? -3 * s : s;
                Assert.Equal(expected, deal.Score[seat] - before[seat], 9);
            }
            before = (double[])deal.Score.Clone();
        });
    }

    [Theory]
    [MemberData(nameof(SeedRows.Of), 60, MemberType = typeof(SeedRows))]
    public void Petit_au_bout_goes_to_the_side_that_takes_trump_one_in_the_last_trick(int seed)
    {
        PetitAuBoutTricks(seed);
    }

    [Fact]
    public void Some_random_matches_take_trump_one_in_a_last_trick()
    {
        Assert.Contains(Enumerable.Range(0, 60), seed => PetitAuBoutTricks(seed) > 0);
    }

    /// <summary>
    /// Plays the seed's random match, checking at the end of every deal with a declarer that its
    /// bonus follows who took trump one in the last trick; gives how many last tricks held it.
    /// </summary>
    private static int PetitAuBoutTricks(int seed)
    {
        int seen = 0;
        int expected = 0;
        MatchRecord.Play(new FrenchTarotFixture(), seed, state =>
        {
            var deal = (Game)state;
            if (deal.GameOver && deal.Declarer >= 0)
            {
                Assert.Equal(expected, deal.DeclarerPetitAuBoutBonus);
                expected = 0;
                return;
            }
            bool lastTrick = deal.Trick.Count == 4 && deal.Hands.All(h => h.Count == 0);
            if (lastTrick && deal.Trick.Any(s => deal.Cards[s] == Deals.Parse("01")))
            {
                expected = deal.CurrentPlayer == deal.Declarer ? 10 : -10;
                seen++;
            }
        });
        return seen;
    }
}
