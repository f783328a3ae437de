using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class KnowledgeTests
{
    [Theory]
    // Discarding on a heart lead: no heart and no trump left.
    [InlineData("5♥", "1♣..R♣ 1♦..4♦", "1♣", "R♥ 1♥ 01 13 21", "R♠ Fool")]
    // Trumping on a heart lead: no heart, but trumps may remain.
    [InlineData("5♥", "03 04 1♣..R♣ 1♦..2♦", "03", "R♥ 1♥", "21 02 Fool")]
    // Trumping under the trick's trump 12: nothing above it.
    [InlineData("12", "05 1♣..R♣ 1♦..3♦", "05", "13 17 21", "06 11 R♥ Fool")]
    // Following suit, or playing the Fool, shows nothing.
    [InlineData("5♥", "1♥ 1♣..R♣ 1♦..3♦", "1♥", "", "R♥ 01 21 Fool")]
    [InlineData("5♥", "Fool 1♥ 1♣..R♣ 1♦..2♦", "Fool", "", "R♥ 01 21")]
    public void How_a_card_is_played_tells_the_others_what_the_rest_of_the_hand_lacks(
        string lead, string seat1, string played, string ruledOut, string stillPossible)
    {
        Game deal = Deals.ToPlay(Deals.Layout(lead, seat1));
        Deals.Play(deal, "play_" + lead, "play_" + played);

        int playedSlot = deal.Trick[1];
        foreach (int observer in new[] { 0, 2, 3, 4 })
        {
            Assert.Equal(deal.Cards[playedSlot], deal.InfoSets[observer].SampleKnowledge()[playedSlot]);
            foreach (var card in Deals.ParseAll(ruledOut))
            {
                Assert.DoesNotContain(deal.Hands[1], slot => Deals.MayHold(deal, observer, slot, card));
            }
        }
        // The public knows nothing else of seat 1's hand.
        foreach (var card in Deals.ParseAll(stillPossible))
        {
            Assert.All(deal.Hands[1], slot => Assert.True(Deals.MayHold(deal, 4, slot, card), $"{card} ruled out"));
        }
        // Seat 1's own knowledge is exact and untouched.
        Assert.All(deal.Hands[1], slot => Assert.Equal(deal.Cards[slot], deal.InfoSets[1].SampleKnowledge()[slot]));
    }

    [Fact]
    public void A_played_card_is_known_to_all()
    {
        Game deal = Deals.ToPlay(Deals.Layout("R♥"));
        int slot = Deals.SlotsOf(0)[0];
        Deals.Play(deal, "play_R♥");
        Assert.All(deal.InfoSets, set => Assert.Equal(Deals.Parse("R♥"), set.SampleKnowledge()[slot]));
    }

    [Fact]
    public void Determinizations_respect_every_inference()
    {
        Game deal = Deals.ToPlay(Deals.Layout("12", "05 1♣..R♣ 1♦..3♦"));
        Deals.Play(deal, "play_12", "play_05");
        for (int i = 0; i < 20; i++)
        {
            var clone = (Game)deal.Clone();
            clone.Determinize(2);
            Assert.All(deal.Hands[1], slot =>
            {
                var card = clone.Cards[slot];
                Assert.False(card.suit == ismcts_games.Shared.Tarot.Suit.Trump && (int)card.rank > 12, $"{card} in seat 1");
            });
        }
    }
}
