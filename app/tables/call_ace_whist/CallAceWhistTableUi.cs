using System.Numerics;
using CardTable.Host;

/// <summary>
/// The Call-Ace Whist table's own user interface: the human's move buttons in a column in the
/// middle of the table, under the exchange (the middle is empty while bids and declarations are
/// made), the end-of-deal panel in the same place, and the tutorial messages. Everything is
/// placed from the screen's centre in the 1280 × 720 reference (72 units to a world unit).
/// </summary>
internal static class CallAceWhistTableUi
{
    /// <summary>The column's top, from the centre: just under the exchange's cards.</summary>
    private static readonly Vector2 ColumnTop = new(0, 56);

    /// <summary>Wide enough for the longest move name, "Declare Ace of Diamonds as Partner".</summary>
    private const float ColumnWidth = 390;

    /// <summary>Six bids at most are offered at once; six buttons end above the human's hand.</summary>
    private const float ButtonHeight = 36;
    private const float ButtonSpacing = 4;
    private const float ButtonFontSize = 16;

    /// <summary>One move button: a light tile with the move's name in dark ink, readable on the felt.</summary>
    public static readonly Template MoveButton =
        TableUiKit.MoveButton("Call-Ace Whist move", new Vector2(ColumnWidth, ButtonHeight), ButtonFontSize, padding: 8);

    public static void Build(SceneObject table)
    {
        SceneObject canvas = TableCanvas.Add(table);
        TableUiKit.AddMoveList(canvas, MoveButton, list =>
            TableUiKit.Stack(list, "Buttons", UiKit.Middle, UiKit.Top, ColumnTop, new Vector2(ColumnWidth, 0), ButtonSpacing));
        // In the middle of the table, where the tricks were.
        EndPanels.AddOnPaper(canvas, Vector2.Zero, clickSound: true);
        TutorialDialogues.AddDimmed(canvas);
    }
}
