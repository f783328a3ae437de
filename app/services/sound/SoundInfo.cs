/// <summary>A named sound and the volume it plays at.</summary>
public sealed class SoundInfo
{
    public readonly string key;
    public readonly float volume;

    public SoundInfo(string key, float volume)
    {
        this.key = key;
        this.volume = volume;
    }
}
