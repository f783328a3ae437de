namespace CardTable.Host;

/// <summary>The sound device: starts clips, each on a voice of its own, so several can play at once.</summary>
public interface IAudioOutput
{
    IAudioVoice Play(AudioClip clip, float volume);
}

/// <summary>One clip playing.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    void SetVolume(float volume);

    void Stop();
}
