/*
 * Checks the first half of a German Whist deal, in which 13 tricks are played for the cards of the
 * stock. Cards are named by slot: 0 to 12 are seat 0's hand, 13 to 25 seat 1's and 26 to 51 the
 * stock, in drawing order. Each of these tricks runs through reveal, two plays, take and two
 * draws, until the stock is empty and the tricks that count begin. Knowledge is checked per
 * observer, since a revealed card is public and the second drawn card is private.
 */
using ismcts;
using ismcts_games.GermanWhist;
using ismcts_games.Shared.French;
using Game = ismcts_games.GermanWhist.GermanWhist;

namespace Games.GermanWhist.Tests;

public sealed class StockTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_deal_gives_each_seat_13_cards_and_the_seat_after_the_dealer_sees_the_first_card_turned(int dealer, int leader)
    {
        var deal = new Game(dealer, 12);
        Assert.Equal(Card.GetDeck(12, 0), deal.Cards);
        // The slots do not depend on the dealer, who decides only which seat begins.
        Assert.Equal(Enumerable.Range(0, 13), deal.Hands[0]);
        Assert.Equal(Enumerable.Range(13, 13), deal.Hands[1]);
        Assert.Equal(Enumerable.Range(26, 26), deal.Stock);
        Assert.Equal(Suit.None, deal.Trump);
        Assert.Equal(Game.Stage.Reveal, deal.CurrentStage);
        Assert.Equal(leader, deal.CurrentPlayer);
        Move reveal = Assert.Single(deal.Moves);
        Assert.Equal(("reveal", "Reveal Top Card", true, 1.0), (reveal.MoveID, reveal.PrivateNamePrior, reveal.IsEnvironmentMove, reveal.EnvironmentMoveWaitTime));

        Deals.Play(deal, "reveal");

        // Revealing is a move of the leader that does not use up the turn: the same seat goes on
        // to lead.
        Assert.Equal(leader, deal.CurrentPlayer);
        Assert.Equal(Game.Stage.Play, deal.CurrentStage);
        // The card turned up stays at the head of the stock until it is drawn; what changes is
        // that each observer now knows it.
        Assert.Equal(26, deal.Stock[0]);
        Assert.All(deal.InfoSets, set => Assert.Equal(deal.Cards[26], set.SampleKnowledge()[26]));
    }

    [Fact]
    public void The_first_card_turned_up_names_trumps_for_the_whole_deal()
    {
        Game deal = Deals.Arranged("A♥", "2♣", "5♠");
        Deals.Play(deal, "reveal");
        Assert.Equal(Suit.Spades, deal.Trump);
        var trumps = new HashSet<Suit>();
        // The condition serves as a probe: it notes the trump suit each time it is asked and
        // returns true, so play runs on to the end of the deal.
        Deals.PlayFirstMovesWhile(deal, () =>
        {
            trumps.Add(deal.Trump);
            return true;
        });
        Assert.Equal([Suit.Spades], trumps);
        // Slots 28, 30, 32 and so on are the cards turned up for the later tricks. One of them
        // must be of another suit, or a deal that renamed trumps at each reveal could pass as
        // well.
        Assert.Contains(deal.Cards.Skip(28).Where((_, i) => i % 2 == 0), c => c.suit != Suit.Spades);
    }

    [Fact]
    public void The_winner_draws_the_card_shown_and_the_loser_the_next_which_only_the_loser_sees()
    {
        // Seat 0 leads and wins with the ace of hearts against a club.
        Game deal = Deals.Arranged("A♥", "2♣", "5♠");
        Deals.Play(deal, "reveal", "play_A♥", "play_2♣");
        Assert.Equal(0, deal.CurrentPlayer);
        Deals.Play(deal, "take_trick");
        Assert.Equal(Game.Stage.Draw, deal.CurrentStage);
        // Tricks won while the stock lasts earn a choice card but are not counted.
        Assert.Equal([0, 0], deal.Tricks);

        Assert.Equal(0, deal.CurrentPlayer);
        Move draw = Assert.Single(deal.Moves);
        Assert.Equal(("draw", "Draw Card", true), (draw.MoveID, draw.PrivateNamePrior, draw.IsEnvironmentMove));
        Deals.Play(deal, "draw");
        Assert.Contains(26, deal.Hands[0]);
        Assert.Equal(1, deal.CurrentPlayer);
        Assert.Equal(Game.Stage.Draw, deal.CurrentStage);

        Deals.Play(deal, "draw");
        Assert.Contains(27, deal.Hands[1]);
        Assert.True(Deals.Knows(deal.InfoSets[1], 27));
        // Slot 27 was never turned up, so neither the winner nor the outside observer may learn it
        // from the draw.
        Assert.False(Deals.Knows(deal.InfoSets[0], 27));
        Assert.False(Deals.Knows(deal.InfoSets[Game.PLAYERS], 27));
        // The loser knows the winner's new card because it lay face up before the trick.
        Assert.True(Deals.Knows(deal.InfoSets[1], 26));

        // The winner is to move again, and the next card is shown for it to lead to.
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal(Game.Stage.Reveal, deal.CurrentStage);
        Assert.Equal(28, deal.Stock[0]);
        Assert.All(deal.Hands, h => Assert.Equal(13, h.Count));
    }

    [Fact]
    public void After_thirteen_tricks_for_the_stock_it_is_gone_and_the_counted_tricks_follow_without_a_reveal()
    {
        var deal = new Game(0, 33);
        int reveals = 0;
        int draws = 0;
        int takes = 0;
        // Each trick takes two cards off the stock, so 26 cards last for 13 tricks: 13 reveals, 26
        // draws and 13 takes. The loop ends right after the loser's last draw.
        while (deal.Stock.Count > 0)
        {
            Move move = deal.Moves[0];
            reveals += move is Reveal ? 1 : 0;
            draws += move is Draw ? 1 : 0;
            takes += move is TakeTrick ? 1 : 0;
            deal.Move(move);
        }

        Assert.Equal((13, 26, 13), (reveals, draws, takes));
        // With nothing left to turn up, the stage goes from the last draw straight to play, with
        // full hands and the count still at nought.
        Assert.Equal(Game.Stage.Play, deal.CurrentStage);
        Assert.All(deal.Hands, h => Assert.Equal(13, h.Count));
        Assert.Equal([0, 0], deal.Tricks);
        Assert.Empty(deal.Trick);
        Assert.DoesNotContain(deal.Moves, m => m is Reveal or Draw);
        Assert.All(deal.Moves, m => Assert.IsType<Play>(m));
    }
}
