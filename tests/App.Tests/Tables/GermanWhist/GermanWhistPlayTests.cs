using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts_games.GermanWhist;
using Deal = ismcts_games.GermanWhist.GermanWhist;

namespace App.Tests.Tables.GermanWhist;

/// <summary>The German Whist table in the app, played by a person who taps cards and buttons.</summary>
public sealed class GermanWhistPlayTests : TableScenarios<GermanWhistPerson, GermanWhistGamemode, Deal, GermanWhistCard>
{
    private int plays;
    private int deals;
    private int lastRound = -1;

    protected override void OnTurn(GermanWhistPerson person)
    {
        Deal state = person.State;
        if (state.Round != lastRound)
        {
            lastRound = state.Round;
            deals++;
        }
        var playable = person.Choices().Select(p => p.card).ToHashSet();
        GermanWhistCard[] hand = person.CardViews.Where(v => state.Hands[0].Contains(v.slot)).ToArray();
        GermanWhistCard[] opponent = person.CardViews.Where(v => state.Hands[1].Contains(v.slot)).ToArray();

        // The person's cards show face up, the opponent's face down.
        Assert.All(hand, v => Assert.True(v.cardBase!.Shown, $"{v.card} in the person's hand is face down"));
        Assert.All(opponent, v => Assert.False(v.cardBase!.Shown, $"{v.card} in the opponent's hand is face up"));
        person.AssertOnlyChoosablePlain(hand, v => playable.Contains(v.card));

        GermanWhistCard view = person.CardView(playable.First());
        person.Tap(view);
        Assert.False(view.cardBase!.InHand, $"the tap on {view.card} did not take it from the hand");
        Assert.Same(person.Table.Trick[0], view.SceneObject.Parent);
        plays++;
    }

    protected override void OnDealOver(GermanWhistPerson person)
    {
        // Each seat's line: the match points and what the deal added.
        Deal over = person.State;
        if (person.IsShowing("Next Round"))
        {
            Assert.Equal($"{over.Points[0]} pts (+{Math.Max(over.Tricks[0] - 6, 0)})", person.Line(0));
        }
    }

    protected override void OnMatchOver(GermanWhistPerson person, Deal end)
    {
        Assert.Equal(Deal.ROUNDS, deals);
        Assert.Equal(Deal.ROUNDS - 1, end.Round);
        // Thirteen tricks for the stock and thirteen that count, a card of the person's in each.
        Assert.Equal(26 * Deal.ROUNDS, plays);
    }

    protected override void OnSaved(GermanWhistPerson person) => Assert.Contains("Trump: ", person.Info);
}

/// <summary>The German Whist table with computers only: every hand shows face up.</summary>
public sealed class GermanWhistWatchTests : ComputersOnlyScenarios<GermanWhistPerson, GermanWhistGamemode, Deal, GermanWhistCard>
{
    protected override void CheckFrame(GermanWhistPerson person, Deal deal) => Assert.All(person.CardViews, v =>
    {
        // Only the stock keeps its cards hidden, its turned-up top card aside.
        bool hidden = deal.Stock.Contains(v.slot) && !(deal.CurrentStage == Deal.Stage.Play && deal.Stock[0] == v.slot)
            && !(deal.CurrentStage == Deal.Stage.Draw && deal.Stock.Count % 2 == 0 && deal.Stock[0] == v.slot);
        Assert.True(v.cardBase!.Shown != hidden, $"{v.card} is face {(hidden ? "up" : "down")}: {person.Print(deal)}");
    });
}
