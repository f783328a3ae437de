using System.Diagnostics;
using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.Skat;
using SkatState = ismcts_games.Skat.Skat;

namespace App.Tests.Tables.Skat;

/// <summary>A person plays whole matches at the Skat table against the computer players, with the screen's own buttons and cards.</summary>
public sealed class SkatMatchTests
{
    /// <summary>
    /// Four deals in which the person bids without limit and so declares each of them, two in which
    /// the person passes throughout; the declarations go round the kinds of game.
    /// </summary>
    private sealed class Person(SkatHarness skat)
    {
        public int skatsTaken;
        public int handGames;
        public int cardsLaidAway;
        public int cardsPlayed;
        public int deals;
        public readonly HashSet<string> declared = [];

        /// <summary>Plays until the match is over, tapping what the table shows.</summary>
        public void PlayMatch()
        {
            var watch = Stopwatch.StartNew();
            while (!skat.ShowsButton("Quit"))
            {
                Assert.True(watch.Elapsed.TotalSeconds < 90, "the match did not end: " + Describe(skat.State));
                if (skat.ShowsButton("Next Round"))
                {
                    DealOverLaidOut(skat.State);
                    deals++;
                    skat.TapCaption("Next Round");
                    skat.shell.Settle();
                    continue;
                }
                SkatState state = skat.State;
                if (state.GameOver || state.CurrentPlayer != 0 || skat.Table.Paused || state.Moves.Any(m => m.IsEnvironmentMove))
                {
                    skat.Host.Step();
                    Thread.Yield();
                    continue;
                }
                if (state.Moves.Any(skat.Table.ListMove))
                {
                    Decide(state);
                }
                else
                {
                    TapACard(state);
                }
            }
            DealOverLaidOut(skat.State);
            deals++;
        }

        /// <summary>A finished deal shows the declarer's twelve cards face up where the person's hand was, everything else on one pile.</summary>
        private void DealOverLaidOut(SkatState state)
        {
            foreach (SkatCard card in skat.Cards)
            {
                bool declarers = state.OriginalHand.Contains(card.slot);
                Assert.Same(declarers ? skat.Table.Hands[0] : skat.Table.Discards[0], card.SceneObject.Parent);
                if (declarers)
                {
                    Assert.True(card.cardBase!.Shown);
                }
            }
            Assert.Equal(state.IsRamsch ? 0 : 12, skat.Table.Hands[0].Children.Count);
        }

        private void Decide(SkatState state)
        {
            string choice = Choose(state);
            if (choice == "take_skat")
            {
                skatsTaken++;
            }
            if (choice == "decline_skat")
            {
                handGames++;
            }
            if (choice.StartsWith("declare_", StringComparison.Ordinal))
            {
                declared.Add(choice);
            }
            int before = skat.SavedMoves().Length;
            skat.TapMove(choice);
            Assert.Equal(choice, skat.SavedMoves()[before]);
            if (choice == "take_skat")
            {
                SkatTookTheSkat();
            }
        }

        /// <summary>Rounds 0 to 3: declare whatever the others bid; rounds 4 and 5: pass.</summary>
        private static string Choose(SkatState state)
        {
            int round = state.Round;
            return state.CurrentStage switch
            {
                SkatState.Stage.Bid when round >= 4 => "pass",
                SkatState.Stage.Bid => state.FindMove("respond")?.MoveID ?? state.Moves.FirstOrDefault(m => m is Call)?.MoveID ?? "pass",
                SkatState.Stage.DeclareHand => round % 2 == 0 ? "take_skat" : "decline_skat",
                SkatState.Stage.DeclareType => round switch
                {
                    0 => "declare_grand",
                    1 => "declare_null",
                    2 => "declare_Clubs",
                    _ => "declare_Diamonds",
                },
                _ => round == 1 ? "declare_announce_Open" : "declare_announce_None",
            };
        }

        /// <summary>The skat's two cards arrive face up in the person's hand, every one of the twelve may be laid away, and none of it can be undone.</summary>
        private void SkatTookTheSkat()
        {
            SkatState state = skat.State;
            Assert.Equal(12, state.Hands[0].Count);
            foreach (int slot in state.Hands[0])
            {
                SkatCard card = skat.CardInSlot(slot);
                Assert.True(card.cardBase!.Shown);
                Assert.Same(skat.Table.Hands[0], card.SceneObject.Parent);
                Assert.NotNull(card.clickMove);
            }
            Assert.False(skat.Table.CanUndo);
        }

        /// <summary>Taps the leftmost card the table shows as playable.</summary>
        private void TapACard(SkatState state)
        {
            SkatCard[] playable = skat.Cards.Where(c => c.clickMove is not null).OrderBy(c => c.cardBase!.HandSort).ToArray();
            Assert.NotEmpty(playable);
            // The person can play exactly the cards the rules allow.
            Assert.Equal(
                state.Moves.Select(m => m.MoveID).Order(StringComparer.Ordinal),
                playable.Select(c => c.clickMove!).Order(StringComparer.Ordinal));
            bool discarding = state.CurrentStage == SkatState.Stage.DeclareHand;
            SkatCard card = playable[0];
            string wanted = card.clickMove!;
            int before = skat.SavedMoves().Length;
            skat.TapCard(card);
            // A computer may answer within the same frame; the person's move is the one after those before.
            Assert.Equal(wanted, skat.SavedMoves()[before]);
            if (discarding)
            {
                cardsLaidAway++;
                // Laid away: face down in the skat.
                Assert.Same(skat.Table.SkatTransform, card.SceneObject.Parent);
                Assert.False(card.cardBase!.Shown);
            }
            else
            {
                cardsPlayed++;
                Assert.Same(skat.Table.Tricks[0], card.SceneObject.Parent);
            }
        }
    }

    [Fact]
    public void A_person_plays_a_whole_match_of_six_deals_and_the_statistics_count_it()
    {
        using var skat = new SkatHarness();
        skat.StartMatch();
        var person = new Person(skat);

        person.PlayMatch();

        SkatState end = skat.State;
        Assert.True(end.GameOver);
        Assert.Null(end.NextRound());
        Assert.Equal(5, end.Round);
        Assert.Equal(6, person.deals);
        // Declared four times: twice with the skat, twice from hand, four kinds of game.
        Assert.Equal(2, person.skatsTaken);
        Assert.Equal(2, person.handGames);
        Assert.Equal(4, person.cardsLaidAway);
        Assert.Superset(new HashSet<string> { "declare_grand", "declare_null", "declare_Clubs", "declare_Diamonds", "declare_announce_Open" }, person.declared);
        Assert.True(person.cardsPlayed >= 20, $"the person played only {person.cardsPlayed} cards");

        Gamemode.Stats stats = skat.Stats;
        Assert.Equal(1, stats.GamesPlayed.Val);
        Assert.Equal(skat.Table.GetWinners(end).Contains(0) ? 1 : 0, stats.GamesWon.Val);
        Assert.False(stats.HasSaveData);
        Assert.True(skat.ShowsButton("New Game"));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0} pts", end.Score[1]), skat.ScoreText(1).Split(" (")[0]);
    }

    [Fact]
    public void Saving_and_quitting_then_continuing_brings_back_the_same_table()
    {
        using var skat = new SkatHarness();
        skat.StartMatch();
        // Play on until the person is to play a card: the table then waits for the person.
        var watch = Stopwatch.StartNew();
        while (!(skat.State.CurrentPlayer == 0 && skat.State.CurrentStage == SkatState.Stage.Play && !skat.State.Moves.Any(m => m.IsEnvironmentMove)))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30, "the play never came to the person");
            SkatState state = skat.State;
            if (state.CurrentPlayer == 0 && !skat.Table.Paused && state.Moves.Length > 0 && !state.Moves.Any(m => m.IsEnvironmentMove))
            {
                // Declare a grand at whatever is bid, taking the skat and laying the first two cards away.
                if (state.Moves.Any(skat.Table.ListMove))
                {
                    string id = state.FindMove("take_skat")?.MoveID ?? state.FindMove("declare_grand")?.MoveID ?? state.FindMove("respond")?.MoveID
                        ?? state.Moves.FirstOrDefault(m => m is Call)?.MoveID ?? state.Moves.First(skat.Table.ListMove).MoveID;
                    skat.TapMove(id);
                }
                else
                {
                    skat.TapCard(skat.Cards.Where(c => c.clickMove is not null).OrderBy(c => c.cardBase!.HandSort).First());
                }
                continue;
            }
            skat.Host.Step();
            Thread.Yield();
        }
        skat.Host.Run(1);
        string before = TableText(skat);
        string[] moves = skat.SavedMoves();

        skat.shell.Tap("Menu");
        skat.shell.Tap("Save & Quit");
        Assert.Null(skat.shell.Table);
        skat.shell.Tap("Skat");
        Assert.True(skat.shell.IsVisible("Continue"));
        skat.shell.Tap("Continue");

        Assert.Equal(moves, skat.SavedMoves());
        Assert.Equal(before, TableText(skat));
    }

    /// <summary>Everything the table shows: where each card lies, face and tint; the labels; the buttons offered.</summary>
    private static string TableText(SkatHarness skat)
    {
        var lines = new List<string> { Describe(skat.State), "bid " + skat.BidText };
        lines.AddRange(skat.Scores.Select(s => $"score {s.perspective} {s.text!.Text}"));
        foreach (SkatCard card in skat.Cards.OrderBy(c => c.slot))
        {
            CardEffectBase view = card.cardBase!;
            System.Numerics.Vector3 at = view.TargetPosition;
            lines.Add(string.Format(CultureInfo.InvariantCulture, "{0} slot {1} in {2} at {3:F2},{4:F2} #{5} {6} {7} tap {8}",
                card.card, card.slot, card.SceneObject.Parent!.Name, at.X, at.Y, view.spriteRenderer!.SortingOrder,
                view.Shown ? "up" : "down", view.spriteRenderer.Colour, card.clickMove ?? "-"));
        }
        lines.AddRange(skat.Host.VisibleButtons().Select(b => "button " + b.LabelText));
        return string.Join("\n", lines);
    }

    private static string Describe(SkatState state) =>
        $"round {state.Round} stage {state.CurrentStage} turn {state.CurrentPlayer} declarer {state.Declarer} bid {state.BidValue} "
        + $"score {string.Join(",", state.Score)} moves {string.Join(",", state.Moves.Select(m => m.MoveID))}";
}
