using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;
using Deal = ismcts_games.NuukRummy.NuukRummy;

namespace App.Tests.Tables.NuukRummy;

/// <summary>The Nuuk Rummy table in the app, played by a person who taps cards and presses buttons.</summary>
public sealed class NuukRummyPlayTests : TableScenarios<NuukRummyPerson, NuukRummyGamemode, Deal, NuukRummyCard>
{
    private readonly HashSet<int> rounds = [];
    private int draws;
    private int discards;
    private int knocks;

    protected override void OnTurn(NuukRummyPerson person)
    {
        Deal state = person.State;
        NuukRummyGamemode table = person.Table;
        rounds.Add(state.Round);
        CheckHands(person, state);
        Move[] moves = person.Choices();

        // Accepting or rejecting the candidate is done with the buttons; every card greys out meanwhile.
        if (moves.Any(m => m is AcceptJoker))
        {
            Assert.All(person.CardViews, v => Assert.Equal(Colour.Grey, v.cardBase!.spriteRenderer!.Colour));
            Assert.True(person.Host.TapButton("Accept as Joker"));
            return;
        }

        if (moves.Any(m => m is DrawDeck))
        {
            CheckDrawTurn(person, state);
            // A tap on a card of the hand asks to discard, which is refused before the draw.
            if (draws == 0)
            {
                string position = person.Print(state);
                person.Tap(person.SlotView(state.Hands[0].First()), expectChange: false);
                Assert.Equal(position, person.Print(person.State));
            }
            string before = person.Print(state);
            person.Act();
            Assert.NotEqual(before, person.Print(person.State));
            Assert.Equal(8, person.State.Hands[0].Count);
            draws++;
            return;
        }

        // Eight cards: knock when allowed, else throw the card that leaves the least deadwood.
        Assert.All(person.CardViews.Where(v => state.Hands[0].Contains(v.slot)), v => Assert.Equal(Colour.White, v.cardBase!.spriteRenderer!.Colour));
        if (moves.Any(m => m is Knock))
        {
            Assert.StartsWith("Multiplier: x", person.Info.Split('\n')[1]);
            Assert.True(person.IsShowing("Knock"));
            person.Act();
            knocks++;
            return;
        }
        Assert.False(person.IsShowing("Knock"));
        NuukRummyCard view = person.CardView(NuukRummyPerson.ChooseDiscard(state).card);
        person.Act();
        // On the person's pile, face up, unless the next seat has taken it already, or drew the
        // stock's last card and so turned the piles into a new stock.
        bool taken = person.State.Hands[1].Contains(view.slot) || person.State.Deck.Contains(view.slot);
        Assert.True(taken || table.Discards[0] == view.SceneObject.Parent, $"{view.card} was not discarded: {person.Print(state)} -> {person.Print(person.State)}");
        Assert.True(taken || view.cardBase!.Shown);
        Assert.StartsWith("Deadwood: ", person.Info.Split('\n')[1]);
        discards++;
    }

    protected override void OnDealOver(NuukRummyPerson person)
    {
        if (person.IsShowing("Next Round"))
        {
            CheckDealEnd(person, person.State);
        }
    }

    protected override void OnMatchOver(NuukRummyPerson person, Deal end)
    {
        Assert.Equal(end.Rounds, rounds.Count);
        Assert.Equal(7, end.Round);
        Assert.True(draws > 0 && discards > 0, $"{draws} draws, {discards} discards, {knocks} knocks");
        Assert.True(person.MissedTaps * 10 < draws + discards, $"{person.MissedTaps} of {draws + discards} taps were missed");
    }

    /// <summary>A few turns: cards on the stock, the joker spot, piles and in hands; a knock offered ends them.</summary>
    protected override void PlayIntoMatch(NuukRummyPerson person)
    {
        for (int turns = 0; turns < 6; turns++)
        {
            Assert.True(person.WaitForTurn(), "the match stalled");
            if (person.IsShowing("Next Round") || person.Choices().Any(m => m is Knock))
            {
                return;
            }
            person.Act();
        }
    }

    /// <summary>Where the card lies along its hand's row, from the row's left end as its seat sees it.</summary>
    internal static float Sideways(NuukRummyCard view, int seat)
    {
        System.Numerics.Vector3 p = view.cardBase!.TargetPosition;
        return seat switch { 0 => p.X, 1 => -p.Y, 2 => -p.X, _ => p.Y };
    }

    /// <summary>Before the knock only the person's own hand shows; it is laid out in melded order.</summary>
    private static void CheckHands(NuukRummyPerson person, Deal state)
    {
        Card[] melded = state.GetMeldedHand(0, out _, out _, out _);
        foreach (NuukRummyCard view in person.CardViews)
        {
            int seat = Array.FindIndex(state.Hands, h => h.Contains(view.slot));
            if (seat < 0)
            {
                continue;
            }
            Assert.Equal(seat == 0, view.cardBase!.Shown);
            Assert.Same(person.Table.Hands[seat], view.SceneObject.Parent);
        }
        // Left to right in the order the melds are laid out.
        float[] xs = melded.Select(c => person.CardView(c).cardBase!.TargetPosition.X).ToArray();
        Assert.Equal(xs.OrderBy(x => x), xs);
    }

    /// <summary>On the turn to draw, only the deck and the drawable pile tops show plain.</summary>
    private static void CheckDrawTurn(NuukRummyPerson person, Deal state)
    {
        var drawable = state.Moves.OfType<DrawDicard>().Select(d => state.Discards[d.player][^1]).ToHashSet();
        foreach (NuukRummyCard view in person.CardViews)
        {
            bool plain = state.Deck.Contains(view.slot) || drawable.Contains(view.slot);
            Assert.True(plain == (view.cardBase!.spriteRenderer!.Colour == Colour.White), $"{view.card} is {view.cardBase.spriteRenderer.Colour}: {person.Print(state)}");
        }
        Assert.StartsWith($"Round {state.Round + 1}/8\nDeadwood: ", person.Info);
    }

    /// <summary>The knock lays every hand open; the lines tell who knocked and what each other seat paid.</summary>
    private static void CheckDealEnd(NuukRummyPerson person, Deal state)
    {
        Assert.True(state.GameOver);
        foreach (NuukRummyCard view in person.CardViews.Where(v => state.Hands.Any(h => h.Contains(v.slot))))
        {
            Assert.True(view.cardBase!.Shown, $"{view.card} stays hidden after the knock");
        }
        for (int seat = 0; seat < 4; seat++)
        {
            int m = state.Multiplier;
            string expected = seat == state.Winner
                ? $"{state.Penalty[seat]} (winner, x{m})"
                : $"{state.Penalty[seat]} (+{state.RoundPenalty[seat] / m} x {m} = +{state.RoundPenalty[seat]})";
            Assert.Equal(expected, person.Line(seat));
        }
    }
}

/// <summary>The Nuuk Rummy table with computers only: every hand shows face up in melded order.</summary>
public sealed class NuukRummyWatchTests : ComputersOnlyScenarios<NuukRummyPerson, NuukRummyGamemode, Deal, NuukRummyCard>
{
    protected override void CheckFrame(NuukRummyPerson person, Deal deal)
    {
        Assert.All(person.CardViews, v =>
        {
            bool inHand = deal.Hands.Any(h => h.Contains(v.slot));
            Assert.Equal(!deal.Deck.Contains(v.slot), v.cardBase!.Shown);
            Assert.Equal(inHand, v.cardBase.InHand);
        });
        for (int seat = 0; seat < 4; seat++)
        {
            Card[] melded = deal.GetMeldedHand(seat, out _, out _, out _);
            float[] places = melded.Select(c => NuukRummyPlayTests.Sideways(person.CardView(c), seat)).ToArray();
            Assert.Equal(places.OrderBy(x => x), places);
        }
    }

    /// <summary>A dozen discards, or the whole deal when it ends sooner.</summary>
    protected override bool SeenEnough(Deal deal) => deal.GameOver || deal.Discards.Sum(p => p.Count) >= 12;

    protected override void OnWatched(NuukRummyPerson person, Deal deal)
    {
    }
}
