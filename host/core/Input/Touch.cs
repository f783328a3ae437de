using System.Numerics;

namespace CardTable.Host;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger on the screen; on the desktop the primary mouse button stands in for finger 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
