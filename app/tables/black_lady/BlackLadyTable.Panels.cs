using System.Numerics;
using CardTable.Host;

public static partial class BlackLadyTable
{
    /// <summary>
    /// The table's own screen layer: the panel shown when a deal ends, in the middle where the
    /// tricks were, and the tutorial dialogue along the top, above the tricks. Nothing on it catches taps
    /// while a deal is played, so taps reach the cards.
    /// </summary>
    private static void AddCanvas(SceneObject root)
    {
        SceneObject canvas = TableCanvas.Add(root);
        AppServices.ClickSound(canvas);
        EndPanels.AddOnPaper(canvas, Vector2.Zero);
        TutorialDialogues.AddMessageCard(canvas);
    }
}
