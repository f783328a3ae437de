using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// Ranks a seat's best five cards out of its hole cards and the board as one score code: a larger
/// code is the better hand, equal codes tie. Cards not dealt yet take part as blank cards.
/// </summary>
public sealed partial class TexasHoldEm
{
    /// <summary>
    /// The score code of the cards (blanks allowed). The cards must differ, be blanks or cards of
    /// the 52, and be seven at most apart from blanks; anything else is refused with an <see cref="ArgumentException"/>.
    /// </summary>
    public static uint GetHandScore(Card[] cards) => HandScores.Score(cards);

    /// <summary>
    /// The name of the best hand among the cards, its five cards in the order of the code (the
    /// cards that make the kind first, then the kickers; empty cards where fewer are known) and its code.
    /// </summary>
    public static string? GetBestHand(Card[] fullHand, out Card[]? hand, out uint code)
    {
        code = GetHandScore(fullHand);
        foreach (Hand kind in Hand.Hands)
        {
            if (kind.Check(code, fullHand, out hand))
            {
                return kind.Name;
            }
        }
        hand = null;
        return null;
    }

    /// <summary>The seat's best hand from its hole cards and the board dealt so far, as the table shows it.</summary>
    public string? GetBestHand(int player, out Card[]? hand, out uint code) =>
        GetBestHand(GetHandCards(player), out hand, out code);

    /// <summary>The seat's seven cards: hole cards, then board, a blank card wherever none has been dealt.</summary>
    private Card[] GetHandCards(int player)
    {
        var cards = new Card[HAND_ROW];
        FillHandCards(player, cards);
        return cards;
    }

    /// <summary>The hand row of <see cref="HandSlot"/>, read straight from the slots: every showdown fills four.</summary>
    private void FillHandCards(int player, Span<Card> cards)
    {
        bool dealtIn = initialChips[player] > 0;
        cards[0] = dealtIn ? this.cards[2 * player] : default;
        cards[1] = dealtIn ? this.cards[2 * player + 1] : default;
        int board = BoardDealt;
        for (int i = 0; i < HAND_ROW - 2; i++)
        {
            cards[2 + i] = i < board ? this.cards[FIRST_BOARD_SLOT + i] : default;
        }
    }

    /// <summary>The seat's score without an array: every showdown of every playout asks it.</summary>
    private uint GetHandScore(int player)
    {
        Span<Card> cards = stackalloc Card[HAND_ROW];
        FillHandCards(player, cards);
        return HandScores.Score(cards);
    }
}
