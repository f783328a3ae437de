/*
 * Checks the small interface parts on their own, without the app's scene: easing curves, option
 * rows, sliding dialogs, toggles, the background and the component that switches others off. Apart
 * from the pure curve checks, a test gets its own headless host, which is disposed afterwards.
 * Rows and dialogs are placed under a canvas, and listeners are attached before the first frame,
 * so that the recorded lists also show reports made during setup.
 */
using System.Numerics;
using CardTable.Host;

namespace App.Tests.Shell;

public sealed class EasingBezierTests
{
    /// <summary>
    /// Halfway through, the curve is already at 1.085, above its end value. Inputs are clamped
    /// first, so -0.5 gives the value at 0 and 1.7 the value at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1.085f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)] // Inputs outside 0..1 are clamped.
    [InlineData(1.7f, 1f)]
    public void ChargeFollowsItsCurve(float input, float expected) =>
        Assert.Equal(expected, EasingBezier.Charge.Convert(input), 4);

    [Fact]
    public void ChargeOvershootsBeforeItSettles()
    {
        // Here the curve is 0.111 beyond its end value; this is what carries a sliding panel past
        // its place.
        Assert.Equal(1.111f, EasingBezier.Charge.Convert(0.619f), 3);
        Assert.Equal(0.5f, EasingBezier.EaseInOut.Convert(0.5f), 5);
        // Unclamped, the polynomial goes on past the ends.
        Assert.NotEqual(1f, EasingBezier.Charge.ConvertUnclamped(1.5f));
    }
}

public sealed class RadioButtonsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject canvas;

    public RadioButtonsTests()
    {
        canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds an option row from the dialog's template and records its reports. The listener is
    /// added before Setup, since Setup itself reports the initial choice; the frame afterwards
    /// makes the buttons ready for taps.
    /// </summary>
    private (RadioButtons Row, List<(int Index, string Option)> Changes) Row(string[] options, int active)
    {
        RadioButtons row = host.Scene.Instantiate(GameDialogLayout.OptionRow, canvas).GetComponent<RadioButtons>()!;
        var changes = new List<(int, string)>();
        row.OnChange += (index, option) => changes.Add((index, option));
        row.Setup("Counters", options, active);
        host.Step();
        return (row, changes);
    }

    /// <summary>
    /// Five is the largest number of options that still gets a button each; a sixth collapses the
    /// row to arrows.
    /// </summary>
    [Fact]
    public void FiveOptionsGetOneButtonEachAndTheChosenOneIsColoured()
    {
        (RadioButtons row, var changes) = Row(["A", "B", "C", "D", "E"], 2);

        Assert.Equal(["A", "B", "C", "D", "E"], row.Buttons.Select(b => b.LabelText));
        Assert.Equal([(2, "C")], changes);
        Assert.Equal("Counters", row.label!.Text);
        // Exactly one button may carry the active colour, and it has to move along with the
        // choice.
        Assert.Equal([false, false, true, false, false], row.Buttons.Select(b => b.GetComponent<Image>()!.Colour == row.activeColor));

        Assert.True(host.TapButton("E"));
        Assert.Equal(4, row.Active);
        Assert.Equal([false, false, false, false, true], row.Buttons.Select(b => b.GetComponent<Image>()!.Colour == row.activeColor));
    }

    [Fact]
    public void SixOptionsCollapseToArrowsWithTheChoiceInTheLabel()
    {
        (RadioButtons row, var changes) = Row(["A", "B", "C", "D", "E", "F"], 0);

        Assert.True(row.Collapsed);
        // The arrows replace the option buttons, so the label is the place where the current
        // choice can be read.
        Assert.Equal(["<<", ">>"], row.Buttons.Select(b => b.LabelText));
        Assert.Equal("Counters - A", row.label!.Text);

        // At the first option "<<" keeps the choice and still tells the listeners.
        Assert.True(host.TapButton("<<"));
        Assert.True(host.TapButton(">>"));
        Assert.Equal([(0, "A"), (0, "A"), (1, "B")], changes);
        Assert.Equal("Counters - B", row.label.Text);
    }

    /// <summary>
    /// With three options the last index is 2, so 3, just one too many, already becomes 2. The
    /// listener gets the corrected index once and never the requested one.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 2)]
    [InlineData(99, 2)]
    public void AnInitialChoiceOutOfRangeIsClampedAndReportedOnce(int active, int expected)
    {
        (RadioButtons row, var changes) = Row(["A", "B", "C"], active);

        Assert.Equal(expected, row.Active);
        Assert.Equal([(expected, row.Options[expected])], changes);
    }

    /// <summary>
    /// With no options there is no index to clamp to, so the row reports nothing, even though 3 was
    /// asked for.
    /// </summary>
    [Fact]
    public void ARowWithoutOptionsChoosesNothingAndDoesNotThrow()
    {
        (RadioButtons row, var changes) = Row([], 3);

        Assert.Empty(row.Buttons);
        Assert.Empty(changes);
    }
}

public sealed class ModalTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject canvas;

    public ModalTests()
    {
        canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a 400 by 300 dialog under a holder outside the scene, then detaches it and adds it
    /// below the canvas. The listener is in place before the first frame, so a report made while
    /// starting up hidden would be recorded and would break the expected lists.
    /// </summary>
    private (Modal Modal, List<bool> Changes) Dialog()
    {
        DialogFrame frame = DialogFrame.Build(new SceneObject("Holder"), "Dialog", new Vector2(400, 300));
        frame.Root.SetParent(null);
        host.Scene.Add(frame.Root, canvas);
        var changes = new List<bool>();
        frame.Modal.OnChange += changes.Add;
        host.Step();
        return (frame.Modal, changes);
    }

    [Fact]
    public void ADialogStartsHiddenOneWidthToTheLeft()
    {
        (Modal modal, _) = Dialog();

        Assert.False(modal.Shown);
        // The host's default screen is 1280 wide, so the hidden panel sits exactly one screen to
        // the left.
        Assert.Equal(new Vector2(-1280, 0), modal.card!.AnchoredPosition);
        Assert.False(modal.background!.Enabled);
    }

    [Fact]
    public void ShowWithoutAnimationPlacesThePanelAtOnceAndReportsOnce()
    {
        (Modal modal, List<bool> changes) = Dialog();

        modal.Show(false);
        Assert.Equal(Vector2.Zero, modal.card!.AnchoredPosition);
        // Showing a dialog that is already shown changes nothing and must not report again.
        modal.Show(false);
        host.Step();

        Assert.Equal([true], changes);
        Assert.True(modal.background!.Enabled);
        Assert.Equal(Vector2.Zero, modal.card.AnchoredPosition);
    }

    [Fact]
    public void AnAnimatedSlideOvershootsAndEndsOnItsTargetAfterItsTime()
    {
        (Modal modal, List<bool> changes) = Dialog();

        modal.Show(true);
        // The panel travels from X = -1280 to 0, so a positive X at 0.6 seconds can only be the
        // overshoot.
        host.Run(0.6f);
        // The curve carries the panel a little past its place before it settles.
        Assert.True(modal.card!.AnchoredPosition.X > 0, $"at {modal.card.AnchoredPosition.X}");
        // Brings the total to 1.1 seconds, just past the one-second slide, when the panel must
        // rest exactly on its target.
        host.Run(0.5f);
        Assert.Equal(Vector2.Zero, modal.card.AnchoredPosition);

        modal.Hide(true);
        host.Run(1.1f);
        Assert.Equal(new Vector2(-1280, 0), modal.card.AnchoredPosition);
        // The backdrop is off once the slide out is over.
        Assert.False(modal.background!.Enabled);
        Assert.Equal([true, false], changes);
    }

    /// <summary>
    /// The hidden place follows the screen width, from -1280 to -720, while the shown place stays
    /// at zero.
    /// </summary>
    [Fact]
    public void ResizingKeepsAShownPanelInPlaceAndMovesTheHiddenPlace()
    {
        (Modal modal, _) = Dialog();
        modal.Show(false);

        host.Resize(720, 1280);
        host.Step(2);

        Assert.Equal(Vector2.Zero, modal.card!.AnchoredPosition);
        Assert.Equal(new Vector2(-720, 0), modal.HiddenPosition);
        modal.Hide(false);
        Assert.Equal(new Vector2(-720, 0), modal.card.AnchoredPosition);
    }

    [Fact]
    public void TappingTheBackdropOrTheCloseButtonHidesTheDialog()
    {
        (Modal modal, _) = Dialog();
        modal.Show(false);
        host.Step();

        // This point near the corner lies outside the panel, so the backdrop takes the tap.
        host.Tap(new Vector2(20, 20));
        Assert.False(modal.Shown);

        modal.Show(false);
        host.Step();
        // The dialog is shown again first because the tap on the backdrop has just hidden it.
        Assert.True(host.TapButton("X"));
        Assert.False(modal.Shown);
    }
}

public sealed class SmallWidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ToggleShowsItsStateAndReportsOnlyChanges()
    {
        var on = new Sprite(new PixelImage(1, 1) { Name = "on" });
        var off = new Sprite(new PixelImage(1, 1) { Name = "off" });
        SceneObject obj = host.Scene.CreateObject("Toggle");
        Image image = obj.AddComponent<Image>();
        Toggle toggle = obj.AddComponent<Toggle>(t =>
        {
            t.image = image;
            t.onSprite = on;
            t.offSprite = off;
        });
        var changes = new List<bool>();
        toggle.onToggle += changes.Add;

        // A new toggle is already off, so this is no change: no sprite is set and nothing is
        // reported.
        toggle.SetValue(false);
        Assert.Null(image.Sprite);
        toggle.ToggleValue();
        Assert.Same(on, image.Sprite);
        // The toggle is on already, so this call adds no report; the next one turns it off and
        // gives the second entry.
        toggle.SetValue(true);
        toggle.ToggleValue();

        Assert.Same(off, image.Sprite);
        Assert.Equal([true, false], changes);
    }

    /// <summary>
    /// The background's long side is its Y axis, so a landscape view needs a quarter turn and a
    /// portrait view none.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 90f)]
    [InlineData(720, 1280, 0f)]
    public void BackgroundCoversTheViewTurnedWithTheScreen(int width, int height, float angle)
    {
        host.Resize(width, height);
        SceneObject cameraObject = host.Scene.CreateObject("Camera");
        cameraObject.LocalPosition = new Vector3(1, 2, -10);
        Camera camera = cameraObject.AddComponent<Camera>();
        SceneObject felt = host.Scene.CreateObject("Felt");
        felt.AddComponent<Background>().camera = camera;

        host.Step();

        // The orthographic size is half the view's height; the width follows from the aspect
        // ratio.
        float viewHeight = 2 * camera.OrthographicSize;
        float viewWidth = viewHeight * width / height;
        // The background takes the camera's X and Y but stays at depth 0, not at the camera's -10.
        Assert.Equal(new Vector3(1, 2, 0), felt.Position);
        // The absolute value accepts a quarter turn in either direction.
        Assert.Equal(angle, Math.Abs(felt.AngleDegrees), 3);
        // The shorter side of the view goes to X and the longer to Y, whichever way the screen is
        // held.
        Assert.Equal(Math.Min(viewWidth, viewHeight), felt.LocalScale.X, 4);
        Assert.Equal(Math.Max(viewWidth, viewHeight), felt.LocalScale.Y, 4);
    }

    [Fact]
    public void DisableComponentSwitchesOffWhatItNames()
    {
        SceneObject obj = new("Guide");
        SpriteRenderer marker = obj.AddComponent<SpriteRenderer>();
        Label note = obj.AddComponent<Label>();
        // Both targets are named before the object joins the scene, because they are switched off
        // as it is added, without a frame having to run.
        obj.AddComponent<DisableComponent>(d =>
        {
            d.behaviour = note;
            d.renderer = marker;
        });
        host.Scene.Add(obj);

        Assert.False(marker.Enabled);
        Assert.False(note.Enabled);
    }
}
