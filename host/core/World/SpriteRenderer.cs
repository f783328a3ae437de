using System.Numerics;

namespace CardTable.Host;

/// <summary>Draws a sprite at its object's world position, turned and scaled with the object, tinted by <see cref="Colour"/>.</summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels; white shows it as it is.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Higher orders are drawn above lower ones; equal orders follow the scene's order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The sprite's rectangle in the object's own space (world units before the object's scale).</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
            {
                return default;
            }
            Vector2 size = Sprite.WorldSize;
            return new Rect(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    void IWorldDrawable.Draw(IDrawTarget target, Camera camera, ITextMeasurer measurer)
    {
        if (Sprite is null)
        {
            return;
        }
        Vector3 scale = SceneObject.LossyScale;
        Vector2 size = Sprite.WorldSize * new Vector2(scale.X, scale.Y) * camera.PixelsPerUnit;
        target.DrawSprite(Sprite, camera.WorldToScreen(SceneObject.Position), size, SceneObject.AngleDegrees, Colour);
    }
}
