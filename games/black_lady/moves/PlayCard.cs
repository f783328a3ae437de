using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.BlackLady;

/// <summary>
/// Plays one card to the trick. <see cref="roundPenalty"/>, the penalty already taken in the deal
/// when the move was offered, only steers playouts and is no part of the identifier.
/// </summary>
public sealed class PlayCard(Card card, int roundPenalty) : Move
{
    /// <summary>Penalty sums a deal can show: 0 to 26, and 78 once someone has shot the moon.</summary>
    private const int PenaltyRows = BlackLady.TAKE_ALL_PENALTY + 2;

    private const int MoonSum = BlackLady.TAKE_ALL_PENALTY * (BlackLady.PLAYERS - 1);

    /// <summary>One table of shared moves per penalty sum a deal can show.</summary>
    private static readonly CardMoves<PlayCard>[] rows = BuildRows();

    public readonly Card card = card;
    public readonly int roundPenalty = roundPenalty;

    /// <summary>Playouts rarely throw a high spade while the queen may still fall on it.</summary>
    private readonly double weight =
        card.suit == Suit.Spades && card.rank is Rank.King or Rank.Ace && roundPenalty < BlackLady.BLACK_LADY_PENALTY
            ? 0.01
            : 1.0;

    protected override string GetMoveID() => "play_" + card;

    public override string PrivateNamePrior => "Play " + card;

    public override double MoveOrder => card.GetCode(0);

    public override double Heuristic => weight;

    /// <summary>
    /// The shared moves at a penalty sum, so that the search builds each identifier once instead
    /// of once per playout step; a sum no deal shows gets a table of its own.
    /// </summary>
    internal static CardMoves<PlayCard> At(int roundPenalty)
    {
        if (roundPenalty is >= 0 and <= BlackLady.TAKE_ALL_PENALTY)
        {
            return rows[roundPenalty];
        }
        return roundPenalty == MoonSum ? rows[PenaltyRows - 1] : TableAt(roundPenalty);
    }

    /// <summary>A table of its own, apart from <see cref="At"/> so that its lookups capture nothing.</summary>
    private static CardMoves<PlayCard> TableAt(int roundPenalty) => new(c => new PlayCard(c, roundPenalty));

    private static CardMoves<PlayCard>[] BuildRows()
    {
        var built = new CardMoves<PlayCard>[PenaltyRows];
        for (int row = 0; row < PenaltyRows; row++)
        {
            built[row] = TableAt(row < PenaltyRows - 1 ? row : MoonSum);
        }
        return built;
    }
}
