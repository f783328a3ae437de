using System.Numerics;
using System.Runtime.CompilerServices;
using ismcts_games.Shared.French;

namespace ismcts_games.NuukRummy;

/// <summary>
/// A set of card positions in one word: a 16-bit lane per suit in the search's suit order
/// (Clubs, Spades, Diamonds, Hearts), bit r of a lane rank r as in <see cref="CardSet"/>. Bits 0,
/// 14 and 15 of a lane hold no card, so a shift by one or two never carries a card into the
/// neighbouring suit's ranks, and every suit's runs come out of the same few word operations.
/// </summary>
internal static class SuitLanes
{
    /// <summary>Bits 1 to 13 of every lane: the cards.</summary>
    public const ulong Ranks = 0x3ffe_3ffe_3ffe_3ffe;

    /// <summary>Bit 1 of every lane: the Aces.</summary>
    public const ulong Aces = 0x0002_0002_0002_0002;

    /// <summary>Bit 0 of every lane; shifted by r, the four cards of rank r.</summary>
    public const ulong RankOne = 0x0001_0001_0001_0001;

    public const int LaneWidth = 16;

    public const int LaneBits = 0xffff;

    /// <summary>The suit's lane, or -1 for a suit that holds no real card.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Lane(Suit suit) => suit switch
    {
        Suit.Clubs => 0,
        Suit.Spades => 1,
        Suit.Diamonds => 2,
        Suit.Hearts => 3,
        _ => -1,
    };

    /// <summary>The card's position, or none for a card of no real suit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Bit(Card card)
    {
        int lane = Lane(card.suit);
        return lane < 0 ? 0 : 1UL << (LaneWidth * lane + (int)card.rank);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Mask(ulong set, int lane) => (int)(set >> (LaneWidth * lane)) & LaneBits;

    /// <summary>The four ranks masks of the word as a card set.</summary>
    public static CardSet ToCardSet(ulong set) => new()
    {
        clubs = Mask(set, 0),
        spades = Mask(set, 1),
        diamonds = Mask(set, 2),
        hearts = Mask(set, 3),
    };

    /// <summary>
    /// The cards that lie in a run: every three consecutive ranks of a suit, a high Ace (one whose
    /// bit is in <paramref name="highAces"/>) above the King and a low one below the Two.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Runs(ulong cards, ulong highAces)
    {
        // A high Ace moves from bit 1 to bit 14 while the windows are found, and back after.
        ulong placed = (cards & ~highAces) | ((cards & highAces) << 13);
        ulong starts = placed & (placed >> 1) & (placed >> 2);
        ulong runs = starts | (starts << 1) | (starts << 2);
        return (runs & Ranks) | ((runs >> 13) & Aces);
    }

    /// <summary>The deadwood penalty of the cards: an Ace 15, any other card its rank.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int RankSum(ulong cards) =>
        // Each bit of a rank's number weighs the cards whose rank has that bit set; an Ace's 1 is made 15.
        BitOperations.PopCount(cards & 0xaaaa_aaaa_aaaa_aaaa)
        + (BitOperations.PopCount(cards & 0xcccc_cccc_cccc_cccc) << 1)
        + (BitOperations.PopCount(cards & 0xf0f0_f0f0_f0f0_f0f0) << 2)
        + (BitOperations.PopCount(cards & 0xff00_ff00_ff00_ff00) << 3)
        + 14 * BitOperations.PopCount(cards & Aces);
}
