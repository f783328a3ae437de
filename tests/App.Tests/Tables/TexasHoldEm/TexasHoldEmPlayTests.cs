using CardTable.Host;
using ismcts;
using ismcts_games.TexasHoldEm;
using Deal = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace App.Tests.Tables.TexasHoldEm;

/// <summary>The Texas Hold'Em table in the app, played by a person who presses the betting buttons.</summary>
public sealed class TexasHoldEmPlayTests
{
    [Fact]
    public void A_person_finishes_a_match_of_five_hands_by_pressing_the_buttons_and_the_match_counts_as_played()
    {
        using var person = new TexasHoldEmPerson();
        TexasHoldEmGamemode table = person.StartNewMatch();
        Difficulty difficulty = table.Difficulty!;
        Assert.Equal("Round 1/5", person.RoundText);
        int hands = 1;
        int presses = 0;
        int folds = 0;
        var raisedIn = new HashSet<(int, Deal.Stage)>();

        while (true)
        {
            Assert.True(person.WaitForTurn(), "the match stalled: " + TexasHoldEmPerson.Describe(person.State));
            if (person.IsShowing("New Game"))
            {
                break;
            }
            if (person.IsShowing("Next Round"))
            {
                HandOverLaidOut(person);
                person.Press("Next Round");
                person.shell.Settle();
                hands++;
                Assert.Equal(hands - 1, person.State.Round);
                if (person.State.CurrentStage == Deal.Stage.Preflop)
                {
                    Assert.Equal($"Round {hands}/5", person.RoundText);
                }
                continue;
            }

            Deal state = person.State;
            Assert.Equal(0, state.CurrentPlayer);
            ChipsMatch(person, state);
            HoleCardsLaidOut(person, state);
            // The buttons are the legal moves, in their order.
            List<string> buttons = person.MoveButtons();
            Assert.Equal(state.Moves.Select(m => m.PrivateNamePrior), buttons);
            // The others' hands stay unnamed until the showdown.
            for (int seat = 1; seat < Deal.PLAYERS; seat++)
            {
                Assert.Contains(person.Hint(seat).text!.Text, new[] { "", "Dealer" });
            }

            // Folds in the third hand; otherwise bets or raises first in each betting round, then calls or checks.
            string choice;
            if (state.Round == 2)
            {
                choice = "Fold";
                folds++;
            }
            else
            {
                bool first = raisedIn.Add((state.Round, state.CurrentStage));
                choice = first && buttons.Contains("Raise") ? "Raise"
                    : first && buttons.Contains("Bet") ? "Bet"
                    : buttons.Contains("Call") ? "Call" : "Check";
            }
            Move move = state.Moves.Single(m => m.PrivateNamePrior == choice);
            int before = person.SavedMoves().Length;
            person.Press(choice);
            presses++;
            // The computers may answer within the same frame; the person's move comes after those before it.
            Assert.Equal(move.MoveID, person.SavedMoves()[before]);
        }

        Deal end = person.State;
        Assert.True(end.GameOver);
        Assert.Null(end.NextRound());
        Assert.Equal(end.Round + 1, hands);
        Assert.True(hands == 5 || end.Chips.Count(c => c <= 0) > 2, $"the match ended after {hands} hands: {TexasHoldEmPerson.Describe(end)}");
        Assert.True(presses >= hands, $"the person pressed only {presses} buttons in {hands} hands");
        Assert.True(folds <= 1 || hands < 3);
        HandOverLaidOut(person);

        Gamemode.Stats stats = table.GetStats(difficulty);
        Assert.Equal(1, stats.GamesPlayed.Val);
        Assert.False(stats.HasSaveData);
        bool won = table.GetWinners(end).Contains(0);
        Assert.Equal(won ? 1 : 0, stats.GamesWon.Val);
        Assert.Equal(won ? "You win!" : "Too bad...", table.GetComponentInChildren<MetaButtons>()!.endText!.Text);
        // The score kept is the chips of a won match.
        Assert.Equal(won ? end.Chips[0] : 0, stats.BestScore.Val);
    }

    [Fact]
    public void Folding_lays_the_hole_cards_on_the_deck_and_greys_the_board_and_undo_takes_the_fold_back()
    {
        // Computers that think long enough for the person to reach the undo button first.
        using var person = new TexasHoldEmPerson(thinkSeconds: 0.5f);
        TexasHoldEmGamemode table = person.StartNewMatch();
        Assert.True(person.WaitForTurn());
        // Blinds and the computers' moves are not the person's to take back.
        Assert.False(table.CanUndo);

        // Calls and checks until the flop is on the table.
        while (!(person.MoveButtons().Count > 0 && person.State.CurrentStage != Deal.Stage.Preflop))
        {
            if (person.IsShowing("Next Round"))
            {
                person.Press("Next Round");
                person.shell.Settle();
            }
            else if (person.MoveButtons() is { Count: > 0 } buttons)
            {
                person.Press(buttons.Contains("Call") ? "Call" : "Check");
            }
            Assert.True(person.WaitForTurn(), "the flop never came: " + TexasHoldEmPerson.Describe(person.State));
        }
        Assert.True(person.RunUntilWall(() => person.ChipsAtRest, 5));
        Deal state = person.State;
        string seen = person.Seen();
        string hand = state.GetBestHand(0, out _, out _)!;
        Assert.Equal(hand, person.Hint(0).text!.Text);
        TexasHoldEmCard[] hole = [person.CardInSlot(0), person.CardInSlot(1)];

        person.Press("Fold");

        Assert.All(hole, c =>
        {
            Assert.Same(table.Deck, c.SceneObject.Parent);
            Assert.False(c.cardBase!.Shown);
        });
        Assert.Equal("", person.Hint(0).text!.Text);
        TexasHoldEmCard[] faceUp = person.CardViews.Where(c => c.cardBase!.Shown).ToArray();
        Assert.True(faceUp.Length >= 3, "the flop does not show");
        Assert.All(faceUp, c => Assert.Equal(Colour.Grey, c.cardBase!.spriteRenderer!.Colour));
        Assert.True(table.CanUndo);

        person.shell.Tap("Undo");

        Assert.Equal(0, person.State.CurrentPlayer);
        Assert.NotEqual(Deal.PlayerStatus.Folded, person.State.Status[0]);
        Assert.True(person.WaitForTurn());
        Assert.Equal(seen, person.Seen());
    }

    [Fact]
    public void Quitting_and_continuing_from_the_game_dialog_brings_back_the_same_table()
    {
        using var person = new TexasHoldEmPerson();
        TexasHoldEmGamemode table = person.StartNewMatch(rounds: "1000");
        Assert.True(person.WaitForTurn());
        Assert.Equal("Round 1/1000", person.RoundText);

        // Calls and checks until a decision after the flop, with chips in the pot.
        while (!(person.MoveButtons().Count > 0 && person.State.CurrentStage != Deal.Stage.Preflop))
        {
            if (person.IsShowing("Next Round"))
            {
                person.Press("Next Round");
                person.shell.Settle();
            }
            else if (person.MoveButtons() is { Count: > 0 } buttons)
            {
                person.Press(buttons.Contains("Call") ? "Call" : "Check");
            }
            Assert.True(person.WaitForTurn(), "the flop never came: " + TexasHoldEmPerson.Describe(person.State));
        }
        Assert.True(person.RunUntilWall(() => person.ChipsAtRest, 5));
        string position = TexasHoldEmPerson.Describe(person.State);
        string seen = person.Seen();
        Assert.Contains("Pot", seen);

        person.shell.Tap("Menu");
        person.shell.Tap("Save & Quit");
        Assert.True(table.IsDestroyed);
        person.shell.Tap("Texas Hold'Em");
        person.shell.Tap("Continue");

        Assert.NotSame(table, person.Table);
        Assert.Equal(position, TexasHoldEmPerson.Describe(person.State));
        Assert.True(person.WaitForTurn());
        Assert.Equal(seen, person.Seen());
    }

    /// <summary>Every stack holds what the rules say: the seats' chips, this round's bets and the pot.</summary>
    private static void ChipsMatch(TexasHoldEmPerson person, Deal state)
    {
        TexasHoldEmGamemode table = person.Table;
        for (int seat = 0; seat < Deal.PLAYERS; seat++)
        {
            Assert.Equal(state.Chips[seat], table.PlayerChips[seat].amount);
            Assert.Equal(state.Bets[seat], table.BetChips[seat].amount);
        }
        Assert.Equal(state.Pot, table.Pot!.amount);
    }

    /// <summary>The person's hole cards lie face up in the person's hand; every other seat's face down in its own.</summary>
    private static void HoleCardsLaidOut(TexasHoldEmPerson person, Deal state)
    {
        for (int seat = 0; seat < Deal.PLAYERS; seat++)
        {
            if (state.Status[seat] == Deal.PlayerStatus.Folded)
            {
                continue;
            }
            for (int i = 0; i < 2; i++)
            {
                TexasHoldEmCard card = person.CardInSlot(state.Hands[seat, i]);
                Assert.Same(person.Table.Hands[seat], card.SceneObject.Parent);
                Assert.Equal(seat == 0, card.cardBase!.Shown);
            }
        }
    }

    /// <summary>
    /// A finished hand: folded hands face down on the deck; the hands still in face up after a
    /// showdown, still in their places otherwise; the board face up on its spots; the pot paid out.
    /// </summary>
    private static void HandOverLaidOut(TexasHoldEmPerson person)
    {
        Assert.True(person.RunUntilWall(() => person.ChipsAtRest, 5));
        Deal state = person.State;
        TexasHoldEmGamemode table = person.Table;
        bool showdown = state.Status.Count(s => s != Deal.PlayerStatus.Folded) > 1;
        for (int seat = 0; seat < Deal.PLAYERS; seat++)
        {
            if (state.Hands[seat, 0] < 0)
            {
                continue;
            }
            bool folded = state.Status[seat] == Deal.PlayerStatus.Folded;
            for (int i = 0; i < 2; i++)
            {
                TexasHoldEmCard card = person.CardInSlot(state.Hands[seat, i]);
                Assert.Same(folded ? table.Deck : table.Hands[seat], card.SceneObject.Parent);
                Assert.Equal(!folded && (seat == 0 || showdown), card.cardBase!.Shown);
            }
        }
        for (int i = 0; i < 5; i++)
        {
            if (state.Table[i] >= 0)
            {
                TexasHoldEmCard card = person.CardInSlot(state.Table[i]);
                Assert.Same(table.Table[i], card.SceneObject.Parent);
                Assert.True(card.cardBase!.Shown);
            }
        }
        Assert.Equal(0, table.Pot!.amount);
        Assert.Equal("", table.Pot.text!.Text);
        ChipsMatch(person, state);
        for (int seat = 0; seat < Deal.PLAYERS; seat++)
        {
            Assert.Equal(TexasHoldEmTable.ChipPrefix + state.Chips[seat].ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
                table.PlayerChips[seat].text!.Text == "" ? "$0" : table.PlayerChips[seat].text!.Text);
        }
        if (showdown)
        {
            // The winners of the last pot level paid stand out.
            Assert.Contains(Enumerable.Range(0, Deal.PLAYERS), seat => person.Hint(seat).text!.Colour == TexasHoldEmTable.WinnerColour);
        }
    }
}
