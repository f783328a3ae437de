using CardTable.Host;
using ismcts;
using ismcts_games.GermanWhist;
using Deal = ismcts_games.GermanWhist.GermanWhist;

namespace App.Tests.Tables.GermanWhist;

/// <summary>The German Whist table in the app, played by a person who taps cards and buttons.</summary>
public sealed class GermanWhistPlayTests
{
    [Fact]
    public void A_person_finishes_a_whole_match_by_tapping_cards_and_the_match_counts_as_played()
    {
        using var person = new GermanWhistPerson();
        GermanWhistGamemode table = person.StartNewMatch();
        Difficulty difficulty = table.Difficulty!;
        int plays = 0;
        int deals = 0;
        int lastRound = -1;

        while (true)
        {
            Assert.True(person.WaitForTurn(), $"the match stalled after {plays} plays: {GermanWhistPerson.Print(person.State)}");
            if (person.IsShowing("New Game"))
            {
                break;
            }
            if (person.IsShowing("Next Round"))
            {
                // Each seat's line: the match points and what the deal added.
                Deal over = person.State;
                Assert.Equal($"{over.Points[0]} pts (+{Math.Max(over.Tricks[0] - 6, 0)})", person.Line(0));
                Assert.True(person.Host.TapButton("Next Round"));
                person.shell.Settle();
                continue;
            }
            Deal state = person.State;
            if (state.Round != lastRound)
            {
                lastRound = state.Round;
                deals++;
            }
            var playable = person.Choices().Select(p => p.card).ToHashSet();
            GermanWhistCard[] hand = person.CardViews.Where(v => state.Hands[0].Contains(v.slot)).ToArray();
            GermanWhistCard[] opponent = person.CardViews.Where(v => state.Hands[1].Contains(v.slot)).ToArray();

            // The person's cards show face up, the opponent's face down.
            Assert.All(hand, v => Assert.True(v.cardBase!.Shown, $"{v.card} in the person's hand is face down"));
            Assert.All(opponent, v => Assert.False(v.cardBase!.Shown, $"{v.card} in the opponent's hand is face up"));
            // Only the cards the person may play show plain; the others are greyed out.
            Assert.All(hand, v => Assert.Equal(playable.Contains(v.card) ? Colour.White : Colour.Grey, v.cardBase!.spriteRenderer!.Colour));
            // A tap on a greyed-out card changes nothing.
            if (hand.FirstOrDefault(v => !playable.Contains(v.card)) is { } grey)
            {
                string position = GermanWhistPerson.Print(state);
                person.Tap(grey);
                Assert.Equal(position, GermanWhistPerson.Print(person.State));
                Assert.True(grey.cardBase!.InHand);
            }

            GermanWhistCard view = person.CardView(playable.First());
            person.Tap(view);
            Assert.False(view.cardBase!.InHand, $"the tap on {view.card} did not take it from the hand");
            Assert.Same(table.Trick[0], view.SceneObject.Parent);
            plays++;
        }

        Deal end = person.State;
        Assert.Equal(Deal.ROUNDS, deals);
        Assert.Equal(Deal.ROUNDS - 1, end.Round);
        // Thirteen tricks for the stock and thirteen that count, a card of the person's in each.
        Assert.Equal(26 * Deal.ROUNDS, plays);
        Assert.Equal(1, table.GetStats(difficulty).GamesPlayed.Val);
        Assert.False(table.GetStats(difficulty).HasSaveData);
        bool won = table.GetWinners(end).Contains(0);
        Assert.Equal(won ? 1 : 0, table.GetStats(difficulty).GamesWon.Val);
        Assert.Equal(won ? "You win!" : "Too bad...", table.GetComponentInChildren<MetaButtons>()!.endText!.Text);
    }

    [Fact]
    public void Quitting_and_continuing_from_the_game_dialog_brings_back_the_same_table()
    {
        using var person = new GermanWhistPerson();
        GermanWhistGamemode table = person.StartNewMatch();
        // Three tricks: cards in hands, on the stock turned up and down, on a trick spot and on piles.
        for (int taps = 0; taps < 3; taps++)
        {
            Assert.True(person.WaitForTurn(), "the match stalled");
            person.Tap(person.CardView(person.Choices()[0].card));
        }
        // The person's turn again: nothing is under way.
        Assert.True(person.WaitForTurn());
        string position = GermanWhistPerson.Print(person.State);
        string seen = Seen(table);
        Assert.Contains("Trump: ", person.Info);

        person.shell.Tap("Menu");
        person.shell.Tap("Save & Quit");
        Assert.True(table.IsDestroyed);
        Assert.True(person.shell.controller.mainMenu!.ActiveSelf);
        person.shell.Tap("German Whist");
        person.shell.Tap("Continue");

        GermanWhistGamemode again = person.Table;
        Assert.NotSame(table, again);
        Assert.Equal(position, GermanWhistPerson.Print(person.State));
        Assert.Equal(seen, Seen(again));
    }

    [Fact]
    public void With_computers_only_every_hand_shows_face_up_and_none_is_grey_through_a_whole_deal()
    {
        using var person = new GermanWhistPerson();
        GermanWhistGamemode table = person.StartNewMatch(computersOnly: true);
        Assert.Equal(-1, table.Perspective);

        Assert.True(person.RunUntil(() =>
        {
            Deal deal = person.State;
            Assert.All(person.CardViews, v =>
            {
                // Only the stock keeps its cards hidden, its turned-up top card aside.
                bool hidden = deal.Stock.Contains(v.slot) && !(deal.CurrentStage == Deal.Stage.Play && deal.Stock[0] == v.slot)
                    && !(deal.CurrentStage == Deal.Stage.Draw && deal.Stock.Count % 2 == 0 && deal.Stock[0] == v.slot);
                Assert.True(v.cardBase!.Shown != hidden, $"{v.card} is face {(hidden ? "up" : "down")}: {GermanWhistPerson.Print(deal)}");
                Assert.Equal(Colour.White, v.cardBase.spriteRenderer!.Colour);
            });
            return deal.GameOver;
        }, 40), "the deal never ended");
        Assert.True(person.IsShowing("Next Round"));
    }

    /// <summary>What the table shows: every card's place, side, tint and drawing order, and every label.</summary>
    private static string Seen(GermanWhistGamemode table)
    {
        IEnumerable<string> cards = table.GetComponentsInChildren<GermanWhistCard>(includeInactive: true)
            .OrderBy(v => v.card.ToString(), StringComparer.Ordinal)
            .Select(v =>
            {
                CardEffectBase c = v.cardBase!;
                return FormattableString.Invariant(
                    $"{v.card} {c.SceneObject.Parent!.Name} {(c.Shown ? "up" : "down")} {c.spriteRenderer!.Colour} #{c.spriteRenderer.SortingOrder} ({c.TargetPosition.X:F2},{c.TargetPosition.Y:F2})");
            });
        IEnumerable<string> labels = table.GetComponentsInChildren<WorldLabel>(includeInactive: true)
            .Where(l => l.SceneObject.ActiveInHierarchy)
            .Select(l => l.SceneObject.Name + ": " + l.Text);
        return string.Join("\n", cards.Concat(labels));
    }
}
