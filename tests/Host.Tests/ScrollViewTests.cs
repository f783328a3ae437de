using System.Numerics;
using CardTable.Host;

namespace Host.Tests;

/// <summary>Scroll views made of text alone, as long dialogs are: wheel, drag, their ends and the bar that shows there is more.</summary>
public sealed class ScrollViewTests
{
    /// <summary>A 300×200 view at (100, 100) with a label as content, and nothing in it that catches the pointer.</summary>
    public static (ScrollView View, UiRect Content) TextView(SceneObject canvas, float contentHeight)
    {
        SceneObject viewObject = canvas.AddChild("View");
        ScrollView view = viewObject.AddComponent<ScrollView>();
        TestScene.PlaceAt(viewObject, 100, 100, 300, 200);
        UiRect content = viewObject.AddChild("Content").AddComponent<UiRect>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, contentHeight);
        Label text = content.SceneObject.AddChild("Text").AddComponent<Label>();
        text.GetComponent<UiRect>()!.Stretch();
        text.Text = "Rules";
        view.Content = content;
        return (view, content);
    }

    [Fact]
    public void Text_alone_scrolls_with_the_wheel_and_a_drag_and_stops_at_both_ends()
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        // The panel behind the view catches taps, as a dialog's card does.
        TestScene.Image(canvas.SceneObject, 0, 0, 1280, 720, "Card");
        (ScrollView view, UiRect content) = TextView(canvas.SceneObject, contentHeight: 500);
        host.Step();

        host.Scroll(new Vector2(200, 200), -2);
        Assert.Equal(80, content.AnchoredPosition.Y, 3);
        host.Scroll(new Vector2(200, 200), -100);
        Assert.Equal(300, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, view.VerticalNormalizedPosition, 3);
        Assert.False(view.HasMoreAfter);
        Assert.True(view.HasMoreBefore);

        host.Drag(new Vector2(200, 150), new Vector2(200, 250));
        Assert.Equal(300, content.AnchoredPosition.Y, 3);
        host.Drag(new Vector2(200, 250), new Vector2(200, 130));
        Assert.Equal(180, content.AnchoredPosition.Y, 3);
        host.Scroll(new Vector2(200, 200), 100);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        Assert.False(view.HasMoreBefore);

        // Outside the view the wheel scrolls nothing.
        host.Scroll(new Vector2(600, 200), -2);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_scroll_bar_shows_only_while_the_content_does_not_fit_and_follows_the_position()
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        (ScrollView view, UiRect content) = TextView(canvas.SceneObject, contentHeight: 800);
        host.Step();

        // 200 of 800 in view: a thumb a quarter of the track, at its top, along the right edge.
        Rect top = view.ScrollBarThumb!.Value;
        float track = 200 - 2 * ScrollView.BarInset;
        Assert.Equal(track / 4, top.Height, 2);
        Assert.Equal(300 - ScrollView.BarInset, top.YMax, 2);
        Assert.Equal(400 - ScrollView.BarInset, top.XMax, 2);
        Assert.Contains(host.LastFrame, line => line.StartsWith("rect " + top, StringComparison.Ordinal));

        host.Scroll(new Vector2(200, 200), -100);
        Rect bottom = view.ScrollBarThumb!.Value;
        Assert.Equal(100 + ScrollView.BarInset, bottom.Y, 2);
        host.Step();
        Assert.Contains(host.LastFrame, line => line.StartsWith("rect " + bottom, StringComparison.Ordinal));

        content.SetHeight(150);
        host.Step();
        Assert.Null(view.ScrollBarThumb);
        Assert.False(view.HasMoreAfter || view.HasMoreBefore);
        Assert.DoesNotContain(host.LastFrame, line => line.StartsWith("rect ", StringComparison.Ordinal));
    }
}
