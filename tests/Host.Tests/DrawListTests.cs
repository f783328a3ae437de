using System.Numerics;
using CardTable.Host;

namespace Host.Tests;

/// <summary>Recorded frames compared with the picture on show, so that an unchanged picture need not be drawn again.</summary>
public sealed class DrawListTests
{
    private static readonly Rect Screen = new(0, 0, 1280, 720);

    [Fact]
    public void A_still_scene_records_the_same_frame_and_every_visible_change_differs()
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        Button button = TestScene.Button(canvas.SceneObject, "New", 100, 100);
        Label caption = button.GetComponentInChildren<Label>()!;
        TestScene.Camera(host.Scene);
        SceneObject card = host.Scene.CreateObject("Card");
        card.AddComponent<SpriteRenderer>().Sprite = TestScene.SolidSprite("card", 100, 140);
        host.Step();
        DrawList shown = Record(host);

        host.Step(3);
        Assert.True(Record(host).SameAs(shown));

        var changes = new (string What, Action Change, Action Undo)[]
        {
            ("text", () => caption.Text = "Old", () => caption.Text = "New"),
            ("colour", () => caption.Colour = Colour.Grey, () => caption.Colour = Colour.Black),
            ("place", () => card.LocalPosition = new Vector3(0.01f, 0, 0), () => card.LocalPosition = Vector3.Zero),
            ("turn", () => card.LocalRotation = SceneObject.RotationZ(1), () => card.LocalRotation = Quaternion.Identity),
            ("pressed look", () => host.Press(new Vector2(150, 130)), () => { host.Release(); }),
            ("gone", () => button.SceneObject.SetActive(false), () => button.SceneObject.SetActive(true)),
        };
        foreach ((string what, Action change, Action undo) in changes)
        {
            change();
            host.Step();
            Assert.False(Record(host).SameAs(shown), $"a change of {what} went unseen");
            undo();
            host.Step();
            Assert.True(Record(host).SameAs(shown), $"undoing the change of {what} left a difference");
        }
    }

    [Fact]
    public void What_lies_off_the_screen_or_outside_the_clipping_is_left_out_and_wavering_below_a_pixel_counts_for_nothing()
    {
        var sprite = TestScene.SolidSprite("card", 10, 10);
        DrawList Frame(float x, float textX, float hiddenTop, float jitter)
        {
            var list = new DrawList();
            list.Reset(Screen);
            list.Clear(Colour.Black);
            list.DrawSprite(sprite, new Vector2(x + jitter, 300), new Vector2(96, 134), 0, Colour.White);
            list.DrawText("Black Lady", new Vector2(textX, 660), 40, true, Colour.Black, new Vector2(textX, 660), 0);
            list.PushClip(new Rect(100, 100, 300, 200));
            list.DrawText("Section", new Vector2(120, hiddenTop), 22, true, Colour.Black, new Vector2(120, hiddenTop), 0);
            list.PopClip();
            return list;
        }

        DrawList shown = Frame(x: 640, textX: -890, hiddenTop: 900, jitter: 0);
        Assert.True(Frame(640, -1200, 1400, 0.00002f).SameAs(shown), "changes where nothing shows made a difference");
        Assert.False(Frame(640, -300, 900, 0).SameAs(shown), "a title coming onto the screen went unseen");
        Assert.False(Frame(640, -890, 290, 0).SameAs(shown), "a line scrolled into the clipped view went unseen");
        Assert.False(Frame(640.5f, -890, 900, 0).SameAs(shown), "half a pixel's move went unseen");
        // Off the screen the title is not even recorded: the clear, the card and the clip's two ends remain.
        Assert.Equal(4, shown.Count);

        var played = new RecordingDrawTarget();
        Frame(640, 10, 290, 0).ReplayTo(played);
        Assert.Equal(["clear #000000FF", "sprite card at (640,300) size (96,134) rot 0 #FFFFFFFF", "text \"Black Lady\" bold 40px at (10,660) #000000FF",
            "clip (100,100 300x200)", "text \"Section\" bold 22px at (120,290) #000000FF", "unclip"], played.Lines);
    }

    private static DrawList Record(HeadlessHost host)
    {
        var list = new DrawList();
        list.Reset(Screen);
        host.Scene.Draw(list);
        return list;
    }
}
