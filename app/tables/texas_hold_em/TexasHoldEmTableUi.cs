using System.Numerics;
using CardTable.Host;

/// <summary>
/// The Texas Hold'Em table's own user interface: the betting buttons, the end-of-hand buttons and
/// the tutorial messages. Everything is placed from the screen's centre in the 1280 × 720
/// reference (72 units to a world unit there), so it keeps its place over the table on any window
/// shape. The buttons take the lower right, between the human's chips and the right seat.
/// </summary>
internal static class TexasHoldEmTableUi
{
    /// <summary>The column's top left corner, from the centre: right of the human's chips, below the right seat's.</summary>
    private static readonly ButtonColumn Column = new(TopLeft: new(3.9f * TableCanvas.Unit, -2.4f * TableCanvas.Unit), Width: 260, ButtonHeight: 46, Spacing: 6, FontSize: 21);

    /// <summary>One betting button: a light tile with the move's name in dark ink, readable on the felt.</summary>
    public static readonly Template MoveButton = Column.MoveButton("Texas Hold'Em move");

    public static void Build(SceneObject table) => Column.AddCanvas(table, MoveButton, endText =>
    {
        endText.Wrap = false;
        endText.SceneObject.Rect().SizeDelta = new Vector2(Column.Width, 44);
    }).SetActive(false);
}
