/*
 * Pins down the behaviour of an ordered slot set, seeded and shared random sources, a stable sort
 * and the lookup of a set bit in a word. The hand tests replay scripted adds and removes and
 * compare the printed order, because that order is part of the contract. The random tests compare
 * draws with fixed strings, check their ranges and draw from several threads at once. The bit
 * tests hold two ways of finding the same bit to one answer.
 */
using ismcts;

namespace Search.Tests;

public class HandSetTests
{
    /// <summary>
    /// A freed position is refilled before the end grows, the latest freed first: when 1, 2, 3 lose
    /// 1 and then 3, the 7 takes the third place, the 8 the first, and a later 5 is appended.
    /// Adding a value twice or removing an absent one changes nothing.
    /// </summary>
    [Theory]
    // Operations: +n adds, -n removes; the expected order follows.
    [InlineData("+1 +2 +3", "1,2,3")]
    [InlineData("+1 +2 +3 -2", "1,3")]
    [InlineData("+1 +2 +3 -2 +9", "1,9,3")]
    [InlineData("+1 +2 +3 -1 -3 +7 +8", "8,2,7")]
    [InlineData("+1 +2 +3 -1 -3 +7 +8 +5", "8,2,7,5")]
    [InlineData("+5 +5 -6", "5")]
    [InlineData("+1 -1 +1", "1")]
    [InlineData("+70 +3 +127 -3 +200", "70,200,127")]
    public void Slots_keep_the_order_rule(string operations, string expected)
    {
        var hand = new HandSet();
        foreach (string op in operations.Split(' '))
        {
            int slot = int.Parse(op[1..], System.Globalization.CultureInfo.InvariantCulture);
            if (op[0] == '+')
            {
                hand.Add(slot);
            }
            else
            {
                hand.Remove(slot);
            }
        }
        Assert.Equal(expected, hand.ToString());
        Assert.Equal(expected.Split(',').Length, hand.Count);
        Assert.Equal(expected, hand.Copy().ToString());
    }

    [Fact]
    public void A_copy_follows_the_same_rule_and_is_independent()
    {
        var hand = new HandSet([1, 2, 3, 4]);
        hand.Remove(2);
        hand.Remove(4);
        HandSet copy = hand.Copy();
        copy.Add(10);
        // Both sets get the same add after the copy, so the copy must carry over which positions
        // are free. The place of 4 was freed last, hence 1,3,10 and not 1,10,3.
        hand.Add(10);
        Assert.Equal(hand.ToString(), copy.ToString());
        copy.Remove(1);
        Assert.True(hand.Contains(1));
        Assert.False(copy.Contains(1));
        Assert.Equal("1,3,10", hand.ToString());
    }
}

public class RandomTests
{
    [Fact]
    public void A_seed_gives_the_same_sequence_forever()
    {
        // Pinned: every saved match replays from these draws.
        var random = new SeededRandom(0);
        string doubles = string.Join(" ", Enumerable.Range(0, 4).Select(_ => random.NextDouble().ToString("R", System.Globalization.CultureInfo.InvariantCulture)));
        // These integers continue the generator that has just given four doubles, so reordering or
        // adding draws here breaks the pinned strings.
        string ints = string.Join(" ", Enumerable.Range(0, 8).Select(_ => random.NextInt(52)));
        Assert.Equal(GoldenDoubles, doubles);
        Assert.Equal(GoldenInts, ints);
        Assert.Equal(new SeededRandom(-5).NextULong(), new SeededRandom(-5).NextULong());
        Assert.NotEqual(new SeededRandom(1).NextULong(), new SeededRandom(2).NextULong());
    }

    private const string GoldenDoubles = "0.6012629994179048 0.7477740925472398 0.10301998939503632 0.4165890778296456";
    private const string GoldenInts = "38 51 21 27 44 47 5 3";

    [Fact]
    public void Draws_stay_in_range()
    {
        var random = new SeededRandom(42);
        for (int k = 0; k < 10_000; k++)
        {
            // InRange includes its limits, and this upper one is the largest double below 1, so a
            // draw of exactly 1 fails.
            Assert.InRange(random.NextDouble(), 0.0, 0.9999999999999999);
            Assert.InRange(random.NextInt(7), 0, 6);
            Assert.InRange(random.NextInt(-3, 3), -3, 2);
        }
        Assert.Equal(0, random.NextInt(0));
        Assert.Equal(0, random.NextInt(1));
    }

    [Fact]
    public void Generators_made_together_differ_and_shared_draws_are_safe_on_many_threads()
    {
        SeededRandom[] made = Enumerable.Range(0, 16).Select(_ => SharedRandom.Create()).ToArray();
        Assert.Equal(16, made.Select(r => r.NextULong()).Distinct().Count());
        var seen = new System.Collections.Concurrent.ConcurrentBag<int>();
        Parallel.For(0, 8, _ =>
        {
            for (int k = 0; k < 10_000; k++)
            {
                int v = SharedRandom.NextInt(10);
                Assert.InRange(v, 0, 9);
                if (k < 50)
                {
                    seen.Add(v);
                }
            }
        });
        Assert.True(seen.Distinct().Count() > 5);
    }

    [Fact]
    public void Stable_sort_keeps_ties_in_order()
    {
        var items = new List<(int Key, string Name)> { (2, "a"), (1, "b"), (2, "c"), (1, "d"), (0, "e") };
        Assert.Equal("ebdac", string.Concat(StableSort.OrderBy(items, i => i.Key).Select(i => i.Name)));
        // Descending order is not the ascending result reversed, which would be "cadbe": equal
        // keys still keep their list order, a before c and b before d.
        Assert.Equal("acbde", string.Concat(StableSort.OrderByDescending(items, i => i.Key).Select(i => i.Name)));
    }
}

public class BitTests
{
    [Theory]
    [InlineData(0b1UL, 0, 0)]
    [InlineData(0b1011_0100UL, 0, 2)]
    [InlineData(0b1011_0100UL, 3, 7)]
    [InlineData(0x8000_0000_0000_0001UL, 1, 63)]
    [InlineData(ulong.MaxValue, 40, 40)]
    [InlineData(0xF000_0000_0000_0000UL, 2, 62)]
    public void The_kth_set_bit_is_found(ulong mask, int k, int expected)
    {
        // Counting starts at 0 from the lowest bit: 0b1011_0100 has bits 2, 4, 5 and 7 set, so k =
        // 0 gives 2 and k = 3 gives 7.
        Assert.Equal(expected, InformationSet<int>.NthBit(mask, k));
        Assert.Equal(expected, InformationSet<int>.NthBitByHalving(mask, k));
    }
}
