/*
 * Times clone, observe and sample on information sets of 52 and 78 slots, and hands a toy game
 * position to Measure.Position. The information set lines are yielded lazily, so each measurement
 * runs when the caller asks for its line.
 */
using Conformance.Toy;
using ismcts;

namespace Bench;

public sealed class InformationSetBench : IBenchRow
{
    public string Name => "information set";

    public IEnumerable<string> Run()
    {
        foreach (int size in new[] { 52, 78 })
        {
            int[] options = Enumerable.Range(1, size).ToArray();
            var fresh = new InformationSet<int>(options);
            yield return Measure.Ns($"{size} slots, clone", Measure.Nanoseconds(() => fresh.Clone()));
            yield return Measure.Ns($"{size} slots, sample of a fresh set", Measure.Nanoseconds(() => fresh.Sample()));

            // A mid-deal knowledge: own hand seen, some cards played, some voids.
            var played = new InformationSet<int>(options);
            for (int s = 0; s < size / 4; s++)
            {
                played.Observe(s, options[s]);
            }
            // With 52 slots, slots 26, 29 and so on to 50 lose the options 47 to 52; the observed
            // slots 0 to 12 stay untouched.
            for (int s = size / 2; s < size; s += 3)
            {
                for (int v = 1; v <= size / 8; v++)
                {
                    played.Exclude(s, options[^v]);
                }
            }
            // Observing on a clone keeps played unchanged between runs and for the sample below.
            yield return Measure.Ns($"{size} slots, clone + observe", Measure.Nanoseconds(() => played.Clone().Observe(size - 1, options[size / 2])));
            yield return Measure.Ns($"{size} slots, sample mid-deal", Measure.Nanoseconds(() => played.Sample()));
        }
    }
}

public sealed class ToyBench : IBenchRow
{
    public string Name => "toy tricks";

    public IEnumerable<string> Run()
    {
        var state = new ToyTricks(0);
        return Measure.Position(state);
    }
}
