/*
 * Checks the opening of a deal: the hands and stock as dealt, the turning up of a joker candidate,
 * the seats' choices, and the reshuffle of the stock on acceptance. Each test builds a Game from a
 * seed, a dealer and a seat count and drives it by move identifiers. A reveal has to come first,
 * then one choice a seat until someone accepts or all have refused.
 */
using ismcts;
using ismcts_games.NuukRummy;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

public sealed class ElectionTests
{
    [Fact]
    public void The_deal_gives_seven_slots_a_seat_and_stacks_the_rest_lowest_on_top()
    {
        var deal = new Game(9, 1, 5);
        for (int seat = 0; seat < 5; seat++)
        {
            Assert.Equal(Enumerable.Range(7 * seat, 7), deal.Hands[seat]);
            Assert.Empty(deal.Discards[seat]);
        }
        // Five hands take slots 0 to 34, which leaves 52 - 35 = 17 for the stock.
        Assert.Equal(Enumerable.Range(35, 17), deal.Deck);
        // Joker and Winner are -1 while there is none.
        Assert.Equal(-1, deal.Joker);
        Assert.Equal(-1, deal.Winner);
        Assert.Equal(10, deal.Rounds);
    }

    /// <summary>
    /// Eight seats of seven would need 56 cards of the 52.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void Seat_counts_the_deck_cannot_deal_are_refused(int players)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Game(0, 0, players));
    }

    [Fact]
    public void The_dealer_reveals_each_seat_from_the_next_chooses_and_a_full_circle_of_refusals_turns_the_next_card()
    {
        var deal = new Game(3, 2, 4);
        Assert.Equal(2, deal.CurrentPlayer);
        Move reveal = Assert.Single(deal.Moves);
        Assert.Equal("reveal_joker", reveal.MoveID);
        Assert.True(reveal.IsEnvironmentMove);

        Deals.Play(deal, "reveal_joker");
        int candidate = deal.Joker;
        // Four hands use slots 0 to 27, so 28 is the top of the stock, and turning it up leaves 23
        // cards there.
        Assert.Equal(28, candidate);
        Assert.Equal(23, deal.Deck.Count);
        // With seat 2 dealing, the choice starts at seat 3 and wraps round to end with the dealer.
        foreach (int seat in new[] { 3, 0, 1, 2 })
        {
            Assert.Equal(seat, deal.CurrentPlayer);
            Assert.Equal("accept_joker reject_joker", Deals.Ids(deal));
            Deals.Play(deal, "reject_joker");
        }

        // The dealer's refusal puts the candidate under the stock and the dealer turns the next card.
        Assert.Equal(-1, deal.Joker);
        Assert.Equal(candidate, deal.Deck[^1]);
        Assert.Equal(24, deal.Deck.Count);
        Assert.Equal(2, deal.CurrentPlayer);
        Deals.Play(deal, "reveal_joker");
        Assert.Equal(29, deal.Joker);
        Assert.Equal(3, deal.CurrentPlayer);
    }

    [Fact]
    public void Whoever_accepts_the_seat_after_the_dealer_draws_first_and_the_card_stays_face_up()
    {
        var deal = new Game(3, 2, 4);
        // Seats 3 and 0 refuse and seat 1 accepts, yet the turn goes to seat 3.
        Deals.Play(deal, "reveal_joker", "reject_joker", "reject_joker", "accept_joker");
        Assert.Equal(3, deal.CurrentPlayer);
        Assert.Equal(28, deal.Joker);
        Assert.DoesNotContain(28, deal.Deck);
        Assert.Equal("draw_deck", Deals.Ids(deal));
    }

    [Fact]
    public void The_reshuffle_depends_only_on_the_seed_and_the_stock_at_the_acceptance()
    {
        static List<int> StockAfter(int seed, params string[] moves)
        {
            var deal = new Game(seed, 0, 4);
            Deals.Play(deal, moves);
            return [.. deal.Deck];
        }
        // The four refusals send slot 28 to the bottom and the second reveal turns up 29, so the
        // stock at the acceptance is 30 to 51 followed by 28.
        string[] refusedOnce = ["reveal_joker", "reject_joker", "reject_joker", "reject_joker", "reject_joker", "reveal_joker", "accept_joker"];

        List<int> stock = StockAfter(11, refusedOnce);

        Assert.Equal(stock, StockAfter(11, refusedOnce));
        // Sorting both sides compares which slots are in the stock, whatever their order.
        Assert.Equal(Enumerable.Range(30, 22).Append(28).Order(), stock.Order());
        // The stock is shuffled, not left as it was.
        Assert.NotEqual(Enumerable.Range(30, 22).Append(28), stock);
        Assert.NotEqual(stock, StockAfter(12, refusedOnce));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(40)]
    public void The_reshuffle_orders_the_stock_by_one_draw_per_card_from_the_top_ties_keeping_their_order(int seed)
    {
        var deal = new Game(seed, 0, 4);
        Deals.Play(deal, "reveal_joker", "reject_joker", "reject_joker", "reject_joker", "reject_joker", "reveal_joker");
        // The expected order comes from a generator seeded with the deal's seed plus 5. Its draws
        // are paired with the stock from the top down before the acceptance, because accepting
        // reorders the deck.
        var draws = new SeededRandom(seed + 5);
        var expected = new List<(int Slot, double Draw)>();
        foreach (int slot in deal.Deck)
        {
            expected.Add((slot, draws.NextDouble()));
        }
        StableSort.SortBy(expected, entry => entry.Draw);

        Deals.Play(deal, "accept_joker");

        Assert.Equal(expected.Select(entry => entry.Slot), deal.Deck);
    }
}
