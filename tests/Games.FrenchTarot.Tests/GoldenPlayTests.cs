using Conformance;
using Xunit;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

/// <summary>What the rules do, recorded move by move, so that a faster rule book must play the same game.</summary>
public sealed class GoldenPlayTests
{
    private static readonly FrenchTarotFixture game = new();

    [Theory]
    [InlineData(0, "00ec36938cbc0172")]
    [InlineData(1, "9ee16c73a3d11535")]
    [InlineData(2, "2b77574a8ae537c7")]
    [InlineData(3, "bdadb096b6e45769")]
    [InlineData(4, "81793e0d037bd61b")]
    [InlineData(5, "3e08025657b0935f")]
    [InlineData(6, "cedeaa53664e4a9d")]
    [InlineData(7, "e0b2501496914ff5")]
    public void A_seeded_random_match_plays_as_recorded(int seed, string expected)
    {
        Assert.Equal(expected, Golden.Play(game, seed));
    }

    /// <summary>The search at seat 1's first bid, with the engine's generator seeded.</summary>
    [Theory]
    [InlineData(0.0, "bid_GardeSans=29 bid_Garde=44 bid_GardeContre=9 bid_Prise=55 pass=2863")]
    [InlineData(0.3, "bid_GardeContre=19 bid_GardeSans=22 bid_Garde=84 bid_Prise=84 pass=2791")]
    public void A_seeded_search_expands_and_visits_as_recorded(double fraction, string expected)
    {
        Assert.Equal(expected, Golden.Search(new Game(0, 0, false), 1, 3000, fraction));
    }
}
