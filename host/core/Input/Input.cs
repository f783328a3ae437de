using System.Numerics;

namespace CardTable.Host;

/// <summary>The state of mouse, touch and keyboard for the frame under way.</summary>
public sealed class Input
{
    private const int Buttons = 3;

    private readonly List<MouseButtonEvent> buttonEvents = [];
    private InputSnapshot current = new() { TypedText = "" };
    private InputSnapshot previous = new() { TypedText = "" };
    private int pressedThisFrame;
    private int releasedThisFrame;

    /// <summary>The pointer in screen pixels, origin bottom left, y up.</summary>
    public Vector2 MousePosition => current.MousePosition;

    public float WheelDelta => current.WheelDelta;

    public string TypedText => current.TypedText ?? "";

    /// <summary>Whether the button is held (0 primary, 1 secondary, 2 middle).</summary>
    public bool GetMouseButton(int button) => (current.MouseButtons & (1 << button)) != 0;

    /// <summary>Whether the button went down this frame, also when it came up again within it.</summary>
    public bool GetMouseButtonDown(int button) => (pressedThisFrame & (1 << button)) != 0;

    /// <summary>Whether the button went up this frame, also when it went down within it.</summary>
    public bool GetMouseButtonUp(int button) => (releasedThisFrame & (1 << button)) != 0;

    /// <summary>The presses and releases of this frame in the order they happened, each changing what is held.</summary>
    public IReadOnlyList<MouseButtonEvent> ButtonEvents => buttonEvents;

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
        CollectButtonEvents();
    }

    /// <summary>
    /// Takes the reported events that change what is held, in order, and closes any gap between
    /// them and the buttons held now (a backend that reports only the state, or an event the window
    /// system never sent), so that every press is followed by exactly one release.
    /// </summary>
    private void CollectButtonEvents()
    {
        buttonEvents.Clear();
        pressedThisFrame = 0;
        releasedThisFrame = 0;
        int held = previous.MouseButtons;
        if (current.ButtonEvents is { } reported)
        {
            foreach (MouseButtonEvent e in reported)
            {
                if (e.Button >= 0 && e.Button < Buttons)
                {
                    Apply(e, ref held);
                }
            }
        }
        for (int button = 0; button < Buttons; button++)
        {
            bool wanted = (current.MouseButtons & (1 << button)) != 0;
            if (wanted != ((held & (1 << button)) != 0))
            {
                Apply(new MouseButtonEvent(button, wanted, current.MousePosition), ref held);
            }
        }
    }

    private void Apply(MouseButtonEvent e, ref int held)
    {
        int bit = 1 << e.Button;
        bool isHeld = (held & bit) != 0;
        if (e.IsDown == isHeld)
        {
            return;
        }
        held ^= bit;
        buttonEvents.Add(e);
        if (e.IsDown)
        {
            pressedThisFrame |= bit;
        }
        else
        {
            releasedThisFrame |= bit;
        }
    }
}
