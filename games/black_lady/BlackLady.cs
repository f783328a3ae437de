using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.Knowledge;

namespace ismcts_games.BlackLady;

/// <summary>
/// One deal of Black Lady with the match totals carried into it. Four seats pass three cards,
/// then play thirteen tricks avoiding hearts (1 point each) and the queen of spades (13); the
/// match ends after the deal in which some seat reaches 100, and the fewest points win.
/// Cards keep their slot for the whole deal: hands, passed cards and the trick hold slot numbers.
/// The rules are split by concern: the legal moves (Moves), what each move does (Play), points
/// and reward (Scoring), what moves reveal to each seat (Knowledge) and the search's sampling
/// (Determinization); the move classes live in moves/.
/// </summary>
public sealed partial class BlackLady : State
{
    public const int PLAYERS = 4;
    public const int MAX_PENALTY = 100;
    public const int HAND = 13;
    public const int PASS = 3;
    public const int HEARTS_PENALTY = 1;
    public const int BLACK_LADY_PENALTY = 13;
    public const int TAKE_ALL_PENALTY = 26;

    private enum Stage
    {
        Pass = 0,
        Play = 1,
    }

    public static readonly Card QueenSpades = new(Rank.Queen, Suit.Spades);
    public static readonly Card TwoClubs = new(Rank.Two, Suit.Clubs);

    private static readonly TakeCards takeCards = new();
    private static readonly TakeTrick takeTrick = new();
    private static readonly Move[] moveTakeCards = [takeCards];
    private static readonly Move[] moveTakeTrick = [takeTrick];
    private static readonly Move[] movePlayTwoClubs = [PlayCard.At(0).Of(TwoClubs)];

    private int seed;
    private Stage stage;
    private int turn;
    private DealtCards<Card> dealt = new([]);
    private SeatHands hands;
    private HandSet[]? handsView;
    private ObserverSets<Card> knowledge;

    public int Dealer { get; private set; }

    /// <summary>The card in each slot. Whoever asks may write into the array.</summary>
    public Card[] Cards { get => dealt.Writable; set => dealt.Replace(value); }

    private Card[] cards => dealt.Read;

    public int[] RoundPenalty { get; private set; } = [];

    /// <summary>Each seat's hand in hand order, built when asked for: a snapshot until the next move.</summary>
    public HandSet[] Hands => handsView ??= hands.ToHandSets();

    public HandSet[] Passed { get; private set; } = [];

    public List<int> Trick { get; private set; } = [];

    public IInformationSet<Card> publicInformationSet { get => knowledge.All; set => knowledge.All = value; }

    public IInformationSet<Card>[] PlayerInformationSets => knowledge.Seats;

    public int[] Penalty { get; private set; } = [];

    public int Round { get; private set; }

    /// <summary>How many seats on the passed cards travel: next seat, previous seat, opposite, none.</summary>
    public int PassOffset => (Round % 4) switch
    {
        0 => 1,
        1 => 3,
        2 => 2,
        _ => 0,
    };

    /// <summary>Every fourth deal nobody passes.</summary>
    private bool IsHoldRound => Round % 4 == 3;

    private int NextTurn => (turn + 1) % PLAYERS;

    /// <summary>The first deal of a match.</summary>
    public BlackLady(int seed, int dealer)
        : this(seed, dealer, 0, new int[PLAYERS])
    {
    }

    /// <summary>Deals from the seed: seat i holds slots 13i to 13i + 12 and knows its own cards.</summary>
    private BlackLady(int seed, int dealer, int round, int[] penalty)
    {
        Round = round;
        this.seed = seed;
        stage = Stage.Pass;
        Dealer = dealer;
        turn = (dealer + 1) % PLAYERS;
        Cards = Card.GetDeck(seed, 0);
        RoundPenalty = new int[PLAYERS];
        Penalty = penalty;
        Trick = new List<int>(PLAYERS);
        knowledge = new ObserverSets<Card>(new IInformationSet<Card>[PLAYERS], new InformationSet<Card>(Cards));
        hands = new SeatHands(PLAYERS, HAND + PASS, Cards.Length);
        Passed = new HandSet[PLAYERS];
        for (int i = 0; i < PLAYERS; i++)
        {
            Passed[i] = new HandSet(PASS);
            PlayerInformationSets[i] = new InformationSet<Card>(Cards);
            for (int j = 0; j < HAND; j++)
            {
                int slot = HAND * i + j;
                BySuit.Add(i, slot, (int)cards[slot].suit);
                PlayerInformationSets[i].Observe(slot, cards[slot]);
            }
        }
    }

    private BlackLady()
    {
    }

    protected override int GetPlayers() => PLAYERS;

    protected override int GetCurrentPlayer() => turn;

    public override bool UseMoveHeuristics() => true;

    /// <summary>The next deal of the match, or none once some seat has reached 100.</summary>
    public override State? NextRound()
    {
        foreach (int total in Penalty)
        {
            if (total >= MAX_PENALTY)
            {
                return null;
            }
        }
        return new BlackLady(seed + 1, (Dealer + 1) % PLAYERS, Round + 1, (int[])Penalty.Clone());
    }

    /// <summary>
    /// Nothing writes into a deal's card array (a determinization replaces it whole), so the copy
    /// shares it, and the knowledge until either side records something; so too the emptied
    /// passing piles once play has begun, which nothing changes again.
    /// </summary>
    protected override State MakeClone()
    {
        var copy = new BlackLady
        {
            seed = seed,
            stage = stage,
            turn = turn,
            Dealer = Dealer,
            Round = Round,
            dealt = dealt.Share(),
            hands = hands.Copy(),
            RoundPenalty = [.. RoundPenalty],
            Penalty = [.. Penalty],
            Trick = new List<int>(PLAYERS),
            Passed = PassingDone ? Passed : new HandSet[PLAYERS],
            knowledge = knowledge.Share(),
        };
        copy.Trick.AddRange(Trick);
        if (!PassingDone)
        {
            for (int i = 0; i < PLAYERS; i++)
            {
                copy.Passed[i] = Passed[i].Copy();
            }
        }
        return copy;
    }

    /// <summary>The hands, grouped by the suits of the current card array.</summary>
    private SeatHands BySuit => dealt.Grouped(hands);

    protected override void DropKnowledge() => knowledge.Drop();

    private bool PassingDone => stage == Stage.Play && Passed[0].Count + Passed[1].Count + Passed[2].Count + Passed[3].Count == 0;
}
