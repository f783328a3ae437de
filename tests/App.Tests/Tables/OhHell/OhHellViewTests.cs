/*
 * Checks what the Oh Hell table displays and which tutorials and rules it reports, using a new
 * OhHellStage in each test so that no state passes between them. Deals come from AtRound, which
 * starts a four-seat match from a seed and moves on round by round. Where the display is followed
 * through play, the deal goes to Show first, then Play makes a named move or Step advances it and
 * returns the tutorial titles raised. Expected values are mostly worked out from the deal itself,
 * since the cards depend on the seed.
 */
using ismcts;
using ismcts_games.OhHell;
using ismcts_games.Shared.French;
using Deal = ismcts_games.OhHell.OhHell;

namespace App.Tests.Tables.OhHell;

/// <summary>The table's labels, scoreboard, hand order, tutorials and rules of thumb, on deals played by hand.</summary>
public sealed class OhHellViewTests
{
    /// <summary>
    /// The hand sizes of all thirteen rounds in order, the third line of the scoreboard in every
    /// round. The single card stands at index 6, which is why the tests below ask for round 6 when
    /// they need the one-card deal.
    /// </summary>
    private const string Plan = "(7 - 6 - 5 - 4 - 3 - 2 - 1 - 2 - 3 - 4 - 5 - 6 - 7)";

    /// <summary>
    /// Rounds are counted from zero in the code and from one on the scoreboard: index 6 reads
    /// "Round 7/13". The three cases are both ends and the middle, where "card" must be singular.
    /// </summary>
    [Theory]
    [InlineData(0, "Round 1/13\n7 cards\n" + Plan)]
    [InlineData(6, "Round 7/13\n1 card\n" + Plan)]
    [InlineData(12, "Round 13/13\n7 cards\n" + Plan)]
    public void The_scoreboard_starts_each_deal_with_its_number_its_hand_size_and_the_plan(int round, string expected)
    {
        using var stage = new OhHellStage();
        stage.Show(OhHellStage.AtRound(4, 1, round, reversed: false));

        Assert.Equal(expected, stage.Scoreboard);
    }

    /// <summary>
    /// The larger number decides the ending: 0/1 and 1/0 have a maximum of 1 and read "trick",
    /// while 0/0 has 0 and 2/1 has 2, so both read "tricks".
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0/1 trick")]
    [InlineData(0, 0, "0/0 tricks")]
    [InlineData(2, 1, "2/1 tricks")]
    [InlineData(1, 0, "1/0 trick")]
    public void A_bid_line_takes_the_plural_unless_the_larger_of_tricks_and_bid_is_one(int tricks, int bid, string expected)
    {
        // The counts are written straight into the deal and only seat 1's label is refreshed, so
        // combinations need not be reached by play.
        using var stage = new OhHellStage();
        Deal deal = OhHellStage.AtRound(2, 0, 0, reversed: false);
        deal.Tricks[1] = tricks;
        deal.Bids[1] = bid;

        stage.Score(1).UpdateBid(deal);

        Assert.Equal(expected, stage.BidLine(1));
    }

    [Fact]
    public void The_viewers_bid_shows_at_once_the_others_when_shown_and_a_made_bid_ends_with_a_gain_a_missed_one_with_a_loss()
    {
        using var stage = new OhHellStage();
        // Round index 3 deals four cards each. The deal has passed on three seats from seat 0, so
        // seat 3 is the dealer and the viewer acts first.
        Deal deal = OhHellStage.AtRound(9, 0, 3, reversed: false);
        // Unequal starting points, set before the play, let the final lines prove that the round's
        // gain is added to the old total.
        new[] { 20, 5, -10, 0 }.CopyTo(deal.Points, 0);
        stage.Show(deal);
        Assert.Equal(["First to act", "", "", "Dealer"], Enumerable.Range(0, 4).Select(stage.BidLine));

        // The first legal card every time: the bids change nothing in the play, so a rehearsal tells each seat's tricks.
        var rehearsal = (Deal)deal.Clone();
        // Only the clone is played out here, so the real deal still stands at its first bid when
        // the bids are chosen.
        while (rehearsal.CurrentStage == Deal.Stage.Bid)
        {
            rehearsal.Move(rehearsal.Moves[0]);
        }
        while (!rehearsal.GameOver)
        {
            rehearsal.Move(rehearsal.Moves[0]);
        }
        int[] tricks = rehearsal.Tricks;
        // Seats 0 and 2 bid exactly what they will take; seats 1 and 3 miss by one. Seat 1 bids
        // one under, or 1 when it takes nothing, as a bid cannot be negative. Seat 3 bids one
        // over, which is legal only while it takes at most three of the four tricks, so a new seed
        // must keep to that.
        int[] bids = [tricks[0], tricks[1] == 0 ? 1 : tricks[1] - 1, tricks[2], tricks[3] + 1];

        stage.Play(deal, $"bid_{bids[0]}");
        Assert.Equal($"0/{bids[0]} trick{(bids[0] == 1 ? "" : "s")}", stage.BidLine(0));
        stage.Play(deal, $"bid_{bids[1]}");
        stage.Play(deal, $"bid_{bids[2]}");
        stage.Play(deal, $"bid_{bids[3]}");
        // The others' bids are still secret.
        Assert.Equal(["", "", "Dealer"], Enumerable.Range(1, 3).Select(stage.BidLine));

        stage.Play(deal, "show_bids");
        Assert.Equal(string.Join("\n", Enumerable.Range(0, 4).Select(s => $"{OhHellStage.Names[s]}: {bids[s]} trick{(bids[s] == 1 ? "" : "s")}")), stage.Scoreboard);
        Assert.All(Enumerable.Range(0, 4), s => Assert.StartsWith($"0/{bids[s]} trick", stage.BidLine(s)));
        // The first step after the bids are shown clears them from the scoreboard.
        stage.Step(deal);
        Assert.Equal("", stage.Scoreboard);

        while (!deal.GameOver)
        {
            stage.Step(deal);
        }
        // The bids were built on the rehearsal's tricks, so the score lines below hold only if the
        // real play went the same way.
        Assert.Equal(tricks, deal.Tricks);
        string[] lines = stage.Scoreboard.Split('\n');
        // A made bid earns 10 plus 5 for each trick: with two tricks the viewer goes from 20 to 40
        // and the line ends in (+20). Each miss by one costs 5, so Anna falls from 5 to 0.
        Assert.Equal($"You: {20 + 10 + 5 * tricks[0]} (+{10 + 5 * tricks[0]})", lines[0]);
        Assert.Equal("Anna: 0 (-5)", lines[1]);
        Assert.Equal($"Ben: {-10 + 10 + 5 * tricks[2]} (+{10 + 5 * tricks[2]})", lines[2]);
        Assert.Equal("Cleo: -5 (-5)", lines[3]);
        Assert.Equal($"{tricks[3]}/{bids[3]} trick{(Math.Max(tricks[3], bids[3]) == 1 ? "" : "s")}", stage.BidLine(3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_one_card_deal_reversed_the_viewer_sees_every_card_but_its_own_and_otherwise_only_its_own(bool reversed)
    {
        using var stage = new OhHellStage();
        Deal deal = OhHellStage.AtRound(6, 2, 6, reversed);
        stage.Show(deal);

        OhHellCard[] dealt = stage.Cards.Where(v => deal.Hands.Any(h => h.Contains(v.slot))).ToArray();
        // One card for each of the four seats, which leaves 52 - 4 = 48 on the deck.
        Assert.Equal(4, dealt.Length);
        OhHellCard own = dealt.Single(v => deal.Hands[0].Contains(v.slot));
        Assert.Equal(!reversed, own.cardBase!.Shown);
        Assert.All(dealt.Where(v => v != own), v => Assert.Equal(reversed, v.cardBase!.Shown));
        Assert.True(own.canBeClicked);
        Assert.All(stage.Cards.Where(v => v != own), v => Assert.False(v.canBeClicked));
        // The undealt cards wait face down on the deck.
        Assert.Equal(48, stage.Cards.Count(v => v.SceneObject.Parent == stage.table.Deck && !v.cardBase!.Shown));

        // Bid, and the viewer's card is playable blind: plain, and face up once played.
        while (deal.CurrentPlayer != 0 || deal.CurrentStage != Deal.Stage.Play)
        {
            stage.Step(deal);
        }
        // The hidden move's identifier does not name the card, whereas the open move's does.
        Assert.Equal(reversed ? "play_hidden_card" : "play_" + own.card, Assert.Single(deal.Moves).MoveID);
        Assert.Equal(CardTable.Host.Colour.White, own.cardBase.spriteRenderer!.Colour);
        // A blind card tells nothing of following suit.
        string[] said = stage.Step(deal);
        Assert.Equal(!reversed, said.Contains("Gameplay"));
        // Another seat has led by now, so an open card must either follow suit or go void; one of
        // the two titles is due.
        Assert.Equal(!reversed, said.Contains("Following suit") || said.Contains("Going void"));
        Assert.True(own.cardBase.Shown);
        Assert.Same(stage.table.Tricks[0], own.SceneObject.Parent);
    }

    [Fact]
    public void A_shown_hand_reads_hearts_diamonds_clubs_then_spades_and_hidden_hands_keep_the_order_they_were_dealt_in()
    {
        using var stage = new OhHellStage();
        Deal deal = OhHellStage.AtRound(3, 0, 0, reversed: false);
        stage.Show(deal);

        string[] mine = stage.Cards.Where(v => deal.Hands[0].Contains(v.slot)).OrderBy(v => v.cardBase!.HandSort).Select(v => v.card.ToString()).ToArray();
        Suit[] order = [Suit.Hearts, Suit.Diamonds, Suit.Clubs, Suit.Spades];
        // The expected order is rebuilt from the deal: suits by their place in the list above,
        // then rank upwards with the ace counted as 14, above the king.
        string[] expected = deal.Hands[0].ToArray().Select(s => deal.Cards[s])
            .OrderBy(c => Array.IndexOf(order, c.suit)).ThenBy(c => c.rank == Rank.Ace ? 14 : (int)c.rank)
            .Select(c => c.ToString()).ToArray();
        Assert.Equal(expected, mine);

        // Nothing of an opponent's faces shows in the order of its backs.
        OhHellCard[] backs = stage.Cards.Where(v => deal.Hands[2].Contains(v.slot)).OrderBy(v => v.cardBase!.HandSort).ToArray();
        // Backs are ordered by slot number, which is compared without looking at the cards in
        // those slots.
        Assert.Equal(deal.Hands[2].ToArray().Order(), backs.Select(v => v.slot));
        Assert.All(backs, v => Assert.False(v.cardBase!.Shown));
    }

    [Fact]
    public void The_tutorials_follow_the_bidding_and_the_tricks()
    {
        using var stage = new OhHellStage();
        Assert.Equal(["Overview", "Rounds", "Card 1 round reversal"], stage.table.InitialTutorial(OhHellStage.AtRound(1, 3, 0, reversed: true)));
        Deal deal = OhHellStage.AtRound(1, 3, 0, reversed: false);
        Assert.Equal(["Overview", "Rounds"], stage.table.InitialTutorial(deal));
        Assert.Equal(["Bidding"], stage.table.PreMoveTutorial(deal, deal.Moves[0]));
        stage.Show(deal);

        // Four bids and the showing of the bids make five steps, none of which raises a tutorial.
        for (int i = 0; i < 5; i++)
        {
            Assert.Empty(stage.Step(deal));
        }
        Assert.Empty(stage.table.PreMoveTutorial(deal, deal.Moves[0]));
        // The leader's card is kept apart because it has no suit to follow. The next four steps
        // are the other three cards, then the taking of the trick, so the trick's title lands at
        // index 4.
        var said = new List<string> { string.Join(",", stage.Step(deal)) };
        for (int i = 0; i < 4; i++)
        {
            said.Add(string.Join(",", stage.Step(deal)));
        }
        Assert.Equal("Gameplay", said[0]);
        Assert.All(said.Skip(1).Take(3), s => Assert.True(s is "Gameplay,Following suit" or "Gameplay,Going void", s));
        Assert.Equal("Winning a trick", said[4]);

        string[] last = [];
        while (!deal.GameOver)
        {
            last = stage.Step(deal);
        }
        // Taking the last trick also ends the deal, so both titles come from the same step.
        Assert.Equal(["Winning a trick", "Scoring"], last);

        string[] titles = ["Overview", "Rounds", "Card 1 round reversal", "Bidding", "Gameplay", "Following suit", "Going void", "Winning a trick", "Scoring"];
        Assert.All(titles, title => Assert.Contains(stage.table.AllTutorials(), t => t.title == title && t.message.Length > 0));
    }

    [Theory]
    [InlineData(new[] { 40, 40, 10, -5 }, new[] { 0, 1 })]
    [InlineData(new[] { -5, 20, 20, 20 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 5, 0, 30, 25 }, new[] { 2 })]
    public void The_most_points_win_and_equal_highest_totals_all_win(int[] points, int[] winners)
    {
        // Winners are read from the points alone, here on a deal still in its first round, and
        // seats come back in ascending order when they tie.
        using var stage = new OhHellStage();
        Deal deal = OhHellStage.AtRound(1, 0, 0, reversed: false);
        points.CopyTo(deal.Points, 0);

        Assert.Equal(winners, stage.table.GetWinners(deal));
    }

    [Fact]
    public void A_computer_plays_without_thinking_only_its_last_card()
    {
        using var stage = new OhHellStage();
        // Round index 5 deals two cards each, the smallest hand that still leaves a choice of card
        // before the last one.
        Deal deal = OhHellStage.AtRound(5, 0, 5, reversed: false);
        Assert.False(stage.table.IsOnlyMovePublicKnowledge(deal, deal.Moves[0]));
        while (deal.CurrentStage != Deal.Stage.Play)
        {
            stage.Step(deal);
        }
        Assert.False(stage.table.IsOnlyMovePublicKnowledge(deal, deal.Moves[0]));
        // Once all four have played to the first trick, each hand is down to one card but the move
        // due is TakeTrick. The second condition steps past it, so the loop stops at a player
        // about to lead a last card.
        while (deal.Hands[deal.CurrentPlayer].Count > 1 || deal.Moves[0] is ismcts_games.OhHell.TakeTrick)
        {
            stage.Step(deal);
        }
        Assert.True(stage.table.IsOnlyMovePublicKnowledge(deal, Assert.Single(deal.Moves)));

        // In the reversed one-card deal the player cannot see the card, yet it is still the only
        // one to play, so the answer is the same.
        Deal blind = OhHellStage.AtRound(5, 0, 6, reversed: true);
        while (blind.CurrentStage != Deal.Stage.Play)
        {
            stage.Step(blind);
        }
        Assert.True(stage.table.IsOnlyMovePublicKnowledge(blind, Assert.IsType<PlayHiddenCard>(Assert.Single(blind.Moves))));
    }
}
