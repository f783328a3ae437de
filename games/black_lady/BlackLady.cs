using ismcts;
using ismcts_games.Shared.French;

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
    private static readonly Move[] movePlayTwoClubs = [PlayCard.Of(TwoClubs, 0)];

    private int seed;
    private Stage stage;
    private int turn;

    public int Dealer { get; private set; }

    public Card[] Cards { get; set; } = [];

    public int[] RoundPenalty { get; private set; } = [];

    public HandSet[] Hands { get; private set; } = [];

    public HandSet[] Passed { get; private set; } = [];

    public List<int> Trick { get; private set; } = [];

    public IInformationSet<Card> publicInformationSet { get; set; } = null!;

    public IInformationSet<Card>[] PlayerInformationSets { get; private set; } = [];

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
        publicInformationSet = new InformationSet<Card>(Cards);
        Hands = new HandSet[PLAYERS];
        Passed = new HandSet[PLAYERS];
        PlayerInformationSets = new IInformationSet<Card>[PLAYERS];
        for (int i = 0; i < PLAYERS; i++)
        {
            Hands[i] = new HandSet(HAND + PASS);
            Passed[i] = new HandSet(PASS);
            PlayerInformationSets[i] = new InformationSet<Card>(Cards);
            for (int j = 0; j < HAND; j++)
            {
                int slot = HAND * i + j;
                Hands[i].Add(slot);
                PlayerInformationSets[i].Observe(slot, Cards[slot]);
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

    protected override State MakeClone()
    {
        var copy = new BlackLady
        {
            seed = seed,
            stage = stage,
            turn = turn,
            Dealer = Dealer,
            Round = Round,
            Cards = (Card[])Cards.Clone(),
            RoundPenalty = (int[])RoundPenalty.Clone(),
            Penalty = (int[])Penalty.Clone(),
            Trick = new List<int>(PLAYERS),
            Hands = new HandSet[PLAYERS],
            Passed = new HandSet[PLAYERS],
            PlayerInformationSets = new IInformationSet<Card>[PLAYERS],
            publicInformationSet = publicInformationSet.Clone(),
        };
        copy.Trick.AddRange(Trick);
        for (int i = 0; i < PLAYERS; i++)
        {
            copy.Hands[i] = Hands[i].Copy();
            copy.Passed[i] = Passed[i].Copy();
            copy.PlayerInformationSets[i] = PlayerInformationSets[i].Clone();
        }
        return copy;
    }
}
