using CardTable.Host;

/// <summary>The root of the log console's template: a copy of it opens the host's on-screen log.</summary>
public sealed class LogConsoleOpener : Component
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Scene?.LogConsole.Open();
    }
}
