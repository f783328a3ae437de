using System.Diagnostics;

namespace CardTable.Host;

/// <summary>The output used where no sound device opens: clips "play" for their length without a sound.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public IAudioVoice Play(AudioClip clip, float volume) => new Voice(clip.Length);

    private sealed class Voice(float length) : IAudioVoice
    {
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private bool stopped;

        public bool IsPlaying => !stopped && clock.Elapsed.TotalSeconds < length;

        public void SetVolume(float volume)
        {
        }

        public void Stop() => stopped = true;
    }
}
