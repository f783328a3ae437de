/*
 * Checks what the Skat table's labels, cards and lessons show at chosen points of a deal, by
 * comparing them with the game state. Each test makes and disposes its own harness, so no match
 * carries over. Most start with Open, then reach their point through PassAround or the harness's
 * MakeDeclarer, which send seat 0's moves through the buttons and the other seats' moves straight
 * to the table. Only the computers-only test lets the computer players finish a deal by
 * themselves, so it runs frames against a time limit.
 */
using CardTable.Host;
using ismcts;
using ismcts_games.Skat;
using SkatState = ismcts_games.Skat.Skat;

namespace App.Tests.Tables.Skat;

/// <summary>
/// What the Skat table shows at the turns of a deal. The computer players here think for a
/// minute, so they never answer by themselves: the test makes their moves, the person taps.
/// </summary>
public sealed class SkatViewTests
{
    private const float Grey = 0.5f;

    /// <summary>
    /// The caller owns the harness and must dispose it, which also destroys the table and stops
    /// searches still running.
    /// </summary>
    private static SkatHarness Open(bool ramsch = true)
    {
        var skat = new SkatHarness(thinkSeconds: 60);
        skat.StartMatch(ramsch);
        return skat;
    }

    /// <summary>Everybody passes; the last pass is made by the test, whoever makes it.</summary>
    private static IReadOnlyList<string> PassAround(SkatHarness skat)
    {
        // Stops with two seats passed, so that the third pass, the one that closes the auction,
        // can be made apart from the others.
        while (skat.State.Passed.Count(p => p) < 2)
        {
            skat.Act("pass");
        }
        // The lessons are worked out from the state before and after the move. Playing the pass
        // changes the live state, so a copy has to be taken first.
        var before = (SkatState)skat.State.Clone();
        Move last = before.FindMove("pass")!;
        // Goes straight to the table even when seat 0 is the last to pass, so no button is needed
        // for it.
        skat.Play("pass");
        return skat.Table.PostMoveTutorial(before, last, skat.State).ToList();
    }

    [Fact]
    public void A_deal_all_pass_without_Ramsch_ends_at_once_and_is_dealt_again()
    {
        using SkatHarness skat = Open(ramsch: false);

        IReadOnlyList<string> titles = PassAround(skat);

        Assert.True(skat.State.GameOver);
        Assert.All(Enumerable.Range(0, 3), seat => Assert.Equal("Passed", skat.ScoreText(seat)));
        Assert.Equal("Round 1/6", skat.BidText);
        Assert.All(skat.CardViews, c => Assert.Same(skat.Table.Discards[0], c.SceneObject.Parent));
        // These titles come from the closing pass alone, since PassAround asks for the lessons of
        // no earlier move.
        Assert.Equal(["Matadors", "Matadors example"], titles);

        // The deal does not count: the next one is the first deal again.
        skat.TapCaption("Next Round");
        skat.shell.Settle();
        Assert.Equal("Round 1/6", skat.BidText);
        // The state counts rounds from zero and the label from one, so round 0 reads "Round 1/6".
        Assert.Equal(0, skat.State.Round);
        Assert.Equal(10, skat.Table.Hands[0].Children.Count);
    }

    [Fact]
    public void A_deal_all_pass_with_Ramsch_is_played_by_everyone_for_themselves()
    {
        using SkatHarness skat = Open(ramsch: true);

        IReadOnlyList<string> titles = PassAround(skat);

        Assert.True(skat.State.IsRamsch);
        Assert.Equal(SkatState.Stage.Play, skat.State.CurrentStage);
        Assert.Equal("Ramsch (Grand)", skat.BidText);
        Assert.Equal(["Ramsch", "Gameplay"], titles);
        Assert.All(Enumerable.Range(0, 3), seat => Assert.Equal("0 pts", skat.ScoreText(seat)));
        // The skat stays face down where it was dealt.
        Assert.All(skat.State.SkatCards, slot => Assert.False(skat.CardInSlot(slot).cardBase!.Shown));
    }

    [Fact]
    public void While_the_person_bids_the_persons_cards_are_grey_and_a_tap_on_them_does_nothing()
    {
        using SkatHarness skat = Open();
        // Until the person's first turn of the auction, the others pass or hold.
        while (skat.State.CurrentPlayer != 0)
        {
            // A seat asked to answer a bid holds it, and a seat that would have to call passes
            // instead.
            skat.Play(skat.State.FindMove("respond")?.MoveID ?? "pass");
        }
        string[] moves = skat.SavedMoves();

        Assert.All(skat.State.Hands[0], slot => Assert.Equal(Grey, skat.CardInSlot(slot).cardBase!.spriteRenderer!.Colour.R));
        skat.Tap(skat.CardInSlot(skat.State.Hands[0].First()));
        // An unchanged list of saved moves shows that the tap reached no move at all.
        Assert.Equal(moves, skat.SavedMoves());

        // Once the person has passed, either another seat is to move or the person leads a Ramsch, with every card playable.
        skat.TapMove("pass");
        Assert.All(skat.CardViews, c => Assert.Equal(1f, c.cardBase!.spriteRenderer!.Colour.R));
    }

    [Fact]
    public void An_opponents_skat_stays_face_down_and_what_it_lays_away_goes_back_face_down()
    {
        using SkatHarness skat = Open();
        skat.MakeDeclarer(1);
        // The slots are noted while the two cards still lie in the skat, so the same cards can be
        // looked up in seat 1's hand afterwards.
        int[] skatSlots = skat.State.SkatCards.ToArray();
        Assert.Equal("Declarer", skat.ScoreText(1));
        Assert.Equal("", skat.ScoreText(0));
        // The label already names Grand although no kind of game has been declared yet.
        Assert.Equal("Bid: 18 (Grand)", skat.BidText);

        skat.Play("take_skat");

        Assert.All(skatSlots, slot =>
        {
            SkatCard card = skat.CardInSlot(slot);
            Assert.Same(skat.Table.Hands[1], card.SceneObject.Parent);
            Assert.False(card.cardBase!.Shown);
        });
        int laid = skat.State.Hands[1].First();
        // Laying a card away uses the same "play_" move as playing one to a trick; the stage of
        // the deal decides where it goes.
        skat.Play("play_" + skat.State.Cards[laid]);
        SkatCard away = skat.CardInSlot(laid);
        Assert.Same(skat.Table.SkatTransform, away.SceneObject.Parent);
        Assert.False(away.cardBase!.Shown);
    }

    public static TheoryData<int, string, string, string, string, string> Declarations => new()
    {
        { 0, "declare_Clubs", "declare_announce_Schneider", "0/90 pts (Declarer)", "0 pts", "Bid: 18 (Clubs, Hand, Schneider)" },
        { 0, "declare_grand", "declare_announce_Schwarz", "0/10 tricks (Declarer)", "0 tricks", "Bid: 18 (Grand, Hand, Schwarz)" },
        { 2, "declare_null", "declare_announce_None", "0/0 tricks (Declarer)", "0 pts", "Bid: 18 (Null, Hand)" },
        { 1, "declare_Hearts", "declare_announce_Open", "0/61 pts (Declarer)", "0 pts", "Bid: 18 (Hearts, Hand, Open)" },
        { 0, "declare_null", "declare_announce_Open", "0/0 tricks (Declarer)", "0 pts", "Bid: 18 (Null, Hand, Open)" },
    };

    /// <summary>
    /// Each row gives the declarer, the two declaring moves, the declarer's line, the line of both
    /// other seats and the bid label. In the second row seat 0 announces Schwarz, so it reads "0/10
    /// tricks (Declarer)" and seats 1 and 2 count tricks too, while a null leaves the others
    /// counting points.
    /// </summary>
    [Theory]
    [MemberData(nameof(Declarations))]
    public void A_hand_game_shows_its_declaration_and_what_each_seat_counts(int declarer, string type, string announcement, string declarerLine, string otherLine, string bidLine)
    {
        using SkatHarness skat = Open();
        skat.MakeDeclarer(declarer);

        skat.Act("decline_skat");
        Assert.Equal("Bid: 18 (Grand, Hand)", skat.BidText);
        skat.Act(type);
        skat.Act(announcement);

        Assert.Equal(SkatState.Stage.Play, skat.State.CurrentStage);
        Assert.Equal(bidLine, skat.BidText);
        for (int seat = 0; seat < 3; seat++)
        {
            Assert.Equal(seat == declarer ? declarerLine : otherLine, skat.ScoreText(seat));
        }
        // An open game shows the declarer's hand to everyone at once; otherwise only the person's own cards show.
        bool open = announcement.EndsWith("Open", StringComparison.Ordinal);
        // With seat 1 declaring an open game, hands 0 and 1 show and hand 2 stays hidden; with
        // seat 2 declaring a null that is not open, only hand 0 shows.
        for (int seat = 0; seat < 3; seat++)
        {
            bool shown = seat == 0 || (open && seat == declarer);
            Assert.All(skat.State.Hands[seat], slot => Assert.Equal(shown, skat.CardInSlot(slot).cardBase!.Shown));
        }
        // The person's hand is sorted for the game declared, lowest at the left.
        float[] keys = skat.State.Hands[0].Select(slot => skat.CardInSlot(slot))
            .OrderBy(c => c.cardBase!.TargetPosition.X).Select(c => c.cardBase!.HandSort).ToArray();
        // Target positions give the order from left to right even while cards are still moving.
        // This line proves the keys ascend; the next proves they are the state's own sort values
        // for the declared game.
        Assert.Equal(keys.Order(), keys);
        Assert.Equal(skat.State.Hands[0].Select(slot => (float)skat.State.GetSortValue(skat.State.Cards[slot])).Order(), keys);
    }

    [Fact]
    public void With_computers_only_every_hand_shows_face_up_no_card_is_grey_and_the_skat_stays_hidden()
    {
        // The constructor without arguments gives a thinking time of 0, so the computers answer
        // without the minute's wait used elsewhere.
        using var skat = new SkatHarness();
        skat.StartMatch(computersOnly: true);
        Assert.Equal(-1, skat.Table.Perspective);

        // The limit is on real time, not on a number of frames, so a stalled search fails the test
        // instead of looping forever.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int seen = 0;
        while (!skat.IsShowing("Next Round"))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30, "the computers never finished the deal");
            SkatState state = skat.State;
            Assert.All(skat.CardViews, c => Assert.Equal(1f, c.cardBase!.spriteRenderer!.Colour.R));
            Assert.All(state.Hands.SelectMany(h => h), slot => Assert.True(skat.CardInSlot(slot).cardBase!.Shown));
            Assert.All(state.SkatCards, slot => Assert.False(skat.CardInSlot(slot).cardBase!.Shown));
            seen++;
            skat.Host.Step();
            // Offers the processor to other threads that are ready to run between two frames.
            Thread.Yield();
        }
        // The checks sit inside the loop, so a deal that was over at once would pass without
        // testing anything; this demands more than 30 checked frames.
        Assert.True(seen > 30, $"only {seen} frames of the deal were seen");
    }

    [Fact]
    public void Every_lesson_the_table_can_call_for_is_in_its_rules_text_once()
    {
        using SkatHarness skat = Open();
        SkatGamemode table = skat.Table;
        // Titles are compared without spaces or case, so "Matadors example" becomes
        // "matadorsexample", and two titles differing only in that count as a duplicate.
        string Id(string title) => title.Replace(" ", "").ToLowerInvariant();
        string[] lessons = table.AllTutorials().Select(t => Id(t.title)).ToArray();
        Assert.Equal(lessons.Distinct().Count(), lessons.Length);
        Assert.All(table.AllTutorials(), t => Assert.False(string.IsNullOrWhiteSpace(t.message)));

        SkatState state = skat.State;
        Move[] moves =
        [
            new DeclareSuit(ismcts_games.Shared.AceTen.Suit.Clubs), new DeclareGrand(), new DeclareNull(false), new DeclineSkat(), new TakeSkat(), new TakeTrick(),
            new DeclareAnnouncement(Bid.Announcement.Schneider, true, false), new DeclareAnnouncement(Bid.Announcement.Schwarz, true, false),
            new DeclareAnnouncement(Bid.Announcement.Open, true, false),
        ];
        // No move is played here: the same state stands for before and after, so only lessons that
        // follow from the move itself or from this opening state turn up.
        var called = table.InitialTutorial(state).Concat(moves.SelectMany(m => table.PostMoveTutorial(state, m, state))).ToHashSet();
        // These four depend on how an auction ends, as the two all-pass tests show, so they are
        // added by hand.
        called.UnionWith(["Ramsch", "Gameplay", "Matadors", "Matadors example"]);

        Assert.All(called, title => Assert.Contains(Id(title), lessons));
        // The set holds each title once, so a lesson called for by several moves counts once. A
        // new lesson reached by these moves changes the number.
        Assert.Equal(27, called.Count);
    }

    [Fact]
    public void A_tutorial_match_shows_the_lessons_of_a_deal_one_after_another_and_holds_the_table_meanwhile()
    {
        using var skat = new SkatHarness(thinkSeconds: 60);
        // Goes through the menu by hand because StartMatch does not set the Tutorial option.
        skat.shell.Tap("Skat");
        skat.Choose("Tutorial", "Yes");
        skat.shell.Tap("New");

        var shown = new List<string>();
        TutorialDialogue dialogue = skat.Table.SceneObject.GetComponentInChildren<TutorialDialogue>(includeInactive: true)!;
        // The loop ends when no further lesson opens within the limit given to RunUntil, which
        // then returns false.
        while (skat.Host.RunUntil(() => dialogue.dialogue!.ActiveSelf, 1))
        {
            Assert.True(skat.Table.Paused);
            shown.Add(dialogue.title!.Text);
            Assert.True(skat.Host.TapButton("Got it"));
        }

        Assert.Equal(["Overview", "Shortened deck", "Ace-Ten", "Underpromotion", "Goal", "Bidding"], shown);
        Assert.False(skat.Table.Paused);
    }
}
