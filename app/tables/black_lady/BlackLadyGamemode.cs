using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;

/// <summary>
/// The Black Lady table: four seats avoiding hearts and the Queen of Spades, three cards passed
/// before most deals, the match over once a seat reaches 100. The human sits at seat 0; the seats
/// follow in playing order round the table: 1 on the left, 2 across, 3 on the right.
/// </summary>
public sealed partial class BlackLadyGamemode : Gamemode<BlackLady>
{
    /// <summary>The hand anchor of each seat.</summary>
    public SceneObject[] hands = [];

    /// <summary>Where the card each seat plays lies; the cards passed to a seat wait there too, face down.</summary>
    public SceneObject[] tricks = [];

    /// <summary>The pile of the tricks each seat has won.</summary>
    public SceneObject[] discards = [];

    public IReadOnlyList<SceneObject> Hands => hands;

    public IReadOnlyList<SceneObject> Tricks => tricks;

    public IReadOnlyList<SceneObject> Discards => discards;

    /// <summary>Penalty points: fewer is better.</summary>
    protected override TableFacts Facts { get; } = new(
        Names: ["Hearts", "Black Lady"],
        ShortDescription: "Popular trick-avoidance about avoiding hearts and the titular Black Lady.",
        GameID: "black_lady",
        GameVersion: 1,
        AISettings: AISettings.BlackLady,
        HigherScoreIsBetter: false);

    /// <summary>Passing and playing are taps on cards; only the table's own steps would be listed.</summary>
    public override bool ListMove(Move move) => move is not Pass and not PlayCard;

    public override ismcts_external.Game GetExternal() => new ismcts_external.Games.BlackLadyExternal();

    public override BlackLady GetNewState(int seed, int[] settings) =>
        new(seed, new SeededRandom(seed).NextInt(BlackLady.PLAYERS));

    public override int GetScore(BlackLady state, int perspective) => state.Penalty[perspective];

    public override bool CanUndoMove(BlackLady state, Move move) => move is Pass or PlayCard or TakeTrick;

    /// <summary>
    /// The Two of Clubs must open every deal and a last card must be played: everyone knows either
    /// is coming, so nobody learns anything from it. Called on the search thread: reads only its arguments.
    /// </summary>
    public override bool IsOnlyMovePublicKnowledge(BlackLady state, Move move)
    {
        if (move is not PlayCard play)
        {
            return false;
        }
        return play.card == BlackLady.TwoClubs || state.Hands[state.CurrentPlayer].Count == 1;
    }
}
