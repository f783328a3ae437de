using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.Knowledge;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// One hand of four-seat fixed-limit Texas Hold'Em with the chip counts carried into it. Blinds
/// are 5 and 10, every bet and raise is 10 and nobody raises once the round's bet has reached 40;
/// each seat starts the match with 200 chips. A hand runs through four betting rounds over two
/// hole cards per seat and up to five board cards, and ends when one seat is left or at the
/// showdown, where each level of the pot goes to the best hand among the seats that paid into it.
/// Every step no seat chooses is an environment move, prepared by the move before and offered alone.
/// Slots: seat s holds 2s and 2s + 1, the board is 8 to 12. The rules are split by concern: the
/// legal moves (Moves), betting (Betting), the board and the showdown (Board), paying the pot
/// (Pot), reward (Scoring), what moves reveal (Knowledge), the search's sampling (Determinization)
/// and the best hand of a seat (HandRanking); the poker hand kinds live in evaluation/ and the
/// move classes in moves/.
/// </summary>
public sealed partial class TexasHoldEm : State
{
    public const int PLAYERS = 4;
    public const int STARTING_CHIPS = 200;
    public const int SMALL_BLIND = 5;
    public const int BIG_BLIND = 10;
    public const int MAX_RAISE = 40;

    /// <summary>The size of every bet and raise.</summary>
    private const int BET_SIZE = 10;

    /// <summary>Two hole cards per seat, then the board.</summary>
    private const int SLOTS = 13;

    private const int FIRST_BOARD_SLOT = 8;

    /// <summary>Per seat: two hole cards, then the five board cards.</summary>
    public const int HAND_ROW = 7;

    /// <summary>The betting round, and so how many times the board has been dealt to.</summary>
    public enum Stage
    {
        Preflop = 0,
        Flop = 1,
        Turn = 2,
        River = 3,
    }

    public enum PlayerStatus
    {
        /// <summary>Has chips and still has to act in this betting round.</summary>
        Pending = 0,

        /// <summary>Out of the hand; also a seat that starts the hand without chips.</summary>
        Folded = 1,

        /// <summary>Has matched the current bet.</summary>
        In = 2,

        /// <summary>Has no chips left.</summary>
        AllIn = 3,
    }

    private static readonly Fold moveFold = new();
    private static readonly Check moveCheck = new();
    private static readonly Bet moveBet = new();
    private static readonly Call moveCall = new();
    private static readonly Raise moveRaise = new();
    private static readonly SmallBlind moveSmallBlind = new();
    private static readonly BigBlind moveBigBlind = new();
    private static readonly GatherPot moveGatherPot = new();
    private static readonly DealTable moveDealTable = new(false);
    private static readonly DealTable moveDealTableShowdown = new(true);
    private static readonly Showdown moveShowdown = new();
    private static readonly DeclareWinner moveDeclareWinner = new();

    private static readonly Move[] noMoves = [];
    private static readonly Move[] smallBlindMoves = [moveSmallBlind];
    private static readonly Move[] bigBlindMoves = [moveBigBlind];
    private static readonly Move[] gatherPotMoves = [moveGatherPot];
    private static readonly Move[] dealTableMoves = [moveDealTable];
    private static readonly Move[] dealTableShowdownMoves = [moveDealTableShowdown];
    private static readonly Move[] showdownMoves = [moveShowdown];
    private static readonly Move[] declareWinnerMoves = [moveDeclareWinner];

    private int seed;
    private int act;
    private int bet;
    private PerSeat<int> bets;

    /// <summary>The one array a clone copies: the match's totals, which the tables may write into.</summary>
    private int[] chips = new int[PLAYERS];

    private PerSeat<int> stakes;
    private PerSeat<PlayerStatus> status;

    /// <summary>Each seat's best hand once the showdown has compared them (see <see cref="scored"/>).</summary>
    private PerSeat<uint> handScores;

    private bool scored;

    /// <summary>Never written once the hand is dealt, so every clone shares it.</summary>
    private int[] initialChips = [];

    private bool gameOver;
    private Move[]? precalculatedMoves;

    public int Rounds { get; private set; }

    public int Dealer { get; private set; }

    private DealtCards<Card> dealt = new([]);

    /// <summary>
    /// The deck of 52 of which the slots use the first 13; after a determinization the 13 sampled
    /// cards. Whoever asks may write into the array, so it is one no clone shares.
    /// </summary>
    public Card[] Cards { get => dealt.Writable; set => dealt.Replace(value); }

    private Card[] cards => dealt.Read;

    /// <summary>The slot of each board card once dealt (8 to 12), -1 before; a copy, built when asked.</summary>
    public int[] Table
    {
        get
        {
            var table = new int[5];
            for (int i = 0; i < table.Length; i++)
            {
                table[i] = i < BoardDealt ? FIRST_BOARD_SLOT + i : -1;
            }
            return table;
        }
    }

    /// <summary>Per seat its two hole-card slots, then the board slots as they are dealt; -1 where no card is. A copy, built when asked.</summary>
    public int[,] Hands
    {
        get
        {
            var hands = new int[PLAYERS, HAND_ROW];
            for (int s = 0; s < PLAYERS; s++)
            {
                for (int i = 0; i < HAND_ROW; i++)
                {
                    hands[s, i] = HandSlot(s, i);
                }
            }
            return hands;
        }
    }

    /// <summary>Each seat's chips put in during the current betting round; a copy.</summary>
    public int[] Bets => ((ReadOnlySpan<int>)bets).ToArray();

    /// <summary>A copy of each seat's status.</summary>
    public PlayerStatus[] Status => ((ReadOnlySpan<PlayerStatus>)status).ToArray();

    /// <summary>Each seat's chips in front of it, bets and pot not included: the hand's own array, the match's totals.</summary>
    public int[] Chips => chips;

    public Stage CurrentStage { get; private set; }

    /// <summary>What each seat and the whole table know; a clone shares them until either side records something.</summary>
    private ObserverSets<Card> knowledge;

    /// <summary>Each seat's knowledge; asking for it gives this hand sets of its own, which the caller may change.</summary>
    public IInformationSet<Card>[] PlayerInformationSets => knowledge.Seats;

    public IInformationSet<Card> PublicInformationSet { get => knowledge.All; set => knowledge.All = value; }

    /// <summary>Number of this hand in the match, 0 for the first.</summary>
    public int Round { get; private set; }

    /// <summary>The chips in the pot from earlier betting rounds; the current round's bets are not in it yet.</summary>
    public int Pot => stakes[0] + stakes[1] + stakes[2] + stakes[3];

    /// <summary>The first seat after the one to act that still has to act; the same seat when there is none.</summary>
    private int NextToAct
    {
        get
        {
            for (int i = 1; i < PLAYERS; i++)
            {
                int seat = (act + i) % PLAYERS;
                if (status[seat] == PlayerStatus.Pending)
                {
                    return seat;
                }
            }
            return act;
        }
    }

    /// <summary>The first hand of a match: every seat has 200 chips.</summary>
    public TexasHoldEm(int seed, int dealer, int rounds)
        : this(seed, dealer, null, rounds)
    {
    }

    /// <summary>
    /// A hand with the given chip counts (none: 200 each). Seats with chips get their hole cards
    /// and know them; seats without sit the hand out as folded. The small blind is due first.
    /// </summary>
    public TexasHoldEm(int seed, int dealer, int[]? chips, int rounds)
    {
        Rounds = rounds;
        this.seed = seed;
        Dealer = dealer;
        bet = BIG_BLIND;
        CurrentStage = Stage.Preflop;
        initialChips = chips is null ? [STARTING_CHIPS, STARTING_CHIPS, STARTING_CHIPS, STARTING_CHIPS] : (int[])chips.Clone();
        dealt = new DealtCards<Card>(Card.GetDeck(seed, 0));
        var seats = new IInformationSet<Card>[PLAYERS];
        for (int s = 0; s < PLAYERS; s++)
        {
            this.chips[s] = initialChips[s];
            seats[s] = new InformationSet<Card>(SLOTS, cards);
            // A seat without chips sits the hand out.
            if (initialChips[s] <= 0)
            {
                status[s] = PlayerStatus.Folded;
                continue;
            }
            status[s] = PlayerStatus.Pending;
            seats[s].Observe(2 * s, cards[2 * s]);
            seats[s].Observe(2 * s + 1, cards[2 * s + 1]);
        }
        act = Dealer;
        act = NextToAct;
        precalculatedMoves = smallBlindMoves;
        knowledge = new ObserverSets<Card>(seats, new InformationSet<Card>(SLOTS, cards));
        Round = 0;
    }

    protected override int GetPlayers() => PLAYERS;

    protected override int GetCurrentPlayer() => act;

    protected override bool IsGameOver() => gameOver;

    /// <summary>Playouts bet at random: every legal move is as likely.</summary>
    public override bool UseMoveHeuristics() => false;

    /// <summary>
    /// The next hand (next seed, next dealer, chips carried), or none after the match's last hand
    /// or once at most one seat has chips. The dealer button moves on even past a seat without chips.
    /// </summary>
    public override State? NextRound()
    {
        int broke = 0;
        for (int s = 0; s < PLAYERS; s++)
        {
            broke += chips[s] <= 0 ? 1 : 0;
        }
        if (broke > 2 || Round + 1 == Rounds)
        {
            return null;
        }
        return new TexasHoldEm(seed + 1, (Dealer + 1) % PLAYERS, Chips, Rounds) { Round = Round + 1 };
    }

    /// <summary>
    /// The hand is one object of plain fields and the chips, so the copy is one block copy and one
    /// small array. Nothing in the rules writes into the card array (a determinization replaces it
    /// whole) or into the chips a hand started with, so the copy shares both; prepared move arrays
    /// are never changed once made; the knowledge it shares until either side records something.
    /// </summary>
    protected override State MakeClone()
    {
        var copy = (TexasHoldEm)MemberwiseClone();
        copy.chips = [chips[0], chips[1], chips[2], chips[3]];
        copy.dealt = dealt.Share();
        copy.knowledge = knowledge.Share();
        return copy;
    }
}
