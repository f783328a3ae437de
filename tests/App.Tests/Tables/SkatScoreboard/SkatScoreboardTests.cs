/*
 * Drives real Skat deals by move id and checks the text the scoreboard makes of them, both the bid
 * hints and the account of a finished deal. Most tests script an auction on a fixed seed, carry it
 * to the stage they need and then compare hint lines with figures from the deal itself; two others
 * search through seeds for a hand with the needed shape. The static hint methods are called
 * directly, while result and event handling go through a board built by hand without a host. Moves
 * change the deal in place, so a test that reports a move to the board clones the state first.
 */
using CardTable.Host;
using ismcts;
using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;
using Deal = ismcts_games.Skat.Skat;

namespace App.Tests.Tables.SkatScoreboard;

/// <summary>The Skat scoreboard's advice during the bidding and declaration, and its account of a finished deal.</summary>
public sealed class SkatScoreboardTests
{
    private static readonly Card JackOfClubs = new(Rank.Jack, Suit.Clubs);

    /// <summary>
    /// Throws with the list of legal move ids when the wanted one is missing, so a script that
    /// drifts from the rules stops at the wrong step and not at a later assertion.
    /// </summary>
    private static void Do(Deal deal, string moveId) =>
        deal.Move(deal.FindMove(moveId) ?? throw new InvalidOperationException($"{moveId} is not legal; legal: {string.Join(", ", deal.Moves.Select(m => m.MoveID))}"));

    /// <summary>
    /// Splitting an empty text still gives one empty string, so a count of one line does not by
    /// itself prove that a hint is there; check its content as well.
    /// </summary>
    private static string[] Hints(Deal deal, int seat) => global::SkatScoreboard.GetBidHints(deal, seat).Split('\n');

    /// <summary>Plays the deal to its end with the first legal move, laying away and playing whatever comes first.</summary>
    private static void PlayOut(Deal deal)
    {
        while (!deal.GameOver)
        {
            deal.Move(deal.Moves[0]);
        }
    }

    /// <summary>The listener of a fresh deal and its first caller.</summary>
    private static (int Listener, int Caller) Roles(Deal deal) => (deal.Declarer, deal.NextCaller);

    /// <summary>
    /// Wires the label and names by hand, which is enough to call the board's methods directly.
    /// Pass names when the expected text mentions seats; without them the array is empty.
    /// </summary>
    private static global::SkatScoreboard Board(string[]? names = null)
    {
        var obj = new SceneObject("Scoreboard");
        WorldLabel label = obj.AddComponent<WorldLabel>();
        global::SkatScoreboard board = obj.AddComponent<global::SkatScoreboard>();
        board.text = label;
        board.names = names ?? [];
        return board;
    }

    [Fact]
    public void Before_any_bid_every_seat_sees_six_lines_against_18_then_the_listener_holds_20_and_the_others_must_call_22()
    {
        var deal = new Deal(5, 0, true);
        for (int seat = 0; seat < Deal.PLAYERS; seat++)
        {
            string[] lines = Hints(deal, seat);
            Assert.Equal(["Diamonds", "Hearts", "Spades", "Clubs", "Grand", "Null"], lines.Select(l => l.Split([' ', ':'])[0]));
            Assert.All(lines, l => Assert.EndsWith("/18", l));
        }
        (int listener, int caller) = Roles(deal);
        Assert.Equal(caller, deal.CurrentPlayer);
        // After this call the bid stands at 20. The listener can hold that figure, so its games
        // are measured against 20, while another seat has to go one step higher, to 22.
        Do(deal, "call_1");
        Assert.Equal(20, deal.BidValue);
        Assert.All(Hints(deal, listener), l => Assert.EndsWith("/20", l));
        Assert.All(Hints(deal, caller), l => Assert.EndsWith("/22", l));
    }

    [Fact]
    public void A_hint_is_the_cheapest_game_of_its_kind_with_the_matadors_held_that_reaches_the_bid()
    {
        var deal = new Deal(11, 1, true);
        int seat = deal.CurrentPlayer;
        foreach (int bidValue in new[] { 18, 27, 48, 100 })
        {
            // Suit.None asks for a grand, whereas a null suit, further down, asks for the null
            // game. The bids cover different needs: with one matador a plain grand is worth 24x2 =
            // 48, enough for 18, 27 and 48, but 100 takes a multiplier of at least 5, 24x5 = 120.
            Bid grand = global::SkatScoreboard.GetBidHint(deal, bidValue, Suit.None, null, seat);
            int matadors = deal.GetMatadors(deal.Hands[seat], Suit.None);
            Assert.Equal(matadors, grand.matadors);
            Assert.True(grand.IsGrand);
            Assert.True(grand.GameValue >= bidValue);
            // Nothing cheaper of the same kind would do.
            Assert.DoesNotContain(Bid.possibleBids, b => b.IsGrand && b.matadors == matadors && b.schneiderAchieved == b.SchneiderAnnounced
                && b.schwarzAchieved == b.SchwarzAnnounced && b.GameValue >= bidValue && b.GameValue < grand.GameValue);
        }
        // A null game has no matadors to count and a fixed value of 23, so the seat's cards do not
        // matter to this figure.
        Bid nullGame = global::SkatScoreboard.GetBidHint(deal, 18, null, null, seat);
        Assert.True(nullGame.isNull);
        Assert.Equal(23, nullGame.GameValue);
        Assert.Equal("Null: 23x1 = 23/18", Hints(deal, seat)[5]);
    }

    [Fact]
    public void A_hand_without_jacks_and_void_in_a_suit_plays_without_11_in_that_suit_and_without_4_in_a_grand()
    {
        for (int seed = 1; seed < 5000; seed++)
        {
            var deal = new Deal(seed, 0, true);
            for (int seat = 0; seat < Deal.PLAYERS; seat++)
            {
                // Hands hold slot numbers, which index deal.Cards to give the actual cards.
                Card[] hand = deal.Hands[seat].Select(s => deal.Cards[s]).ToArray();
                if (hand.Any(c => c.rank == Rank.Jack))
                {
                    continue;
                }
                Suit[] voids = new[] { Suit.Diamonds, Suit.Hearts, Suit.Spades, Suit.Clubs }.Where(s => hand.All(c => c.suit != s)).ToArray();
                if (voids.Length == 0)
                {
                    continue;
                }
                string[] lines = Hints(deal, seat);
                // A suit game has eleven trumps, the four jacks and seven cards of the suit, and
                // this hand holds none of them. Only the first void found is checked.
                Assert.StartsWith(voids[0] + " (Without 11 Matadors): ", lines.Single(l => l.StartsWith(voids[0].ToString(), StringComparison.Ordinal)));
                // Missing all four jacks gives 4 matadors plus 1 for the game, so 24 x 5 = 120.
                Assert.StartsWith("Grand (Without 4 Matadors): 24x5 = 120/18", lines[4]);
                return;
            }
        }
        // Reached only when no seed fits, so the search cannot pass without having checked a hand.
        Assert.Fail("no deal of the first seeds gives a seat no jack and a void");
    }

    [Fact]
    public void Skat_cards_the_declarer_has_not_seen_count_for_nothing_and_a_hand_game_shows_only_hand_declarations()
    {
        // A deal whose skat holds the Jack of Clubs: a declarer who never looks at it cannot count it.
        for (int seed = 1; seed < 500; seed++)
        {
            var deal = new Deal(seed, 0, true);
            if (!deal.SkatCards.Any(s => deal.Cards[s] == JackOfClubs))
            {
                continue;
            }
            Do(deal, "call_0");
            Do(deal, "pass");
            // The third seat now calls against the listener, or the auction is already won.
            while (deal.CurrentStage == Deal.Stage.Bid)
            {
                Do(deal, "pass");
            }
            int declarer = deal.Declarer;
            Assert.Equal(deal.CurrentPlayer, declarer);
            // Declining leads straight to the choice of game with the ten dealt cards, with no
            // laying away in between.
            Do(deal, "decline_skat");
            Assert.Equal(Deal.Stage.DeclareType, deal.CurrentStage);

            int[] tenCards = deal.Hands[declarer].ToArray();
            string[] lines = Hints(deal, declarer);
            Assert.Equal(6, lines.Length);
            Assert.All(lines, l => Assert.Contains("Hand", l));
            int without = deal.GetMatadors(tenCards, Suit.None);
            // GetMatadors returns a negative count for playing without. The top trump lies in the
            // skat, so the hand alone must give a negative number, and the label prints it with
            // the sign turned: -2 reads "Without 2".
            Assert.True(without < 0, "without the Jack of Clubs a grand plays without");
            Assert.StartsWith($"Grand (Without {-without} Matadors, Hand): ", lines[4]);
            // Counted with the skat's jack the grand would play with one or more.
            Assert.True(deal.GetMatadors(deal.OriginalHand, Suit.None) > 0);

            // A hand grand declared: one line remains while the announcement is chosen.
            Do(deal, "declare_grand");
            Assert.Equal(Deal.Stage.DeclareAnnouncement, deal.CurrentStage);
            Assert.StartsWith("Grand (Without", Assert.Single(Hints(deal, declarer)));
            return;
        }
        Assert.Fail("no deal of the first seeds has the Jack of Clubs in the skat");
    }

    [Fact]
    public void A_declarer_who_takes_the_skat_sees_only_games_without_hand_and_the_text_empties_when_play_begins()
    {
        var deal = new Deal(21, 2, true);
        Do(deal, "call_0");
        while (deal.CurrentStage == Deal.Stage.Bid)
        {
            Do(deal, "pass");
        }
        int declarer = deal.Declarer;
        global::SkatScoreboard board = Board();
        Do(deal, "take_skat");
        // While the skat is laid away the hand flag is not settled yet.
        Assert.Contains(Hints(deal, declarer), l => l.StartsWith("Null: 23x1", StringComparison.Ordinal));
        while (deal.CurrentStage == Deal.Stage.DeclareHand)
        {
            // Which cards are laid away does not matter here, because the assertions look only at
            // the hand flag and the bid.
            deal.Move(deal.Moves[0]);
        }
        string[] lines = Hints(deal, declarer);
        Assert.Equal(6, lines.Length);
        Assert.All(lines, l => Assert.DoesNotContain("Hand", l));
        // The only call was call_0 and the rest were passes, so the bid is still 18.
        Assert.All(lines, l => Assert.EndsWith("/18", l));

        // The board is given the state before and after the move, and Move alters the deal itself,
        // so the earlier state has to be copied first.
        Deal before = (Deal)deal.Clone();
        Move clubs = deal.FindMove("declare_Clubs")!;
        deal.Move(clubs);
        Assert.Equal(Deal.Stage.Play, deal.CurrentStage);
        // Text is put in beforehand so that the empty label afterwards can only come from OnMove.
        board.text!.Text = "stale";
        board.OnMove(before, clubs, deal, declarer, Gamemode.Animate.DontAnimate);
        Assert.Equal("", board.text.Text);
    }

    [Fact]
    public void A_diamonds_game_won_above_its_highest_value_is_overbid_and_the_result_lists_the_parts_of_the_game_value()
    {
        var deal = new Deal(8, 0, true);
        // A Diamonds game is worth 9 x 14 = 126 at most: the caller raises past it and the listener holds.
        while (deal.BidValue <= 126)
        {
            // During the auction Declarer is the listener, who holds each bid with "respond"; the
            // other side takes the last call on offer, so the bid climbs until it passes 126.
            Do(deal, deal.CurrentPlayer == deal.Declarer ? "respond" : deal.Moves.Last(m => m is Call).MoveID);
        }
        int bid = deal.BidValue;
        while (deal.CurrentStage == Deal.Stage.Bid)
        {
            Do(deal, "pass");
        }
        // Taking the skat rules out Hand and the announcements that depend on it. The multiplier
        // then tops out at 11 matadors + game + Schneider + Schwarz = 14, which keeps the game
        // below the bid however the cards fall.
        Do(deal, "take_skat");
        while (deal.CurrentStage == Deal.Stage.DeclareHand)
        {
            deal.Move(deal.Moves[0]);
        }
        Do(deal, "declare_Diamonds");
        PlayOut(deal);

        string result = string.Concat(Board().GetResult(deal));
        Bid game = deal.game;
        // The count is shown without its sign and the word carries the direction: -3 gives
        // "Without +x3".
        string matadors = $"Matadors: {(game.matadors >= 0 ? "With" : "Without")} +x{Math.Abs(game.matadors)}\n";
        Assert.StartsWith("Base value: 9\nGame: x1\n" + matadors, result);
        Assert.Contains($"Game value: {game.GameValue}/{bid}\n\n", result);
        Assert.Equal(game.schneiderAchieved, result.Contains("Schneider: +x1\n"));
        Assert.DoesNotContain("Hand: +x1", result);
        Assert.EndsWith("Overbid!", result);
    }

    [Fact]
    public void A_ramsch_result_has_a_line_per_seat_and_a_passed_out_deal_without_ramsch_reads_all_passed_with_computers_only()
    {
        string[] names = ["Ann", "Bea", "Cy"];
        var ramsch = new Deal(3, 0, true);
        Do(ramsch, "pass");
        Do(ramsch, "pass");
        Do(ramsch, "pass");
        Assert.True(ramsch.IsRamsch);
        PlayOut(ramsch);
        string[] lines = string.Concat(Board(names).GetResult(ramsch)).Split('\n');
        // Each seat's line ends in a line break, so three lines split into four pieces, the last
        // one empty.
        Assert.Equal(4, lines.Length);
        Assert.Equal("", lines[3]);
        for (int seat = 0; seat < Deal.PLAYERS; seat++)
        {
            // A seat with no tricks is marked Virgin, and one that took as many tricks as a hand
            // has cards is marked March.
            string mark = ramsch.Tricks[seat] switch
            {
                0 => " (Virgin, double for winner)",
                Deal.HAND => " (March)",
                _ => "",
            };
            Assert.Equal($"{names[seat]}: {ramsch.CardPoints[seat]} pts - {ramsch.Tricks[seat]} tricks{mark}", lines[seat]);
        }

        // Same seed as the Ramsch deal, but with the last argument false three passes end the deal
        // at once and no cards are played.
        var passedOut = new Deal(3, 0, false);
        global::SkatScoreboard board = Board(names);
        // Seat -1 stands for a table with no person, so the board starts empty and shows only the
        // outcome.
        board.OnInfo(passedOut, [null, null, null], names, -1);
        Assert.Equal("", board.text!.Text);
        for (int i = 0; i < 3; i++)
        {
            Deal before = (Deal)passedOut.Clone();
            Move pass = passedOut.FindMove("pass")!;
            passedOut.Move(pass);
            board.OnMove(before, pass, passedOut, -1, Gamemode.Animate.DontAnimate);
        }
        Assert.True(passedOut.GameOver);
        Assert.Equal("All passed.", board.text.Text);

        // A person at the table keeps the advice of the last bidding.
        var withPerson = new Deal(3, 0, false);
        global::SkatScoreboard seen = Board(names);
        for (int i = 0; i < 3; i++)
        {
            Deal before = (Deal)withPerson.Clone();
            Move pass = withPerson.FindMove("pass")!;
            withPerson.Move(pass);
            seen.OnMove(before, pass, withPerson, 0, Gamemode.Animate.DontAnimate);
        }
        // The same three passes seen from seat 0 leave the hints in place, where the board for -1
        // reads "All passed."
        Assert.Equal(global::SkatScoreboard.GetBidHints(withPerson, 0), seen.text!.Text);
    }
}
