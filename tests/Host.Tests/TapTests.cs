/*
 * Checks which object a tap, a drag or a scroll step reaches, with no window open. Each test
 * builds a small scene with the TestScene helpers, hooks handlers that count or list what was hit,
 * sends input through the host, then compares the tally. Screen points are in pixels with y
 * growing upwards, while TapWorld takes a point in world units that the scene's camera maps to the
 * screen. The cases cover stacking on the UI and in the world, what blocks a tap and what lets it
 * through, and how a drag differs from a click.
 */
using System.Numerics;
using CardTable.Host;

namespace Host.Tests;

public sealed class TapTests
{
    [Fact]
    public void ATapGoesToTheTopmostButtonByCanvasOrderThenDrawOrder()
    {
        using var host = new HeadlessHost();
        // The higher canvas is made first, so creation order and sort order disagree, and only a
        // hit test that puts sort order first yields "high".
        Canvas high = TestScene.Canvas(host.Scene, sortOrder: 5, name: "High");
        Canvas low = TestScene.Canvas(host.Scene, sortOrder: 1, name: "Low");
        var clicks = new List<string>();
        // Created first but on the higher canvas: above the button of the lower one.
        TestScene.Button(high.SceneObject, "High", 100, 100).Clicked += () => clicks.Add("high");
        TestScene.Button(low.SceneObject, "Low", 100, 100).Clicked += () => clicks.Add("low");
        TestScene.Button(low.SceneObject, "Under", 400, 100).Clicked += () => clicks.Add("under");
        // Over spans x 450 to 650 and y 120 to 180, Under x 400 to 600 and y 100 to 160. They
        // overlap at (500, 140), where the later sibling wins, while (410, 110) lies on Under
        // alone.
        TestScene.Button(low.SceneObject, "Over", 450, 120).Clicked += () => clicks.Add("over");

        host.Tap(new Vector2(150, 130));
        host.Tap(new Vector2(500, 140));
        host.Tap(new Vector2(410, 110));

        Assert.Equal(["high", "over", "under"], clicks);
    }

    [Fact]
    public void AFullScreenImageAbsorbsEveryTapBeneathItUntilItStopsBeingATarget()
    {
        using var host = new HeadlessHost();
        Canvas menu = TestScene.Canvas(host.Scene);
        int clicks = 0;
        TestScene.Button(menu.SceneObject, "New", 100, 100).Clicked += () => clicks++;
        Canvas fade = TestScene.Canvas(host.Scene, sortOrder: 1000, name: "Fade");
        Image fader = TestScene.FullScreenImage(fade.SceneObject);
        // The fader can't be seen but still takes taps: what blocks is RaycastTarget, not the
        // colour's alpha.
        fader.Colour = Colour.Clear;
        SceneObject card = WorldCard(host, out int[] cardTaps);

        // TapButton reports whether the button got the click. The card in the world is tried as
        // well, since the UI must also shield what lies behind it.
        Assert.False(host.TapButton("New"));
        host.TapWorld(card.Position);
        Assert.Equal((0, 0), (clicks, cardTaps[0]));

        // With the fader still in place and on top, this one switch lets both taps through, so
        // each count goes from 0 to 1.
        fader.RaycastTarget = false;
        Assert.True(host.TapButton("New"));
        host.TapWorld(card.Position);
        Assert.Equal((1, 1), (clicks, cardTaps[0]));
    }

    [Fact]
    public void LabelsLetTapsThroughAndADisabledButtonStillBlocks()
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        int under = 0;
        TestScene.Button(canvas.SceneObject, "Under", 100, 100, 300, 100).Clicked += () => under++;
        // The caption is added after the button and given the same rectangle, so it lies over all
        // of it and any tap on the button must pass through the caption.
        Label caption = canvas.SceneObject.AddChild("Caption").AddComponent<Label>();
        TestScene.PlaceAt(caption.SceneObject, 100, 100, 300, 100);
        caption.Text = "On top";

        host.Tap(new Vector2(150, 150));
        Assert.Equal(1, under);

        Button disabled = TestScene.Button(canvas.SceneObject, "Disabled", 100, 100, 300, 100);
        int disabledClicks = 0;
        disabled.Clicked += () => disabledClicks++;
        // A disabled button raises no click but still takes the tap, so the count of the button
        // beneath stays at 1.
        disabled.Interactable = false;
        Assert.False(host.TapButton("Disabled"));
        Assert.Equal((1, 0), (under, disabledClicks));
    }

    [Fact]
    public void ATapCountsOnlyWhenItEndsOnTheButtonItStartedOn()
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        var clicks = new List<string>();
        TestScene.Button(canvas.SceneObject, "A", 100, 100).Clicked += () => clicks.Add("A");
        TestScene.Button(canvas.SceneObject, "B", 400, 100).Clicked += () => clicks.Add("B");

        // The first drag goes from A to B and clicks neither. The second moves 10 pixels across
        // and 5 up but stays on A, so it still counts as a click.
        host.Drag(new Vector2(150, 130), new Vector2(450, 130));
        host.Drag(new Vector2(150, 130), new Vector2(160, 135));

        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void WorldTapsGoToTheAreaDrawnOnTop()
    {
        using var host = new HeadlessHost();
        TestScene.Camera(host.Scene);
        var taps = new List<string>();
        Sprite sprite = TestScene.SolidSprite("card", 100, 140);
        // Each card is 1 unit wide: left covers x -0.5 to 0.5, the other two 0 to 1. At 0.25 all
        // three overlap; left and later tie on order 2, and the one created last wins. At 0.9
        // later beats right by its order, and at 3 there is nothing to hit.
        foreach ((string name, float x, int order) in new[] { ("left", 0f, 2), ("right", 0.5f, 1), ("later", 0.5f, 2) })
        {
            SceneObject card = host.Scene.CreateObject(name);
            card.LocalPosition = new Vector3(x, 0, 0);
            card.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; });
            card.AddComponent<TapArea>().Tapped += () => taps.Add(name);
        }

        host.TapWorld(new Vector3(-0.3f, 0, 0));
        host.TapWorld(new Vector3(0.25f, 0, 0));
        host.TapWorld(new Vector3(0.9f, 0.2f, 0));
        host.TapWorld(new Vector3(3, 0, 0));

        Assert.Equal(["left", "later", "later"], taps);
    }

    [Fact]
    public void DraggingInAScrollViewScrollsWithinItsEdgesAndClicksNothing()
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        SceneObject viewObject = canvas.SceneObject.AddChild("View");
        ScrollView view = viewObject.AddComponent<ScrollView>();
        viewObject.AddComponent<Image>().Colour = Colour.White;
        TestScene.PlaceAt(viewObject, 100, 100, 300, 200);
        UiRect content = viewObject.AddChild("Content").AddComponent<UiRect>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // The content hangs from the view's top edge and is 500 high in a view of 200, which
        // leaves 300 pixels to scroll.
        content.SizeDelta = new Vector2(0, 500);
        view.Content = content;
        int clicks = 0;
        Button row = TestScene.Button(content.SceneObject, "Row", 0, 0, 300, 50);
        row.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(300, 50));
        row.Clicked += () => clicks++;

        // The drag starts on the row, which fills y 250 to 300, and carries the content up by 100.
        // The row moves to 350 to 400, above the view's top at 300, and gets no click although it
        // was pressed.
        host.Drag(new Vector2(200, 280), new Vector2(200, 380));
        Assert.Equal(100, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, clicks);
        // The row now sits just above the view, cut off: a tap there reaches nothing.
        Assert.Null(host.Scene.TapReceiverAt(new Vector2(200, 375)));
        Assert.Same(view.GetComponent<Image>(), host.Scene.Ui.HitTest(new Vector2(200, 290)).Graphic);

        // Dragging 550 further would give 650, but the offset stops at 300. Two scroll steps then
        // take it back by 80, to 220, and the normalized position runs from 1 at the top to 0 at
        // the bottom.
        host.Drag(new Vector2(200, 150), new Vector2(200, 700));
        Assert.Equal(300, content.AnchoredPosition.Y, 3);
        host.Scroll(new Vector2(200, 200), 2);
        Assert.Equal(220, content.AnchoredPosition.Y, 3);
        Assert.Equal(1 - 220f / 300, view.VerticalNormalizedPosition, 3);
    }

    private static SceneObject WorldCard(HeadlessHost host, out int[] taps)
    {
        TestScene.Camera(host.Scene);
        SceneObject card = host.Scene.CreateObject("Card");
        card.AddComponent<SpriteRenderer>().Sprite = TestScene.SolidSprite("card", 100, 140);
        // A lambda can't capture an out parameter, so the count lives in a one-element array that
        // the handler and the caller share; the caller sees later taps through it.
        int[] counter = [0];
        card.AddComponent<TapArea>().Tapped += () => counter[0]++;
        taps = counter;
        return card;
    }
}
