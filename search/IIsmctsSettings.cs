namespace ismcts;

/// <summary>The budget of one search. The search re-reads these and expects them fixed while it runs.</summary>
public interface IIsmctsSettings
{
    int MinIterations { get; }

    int MaxIterations { get; }

    double MinSeconds { get; }

    double MaxSeconds { get; }

    /// <summary>Share of each minimum sampled from public knowledge only; its inverse is the later period.</summary>
    double SelfDetermineFraction { get; }

    /// <summary>Inside (0, 1): the share of wall-clock time the search sleeps.</summary>
    double ThrottleLevel { get; }
}
