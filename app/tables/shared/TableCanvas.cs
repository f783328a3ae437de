using System.Numerics;
using CardTable.Host;

/// <summary>
/// A table's own screen layer, laid out in the 1280 × 720 reference and fitted to the window, so
/// what is placed on it keeps its place over the table on any window shape.
/// </summary>
internal static class TableCanvas
{
    /// <summary>Under the shell's canvas (menu, undo, dialogs), over the table's cards.</summary>
    public const int SortOrder = 10;

    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>Reference units to a world unit: the 10-unit-high view fills the reference's height.</summary>
    public const float Unit = 72f;

    public static SceneObject Add(SceneObject table)
    {
        SceneObject canvasObject = table.AddChild("Canvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceSize = ReferenceSize;
        canvas.SortOrder = SortOrder;
        canvasObject.AddComponent<CanvasFit>();
        return canvasObject;
    }
}
