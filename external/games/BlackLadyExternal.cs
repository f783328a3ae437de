using ismcts;
using ismcts_external.Shared;
using ismcts_games.BlackLady;
using ismcts_games.Shared.French;

namespace ismcts_external.Games;

/// <summary>
/// Black Lady at a real table. The engine's seats are asked their hands and, when the passed
/// cards are taken up, what they received; people's plays are asked card by card, their passes
/// stay hidden. Who holds the two of clubs is asked too, since that seat leads.
/// </summary>
public class BlackLadyExternal : Game<BlackLady>
{
    public override string Name => "Black Lady";

    protected override int AskPlayerCount() => BlackLady.PLAYERS;

    protected override BlackLady NewState() => new(Questions.Seed(), Questions.FirstDealer(Names));

    protected override void CleanPublicInformationSet() => State.publicInformationSet = new InformationSet<Card>(State.Cards);

    protected override void CleanPrivateInformationSet(int perspective) =>
        State.PlayerInformationSets[perspective] = new InformationSet<Card>(State.Cards);

    // Nothing is public when a deal starts.
    protected override void AskInitialInformationPublic(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
    }

    protected override void AskInitialInformation(int perspective, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        HandSet hand = State.Hands[perspective];
        Queue<Card> cards = Helper.GetFrenchCards(Questions.HandPrompt(Names[perspective]), SharedInfoSet().GetPossibilities(hand), Deck);
        Records.ObserveEach(hand, cards, observed);
    }

    protected override string? AskMoveID(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        // A person's passes are hidden: any pass the current layout allows stands in for them.
        Move? pass = State.Moves.FirstOrDefault(m => m is Pass);
        if (pass is not null)
        {
            return pass.MoveID;
        }
        if (State.Moves.Any(m => m is PlayCard))
        {
            int mover = State.CurrentPlayer;
            HandSet hand = State.Hands[mover];
            Queue<Card> cards = Helper.GetFrenchCards(Questions.PlayPrompt(Names[mover]), SharedInfoSet().GetPossibilities(hand), Deck);
            Card card = cards.Dequeue();
            TellPlay(hand, card, excluded);
            return new PlayCard(card, 0).MoveID;
        }
        return null;
    }

    /// <summary>
    /// What a person's play tells before any layout is drawn for it, so that every layout allows
    /// it and one that cannot be is refused: the seat held the card, and the rule it passed.
    /// </summary>
    private void TellPlay(HandSet hand, Card card, List<object[]> excluded)
    {
        Records.ExcludeOutsideHand(State.Cards.Length, hand, card, excluded);
        // Not following suit shows the seat holds none of the led suit.
        if (State.Trick.Count > 0)
        {
            Suit lead = State.Cards[State.Trick[0]].suit;
            if (card.suit != lead)
            {
                Records.ExcludeFromHand(hand, Deck.Where(c => c.suit == lead), excluded);
            }
            return;
        }
        // Leading a heart before hearts are broken shows a hand of nothing but hearts.
        if (card.suit == Suit.Hearts && !State.HeartsBroken)
        {
            Records.ExcludeFromHand(hand, Deck.Where(c => c.suit != Suit.Hearts), excluded);
        }
    }

    /// <summary>The 52 cards, no jokers.</summary>
    private Card[] Deck => State.publicInformationSet.Options;

    protected override void AskMoveInformationPublic(Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        if (move is TakeCards)
        {
            AskTwoOfClubs(excluded);
            return;
        }
        if (move is PlayCard play)
        {
            Records.ExcludeFromOtherHands(State.Hands, State.CurrentPlayer, play.card, excluded);
        }
    }

    /// <summary>The seat that leads holds the two of clubs once the cards are taken up: kept, or passed to it.</summary>
    private void AskTwoOfClubs(List<object[]> excluded)
    {
        string prompt = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Which player has {0} and leads the first trick?", BlackLady.TwoClubs);
        int holder = Questions.Seat(prompt, Names);
        for (int seat = 0; seat < Players; seat++)
        {
            if (seat == holder)
            {
                continue;
            }
            foreach (int slot in State.Hands[seat])
            {
                excluded.Add(Records.Of(slot, BlackLady.TwoClubs));
            }
            foreach (int slot in State.Passed[PassesTo(seat)])
            {
                excluded.Add(Records.Of(slot, BlackLady.TwoClubs));
            }
        }
    }

    protected override void AskMoveInformation(int perspective, Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        if (move is not TakeCards)
        {
            return;
        }
        HandSet passed = State.Passed[PassesTo(perspective)];
        Queue<Card> cards = Helper.GetFrenchCards("Which cards did " + Names[perspective] + " receive?", SharedInfoSet().GetPossibilities(passed), Deck);
        Records.ObserveEach(passed, cards, observed);
    }

    /// <summary>The seat whose passed cards the receiver takes up (itself in a deal without passing).</summary>
    private int PassesTo(int receiver) => (receiver + Players - State.PassOffset) % Players;

    protected override void ObservePrivate(int perspective, object[] observed) => Records.Observe(State.PlayerInformationSets[perspective], observed);

    protected override void ObservePublic(object[] observed) => Records.Observe(State.publicInformationSet, observed);

    protected override void ExcludePublic(object[] excluded) => Records.Exclude(State.publicInformationSet, excluded);

    protected override void ExcludePrivate(int perspective, object[] excluded) => Records.Exclude(State.PlayerInformationSets[perspective], excluded);

    protected override void MergePrivate(int perspective, object[] merge) => Records.Merge(State.PlayerInformationSets[perspective], merge);

    protected override void MergePublic(object[] merge) => Records.Merge(State.publicInformationSet, merge);

    protected override void DoSampleShared(int[] perspectives) => State.Cards = GetSharedInfoSet(perspectives).Sample();

    private IInformationSet<Card> SharedInfoSet() => GetSharedInfoSet(AiPerspectives);

    private IInformationSet<Card> GetSharedInfoSet(int[] perspectives) => Records.Shared(State.PlayerInformationSets, perspectives);

    public override string? PrivateMoveNameOverride(Move move) => null;

    public override string? PublicMoveNameOverride(Move move) => null;
}
