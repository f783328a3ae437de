using ismcts;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

public sealed class DrawTests
{
    // The King of Hearts is turned up and seat 1 makes the Kings wild.
    private static Game KingsWild()
    {
        Game deal = Deals.Dealt(4, 0,
            "2♦ 3♥ 4♥ 6♦ 8♠ 10♥ Q♦",
            "5♣ 6♣ 7♣ 8♣ 9♣ 10♣ J♣",
            "9♥ 9♦ 9♠ 2♣ 3♣ 4♣ A♦",
            "A♠ 2♠ 3♠ 4♠ 5♠ 6♠ K♣",
            "K♥");
        Deals.Play(deal, "reveal_joker", "accept_joker");
        return deal;
    }

    [Fact]
    public void A_seat_of_seven_draws_from_the_stock_or_the_top_of_another_seats_pile()
    {
        Game deal = KingsWild();
        Assert.Equal(1, deal.CurrentPlayer);
        Assert.Equal("draw_deck", Deals.Ids(deal));
        Deals.Play(deal, "draw_deck");
        // A draw does not pass the turn.
        Assert.Equal(1, deal.CurrentPlayer);
        Deals.Play(deal, "discard_J♣");

        Assert.Equal("draw_deck draw_discard_J♣", Deals.Ids(deal));
        Deals.Play(deal, "draw_discard_J♣", "discard_A♦");
        Assert.Empty(deal.Discards[1]);

        // Seat 1's pile is empty now; seat 2's top is offered; a seat's own pile never is.
        Assert.Equal("draw_deck draw_discard_A♦", Deals.Ids(deal));
        Deals.Play(deal, "draw_deck", "discard_K♣");

        // A wild card on top of a pile stays there.
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal("draw_deck draw_discard_A♦", Deals.Ids(deal));
        Deals.Play(deal, "draw_discard_A♦");
        Assert.Contains(Deals.Parse("A♦"), deal.Hands[0].Select(s => deal.Cards[s]));
    }

    [Fact]
    public void The_other_seats_piles_are_offered_in_seat_order()
    {
        Game deal = KingsWild();
        Deals.Play(deal, "draw_deck", "discard_5♣", "draw_deck", "discard_A♦", "draw_deck", "discard_A♠", "draw_deck", "discard_Q♦");
        Assert.Equal(1, deal.CurrentPlayer);
        Assert.Equal("draw_deck draw_discard_Q♦ draw_discard_A♦ draw_discard_A♠", Deals.Ids(deal));
        var fromSeat0 = (DrawDicard)deal.Moves[1];
        Assert.Equal((0, Deals.Parse("Q♦")), (fromSeat0.player, fromSeat0.card));
    }

    [Fact]
    public void An_empty_stock_is_made_up_from_the_piles_lowest_seat_first_bottom_card_on_top()
    {
        // Seven seats of seven leave two cards in the stock beside the face-up joker.
        var deal = new Game(3, 6, 7);
        Deals.Play(deal, "reveal_joker", "accept_joker");
        Assert.Equal(2, deal.Deck.Count);
        int[] discarded = new int[2];
        for (int seat = 0; seat < 2; seat++)
        {
            Deals.Play(deal, "draw_deck");
            Discard discard = deal.Moves.OfType<Discard>().First();
            discarded[seat] = deal.Hands[seat].First(s => deal.Cards[s] == discard.card);
            deal.Move(discard);
        }
        Assert.Empty(deal.Deck);

        Deals.Play(deal, "draw_deck");

        Assert.Contains(discarded[0], deal.Hands[2]);
        Assert.Equal([discarded[1]], deal.Deck);
        Assert.All(deal.Discards, pile => Assert.Empty(pile));
        // Nobody can tell any more which of the stock's slots holds which of the gathered cards.
        var knowledge = (InformationSet<Card>)deal.PublicInformationSet;
        Assert.Equal(2, knowledge.PossibleCount(discarded[1]));
        Assert.Equal(deal.Cards[discarded[0]], deal.PlayerInformationSets[2].SampleKnowledge()[discarded[0]]);
    }
}
