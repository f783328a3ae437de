using CardTable.Host;
using ismcts;

namespace App.Tests.Tables.Shared;

/// <summary>
/// A table built from its template with no match of its own: the tests hand its views deals they
/// make themselves, refreshing them and telling them each move as the table does during a replay.
/// </summary>
public abstract class TableStage<TTable, TState> : IDisposable
    where TTable : Gamemode<TState>
    where TState : State
{
    public readonly HeadlessHost host = new();
    public readonly TTable table;
    private readonly string[] names;

    protected TableStage(Template template, string[] names)
    {
        PowerPrefs.NewTempPrefStore();
        table = host.Scene.Instantiate(template).GetComponent<TTable>()!;
        this.names = names;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Every view of a kind, those out of sight too.</summary>
    public IEnumerable<T> All<T>()
        where T : Component => table.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>The one view of a kind that passes the test.</summary>
    public T View<T>(Func<T, bool>? which = null)
        where T : Component => All<T>().Single(v => which?.Invoke(v) ?? true);

    /// <summary>The game's own views; the shared ones (avatars, panel, tutorial) need a running match.</summary>
    private IEnumerable<Effect<TState, TTable>> Views => All<Effect<TState, TTable>>();

    public void Show(TState deal, int player = 0)
    {
        foreach (Effect<TState, TTable> view in Views)
        {
            view.OnInfo(deal, new PixelImage?[deal.Players], names, player);
        }
    }

    /// <summary>Applies one move by identifier, which must be legal; gives what the table's tutorials say after it.</summary>
    public string[] Play(TState deal, string moveId, int player = 0)
    {
        Move? move = deal.FindMove(moveId);
        Assert.True(move is not null, $"{moveId} is not legal; legal: {string.Join(" ", deal.Moves.Select(m => m.MoveID))}");
        return Apply(deal, move, player);
    }

    /// <summary>Applies the moves in turn as seen by the person; gives what the tutorials say after each.</summary>
    public List<string[]> Play(TState deal, params string[] moveIds) => [.. moveIds.Select(id => Play(deal, id))];

    /// <summary>Applies the first legal move; gives what the table's tutorials say after it.</summary>
    public string[] Step(TState deal, int player = 0) => Apply(deal, deal.Moves[0], player);

    /// <summary>Applies first legal moves until the test holds; the deal must not end first.</summary>
    public List<string[]> PlayUntil(TState deal, Func<TState, bool> done)
    {
        var said = new List<string[]>();
        while (!done(deal))
        {
            Assert.False(deal.GameOver, "the deal ended first");
            said.Add(Step(deal));
        }
        return said;
    }

    /// <summary>Applies first legal moves to the end of the deal.</summary>
    public List<string[]> PlayOut(TState deal) => PlayUntil(deal, d => d.GameOver);

    private string[] Apply(TState deal, Move move, int player)
    {
        var before = (TState)deal.Clone();
        deal.Move(move);
        foreach (Effect<TState, TTable> view in Views)
        {
            view.OnMove(before, move, deal, player, Gamemode.Animate.DontAnimate);
        }
        return [.. table.PostMoveTutorial(before, move, deal)];
    }
}
