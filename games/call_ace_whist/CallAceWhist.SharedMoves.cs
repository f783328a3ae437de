using System.Collections.Immutable;
using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>
/// Move objects and offers shared by every deal and thread, built once, so each identifier is
/// built once. All shared statics live in this one file: the runtime initialises them in the
/// order written.
/// </summary>
public sealed partial class CallAceWhist
{
    private static readonly Bid NoBid = new(BidValue.None, BidAttachment.None);

    private static readonly BidPass moveBidPass = new();

    /// <summary>One per ladder step, in ladder order.</summary>
    private static readonly BidMake[] moveBidMake = [.. Bid.Bids.Select(b => new BidMake(b))];

    private static readonly DeclareAccept moveDeclareAccept = new();

    private static readonly DeclareReject moveDeclareReject = new();

    private static readonly ImmutableDictionary<Suit, DeclareTrump> moveDeclareTrump =
        SuitExtensions.MainSuits.ToImmutableDictionary(s => s, s => new DeclareTrump(s));

    private static readonly ImmutableDictionary<Suit, DeclareAce> moveDeclareAce =
        SuitExtensions.MainSuits.ToImmutableDictionary(s => s, s => new DeclareAce(s));

    private static readonly ExchangePass moveExchangePass = new();

    private static readonly ExchangeTake moveExchangeTake = new();

    private static readonly TakeTrick moveTakeTrick = new();

    /// <summary>Ladder index by bid value and attachment; -1 for pairs that are no step.</summary>
    private static readonly int[] ladderIndex = BuildLadderIndex();

    /// <summary>The auction's offer by ladder index + 1 of the standing bid (0: nobody has bid).</summary>
    private static readonly Move[][] bidOffers = BuildBidOffers();

    /// <summary>The trump choices by the mask of main suits left out (see <see cref="SuitBit"/>).</summary>
    private static readonly Move[][] trumpOffers = BuildSuitOffers(s => moveDeclareTrump[s]);

    /// <summary>The ace calls by the mask of main suits left out.</summary>
    private static readonly Move[][] aceOffers = BuildSuitOffers(s => moveDeclareAce[s]);

    private static readonly Move[] acceptOrReject = [moveDeclareAccept, moveDeclareReject];

    private static readonly Move[] exchangeTakeOnly = [moveExchangeTake];

    private static readonly Move[] takeTrickOnly = [moveTakeTrick];

    /// <summary>
    /// From the standing bid, the next four steps that are no solo contract and the next solo
    /// contract, after the pass; fewer near the top of the ladder.
    /// </summary>
    private static Move[][] BuildBidOffers()
    {
        Bid[] ladder = Bid.Bids;
        var offers = new Move[ladder.Length + 1][];
        for (int row = 0; row <= ladder.Length; row++)
        {
            Bid standing = row == 0 ? NoBid : ladder[row - 1];
            int from = Math.Max(row - 1, 0);
            var offer = new List<Move> { moveBidPass };
            int plain = 0;
            for (int i = from; i < ladder.Length && plain < 4; i++)
            {
                if (ladder[i] != standing && !ladder[i].bidValue.IsSolo())
                {
                    offer.Add(moveBidMake[i]);
                    plain++;
                }
            }
            for (int i = from; i < ladder.Length; i++)
            {
                if (ladder[i] != standing && ladder[i].bidValue.IsSolo())
                {
                    offer.Add(moveBidMake[i]);
                    break;
                }
            }
            offers[row] = [.. offer];
        }
        return offers;
    }

    private static int[] BuildLadderIndex()
    {
        var index = new int[LadderKeys];
        Array.Fill(index, -1);
        Bid[] ladder = Bid.Bids;
        for (int i = 0; i < ladder.Length; i++)
        {
            index[LadderKey(ladder[i])] = i;
        }
        return index;
    }

    private const int LadderKeys = ((int)BidValue.None + 1) * ((int)BidAttachment.None + 1);

    private static int LadderKey(Bid bid) => (int)bid.bidValue * ((int)BidAttachment.None + 1) + (int)bid.attachment;

    /// <summary>The bid's step on the ladder; -1 for the empty bid and pairs that are no step.</summary>
    private static int LadderIndexOf(Bid bid)
    {
        int key = LadderKey(bid);
        return (uint)key < LadderKeys ? ladderIndex[key] : -1;
    }

    private static Move[][] BuildSuitOffers(Func<Suit, Move> move)
    {
        var offers = new Move[1 << 4][];
        for (int mask = 0; mask < offers.Length; mask++)
        {
            offers[mask] = [.. SuitExtensions.MainSuits.Where(s => (mask & SuitBit(s)) == 0).Select(move)];
        }
        return offers;
    }

    /// <summary>A main suit's bit in a mask of suits; 0 for None and Joker.</summary>
    private static int SuitBit(Suit suit) => suit is >= Suit.Hearts and <= Suit.Clubs ? 1 << ((int)suit - 1) : 0;
}
