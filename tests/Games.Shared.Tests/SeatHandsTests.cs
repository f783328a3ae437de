/*
 * Compares SeatHands with one plain HandSet per seat under the same random changes. After each
 * step the full order, the order within one suit group and the conversion back to a HandSet must
 * agree. Because the changes come from a seeded generator, a failing seed fails again in the same
 * way. The enumerator extension at the end turns slots into lists that can be compared.
 */
using ismcts;
using ismcts_games.Shared.Hands;

namespace Games.Shared.Tests;

/// <summary>The packed hands must keep a <see cref="HandSet"/>'s order, since move order decides what a seed replays.</summary>
public sealed class SeatHandsTests
{
    private const int Seats = 3;
    private const int Slots = 40;
    private const int Room = 16;

    /// <summary>Random adds, removes and clears on both, with a copy taken midway that must go its own way.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_changes_keep_the_order_of_a_hand_set(int seed)
    {
        var random = new SeededRandom(seed);
        var packed = new SeatHands(Seats, Room, Slots);
        // One separate set per seat, serving as the reference for order.
        HandSet[] plain = [.. Enumerable.Range(0, Seats).Select(_ => new HandSet())];
        SeatHands copy = default;
        string[]? copied = null;
        for (int step = 0; step < 2000; step++)
        {
            int seat = random.NextInt(Seats);
            int slot = random.NextInt(Slots);
            // Of 20 values, 0 clears the hand and 1 to 9 add a slot. The rest remove, and so does
            // an add whose slot is already held by some seat or whose hand is full.
            int action = random.NextInt(20);
            if (action == 0)
            {
                packed.Clear(seat);
                plain[seat].Clear();
            }
            else if (action < 10 && !plain.Any(h => h.Contains(slot)) && plain[seat].Count < Room)
            {
                // The third argument is the group; slot % 4 stands in for a suit, so slots 1, 5
                // and 9 share group 1.
                Assert.True(packed.Add(seat, slot, slot % 4));
                plain[seat].Add(slot);
            }
            else
            {
                // The slot is often absent, and Remove must then return false and change nothing.
                Assert.Equal(plain[seat].Contains(slot), packed.Remove(seat, slot));
                plain[seat].Remove(slot);
            }
            for (int s = 0; s < Seats; s++)
            {
                Assert.Equal(plain[s].ToArray(), packed.Slots(s).ToList());
                Assert.Equal(plain[s].Where(x => x % 4 == 1).ToArray(), packed.Slots(s, 1).ToList());
                Assert.Equal(plain[s].ToArray(), packed.ToHandSet(s).ToArray());
            }
            if (step == 1000)
            {
                copy = packed.Copy();
                // The text freezes the copy's content now; the 999 steps that follow change packed
                // and must not show in it.
                copied = Print(copy);
            }
        }
        Assert.Equal(copied, Print(copy));
    }

    private static string[] Print(SeatHands hands) =>
        [.. Enumerable.Range(0, Seats).Select(s => string.Join(",", hands.Slots(s).ToList()))];
}

internal static class SlotEnumeratorExtensions
{
    /// <summary>
    /// Keeps the order of enumeration, so comparing the lists tests order and not just membership.
    /// </summary>
    public static List<int> ToList(this SlotEnumerator slots)
    {
        var list = new List<int>();
        foreach (int slot in slots)
        {
            list.Add(slot);
        }
        return list;
    }
}
