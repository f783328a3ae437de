using CardTable.Host;
using ismcts;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;
using Deal = ismcts_games.NuukRummy.NuukRummy;

namespace App.Tests.Tables.NuukRummy;

/// <summary>The Nuuk Rummy table in the app, played by a person who taps cards and presses buttons.</summary>
public sealed class NuukRummyPlayTests
{
    [Fact]
    public void A_person_finishes_a_whole_match_by_tapping_cards_and_buttons_and_the_match_counts_as_played()
    {
        using var person = new NuukRummyPerson();
        NuukRummyGamemode table = person.StartNewMatch();
        Difficulty difficulty = table.Difficulty!;
        var rounds = new HashSet<int>();
        int draws = 0;
        int discards = 0;
        int knocks = 0;

        while (true)
        {
            Assert.True(person.WaitForTurn(), $"the match stalled: {NuukRummyPerson.Print(person.State)}");
            if (person.IsShowing("New Game"))
            {
                break;
            }
            Deal state = person.State;
            if (person.IsShowing("Next Round"))
            {
                CheckDealEnd(person, state);
                Assert.True(person.Host.TapButton("Next Round"));
                person.shell.Settle();
                continue;
            }
            rounds.Add(state.Round);
            CheckHands(person, state);
            Move[] moves = person.Choices();

            // Accepting or rejecting the candidate is done with the buttons; every card greys out meanwhile.
            if (moves.Any(m => m is AcceptJoker))
            {
                Assert.All(person.CardViews, v => Assert.Equal(Colour.Grey, v.cardBase!.spriteRenderer!.Colour));
                Assert.True(person.Host.TapButton("Accept as Joker"));
                continue;
            }

            if (moves.Any(m => m is DrawDeck))
            {
                CheckDrawTurn(person, state);
                // A tap on a card of the hand asks to discard, which is refused before the draw.
                if (draws == 0)
                {
                    string position = NuukRummyPerson.Print(state);
                    person.Tap(person.SlotView(state.Hands[0].First()), expectChange: false);
                    Assert.Equal(position, NuukRummyPerson.Print(person.State));
                }
                Move draw = person.ChooseDraw(state);
                string before = NuukRummyPerson.Print(state);
                if (draw is DrawDicard pile)
                {
                    person.Tap(person.SlotView(state.Discards[pile.player][^1]));
                }
                else if (state.Deck.Count == 0)
                {
                    person.TapEmptyDeck();
                }
                else
                {
                    // Any stock card draws the top one: tap the deepest.
                    person.Tap(person.SlotView(state.Deck[^1]));
                }
                Assert.NotEqual(before, NuukRummyPerson.Print(person.State));
                Assert.Equal(8, person.State.Hands[0].Count);
                draws++;
                continue;
            }

            // Eight cards: knock when allowed, else throw the card that leaves the least deadwood.
            Assert.All(person.CardViews.Where(v => state.Hands[0].Contains(v.slot)), v => Assert.Equal(Colour.White, v.cardBase!.spriteRenderer!.Colour));
            if (moves.Any(m => m is Knock))
            {
                Assert.StartsWith("Multiplier: x", person.Info.Split('\n')[1]);
                Assert.True(person.IsShowing("Knock"));
                Assert.True(person.Host.TapButton("Knock"));
                knocks++;
                continue;
            }
            Assert.False(person.IsShowing("Knock"));
            Discard discard = NuukRummyPerson.ChooseDiscard(state);
            NuukRummyCard view = person.CardView(discard.card);
            person.Tap(view);
            // On the person's pile, face up, unless the next seat has taken it already, or drew the
            // stock's last card and so turned the piles into a new stock.
            bool taken = person.State.Hands[1].Contains(view.slot) || person.State.Deck.Contains(view.slot);
            Assert.True(taken || table.Discards[0] == view.SceneObject.Parent, $"{view.card} was not discarded: {NuukRummyPerson.Print(state)} -> {NuukRummyPerson.Print(person.State)}");
            Assert.True(taken || view.cardBase!.Shown);
            Assert.StartsWith("Deadwood: ", person.Info.Split('\n')[1]);
            discards++;
        }

        Deal end = person.State;
        Assert.Equal(end.Rounds, rounds.Count);
        Assert.Equal(7, end.Round);
        Assert.True(draws > 0 && discards > 0, $"{draws} draws, {discards} discards, {knocks} knocks");
        Assert.True(person.MissedTaps * 10 < draws + discards, $"{person.MissedTaps} of {draws + discards} taps were missed");
        Assert.Equal(1, table.GetStats(difficulty).GamesPlayed.Val);
        Assert.False(table.GetStats(difficulty).HasSaveData);
        bool won = table.GetWinners(end).Contains(0);
        Assert.Equal(won ? 1 : 0, table.GetStats(difficulty).GamesWon.Val);
        Assert.Equal(won ? "You win!" : "Too bad...", table.GetComponentInChildren<MetaButtons>()!.endText!.Text);
    }

    [Fact]
    public void Quitting_and_continuing_from_the_game_dialog_brings_back_the_same_table()
    {
        using var person = new NuukRummyPerson();
        NuukRummyGamemode table = person.StartNewMatch();
        // A few turns: cards on the stock, the joker spot, piles and in hands.
        for (int turns = 0; turns < 6; turns++)
        {
            Assert.True(person.WaitForTurn(), "the match stalled");
            Deal state = person.State;
            if (person.IsShowing("Next Round"))
            {
                break;
            }
            Move[] moves = person.Choices();
            if (moves.Any(m => m is AcceptJoker))
            {
                person.Host.TapButton("Accept as Joker");
            }
            else if (moves.Any(m => m is DrawDeck))
            {
                if (state.Deck.Count == 0)
                {
                    person.TapEmptyDeck();
                }
                else
                {
                    person.Tap(person.SlotView(state.Deck[0]));
                }
            }
            else if (moves.Any(m => m is Knock))
            {
                break;
            }
            else
            {
                person.Tap(person.CardView(NuukRummyPerson.ChooseDiscard(state).card));
            }
        }
        Assert.True(person.WaitForTurn());
        person.shell.Settle();
        string position = NuukRummyPerson.Print(person.State);
        string seen = Seen(table);

        person.shell.Tap("Menu");
        person.shell.Tap("Save & Quit");
        Assert.True(table.IsDestroyed);
        person.shell.Tap("Greenland Rummy");
        person.shell.Tap("Continue");

        NuukRummyGamemode again = person.Table;
        Assert.NotSame(table, again);
        Assert.Equal(position, NuukRummyPerson.Print(person.State));
        Assert.Equal(seen, Seen(again));
    }

    [Fact]
    public void With_computers_only_every_hand_shows_face_up_in_melded_order_and_nothing_greys_out()
    {
        using var person = new NuukRummyPerson();
        NuukRummyGamemode table = person.StartNewMatch(computersOnly: true);
        Assert.Equal(-1, table.Perspective);

        // A dozen discards, or the whole deal when it ends sooner.
        person.RunUntil(() =>
        {
            Deal deal = person.State;
            Assert.All(person.CardViews, v =>
            {
                bool inHand = deal.Hands.Any(h => h.Contains(v.slot));
                Assert.Equal(!deal.Deck.Contains(v.slot), v.cardBase!.Shown);
                Assert.Equal(Colour.White, v.cardBase.spriteRenderer!.Colour);
                Assert.Equal(inHand, v.cardBase.InHand);
            });
            for (int seat = 0; seat < 4; seat++)
            {
                Card[] melded = deal.GetMeldedHand(seat, out _, out _, out _);
                float[] places = melded.Select(c => Sideways(person.CardView(c), seat)).ToArray();
                Assert.Equal(places.OrderBy(x => x), places);
            }
            return deal.GameOver || deal.Discards.Sum(p => p.Count) >= 12;
        }, 10);
        Assert.True(person.State.GameOver || person.State.Discards.Sum(p => p.Count) >= 12, "the computer players stalled: " + NuukRummyPerson.Print(person.State));
    }

    /// <summary>Where the card lies along its hand's row, from the row's left end as its seat sees it.</summary>
    private static float Sideways(NuukRummyCard view, int seat)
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
            Assert.True(plain == (view.cardBase!.spriteRenderer!.Colour == Colour.White), $"{view.card} is {view.cardBase.spriteRenderer.Colour}: {NuukRummyPerson.Print(state)}");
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

    /// <summary>
    /// What the table shows: every card's place, side, tint and drawing order among the cards of its
    /// place, and every label. A face-down card shows its place and not which card it is.
    /// </summary>
    private static string Seen(NuukRummyGamemode table)
    {
        List<NuukRummyCard> views = table.GetComponentsInChildren<NuukRummyCard>(includeInactive: true);
        IEnumerable<string> cards = views
            .Select(v =>
            {
                CardEffectBase c = v.cardBase!;
                int order = c.spriteRenderer!.SortingOrder;
                int below = views.Count(o => o.SceneObject.Parent == v.SceneObject.Parent && o.cardBase!.spriteRenderer!.SortingOrder < order);
                string what = c.Shown ? $"{v.card} {v.clickMove}" : "a card";
                return FormattableString.Invariant(
                    $"{what} {c.SceneObject.Parent!.Name} {(c.Shown ? "up" : "down")} {c.spriteRenderer.Colour} above {below} ({c.TargetPosition.X:F2},{c.TargetPosition.Y:F2})");
            })
            .Order(StringComparer.Ordinal);
        // The table's own lines; a computer player's passing remark is not part of the position.
        IEnumerable<string> labels = table.GetComponentsInChildren<NuukRummyScore>(includeInactive: true)
            .Select(l => $"score {l.perspective}: {l.text!.Text}")
            .Append("info: " + table.GetComponentInChildren<NuukRummyInfo>(includeInactive: true)!.text!.Text);
        return string.Join("\n", cards.Concat(labels));
    }
}
