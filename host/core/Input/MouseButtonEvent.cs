using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// One press or release of a mouse button as the window system reported it, with the pointer's
/// position at that moment (screen pixels from the bottom left, y up).
/// </summary>
public readonly record struct MouseButtonEvent(int Button, bool IsDown, Vector2 Position);
