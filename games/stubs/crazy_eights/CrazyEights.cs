namespace ismcts_games.CrazyEights;

/// <summary>A placeholder for the shedding game; nothing is built yet.</summary>
public sealed class CrazyEights
{
    public CrazyEights()
    {
    }
}
