/*
 * Checks what each Hanabi observer knows after the deal, a discard, a hint and a determinization.
 * There are five information sets: one for each seat, which lacks that seat's own hand, and a
 * fifth that saw all four dealt hands. Slots 0 to 15 are the hands, four to a seat, and 16 to 49
 * the deck. The determinization tests work on a clone, so the game it came from still gives the
 * knowledge and cards to compare with.
 */
using ismcts;
using ismcts_games.Hanabi;
using Game = ismcts_games.Hanabi.Hanabi;

namespace Games.Hanabi.Tests;

public sealed class KnowledgeTests
{
    /// <summary>
    /// Index of the fifth observer, just past seats 0 to 3.
    /// </summary>
    private const int AllHands = 4;

    /// <summary>
    /// Gives null unless the observer is sure of the card, since a slot still open is sampled as
    /// default.
    /// </summary>
    private static Card? Known(IInformationSet<Card> set, int slot)
    {
        Card card = set.SampleKnowledge()[slot];
        return card == default ? null : card;
    }

    /// <summary>
    /// Writes the possibilities of all 50 slots as one text, so that a change to any slot shows up
    /// in a plain string comparison.
    /// </summary>
    private static string Snapshot(IInformationSet<Card> set) =>
        string.Join(";", Enumerable.Range(0, 50).Select(s => string.Join(",", set.GetPossibilities(s))));

    [Fact]
    public void Each_seat_sees_the_other_hands_and_the_fifth_observer_sees_all_four()
    {
        var game = new Game(6, 0);
        for (int observer = 0; observer <= AllHands; observer++)
        {
            for (int seat = 0; seat < 4; seat++)
            {
                foreach (int slot in game.Hands[seat])
                {
                    Card? known = Known(game.InfoSets[observer], slot);
                    // The fifth observer matches no seat number, so for it the expected value is
                    // the real card in each of the four hands.
                    Assert.Equal(seat == observer ? null : game.Cards[slot], known);
                }
            }
            Assert.All(Enumerable.Range(16, 34), slot => Assert.Null(Known(game.InfoSets[observer], slot)));
        }
    }

    [Fact]
    public void A_drawn_card_is_seen_by_the_three_others_and_a_thrown_one_by_its_owner_and_all()
    {
        var game = new Game(6, 0);
        Card thrown = game.Cards[5];
        // Seat 1 begins and holds slots 4 to 7. It must not know slot 5 yet, or learning it
        // through the discard would show nothing.
        Assert.Null(Known(game.InfoSets[1], 5));

        Games.Apply(game, "discard_5");

        Assert.Equal(thrown, Known(game.InfoSets[1], 5));
        Assert.Equal(thrown, Known(game.InfoSets[AllHands], 5));
        // The other three cards are from the deal and lie below 16, so the slot from the deck is
        // the one just drawn.
        int drawn = game.Hands[1].Single(s => s >= 16);
        Assert.Null(Known(game.InfoSets[1], drawn));
        // The fifth observer saw the dealt hands but sees no draws, so the new card is hidden from
        // it as from its owner.
        Assert.Null(Known(game.InfoSets[AllHands], drawn));
        Assert.All(new[] { 0, 2, 3 }, seat => Assert.Equal(game.Cards[drawn], Known(game.InfoSets[seat], drawn)));
    }

    [Fact]
    public void A_hint_of_a_rank_the_seat_lacks_rules_that_rank_out_of_its_slots_and_costs_a_token()
    {
        var game = new Game(6, 0);
        // Four cards show at most four of the five ranks, so a missing rank exists whatever the
        // deal.
        Rank missing = Card.ranks.First(r => game.Hands[2].All(s => game.Cards[s].rank != r));
        // Seat 3 can already see the hand the hint is about, so its knowledge has to come out the
        // same.
        string othersBefore = Snapshot(game.InfoSets[3]);

        Games.Apply(game, $"inform_rank_2_{missing}");

        Assert.Equal(7, game.Informations);
        foreach (int slot in game.Hands[2])
        {
            Assert.DoesNotContain(game.InfoSets[2].GetPossibilities(slot), c => c.rank == missing);
            Assert.DoesNotContain(game.InfoSets[AllHands].GetPossibilities(slot), c => c.rank == missing);
            // The hint must narrow a slot without emptying it.
            Assert.Contains(game.InfoSets[2].GetPossibilities(slot), c => c.rank != missing);
        }
        Assert.Equal(othersBefore, Snapshot(game.InfoSets[3]));
    }

    [Fact]
    public void A_hint_of_a_colour_pins_the_colour_of_every_slot_of_the_hand()
    {
        var game = new Game(6, 0);
        Suit held = game.Cards[game.Hands[3].First()].suit;

        Games.Apply(game, $"inform_suit_3_{held}");

        foreach (int slot in game.Hands[3])
        {
            bool has = game.Cards[slot].suit == held;
            // A hint speaks about the whole hand: slots of the named colour keep that colour
            // alone, and the others lose it.
            Assert.All(game.InfoSets[3].GetPossibilities(slot), c => Assert.Equal(has, c.suit == held));
        }
    }

    [Fact]
    public void Determinizing_for_public_knowledge_samples_the_fifth_observer_and_changes_no_knowledge()
    {
        var game = new Game(6, 0);
        Games.Apply(game, "discard_5");
        var clone = (Game)game.Clone();
        string[] before = clone.InfoSets.Select(Snapshot).ToArray();

        // A negative observer asks for public knowledge, which is the fifth set and not a seat's.
        clone.Determinize(-1);

        Assert.Equal(before, clone.InfoSets.Select(Snapshot));
        Assert.All(clone.InfoSets, set => Assert.IsType<InformationSet<Card>>(set));
        // What the fifth observer is sure of stays; the drawn card it never saw may change.
        Card[] knowledge = game.InfoSets[AllHands].SampleKnowledge();
        // The knowledge is read from the game that was not determinized, and default marks the
        // slots that were open to resampling.
        Assert.All(Enumerable.Range(0, 50).Where(s => knowledge[s] != default), s => Assert.Equal(knowledge[s], clone.Cards[s]));
    }

    [Fact]
    public void Determinizing_for_a_seat_deals_its_hand_anew_and_every_other_observer_sees_that_hand()
    {
        var game = new Game(6, 0);
        var clone = (Game)game.Clone();
        // Sampling a hand for seat 1 must not teach seat 1 anything, so its own knowledge is
        // recorded first and compared afterwards.
        string own = Snapshot(clone.InfoSets[1]);

        clone.Determinize(1);

        Assert.Equal(own, Snapshot(clone.InfoSets[1]));
        foreach (int observer in new[] { 0, 2, 3, AllHands })
        {
            // The others are sure of the newly sampled cards, not the former ones, so that
            // knowledge and cards agree inside the clone.
            Assert.All(clone.Hands[1], slot => Assert.Equal(clone.Cards[slot], Known(clone.InfoSets[observer], slot)));
            // Where the deck's cards lie is forgotten.
            Assert.True(((InformationSet<Card>)clone.InfoSets[observer]).PossibleCount(16) > 1);
        }
        // The other hands are what the seat saw.
        Assert.All(game.Hands[2], slot => Assert.Equal(game.Cards[slot], clone.Cards[slot]));
    }
}
