/*
 * Turns clips into sounds that can overlap, and hands out voices that control a single start of a
 * clip. Play loads a clip on first use into a ClipVoices, which keeps a small pool of raylib
 * aliases and picks one for each start. Because aliases are reused, each start gets a generation
 * number, and a Voice acts only while its number is still the current one for its alias. Dispose
 * frees the sounds and then closes the device.
 */
using Raylib_cs;

namespace CardTable.Host.Desktop;

/// <summary>
/// Plays clips through raylib's audio device. Each clip is loaded once; every playing copy of it is
/// an alias sharing the samples, so the same clip can sound several times at once. Where no device
/// opens, <see cref="Open"/> gives the silent output instead.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>
    /// Caps the aliases made for one clip; a further start while all 8 are playing cuts one of them
    /// off.
    /// </summary>
    private const int MaximumVoicesPerClip = 8;

    /// <summary>
    /// Compared by reference, so two clip objects with the same samples are loaded separately.
    /// Entries stay until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);

    private RaylibAudio()
    {
    }

    public static IAudioOutput Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudio();
        }
        Log.Warning("No audio device could be opened; the app runs without sound.");
        return new SilentAudioOutput();
    }

    public IAudioVoice Play(AudioClip clip, float volume)
    {
        if (!clips.TryGetValue(clip, out ClipVoices? voices))
        {
            voices = new ClipVoices(Load(clip.Data));
            clips[clip] = voices;
        }
        return voices.Play(volume);
    }

    /// <summary>
    /// Sounds are released while the device is still open, so CloseAudioDevice must stay last.
    /// </summary>
    public void Dispose()
    {
        foreach (ClipVoices voices in clips.Values)
        {
            voices.Unload();
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Describes the samples as 32-bit floats in one channel; with a single channel the number of
    /// samples equals the number of frames, so the array length serves directly.
    /// </summary>
    private static Sound Load(SoundData data)
    {
        fixed (float* samples = data.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)data.Samples.Length,
                SampleRate = (uint)data.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // Raylib copies the samples into the device's format, so the array need not stay pinned.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private sealed class ClipVoices(Sound sound)
    {
        private readonly List<Sound> aliases = [];
        /// <summary>
        /// Counts the starts of each alias by index. If alias 0 is started twice, the first voice
        /// holds 1 while the count is 2, so stopping the first voice leaves the second start
        /// playing.
        /// </summary>
        private readonly Dictionary<int, int> generations = [];
        /// <summary>
        /// The alias to take over when all are busy. It moves only on a takeover, going 0, 1, up to
        /// 7 and back to 0.
        /// </summary>
        private int next;

        public IAudioVoice Play(float volume)
        {
            // Prefers an idle alias, then a new one below the limit, and takes over a busy one
            // only when neither is possible.
            int index = aliases.FindIndex(a => !Raylib.IsSoundPlaying(a));
            if (index < 0 && aliases.Count < MaximumVoicesPerClip)
            {
                aliases.Add(Raylib.LoadSoundAlias(sound));
                index = aliases.Count - 1;
            }
            if (index < 0)
            {
                // Every copy is busy: the oldest start gives way.
                index = next;
                next = (next + 1) % aliases.Count;
                Raylib.StopSound(aliases[index]);
            }
            // A missing count reads as 0, so the first start of an alias gets generation 1.
            int generation = generations.GetValueOrDefault(index) + 1;
            generations[index] = generation;
            Sound alias = aliases[index];
            Raylib.SetSoundVolume(alias, volume);
            Raylib.PlaySound(alias);
            return new Voice(this, index, generation);
        }

        public bool IsCurrent(int index, int generation) => generations.GetValueOrDefault(index) == generation;

        public Sound Alias(int index) => aliases[index];

        /// <summary>
        /// Aliases go before the sound because they share its samples.
        /// </summary>
        public void Unload()
        {
            foreach (Sound alias in aliases)
            {
                Raylib.UnloadSoundAlias(alias);
            }
            aliases.Clear();
            Raylib.UnloadSound(sound);
        }
    }

    /// <summary>
    /// Once its alias has been started again, this voice reports that it is not playing and its
    /// SetVolume and Stop do nothing.
    /// </summary>
    private sealed class Voice(ClipVoices owner, int index, int generation) : IAudioVoice
    {
        public bool IsPlaying => owner.IsCurrent(index, generation) && Raylib.IsSoundPlaying(owner.Alias(index));

        public void SetVolume(float volume)
        {
            if (owner.IsCurrent(index, generation))
            {
                Raylib.SetSoundVolume(owner.Alias(index), volume);
            }
        }

        public void Stop()
        {
            if (owner.IsCurrent(index, generation))
            {
                Raylib.StopSound(owner.Alias(index));
            }
        }
    }
}
