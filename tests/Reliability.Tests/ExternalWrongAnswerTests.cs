using ismcts_external;

namespace Reliability.Tests;

/// <summary>
/// External deals of every adapter in which about thirty questions first get a wrong answer:
/// words that are no card, cards outside the deck, jokers, cards already played or held by an
/// engine seat, plays the engine seats know the person cannot make, too few or repeated cards,
/// out-of-range choices, empty, very long and control-character input. Each is refused and asked
/// again without spinning, and the right answers that follow still play the deal to the table's end.
/// </summary>
public sealed class ExternalWrongAnswerTests
{
    private const int Wrongs = 30;

    public static TheoryData<string, int> Deals => new()
    {
        { "Skat", 5 }, { "Skat", 12 },
        { "Oh Hell", 9 }, { "Oh Hell", 3 },
        { "Black Lady", 11 }, { "Black Lady", 4 },
        { "Call-Ace Whist", 3 }, { "Call-Ace Whist", 8 },
        { "Texas Hold'Em", 4 }, { "Texas Hold'Em", 6 },
        { "Nuuk Rummy", 7 }, { "Nuuk Rummy", 2 },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void EveryWrongAnswerIsRefusedAndTheDealStillEndsAtTheTable(string game, int seed)
    {
        switch (game)
        {
            case "Skat":
                Check(new SkatTable(seed, [false, true, false], Wrongs));
                break;
            case "Oh Hell":
                Check(new OhHellTable(seed, [false, true, false], Wrongs, offSuit: false));
                break;
            case "Black Lady":
                Check(new BlackLadyTable(seed, [false, true, false, true], Wrongs));
                break;
            case "Call-Ace Whist":
                Check(new CallAceWhistTable(seed, [false, true, false, true], Wrongs));
                break;
            case "Texas Hold'Em":
                Check(new TexasHoldEmTable(seed, [false, true, false, true], Wrongs));
                break;
            case "Nuuk Rummy":
                Check(new NuukRummyTable(seed, [false, true, true], Wrongs));
                break;
            default:
                throw new ArgumentException(game);
        }
    }

    /// <summary>A deal with a hand of the person's plays off the led suit, which only a void allows, ends without a fault.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void OhHellDealsWithPeoplePlayingOffSuitAllEnd(int seed)
    {
        using var table = new OhHellTable(seed, [false, true, false], 0, offSuit: true);

        table.PlayDeal();

        Assert.Equal(0, table.Channel.Count("exception"));
        table.AssertSameScore();
    }

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 40)];

    private static void Check<TState, TCard>(ExternalSession<TState, TCard> table) where TState : ismcts.State where TCard : struct, IEquatable<TCard>
    {
        using (table)
        {
            table.PlayDeal();

            // A deal the engine seats end early (a knock, a passed-out auction) asks fewer questions.
            Assert.True(table.Refused.Count >= 8, table.Refused.Count + " wrong answers given:\n" + string.Join("\n", table.Refused));
            Assert.True(table.MostSamples <= Game<TState>.SampleLimit, table.MostSamples + " layouts in one step");
            table.AssertSameScore();
        }
    }
}
