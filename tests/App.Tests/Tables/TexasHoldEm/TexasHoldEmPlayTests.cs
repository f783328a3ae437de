using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.TexasHoldEm;
using Deal = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace App.Tests.Tables.TexasHoldEm;

/// <summary>
/// The Texas Hold'Em table in the app, played by a person who presses the betting buttons. In a
/// whole match of five hands the person folds in the third hand; otherwise bets or raises first in
/// each betting round, then calls or checks.
/// </summary>
public sealed class TexasHoldEmPlayTests : TableScenarios<TexasHoldEmPerson, TexasHoldEmGamemode, Deal, TexasHoldEmCard>
{
    private int hands = 1;
    private int presses;
    private int folds;
    private readonly HashSet<(int, Deal.Stage)> raisedIn = [];

    protected override void OnMatchStart(TexasHoldEmPerson person) => Assert.Equal("Round 1/5", person.RoundText);

    protected override void OnTurn(TexasHoldEmPerson person)
    {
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

    protected override void OnDealOver(TexasHoldEmPerson person)
    {
        if (person.IsShowing("Next Round"))
        {
            HandOverLaidOut(person);
        }
    }

    protected override void OnNextRound(TexasHoldEmPerson person)
    {
        hands++;
        Assert.Equal(hands - 1, person.State.Round);
        if (person.State.CurrentStage == Deal.Stage.Preflop)
        {
            Assert.Equal($"Round {hands}/5", person.RoundText);
        }
    }

    protected override void OnMatchOver(TexasHoldEmPerson person, Deal end)
    {
        Assert.Equal(end.Round + 1, hands);
        Assert.True(hands == 5 || end.Chips.Count(c => c <= 0) > 2, $"the match ended after {hands} hands: {person.Print(end)}");
        Assert.True(presses >= hands, $"the person pressed only {presses} buttons in {hands} hands");
        Assert.True(folds <= 1 || hands < 3);
        HandOverLaidOut(person);
        // The score kept is the chips of a won match.
        Assert.Equal(person.Table.GetWinners(end).Contains(0) ? end.Chips[0] : 0, person.Stats.BestScore.Val);
    }

    /// <summary>Calls and checks until a decision after the flop, with chips in the pot.</summary>
    protected override void PlayIntoMatch(TexasHoldEmPerson person)
    {
        Assert.True(person.WaitForTurn());
        while (!(person.MoveButtons().Count > 0 && person.State.CurrentStage != Deal.Stage.Preflop))
        {
            if (person.IsShowing("Next Round"))
            {
                person.Press("Next Round");
                person.shell.Settle();
            }
            else if (person.MoveButtons().Count > 0)
            {
                person.Act();
            }
            Assert.True(person.WaitForTurn(), "the flop never came: " + person.Print(person.State));
        }
    }

    protected override void OnSaved(TexasHoldEmPerson person)
    {
        Assert.True(person.RunUntil(() => person.ChipsAtRest));
        Assert.Contains("Pot", person.Seen());
    }

    /// <summary>The chips fly to their stacks again as the table is rebuilt.</summary>
    protected override void OnContinued(TexasHoldEmPerson person)
    {
        Assert.True(person.WaitForTurn());
        Assert.True(person.RunUntil(() => person.ChipsAtRest));
    }

    [Fact]
    public void Folding_lays_the_hole_cards_on_the_deck_and_greys_the_board_and_undo_takes_the_fold_back()
    {
        // Computers that think long enough for the person to reach the undo button first.
        using var person = new TexasHoldEmPerson(thinkSeconds: 0.5f);
        TexasHoldEmGamemode table = person.StartNewMatch(rounds: "1000");
        Assert.True(person.WaitForTurn());
        Assert.Equal("Round 1/1000", person.RoundText);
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
            Assert.True(person.WaitForTurn(), "the flop never came: " + person.Print(person.State));
        }
        Assert.True(person.RunUntil(() => person.ChipsAtRest));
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
        Assert.True(person.RunUntil(() => person.ChipsAtRest));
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
