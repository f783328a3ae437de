using ismcts;
using ismcts_games.Shared.Tarot;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.Knowledge;

namespace ismcts_games.FrenchTarot;

/// <summary>
/// One deal of French Tarot with the match scores carried into it. Four seats get 18 cards each
/// and six go to the chien; the highest bidder plays alone against the other three, may take the
/// chien and lay six cards aside again, may announce a slam, and every seat may show a handful of
/// trumps before its first card; then 18 tricks are played. A match is eight counted deals.
/// Cards keep their slot for the whole deal: hands, the chien and the trick hold slot numbers.
/// The rules are split by concern: the stage machine (Stages), the bidding, the chien, the
/// declarations, the tricks (Play), the deal's score and the match (Scoring), the search's
/// reward and the hand evaluation behind it (Reward), what moves reveal to each seat (Knowledge)
/// and the search's sampling (Determinization); the move classes live in moves/.
/// </summary>
public sealed partial class FrenchTarot : State
{
    public const int ROUNDS = 8;
    public const int PLAYERS = 4;
    private const double TOTAL_POINTS = 91.0;
    private const double ZERO_OUDLERS_MIN = 56.0;
    private const double ONE_OUDLERS_MIN = 51.0;
    private const double TWO_OUDLERS_MIN = 41.0;
    private const double THREE_OUDLERS_MIN = 36.0;
    public const double SCORE_BASE = 25.0;
    public const int HAND = 18;
    private const int CHIEN = 6;
    public const double ANNOUNCE_SLAM_WIN = 400.0;
    public const double ANNOUNCE_SLAM_FAIL = 200.0;
    public const int SLAM_WIN = 200;
    private const int PETIT_AU_BOUT_BONUS = 10;
    private const int HANDFUL_SINGLE = 10;
    private const int HANDFUL_SINGLE_POINTS = 20;
    private const int HANDFUL_DOUBLE = 13;
    private const int HANDFUL_DOUBLE_POINTS = 30;
    private const int HANDFUL_TRIPLE = 15;
    private const int HANDFUL_TRIPLE_POINTS = 40;
    private const double OUDLER_POINTS = 4.5;
    private const double KING_POINTS = 4.5;
    private const double QUEEN_POINTS = 3.5;
    private const double KNIGHT_POINTS = 2.5;
    private const double JACK_POINTS = 1.5;
    public const double PIP_POINTS = 0.5;

    /// <summary>Slots of the deal: every card of the pack has one.</summary>
    private const int SLOTS = PLAYERS * HAND + CHIEN;

    /// <summary>Index of the public knowledge in <see cref="InfoSets"/>.</summary>
    private const int PUBLIC = PLAYERS;

    public enum Stage
    {
        Bidding = 0,
        RevealChien = 1,
        TakeChien = 2,
        DiscardChien = 3,
        Declaration = 4,
        Play = 5,
    }

    private int turn;
    private int seed;
    private bool softShuffle;

    public int Dealer { get; private set; }

    public Stage CurrentStage { get; private set; }

    /// <summary>The highest bid so far; None before anyone bid.</summary>
    public Bid Bid { get; private set; }

    public bool[] Passed { get; private set; } = [];

    /// <summary>The seat of the highest bid; -1 while nobody has bid.</summary>
    public int Declarer { get; private set; }

    /// <summary>
    /// The card in each slot. Whoever asks may write into the array, so it is one no clone shares,
    /// and the hands are grouped by suit anew before the rules next look at them.
    /// </summary>
    public Card[] Cards { get => dealt.Writable; private set => dealt.Replace(value); }

    private Card[] cards => dealt.Read;

    private DealtCards<Card> dealt = new([]);
    private SeatHands hands;
    private HandSet[]? handsView;

    /// <summary>The hands as dealt, before the chien; read-only once dealt, so clones share them.</summary>
    private HandSet[] originalHands = [];

    private Bid[] lastBid = [];

    /// <summary>Each seat's hand in hand order, built when asked for: a snapshot until the next move.</summary>
    public HandSet[] Hands => handsView ??= hands.ToHandSets();

    /// <summary>The chien as dealt; emptied when the declarer takes it; then the cards laid aside, in order.</summary>
    public List<int> Chien { get; private set; } = [];

    public List<int> Trick { get; private set; } = [];

    /// <summary>The seat that played the Fool into the current trick; -1 otherwise.</summary>
    public int FoolPlayer { get; private set; }

    public bool AnnounceSlam { get; private set; }

    public int[] HandfulBonus { get; private set; } = [];

    /// <summary>+10 or -10 once trump One fell in the last trick, by the side that took it; 0 otherwise.</summary>
    public int DeclarerPetitAuBoutBonus { get; private set; }

    public int[] Tricks { get; private set; } = [];

    public double DeclarerPoints { get; private set; }

    public int DeclarerOudlers { get; private set; }

    /// <summary>What each seat and the whole table know; a clone shares them until either side records something.</summary>
    private ObserverSets<Card> knowledge;

    /// <summary>What each seat knows (0 to 3) and what every seat knows (4).</summary>
    public IInformationSet<Card>[] InfoSets => knowledge.Seats;

    /// <summary>Counted deals played before this one; a passed-out deal does not count.</summary>
    public int Round { get; private set; }

    public double[] Score { get; private set; } = [];

    /// <summary>The card points the declarer needs, by the oudlers it has won.</summary>
    public double DeclarerMininimumPoints => DeclarerOudlers switch
    {
        1 => ONE_OUDLERS_MIN,
        2 => TWO_OUDLERS_MIN,
        3 => THREE_OUDLERS_MIN,
        _ => ZERO_OUDLERS_MIN,
    };

    /// <summary>The first deal of a match.</summary>
    public FrenchTarot(int seed, int dealer, bool softShuffle)
        : this(seed, dealer, softShuffle, softShuffle ? FrenchTarotSoftShuffle.GetSoftShuffled(seed + 1) : Card.GetDeck(seed))
    {
    }

    /// <summary>A deal of the given cards, as if dealt from a deck in that order; scripted deals use it.</summary>
    internal FrenchTarot(int seed, int dealer, bool softShuffle, Card[] deck)
    {
        this.softShuffle = softShuffle;
        Round = 0;
        turn = (dealer + 1) % PLAYERS;
        this.seed = seed;
        Dealer = dealer;
        CurrentStage = Stage.Bidding;
        Bid = Bid.None;
        Passed = new bool[PLAYERS];
        Declarer = -1;
        FoolPlayer = -1;
        Cards = deck;
        Deal();
        AnnounceSlam = false;
        Trick = new List<int>(PLAYERS);
        HandfulBonus = new int[PLAYERS];
        DeclarerPetitAuBoutBonus = 0;
        Tricks = new int[PLAYERS];
        DeclarerPoints = 0.0;
        DeclarerOudlers = 0;
        Score = new double[PLAYERS];
        lastBid = new Bid[PLAYERS];
    }

    private FrenchTarot()
    {
    }

    /// <summary>
    /// Six rounds of three cards to each seat from seat 0, then one to the chien: seat j holds
    /// slots 13i + 3j to 13i + 3j + 2 and the chien slot 13i + 12. Each seat knows its own cards.
    /// </summary>
    private void Deal()
    {
        hands = new SeatHands(PLAYERS, HAND + CHIEN, cards.Length);
        handsView = null;
        originalHands = new HandSet[PLAYERS];
        Chien = new List<int>(CHIEN);
        for (int round = 0; round < CHIEN; round++)
        {
            for (int seat = 0; seat < PLAYERS; seat++)
            {
                for (int k = 0; k < 3; k++)
                {
                    int slot = 13 * round + 3 * seat + k;
                    BySuit.Add(seat, slot, (int)cards[slot].suit);
                }
            }
            Chien.Add(13 * round + 12);
        }
        // The sets keep their own copy of the options, so nothing written to Cards can reach them.
        Card[] options = (Card[])cards.Clone();
        var sets = new IInformationSet<Card>[PLAYERS + 1];
        for (int set = 0; set <= PLAYERS; set++)
        {
            sets[set] = new InformationSet<Card>(options);
        }
        knowledge = new ObserverSets<Card>(sets);
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            originalHands[seat] = hands.ToHandSet(seat);
            foreach (int slot in BySuit.Slots(seat))
            {
                InfoSets[seat].Observe(slot, cards[slot]);
            }
        }
    }

    protected override int GetPlayers() => PLAYERS;

    protected override int GetCurrentPlayer() => turn;

    public override bool UseMoveHeuristics() => true;

    /// <summary>
    /// Nothing in the rules writes into the card array (a determinization replaces it whole), so
    /// the copy shares it; the knowledge it shares until either side records something.
    /// </summary>
    protected override State MakeClone()
    {
        var copy = new FrenchTarot
        {
            turn = turn,
            seed = seed,
            softShuffle = softShuffle,
            Dealer = Dealer,
            CurrentStage = CurrentStage,
            Bid = Bid,
            Passed = (bool[])Passed.Clone(),
            Declarer = Declarer,
            dealt = dealt.Share(),
            hands = hands.Copy(),
            originalHands = originalHands,
            lastBid = (Bid[])lastBid.Clone(),
            Chien = new List<int>(Chien),
            Trick = new List<int>(Trick),
            FoolPlayer = FoolPlayer,
            AnnounceSlam = AnnounceSlam,
            HandfulBonus = (int[])HandfulBonus.Clone(),
            DeclarerPetitAuBoutBonus = DeclarerPetitAuBoutBonus,
            Tricks = (int[])Tricks.Clone(),
            DeclarerPoints = DeclarerPoints,
            DeclarerOudlers = DeclarerOudlers,
            knowledge = knowledge.Share(),
            Round = Round,
            Score = (double[])Score.Clone(),
        };
        return copy;
    }

    /// <summary>The hands, grouped by the suits of the current card array.</summary>
    private SeatHands BySuit => dealt.Grouped(hands);


}
