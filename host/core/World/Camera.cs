using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// The orthographic camera of the world: it looks down the z axis from its object's position and
/// shows <see cref="OrthographicSize"/> world units above and below its centre. Viewport points run
/// from (0, 0) at the bottom left to (1, 1) at the top right of the screen.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour behind everything.</summary>
    public Colour Background { get; set; } = Colour.Black;

    /// <summary>Screen pixels per world unit at the current screen height.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * OrthographicSize);

    /// <summary>
    /// The world point at a viewport point; z is carried over as distance in front of the camera, so
    /// z = 0 gives a point in the camera's own depth.
    /// </summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        Vector3 eye = SceneObject.Position;
        float halfHeight = OrthographicSize;
        float halfWidth = halfHeight * ScreenWidth / ScreenHeight;
        return new Vector3(
            eye.X + (viewport.X * 2f - 1f) * halfWidth,
            eye.Y + (viewport.Y * 2f - 1f) * halfHeight,
            eye.Z + viewport.Z);
    }

    public Vector3 WorldToViewport(Vector3 world)
    {
        Vector3 eye = SceneObject.Position;
        float halfHeight = OrthographicSize;
        float halfWidth = halfHeight * ScreenWidth / ScreenHeight;
        return new Vector3(
            ((world.X - eye.X) / halfWidth + 1f) / 2f,
            ((world.Y - eye.Y) / halfHeight + 1f) / 2f,
            world.Z - eye.Z);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        Vector3 v = WorldToViewport(world);
        return new Vector2(v.X * ScreenWidth, v.Y * ScreenHeight);
    }

    public Vector3 ScreenToWorld(Vector2 screen) =>
        ViewportToWorld(new Vector3(screen.X / ScreenWidth, screen.Y / ScreenHeight, 0));

    private float ScreenWidth => Scene?.Screen.Width ?? 1;

    private float ScreenHeight => Scene?.Screen.Height ?? 1;
}
