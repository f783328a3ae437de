namespace CardTable.Host;

/// <summary>A sound that a headless run played: the clip's name, the volume and the frame time it started.</summary>
public sealed record PlayedSound(string Name, float Volume, float Time);

/// <summary>Plays nothing and remembers every start; a clip counts as playing for its length of frame time.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<PlayedSound> played = [];

    public IReadOnlyList<PlayedSound> Played => played;

    internal Func<float> Clock { get; set; } = () => 0;

    public IAudioVoice Play(AudioClip clip, float volume)
    {
        float now = Clock();
        played.Add(new PlayedSound(clip.Name, volume, now));
        return new Voice(this, now + clip.Length);
    }

    public void Clear() => played.Clear();

    private sealed class Voice(RecordingAudioOutput owner, float end) : IAudioVoice
    {
        private bool stopped;

        public bool IsPlaying => !stopped && owner.Clock() < end;

        public void SetVolume(float volume)
        {
        }

        public void Stop() => stopped = true;
    }
}
