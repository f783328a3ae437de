using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// A one-line text field. A tap focuses it and puts the caret where it landed; while focused it
/// takes typed text and the editing keys (arrows, Home, End, Backspace, Delete; with Shift the
/// arrows select; Ctrl+A selects all, Ctrl+C/X/V copy, cut and paste through the desktop
/// clipboard). Enter, Escape, a tap anywhere else or deactivation ends the editing and raises
/// <see cref="FocusLost"/>. <see cref="TextLabel"/> shows the text (markup off), the optional
/// <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public sealed partial class InputField : Component, IUiDrawable
{
    private string text = "";

    /// <summary>Raised after every change the user makes, with the new text; setting <see cref="Text"/> from code does not raise it.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when the field stops being focused, with its text.</summary>
    public event Action<string>? FocusLost;

    /// <summary>The label that shows the text; the first label inside the field when not set.</summary>
    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    public string Text
    {
        get => text;
        set
        {
            text = Limit(value ?? "");
            CaretPosition = Math.Min(CaretPosition, text.Length);
            SelectionAnchor = Math.Min(SelectionAnchor, text.Length);
            SyncLabels();
        }
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public Colour CaretColour { get; set; } = Colour.Black;

    public Colour SelectionColour { get; set; } = new(0.55f, 0.7f, 1f, 0.6f);

    public bool IsFocused => Scene?.Ui.Focused == this;

    /// <summary>The caret's place, as a character index into <see cref="Text"/>.</summary>
    public int CaretPosition { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    public string SelectedText
    {
        get
        {
            (int start, int end) = Selection;
            return text[start..end];
        }
    }

    private (int Start, int End) Selection => (Math.Min(CaretPosition, SelectionAnchor), Math.Max(CaretPosition, SelectionAnchor));

    private Label? Shown => TextLabel ??= FindTextLabel();

    /// <summary>Takes the keyboard; the caret goes to the end of the text.</summary>
    public void Focus()
    {
        if (Scene is null || !IsActiveAndEnabled || !Interactable)
        {
            return;
        }
        if (!IsFocused)
        {
            CaretPosition = SelectionAnchor = text.Length;
        }
        Scene.Ui.SetFocus(this);
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            Scene!.Ui.SetFocus(null);
        }
    }

    public void SelectAll()
    {
        SelectionAnchor = 0;
        CaretPosition = text.Length;
    }

    internal override void OnAttached()
    {
        if (SceneObject.GetComponent<UiRect>() is null)
        {
            SceneObject.AddComponent<UiRect>();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SyncLabels();
    }

    protected override void OnDeactivate()
    {
        Unfocus();
        base.OnDeactivate();
    }

    internal void RaiseFocusLost()
    {
        SyncLabels();
        FocusLost?.Invoke(text);
    }

    internal void OnFocused() => SyncLabels();

    /// <summary>A tap on the field: focus and put the caret at the character boundary nearest to the tap.</summary>
    internal void TapAt(Vector2 screen)
    {
        Focus();
        if (!IsFocused)
        {
            return;
        }
        CaretPosition = SelectionAnchor = IndexAt(screen.X);
    }

    void IUiDrawable.DrawUi(IDrawTarget target, in UiNode node, ITextMeasurer measurer)
    {
        if (Shown is not { } label || !label.TryGetNode(out UiNode labelNode))
        {
            return;
        }
        label.ScrollX = 0;
        TextLayout layout = label.Layout(labelNode, measurer, wrap: false);
        if (!IsFocused)
        {
            return;
        }
        float pixelSize = label.FontSize * labelNode.ToScreen.Sy;
        float lineHeight = measurer.LineHeight(pixelSize);
        float caretX = Prefix(measurer, pixelSize, label.Bold, CaretPosition);
        float textWidth = layout.Lines.Count > 0 ? layout.Lines[0].Width : 0;
        // Keep the caret inside the label: scroll the text left once it runs past the right edge.
        float overflow = caretX - labelNode.Screen.Width;
        label.ScrollX = textWidth > labelNode.Screen.Width && overflow > 0 ? overflow + 1 : 0;
        Vector2 start = LineStart(label, labelNode, layout, lineHeight);
        (int selStart, int selEnd) = Selection;
        if (selEnd > selStart)
        {
            float x0 = Prefix(measurer, pixelSize, label.Bold, selStart);
            float x1 = Prefix(measurer, pixelSize, label.Bold, selEnd);
            target.FillRect(new Rect(start.X + x0, start.Y - lineHeight, x1 - x0, lineHeight), SelectionColour);
        }
        float caretWidth = Math.Max(1f, MathF.Round(pixelSize / 12f));
        target.FillRect(new Rect(start.X + caretX, start.Y - lineHeight, caretWidth, lineHeight), CaretColour);
    }

    private static Vector2 LineStart(Label label, in UiNode labelNode, TextLayout layout, float lineHeight)
    {
        if (layout.Lines.Count > 0)
        {
            return label.LineStart(labelNode.Screen, layout, layout.Lines[0], 0);
        }
        // An empty text still shows a caret where the first character would go.
        Rect r = labelNode.Screen;
        float top = r.Y + lineHeight + label.Anchor.Vertical() * (r.Height - lineHeight);
        return new Vector2(r.X + label.Anchor.Horizontal() * r.Width, top);
    }

    private int IndexAt(float screenX)
    {
        if (Scene is not { } scene || Shown is not { } label || !label.TryGetNode(out UiNode labelNode))
        {
            return text.Length;
        }
        ITextMeasurer measurer = scene.TextMeasurer;
        TextLayout layout = label.Layout(labelNode, measurer, wrap: false);
        float pixelSize = label.FontSize * labelNode.ToScreen.Sy;
        float left = LineStart(label, labelNode, layout, measurer.LineHeight(pixelSize)).X;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= text.Length; i = NextIndex(i))
        {
            float distance = MathF.Abs(left + Prefix(measurer, pixelSize, label.Bold, i) - screenX);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
            if (i == text.Length)
            {
                break;
            }
        }
        return best;
    }

    private float Prefix(ITextMeasurer measurer, float pixelSize, bool bold, int length) =>
        measurer.MeasureWidth(text.AsSpan(0, length), pixelSize, bold);

    private Label? FindTextLabel()
    {
        foreach (Label label in SceneObject.GetComponentsInChildren<Label>(includeInactive: true))
        {
            if (label != Placeholder)
            {
                return label;
            }
        }
        return null;
    }

    private void SyncLabels()
    {
        if (Shown is { } label)
        {
            label.Markup = false;
            label.Wrap = false;
            label.Text = text;
        }
        if (Placeholder is { } placeholder && placeholder.SceneObject.ActiveSelf != (text.Length == 0))
        {
            placeholder.SceneObject.SetActive(text.Length == 0);
        }
    }

    private string Limit(string value) =>
        CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
}
