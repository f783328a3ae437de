using CardTable.Host;
using ismcts;
using Deal = ismcts_games.GermanWhist.GermanWhist;

namespace App.Tests.Tables.GermanWhist;

/// <summary>
/// The German Whist table built from its template with no match of its own: the tests hand its
/// views deals they make themselves, refreshing them and telling them each move as the table
/// does during a replay.
/// </summary>
public sealed class GermanWhistStage : IDisposable
{
    public readonly HeadlessHost host = new();
    public readonly GermanWhistGamemode table;

    public GermanWhistStage()
    {
        PowerPrefs.NewTempPrefStore();
        table = host.Scene.Instantiate(GermanWhistTable.Template).GetComponent<GermanWhistGamemode>()!;
    }

    public void Dispose() => host.Dispose();

    public IEnumerable<GermanWhistCard> Cards => table.GetComponentsInChildren<GermanWhistCard>(includeInactive: true);

    public string Line(int seat) => table.GetComponentsInChildren<GermanWhistScore>(includeInactive: true).Single(s => s.perspective == seat).text!.Text;

    public string Info => table.GetComponentInChildren<GermanWhistInfo>(includeInactive: true)!.text!.Text;

    /// <summary>The game's own views; the shared ones (avatars, panel, tutorial) need a running match.</summary>
    private IEnumerable<Effect<Deal, GermanWhistGamemode>> Views => table.GetComponentsInChildren<Effect<Deal, GermanWhistGamemode>>(includeInactive: true);

    public void Show(Deal deal, int player = 0)
    {
        foreach (Effect<Deal, GermanWhistGamemode> view in Views)
        {
            view.OnInfo(deal, new PixelImage?[Deal.PLAYERS], ["You", "Anna"], player);
        }
    }

    /// <summary>Applies one move by identifier, which must be legal; gives what the table's tutorials say after it.</summary>
    public string[] Play(Deal deal, string moveId, int player = 0)
    {
        Move? move = deal.FindMove(moveId);
        Assert.True(move is not null, $"{moveId} is not legal; legal: {string.Join(" ", deal.Moves.Select(m => m.MoveID))}");
        return Apply(deal, move, player);
    }

    /// <summary>Applies the first legal move; gives what the table's tutorials say after it.</summary>
    public string[] Step(Deal deal, int player = 0) => Apply(deal, deal.Moves[0], player);

    private string[] Apply(Deal deal, Move move, int player)
    {
        var before = (Deal)deal.Clone();
        deal.Move(move);
        foreach (Effect<Deal, GermanWhistGamemode> view in Views)
        {
            view.OnMove(before, move, deal, player, Gamemode.Animate.DontAnimate);
        }
        return table.PostMoveTutorial(before, move, deal).ToArray();
    }
}
