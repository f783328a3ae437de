/*
 * Checks knocking, penalties, rewards and the passage from one deal to the next in Nuuk Rummy.
 * Most tests start from the same fixed layout, in which seat 1 can knock after any draw, and steer
 * it by move identifiers to the position they need. The match test uses seeded deals instead, and
 * writes totals straight into the penalty arrays rather than playing a deal out.
 */
using ismcts;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

public sealed class ScoringTests
{
    // Seat 1 holds one unbroken clubs run of seven; Kings are wild and nobody else holds one.
    internal static Game RunOfSeven() => Deals.Dealt(4, 0,
        "2♦ 3♥ 4♥ 6♦ 8♠ 10♥ Q♦",
        "5♣ 6♣ 7♣ 8♣ 9♣ 10♣ J♣",
        "9♥ 9♦ 9♠ 2♣ 3♣ 4♣ A♦",
        "A♠ 2♠ 3♠ 4♠ 5♠ 6♠ 7♠",
        "K♥");

    [Fact]
    public void A_knock_on_an_unbroken_run_makes_every_other_seat_pay_eight_times_its_deadwood()
    {
        Game deal = RunOfSeven();
        Deals.Play(deal, "reveal_joker", "accept_joker", "draw_deck");
        // Whatever was drawn, the run leaves at most one card over: the knock comes first.
        Assert.Equal("knock", deal.Moves[0].MoveID);
        // The knock and one discard for each of the eight cards held.
        Assert.Equal(9, deal.Moves.Length);
        Assert.Equal(0.25, deal.Reward[1]);

        Deals.Play(deal, "knock");

        Assert.True(deal.GameOver);
        Assert.Empty(deal.Moves);
        Assert.Equal(1, deal.Winner);
        // Melds without a joker give 2, and a single suit in one unbroken stretch multiplies that
        // by 4.
        Assert.Equal(8, deal.Multiplier);
        // Seat 0 melds nothing: 2+3+4+6+8+10+12 = 45. Seat 2 is left with only the A♦, which costs
        // 15.
        Assert.Equal([8 * 45, 0, 8 * 15, 0], deal.RoundPenalty);
        Assert.Equal(deal.RoundPenalty, deal.Penalty);
        // Seat 3's seven cards meld whole: it shares first place with the knocker.
        Assert.Equal([1.0 / 64, 1.0, 1.0 / 16, 1.0 / 4], deal.Reward);
    }

    [Fact]
    public void Rewards_rank_the_seats_by_penalty_in_groups_of_equals_and_the_knocker_gets_one()
    {
        Game deal = RunOfSeven();
        Deals.Play(deal, "reveal_joker", "accept_joker", "draw_deck", "knock");
        int[] penalties = [12, 0, 30, 12];
        penalties.CopyTo(deal.RoundPenalty, 0);
        // The penalties were overwritten in place, so cached results must go before the reward is
        // read again.
        deal.ClearCache();
        // Each distinct penalty forms one group, worth a quarter of the group before it: 0 gives
        // 1/4, 12 gives 1/16 and 30 gives 1/64. The tie at 12 uses up only one step, and the
        // knocker's 1/4 is replaced by 1.
        Assert.Equal([0.0625, 1.0, 0.015625, 0.0625], deal.Reward);
    }

    [Fact]
    public void Before_a_knock_every_seat_gets_one_share()
    {
        var deal = new Game(1, 0, 5);
        Assert.All(deal.Reward, r => Assert.Equal(0.2, r));
        Assert.Equal(1, deal.Multiplier);
    }

    [Fact]
    public void Two_deadwood_cards_offer_no_knock_and_playouts_throw_deadwood()
    {
        Game deal = RunOfSeven();
        Deals.Play(deal, "reveal_joker", "accept_joker", "draw_deck", "discard_J♣", "draw_discard_J♣");
        // Seat 2: three Nines, a clubs run 2-3-4 and now the Jack; the Ace and the Jack are left over.
        Move[] moves = deal.Moves;
        Assert.Equal(8, moves.Length);
        Assert.All(moves, m => Assert.IsType<Discard>(m));
        // Cards lying in a meld weigh 0.05 and deadwood weighs 1, so playouts rarely break up a
        // meld.
        Assert.Equal(
            "discard_9♥:0.05 discard_9♦:0.05 discard_9♠:0.05 discard_2♣:0.05 discard_3♣:0.05 discard_4♣:0.05 discard_A♦:1 discard_J♣:1",
            string.Join(" ", moves.Select(m => m.MoveID + ":" + m.Heuristic.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void Deals_listed_in_turn_each_offer_what_their_own_hand_allows()
    {
        Game knocking = RunOfSeven();
        Deals.Play(knocking, "reveal_joker", "accept_joker", "draw_deck");
        Game stuck = RunOfSeven();
        Deals.Play(stuck, "reveal_joker", "accept_joker", "draw_deck", "discard_J♣", "draw_discard_J♣");
        string knockingIds = Deals.Ids(knocking);
        string stuckIds = Deals.Ids(stuck);
        Assert.StartsWith("knock ", knockingIds);
        Assert.DoesNotContain("knock", stuckIds);

        // Whichever hand was last worked out, each deal lists its own moves and weights, and so do their copies.
        var copy = (Game)knocking.Clone();
        // Clearing the cache makes each deal work its moves out again straight after a different
        // deal did, so a result carried over between deals would show up as wrong identifiers.
        for (int i = 0; i < 3; i++)
        {
            foreach ((Game deal, string ids) in new[] { (stuck, stuckIds), (knocking, knockingIds), (copy, knockingIds) })
            {
                deal.ClearCache();
                Assert.Equal(ids, Deals.Ids(deal));
            }
        }
        Assert.Equal(1.0, stuck.Moves.OfType<Discard>().Single(d => d.card == Deals.Parse("A♦")).Heuristic);

        Deals.Play(knocking, "knock");
        Assert.Equal(8, knocking.Multiplier);
        Assert.Equal(1, stuck.Multiplier);
    }

    [Fact]
    public void A_match_is_two_deals_a_seat_and_carries_the_totals()
    {
        var first = new Game(20, 3, 4);
        first.Penalty[2] = 40;
        first.RoundPenalty[2] = 40;

        var second = (Game)first.NextRound()!;

        Assert.Equal((1, 0, 8), (second.Round, second.Dealer, second.Rounds));
        // The next deal uses the seed plus one, and the dealer moves from seat 3 round to seat 0.
        Assert.Equal(new Game(21, 0, 4).Cards, second.Cards);
        Assert.Equal([0, 0, 40, 0], second.Penalty);
        // With a shared array, scoring the second deal would also change the first deal's totals.
        Assert.NotSame(first.Penalty, second.Penalty);
        Assert.Equal([0, 0, 0, 0], second.RoundPenalty);

        State deal = second;
        for (int round = 2; round < 8; round++)
        {
            // Starts from round 1, so six steps reach round 7, the last of the eight.
            deal = deal.NextRound()!;
        }
        Assert.Equal(7, ((Game)deal).Round);
        Assert.Null(deal.NextRound());
    }
}
