using ismcts;
using ismcts_games.Shared.French;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.Knowledge;

namespace ismcts_games.NuukRummy;

/// <summary>
/// One deal of Nuuk Rummy with the match totals carried into it, for 2 to 7 seats of 7 cards.
/// A turned-up card is offered round the table as the joker: the first seat to accept makes its
/// rank wild. Then each seat draws from the stock or another seat's discard pile and discards,
/// or knocks when its eight cards leave at most one of deadwood; the others pay their deadwood
/// times the knocker's multiplier. A match is two deals per seat; the fewest points win.
/// Cards keep their slot for the whole deal: hands, piles and the stock hold slot numbers.
/// The rules are split by concern: the legal moves (Moves), what each move does (Play), the
/// knock and reward (Scoring), hand layouts (Melds), what moves reveal (Knowledge) and the
/// search's sampling (Determinization); the move classes live in moves/, the meld search in melds/.
/// </summary>
public sealed partial class NuukRummy : State
{
    public const int HAND = 7;

    /// <summary>Seven hands of seven leave a card to draw from 52; more seats cannot be dealt.</summary>
    internal const int MAX_PLAYERS = 7;

    internal const int MIN_PLAYERS = 2;

    private static readonly RevealJoker revealJoker = new();
    private static readonly AcceptJoker acceptJoker = new();
    private static readonly RejectJoker rejectJoker = new();
    private static readonly DrawDeck drawDeck = new();
    private static readonly Knock knock = new();
    private static readonly Move[] moveRevealJoker = [revealJoker];
    private static readonly Move[] moveAcceptRejectJoker = [acceptJoker, rejectJoker];
    private static readonly Move moveDrawDeck = drawDeck;
    private static readonly Move moveKnock = knock;

    private int seed;
    private int players;
    private Rank jokerRank;
    private int turn;

    public int Dealer { get; private set; }

    public int Winner { get; private set; }

    /// <summary>This deal's penalty per seat: nothing until the knock, which writes a new array, so copies share it.</summary>
    public int[] RoundPenalty = [];

    private DealtCards<Card> dealt = new([]);

    /// <summary>The card in each slot. Whoever asks may write into the array, so it is one no clone shares.</summary>
    public Card[] Cards { get => dealt.Writable; set => dealt.Replace(value); }

    private Card[] cards => dealt.Read;

    /// <summary>Where every slot lies; the hands, piles and stock below are read from it.</summary>
    private DealPlaces places;

    /// <summary>Each seat's hand, in the order its cards came in (a drawn card takes the discarded one's place).</summary>
    public HandSet[] Hands => Built.hands ??= HandViews();

    /// <summary>Each seat's discard pile, its bottom card first.</summary>
    public List<int>[] Discards => Built.piles ??= PileViews();

    /// <summary>The stock, its top card first.</summary>
    public List<int> Deck => Built.stock ??= StockView();

    public int Joker { get; private set; }

    private ObserverSets<Card> knowledge;

    public IInformationSet<Card>[] PlayerInformationSets => knowledge.Seats;

    public IInformationSet<Card> PublicInformationSet { get => knowledge.All; set => knowledge.All = value; }

    /// <summary>The match totals before this deal; never written, so copies share it.</summary>
    private int[] earlierPenalty = [];

    /// <summary>The match totals, this deal's penalties included once someone has knocked.</summary>
    public int[] Penalty => Winner >= 0 ? MatchTotals() : earlierPenalty;

    public int Round { get; private set; }

    /// <summary>What the knocker's layout multiplies the others' deadwood by; 1 until someone knocks.</summary>
    public int Multiplier => Winner >= 0 && Winner < players ? knockMultiplier : 1;

    /// <summary>Two deals per seat.</summary>
    public int Rounds => 2 * players;

    private int NextTurn => (turn + 1) % players;

    /// <summary>The first deal of a match.</summary>
    public NuukRummy(int seed, int dealer, int players)
        : this(seed, dealer, players, 0, new int[CheckPlayers(players)])
    {
    }

    /// <summary>Deals from the seed: seat i holds slots 7i to 7i + 6 and knows them; the rest is the stock, lowest slot on top.</summary>
    private NuukRummy(int seed, int dealer, int players, int round, int[] penalty)
    {
        this.seed = seed;
        this.players = players;
        Dealer = dealer;
        turn = dealer;
        Joker = -1;
        jokerRank = Rank.None;
        Winner = -1;
        Round = round;
        RoundPenalty = new int[players];
        earlierPenalty = penalty;
        Cards = Card.GetDeck(seed, 0);
        knowledge = new ObserverSets<Card>(new IInformationSet<Card>[players], new InformationSet<Card>(Cards));
        places = new DealPlaces(players, Cards.Length);
        for (int i = 0; i < players; i++)
        {
            PlayerInformationSets[i] = new InformationSet<Card>(Cards);
            for (int slot = HAND * i; slot < HAND * (i + 1); slot++)
            {
                places.AddToHand(i, slot);
                PlayerInformationSets[i].Observe(slot, cards[slot]);
            }
        }
        for (int slot = HAND * players; slot < Cards.Length; slot++)
        {
            places.AddStockBottom(slot);
        }
    }

    private NuukRummy()
    {
    }

    private static int CheckPlayers(int players)
    {
        // Fewer than two seats is no game, and more than seven cannot be dealt from 52 cards.
        ArgumentOutOfRangeException.ThrowIfLessThan(players, MIN_PLAYERS);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(players, MAX_PLAYERS);
        return players;
    }

    protected override int GetPlayers() => players;

    protected override int GetCurrentPlayer() => turn;

    public override bool UseMoveHeuristics() => true;

    public override double GetExplorationFactor() => 0.7071065;

    /// <summary>The next deal of the match, or none after the last one.</summary>
    public override State? NextRound()
    {
        if (Round + 1 >= Rounds)
        {
            return null;
        }
        return new NuukRummy(seed + 1, (Dealer + 1) % players, players, Round + 1, (int[])Penalty.Clone());
    }

    /// <summary>
    /// Nothing writes into a deal's card array (a determinization replaces it whole), so the copy
    /// shares it, and the knowledge until either side records something. The places are one
    /// small array; the views of them are built again when asked for.
    /// </summary>
    protected override State MakeClone()
    {
        var copy = new NuukRummy
        {
            seed = seed,
            players = players,
            Dealer = Dealer,
            jokerRank = jokerRank,
            turn = turn,
            Winner = Winner,
            Joker = Joker,
            Round = Round,
            RoundPenalty = RoundPenalty,
            knockMultiplier = knockMultiplier,
            dealt = dealt.Share(),
            places = places.Copy(),
            knowledge = knowledge.Share(),
            earlierPenalty = earlierPenalty,
        };
        return copy;
    }

    protected override void DropKnowledge() => knowledge.Drop();
}
