using CardTable.Host;
using ismcts;

/// <summary>
/// The root of a game's table and the owner of one match: the running deal, the history of
/// applied moves, the seed, the human's seat, the options, the tutorial flag, the difficulty and
/// the computer players' avatars. Every move goes through <see cref="Move"/>; the table tells its
/// views about each change and runs the computer players' and the environment's moves in
/// background tasks. A game's table derives from <see cref="Gamemode{TState}"/>.
/// </summary>
public abstract partial class Gamemode : Component, GameController.IController
{
    /// <summary>The pseudo move that starts the next deal once a deal is over.</summary>
    public const string NEXT_ROUND_MOVE_ID = "NEXT_ROUND";

    /// <summary>The game's icon on the menu and in the game dialog; set by the table template.</summary>
    public PixelImage? icon;

    /// <summary>The rules text: each line holding a colon is one tutorial, its title before the first colon.</summary>
    public string? rules;

    private Canvas? _canvas;
    private readonly List<Effect> temporaryEffects = [];
    private readonly List<Effect> baseEffects = [];
    private List<History> previousStates = [];
    private OrbTask<string>? waitedMove;
    private GameController.IController.IPS lastIPS;
    private readonly object lastIPSLock = new();

    public PixelImage? Icon => icon;

    /// <summary>The seed of the match; every deal follows from it.</summary>
    public int Seed { get; private set; }

    public GameController? GameController { get; private set; }

    /// <summary>The human's seat, or -1 when only computer players play.</summary>
    public int Perspective { get; private set; } = -1;

    /// <summary>The chosen option index of each of the game's option rows, in their order.</summary>
    public int[] Settings { get; private set; } = [];

    public bool IsTutorial { get; private set; }

    public Difficulty? Difficulty { get; private set; }

    /// <summary>One avatar per seat; the human's seat holds none.</summary>
    public PixelImage?[]? Avatars { get; private set; }

    public int PauseCount { get; set; }

    /// <summary>Figures of the last computer search; always a whole record, whichever thread wrote it.</summary>
    public GameController.IController.IPS LastIPS
    {
        get
        {
            lock (lastIPSLock)
            {
                return lastIPS;
            }
        }
        private set
        {
            lock (lastIPSLock)
            {
                lastIPS = value;
            }
        }
    }

    /// <summary>The running deal; changed in place by every move.</summary>
    protected State? CurrentState
    {
        get => currentState;
        private set
        {
            currentState = value;
            matchOver = null;
        }
    }

    private State? currentState;

    /// <summary>The running deal, for views that act on what is legal at this moment; read it, never change it.</summary>
    internal State? LiveState => currentState;

    /// <summary>One name per seat: the avatar's name, or the player's own name where a seat has none.</summary>
    public string[] Names
    {
        get
        {
            int seats = Avatars?.Length ?? CurrentState?.Players ?? 0;
            var names = new string[seats];
            for (int seat = 0; seat < seats; seat++)
            {
                PixelImage? avatar = Avatars is not null && seat < Avatars.Length ? Avatars[seat] : null;
                names[seat] = avatar is null ? PlayerName.Name : avatar.Name;
            }
            return names;
        }
    }

    /// <summary>While paused no move is applied; finished background results wait.</summary>
    public bool Paused => PauseCount > 0;

    /// <summary>Temporary views first, then the template's own, each in registration order.</summary>
    public IEnumerable<Effect> AllEffects => temporaryEffects.Concat(baseEffects);

    /// <summary>The first canvas under the table, looked up once.</summary>
    protected Canvas? Canvas => _canvas ??= GetComponentInChildren<Canvas>(includeInactive: true);

    /// <summary>The display names; the first is the main one, the others alternatives the menu rotates.</summary>
    public abstract IEnumerable<string> GameNames();

    /// <summary>One sentence for the game dialog.</summary>
    public abstract string ShortDescription { get; }

    /// <summary>The game identifier in lower snake case; the first part of every stored key of the game.</summary>
    public abstract string GameID { get; }

    /// <summary>Part of the saved-match and option keys: a new number makes old saves unreadable on purpose.</summary>
    public abstract int GameVersion { get; }

    /// <summary>The first deal of a match.</summary>
    public abstract State GetState(int seed, int[] settings);

    /// <summary>Whether the move gets a button in the move list (false for moves made by tapping a card).</summary>
    public abstract bool ListMove(Move move);

    public abstract IEnumerable<string> InitialTutorial(State state);

    public abstract IEnumerable<string> PreMoveTutorial(State before, Move move);

    public abstract IEnumerable<string> PostMoveTutorial(State before, Move move, State after);

    /// <summary>Every seat with the best match score, in ascending order.</summary>
    public abstract int[] GetWinners(State state);

    /// <summary>The seat's match score.</summary>
    public abstract int GetScore(State state, int perspective);

    /// <summary>The better of two scores: the larger, or the smaller where lower is better.</summary>
    public abstract int GetBetterScore(int a, int b);

    /// <summary>Whether the human may take this move back.</summary>
    public abstract bool CanUndoMove(State state, Move move);

    /// <summary>Whether a computer player's only move can be played without a search: it reveals nothing hidden.</summary>
    public abstract bool IsOnlyMovePublic(State state, Move move);

    /// <summary>The game's search minimums; must accept none (external play has no state).</summary>
    public abstract AISettings GetAISettings(State? state);

    /// <summary>The option rows of the game dialog, in the order their indexes reach <see cref="GetState"/>.</summary>
    public abstract IEnumerable<Setting> GetGamemodeSettings();

    /// <summary>Remembers the shell and starts an empty history; called right after the table was created.</summary>
    public void Setup(GameController gameController)
    {
        GameController = gameController;
        previousStates = [];
    }
}
