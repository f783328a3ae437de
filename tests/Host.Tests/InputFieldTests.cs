using System.Numerics;
using CardTable.Host;

namespace Host.Tests;

public sealed class InputFieldTests
{
    [Fact]
    public void TypingEditingAndTheClipboardChangeTheTextAndTappingElsewhereEndsIt()
    {
        using var host = new HeadlessHost();
        (InputField field, Label placeholder) = Field(host);
        var changes = new List<string>();
        var lost = new List<string>();
        field.ValueChanged += changes.Add;
        field.FocusLost += lost.Add;
        int okClicks = 0;
        TestScene.Button(field.SceneObject.Parent!, "OK", 600, 100).Clicked += () => okClicks++;

        host.Tap(new Vector2(250, 120));
        Assert.True(field.IsFocused);
        host.Type("Ann");
        Assert.False(placeholder.SceneObject.ActiveSelf);
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Home);
        host.Type("J");
        host.PressKey(Key.End);
        host.PressKey(Key.Left, Key.Shift);
        host.Type("x");
        Assert.Equal("JAx", field.Text);

        host.PressKey(Key.A, Key.Control);
        host.PressKey(Key.C, Key.Control);
        host.Type("Bo");
        host.PressKey(Key.V, Key.Control);
        Assert.Equal(("BoJAx", "JAx"), (field.Text, host.Clipboard.GetText()));
        host.PressKey(Key.A, Key.Control);
        host.PressKey(Key.X, Key.Control);
        Assert.Equal(("", "BoJAx"), (field.Text, host.Clipboard.GetText()));
        Assert.True(placeholder.SceneObject.ActiveSelf);

        Assert.True(host.TapButton("OK"));
        Assert.False(field.IsFocused);
        Assert.Equal(["Ann", "An", "JAn", "JAx", "Bo", "BoJAx", ""], changes);
        Assert.Equal([""], lost);
        Assert.Equal(1, okClicks);
    }

    [Fact]
    public void ATapPutsTheCaretAtTheNearestCharacterAndTheCaretIsDrawnThere()
    {
        using var host = new HeadlessHost();
        (InputField field, _) = Field(host);
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        field.Text = "abcdef";

        // 20-pixel letters are 10 pixels wide; the text starts at the field's left edge, x = 100.
        host.Tap(new Vector2(134, 120));
        host.Type("X");

        Assert.Equal("abcXdef", field.Text);
        Assert.Equal(["abcXdef"], changes);
        Assert.Contains("rect (140,116 2x24) #000000FF", host.LastFrame);
        Assert.Contains("text \"abcXdef\" 20px at (100,140) #000000FF", host.LastFrame);
    }

    [Fact]
    public void TheLimitCutsTypingAndPastingAndEnterEndsTheEditing()
    {
        using var host = new HeadlessHost();
        (InputField field, _) = Field(host);
        field.CharacterLimit = 5;
        var lost = new List<string>();
        field.FocusLost += lost.Add;
        host.Clipboard.SetText("123\n456789");

        field.Focus();
        host.Type("ab");
        host.PressKey(Key.V, Key.Control);
        host.Type("z");
        host.PressKey(Key.Enter);

        Assert.Equal("ab123", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal(["ab123"], lost);
    }

    [Fact]
    public void MarkupIsShownAsTypedAndDeactivationEndsTheEditing()
    {
        using var host = new HeadlessHost();
        (InputField field, _) = Field(host);
        var lost = new List<string>();
        field.FocusLost += lost.Add;
        field.Focus();
        host.Type("<b>x</b>");

        field.SceneObject.SetActive(false);

        Assert.Null(host.Scene.FocusedInputField);
        Assert.Equal(["<b>x</b>"], lost);
        field.SceneObject.SetActive(true);
        host.Step();
        Assert.Contains("text \"<b>x</b>\" 20px at (100,140) #000000FF", host.LastFrame);
    }

    private static (InputField Field, Label Placeholder) Field(HeadlessHost host)
    {
        Canvas canvas = TestScene.Canvas(host.Scene);
        SceneObject obj = canvas.SceneObject.AddChild("Name");
        obj.AddComponent<Image>().Colour = Colour.White;
        TestScene.PlaceAt(obj, 100, 100, 300, 40);
        Label text = obj.AddChild("Text").AddComponent<Label>();
        text.GetComponent<UiRect>()!.Stretch();
        text.FontSize = 20;
        Label placeholder = obj.AddChild("Placeholder").AddComponent<Label>();
        placeholder.GetComponent<UiRect>()!.Stretch();
        placeholder.Text = "Your name";
        InputField field = obj.AddComponent<InputField>(f =>
        {
            f.TextLabel = text;
            f.Placeholder = placeholder;
        });
        return (field, placeholder);
    }
}
