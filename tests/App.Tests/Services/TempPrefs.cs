namespace App.Tests;

/// <summary>
/// Gives a test an empty in-memory preference store and puts the previous store back afterwards,
/// with the throttle level in force reset, so no test sees another's settings.
/// </summary>
public abstract class TempPrefs : IDisposable
{
    private readonly IPrefStore previous = PowerPrefs.PrefStore;

    protected TempPrefs()
    {
        PowerPrefs.NewTempPrefStore();
    }

    public void Dispose()
    {
        SettingsModal.throttleIndex.Val = 0;
        SettingsModal.ChangeThrottleLevel(0);
        PowerPrefs.PrefStore = previous;
    }
}
