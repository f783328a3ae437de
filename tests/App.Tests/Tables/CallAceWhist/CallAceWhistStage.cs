using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using Deal = ismcts_games.CallAceWhist.CallAceWhist;

namespace App.Tests.Tables.CallAceWhist;

/// <summary>
/// The Call-Ace Whist table built from its template with no match of its own: the tests hand its
/// views deals they play themselves, refreshing them and telling them each move as the table does
/// during a replay.
/// </summary>
public sealed class CallAceWhistStage() : TableStage<CallAceWhistGamemode, Deal>(CallAceWhistTable.Template, ["You", "West", "North", "East"])
{
    public IEnumerable<CallAceWhistCard> Cards => table.GetComponentsInChildren<CallAceWhistCard>(includeInactive: true);

    public CallAceWhistCard CardInSlot(int slot) => Cards.Single(c => c.slot == slot);

    public string Line(int seat) =>
        table.GetComponentsInChildren<CallAceWhistScore>(includeInactive: true).Single(s => s.perspective == seat).text!.Text;

    public string Info => table.GetComponentInChildren<CallAceWhistInfo>(includeInactive: true)!.text!.Text;
}
