using System.Numerics;
using CardTable.Host;

/// <summary>The panel a table shows when a deal ends, on paper cards over the felt.</summary>
internal static class EndPanels
{
    /// <summary>How far the game-over card sits below the round-over card's middle.</summary>
    private const float GameOverDrop = -50;

    /// <summary>
    /// Where the tricks were, moved from the middle by the offset: a button to the next deal, or a
    /// card with the match's outcome and the way to a new match or back to the menu. It starts hidden.
    /// </summary>
    /// <param name="clickSound">Whether the panel plays the button sound itself, for a canvas that does not.</param>
    public static SceneObject AddOnPaper(SceneObject canvas, Vector2 offset, bool clickSound = false)
    {
        SceneObject panel = canvas.AddChild("End panel");
        panel.Place(UiKit.Middle, UiKit.Middle, offset, new Vector2(420, 190));
        MetaButtons meta = panel.AddComponent<MetaButtons>();

        // On paper, as the game-over card: a green button alone would melt into the felt.
        SceneObject roundOver = UiKit.Panel(panel, "Round over", new Vector2(300, 112));
        UiKit.Button(roundOver, "Next round", "Next Round", UiKit.Action, meta.NextRound, 28)
            .SceneObject.Place(UiKit.Middle, UiKit.Middle, Vector2.Zero, new Vector2(250, 72));

        // Lowered so that its buttons lie below where "Next Round" stood: the click a person makes
        // after every deal lands on the closing line, not on a new match.
        SceneObject gameOver = UiKit.Panel(panel, "Game over", new Vector2(420, 190));
        gameOver.Rect().AnchoredPosition = new Vector2(0, GameOverDrop);
        Label endText = UiKit.Text(gameOver, "End text", "", 34, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        endText.Wrap = false;
        endText.SceneObject.Place(UiKit.Top, UiKit.Top, new Vector2(0, -24), new Vector2(380, 56));
        UiKit.Button(gameOver, "New game", "New Game", UiKit.Action, meta.NewGame)
            .SceneObject.Place(UiKit.Bottom, UiKit.Bottom, new Vector2(-95, 26), new Vector2(175, 64));
        UiKit.Button(gameOver, "Quit", "Quit", UiKit.Quiet, meta.Quit)
            .SceneObject.Place(UiKit.Bottom, UiKit.Bottom, new Vector2(95, 26), new Vector2(175, 64));

        meta.endText = endText;
        meta.RoundOverButtons = [roundOver];
        meta.GameOverButtons = [gameOver];
        if (clickSound)
        {
            AppServices.ClickSound(panel);
        }
        panel.SetActive(false);
        return panel;
    }
}
