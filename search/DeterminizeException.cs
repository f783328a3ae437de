namespace ismcts;

/// <summary>An information set admits no layout: the search cannot go on from this position.</summary>
public sealed class DeterminizeException : InvalidOperationException
{
    public const string Text = "Couldn't determinize!";

    public DeterminizeException()
        : base(Text)
    {
    }
}
