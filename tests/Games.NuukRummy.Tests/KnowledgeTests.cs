/*
 * Checks what each seat and the public know of the cards as a deal goes on, and how a determinized
 * clone replaces the unknown ones. The tests play scripted moves, then read the information sets
 * through Known, for one slot in one set, and AllViews, for the seats' sets and the public one
 * together. Knowledge is held by slot, so a card is followed by its slot number from stock to hand
 * to pile.
 */
using Conformance;
using ismcts;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

public sealed class KnowledgeTests
{
    /// <summary>
    /// Gives the card the set is sure of at the slot, or null where its knowledge holds the default
    /// card.
    /// </summary>
    private static Card? Known(IInformationSet<Card> set, int slot)
    {
        Card card = set.SampleKnowledge()[slot];
        return card == default ? null : card;
    }

    private static IEnumerable<IInformationSet<Card>> AllViews(Game deal) =>
        deal.PlayerInformationSets.Append(deal.PublicInformationSet);

    [Fact]
    public void The_turned_up_candidate_is_known_to_all()
    {
        Game deal = ScoringTests.RunOfSeven();
        Deals.Play(deal, "reveal_joker");
        Assert.All(AllViews(deal), set => Assert.Equal(Deals.Parse("K♥"), Known(set, deal.Joker)));
    }

    [Fact]
    public void A_card_from_the_stock_is_the_drawers_secret_until_it_is_discarded()
    {
        Game deal = ScoringTests.RunOfSeven();
        Deals.Play(deal, "reveal_joker", "accept_joker", "draw_deck");
        // Seat 1 was dealt slots 7 to 13, so its only slot from 28 up is the one just drawn.
        int drawn = deal.Hands[1].Single(s => s >= 28);
        Card card = deal.Cards[drawn];
        Assert.Equal(card, Known(deal.PlayerInformationSets[1], drawn));
        Assert.Null(Known(deal.PlayerInformationSets[0], drawn));
        Assert.Null(Known(deal.PublicInformationSet, drawn));

        // Discard moves name a card, not a slot, so the move is found by the drawn card.
        deal.Move(deal.Moves.OfType<Discard>().Single(d => d.card == card));

        Assert.Equal([drawn], deal.Discards[1]);
        Assert.All(AllViews(deal), set => Assert.Equal(card, Known(set, drawn)));
    }

    [Fact]
    public void A_refused_candidate_under_the_stock_is_lost_track_of_at_the_reshuffle()
    {
        var deal = new Game(5, 0, 4);
        Deals.Play(deal, "reveal_joker", "reject_joker", "reject_joker", "reject_joker", "reject_joker");
        // Going under the stock hides nothing yet, as everyone saw where the card went.
        Assert.Equal(deal.Cards[28], Known(deal.PublicInformationSet, 28));

        Deals.Play(deal, "reveal_joker", "accept_joker");

        Card refused = deal.Cards[28];
        Assert.Contains(28, deal.Deck);
        // Any slot of the stock may now hold the refused card, and its own slot anything unseen.
        Assert.All(AllViews(deal), set => Assert.All(deal.Deck, slot => Assert.True(((InformationSet<Card>)set).IsPossible(slot, refused))));
        // The public set has seen only the face-up joker in slot 29, so 52 - 1 = 51 cards remain
        // possible here.
        Assert.Equal(51, ((InformationSet<Card>)deal.PublicInformationSet).PossibleCount(28));
        // Each seat still knows its own hand, and all know the face-up joker.
        Assert.All(deal.Hands[2], slot => Assert.Equal(deal.Cards[slot], Known(deal.PlayerInformationSets[2], slot)));
        Assert.All(AllViews(deal), set => Assert.Equal(deal.Cards[29], Known(set, 29)));
    }

    [Fact]
    public void At_the_knock_every_hand_is_shown()
    {
        Game deal = ScoringTests.RunOfSeven();
        Deals.Play(deal, "reveal_joker", "accept_joker", "draw_deck", "knock");
        foreach (HandSet hand in deal.Hands)
        {
            Assert.All(hand, slot => Assert.All(AllViews(deal), set => Assert.Equal(deal.Cards[slot], Known(set, slot))));
        }
    }

    [Fact]
    public void A_determinized_deal_keeps_the_seats_cards_and_lets_every_observer_see_the_sample()
    {
        Game deal = ScoringTests.RunOfSeven();
        Deals.Play(deal, "reveal_joker", "accept_joker", "draw_deck", "discard_J♣");
        var clone = (Game)deal.Clone();

        clone.Determinize(2);

        // Seat 2 is the observer, so its hand must come through unchanged, as must the discard
        // that lies open.
        Assert.All(deal.Hands[2], s => Assert.Equal(deal.Cards[s], clone.Cards[s]));
        Assert.Equal(deal.Cards[deal.Discards[1][0]], clone.Cards[deal.Discards[1][0]]);
        Assert.IsType<InformationSetPerfect<Card>>(clone.PublicInformationSet);
        // After the sampling all observers share one perfect set, the same object, while the real
        // deal keeps its own sets.
        Assert.All(clone.PlayerInformationSets, set => Assert.Same(clone.PublicInformationSet, set));
        Assert.IsType<InformationSet<Card>>(deal.PublicInformationSet);
        // The clone plays on with the sampled cards.
        Assert.Equal("draw_deck draw_discard_J♣", Deals.Ids(clone));
    }

    [Fact]
    public void Determinizing_for_public_knowledge_deals_even_the_movers_cards_anew()
    {
        var deal = new Game(4, 0, 4);
        Deals.Play(deal, "reveal_joker", "accept_joker");
        // The slots are copied out first, so the same ones are read in the deal and in its clones.
        int[] hand = [.. deal.Hands[1]];
        // Observer -1 stands for the public, which has not seen seat 1's hand but has seen the
        // joker, so the joker's card must stay the same.
        Assert.True(Sampling.DealsAnew(deal, -1, d => hand.Select(s => d.Cards[s]), clone => Assert.Equal(deal.Cards[deal.Joker], clone.Cards[deal.Joker])));
    }
}
