/*
 * Shows the tail of the scene's log in a scrollable panel made of scene objects. Open builds those
 * objects when there are none or they were destroyed, then forces a Refresh; Close only
 * deactivates them, so the next Open reuses them. Refresh compares the log's version with the one
 * last shown and rebuilds the whole text only when they differ. The text, content and scroll
 * fields are set in Build along with the root, so Refresh may use them once IsOpen holds.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace CardTable.Host;

/// <summary>
/// An on-screen list of the scene's log, newest at the bottom, above everything else; hidden until
/// <see cref="Open"/>. It has a close button and absorbs every tap while open.
/// </summary>
public sealed class LogConsole
{
    public const int SortOrder = 30000;
    private const int ShownLines = 200;

    private readonly Scene scene;
    private SceneObject? root;
    private Label? text;
    private UiRect? content;
    private ScrollView? scroll;
    private long shownVersion = -1;
    private bool justOpened;

    internal LogConsole(Scene scene)
    {
        this.scene = scene;
    }

    public bool IsOpen => root is { IsDestroyed: false, ActiveSelf: true };

    public void Open()
    {
        if (root is null || root.IsDestroyed)
        {
            Build();
        }
        root!.SetActive(true);
        // Log versions start at 0 and only grow, so -1 matches none and Refresh rebuilds the text
        // even when nothing new was logged.
        shownVersion = -1;
        justOpened = true;
        Refresh();
    }

    public void Close() => root?.SetActive(false);

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    /// <summary>Brings the shown lines up to date; cheap when nothing was logged since the last call.</summary>
    internal void Refresh()
    {
        if (!IsOpen || scene.Log.Version == shownVersion)
        {
            return;
        }
        // Read before the snapshot: a line another thread writes in between is shown now and costs
        // one more rebuild, whereas the reverse order could leave it unshown.
        shownVersion = scene.Log.Version;
        // Taken before the text and height change, so a reader who has scrolled up to older lines
        // isn't pulled down by new ones.
        bool atBottom = scroll!.VerticalNormalizedPosition <= 0.01f;
        IReadOnlyList<LogEntry> entries = scene.Log.Snapshot();
        var sb = new StringBuilder();
        // With 1000 entries this skips 800 and keeps the newest 200; a log of 200 or fewer skips
        // none.
        foreach (LogEntry entry in entries.Skip(Math.Max(0, entries.Count - ShownLines)))
        {
            sb.Append(entry.Time.ToString("HH:mm:ss", CultureInfo.InvariantCulture))
                .Append(entry.Level switch { LogLevel.Error => " E ", LogLevel.Warning => " W ", _ => "   " })
                .Append(entry.Message)
                .Append('\n');
        }
        text!.Text = sb.Length == 0 ? "(the log is empty)" : sb.ToString().TrimEnd('\n');
        // The 16 makes up for the label's margins of 8 above and 8 below.
        content!.SetHeight(text.MeasuredSize.Y + 16);
        if (atBottom || justOpened)
        {
            scroll.VerticalNormalizedPosition = 0;
        }
        justOpened = false;
    }

    private void Build()
    {
        root = scene.CreateObject("LogConsole");
        root.KeepAcrossLoads = true;
        root.AddComponent<Canvas>().SortOrder = SortOrder;

        Image backdrop = root.AddChild("Backdrop").AddComponent<Image>();
        backdrop.Colour = new Colour(0, 0, 0, 0.88f);
        backdrop.GetComponent<UiRect>()!.Stretch();

        SceneObject view = root.AddChild("View");
        scroll = view.AddComponent<ScrollView>();
        view.GetComponent<UiRect>()!.Stretch(16, 16, 16, 64);

        SceneObject contentObject = view.AddChild("Content");
        content = contentObject.AddComponent<UiRect>();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 100);
        scroll.Content = content;

        text = contentObject.AddChild("Text").AddComponent<Label>();
        text.GetComponent<UiRect>()!.Stretch(8, 8, 8, 8);
        text.FontSize = 16;
        text.Colour = new Colour(0.9f, 0.9f, 0.9f, 1);
        // Log messages are arbitrary text, so anything in them that looks like markup stays
        // literal.
        text.Markup = false;

        SceneObject close = root.AddChild("Close");
        close.AddComponent<Image>().Colour = new Colour(0.3f, 0.3f, 0.3f, 1);
        close.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-16, -12), new Vector2(120, 40));
        close.AddComponent<Button>().Clicked += Close;
        Label closeText = close.AddChild("Text").AddComponent<Label>();
        closeText.GetComponent<UiRect>()!.Stretch();
        closeText.Text = "Close";
        closeText.Anchor = TextAnchor.MiddleCenter;
        closeText.Colour = Colour.White;
        closeText.FontSize = 20;
    }
}
