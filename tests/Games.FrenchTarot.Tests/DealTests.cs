/*
 * Checks the state of a fresh deal, who knows which card, and how Determinize replaces that
 * knowledge with one concrete deal. Cards maps 78 slots to cards, Hands and Chien hold slot
 * numbers, and InfoSets has one entry per seat plus a public one at index 4. Determinizing is
 * tried on clones, so the tests can compare the result with the real deal.
 */
using Conformance;
using ismcts;
using ismcts_games.FrenchTarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class DealTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_deal_opens_the_bidding_with_the_seat_after_the_dealer(int dealer)
    {
        var deal = new Game(17, dealer, false);

        // The seat number wraps round: dealer 3 gives (3 + 1) % 4 = 0.
        Assert.Equal((dealer + 1) % 4, deal.CurrentPlayer);
        Assert.Equal(Game.Stage.Bidding, deal.CurrentStage);
        Assert.Equal(Bid.None, deal.Bid);
        Assert.Equal(-1, deal.Declarer);
        Assert.Equal(-1, deal.FoolPlayer);
        Assert.Equal(0, deal.Round);
        Assert.Equal([0.0, 0.0, 0.0, 0.0], deal.Score);
        // The deal does not depend on the dealer.
        Assert.Equal(new Game(17, 0, false).Cards, deal.Cards);
    }

    [Fact]
    public void Six_rounds_of_three_cards_to_each_seat_and_one_to_the_chien()
    {
        var deal = new Game(5, 2, false);

        // Seat s gets slots 13 * i + 3 * s and the two after it in round i, so seat 3 starts at
        // slot 9 and again at 22.
        Assert.Equal([0, 1, 2, 13, 14, 15, 26, 27, 28, 39, 40, 41, 52, 53, 54, 65, 66, 67], deal.Hands[0].ToArray());
        Assert.Equal([9, 10, 11, 22, 23, 24, 35, 36, 37, 48, 49, 50, 61, 62, 63, 74, 75, 76], deal.Hands[3].ToArray());
        Assert.Equal([12, 25, 38, 51, 64, 77], deal.Chien);
        // Sorting all slots and comparing them with 0 to 77 catches a slot dealt twice as well as
        // one left out.
        Assert.Equal(Enumerable.Range(0, 78), deal.Hands.SelectMany(h => h).Concat(deal.Chien).Order());
        Assert.Equal(78, deal.Cards.Distinct().Count());
        Assert.Equal(ismcts_games.Shared.Tarot.Card.GetDeck(5), deal.Cards);
    }

    [Fact]
    public void Each_seat_knows_exactly_its_own_cards_and_the_public_knows_none()
    {
        var deal = new Game(9, 0, false);
        for (int seat = 0; seat < 4; seat++)
        {
            var known = deal.InfoSets[seat].SampleKnowledge();
            for (int slot = 0; slot < 78; slot++)
            {
                bool own = deal.Hands[seat].Contains(slot);
                // A default card stands for a slot the observer cannot name.
                Assert.Equal(own ? deal.Cards[slot] : default, known[slot]);
            }
        }
        Assert.All(deal.InfoSets[4].SampleKnowledge(), c => Assert.Equal(default, c));
        Assert.Equal(5, deal.InfoSets.Length);
    }

    [Fact]
    public void Determinizing_installs_one_perfect_set_for_every_observer()
    {
        var deal = new Game(9, 0, false);
        // Besides seat 2, the values -1 and 7 name no seat and must still give a complete deal.
        foreach (int perspective in new[] { -1, 7, 2 })
        {
            var clone = (Game)deal.Clone();
            clone.Determinize(perspective);

            Assert.IsType<InformationSetPerfect<ismcts_games.Shared.Tarot.Card>>(clone.InfoSets[0]);
            Assert.All(clone.InfoSets, set => Assert.Same(clone.InfoSets[0], set));
            // The perfect set has to hand out the Cards array itself, not a copy, so that both
            // describe the same deal.
            Assert.Same(clone.Cards, clone.InfoSets[0].Sample());
            Assert.Equal(78, clone.Cards.Distinct().Count());
        }
        // Seat 2's own cards stay where they are; the real deal keeps its knowledge.
        var forSeat = (Game)deal.Clone();
        forSeat.Determinize(2);
        Assert.All(deal.Hands[2], s => Assert.Equal(deal.Cards[s], forSeat.Cards[s]));
        Assert.IsType<InformationSet<ismcts_games.Shared.Tarot.Card>>(deal.InfoSets[4]);
    }

    [Fact]
    public void Determinizing_for_public_knowledge_deals_even_the_movers_cards_anew()
    {
        var deal = new Game(4, 0, false);
        int mover = deal.CurrentPlayer;
        Assert.True(Sampling.DealsAnew(deal, -1, d => Deals.HandOf(d, mover)));
    }

    [Fact]
    public void Moves_of_other_games_and_cards_not_in_hand_change_nothing()
    {
        var deal = Deals.ToPlay(Deals.Layout("R♥", "Fool"));
        // Seat 1 holds the Fool, not seat 0, whose turn it is.
        Script.AssertIgnored(new FrenchTarotFixture(), deal, null, new ForeignMove("play_R♥"), new PlayCard(Deals.Parse("Fool")));
    }
}
