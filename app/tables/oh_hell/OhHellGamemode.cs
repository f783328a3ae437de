using CardTable.Host;
using ismcts;
using ismcts_games.OhHell;

/// <summary>
/// The Oh Hell table: four seats, thirteen deals of 7 down to 1 card and back up to 7, spades
/// always trump, a secret bid of the tricks each seat will take, shown to all at once. The human
/// sits at seat 0; the seats follow in playing order round the table: 1 on the left, 2 across,
/// 3 on the right. Bids are buttons of the move list; cards are played by tapping them.
/// </summary>
public sealed partial class OhHellGamemode : Gamemode<OhHell>
{
    public const int PLAYERS = 4;

    /// <summary>The hand anchor of each seat.</summary>
    public SceneObject[] hands = [];

    /// <summary>Where the card each seat plays lies.</summary>
    public SceneObject[] tricks = [];

    /// <summary>The one pile of the cards not dealt in this deal.</summary>
    public SceneObject? deck;

    /// <summary>The pile of the tricks each seat has won.</summary>
    public SceneObject[] discards = [];

    public IReadOnlyList<SceneObject> Hands => hands;

    public IReadOnlyList<SceneObject> Tricks => tricks;

    public SceneObject? Deck => deck;

    public IReadOnlyList<SceneObject> Discards => discards;

    protected override TableFacts Facts { get; } = new(
        Names: ["Oh Well", "Up and Down the River", "Elevator", "Jungle Bridge"],
        ShortDescription: "Popular trick-taking card game where players have to bid on exactly how many tricks they will take.",
        GameID: "oh_hell",
        GameVersion: 1,
        AISettings: AISettings.OhHell,
        HigherScoreIsBetter: true)
    {
        Settings = [new("1 card round reversed", ["No", "Yes"], 1)],
    };

    /// <summary>Cards are tapped; the bids get buttons.</summary>
    public override bool ListMove(Move move) => move is not (PlayCard or PlayHiddenCard);

    public override OhHell GetNewState(int seed, int[] settings) =>
        new(seed, new SeededRandom(seed).NextInt(PLAYERS), PLAYERS, settings.Length > 0 && settings[0] == 1);

    public override int GetScore(OhHell state, int perspective) => state.Points[perspective];

    public override bool CanUndoMove(OhHell state, Move move) => move is PlayCard or Bid or PlayHiddenCard;

    public override ismcts_external.Game GetExternal() => new ismcts_external.Games.OhHellExternal();

    /// <summary>A last card must be played: nobody learns anything from it. Called on the search thread: reads only its arguments.</summary>
    public override bool IsOnlyMovePublicKnowledge(OhHell state, Move move) =>
        move is PlayCard or PlayHiddenCard && state.Hands[state.CurrentPlayer].Count == 1;
}
