using System.Globalization;
using External.Tests;
using ismcts;
using ismcts_external;

namespace Reliability.Tests;

/// <summary>
/// A scripted external deal in which the test is the real table: it keeps the true deal, answers
/// the driver's questions from it and follows every move the driver makes on it, so a move the
/// table cannot make fails the test at once. Before the right answer, up to a number of
/// questions first get a wrong one; each must be met by a refusal (a refused card list, a
/// rolled-back step, or a numbered choice asked again) and by the same question again, and no
/// step may draw more layouts than the driver's bound.
/// </summary>
internal abstract class ExternalSession<TState, TCard> : IDisposable where TState : State where TCard : struct
{
    private const int StepLimit = 3000;

    private static readonly string[] ChoiceWrongs =
        ["0", "99", "", "x", "-1", new string('1', 40), "\u0001\u0007", "1.5", "2 3", "+", " ", "\u001b[2J"];

    private readonly string[] names;
    private readonly bool[] engine;
    private readonly int wrongLimit;
    private int nameIndex;
    private int samples;
    private int listKind;
    private int playKind;
    private int choiceKind;
    private int revokes;
    private (string Prompt, string Identifier, string Answer, int Refusals, int Questions)? awaiting;
    private string? mustReturn;
    private Move? pending;
    private int pendingMover;

    protected ExternalSession(Func<ExternalSession<TState, TCard>, Game<TState>> makeGame, TState truth, string[] names, bool[] engine, int wrongLimit)
    {
        Truth = truth;
        Start = (TState)truth.Clone();
        this.names = names;
        this.engine = engine;
        this.wrongLimit = wrongLimit;
        Game = makeGame(this);
        Channel = new Channel((channel, identifier, _) => Answer(channel, identifier));
        Game.Settings = new TinyBudget();
    }

    public Game<TState> Game { get; }

    public TState Truth { get; private set; }

    public TState Start { get; }

    public Channel Channel { get; }

    /// <summary>Wrong answers given and refused, by what was typed and where.</summary>
    public List<string> Refused { get; } = [];

    /// <summary>The most layouts the driver drew in one step.</summary>
    public int MostSamples { get; private set; }

    /// <summary>The move the driver logged in the step in progress, before what it reveals is asked.</summary>
    protected Move? Pending => pending;

    public void Seen(Move move)
    {
        pending = move;
        pendingMover = Game.State.CurrentPlayer;
    }

    /// <summary>Called by the recording adapter with every layout drawn; past the driver's bound the step spins.</summary>
    public void CountSample()
    {
        MostSamples = Math.Max(MostSamples, ++samples);
        if (samples > Game<TState>.SampleLimit + 50)
        {
            throw new SpinningException();
        }
    }

    /// <summary>Plays steps until the driver logs the end of the deal.</summary>
    public void PlayDeal()
    {
        Game.Reset();
        for (int step = 0; step < StepLimit; step++)
        {
            if (Game.GameOver || Channel.Count("new_round") + Channel.Count("game_over") > 0)
            {
                // A question whose step was rolled back may not come again: the engine seats may decide otherwise the second time.
                Assert.True(awaiting is null, "The deal ended right after a wrong answer.");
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

    private string? Answer(Channel channel, string identifier)
    {
        if (identifier == "name")
        {
            return names[nameIndex++];
        }
        CheckRefusal(identifier);
        bool returned = mustReturn == channel.Prompt;
        if (returned)
        {
            mustReturn = null;
        }
        string right = RightAnswer(channel.Prompt);
        // The next deal's questions come after the end of this one: they are no part of it.
        bool over = Channel.Count("new_round") + Channel.Count("game_over") > 0;
        if (returned || over || mustReturn is not null || Refused.Count >= wrongLimit)
        {
            return right;
        }
        string? wrong = identifier == "choose" ? NextChoiceWrong() : NextCardWrong(channel.Prompt, right);
        if (wrong is null)
        {
            return right;
        }
        awaiting = (channel.Prompt, identifier, wrong, channel.Refusals, channel.Prompts.Count);
        mustReturn = channel.Prompt;
        return wrong;
    }

    /// <summary>The read after a wrong answer: a refusal came in between, or the same numbered choice asks again.</summary>
    private void CheckRefusal(string identifier)
    {
        if (awaiting is not var (prompt, asked, wrong, refusals, questions))
        {
            return;
        }
        awaiting = null;
        bool refused = Channel.Refusals > refusals
            || (asked == "choose" && identifier == "choose" && Channel.Prompts.Count == questions);
        string shown = wrong.Length > 20 ? wrong[..20] + "..." : wrong;
        Assert.True(refused, "\"" + shown + "\" to \"" + prompt + "\" was taken");
        Refused.Add(prompt + " <- " + shown);
    }

    private string RightAnswer(string prompt)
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
        return Respond(prompt);
    }

    private string NextChoiceWrong() => ChoiceWrongs[choiceKind++ % ChoiceWrongs.Length];

    /// <summary>The next wrong answer that fits the card question, or none when none does.</summary>
    private string? NextCardWrong(string prompt, string right)
    {
        int mover = PersonPlaying(prompt);
        // Breaking the rules is rare to be able to tell, so it is tried whenever it can be.
        if (mover >= 0 && revokes < 3 && Revoke(mover) is string revoke && revoke != right)
        {
            revokes++;
            return revoke;
        }
        Func<string, int, string?>[] kinds = mover >= 0 ? PlayWrongs : ListWrongs;
        ref int next = ref (mover >= 0 ? ref playKind : ref listKind);
        for (int tried = 0; tried < kinds.Length; tried++)
        {
            string? wrong = kinds[next++ % kinds.Length](right, mover);
            if (wrong is not null && wrong != right && !(wrong.Length == 0 && KnockPrompt(prompt)))
            {
                return wrong;
            }
        }
        return null;
    }

    private Func<string, int, string?>[] PlayWrongs =>
    [
        (_, _) => PlayedCard() is TCard card ? Word(card) : null,
        (_, _) => EngineCard() is TCard card ? Word(card) : null,
        (right, mover) => ImpossibleFor(mover, right),
        (_, _) => string.Empty,
        (_, _) => "xyz",
        (_, _) => "joker9",
        (right, _) => HasJokers ? null : "joker1",
        (right, _) => HasJokers ? null : right + " joker1",
        (_, _) => new string('k', 20_000),
        (_, _) => "\u0001\u0007\u001b[2J",
        (_, _) => "10h",
        (_, _) => OffDeck,
    ];

    private Func<string, int, string?>[] ListWrongs =>
    [
        (right, _) => string.Empty,
        (right, _) => TooFew(right),
        (right, _) => Duplicated(right),
        (_, _) => "xyz",
        (_, _) => HasJokers ? null : "joker1",
        (_, _) => "joker9",
        (_, _) => "10h",
        (_, _) => new string('q', 20_000),
        (_, _) => "\t\u0000\u0008",
        (_, _) => "   ",
        (_, _) => "a",
        (right, _) => OffDeck + " " + right,
    ];

    private static string? TooFew(string right)
    {
        string[] words = right.Split(' ');
        return words.Length < 2 ? null : string.Join(' ', words[..^1]);
    }

    /// <summary>The first card typed twice in place of the last: one card cannot lie in two slots.</summary>
    private static string? Duplicated(string right)
    {
        string[] words = right.Split(' ');
        return words.Length < 2 ? null : string.Join(' ', [.. words[..^1], words[0]]);
    }

    /// <summary>A card of the deck that, from what the engine seats know, lies in no slot of the mover's hand.</summary>
    private string? ImpossibleFor(int mover, string right)
    {
        foreach (TCard card in Deck)
        {
            string word = Word(card);
            if (word != right && !Possible(mover, card))
            {
                return word;
            }
        }
        return null;
    }

    protected string Pick(string label)
    {
        int index = Channel.Choices.IndexOf(label);
        Assert.True(index >= 0, label + " is not offered in " + Channel.Prompt);
        return (index + 1).ToString(CultureInfo.InvariantCulture);
    }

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

    /// <summary>What the deal's end records for every seat.</summary>
    public abstract int[] Score(TState state);

    /// <summary>The driver's deal ended where the table's did.</summary>
    public void AssertSameScore() => Assert.Equal(Score(Truth), Score(Game.State));

    protected abstract string Respond(string prompt);

    protected abstract bool IsHidden(Move move);

    protected abstract Move HiddenChoice();

    protected abstract string Word(TCard card);

    protected abstract IEnumerable<TCard> Deck { get; }

    protected virtual bool HasJokers => false;

    /// <summary>A word that reads as a card no slot of this game holds.</summary>
    protected virtual string OffDeck => "joker9";

    /// <summary>The person whose card play the question asks for, or -1.</summary>
    protected abstract int PersonPlaying(string prompt);

    protected virtual bool KnockPrompt(string prompt) => false;

    /// <summary>A card already on the table, none before the first is played.</summary>
    protected abstract TCard? PlayedCard();

    /// <summary>A card an engine seat holds at the table.</summary>
    protected abstract TCard? EngineCard();

    /// <summary>
    /// A card of another suit when the engine seats know the mover still holds one of the led
    /// suit (one they passed it): not following then breaks the rules; none when that is not so.
    /// </summary>
    protected virtual string? Revoke(int mover) => null;

    /// <summary>Whether the engine seats' knowledge lets the card lie in the mover's hand.</summary>
    protected abstract bool Possible(int mover, TCard card);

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
