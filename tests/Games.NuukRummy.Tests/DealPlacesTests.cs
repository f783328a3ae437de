/*
 * Applies one random sequence of operations to a DealPlaces and to a Model built from hand sets
 * and lists, and requires both to give the same slots in the same order. The theory method deals
 * both sides alike, Step picks a seat and an operation and carries it out on both, and AssertSame
 * reads hands, piles and stock back. Every change must reach both sides before the next
 * comparison.
 */
using ismcts;
using ismcts_games.NuukRummy;

namespace Games.NuukRummy.Tests;

/// <summary>
/// The byte-array places against plain hand sets and lists doing the same: a long random run of
/// the rules' operations (draws from the stock and piles, discards, a card sent under the stock,
/// a reshuffle, the stock made up from the piles), compared after every step, copies included.
/// </summary>
public sealed class DealPlacesTests
{
    private const int Seats = 4;
    /// <summary>
    /// Slots 0 to 27 are dealt, seven a seat, and 28 to 51 start as the stock.
    /// </summary>
    private const int Slots = 52;

    private sealed class Model
    {
        public HandSet[] hands = new HandSet[Seats];
        /// <summary>
        /// The end of a list is the top of its pile.
        /// </summary>
        public List<int>[] piles = new List<int>[Seats];
        /// <summary>
        /// Index 0 is the top of the stock, the end its bottom.
        /// </summary>
        public List<int> stock = [];

        /// <summary>
        /// Hands and lists are copied one by one, so a later Step on this model leaves the copy as
        /// a snapshot.
        /// </summary>
        public Model Copy()
        {
            var copy = new Model { stock = [.. stock] };
            for (int seat = 0; seat < Seats; seat++)
            {
                copy.hands[seat] = hands[seat].Copy();
                copy.piles[seat] = [.. piles[seat]];
            }
            return copy;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Hands_piles_and_stock_keep_the_order_of_hand_sets_and_lists(int seed)
    {
        var random = new SeededRandom(seed);
        var places = new DealPlaces(Seats, Slots);
        var model = new Model();
        for (int seat = 0; seat < Seats; seat++)
        {
            model.hands[seat] = new HandSet(DealPlaces.HandWidth);
            model.piles[seat] = [];
            // Seat 2, for example, gets slots 14 to 20.
            for (int slot = 7 * seat; slot < 7 * seat + 7; slot++)
            {
                places.AddToHand(seat, slot);
                model.hands[seat].Add(slot);
            }
        }
        for (int slot = 7 * Seats; slot < Slots; slot++)
        {
            places.AddStockBottom(slot);
            model.stock.Add(slot);
        }

        for (int step = 0; step < 3000; step++)
        {
            // Now and then go on with a copy: the original must not move with it.
            if (step % 97 == 0)
            {
                DealPlaces copy = places.Copy();
                // The snapshot must come before Step, which changes the model in place. The
                // original is then held against the snapshot, and the copy against the stepped
                // model.
                Model before = model.Copy();
                Step(ref copy, model, random);
                AssertSame(before, places);
                places = copy;
            }
            else
            {
                Step(ref places, model, random);
            }
            AssertSame(model, places);
        }
    }

    /// <summary>
    /// An operation whose guard fails matches no other case, so the step changes nothing on either
    /// side, as when a full hand would draw.
    /// </summary>
    private static void Step(ref DealPlaces places, Model model, SeededRandom random)
    {
        int seat = random.NextInt(Seats);
        HandSet hand = model.hands[seat];
        switch (random.NextInt(6))
        {
            // Draw from the stock, or when it is empty make it up from the piles first.
            case 0 when hand.Count < DealPlaces.HandWidth:
                if (model.stock.Count == 0)
                {
                    Span<int> pile = stackalloc int[Slots];
                    for (int s = 0; s < Seats; s++)
                    {
                        // The pile is read from the bottom up, seat 0 first, so the bottom card of
                        // the lowest seat's pile that has any is drawn next.
                        int n = places.Pile(s, pile);
                        for (int i = 0; i < n; i++)
                        {
                            places.AddStockBottom(pile[i]);
                        }
                        places.ClearPile(s);
                        model.stock.AddRange(model.piles[s]);
                        model.piles[s].Clear();
                    }
                }
                // Stock and piles may both have been empty, and then there is nothing to draw.
                if (model.stock.Count > 0)
                {
                    int drawn = places.TakeStockTop();
                    Assert.Equal(model.stock[0], drawn);
                    model.stock.RemoveAt(0);
                    places.AddToHand(seat, drawn);
                    hand.Add(drawn);
                }
                break;
            // Take another seat's top card.
            case 1 when hand.Count < DealPlaces.HandWidth:
                // This can fall on the drawing seat itself, whose top card then goes back into its
                // own hand.
                int from = random.NextInt(Seats);
                if (model.piles[from].Count > 0)
                {
                    int taken = places.PopPile(from);
                    Assert.Equal(model.piles[from][^1], taken);
                    model.piles[from].RemoveAt(model.piles[from].Count - 1);
                    places.AddToHand(seat, taken);
                    hand.Add(taken);
                }
                break;
            // Discard any card of the hand.
            case 2 or 3 when hand.Count > 0:
                // The pick is an index into the hand's own order, and both sides then remove the
                // same slot.
                int[] held = hand.ToArray();
                int thrown = held[random.NextInt(held.Length)];
                places.RemoveFromHand(seat, thrown);
                hand.Remove(thrown);
                places.PushPile(seat, thrown);
                model.piles[seat].Add(thrown);
                break;
            // The stock's top card goes under it.
            case 4 when model.stock.Count > 0:
                // With a single card in the stock this puts it back where it was.
                int top = places.TakeStockTop();
                places.AddStockBottom(top);
                model.stock.RemoveAt(0);
                model.stock.Add(top);
                break;
            // The stock is made up anew in another order.
            case 5:
                // The order is fixed in an array first, so that both sides get the same one. Equal
                // keys keep their order, since OrderBy is stable.
                int[] order = [.. model.stock.OrderBy(_ => random.NextInt(1000))];
                places.WriteStock(order);
                model.stock = [.. order];
                break;
        }
    }

    private static void AssertSame(Model model, DealPlaces places)
    {
        for (int seat = 0; seat < Seats; seat++)
        {
            // HandPlaces also yields places that hold no slot. Those are skipped, and the rest
            // must match the hand set in order as well as in content.
            var hand = new List<int>();
            foreach (byte place in places.HandPlaces(seat))
            {
                if (DealPlaces.IsSlot(place))
                {
                    hand.Add(place);
                }
            }
            Assert.Equal(model.hands[seat], hand);
            Assert.Equal(model.hands[seat].Count, places.HandCount(seat));

            int[] pile = new int[Slots];
            // Only the first n entries were filled, so the rest of the buffer is cut off before
            // comparing.
            int n = places.Pile(seat, pile);
            Assert.Equal(model.piles[seat], pile[..n]);
            Assert.Equal(model.piles[seat].Count, places.PileCount(seat));
        }
        int[] stock = new int[Slots];
        int count = places.ReadStock(stock);
        Assert.Equal(model.stock, stock[..count]);
        Assert.Equal(model.stock.Count, places.StockCount);
    }
}
