/*
 * Checks which of a hand's 13 card slots an observer can be certain of, from the deal through the
 * board and the showdown, and what determinizing a clone does to that knowledge. Slots 0 to 7 are
 * the hole cards, two for each seat, and slots 8 to 12 are the board. Most tests drive a hand by
 * move identifiers and then compare slot numbers from KnownSlots, which reads either a seat's
 * information set or the public one. The later tests sample the hidden cards on a clone, so that
 * the hand it came from can still be compared with it.
 */
using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace Games.TexasHoldEm.Tests;

public sealed class KnowledgeTests
{
    /// <summary>The slots the observer is certain of (observer -1: public knowledge).</summary>
    private static int[] KnownSlots(Game hand, int observer)
    {
        // A slot counts as known when its sampled card differs from the default card, so the
        // result is a list of slot numbers in ascending order and not of cards.
        IInformationSet<Card> set = observer >= 0 ? hand.PlayerInformationSets[observer] : hand.PublicInformationSet;
        Card[] known = set.SampleKnowledge();
        return Enumerable.Range(0, 13).Where(slot => known[slot] != default).ToArray();
    }

    [Fact]
    public void At_the_deal_each_seat_knows_its_own_hole_cards_and_nobody_knows_anything_else()
    {
        var hand = new Game(11, 0, 5);

        Assert.Empty(KnownSlots(hand, -1));
        for (int seat = 0; seat < 4; seat++)
        {
            // Seat s holds slots 2s and 2s + 1, so seat 3 must know exactly 6 and 7.
            Assert.Equal([2 * seat, 2 * seat + 1], KnownSlots(hand, seat));
            Assert.Equal(hand.Cards[2 * seat], hand.PlayerInformationSets[seat].SampleKnowledge()[2 * seat]);
        }
        // Four seats with two hole cards and five board cards make 8 + 5 = 13 slots, each filled
        // from the 52 cards of the deck.
        Assert.Equal(13, hand.PublicInformationSet.Slots);
        Assert.Equal(52, hand.PublicInformationSet.Options.Length);
    }

    [Fact]
    public void Board_cards_are_seen_by_every_seat_as_they_are_dealt()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin);
        // Seats 3, 0 and 1 call and the big blind in seat 2 checks; the bets have to be gathered
        // before the flop can be dealt.
        Deals.Play(hand, "small_blind", "big_blind", "call", "call", "call", "check", "gather_pot", "deal_table_normal");

        Assert.Equal([8, 9, 10], KnownSlots(hand, -1));
        Assert.Equal([6, 7, 8, 9, 10], KnownSlots(hand, 3));
        // Table and Hands hold slot numbers, not cards, with -1 for a board card still to come. A
        // seat's row in Hands has its two hole slots first and the five board slots after them.
        Assert.Equal([8, 9, 10, -1, -1], hand.Table);
        Assert.Equal([6, 7, 8, 9, 10, -1, -1], Enumerable.Range(0, 7).Select(i => hand.Hands[3, i]));

        Deals.Play(hand, "check", "check", "check", "check", "gather_pot", "deal_table_normal");
        Assert.Equal([8, 9, 10, 11], KnownSlots(hand, -1));
        // Column 5 is the fourth board place, after two hole cards and three flop cards, so the
        // turn's slot 11 appears there.
        Assert.Equal(11, hand.Hands[0, 5]);
    }

    [Fact]
    public void The_showdown_shows_the_hands_still_in_to_everyone_and_keeps_folded_hands_hidden()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin);
        Deals.Play(hand, "small_blind", "big_blind", "call", "fold", "call", "check");
        // Checking where possible and otherwise taking the first move brings the hand to the
        // showdown, and the loop stops before that move is played, so the board alone is public
        // here.
        while (hand.FindMove("showdown") is null)
        {
            hand.Move(hand.FindMove("check") ?? hand.Moves[0]);
        }
        Assert.Equal([8, 9, 10, 11, 12], KnownSlots(hand, -1));

        Deals.Play(hand, "showdown");

        // Seat 0 folded, so slots 0 and 1 are the only ones missing from public knowledge.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], KnownSlots(hand, -1));
        // The folded seat 0 sees the others' hands; nobody sees its own.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], KnownSlots(hand, 0));
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], KnownSlots(hand, 1));
    }

    [Fact]
    public void A_determinized_hand_keeps_what_the_seat_knows_and_lets_every_observer_see_the_sample()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin);
        Deals.Play(hand, "small_blind", "big_blind", "call", "call", "call", "check", "gather_pot", "deal_table_normal");
        var clone = (Game)hand.Clone();

        clone.Determinize(3);

        Assert.Equal(13, clone.Cards.Length);
        // Sampled cards must not repeat one another or a card the seat already knows.
        Assert.Equal(13, clone.Cards.Distinct().Count());
        Assert.All([6, 7, 8, 9, 10], slot => Assert.Equal(hand.Cards[slot], clone.Cards[slot]));
        Assert.IsType<InformationSetPerfect<Card>>(clone.PublicInformationSet);
        // All seats share one perfect information set with the public, so no observer of the clone
        // sees less than another.
        Assert.All(clone.PlayerInformationSets, set => Assert.Same(clone.PublicInformationSet, set));
        Assert.Equal(clone.Cards, clone.PublicInformationSet.SampleKnowledge());
        // The real hand's knowledge is untouched.
        Assert.IsType<InformationSet<Card>>(hand.PublicInformationSet);
        Assert.Equal([6, 7, 8, 9, 10], KnownSlots(hand, 3));
    }

    [Fact]
    public void Determinizing_for_public_knowledge_deals_even_the_movers_hole_cards_anew()
    {
        Game hand = Deals.Hand(BettingTests.AcesWin);
        Deals.Play(hand, "small_blind", "big_blind");
        int mover = hand.CurrentPlayer;
        // Observer -1 knows no hole cards, not even those of the seat to move, so the two slots
        // picked here have to vary between samples.
        Assert.True(Sampling.DealsAnew(hand, -1, h => new[] { h.Cards[2 * mover], h.Cards[2 * mover + 1] }));
    }

    [Fact]
    public void A_determinized_clone_plays_on_to_a_settled_hand_with_its_sampled_cards()
    {
        var hand = new Game(3, 1, 5);
        Deals.Play(hand, "small_blind", "big_blind");
        var random = new SeededRandom(3);
        for (int i = 0; i < 50; i++)
        {
            // Each of the 50 playouts starts from a fresh clone taken just after the blinds, with
            // the sampling observer drawn anew.
            State clone = hand.Clone();
            clone.Determinize(random.NextInt(-1, 4));
            while (!clone.GameOver)
            {
                clone.Move(clone.Moves[random.NextInt(clone.Moves.Length)]);
            }
            // The stacks add up to 4 × 200 = 800 only once every bet and the pot have been paid
            // out.
            Assert.Equal(800, ((Game)clone).Chips.Sum());
            Assert.Empty(clone.Moves);
        }
    }
}
