using ismcts;

namespace ismcts_games.FrenchTarot;

/// <summary>
/// The stage machine: bidding, then (for Prise and Garde) the chien shown, taken and six cards
/// laid aside, then the slam announcement, then the tricks. Moves are not validated: callers take
/// them from Moves.
/// </summary>
public sealed partial class FrenchTarot
{
    protected override Move[] GetMoves() => ListedMoves();

    protected override void AddMoves(MoveList list)
    {
        // A finished deal, passed out or played out, offers no move.
        if (GameOver)
        {
            return;
        }
        switch (CurrentStage)
        {
            case Stage.Bidding:
                list.AddRange(movesBidding[(int)Bid]);
                break;
            case Stage.RevealChien:
                list.AddRange(movesRevealChien);
                break;
            case Stage.TakeChien:
                list.AddRange(movesTakeChien);
                break;
            case Stage.DiscardChien:
                AddDiscardMoves(list);
                break;
            case Stage.Declaration:
                list.AddRange(movesDeclaration);
                break;
            case Stage.Play:
                AddPlayMoves(list);
                break;
        }
    }

    protected override void MakeMove(Move move)
    {
        switch (move)
        {
            // Tricks first: nearly every step of a playout is one of them.
            case PlayCard play:
                PlayToTrick(play.card);
                break;
            case TakeTrick:
                GatherTrick();
                break;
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
        }
    }
}
