/*
 * Builds one InputSnapshot per frame from raylib's polled state and, where installed, the events
 * caught by WindowEvents. Read turns keys and buttons into bit masks and flips the mouse to y-up.
 * It also drains the queue of typed characters, so a second call in the same frame would find that
 * text gone.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace CardTable.Host.Desktop;

/// <summary>
/// Reads what raylib collected from the devices since the last frame, in the host's y-up pixels;
/// mouse presses, releases and wheel steps come from <see cref="WindowEvents"/> where it is installed.
/// </summary>
internal static class RaylibInput
{
    /// <summary>
    /// Several physical keys may feed one Key, and any of them sets its bit: either Shift key gives
    /// Key.Shift. A key without a row here is not reported in the masks.
    /// </summary>
    private static readonly (Key Key, KeyboardKey[] Keys)[] KeyMap =
    [
        (Key.Backspace, [KeyboardKey.Backspace]),
        (Key.Delete, [KeyboardKey.Delete]),
        (Key.Left, [KeyboardKey.Left]),
        (Key.Right, [KeyboardKey.Right]),
        (Key.Up, [KeyboardKey.Up]),
        (Key.Down, [KeyboardKey.Down]),
        (Key.Home, [KeyboardKey.Home]),
        (Key.End, [KeyboardKey.End]),
        (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (Key.Escape, [KeyboardKey.Escape]),
        (Key.Tab, [KeyboardKey.Tab]),
        (Key.A, [KeyboardKey.A]),
        (Key.C, [KeyboardKey.C]),
        (Key.V, [KeyboardKey.V]),
        (Key.X, [KeyboardKey.X]),
        (Key.Control, [KeyboardKey.LeftControl, KeyboardKey.RightControl]),
        (Key.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        (Key.Alt, [KeyboardKey.LeftAlt, KeyboardKey.RightAlt]),
    ];

    /// <summary>
    /// The height must be the window's current one, as it is what flips y: at 720 pixels, a mouse y
    /// of 100 becomes 620.
    /// </summary>
    public static InputSnapshot Read(int screenHeight)
    {
        Vector2 mouse = Raylib.GetMousePosition();
        // Left is 1, right 2 and middle 4, so left and middle held together give 5.
        int buttons = (Raylib.IsMouseButtonDown(MouseButton.Left) ? 1 : 0)
            | (Raylib.IsMouseButtonDown(MouseButton.Right) ? 2 : 0)
            | (Raylib.IsMouseButtonDown(MouseButton.Middle) ? 4 : 0);
        int down = 0;
        int pressed = 0;
        foreach ((Key key, KeyboardKey[] keys) in KeyMap)
        {
            foreach (KeyboardKey k in keys)
            {
                if (Raylib.IsKeyDown(k))
                {
                    down |= InputSnapshot.Bit(key);
                }
                // Auto-repeat counts as a press, so a held Backspace keeps setting its bit in
                // later frames.
                if (Raylib.IsKeyPressed(k) || Raylib.IsKeyPressedRepeat(k))
                {
                    pressed |= InputSnapshot.Bit(key);
                }
            }
        }
        // Stays null without WindowEvents; the button mask and raylib's own wheel movement are
        // then what the snapshot carries.
        MouseButtonEvent[]? events = null;
        float wheel = Raylib.GetMouseWheelMove();
        if (WindowEvents.Installed)
        {
            events = WindowEvents.TakeButtons(screenHeight);
            wheel = WindowEvents.TakeWheel();
        }
        return new InputSnapshot
        {
            MousePosition = new Vector2(mouse.X, screenHeight - mouse.Y),
            MouseButtons = buttons,
            ButtonEvents = events,
            WheelDelta = wheel,
            TypedText = Typed(),
            KeysDown = down,
            KeysPressed = pressed,
        };
    }

    private static string Typed()
    {
        StringBuilder? typed = null;
        // Raylib returns one queued character per call and 0 once the queue is empty, so several
        // typed within a frame are kept in order.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Surrogates and out-of-range values are dropped, since the Rune constructor would
            // throw on them.
            if (Rune.IsValid(c))
            {
                (typed ??= new StringBuilder()).Append(new Rune(c).ToString());
            }
        }
        return typed?.ToString() ?? "";
    }
}
