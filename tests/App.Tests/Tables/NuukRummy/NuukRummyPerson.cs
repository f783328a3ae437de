using System.Globalization;
using System.Numerics;
using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;
using Deal = ismcts_games.NuukRummy.NuukRummy;

namespace App.Tests.Tables.NuukRummy;

/// <summary>
/// A person at the Nuuk Rummy table who plays sensibly enough that deals end: tapping the deck, a
/// pile's top or a hand card where the table lays them out, and pressing the move buttons that
/// show. The person takes a pile's top card when that lowers the deadwood, throws the card that
/// leaves the least deadwood, and knocks whenever allowed.
/// </summary>
public sealed class NuukRummyPerson() : TablePerson<NuukRummyGamemode, Deal, NuukRummyCard>(NuukRummyTable.Template)
{
    public override string MenuName => "Greenland Rummy";

    protected override string CardText(NuukRummyCard view) => view.card.ToString();

    public override void Act()
    {
        Deal state = State;
        Move[] moves = Choices();
        if (moves.Any(m => m is AcceptJoker))
        {
            Assert.True(Host.TapButton("Accept as Joker"));
            return;
        }
        if (moves.Any(m => m is Knock))
        {
            Assert.True(Host.TapButton("Knock"));
            return;
        }
        if (!moves.Any(m => m is DrawDeck))
        {
            Tap(CardView(ChooseDiscard(state).card));
            return;
        }
        Move draw = ChooseDraw(state);
        if (draw is DrawDicard pile)
        {
            Tap(SlotView(state.Discards[pile.player][^1]));
        }
        else if (state.Deck.Count == 0)
        {
            TapEmptyDeck();
        }
        else
        {
            // Any stock card draws the top one: tap the deepest.
            Tap(SlotView(state.Deck[^1]));
        }
    }

    public NuukRummyCard CardView(Card card) => CardViews.Single(v => v.card == card);

    public NuukRummyCard SlotView(int slot) => CardViews.Single(v => v.slot == slot);

    public string Line(int seat) => Table.GetComponentsInChildren<NuukRummyScore>().Single(s => s.perspective == seat).text!.Text;

    public string Info => Table.GetComponentInChildren<NuukRummyInfo>()!.text!.Text;

    /// <summary>The person's legal moves, when it is the person's turn and nothing holds the table.</summary>
    public Move[] Choices() => PersonToMove() ? State.Moves : [];

    /// <summary>A card to tap, or the buttons of the move list are up.</summary>
    public override bool MayAct()
    {
        Move[] moves = Choices();
        if (moves.Length == 0)
        {
            return false;
        }
        return !moves.All(Table.ListMove) || moves.All(m => IsShowing(m.PrivateNamePrior));
    }

    /// <summary>Taps the input dropped and the person repeated.</summary>
    public int MissedTaps;

    /// <summary>A hand card on the strip its right neighbour leaves uncovered, a pile or stock card in its middle.</summary>
    protected override Vector3 AimAt(CardEffectBase card) => card.InHand ? base.AimAt(card) : card.SceneObject.Position;

    public override void Tap(NuukRummyCard view) => Tap(view, expectChange: true);

    /// <summary>Taps the card once the table lies still, so no card slides over the spot.</summary>
    public void Tap(NuukRummyCard view, bool expectChange)
    {
        CardEffectBase card = view.cardBase!;
        Settle();
        Vector3 at = AimAt(card);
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

    public override string Print(Deal deal) => string.Join(" | ",
        $"round {deal.Round} turn {deal.CurrentPlayer} winner {deal.Winner} joker {(deal.Joker >= 0 ? deal.Cards[deal.Joker].ToString() : "-")}",
        "hands " + string.Join(" / ", deal.Hands.Select(h => string.Join(" ", h.ToArray().Select(s => deal.Cards[s])))),
        "piles " + string.Join(" / ", deal.Discards.Select(p => string.Join(" ", p.Select(s => deal.Cards[s])))),
        "deck " + deal.Deck.Count,
        "penalty " + string.Join(" ", deal.Penalty));

    /// <summary>
    /// What the table shows: every card's place, side, tint and drawing order among the cards of its
    /// place, and the table's own lines. A face-down card shows its place and not which card it is;
    /// a computer player's passing remark is not part of the position.
    /// </summary>
    public override string Seen()
    {
        List<NuukRummyCard> views = CardViews.ToList();
        IEnumerable<string> cards = views
            .Select(v =>
            {
                CardEffectBase c = v.cardBase!;
                int order = c.spriteRenderer!.SortingOrder;
                int below = views.Count(o => o.SceneObject.Parent == v.SceneObject.Parent && o.cardBase!.spriteRenderer!.SortingOrder < order);
                string what = c.Shown ? $"{v.card} {v.clickMove}" : "a card";
                return string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3} above {4} ({5:F2},{6:F2})",
                    what, c.SceneObject.Parent!.Name, c.Shown ? "up" : "down", c.spriteRenderer.Colour, below, c.TargetPosition.X, c.TargetPosition.Y);
            })
            .Order(StringComparer.Ordinal);
        IEnumerable<string> labels = Table.GetComponentsInChildren<NuukRummyScore>(includeInactive: true)
            .Select(l => $"score {l.perspective}: {l.text!.Text}")
            .Append("info: " + Info);
        return string.Join("\n", cards.Concat(labels));
    }
}
