using Conformance;
using ismcts_games.BlackLady;
using Game = ismcts_games.BlackLady.BlackLady;

namespace Games.BlackLady.Tests;

public sealed class PlayTests
{
    // Seat 1 holds every spade, so it cannot follow clubs and can throw the queen on trick one;
    // seat 3 wins that trick with the ace of clubs while holding a heart besides diamonds.
    internal static Game QueenFirst() => Deals.Hold(
        "2♣ 3♣ 4♣ 5♣ 2♦ 3♥ 4♥ 5♥ 6♥ 7♥ 8♥ 9♥ 10♥",
        "A♠ K♠ Q♠ J♠ 10♠ 9♠ 8♠ 7♠ 6♠ 5♠ 4♠ 3♠ 2♠",
        "6♣ 7♣ 8♣ 9♣ 10♣ J♣ Q♣ K♣ J♥ Q♥ K♥ A♥ A♦",
        "A♣ 2♥ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ 9♦ 10♦ J♦ Q♦ K♦");

    [Fact]
    public void The_queen_alone_does_not_break_hearts_but_one_heart_does()
    {
        Game deal = QueenFirst();
        Deals.Play(deal, "take_cards", "play_2♣", "play_Q♠", "play_6♣", "play_A♣", "take_trick");
        Assert.Equal([0, 0, 0, 13], deal.RoundPenalty);

        // Seat 3 holds a heart, but only its diamonds may be led.
        Assert.Equal(3, deal.CurrentPlayer);
        Assert.Equal(
            "play_3♦ play_4♦ play_5♦ play_6♦ play_7♦ play_8♦ play_9♦ play_10♦ play_J♦ play_Q♦ play_K♦",
            Deals.Ids(deal));

        Deals.Play(deal, "play_3♦", "play_2♦", "play_2♠", "play_A♦", "take_trick");
        Assert.Equal(2, deal.CurrentPlayer);
        Assert.DoesNotContain(deal.Moves, m => m.MoveID.EndsWith('♥'));

        // Seat 3 throws its heart on a club; seat 2 takes it and may lead hearts from then on.
        Deals.Play(deal, "play_7♣", "play_2♥", "play_3♣", "play_3♠", "take_trick");
        Assert.Equal([0, 0, 1, 13], deal.RoundPenalty);
        Assert.Equal(2, deal.CurrentPlayer);
        Assert.Contains(deal.Moves, m => m.MoveID == "play_A♥");
        Assert.Contains(deal.Moves, m => m.MoveID == "play_8♣");
    }

    [Fact]
    public void A_hand_of_hearts_alone_may_lead_them_before_they_are_broken()
    {
        Game deal = KnowledgeTests.HeartsOnly();
        Deals.Play(deal, "take_cards", "play_2♣", "play_5♣", "play_9♣", "play_A♣", "take_trick");
        Assert.Equal(3, deal.CurrentPlayer);
        Assert.Equal(12, deal.Moves.Length);
        Assert.All(deal.Moves, m => Assert.EndsWith("♥", m.MoveID));
    }

    [Fact]
    public void Must_follow_suit_if_able_and_may_play_anything_when_void()
    {
        Game deal = QueenFirst();
        Deals.Play(deal, "take_cards", "play_2♣");
        // Seat 1 has no club: its whole hand is offered.
        Assert.Equal(13, deal.Moves.Length);
        Deals.Play(deal, "play_A♠");
        // Seat 2 holds clubs and hearts and a diamond: only its clubs.
        Assert.Equal("play_6♣ play_7♣ play_8♣ play_9♣ play_10♣ play_J♣ play_Q♣ play_K♣", Deals.Ids(deal));
        // Penalty cards are allowed on the first trick.
        Deals.Play(deal, "play_6♣", "play_A♣", "take_trick", "play_3♦", "play_2♦", "play_Q♠");
    }

    [Fact]
    public void Four_cards_down_the_highest_of_the_lead_suit_takes_the_trick()
    {
        Game deal = QueenFirst();
        Deals.Play(deal, "take_cards", "play_2♣", "play_A♠", "play_K♣");
        // The ace of spades is higher but off suit; seat 3 follows with the ace of clubs and wins.
        Deals.Play(deal, "play_A♣");
        Assert.Equal(3, deal.CurrentPlayer);
        Assert.Equal("take_trick", Assert.Single(deal.Moves).MoveID);
        Assert.True(deal.Moves[0].IsEnvironmentMove);
        Deals.Play(deal, "take_trick");
        Assert.Empty(deal.Trick);
        Assert.Equal(3, deal.CurrentPlayer);
    }

    [Fact]
    public void A_finished_deal_offers_no_move_and_leaves_the_last_winner_to_move()
    {
        Game deal = QueenFirst();
        int lastWinner = Script.PlayOutFirstMoves(deal, move => move is TakeTrick);
        Assert.True(deal.GameOver);
        Assert.Empty(deal.Moves);
        Assert.All(deal.Hands, h => Assert.Empty(h));
        Assert.Equal(lastWinner, deal.CurrentPlayer);
    }

    [Theory]
    [InlineData("K♠", 12, 0.01)]
    [InlineData("A♠", 0, 0.01)]
    [InlineData("K♠", 13, 1.0)]
    [InlineData("A♠", 78, 1.0)]
    [InlineData("Q♠", 0, 1.0)]
    [InlineData("K♥", 0, 1.0)]
    public void Playouts_rarely_throw_a_high_spade_before_the_queen_is_out(string card, int penalty, double weight)
    {
        Assert.Equal(weight, new PlayCard(Deals.Parse(card), penalty).Heuristic);
    }

    [Fact]
    public void Move_identifiers_and_names()
    {
        var pass = new Pass(Deals.Parse("Q♠"));
        Assert.Equal(("pass_Q♠", "Pass Q♠", "Pass card", false), (pass.MoveID, pass.PrivateNamePrior, pass.PublicNameAfter, pass.IsEnvironmentMove));
        Assert.Equal(44.0, pass.MoveOrder);

        var play = new PlayCard(Deals.Parse("10♥"), 7);
        Assert.Equal(("play_10♥", "Play 10♥", "Play 10♥", false), (play.MoveID, play.PrivateNamePrior, play.PublicNameAfter, play.IsEnvironmentMove));
        Assert.Equal(10.0, play.MoveOrder);
        // The penalty sum is no part of the identifier.
        Assert.Equal(play, new PlayCard(Deals.Parse("10♥"), 0));

        var take = new TakeCards();
        Assert.Equal(("take_cards", "Take Cards", true, 1.0), (take.MoveID, take.PublicNameAfter, take.IsEnvironmentMove, take.EnvironmentMoveWaitTime));
        var trick = new TakeTrick();
        Assert.Equal(("take_trick", "Take Trick", true, 1.0), (trick.MoveID, trick.PublicNameAfter, trick.IsEnvironmentMove, trick.EnvironmentMoveWaitTime));
        Assert.Empty(play.AiComments);
    }

    [Fact]
    public void Moves_of_other_games_and_cards_not_in_hand_change_nothing()
    {
        Game deal = QueenFirst();
        Deals.Play(deal, "take_cards");
        Script.AssertIgnored(new BlackLadyFixture(), deal, null, new ForeignMove("play_2♣"), new PlayCard(Deals.Parse("A♣"), 0));
    }
}
