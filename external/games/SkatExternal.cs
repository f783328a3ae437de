using ismcts;
using ismcts_external.Shared;
using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;

namespace ismcts_external.Games;

/// <summary>
/// Skat at a real table. The engine's seats are asked their ten cards and, when one takes the
/// skat, the two cards in it; people's bids and declarations are numbered choices and their
/// plays are asked card by card. A person's discards into the skat stay hidden.
/// </summary>
public class SkatExternal : Game<Skat>
{
    public override string Name => "Skat";

    protected override int AskPlayerCount() => Skat.PLAYERS;

    protected override Skat NewState()
    {
        int dealer = Questions.FirstDealer(Names);
        bool ramsch = Questions.YesNo("Is ramsch played if all players pass?", yesFirst: true);
        return new Skat(Questions.Seed(), dealer, ramsch);
    }

    protected override void CleanPublicInformationSet() => State.PublicInformationSet = new InformationSet<Card>(State.Cards);

    protected override void CleanPrivateInformationSet(int perspective) =>
        State.PlayerInformationSets[perspective] = new InformationSet<Card>(State.Cards);

    // Nothing is public when a deal starts.
    protected override void AskInitialInformationPublic(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
    }

    protected override void AskInitialInformation(int perspective, List<object[]> observed, List<object[]> excluded, List<object[]> merged) =>
        AskHand(perspective, observed);

    private void AskHand(int seat, List<object[]> observed)
    {
        HandSet hand = State.Hands[seat];
        Queue<Card> cards = Helper.GetAceTenCards(Questions.HandPrompt(Names[seat]), SharedInfoSet().GetPossibilities(hand), Deck);
        Records.ObserveEach(hand, cards, observed);
    }

    protected override string? AskMoveID(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        Move[] moves = State.Moves;
        if (moves.Any(IsDecision))
        {
            return Questions.ChooseMoveID(Names[State.CurrentPlayer], moves);
        }
        // A person's discards are hidden: any discard the current layout allows stands in for them.
        Move? discard = moves.FirstOrDefault(m => m is DiscardSkat);
        if (discard is not null)
        {
            return discard.MoveID;
        }
        if (moves.Any(m => m is PlayCard))
        {
            int mover = State.CurrentPlayer;
            HandSet hand = State.Hands[mover];
            Queue<Card> cards = Helper.GetAceTenCards(Questions.PlayPrompt(Names[mover]), SharedInfoSet().GetPossibilities(hand), Deck);
            Card card = cards.Dequeue();
            TellPlay(hand, card, excluded);
            return new PlayCard(card, 0).MoveID;
        }
        return null;
    }

    /// <summary>
    /// What a person's play tells before any layout is drawn for it, so that every layout allows
    /// it and one that cannot be is refused: the seat held the card, and one that did not
    /// follow holds none of the cards that would have.
    /// </summary>
    private void TellPlay(HandSet hand, Card card, List<object[]> excluded)
    {
        Records.ExcludeOutsideHand(State.Cards.Length, hand, card, excluded);
        if (State.Trick.Count == 0)
        {
            return;
        }
        Card lead = State.Cards[State.Trick[0]];
        Bid declaration = State.game;
        if (!Skat.Follows(card, lead, declaration))
        {
            Records.ExcludeFromHand(hand, Deck.Where(c => Skat.Follows(c, lead, declaration)), excluded);
        }
    }


    /// <summary>The 32 cards.</summary>
    private Card[] Deck => State.PublicInformationSet.Options;

    private static bool IsDecision(Move move) =>
        move is Pass or Call or Respond or TakeSkat or DeclareSuit or DeclareAnnouncement;

    protected override void AskMoveInformation(int perspective, Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        if (move is not TakeSkat || perspective != State.CurrentPlayer)
        {
            return;
        }
        HandSet skat = State.SkatCards;
        Queue<Card> cards = Helper.GetAceTenCards("Which cards were in the skat?", SharedInfoSet().GetPossibilities(skat), Deck);
        Records.ObserveEach(skat, cards, observed);
    }

    protected override void AskMoveInformationPublic(Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        if (move is PlayCard play)
        {
            Records.ExcludeFromOtherHands(State.Hands, State.CurrentPlayer, play.card, excluded);
            return;
        }
        // An open game shows the declarer's hand to all; a person's real hand must be asked,
        // or the engine seats would take a sampled hand for it.
        if (move is DeclareAnnouncement { announcement: Bid.Announcement.Open } && !Ai[State.CurrentPlayer])
        {
            AskHand(State.CurrentPlayer, observed);
        }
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

    public override string? PrivateMoveNameOverride(Move move) => null;

    public override string? PublicMoveNameOverride(Move move) => null;
}
