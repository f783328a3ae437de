using Conformance;
using ismcts_games.Skat;
using Xunit;

namespace Games.Skat.Tests;

// The game's class, not this project's namespace of the same name.
using Skat = ismcts_games.Skat.Skat;

/// <summary>What the rules do, recorded move by move, so that a faster rule book must play the same game.</summary>
public sealed class GoldenPlayTests
{
    [Theory]
    [InlineData(false, 0, "a91e659816907456")]
    [InlineData(false, 1, "9c31cb9bde54bd4f")]
    [InlineData(false, 2, "1b4b609da295b59d")]
    [InlineData(false, 3, "7035543bb7600fbb")]
    [InlineData(false, 4, "47d91604e53b45b2")]
    [InlineData(false, 5, "172f3193ceb7649a")]
    [InlineData(true, 6, "208a53216f305858")]
    [InlineData(true, 7, "8061c63b889d5413")]
    [InlineData(true, 8, "0a45fc6b503d32ac")]
    [InlineData(true, 9, "6a876c8875a10481")]
    [InlineData(true, 10, "168bd5904c7ada7b")]
    [InlineData(true, 11, "7c2e4e292f54a7ab")]
    public void A_seeded_random_match_plays_as_recorded(bool ramsch, int seed, string expected)
    {
        GameFixture game = ramsch ? new SkatRamschFixture() : new SkatNoRamschFixture();
        Assert.Equal(expected, Golden.Play(game, seed));
    }

    /// <summary>The search at middlehand's first call, with the engine's generator seeded.</summary>
    [Theory]
    [InlineData(0.0, "call_2=341 pass=206 call_1=556 call_0=1553 call_3=344")]
    [InlineData(0.3, "call_0=761 call_2=662 call_1=859 call_3=402 pass=316")]
    public void A_seeded_search_expands_and_visits_as_recorded(double fraction, string expected)
    {
        Assert.Equal(expected, Golden.Search(new Skat(0, 0, ramsch: false), 1, 3000, fraction));
    }
}
