namespace CardTable.Host;

/// <summary>Plays a clip from a scene object; the sound stops when the object is deactivated or destroyed.</summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1; also changes a clip that is playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(volume);
        }
    }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Starts the clip from its beginning, stopping this source's earlier sound.</summary>
    public void Play()
    {
        if (Clip is null || Scene is null || !IsActiveAndEnabled)
        {
            return;
        }
        voice?.Stop();
        voice = Scene.Audio.Play(Clip, volume);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected override void OnDeactivate()
    {
        Stop();
        base.OnDeactivate();
    }
}
