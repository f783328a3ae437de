/*
 * Builds the ready-made moves a Skat deal offers: short fixed lists for the simple choices, and
 * loop-built tables for calls, discards and plays. The tables are looked up by number: standing
 * bid plus one, card index, or declaration kind followed by card index. CardIndex and CardOfIndex
 * undo each other, and DeclarationKind must agree with the row order in BuildPlays. Lists and
 * moves are shared, so a write into one would show in all deals.
 */
using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>
/// Move objects shared by every deal and thread, built once, so each identifier is built once.
/// All shared statics live in this one file: the runtime initialises them in the order written.
/// </summary>
public sealed partial class Skat
{
    /// <summary>
    /// Stands above the lists because they hold this very object; initialised after them, it would
    /// enter them as null.
    /// </summary>
    private static readonly Pass movePass = new();
    private static readonly Respond moveRespond = new();

    private static readonly Move[] moveRespondPass = [movePass, moveRespond];
    private static readonly Move[] moveTakeSkatDeclineSkat = [new TakeSkat(), new DeclineSkat()];

    /// <summary>
    /// In these four isHand has no effect on the label, since only a null game's label uses it.
    /// </summary>
    private static readonly Move[] moveDeclareAnnouncement =
    [
        new DeclareAnnouncement(Bid.Announcement.None, isHand: true, isNull: false),
        new DeclareAnnouncement(Bid.Announcement.Schneider, isHand: true, isNull: false),
        new DeclareAnnouncement(Bid.Announcement.Schwarz, isHand: true, isNull: false),
        new DeclareAnnouncement(Bid.Announcement.Open, isHand: true, isNull: false),
    ];

    private static readonly Move[] moveNullDeclareAnnouncement =
    [
        new DeclareAnnouncement(Bid.Announcement.None, isHand: false, isNull: true),
        new DeclareAnnouncement(Bid.Announcement.Open, isHand: false, isNull: true),
    ];

    private static readonly Move[] moveNullDeclareAnnouncementHand =
    [
        new DeclareAnnouncement(Bid.Announcement.None, isHand: true, isNull: true),
        new DeclareAnnouncement(Bid.Announcement.Open, isHand: true, isNull: true),
    ];

    private static readonly Move[] moveTakeTrick = [new TakeTrick()];

    /// <summary>
    /// The two lists differ only in their null move, which takes isHand into the points its label
    /// shows.
    /// </summary>
    private static readonly Move[] moveDeclareType = DeclareTypeMoves(isHand: false);
    private static readonly Move[] moveDeclareTypeHand = DeclareTypeMoves(isHand: true);

    /// <summary>
    /// BuildCallerBids and moveListenerOpen both read this array, so it has to be filled before
    /// either runs.
    /// </summary>
    private static readonly Call[] moveCalls = BuildCalls();

    /// <summary>Per ladder index + 1 of the standing bid: Pass and the next one to four calls.</summary>
    private static readonly Move[][] moveCallerBids = BuildCallerBids();

    /// <summary>The listener when both others passed before any bid: he may still open at 18.</summary>
    private static readonly Move[] moveListenerOpen = [movePass, moveCalls[0]];

    private static readonly DiscardSkat[] moveDiscardSkat = BuildDiscards();

    /// <summary>Per declaration kind (null, no trump, Diamonds..Clubs), one play move per card.</summary>
    private static readonly PlayCard[][] movePlayCard = BuildPlays();

    private static Move[] DeclareTypeMoves(bool isHand) =>
    [
        new DeclareSuit(Suit.Diamonds),
        new DeclareSuit(Suit.Hearts),
        new DeclareSuit(Suit.Spades),
        new DeclareSuit(Suit.Clubs),
        new DeclareGrand(),
        new DeclareNull(isHand),
    ];

    private static Call[] BuildCalls()
    {
        var calls = new Call[Bid.possibleBidValues.Length];
        for (int i = 0; i < calls.Length; i++)
        {
            calls[i] = new Call(i);
        }
        return calls;
    }

    private static Move[][] BuildCallerBids()
    {
        int top = moveCalls.Length - 1;
        var result = new Move[moveCalls.Length + 1][];
        for (int bidIndex = -1; bidIndex <= top; bidIndex++)
        {
            var moves = new List<Move> { movePass };
            // With bidIndex -1 this adds calls 0 to 3 to row 0; at the top bid, next already
            // exceeds the limit and the row holds Pass alone.
            for (int next = bidIndex + 1; next <= Math.Min(bidIndex + 4, top); next++)
            {
                moves.Add(moveCalls[next]);
            }
            result[bidIndex + 1] = [.. moves];
        }
        return result;
    }

    private static DiscardSkat[] BuildDiscards()
    {
        var result = new DiscardSkat[32];
        for (int i = 0; i < result.Length; i++)
        {
            Card card = CardOfIndex(i);
            // Ordered by the default bid, which is neither null nor has a trump suit. The position
            // i equals CardIndex of the card.
            result[i] = new DiscardSkat(card, -SortValue(card, default));
        }
        return result;
    }

    private static PlayCard[][] BuildPlays()
    {
        // The order here is what DeclarationKind computes: null is row 0, no trump is 1 + 0, and a
        // suit is 1 plus its enum value, so Diamonds as 1 gives row 2 and Clubs as 4 gives row 5.
        Bid[] kinds =
        [
            new Bid { isNull = true },
            default,
            new Bid { trump = Suit.Diamonds },
            new Bid { trump = Suit.Hearts },
            new Bid { trump = Suit.Spades },
            new Bid { trump = Suit.Clubs },
        ];
        var result = new PlayCard[kinds.Length][];
        for (int k = 0; k < kinds.Length; k++)
        {
            result[k] = new PlayCard[32];
            for (int i = 0; i < 32; i++)
            {
                Card card = CardOfIndex(i);
                // A card's identifier is the same in each row; only the move order changes with
                // the declaration.
                result[k][i] = new PlayCard(card, -SortValue(card, kinds[k]));
            }
        }
        return result;
    }

    /// <summary>The row of <see cref="movePlayCard"/> whose move orders fit the declaration.</summary>
    private static int DeclarationKind(Bid declaration) => declaration.isNull ? 0 : 1 + (int)declaration.trump;

    /// <summary>
    /// Gives 0 to 31, provided suits are numbered 1 to 4 and the eight ranks run on from Seven
    /// without a gap.
    /// </summary>
    private static int CardIndex(Card card) => ((int)card.suit - 1) * 8 + ((int)card.rank - (int)Rank.Seven);

    /// <summary>
    /// Index 10 gives rank Seven + 2 and suit 2; CardIndex turns that back into (2 - 1) * 8 + 2 =
    /// 10.
    /// </summary>
    private static Card CardOfIndex(int index) => new((Rank)(index % 8 + (int)Rank.Seven), (Suit)(index / 8 + 1));
}
