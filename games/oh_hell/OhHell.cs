using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.Knowledge;

namespace ismcts_games.OhHell;

/// <summary>
/// One deal of Oh Hell with the match points carried into it. Two to seven seats bid in secret
/// how many tricks they will take, the bids are shown together, then the tricks are played with
/// spades always trumps; an exact bid scores 10 plus 5 a trick, a miss loses 5 a trick of
/// difference. A match is thirteen deals of 7 cards down to 1 and back up to 7.
/// Cards keep their slot for the whole deal: hands and the trick hold slot numbers.
/// The rules are split by concern: the legal moves (Moves), the bids (Bidding), the tricks
/// (Play), points and reward (Scoring), what moves reveal to each observer (Knowledge) and the
/// search's sampling (Determinization); the move classes live in moves/.
/// </summary>
public sealed partial class OhHell : State
{
    /// <summary>The hand size of each deal; its length is the number of deals in a match.</summary>
    public static readonly int[] ROUNDS = [7, 6, 5, 4, 3, 2, 1, 2, 3, 4, 5, 6, 7];

    public const int BASE_REWARD = 10;
    public const int TRICK_REWARD = 5;
    public const int MISS_REWARD = -5;
    public const Suit TRUMP = Suit.Spades;

    private const int MIN_PLAYERS = 2;
    private const int MAX_PLAYERS = 7;

    public enum Stage
    {
        Bid = 0,
        ShowBids = 1,
        Play = 2,
    }

    private static readonly Move[] moveShowBids = [new ShowBids()];
    private static readonly Move[] moveTakeTrick = [new TakeTrick()];
    private static readonly Move[] movePlayHiddenCard = [new PlayHiddenCard()];

    /// <summary>Bid 0 to Bid h for every hand size h, shared by all deals so identifiers are built once.</summary>
    private static readonly Move[][] bidMovesBySize = BuildBidMoves();

    private int seed;
    private int turn;
    private Move[] bidMoves = [];
    private DealtCards<Card> dealt = new([]);
    private SeatHands hands;
    private HandSet[]? handsView;
    private ObserverSets<Card> cardInfo;
    private ObserverSets<int> bidInfo;

    private int PlayerCount { get; set; }

    /// <summary>The one-card deal is played open: each seat sees the others' cards but not its own.</summary>
    public bool LastCardOpen { get; set; }

    public Stage CurrentStage { get; private set; }

    public int Dealer { get; private set; }

    /// <summary>Each seat's bid; 0 until the seat bids.</summary>
    public int[] Bids { get; set; } = [];

    /// <summary>Tricks taken in this deal per seat.</summary>
    public int[] Tricks { get; private set; } = [];

    /// <summary>
    /// The card in each slot: the shuffled deck, of which the first seats × hand size slots are
    /// dealt; after a determinization only the dealt slots. Whoever asks may write into the array.
    /// </summary>
    public Card[] Cards { get => dealt.Writable; set => dealt.Replace(value); }

    private Card[] cards => dealt.Read;

    /// <summary>Each seat's hand in hand order, built when asked for: a snapshot until the next move.</summary>
    public HandSet[] Hands => handsView ??= hands.ToHandSets();

    public List<int> Trick { get; private set; } = [];

    /// <summary>Each seat's knowledge of the cards, then (at index seats) what all know.</summary>
    public IInformationSet<Card>[] CardInfo => cardInfo.Seats;

    /// <summary>Each seat's knowledge of the bids, slot = seat, then (at index seats) what all know.</summary>
    public IInformationSet<int>[] BidInfo => bidInfo.Seats;

    /// <summary>The bids a seat may make in this deal: 0 up to the hand size.</summary>
    public int[] BidOptions { get; private set; } = [];

    /// <summary>Match points per seat; a deal's scores are added at its last trick.</summary>
    public int[] Points { get; private set; } = [];

    /// <summary>This deal's place in <see cref="ROUNDS"/>, 0 for the first.</summary>
    public int Round { get; private set; }

    private int HandSize => ROUNDS[Round];

    private bool PlayedOpen => LastCardOpen && HandSize == 1;

    private int NextTurn => (turn + 1) % PlayerCount;

    /// <summary>The first deal of a match.</summary>
    public OhHell(int seed, int dealer, int players, bool lastCardOpen)
        : this(seed, dealer, new int[players], 0, players, lastCardOpen)
    {
    }

    /// <summary>Deals from the seed: seat i holds slots i·h to i·h + h - 1 and knows its own cards.</summary>
    private OhHell(int seed, int dealer, int[] points, int round, int players, bool lastCardOpen)
    {
        // More seats than the deck can serve seven cards each, or a dealer off the table, never ends a deal.
        ArgumentOutOfRangeException.ThrowIfLessThan(players, MIN_PLAYERS);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(players, MAX_PLAYERS);
        ArgumentOutOfRangeException.ThrowIfNegative(dealer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(dealer, players);
        LastCardOpen = lastCardOpen;
        this.seed = seed;
        PlayerCount = players;
        Dealer = dealer;
        CurrentStage = Stage.Bid;
        turn = (dealer + 1) % players;
        Bids = new int[players];
        Cards = Card.GetDeck(seed, 0);
        Trick = new List<int>(players);
        Tricks = new int[players];
        Points = points;
        Round = round;

        int h = HandSize;
        BidOptions = new int[h + 1];
        for (int b = 0; b <= h; b++)
        {
            BidOptions[b] = b;
        }
        bidMoves = bidMovesBySize[h];

        var cardSets = new IInformationSet<Card>[players + 1];
        var bidSets = new IInformationSet<int>[players + 1];
        for (int s = 0; s <= players; s++)
        {
            cardSets[s] = new InformationSet<Card>(players * h, Cards);
            bidSets[s] = new InformationSetNonExclusive<int>(players, BidOptions);
        }
        cardInfo = new ObserverSets<Card>(cardSets);
        bidInfo = new ObserverSets<int>(bidSets);
        hands = new SeatHands(players, h, Cards.Length);
        for (int i = 0; i < players; i++)
        {
            for (int j = 0; j < h; j++)
            {
                int slot = i * h + j;
                BySuit.Add(i, slot, (int)cards[slot].suit);
                ObserveDealtCard(i, slot);
            }
        }
    }

    private OhHell()
    {
    }

    protected override int GetPlayers() => PlayerCount;

    protected override int GetCurrentPlayer() => turn;

    public override bool UseMoveHeuristics() => false;

    /// <summary>The next deal of the match, or none after the thirteenth.</summary>
    public override State? NextRound()
    {
        if (Round + 1 >= ROUNDS.Length)
        {
            return null;
        }
        return new OhHell(seed + 1, (Dealer + 1) % PlayerCount, (int[])Points.Clone(), Round + 1, PlayerCount, LastCardOpen);
    }

    /// <summary>
    /// Nothing writes into a deal's card array (a determinization replaces it whole), so the copy
    /// shares it, and the knowledge until either side records something.
    /// </summary>
    protected override State MakeClone()
    {
        var copy = new OhHell
        {
            seed = seed,
            turn = turn,
            bidMoves = bidMoves,
            PlayerCount = PlayerCount,
            LastCardOpen = LastCardOpen,
            CurrentStage = CurrentStage,
            Dealer = Dealer,
            Round = Round,
            Bids = [.. Bids],
            Tricks = [.. Tricks],
            dealt = dealt.Share(),
            hands = hands.Copy(),
            BidOptions = [.. BidOptions],
            Points = [.. Points],
            Trick = new List<int>(PlayerCount),
            cardInfo = cardInfo.Share(),
            bidInfo = bidInfo.Share(),
        };
        copy.Trick.AddRange(Trick);
        return copy;
    }

    /// <summary>The hands, grouped by the suits of the current card array.</summary>
    private SeatHands BySuit => dealt.Grouped(hands);

    protected override void DropKnowledge()
    {
        cardInfo.Drop();
        bidInfo.Drop();
    }

    private static Move[][] BuildBidMoves()
    {
        int largest = ROUNDS.Max();
        var bids = new Move[largest + 1];
        for (int b = 0; b <= largest; b++)
        {
            bids[b] = new Bid(b);
        }
        var bySize = new Move[largest + 1][];
        for (int h = 0; h <= largest; h++)
        {
            bySize[h] = bids[..(h + 1)];
        }
        return bySize;
    }
}
