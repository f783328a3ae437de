/*
 * Drives a German Whist table through seeded deals and checks what the person at seat 0 would see:
 * labels, card places, hand order and tutorial titles. Each test builds its own stage and deal.
 * Where labels or cards are checked, Show lays the deal out first; Play then makes a named move
 * and Step makes one without naming it. Both change the deal itself, so whatever a test needs from
 * an earlier position it must read before moving on. InHand reads the order a hand has on the
 * table, and Sorted works out the expected order from the cards alone.
 */
using ismcts;
using ismcts_games.GermanWhist;
using ismcts_games.Shared.French;
using Deal = ismcts_games.GermanWhist.GermanWhist;

namespace App.Tests.Tables.GermanWhist;

/// <summary>The table's labels, hand order, tutorials and rules of thumb, on deals played by hand.</summary>
public sealed class GermanWhistViewTests
{
    [Fact]
    public void The_deal_line_gains_the_trump_at_the_first_reveal_counts_the_stock_down_and_drops_the_count_when_it_is_gone()
    {
        using var stage = new GermanWhistStage();
        var deal = new Deal(0, 21);
        stage.Show(deal);
        Assert.Equal("Round: 1/4\n26 cards left", stage.Info);

        // The reveal turns the top card up without drawing it, so the trump line appears while the
        // count stays at 26.
        stage.Play(deal, "reveal");
        string trump = deal.Trump.GetSymbol();
        Assert.Equal($"Round: 1/4\nTrump: {trump}\n26 cards left", stage.Info);

        var seen = new List<string> { stage.Info };
        while (!deal.GameOver)
        {
            stage.Step(deal);
            seen.Add(stage.Info);
        }
        // The stock goes down two cards a trick, one at each draw.
        Assert.Contains($"Round: 1/4\nTrump: {trump}\n25 cards left", seen);
        Assert.Contains($"Round: 1/4\nTrump: {trump}\n1 card left", seen);
        // The leading line break matters: "21 cards left" and "11 cards left" also contain "1
        // cards" and are correct.
        Assert.DoesNotContain(seen, s => s.Contains("\n1 cards", StringComparison.Ordinal));
        Assert.Equal($"Round: 1/4\nTrump: {trump}", stage.Info);

        // The next deal starts without a trump.
        var next = (Deal)deal.NextRound()!;
        stage.Show(next);
        Assert.Equal("Round: 2/4\n26 cards left", stage.Info);
    }

    [Fact]
    public void The_seat_lines_name_the_dealer_count_the_tricks_that_count_and_end_with_the_points_and_their_gain()
    {
        using var stage = new GermanWhistStage();
        var deal = new Deal(1, 8);
        // The points are set before the first showing, so the empty line of seat 0 below also
        // proves that points stay off the lines until the deal is over.
        new[] { 5, 2 }.CopyTo(deal.Points, 0);
        stage.Show(deal);
        Assert.Equal("", stage.Line(0));
        Assert.Equal("Dealer", stage.Line(1));

        var lines = new List<string>();
        while (!deal.GameOver)
        {
            stage.Step(deal);
            lines.Add(stage.Line(0) + " / " + stage.Line(1));
        }

        // One trick takes no plural s, none takes it.
        Assert.Contains(lines, l => l is "1 trick / 0 tricks" or "0 tricks / 1 trick");
        // Anchoring at the start and at the slash keeps a correct "11 tricks" from matching.
        Assert.DoesNotContain(lines, l => l.StartsWith("1 tricks", StringComparison.Ordinal) || l.EndsWith("/ 1 tricks", StringComparison.Ordinal));
        int[] tricks = deal.Tricks;
        Assert.Equal(13, tricks.Sum());
        // Thirteen tricks cannot split evenly, so one seat has at least seven and the other at
        // most six. With 8 tricks to 5, a winner who began on 5 points ends with "7 pts (+2)".
        int winner = tricks[0] > tricks[1] ? 0 : 1;
        int[] before = [5, 2];
        // Only the tricks above six score; the other seat gains nothing.
        Assert.Equal($"{before[winner] + tricks[winner] - 6} pts (+{tricks[winner] - 6})", stage.Line(winner));
        Assert.Equal($"{before[1 - winner]} pts (+0)", stage.Line(1 - winner));
    }

    [Fact]
    public void A_shown_hand_reads_hearts_diamonds_spades_clubs_with_the_trump_suit_moved_last_and_hidden_cards_keep_their_order_of_arrival()
    {
        using var stage = new GermanWhistStage();
        var deal = new Deal(1, 3);
        stage.Show(deal);

        // Suit.None matches no card, so before the reveal the four suits keep their plain order.
        Assert.Equal(Sorted(deal.Hands[0].ToArray().Select(s => deal.Cards[s]), Suit.None), InHand(stage, deal, 0));
        stage.Play(deal, "reveal");
        Assert.Equal(Sorted(deal.Hands[0].ToArray().Select(s => deal.Cards[s]), deal.Trump), InHand(stage, deal, 0));

        // The opponent's backs lie in the order of the slots: nothing of their faces shows.
        GermanWhistCard[] backs = stage.Cards.Where(v => deal.Hands[1].Contains(v.slot)).OrderBy(v => v.cardBase!.HandSort).ToArray();
        // Sorting by slot number must give the same sequence as the table's own hand order; an
        // order that followed the faces would give the opponent's cards away.
        Assert.Equal(deal.Hands[1].ToArray().Order(), backs.Select(v => v.slot));
        Assert.All(backs, v => Assert.False(v.cardBase!.Shown));
    }

    [Fact]
    public void The_card_turned_up_goes_to_the_trick_winner_face_down_for_the_opponent_and_the_hidden_draw_to_the_other_seat()
    {
        using var stage = new GermanWhistStage();
        var deal = new Deal(1, 5);
        stage.Show(deal);
        // Both slots are noted now because the draws take them out of the stock: the first is the
        // card the reveal turns up, the second stays face down until it is drawn.
        int top = deal.Stock[0];
        int hidden = deal.Stock[1];
        GermanWhistCard turned = stage.Cards.Single(v => v.slot == top);
        Assert.False(turned.cardBase!.Shown);
        Assert.Same(stage.table.Stock, turned.SceneObject.Parent);

        stage.Play(deal, "reveal");
        Assert.True(turned.cardBase.Shown);
        // The lead and the answer, then the trick to its winner.
        stage.Step(deal);
        stage.Step(deal);
        Assert.IsType<TakeTrick>(Assert.Single(deal.Moves));
        // With the trick complete, the player to move is its winner. This is read before the trick
        // is taken, since the draws that follow involve both seats.
        int winner = deal.CurrentPlayer;
        stage.Play(deal, "take_trick");
        Assert.Equal(2, stage.Cards.Count(v => v.SceneObject.Parent == stage.table.Discards[winner]));

        stage.Play(deal, "draw");
        stage.Play(deal, "draw");
        Assert.Same(stage.table.Hands[winner], turned.SceneObject.Parent);
        // The person sits at seat 0, so the card stays face up only if that seat won it; in the
        // opponent's hand it turns over although it lay open on the stock.
        Assert.Equal(winner == 0, turned.cardBase.Shown);
        GermanWhistCard drawn = stage.Cards.Single(v => v.slot == hidden);
        Assert.Same(stage.table.Hands[1 - winner], drawn.SceneObject.Parent);
        // The loser's card is the reverse case: the person sees it only when seat 1 won the trick.
        Assert.Equal(winner == 1, drawn.cardBase!.Shown);
    }

    [Fact]
    public void The_tutorials_follow_the_stock_and_the_tricks()
    {
        using var stage = new GermanWhistStage();
        var deal = new Deal(0, 13);
        Assert.Equal(["Overview", "Phase One", "Trump suit"], stage.table.InitialTutorial(deal));
        stage.Show(deal);

        var said = new List<string[]> { stage.Play(deal, "reveal") };
        // Five steps make up one full trick: the lead, the answer, taking the trick and the two
        // draws.
        for (int i = 0; i < 5; i++)
        {
            said.Add(stage.Step(deal));
        }
        Assert.Equal<string[]>([[], ["Tricks"], ["Tricks"], ["Winning a trick"], ["Gaining cards"], ["Gaining cards"]], said);
        Assert.Equal(["Following suit"], stage.table.PreMoveTutorial(deal, new Play(deal.Cards[deal.Hands[0].First()])));
        Assert.Empty(stage.table.PreMoveTutorial(deal, deal.Moves[0]));

        // The last draw empties the stock.
        while (deal.Stock.Count > 1)
        {
            stage.Step(deal);
        }
        // The loop stopped with one card in the stock, so this step draws it, and the title for
        // the new phase comes ahead of the usual one for a draw.
        Assert.Equal(["Phase Two", "Gaining cards"], stage.Step(deal));

        // Every title the table names has its message in the rules text.
        string[] titles = ["Overview", "Phase One", "Trump suit", "Following suit", "Tricks", "Winning a trick", "Phase Two", "Gaining cards"];
        Assert.All(titles, title => Assert.Contains(stage.table.AllTutorials(), t => t.title == title && t.message.Length > 0));
    }

    [Theory]
    [InlineData(new[] { 4, 4 }, new[] { 0, 1 })]
    [InlineData(new[] { 7, 3 }, new[] { 0 })]
    [InlineData(new[] { 0, 2 }, new[] { 1 })]
    public void The_most_points_win_and_a_tie_makes_both_winners(int[] points, int[] winners)
    {
        using var stage = new GermanWhistStage();
        var deal = new Deal(0, 1);
        // The totals are written straight into a fresh deal, so the winners are judged on points
        // alone without any play.
        points.CopyTo(deal.Points, 0);

        Assert.Equal(winners, stage.table.GetWinners(deal));
        Assert.Equal(points[1], stage.table.GetScore(deal, 1));
    }

    [Fact]
    public void A_computer_plays_without_thinking_only_its_last_card_not_a_forced_follow_of_suit()
    {
        using var stage = new GermanWhistStage();
        var deal = new Deal(0, 2);
        bool forcedFollowSeen = false;
        // Holding one card is not enough to stop: the player to move may still have to take a
        // trick first, so the move on offer must also be a card play.
        while (deal.Hands[deal.CurrentPlayer].Count != 1 || deal.Moves[0] is not Play)
        {
            if (deal.Moves is [Play only] && deal.Hands[deal.CurrentPlayer].Count > 1)
            {
                // The player has a single legal card but holds others, and only someone who sees
                // that hand can tell the play is forced. Playing it instantly would reveal that.
                Assert.False(stage.table.IsOnlyMovePublicKnowledge(deal, only));
                forcedFollowSeen = true;
            }
            stage.Step(deal);
        }
        // Without this the check inside the loop could pass by never running, for instance if the
        // seed came to deal other cards.
        Assert.True(forcedFollowSeen, "the deal never forced a follow of suit");
        Assert.True(stage.table.IsOnlyMovePublicKnowledge(deal, Assert.Single(deal.Moves)));
        Assert.False(stage.table.IsOnlyMovePublicKnowledge(new Deal(0, 2), new Deal(0, 2).Moves[0]));
    }

    /// <summary>
    /// Finds the seat's cards by slot and reads them in the order the table gives them, so it can
    /// be compared with Sorted.
    /// </summary>
    private static string[] InHand(GermanWhistStage stage, Deal deal, int seat) =>
        stage.Cards.Where(v => deal.Hands[seat].Contains(v.slot)).OrderBy(v => v.cardBase!.HandSort).Select(v => v.card.ToString()).ToArray();

    /// <summary>Hearts, diamonds, spades, clubs, each Two to Ace; the trump suit last.</summary>
    private static string[] Sorted(IEnumerable<Card> cards, Suit trump)
    {
        Suit[] order = [Suit.Hearts, Suit.Diamonds, Suit.Spades, Suit.Clubs];
        // Trump gets key 10, beyond the suit positions 0 to 3. With diamonds as trump the keys are
        // hearts 0, spades 2, clubs 3 and diamonds 10. The ace counts as 14 to land after the
        // other ranks.
        return cards
            .OrderBy(c => c.suit == trump ? 10 : Array.IndexOf(order, c.suit))
            .ThenBy(c => c.rank == Rank.Ace ? 14 : (int)c.rank)
            .Select(c => c.ToString())
            .ToArray();
    }
}
