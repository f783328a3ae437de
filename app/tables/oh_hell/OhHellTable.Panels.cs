using System.Numerics;
using CardTable.Host;

public static partial class OhHellTable
{
    /// <summary>World units to reference units at 1280 × 720.</summary>
    private const float Unit = 72f;

    private static readonly Vector2 BidButtonSize = new(96, 52);

    /// <summary>One bid button: a light tile with the bid in dark ink, readable on the felt.</summary>
    public static readonly Template BidButton = TableUiKit.MoveButton("Oh Hell bid", BidButtonSize, fontSize: 21, padding: 4);

    /// <summary>
    /// The table's own screen layer: the bid buttons, the panel shown when a deal ends, in the
    /// middle where the tricks were, and the tutorial dialogue. Nothing on it catches taps while
    /// cards are played, so taps reach the cards.
    /// </summary>
    private static void AddCanvas(SceneObject root)
    {
        SceneObject canvas = TableCanvas.Add(root);
        AppServices.ClickSound(canvas);
        // One row of bids just above the human's hand, where the trick spot still lies empty while the seats bid.
        TableUiKit.AddMoveList(canvas, BidButton, list => TableUiKit.Stack(list, "Bids", UiKit.Middle, UiKit.Middle,
            new Vector2(0, -2.05f * Unit), new Vector2(0, BidButtonSize.Y), spacing: 8, vertical: false));
        EndPanels.AddOnPaper(canvas, Vector2.Zero);
        TutorialDialogues.AddMessageCard(canvas);
    }
}
