using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using Deal = ismcts_games.GermanWhist.GermanWhist;

namespace App.Tests.Tables.GermanWhist;

/// <summary>
/// The German Whist table built from its template with no match of its own: the tests hand its
/// views deals they make themselves, refreshing them and telling them each move as the table
/// does during a replay.
/// </summary>
public sealed class GermanWhistStage() : TableStage<GermanWhistGamemode, Deal>(GermanWhistTable.Template, ["You", "Anna"])
{
    public IEnumerable<GermanWhistCard> Cards => table.GetComponentsInChildren<GermanWhistCard>(includeInactive: true);

    public string Line(int seat) => table.GetComponentsInChildren<GermanWhistScore>(includeInactive: true).Single(s => s.perspective == seat).text!.Text;

    public string Info => table.GetComponentInChildren<GermanWhistInfo>(includeInactive: true)!.text!.Text;
}
