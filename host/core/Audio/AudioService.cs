namespace CardTable.Host;

/// <summary>The scene's sounds: the clips it knows by name and the output that plays them.</summary>
public sealed class AudioService
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    internal AudioService(IAudioOutput output)
    {
        Output = output;
    }

    public IAudioOutput Output { get; }

    public IReadOnlyCollection<AudioClip> Clips => clips.Values;

    /// <summary>Makes a clip known by its name; a later clip of the same name replaces it.</summary>
    public AudioClip Register(SoundData sound)
    {
        var clip = new AudioClip(sound);
        clips[clip.Name] = clip;
        return clip;
    }

    /// <summary>The clip of exactly this name, or null.</summary>
    public AudioClip? Find(string name) => clips.GetValueOrDefault(name);

    /// <summary>Plays a clip once at a volume from 0 to 1.</summary>
    public IAudioVoice Play(AudioClip clip, float volume) => Output.Play(clip, Math.Clamp(volume, 0f, 1f));
}
