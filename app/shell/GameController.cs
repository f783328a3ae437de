using CardTable.Host;

/// <summary>
/// The hub of the app's one scene: it holds the table templates, the difficulties and the avatar
/// pictures, knows what runs (<see cref="CurrentGame"/>) and switches between the main menu and a
/// running game. The shell's controls reach the running game only through <see cref="IController"/>
/// and do nothing while none runs. The menu's buttons and the game dialog live in other parts of
/// this class.
/// </summary>
public partial class GameController : Component
{
    /// <summary>The difficulties in menu order; a difficulty is known by its name.</summary>
    public Difficulty[] difficulties = [];

    /// <summary>The computer players' pictures; each picture's name is its player's name.</summary>
    public PixelImage[] avatars = [];

    /// <summary>One table template per game, in menu order; each template's root carries its game's table.</summary>
    public Template[] gamemodes = [];

    /// <summary>The menu panel.</summary>
    public SceneObject? mainMenu;

    /// <summary>Controls shown only while a game runs (undo, in-game menu and the like).</summary>
    public SceneObject[] gameButtons = [];

    /// <summary>Controls shown only on the main menu.</summary>
    public SceneObject[] mainMenuButtons = [];

    public IReadOnlyList<Difficulty> Difficulties => difficulties;

    public IReadOnlyList<PixelImage> Avatars => avatars;

    public IReadOnlyList<Template> Gamemodes => gamemodes;

    /// <summary>The running table or external screen; none while the menu shows.</summary>
    public IController? CurrentGame { get; set; }

    /// <summary>
    /// Shows the menu (true) or the game's controls (false). Either way nothing runs afterwards: the
    /// caller that starts a game sets <see cref="CurrentGame"/> after this.
    /// </summary>
    public void SetMainMenu(bool active)
    {
        mainMenu?.SetActive(active);
        foreach (SceneObject button in gameButtons)
        {
            button.SetActive(!active);
        }
        foreach (SceneObject button in mainMenuButtons)
        {
            button.SetActive(active);
        }
        CurrentGame = null;
    }

    /// <summary>What a running table or external screen offers the shell.</summary>
    public interface IController
    {
        /// <summary>Whether <see cref="Undo"/> would act now.</summary>
        bool CanUndo { get; }

        /// <summary>Dialogs add 1 when they open and take 1 away when they close; above 0 nothing is applied.</summary>
        int PauseCount { get; set; }

        /// <summary>Figures of the last computer search.</summary>
        IPS LastIPS { get; }

        /// <summary>Back to the menu; false discards the saved match.</summary>
        void Quit(bool save);

        /// <summary>A new deal with the same players, difficulty and options.</summary>
        void NewGameSameSetup();

        /// <summary>Takes back the human's last move; acts only when <see cref="CanUndo"/>.</summary>
        void Undo();

        /// <summary>Seconds the search ran, its iterations, iterations per second and the throttle level in force; all zero before the first search.</summary>
        public readonly record struct IPS(double time, int iterations, double ips, double throttle);
    }
}
