using System.Collections;
using CardTable.Host;

public sealed partial class ExternalController
{
    public void AddText(string str) => StartLogRoutine(str, false);

    public void ClearText() => StartLogRoutine(string.Empty, true);

    private void StartLogRoutine(string str, bool clear)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(AddTextRoutine(str, clear));
        }
    }

    /// <summary>Appends at once; the log's height and the scroll position follow on the next frames, once the text is laid out.</summary>
    private IEnumerator AddTextRoutine(string str, bool clear)
    {
        _ = new RenderObject(true, 0.5f, 0);
        if (log is null)
        {
            yield break;
        }
        if (clear)
        {
            log.Text = string.Empty;
        }
        log.Text += str;
        yield return null;
        if (log.SceneObject.GetComponent<UiRect>() is { } rect)
        {
            rect.SetHeight(log.MeasuredSize.Y);
        }
        yield return null;
        if (scroll is not null)
        {
            scroll.VerticalNormalizedPosition = 0;
        }
    }
}
