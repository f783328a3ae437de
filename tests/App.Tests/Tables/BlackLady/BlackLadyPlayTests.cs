using App.Tests.Match;
using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;
using Card = ismcts_games.Shared.French.Card;
using Deal = ismcts_games.BlackLady.BlackLady;

namespace App.Tests.Tables.BlackLady;

/// <summary>The Black Lady table in the app, played by a person who taps cards and buttons.</summary>
public sealed class BlackLadyPlayTests
{
    [Fact]
    public void A_person_finishes_a_whole_match_by_tapping_cards_and_the_match_counts_as_played()
    {
        using var person = new BlackLadyPerson();
        BlackLadyGamemode table = person.StartNewMatch();
        Difficulty difficulty = table.Difficulty!;
        int passes = 0;
        int plays = 0;
        int passingDeals = 0;
        int deals = 0;
        int lastRound = -1;

        while (true)
        {
            Assert.True(person.WaitForTurn(), $"the match stalled after {plays} plays: {BlackLadyPrint.Of(person.State)}");
            if (person.IsShowing("New Game"))
            {
                break;
            }
            if (person.IsShowing("Next Round"))
            {
                Assert.True(person.Host.TapButton("Next Round"));
                person.shell.Settle();
                continue;
            }
            Deal state = person.State;
            if (state.Round != lastRound)
            {
                lastRound = state.Round;
                deals++;
                passingDeals += state.PassOffset == 0 ? 0 : 1;
            }
            List<Move> choices = person.Choices();
            var choosable = choices.Select(BlackLadyPerson.CardOf).ToHashSet();
            BlackLadyCard[] hand = person.CardViews.Where(v => state.Hands[0].Contains(v.slot)).ToArray();

            // Only the cards the person may choose show plain; the others are greyed out.
            Assert.All(hand, v => Assert.Equal(choosable.Contains(v.card) ? Colour.White : Colour.Grey, v.cardBase!.spriteRenderer!.Colour));
            // A tap on a greyed-out card changes nothing.
            if (hand.FirstOrDefault(v => !choosable.Contains(v.card)) is { } grey)
            {
                string position = BlackLadyPrint.Of(state);
                person.Tap(grey);
                Assert.Equal(position, BlackLadyPrint.Of(person.State));
                Assert.True(grey.cardBase!.InHand);
            }

            Move choice = choices[0];
            BlackLadyCard view = person.CardView(BlackLadyPerson.CardOf(choice));
            person.Tap(view);
            Assert.False(view.cardBase!.InHand, $"the tap on {view.card} did not take it from the hand");
            if (choice is Pass)
            {
                passes++;
            }
            else
            {
                plays++;
            }
        }

        Deal end = person.State;
        Assert.Contains(end.Penalty, total => total >= Deal.MAX_PENALTY);
        Assert.Equal(end.Round + 1, deals);
        Assert.Equal(13 * deals, plays);
        Assert.Equal(3 * passingDeals, passes);
        Assert.Equal(1, table.GetStats(difficulty).GamesPlayed.Val);
        Assert.False(table.GetStats(difficulty).HasSaveData);
        bool won = table.GetWinners(end).Contains(0);
        Assert.Equal(won ? 1 : 0, table.GetStats(difficulty).GamesWon.Val);
        Assert.Equal(won ? "You win!" : "Too bad...", table.GetComponentInChildren<MetaButtons>()!.endText!.Text);
    }

    [Fact]
    public void Quitting_and_continuing_from_the_game_dialog_brings_back_the_same_table()
    {
        using var person = new BlackLadyPerson();
        BlackLadyGamemode table = person.StartNewMatch();
        // Three cards passed and two played: cards in hands, on the trick spots and on a pile.
        for (int taps = 0; taps < 5; taps++)
        {
            Assert.True(person.WaitForTurn(), "the match stalled");
            person.Tap(person.CardView(BlackLadyPerson.CardOf(person.Choices()[0])));
        }
        // The person's turn again: nothing is under way.
        Assert.True(person.WaitForTurn());
        string position = BlackLadyPrint.Of(person.State);
        string seen = Seen(table);

        person.shell.Tap("Menu");
        person.shell.Tap("Save & Quit");
        Assert.True(table.IsDestroyed);
        Assert.True(person.shell.controller.mainMenu!.ActiveSelf);
        person.shell.Tap("Hearts");
        person.shell.Tap("Continue");

        BlackLadyGamemode again = person.Table;
        Assert.NotSame(table, again);
        Assert.Equal(position, BlackLadyPrint.Of(person.State));
        Assert.Equal(seen, Seen(again));
    }

    [Fact]
    public void Passed_cards_wait_face_down_before_their_receiver_and_the_cards_received_turn_face_up()
    {
        using var person = new BlackLadyPerson();
        BlackLadyGamemode table = person.StartNewMatch();
        WorldLabel round = table.GetComponentInChildren<BlackLadyRound>()!.text!;
        Assert.Equal("Round 1 - Pass 3 left", round.Text);

        var passed = new List<BlackLadyCard>();
        for (int i = 0; i < Deal.PASS; i++)
        {
            Assert.True(person.WaitForTurn());
            BlackLadyCard view = person.CardView(BlackLadyPerson.CardOf(Assert.IsType<Pass>(person.Choices()[0])));
            person.Tap(view);
            passed.Add(view);
            // To the left is the next seat in playing order.
            Assert.Same(table.Tricks[1], view.SceneObject.Parent);
            Assert.False(view.cardBase!.Shown);
        }
        Assert.True(person.shell.RunUntilWall(() => person.State.Passed.All(p => p.Count == 0), 20), "the passed cards were never taken");

        Assert.All(passed, v =>
        {
            Assert.Same(table.Hands[1], v.SceneObject.Parent);
            Assert.False(v.cardBase!.Shown);
        });
        // The human was dealt slots 0 to 12; the others came from the right.
        BlackLadyCard[] received = person.CardViews.Where(v => person.State.Hands[0].Contains(v.slot) && v.slot >= Deal.HAND).ToArray();
        Assert.Equal(Deal.PASS, received.Length);
        Assert.All(received, v =>
        {
            Assert.Same(table.Hands[0], v.SceneObject.Parent);
            Assert.True(v.cardBase!.Shown);
        });
        Assert.Equal("", round.Text);
        Assert.All(table.GetComponentsInChildren<BlackLadyScore>(), s => Assert.Equal("0 pts", s.text!.Text));
    }

    [Fact]
    public void With_computers_only_every_card_but_those_being_passed_shows_face_up_and_none_is_grey_through_a_whole_deal()
    {
        using var person = new BlackLadyPerson();
        BlackLadyGamemode table = person.StartNewMatch(computersOnly: true);
        Assert.Equal(-1, table.Perspective);

        Assert.True(person.shell.RunUntilWall(() =>
        {
            Deal deal = person.State;
            Assert.All(person.CardViews, v =>
            {
                // A passed card waits face down for its receiver to take it, whoever watches.
                bool waiting = deal.Passed.Any(p => p.Contains(v.slot));
                Assert.True(v.cardBase!.Shown != waiting, $"{v.card} is face {(waiting ? "up" : "down")}");
                Assert.Equal(Colour.White, v.cardBase.spriteRenderer!.Colour);
            });
            return deal.GameOver;
        }, 30), "the deal never ended");

        // The deal's points and the new totals, out of 100.
        Deal deal = person.State;
        foreach (BlackLadyScore score in table.GetComponentsInChildren<BlackLadyScore>())
        {
            int p = score.perspective;
            Assert.Equal($"{deal.Penalty[p]}/100 pts (+{deal.RoundPenalty[p]})", score.text!.Text);
        }
        Assert.True(person.IsShowing("Next Round"));
    }

    /// <summary>What the table shows: every card's place, side, tint and drawing order, and every label.</summary>
    private static string Seen(BlackLadyGamemode table)
    {
        IEnumerable<string> cards = table.GetComponentsInChildren<BlackLadyCard>(includeInactive: true)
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
