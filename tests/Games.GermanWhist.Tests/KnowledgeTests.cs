/*
 * Checks what determinization may change in a clone: cards the given seat knows stay put, and the
 * others are dealt anew. Each test scripts a short opening, clones the deal, and compares the
 * clone with the untouched deal.
 */
using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.GermanWhist.GermanWhist;

namespace Games.GermanWhist.Tests;

public sealed class KnowledgeTests
{
    /// <summary>
    /// Seats are 0 and 1, so both values fall outside them, one on each side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_determinization_for_no_seat_deals_even_the_movers_cards_anew(int perspective)
    {
        var deal = new Game(0, 4);
        Deals.Play(deal, "reveal");
        int[] hand = [.. deal.Hands[deal.CurrentPlayer]];
        // The card shown is public.
        Assert.True(Sampling.DealsAnew(deal, perspective, d => hand.Select(s => d.Cards[s]), clone => Assert.Equal(deal.Cards[26], clone.Cards[26])));
    }

    [Fact]
    public void A_determinized_deal_keeps_the_seats_cards_and_lets_both_seats_see_the_sample()
    {
        var deal = new Game(0, 4);
        Deals.Play(deal, "reveal");
        int mover = deal.CurrentPlayer;
        var clone = (Game)deal.Clone();

        clone.Determinize(mover);

        Assert.All(deal.Hands[mover], s => Assert.Equal(deal.Cards[s], clone.Cards[s]));
        var perfect = Assert.IsType<InformationSetPerfect<Card>>(clone.InfoSets[Game.PLAYERS]);
        // One shared perfect set replaces every seat's view, and it wraps the clone's own card
        // array instead of a copy.
        Assert.All(clone.InfoSets, set => Assert.Same(perfect, set));
        Assert.Same(clone.Cards, perfect.Sample());
        // The real deal's knowledge is untouched.
        Assert.All(deal.InfoSets, set => Assert.IsType<InformationSet<Card>>(set));
    }

    [Fact]
    public void The_loser_keeps_its_hidden_draw_in_every_sample_it_makes()
    {
        // Seat 1 has no heart, so its 2♣ loses to the ace. Seat 0 then draws the shown 5♠ from
        // slot 26, and seat 1 the hidden card in slot 27.
        Game deal = Deals.Arranged("A♥", "2♣", "5♠");
        Deals.Play(deal, "reveal", "play_A♥", "play_2♣", "take_trick", "draw", "draw");
        Card drawn = deal.Cards[27];
        // Sampling is random, so one sample could match by luck.
        for (int i = 0; i < 20; i++)
        {
            var own = (Game)deal.Clone();
            own.Determinize(1);
            Assert.Equal(drawn, own.Cards[27]);
            // Seat 0 knows where the ace of hearts went and that seat 1 holds no heart from before.
            var other = (Game)deal.Clone();
            other.Determinize(0);
            // Slot 27 is left out because seat 1 drew it after showing the void, so it may be a
            // heart.
            Assert.All(deal.Hands[1].Where(s => s != 27), s => Assert.NotEqual(Suit.Hearts, other.Cards[s].suit));
            Assert.Equal(deal.Cards[26], other.Cards[26]);
        }
    }
}
