using System.Numerics;
using CardTable.Host;

public static partial class NuukRummyTable
{
    /// <summary>World units to reference units at 1280 × 720.</summary>
    private const float Unit = 72f;

    /// <summary>Wide enough for "Reject as Joker"; two buttons at most are offered at once.</summary>
    private static readonly Vector2 MoveButtonSize = new(200, 46);

    /// <summary>Right of the human's pile, clear of the right-hand seat's pile and of the human's hand.</summary>
    private static readonly Vector2 MoveColumnTop = new(2.75f * Unit, -0.75f * Unit);

    /// <summary>One move button: a light tile with the move's name in dark ink, readable on the felt.</summary>
    public static readonly Template MoveButton = TableUiKit.MoveButton("Nuuk Rummy move", MoveButtonSize, 20, 8);

    /// <summary>
    /// The table's own screen layer: the move buttons, the panel shown when a deal ends (over the
    /// stock and the joker spot, clear of the hands laid open at the knock) and the tutorial
    /// dialogue. Nothing on it catches taps while cards are drawn, so taps reach the cards.
    /// </summary>
    private static void AddCanvas(SceneObject root)
    {
        SceneObject canvas = TableCanvas.Add(root);
        AppServices.ClickSound(canvas);
        TableUiKit.AddMoveList(canvas, MoveButton, list =>
            TableUiKit.Stack(list, "Buttons", UiKit.Middle, UiKit.Top, MoveColumnTop, new Vector2(MoveButtonSize.X, 0), 8));
        EndPanels.AddOnPaper(canvas, new Vector2(0, 0.3f * Unit));
        TutorialDialogues.AddMessageCard(canvas);
    }
}
