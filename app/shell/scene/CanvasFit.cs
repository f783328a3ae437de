using CardTable.Host;

/// <summary>
/// Keeps the whole reference layout on the screen whatever the window's shape: on screens wider
/// than the reference the canvas follows the height, on narrower ones the width, so nothing laid
/// out for the reference size is ever cut off.
/// </summary>
internal sealed class CanvasFit : Component
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Apply();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Apply();
    }

    private void Apply()
    {
        if (GetComponent<Canvas>() is not { ReferenceSize.X: > 0, ReferenceSize.Y: > 0 } canvas)
        {
            return;
        }
        ScreenInfo screen = Scene!.Screen;
        bool wider = (float)screen.Width / screen.Height >= canvas.ReferenceSize.X / canvas.ReferenceSize.Y;
        canvas.MatchWidthOrHeight = wider ? 1f : 0f;
    }
}
