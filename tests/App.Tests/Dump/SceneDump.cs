using System.Globalization;
using System.Numerics;
using System.Text;
using CardTable.Host;

namespace App.Tests.Dump;

/// <summary>
/// What a person can see of a tree of scene objects, as plain text in tree order: every object's
/// name, whether it is switched on and where it stands, and under it what its drawn parts show
/// (sprites and their tints and sorting, labels' texts, buttons and whether they take a tap,
/// the rectangles of canvases and user-interface elements). Two equal pictures give equal texts.
/// </summary>
public static class SceneDump
{
    public static string Of(SceneObject root)
    {
        var text = new StringBuilder();
        Write(root, 0, text);
        return text.ToString();
    }

    private static void Write(SceneObject node, int depth, StringBuilder text)
    {
        string indent = new(' ', 2 * depth);
        text.Append(indent).Append(node.Name);
        if (!node.ActiveSelf)
        {
            text.Append(" (off)");
        }
        text.Append(" at ").Append(Point(node.Position)).Append('\n');
        foreach (Component component in node.Components)
        {
            if (Describe(component) is { } line)
            {
                text.Append(indent).Append("  - ").Append(line).Append(component.Enabled ? "" : " (disabled)").Append('\n');
            }
        }
        foreach (SceneObject child in node.Children)
        {
            Write(child, depth + 1, text);
        }
    }

    /// <summary>The part of a component that shows; null for components that draw nothing.</summary>
    private static string? Describe(Component component) => component switch
    {
        SpriteRenderer sprite => $"sprite {sprite.Sprite?.Name ?? "none"} tint {sprite.Colour} order {Number(sprite.SortingOrder)}",
        WorldLabel label => $"world label {Quote(label.Text)} colour {label.Colour} size {Number(label.FontSize)} order {Number(label.SortingOrder)}",
        Canvas canvas => $"canvas order {Number(canvas.SortOrder)} covers {CanvasArea(canvas)}",
        UiRect rect => $"rect {Area(rect.ScreenRect)}",
        Image image => $"image {image.Sprite?.Name ?? "plain"} colour {image.Colour}",
        Label label => $"label {Quote(label.Text)} colour {label.Colour} size {Number(label.FontSize)}",
        Button button => button.Interactable ? "button" : "button (not interactable)",
        _ => null,
    };

    /// <summary>A canvas covers the screen; in its own units that is the screen over its scale.</summary>
    private static string CanvasArea(Canvas canvas)
    {
        ScreenInfo? screen = canvas.Scene?.Screen;
        if (screen is null)
        {
            return "no screen";
        }
        float scale = canvas.ScaleFactor;
        return $"{Number(screen.Width / scale)}x{Number(screen.Height / scale)} units at scale {Number(scale)}";
    }

    private static string Point(Vector3 p) => $"({Number(p.X)}, {Number(p.Y)}, {Number(p.Z)})";

    private static string Area(Rect? rect) => rect is { } r
        ? $"({Number(r.X)}, {Number(r.Y)}) {Number(r.Width)}x{Number(r.Height)}"
        : "none";

    /// <summary>Two places: finer differences are easing noise no one sees. Minus zero reads as zero.</summary>
    private static string Number(float value)
    {
        double rounded = Math.Round(value, 2, MidpointRounding.AwayFromZero);
        return (rounded == 0 ? 0 : rounded).ToString("0.00", CultureInfo.InvariantCulture);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Quote(string text) => "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal) + "\"";
}
