using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// What a backend read from the devices for one frame. Positions are screen pixels with the origin
/// at the bottom left and y up, like every screen position of the host.
/// </summary>
public readonly record struct InputSnapshot
{
    public Vector2 MousePosition { get; init; }

    /// <summary>Buttons held at the end of the frame's input: bit 0 the primary (left), bit 1 the secondary, bit 2 the middle.</summary>
    public int MouseButtons { get; init; }

    /// <summary>
    /// Every press and release since the last frame, in the order they happened; a press and its
    /// release may both fall within one frame. Null when the backend knows only which buttons are
    /// held: then the change of <see cref="MouseButtons"/> stands for them.
    /// </summary>
    public IReadOnlyList<MouseButtonEvent>? ButtonEvents { get; init; }

    /// <summary>Wheel steps this frame; positive when the wheel turns away from the user, which scrolls towards the top.</summary>
    public float WheelDelta { get; init; }

    /// <summary>Text typed this frame, in order.</summary>
    public string TypedText { get; init; }

    /// <summary>Keys held, one bit per <see cref="Key"/>.</summary>
    public int KeysDown { get; init; }

    /// <summary>Keys pressed this frame, key repeats included, one bit per <see cref="Key"/>.</summary>
    public int KeysPressed { get; init; }

    public static int Bit(Key key) => 1 << (int)key;
}
