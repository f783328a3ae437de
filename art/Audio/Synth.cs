namespace CardTable.Art.Audio;

/// <summary>Small building blocks for the synthesised clips: noise, filters, envelopes, mixing.</summary>
internal sealed class Synth(float seconds)
{
    public const int Rate = 44100;

    public readonly float[] Samples = new float[(int)(seconds * Rate)];

    /// <summary>Repeatable white noise in [-1, 1]; each clip has its own seed so it sounds the same every run.</summary>
    public static float[] Noise(int count, uint seed)
    {
        var result = new float[count];
        uint s = seed == 0 ? 1u : seed;
        for (int i = 0; i < count; i++)
        {
            s ^= s << 13;
            s ^= s >> 17;
            s ^= s << 5;
            result[i] = (s & 0xFFFFFF) / (float)0x7FFFFF - 1f;
        }
        return result;
    }

    /// <summary>One-pole low-pass at <paramref name="cutoff"/> Hz, in place.</summary>
    public static void LowPass(float[] x, float cutoff)
    {
        float a = 1 - MathF.Exp(-2 * MathF.PI * cutoff / Rate);
        float y = 0;
        for (int i = 0; i < x.Length; i++)
        {
            y += a * (x[i] - y);
            x[i] = y;
        }
    }

    /// <summary>One-pole high-pass at <paramref name="cutoff"/> Hz, in place.</summary>
    public static void HighPass(float[] x, float cutoff)
    {
        float a = 1 - MathF.Exp(-2 * MathF.PI * cutoff / Rate);
        float low = 0;
        for (int i = 0; i < x.Length; i++)
        {
            low += a * (x[i] - low);
            x[i] -= low;
        }
    }

    /// <summary>Adds a decaying sine starting at <paramref name="start"/> seconds.</summary>
    public void Ping(float start, float freq, float amp, float decay, float attack = 0.002f)
    {
        int s0 = (int)(start * Rate);
        int n = Math.Min(Samples.Length - s0, (int)(decay * 8 * Rate));
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float env = MathF.Min(1, t / attack) * MathF.Exp(-t / decay);
            Samples[s0 + i] += amp * env * MathF.Sin(2 * MathF.PI * freq * t);
        }
    }

    /// <summary>Adds <paramref name="source"/> from <paramref name="start"/> seconds, shaped by an envelope of time.</summary>
    public void Add(float start, float[] source, float amp, Func<float, float> envelope)
    {
        int s0 = (int)(start * Rate);
        for (int i = 0; i < source.Length && s0 + i < Samples.Length; i++)
        {
            Samples[s0 + i] += amp * envelope(i / (float)Rate) * source[i];
        }
    }

    /// <summary>Short fades at both ends (no clicks), then scales the loudest sample to <paramref name="peak"/>.</summary>
    public float[] Finish(float peak)
    {
        int fadeIn = Rate / 1000, fadeOut = Math.Min(Samples.Length / 4, Rate * 15 / 1000);
        for (int i = 0; i < fadeIn && i < Samples.Length; i++)
        {
            Samples[i] *= i / (float)fadeIn;
        }
        for (int i = 0; i < fadeOut; i++)
        {
            Samples[Samples.Length - 1 - i] *= i / (float)fadeOut;
        }
        float max = Samples.Max(MathF.Abs);
        if (max > 0)
        {
            float k = peak / max;
            for (int i = 0; i < Samples.Length; i++)
            {
                Samples[i] *= k;
            }
        }
        return Samples;
    }
}
