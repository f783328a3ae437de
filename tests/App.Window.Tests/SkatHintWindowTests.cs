using System.Numerics;
using CardTable.Host;

namespace App.Window.Tests;

/// <summary>
/// The Skat hints in a real window, in the real font: one line per hint, left of the tricks and
/// above the person's hand, at the window's usual shapes. Needs an X display: run under xvfb-run.
/// </summary>
public sealed class SkatHintWindowTests
{
    [Fact]
    public void The_hints_keep_one_line_each_clear_of_the_tricks_and_the_hand()
    {
        using var app = WindowApp.RealMenu("Skat hints");
        SkatGamemode table = app.OpenMatch<SkatGamemode>(SkatTable.Template, "Skat");
        WorldLabel board = app.OnFrame(() => table.GetComponentInChildren<SkatScoreboard>()!.text!);
        // The hints are measured in the frame that shows all six, before the bidding moves them on.
        Vector2 size = default;
        float line = 0, scale = 0;
        Vector3 corner = default;
        Assert.True(app.WaitFor(() =>
        {
            string hints = board.Text;
            if (hints.Split('\n').Length != 6 || !Tables.Settled(table))
            {
                return false;
            }
            board.Text = "Null";
            float one = board.MeasuredSize.Y;
            board.Text = hints;
            (size, line, corner, scale) = (board.MeasuredSize, one, board.SceneObject.Position, table.SceneObject.LossyScale.X);
            return true;
        }, 30), "no hints showed");
        app.SaveScreenshot(Screenshots.PathOf("skat-hints.png"));

        Assert.True(size.Y <= 6 * line + 1e-3f, $"the hints wrap: {size.Y:0.00} high for six lines of {line:0.00}");
        Assert.True(corner.X + size.X <= (SkatTable.TrickPositions[1].X - 0.665f) * scale, "the hints run under the left seat's trick");
        Assert.True(corner.Y - size.Y >= (SkatTable.HandPositions[0].Y + 0.935f) * scale, "the hints run into the person's hand");
        Assert.Empty(app.Errors());
    }
}
