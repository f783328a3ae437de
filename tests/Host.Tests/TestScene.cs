/*
 * Builds the canvases, buttons, images, camera and sprites that the tests put in their scenes, and
 * a component that logs its own lifecycle. The UI builders add a child to the given parent and
 * position it through its UiRect, so parents come first and later siblings are drawn above earlier
 * ones. World objects need a camera in the scene before they can be tapped or drawn.
 */
using System.Numerics;
using CardTable.Host;

namespace Host.Tests;

/// <summary>Small builders for the scenes the tests need; screen 1280×720, one unit one pixel.</summary>
internal static class TestScene
{
    public static Canvas Canvas(Scene scene, int sortOrder = 0, string name = "Canvas")
    {
        Canvas canvas = scene.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A button with an image and a centred label, its bottom-left corner at (x, y).</summary>
    public static Button Button(SceneObject parent, string text, float x, float y, float w = 200, float h = 60)
    {
        // The text becomes both the object's name and its label.
        SceneObject obj = parent.AddChild(text);
        obj.AddComponent<Image>().Colour = Colour.Grey;
        // PlaceAt needs a UiRect, which the image has brought along, so it can't be called before
        // the image is added.
        PlaceAt(obj, x, y, w, h);
        Button button = obj.AddComponent<Button>();
        Label label = obj.AddChild("Text").AddComponent<Label>();
        label.GetComponent<UiRect>()!.Stretch();
        label.Text = text;
        label.Anchor = TextAnchor.MiddleCenter;
        return button;
    }

    public static Image Image(SceneObject parent, float x, float y, float w, float h, string name = "Image")
    {
        SceneObject obj = parent.AddChild(name);
        Image image = obj.AddComponent<Image>();
        PlaceAt(obj, x, y, w, h);
        return image;
    }

    public static Image FullScreenImage(SceneObject parent, string name = "Blocker")
    {
        Image image = parent.AddChild(name).AddComponent<Image>();
        image.GetComponent<UiRect>()!.Stretch();
        return image;
    }

    /// <summary>
    /// Anchor and pivot are both at the bottom left, so (x, y) is the offset of the object's corner
    /// from its parent's corner. The object must already have a UiRect.
    /// </summary>
    public static void PlaceAt(SceneObject obj, float x, float y, float w, float h) =>
        obj.GetComponent<UiRect>()!.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    /// <summary>A camera at the origin showing 5 units above and below the centre: 72 pixels a unit.</summary>
    public static Camera Camera(Scene scene)
    {
        // No view size is set here, so the 72 pixels a unit (720 / 10) rest on the camera's
        // defaults.
        SceneObject obj = scene.CreateObject("Camera");
        obj.LocalPosition = new Vector3(0, 0, -10);
        return obj.AddComponent<Camera>();
    }

    public static Sprite SolidSprite(string name, int w, int h, float pixelsPerUnit = 100)
    {
        var image = new PixelImage(w, h) { Name = name };
        // Fills all four channels, which makes the image opaque white. At the default scale, 100
        // by 140 pixels make a sprite of 1 by 1.4 units.
        Array.Fill(image.Rgba, (byte)255);
        return new Sprite(image, pixelsPerUnit);
    }
}

/// <summary>A component that writes down its hooks, for tests of the order they run in.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Can be set to a list shared by several recorders, whose tags then tell the entries apart.
    /// </summary>
    public List<string> Events { get; set; } = [];

    public string Tag { get; set; } = "";

    /// <summary>
    /// Read once, in OnCreate; setting it later starts nothing.
    /// </summary>
    public Func<System.Collections.IEnumerator>? RoutineOnCreate { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Events.Add(Tag + "create");
        if (RoutineOnCreate is not null)
        {
            StartRoutine(RoutineOnCreate());
        }
    }

    protected override void OnActivate() => Events.Add(Tag + "activate");

    protected override void OnFirstFrame() => Events.Add(Tag + "first");

    /// <summary>
    /// Adds the frame number: with tag "a", frame 3 is written as "aframe3".
    /// </summary>
    protected override void OnFrame() => Events.Add(Tag + "frame" + Scene!.Clock.FrameCount);

    protected override void OnDeactivate() => Events.Add(Tag + "deactivate");

    protected override void OnRemove() => Events.Add(Tag + "remove");
}
