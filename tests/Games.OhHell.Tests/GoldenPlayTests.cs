using Conformance;
using Xunit;

namespace Games.OhHell.Tests;

/// <summary>What the rules do, recorded move by move, so that a faster rule book must play the same game.</summary>
public sealed class GoldenPlayTests
{
    private static readonly OhHellFixture game = new();

    [Theory]
    [InlineData(0, "5da20e72700e04fc")]
    [InlineData(1, "c15e50c36df80cb7")]
    [InlineData(2, "5bc2be2f77d344fc")]
    [InlineData(3, "6c23ecaf5140ba3a")]
    [InlineData(4, "017e42a0e89a9223")]
    [InlineData(5, "8c428855c3c06adb")]
    [InlineData(6, "63a01a01836d7b7d")]
    [InlineData(7, "06e437b54803c801")]
    public void A_seeded_random_match_plays_as_recorded(int seed, string expected)
    {
        Assert.Equal(expected, Golden.Play(game, seed));
    }
}
