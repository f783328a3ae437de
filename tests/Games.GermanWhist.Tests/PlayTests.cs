/*
 * Checks trick play in German Whist: who wins, what may be played, what a play tells the other
 * observers and which moves are ignored. Most tests arrange a deal around three chosen cards, then
 * send move identifiers in order, starting with the reveal that fixes trumps. The turn is itself a
 * result here, because it passes to the trick's winner as soon as the second card is down.
 */
using Conformance;
using ismcts;
using ismcts_games.GermanWhist;
using ismcts_games.Shared.French;
using Game = ismcts_games.GermanWhist.GermanWhist;

namespace Games.GermanWhist.Tests;

public sealed class PlayTests
{
    // Seat 0 leads, seat 1 answers; the first stock card names trumps.
    [Theory]
    [InlineData("A♥", "2♠", "5♠", 1)]
    [InlineData("2♠", "A♥", "5♠", 0)]
    [InlineData("K♥", "A♥", "5♠", 1)]
    [InlineData("A♥", "K♥", "5♠", 0)]
    [InlineData("2♥", "A♣", "5♠", 0)]
    [InlineData("3♠", "2♠", "5♠", 0)]
    [InlineData("2♠", "3♠", "5♠", 1)]
    [InlineData("10♦", "J♦", "4♦", 1)]
    [InlineData("Q♣", "2♦", "4♦", 1)]
    [InlineData("2♦", "A♣", "4♦", 0)]
    public void A_trump_beats_any_other_suit_and_otherwise_the_higher_card_of_the_lead_suit_wins(string lead, string second, string top, int winner)
    {
        // The lead goes to seat 0, the second card to seat 1 and the last one on top of the stock.
        // With 2♥, A♣ and 5♠ seat 0 wins, since the ace neither follows hearts nor is a trump.
        Game deal = Deals.Arranged(lead, second, top);
        Deals.Play(deal, "reveal", "play_" + lead, "play_" + second);
        // The winner is already to move while the trick still lies on the table, so take_trick is
        // the winner's own move.
        Assert.Equal(winner, deal.CurrentPlayer);
        Assert.Equal("take_trick", Deals.Ids(deal));
        Deals.Play(deal, "take_trick");
        // The winner draws first and leads the next trick.
        Assert.Equal(winner, deal.CurrentPlayer);
        // Two draws refill both hands and the reveal shows the next card; after all three the lead
        // must be back with the winner.
        Deals.Play(deal, "draw", "draw", "reveal");
        Assert.Equal(winner, deal.CurrentPlayer);
    }

    [Fact]
    public void Must_follow_suit_if_able_and_may_play_anything_when_void()
    {
        Game deal = Deals.Arranged("A♥", "K♥", "5♠");
        Deals.Play(deal, "reveal");
        // The leader has no suit to follow, so each of the 13 cards is a move.
        Assert.Equal(13, deal.Moves.Length);
        Deals.Play(deal, "play_A♥");
        // Seat 1 holds one heart only.
        Assert.Equal("play_K♥", Deals.Ids(deal));

        Game other = Deals.Arranged("A♥", "2♣", "5♠");
        Deals.Play(other, "reveal", "play_A♥");
        // With no heart in the hand the whole hand is offered, and in hand order, since the
        // sequences are compared element by element.
        Assert.Equal(other.Hands[1].Select(s => "play_" + other.Cards[s]), other.Moves.Select(m => m.MoveID));
    }

    [Fact]
    public void Failing_to_follow_suit_shows_the_other_seat_a_void_in_the_cards_held_then()
    {
        Game deal = Deals.Arranged("A♥", "2♣", "5♠");
        Deals.Play(deal, "reveal", "play_A♥");
        // Index PLAYERS lies just past the two seats and holds the knowledge of an observer who is
        // neither of them.
        IInformationSet<Card>[] others = [deal.InfoSets[0], deal.InfoSets[Game.PLAYERS]];
        // A heart must still seem possible somewhere in the hand before the club is played, or the
        // check after it would prove nothing.
        Assert.All(others, set => Assert.Contains(deal.Hands[1], slot => set.GetPossibilities(slot).Any(c => c.suit == Suit.Hearts)));

        Deals.Play(deal, "play_2♣");

        Assert.All(others, set => Assert.All(deal.Hands[1], slot =>
            Assert.DoesNotContain(set.GetPossibilities(slot), c => c.suit == Suit.Hearts)));
        // The void seat's own knowledge is exact already and is untouched.
        Assert.All(deal.Hands[1], slot => Assert.True(Deals.Knows(deal.InfoSets[1], slot)));

        // A card drawn later may well be a heart.
        Deals.Play(deal, "take_trick", "draw", "draw");
        // Seat 1 lost the trick, so it draws second and gets slot 27, the card below the one
        // turned up. The void was shown before that card arrived and must not be applied to it.
        Assert.Contains(27, deal.Hands[1]);
        Assert.Contains(deal.InfoSets[0].GetPossibilities(27), c => c.suit == Suit.Hearts);
    }

    [Fact]
    public void A_played_card_is_known_to_both_seats()
    {
        Game deal = Deals.Arranged("A♥", "2♣", "5♠");
        Deals.Play(deal, "reveal", "play_A♥");
        // Seat 0 holds slots 0 to 12 and the arranged lead lies in slot 0, so that is the entry to
        // look up in each observer's knowledge.
        Assert.All(deal.InfoSets, set => Assert.Equal(Deals.Parse("A♥"), set.SampleKnowledge()[0]));
    }

    [Fact]
    public void A_finished_deal_offers_no_move_and_leaves_the_last_winner_to_move()
    {
        var deal = new Game(1, 5);
        // Taking a trick is the winner's move, so the seat noted for the last such move should
        // still be the one to move when the deal ends.
        int lastWinner = Script.PlayOutFirstMoves(deal, move => move is TakeTrick);
        Assert.True(deal.GameOver);
        Assert.Empty(deal.Stock);
        Assert.All(deal.Hands, h => Assert.Empty(h));
        Assert.Equal(13, deal.Tricks.Sum());
        Assert.Equal(lastWinner, deal.CurrentPlayer);
    }

    [Fact]
    public void The_play_move_carries_its_names_and_order()
    {
        var play = new Play(Deals.Parse("Q♠"));
        Assert.Equal(("play_Q♠", "Play Q♠", "Play card", false), (play.MoveID, play.PrivateNamePrior, play.PublicNameAfter, play.IsEnvironmentMove));
        Assert.Equal(44.0, play.MoveOrder);
        Assert.Empty(play.AiComments);
        var take = new TakeTrick();
        Assert.Equal(("take_trick", "Take Trick", "Take Trick", true), (take.MoveID, take.PrivateNamePrior, take.PublicNameAfter, take.IsEnvironmentMove));
        // A play built elsewhere names the move the deal offers.
        Game deal = Deals.Arranged("A♥", "2♣", "5♠");
        Deals.Play(deal, "reveal");
        // Moves compare by value, not by reference, so a caller can build a move instead of
        // fetching it from the list. The lead is in slot 0 and is therefore the first move
        // offered.
        Assert.Equal(deal.Moves[0], new Play(Deals.Parse("A♥")));
    }

    [Fact]
    public void Moves_of_other_games_and_cards_not_in_hand_change_nothing()
    {
        Game deal = Deals.Arranged("A♥", "2♣", "5♠");
        Deals.Play(deal, "reveal");
        // Three kinds of bad input on seat 0's turn: no move, another type carrying a valid
        // identifier, and a real play of a card that seat 1 holds.
        Script.AssertIgnored(new GermanWhistFixture(), deal, null, new ForeignMove("play_A♥"), new Play(Deals.Parse("2♣")));
    }
}
