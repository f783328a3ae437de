using CardTable.Host;

/// <summary>Gives every button under its object a click sound.</summary>
public sealed class PlayButtonSound : Component
{
    public string sound = "";
    public float volume;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (Button button in GetComponentsInChildren<Button>())
        {
            button.Clicked += () => SoundPlayer.Play(sound, volume);
        }
    }
}
