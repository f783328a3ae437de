/*
 * Checks the generated sound clips through Sounds.Get: first the samples of one named clip, then
 * lookup by name and that no two clips are equal.
 */
using CardTable.Art;
using CardTable.Host;

namespace Art.Tests;

public class SoundTests
{
    [Theory]
    [InlineData("button", 0.02, 0.12)]
    [InlineData("card", 0.08, 0.3)]
    [InlineData("chips", 0.15, 0.6)]
    [InlineData("win", 0.6, 2.0)]
    public void ClipIsShortCleanAndAudible(string name, double minSeconds, double maxSeconds)
    {
        SoundData clip = Sounds.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && s >= -1 && s <= 1));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, "too quiet");
        // Starting and ending at rest: no click when the clip starts or is cut off.
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f);
        // The peak test would pass on a single spike; the mean does not. One sample of 0.3 among
        // 1000 silent ones gives about 0.0095 and fails.
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.01, "mostly silence");
    }

    [Fact]
    public void NamesAreLookedUpInAnyCaseAndSoundsDiffer()
    {
        Assert.Same(Sounds.Get("card"), Sounds.Get("Card"));
        Assert.Equal(["button", "card", "chips", "win"], Sounds.Names);
        // Samples are flattened to raw bytes so the picture comparison helper can be used on
        // sound.
        Pixels.AllDifferent(Sounds.Names.Select(n => (n, Sounds.Get(n).Samples.SelectMany(BitConverter.GetBytes).ToArray())));
        Assert.Throws<ArgumentException>(() => Sounds.Get("fanfare"));
    }
}
