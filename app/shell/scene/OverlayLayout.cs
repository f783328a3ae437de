using System.Numerics;
using CardTable.Host;

/// <summary>
/// The hidden frame-rate and speed overlay: two lines at the top of the screen, over the tables and
/// dialogs and under the fade, opened by tapping the main menu's title.
/// </summary>
internal static class OverlayLayout
{
    /// <summary>Over the shell's canvas, under the screen fade.</summary>
    public const int CanvasOrder = 900;

    public static DisplayFrameRate Build(SceneObject parent, GameController controller)
    {
        SceneObject canvasObject = parent.AddChild("Overlay");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceSize = new Vector2(1280, 720);
        canvas.SortOrder = CanvasOrder;
        canvasObject.AddComponent<CanvasFit>();

        Label fps = Line(canvasObject, "FPS", -4);
        Label ips = Line(canvasObject, "IPS", -28);
        return canvasObject.AddComponent<DisplayFrameRate>(d =>
        {
            d.controller = controller;
            d.fps = fps;
            d.ips = ips;
        });
    }

    /// <summary>
    /// Makes the object a silent tap area for the gesture. Call it once the scene is awake: the
    /// shell's canvas gives the buttons it holds at waking a click, which would give the secret away.
    /// </summary>
    public static void AddTapArea(SceneObject target, DisplayFrameRate overlay)
    {
        var area = new SceneObject("Overlay tap area");
        area.Rect().Stretch();
        area.AddComponent<Image>().Colour = Colour.Clear;
        area.AddComponent<Button>().Clicked += overlay.Click;
        target.Scene!.Add(area, target);
    }

    private static Label Line(SceneObject canvas, string name, float y)
    {
        Label line = UiKit.Text(canvas, name, "", 18, Colour.White, TextAnchor.MiddleCenter, bold: true);
        line.Wrap = false;
        line.SceneObject.Place(UiKit.Top, UiKit.Top, new Vector2(0, y), new Vector2(900, 24));
        return line;
    }
}
