using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.Knowledge;

namespace ismcts_games.GermanWhist;

/// <summary>
/// One deal of German Whist with the match points carried into it. Two seats hold 13 cards;
/// the other 26 form a stock whose top card is turned up before each of the first 13 tricks,
/// the first one turned up naming trumps. The winner of such a trick takes the shown card, the
/// loser the next one unseen; those tricks do not count. Once the stock is gone the last 13
/// tricks count, and a seat taking seven or more scores one point a trick above six. A match
/// is four deals. Cards keep their slot for the whole deal: hands, stock and trick hold slot
/// numbers. The rules are split by concern: the legal moves (Moves), the stock (Stock), the
/// tricks (Play), points and reward (Scoring), what moves reveal to each seat (Knowledge) and
/// the search's sampling (Determinization); the move classes live in moves/.
/// </summary>
public sealed partial class GermanWhist : State
{
    public const int PLAYERS = 2;
    public const int ROUNDS = 4;
    private const int HAND = 13;
    public const int WIN_TRICKS = 7;

    public enum Stage
    {
        Reveal = 0,
        Draw = 1,
        Play = 2,
    }

    private static readonly Move[] revealMoves = [new Reveal()];
    private static readonly Move[] drawMoves = [new Draw()];
    private static readonly Move[] takeTrickMoves = [new TakeTrick()];

    private int seed;
    private int turn;
    private DealtCards<Card> dealt = new([]);
    private SeatHands hands;
    private HandSet[]? handsView;
    private ObserverSets<Card> infoSets;

    public int Dealer { get; private set; }

    /// <summary>The trump suit; None until the first card is turned up.</summary>
    public Suit Trump { get; private set; }

    /// <summary>The card in each slot. Whoever asks may write into the array.</summary>
    public Card[] Cards { get => dealt.Writable; private set => dealt.Replace(value); }

    private Card[] cards => dealt.Read;

    /// <summary>Each seat's hand in hand order, built when asked for: a snapshot until the next move.</summary>
    public HandSet[] Hands => handsView ??= hands.ToHandSets();

    /// <summary>The current trick, the lead first.</summary>
    public List<int> Trick { get; private set; } = [];

    /// <summary>The stock; its first entry is the top card.</summary>
    public List<int> Stock { get; private set; } = [];

    /// <summary>Counted tricks of each seat, taken once the stock is gone.</summary>
    public int[] Tricks { get; private set; } = [];

    public Stage CurrentStage { get; private set; }

    /// <summary>What seat 0 and seat 1 know, then what both know.</summary>
    public IInformationSet<Card>[] InfoSets => infoSets.Seats;

    /// <summary>This deal's number in the match, 0 for the first.</summary>
    public int Round { get; private set; }

    /// <summary>Match points of each seat, finished deals included.</summary>
    public int[] Points { get; private set; } = [];

    private int NextTurn => (turn + 1) % PLAYERS;

    /// <summary>The first deal of a match.</summary>
    public GermanWhist(int dealer, int seed)
        : this(dealer, seed, 0, new int[PLAYERS])
    {
    }

    /// <summary>Deals from the seed: slots 0-12 to seat 0, 13-25 to seat 1, 26-51 the stock, top first.</summary>
    private GermanWhist(int dealer, int seed, int round, int[] points)
    {
        // A dealer off the table would leave the lead to nobody.
        ArgumentOutOfRangeException.ThrowIfNegative(dealer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(dealer, PLAYERS);
        CurrentStage = Stage.Reveal;
        Dealer = dealer;
        this.seed = seed;
        turn = (dealer + 1) % PLAYERS;
        Trump = Suit.None;
        Round = round;
        Cards = Card.GetDeck(seed, 0);
        Trick = new List<int>(PLAYERS);
        Stock = new List<int>(Cards.Length - PLAYERS * HAND);
        Tricks = new int[PLAYERS];
        Points = points;
        infoSets = new ObserverSets<Card>(new IInformationSet<Card>[PLAYERS + 1]);
        InfoSets[PLAYERS] = new InformationSet<Card>(Cards);
        hands = new SeatHands(PLAYERS, HAND + 1, Cards.Length);
        for (int i = 0; i < PLAYERS; i++)
        {
            InfoSets[i] = new InformationSet<Card>(Cards);
            for (int slot = HAND * i; slot < HAND * (i + 1); slot++)
            {
                BySuit.Add(i, slot, (int)cards[slot].suit);
                InfoSets[i].Observe(slot, cards[slot]);
            }
        }
        for (int slot = PLAYERS * HAND; slot < Cards.Length; slot++)
        {
            Stock.Add(slot);
        }
    }

    private GermanWhist()
    {
    }

    protected override int GetPlayers() => PLAYERS;

    protected override int GetCurrentPlayer() => turn;

    public override bool UseMoveHeuristics() => false;

    /// <summary>The next deal of the match, or none after the fourth.</summary>
    public override State? NextRound()
    {
        if (Round + 1 >= ROUNDS)
        {
            return null;
        }
        return new GermanWhist((Dealer + 1) % PLAYERS, seed + 1, Round + 1, (int[])Points.Clone());
    }

    /// <summary>
    /// Nothing writes into a deal's card array (a determinization replaces it whole), so the copy
    /// shares it, and the knowledge until either side records something.
    /// </summary>
    protected override State MakeClone()
    {
        var copy = new GermanWhist
        {
            Dealer = Dealer,
            seed = seed,
            Trump = Trump,
            turn = turn,
            Round = Round,
            CurrentStage = CurrentStage,
            dealt = dealt.Share(),
            hands = hands.Copy(),
            Points = [.. Points],
            Tricks = [.. Tricks],
            Trick = new List<int>(PLAYERS),
            Stock = new List<int>(Stock),
            infoSets = infoSets.Share(),
        };
        copy.Trick.AddRange(Trick);
        return copy;
    }

    /// <summary>The hands, grouped by the suits of the current card array.</summary>
    private SeatHands BySuit => dealt.Grouped(hands);

    protected override void DropKnowledge() => infoSets.Drop();
}
