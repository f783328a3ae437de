using System.Numerics;
using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using Deal = ismcts_games.CallAceWhist.CallAceWhist;

namespace App.Tests.Tables.CallAceWhist;

/// <summary>A person at the Call-Ace Whist table, who bids whatever is cheapest, presses the first button offered and taps the leftmost card it may.</summary>
public sealed class CallAceWhistPerson() : TablePerson<CallAceWhistGamemode, Deal, CallAceWhistCard>(CallAceWhistTable.Template)
{
    public override string MenuName => "Call-Ace Whist";

    protected override string CardText(CallAceWhistCard view) => view.card.ToString();

    public CallAceWhistCard CardInSlot(int slot) => CardViews.Single(c => c.slot == slot);

    public IEnumerable<CallAceWhistScore> Lines =>
        Table.SceneObject.GetComponentsInChildren<CallAceWhistScore>(includeInactive: true).OrderBy(s => s.perspective);

    public string LineText(int seat) => Lines.Single(s => s.perspective == seat).text!.Text;

    public string InfoText => Table.SceneObject.GetComponentInChildren<CallAceWhistInfo>(includeInactive: true)!.text!.Text;

    public override CallAceWhistGamemode StartNewMatch(bool computersOnly = false)
    {
        shell.Tap(MenuName);
        shell.Tap("New");
        return Table;
    }

    public override void Act()
    {
        Deal state = State;
        if (state.Moves.Any(Table.ListMove))
        {
            TapMove(state.Moves.FirstOrDefault(m => m is ismcts_games.CallAceWhist.BidMake) ?? state.Moves.First(Table.ListMove));
            return;
        }
        Tap(Tappable(state)[0]);
    }

    /// <summary>The person's cards a tap chooses, leftmost first.</summary>
    public CallAceWhistCard[] Tappable(Deal state) =>
        CardViews.Where(c => c.clickMove is not null && state.Hands[0].Contains(c.slot)).OrderBy(c => c.cardBase!.HandSort).ToArray();

    /// <summary>On the strip its right neighbour leaves uncovered, as wide as the hand's scale makes it.</summary>
    protected override Vector3 AimAt(CardEffectBase card) =>
        card.SceneObject.Position - card.SceneObject.Right * ShowingStripCentre * card.SceneObject.LossyScale.X;

    /// <summary>Everything the table shows: where each card lies, face and tint; the labels; the buttons offered.</summary>
    public override string Seen()
    {
        var lines = new List<string> { Print(State), "info " + InfoText };
        lines.AddRange(Lines.Select(s => $"line {s.perspective} {s.text!.Text}"));
        lines.AddRange(CardViews.OrderBy(c => c.slot).Select(c => SlotLine(c, c.slot) + " tap " + (c.clickMove ?? "-")));
        lines.AddRange(ButtonLines());
        return string.Join("\n", lines);
    }

    public override string Print(Deal state) =>
        $"round {state.Round} stage {state.CurrentStage} turn {state.CurrentPlayer} declarer {state.Declarer} partner {state.Partner} "
        + $"bid {state.Bid} trump {state.Trump} points {string.Join(",", state.Points)} moves {string.Join(",", state.Moves.Select(m => m.MoveID))}";
}
