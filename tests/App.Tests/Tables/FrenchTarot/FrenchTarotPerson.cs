using System.Numerics;
using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;

namespace App.Tests.Tables.FrenchTarot;

/// <summary>
/// A person at the French Tarot table, who passes in the auction, presses the first button left
/// and lays aside or plays the first card it may. The table's waits (a second for a trick, five to
/// read the chien) pass quickly.
/// </summary>
public sealed class FrenchTarotPerson() : TablePerson<FrenchTarotGamemode, ismcts_games.FrenchTarot.FrenchTarot, FrenchTarotCard>(FrenchTarotTable.Template)
{
    /// <summary>From a card's centre up to the middle of its top strip, which the row below leaves showing (0.6 of 1.87).</summary>
    private const float TopStripCentre = 0.935f - 0.3f;

    public override string MenuName => "French Tarot";

    protected override string CardText(FrenchTarotCard view) => view.card.ToString();

    public FrenchTarotCard CardView(ismcts_games.Shared.Tarot.Card card) => CardViews.Single(v => v.card == card);

    public FrenchTarotScoreboard Scoreboard => Table.GetComponentInChildren<FrenchTarotScoreboard>(includeInactive: true)!;

    public string TitleText => Table.GetComponentInChildren<FrenchTarotTitle>(includeInactive: true)!.text!.Text;

    public string ScoreText(int seat) =>
        Table.GetComponentsInChildren<FrenchTarotScore>(includeInactive: true).Single(s => s.perspective == seat).text!.Text;

    public override FrenchTarotGamemode StartNewMatch(bool computersOnly = false) => StartNewMatch(softShuffle: true, computersOnly);

    /// <summary>Opens the game from the main menu, picks the options and starts a new match.</summary>
    public FrenchTarotGamemode StartNewMatch(bool softShuffle, bool computersOnly)
    {
        shell.Tap(MenuName);
        Choose("Soft Shuffle", softShuffle ? "Yes" : "No");
        Choose("Mode", computersOnly ? "CPU Only" : "Singleplayer");
        shell.Tap("New");
        return Table;
    }

    public override void Act()
    {
        ismcts_games.FrenchTarot.FrenchTarot state = State;
        Move? card = state.Moves.FirstOrDefault(m => m is PlayCard or DiscardChien);
        if (card is not null)
        {
            Tap(CardView(CardOf(card)));
            return;
        }
        TapMove(state.Moves.OfType<Pass>().FirstOrDefault() ?? state.Moves.First(Table.ListMove));
        Host.Step();
    }

    /// <summary>Near the top of the strip its right neighbour leaves uncovered, which the row below leaves uncovered too.</summary>
    protected override Vector3 AimAt(CardEffectBase card) => base.AimAt(card) + card.SceneObject.Up * TopStripCentre;

    /// <summary>The card a card move stands for.</summary>
    public static ismcts_games.Shared.Tarot.Card CardOf(Move move) => move switch
    {
        PlayCard play => play.card,
        DiscardChien discard => discard.card,
        _ => throw new ArgumentException("not a card move: " + move.MoveID),
    };

    public override string Print(ismcts_games.FrenchTarot.FrenchTarot state) =>
        $"round {state.Round} stage {state.CurrentStage} turn {state.CurrentPlayer} declarer {state.Declarer} bid {state.Bid} "
        + $"score {string.Join(",", state.Score)} moves {string.Join(",", state.Moves.Select(m => m.MoveID))}";

    /// <summary>
    /// What the table shows: every card's place, side, tint and drawing order, and the table's own
    /// labels. The avatars' bubbles are left out: they show table talk for a moment, never after a replay.
    /// </summary>
    public override string Seen()
    {
        IEnumerable<string> cards = CardViews.OrderBy(v => v.slot).Select(v => SlotLine(v, v.slot));
        IEnumerable<string> labels = Table.GetComponentsInChildren<WorldLabel>(includeInactive: true)
            .Where(l => l.GetComponent<Effect>() is FrenchTarotScore or FrenchTarotTitle or FrenchTarotScoreboard)
            .Select(l => l.SceneObject.Name + ": " + l.Text);
        return string.Join("\n", cards.Concat(labels));
    }
}
