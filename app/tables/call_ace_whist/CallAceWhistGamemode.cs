using CardTable.Host;
using ismcts;
using ismcts_games.CallAceWhist;

/// <summary>
/// The Call-Ace Whist table: four seats, the French deck with three jokers, thirteen cards each
/// and three to the exchange, an auction over the ladder of bids, trump and the called ace, the
/// exchange, thirteen tricks and four deals to a match. The rules and the scoring are the state's;
/// the table names the game, deals and advises. The human sits at seat 0; the seats follow in
/// playing order round the table: 1 on the left, 2 across, 3 on the right.
/// </summary>
public sealed partial class CallAceWhistGamemode : Gamemode<CallAceWhist>
{
    /// <summary>The hand anchor of each seat.</summary>
    public SceneObject[] hands = [];

    /// <summary>Where the card each seat plays lies.</summary>
    public SceneObject[] tricks = [];

    /// <summary>Where the exchange cards lie.</summary>
    public SceneObject? exchange;

    /// <summary>The pile of the tricks each seat has won.</summary>
    public SceneObject[] discards = [];

    public IReadOnlyList<SceneObject> Hands => hands;

    public IReadOnlyList<SceneObject> Tricks => tricks;

    public SceneObject? Exchange => exchange;

    public IReadOnlyList<SceneObject> Discards => discards;

    protected override TableFacts Facts { get; } = new(
        Names: ["Call-Ace Whist", "Danish Whist"],
        ShortDescription: "Danish Whist game where partnerships change each round.",
        GameID: "call_ace_whist",
        GameVersion: 0,
        AISettings: AISettings.CallAceWhist,
        HigherScoreIsBetter: true);

    /// <summary>Playing a card and giving one to the exchange are taps on the card.</summary>
    public override bool ListMove(Move move) => move is not PlayCard and not ExchangeAccept;

    public override ismcts_external.Game GetExternal() => new ismcts_external.Games.CallAceWhistExternal();

    public override CallAceWhist GetNewState(int seed, int[] settings) =>
        new(seed, new SeededRandom(seed).NextInt(CallAceWhist.PLAYERS));

    public override int GetScore(CallAceWhist state, int perspective) => state.Points[perspective];

    /// <summary>No kind of move is final: bids, declarations and exchanges may all be taken back.</summary>
    public override bool CanUndoMove(CallAceWhist state, Move move) => true;

    /// <summary>
    /// A last card must be played, and a bid reveals no card: either can be made without a search.
    /// Called on the search thread: reads only its arguments.
    /// </summary>
    public override bool IsOnlyMovePublicKnowledge(CallAceWhist state, Move move) => move switch
    {
        PlayCard => state.Hands[state.CurrentPlayer].Count == 1,
        BidMake => true,
        _ => false,
    };
}
