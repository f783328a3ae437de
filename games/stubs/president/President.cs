namespace ismcts_games.President;

/// <summary>A placeholder for the climbing game; nothing is built yet.</summary>
public sealed class President
{
    public President()
    {
    }
}
