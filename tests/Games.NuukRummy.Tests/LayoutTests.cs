using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

public sealed class LayoutTests
{
    private static string Layout(Game deal, int seat, out (int Count, int Penalty, int Multiplier) figures)
    {
        Card[] cards = deal.GetMeldedHand(seat, out int count, out int penalty, out int multiplier);
        figures = (count, penalty, multiplier);
        return string.Join(" ", cards);
    }

    [Theory]
    // Groups first, then runs from the top, then deadwood.
    [InlineData("9♣ 9♠ 9♦ 5♥ 6♥ 7♥ K♦", "9♣ 9♠ 9♦ 7♥ 6♥ 5♥ K♦", 1, 13, 1)]
    // A high Ace tops its run; deadwood by suit from the King down.
    [InlineData("Q♥ K♥ A♥ 2♥ 3♥ 7♠ 7♦", "A♥ K♥ Q♥ 3♥ 2♥ 7♦ 7♠", 4, 19, 1)]
    // A low Ace ends its run.
    [InlineData("A♠ 2♠ 3♠ 9♦ 9♣ 9♥ J♦", "9♣ 9♦ 9♥ 3♠ 2♠ A♠ J♦", 1, 11, 1)]
    // Higher groups first, and a group's suits Clubs, Spades, Diamonds, Hearts.
    [InlineData("4♥ 4♣ 4♠ J♦ J♥ J♣ 6♦", "J♣ J♦ J♥ 4♣ 4♠ 4♥ 6♦", 1, 6, 1)]
    public void A_hand_is_laid_out_groups_then_runs_then_deadwood(string hand, string layout, int count, int penalty, int multiplier)
    {
        Game deal = Deals.Dealt(4, 0, hand);

        Assert.Equal(layout, Layout(deal, 0, out var figures));
        Assert.Equal((count, penalty, multiplier), figures);
    }

    [Fact]
    public void A_joker_is_shown_at_the_place_it_stands_for()
    {
        // Twos are wild; seat 3 takes the Queen of Clubs that seat 1 throws.
        Game deal = Deals.Dealt(4, 0,
            "3♦ 4♥ 6♦ 8♠ 10♥ Q♦ K♠",
            "Q♣ 7♦ 9♦ J♥ 5♠ 3♠ A♦",
            "9♥ 9♠ 4♣ 3♣ A♣ K♥ K♦",
            "5♣ 6♣ 8♣ 9♣ 10♣ J♣ 2♠",
            "2♥");
        Deals.Play(deal, "reveal_joker", "accept_joker", "draw_deck", "discard_Q♣", "draw_deck", "discard_K♥", "draw_discard_Q♣");

        Assert.Equal("Q♣ J♣ 10♣ 9♣ 8♣ 2♠ 6♣ 5♣", Layout(deal, 3, out var figures));
        Assert.Equal((0, 0, 4), figures);
        // Nothing is deadwood, the joker card included: every discard weighs alike.
        Assert.Equal("knock", deal.Moves[0].MoveID);
        Assert.All(deal.Moves.Skip(1), m => Assert.Equal(0.05, m.Heuristic));

        Deals.Play(deal, "knock");
        Assert.Equal(4, deal.Multiplier);
        Assert.Equal(4 * (3 + 4 + 6 + 8 + 10 + 12 + 13), deal.RoundPenalty[0]);
    }
}
