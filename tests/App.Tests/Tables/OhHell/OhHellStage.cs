using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using Deal = ismcts_games.OhHell.OhHell;

namespace App.Tests.Tables.OhHell;

/// <summary>
/// The Oh Hell table built from its template with no match of its own: the tests hand its views
/// deals they make themselves, refreshing them and telling them each move as the table does
/// during a replay.
/// </summary>
public sealed class OhHellStage() : TableStage<OhHellGamemode, Deal>(OhHellTable.Template, Names)
{
    public static readonly string[] Names = ["You", "Anna", "Ben", "Cleo"];

    public IEnumerable<OhHellCard> Cards => table.GetComponentsInChildren<OhHellCard>(includeInactive: true);

    public OhHellScore Score(int seat) => table.GetComponentsInChildren<OhHellScore>(includeInactive: true).Single(s => s.perspective == seat);

    public string BidLine(int seat) => Score(seat).text!.Text;

    public string Scoreboard => table.GetComponentInChildren<OhHellScoreboard>(includeInactive: true)!.text!.Text;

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
