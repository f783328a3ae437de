using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;

/// <summary>
/// The French Tarot table: four seats, the 78-card tarot pack, one declarer against three
/// defenders in every deal, eight counted deals to a match. The human sits at seat 0; the seats
/// follow in playing order round the table: 1 on the left, 2 across, 3 on the right. The rules and
/// the scoring are the French Tarot state's; the table names the game, deals and lays the cards out.
/// </summary>
public sealed partial class FrenchTarotGamemode : Gamemode<FrenchTarot>
{
    /// <summary>The hand anchor of each seat.</summary>
    public SceneObject[] hands = [];

    /// <summary>Where the card each seat plays to a trick lies.</summary>
    public SceneObject[] trick = [];

    /// <summary>The pile of the cards each seat collects.</summary>
    public SceneObject[] discards = [];

    /// <summary>Where the chien lies, as dealt and as laid aside again.</summary>
    public SceneObject? chien;

    /// <summary>The row in which the declarer's cards are laid out at the end of a deal.</summary>
    public SceneObject? scoreCards;

    public IReadOnlyList<SceneObject> Hands => hands;

    public IReadOnlyList<SceneObject> Trick => trick;

    public IReadOnlyList<SceneObject> Discards => discards;

    public SceneObject? Chien => chien;

    public SceneObject? ScoreCards => scoreCards;

    protected override TableFacts Facts { get; } = new(
        Names: ["French Tarot"],
        ShortDescription: "Popular French trick-taking game played with traditional tarot playing cards.",
        GameID: "french_tarot",
        GameVersion: 1,
        AISettings: AISettings.FrenchTarot,
        HigherScoreIsBetter: true)
    {
        Settings = [new Setting("Soft Shuffle", ["Yes", "No"], 0)],
    };

    /// <summary>Laying a card aside and playing one are made by tapping the card.</summary>
    public override bool ListMove(Move move) => move is not DiscardChien and not PlayCard;

    /// <summary>The first dealer is the first draw of the match seed; the first option (Yes) deals from a softly shuffled pack.</summary>
    public override FrenchTarot GetNewState(int seed, int[] settings)
    {
        int dealer = new SeededRandom(seed).NextInt(FrenchTarot.PLAYERS);
        bool softShuffle = settings.Length == 0 || settings[0] == 0;
        return new FrenchTarot(seed, dealer, softShuffle);
    }

    /// <summary>Half points round to the even neighbour: 12.5 counts 12, 13.5 counts 14.</summary>
    public override int GetScore(FrenchTarot state, int perspective) =>
        (int)Math.Round(state.Score[perspective], MidpointRounding.ToEven);

    /// <summary>The chien has been seen by everybody once it is turned: that cannot be taken back.</summary>
    public override bool CanUndoMove(FrenchTarot state, Move move) => move is not RevealChien;

    /// <summary>Compared before rounding: 12.5 beats 12 although both count 12.</summary>
    public override int[] GetWinners(FrenchTarot state) => BestSeats(state.Score);

    /// <summary>
    /// A last card must be played: everyone knows it is coming, so nobody learns anything from it.
    /// Called on the search thread: reads only its arguments.
    /// </summary>
    public override bool IsOnlyMovePublicKnowledge(FrenchTarot state, Move move) =>
        move is PlayCard && state.Hands[state.CurrentPlayer].Count == 1;
}
