using System.Numerics;
using CardTable.Host;

namespace App.Window.Tests;

/// <summary>
/// Where things show in the window, in pixels from its top left as pictures count them (the scene
/// counts from the bottom). Asked on the frame thread.
/// </summary>
public static class Pixels
{
    public static Rect FromTop(Rect r) => new(r.X, Scene.Current.Screen.Height - r.YMax, r.Width, r.Height);

    public static Rect Of(UiRect element) => FromTop(element.ScreenRect!.Value);

    public static Rect Of(Component element) => Of(element.GetComponent<UiRect>()!);

    /// <summary>A world point as the window's pixels from its top left.</summary>
    public static Vector2 Of(Vector3 world)
    {
        Scene scene = Scene.Current;
        Vector2 p = scene.MainCamera!.WorldToScreen(world);
        return new Vector2(p.X, scene.Screen.Height - p.Y);
    }

    /// <summary>A world rectangle around a centre, as the window's pixels from its top left.</summary>
    public static Rect Around(Vector3 centre, float width, float height)
    {
        Vector2 a = Of(centre - new Vector3(width / 2, height / 2, 0));
        Vector2 b = Of(centre + new Vector3(width / 2, height / 2, 0));
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }
}
