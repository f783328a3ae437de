using ismcts;

namespace ismcts_external;

/// <summary>
/// The driver of one external match for the state class of one game: the seats, the history
/// of states and logged lines for undo, and the step loop. Each game's adapter fills the
/// questions, the routing of knowledge into its information sets and the sampling.
/// </summary>
public abstract partial class Game<TState> : Game where TState : State
{
    /// <summary>One entry per completed step and one for the step in progress; a none on top ends the match.</summary>
    private readonly Stack<TState?> history;

    /// <summary>The logged lines of the step that produced each history entry, for the replay after an undo.</summary>
    private readonly Stack<List<string>> chatHistory;

    private volatile bool undo;

    protected Game()
    {
        history = new Stack<TState?>();
        chatHistory = new Stack<List<string>>();
    }

    public string[] Names { get; private set; } = [];

    public bool[] Ai { get; private set; } = [];

    public int Players { get; private set; }

    public TState State => history.Peek() ?? throw new InvalidOperationException("The match is over.");

    public int[] AiPerspectives
    {
        get
        {
            var seats = new List<int>(Players);
            for (int i = 0; i < Players; i++)
            {
                if (Ai[i])
                {
                    seats.Add(i);
                }
            }
            return [.. seats];
        }
    }

    public override bool GameOver => history.Count > 0 && history.Peek() is null;

    /// <summary>Asks the seating: every seat's name and, while engine seats remain to be placed, whether it is one.</summary>
    public override void Reset()
    {
        Players = AskPlayerCount();
        history.Clear();
        chatHistory.Clear();
        Ai = new bool[Players];
        Names = new string[Players];
        undo = false;
        int[] counts = Enumerable.Range(1, Players).ToArray();
        int engineSeats = Choose("How many AIs are there?", counts);
        for (int i = 0; i < Players; i++)
        {
            Write(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Name player {0}: ", i + 1), string.Empty);
            Names[i] = ReadLine("name") ?? string.Empty;
            if (engineSeats == 0)
            {
                continue;
            }
            // Once every remaining seat must be an engine seat there is nothing left to ask.
            bool isEngine = engineSeats >= Players - i
                || Choose("Is " + Names[i] + " an AI?", b => b ? "Yes" : "No", [true, false]);
            if (isEngine)
            {
                Ai[i] = true;
                engineSeats--;
            }
        }
    }

    /// <summary>Asks for a step to be taken back; a running search stops and the next step undoes.</summary>
    public override void Undo()
    {
        undo = true;
        CurrentIsmcts?.Stop(false);
    }

    // The adapter's slots, in the order the driver meets them.

    protected abstract void CleanPublicInformationSet();

    protected abstract void CleanPrivateInformationSet(int perspective);

    protected abstract void AskInitialInformationPublic(List<object[]> observed, List<object[]> excluded, List<object[]> merged);

    protected abstract void AskInitialInformation(int perspective, List<object[]> observed, List<object[]> excluded, List<object[]> merged);

    protected abstract void AskMoveInformation(int perspective, Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged);

    protected abstract void AskMoveInformationPublic(Move move, List<object[]> observed, List<object[]> excluded, List<object[]> merged);

    /// <summary>The identifier of the move a person's seat made; none when no move was made.</summary>
    protected abstract string? AskMoveID(List<object[]> observed, List<object[]> excluded, List<object[]> merged);

    protected abstract void ObservePrivate(int perspective, object[] observed);

    protected abstract void ObservePublic(object[] observed);

    protected abstract void ExcludePublic(object[] excluded);

    protected abstract void ExcludePrivate(int perspective, object[] excluded);

    protected abstract void MergePrivate(int perspective, object[] merge);

    protected abstract void MergePublic(object[] merge);

    /// <summary>Writes one layout consistent with what the given engine seats know together into the current state.</summary>
    protected abstract void DoSampleShared(int[] perspectives);

    protected abstract TState NewState();

    protected abstract int AskPlayerCount();
}
