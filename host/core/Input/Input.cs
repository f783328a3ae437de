using System.Numerics;

namespace CardTable.Host;

/// <summary>The state of mouse, touch and keyboard for the frame under way.</summary>
public sealed class Input
{
    private InputSnapshot current = new() { TypedText = "" };
    private InputSnapshot previous = new() { TypedText = "" };

    /// <summary>The pointer in screen pixels, origin bottom left, y up.</summary>
    public Vector2 MousePosition => current.MousePosition;

    public float WheelDelta => current.WheelDelta;

    public string TypedText => current.TypedText ?? "";

    /// <summary>Whether the button is held (0 primary, 1 secondary, 2 middle).</summary>
    public bool GetMouseButton(int button) => (current.MouseButtons & (1 << button)) != 0;

    /// <summary>Whether the button went down this frame.</summary>
    public bool GetMouseButtonDown(int button) => GetMouseButton(button) && (previous.MouseButtons & (1 << button)) == 0;

    /// <summary>Whether the button went up this frame.</summary>
    public bool GetMouseButtonUp(int button) => !GetMouseButton(button) && (previous.MouseButtons & (1 << button)) != 0;

    public bool IsKeyDown(Key key) => (current.KeysDown & InputSnapshot.Bit(key)) != 0;

    /// <summary>Pressed this frame, or repeated by the keyboard while held.</summary>
    public bool IsKeyPressed(Key key) => (current.KeysPressed & InputSnapshot.Bit(key)) != 0;

    /// <summary>Fingers on the screen: the primary mouse button counts as one, also in the frame it is released.</summary>
    public int TouchCount => GetMouseButton(0) || GetMouseButtonUp(0) ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "No such touch this frame.");
        }
        TouchPhase phase = GetMouseButtonDown(0) ? TouchPhase.Began
            : GetMouseButtonUp(0) ? TouchPhase.Ended
            : current.MousePosition != previous.MousePosition ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, current.MousePosition, phase);
    }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 MouseDelta => current.MousePosition - previous.MousePosition;

    internal void Advance(in InputSnapshot next)
    {
        previous = current;
        current = next with { TypedText = next.TypedText ?? "" };
    }
}
