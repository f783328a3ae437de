using System.Numerics;
using CardTable.Host;

public static partial class GermanWhistTable
{
    /// <summary>
    /// The table's own screen layer: the panel shown when a deal ends, right of the middle where
    /// the tricks were and clear of the stock, and the tutorial dialogue along the top. Nothing
    /// on it catches taps while a deal is played, so taps reach the cards.
    /// </summary>
    private static void AddCanvas(SceneObject root)
    {
        SceneObject canvas = TableCanvas.Add(root);
        AppServices.ClickSound(canvas);
        EndPanels.AddOnPaper(canvas, new Vector2(230, 0));
        TutorialDialogues.AddMessageCard(canvas);
    }
}
