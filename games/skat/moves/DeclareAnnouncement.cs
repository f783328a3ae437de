using System.Globalization;
using ismcts;

namespace ismcts_games.Skat;

/// <summary>The announcement of a hand game or a null game; None goes on without one.</summary>
public sealed class DeclareAnnouncement(Bid.Announcement announcement, bool isHand, bool isNull) : Move
{
    public readonly Bid.Announcement announcement = announcement;

    private readonly bool isHand = isHand;
    private readonly bool isNull = isNull;

    protected override string GetMoveID() => "declare_announce_" + announcement;

    public override string PrivateNamePrior
    {
        get
        {
            if (announcement == Bid.Announcement.None)
            {
                return "Continue";
            }
            // A null game shows what it is worth, the others what they add.
            if (isNull)
            {
                int value = new Bid { isNull = true, isHand = isHand, announcement = announcement }.GameValue;
                return "Announce " + announcement + " (" + value.ToString(CultureInfo.InvariantCulture) + " pts)";
            }
            return "Announce " + announcement + " (+x" + ((int)announcement).ToString(CultureInfo.InvariantCulture) + ")";
        }
    }

    public override IEnumerable<string> AiComments =>
        announcement == Bid.Announcement.None ? [] : [announcement.ToString()];
}
