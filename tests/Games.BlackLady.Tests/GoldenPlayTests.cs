/*
 * Replays seeded matches and searches and compares them with stored strings. Golden does the
 * playing and returns the result as text, so each test is a single string comparison. A change in
 * move order or in the use of random numbers can break a record even when every move is still
 * legal.
 */
using Conformance;
using Xunit;

namespace Games.BlackLady.Tests;

/// <summary>What the rules do, recorded move by move, so that a faster rule book must play the same game.</summary>
public sealed class GoldenPlayTests
{
    private static readonly BlackLadyFixture game = new();

    [Theory]
    [InlineData(0, "0c71b77df170ee2b")]
    [InlineData(1, "b8090b94677568ee")]
    [InlineData(2, "f5bb5944ae5004bc")]
    [InlineData(3, "31ea4508dc4f153a")]
    [InlineData(4, "88594b5fcad485d1")]
    [InlineData(5, "b449ad6983b38df9")]
    [InlineData(6, "ef4af5c6257d30b7")]
    [InlineData(7, "fd5ee8e2f4e65234")]
    public void A_seeded_random_match_plays_as_recorded(int seed, string expected)
    {
        Assert.Equal(expected, Golden.Play(game, seed));
    }

    /// <summary>The search at the first deal's opening pass, with the engine's generator seeded.</summary>
    [Theory]
    [InlineData(0.0, "pass_2♦=58 pass_8♦=84 pass_4♣=95 pass_A♣=46 pass_7♣=40 pass_9♦=108 pass_10♦=116 pass_6♥=87 pass_3♦=70 pass_6♦=91 pass_K♦=127 pass_8♣=73 pass_A♠=2005")]
    [InlineData(0.3, "pass_4♦=21 pass_5♣=16 pass_A♦=21 pass_7♦=13 pass_K♣=15 pass_K♥=20 pass_10♥=13 pass_7♠=21 pass_A♥=34 pass_K♦=247 pass_7♥=17 pass_2♠=26 pass_8♥=13 pass_Q♣=19 pass_9♥=13 pass_9♦=113 pass_6♣=18 pass_2♦=121 pass_4♥=14 pass_10♣=34 pass_J♦=22 pass_10♦=196 pass_5♦=12 pass_5♥=22 pass_4♣=77 pass_K♠=30 pass_A♣=168 pass_3♣=21 pass_3♥=13 pass_5♠=5 pass_Q♠=21 pass_2♥=6 pass_7♣=80 pass_3♦=77 pass_8♠=7 pass_4♠=21 pass_9♣=20 pass_Q♦=17 pass_6♥=125 pass_6♦=73 pass_10♠=15 pass_J♥=10 pass_J♠=19 pass_Q♥=22 pass_8♦=119 pass_2♣=16 pass_3♠=19 pass_A♠=790 pass_8♣=124 pass_9♠=16 pass_6♠=18 pass_J♣=10")]
    public void A_seeded_search_expands_and_visits_as_recorded(double fraction, string expected)
    {
        // The counts in each record add up to 3000, the number passed here. With fraction 0.0 only
        // 13 passes appear, one for each card in the mover's hand; with 0.3 all 52 appear, as they
        // can when the mover's own cards are dealt anew too.
        Assert.Equal(expected, Golden.Search(new ismcts_games.BlackLady.BlackLady(0, 0), 1, 3000, fraction));
    }
}
