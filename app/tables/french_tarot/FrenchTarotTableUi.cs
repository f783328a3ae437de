using System.Numerics;
using CardTable.Host;

/// <summary>
/// The French Tarot table's own user interface: the human's move buttons, the end-of-deal buttons and the
/// tutorial messages. Everything is placed from the screen's centre in the 1280 × 720 reference
/// (72 units to a world unit there), so it keeps its place over the table on any window shape.
/// </summary>
internal static class FrenchTarotTableUi
{
    /// <summary>The column of buttons right of the middle: its top left corner from the centre, and its measures.</summary>
    private static readonly ButtonColumn Column = new(TopLeft: new(2.35f * TableCanvas.Unit, 1.45f * TableCanvas.Unit), Width: 330, ButtonHeight: 42, Spacing: 6, FontSize: 18);

    /// <summary>One move button: a light tile with the move's name in dark ink, readable on the felt.</summary>
    public static readonly Template MoveButton = Column.MoveButton("French Tarot move");

    public static void Build(SceneObject table) => Column.AddCanvas(table, MoveButton, endText =>
    {
        endText.SceneObject.Rect().SizeDelta = new Vector2(Column.Width, 48);
        endText.SceneObject.SetActive(false);
    });
}
