using ismcts;

/// <summary>
/// A named list of think times. The name keys statistics and saved matches, so it must stay
/// stable once chosen.
/// </summary>
public sealed class Difficulty
{
    /// <summary>Think times in seconds; each computer seat of a match gets one of them.</summary>
    public readonly float[] time;

    public Difficulty(string name, params float[] time)
    {
        if (time.Length == 0)
        {
            throw new ArgumentException($"Difficulty \"{name}\" needs at least one think time.", nameof(time));
        }
        Name = name;
        this.time = time;
    }

    public string Name { get; }

    /// <summary>
    /// The budget of one decision of the seat. Seat and match seed fix the draw, so a seat thinks
    /// equally long at every decision of a match, after a continue or an undo too.
    /// </summary>
    public IsmctsSettings GetSettings(Gamemode.AISettings settings, int perspective, int seed)
    {
        var random = new SeededRandom(unchecked(perspective + seed));
        return new IsmctsSettings(settings, time[random.NextInt(time.Length)]);
    }

    public override string ToString() => Name;
}
