using ismcts;

namespace ismcts_games.FrenchTarot;

/// <summary>
/// Move objects and arrays shared by every deal and thread, built once, so each identifier is
/// built once. Nobody writes into an array obtained from Moves.
/// </summary>
public sealed partial class FrenchTarot
{
    private static readonly Move[] movesRevealChien = [new RevealChien()];
    private static readonly Move[] movesTakeChien = [new TakeChien()];

    /// <summary>"Continue" first: a weighted playout then never draws the slam, whose weight is 0.</summary>
    private static readonly Move[] movesDeclaration = [new AnnounceSlam(false), new AnnounceSlam(true)];

    private static readonly Move[] movesTakeTrick = [new TakeTrick()];

    private static readonly Pass pass = new();

    /// <summary>Per standing bid: Pass, then every stronger bid, weakest first.</summary>
    private static readonly Move[][] movesBidding = BuildBidding();

    private static readonly DeclareHandful[] movesHandful =
    [
        new DeclareHandful(HANDFUL_SINGLE, HANDFUL_SINGLE_POINTS),
        new DeclareHandful(HANDFUL_DOUBLE, HANDFUL_DOUBLE_POINTS),
        new DeclareHandful(HANDFUL_TRIPLE, HANDFUL_TRIPLE_POINTS),
    ];

    private static Move[][] BuildBidding()
    {
        var makeBids = new MakeBid[BidExtensions.bids.Length];
        for (int i = 0; i < makeBids.Length; i++)
        {
            makeBids[i] = new MakeBid(BidExtensions.bids[i]);
        }
        var lists = new Move[(int)Bid.GardeContre + 1][];
        for (int standing = 0; standing < lists.Length; standing++)
        {
            var moves = new List<Move> { pass };
            foreach (MakeBid bid in makeBids)
            {
                if ((int)bid.bid > standing)
                {
                    moves.Add(bid);
                }
            }
            lists[standing] = [.. moves];
        }
        return lists;
    }
}
