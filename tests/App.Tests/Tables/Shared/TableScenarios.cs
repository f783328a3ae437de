using CardTable.Host;
using ismcts;

namespace App.Tests.Tables.Shared;

/// <summary>
/// What every table does for a person who plays it: a whole match to its end, counted in the
/// statistics; a match saved and continued that comes back as it was. A table's test class derives
/// from this with its person and adds, in the hooks, the checks that are its own; xunit runs the
/// inherited theories.
/// </summary>
public abstract class TableScenarios<TPerson, TTable, TState, TView>
    where TPerson : TablePerson<TTable, TState, TView>, new()
    where TTable : Gamemode
    where TState : State
    where TView : Effect
{
    /// <summary>More than any match of any table takes: a match that runs past it has stalled.</summary>
    private const int MaxActs = 5000;

    public static TheoryData<int> MatchSeeds => new() { 1, 7 };

    /// <summary>The match has begun, before the person's first turn.</summary>
    protected virtual void OnMatchStart(TPerson person)
    {
    }

    /// <summary>The person's turn in a whole match: the table's own checks around the person's act.</summary>
    protected virtual void OnTurn(TPerson person) => person.Act();

    /// <summary>The deal is over, its result on the screen, before the person goes on.</summary>
    protected virtual void OnDealOver(TPerson person)
    {
    }

    /// <summary>The next deal has begun, before the person's first turn in it.</summary>
    protected virtual void OnNextRound(TPerson person)
    {
    }

    /// <summary>The match is over and its end shown.</summary>
    protected virtual void OnMatchOver(TPerson person, TState end)
    {
    }

    /// <summary>How many acts of the person's lay out the table with something of each kind before it is saved.</summary>
    protected virtual int ActsBeforeSaving => 4;

    /// <summary>Plays into the match far enough that its table shows something of each kind; the deal's end stops it early.</summary>
    protected virtual void PlayIntoMatch(TPerson person)
    {
        for (int acts = 0; acts < ActsBeforeSaving; acts++)
        {
            Assert.True(person.WaitForTurn(), "the match stalled: " + person.Print(person.State));
            if (person.IsShowing("Next Round"))
            {
                return;
            }
            person.Act();
        }
    }

    /// <summary>The table as it was saved, on top of what <see cref="TablePerson{TTable, TState, TView}.Seen"/> compares.</summary>
    protected virtual void OnSaved(TPerson person)
    {
    }

    /// <summary>The table continued, before it is compared with the one saved.</summary>
    protected virtual void OnContinued(TPerson person)
    {
    }

    [Theory]
    [MemberData(nameof(MatchSeeds))]
    public void A_person_finishes_a_whole_match_and_the_match_counts_as_played(int seed)
    {
        using var person = new TPerson();
        TTable table = person.StartSeededMatch(seed);
        Difficulty difficulty = table.Difficulty!;
        OnMatchStart(person);
        int acts = 0;
        while (true)
        {
            Assert.True(person.WaitForTurn(), $"the match stalled after {acts} acts: {person.Print(person.State)}");
            if (person.IsShowing("New Game"))
            {
                OnDealOver(person);
                break;
            }
            if (person.IsShowing("Next Round"))
            {
                OnDealOver(person);
                person.TapCaption("Next Round");
                person.shell.Settle();
                OnNextRound(person);
                continue;
            }
            Assert.True(++acts < MaxActs, "the match did not end: " + person.Print(person.State));
            OnTurn(person);
        }

        TState end = person.State;
        Assert.True(end.GameOver);
        Assert.Null(end.NextRound());
        Gamemode.Stats stats = table.GetStats(difficulty);
        Assert.Equal(1, stats.GamesPlayed.Val);
        Assert.False(stats.HasSaveData);
        bool won = table.GetWinners(end).Contains(0);
        Assert.Equal(won ? 1 : 0, stats.GamesWon.Val);
        Assert.Equal(won ? "You win!" : "Too bad...", person.EndText);
        Assert.True(person.IsShowing("Quit"));
        OnMatchOver(person, end);
    }

    [Theory]
    [MemberData(nameof(MatchSeeds))]
    public void Quitting_and_continuing_from_the_game_dialog_brings_back_the_same_table(int seed)
    {
        using var person = new TPerson();
        TTable table = person.StartSeededMatch(seed);
        PlayIntoMatch(person);
        // The person's turn again and every card at rest: nothing is under way.
        Assert.True(person.WaitForTurn(), "the match stalled: " + person.Print(person.State));
        person.shell.Settle();
        person.Settle();
        OnSaved(person);
        string position = person.Print(person.State);
        string seen = person.Seen();
        string[] moves = person.SavedMoves();

        person.shell.Tap("Menu");
        person.shell.Tap("Save & Quit");
        Assert.True(table.IsDestroyed);
        Assert.Null(person.shell.Table);
        Assert.True(person.shell.controller.mainMenu!.ActiveSelf);
        person.shell.Tap(person.MenuName);
        Assert.True(person.shell.IsVisible("Continue"));
        person.shell.Tap("Continue");

        TTable again = person.Table;
        Assert.NotSame(table, again);
        OnContinued(person);
        Assert.Equal(moves, person.SavedMoves());
        Assert.Equal(position, person.Print(person.State));
        Assert.Equal(seen, person.Seen());
    }
}

/// <summary>
/// A table watched with computers only: no seat is the person's, so nothing greys out and the
/// table shows the cards as the table's own check says, at every frame of a whole deal.
/// </summary>
public abstract class ComputersOnlyScenarios<TPerson, TTable, TState, TView>
    where TPerson : TablePerson<TTable, TState, TView>, new()
    where TTable : Gamemode
    where TState : State
    where TView : Effect
{
    /// <summary>The table's own check of one frame.</summary>
    protected abstract void CheckFrame(TPerson person, TState deal);

    /// <summary>Whether the watch has seen enough; a whole deal unless the table says otherwise.</summary>
    protected virtual bool SeenEnough(TState deal) => deal.GameOver;

    /// <summary>What the table shows once the watch is over.</summary>
    protected virtual void OnWatched(TPerson person, TState deal) => Assert.True(person.IsShowing("Next Round"));

    [Fact]
    public void With_computers_only_nothing_greys_out_through_a_whole_deal()
    {
        using var person = new TPerson();
        TTable table = person.StartNewMatch(computersOnly: true);
        Assert.Equal(-1, table.Perspective);

        Assert.True(person.RunUntil(() =>
        {
            TState deal = person.State;
            Assert.All(person.CardViews, v => Assert.Equal(Colour.White, person.Picture(v).spriteRenderer!.Colour));
            CheckFrame(person, deal);
            return SeenEnough(deal);
        }), "the computer players stalled: " + person.Print(person.State));
        OnWatched(person, person.State);
    }
}
