/*
 * Follows the chien from the moment it is shown, through the declarer's hand, to the six cards
 * laid aside in its place. Two helpers script a deal up to the first discard: one leaves plain
 * cards to lay aside, the other nothing but kings, trumps and the Fool. The tests then compare the
 * legal discards and what each information set knows about a slot. Sets 0 to 3 belong to the seats
 * and set 4 to the public. Cards stay in their slots throughout; what moves is the slot number,
 * between Hands and Chien.
 */
using ismcts_games.Shared.Tarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class ChienTests
{
    // Seat 0 takes a Prise; the chien brings kings, a trump and plain cards.
    private static Game Taken()
    {
        // All 18 cards of seat 0 are written out, so Layout adds none of its own and the expected
        // discard list can be exact.
        Game deal = Deals.Layout("R♥ D♥ 5♥ 07 Fool 1♣..10♣ 01 21 R♣", chien: "2♦ R♦ 08 V♠ 3♦ 4♦");
        Deals.Play(deal, "bid_Prise", "pass", "pass", "pass", "reveal_chien", "take_chien");
        return deal;
    }

    // Seat 0 has no plain card but kings, even with the chien.
    private static Game OnlyTrumpsToLayAside()
    {
        // Four kings, the Fool and thirteen trumps fill the 18 slots; the chien adds five more
        // plain trumps and the 21.
        Game deal = Deals.Layout("R♣ R♦ R♥ R♠ Fool 01..13", chien: "14..18 21");
        Deals.Play(deal, "bid_Garde", "pass", "pass", "pass", "reveal_chien", "take_chien");
        return deal;
    }

    [Fact]
    public void The_declarer_takes_the_chien_after_its_own_cards_and_lays_aside_plain_cards_face_down()
    {
        Game deal = Taken();

        Assert.Empty(deal.Chien);
        Assert.Equal(24, deal.Hands[0].Count);
        // The hand holds the six chien slots behind its own 18, and this order decides the order
        // of the discard moves.
        Assert.Equal(Deals.SlotsOf(0).Concat(Deals.SlotsOf(4)), deal.Hands[0]);
        // No king, trump or Fool goes face down; hand order, the chien's cards last.
        Assert.Equal(
            "discard_D♥_False discard_5♥_False " + string.Join(" ", Enumerable.Range(1, 10).Select(r => $"discard_{r}♣_False"))
                + " discard_2♦_False discard_V♠_False discard_3♦_False discard_4♦_False",
            Deals.Ids(deal));
    }

    [Fact]
    public void With_nothing_else_left_trumps_are_laid_aside_face_up_but_never_an_oudler()
    {
        Game deal = OnlyTrumpsToLayAside();

        Assert.Equal(
            string.Join(" ", Enumerable.Range(2, 17).Select(r => $"discard_{r:00}_True")),
            Deals.Ids(deal));
    }

    [Fact]
    public void The_shown_chien_is_known_to_all_until_it_disappears_into_the_declarers_hand()
    {
        // Same cards as in Taken, but stopped one move earlier to look at the chien while it is on
        // show.
        Game deal = Deals.Layout("R♥ D♥ 5♥ 07 Fool 1♣..10♣ 01 21 R♣", chien: "2♦ R♦ 08 V♠ 3♦ 4♦");
        Deals.Play(deal, "bid_Prise", "pass", "pass", "pass", "reveal_chien");
        foreach (int slot in Deals.SlotsOf(4))
        {
            Assert.All(deal.InfoSets, set => Assert.Equal(deal.Cards[slot], set.SampleKnowledge()[slot]));
        }

        Deals.Play(deal, "take_chien");

        Card king = Deals.Parse("R♦");
        int[] hand = deal.Hands[0].ToArray();
        for (int observer = 1; observer <= 4; observer++)
        {
            // The others know the king is in the declarer's hand, but no longer where.
            for (int slot = 0; slot < 78; slot++)
            {
                // Equality tests both directions: the king must be possible in all 24 slots of the
                // hand and ruled out in the other 54.
                Assert.Equal(hand.Contains(slot), Deals.MayHold(deal, observer, slot, king));
            }
        }
        Assert.All(hand, slot => Assert.Equal(deal.Cards[slot], deal.InfoSets[0].SampleKnowledge()[slot]));
    }

    [Fact]
    public void A_card_laid_aside_face_down_can_be_no_king_trump_or_fool_to_the_others()
    {
        Game deal = Taken();
        // Moves name a card but knowledge is kept by slot, so the slot is looked up before the
        // card leaves the hand.
        int slot = deal.Hands[0].First(s => deal.Cards[s] == Deals.Parse("5♥"));

        Deals.Play(deal, "discard_5♥_False");

        Assert.Equal([slot], deal.Chien);
        for (int observer = 1; observer <= 4; observer++)
        {
            var possible = deal.InfoSets[observer].GetPossibilities(slot).ToList();
            Assert.DoesNotContain(possible, c => c.rank == Rank.Fourteen || c.suit is Suit.Trump or Suit.Fool);
            // The 2♦ was seen in the chien and may have been laid aside, so it must stay possible
            // here alongside the true card.
            Assert.Contains(Deals.Parse("2♦"), possible);
            Assert.Contains(Deals.Parse("5♥"), possible);
        }
        Assert.Equal(Deals.Parse("5♥"), deal.InfoSets[0].SampleKnowledge()[slot]);
    }

    [Fact]
    public void A_trump_laid_aside_is_shown_to_all()
    {
        Game deal = OnlyTrumpsToLayAside();
        // The 15 came from the chien, so the others knew it was in the hand; laying it aside face
        // up also tells them its slot.
        int slot = deal.Hands[0].First(s => deal.Cards[s] == Deals.Parse("15"));

        Deals.Play(deal, "discard_15_True");

        Assert.All(deal.InfoSets, set => Assert.Equal(Deals.Parse("15"), set.SampleKnowledge()[slot]));
    }

    [Fact]
    public void The_cards_laid_aside_form_the_new_chien_and_are_shown_to_all_after_the_last_trick()
    {
        Game deal = Taken();
        Deals.Play(deal, "discard_5♥_False", "discard_2♦_False", "discard_1♣_False", "discard_V♠_False", "discard_D♥_False", "discard_4♦_False");
        // Chien lists the slots in the order the cards were laid aside, not in slot order.
        Assert.Equal(["5♥", "2♦", "1♣", "V♠", "D♥", "4♦"], deal.Chien.Select(s => deal.Cards[s].ToString()));
        Assert.Equal(Game.Stage.Declaration, deal.CurrentStage);

        Deals.PlayOutFirstMoves(deal);

        Assert.True(deal.GameOver);
        foreach (int slot in deal.Chien)
        {
            Assert.All(deal.InfoSets, set => Assert.Equal(deal.Cards[slot], set.SampleKnowledge()[slot]));
        }
    }

    [Fact]
    public void Discard_names_hide_the_card_from_the_others()
    {
        var discard = new ismcts_games.FrenchTarot.DiscardChien(Deals.Parse("V♠"), false);
        Assert.Equal(("discard_V♠_False", "Discard V♠", "Discard card"), (discard.MoveID, discard.PrivateNamePrior, discard.PublicNameAfter));
        // The expected order for the V♠ is 11 + 96 = 107.
        Assert.Equal(11.0 + 32 * 3, discard.MoveOrder);
        Assert.Equal("discard_07_True", new ismcts_games.FrenchTarot.DiscardChien(Deals.Parse("07"), true).MoveID);
    }
}
