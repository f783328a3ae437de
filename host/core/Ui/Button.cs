namespace CardTable.Host;

/// <summary>
/// Raises <see cref="Clicked"/> when a tap starts and ends on the button (on its own image or any
/// element inside it). While not <see cref="Interactable"/> it still takes the tap, so nothing
/// behind it gets it, but does nothing; its image is then drawn faded, and darker while pressed.
/// </summary>
public sealed class Button : Component
{
    private static readonly Colour PressedTint = new(0.8f, 0.8f, 0.8f, 1f);
    private static readonly Colour DisabledTint = new(0.8f, 0.8f, 0.8f, 0.5f);

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The text of the first label inside the button, without markup; "" when it has none.</summary>
    public string LabelText => GetComponentInChildren<Label>()?.PlainText ?? "";

    internal bool IsPressed { get; set; }

    internal Colour Tint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Colour.White;

    internal override void OnAttached()
    {
        if (SceneObject.GetComponent<UiRect>() is null)
        {
            SceneObject.AddComponent<UiRect>();
        }
    }

    internal void RaiseClicked()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }
}
