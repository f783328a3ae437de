using System.Numerics;
using CardTable.Host;

namespace App.Window.Tests;

/// <summary>What the table tests look for on any table; asked on the frame thread, or of a picture's colours.</summary>
public static class Tables
{
    /// <summary>The table's green cloth, where no card, chip or button lies.</summary>
    public static bool IsFelt(Colour c) => c.G > c.R + 0.05f && c.G > c.B + 0.05f;

    /// <summary>Where a scene label's text lies, in world units: left, bottom, right, top.</summary>
    public static (float Left, float Bottom, float Right, float Top) TextBox(WorldLabel label)
    {
        Vector2 size = label.MeasuredSize;
        Vector3 at = label.SceneObject.Position;
        // Anchors run left to right, then upper to lower, three a row.
        float left = at.X - (int)label.Anchor % 3 * 0.5f * size.X;
        float bottom = at.Y - (1f - (int)label.Anchor / 3 * 0.5f) * size.Y;
        return (left, bottom, left + size.X, bottom + size.Y);
    }

    /// <summary>Whether two labels' texts share any of the table.</summary>
    public static bool Overlap(WorldLabel a, WorldLabel b)
    {
        var (al, ab, ar, at) = TextBox(a);
        var (bl, bb, br, bt) = TextBox(b);
        return al < br && bl < ar && ab < bt && bb < at;
    }

    /// <summary>The buttons of the person's moves (bids, calls and the like).</summary>
    public static Button[] MoveButtons(Gamemode table) =>
        table.GetComponentInChildren<MoveList>()?.GetComponentsInChildren<Button>().ToArray() ?? [];

    /// <summary>Whether a deal is over and its "Next Round" button waits for the person.</summary>
    public static bool RoundOver(Gamemode table) =>
        table.SceneObject.GetComponentsInChildren<Button>().Any(b => b.LabelText == "Next Round" && b.IsActiveAndEnabled);

    /// <summary>Whether every card has come to its place, so that a picture shows the table at rest.</summary>
    public static bool Settled(Gamemode table) =>
        table.GetComponentsInChildren<CardEffectBase>().All(c => Vector3.Distance(c.SceneObject.Position, c.TargetPosition) < 0.01f);
}
