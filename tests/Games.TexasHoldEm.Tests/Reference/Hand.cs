using System.Collections.Immutable;
using ismcts_games.Shared.French;

namespace Games.TexasHoldEm.Tests.Reference;

/// <summary>
/// One kind of poker hand. A score code holds one bit for the kind (bits 20 to 28) above five
/// 4-bit card values, most significant first, so that codes compare as integers: kind first,
/// then the values in order. Suits never enter a code.
/// </summary>
internal abstract class Hand
{
    /// <summary>Where the values of positions 0 to 4 sit in a code.</summary>
    public static readonly ImmutableArray<byte> CARD_OFFSETS = [16, 12, 8, 4, 0];

    /// <summary>The kinds in the order they are tried, the best first.</summary>
    public static readonly ImmutableArray<Hand> Hands =
    [
        new Flush(8, "Straight Flush", straight: true),
        new Groups(7, "Four of a Kind", 4),
        new Groups(6, "Full House", 3, 2),
        new Flush(5, "Flush", straight: false),
        new Straight(4, "Straight"),
        new Groups(3, "Three of a Kind", 3),
        new Groups(2, "Two Pair", 2, 2),
        new Groups(1, "One Pair", 2),
        new HighCard(0, "High Card"),
    ];

    protected readonly byte offset;
    private readonly string name;
    public readonly uint baseCode;

    protected Hand(int rank, string name)
    {
        offset = (byte)(rank + 20);
        this.name = name;
        baseCode = 1u << offset;
    }

    public string Name => name;

    /// <summary>
    /// The code of this kind for the prepared cards, or 0 when they do not form it. The cards come
    /// sorted by value (highest first, blanks last), their values in that order, and sorted by
    /// suit with values descending within each suit.
    /// </summary>
    public abstract uint Check(ReadOnlySpan<Card> aceHighSorted, ReadOnlySpan<int> aceHighSortedRanks, ReadOnlySpan<Card> suitSorted);

    /// <summary>
    /// Whether the code is of this kind, and if so the five cards that make it, in the order of
    /// the code's values. Cards are taken in the order given, each filling the first open
    /// position of its value (an ace also fills a position of value 1, for the five-high straight).
    /// </summary>
    public virtual bool Check(uint code, ReadOnlySpan<Card> cards, out Card[]? hand)
    {
        if (!IsActive(code))
        {
            hand = null;
            return false;
        }
        hand = new Card[5];
        Span<int> wanted = stackalloc int[5];
        int open = 0;
        for (int p = 0; p < 5; p++)
        {
            wanted[p] = (int)((code >> CARD_OFFSETS[p]) & 15);
            // A position of value 0 stands for a card not dealt yet and stays empty.
            if (wanted[p] != 0)
            {
                open++;
            }
        }
        foreach (Card card in cards)
        {
            if (open == 0)
            {
                break;
            }
            // A blank card is no part of any hand.
            if (card.suit == Suit.None)
            {
                continue;
            }
            int value = card.rank.GetValue(true);
            int number = (int)card.rank;
            for (int p = 0; p < 5; p++)
            {
                if (wanted[p] != 0 && (wanted[p] == value || wanted[p] == number))
                {
                    hand[p] = card;
                    wanted[p] = 0;
                    open--;
                    break;
                }
            }
        }
        return true;
    }

    public bool IsActive(uint code) => (code & baseCode) != 0;

    /// <summary>The five 4-bit values of the code, positions 0 to 4.</summary>
    public static int[] GetRanks(uint code)
    {
        var ranks = new int[5];
        for (int p = 0; p < 5; p++)
        {
            ranks[p] = (int)((code >> CARD_OFFSETS[p]) & 15);
        }
        return ranks;
    }

    /// <summary>This kind's code with the five values in positions 0 to 4.</summary>
    protected uint Code(int v0, int v1, int v2, int v3, int v4) =>
        baseCode | (uint)(v0 << 16 | v1 << 12 | v2 << 8 | v3 << 4 | v4);

    /// <summary>This kind's code for five consecutive values from the top down (an ace below the two is 1).</summary>
    protected uint RunCode(int top) => Code(top, top - 1, top - 2, top - 3, top - 4);

    protected static int Value(Card card) => card.rank.GetValue(true);
}
