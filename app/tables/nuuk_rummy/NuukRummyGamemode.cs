using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;

/// <summary>
/// The Nuuk Rummy table: four seats of seven cards, a joker rank elected at each deal, a discard
/// pile per seat, a deal ended by a knock; eight deals to a match, the fewest penalty points win.
/// The human sits at seat 0; the seats follow round the table: 1 on the left, 2 across, 3 on the right.
/// </summary>
public sealed partial class NuukRummyGamemode : Gamemode<NuukRummy>
{
    public const int PLAYERS = 4;

    /// <summary>The hand anchor of each seat.</summary>
    public SceneObject[] hands = [];

    /// <summary>The discard pile anchor of each seat.</summary>
    public SceneObject[] discards = [];

    /// <summary>The stock.</summary>
    public SceneObject? deck;

    /// <summary>Where the joker candidate, and then the elected joker card, lies.</summary>
    public SceneObject? joker;

    public IReadOnlyList<SceneObject> Hands => hands;

    public IReadOnlyList<SceneObject> Discards => discards;

    public SceneObject? Deck => deck;

    public SceneObject? Joker => joker;

    /// <summary>Penalty points: fewer is better.</summary>
    protected override TableFacts Facts { get; } = new(
        Names: ["Greenland Rummy"],
        ShortDescription: "Gin Rummy variation where each player has their own discard pile.",
        GameID: "nuuk_rummy",
        GameVersion: 1,
        AISettings: AISettings.NuukRummy,
        HigherScoreIsBetter: false);

    /// <summary>Draws and discards are taps on cards; the joker election and the knock get buttons.</summary>
    public override bool ListMove(Move move) => move is not (DrawDeck or DrawDicard or Discard);

    public override ismcts_external.Game GetExternal() => new ismcts_external.Games.NuukRummyExternal();

    public override NuukRummy GetNewState(int seed, int[] settings) =>
        new(seed, new SeededRandom(seed).NextInt(PLAYERS), PLAYERS);

    public override int GetScore(NuukRummy state, int perspective) => state.Penalty[perspective];

    /// <summary>A card drawn from the stock has been seen, and the turned-up candidate would only come again.</summary>
    public override bool CanUndoMove(NuukRummy state, Move move) => move is not (RevealJoker or DrawDeck);

    /// <summary>A deal runs to thousands of moves once the piles go back to the stock; the cards lay out any position at once.</summary>
    protected override bool ViewsShowAnyPosition => true;

    /// <summary>
    /// A draw says only which pile was taken from, which every seat sees; the choice that matters
    /// follows with the discard. Called on the search thread: reads only its arguments.
    /// </summary>
    public override bool IsOnlyMovePublicKnowledge(NuukRummy state, Move move) => move is DrawDeck or DrawDicard;
}
