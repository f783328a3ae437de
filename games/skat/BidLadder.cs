using System.Collections.Immutable;
using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>
/// Every declaration the rules can produce, and the bidding ladder of their distinct values.
/// Built once by the type initializer, which the runtime runs exactly once and completes before
/// any thread reads the tables; they are immutable, so readers need no lock.
/// </summary>
public readonly partial record struct Bid
{
    // Initialised in this order by the one type initializer; the generators below use no other static field.

    /// <summary>All 1,444 declarations by game value; ties keep generation order, which the table's first-match search relies on.</summary>
    public static readonly ImmutableArray<Bid> possibleBids = BuildPossibleBids();

    /// <summary>The 63 bid values from 18 to 264; a bid in the auction is an index into it.</summary>
    public static readonly ImmutableArray<int> possibleBidValues = BuildBidValues(possibleBids);

    private static ImmutableArray<Bid> BuildPossibleBids()
    {
        List<Bid> all = [.. TryType(default)];
        StableSort.SortBy(all, bid => bid.GameValue);
        return [.. all];
    }

    private static ImmutableArray<int> BuildBidValues(ImmutableArray<Bid> bids)
    {
        var values = new List<int>();
        foreach (Bid bid in bids)
        {
            if (values.Count == 0 || values[^1] != bid.GameValue)
            {
                values.Add(bid.GameValue);
            }
        }
        return [.. values];
    }

    private static IEnumerable<Bid> TryType(Bid bid)
    {
        bid = bid with { isNull = false };
        foreach (Suit trump in new[] { Suit.None, Suit.Clubs, Suit.Diamonds, Suit.Spades, Suit.Hearts })
        {
            foreach (Bid result in TryAnnouncement(bid with { trump = trump }))
            {
                yield return result;
            }
        }
        Bid nullGame = bid with { isNull = true, trump = Suit.None };
        yield return nullGame with { isHand = false, announcement = Announcement.None };
        yield return nullGame with { isHand = true, announcement = Announcement.None };
        yield return nullGame with { isHand = true, announcement = Announcement.Open };
        yield return nullGame with { isHand = false, announcement = Announcement.Open };
    }

    // Announcements exist only in hand games.
    private static IEnumerable<Bid> TryAnnouncement(Bid bid)
    {
        foreach (Bid result in TrySchneiderResult(bid with { isHand = false }))
        {
            yield return result;
        }
        foreach (Announcement announcement in new[] { Announcement.None, Announcement.Schneider, Announcement.Schwarz, Announcement.Open })
        {
            foreach (Bid result in TrySchneiderResult(bid with { isHand = true, announcement = announcement }))
            {
                yield return result;
            }
        }
    }

    private static IEnumerable<Bid> TrySchneiderResult(Bid bid)
    {
        Bid[] results =
        [
            bid,
            bid with { schneiderAchieved = true },
            bid with { schneiderAchieved = true, schwarzAchieved = true },
        ];
        foreach (Bid achieved in results)
        {
            foreach (Bid result in TryMatadors(achieved))
            {
                yield return result;
            }
        }
    }

    // A grand counts only the four jacks.
    private static IEnumerable<Bid> TryMatadors(Bid bid)
    {
        for (int m = -11; m <= 11; m++)
        {
            if (m == 0 || (bid.IsGrand && Math.Abs(m) > 4))
            {
                continue;
            }
            yield return bid with { matadors = m };
        }
    }
}
