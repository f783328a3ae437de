using CardTable.Host;
using ismcts;
using ismcts_games.OhHell;
using Deal = ismcts_games.OhHell.OhHell;

namespace App.Tests.Tables.OhHell;

/// <summary>The Oh Hell table in the app, played by a person who presses bid buttons and taps cards.</summary>
public sealed class OhHellPlayTests
{
    [Fact]
    public void A_person_finishes_a_whole_match_by_bidding_with_buttons_and_tapping_cards_and_the_match_counts_as_played()
    {
        using var person = new OhHellPerson();
        OhHellGamemode table = person.StartNewMatch(reversed: true);
        Difficulty difficulty = table.Difficulty!;
        int bids = 0;
        int plays = 0;
        int blindPlays = 0;
        var deals = new HashSet<int>();

        while (true)
        {
            Assert.True(person.WaitForTurn(), $"the match stalled after {bids} bids and {plays} plays: {OhHellPerson.Print(person.State)}");
            if (person.IsShowing("New Game"))
            {
                break;
            }
            if (person.IsShowing("Next Round"))
            {
                Assert.True(person.Host.TapButton("Next Round"));
                person.shell.Settle();
                continue;
            }
            Deal state = person.State;
            deals.Add(state.Round);
            List<Move> choices = person.Choices();
            OhHellCard[] hand = person.CardViews.Where(v => state.Hands[0].Contains(v.slot)).ToArray();
            bool reversedDeal = Deal.ROUNDS[state.Round] == 1;

            if (choices[0] is Bid)
            {
                // One button per bid from nothing up to the cards held; once another seat has bid, the whole hand is grey.
                Assert.Equal(choices.Select(m => m.PrivateNamePrior), person.MoveButtons());
                Colour tint = state.Dealer == 3 ? Colour.White : Colour.Grey;
                Assert.All(hand, v => Assert.Equal(tint, v.cardBase!.spriteRenderer!.Colour));
                string bid = choices[Math.Min(1, choices.Count - 1)].PrivateNamePrior;
                Assert.True(person.Host.TapButton(bid), $"the button {bid} did not take the tap");
                bids++;
                // The person's own bid shows at once.
                Assert.Equal($"0/{person.State.Bids[0]} trick{(person.State.Bids[0] == 1 ? "" : "s")}", person.BidLine(0));
                continue;
            }

            // In the reversed one-card deal the person's card is face down, every other card face up.
            if (reversedDeal)
            {
                Assert.IsType<PlayHiddenCard>(Assert.Single(choices));
                OhHellCard own = Assert.Single(hand);
                Assert.False(own.cardBase!.Shown);
                Assert.All(person.CardViews.Where(v => state.Hands.Skip(1).Any(h => h.Contains(v.slot))), v => Assert.True(v.cardBase!.Shown));
                Assert.Equal(Colour.White, own.cardBase.spriteRenderer!.Colour);
                person.Tap(own);
                Assert.Same(table.Tricks[0], own.SceneObject.Parent);
                Assert.True(own.cardBase.Shown);
                blindPlays++;
                plays++;
                continue;
            }

            var playable = choices.OfType<PlayCard>().Select(p => p.card).ToHashSet();
            Assert.Equal(choices.Count, playable.Count);
            Assert.All(hand, v => Assert.True(v.cardBase!.Shown, $"{v.card} in the person's hand is face down"));
            // Only the cards the person may play show plain; a tap on a greyed-out card changes nothing.
            Assert.All(hand, v => Assert.Equal(playable.Contains(v.card) ? Colour.White : Colour.Grey, v.cardBase!.spriteRenderer!.Colour));
            if (hand.FirstOrDefault(v => !playable.Contains(v.card)) is { } grey)
            {
                string position = OhHellPerson.Print(state);
                person.Tap(grey);
                Assert.Equal(position, OhHellPerson.Print(person.State));
                Assert.True(grey.cardBase!.InHand);
            }
            OhHellCard view = hand.First(v => playable.Contains(v.card));
            person.Tap(view);
            Assert.False(view.cardBase!.InHand, $"the tap on {view.card} did not take it from the hand");
            Assert.Same(table.Tricks[0], view.SceneObject.Parent);
            plays++;
        }

        Deal end = person.State;
        Assert.Equal(Deal.ROUNDS.Length, deals.Count);
        Assert.Equal(Deal.ROUNDS.Length, bids);
        Assert.Equal(Deal.ROUNDS.Sum(), plays);
        Assert.Equal(1, blindPlays);
        Assert.Equal(1, table.GetStats(difficulty).GamesPlayed.Val);
        Assert.False(table.GetStats(difficulty).HasSaveData);
        bool won = table.GetWinners(end).Contains(0);
        Assert.Equal(won ? 1 : 0, table.GetStats(difficulty).GamesWon.Val);
        Assert.Equal(won ? "You win!" : "Too bad...", table.GetComponentInChildren<MetaButtons>()!.endText!.Text);
    }

    [Fact]
    public void Quitting_and_continuing_from_the_game_dialog_brings_back_the_same_table()
    {
        using var person = new OhHellPerson();
        OhHellGamemode table = person.StartNewMatch();
        // A bid and three cards: cards in hands, on trick spots, on piles and on the deck.
        for (int acts = 0; acts < 4; acts++)
        {
            Assert.True(person.WaitForTurn(), "the match stalled");
            Move choice = person.Choices()[0];
            if (choice is Bid)
            {
                Assert.True(person.Host.TapButton(choice.PrivateNamePrior));
            }
            else
            {
                person.Tap(person.CardViews.Single(v => v.card == ((PlayCard)choice).card));
            }
        }
        Assert.True(person.WaitForTurn());
        string position = OhHellPerson.Print(person.State);
        string seen = Seen(table);

        person.shell.Tap("Menu");
        person.shell.Tap("Save & Quit");
        Assert.True(table.IsDestroyed);
        person.shell.Tap("Oh Well");
        person.shell.Tap("Continue");

        OhHellGamemode again = person.Table;
        Assert.NotSame(table, again);
        Assert.Equal(position, OhHellPerson.Print(person.State));
        Assert.Equal(seen, Seen(again));
    }

    /// <summary>What the table shows: every card's place, side, tint and drawing order, and every label.</summary>
    private static string Seen(OhHellGamemode table)
    {
        IEnumerable<string> cards = table.GetComponentsInChildren<OhHellCard>(includeInactive: true)
            .OrderBy(v => v.card.ToString(), StringComparer.Ordinal)
            .Select(v =>
            {
                CardEffectBase c = v.cardBase!;
                return FormattableString.Invariant(
                    $"{v.card} {c.SceneObject.Parent!.Name} {(c.Shown ? "up" : "down")} {c.spriteRenderer!.Colour} #{c.spriteRenderer.SortingOrder} ({c.TargetPosition.X:F2},{c.TargetPosition.Y:F2})");
            });
        IEnumerable<string> labels = table.GetComponentsInChildren<WorldLabel>(includeInactive: true)
            .Where(l => l.SceneObject.ActiveInHierarchy)
            .Select(l => l.SceneObject.Name + ": " + l.Text);
        return string.Join("\n", cards.Concat(labels));
    }
}
