using CardTable.Host;
using ismcts;
using ismcts_games.GermanWhist;

/// <summary>
/// The German Whist table: two seats, thirteen cards each, a stock whose turned-up card the
/// winner of each early trick takes, then thirteen counted tricks; four deals to a match. The
/// human sits at the bottom (seat 0), the computer player across.
/// </summary>
public sealed partial class GermanWhistGamemode : Gamemode<GermanWhist>
{
    /// <summary>The hand anchor of each seat.</summary>
    public SceneObject[] hands = [];

    /// <summary>The pile of the tricks each seat has taken.</summary>
    public SceneObject[] discards = [];

    /// <summary>Where the card each seat plays lies.</summary>
    public SceneObject[] trick = [];

    /// <summary>The one stock pile.</summary>
    public SceneObject? stock;

    public IReadOnlyList<SceneObject> Hands => hands;

    public IReadOnlyList<SceneObject> Discards => discards;

    public IReadOnlyList<SceneObject> Trick => trick;

    public SceneObject? Stock => stock;

    /// <summary>Match points: more is better.</summary>
    protected override TableFacts Facts { get; } = new(
        Names: ["German Whist"],
        ShortDescription: "Two-player game about building your hand to take the final 13 tricks.",
        GameID: "german_whist",
        GameVersion: 1,
        AISettings: AISettings.GermanWhist,
        HigherScoreIsBetter: true);

    /// <summary>Cards are played by tapping them; the rest are the table's own steps, so no move list ever shows.</summary>
    public override bool ListMove(Move move) => move is not Play;

    public override GermanWhist GetNewState(int seed, int[] settings) =>
        new(new SeededRandom(seed).NextInt(GermanWhist.PLAYERS), seed);

    public override int GetScore(GermanWhist state, int perspective) => state.Points[perspective];

    /// <summary>The stock's steps are the table's own: taking one back would only bring it again.</summary>
    public override bool CanUndoMove(GermanWhist state, Move move) => move is not (Draw or Reveal);

    /// <summary>
    /// Only the last card of a deal tells nothing; a forced follow of suit among several cards is
    /// still thought over. Called on the search thread: reads only its arguments.
    /// </summary>
    public override bool IsOnlyMovePublicKnowledge(GermanWhist state, Move move) =>
        move is Play && state.Hands[state.CurrentPlayer].Count == 1;
}
