using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.Hands;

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
    private Card[] cards = [];
    private SeatHands hands = null!;

    /// <summary>The card array is also a clone's; the rules only read it, but a caller given it might write.</summary>
    private bool cardsShared;

    /// <summary>The card array may have changed since the hands were grouped by suit.</summary>
    private bool suitsStale;
    private HandSet[]? handsView;

    public int Dealer { get; private set; }

    /// <summary>The trump suit; None until the first card is turned up.</summary>
    public Suit Trump { get; private set; }

    /// <summary>
    /// The card in each slot. Whoever asks may write into the array, so it is one no clone shares,
    /// and the hands are grouped by suit anew before the rules next look at them.
    /// </summary>
    public Card[] Cards
    {
        get
        {
            if (cardsShared)
            {
                cards = (Card[])cards.Clone();
                cardsShared = false;
            }
            suitsStale = true;
            return cards;
        }
        private set
        {
            cards = value;
            cardsShared = false;
            suitsStale = true;
        }
    }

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
    public IInformationSet<Card>[] InfoSets { get; private set; } = [];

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
        InfoSets = new IInformationSet<Card>[PLAYERS + 1];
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

    /// <summary>Nothing writes into a deal's card array (a determinization replaces it whole), so the copy shares it.</summary>
    protected override State MakeClone()
    {
        cardsShared = true;
        var copy = new GermanWhist
        {
            Dealer = Dealer,
            seed = seed,
            Trump = Trump,
            turn = turn,
            Round = Round,
            CurrentStage = CurrentStage,
            cards = cards,
            cardsShared = true,
            suitsStale = suitsStale,
            hands = hands.Copy(),
            Points = (int[])Points.Clone(),
            Tricks = (int[])Tricks.Clone(),
            Trick = new List<int>(PLAYERS),
            Stock = new List<int>(Stock),
            InfoSets = new IInformationSet<Card>[PLAYERS + 1],
        };
        copy.Trick.AddRange(Trick);
        for (int i = 0; i <= PLAYERS; i++)
        {
            copy.InfoSets[i] = InfoSets[i].Clone();
        }
        return copy;
    }

    /// <summary>The hands, grouped by the suits of the current card array.</summary>
    private SeatHands BySuit
    {
        get
        {
            if (suitsStale)
            {
                hands.Regroup(new SuitGroups<Card>(cards));
                suitsStale = false;
            }
            return hands;
        }
    }


}
