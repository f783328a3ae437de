using Conformance;
using Xunit;
using Game = ismcts_games.CallAceWhist.CallAceWhist;

namespace Games.CallAceWhist.Tests;

/// <summary>What the rules do, recorded move by move, so that a faster rule book must play the same game.</summary>
public sealed class GoldenPlayTests
{
    private static readonly CallAceWhistFixture game = new();

    [Theory]
    [InlineData(0, "ed4d16dbc68bb98a")]
    [InlineData(1, "86475db0eb0fd5ac")]
    [InlineData(2, "76c8dff41d631a48")]
    [InlineData(3, "791782977cbe4964")]
    [InlineData(4, "2741d3ae3bef61be")]
    [InlineData(5, "7ebde193c973349d")]
    [InlineData(6, "70f38c6fef87d957")]
    [InlineData(7, "aecef80ed66d2876")]
    public void A_seeded_random_match_plays_as_recorded(int seed, string expected)
    {
        Assert.Equal(expected, Golden.Play(game, seed));
    }

    /// <summary>The search at seat 1's first bid, with the engine's generator seeded.</summary>
    [Theory]
    [InlineData(0.0, "bid_Seven_Halves=194 bid_Solo_None=2 bid_Seven_Tournee=238 bid_Seven_None=119 bid_pass=2442 bid_Seven_GoodOnes=5")]
    [InlineData(0.3, "bid_Seven_None=2 bid_Solo_None=2 bid_Seven_Tournee=49 bid_Seven_Halves=325 bid_pass=2620 bid_Seven_GoodOnes=2")]
    public void A_seeded_search_expands_and_visits_as_recorded(double fraction, string expected)
    {
        Assert.Equal(expected, Golden.Search(new Game(0, 0), 1, 3000, fraction));
    }
}
