using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>
/// Which cards follow, which win, and how hands sort. Outside null games the jacks stand apart
/// from their suits: in a suit game they are the highest trumps, in a grand the only ones.
/// </summary>
public sealed partial class Skat
{
    /// <summary>The card's sort value under the current declaration: the hand order on the table and, negated, the move order.</summary>
    public int GetSortValue(Card card) => SortValue(card, game);

    internal static int SortValue(Card card, Bid declaration)
    {
        // Null games sort in the natural order, jacks within their suits.
        if (declaration.isNull)
        {
            return 15 * (int)card.suit + (int)card.rank;
        }
        // Jacks above everything, Clubs highest.
        if (card.rank == Rank.Jack)
        {
            return 10 * (int)card.suit + 99;
        }
        int group = card.suit == declaration.trump ? 7 : (int)card.suit;
        return RankOrder(card.rank) + 10 * group;
    }

    /// <summary>Rank order inside a suit when the jacks are apart: Seven lowest, Ten below Ace.</summary>
    private static int RankOrder(Rank rank) => rank switch
    {
        Rank.Seven => 0,
        Rank.Eight => 1,
        Rank.Nine => 2,
        Rank.Queen => 3,
        Rank.King => 4,
        Rank.Ten => 5,
        Rank.Ace => 6,
        _ => -1,
    };

    /// <summary>Rank order in null games: the natural order.</summary>
    private static int NullRankOrder(Rank rank) => (int)rank - (int)Rank.Seven;

    private bool FollowsSuit(Card card, Card leadCard) => Follows(card, leadCard, game);

    /// <summary>Whether the card answers the led card under the declaration.</summary>
    public static bool Follows(Card card, Card leadCard, Bid declaration)
    {
        // Null game: jacks belong to their suits.
        if (declaration.isNull)
        {
            return card.suit == leadCard.suit;
        }
        bool isJack = card.rank == Rank.Jack;
        // Grand and Ramsch: a led jack asks for a jack.
        if (declaration.IsGrand)
        {
            if (leadCard.rank == Rank.Jack)
            {
                return isJack;
            }
            return !isJack && card.suit == leadCard.suit;
        }
        // Suit game: a led jack or trump asks for a trump, jacks included.
        if (leadCard.rank == Rank.Jack || leadCard.suit == declaration.trump)
        {
            return isJack || card.suit == declaration.trump;
        }
        return !isJack && card.suit == leadCard.suit;
    }

    private int GetTrumpValue(Card card, Suit leadSuit) => TrumpValue(card, leadSuit, game);

    /// <summary>The card's strength in a trick led in <paramref name="leadSuit"/>; -1 when it cannot win.</summary>
    internal static int TrumpValue(Card card, Suit leadSuit, Bid declaration)
    {
        if (declaration.isNull)
        {
            return card.suit == leadSuit ? NullRankOrder(card.rank) : -1;
        }
        if (card.rank == Rank.Jack)
        {
            return 13 + (int)card.suit;
        }
        // In a grand and in Ramsch no card is of the trump suit.
        if (declaration.IsSuit && card.suit == declaration.trump)
        {
            return 7 + RankOrder(card.rank);
        }
        if (card.suit == leadSuit)
        {
            return RankOrder(card.rank);
        }
        return -1;
    }
}
