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
        Queue<Card> cards = Helper.GetFrenchCards(Questions.HandPrompt(Names[perspective]), SharedInfoSet().GetPossibilities(hand));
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
            Queue<Card> cards = Helper.GetFrenchCards(Questions.PlayPrompt(Names[mover]), SharedInfoSet().GetPossibilities(State.Hands[mover]));
            return new PlayCard(cards.Dequeue(), 0).MoveID;
        }
        return null;
    }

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
        Queue<Card> cards = Helper.GetFrenchCards("Which cards did " + Names[perspective] + " receive?", SharedInfoSet().GetPossibilities(passed));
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
