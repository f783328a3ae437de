using System.Numerics;
using CardTable.Host;

/// <summary>Keeps a running table scaled to the window's shape as the window is resized.</summary>
public sealed class TableFit : Component
{
    private int width;
    private int height;

    protected override void OnFrame()
    {
        base.OnFrame();
        ScreenInfo screen = Scene!.Screen;
        if (screen.Width == width && screen.Height == height)
        {
            return;
        }
        width = screen.Width;
        height = screen.Height;
        float s = GameModal.TableScale(width, height);
        SceneObject.LocalScale = new Vector3(s, s, s);
    }
}
