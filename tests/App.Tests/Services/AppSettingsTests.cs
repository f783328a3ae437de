/*
 * Pins the stored keys, defaults and limits of the app's settings. The settings are Pref values
 * over PowerPrefs, so the tests write through one side and read through the other, which shows
 * that both use the same key and encoding.
 */
namespace App.Tests;

public sealed class AppSettingsTests : TempPrefs
{
    /// <summary>
    /// Each setting is given as a function, so it is fetched when the test runs and not when this
    /// table is built.
    /// </summary>
    public static TheoryData<string, Func<Pref<bool>>, bool> BoolSettings => new()
    {
        { "settings_sound", () => SettingsModal.sound, true },
        { "settings_external", () => SettingsModal.external, false },
        { "settings_change_Names", () => SettingsModal.changeNames, true },
        { "settings_disable_min_iterations", () => SettingsModal.disableMinIterations, false },
        { "settings_automatic_throttle", () => SettingsModal.automaticThrottle, true },
        { "settings_allow_highlight", () => SettingsModal.allowHighlight, true },
    };

    [Theory]
    [MemberData(nameof(BoolSettings))]
    public void BoolSettingHasItsKeyAndDefault(string key, Func<Pref<bool>> setting, bool defaultValue)
    {
        Assert.Equal(defaultValue, setting().Val);

        // The opposite of the default is written, since a read under a wrong key would return the
        // default and go unnoticed.
        PowerPrefs.SetBool(key, !defaultValue);
        Assert.Equal(!defaultValue, setting().Val);

        setting().Val = defaultValue;
        Assert.Equal(defaultValue ? "AQ==" : "AA==", PowerPrefs.GetString(key, ""));
    }

    [Fact]
    public void ThrottleIndexAndNameHaveTheirKeysAndDefaults()
    {
        Assert.Equal(0, SettingsModal.throttleIndex.Val);
        Assert.Equal("You", PlayerName.Name);
        Assert.Equal("", PlayerName.username.Val);

        PowerPrefs.SetInt("settings_throttle_index", 4);
        PowerPrefs.SetString("player_name", "Ann");
        Assert.Equal(4, SettingsModal.throttleIndex.Val);
        Assert.Equal("Ann", PlayerName.Name);

        PowerPrefs.SetString("player_name", "");
        // A stored empty name counts as no name and falls back to "You".
        Assert.Equal("You", PlayerName.Name);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(13, 1, 14)]
    [InlineData(14, 1, 14)]
    [InlineData(0, -1, 0)]
    [InlineData(20, 1, 14)] // A saved index beyond the levels is pulled back and written back.
    [InlineData(-5, 0, 0)]
    public void ChangeThrottleLevelStaysWithinTheLevels(int saved, int delta, int expected)
    {
        // With 20 saved and a step of 1, the sum 21 is cut to 14, the last index, and stored.
        SettingsModal.throttleIndex.Val = saved;
        SettingsModal.ChangeThrottleLevel(delta);
        Assert.Equal(expected, SettingsModal.throttleIndex.Val);
        // The level is the index over 15, so the highest is 14 / 15, about 0.93, and full throttle
        // is not reached.
        Assert.Equal(expected / 15f, SettingsModal.ThrottleLevel);
    }

    [Fact]
    public void ThrottleLevelsAreFifteenthsInSinglePrecision()
    {
        Assert.Equal(15, SettingsModal.throttleLevels.Length);
        for (int k = 0; k < 15; k++)
        {
            // The comparison is exact, so the levels must come out as the same floats as this
            // division.
            Assert.Equal(k / 15f, SettingsModal.throttleLevels[k]);
        }
    }

    [Fact]
    public void ThrottleLevelLabelsAreWholePercentages()
    {
        // Rounded to the nearest whole: 1 / 15 is 6.67 and gives 7%, 14 / 15 is 93.3 and gives
        // 93%.
        string[] expected = ["0%", "7%", "13%", "20%", "27%", "33%", "40%", "47%", "53%", "60%", "67%", "73%", "80%", "87%", "93%"];
        Assert.Equal(expected, Enumerable.Range(0, 15).Select(SettingsModal.ThrottleLevelLabel));
    }
}
