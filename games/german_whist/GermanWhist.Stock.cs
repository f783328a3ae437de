namespace ismcts_games.GermanWhist;

/// <summary>The first phase's stock: the card shown before each trick and the two draws after it.</summary>
public sealed partial class GermanWhist
{
    /// <summary>Both seats see the top card, which stays on the stock; the first one shown names trumps.</summary>
    private void RevealTopCard()
    {
        int top = Stock[0];
        RevealToAll(top);
        if (Trump == Shared.French.Suit.None)
        {
            Trump = cards[top].suit;
        }
        CurrentStage = Stage.Play;
    }

    /// <summary>The seat to move takes the top card; the winner draws first, then the loser.</summary>
    private void DrawTopCard()
    {
        int top = Stock[0];
        Stock.RemoveAt(0);
        BySuit.Add(turn, top, (int)cards[top].suit);
        handsView = null;
        RevealToDrawer(turn, top);
        // After the second draw of a pair the next card is shown, or the counted tricks begin.
        if (Stock.Count % 2 == 0)
        {
            CurrentStage = Stock.Count == 0 ? Stage.Play : Stage.Reveal;
        }
        turn = NextTurn;
    }
}
