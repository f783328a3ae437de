using ismcts;
using ismcts_external.Shared;
using ismcts_games.CallAceWhist;
using ismcts_games.Shared.French;

namespace ismcts_external.Games;

/// <summary>
/// Call-Ace Whist at a real table. The engine's seats are asked their hands and what they pick
/// up from the exchange; people's bids and declarations are numbered choices, whether they
/// exchanged is asked (the cards stay hidden), and their plays are asked card by card. What a
/// move makes public is asked too: the card turned under Tournee, the partner under Halves and
/// a person's hand in an open game.
/// </summary>
public class CallAceWhistExternal : Game<CallAceWhist>
{
    public override string Name => "Call Ace Whist";

    protected override int AskPlayerCount() => CallAceWhist.PLAYERS;

    protected override CallAceWhist NewState() => new(Questions.Seed(), Questions.FirstDealer(Names));

    protected override void CleanPublicInformationSet() => State.PublicInformationSet = new InformationSet<Card>(State.Cards);

    protected override void CleanPrivateInformationSet(int perspective) =>
        State.PlayerInformationSets[perspective] = new InformationSet<Card>(State.Cards);

    // Nothing is public when a deal starts.
    protected override void AskInitialInformationPublic(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
    }

    protected override void AskInitialInformation(int perspective, List<object[]> observed, List<object[]> excluded, List<object[]> merged) =>
        AskCards(perspective, observed);

    private void AskCards(int seat, List<object[]> observed)
    {
        HandSet hand = State.Hands[seat];
        Queue<Card> cards = Helper.GetFrenchCards(Questions.HandPrompt(Names[seat]), SharedInfoSet().GetPossibilities(hand), Deck);
        Records.ObserveEach(hand, cards, observed);
    }

    protected override string? AskMoveID(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        Move[] moves = State.Moves;
        int mover = State.CurrentPlayer;
        if (moves.Any(m => m is BidPass or DeclareAce or DeclareTrump or DeclareAccept))
        {
            return Questions.ChooseMoveID(Names[mover], moves);
        }
        Move? pass = moves.FirstOrDefault(m => m is ExchangePass);
        if (pass is not null && !Questions.YesNo("Did " + Names[mover] + " choose to exchange?", yesFirst: true))
        {
            return pass.MoveID;
        }
        // The cards a person exchanges are hidden: any the current layout allows stand in for them.
        Move? exchange = moves.FirstOrDefault(m => m is ExchangeAccept);
        if (exchange is not null)
        {
            return exchange.MoveID;
        }
        if (moves.Any(m => m is PlayCard))
        {
            HandSet hand = State.Hands[mover];
            Queue<Card> cards = Helper.GetFrenchCards(Questions.PlayPrompt(Names[mover]), SharedInfoSet().GetPossibilities(hand), Deck);
            Card card = cards.Dequeue();
            TellPlay(hand, card, excluded);
            return new PlayCard(card).MoveID;
        }
        return null;
    }

    /// <summary>
    /// What a person's play tells before any layout is drawn for it, so that every layout allows
    /// it and one that cannot be is refused: the seat held the card, and the rules it passed.
    /// </summary>
    private void TellPlay(HandSet hand, Card card, List<object[]> excluded)
    {
        Records.ExcludeOutsideHand(State.Cards.Length, hand, card, excluded);
        Suit lead = State.Trick.Count == 0 ? Suit.None : State.Cards[State.Trick[0]].suit;
        // Not following suit shows the seat holds none of the led suit; a joker lead asks for nothing.
        if (lead is not (Suit.None or Suit.Joker) && card.suit != lead)
        {
            Records.ExcludeFromHand(hand, Deck.Where(c => c.suit == lead), excluded);
        }
        // The called ace's holder may neither lead a low card of its suit nor keep the ace back
        // when that suit is led: such a card shows the seat lacks the ace.
        Suit called = State.PartnerAce;
        if (called != Suit.None && card.suit == called && card.rank != Rank.Ace && (lead == Suit.None || lead == called))
        {
            Records.ExcludeFromHand(hand, [new Card(Rank.Ace, called)], excluded);
        }
    }

    /// <summary>The 52 cards and the jokers.</summary>
    private Card[] Deck => State.PublicInformationSet.Options;

    protected override void AskMoveInformation(int perspective, Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        if (move is not ExchangeTake || perspective != State.CurrentPlayer)
        {
            return;
        }
        List<int> pile = State.Exchange;
        Queue<Card> cards = Helper.GetFrenchCards("Which cards did " + Names[perspective] + " pick up?", SharedInfoSet().GetPossibilities(pile), Deck);
        Records.ObserveEach(pile, cards, observed);
    }

    protected override void AskMoveInformationPublic(Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        int passed = State.Passed.Count(p => p);
        switch (move)
        {
            // Under Halves the called ace makes its holder the partner, so the holder is asked.
            case DeclareAce ace when State.Bid.attachment == BidAttachment.Halves:
                AskPartner(new Card(Rank.Ace, ace.suit), excluded);
                return;
            // A Tournee bid that wins turns up the exchange's top card.
            case BidMake make when make.bid.attachment == BidAttachment.Tournee && passed >= Players - 1:
                GetTourneeCandidate(0, observed);
                return;
            case BidPass when passed >= Players - 2 && State.Bid.attachment == BidAttachment.Tournee:
                GetTourneeCandidate(0, observed);
                return;
            case DeclareReject:
                GetTourneeCandidate(1, observed);
                return;
            case PlayCard play:
                Records.ExcludeOutsideHand(State.Cards.Length, State.Hands[State.CurrentPlayer], play.card, excluded);
                return;
            // An open game shows the declarer's hand after the first trick; a person's must be asked.
            case TakeTrick when State.Bid.bidValue.IsOpen() && State.Tricks.Sum() == 0 && !Ai[State.Declarer]:
                AskCards(State.Declarer, observed);
                return;
        }
    }

    /// <summary>
    /// Another seat named as partner holds the ace, so it lies nowhere else, the pile included:
    /// a layout with the ace in the pile would leave the declarer alone. The declarer named as
    /// partner holds it or it lies in the pile, which the rules treat alike.
    /// </summary>
    private void AskPartner(Card ace, List<object[]> excluded)
    {
        int partner = Questions.Seat("Who's the partner?", Names);
        if (partner != State.CurrentPlayer)
        {
            Records.ExcludeOutsideHand(State.Cards.Length, State.Hands[partner], ace, excluded);
            return;
        }
        Records.ExcludeFromOtherHands(State.Hands, partner, ace, excluded);
    }

    /// <summary>The card turned from the exchange: its last slot, or the one before after a rejection.</summary>
    private void GetTourneeCandidate(int skip, List<object[]> observed)
    {
        List<int> pile = State.Exchange;
        Queue<Card> cards = Helper.GetFrenchCards("What card was turned from the exchange?", SharedInfoSet().GetPossibilities(pile), Deck);
        observed.Add(Records.Of(pile[pile.Count - 1 - skip], cards.Dequeue()));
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
