using Conformance;
using Xunit;

namespace Games.TexasHoldEm.Tests;

/// <summary>What the rules do, recorded move by move, so that a faster rule book must play the same game.</summary>
public sealed class GoldenPlayTests
{
    private static readonly TexasHoldEmFixture game = new();

    [Theory]
    [InlineData(0, "cc5a69473b1fc5d3")]
    [InlineData(1, "861130535718738b")]
    [InlineData(2, "3e1348fa81c34192")]
    [InlineData(3, "6d073b5818c10306")]
    [InlineData(4, "e7cb149949607d59")]
    [InlineData(5, "84901dfb41a3b4ab")]
    [InlineData(6, "dac3b562c9348d8f")]
    [InlineData(7, "559aaba89aa493a7")]
    public void A_seeded_random_match_plays_as_recorded(int seed, string expected)
    {
        Assert.Equal(expected, Golden.Play(game, seed));
    }
}
