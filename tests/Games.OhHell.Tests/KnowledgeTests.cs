/*
 * Checks what each observer knows of a deal and what Determinize makes of it. A deal keeps one
 * card set and one bid set per seat, plus a public one at the index equal to the number of
 * players. Each test clones the real deal, determinizes the clone for an observer and compares the
 * two: what the observer has seen must stay, the rest is sampled. The clone's sets then share its
 * own arrays, which later moves must not disturb.
 */
using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.OhHell.OhHell;

namespace Games.OhHell.Tests;

public sealed class KnowledgeTests
{
    /// <summary>
    /// The table has seats 0 to 3, so none of these perspectives is a seat, and even the current
    /// player's hand must be dealt anew.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_determinization_outside_the_seats_samples_what_all_know(int perspective)
    {
        var deal = new Game(4, 0, 4, false);
        int[] hand = [.. deal.Hands[deal.CurrentPlayer]];
        Assert.True(Sampling.DealsAnew(deal, perspective, d => hand.Select(s => d.Cards[s])));
    }

    [Fact]
    public void A_determinized_deal_keeps_the_seats_cards_and_bids_and_shares_one_perfect_set_of_each()
    {
        var deal = new Game(4, 0, 4, false);
        Deals.Play(deal, "bid_3", "bid_1");
        int observer = 1;
        var clone = (Game)deal.Clone();

        clone.Determinize(observer);

        Assert.All(deal.Hands[observer], s => Assert.Equal(deal.Cards[s], clone.Cards[s]));
        // Only the dealt slots survive, 4 seats of 7 cards, while the real deal below still holds
        // all 52.
        Assert.Equal(28, clone.Cards.Length);
        Assert.Equal(3, clone.Bids[observer]);
        var cards = Assert.IsType<InformationSetPerfect<Card>>(clone.CardInfo[4]);
        var bids = Assert.IsType<InformationSetPerfect<int>>(clone.BidInfo[4]);
        Assert.All(clone.CardInfo, set => Assert.Same(cards, set));
        Assert.All(clone.BidInfo, set => Assert.Same(bids, set));
        Assert.Same(clone.Cards, cards.Sample());
        Assert.Same(clone.Bids, bids.Sample());
        // The real deal's knowledge is untouched.
        Assert.IsType<InformationSet<Card>>(deal.CardInfo[observer]);
        Assert.IsType<InformationSetNonExclusive<int>>(deal.BidInfo[observer]);
        Assert.Equal(52, deal.Cards.Length);
    }

    /// <summary>
    /// With dealer 0 the two bids belong to seats 1 and 2. A hand of seven allows the bids 0 to 7,
    /// and 400 samples give each of these eight values ample chance to turn up at every seat.
    /// </summary>
    [Fact]
    public void A_bid_the_observer_has_not_seen_is_sampled_from_every_value_independently()
    {
        var deal = new Game(4, 0, 4, false);
        Deals.Play(deal, "bid_3", "bid_1");
        var seen = new HashSet<int>[4];
        for (int seat = 0; seat < 4; seat++)
        {
            seen[seat] = [];
        }
        for (int i = 0; i < 400; i++)
        {
            var clone = (Game)deal.Clone();
            clone.Determinize(3);
            for (int seat = 0; seat < 4; seat++)
            {
                seen[seat].Add(clone.Bids[seat]);
            }
        }
        // Seat 3 has not bid: seat 1's and seat 2's bids are open to it although they are made.
        Assert.All(seen, values => Assert.Equal(Enumerable.Range(0, 8), values.Order()));
    }

    [Fact]
    public void Once_the_bids_are_shown_every_sample_holds_the_real_bids()
    {
        var deal = new Game(4, 0, 4, false);
        Deals.Play(deal, "bid_3", "bid_1", "bid_0", "bid_2", "show_bids");
        for (int observer = -1; observer < 4; observer++)
        {
            var clone = (Game)deal.Clone();
            clone.Determinize(observer);
            // Bids are stored by seat, not in bidding order: dealer 0 makes seat 1 bid first, so
            // 3, 1, 0, 2 lands as seat 0 = 2, seat 1 = 3, seat 2 = 1, seat 3 = 0.
            Assert.Equal([2, 3, 1, 0], clone.Bids);
        }
    }

    [Fact]
    public void A_bid_made_in_a_determinized_deal_leaves_the_shared_perfect_set_as_it_was()
    {
        var deal = new Game(7, 0, 4, false);
        var sampled = (Game)deal.Clone();
        sampled.Determinize(1);
        int[] before = sampled.BidInfo[0].Sample().ToArray();
        var sibling = (Game)sampled.Clone();
        // The new bid must differ from the sampled one, or a write into the shared array would go
        // unnoticed.
        int bid = before[1] == 0 ? 5 : 0;

        Deals.Play(sampled, "bid_" + bid);

        Assert.Equal(bid, sampled.Bids[1]);
        Assert.Equal(before, sampled.BidInfo[0].Sample());
        Assert.Equal(before, sibling.BidInfo[0].Sample());
        Assert.Equal(before, sibling.Bids);
    }

    [Fact]
    public void The_open_one_card_deal_samples_the_seats_own_card_and_keeps_the_others()
    {
        Game deal = Deals.AtRound(3, 6, 0, 4, open: true);
        Card[] real = deal.Cards.Take(4).ToArray();
        bool ownVaries = false;
        for (int i = 0; i < 20; i++)
        {
            var clone = (Game)deal.Clone();
            clone.Determinize(2);
            for (int slot = 0; slot < 4; slot++)
            {
                if (slot != 2)
                {
                    Assert.Equal(real[slot], clone.Cards[slot]);
                }
            }
            // The sampled card must also differ from the three cards the seat can see.
            Assert.DoesNotContain(clone.Cards[2], real.Where((_, s) => s != 2));
            // One sample may hit the real card by chance, so a single differing one among the
            // twenty is enough.
            ownVaries |= clone.Cards[2] != real[2];
        }
        Assert.True(ownVaries);
    }
}
