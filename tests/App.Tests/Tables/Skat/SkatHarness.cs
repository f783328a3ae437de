using System.Numerics;
using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.Skat;

namespace App.Tests.Tables.Skat;

/// <summary>A person at the Skat table, who bids on and declares a grand, taking the skat, and plays the leftmost card it may.</summary>
public sealed class SkatHarness(float thinkSeconds) : TablePerson<SkatGamemode, ismcts_games.Skat.Skat, SkatCard>(SkatTable.Template, thinkSeconds)
{
    public const string RamschRow = "Play Ramsch when all pass?";

    public SkatHarness()
        : this(0)
    {
    }

    public override string MenuName => "Skat";

    protected override string CardText(SkatCard view) => view.card.ToString();

    public SkatCard Card(string text) => CardViews.Single(c => c.card.ToString() == text);

    public SkatCard CardInSlot(int slot) => CardViews.Single(c => c.slot == slot);

    public IEnumerable<SkatScore> Scores => Table.SceneObject.GetComponentsInChildren<SkatScore>(includeInactive: true).OrderBy(s => s.perspective);

    public string ScoreText(int seat) => Scores.Single(s => s.perspective == seat).text!.Text;

    public string BidText => Table.SceneObject.GetComponentInChildren<SkatBid>(includeInactive: true)!.text!.Text;

    public override SkatGamemode StartNewMatch(bool computersOnly = false)
    {
        StartMatch(ramsch: true, computersOnly);
        return Table;
    }

    /// <summary>Opens Skat from the main menu and starts a new match with the chosen options, as a person would.</summary>
    public void StartMatch(bool ramsch = true, bool computersOnly = false)
    {
        shell.Tap(MenuName);
        Choose(RamschRow, ramsch ? "Yes" : "No");
        Choose("Mode", computersOnly ? "CPU Only" : "Singleplayer");
        shell.Tap("New");
        Assert.IsType<SkatGamemode>(shell.Table);
    }

    /// <summary>Declares a grand at whatever is bid, taking the skat and laying the first two cards away; plays the leftmost card it may.</summary>
    public override void Act()
    {
        ismcts_games.Skat.Skat state = State;
        if (state.Moves.Any(Table.ListMove))
        {
            string id = state.FindMove("take_skat")?.MoveID ?? state.FindMove("declare_grand")?.MoveID ?? state.FindMove("respond")?.MoveID
                ?? state.Moves.FirstOrDefault(m => m is Call)?.MoveID ?? state.Moves.First(Table.ListMove).MoveID;
            TapMove(id);
            return;
        }
        Tap(CardViews.Where(c => c.clickMove is not null).OrderBy(c => c.cardBase!.HandSort).First());
    }

    /// <summary>
    /// Hands fan out to the right, each card covering the one before it but for a strip at its
    /// left, so the person aims at that strip.
    /// </summary>
    protected override Vector3 AimAt(CardEffectBase card) =>
        card.SceneObject.Position - new Vector3(CardLook.IndexWidth * card.SceneObject.LossyScale.X, 0, 0);

    /// <summary>Runs frames until the card has eased to its place.</summary>
    public void Settle(SkatCard card) =>
        Assert.True(Host.RunUntil(() => Vector3.Distance(card.cardBase!.SceneObject.Position, card.cardBase.TargetPosition) < 0.01f, 3),
            $"the {card.card} never came to rest");

    /// <summary>Applies a move for whichever seat is to move, as the table applies a computer's answer.</summary>
    public void Play(string moveId) =>
        Assert.True(Table.Move(moveId, Gamemode.EnforcePerspective.No, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.No, Gamemode.DoSaveGame.Yes),
            $"{moveId} was refused; legal: {string.Join(", ", State.Moves.Select(m => m.MoveID))}");

    /// <summary>
    /// Runs the auction so that the seat becomes the declarer at 18: it calls or holds, every other
    /// seat passes. The human's own bids and passes go through the buttons.
    /// </summary>
    public void MakeDeclarer(int seat)
    {
        while (State.CurrentStage == ismcts_games.Skat.Skat.Stage.Bid)
        {
            bool mine = State.CurrentPlayer == seat;
            string move = !mine ? "pass" : State.FindMove("respond") is not null ? "respond" : State.Moves.First(m => m is Call).MoveID;
            Act(move);
        }
        Assert.Equal(seat, State.Declarer);
    }

    /// <summary>The human's moves through the buttons, the others' straight to the table.</summary>
    public void Act(string moveId)
    {
        if (State.CurrentPlayer == Table.Perspective)
        {
            TapMove(moveId);
        }
        else
        {
            Play(moveId);
        }
    }

    public override void Dispose()
    {
        // A search still thinking stops with its table.
        foreach (SceneObject root in Host.Scene.Roots.ToArray())
        {
            root.Destroy();
        }
        shell.Dispose();
    }

    /// <summary>Everything the table shows: where each card lies, face and tint; the labels; the buttons offered.</summary>
    public override string Seen()
    {
        var lines = new List<string> { Print(State), "bid " + BidText };
        lines.AddRange(Scores.Select(s => $"score {s.perspective} {s.text!.Text}"));
        lines.AddRange(CardViews.OrderBy(c => c.slot).Select(c => SlotLine(c, c.slot) + " tap " + (c.clickMove ?? "-")));
        lines.AddRange(ButtonLines());
        return string.Join("\n", lines);
    }

    public override string Print(ismcts_games.Skat.Skat state) =>
        $"round {state.Round} stage {state.CurrentStage} turn {state.CurrentPlayer} declarer {state.Declarer} bid {state.BidValue} "
        + $"score {string.Join(",", state.Score)} moves {string.Join(",", state.Moves.Select(m => m.MoveID))}";
}
