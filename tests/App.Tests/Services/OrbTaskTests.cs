/*
 * Checks work done off the frame thread and the helpers that let routines wait for it. An OrbTask
 * runs its function on its own thread and ends as completed, cancelled or failed; the tests poll
 * Running and then check that the flags, result and cancel action agree. The second class covers
 * IndexOf and RoutineTask, and ends with a routine that waits for a task and then for a value set
 * by hand.
 */
using System.Collections;
using CardTable.Host;

namespace App.Tests;

public sealed class OrbTaskTests
{
    /// <summary>
    /// An upper limit for polling in real time. A passing test goes on as soon as its condition
    /// holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Waits for any of the endings, so callers still have to check which one it was.
    /// </summary>
    private static void AwaitEnd<T>(OrbTask<T> task) =>
        Assert.True(SpinWait.SpinUntil(() => !task.Running, Patience), "task never ended");

    [Fact]
    public void TaskPublishesItsValue()
    {
        var task = new OrbTask<string>(() => "play_ace", null);
        AwaitEnd(task);
        Assert.True(task.Completed);
        Assert.False(task.Cancelled);
        Assert.False(task.Failed);
        Assert.Equal("play_ace", task.Result);
        // Wait on a task that has already ended returns the same value.
        Assert.Equal("play_ace", task.Wait());
    }

    [Fact]
    public void ThrowingTaskFailsWithoutEndingTheProcess()
    {
        using var log = new LogCapture();
        var task = new OrbTask<float>(() => throw new InvalidOperationException("boom"), null);

        AwaitEnd(task);
        Assert.True(task.Failed);
        Assert.False(task.Completed);
        Assert.False(task.Running);
        Assert.IsType<InvalidOperationException>(task.Error);
        // The log is polled as well, since its line may arrive a little after Running turns false.
        Assert.True(SpinWait.SpinUntil(() => log.Errors.Any(e => e.Contains("boom", StringComparison.Ordinal)), Patience));
        // Nobody can be left blocked on a value that will never come.
        Assert.Throws<InvalidOperationException>(() => task.Wait());
    }

    [Fact]
    public void CancelWhileRunningDropsTheValueAndRunsTheCancelActionOnce()
    {
        // Holds the function back until Cancel has been called, so the cancel surely meets a
        // running task.
        using var release = new ManualResetEventSlim();
        int cancels = 0;
        bool returned = false;
        var task = new OrbTask<string>(() =>
        {
            release.Wait();
            returned = true;
            return "late";
        }, () => cancels++);

        task.Cancel();
        // The second call must do nothing, which the count of 1 below confirms.
        task.Cancel();
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref returned), Patience));
        // The flag is set just before the function returns, so the task's thread gets a moment
        // more to handle the late value.
        Thread.Sleep(50);

        Assert.True(task.Cancelled);
        Assert.False(task.Completed);
        Assert.False(task.Running);
        Assert.Null(task.Result);
        Assert.Equal(1, cancels);
        // As with a failed task, Wait throws, because no value is coming.
        Assert.Throws<InvalidOperationException>(() => task.Wait());
    }

    [Fact]
    public void CancelAfterCompletionKeepsTheValue()
    {
        int cancels = 0;
        var task = new OrbTask<int>(() => 42, () => cancels++);
        AwaitEnd(task);

        task.Cancel();
        Assert.True(task.Completed);
        // Whichever ending comes first stands: a finished task does not turn into a cancelled one,
        // and its cancel action does not run.
        Assert.False(task.Cancelled);
        Assert.Equal(42, task.Result);
        Assert.Equal(0, cancels);
    }

    [Fact]
    public void CancelRacingCompletionNeverLeavesBothFlags()
    {
        var tasks = new List<OrbTask<string>>();
        int cancelsOfCompletedTasks = 0;
        for (int i = 0; i < 500; i++)
        {
            // Declared before it is assigned so that the cancel action can refer to its own task.
            // The action runs on Cancel, which is called only after the assignment.
            OrbTask<string>? task = null;
            task = new OrbTask<string>(() => "value", () =>
            {
                if (task!.Completed)
                {
                    Interlocked.Increment(ref cancelsOfCompletedTasks);
                }
            });
            // The pause grows from 0 to 4990 spins, so over the 500 rounds Cancel falls at
            // different moments around the task's completion.
            Thread.SpinWait(i * 10);
            task.Cancel();
            tasks.Add(task);
        }
        foreach (OrbTask<string> task in tasks)
        {
            AwaitEnd(task);
        }
        Thread.Sleep(50);

        // The cancel action must not run for a task that has already published its value.
        Assert.Equal(0, cancelsOfCompletedTasks);
        foreach (OrbTask<string> task in tasks)
        {
            // Either ending is allowed, as the race decides it, but not both. A cancelled task
            // must also hold no result.
            Assert.False(task.Completed && task.Cancelled);
            if (task.Cancelled)
            {
                Assert.Null(task.Result);
            }
        }
    }

    [Fact]
    public void CancelOfAFailedTaskDoesNothing()
    {
        using var log = new LogCapture();
        int cancels = 0;
        var task = new OrbTask<int>(() => throw new InvalidOperationException("x"), () => cancels++);
        AwaitEnd(task);
        task.Cancel();
        // Failed is final too, so Cancel neither sets its flag nor runs the action.
        Assert.False(task.Cancelled);
        Assert.Equal(0, cancels);
    }
}

public sealed class TaskUtilityTests
{
    [Theory]
    [InlineData(new[] { 5, 1, 2 }, 5, 0)]
    [InlineData(new[] { 1, 5, 5 }, 5, 1)]
    [InlineData(new[] { 1, 2, 3 }, 5, -1)]
    [InlineData(new int[0], 5, -1)]
    public void IndexOfFindsTheFirstMatch(int[] items, int wanted, int expected)
    {
        Assert.Equal(expected, items.IndexOf(x => x == wanted));
    }

    [Fact]
    public void IndexOfStopsAtTheFirstMatch()
    {
        int visited = 0;
        // The first half of the condition is true on each call and only counts. A match at index 1
        // means exactly 2 calls.
        Assert.Equal(1, new[] { 0, 1, 2, 3 }.IndexOf(x => ++visited > 0 && x == 1));
        Assert.Equal(2, visited);
    }

    [Fact]
    public void RoutineTaskWaitsUntilSet()
    {
        var wait = new RoutineTask<int>();
        Assert.True(wait.keepWaiting);
        // Reading early does not block or throw; it gives the type's default.
        Assert.Equal(0, wait.Value);
        wait.Set(3);
        Assert.False(wait.keepWaiting);
        Assert.Equal(3, wait.Value);
    }

    [Fact]
    public void RoutinesCanWaitForTasksAndValues()
    {
        using var host = new HeadlessHost();
        FrameAction owner = host.Scene.CreateObject("Owner").AddComponent<FrameAction>();
        using var release = new ManualResetEventSlim();
        var task = new OrbTask<int>(() =>
        {
            // Blocks the task's own thread only, so the host can go on stepping frames meanwhile.
            release.Wait();
            return 1;
        }, null);
        var value = new RoutineTask<string>();
        var reached = new List<string>();

        IEnumerator Waiter()
        {
            yield return task.WaitUntilCompleted();
            reached.Add("task");
            // The RoutineTask is yielded itself, and the routine stays here while keepWaiting is
            // true.
            yield return value;
            reached.Add(value.Value);
        }

        owner.StartRoutine(Waiter());
        host.Step(3);
        // Three frames have passed and the task is still held, so the routine must not have moved
        // on.
        Assert.Empty(reached);

        release.Set();
        // The task ends on its own thread; only then can frames see it.
        Assert.True(SpinWait.SpinUntil(() => !task.Running, TimeSpan.FromSeconds(10)));
        Assert.True(host.RunUntil(() => reached.Count == 1, maxSeconds: 10));
        // Set only after "task" was reached, so the routine really has to wait for the value.
        value.Set("value");
        host.Step(2);
        Assert.Equal(["task", "value"], reached);
    }
}
