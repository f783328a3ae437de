using ismcts;
using ismcts_games.Shared.AceTen;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.Knowledge;

namespace ismcts_games.Skat;

/// <summary>
/// One Skat deal for three seats with the match score carried into it: the auction, the skat,
/// the declaration and ten tricks. Slots 10s..10s+9 are seat s's cards at the deal and slots 30
/// and 31 the skat; a card keeps its slot for the whole deal.
/// </summary>
public sealed partial class Skat : State
{
    public const int PLAYERS = 3;
    public const int HAND = 10;
    private const int TOTAL_CARD_POINTS = 120;
    public const int NORMAL_WIN = 61;
    public const int SCHNEIDER_WIN = 90;
    public const int SCHWARZ_MIN_TRICKS = 10;
    public const int NULL_MAX_TRICKS = 0;
    private const int SKAT_SIZE = 2;
    public const int ROUNDS = 6;

    private const int SLOTS = PLAYERS * HAND + SKAT_SIZE;

    public enum Stage
    {
        Bid = 0,
        DeclareHand = 1,
        DeclareType = 2,
        DeclareAnnouncement = 3,
        Play = 4,
    }

    private int seed;
    private int turn;
    private bool ramsch;
    private DealtCards<Card> dealt = new([]);
    private SeatHands hands;
    private HandSet[]? handsView;

    public int Dealer { get; private set; }

    public Stage CurrentStage { get; private set; }

    /// <summary>During the auction the listening seat; then the declarer; -1 in a Ramsch deal.</summary>
    public int Declarer { get; private set; }

    /// <summary>The declaration being built and played. Replaced whole, never changed in place.</summary>
    public Bid game { get; private set; }

    /// <summary>Ladder index of the highest bid so far; -1 while nobody has bid.</summary>
    public int BidIndex { get; private set; }

    public bool[] Passed { get; private set; }

    /// <summary>Card points won in tricks; the skat joins the declarer's at scoring.</summary>
    public int[] CardPoints { get; private set; }

    public int[] Tricks { get; private set; }

    public int[] RoundScore { get; private set; }

    /// <summary>
    /// The card in each slot. Whoever asks may write into the array, so it is one no clone shares,
    /// and the hands are grouped by suit anew before the rules next look at them.
    /// </summary>
    public Card[] Cards { get => dealt.Writable; set => dealt.Replace(value); }

    private Card[] cards => dealt.Read;

    /// <summary>Each seat's hand in hand order, built when asked for: a snapshot until the next move.</summary>
    public HandSet[] Hands => handsView ??= hands.ToHandSets();

    /// <summary>Slots 30 and 31 after the deal; empty while the declarer holds the picked-up skat; then the two slots laid away.</summary>
    public HandSet SkatCards { get; private set; }

    /// <summary>The declarer's ten slots and the skat as the auction left them; finds the laid-away slots and counts matadors.</summary>
    public HandSet OriginalHand { get; private set; }

    public List<int> Trick { get; private set; }

    /// <summary>What each seat and the whole table know; a clone shares them until either side records something.</summary>
    private ObserverSets<Card> knowledge;

    /// <summary>Each seat's knowledge; asking for it gives this deal sets of its own.</summary>
    public IInformationSet<Card>[] PlayerInformationSets => knowledge.Seats;

    public IInformationSet<Card> PublicInformationSet { get => knowledge.All; set => knowledge.All = value; }

    public int[] Score { get; private set; }

    public int Round { get; private set; }

    public Skat(int seed, int dealer, bool ramsch)
        : this(Card.GetDeck(seed), seed, dealer, new int[PLAYERS], ramsch)
    {
    }

    /// <summary>A deal from a chosen layout, for checking rules against known hands.</summary>
    internal Skat(Card[] deck, int dealer, bool ramsch)
        : this(deck, 0, dealer, new int[PLAYERS], ramsch)
    {
    }

    private Skat(int seed, int dealer, int[] score, bool ramsch)
        : this(Card.GetDeck(seed), seed, dealer, score, ramsch)
    {
    }

    private Skat(Card[] deck, int seed, int dealer, int[] score, bool ramsch)
    {
        game = default;
        this.ramsch = ramsch;
        Score = score;
        this.seed = seed;
        Dealer = dealer;
        CurrentStage = Stage.Bid;
        BidIndex = -1;
        Round = 0;
        Cards = deck;

        Trick = new List<int>(PLAYERS);
        SkatCards = new HandSet(SKAT_SIZE);
        OriginalHand = new HandSet(HAND + SKAT_SIZE);
        RoundScore = new int[PLAYERS];
        Passed = new bool[PLAYERS];
        CardPoints = new int[PLAYERS];
        Tricks = new int[PLAYERS];

        // The options are a copy, so that nothing written into Cards can disturb the sets.
        Card[] options = (Card[])deck.Clone();
        var seats = new IInformationSet<Card>[PLAYERS];
        hands = new SeatHands(PLAYERS, HAND + SKAT_SIZE, SLOTS);
        for (int s = 0; s < PLAYERS; s++)
        {
            seats[s] = new InformationSet<Card>(options);
            for (int j = 0; j < HAND; j++)
            {
                int slot = HAND * s + j;
                BySuit.Add(s, slot, (int)cards[slot].suit);
                seats[s].Observe(slot, cards[slot]);
            }
        }
        knowledge = new ObserverSets<Card>(seats, new InformationSet<Card>(options));
        for (int slot = PLAYERS * HAND; slot < SLOTS; slot++)
        {
            SkatCards.Add(slot);
        }

        // Forehand listens first and middlehand calls first.
        Declarer = (dealer + 1) % PLAYERS;
        turn = NextCaller;
    }

    /// <summary>For <see cref="MakeClone"/>, which fills every member.</summary>
    private Skat()
    {
        Passed = null!;
        CardPoints = null!;
        Tricks = null!;
        RoundScore = null!;
        SkatCards = null!;
        OriginalHand = null!;
        Trick = null!;
        Score = null!;
    }

    public bool IsRamsch => ramsch && AllPassed;

    private bool AllPassed => Passed[0] && Passed[1] && Passed[2];

    protected override int GetPlayers() => PLAYERS;

    protected override int GetCurrentPlayer() => turn;

    public override bool UseMoveHeuristics() => false;

    protected override bool IsGameOver()
    {
        // Passed out without Ramsch: the deal is never played.
        if (AllPassed && !ramsch)
        {
            return true;
        }
        return Trick.Count == 0 && hands.Count(0) == 0 && hands.Count(1) == 0 && hands.Count(2) == 0;
    }

    protected override Move[] GetMoves() => ListedMoves();

    protected override void AddMoves(MoveList list)
    {
        // A finished deal offers nothing, even where a stage's own rule would still offer moves.
        if (GameOver)
        {
            return;
        }
        switch (CurrentStage)
        {
            case Stage.Bid:
                list.AddRange(GetAuctionMoves());
                break;
            case Stage.DeclareHand:
                AddSkatMoves(list);
                break;
            case Stage.DeclareType:
                list.AddRange(GetDeclareTypeMoves());
                break;
            case Stage.DeclareAnnouncement:
                list.AddRange(GetAnnouncementMoves());
                break;
            case Stage.Play:
                AddPlayMoves(list);
                break;
        }
    }

    /// <summary>Acts by the move's class alone; a missing move or another game's move changes nothing.</summary>
    protected override void MakeMove(Move move)
    {
        switch (move)
        {
            // Tricks first: nearly every step of a playout is one of them.
            case PlayCard play:
                MakePlayCard(play);
                break;
            case TakeTrick:
                MakeTakeTrick();
                break;
            case Pass:
                MakePass();
                break;
            case Respond:
                MakeRespond();
                break;
            case Call call:
                MakeCall(call);
                break;
            case TakeSkat:
                MakeTakeSkat();
                break;
            case DeclineSkat:
                MakeDeclineSkat();
                break;
            case DiscardSkat discard:
                MakeDiscardSkat(discard);
                break;
            case DeclareSuit declareSuit:
                MakeDeclareSuit(declareSuit);
                break;
            case DeclareGrand:
                MakeDeclareGrand();
                break;
            case DeclareNull:
                MakeDeclareNull();
                break;
            case DeclareAnnouncement announcement:
                MakeDeclareAnnouncement(announcement);
                break;
        }
    }

    /// <summary>The hands, grouped by the suits of the current card array.</summary>
    private SeatHands BySuit => dealt.Grouped(hands);


}
