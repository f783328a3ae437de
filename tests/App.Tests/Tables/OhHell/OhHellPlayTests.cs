using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.OhHell;
using Deal = ismcts_games.OhHell.OhHell;

namespace App.Tests.Tables.OhHell;

/// <summary>The Oh Hell table in the app, played by a person who presses bid buttons and taps cards.</summary>
public sealed class OhHellPlayTests : TableScenarios<OhHellPerson, OhHellGamemode, Deal, OhHellCard>
{
    private int bids;
    private int plays;
    private int blindPlays;
    private readonly HashSet<int> deals = [];

    protected override void OnTurn(OhHellPerson person)
    {
        Deal state = person.State;
        OhHellGamemode table = person.Table;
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
            return;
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
            return;
        }

        var playable = choices.OfType<PlayCard>().Select(p => p.card).ToHashSet();
        Assert.Equal(choices.Count, playable.Count);
        Assert.All(hand, v => Assert.True(v.cardBase!.Shown, $"{v.card} in the person's hand is face down"));
        person.AssertOnlyChoosablePlain(hand, v => playable.Contains(v.card));
        OhHellCard view = hand.First(v => playable.Contains(v.card));
        person.Tap(view);
        Assert.False(view.cardBase!.InHand, $"the tap on {view.card} did not take it from the hand");
        Assert.Same(table.Tricks[0], view.SceneObject.Parent);
        plays++;
    }

    protected override void OnMatchOver(OhHellPerson person, Deal end)
    {
        Assert.Equal(Deal.ROUNDS.Length, deals.Count);
        Assert.Equal(Deal.ROUNDS.Length, bids);
        Assert.Equal(Deal.ROUNDS.Sum(), plays);
        Assert.Equal(1, blindPlays);
    }
}
