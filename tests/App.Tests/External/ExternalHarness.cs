using System.Diagnostics;
using System.Numerics;
using App.Tests.Shell;
using CardTable.Host;

namespace App.Tests.External;

/// <summary>
/// The app's scene with the Skat table and a table without external play, external play switched
/// on, and helpers that step frames while the game thread works in real time.
/// </summary>
public sealed class ExternalHarness : IDisposable
{
    public readonly ShellHarness shell;

    public ExternalHarness(bool externalOn = true)
    {
        shell = new ShellHarness(tables: [SkatTable.Template, PlainTable.Template]);
        SettingsModal.external.Val = externalOn;
    }

    public HeadlessHost Host => shell.host;

    public ExternalController? Screen => shell.controller.CurrentGame as ExternalController;

    public ExternalChoices Choices => Screen!.Inputs.OfType<ExternalChoices>().Single();

    public ExternalCards Cards => Screen!.Inputs.OfType<ExternalCards>().Single();

    public ExternalSubmit TextField => Screen!.Inputs.OfType<ExternalSubmit>().Single();

    public string Log => Screen!.log!.Text;

    /// <summary>Steps frames until the condition holds, giving the game thread real time to work.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 20)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < seconds, "timed out waiting for " + what + "; the log reads:\n" + (Screen?.log?.Text ?? ""));
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Opens the game's dialog and taps its external button.</summary>
    public ExternalController StartSkat()
    {
        shell.Tap("Skat");
        shell.Tap("External");
        Assert.NotNull(Screen);
        return Screen!;
    }

    /// <summary>Waits for the choice buttons with the prompt, then taps the one that reads the label.</summary>
    public void Choose(string prompt, string label)
    {
        Until(() => Choices.SceneObject.ActiveSelf && Choices.label!.Text == prompt && ChoiceButtons().Any(), "the choice \"" + prompt + "\"");
        Assert.True(Host.TapButton(label));
    }

    public void ChooseFirst(string prompt)
    {
        Until(() => Choices.SceneObject.ActiveSelf && Choices.label!.Text == prompt && ChoiceButtons().Any(), "the choice \"" + prompt + "\"");
        Tap(ChoiceButtons()[0].SceneObject);
    }

    public List<Button> ChoiceButtons() =>
        Choices.buttonContainer!.Children.Select(c => c.GetComponent<Button>()).OfType<Button>().ToList();

    /// <summary>Waits for the free-text field, types the answer and presses Enter.</summary>
    public void TypeAnswer(string answer)
    {
        Until(() => TextField.SceneObject.ActiveSelf && TextField.input!.IsFocused, "the text field");
        Host.Type(answer);
        Host.PressKey(Key.Enter);
    }

    /// <summary>Waits for the card picker with the question, taps the first cards laid out and confirms.</summary>
    public void PickFirstCards(string question, int count)
    {
        Until(() => Cards.SceneObject.ActiveSelf && Cards.title!.Text == question && Cards.Cards.Count >= count, "the card question \"" + question + "\"");
        foreach (ExternalCard card in Cards.Cards.Take(count).ToArray())
        {
            Tap(card.SceneObject);
        }
        Assert.Equal(count, Cards.Selected.Count);
        Assert.True(Host.TapButton("Done"));
    }

    public void Tap(SceneObject obj) => Host.Tap(obj.GetComponent<UiRect>()!.ScreenRect!.Value.Center);

    public void Dispose()
    {
        // The channel's events are static: a screen left behind would still be subscribed.
        foreach (ExternalController screen in shell.Scene.FindComponents<ExternalController>(includeInactive: true))
        {
            screen.SceneObject.Destroy();
        }
        shell.Dispose();
    }
}
