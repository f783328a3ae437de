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
    private const int HAND_ROW = 7;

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
    private int[] stakes = [];
    private int[] initialChips = [];
    private bool gameOver;
    private Move[]? precalculatedMoves;
    private uint[]? handScores;

    public int Rounds { get; private set; }

    public int Dealer { get; private set; }

    private DealtCards<Card> dealt = new([]);

    /// <summary>
    /// The deck of 52 of which the slots use the first 13; after a determinization the 13 sampled
    /// cards. Whoever asks may write into the array, so it is one no clone shares.
    /// </summary>
    public Card[] Cards { get => dealt.Writable; set => dealt.Replace(value); }

    private Card[] cards => dealt.Read;

    /// <summary>The slot of each board card once dealt (8 to 12), -1 before.</summary>
    public int[] Table { get; private set; } = [];

    /// <summary>Per seat its two hole-card slots, then the board slots as they are dealt; -1 where no card is.</summary>
    public int[,] Hands { get; private set; } = new int[0, 0];

    /// <summary>Each seat's chips put in during the current betting round.</summary>
    public int[] Bets { get; private set; } = [];

    public PlayerStatus[] Status { get; private set; } = [];

    /// <summary>Each seat's chips in front of it, bets and pot not included.</summary>
    public int[] Chips { get; private set; } = [];

    public Stage CurrentStage { get; private set; }

    /// <summary>What each seat and the whole table know; a clone shares them until either side records something.</summary>
    private ObserverSets<Card> knowledge;

    /// <summary>Each seat's knowledge; asking for it gives this hand sets of its own.</summary>
    public IInformationSet<Card>[] PlayerInformationSets => knowledge.Seats;

    public IInformationSet<Card> PublicInformationSet { get => knowledge.All; set => knowledge.All = value; }

    /// <summary>Number of this hand in the match, 0 for the first.</summary>
    public int Round { get; private set; }

    /// <summary>The chips in the pot from earlier betting rounds; the current round's bets are not in it yet.</summary>
    public int Pot => stakes.Sum();

    /// <summary>The first seat after the one to act that still has to act; the same seat when there is none.</summary>
    private int NextToAct
    {
        get
        {
            for (int i = 1; i < PLAYERS; i++)
            {
                int seat = (act + i) % PLAYERS;
                if (Status[seat] == PlayerStatus.Pending)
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
        Bets = new int[PLAYERS];
        stakes = new int[PLAYERS];
        CurrentStage = Stage.Preflop;
        initialChips = chips is null ? [STARTING_CHIPS, STARTING_CHIPS, STARTING_CHIPS, STARTING_CHIPS] : (int[])chips.Clone();
        Chips = (int[])initialChips.Clone();
        Cards = Card.GetDeck(seed, 0);
        Hands = new int[PLAYERS, HAND_ROW];
        Status = new PlayerStatus[PLAYERS];
        for (int s = 0; s < PLAYERS; s++)
        {
            for (int i = 0; i < HAND_ROW; i++)
            {
                Hands[s, i] = -1;
            }
            // A seat without chips sits the hand out.
            if (Chips[s] <= 0)
            {
                Status[s] = PlayerStatus.Folded;
                continue;
            }
            Status[s] = PlayerStatus.Pending;
            Hands[s, 0] = 2 * s;
            Hands[s, 1] = 2 * s + 1;
        }
        Table = [-1, -1, -1, -1, -1];
        act = Dealer;
        act = NextToAct;
        precalculatedMoves = smallBlindMoves;
        var seats = new IInformationSet<Card>[PLAYERS];
        for (int s = 0; s < PLAYERS; s++)
        {
            seats[s] = new InformationSet<Card>(SLOTS, Cards);
            if (Status[s] != PlayerStatus.Folded)
            {
                seats[s].Observe(2 * s, cards[2 * s]);
                seats[s].Observe(2 * s + 1, cards[2 * s + 1]);
            }
        }
        knowledge = new ObserverSets<Card>(seats, new InformationSet<Card>(SLOTS, Cards));
        Round = 0;
    }

    private TexasHoldEm()
    {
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
        int broke = Chips.Count(c => c <= 0);
        if (broke > 2 || Round + 1 == Rounds)
        {
            return null;
        }
        return new TexasHoldEm(seed + 1, (Dealer + 1) % PLAYERS, Chips, Rounds) { Round = Round + 1 };
    }

    /// <summary>
    /// Nothing in the rules writes into the card array (a determinization replaces it whole) or
    /// into the chips a hand started with, so the copy shares both; the knowledge it shares
    /// until either side records something.
    /// </summary>
    protected override State MakeClone()
    {
        var copy = new TexasHoldEm
        {
            Rounds = Rounds,
            seed = seed,
            Dealer = Dealer,
            dealt = dealt.Share(),
            Table = (int[])Table.Clone(),
            Hands = (int[,])Hands.Clone(),
            act = act,
            bet = bet,
            Bets = (int[])Bets.Clone(),
            Status = (PlayerStatus[])Status.Clone(),
            stakes = (int[])stakes.Clone(),
            initialChips = initialChips,
            Chips = (int[])Chips.Clone(),
            gameOver = gameOver,
            // Prepared move arrays are never changed once made, so they are shared.
            precalculatedMoves = precalculatedMoves,
            handScores = handScores is null ? null : (uint[])handScores.Clone(),
            CurrentStage = CurrentStage,
            knowledge = knowledge.Share(),
            Round = Round,
        };
        return copy;
    }
}
