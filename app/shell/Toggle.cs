using CardTable.Host;

/// <summary>
/// A two-state switch with a picture per state. Nothing is refreshed at creation: the image shows
/// what the template shows until the first change.
/// </summary>
public sealed class Toggle : Component
{
    /// <summary>The button that the template binds to <see cref="ToggleValue"/>.</summary>
    public Button? button;

    public Image? image;

    public Sprite? onSprite;

    public Sprite? offSprite;

    private bool value;

    /// <summary>Raised with the new state on every change.</summary>
    public event Action<bool>? onToggle;

    public bool Value => value;

    public void SetValue(bool value)
    {
        if (value == this.value)
        {
            return;
        }
        this.value = value;
        if (image is not null)
        {
            image.Sprite = value ? onSprite : offSprite;
        }
        onToggle?.Invoke(value);
    }

    public void ToggleValue() => SetValue(!value);
}
