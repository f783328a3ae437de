using ismcts;

namespace Search.Tests;

/// <summary>
/// The sampler's fast passes (one-word and two-word masks, buckets, the shortcut once anything
/// may go anywhere) must make the draws of the plain greedy rule, so that a seed deals the same
/// layouts whatever pass serves it: the value with the fewest places left first (ties by draw in
/// option order), into one of its places with the fewest values left (ties by draw in slot order),
/// the cards left out of the deal being places that may hold any value no slot is sure of.
/// </summary>
public sealed class GreedySampleTests
{
    [Theory]
    [InlineData(13, 52, 0, 1)]   // hole cards and a board, nothing seen
    [InlineData(13, 52, 1, 2)]   // some of them seen
    [InlineData(52, 52, 0, 3)]   // a whole deal, nothing seen
    [InlineData(52, 52, 2, 4)]   // a deal with own hand seen and voids
    [InlineData(40, 52, 2, 5)]   // fewer slots than cards, with voids
    [InlineData(24, 32, 1, 6)]   // a small deck
    [InlineData(78, 78, 0, 7)]   // two-word masks, nothing seen
    [InlineData(78, 78, 2, 8)]   // two-word masks, seen cards and voids
    [InlineData(60, 78, 2, 9)]   // two-word masks, cards left out
    [InlineData(100, 130, 2, 10)] // wider than two words
    public void Samples_make_the_draws_of_the_plain_greedy_rule(int slots, int optionCount, int knowledge, int seed)
    {
        int[] options = [.. Enumerable.Range(1, optionCount)];
        var random = new SeededRandom(seed);
        var set = new InformationSet<int>(slots, options);
        if (knowledge >= 1)
        {
            // A few slots seen.
            for (int s = 0; s < slots; s += 4)
            {
                set.Observe(s, options[(s * 7) % optionCount]);
            }
        }
        if (knowledge >= 2)
        {
            // Voids: runs of values ruled out of some slots.
            for (int s = 1; s < slots; s += 3)
            {
                int from = random.NextInt(optionCount - 8);
                for (int v = from; v < from + 8; v++)
                {
                    if (set.IsPossible(s, options[v]) && set.PossibleCount(s) > 1)
                    {
                        set.Exclude(s, options[v]);
                    }
                }
            }
        }
        int compared = 0;
        for (int k = 0; k < 40; k++)
        {
            SharedRandom.Seed(seed * 1000L + k);
            int[]? expected = PlainGreedy(set, options, slots);
            if (expected is null)
            {
                // The greedy rule gets stuck; the sampler then searches for a layout its own way.
                continue;
            }
            SharedRandom.Seed(seed * 1000L + k);
            Assert.Equal(expected, set.Sample());
            compared++;
        }
        Assert.True(compared > 0, "the greedy rule never completed a layout");
    }

    private static int[]? PlainGreedy(InformationSet<int> set, int[] options, int slots)
    {
        int n = options.Length;
        int places = Math.Max(n, slots);
        var may = new bool[places, n];
        var sure = new bool[n];
        for (int s = 0; s < slots; s++)
        {
            foreach (int value in set.GetPossibilities(s))
            {
                may[s, value - 1] = true;
            }
            if (set.PossibleCount(s) == 1)
            {
                sure[set.GetPossibilities(s).Single() - 1] = true;
            }
        }
        for (int s = slots; s < places; s++)
        {
            for (int k = 0; k < n; k++)
            {
                may[s, k] = !sure[k];
            }
        }
        var openValue = Enumerable.Repeat(true, n).ToArray();
        var openPlace = Enumerable.Repeat(true, places).ToArray();
        var result = new int[slots];
        for (int step = 0; step < places; step++)
        {
            int PlacesOf(int k) => Enumerable.Range(0, places).Count(p => openPlace[p] && may[p, k]);
            int ValuesOf(int p) => Enumerable.Range(0, n).Count(k => openValue[k] && may[p, k]);
            int[] placeable = [.. Enumerable.Range(0, n).Where(k => openValue[k] && PlacesOf(k) > 0)];
            if (placeable.Length == 0)
            {
                return null;
            }
            int fewest = placeable.Min(PlacesOf);
            int[] tiedValues = [.. placeable.Where(k => PlacesOf(k) == fewest)];
            int v = tiedValues[SharedRandom.NextInt(tiedValues.Length)];
            int[] holders = [.. Enumerable.Range(0, places).Where(p => openPlace[p] && may[p, v])];
            int smallest = holders.Min(ValuesOf);
            int[] tiedPlaces = [.. holders.Where(p => ValuesOf(p) == smallest)];
            int place = tiedPlaces[SharedRandom.NextInt(tiedPlaces.Length)];
            openValue[v] = false;
            openPlace[place] = false;
            if (place < slots)
            {
                result[place] = options[v];
            }
        }
        return result;
    }
}
