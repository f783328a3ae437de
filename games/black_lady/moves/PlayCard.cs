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

    private static readonly PlayCard[] shared = BuildShared();

    public readonly Card card = card;

    /// <summary>The list of this move alone, for a hand that has no other choice; shared, as nobody writes into it.</summary>
    internal Move[] Alone => alone ??= [this];

    private Move[]? alone;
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
    /// The shared move for a card and penalty sum, so that the search builds each identifier once
    /// instead of once per playout step.
    /// </summary>
    internal static PlayCard Of(Card card, int roundPenalty)
    {
        int row = PenaltyRow(roundPenalty);
        int index = CardIndex.Of(card);
        return row < 0 || index < 0 ? new PlayCard(card, roundPenalty) : shared[row * CardIndex.Size + index];
    }

    /// <summary>The shared moves of every card at one penalty sum, indexed by card; empty for a sum no deal shows.</summary>
    internal static ReadOnlySpan<PlayCard> Row(int roundPenalty)
    {
        int row = PenaltyRow(roundPenalty);
        return row < 0 ? default : shared.AsSpan(row * CardIndex.Size, CardIndex.Size);
    }

    /// <summary>The card's move from a row of <see cref="Row"/>; a card outside the deck, or an empty row, gets a move of its own.</summary>
    internal static PlayCard Of(ReadOnlySpan<PlayCard> row, Card card, int roundPenalty)
    {
        int index = CardIndex.Of(card);
        return index < 0 || row.IsEmpty ? new PlayCard(card, roundPenalty) : row[index];
    }

    private static int PenaltyRow(int roundPenalty)
    {
        if (roundPenalty is >= 0 and <= BlackLady.TAKE_ALL_PENALTY)
        {
            return roundPenalty;
        }
        return roundPenalty == BlackLady.TAKE_ALL_PENALTY * (BlackLady.PLAYERS - 1) ? PenaltyRows - 1 : -1;
    }

    private static PlayCard[] BuildShared()
    {
        var moves = new PlayCard[PenaltyRows * CardIndex.Size];
        for (int row = 0; row < PenaltyRows; row++)
        {
            int penalty = row < PenaltyRows - 1 ? row : BlackLady.TAKE_ALL_PENALTY * (BlackLady.PLAYERS - 1);
            foreach (Card c in CardIndex.Deck)
            {
                moves[row * CardIndex.Size + CardIndex.Of(c)] = new PlayCard(c, penalty);
            }
        }
        return moves;
    }
}
