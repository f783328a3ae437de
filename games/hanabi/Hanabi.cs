using ismcts;
using ismcts_games.Shared.Hands;
using ismcts_games.Shared.Knowledge;

namespace ismcts_games.Hanabi;

/// <summary>
/// Cooperative Hanabi for four seats of four cards. A seat sees every hand but its own; on its
/// turn it plays a card onto its colour's pile (the next rank, or it is an error), discards one
/// for an information token, or spends a token to tell another seat which of its cards have a
/// rank or a colour. Three errors end the game with nothing; otherwise the seats share the sum
/// of the five piles, at most 25. One game is one deal. Cards keep their slot for the game:
/// hands and the deck hold slot numbers. The rules are split by concern: the legal moves
/// (Moves), what each move does (Play), the score (Scoring), what each seat learns (Knowledge)
/// and the search's sampling (Determinization); the move classes live in moves/.
/// </summary>
public sealed partial class Hanabi : State
{
    public const int PLAYERS = 4;
    public const int MAX_INFORMATIONS = 8;
    public const int MAX_ERRORS = 3;
    public const int SUITS = 5;
    public const int RANKS = 5;
    public const int CARDS = 4;

    /// <summary>The 50 cards: four hands of four, then the deck in drawing order.</summary>
    internal const int SLOTS = 50;

    /// <summary>The observer who sees all four hands but no drawn card: what the table shows everyone.</summary>
    private const int ALL_HANDS = PLAYERS;

    private int seed;
    private int turn;
    private bool gameOver;
    /// <summary>The deck is the slots from this one up, drawn in slot order.</summary>
    private int nextDraw = SLOTS;
    private int remainingTurns;

    private DealtCards<Card> dealt = new([]);

    /// <summary>The card in each slot. Whoever asks may write into the array, so it is one no clone shares.</summary>
    public Card[] Cards { get => dealt.Writable; private set => dealt.Replace(value); }

    private Card[] cards => dealt.Read;

    /// <summary>Pile height per colour, by the colour's value; entry 0 stays 0.</summary>
    public int[] Melds { get; private set; } = [];

    public int Errors { get; private set; }

    public int Informations { get; private set; }

    public HandSet[] Hands { get; private set; } = [];

    /// <summary>What each observer knows; a clone shares it until either side records something.</summary>
    private ObserverSets<Card> knowledge;

    /// <summary>Entries 0 to 3 are the seats' knowledge; entry 4 sees every hand.</summary>
    public IInformationSet<Card>[] InfoSets
    {
        get
        {
            ForgetSampledHand();
            return knowledge.Seats;
        }
    }

    public int DeckRemaining => SLOTS - nextDraw;

    /// <summary>A new game; the seat after <paramref name="first"/> moves first.</summary>
    public Hanabi(int seed, int first)
    {
        this.seed = seed;
        turn = (first + 1) % PLAYERS;
        gameOver = false;
        Cards = Card.GetDeck(seed);
        Melds = new int[SUITS + 1];
        remainingTurns = 0;
        Errors = 0;
        Informations = MAX_INFORMATIONS;
        Hands = new HandSet[PLAYERS];
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            Hands[seat] = new HandSet(CARDS);
            for (int i = 0; i < CARDS; i++)
            {
                Hands[seat].Add(CARDS * seat + i);
            }
        }
        nextDraw = PLAYERS * CARDS;
        var sets = new IInformationSet<Card>[PLAYERS + 1];
        for (int observer = 0; observer <= ALL_HANDS; observer++)
        {
            sets[observer] = new InformationSet<Card>(Cards);
            // Each seat sees the three other hands; the fifth observer sees all four.
            for (int seat = 0; seat < PLAYERS; seat++)
            {
                if (seat == observer)
                {
                    continue;
                }
                foreach (int slot in Hands[seat])
                {
                    sets[observer].Observe(slot, cards[slot]);
                }
            }
        }
        knowledge = new ObserverSets<Card>(sets);
    }

    private Hanabi()
    {
    }

    protected override int GetPlayers() => PLAYERS;

    protected override int GetCurrentPlayer() => turn;

    public override bool UseMoveHeuristics() => true;

    /// <summary>A game is a single deal.</summary>
    public override State? NextRound() => null;

    /// <summary>
    /// Nothing in the rules writes into the card array (a determinization replaces it whole), so
    /// the copy shares it; the knowledge it shares until either side records something.
    /// </summary>
    protected override State MakeClone()
    {
        ForgetSampledHand();
        var copy = new Hanabi
        {
            seed = seed,
            turn = turn,
            gameOver = gameOver,
            remainingTurns = remainingTurns,
            Errors = Errors,
            Informations = Informations,
            dealt = dealt.Share(),
            Melds = [.. Melds],
            nextDraw = nextDraw,
            Hands = new HandSet[PLAYERS],
            knowledge = knowledge.Share(),
        };
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            copy.Hands[seat] = Hands[seat].Copy();
        }
        return copy;
    }
}
