using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.French.Tricks;

namespace ismcts_games.GermanWhist;

/// <summary>The legal moves: turning and drawing stock cards, playing a card, taking the trick.</summary>
public sealed partial class GermanWhist
{
    protected override Move[] GetMoves() => ListedMoves();

    protected override void AddMoves(MoveList list)
    {
        // A finished deal offers no move.
        if (GameOver)
        {
            return;
        }
        // Before each trick of the first phase the stock's top card is shown.
        if (CurrentStage == Stage.Reveal)
        {
            list.AddRange(revealMoves);
            return;
        }
        // After it, the winner draws the shown card and the loser the next.
        if (CurrentStage == Stage.Draw)
        {
            list.AddRange(drawMoves);
            return;
        }
        // Both cards down: the winner takes the trick.
        if (Trick.Count == PLAYERS)
        {
            list.AddRange(takeTrickMoves);
            return;
        }
        TrickPlays.AddFollowing(list, Play.Shared, BySuit, cards, turn, Trick);
    }

    private Suit LeadSuit => cards[Trick[0]].suit;
}
