namespace CardTable.Host;

/// <summary>A short mono clip synthesised in code: samples in [-1, 1] at the given rate.</summary>
public sealed class SoundData(string name, int sampleRate, float[] samples)
{
    public string Name { get; } = name;

    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = samples;

    public double Length => Samples.Length / (double)SampleRate;
}
