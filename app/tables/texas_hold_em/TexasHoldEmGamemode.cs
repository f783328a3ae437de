using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.TexasHoldEm;

/// <summary>
/// The Texas Hold'Em table: fixed-limit poker for the human at seat 0 against three computer
/// players over a chosen number of hands. The seats follow in betting order round the table: 1 on
/// the left, 2 across, 3 on the right. Every decision is a button; the cards cannot be tapped.
/// </summary>
public sealed partial class TexasHoldEmGamemode : Gamemode<TexasHoldEm>
{
    /// <summary>The numbers of hands the "Rounds" option offers.</summary>
    public static readonly int[] RoundsOptions = [5, 10, 15, 1000];

    /// <summary>Each seat's chips in front of it.</summary>
    public ChipStackBase[] playerChips = [];

    /// <summary>Each seat's bet of the current betting round.</summary>
    public ChipStackBase[] betChips = [];

    public ChipStackBase? pot;

    /// <summary>Where undealt and folded cards lie, face down.</summary>
    public SceneObject? deck;

    /// <summary>The hole-card anchor of each seat.</summary>
    public SceneObject[] hands = [];

    /// <summary>The five board anchors, in dealing order.</summary>
    public SceneObject[] table = [];

    public IReadOnlyList<ChipStackBase> PlayerChips => playerChips;

    public IReadOnlyList<ChipStackBase> BetChips => betChips;

    public ChipStackBase? Pot => pot;

    public SceneObject? Deck => deck;

    public IReadOnlyList<SceneObject> Hands => hands;

    public IReadOnlyList<SceneObject> Table => table;

    /// <summary>More chips is better.</summary>
    protected override TableFacts Facts { get; } = new(
        Names: ["Texas Hold'Em"],
        ShortDescription: "Players bet on who has the best hand using two cards each and five community cards.",
        GameID: "texas_hold_em",
        GameVersion: 1,
        AISettings: AISettings.TexasHoldEm,
        HigherScoreIsBetter: true)
    {
        Settings = [new Setting("Rounds", RoundsOptions.Select(r => r.ToString(CultureInfo.InvariantCulture)).ToArray(), 0)],
    };

    /// <summary>Each betting decision gets a button.</summary>
    public override bool ListMove(Move move) => true;

    /// <summary>200 chips a seat; the first dealer is the first draw of a generator seeded with the match seed.</summary>
    public override TexasHoldEm GetNewState(int seed, int[] settings)
    {
        int rounds = RoundsOptions[settings[0]];
        int dealer = new SeededRandom(seed).NextInt(TexasHoldEm.PLAYERS);
        return new TexasHoldEm(seed, dealer, rounds);
    }

    public override int GetScore(TexasHoldEm state, int perspective) => state.Chips[perspective];

    /// <summary>The human's own betting decisions; never a blind or a step of the dealer's.</summary>
    public override bool CanUndoMove(TexasHoldEm state, Move move) => move is Fold or Raise or Bet or Check or Call;

    public override ismcts_external.Game GetExternal() => new ismcts_external.Games.TexasHoldEmExternal();

    /// <summary>
    /// Even a lone betting move tells the others something about a hand, so a computer player
    /// always searches. Called on the search thread: reads nothing.
    /// </summary>
    public override bool IsOnlyMovePublicKnowledge(TexasHoldEm state, Move move) => false;
}
