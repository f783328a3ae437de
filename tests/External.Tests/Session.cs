using System.Globalization;
using ismcts;
using ismcts_external;

namespace External.Tests;

/// <summary>
/// A scripted external match: the test plays the real table. It keeps the true deal, answers
/// the driver's questions from it (the engine seats' dealt cards, what people played, what was
/// revealed), lets people's seats decide by a fixed policy, and follows every move the driver
/// makes on the true deal. People's hidden moves are made on the true deal by its own choice.
/// The reliability tries drive their tables through this same class.
/// </summary>
internal abstract class Session<TState> : IDisposable where TState : State
{
    private readonly string[] names;
    private readonly bool[] engine;
    private readonly List<(Func<string, bool> When, Func<string?> Answer)> faults = [];
    private int samples;
    private int nameIndex;
    private Move? pending;
    private int pendingMover;

    protected Session(Func<Session<TState>, Game<TState>> makeGame, TState truth, string[] names, bool[] engine)
    {
        Truth = truth;
        Start = (TState)truth.Clone();
        Game = makeGame(this);
        this.names = names;
        this.engine = engine;
        Channel = new Channel(Answer);
        Game.Settings = new TinyBudget();
    }

    public Game<TState> Game { get; }

    public TState Truth { get; private set; }

    /// <summary>The true deal as dealt; the recording adapter starts the match from it.</summary>
    public TState Start { get; }

    public Channel Channel { get; }

    /// <summary>The first question matching the condition gets this answer instead of the right one.</summary>
    public void Mistype(Func<string, bool> when, string answer) => faults.Add((when, () => answer));

    /// <summary>The same with an answer worked out when the question comes; none lets that question pass.</summary>
    public void Mistype(Func<string, bool> when, Func<string?> answer) => faults.Add((when, answer));

    /// <summary>The most layouts the driver drew in one step.</summary>
    public int MostSamples { get; private set; }

    /// <summary>The most steps one deal may take before the test fails instead of hanging.</summary>
    protected virtual int StepLimit => 2000;

    /// <summary>How many layouts past the driver's bound one step may draw before it counts as spinning.</summary>
    protected virtual int SampleSlack => 100;

    /// <summary>
    /// Called by the recording adapter with every layout drawn. A step that draws more than the
    /// driver's own bound allows spins, and is ended here instead of hanging the test.
    /// </summary>
    public void CountSample()
    {
        MostSamples = Math.Max(MostSamples, ++samples);
        if (samples > Game<TState>.SampleLimit + SampleSlack)
        {
            throw new SpinningException();
        }
    }

    /// <summary>The move the driver logged in the step in progress, before its questions.</summary>
    protected Move? Pending => pending;

    /// <summary>Called by the recording adapter with every move the driver logs.</summary>
    public void Seen(Move move)
    {
        pending = move;
        pendingMover = Game.State.CurrentPlayer;
    }

    // The recording adapters derive from a different adapter each, so what they add is one call here per override.

    /// <summary>For the adapter's new deal: the driver has asked its questions, and the table deals what it really dealt.</summary>
    public TState AsDealt(TState asked) => (TState)Start.Clone();

    /// <summary>For the adapter's layout draw: counts it and passes the seats on.</summary>
    public int[] Sampled(int[] perspectives)
    {
        CountSample();
        return perspectives;
    }

    /// <summary>For the adapter's move names: records the move and gives no name of its own.</summary>
    public string? Logged(Move move)
    {
        Seen(move);
        return null;
    }

    /// <summary>Plays steps until the driver logs the end of the deal.</summary>
    public void PlayDeal()
    {
        Game.Reset();
        for (int step = 0; step < StepLimit; step++)
        {
            if (Game.GameOver || Channel.Count("new_round") + Channel.Count("game_over") > 0)
            {
                DealEnded();
                return;
            }
            int failures = Channel.Count("exception");
            pending = null;
            samples = 0;
            Game.Iterate();
            // A failed step was rolled back, so the table did not see its move either.
            if (pending is not null && Channel.Count("exception") == failures)
            {
                Follow(pending, pendingMover);
            }
        }
        Assert.Fail("The deal did not end.");
    }

    /// <summary>Checks what must hold once the driver has ended the deal.</summary>
    protected virtual void DealEnded()
    {
    }

    private void Follow(Move move, int mover)
    {
        Assert.Equal(Truth.CurrentPlayer, mover);
        if (!engine[mover] && IsHidden(move))
        {
            Truth.Move(HiddenChoice());
            return;
        }
        Move? same = Truth.FindMove(move.MoveID);
        Assert.True(same is not null, "The table cannot make " + move.MoveID);
        Truth.Move(same);
    }

    protected int SeatIn(string prompt)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (prompt.Contains(" " + names[i] + " ", StringComparison.Ordinal) || prompt.EndsWith(" " + names[i], StringComparison.Ordinal))
            {
                return i;
            }
        }
        throw new InvalidOperationException("No seat named in " + prompt);
    }

    protected bool IsEngine(int seat) => engine[seat];

    protected string Pick(string label)
    {
        int index = Channel.Choices.IndexOf(label);
        Assert.True(index >= 0, label + " is not offered in " + Channel.Prompt);
        return (index + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number of the first offered move that passes the test, from the driver's current legal list.</summary>
    protected string PickMove(Func<Move, bool> test)
    {
        Move[] moves = Game.State.Moves;
        for (int i = 0; i < moves.Length; i++)
        {
            if (test(moves[i]))
            {
                return (i + 1).ToString(CultureInfo.InvariantCulture);
            }
        }
        return "1";
    }

    private string? Answer(Channel channel, string identifier, object[] data) =>
        identifier == "name" ? names[nameIndex++] : Reply(channel, identifier);

    /// <summary>What the table types to a question other than a seat's name: a planned mistype, else the right answer.</summary>
    protected virtual string? Reply(Channel channel, string identifier)
    {
        for (int i = 0; i < faults.Count; i++)
        {
            if (faults[i].When(channel.Prompt) && faults[i].Answer() is string wrong)
            {
                faults.RemoveAt(i);
                return wrong;
            }
        }
        return RightAnswer(channel.Prompt, identifier);
    }

    /// <summary>The answer the true deal gives: the seats' questions here, the game's own from <see cref="Respond"/>.</summary>
    protected string RightAnswer(string prompt, string identifier)
    {
        if (prompt == "How many AIs are there?")
        {
            return Pick(engine.Count(e => e).ToString(CultureInfo.InvariantCulture));
        }
        if (prompt.StartsWith("Is ", StringComparison.Ordinal) && prompt.EndsWith(" an AI?", StringComparison.Ordinal))
        {
            return Pick(engine[SeatIn(prompt)] ? "Yes" : "No");
        }
        if (prompt == "Who's the first dealer?")
        {
            return Pick(names[0]);
        }
        // The next deal's questions come once the table has finished this one.
        if (Truth.GameOver && Truth.NextRound() is TState next)
        {
            Truth = next;
        }
        return Respond(prompt, identifier);
    }

    /// <summary>The game's own questions.</summary>
    protected abstract string Respond(string prompt, string identifier);

    /// <summary>Whether a person's move of this kind is hidden from the engine seats.</summary>
    protected abstract bool IsHidden(Move move);

    /// <summary>The hidden move the person really makes at the table.</summary>
    protected abstract Move HiddenChoice();

    public void Dispose() => Channel.Dispose();

    /// <summary>Not caught by the driver, which takes cancellations for the screen ending its thread.</summary>
    private sealed class SpinningException() : OperationCanceledException("The driver drew layouts without end.");

    private sealed class TinyBudget : IIsmctsSettings
    {
        public int MinIterations => 8;

        public int MaxIterations => 0;

        public double MinSeconds => 0;

        public double MaxSeconds => 0;

        public double SelfDetermineFraction => 0.3;

        public double ThrottleLevel => 0;
    }
}
