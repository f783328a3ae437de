using CardTable.Host;

/// <summary>Makes a button in a row as wide as its caption needs, so option texts of any length fit.</summary>
internal sealed class FitToLabel : Component
{
    public float minimumWidth = 96;
    public float padding = 28;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (GetComponentInChildren<Label>() is { } label && GetComponent<UiRect>() is { } rect)
        {
            float width = Math.Max(minimumWidth, label.PreferredWidth + padding);
            if (Math.Abs(rect.Width - width) > 0.5f)
            {
                rect.SetWidth(width);
            }
        }
    }
}
