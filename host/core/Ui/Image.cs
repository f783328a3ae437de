namespace CardTable.Host;

/// <summary>
/// A user-interface picture: the sprite stretched over the element's rectangle, or a plain
/// rectangle of <see cref="Colour"/> without one. As a raycast target (the default) it stops taps,
/// so a full-screen image absorbs every tap under it.
/// </summary>
public sealed class Image : Component, IUiDrawable, IRaycastable
{
    public Sprite? Sprite { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public bool RaycastTarget { get; set; } = true;

    internal override void OnAttached()
    {
        if (SceneObject.GetComponent<UiRect>() is null)
        {
            SceneObject.AddComponent<UiRect>();
        }
    }

    void IUiDrawable.DrawUi(IDrawTarget target, in UiNode node, ITextMeasurer measurer)
    {
        Colour colour = Colour * (GetComponent<Button>()?.Tint ?? Colour.White);
        if (colour.A <= 0 || node.Screen.Width <= 0 || node.Screen.Height <= 0)
        {
            return;
        }
        if (Sprite is null)
        {
            target.FillRect(node.Screen, colour);
        }
        else
        {
            target.DrawImage(Sprite, node.Screen, colour);
        }
    }
}
