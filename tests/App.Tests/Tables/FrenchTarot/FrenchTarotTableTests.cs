/*
 * Checks the French Tarot game mode at two levels. Most tests call its rule methods directly on
 * the template's prototype, passing in deals built by hand, so they need no host and no running
 * match. The last test starts a computers-only match through FrenchTarotPerson and compares the
 * labels with the rules' state while the first deal runs, then once more when it has ended.
 */
using System.Globalization;
using App.Tests.Tables.BlackLady;
using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;
using Deal = ismcts_games.FrenchTarot.FrenchTarot;

namespace App.Tests.Tables.FrenchTarot;

/// <summary>What the French Tarot table tells the match driver, and what its labels show through a deal the computers play.</summary>
public sealed class FrenchTarotTableTests
{
    /// <summary>
    /// Reads the component off the prototype without instantiating it, which suits only methods
    /// that work from the deal passed to them.
    /// </summary>
    private static FrenchTarotGamemode Table() =>
        FrenchTarotTable.Template.Prototype.GetComponent<FrenchTarotGamemode>()!;

    /// <summary>
    /// Exact halves go to the even neighbour, so 12.5 gives 12 but 13.5 gives 14, and -2.5 gives
    /// -2. The last row is no tie: 37.25 simply goes to the nearest whole number.
    /// </summary>
    [Theory]
    [InlineData(12.5, 12)]
    [InlineData(13.5, 14)]
    [InlineData(-7.5, -8)]
    [InlineData(-2.5, -2)]
    [InlineData(37.25, 37)]
    public void A_half_point_total_counts_to_the_even_neighbour(double total, int counted)
    {
        var deal = new Deal(1, 0, false);
        deal.Score[2] = total;
        Assert.Equal(counted, Table().GetScore(deal, 2));
    }

    [Fact]
    public void Every_seat_tied_at_the_top_wins()
    {
        var deal = new Deal(1, 0, false);
        // Seats 1 and 2 share the top total of 45.5, so both must come back, in seat order.
        double[] totals = [-30, 45.5, 45.5, -61];
        totals.CopyTo(deal.Score, 0);
        Assert.Equal([1, 2], Table().GetWinners(deal));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_first_deal_follows_the_seed_and_the_soft_shuffle_option(int option, bool softShuffle)
    {
        FrenchTarotGamemode table = Table();
        foreach (int seed in new[] { 3, 77, 123456 })
        {
            Deal deal = table.GetNewState(seed, [option]);
            // The expected dealer is the first draw of a fresh generator with the same seed, so an
            // extra draw before the dealer is chosen would break this.
            int dealer = new SeededRandom(seed).NextInt(Deal.PLAYERS);
            Assert.Equal(dealer, deal.Dealer);
            Assert.Equal(new Deal(seed, dealer, softShuffle).Cards, deal.Cards);
            // Shows that the option reaches the shuffle: the same seed and dealer with the other
            // setting must give a different card order.
            Assert.NotEqual(new Deal(seed, dealer, !softShuffle).Cards, deal.Cards);
        }
        Assert.Equal("Soft Shuffle", Assert.Single(table.GetGamemodeSettings()).label);
    }

    [Fact]
    public void Cards_are_tapped_the_rest_is_listed_and_only_the_shown_chien_cannot_be_taken_back()
    {
        FrenchTarotGamemode table = Table();
        var card = new ismcts_games.Shared.Tarot.Card(ismcts_games.Shared.Tarot.Rank.Five, ismcts_games.Shared.Tarot.Suit.Trump);
        Move[] tapped = [new PlayCard(card), new DiscardChien(card, true)];
        Move[] listed = [new Pass(), new MakeBid(Bid.Garde), new AnnounceSlam(false), new DeclareHandful(10, 20), new RevealChien(), new TakeChien(), new TakeTrick()];
        Assert.All(tapped, m => Assert.False(table.ListMove(m)));
        Assert.All(listed, m => Assert.True(table.ListMove(m)));
        var deal = new Deal(1, 0, false);
        Assert.False(table.CanUndoMove(deal, new RevealChien()));
        Assert.All(tapped.Concat(listed).Where(m => m is not RevealChien), m => Assert.True(table.CanUndoMove(deal, m)));
    }

    [Fact]
    public void Bids_and_a_garde_contre_bring_their_lessons_and_a_card_of_the_suit_led_brings_following_suit()
    {
        FrenchTarotGamemode table = Table();
        var deal = new Deal(1, 0, false);
        Assert.Equal(["Overview", "Suits", "Trumps", "Players", "Deal"], table.InitialTutorial(deal));
        // The move is made on a clone, so that deal still holds the state before it, which the
        // tutorial call takes as its first argument.
        Deal after = (Deal)deal.Clone();
        Move contre = after.Moves.Single(m => m is MakeBid { bid: Bid.GardeContre });
        after.Move(contre);
        Assert.Equal(["Bids", "Garde Contre"], table.PostMoveTutorial(deal, contre, after));
        // Both states stay as they were in the call above, so the change in lessons comes from the
        // move alone.
        Assert.Equal(["Bids"], table.PostMoveTutorial(deal, new Pass(), after));
        Assert.Equal(["The Dog"], table.PostMoveTutorial(deal, new RevealChien(), after));
    }

    [Fact]
    public void With_computers_only_each_label_shows_the_bid_then_the_tricks_then_the_new_score()
    {
        using var person = new FrenchTarotPerson();
        FrenchTarotGamemode table = person.StartNewMatch(computersOnly: true);
        Assert.Equal(-1, table.Perspective);

        bool sawPlay = false;
        // The checks sit inside the polled condition, so they run at each evaluation until the
        // deal is over.
        Assert.True(person.RunUntil(() =>
        {
            Deal deal = person.State;
            // Every card shows face up and none is grey while only computers play.
            Assert.All(person.CardViews, v => Assert.Equal(Colour.White, v.cardBase!.spriteRenderer!.Colour));
            // A finished deal is kept out because its labels already show the new score with its
            // change.
            if (deal.CurrentStage == Deal.Stage.Bidding && !deal.GameOver)
            {
                Assert.Equal("Round 1/8", person.TitleText);
                for (int seat = 0; seat < Deal.PLAYERS; seat++)
                {
                    string dealer = seat == deal.Dealer ? " (Dealer)" : "";
                    // A seat that has not passed shows its points or one of the bids; a dealer who
                    // passed must read "Pass (Dealer)".
                    string[] possible = deal.Passed[seat] ? ["Pass" + dealer] : ["0 pts" + dealer, .. BidExtensions.bids.Select(b => b.GetName() + dealer)];
                    Assert.Contains(person.ScoreText(seat), possible);
                }
            }
            if (deal.CurrentStage == Deal.Stage.Play && !deal.GameOver)
            {
                sawPlay = true;
                Assert.StartsWith(FrenchTarotTitle.ContractText(deal), person.TitleText);
                for (int seat = 0; seat < Deal.PLAYERS; seat++)
                {
                    Assert.Matches(seat == deal.Declarer ? @"^\d+ tricks? \(Declarer\)$" : @"^\d+ tricks?$", person.ScoreText(seat));
                }
            }
            return deal.GameOver;
        }), "the deal never ended");

        Deal end = person.State;
        for (int seat = 0; seat < Deal.PLAYERS; seat++)
        {
            // In the first deal the change equals the total, so the same number fills both places.
            // A negative number brings its own sign: -30 reads "-30 pts (-30)", while zero reads
            // "0 pts (+0)".
            string change = end.Score[seat] >= 0 ? "+" : "";
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0} pts ({1}{0})", end.Score[seat], change), person.ScoreText(seat));
        }
        // Without a declarer the deal was passed out: no trick play was seen, the title still
        // names the round and the scoreboard stays empty.
        if (end.Declarer < 0)
        {
            Assert.False(sawPlay);
            Assert.Equal("Round 1/8", person.TitleText);
            Assert.Equal("", person.Scoreboard.text!.Text);
            return;
        }
        Assert.True(sawPlay);
        string[] lines = person.Scoreboard.text!.Text.Split('\n');
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "Oudlers: {0} (Target: {1})", end.DeclarerOudlers, end.DeclarerMininimumPoints), lines[0]);
        Assert.Equal("Base value: 25 pts", lines[1]);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "Points: {0} - {1} = {2}", end.DeclarerPoints, end.DeclarerMininimumPoints, end.DeclarerPoints - end.DeclarerMininimumPoints), lines[2]);
        Assert.True(person.IsShowing("Next Round"));
    }
}
