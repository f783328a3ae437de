using ismcts;

/// <summary>
/// The budget of one search. The settings and the throttle level in force are copied in when it
/// is made, so a later change never reaches a search under way.
/// </summary>
public sealed class IsmctsSettings : IIsmctsSettings
{
    public IsmctsSettings(Gamemode.AISettings settings, float time)
    {
        MinIterations = SettingsModal.disableMinIterations.Val ? 0 : settings.minIterations;
        // Both maximums 0: the search stops as soon as both minimums are met.
        MaxSeconds = 0;
        MaxIterations = 0;
        MinSeconds = time;
        ThrottleLevel = SettingsModal.ThrottleLevel;
    }

    public int MinIterations { get; set; }

    public int MaxIterations { get; set; }

    public double MinSeconds { get; set; }

    public double MaxSeconds { get; set; }

    public double SelfDetermineFraction => 0.3;

    public double ThrottleLevel { get; set; }
}
