using CardTable.Host;

/// <summary>
/// Makes sure a template's user interface is drawn over the screen at screen size, whatever the
/// template's own transform. Every canvas of the host already is such an overlay, so what is left
/// is finding the canvas when the template did not name it.
/// </summary>
public sealed class CanvasFixer : Component
{
    public Canvas? canvas;

    protected override void OnCreate()
    {
        base.OnCreate();
        canvas ??= GetComponentInChildren<Canvas>(includeInactive: true);
    }
}
