using System.Globalization;
using App.Tests.Tables.Shared;
using CardTable.Host;
using Deal = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace App.Tests.Tables.TexasHoldEm;

/// <summary>A person at the Texas Hold'Em table, who presses the betting buttons that show: a call or a check.</summary>
public sealed class TexasHoldEmPerson(float thinkSeconds) : TablePerson<TexasHoldEmGamemode, Deal, TexasHoldEmCard>(TexasHoldEmTable.Template, thinkSeconds)
{
    public TexasHoldEmPerson()
        : this(0)
    {
    }

    public override string MenuName => "Texas Hold'Em";

    protected override string CardText(TexasHoldEmCard view) => view.card.ToString();

    public override TexasHoldEmGamemode StartNewMatch(bool computersOnly = false) => StartNewMatch("5");

    /// <summary>Opens the game from the main menu, picks the number of hands and starts a new match.</summary>
    public TexasHoldEmGamemode StartNewMatch(string rounds)
    {
        shell.Tap(MenuName);
        Choose("Rounds", rounds);
        Assert.Equal(rounds, shell.ChosenOption("Rounds"));
        shell.Tap("New");
        return Table;
    }

    public override void Act()
    {
        List<string> buttons = MoveButtons();
        Press(buttons.Contains("Call") ? "Call" : "Check");
    }

    public TexasHoldEmCard CardInSlot(int slot) => CardViews.Single(v => v.slot == slot);

    public TexasHoldEmHint Hint(int seat) => Table.GetComponentsInChildren<TexasHoldEmHint>(includeInactive: true).Single(h => h.perspective == seat);

    public string RoundText => Table.GetComponentInChildren<TexasHoldEmRound>(includeInactive: true)!.text!.Text;

    /// <summary>The betting buttons the person sees now, in their order on the screen.</summary>
    public List<string> MoveButtons() =>
        Host.VisibleButtons().Where(b => b.GetComponentInParent<MoveList>() is not null).Select(b => b.LabelText).ToList();

    /// <summary>Whether every chip has landed: the stacks show what they hold.</summary>
    public bool ChipsAtRest => Table.GetComponentsInChildren<ChipStackBase>(includeInactive: true).All(s => !s.Flying);

    /// <summary>The person bets with the buttons: its turn, and the buttons up.</summary>
    public override bool MayAct() => PersonToMove() && MoveButtons().Count > 0;

    /// <summary>Presses the button that reads the caption.</summary>
    public void Press(string caption) => Assert.True(Host.TapButton(caption), $"the button \"{caption}\" did not take the tap");

    public override string Print(Deal deal) => string.Format(CultureInfo.InvariantCulture,
        "round {0} stage {1} turn {2} chips {3} bets {4} pot {5} status {6} moves {7}",
        deal.Round, deal.CurrentStage, deal.CurrentPlayer, string.Join(",", deal.Chips), string.Join(",", deal.Bets), deal.Pot,
        string.Join(",", deal.Status), string.Join(",", deal.Moves.Select(m => m.MoveID)));

    /// <summary>What the table shows: each card's place, side and tint; every label and stack; the buttons offered.</summary>
    public override string Seen()
    {
        var lines = CardViews.OrderBy(c => c.card.ToString(), StringComparer.Ordinal).Select(c => SlotLine(c, c.slot)).ToList();
        lines.AddRange(Table.GetComponentsInChildren<ChipStackBase>(includeInactive: true)
            .Select(s => $"{s.SceneObject.Name} {s.amount} '{s.text!.Text}' {s.spriteRenderer!.Enabled}"));
        lines.AddRange(Table.GetComponentsInChildren<TexasHoldEmHint>(includeInactive: true)
            .Select(h => $"hint {h.perspective} '{h.text!.Text}' {h.text.Colour} {h.handShown}"));
        lines.Add("round '" + RoundText + "'");
        lines.AddRange(ButtonLines());
        return string.Join("\n", lines);
    }
}
