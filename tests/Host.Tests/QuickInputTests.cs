/*
 * Checks that mouse input arriving between two frames is neither lost nor merged when the scene
 * next updates. Most tests feed the host presses, releases and moves, and then look at button
 * clicks, the scene's Input or the scroll position. The one about missing events bypasses the host
 * and passes hand-made snapshots to the scene through Frame.
 */
using System.Numerics;
using CardTable.Host;

namespace Host.Tests;

/// <summary>Presses and releases that the window system delivers between two frames, several of them at once.</summary>
public sealed class QuickInputTests
{
    [Fact]
    public void A_press_and_release_within_one_frame_click_once_and_two_of_them_twice()
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        var clicks = new List<string>();
        TestScene.Button(canvas.SceneObject, "A", 100, 100).Clicked += () => clicks.Add("A");
        TestScene.Button(canvas.SceneObject, "B", 400, 100).Clicked += () => clicks.Add("B");
        host.Step();

        // The click is there without a separate Step, so QuickTap runs the frame itself; Press and
        // Release below wait for the explicit one.
        host.QuickTap(new Vector2(150, 130));
        Assert.Equal(["A"], clicks);

        // Two clicks, on two buttons, before the next frame: both count, in order.
        host.Press(new Vector2(450, 130));
        host.Release();
        host.Press(new Vector2(150, 130));
        host.Release();
        host.Step();
        Assert.Equal(["A", "B", "A"], clicks);
        Assert.False(host.Scene.Input.GetMouseButton(0));
    }

    [Fact]
    public void The_input_reports_a_press_and_release_of_one_frame_as_both_and_holds_nothing()
    {
        using var host = new HeadlessHost();
        host.Step();
        host.QuickTap(new Vector2(10, 10));

        Input input = host.Scene.Input;
        // Down and up both hold for this frame although the button is no longer held, so code that
        // polls either one notices the tap.
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButtonUp(0));
        Assert.False(input.GetMouseButton(0));
        Assert.Equal([new MouseButtonEvent(0, true, new Vector2(10, 10)), new MouseButtonEvent(0, false, new Vector2(10, 10))], input.ButtonEvents);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);

        // The reports last one frame: a further step without new input clears the flags and the
        // event list.
        host.Step();
        Assert.False(input.GetMouseButtonDown(0) || input.GetMouseButtonUp(0));
        Assert.Empty(input.ButtonEvents);
    }

    [Theory]
    // A backend that knows only what is held: the change stands for the press and the release.
    [InlineData(false)]
    // A backend that reports events but missed one (the release happened outside the window).
    [InlineData(true)]
    public void Held_buttons_that_change_without_their_events_still_press_and_release(bool reportsEvents)
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        int clicks = 0;
        TestScene.Button(canvas.SceneObject, "A", 100, 100).Clicked += () => clicks++;
        Scene scene = host.Scene;
        var at = new Vector2(150, 130);
        // Null stands for a backend that reports no events at all, an empty array for one that
        // does but has none for this frame. In both cases the change in MouseButtons has to be
        // enough.
        MouseButtonEvent[]? none = reportsEvents ? [] : null;

        // MouseButtons goes from 1 to 0 over two frames, which must read as button 0 going down
        // and then up at the same place, and so as one click.
        Frame(scene, new InputSnapshot { MousePosition = at, MouseButtons = 1, ButtonEvents = none, TypedText = "" });
        Assert.True(scene.Input.GetMouseButtonDown(0));
        Frame(scene, new InputSnapshot { MousePosition = at, MouseButtons = 0, ButtonEvents = none, TypedText = "" });

        Assert.True(scene.Input.GetMouseButtonUp(0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_within_one_frame_scrolls_and_clicks_nothing_under_it()
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        (ScrollView view, UiRect content) = ScrollViewTests.TextView(canvas.SceneObject, contentHeight: 500);
        int clicks = 0;
        Button row = TestScene.Button(content.SceneObject, "Row", 0, 0, 300, 50);
        // Pins the row to the top left of the content. The view spans y 100 to 300, so the row
        // covers 250 to 300 and both drags below start on it at y 280.
        row.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(300, 50));
        row.Clicked += () => clicks++;
        host.Step();

        // A press and release that move less than the drag threshold are a click.
        host.QuickDrag(new Vector2(200, 280), new Vector2(204, 283));
        // The pointer moved 4 across and 3 up, a distance of 5, which still counts as a click and
        // leaves the content where it was.
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        Assert.Equal(1, clicks);

        // Moving up by 60 scrolls the content by the same 60 and cancels the click. With 500 of
        // content in a view of 200 the range is 300, so there is more on both sides.
        host.QuickDrag(new Vector2(200, 280), new Vector2(200, 340));
        Assert.Equal(60, content.AnchoredPosition.Y, 3);
        Assert.Equal(1, clicks);
        Assert.True(view.HasMoreAfter && view.HasMoreBefore);
    }

    /// <summary>
    /// Runs one complete frame of a thirtieth of a second on a 1280 by 720 screen. FinishFrame has
    /// to follow Update to close the frame before the next snapshot.
    /// </summary>
    private static void Frame(Scene scene, InputSnapshot input)
    {
        scene.Update(input, 1 / 30.0, 1280, 720);
        scene.FinishFrame();
    }
}
