/*
 * Checks labels, card places and tutorial titles with no match running: BlackLadyStage supplies a
 * deal of a chosen round or with written-out hands, and the tests play moves on it by ID. Playing
 * changes the deal and the card views in place, so a state to be compared across a move is copied
 * out first. Totals are set by writing straight into the deal's Penalty array.
 */
using ismcts;
using ismcts_games.BlackLady;
using ismcts_games.Shared.French;
using Deal = ismcts_games.BlackLady.BlackLady;

namespace App.Tests.Tables.BlackLady;

/// <summary>The table's labels, tutorials and rules of thumb, on deals set up for them.</summary>
public sealed class BlackLadyViewTests
{
    /// <summary>
    /// Spades and Diamonds are each a whole suit; the seats given them can follow neither a club
    /// nor a heart lead.
    /// </summary>
    private const string Spades = "A♠ 2♠ 3♠ 4♠ 5♠ 6♠ 7♠ 8♠ 9♠ 10♠ J♠ Q♠ K♠";
    private const string Diamonds = "A♦ 2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ 9♦ 10♦ J♦ Q♦ K♦";

    /// <summary>
    /// Rounds count from 0 while the label counts from 1, and passing repeats every four rounds:
    /// round 4 passes left like round 0, and round 7 passes nothing like round 3. Only rounds 0 to
    /// 3 add a title of their own.
    /// </summary>
    [Theory]
    [InlineData(0, "Round 1 - Pass 3 left", "Round 1")]
    [InlineData(1, "Round 2 - Pass 3 right", "Round 2")]
    [InlineData(2, "Round 3 - Pass 3 across", "Round 3")]
    [InlineData(3, "Round 4 - Don't pass", "Round 4")]
    [InlineData(4, "Round 5 - Pass 3 left", null)]
    [InlineData(7, "Round 8 - Don't pass", null)]
    public void Each_deal_names_its_round_and_passing_and_the_first_four_have_a_tutorial_of_their_own(int round, string label, string? tutorial)
    {
        using var stage = new BlackLadyStage();
        Deal deal = BlackLadyStage.AtRound(11, round);
        stage.Show(deal);

        Assert.Equal(label, stage.RoundText);
        string[] expected = tutorial is null ? ["Overview", "Deal", "Passing"] : ["Overview", "Deal", "Passing", tutorial];
        Assert.Equal(expected, stage.table.InitialTutorial(deal));
        // Every title the table names has its message in the rules text.
        Assert.All(expected, title => Assert.Contains(stage.table.AllTutorials(), t => t.title == title && t.message.Length > 0));
    }

    [Fact]
    public void In_a_deal_without_passing_no_card_moves_before_the_cards_are_taken_and_the_instruction_then_goes()
    {
        using var stage = new BlackLadyStage();
        Deal deal = BlackLadyStage.AtRound(5, 3);
        stage.Show(deal);
        BlackLadyCard[] cards = stage.table.GetComponentsInChildren<BlackLadyCard>(includeInactive: true).ToArray();
        // The names are stored before the move because the same card views are read again after
        // it.
        string[] before = cards.Select(c => c.SceneObject.Parent!.Name).ToArray();

        Assert.Equal(["take_cards"], deal.Moves.Select(m => m.MoveID));
        stage.Play(deal, "take_cards");

        Assert.Equal(before, cards.Select(c => c.SceneObject.Parent!.Name));
        Assert.Equal("", stage.RoundText);
        Assert.Equal("0 pts", stage.Points(2));
    }

    [Fact]
    public void A_seat_that_shoots_the_moon_ends_the_deal_with_nothing_added_and_every_other_seat_with_26()
    {
        using var stage = new BlackLadyStage();
        // Seat 0 holds every club: it leads every trick, nobody can follow, and it takes all 26 points.
        Deal deal = BlackLadyStage.Hold("A♣ 2♣ 3♣ 4♣ 5♣ 6♣ 7♣ 8♣ 9♣ 10♣ J♣ Q♣ K♣", "A♥ 2♥ 3♥ 4♥ 5♥ 6♥ 7♥ 8♥ 9♥ 10♥ J♥ Q♥ K♥", Spades, Diamonds);
        // Unequal totals show that each seat's 26 is added to its own: 10 + 26 = 36, 20 + 26 = 46
        // and 30 + 26 = 56, while the shooter stays at 50.
        new[] { 50, 10, 20, 30 }.CopyTo(deal.Penalty, 0);
        stage.Show(deal);
        Assert.Equal("50/100 pts", stage.Points(0));

        List<string[]> said = stage.PlayOut(deal);

        Assert.Equal("50/100 pts (+0)", stage.Points(0));
        Assert.Equal("36/100 pts (+26)", stage.Points(1));
        Assert.Equal("46/100 pts (+26)", stage.Points(2));
        Assert.Equal("56/100 pts (+26)", stage.Points(3));
        Assert.Contains("Shooting the moon", said[^1]);
        // The highest total is 56, short of 100, so the match goes on and no move may bring up the
        // end of the game.
        Assert.DoesNotContain(said.SelectMany(s => s), t => t == "End game");
    }

    [Fact]
    public void The_tutorials_follow_the_play_of_a_trick()
    {
        using var stage = new BlackLadyStage();
        // Seat 1 can follow the Two of Clubs with its one club; seats 2 and 3 cannot.
        Deal deal = BlackLadyStage.Hold(
            "2♣ 3♣ 4♣ 5♣ 6♣ 7♣ 8♣ 9♣ 10♣ J♣ Q♣ K♣ A♥",
            "A♣ 2♥ 3♥ 4♥ 5♥ 6♥ 7♥ 8♥ 9♥ 10♥ J♥ Q♥ K♥",
            Spades,
            Diamonds);
        stage.Show(deal);

        // Each move yields one list of titles, empty when it teaches nothing new, so these six
        // moves and the two added below give the eight lists expected.
        List<string[]> said = stage.Play(deal, "take_cards", "play_2♣", "play_A♣", "play_Q♠", "play_2♦", "take_trick");
        // Seat 1 took the Queen alone, which opens no hearts, but it holds nothing else.
        said.AddRange(stage.Play(deal, "play_2♥", "play_A♠"));

        // "Scoring" comes with every move of a seat that has points in the deal; it shows once all the same.
        Assert.Equal<string[]>(
            [[], ["First trick"], ["Following suit"], [], [], ["Winning a trick", "Scoring"], ["Leading a trick", "Scoring"], []],
            said);
        // The 13 points are the Queen of Spades alone. The trick led with the Two of Hearts is
        // still unfinished, so its heart does not count yet.
        Assert.Equal("13 pts", stage.Points(1));
    }

    [Fact]
    public void A_hand_reads_diamonds_spades_clubs_hearts_then_the_Queen_of_Spades_and_the_Two_of_Clubs()
    {
        string sorted = string.Join(" ", Card.GetDeck(3, 0).OrderBy(BlackLadyCard.GetHandSort));

        // Aces rank high in each suit. The Queen of Spades is absent between Jack and King, and
        // the clubs start at Three, because those two cards move to the far end.
        Assert.Equal(
            "2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ 9♦ 10♦ J♦ Q♦ K♦ A♦ 2♠ 3♠ 4♠ 5♠ 6♠ 7♠ 8♠ 9♠ 10♠ J♠ K♠ A♠ "
            + "3♣ 4♣ 5♣ 6♣ 7♣ 8♣ 9♣ 10♣ J♣ Q♣ K♣ A♣ 2♥ 3♥ 4♥ 5♥ 6♥ 7♥ 8♥ 9♥ 10♥ J♥ Q♥ K♥ A♥ Q♠ 2♣",
            sorted);
    }

    [Theory]
    [InlineData(new[] { 40, 40, 70, 90 }, new[] { 0, 1 })]
    [InlineData(new[] { 100, 20, 20, 20 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 55, 60, 30, 102 }, new[] { 2 })]
    public void The_fewest_points_win_and_equal_lowest_totals_all_win(int[] totals, int[] winners)
    {
        // No play is needed, as the winners are worked out from the totals alone: 40, 40, 70, 90
        // gives seats 0 and 1.
        using var stage = new BlackLadyStage();
        var deal = new Deal(1, 0);
        totals.CopyTo(deal.Penalty, 0);

        Assert.Equal(winners, stage.table.GetWinners(deal));
    }

    [Fact]
    public void A_computer_plays_without_thinking_only_the_Two_of_Clubs_and_its_last_card()
    {
        using var stage = new BlackLadyStage();
        Deal passing = BlackLadyStage.AtRound(2, 0);
        // Round 0 starts with passing, where the mover has a choice of cards.
        Assert.False(stage.table.IsOnlyMovePublicKnowledge(passing, passing.Moves[0]));

        Deal deal = BlackLadyStage.AtRound(2, 3);
        stage.Play(deal, "take_cards");
        // With no passing, the opening lead is the only legal move once the cards are taken.
        Assert.True(stage.table.IsOnlyMovePublicKnowledge(deal, Assert.Single(deal.Moves)));
        stage.Play(deal, deal.Moves[0].MoveID);
        Assert.False(stage.table.IsOnlyMovePublicKnowledge(deal, deal.Moves[0]));

        // Stops at the lead to the thirteenth trick. After the twelfth trick's fourth card every
        // hand is down to one card, but the move due is still TakeTrick, so the second condition
        // plays that too before the last card is examined.
        while (deal.Hands[deal.CurrentPlayer].Count > 1 || deal.Moves[0] is TakeTrick)
        {
            stage.Play(deal, deal.Moves[0].MoveID);
        }
        Assert.True(stage.table.IsOnlyMovePublicKnowledge(deal, Assert.Single(deal.Moves)));
    }
}
