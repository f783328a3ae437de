using System.Numerics;
using App.Tests.Shell;
using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;
using Deal = ismcts_games.NuukRummy.NuukRummy;

namespace App.Tests.Tables.NuukRummy;

/// <summary>
/// The app's scene with the Nuuk Rummy table on its menu, and a person who plays it the way a
/// person does, and sensibly enough that deals end: tapping the deck, a pile's top or a hand card
/// where the table lays them out, and pressing the move buttons that show. The person takes a
/// pile's top card when that lowers the deadwood, throws the card that leaves the least deadwood,
/// and knocks whenever allowed. Frames are a tenth of a second.
/// </summary>
public sealed class NuukRummyPerson : IDisposable
{
    /// <summary>Half a card's width (1.33 units) less the strip of it that its right neighbour leaves showing (0.45).</summary>
    private const float ShowingStripCentre = 0.665f - 0.225f;

    public readonly ShellHarness shell;

    public NuukRummyPerson()
    {
        shell = new ShellHarness(beforeStart: () => SettingsModal.disableMinIterations.Val = true, tables: NuukRummyTable.Template);
        shell.host.FrameTime = 0.1f;
    }

    public HeadlessHost Host => shell.host;

    public NuukRummyGamemode Table => Assert.IsType<NuukRummyGamemode>(shell.Table);

    public Deal State => Assert.IsType<Deal>(Table.LiveState);

    public void Dispose()
    {
        // A search still thinking stops with its table.
        shell.Table?.SceneObject.Destroy();
        shell.Dispose();
    }

    public NuukRummyGamemode StartNewMatch(bool computersOnly = false)
    {
        shell.Tap("Greenland Rummy");
        if (computersOnly)
        {
            shell.Tap("CPU Only");
        }
        shell.Tap("New");
        return Table;
    }

    public IEnumerable<NuukRummyCard> CardViews => Table.GetComponentsInChildren<NuukRummyCard>(includeInactive: true);

    public NuukRummyCard CardView(Card card) => CardViews.Single(v => v.card == card);

    public NuukRummyCard SlotView(int slot) => CardViews.Single(v => v.slot == slot);

    public string Line(int seat) => Table.GetComponentsInChildren<NuukRummyScore>().Single(s => s.perspective == seat).text!.Text;

    public string Info => Table.GetComponentInChildren<NuukRummyInfo>()!.text!.Text;

    /// <summary>The human's legal moves, when it is the human's turn and nothing holds the table.</summary>
    public Move[] Choices()
    {
        if (shell.Table is not NuukRummyGamemode table || table.Paused || FadeTransition.I!.IsFading)
        {
            return [];
        }
        Deal state = State;
        return state.GameOver || state.CurrentPlayer != 0 ? [] : state.Moves;
    }

    /// <summary>The human may act: a card to tap, or the buttons of the move list are up.</summary>
    public bool MayAct()
    {
        Move[] moves = Choices();
        if (moves.Length == 0)
        {
            return false;
        }
        return moves.All(Table.ListMove) ? moves.All(m => IsShowing(m.PrivateNamePrior)) : true;
    }

    public bool WaitForTurn(float maxSeconds = 20) =>
        RunUntil(() => MayAct() || IsShowing("Next Round") || IsShowing("New Game"), maxSeconds);

    /// <summary>Runs frames until the condition holds, giving the computer players' threads room between frames; the patience is wall-clock time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds >= maxSeconds)
            {
                return false;
            }
            Host.Step();
            Thread.Yield();
        }
        return true;
    }

    /// <summary>Taps the input dropped and the person repeated.</summary>
    public int MissedTaps;

    public bool IsShowing(string caption) => Host.VisibleButtons().Any(b => b.LabelText == caption);

    /// <summary>Taps the card once it lies still: a hand card on the strip its right neighbour leaves uncovered, a pile or stock card in its middle.</summary>
    public void Tap(NuukRummyCard view, bool expectChange = true)
    {
        CardEffectBase card = view.cardBase!;
        // Cards ease to their places and flip; a person taps once the table lies still, so no card slides over the spot.
        Assert.True(Host.RunUntil(() => CardViews.All(v => IsStill(v.cardBase!)), 5), "the cards never settled");
        Vector3 at = card.InHand ? card.SceneObject.Position - card.SceneObject.Right * ShowingStripCentre : card.SceneObject.Position;
        object? receiver = Host.Scene.TapReceiverAt(Host.Scene.MainCamera!.WorldToScreen(at));
        // Stacked cards lie on one another: the tap reaches the top one, which must offer the same move.
        NuukRummyCard? reached = (receiver as TapArea)?.SceneObject.GetComponent<NuukRummyCard>();
        Assert.True(reached is not null && (reached == view || (!card.InHand && reached.clickMove == view.clickMove)),
            $"a tap on {view.card} would reach {(receiver as Component)?.SceneObject.Name ?? receiver?.ToString() ?? "nothing"}");
        // The headless input now and then drops a world tap; a person whose tap was missed taps
        // again, and the misses are counted so that a lasting fault still fails.
        string before = Print(State);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            Host.TapWorld(at);
            if (Print(State) != before || !expectChange)
            {
                return;
            }
            MissedTaps++;
            Host.Step();
        }
        Assert.Fail($"three taps on {view.card} changed nothing: {before}");
    }

    /// <summary>
    /// At its place, at its size and done turning over: a flip begins a frame after the card lands
    /// at full width with its old side up, and a card narrowing in its flip leaves its spot to its neighbour.
    /// </summary>
    private static bool IsStill(CardEffectBase card) =>
        Vector3.Distance(card.SceneObject.Position, card.TargetPosition) < 0.01f
        && Vector3.Distance(card.SceneObject.LocalScale, Vector3.One) < 0.01f
        && card.spriteRenderer!.Sprite == (card.Shown ? card.ShownSprite : card.BackSprite);

    /// <summary>Taps the stock's empty place: its last card is drawn and the piles become the new stock.</summary>
    public void TapEmptyDeck()
    {
        Assert.Empty(State.Deck);
        string before = Print(State);
        Host.TapWorld(Table.Deck!.Position);
        Assert.NotEqual(before, Print(State));
        EmptyDeckDraws++;
    }

    /// <summary>Draws the person made from the emptied stock.</summary>
    public int EmptyDeckDraws;

    /// <summary>The pile or draw the person chooses: another seat's top card that lowers the deadwood, else the deck.</summary>
    public Move ChooseDraw(Deal state)
    {
        Move deck = state.Moves.OfType<DrawDeck>().Single();
        int now = Penalty(state);
        Move best = deck;
        foreach (DrawDicard draw in state.Moves.OfType<DrawDicard>())
        {
            var after = (Deal)state.Clone();
            after.Move(draw);
            int value = after.Moves.Any(m => m is Knock) ? -1 : after.Moves.OfType<Discard>().Min(d => PenaltyAfter(after, d));
            if (value < now)
            {
                now = value;
                best = draw;
            }
        }
        return best;
    }

    /// <summary>The discard that leaves the least deadwood, the highest card among equals.</summary>
    public static Discard ChooseDiscard(Deal state) => state.Moves.OfType<Discard>()
        .OrderBy(d => PenaltyAfter(state, d))
        .ThenByDescending(d => d.card.rank == Rank.Ace ? 14 : (int)d.card.rank)
        .First();

    private static int PenaltyAfter(Deal state, Move discard)
    {
        var after = (Deal)state.Clone();
        after.Move(discard);
        return Penalty(after);
    }

    private static int Penalty(Deal state)
    {
        state.GetMeldedHand(0, out _, out int penalty, out _);
        return penalty;
    }

    /// <summary>The deal in short, for messages and for comparing two tables.</summary>
    public static string Print(Deal deal) => string.Join(" | ",
        $"round {deal.Round} turn {deal.CurrentPlayer} winner {deal.Winner} joker {(deal.Joker >= 0 ? deal.Cards[deal.Joker].ToString() : "-")}",
        "hands " + string.Join(" / ", deal.Hands.Select(h => string.Join(" ", h.ToArray().Select(s => deal.Cards[s])))),
        "piles " + string.Join(" / ", deal.Discards.Select(p => string.Join(" ", p.Select(s => deal.Cards[s])))),
        "deck " + deal.Deck.Count,
        "penalty " + string.Join(" ", deal.Penalty));
}
