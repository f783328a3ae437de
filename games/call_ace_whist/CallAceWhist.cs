using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.Knowledge;

namespace ismcts_games.CallAceWhist;

/// <summary>
/// One deal of Call-Ace Whist with the match points carried into it. Four seats hold thirteen
/// cards each of the French deck with three jokers; three more lie face down in the exchange
/// pile. The seats climb a 32-step ladder until three have passed; the last bidder declares
/// trump and calls an ace whose holder is the secret partner, may exchange three cards, and the
/// declaring side must then take as many of the thirteen tricks as it bid (a solo contract: at
/// most one trick, or none, alone). A match is four deals.
/// Cards keep their slot for the whole deal: hands, the trick and the pile hold slot numbers.
/// The rules are split by concern: the shared move objects (SharedMoves), the legal moves
/// (Moves), the auction (Auction), trump, partner and exchange (Declaration), the tricks
/// (Play), what moves reveal to each seat (Knowledge), the deal's settlement (Scoring), the
/// search's reward (Reward), the match (Match) and the search's sampling (Determinization).
/// </summary>
public sealed partial class CallAceWhist : State
{
    public const int PLAYERS = 4;
    public const int CARDS = 55;
    public const int HAND = 13;
    public const int ROUNDS = 4;

    /// <summary>Jokers added to the 52 cards.</summary>
    internal const int JOKERS = CARDS - 52;

    /// <summary>Cards given to and taken from the pile in an exchange.</summary>
    private const int EXCHANGE = CARDS - PLAYERS * HAND;

    public enum Stage
    {
        Bidding = 0,
        Declaration = 1,
        Play = 2,
    }

    private int seed;
    private int turn;
    private DealtCards<Card> dealt = new([]);
    private SeatHands hands;
    private HandSet[]? handsView;

    public int Dealer { get; private set; }

    public Stage CurrentStage { get; private set; }

    public Bid Bid { get; private set; }

    /// <summary>The last seat that bid; -1 while nobody has.</summary>
    public int Declarer { get; private set; }

    /// <summary>
    /// -1 until the called ace shows who holds it (for the whole deal when it is never played);
    /// the declarer himself when he holds it or, with Halves, when it lies in the pile.
    /// </summary>
    public int Partner { get; private set; }

    /// <summary>None while unchosen and in solo contracts; Joker while a turned-up joker leaves the choice open.</summary>
    public Suit Trump { get; private set; }

    public Suit PartnerAce { get; private set; }

    public bool[] Passed { get; private set; } = [];

    public int[] Tricks { get; private set; } = [];

    /// <summary>Each seat's hand in hand order, built when asked for: a snapshot until the next move.</summary>
    public HandSet[] Hands => handsView ??= hands.ToHandSets();

    /// <summary>The current trick, the lead first.</summary>
    public List<int> Trick { get; private set; } = [];

    /// <summary>The pile; its last entry is the top card.</summary>
    public List<int> Exchange { get; private set; } = [];

    /// <summary>
    /// The card in each slot. Whoever asks may write into the array, so it is one no clone shares,
    /// and the hands are grouped by suit anew before the rules next look at them.
    /// </summary>
    public Card[] Cards { get => dealt.Writable; set => dealt.Replace(value); }

    private Card[] cards => dealt.Read;

    /// <summary>What each seat and the whole table know; a clone shares them until either side records something.</summary>
    private ObserverSets<Card> knowledge;

    /// <summary>Each seat's knowledge; asking for it gives this deal sets of its own.</summary>
    public IInformationSet<Card>[] PlayerInformationSets => knowledge.Seats;

    public IInformationSet<Card> PublicInformationSet { get => knowledge.All; set => knowledge.All = value; }

    /// <summary>Match points of each seat, finished deals included.</summary>
    public int[] Points { get; private set; } = [];

    /// <summary>The deal's number in the match, 0 for the first.</summary>
    public int Round { get; private set; }

    private int NextTurn => (turn + 1) % PLAYERS;

    /// <summary>The first deal of a match.</summary>
    public CallAceWhist(int seed, int dealer)
        : this(seed, dealer, 0, new int[PLAYERS])
    {
    }

    /// <summary>
    /// Deals from the seed as from a stack of slots 0 to 54: seat 0 takes 54 down to 42, seat 1
    /// 41 to 29, seat 2 28 to 16, seat 3 15 to 3, and the pile 2, 1, 0 with slot 0 on top.
    /// Each seat knows its own cards.
    /// </summary>
    private CallAceWhist(int seed, int dealer, int round, int[] points)
    {
        this.seed = seed;
        Dealer = dealer;
        CurrentStage = Stage.Bidding;
        turn = (dealer + 1) % PLAYERS;
        Round = round;
        Passed = new bool[PLAYERS];
        Declarer = -1;
        Partner = -1;
        Trump = Suit.None;
        PartnerAce = Suit.None;
        Bid = NoBid;
        Trick = new List<int>(PLAYERS);
        Exchange = new List<int>(EXCHANGE);
        Tricks = new int[PLAYERS];
        Points = points;
        Cards = Card.GetDeck(seed, JOKERS);
        hands = new SeatHands(PLAYERS, HAND + EXCHANGE, Cards.Length);
        var seats = new IInformationSet<Card>[PLAYERS];
        int next = CARDS - 1;
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            var known = new InformationSet<Card>(Cards);
            for (int i = 0; i < HAND; i++, next--)
            {
                BySuit.Add(seat, next, (int)cards[next].suit);
                known.Observe(next, cards[next]);
            }
            seats[seat] = known;
        }
        for (; next >= 0; next--)
        {
            Exchange.Add(next);
        }
        knowledge = new ObserverSets<Card>(seats, new InformationSet<Card>(Cards));
    }

    private CallAceWhist()
    {
    }

    protected override int GetPlayers() => PLAYERS;

    protected override int GetCurrentPlayer() => turn;

    /// <summary>Playouts choose uniformly.</summary>
    public override bool UseMoveHeuristics() => false;

    /// <summary>
    /// Nothing in the rules writes into the card array (a determinization replaces it whole), so
    /// the copy shares it; the knowledge it shares until either side records something.
    /// </summary>
    protected override State MakeClone()
    {
        var copy = new CallAceWhist
        {
            seed = seed,
            turn = turn,
            Dealer = Dealer,
            CurrentStage = CurrentStage,
            Bid = Bid,
            Declarer = Declarer,
            Partner = Partner,
            Trump = Trump,
            PartnerAce = PartnerAce,
            Round = Round,
            Passed = (bool[])Passed.Clone(),
            Tricks = (int[])Tricks.Clone(),
            Points = (int[])Points.Clone(),
            dealt = dealt.Share(),
            hands = hands.Copy(),
            Trick = new List<int>(PLAYERS),
            Exchange = new List<int>(EXCHANGE),
            knowledge = knowledge.Share(),
        };
        copy.Trick.AddRange(Trick);
        copy.Exchange.AddRange(Exchange);
        return copy;
    }

    /// <summary>The hands, grouped by the suits of the current card array.</summary>
    private SeatHands BySuit => dealt.Grouped(hands);


}
