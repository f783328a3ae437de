/*
 * Checks how knowledge about hidden slots is kept and how layouts are drawn from it. A test builds
 * a set, narrows it with Observe, Exclude, Merge or Overlap, and then reads the possibilities and
 * counts back or calls Sample. Three kinds of set are covered: one where a value fills a single
 * slot, one where slots are independent, and one that already knows its layout. The last class
 * compares sampled frequencies with exact combinatorial figures, and for that it seeds the static
 * SharedRandom before drawing.
 */
using System.Diagnostics;
using ismcts;

namespace Search.Tests;

public class InformationSetTests
{
    /// <summary>
    /// Values start at 1, so the 0 that SampleKnowledge gives for an undecided slot cannot be
    /// mistaken for an option.
    /// </summary>
    private static int[] Values(int n) => Enumerable.Range(1, n).ToArray();

    [Fact]
    public void A_fresh_set_allows_everything_everywhere()
    {
        // Without a slot count the set gets as many slots as options, here five of each.
        var set = new InformationSet<int>(Values(5));
        Assert.Equal(5, set.Slots);
        for (int s = 0; s < 5; s++)
        {
            Assert.Equal(Values(5), set.GetPossibilities(s));
        }
        Assert.All(Values(5), v => Assert.Equal(5, set.Occurances(v)));
        Assert.All(set.SampleKnowledge(), v => Assert.Equal(0, v));
    }

    [Fact]
    public void A_repeated_option_is_refused()
    {
        // ThrowsAny also accepts subclasses of ArgumentException, so the exact exception type is
        // left open.
        Assert.ThrowsAny<ArgumentException>(() => new InformationSet<int>(3, [1, 2, 1]));
    }

    [Fact]
    public void Exclude_and_observe_keep_the_counts()
    {
        var set = new InformationSet<int>(Values(4));
        set.Exclude(0, 2);
        // The repeat must not be counted again: value 2 goes from four slots to three and stays
        // there.
        set.Exclude(0, 2);
        Assert.Equal(3, set.Occurances(2));
        Assert.Equal([1, 3, 4], set.GetPossibilities(0));

        // Observing works in two directions: slot 1 loses its other values, and the other slots
        // lose 3. That leaves 3 with one place.
        set.Observe(1, 3);
        Assert.Equal([3], set.GetPossibilities(1));
        Assert.All(new[] { 0, 2, 3 }, s => Assert.DoesNotContain(3, set.GetPossibilities(s)));
        Assert.Equal(1, set.Occurances(3));
        // Basket 1 held 1, 2, 3, 4: the others lose one each.
        Assert.Equal(3, set.Occurances(1));
        // Value 2 had already lost slot 0, so losing slot 1 takes it from 3 to 2, while 1 and 4 go
        // from 4 to 3.
        Assert.Equal(2, set.Occurances(2));
        Assert.Equal(3, set.Occurances(4));
        Assert.Equal([0, 3, 0, 0], set.SampleKnowledge());
    }

    [Fact]
    public void Observing_a_value_that_is_no_option_is_refused_and_changes_nothing()
    {
        var set = new InformationSet<int>(Values(4));
        set.Exclude(0, 2);
        // The refusal has to come before the slot or the counts are touched, as the checks below
        // find slot 1 still full and the earlier exclusion in slot 0 still in force.
        var error = Assert.Throws<ArgumentException>(() => set.Observe(1, 9));
        Assert.Contains("9", error.Message);
        Assert.Equal(Values(4), set.GetPossibilities(1));
        Assert.Equal([1, 3, 4], set.GetPossibilities(0));
        Assert.All(new[] { 1, 3, 4 }, v => Assert.Equal(4, set.Occurances(v)));
    }

    [Fact]
    public void Merge_makes_slots_interchangeable()
    {
        var set = new InformationSet<int>(Values(3));
        set.Observe(0, 1);
        set.Observe(1, 2);
        // After the two observations 1 is possible only in slot 0 and 2 only in slot 1, so both
        // counts stand at 1 here.
        int before1 = set.Occurances(1);
        int before2 = set.Occurances(2);
        // Merging gives both slots the union {1, 2}, so each value gains one place and its count
        // becomes 2.
        set.Merge([0, 1]);
        Assert.Equal([1, 2], set.GetPossibilities(0));
        Assert.Equal([1, 2], set.GetPossibilities(1));
        Assert.Equal(before1 + 1, set.Occurances(1));
        Assert.Equal(before2 + 1, set.Occurances(2));
        // A second merge finds the union already in both slots, so the counts must not grow again.
        set.Merge([0, 1]);
        Assert.Equal(before1 + 1, set.Occurances(1));
    }

    [Fact]
    public void Possibilities_of_one_slot_are_a_live_view_and_of_several_a_copy()
    {
        var set = new InformationSet<int>(Values(3));
        // The view is taken before the Observe but enumerated after it, and it must then show the
        // narrowed slot.
        IEnumerable<int> view = set.GetPossibilities(0);
        ISet<int> copy = set.GetPossibilities([0, 1]);
        set.Observe(0, 2);
        Assert.Equal([2], view);
        Assert.Equal(3, copy.Count);
    }

    [Fact]
    public void Clones_share_nothing_mutable_in_either_direction()
    {
        var original = new InformationSet<int>(Values(4));
        var clone = (InformationSet<int>)original.Clone();
        // The three sets form a chain, and each is changed once while the others are checked, so a
        // write that leaks to a parent or to a child shows up.
        var grandchild = (InformationSet<int>)clone.Clone();
        clone.Observe(0, 1);
        Assert.Equal(4, original.PossibleCount(0));
        Assert.Equal(4, grandchild.PossibleCount(0));
        original.Exclude(3, 4);
        Assert.True(clone.IsPossible(3, 4));
        Assert.True(grandchild.IsPossible(3, 4));
        grandchild.Observe(2, 2);
        Assert.True(original.IsPossible(0, 2));
        Assert.Equal([1], clone.GetPossibilities(0));
    }

    [Fact]
    public void Sample_deals_each_option_once_and_never_changes_the_set()
    {
        // Twelve options for ten slots leave two values out of each sample, so samples are checked
        // for being distinct and not for covering the options.
        var set = new InformationSet<int>(10, Values(12));
        set.Observe(4, 7);
        set.Exclude(0, 1);
        for (int k = 0; k < 200; k++)
        {
            int[] sample = set.Sample();
            Assert.Equal(10, sample.Length);
            Assert.Equal(10, sample.Distinct().Count());
            Assert.Equal(7, sample[4]);
            Assert.NotEqual(1, sample[0]);
        }
        // Slot 0 started with 12 values and lost the excluded 1 and the 7 seen in slot 4, which
        // leaves 10. Value 2 lost only slot 4, which leaves 9 places. Two hundred samples must not
        // have moved either figure.
        Assert.Equal(10, set.PossibleCount(0));
        Assert.Equal(9, set.Occurances(2));
    }

    [Theory]
    [InlineData(40, 52)]
    [InlineData(78, 78)]
    [InlineData(70, 100)]
    [InlineData(150, 150)]
    public void Samples_of_every_mask_width_respect_the_knowledge(int slots, int optionCount)
    {
        // The option counts cover masks of one 64-bit word (52), of two words (78 and 100) and of
        // more than two (150).
        int[] options = Values(optionCount);
        var set = new InformationSet<int>(slots, options);
        for (int s = 1; s < slots; s += 2)
        {
            for (int v = 1; v <= 10; v++)
            {
                set.Exclude(s, v);
            }
        }
        // Observing comes after excluding and overrides it: with 78 options slot 75 is odd and had
        // 3 ruled out, yet is then seen to hold 3. In the other order the exclusion would take
        // away the slot's only value.
        for (int s = 0; s < slots; s += 5)
        {
            set.Observe(s, options[optionCount - 1 - s]);
        }
        for (int k = 0; k < 30; k++)
        {
            int[] sample = set.Sample();
            Assert.Equal(slots, sample.Distinct().Count());
            for (int s = 0; s < slots; s++)
            {
                Assert.True(set.IsPossible(s, sample[s]));
                // Odd slots must avoid 1 to 10, except those divisible by 5, whose observed value
                // may itself be that low.
                Assert.False(s % 2 == 1 && s % 5 != 0 && sample[s] <= 10);
                if (s % 5 == 0)
                {
                    Assert.Equal(options[optionCount - 1 - s], sample[s]);
                }
            }
        }
    }

    [Fact]
    public void A_knowledge_with_one_layout_always_yields_it()
    {
        // Slot s may hold s + 1 or s + 2; slot 3 only 4: the layout is forced to 1, 2, 3, 4.
        var set = new InformationSet<int>(Values(4));
        for (int s = 0; s < 4; s++)
        {
            foreach (int v in Values(4).Where(v => v != s + 1 && v != s + 2))
            {
                set.Exclude(s, v);
            }
        }
        for (int k = 0; k < 50; k++)
        {
            // The layout unrolls from the end: slot 3 takes 4, which leaves slot 2 only 3, then
            // slot 1 only 2 and slot 0 only 1. One wrong early pick would leave some slot empty.
            Assert.Equal([1, 2, 3, 4], set.Sample());
        }
    }

    [Fact]
    public void Fewer_options_than_slots_cannot_be_determinized()
    {
        // With three values for four slots the values cannot be distinct in each slot, so Sample
        // has to throw and not repeat a value or leave a gap.
        var set = new InformationSet<int>(4, Values(3));
        var error = Assert.Throws<DeterminizeException>(() => set.Sample());
        Assert.Equal("Couldn't determinize!", error.Message);
    }

    [Fact]
    public void An_impossible_52_slot_knowledge_fails_at_once()
    {
        // Three slots share two possible cards: no layout exists, and the complete search would
        // otherwise wander through the factorial of the remaining slots.
        var set = new InformationSet<int>(Values(52));
        for (int s = 0; s < 3; s++)
        {
            foreach (int v in Values(52).Where(v => v > 2))
            {
                set.Exclude(s, v);
            }
        }
        var watch = Stopwatch.StartNew();
        Assert.Throws<DeterminizeException>(() => set.Sample());
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void A_possible_knowledge_that_defeats_the_greedy_pass_is_still_sampled()
    {
        // An empty last slot makes the greedy pass fail; the matching proves the layout exists
        // when the slot is open again and finds it.
        var set = new InformationSet<int>(3, Values(4));
        // Slots 0 and 1 end up sharing {1, 2} and so use up both values, which forces slot 2 to
        // take 3 or 4. A sampler that puts 1 or 2 into slot 2 has to recover from it.
        set.Exclude(0, 3);
        set.Exclude(0, 4);
        set.Exclude(1, 3);
        set.Exclude(1, 4);
        for (int k = 0; k < 50; k++)
        {
            int[] sample = set.Sample();
            Assert.Equal(3, sample.Distinct().Count());
            Assert.Contains(sample[0], new[] { 1, 2 });
            Assert.Contains(sample[1], new[] { 1, 2 });
        }
    }

    [Fact]
    public void Overlap_keeps_what_every_exclusive_set_allows()
    {
        var a = new InformationSet<int>(Values(3));
        var b = new InformationSet<int>(Values(3));
        a.Exclude(0, 1);
        b.Exclude(0, 2);
        b.Exclude(2, 1);
        var perfect = new InformationSetPerfect<int>(Values(3), [1, 2, 3]);
        // The perfect set would allow only 1 in slot 0, yet the result is {2, 3}: Overlap passes
        // over it and does not intersect with it.
        var alone = (InformationSet<int>)a.Overlap([perfect]);
        Assert.Equal([2, 3], alone.GetPossibilities(0));
        // Slot 0 is {2, 3} in a and {1, 3} in b, so only 3 survives. Value 1 is gone from slots 0
        // and 2, so its count is 1, which shows that counts are rebuilt along with the slots.
        var both = (InformationSet<int>)a.Overlap([b, perfect]);
        Assert.Equal([3], both.GetPossibilities(0));
        Assert.Equal([1, 2, 3], both.GetPossibilities(1));
        Assert.Equal([2, 3], both.GetPossibilities(2));
        Assert.Equal(1, both.Occurances(1));
        Assert.Equal(3, both.Occurances(3));
        // Overlap returns a new set, so the one it was called on keeps its own possibilities.
        Assert.Equal([2, 3], a.GetPossibilities(0));
    }

    [Fact]
    public void Concurrent_samples_on_many_threads_stay_consistent()
    {
        var set = new InformationSet<int>(Values(52));
        set.Observe(0, 1);
        Parallel.For(0, 8, _ =>
        {
            // Each worker samples its own clone, and the shared set is only cloned from once the
            // loop has begun.
            var mine = (InformationSet<int>)set.Clone();
            for (int k = 0; k < 500; k++)
            {
                int[] sample = mine.Sample();
                Assert.Equal(52, sample.Distinct().Count());
                Assert.Equal(1, sample[0]);
            }
        });
    }
}

public class OtherInformationSetTests
{
    [Fact]
    public void Non_exclusive_slots_are_independent()
    {
        // Four slots with three options are fine here because a value may repeat, so samples are
        // checked for range and not for being distinct.
        var set = new InformationSetNonExclusive<int>(4, [0, 1, 2]);
        Assert.Equal(4, set.Slots);
        set.Observe(2, 1);
        Assert.Equal([1], set.GetPossibilities(2));
        Assert.Contains(1, set.GetPossibilities(0));
        for (int k = 0; k < 100; k++)
        {
            int[] sample = set.Sample();
            Assert.Equal(1, sample[2]);
            Assert.All(sample, v => Assert.InRange(v, 0, 2));
        }
        // Only slot 2 is settled. The other slots still have several values and report 0, the
        // default, even though 0 is an option here too.
        Assert.Equal([0, 0, 1, 0], set.SampleKnowledge());
        var clone = (InformationSetNonExclusive<int>)set.Clone();
        clone.Observe(0, 2);
        Assert.Equal(3, set.GetPossibilities(0).Count());
        set.Exclude(0, 0);
        set.Exclude(0, 0);
        Assert.Equal([1, 2], set.GetPossibilities(0));
    }

    [Fact]
    public void Non_exclusive_merge_and_overlap()
    {
        var set = new InformationSetNonExclusive<int>(3, [0, 1, 2]);
        set.Observe(0, 0);
        set.Observe(1, 2);
        // Slots seen as 0 and 2 both become {0, 2}. No other slot is affected, since slots do not
        // compete for values here.
        set.Merge([0, 1]);
        Assert.Equal([0, 2], set.GetPossibilities(0));
        Assert.Equal([0, 2], set.GetPossibilities(1));

        var other = new InformationSetNonExclusive<int>(3, [0, 1, 2]);
        other.Exclude(2, 1);
        var overlap = set.Overlap([other, new InformationSet<int>([0, 1, 2])]);
        Assert.Equal([0, 2], overlap.GetPossibilities(2));
        // With nothing to intersect, the overlap leaves the slot's possibilities as they were.
        Assert.Equal([0, 1, 2], set.Overlap([]).GetPossibilities(2));
    }

    [Fact]
    public void An_emptied_non_exclusive_slot_cannot_be_sampled()
    {
        var set = new InformationSetNonExclusive<int>(2, [0, 1]);
        set.Exclude(1, 0);
        // Removing the last value of a slot is accepted silently, and the dead end is reported
        // only when a layout is asked for.
        set.Exclude(1, 1);
        Assert.Throws<DeterminizeException>(() => set.Sample());
    }

    [Fact]
    public void A_perfect_set_answers_from_its_layout_and_ignores_updates()
    {
        int[] options = [1, 2, 3, 4, 5];
        int[] layout = [3, 1, 4];
        var set = new InformationSetPerfect<int>(options, layout);
        // The caller's own arrays are handed back, not copies, so writing to a returned sample
        // would change the layout the set answers from.
        Assert.Same(layout, set.Sample());
        Assert.Same(layout, set.Sample());
        Assert.Same(layout, set.SampleKnowledge());
        Assert.Same(options, set.Options);
        set.Observe(0, 5);
        set.Exclude(1, 1);
        set.Merge([0, 1]);
        Assert.Equal([3], set.GetPossibilities(0));
        Assert.Equal([3, 1, 4], set.Sample());
        // Updates are ignored, so the set can return itself here and no copy is needed to keep
        // clones apart.
        Assert.Same(set, set.Clone());
        Assert.Same(set, set.Overlap([]));
        Assert.Empty(set.GetPossibilities(Array.Empty<int>()));
        // Naming slot 2 twice adds its value once, as the answer is a set: slot 0 gives 3 and slot
        // 2 gives 4.
        Assert.Equal(new HashSet<int> { 3, 4 }, set.GetPossibilities([0, 2, 2]));
    }
}

public class UndealtSamplingTests
{
    /// <summary>
    /// Computes the binomial coefficient step by step. After step i, r equals Choose(n - k + i, i),
    /// a whole number, so the division leaves no fraction: Choose(5, 2) goes 1, 4, 10. A k outside
    /// 0 to n gives 0, and k = 0 gives 1.
    /// </summary>
    private static double Choose(int n, int k)
    {
        if (k < 0 || k > n)
        {
            return 0;
        }
        double r = 1;
        for (int i = 1; i <= k; i++)
        {
            r = r * (n - k + i) / i;
        }
        return r;
    }

    [Theory]
    // Extra options that no slot may hold are always left out, so the 52 cards keep the same
    // fair figures while the masks grow to two words and beyond.
    [InlineData(0, 20_000)]
    [InlineData(48, 5_000)]
    [InlineData(100, 2_000)]
    public void Cards_of_a_void_suit_are_dealt_as_often_as_the_consistent_layouts_say(int extra, int samples)
    {
        // Three hands of seven from 52 cards; the first hand holds none of the thirteen cards 1..13.
        const int hand = 7;
        const int slots = 3 * hand;
        int[] options = Enumerable.Range(1, 52 + extra).ToArray();
        var set = new InformationSet<int>(slots, options);
        for (int s = 0; s < slots; s++)
        {
            foreach (int v in options.Where(v => v > 52 || (s < hand && v <= 13)))
            {
                set.Exclude(s, v);
            }
        }

        // Layouts with j suit cards dealt: choose them and the 14 - j other cards of the two open
        // hands, then the void hand's seven from the other cards left; the orders are the same for every j.
        int open = slots - hand;
        var weight = new double[14];
        for (int j = 0; j <= 13; j++)
        {
            // For j = 4 this is 4 of the 13 suit cards, 10 of the 39 others, and 7 of the 29
            // others still left for the void hand.
            weight[j] = Choose(13, j) * Choose(39, open - j) * Choose(39 - (open - j), hand);
        }
        double total = weight.Sum();
        // Checks the weights before they judge the sampler. Once the void hand has its seven, 45
        // cards remain, 13 of them in the suit, and 14 are dealt: 13 * 14 / 45 = 4.0444. Ignoring
        // the void would give 3.5.
        Assert.Equal(4.0444, Enumerable.Range(0, 14).Sum(j => j * weight[j]) / total, 3);

        var seen = new int[14];
        SharedRandom.Seed(7);
        for (int k = 0; k < samples; k++)
        {
            // The void hand adds nothing to this count and the suit has 13 cards, so the index
            // stays within the 14 entries.
            seen[set.Sample().Count(v => v <= 13)]++;
        }

        // Pearson's statistic over the values expected at least 20 times, the thin tails pooled.
        double chi = 0;
        int bins = 0;
        double tailExpected = 0;
        int tailSeen = 0;
        for (int j = 0; j <= 13; j++)
        {
            double expected = samples * weight[j] / total;
            if (expected < 20)
            {
                tailExpected += expected;
                tailSeen += seen[j];
                continue;
            }
            chi += (seen[j] - expected) * (seen[j] - expected) / expected;
            bins++;
        }
        // The pool is never empty: 13 suit cards in two hands are so rare that this case falls
        // below 20 at each sample count, so the divisor is above 0.
        chi += (tailSeen - tailExpected) * (tailSeen - tailExpected) / tailExpected;
        // About 8 degrees of freedom: 40 is far beyond any fair draw and far below a biased one.
        Assert.InRange(bins, 6, 10);
        Assert.True(chi < 40, $"chi-square {chi:F1}; seen {string.Join(",", seen)}");
    }
}
