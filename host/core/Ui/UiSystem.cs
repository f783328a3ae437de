using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// Turns the frame's pointer and keyboard input into taps, drags, wheel scrolls and typing. A press
/// goes to the topmost thing under it and stops there; the tap happens on release when the pointer
/// is still over the same receiver and has not been dragged. A drag beyond a few pixels inside a
/// scroll view scrolls it instead.
/// </summary>
internal sealed class UiSystem(Scene scene)
{
    /// <summary>Screen pixels a press may move and still count as a tap.</summary>
    public const float DragThreshold = 10f;

    private readonly HitTester hitTester = new();
    private PointerHit pressed;
    private bool pressActive;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    public InputField? Focused { get; private set; }

    public PointerHit HitTest(Vector2 screenPoint)
    {
        UiLayout.Run(scene);
        return hitTester.HitTest(scene, screenPoint);
    }

    public void SetFocus(InputField? field)
    {
        if (Focused == field)
        {
            return;
        }
        InputField? old = Focused;
        Focused = field;
        old?.RaiseFocusLost();
        field?.OnFocused();
    }

    public void ProcessInput()
    {
        Input input = scene.Input;
        Vector2 position = input.MousePosition;
        // Each press and release in the order it happened, so that a quick click whose press and
        // release fall between two frames still counts, and two clicks in one frame count twice.
        foreach (MouseButtonEvent e in input.ButtonEvents)
        {
            if (e.Button != 0)
            {
                continue;
            }
            if (e.IsDown)
            {
                Press(e.Position);
            }
            else if (pressActive)
            {
                // Where the pointer went before the release decides whether this was a drag.
                Hold(e.Position);
                Release(e.Position);
            }
        }
        if (pressActive && input.GetMouseButton(0))
        {
            Hold(position);
        }
        else if (pressActive)
        {
            Release(position);
        }
        if (input.WheelDelta != 0)
        {
            HitTest(position).Scroller?.Wheel(input.WheelDelta);
        }
        if (Focused is { } field)
        {
            if (!field.IsActiveAndEnabled || field.IsDestroyed)
            {
                SetFocus(null);
            }
            else
            {
                field.HandleKeys(input, scene.Clipboard);
            }
        }
    }

    private void Press(Vector2 position)
    {
        pressed = HitTest(position);
        pressActive = true;
        dragging = false;
        pressPosition = lastPosition = position;
        if (Focused is not null && pressed.Handler != Focused)
        {
            SetFocus(null);
        }
        if (pressed.Handler is Button button)
        {
            button.IsPressed = true;
        }
    }

    private void Hold(Vector2 position)
    {
        if (!dragging && pressed.Scroller is not null && Vector2.Distance(position, pressPosition) > DragThreshold)
        {
            dragging = true;
            ClearPressedLook();
            // The drag takes over from where the press started, so the content does not jump.
            lastPosition = pressPosition;
        }
        if (dragging)
        {
            pressed.Scroller!.DragBy(position - lastPosition);
        }
        lastPosition = position;
    }

    private void Release(Vector2 position)
    {
        pressActive = false;
        ClearPressedLook();
        if (dragging || pressed.IsEmpty)
        {
            return;
        }
        PointerHit released = HitTest(position);
        if (released.Receiver is null || released.Receiver != pressed.Receiver)
        {
            return;
        }
        switch (released.Receiver)
        {
            case Button button:
                button.RaiseClicked();
                break;
            case InputField field:
                field.TapAt(position);
                break;
            case TapArea area:
                area.RaiseTapped();
                break;
        }
    }

    private void ClearPressedLook()
    {
        if (pressed.Handler is Button button)
        {
            button.IsPressed = false;
        }
    }
}
