using Conformance;
using Xunit;

namespace Games.Hanabi.Tests;

/// <summary>What the rules do, recorded move by move, so that a faster rule book must play the same game.</summary>
public sealed class GoldenPlayTests
{
    private static readonly HanabiFixture game = new();

    [Theory]
    [InlineData(0, "1ba396227bd8de08")]
    [InlineData(1, "4c525984b23509da")]
    [InlineData(2, "7210b36e6fe7d8a3")]
    [InlineData(3, "63eaae8f63d2a55a")]
    [InlineData(4, "fc7737c8ea7ead12")]
    [InlineData(5, "ce2e72e1eb7f11a4")]
    [InlineData(6, "d774fadf371d638d")]
    [InlineData(7, "a9149f2c3f7d3c8b")]
    public void A_seeded_random_match_plays_as_recorded(int seed, string expected)
    {
        Assert.Equal(expected, Golden.Play(game, seed));
    }
}
