using ismcts;

public partial class Gamemode
{
    /// <summary>Whether a view animates a change or snaps to it (full refreshes and replays).</summary>
    public enum Animate
    {
        Animate,
        DontAnimate,
    }

    /// <summary>Yes makes <see cref="Move"/> refuse a move off the human's turn.</summary>
    public enum EnforcePerspective
    {
        No,
        Yes,
    }

    /// <summary>Whether <see cref="Move"/> starts the next background move afterwards.</summary>
    public enum DoTryWaitMove
    {
        Yes,
        No,
    }

    /// <summary>Whether <see cref="Move"/> saves the match afterwards.</summary>
    public enum DoSaveGame
    {
        Yes,
        No,
    }

    /// <summary>One applied move: a copy of the state before it (never changed afterwards) and its identifier.</summary>
    public readonly record struct History(State state, string moveId);

    /// <summary>One option row of the game dialog: its label, its option texts and the default index.</summary>
    public readonly record struct Setting(string label, string[] options, int active);

    /// <summary>One tutorial of the rules text.</summary>
    public readonly record struct Tutorial(string title, string message);
}
