namespace CardTable.Host;

/// <summary>A named sound that can be played; made from samples our own code synthesises.</summary>
public sealed class AudioClip
{
    public AudioClip(SoundData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.SampleRate <= 0)
        {
            throw new ArgumentException("A sound needs a positive sample rate.", nameof(data));
        }
        Data = data;
    }

    public SoundData Data { get; }

    public string Name => Data.Name;

    /// <summary>Seconds the clip lasts.</summary>
    public float Length => (float)Data.Length;

    public override string ToString() => Name;
}
