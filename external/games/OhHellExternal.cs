using ismcts;
using ismcts_external.Shared;
using ismcts_games.OhHell;
using ismcts_games.Shared.French;

namespace ismcts_external.Games;

/// <summary>
/// Oh Hell at a real table. Besides cards it learns bids: a person's bid is asked when the bids
/// are shown, not when it is made. In the reversed one-card deal each engine seat is asked the
/// other seats' cards instead of its own, and its own card only when it plays it.
/// Records carry either a card (card sets) or an int (bid sets); merges are tagged "card" or "bid".
/// </summary>
public class OhHellExternal : Game<OhHell>
{
    private static readonly int[] PlayerCounts = [2, 3, 4, 5, 6, 7];

    public override string Name => "Oh Hell";

    protected override int AskPlayerCount() => Game.Choose("How many players are there?", PlayerCounts);

    protected override OhHell NewState()
    {
        int dealer = Questions.FirstDealer(Names);
        bool reversed = Questions.YesNo("Is the round with 1 card played reversed?", yesFirst: false);
        return new OhHell(Questions.Seed(), dealer, Players, reversed);
    }

    /// <summary>The 52 cards: no joker or other card can lie in any slot.</summary>
    private Card[] Deck => State.CardInfo[Players].Options;

    private Suit LeadSuit => State.Cards[State.Trick[0]].suit;

    private bool IsReversedDeal => OhHell.ROUNDS[State.Round] == 1 && State.LastCardOpen;

    protected override void CleanPublicInformationSet() => State.CardInfo[Players] = Fresh(State.CardInfo[Players]);

    protected override void CleanPrivateInformationSet(int perspective) => State.CardInfo[perspective] = Fresh(State.CardInfo[perspective]);

    private static InformationSet<Card> Fresh(IInformationSet<Card> old) => new(old.Slots, old.Options);

    // Nothing is public when a deal starts.
    protected override void AskInitialInformationPublic(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
    }

    protected override void AskInitialInformation(int perspective, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        if (!IsReversedDeal)
        {
            HandSet hand = State.Hands[perspective];
            Queue<Card> cards = Helper.GetFrenchCards(Questions.HandPrompt(Names[perspective]), SharedInfoSet().GetPossibilities(hand), Deck);
            Records.ObserveEach(hand, cards, observed);
            return;
        }
        // Played reversed, a seat sees every card but its own.
        for (int seat = 0; seat < Players; seat++)
        {
            if (seat == perspective)
            {
                continue;
            }
            HandSet hand = State.Hands[seat];
            Queue<Card> cards = Helper.GetFrenchCards(Questions.HandPrompt(Names[seat]), SharedInfoSet().GetPossibilities(hand), Deck);
            observed.Add(Records.Of(hand.First(), cards.Dequeue()));
        }
    }

    protected override string? AskMoveID(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        Move[] moves = State.Moves;
        // A person's bid is asked when the bids are shown; until then bid 0 stands in for it.
        Move? bid = moves.FirstOrDefault(m => m is Bid);
        if (bid is not null)
        {
            return bid.MoveID;
        }
        // The engine seats already know the card a person plays unseen.
        if (moves.Any(m => m is PlayHiddenCard))
        {
            return "play_hidden_card";
        }
        int mover = State.CurrentPlayer;
        HandSet own = State.Hands[mover];
        Queue<Card> typed = Helper.GetFrenchCards(Questions.PlayPrompt(Names[mover]), SharedInfoSet().GetPossibilities(own), Deck);
        Card card = typed.Dequeue();
        // The seat held the card (the deck's other cards may lie in no slot, so it is placed in
        // the hand), and one that does not follow holds none of the led suit: so every layout
        // drawn for the play allows it, and one that cannot be refuses it.
        Records.ObserveInHand(SharedInfoSet(), own, card, observed);
        Records.ExcludeOutsideHand(State.Cards.Length, own, card, excluded);
        if (State.Trick.Count > 0 && card.suit != LeadSuit)
        {
            Records.ExcludeFromHand(own, Deck.Where(c => c.suit == LeadSuit), excluded);
        }
        return new PlayCard(card).MoveID;
    }

    protected override void AskMoveInformation(int perspective, Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        if (move is Bid bid && perspective == State.CurrentPlayer)
        {
            observed.Add(Records.Of(perspective, bid.bid));
        }
    }

    protected override void AskMoveInformationPublic(Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        switch (move)
        {
            case ShowBids:
                for (int seat = 0; seat < Players; seat++)
                {
                    if (!Ai[seat])
                    {
                        observed.Add(Records.Of(seat, Game.Choose("What did " + Names[seat] + " bid?", State.BidOptions)));
                    }
                }
                return;
            case PlayCard play:
                Records.ExcludeOutsideHand(State.CardInfo[Players].Slots, State.Hands[State.CurrentPlayer], play.card, excluded);
                return;
            case PlayHiddenCard when Ai[State.CurrentPlayer]:
                int mover = State.CurrentPlayer;
                HandSet hand = State.Hands[mover];
                Queue<Card> cards = Helper.GetFrenchCards(Questions.PlayPrompt(Names[mover]), SharedInfoSet().GetPossibilities(hand), Deck);
                observed.Add(Records.Of(hand.First(), cards.Dequeue()));
                return;
        }
    }

    protected override void ObservePrivate(int perspective, object[] observed) => Route(perspective, observed, observe: true);

    protected override void ObservePublic(object[] observed) => Route(Players, observed, observe: true);

    protected override void ExcludePrivate(int perspective, object[] excluded) => Route(perspective, excluded, observe: false);

    protected override void ExcludePublic(object[] excluded) => Route(Players, excluded, observe: false);

    /// <summary>A card goes to the card set, an int to the bid set, anything else is ignored.</summary>
    private void Route(int set, object[] record, bool observe)
    {
        int slot = record.Length > 0 && record[0] is int s ? s : -1;
        object? value = record.Length > 1 ? record[1] : null;
        if (value is Card card)
        {
            if (observe)
            {
                State.CardInfo[set].Observe(slot, card);
            }
            else
            {
                State.CardInfo[set].Exclude(slot, card);
            }
        }
        else if (value is int bid)
        {
            if (observe)
            {
                State.BidInfo[set].Observe(slot, bid);
            }
            else
            {
                State.BidInfo[set].Exclude(slot, bid);
            }
        }
    }

    protected override void MergePrivate(int perspective, object[] merge) => RouteMerge(perspective, merge);

    protected override void MergePublic(object[] merge) => RouteMerge(Players, merge);

    private void RouteMerge(int set, object[] merge)
    {
        if (merge[0] is "card")
        {
            State.CardInfo[set].Merge((int[])merge[1]);
        }
        else if (merge[0] is "bid")
        {
            State.BidInfo[set].Merge((int[])merge[1]);
        }
    }

    protected override void DoSampleShared(int[] perspectives)
    {
        State.Cards = GetSharedInfoSet(perspectives).Sample();
        State.Bids = GetSharedBidInfoSet(perspectives).Sample();
    }

    private IInformationSet<Card> SharedInfoSet() => GetSharedInfoSet(AiPerspectives);

    private IInformationSet<Card> GetSharedInfoSet(int[] perspectives) => Records.Shared(State.CardInfo, perspectives);

    private IInformationSet<int> GetSharedBidInfoSet(int[] perspectives) => Records.Shared(State.BidInfo, perspectives);

    public override string? PrivateMoveNameOverride(Move move) => null;

    public override string? PublicMoveNameOverride(Move move) => null;
}
