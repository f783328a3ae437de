using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.OhHell;
using Deal = ismcts_games.OhHell.OhHell;

namespace App.Tests.Tables.OhHell;

/// <summary>A person at the Oh Hell table, who presses the bid buttons that show and taps the first card it may.</summary>
public sealed class OhHellPerson() : TablePerson<OhHellGamemode, Deal, OhHellCard>(OhHellTable.Template)
{
    public const string ReversedRow = "1 card round reversed";

    public override string MenuName => "Oh Well";

    protected override string CardText(OhHellCard view) => view.card.ToString();

    /// <summary>The match the person starts has the reversed one-card deal, the other rows left as they are.</summary>
    public override OhHellGamemode StartNewMatch(bool computersOnly = false)
    {
        shell.Tap(MenuName);
        Choose(ReversedRow, "Yes");
        shell.Tap("New");
        return Table;
    }

    public override void Act()
    {
        Move choice = Choices()[0];
        if (choice is Bid)
        {
            Assert.True(Host.TapButton(choice.PrivateNamePrior), $"the button {choice.PrivateNamePrior} did not take the tap");
            return;
        }
        Deal state = State;
        // The reversed one-card deal's card is played unseen: the only one in the hand.
        Tap(choice is PlayCard play ? CardViews.Single(v => v.card == play.card) : CardViews.Single(v => state.Hands[0].Contains(v.slot)));
    }

    public OhHellCard CardInSlot(int slot) => CardViews.Single(v => v.slot == slot);

    public string BidLine(int seat) => Table.GetComponentsInChildren<OhHellScore>().Single(s => s.perspective == seat).text!.Text;

    public string Scoreboard => Table.GetComponentInChildren<OhHellScoreboard>()!.text!.Text;

    /// <summary>The person's legal moves now, when it is the person's turn and nothing holds the table.</summary>
    public List<Move> Choices() => PersonToMove() ? State.Moves.ToList() : [];

    /// <summary>The captions of the move buttons that show.</summary>
    public List<string> MoveButtons() =>
        Table.GetComponentInChildren<MoveList>(includeInactive: true)!.SceneObject.ActiveInHierarchy
            ? Host.VisibleButtons().Select(b => b.LabelText ?? "").Where(t => t.StartsWith("Bid ", StringComparison.Ordinal)).ToList()
            : [];

    /// <summary>A card to tap, or every bid button showing.</summary>
    public override bool MayAct()
    {
        List<Move> choices = Choices();
        return choices.Count > 0 && (choices[0] is not Bid || MoveButtons().Count == choices.Count);
    }

    public override string Print(Deal deal) => string.Join(" | ",
        $"round {deal.Round} stage {deal.CurrentStage} turn {deal.CurrentPlayer}",
        "hands " + string.Join(" / ", deal.Hands.Select(h => string.Join(" ", h.ToArray().Select(s => deal.Cards[s])))),
        "trick " + string.Join(" ", deal.Trick.Select(s => deal.Cards[s])),
        "bids " + string.Join(" ", deal.Bids),
        "tricks " + string.Join(" ", deal.Tricks),
        "points " + string.Join(" ", deal.Points));
}
