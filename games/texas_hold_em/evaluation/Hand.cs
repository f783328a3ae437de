using System.Collections.Immutable;
using ismcts_games.Shared.French;

namespace ismcts_games.TexasHoldEm;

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
    /// The code of this kind, or 0 when the cards do not form it. <paramref name="counts"/> holds how
    /// many cards of each value (2 to 14, ace high) there are; <paramref name="suited"/> holds the
    /// same for the one suit with five or more cards, or is empty when no suit has five. Cards not
    /// dealt yet are in neither.
    /// </summary>
    public abstract uint Check(ReadOnlySpan<int> counts, ReadOnlySpan<int> suited);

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

    /// <summary>
    /// The top value of the highest five consecutive values held, 5 when only the ace below the two
    /// makes the run, 0 when there is none.
    /// </summary>
    protected static int RunTop(ReadOnlySpan<int> counts)
    {
        int run = 0;
        for (int value = Ace; value >= 2; value--)
        {
            run = counts[value] > 0 ? run + 1 : 0;
            if (run == 5)
            {
                return value + 4;
            }
        }
        // Five, four, three, two and an ace make the lowest run.
        return run == 4 && counts[Ace] > 0 ? 5 : 0;
    }

    /// <summary>
    /// This kind's code with the given leading values, the rest of the five positions taken by the
    /// highest values held that are neither <paramref name="first"/> nor <paramref name="second"/>,
    /// as often as they are held; positions left over stand for cards not dealt and hold 0.
    /// </summary>
    protected uint Code(ReadOnlySpan<int> counts, ReadOnlySpan<int> leading, int first, int second)
    {
        Span<int> values = stackalloc int[5];
        leading.CopyTo(values);
        int next = leading.Length;
        for (int value = Ace; value >= 2 && next < 5; value--)
        {
            if (value == first || value == second)
            {
                continue;
            }
            for (int c = 0; c < counts[value] && next < 5; c++)
            {
                values[next++] = value;
            }
        }
        return Code(values[0], values[1], values[2], values[3], values[4]);
    }

    /// <summary>The ace's value when it ranks above the king; counts are indexed by value up to it.</summary>
    public const int Ace = 14;
}
