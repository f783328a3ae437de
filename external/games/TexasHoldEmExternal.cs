using ismcts;
using ismcts_external.Shared;
using ismcts_games.Shared.French;
using ismcts_games.TexasHoldEm;

namespace ismcts_external.Games;

/// <summary>
/// Fixed-limit Texas Hold'Em at a real table. People's betting decisions are numbered choices;
/// blinds, the board and the pots are played by the driver itself. The engine's hole cards are
/// asked each hand, the board as it is dealt and people's hole cards at the showdown.
/// </summary>
public class TexasHoldEmExternal : Game<TexasHoldEm>
{
    private const int MatchHands = 9999;

    // Cards dealt and the first board slot, by the stage before the deal.
    private static readonly int[] BoardCount = [3, 1, 1, 0];
    private static readonly int[] BoardOffset = [0, 3, 4, 0];

    public override string Name => "Texas Hold 'Em";

    protected override int AskPlayerCount() => TexasHoldEm.PLAYERS;

    protected override TexasHoldEm NewState() => new(Questions.Seed(), Questions.FirstDealer(Names), MatchHands);

    protected override void CleanPublicInformationSet() => State.PublicInformationSet = Fresh(State.PublicInformationSet);

    protected override void CleanPrivateInformationSet(int perspective) =>
        State.PlayerInformationSets[perspective] = Fresh(State.PlayerInformationSets[perspective]);

    private static InformationSet<Card> Fresh(IInformationSet<Card> old) => new(old.Slots, old.Options);

    // Nothing is public when a hand starts.
    protected override void AskInitialInformationPublic(List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
    }

    protected override void AskInitialInformation(int perspective, List<object[]> observed, List<object[]> excluded, List<object[]> merged) =>
        AskCards(perspective, observed);

    /// <summary>A seat's two hole cards; a seat dealt in without chips has none and is not asked.</summary>
    private void AskCards(int seat, List<object[]> observed)
    {
        int[] slots = [State.HandSlot(seat, 0), State.HandSlot(seat, 1)];
        if (slots[0] < 0 || slots[1] < 0)
        {
            return;
        }
        Queue<Card> cards = Helper.GetFrenchCards(Questions.HandPrompt(Names[seat]), SharedInfoSet().GetPossibilities(slots), Deck);
        Records.ObserveEach(slots, cards, observed);
    }

    protected override string? AskMoveID(List<object[]> observed, List<object[]> excluded, List<object[]> merged) =>
        Questions.ChooseMoveID(Names[State.CurrentPlayer], State.Moves);

    // No move reveals anything to one seat alone.
    protected override void AskMoveInformation(int perspective, Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
    }

    protected override void AskMoveInformationPublic(Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged)
    {
        if (move is Showdown)
        {
            for (int seat = 0; seat < Players; seat++)
            {
                if (State.Status[seat] != TexasHoldEm.PlayerStatus.Folded && !Ai[seat])
                {
                    AskCards(seat, observed);
                }
            }
            return;
        }
        if (move is DealTable)
        {
            AskBoard(observed);
        }
    }

    /// <summary>The cards a deal puts on the board; at the river stage the deal reveals none.</summary>
    private void AskBoard(List<object[]> observed)
    {
        int stage = (int)State.CurrentStage;
        int count = BoardCount[stage];
        if (count == 0)
        {
            return;
        }
        int first = 2 * Players + BoardOffset[stage];
        string prompt = "Which " + (count == 1 ? "card was" : "cards were") + " revealed?";
        Queue<Card> cards = Helper.GetFrenchCards(prompt, SharedInfoSet().Options, Deck);
        for (int i = 0; i < count; i++)
        {
            observed.Add(Records.Of(first + i, cards.Dequeue()));
        }
    }

    /// <summary>The 52 cards, no jokers.</summary>
    private Card[] Deck => State.PublicInformationSet.Options;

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
