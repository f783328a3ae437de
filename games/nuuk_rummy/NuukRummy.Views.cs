using ismcts;

namespace ismcts_games.NuukRummy;

/// <summary>
/// The hands, piles and stock as the table and tests read them, built from the places when first
/// asked for after a move. The rules never read them, so a search's copies never build them;
/// writing into them changes nothing.
/// </summary>
public sealed partial class NuukRummy
{
    private HandSet[]? handViews;
    private List<int>[]? pileViews;
    private List<int>? stockView;

    private void ForgetViews()
    {
        handViews = null;
        pileViews = null;
        stockView = null;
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
        var stock = new List<int>(places.StockCount);
        for (int depth = 0; depth < places.StockCount; depth++)
        {
            stock.Add(places.Stock(depth));
        }
        return stock;
    }
}
