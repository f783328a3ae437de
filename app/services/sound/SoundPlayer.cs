using CardTable.Host;

/// <summary>
/// Plays short named clips while sound is on, each name at most once within a short interval, so
/// that a whole hand of cards moving in one frame sounds as one card.
/// </summary>
public sealed class SoundPlayer : Singleton<SoundPlayer>
{
    public static readonly SoundInfo Button = new("button", 1.0f);
    public static readonly SoundInfo Card = new("card", 1.0f);
    public static readonly SoundInfo Chips = new("chips", 1.0f);
    public static readonly SoundInfo Win = new("win", 0.5f);

    /// <summary>What each played sound is instantiated from; an object with an audio source unless the scene gives another.</summary>
    public Template sound = DefaultSound;

    /// <summary>Seconds within which a name is not played again.</summary>
    public float minimumPlayInterval = 0.01f;

    private static readonly Template DefaultSound = new("Sound", root => root.AddComponent<AudioSource>());

    private readonly Dictionary<string, float> lastPlayTime = new(StringComparer.Ordinal);

    protected override bool UseKeepAcrossLoads => true;

    public static void Play(SoundInfo info) => Play(info.key, info.volume);

    public static void Play(string str, float volume)
    {
        // Views play sounds in every scene, also in ones built without a sound player.
        if (I is not { } player || !SettingsModal.sound.Val)
        {
            return;
        }
        player.PlayClip(str, volume);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed || Scene is null)
        {
            return;
        }
        // The app's own clips, unless the scene brought its own of the same name.
        foreach (string name in CardTable.Art.Sounds.Names.Where(n => Scene.Audio.Find(n) is null))
        {
            Scene.Audio.Register(CardTable.Art.Sounds.Get(name));
        }
    }

    private void PlayClip(string str, float volume)
    {
        Scene scene = Scene!;
        AudioClip? clip = scene.Audio.Find(str);
        if (clip is null)
        {
            Log.Error("Couldn't find sound " + str);
            return;
        }
        float now = scene.Clock.Time;
        if (lastPlayTime.TryGetValue(str, out float last) && now - last < minimumPlayInterval)
        {
            return;
        }
        lastPlayTime[str] = now;

        SceneObject voice = scene.Instantiate(sound);
        voice.KeepAcrossLoads = true;
        if (voice.GetComponent<AudioSource>() is { } source)
        {
            source.Clip = clip;
            source.Volume = volume;
            source.Play();
        }
        voice.Destroy(clip.Length + 1);
    }
}
