using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;
using Deal = ismcts_games.FrenchTarot.FrenchTarot;

namespace App.Tests.Tables.FrenchTarot;

/// <summary>The French Tarot table in the app, played by a person who taps cards and buttons.</summary>
public sealed class FrenchTarotPlayTests
{
    /// <summary>
    /// Bids in the even deals (the weakest bid up to Garde that is still open, so the chien comes
    /// to the person whenever the others let it) and passes in the odd ones; shows every handful it
    /// may and never announces a slam; lays aside and plays the leftmost card it may.
    /// </summary>
    private sealed class Person(FrenchTarotPerson person)
    {
        public int deals;
        public int cardsLaidAside;
        public int cardsPlayed;
        public int handfuls;
        public int bids;
        public int declared;
        public readonly List<string> rows = [];
        public int cardsDue;

        public void PlayMatch()
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (true)
            {
                Assert.True(watch.Elapsed.TotalSeconds < 120, "the match did not end: " + Print(person.State));
                Assert.True(person.WaitForTurn(), "the match stalled: " + Print(person.State));
                if (person.IsShowing("New Game"))
                {
                    DealOver(person.State);
                    return;
                }
                if (person.IsShowing("Next Round"))
                {
                    DealOver(person.State);
                    Assert.True(person.Host.TapButton("Next Round"));
                    person.shell.Settle();
                    continue;
                }
                Deal state = person.State;
                Move[] listed = state.Moves.Where(person.Table.ListMove).ToArray();
                Move? button = Choose(state, listed);
                if (button is not null)
                {
                    person.TapMove(button);
                    Assert.True(person.Host.RunUntil(() => !person.PersonToMove() || !person.State.Moves.Contains(button), 2), $"{button.MoveID} was not taken");
                    continue;
                }
                TapACard(state);
            }
        }

        private Move? Choose(Deal state, Move[] listed)
        {
            if (listed.Length == 0)
            {
                return null;
            }
            if (state.CurrentStage == Deal.Stage.Bidding)
            {
                Move? bid = state.Round % 2 == 0 ? listed.OfType<MakeBid>().FirstOrDefault(b => b.bid <= Bid.Garde) : null;
                bids += bid is null ? 0 : 1;
                return bid ?? listed.OfType<Pass>().Single();
            }
            if (listed.OfType<AnnounceSlam>().FirstOrDefault(a => !a.slam) is { } carryOn)
            {
                return carryOn;
            }
            if (listed.OfType<DeclareHandful>().FirstOrDefault() is { } handful)
            {
                handfuls++;
                return handful;
            }
            // Nothing left but cards: the handful buttons stand beside them and are passed over.
            return state.Moves.Any(m => m is PlayCard or DiscardChien) ? null : listed[0];
        }

        /// <summary>Only the cards the person may choose show plain; one of them is tapped and leaves the hand.</summary>
        private void TapACard(Deal state)
        {
            HashSet<ismcts_games.Shared.Tarot.Card> choosable = state.Moves.Where(m => m is PlayCard or DiscardChien).Select(FrenchTarotPerson.CardOf).ToHashSet();
            Assert.NotEmpty(choosable);
            FrenchTarotCard[] hand = person.CardViews.Where(v => state.Hands[0].Contains(v.slot)).OrderBy(v => v.cardBase!.HandSort).ToArray();
            Assert.Equal(state.Hands[0].Count, hand.Length);
            Assert.All(hand, v =>
            {
                Assert.Same(person.Table.Hands[0], v.SceneObject.Parent);
                Assert.True(v.cardBase!.Shown);
                Assert.Equal(choosable.Contains(v.card) ? Colour.White : Colour.Grey, v.cardBase.spriteRenderer!.Colour);
            });
            bool discarding = state.CurrentStage == Deal.Stage.DiscardChien;
            FrenchTarotCard view = hand.First(v => choosable.Contains(v.card));
            person.Tap(view);
            Assert.False(view.cardBase!.InHand && view.SceneObject.Parent == person.Table.Hands[0], $"the tap on {view.card} did not take it from the hand");
            if (discarding)
            {
                cardsLaidAside++;
                Assert.Contains(view.slot, person.State.Chien);
            }
            else
            {
                cardsPlayed++;
            }
        }

        /// <summary>
        /// The finished deal: the labels show the new scores with their change; with a declarer, the
        /// declarer's cards lie face up in the row and add up to the points the rules counted, and
        /// the breakdown ends with the per-defender sum.
        /// </summary>
        private void DealOver(Deal state)
        {
            deals++;
            // A deal someone bid is played out, however the chien went: every seat plays its whole hand.
            cardsDue += state.Declarer < 0 ? 0 : Deal.HAND;
            Assert.True(cardsPlayed == cardsDue, $"the person played {cardsPlayed} of the {cardsDue} cards dealt to it in the deals played so far");
            for (int seat = 0; seat < Deal.PLAYERS; seat++)
            {
                Assert.Matches(@"^-?[0-9.]+ pts \([+-]", person.ScoreText(seat));
                Assert.StartsWith(string.Format(CultureInfo.InvariantCulture, "{0} pts (", state.Score[seat]), person.ScoreText(seat));
            }
            string board = person.Scoreboard.text!.Text;
            if (state.Declarer < 0)
            {
                Assert.Equal("", board);
                Assert.StartsWith("Round ", person.TitleText);
                return;
            }
            declared += state.Declarer == 0 ? 1 : 0;
            Assert.StartsWith("Oudlers: ", board);
            Assert.EndsWith(string.Format(CultureInfo.InvariantCulture, " = {0} pts", Math.Abs(state.GetOpponentScore())), board);
            Assert.StartsWith(state.Bid.GetName() + " (x", person.TitleText);
            FrenchTarotCard[] row = person.CardViews.Where(v => v.SceneObject.Parent == person.Table.ScoreCards).ToArray();
            Assert.All(row, v => Assert.True(v.cardBase!.Shown && v.isDeclarerScore));
            Assert.All(person.CardViews.Where(v => v.isDeclarerScore), v => Assert.Same(person.Table.ScoreCards, v.SceneObject.Parent));
            rows.Add($"{state.Bid} {row.Length} cards");
            // An exchange that could never be paid leaves the row a half point or a Fool apart from the count.
            if (person.CardViews.All(v => v.foolDebt is null) && state.Tricks[state.Declarer] > 0)
            {
                Assert.Equal(state.DeclarerPoints, row.Sum(v => Deal.GetCardPoints(v.card)));
            }
        }
    }

    [Fact]
    public void A_person_finishes_a_whole_match_by_tapping_cards_and_buttons_and_the_match_counts_as_played()
    {
        using var person = new FrenchTarotPerson();
        FrenchTarotGamemode table = person.StartNewMatch();
        Difficulty difficulty = table.Difficulty!;
        var player = new Person(person);

        player.PlayMatch();

        Deal end = person.State;
        Assert.True(end.GameOver);
        Assert.Null(end.NextRound());
        Assert.Equal(Deal.ROUNDS - 1, end.Round);
        Assert.True(player.deals >= Deal.ROUNDS);
        Assert.True(player.bids > 0);
        // Only the last counted deal, when passed out, is not dealt again: the others are all played.
        Assert.True(player.cardsDue >= Deal.HAND * (Deal.ROUNDS - 1), $"only {player.cardsDue / Deal.HAND} deals were played");
        Assert.Equal(player.cardsDue, player.cardsPlayed);
        Assert.Equal(0, player.cardsLaidAside % 6);
        Gamemode.Stats stats = table.GetStats(difficulty);
        Assert.Equal(1, stats.GamesPlayed.Val);
        Assert.False(stats.HasSaveData);
        bool won = table.GetWinners(end).Contains(0);
        Assert.Equal(won ? 1 : 0, stats.GamesWon.Val);
        Assert.Equal(won ? "You win!" : "Too bad...", table.GetComponentInChildren<MetaButtons>()!.endText!.Text);
    }

    [Fact]
    public void Quitting_and_continuing_from_the_game_dialog_brings_back_the_same_table()
    {
        using var person = new FrenchTarotPerson();
        FrenchTarotGamemode table = person.StartNewMatch();
        // Through the bidding (passing) into the play, and two cards played.
        int played = 0;
        while (played < 2)
        {
            Assert.True(person.WaitForTurn(), "the match stalled");
            if (person.IsShowing("Next Round"))
            {
                Assert.True(person.Host.TapButton("Next Round"));
                person.shell.Settle();
                continue;
            }
            Deal state = person.State;
            Move? card = state.Moves.FirstOrDefault(m => m is PlayCard or DiscardChien);
            if (card is null)
            {
                person.TapMove(state.Moves.OfType<Pass>().FirstOrDefault() ?? state.Moves.First(table.ListMove));
                person.Host.Step();
                continue;
            }
            person.Tap(person.CardView(FrenchTarotPerson.CardOf(card)));
            played += card is PlayCard ? 1 : 0;
        }
        Assert.True(person.WaitForTurn());
        person.Host.Run(1);
        string position = Print(person.State);
        string seen = Seen(table);

        person.shell.Tap("Menu");
        person.shell.Tap("Save & Quit");
        Assert.True(table.IsDestroyed);
        person.shell.Tap("French Tarot");
        person.shell.Tap("Continue");

        FrenchTarotGamemode again = person.Table;
        Assert.NotSame(table, again);
        Assert.Equal(position, Print(person.State));
        Assert.Equal(seen, Seen(again));
    }

    /// <summary>What the table shows: every card's place, side, tint and drawing order, and every label.</summary>
    private static string Seen(FrenchTarotGamemode table)
    {
        IEnumerable<string> cards = table.GetComponentsInChildren<FrenchTarotCard>(includeInactive: true)
            .OrderBy(v => v.slot)
            .Select(v =>
            {
                CardEffectBase c = v.cardBase!;
                System.Numerics.Vector3 at = c.TargetPosition;
                return string.Format(CultureInfo.InvariantCulture, "{0} slot {1} in {2} at {3:F2},{4:F2} #{5} {6} {7}",
                    v.card, v.slot, c.SceneObject.Parent!.Name, at.X, at.Y, c.spriteRenderer!.SortingOrder, c.Shown ? "up" : "down", c.spriteRenderer.Colour);
            });
        // The avatars' bubbles are left out: they show table talk for a moment, never after a replay.
        IEnumerable<string> labels = table.GetComponentsInChildren<WorldLabel>(includeInactive: true)
            .Where(l => l.GetComponent<Effect>() is FrenchTarotScore or FrenchTarotTitle or FrenchTarotScoreboard)
            .Select(l => l.SceneObject.Name + ": " + l.Text);
        return string.Join("\n", cards.Concat(labels));
    }

    private static string Print(Deal state) =>
        $"round {state.Round} stage {state.CurrentStage} turn {state.CurrentPlayer} declarer {state.Declarer} bid {state.Bid} "
        + $"score {string.Join(",", state.Score)} moves {string.Join(",", state.Moves.Select(m => m.MoveID))}";
}
