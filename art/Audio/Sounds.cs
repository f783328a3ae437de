using CardTable.Art.Audio;
using CardTable.Host;

namespace CardTable.Art;

/// <summary>
/// The four clips, synthesised at 44100 Hz mono. Their <see cref="SoundData.Name"/> is the clip
/// name the sound player looks up: "button", "card", "chips", "win".
/// </summary>
public static class Sounds
{
    public static IReadOnlyList<string> Names { get; } = ["button", "card", "chips", "win"];

    private static readonly Dictionary<string, Lazy<SoundData>> Cache = new(StringComparer.OrdinalIgnoreCase)
    {
        ["button"] = new(() => new SoundData("button", Synth.Rate, Button())),
        ["card"] = new(() => new SoundData("card", Synth.Rate, Card())),
        ["chips"] = new(() => new SoundData("chips", Synth.Rate, Chips())),
        ["win"] = new(() => new SoundData("win", Synth.Rate, Win())),
    };

    /// <summary>The clip of that name, in any letter case ("Card" and "card" alike).</summary>
    public static SoundData Get(string name) =>
        Cache.TryGetValue(name, out Lazy<SoundData>? clip)
            ? clip.Value
            : throw new ArgumentException("No sound named \"" + name + "\".", nameof(name));

    /// <summary>A soft click: two short damped tones over a tick of noise.</summary>
    private static float[] Button()
    {
        var s = new Synth(0.07f);
        s.Ping(0, 1500, 0.6f, 0.007f, 0.0005f);
        s.Ping(0, 620, 0.5f, 0.012f, 0.001f);
        float[] tick = Synth.Noise(Synth.Rate / 250, 7);
        Synth.HighPass(tick, 2500);
        s.Add(0, tick, 0.35f, t => MathF.Exp(-t / 0.0015f));
        return s.Finish(0.55f);
    }

    /// <summary>A card sliding out (a swell of filtered noise) and landing (a soft snap).</summary>
    private static float[] Card()
    {
        var s = new Synth(0.17f);
        float[] swish = Synth.Noise((int)(0.12f * Synth.Rate), 11);
        Synth.HighPass(swish, 1800);
        Synth.LowPass(swish, 7000);
        s.Add(0, swish, 0.5f, t => MathF.Sin(MathF.PI * MathF.Min(1, t / 0.12f)) * (0.6f + 3 * t));
        float[] snap = Synth.Noise((int)(0.05f * Synth.Rate), 13);
        Synth.LowPass(snap, 3500);
        s.Add(0.095f, snap, 1.1f, t => MathF.Exp(-t / 0.006f));
        s.Ping(0.095f, 190, 0.35f, 0.018f, 0.001f);
        return s.Finish(0.7f);
    }

    /// <summary>Chips tumbling onto a stack: a handful of bright, slightly out-of-tune clicks.</summary>
    private static float[] Chips()
    {
        var s = new Synth(0.36f);
        (float T, float A, float Pitch)[] hits =
            [(0, 1, 1), (0.042f, 0.8f, 1.07f), (0.081f, 0.9f, 0.95f), (0.133f, 0.6f, 1.12f), (0.188f, 0.55f, 0.98f), (0.255f, 0.35f, 1.04f)];
        uint seed = 17;
        foreach ((float t, float a, float p) in hits)
        {
            s.Ping(t, 3150 * p, 0.45f * a, 0.011f, 0.0004f);
            s.Ping(t, 5230 * p, 0.3f * a, 0.008f, 0.0004f);
            s.Ping(t, 7410 * p, 0.2f * a, 0.006f, 0.0004f);
            float[] tick = Synth.Noise(Synth.Rate / 200, seed++);
            Synth.HighPass(tick, 3000);
            s.Add(t, tick, 0.4f * a, x => MathF.Exp(-x / 0.0012f));
        }
        return s.Finish(0.7f);
    }

    /// <summary>A rising major arpeggio of bell tones ending on a held chord.</summary>
    private static float[] Win()
    {
        var s = new Synth(1.4f);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.11f;
            float decay = i == notes.Length - 1 ? 0.5f : 0.38f;
            Bell(s, start, notes[i], 0.5f, decay);
        }
        // The closing chord under the top note.
        Bell(s, 0.33f, 523.25f, 0.22f, 0.5f);
        Bell(s, 0.33f, 659.25f, 0.18f, 0.5f);
        Bell(s, 0.33f, 783.99f, 0.18f, 0.5f);
        return s.Finish(0.6f);
    }

    private static void Bell(Synth s, float start, float f, float amp, float decay)
    {
        s.Ping(start, f, amp, decay, 0.004f);
        s.Ping(start, f * 2, amp * 0.35f, decay * 0.6f, 0.003f);
        s.Ping(start, f * 3, amp * 0.12f, decay * 0.4f, 0.003f);
        s.Ping(start, f * 4.2f, amp * 0.06f, decay * 0.25f, 0.002f);
    }
}
