using System.Numerics;
using CardTable.Host;

/// <summary>
/// Keeps a one-unit-square picture centred ten units in front of the camera and stretched over the
/// whole view, turned a quarter when the view is wider than high. It recomputes only when the
/// screen or the camera moved.
/// </summary>
public sealed class Background : Component
{
    public Camera? camera;

    private int prevWidth;
    private int prevHeight;
    private Vector3 prevPos;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (camera is null)
        {
            return;
        }
        ScreenInfo screen = Scene!.Screen;
        Vector3 cameraPosition = camera.SceneObject.Position;
        if (screen.Width == prevWidth && screen.Height == prevHeight && cameraPosition == prevPos)
        {
            return;
        }
        SceneObject.Position = cameraPosition + new Vector3(0, 0, 1) * 10;
        Vector3 bl = camera.ViewportToWorld(new Vector3(0, 0, 0));
        Vector3 tr = camera.ViewportToWorld(new Vector3(1, 1, 1));
        float width = tr.X - bl.X;
        float height = tr.Y - bl.Y;
        SceneObject.Rotation = width > height ? SceneObject.RotationZ(90) : Quaternion.Identity;
        SceneObject.LocalScale = new Vector3(Math.Min(width, height), Math.Max(width, height), 1);
        prevWidth = screen.Width;
        prevHeight = screen.Height;
        prevPos = cameraPosition;
    }
}
