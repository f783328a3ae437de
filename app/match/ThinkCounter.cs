using System.Globalization;
using CardTable.Host;

/// <summary>The seconds a computer player has been thinking, under its avatar; it stands still while the table is paused.</summary>
public sealed class ThinkCounter : Component
{
    public WorldLabel? text;
    private float timer;
    private bool paused;

    public WorldLabel? Text => text;

    /// <summary>Starts again at 0.</summary>
    public void Setup()
    {
        timer = 0;
        Show();
    }

    public void SetPause(bool value) => paused = value;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (paused)
        {
            return;
        }
        timer += Scene?.Clock.DeltaTime ?? 0;
        Show();
    }

    private void Show()
    {
        if (text is not null)
        {
            text.Text = string.Format(CultureInfo.CurrentCulture, "{0:N0}...", timer);
        }
    }
}
