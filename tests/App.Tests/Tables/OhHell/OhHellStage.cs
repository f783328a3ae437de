using CardTable.Host;
using ismcts;
using Deal = ismcts_games.OhHell.OhHell;

namespace App.Tests.Tables.OhHell;

/// <summary>
/// The Oh Hell table built from its template with no match of its own: the tests hand its views
/// deals they make themselves, refreshing them and telling them each move as the table does
/// during a replay.
/// </summary>
public sealed class OhHellStage : IDisposable
{
    public static readonly string[] Names = ["You", "Anna", "Ben", "Cleo"];

    public readonly HeadlessHost host = new();
    public readonly OhHellGamemode table;

    public OhHellStage()
    {
        PowerPrefs.NewTempPrefStore();
        table = host.Scene.Instantiate(OhHellTable.Template).GetComponent<OhHellGamemode>()!;
    }

    public void Dispose() => host.Dispose();

    public IEnumerable<OhHellCard> Cards => table.GetComponentsInChildren<OhHellCard>(includeInactive: true);

    public OhHellScore Score(int seat) => table.GetComponentsInChildren<OhHellScore>(includeInactive: true).Single(s => s.perspective == seat);

    public string BidLine(int seat) => Score(seat).text!.Text;

    public string Scoreboard => table.GetComponentInChildren<OhHellScoreboard>(includeInactive: true)!.text!.Text;

    /// <summary>The game's own views; the shared ones (avatars, panel, tutorial) need a running match.</summary>
    private IEnumerable<Effect<Deal, OhHellGamemode>> Views => table.GetComponentsInChildren<Effect<Deal, OhHellGamemode>>(includeInactive: true);

    public void Show(Deal deal, int player = 0)
    {
        foreach (Effect<Deal, OhHellGamemode> view in Views)
        {
            view.OnInfo(deal, new PixelImage?[deal.Players], Names, player);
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
        foreach (Effect<Deal, OhHellGamemode> view in Views)
        {
            view.OnMove(before, move, deal, player, Gamemode.Animate.DontAnimate);
        }
        return table.PostMoveTutorial(before, move, deal).ToArray();
    }

    /// <summary>The deal of the given round of a fresh four-seat match.</summary>
    public static Deal AtRound(int seed, int dealer, int round, bool reversed)
    {
        State state = new Deal(seed, dealer, 4, reversed);
        for (int r = 0; r < round; r++)
        {
            state = state.NextRound()!;
        }
        return (Deal)state;
    }
}
