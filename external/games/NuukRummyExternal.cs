using ismcts;
using ismcts_external.Shared;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;

namespace ismcts_external.Games;

/// <summary>
/// Nuuk Rummy at a real table. The engine's seats are asked their hands and every card they
/// draw from the stock; the turned joker candidate is asked for everybody. People choose their
/// joker decisions and draws from a list and name each discard, an empty answer being a knock,
/// after which the hand the knock lays down is asked. What a person draws from the stock stays
/// hidden. Draws from a discard pile name its owner by the name typed in, not by seat number.
/// </summary>
public class NuukRummyExternal : Game<NuukRummy>
{
    private static readonly int[] PlayerCounts = [2, 3, 4, 5, 6];

    public override string Name => "Nuuk Rummy";

    protected override int AskPlayerCount() => Game.Choose("How many players are there?", PlayerCounts);

    protected override NuukRummy NewState() => new(Questions.Seed(), Questions.FirstDealer(Names), Players);

    protected override void CleanPublicInformationSet() => State.PublicInformationSet = new InformationSet<Card>(State.Cards);

    protected override void CleanPrivateInformationSet(int perspective) =>
        State.PlayerInformationSets[perspective] = new InformationSet<Card>(State.Cards);

    // Nothing is public when a deal starts.
    protected override void AskInitialInformationPublic(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
    }

    protected override void AskInitialInformation(int perspective, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        HandSet hand = State.Hands[perspective];
        Queue<Card> cards = Helper.GetFrenchCards(Questions.HandPrompt(Names[perspective]), SharedInfoSet().GetPossibilities(hand), AllCards);
        Records.ObserveEach(hand, cards, observed);
    }

    protected override string? AskMoveID(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        Move[] moves = State.Moves;
        // The joker decision and the draw are in plain view: the person picks what they did.
        if (moves.Any(m => m is DrawDeck or AcceptJoker))
        {
            return ChooseMoveID();
        }
        if (moves.Any(m => m is Discard))
        {
            int mover = State.CurrentPlayer;
            string prompt = "Which card did " + Names[mover] + " discard? (None for knock)";
            HandSet hand = State.Hands[mover];
            Queue<Card> cards = Helper.GetFrenchCards(prompt, SharedInfoSet().GetPossibilities(hand), AllCards);
            // Naming no card is how a knock is told.
            if (cards.Count == 0)
            {
                TellKnock(mover, hand, excluded);
                return new Knock().MoveID;
            }
            Card card = cards.Dequeue();
            // The seat held the card, so every layout drawn for the discard allows it.
            Records.ExcludeOutsideHand(State.Cards.Length, hand, card, excluded);
            return new Discard(card, 0).MoveID;
        }
        return null;
    }

    /// <summary>
    /// A knock lays the hand down, so the cards are asked and placed in the knocker's hand before
    /// any layout is drawn. Whether a hand melds is no knowledge of single slots; placed, the hand
    /// decides in the first layout whether the knock stands, instead of a hand that melds being
    /// looked for among layouts where it may be too rare to find.
    /// </summary>
    private void TellKnock(int mover, HandSet hand, List<object[]> excluded)
    {
        Queue<Card> shown = Helper.GetFrenchCards(Questions.HandPrompt(Names[mover]), SharedInfoSet().GetPossibilities(hand), AllCards);
        // Less than the whole hand, or a card twice, would leave slots to chance: the step fails and is asked again.
        if (shown.Count != hand.Count || shown.Distinct().Count() != hand.Count)
        {
            throw new InvalidOperationException("A knock shows the whole hand.");
        }
        foreach (Card card in shown)
        {
            Records.ExcludeOutsideHand(State.Cards.Length, hand, card, excluded);
        }
    }

    protected override void AskMoveInformationPublic(Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        if (move is Discard discard)
        {
            Records.ExcludeFromOtherHands(State.Hands, State.CurrentPlayer, discard.card, excluded);
            return;
        }
        if (move is RevealJoker)
        {
            Queue<Card> cards = Helper.GetFrenchCards("Which card is the joker candidate?", SharedInfoSet().GetPossibilities(State.Deck), AllCards);
            observed.Add(Records.Of(State.Deck[0], cards.Dequeue()));
        }
    }

    protected override void AskMoveInformation(int perspective, Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        // Only the drawer sees a card from the stock.
        if (move is not DrawDeck || perspective != State.CurrentPlayer)
        {
            return;
        }
        int slot = NextStockSlot();
        Queue<Card> cards = Helper.GetFrenchCards("Which card did " + Names[perspective] + " draw?", SharedInfoSet().GetPossibilities(StockToDraw()), AllCards);
        observed.Add(Records.Of(slot, cards.Dequeue()));
    }

    /// <summary>
    /// The slot the next draw takes. An empty stock is made up from the discard piles, lowest seat
    /// first and each pile bottom first, unshuffled, so the draw takes the bottom of the first pile.
    /// </summary>
    private int NextStockSlot()
    {
        List<int> stock = StockToDraw();
        // With every card in a hand or on the joker there is nothing to draw.
        if (stock.Count == 0)
        {
            throw new InvalidOperationException("There is no card to draw.");
        }
        return stock[0];
    }

    /// <summary>The stock as the next draw finds it, made up from the piles when it is empty.</summary>
    private List<int> StockToDraw()
    {
        if (State.Deck.Count > 0)
        {
            return State.Deck;
        }
        var refill = new List<int>();
        foreach (List<int> pile in State.Discards)
        {
            refill.AddRange(pile);
        }
        return refill;
    }

    /// <summary>The 52 cards, no jokers (the stock is the state's Deck).</summary>
    private Card[] AllCards => State.PublicInformationSet.Options;

    private string ChooseMoveID()
    {
        string name = Names[State.CurrentPlayer];
        return Game.Choose("What did " + name + " do?", PublicMoveName, State.Moves).MoveID;
    }

    protected override void ObservePrivate(int perspective, object[] observed) => Records.Observe(State.PlayerInformationSets[perspective], observed);

    protected override void ObservePublic(object[] observed) => Records.Observe(State.PublicInformationSet, observed);

    protected override void ExcludePublic(object[] excluded) => Records.Exclude(State.PublicInformationSet, excluded);

    protected override void ExcludePrivate(int perspective, object[] excluded) => Records.Exclude(State.PlayerInformationSets[perspective], excluded);

    protected override void MergePrivate(int perspective, object[] merge) => Records.Merge(State.PlayerInformationSets[perspective], merge);

    protected override void MergePublic(object[] merge) => Records.Merge(State.PublicInformationSet, merge);

    protected override void DoSampleShared(int[] perspectives) => State.Cards = GetSharedInfoSet(perspectives).Sample();

    private IInformationSet<Card> SharedInfoSet() => GetSharedInfoSet(AiPerspectives);

    private IInformationSet<Card> GetSharedInfoSet(int[] perspectives) => Records.Shared(State.PlayerInformationSets, perspectives);

    public override string? PrivateMoveNameOverride(Move move) => move is DrawDicard draw
        ? "Draw " + draw.card + " from " + Names[draw.player] + "'s discard pile"
        : null;

    public override string? PublicMoveNameOverride(Move move) => move is DrawDicard draw
        ? "Draw from " + Names[draw.player] + "'s discard pile"
        : null;
}
