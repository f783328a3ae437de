using ismcts;

namespace ismcts_games.NuukRummy;

/// <summary>
/// The hands, piles, stock and match totals as the table and tests read them, built when first
/// asked for after a move. The rules never read them, so a search's copies never build them;
/// writing into them changes nothing.
/// </summary>
public sealed partial class NuukRummy
{
    private sealed class Views
    {
        public HandSet[]? hands;
        public List<int>[]? piles;
        public List<int>? stock;
        public int[]? totals;
    }

    private Views? views;

    private Views Built => views ??= new Views();

    private void ForgetViews() => views = null;

    private int[] MatchTotals()
    {
        if (Built.totals is { } totals)
        {
            return totals;
        }
        totals = [.. earlierPenalty];
        for (int seat = 0; seat < players && seat < RoundPenalty.Length; seat++)
        {
            totals[seat] += RoundPenalty[seat];
        }
        return Built.totals = totals;
    }

    private HandSet[] HandViews()
    {
        var hands = new HandSet[players];
        for (int seat = 0; seat < players; seat++)
        {
            hands[seat] = new HandSet(DealPlaces.HandWidth);
            foreach (byte place in places.HandPlaces(seat))
            {
                if (DealPlaces.IsSlot(place))
                {
                    hands[seat].Add(place);
                }
            }
        }
        return hands;
    }

    private List<int>[] PileViews()
    {
        var piles = new List<int>[players];
        Span<int> pile = stackalloc int[MaxStock];
        for (int seat = 0; seat < players; seat++)
        {
            int n = places.Pile(seat, pile);
            piles[seat] = [.. pile[..n]];
        }
        return piles;
    }

    private List<int> StockView()
    {
        Span<int> stock = stackalloc int[MaxStock];
        int n = places.ReadStock(stock);
        return [.. stock[..n]];
    }
}
