/*
 * Drives two scrolling dialogs with real input and checks where their text and rows end up. XDo
 * sends wheel and pointer events to the window, OnFrame reads or changes the scene, and WaitFor
 * polls until the window has acted on the input, so each step is a send followed by a wait.
 * VerticalNormalizedPosition runs from 1 at the top to 0 at the end, and HasMoreBefore and
 * HasMoreAfter tell whether content is hidden above or below. Screenshots back up the scene's own
 * answers with what was really drawn.
 */
using System.Numerics;
using CardTable.Host;

namespace App.Window.Tests;

/// <summary>
/// The long dialogs in a real window, scrolled with the real wheel and dragged with the real
/// pointer: the rules of every game reach their last section, and the settings reach their
/// external-play row, whose "Yes" then switches it on. Needs an X display: run under xvfb-run.
/// </summary>
public sealed class ScrollingDialogsWindowTests
{
    /// <summary>Wheel steps sent in one go; the loops below stop at the end, whatever the text's length.</summary>
    private const int WheelBurst = 25;

    /// <summary>
    /// Takes each game in turn through one cycle: open its dialog, open its rules, wheel to the
    /// end, try to go past it, drag and wheel back to the top, then hide both dialogs. The rules
    /// dialog and its view are shared by all the games, so each pass has to leave them closed for
    /// the next.
    /// </summary>
    [Fact]
    public void The_rules_of_every_game_scroll_to_their_last_section_and_no_further()
    {
        using var app = WindowApp.RealMenu("rules");
        GameController controller = app.Controller;
        Assert.True(app.WaitFor(() => controller.mainMenu!.ActiveSelf && controller.GameButtonViews.Count == controller.Gamemodes.Count),
            "the app did not come up at its main menu");
        RulesModal rules = controller.rulesModal!;
        ScrollView view = app.OnFrame(() => rules.GetComponentInChildren<ScrollView>()!);
        int games = app.OnFrame(() => controller.Gamemodes.Count);

        for (int index = 0; index < games; index++)
        {
            (string game, string lastTitle) = app.OnFrame(() =>
            {
                // The expected heading comes from the game's own list of tutorials, so a game that
                // gains a section is tested to its new end without a change here.
                Gamemode table = controller.Gamemodes[index].Table();
                return (table.MainName(), table.AllTutorials().Last().title);
            });
            // Keeps only letters and digits for the file name: "Texas Hold'Em" gives
            // rules-TexasHoldEm-top.png.
            string file = new(game.Where(char.IsLetterOrDigit).ToArray());
            app.OpenDialog<Gamemode>(index, game);
            app.Click(app.OnFrame(() => Pixels.Of(controller.gameModal!.GetComponentsInChildren<Button>().Single(b => b.LabelText == "Rules"))));
            // All three conditions matter: a card still away from its resting place would give a
            // wrong view rectangle below, and a view not yet fitted to this game's text would give
            // a wrong end.
            Assert.True(app.WaitFor(() => rules.Modal!.Shown && rules.Modal.card!.AnchoredPosition == Vector2.Zero && Fitted(rules, view)),
                $"the Rules button did not open the {game} rules, fitted to their text");
            Rect viewRect = app.RectOf(() => view.GetComponent<UiRect>()!);
            // These two checks give the scrolling its meaning: text that fitted the view, or a
            // last heading already visible, would let the rest pass without any scrolling.
            Assert.True(app.OnFrame(() => view.HasMoreAfter && view.ScrollBarThumb is not null), $"the {game} rules show no sign of more below");
            Assert.False(app.OnFrame(() => HeadingInView(view, lastTitle)), $"the last {game} section shows before scrolling");
            string topShot = Screenshots.PathOf($"rules-{file}-top.png");
            app.SaveScreenshot(topShot);

            // The wheel down until the end; every burst must move the text until the end is reached.
            for (int burst = 0; burst < 200 && app.OnFrame(() => view.HasMoreAfter); burst++)
            {
                // Read before the wheel turns, as the wait compares against it. The wait also
                // accepts reaching the end, where a burst is cut short.
                float before = app.OnFrame(() => view.VerticalNormalizedPosition);
                XDo.Wheel(app.Window, viewRect.Center.X, viewRect.Center.Y, -WheelBurst);
                Assert.True(app.WaitFor(() => view.VerticalNormalizedPosition < before || !view.HasMoreAfter), $"the wheel did not scroll the {game} rules (burst {burst}, from {before}: {app.OnFrame(() => $"{view.VerticalNormalizedPosition} {view.Content!.AnchoredPosition} {view.HasMoreAfter}")})");
            }
            Assert.Equal(0, app.OnFrame(() => view.VerticalNormalizedPosition), 3);
            // A wheel turn at the end should change nothing, so there is no change to wait for;
            // more than five further frames give the window time to handle it before the position
            // is checked again.
            long frame = app.OnFrame(() => Scene.Current.Clock.FrameCount);
            XDo.Wheel(app.Window, viewRect.Center.X, viewRect.Center.Y, -WheelBurst);
            Assert.True(app.WaitFor(() => Scene.Current.Clock.FrameCount > frame + 5), "the frames stopped");
            Assert.True(app.OnFrame(() => !view.HasMoreAfter && view.HasMoreBefore && view.VerticalNormalizedPosition < 0.001f),
                $"the {game} rules scrolled past their end");
            Assert.True(app.OnFrame(() => HeadingInView(view, lastTitle)), $"the last {game} section's heading \"{lastTitle}\" is not in view at the end");
            string endShot = Screenshots.PathOf($"rules-{file}-end.png");
            app.SaveScreenshot(endShot);
            // More than 2% of the view's pixels must differ between the top and end pictures by
            // over 24 in some channel; the margin of 4 leaves out the view's edges.
            double changed = Picture.Load(endShot).ShareDiffering(Picture.Load(topShot), Picture.Inner(viewRect, 4));
            Assert.True(changed > 0.02, $"the {game} rules look the same scrolled to the end ({changed:P1} of the view changed)");

            // Dragging the text down brings the earlier sections back, and the top stops it too.
            XDo.Drag(app.Window, viewRect.Center.X, viewRect.Y + 40, viewRect.Center.X, viewRect.YMax - 40);
            Assert.True(app.WaitFor(() => view.VerticalNormalizedPosition > 0), $"a drag did not scroll the {game} rules back");
            // The drag need not reach the top, so the wheel covers the rest; 200 bursts is a cap
            // that keeps a stuck view from looping forever.
            for (int burst = 0; burst < 200 && app.OnFrame(() => view.HasMoreBefore); burst++)
            {
                float before = app.OnFrame(() => view.VerticalNormalizedPosition);
                XDo.Wheel(app.Window, viewRect.Center.X, viewRect.Center.Y, WheelBurst);
                Assert.True(app.WaitFor(() => view.VerticalNormalizedPosition > before || !view.HasMoreBefore), $"the wheel did not scroll the {game} rules up");
            }
            Assert.True(app.OnFrame(() => !view.HasMoreBefore && view.HasMoreAfter), $"the {game} rules scrolled past their top");

            app.OnFrame(() =>
            {
                rules.Modal!.Hide(false);
                controller.gameModal!.Modal!.Hide(false);
                return true;
            });
            Assert.True(app.WaitFor(() => !rules.Modal!.Shown && !controller.gameModal!.Modal!.Shown));
        }
        Assert.Empty(app.Errors());
    }

    /// <summary>
    /// Follows one pass down the settings: a drag that must not press the button it starts on,
    /// small wheel steps to the external row, a click on its Yes, then large steps to the end. The
    /// window is small so that the row starts out of view.
    /// </summary>
    [Fact]
    public void The_settings_scroll_to_the_external_row_in_a_small_window_and_its_Yes_switches_it_on()
    {
        using var app = new WindowApp(700, 800);
        GameController controller = app.Controller;
        Assert.True(app.WaitFor(() => controller.mainMenu!.ActiveSelf && controller.GameButtonViews.Count == 2), "the app did not come up at its main menu");
        SettingsModal settings = app.OnFrame(() => Scene.Current.FindComponent<SettingsModal>()!);
        ScrollView view = app.OnFrame(() => settings.GetComponentInChildren<ScrollView>()!);
        Assert.False(app.OnFrame(() => SettingsModal.external.Val), "external play starts switched on");

        app.Click(app.RectOf(() => controller.mainMenuButtons[1].GetComponent<UiRect>()!));
        Assert.True(app.WaitFor(() => settings.modal!.Shown && settings.modal.card!.AnchoredPosition == Vector2.Zero), "the Settings button did not open the settings");
        Rect viewRect = app.RectOf(() => view.GetComponent<UiRect>()!);
        // The buttons are kept as components, not rectangles, because scrolling moves them; Inside
        // reads their place afresh at each call.
        Button yes = app.OnFrame(() => Row(settings, "External AI Mode (Experimental)").Buttons.Single(b => b.LabelText == "Yes"));
        Button export = app.OnFrame(() => settings.statsCode!.GetComponentsInChildren<Button>().Single(b => b.LabelText == "Export"));
        Assert.False(app.OnFrame(() => Inside(yes, view)), "the external row shows without scrolling; the test shows nothing");
        Assert.True(app.OnFrame(() => view.HasMoreAfter && view.ScrollBarThumb is not null), "the settings show no sign of more below");
        string topShot = Screenshots.PathOf("settings-top.png");
        app.SaveScreenshot(topShot);

        // A drag that starts on an option button scrolls the rows and chooses nothing.
        RadioButtons sound = app.OnFrame(() => Row(settings, "Sound"));
        // Pixels count from the top, so the drag below goes upwards, by 120 pixels or until 4
        // below the view's top edge. With the button's centre at 300 and the view's top at 250 it
        // ends at 254, not 180.
        Rect no = app.OnFrame(() => Pixels.Of(sound.Buttons.Single(b => b.LabelText == "No")));
        int soundBefore = app.OnFrame(() => sound.Active);
        XDo.Drag(app.Window, no.Center.X, no.Center.Y, no.Center.X, Math.Max(viewRect.Y + 4, no.Center.Y - 120));
        Assert.True(app.WaitFor(() => view.VerticalNormalizedPosition < 1), "a drag did not scroll the settings");
        Assert.Equal(soundBefore, app.OnFrame(() => sound.Active));

        // Only two wheel steps at a time, unlike WheelBurst, so that the row is less likely to be
        // carried past the view between two checks.
        for (int burst = 0; burst < 50 && !app.OnFrame(() => Inside(yes, view)); burst++)
        {
            float before = app.OnFrame(() => view.VerticalNormalizedPosition);
            XDo.Wheel(app.Window, viewRect.Center.X, viewRect.Center.Y, -2);
            Assert.True(app.WaitFor(() => view.VerticalNormalizedPosition < before || Inside(yes, view)), "the wheel did not scroll the settings");
        }
        Assert.True(app.OnFrame(() => Inside(yes, view)), "the external row's Yes never came into view");
        // Measured only now that scrolling has stopped, since both the picture check and the click
        // rely on this place.
        Rect yesRect = app.OnFrame(() => Pixels.Of(yes));
        string rowShot = Screenshots.PathOf("settings-external.png");
        app.SaveScreenshot(rowShot);
        // Over half of the button's inner pixels must lie within 24 of the colour in each channel,
        // so red from 202 to 250 counts.
        Assert.True(Picture.Load(rowShot).ShareOf(Picture.Inner(yesRect, 6), Colour.FromBytes(226, 222, 210)) > 0.5,
            "the external row's Yes button is not drawn where it stands");

        app.Click(yesRect);
        Assert.True(app.WaitFor(() => SettingsModal.external.Val), "the click on Yes did not switch external play on");

        // Further down: the statistics code's buttons, then the end, which the wheel does not pass.
        for (int burst = 0; burst < 50 && app.OnFrame(() => view.HasMoreAfter); burst++)
        {
            float before = app.OnFrame(() => view.VerticalNormalizedPosition);
            XDo.Wheel(app.Window, viewRect.Center.X, viewRect.Center.Y, -WheelBurst);
            Assert.True(app.WaitFor(() => view.VerticalNormalizedPosition < before || !view.HasMoreAfter), "the wheel did not scroll the settings to their end");
        }
        Assert.True(app.OnFrame(() => Inside(export, view) && !view.HasMoreAfter && view.HasMoreBefore), "the statistics code's buttons are not in view at the end");
        app.SaveScreenshot(Screenshots.PathOf("settings-end.png"));
        Assert.Empty(app.Errors());
    }

    /// <summary>Whether the rules' scrolling area has been fitted to the text laid out in it.</summary>
    private static bool Fitted(RulesModal rules, ScrollView view) =>
        Math.Abs(rules.rulesContainer!.Height - rules.rulesText!.MeasuredSize.Y) < 1 && view.HasMoreAfter;

    /// <summary>Whether a bold run that starts the heading is drawn within the view's rectangle on the screen.</summary>
    private static bool HeadingInView(ScrollView view, string title)
    {
        // Draws the scene into a recorder instead of reading properties, so the answer rests on
        // the text runs really issued. A run matches when the title starts with it, which lets a
        // heading split over several runs be found by its first. Heights count from the bottom
        // here: the run's top may not pass YMax, nor its top less its pixel size fall below Y.
        var drawing = new RecordingDrawTarget();
        Scene.Current.Draw(drawing);
        Rect area = view.GetComponent<UiRect>()!.ScreenRect!.Value;
        return drawing.Texts.Any(t => t.Bold && t.Text.Trim().Length > 0 && title.StartsWith(t.Text.Trim(), StringComparison.Ordinal)
            && t.TopLeft.Y <= area.YMax && t.TopLeft.Y - t.PixelSize >= area.Y && t.TopLeft.X >= area.X && t.TopLeft.X < area.XMax);
    }

    /// <summary>
    /// Single throws unless exactly one row's label starts with the text, so a new row sharing a
    /// prefix such as "Sound" would stop the test here.
    /// </summary>
    private static RadioButtons Row(SettingsModal settings, string label) =>
        settings.Rows.Single(r => r.label!.PlainText.StartsWith(label, StringComparison.Ordinal));

    /// <summary>Whether the element lies wholly inside the view on the screen.</summary>
    private static bool Inside(Component element, ScrollView view)
    {
        // Both rectangles are in the scene's own screen coordinates, so they compare without
        // turning to pixels from the top; touching edges count as inside.
        Rect r = element.GetComponent<UiRect>()!.ScreenRect!.Value;
        Rect v = view.GetComponent<UiRect>()!.ScreenRect!.Value;
        return r.X >= v.X && r.XMax <= v.XMax && r.Y >= v.Y && r.YMax <= v.YMax;
    }
}
