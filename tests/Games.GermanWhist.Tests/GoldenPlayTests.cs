using Conformance;
using Xunit;

namespace Games.GermanWhist.Tests;

/// <summary>What the rules do, recorded move by move, so that a faster rule book must play the same game.</summary>
public sealed class GoldenPlayTests
{
    private static readonly GermanWhistFixture game = new();

    [Theory]
    [InlineData(0, "5682595c87f312c9")]
    [InlineData(1, "793ebfb42277d896")]
    [InlineData(2, "ac0da28329e01ea5")]
    [InlineData(3, "14d5314e294b4253")]
    [InlineData(4, "b083bd78d08c7771")]
    [InlineData(5, "a33fa3c07f26c02b")]
    [InlineData(6, "c5f5f7e359e60e3f")]
    [InlineData(7, "d38901aba1d3b0a3")]
    public void A_seeded_random_match_plays_as_recorded(int seed, string expected)
    {
        Assert.Equal(expected, Golden.Play(game, seed));
    }
}
