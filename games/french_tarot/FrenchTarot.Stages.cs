using ismcts;

namespace ismcts_games.FrenchTarot;

/// <summary>
/// The stage machine: bidding, then (for Prise and Garde) the chien shown, taken and six cards
/// laid aside, then the slam announcement, then the tricks. Moves are not validated: callers take
/// them from Moves.
/// </summary>
public sealed partial class FrenchTarot
{
    protected override Move[] GetMoves()
    {
        // A finished deal, passed out or played out, offers no move.
        if (IsGameOver())
        {
            return noMoves;
        }
        return CurrentStage switch
        {
            Stage.Bidding => movesBidding[(int)Bid],
            Stage.RevealChien => movesRevealChien,
            Stage.TakeChien => movesTakeChien,
            Stage.DiscardChien => DiscardMoves(),
            Stage.Declaration => movesDeclaration,
            Stage.Play => PlayMoves(),
            _ => noMoves,
        };
    }

    protected override void MakeMove(Move move)
    {
        switch (move)
        {
            case Pass:
                PassBid();
                break;
            case MakeBid bid:
                Outbid(bid.bid);
                break;
            case RevealChien:
                ShowChien();
                break;
            case TakeChien:
                PickUpChien();
                break;
            case DiscardChien discard:
                LayAside(discard.card, discard.show);
                break;
            case AnnounceSlam announcement:
                Announce(announcement.slam);
                break;
            case DeclareHandful handful:
                ShowHandful(handful.cards, handful.bonus);
                break;
            case PlayCard play:
                PlayToTrick(play.card);
                break;
            case TakeTrick:
                GatherTrick();
                break;
        }
    }
}
