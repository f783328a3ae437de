using System.Diagnostics;
using System.Reflection;
using App.Tests.Match;
using CardTable.Host;
using ismcts;

namespace App.Tests.Tables;

/// <summary>
/// A tutorial match on each table: while a tutorial shows, and from one tutorial to the next,
/// nothing is played and the think counters stand still, however long the person reads.
/// </summary>
public sealed class TutorialHoldTests
{
    /// <summary>Tutorials read on each table: the opening ones and some that come with play.</summary>
    private const int TutorialsRead = 6;

    /// <summary>Scene seconds the person reads each tutorial: the computers' waits and searches end well within them.</summary>
    private const float ReadingSeconds = 3;

    public static TheoryData<string> Tables => new(TableList.Templates.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Tables))]
    public void No_move_is_played_while_a_tutorial_shows(string tableName)
    {
        using var h = new MatchHarness();
        Gamemode table = h.NewGame<Gamemode>(TableDeals.Template(tableName), perspective: 0, tutorial: true, difficulty: h.quick);
        TutorialDialogue tutorial = MatchHarness.View<TutorialDialogue>(table);
        MoveCounter moves = table.SceneObject.AddChild("Move counter").AddComponent<MoveCounter>();
        var titles = new List<string>();
        var watch = Stopwatch.StartNew();

        while (titles.Count < TutorialsRead && watch.Elapsed.TotalSeconds < 120)
        {
            if (!tutorial.dialogue!.ActiveSelf)
            {
                PlayFirstChoice(table);
                h.host.Step();
                Thread.Yield();
                continue;
            }
            titles.Add(tutorial.title!.Text);
            int played = moves.count;
            string[] counters = Counters(table);

            // The person reads; the computers' background moves come back meanwhile and must wait.
            float until = h.Scene.Clock.Time + ReadingSeconds;
            var reading = Stopwatch.StartNew();
            while (h.Scene.Clock.Time < until || reading.Elapsed.TotalSeconds < 0.3)
            {
                h.host.Step();
                Thread.Yield();
            }
            Assert.True(tutorial.dialogue.ActiveSelf, $"{tableName}: \"{titles[^1]}\" closed by itself");
            Assert.True(played == moves.count, $"{tableName}: {moves.count - played} moves were played behind \"{titles[^1]}\"");
            Assert.Equal(counters, Counters(table));

            // Closed: a tutorial already queued behind it follows before anything is played.
            bool queued = Queued(tutorial) > 0;
            tutorial.Hide();
            h.host.Step();
            h.host.Step();
            if (queued)
            {
                Assert.True(tutorial.dialogue.ActiveSelf, $"{tableName}: the tutorial queued behind \"{titles[^1]}\" did not follow");
                Assert.True(played == moves.count, $"{tableName}: a move was played between \"{titles[^1]}\" and \"{tutorial.title.Text}\"");
            }
        }

        Assert.True(titles.Count == TutorialsRead, $"{tableName}: only {titles.Count} tutorials showed ({string.Join(", ", titles)})");
        Assert.Equal(titles.Count, titles.Distinct().Count());
    }

    /// <summary>The person's first legal choice, when it is the person's turn and the table takes moves.</summary>
    private static void PlayFirstChoice(Gamemode table)
    {
        if (table.Paused || FadeTransition.I!.IsFading || table.LiveState is not { } state)
        {
            return;
        }
        if (state.GameOver)
        {
            table.Move(Gamemode.NEXT_ROUND_MOVE_ID, Gamemode.EnforcePerspective.No, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.Yes, Gamemode.DoSaveGame.No);
            return;
        }
        if (state.CurrentPlayer != table.Perspective || state.Moves.FirstOrDefault(m => !m.IsEnvironmentMove) is not { } move)
        {
            return;
        }
        table.Move(move.MoveID, Gamemode.EnforcePerspective.Yes, Gamemode.Animate.Animate, Gamemode.DoTryWaitMove.Yes, Gamemode.DoSaveGame.No);
    }

    /// <summary>The tutorials waiting behind the one that shows; the dialogue keeps them to itself.</summary>
    private static int Queued(TutorialDialogue tutorial) =>
        ((System.Collections.ICollection)typeof(TutorialDialogue).GetField("showQueue", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(tutorial)!).Count;

    /// <summary>What the think counters that show read.</summary>
    private static string[] Counters(Gamemode table) =>
        table.GetComponentsInChildren<ThinkCounter>().Where(c => c.Text is { } t && t.SceneObject.ActiveInHierarchy).Select(c => c.Text!.Text).ToArray();

    /// <summary>Counts the moves the table applies.</summary>
    private sealed class MoveCounter : Effect
    {
        public int count;

        public override void OnInfo(State state, PixelImage?[] avatars, string[] names, int player)
        {
        }

        public override void OnMove(State oldState, Move move, State newState, int player, Gamemode.Animate animate) => count++;
    }
}
