using CardTable.Host;
using ismcts;
using ismcts_games.Skat;

/// <summary>
/// The Skat table: three seats, the 32-card pack, an auction over the ladder of game values, the
/// skat, the declaration and ten tricks, six counted deals to a match. The rules and the scoring
/// are the Skat state's; the table only names the game, deals and advises.
/// </summary>
public sealed partial class SkatGamemode : Gamemode<Skat>
{
    /// <summary>Each seat's hand anchor, by seat.</summary>
    public SceneObject[] hands = [];

    /// <summary>The pile of the tricks each seat has won, by seat.</summary>
    public SceneObject[] discards = [];

    /// <summary>Where the card each seat plays to a trick lies, by seat.</summary>
    public SceneObject[] tricks = [];

    /// <summary>Where the two cards of the skat lie.</summary>
    public SceneObject? skat;

    public SceneObject[] Hands => hands;

    public SceneObject[] Discards => discards;

    public SceneObject[] Tricks => tricks;

    public SceneObject? SkatTransform => skat;

    protected override TableFacts Facts { get; } = new(
        Names: ["Skat"],
        ShortDescription:
            "National card game of Germany. Three players bid to become the declarer, who must take more points than the other two combined.",
        GameID: "skat",
        GameVersion: 1,
        AISettings: AISettings.Skat,
        HigherScoreIsBetter: true)
    {
        Settings = [new Setting("Play Ramsch when all pass?", ["Yes", "No"], 0)],
    };

    /// <summary>Laying a card away and playing one are made by tapping the card.</summary>
    public override bool ListMove(Move move) => move is not DiscardSkat and not PlayCard;

    /// <summary>The first dealer is the first draw of the match seed; the first option switches Ramsch on.</summary>
    public override Skat GetNewState(int seed, int[] settings)
    {
        int dealer = new SeededRandom(seed).NextInt(Skat.PLAYERS);
        bool ramsch = settings.Length == 0 || settings[0] == 0;
        return new Skat(seed, dealer, ramsch);
    }

    public override int GetScore(Skat state, int perspective) => state.Score[perspective];

    /// <summary>The skat's cards have been seen once it is taken: that cannot be taken back.</summary>
    public override bool CanUndoMove(Skat state, Move move) => move is not TakeSkat;

    public override ismcts_external.Game GetExternal() => new ismcts_external.Games.SkatExternal();

    /// <summary>The last card of a hand tells nobody anything: everyone knows where it must be.</summary>
    public override bool IsOnlyMovePublicKnowledge(Skat state, Move move) =>
        move is PlayCard && state.Hands[state.CurrentPlayer].Count == 1;
}
