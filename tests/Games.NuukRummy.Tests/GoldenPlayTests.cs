using Conformance;
using Xunit;

namespace Games.NuukRummy.Tests;

/// <summary>What the rules do, recorded move by move, so that a faster rule book must play the same game.</summary>
public sealed class GoldenPlayTests
{
    private static readonly NuukRummyFixture game = new();

    [Theory]
    [InlineData(0, "c77151a381c0c549")]
    [InlineData(1, "4d9985075ad5021c")]
    [InlineData(2, "1b1bc9092e2ebbac")]
    [InlineData(3, "eaa1f4685c382088")]
    [InlineData(4, "a15c08ca4316d8be")]
    [InlineData(5, "e1d310335ef69280")]
    [InlineData(6, "b0fb802efd5f6540")]
    [InlineData(7, "7f010b285c5efd50")]
    public void A_seeded_random_match_plays_as_recorded(int seed, string expected)
    {
        Assert.Equal(expected, Golden.Play(game, seed));
    }
}
