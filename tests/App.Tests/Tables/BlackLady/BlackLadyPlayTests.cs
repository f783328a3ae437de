using App.Tests.Tables.Shared;
using CardTable.Host;
using ismcts;
using ismcts_games.BlackLady;
using Deal = ismcts_games.BlackLady.BlackLady;

namespace App.Tests.Tables.BlackLady;

/// <summary>The Black Lady table in the app, played by a person who taps cards and buttons.</summary>
public sealed class BlackLadyPlayTests : TableScenarios<BlackLadyPerson, BlackLadyGamemode, Deal, BlackLadyCard>
{
    private int passes;
    private int plays;
    private int passingDeals;
    private int deals;
    private int lastRound = -1;

    /// <summary>Three cards passed and two played: cards in hands, on the trick spots and on a pile.</summary>
    protected override int ActsBeforeSaving => 5;

    protected override void OnTurn(BlackLadyPerson person)
    {
        Deal state = person.State;
        if (state.Round != lastRound)
        {
            lastRound = state.Round;
            deals++;
            passingDeals += state.PassOffset == 0 ? 0 : 1;
        }
        List<Move> choices = person.Choices();
        var choosable = choices.Select(BlackLadyPerson.CardOf).ToHashSet();
        BlackLadyCard[] hand = person.CardViews.Where(v => state.Hands[0].Contains(v.slot)).ToArray();
        person.AssertOnlyChoosablePlain(hand, v => choosable.Contains(v.card));

        Move choice = choices[0];
        BlackLadyCard view = person.CardView(BlackLadyPerson.CardOf(choice));
        person.Tap(view);
        Assert.False(view.cardBase!.InHand, $"the tap on {view.card} did not take it from the hand");
        if (choice is Pass)
        {
            passes++;
        }
        else
        {
            plays++;
        }
    }

    protected override void OnMatchOver(BlackLadyPerson person, Deal end)
    {
        Assert.Contains(end.Penalty, total => total >= Deal.MAX_PENALTY);
        Assert.Equal(end.Round + 1, deals);
        Assert.Equal(13 * deals, plays);
        Assert.Equal(3 * passingDeals, passes);
    }

    [Fact]
    public void Passed_cards_wait_face_down_before_their_receiver_and_the_cards_received_turn_face_up()
    {
        using var person = new BlackLadyPerson();
        BlackLadyGamemode table = person.StartNewMatch();
        WorldLabel round = table.GetComponentInChildren<BlackLadyRound>()!.text!;
        Assert.Equal("Round 1 - Pass 3 left", round.Text);

        var passed = new List<BlackLadyCard>();
        for (int i = 0; i < Deal.PASS; i++)
        {
            Assert.True(person.WaitForTurn());
            BlackLadyCard view = person.CardView(BlackLadyPerson.CardOf(Assert.IsType<Pass>(person.Choices()[0])));
            person.Tap(view);
            passed.Add(view);
            // To the left is the next seat in playing order.
            Assert.Same(table.Tricks[1], view.SceneObject.Parent);
            Assert.False(view.cardBase!.Shown);
        }
        Assert.True(person.RunUntil(() => person.State.Passed.All(p => p.Count == 0)), "the passed cards were never taken");

        Assert.All(passed, v =>
        {
            Assert.Same(table.Hands[1], v.SceneObject.Parent);
            Assert.False(v.cardBase!.Shown);
        });
        // The human was dealt slots 0 to 12; the others came from the right.
        BlackLadyCard[] received = person.CardViews.Where(v => person.State.Hands[0].Contains(v.slot) && v.slot >= Deal.HAND).ToArray();
        Assert.Equal(Deal.PASS, received.Length);
        Assert.All(received, v =>
        {
            Assert.Same(table.Hands[0], v.SceneObject.Parent);
            Assert.True(v.cardBase!.Shown);
        });
        Assert.Equal("", round.Text);
        Assert.All(table.GetComponentsInChildren<BlackLadyScore>(), s => Assert.Equal("0 pts", s.text!.Text));
    }
}

/// <summary>The Black Lady table with computers only: every card but those being passed shows face up.</summary>
public sealed class BlackLadyWatchTests : ComputersOnlyScenarios<BlackLadyPerson, BlackLadyGamemode, Deal, BlackLadyCard>
{
    protected override void CheckFrame(BlackLadyPerson person, Deal deal) => Assert.All(person.CardViews, v =>
    {
        // A passed card waits face down for its receiver to take it, whoever watches.
        bool waiting = deal.Passed.Any(p => p.Contains(v.slot));
        Assert.True(v.cardBase!.Shown != waiting, $"{v.card} is face {(waiting ? "up" : "down")}");
    });

    protected override void OnWatched(BlackLadyPerson person, Deal deal)
    {
        // The deal's points and the new totals, out of 100.
        foreach (BlackLadyScore score in person.Table.GetComponentsInChildren<BlackLadyScore>())
        {
            int p = score.perspective;
            Assert.Equal($"{deal.Penalty[p]}/100 pts (+{deal.RoundPenalty[p]})", score.text!.Text);
        }
        base.OnWatched(person, deal);
    }
}
