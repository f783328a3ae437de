/*
 * Checks how a table's AISettings and the stored settings combine into an IsmctsSettings search
 * budget, and how Difficulty draws a think time from seat and seed. The tests write settings to
 * the temporary store that TempPrefs puts in place, then build budgets and read their figures. The
 * throttle level in force is static state beside that store, so it is set in two steps: save an
 * index, then call ChangeThrottleLevel.
 */
namespace App.Tests;

public sealed class SearchSettingsTests : TempPrefs
{
    public SearchSettingsTests()
    {
        // The base constructor has already swapped the store, so this index lands in the temporary
        // one. The change of 0 then brings the static level in line with it.
        SettingsModal.throttleIndex.Val = 0;
        SettingsModal.ChangeThrottleLevel(0);
    }

    [Fact]
    public void BudgetTakesTheGamesIterationsAndTheThinkTime()
    {
        // A change of 0 puts the saved index in force as index / 15, here 2 / 15, about 0.133.
        SettingsModal.throttleIndex.Val = 2;
        SettingsModal.ChangeThrottleLevel(0);

        var settings = new IsmctsSettings(new Gamemode.AISettings(500), 2.5f);

        Assert.Equal(500, settings.MinIterations);
        Assert.Equal(0, settings.MaxIterations);
        Assert.Equal(2.5, settings.MinSeconds);
        Assert.Equal(0, settings.MaxSeconds);
        Assert.Equal(0.3, settings.SelfDetermineFraction);
        // The level is a float widened to double, so the expected value must be divided as float
        // too; 2 / 15.0 would differ in its later digits.
        Assert.Equal((double)(2 / 15f), settings.ThrottleLevel);

        // A budget made earlier keeps the level it was given.
        SettingsModal.ChangeThrottleLevel(+1);
        Assert.Equal((double)(2 / 15f), settings.ThrottleLevel);
        Assert.Equal((double)(3 / 15f), new IsmctsSettings(new Gamemode.AISettings(500), 1).ThrottleLevel);
    }

    [Fact]
    public void DisabledMinimumIterationsLeaveOnlyTheThinkTime()
    {
        var before = new IsmctsSettings(new Gamemode.AISettings(1000), 1);
        SettingsModal.disableMinIterations.Val = true;
        var after = new IsmctsSettings(new Gamemode.AISettings(1000), 1);

        Assert.Equal(1000, before.MinIterations);
        Assert.Equal(0, after.MinIterations);
    }

    public static TheoryData<string, Gamemode.AISettings, int> TableIterations => new()
    {
        { "Skat", Gamemode.AISettings.Skat, 1000 },
        { "French Tarot", Gamemode.AISettings.FrenchTarot, 300 },
        { "Texas Hold'Em", Gamemode.AISettings.TexasHoldEm, 2000 },
        { "Call-Ace Whist", Gamemode.AISettings.CallAceWhist, 300 },
        { "Black Lady", Gamemode.AISettings.BlackLady, 500 },
        { "Oh Hell", Gamemode.AISettings.OhHell, 1000 },
        { "Nuuk Rummy", Gamemode.AISettings.NuukRummy, 500 },
        { "German Whist", Gamemode.AISettings.GermanWhist, 300 },
    };

    [Theory]
    [MemberData(nameof(TableIterations))]
    public void EachTableHasItsMinimumIterations(string table, Gamemode.AISettings settings, int expected)
    {
        // The table name is the failure message, which Assert.Equal would not accept.
        Assert.True(settings.minIterations == expected, table);
    }

    [Fact]
    public void SeatAndSeedFixTheThinkTime()
    {
        var difficulty = new Difficulty("hard", 1, 2, 3, 4, 5, 6, 7, 8);
        var ai = new Gamemode.AISettings(300);
        for (int seed = 0; seed < 20; seed++)
        {
            for (int seat = 1; seat < 4; seat++)
            {
                double first = difficulty.GetSettings(ai, seat, seed).MinSeconds;
                // The same seat and seed must give the same time again, with no hidden random
                // state between calls.
                Assert.Equal(first, difficulty.GetSettings(ai, seat, seed).MinSeconds);
                Assert.Contains((float)first, difficulty.time);
            }
        }
        // Over many matches the draw reaches more than one time.
        int distinct = Enumerable.Range(0, 50).Select(seed => difficulty.GetSettings(ai, 1, seed).MinSeconds).Distinct().Count();
        Assert.True(distinct > 1);
    }

    [Fact]
    public void SingleThinkTimeServesEverySeat()
    {
        // With one time to draw from, every seat gets it. 0.75 is exact in both float and double,
        // so no cast is needed below.
        var difficulty = new Difficulty("easy", 0.75f);
        foreach (int seat in new[] { 1, 2, 3 })
        {
            // The seed sum wraps instead of failing.
            Assert.Equal(0.75, difficulty.GetSettings(new Gamemode.AISettings(1), seat, int.MaxValue).MinSeconds);
        }
    }

    [Fact]
    public void DifficultyWithoutThinkTimesIsRefused()
    {
        // Assert.Throws accepts this exact type only, not a derived one such as
        // ArgumentNullException.
        Assert.Throws<ArgumentException>(() => new Difficulty("none"));
    }
}
