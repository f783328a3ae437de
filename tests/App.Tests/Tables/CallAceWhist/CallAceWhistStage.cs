using CardTable.Host;
using ismcts;
using Deal = ismcts_games.CallAceWhist.CallAceWhist;

namespace App.Tests.Tables.CallAceWhist;

/// <summary>
/// The Call-Ace Whist table built from its template with no match of its own: the tests hand its
/// views deals they play themselves, refreshing them and telling them each move as the table does
/// during a replay.
/// </summary>
public sealed class CallAceWhistStage : IDisposable
{
    public readonly HeadlessHost host = new();
    public readonly CallAceWhistGamemode table;

    public CallAceWhistStage()
    {
        PowerPrefs.NewTempPrefStore();
        table = host.Scene.Instantiate(CallAceWhistTable.Template).GetComponent<CallAceWhistGamemode>()!;
    }

    public void Dispose() => host.Dispose();

    public IEnumerable<CallAceWhistCard> Cards => table.GetComponentsInChildren<CallAceWhistCard>(includeInactive: true);

    public CallAceWhistCard CardInSlot(int slot) => Cards.Single(c => c.slot == slot);

    public string Line(int seat) =>
        table.GetComponentsInChildren<CallAceWhistScore>(includeInactive: true).Single(s => s.perspective == seat).text!.Text;

    public string Info => table.GetComponentInChildren<CallAceWhistInfo>(includeInactive: true)!.text!.Text;

    /// <summary>The game's own views; the shared ones (avatars, panel, tutorial) need a running match.</summary>
    private IEnumerable<Effect<Deal, CallAceWhistGamemode>> Views =>
        table.GetComponentsInChildren<Effect<Deal, CallAceWhistGamemode>>(includeInactive: true);

    public void Show(Deal deal, int player = 0)
    {
        foreach (Effect<Deal, CallAceWhistGamemode> view in Views)
        {
            view.OnInfo(deal, new PixelImage?[Deal.PLAYERS], ["You", "West", "North", "East"], player);
        }
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made.</summary>
    public void Play(Deal deal, params string[] moveIds)
    {
        foreach (string id in moveIds)
        {
            Move? move = deal.FindMove(id);
            Assert.True(move is not null, $"{id} is not legal; legal: {string.Join(" ", deal.Moves.Select(m => m.MoveID))}");
            Apply(deal, move);
        }
    }

    /// <summary>Plays the first legal move until the condition holds.</summary>
    public void PlayUntil(Deal deal, Func<Deal, bool> done)
    {
        while (!done(deal))
        {
            Assert.False(deal.GameOver, "the deal ended first");
            Apply(deal, deal.Moves[0]);
        }
    }

    private void Apply(Deal deal, Move move)
    {
        var before = (Deal)deal.Clone();
        deal.Move(move);
        foreach (Effect<Deal, CallAceWhistGamemode> view in Views)
        {
            view.OnMove(before, move, deal, 0, Gamemode.Animate.DontAnimate);
        }
    }
}
