using System.Numerics;
using CardTable.Host;

namespace App.Tests.Tables.SkatScoreboard;

/// <summary>The hint lines are drawn as the table's other lines are, clear of the tricks and the left seat's pile.</summary>
public sealed class SkatScoreboardLookTests
{
    [Fact]
    public void The_hints_read_as_the_tables_own_lines()
    {
        using var host = new HeadlessHost();
        PowerPrefs.NewTempPrefStore();
        Gamemode table = host.Scene.Instantiate(SkatTable.Template).GetComponent<Gamemode>()!;
        WorldLabel board = table.GetComponentInChildren<global::SkatScoreboard>(includeInactive: true)!.text!;
        WorldLabel seat = table.SceneObject.FindChild("Score 0")!.GetComponent<WorldLabel>()!;

        Assert.Equal((seat.FontSize, seat.Bold, seat.Colour), (board.FontSize, board.Bold, board.Colour));

        // The lines start under the left seat's pile, clear of it, and left of the tricks.
        Vector3 corner = board.SceneObject.Position;
        Assert.Equal(TextAnchor.UpperLeft, board.Anchor);
        Assert.True(corner.Y < SkatTable.PilePositions[1].Y - 0.935f * SkatTable.PileScale, "the hints start on the left seat's pile");
        Assert.True(corner.X + board.WrapWidth <= SkatTable.TrickPositions[1].X - 0.665f, "the hints may run under the tricks");
    }
}
