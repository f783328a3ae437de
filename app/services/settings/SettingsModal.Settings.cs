/// <summary>
/// The app-wide settings. They live on the settings dialog's class because that dialog is where
/// the player changes them; everything else only reads them.
/// </summary>
public partial class SettingsModal
{
    public const int THROTTLE_LEVELS = 15;

    public static readonly Pref<bool> sound = PowerPrefs.Pref("settings_sound", true);
    public static readonly Pref<bool> external = PowerPrefs.Pref("settings_external", false);
    // The capital N is in every saved store; changing it would reset the setting for everyone.
    public static readonly Pref<bool> changeNames = PowerPrefs.Pref("settings_change_Names", true);
    public static readonly Pref<bool> disableMinIterations = PowerPrefs.Pref("settings_disable_min_iterations", false);
    public static readonly Pref<bool> automaticThrottle = PowerPrefs.Pref("settings_automatic_throttle", true);
    public static readonly Pref<bool> allowHighlight = PowerPrefs.Pref("settings_allow_highlight", true);
    public static readonly Pref<int> throttleIndex = PowerPrefs.Pref("settings_throttle_index", 0);

    /// <summary>The share of its time a search sleeps at each level: k / 15 for k = 0 .. 14.</summary>
    public static readonly float[] throttleLevels = Enumerable.Range(0, THROTTLE_LEVELS).Select(k => k / (float)THROTTLE_LEVELS).ToArray();

    /// <summary>The level every new search is given; 0 until the settings dialog or the throttle sets it.</summary>
    public static float ThrottleLevel { get; private set; }

    /// <summary>Moves the saved level by delta, kept within the levels, and puts it in force.</summary>
    public static void ChangeThrottleLevel(int delta)
    {
        throttleIndex.Val += delta;
        if (throttleIndex.Val < 0)
        {
            throttleIndex.Val = 0;
        }
        if (throttleIndex.Val >= THROTTLE_LEVELS)
        {
            throttleIndex.Val = THROTTLE_LEVELS - 1;
        }
        ThrottleLevel = throttleLevels[throttleIndex.Val];
    }

    /// <summary>The label of one level on the throttle row, "7%" for level 1.</summary>
    public static string ThrottleLevelLabel(int index) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:N0}%", throttleLevels[index] * 100);
}
