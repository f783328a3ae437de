/*
 * Checks scoring first through the static functions, fed with finished results, and then through
 * whole deals played move by move. For a declarer game, WithResult fills matadors, schneider and
 * schwarz into the declaration, and DeclarerScore turns that and the bid into a signed score;
 * Ramsch has its own function. The played deals use a rigged hand that wins each trick it leads,
 * so the result is known in advance and shows whether the state stores the same values. They also
 * check which cards are revealed at the end.
 */
using ismcts;
using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;
using A = ismcts_games.Skat.Bid.Announcement;

namespace Games.Skat.Tests;

// The game's class, not this project's namespace of the same name.
using Skat = ismcts_games.Skat.Skat;

public sealed class ScoringTests
{
    // trump (None: grand), hand, announcement, matadors, bid value, declarer's points and tricks, score
    [Theory]
    [InlineData(Suit.Clubs, false, A.None, 2, 18, 61, 5, 36)] // won with 2, play 3
    [InlineData(Suit.Clubs, false, A.None, 2, 18, 60, 5, -72)] // one point short: lost twice over
    [InlineData(Suit.Clubs, false, A.None, 2, 18, 90, 7, 48)] // schneider adds one
    [InlineData(Suit.Clubs, false, A.None, -1, 18, 30, 3, -72)] // schneidered: lost at the raised value
    [InlineData(Suit.Clubs, false, A.None, 2, 18, 120, 10, 60)] // schneider and schwarz
    [InlineData(Suit.Diamonds, false, A.None, 1, 24, 70, 6, -54)] // overbid: 18 < 24, lost at 27 whatever the points
    [InlineData(Suit.Hearts, true, A.None, -3, 60, 61, 5, -120)] // hand, without 3: 50 < 60, lost at the next multiple of 10
    [InlineData(Suit.Spades, true, A.Schneider, 1, 18, 89, 6, -88)] // schneider announced, 89 points: lost
    [InlineData(Suit.Spades, true, A.Schneider, 1, 18, 90, 6, 55)] // 11 x (1 + 1 + 1 + 1 schneider + 1 announced)
    [InlineData(Suit.Clubs, true, A.Schwarz, 1, 18, 110, 9, -144)] // schwarz announced, nine tricks: lost
    [InlineData(Suit.None, true, A.Open, 4, 18, 120, 10, 264)]
    [InlineData(Suit.None, false, A.None, -4, 18, 61, 4, 120)]
    [InlineData(Suit.None, false, A.None, 4, 240, 120, 10, -480)] // 168 < 240: lost at 10 x 24
    public void A_declarer_game_is_won_lost_or_overbid(
        Suit trump, bool hand, A announcement, int matadors, int bidValue, int points, int tricks, int expected)
    {
        // The result must be filled in first, since it raises the value even of a lost game. Clubs
        // without 1 and 30 points is 12 x (1 + 1 + 1 schneider) = 36, lost at -72. With schwarz
        // announced and only nine tricks, 12 x (1 + 1 + 1 hand + 1 schneider + 2 announced) = 72
        // gives -144.
        Bid played = Skat.WithResult(new Bid { trump = trump, isHand = hand, announcement = announcement }, matadors, points, tricks);

        Assert.Equal(expected, Skat.DeclarerScore(played, bidValue, points, tricks));
    }

    // hand, open, bid value, tricks taken, score
    [Theory]
    [InlineData(false, false, 18, 0, 23)]
    [InlineData(false, false, 23, 1, -46)]
    [InlineData(true, false, 35, 0, 35)]
    [InlineData(true, true, 18, 1, -118)]
    [InlineData(false, true, 46, 0, 46)]
    [InlineData(false, false, 24, 0, -92)] // a plain null cannot cover a bid of 24
    public void A_null_game_is_won_only_without_a_trick(bool hand, bool open, int bidValue, int tricks, int expected)
    {
        var played = new Bid { isNull = true, isHand = hand, announcement = open ? A.Open : A.None };

        // Points are passed as 0 because tricks alone decide a null game. In the last row no trick
        // is taken, yet 23 is below the bid of 24, so the loss is counted at 46 and doubled to
        // -92.
        Assert.Equal(expected, Skat.DeclarerScore(played, bidValue, 0, tricks));
    }

    /// <summary>
    /// Schneider counts for either side: the declarer reaching 90 points or staying at 30 or below.
    /// The rows with 89 and 31 sit just inside those limits.
    /// </summary>
    [Theory]
    [InlineData(89, 5, false, false)]
    [InlineData(90, 5, true, false)]
    [InlineData(31, 1, false, false)]
    [InlineData(30, 1, true, false)]
    [InlineData(0, 0, true, true)]
    [InlineData(120, 10, true, true)]
    public void Schneider_and_schwarz_are_filled_in_from_the_result(int points, int tricks, bool schneider, bool schwarz)
    {
        Bid played = Skat.WithResult(new Bid { trump = Suit.Hearts }, 3, points, tricks);

        Assert.Equal(new Bid { trump = Suit.Hearts, matadors = 3, schneiderAchieved = schneider, schwarzAchieved = schwarz }, played);
    }

    // card points, tricks, scores
    [Theory]
    [InlineData("60 60 0", "5 5 0", "-120 -120 0")] // tied losers, doubled for the trickless seat
    [InlineData("50 40 30", "4 3 3", "-50 0 0")]
    [InlineData("40 40 30", "4 3 3", "-40 -40 0")]
    [InlineData("20 90 0", "3 7 0", "0 -180 0")]
    [InlineData("0 110 0", "0 10 0", "0 110 0")] // one seat took every trick and wins its points
    public void Ramsch_costs_the_most_card_points(string points, string tricks, string scores)
    {
        int[] Parse(string s) => s.Split(' ').Select(int.Parse).ToArray();

        // The seat or seats with the most points lose that many, doubled when another seat took no
        // trick: 90 becomes -180. Taking all ten tricks overrides this, or the last row would be a
        // loss as well. Points may add up to less than 120, because the skat's are not counted.
        Assert.Equal(Parse(scores), Skat.RamschScores(Parse(points), Parse(tricks)));
    }

    /// <summary>
    /// Trumps run J♣ J♠ J♥ J♦, then A 10 K Q 9 8 7 of the trump suit; a grand has only the jacks.
    /// Holding the J♣ counts downwards until the first gap, and lacking it counts the missing ones
    /// as a negative number. Four jacks with A♣ 10♣ 9♣ stop at 6 because the K♣ is missing, and a
    /// lone 7♥ in Hearts gives -10.
    /// </summary>
    [Theory]
    [InlineData("", Suit.Hearts, -11)]
    [InlineData("A♣ K♠", Suit.Hearts, -11)]
    [InlineData("7♥", Suit.Hearts, -10)]
    [InlineData("J♣ J♠ J♥ J♦ A♥ 10♥ K♥ Q♥ 9♥ 8♥ 7♥", Suit.Hearts, 11)]
    [InlineData("J♣ J♠ 7♥", Suit.Hearts, 2)]
    [InlineData("J♠ J♥ A♣", Suit.Clubs, -1)]
    [InlineData("J♥ J♦ A♣", Suit.Clubs, -2)]
    [InlineData("J♣ J♠ J♥ J♦ A♣ 10♣ 9♣", Suit.Clubs, 6)]
    [InlineData("J♣ J♠ J♥ J♦ A♣", Suit.None, 4)]
    [InlineData("A♣ 10♣ K♣", Suit.None, -4)]
    [InlineData("J♦", Suit.None, -3)]
    [InlineData("J♣ J♥", Suit.None, 1)]
    public void Matadors_count_the_unbroken_top_trumps_held_or_missing(string cards, Suit trump, int expected)
    {
        // GetMatadors takes slot numbers, so the written cards replace the deck and slots 0 up to
        // their count stand for the hand.
        var state = new Skat(0, 0, false) { Cards = Deals.ParseAll(cards) };

        Assert.Equal(expected, state.GetMatadors(Enumerable.Range(0, state.Cards.Length), trump));
    }

    /// <summary>
    /// A positive score earns 1 and leaves the others 0. A negative one earns the loser 0 and each
    /// seat beside him 0.28. A deal without scores rewards nobody.
    /// </summary>
    [Theory]
    [InlineData("36 0 0", "1 0 0")]
    [InlineData("-72 0 0", "0 0.28 0.28")]
    [InlineData("0 -72 0", "0.28 0 0.28")]
    [InlineData("-50 0 0", "0 0.28 0.28")]
    [InlineData("0 110 0", "0 1 0")]
    [InlineData("0 0 0", "0 0 0")]
    public void Reward_is_one_for_a_winner_and_a_little_for_those_beside_a_loser(string scores, string rewards)
    {
        var state = new Skat(0, 0, false);
        int[] values = scores.Split(' ').Select(int.Parse).ToArray();
        values.CopyTo(state.RoundScore, 0);
        // The scores are written straight into the array without a move, so anything cached before
        // has to be dropped before Reward is read.
        state.ClearCache();

        Assert.Equal(rewards.Split(' ').Select(s => double.Parse(s, System.Globalization.CultureInfo.InvariantCulture)), state.Reward);
    }

    // The declarer's hand takes every trick: leading the jacks, then the clubs.
    private static Skat StrongDeal() => Deals.Layout(
        "J♣ J♠ J♥ J♦ A♣ 10♣ K♣ Q♣ 9♣ 8♣",
        "A♥ 10♥ K♥ Q♥ 9♥ 8♥ 7♥ A♠ 10♠ K♠",
        "7♣ Q♠ 9♠ 8♠ 7♠ A♦ 10♦ K♦ Q♦ 9♦",
        "8♦ 7♦");

    /// <summary>
    /// Strongest first, one lead for each of the ten tricks. The only club outside this hand is the
    /// 7♣, lower than all of these, so seat 0 keeps the lead throughout.
    /// </summary>
    private static readonly string[] Leads = ["J♣", "J♠", "J♥", "J♦", "A♣", "10♣", "K♣", "Q♣", "9♣", "8♣"];

    /// <summary>Seat 0 wins the auction at the ladder index; 62 is the top, 264.</summary>
    private static string[] Auction(int bidIndex)
    {
        // At index 0 nobody has to be outbid: both opponents pass and seat 0 makes the only call.
        if (bidIndex == 0)
        {
            return ["pass", "pass", "call_0"];
        }
        var ids = new List<string>();
        // A first call reaches index 3 at most, so the bidding climbs in steps of four. For index
        // 62 the calls are 3, 7 and so on up to 59, then 62, each held by seat 0 with a response.
        for (int i = 3; i < bidIndex; i += 4)
        {
            ids.Add($"call_{i}");
            ids.Add("respond");
        }
        ids.Add($"call_{bidIndex}");
        ids.Add("respond");
        // The caller gives up and the remaining seat declines to go on, which leaves seat 0 as
        // declarer at the last value.
        ids.Add("pass");
        ids.Add("pass");
        return [.. ids];
    }

    private static void PlayOut(Skat state)
    {
        int lead = 0;
        while (!state.GameOver)
        {
            // The lead list is used only when seat 0 opens a trick with a card. Elsewhere the
            // first offered move is taken, including the one that collects a trick, so lead
            // advances once per trick seat 0 opens.
            string id = state.CurrentPlayer == 0 && state.Trick.Count == 0 && state.Moves[0] is PlayCard
                ? "play_" + Leads[lead++]
                : state.Moves[0].MoveID;
            state.Apply(id);
        }
    }

    // ladder index won at, declaration moves, seat 0's score, matadors, schneider, schwarz
    [Theory]
    [InlineData(0, "decline_skat declare_grand declare_announce_Open", 264, 4, true, true)]
    [InlineData(0, "decline_skat declare_grand declare_announce_Schwarz", 240, 4, true, true)]
    [InlineData(0, "decline_skat declare_grand declare_announce_None", 192, 4, true, true)]
    [InlineData(0, "take_skat play_8♦ play_7♦ declare_grand", 168, 4, true, true)]
    [InlineData(0, "take_skat play_8♦ play_7♦ declare_Clubs", 156, 10, true, true)]
    [InlineData(62, "decline_skat declare_grand declare_announce_None", -528, 4, true, true)]
    [InlineData(0, "take_skat play_8♦ play_7♦ declare_null declare_announce_None", -46, 0, false, false)]
    [InlineData(0, "decline_skat declare_null declare_announce_Open", -118, 0, false, false)]
    public void A_played_deal_keeps_its_declaration_and_result_in_the_state(
        int bidIndex, string declaration, int score, int matadors, bool schneider, bool schwarz)
    {
        // The hand takes all ten tricks. A grand hand without announcement is 24 x (1 + 4 + 1 + 2)
        // = 192, and won at a bid of 264 it is overbid and costs 2 x 264 = 528. Clubs counts 10
        // matadors, as only the 7♣ is missing: 12 x 13 = 156. The null games are lost with the
        // first trick.
        Skat state = StrongDeal().Apply(Auction(bidIndex)).Apply(declaration);
        PlayOut(state);

        Assert.True(state.GameOver);
        Assert.Empty(state.Moves);
        Assert.Equal([score, 0, 0], state.RoundScore);
        Assert.Equal([score, 0, 0], state.Score);
        // A null game leaves matadors at 0 and both results false, even though this hand holds all
        // four jacks.
        Assert.Equal(matadors, state.game.matadors);
        Assert.Equal(schneider, state.game.schneiderAchieved);
        Assert.Equal(schwarz, state.game.schwarzAchieved);
        // The expected flags are read from the move names, so a row must contain decline or null
        // exactly when its game is of that kind.
        Assert.Equal(declaration.Contains("decline"), state.game.isHand);
        Assert.Equal(declaration.Contains("null"), state.game.isNull);
        Assert.Equal(score > 0 ? new[] { 1.0, 0.0, 0.0 } : new[] { 0.0, 0.28, 0.28 }, state.Reward);
        Assert.All(state.Hands, hand => Assert.Empty(hand));

        // The skat is shown at the end of a suit game or a grand; a null game keeps it hidden.
        Card skatCard = state.PublicInformationSet.SampleKnowledge()[state.SkatCards.First()];
        Assert.Equal(state.game.isNull ? default : state.Cards[state.SkatCards.First()], skatCard);
    }

    /// <summary>
    /// No opponent can beat the J♣: seat 1 has no club and seat 2 only the 7♣.
    /// </summary>
    [Fact]
    public void A_null_declarer_taking_the_first_trick_ends_the_deal_and_every_hand_is_shown()
    {
        Skat state = StrongDeal().Apply(Auction(0)).Apply("take_skat play_8♦ play_7♦ declare_null declare_announce_None");
        state.Apply("play_J♣", "play_A♥", "play_7♣", "take_trick");

        Assert.True(state.GameOver);
        Assert.Equal(1, state.Tricks[0]);
        Card[] known = state.PublicInformationSet.SampleKnowledge();
        // Seat 0 laid away the same two cards it picked up, so slots 0 to 29 are the three hands
        // as dealt and 30 and 31 the skat. Cards still unplayed when the deal stops are shown too.
        for (int slot = 0; slot < 30; slot++)
        {
            Assert.Equal(state.Cards[slot], known[slot]);
        }
        Assert.Equal(default, known[30]);
        Assert.Equal(default, state.PlayerInformationSets[1].SampleKnowledge()[31]);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void A_Ramsch_deal_scores_its_card_points_without_the_skat(int seed)
    {
        var state = new Skat(seed, 0, ramsch: true).Apply("pass pass pass");
        // The moves are random but seeded, so a failing row can be run again with the same play.
        var random = new SeededRandom(seed);
        while (!state.GameOver)
        {
            state.Move(state.Moves[random.NextInt(state.Moves.Length)]);
        }

        // Nobody takes the skat in Ramsch, so it stays in slots 30 and 31, and its points are
        // missing from the pack's 120.
        int skatPoints = state.Cards[30].rank.GetPointValue() + state.Cards[31].rank.GetPointValue();
        Assert.Equal(120 - skatPoints, state.CardPoints.Sum());
        Assert.Equal(10, state.Tricks.Sum());
        Assert.Equal(Skat.RamschScores(state.CardPoints, state.Tricks), state.RoundScore);
        Assert.Equal(state.RoundScore, state.Score);
        // Either the seat with the most points loses them or a seat with all ten tricks wins them,
        // so three zeros would mean the deal was never scored.
        Assert.Contains(state.RoundScore, s => s != 0);
        Assert.Equal(default, state.PublicInformationSet.SampleKnowledge()[30]);
    }
}
