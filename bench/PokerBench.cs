using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Games.TexasHoldEm.Tests.Reference;
using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.TexasHoldEm;

namespace Bench;

/// <summary>Seven-card hands drawn once from a fixed seed, and the timing of one scorer over all of them.</summary>
internal static class PokerSample
{
    public const int Hands = 10_000_000;

    public const int Runs = 21;

    private static Card[][]? sample;

    private static ulong[]? masks;

    /// <summary>The 52 cards, suit by suit.</summary>
    public static readonly Card[] Deck =
    [
        .. new[] { Suit.Hearts, Suit.Diamonds, Suit.Spades, Suit.Clubs }
            .SelectMany(s => RankExtensions.aceLow.Select(r => new Card(r, s))),
    ];

    /// <summary>Seven distinct cards per hand, each hand its own array, as callers of the public scorer pass them.</summary>
    public static Card[][] Sample => sample ??= Draw(Hands, 20_261_229);

    /// <summary>The same hands as the scorer's card masks, made before any timing.</summary>
    public static ulong[] Masks => masks ??= [.. Sample.Select(h => HandScores.Mask(h))];

    private static Card[][] Draw(int count, int seed)
    {
        var random = new SeededRandom(seed);
        var order = (Card[])Deck.Clone();
        var hands = new Card[count][];
        for (int h = 0; h < count; h++)
        {
            // A partial shuffle: the first seven places are a uniform draw without replacement.
            for (int i = 0; i < 7; i++)
            {
                int j = i + random.NextInt(order.Length - i);
                (order[i], order[j]) = (order[j], order[i]);
            }
            hands[h] = order[..7];
        }
        return hands;
    }

    /// <summary>
    /// Hands per second of the scorer over the whole sample: passes for at least three seconds and until
    /// three in a row agree within 2 % (at most 30), then the median of <see cref="Runs"/> passes, and the bytes allocated per hand.
    /// </summary>
    public static string Rate<TScorer, THand>(string what, THand[] hands, int runs = Runs)
        where TScorer : struct, IScorer<THand>
    {
        var warm = new List<double>();
        var warming = Stopwatch.StartNew();
        // The tiered compiler replaces the scorer's first code only after a delay, and a slow start can
        // look steady: so at least three seconds of passes before three in a row must agree.
        while (warm.Count < 30 && !(warm.Count >= 3 && warming.Elapsed.TotalSeconds >= 3 && warm[^3..].Max() <= 1.02 * warm[^3..].Min()))
        {
            warm.Add(Pass<TScorer, THand>(hands, out _));
        }
        var rates = new double[runs];
        long before = GC.GetAllocatedBytesForCurrentThread();
        uint check = 0;
        for (int r = 0; r < runs; r++)
        {
            rates[r] = Pass<TScorer, THand>(hands, out uint sum);
            check ^= sum;
        }
        double perHand = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / ((double)runs * hands.Length);
        Array.Sort(rates);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1:N1} M hands/s median of {2} (min {3:N1}, max {4:N1}; {5} warm-up passes), {6:N2} B allocated per hand, checksum {7:X8}",
            what, rates[runs / 2] / 1e6, runs, rates[0] / 1e6, rates[^1] / 1e6, warm.Count, perHand, check);
    }

    /// <summary>
    /// One timed pass. Compiled optimized from the first call, so that no pass runs in the stand-in code
    /// the tiered compiler puts in a long loop; the sum stays in a register and is handed out at the end.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Pass<TScorer, THand>(THand[] hands, out uint sum)
        where TScorer : struct, IScorer<THand>
    {
        TScorer scorer = default;
        uint total = 0;
        long start = Stopwatch.GetTimestamp();
        // From one end of the array to the other by reference: with the scorer's calls for rare hands
        // in the loop, an index would have the array's length and bounds read again on every hand.
        ref THand hand = ref MemoryMarshal.GetArrayDataReference(hands);
        ref THand end = ref Unsafe.Add(ref hand, hands.Length);
        while (Unsafe.IsAddressLessThan(ref hand, ref end))
        {
            total += scorer.Score(hand);
            hand = ref Unsafe.Add(ref hand, 1);
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        sum = total;
        return hands.Length / seconds;
    }

    /// <summary>Slow rows run only when the bench is asked for a subset by name.</summary>
    public static bool Chosen => Environment.GetCommandLineArgs().Length > 1;
}

/// <summary>A scorer as a type argument, so that the timed loop calls it directly rather than through a delegate.</summary>
internal interface IScorer<THand>
{
    uint Score(THand cards);
}

internal readonly struct GameScorer : IScorer<Card[]>
{
    public uint Score(Card[] cards) => TexasHoldEm.GetHandScore(cards);
}

internal readonly struct MaskScorer : IScorer<ulong>
{
    public uint Score(ulong cards) => HandScores.Score(cards);
}

internal readonly struct ReferenceScorer : IScorer<Card[]>
{
    public uint Score(Card[] cards) => ReferenceScore.GetHandScore(cards);
}

/// <summary>The game's scorer on a fixed sample of ten million seven-card hands.</summary>
public sealed class PokerScoreBench : IBenchRow
{
    public string Name => "poker hand scores";

    public IEnumerable<string> Run()
    {
        yield return Tables();
        yield return PokerSample.Rate<MaskScorer, ulong>("7 cards as masks", PokerSample.Masks);
        // Each hand is its own 7-card array of 12-byte cards, so this pass also streams 1.1 GB from memory.
        yield return PokerSample.Rate<GameScorer, Card[]>("7 cards as Card[]", PokerSample.Sample);
    }

    /// <summary>The scorer's own record of building its tables: those for seven cards at start-up, the one for fewer on first use.</summary>
    private static string Tables()
    {
        RuntimeHelpers.RunClassConstructor(typeof(HandScores).TypeHandle);
        double seven = HandScores.BuildMilliseconds;
        TexasHoldEm.GetHandScore(new Card[7]);
        return string.Format(
            CultureInfo.InvariantCulture,
            "tables: {0:N1} ms to build at start-up, {1:N1} ms more on the first hand of fewer than seven cards, {2:N0} bytes in all",
            seven, HandScores.FewerBuildMilliseconds, HandScores.TableBytes);
    }
}

/// <summary>The scorer the table-driven one replaced, on the same sample, for a before and after in one run.</summary>
public sealed class PokerReferenceBench : IBenchRow
{
    public string Name => "poker before: hand scores";

    public IEnumerable<string> Run()
    {
        if (!PokerSample.Chosen)
        {
            yield return "skipped (minutes): name it, e.g. `dotnet run -c Release -- poker`";
            yield break;
        }
        yield return PokerSample.Rate<ReferenceScorer, Card[]>("7 cards as Card[]", PokerSample.Sample);
    }
}

/// <summary>Every one of the 133,784,560 seven-card hands scored by both scorers; the codes must all agree.</summary>
public sealed class PokerEveryHandBench : IBenchRow
{
    public string Name => "poker every 7-card hand";

    public IEnumerable<string> Run()
    {
        if (!PokerSample.Chosen)
        {
            yield return "skipped (minutes): name it, e.g. `dotnet run -c Release -- poker`";
            yield break;
        }
        long hands = 0;
        long differ = 0;
        var watch = Stopwatch.StartNew();
        // One task per first card; the tasks are uneven, but the largest is small enough.
        Parallel.For(0, 46, first =>
        {
            long localHands = 0;
            long localDiffer = 0;
            var cards = new Card[7];
            Card[] deck = PokerSample.Deck;
            cards[0] = deck[first];
            for (int b = first + 1; b < 47; b++)
            {
                cards[1] = deck[b];
                for (int c = b + 1; c < 48; c++)
                {
                    cards[2] = deck[c];
                    for (int d = c + 1; d < 49; d++)
                    {
                        cards[3] = deck[d];
                        for (int e = d + 1; e < 50; e++)
                        {
                            cards[4] = deck[e];
                            for (int f = e + 1; f < 51; f++)
                            {
                                cards[5] = deck[f];
                                for (int g = f + 1; g < 52; g++)
                                {
                                    cards[6] = deck[g];
                                    localHands++;
                                    if (TexasHoldEm.GetHandScore(cards) != ReferenceScore.GetHandScore(cards))
                                    {
                                        localDiffer++;
                                    }
                                }
                            }
                        }
                    }
                }
            }
            Interlocked.Add(ref hands, localHands);
            Interlocked.Add(ref differ, localDiffer);
        });
        yield return string.Format(
            CultureInfo.InvariantCulture,
            "{0:N0} hands compared with the scorer before, {1:N0} differ ({2:N1} s)",
            hands, differ, watch.Elapsed.TotalSeconds);
    }
}
