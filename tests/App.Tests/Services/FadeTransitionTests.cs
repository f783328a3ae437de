/*
 * Checks the fade that hides a change of screen: it darkens, runs a payload at full black, then
 * clears. Each test builds a Stage, a headless scene with the services and one button, starts a
 * fade through the static BeginFade and steps frames until IsFading turns false. Timing is read
 * from the scene's clock, taps on the button show whether input gets through, and the render
 * interval shows whether frames are being drawn.
 */
using System.Numerics;
using CardTable.Host;

namespace App.Tests;

public sealed class FadeTransitionTests
{
    /// <summary>
    /// One frame at 30 frames a second, the most by which a step of the fade may come late in the
    /// timing checks.
    /// </summary>
    private const float Frame = 1f / 30f;

    private sealed class Stage : IDisposable
    {
        public readonly HeadlessHost Host = new();

        public Stage(bool withFade = true)
        {
            SceneObject services = Host.Scene.CreateObject("Services");
            // The render manager turns the fade's drawing requests into a frame interval, which
            // one of the tests reads.
            services.AddComponent<RenderManager>();
            if (withFade)
            {
                services.AddComponent<FadeTransition>();
            }

            // A full-screen button under the fade, to see whether taps get through.
            SceneObject canvas = Host.Scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            SceneObject buttonObject = canvas.AddChild("Go");
            buttonObject.AddComponent<Image>();
            buttonObject.GetComponent<UiRect>()!.Stretch();
            buttonObject.AddComponent<Button>();
            buttonObject.AddChild("Text").AddComponent<Label>().Text = "Go";
            Host.Step();
        }

        public float Now => Host.Scene.Clock.Time;

        /// <summary>
        /// Looked up by name on each access, and null when the canvas or its child is not there.
        /// </summary>
        public Image? Fader => Host.Scene.Roots.FirstOrDefault(r => r.Name == "FadeCanvas")?.FindChild("Fader")?.GetComponent<Image>();

        /// <summary>
        /// Needs the fade service, so a Stage built without it cannot ask this.
        /// </summary>
        public bool Fading => FadeTransition.I!.IsFading;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void PayloadRunsAtFullBlackAndTheScreenClearsAfter()
    {
        using var stage = new Stage();
        float start = stage.Now;
        // Starting at -1 makes the checks below fail if the payload never runs.
        float ranAt = -1;
        float alphaInPayload = -1;

        Assert.NotNull(FadeTransition.BeginFade(() =>
        {
            ranAt = stage.Now;
            alphaInPayload = stage.Fader!.Colour.A;
        }));
        Assert.True(stage.Host.RunUntil(() => !stage.Fading, maxSeconds: 2));
        float end = stage.Now;

        Assert.Equal(1f, alphaInPayload);
        // Darkening takes 0.1 seconds, but the payload can run only on a frame, so up to 0.1 +
        // 0.033 is accepted, with 0.001 for rounding. Clearing is held to the same range.
        Assert.InRange(ranAt - start, 0.1f - 0.001f, 0.1f + Frame + 0.001f);
        Assert.InRange(end - ranAt, 0.1f - 0.001f, 0.1f + Frame + 0.001f);
        Assert.Equal(0f, stage.Fader!.Colour.A);
        // A clear image that still caught taps would block the screen without being seen.
        Assert.False(stage.Fader.RaycastTarget);
    }

    [Fact]
    public void FadeInsideAPayloadRunsAtOnce()
    {
        using var stage = new Stage();
        var order = new List<string>();
        FadeTransition.BeginFade(() =>
        {
            order.Add("a");
            // The screen is already black here, so the inner payload runs inside the call, before
            // "a done", and null is returned because no new fade begins.
            Assert.Null(FadeTransition.BeginFade(() => order.Add("b")));
            order.Add("a done");
        });
        stage.Host.RunUntil(() => !stage.Fading, maxSeconds: 2);
        Assert.Equal(["a", "b", "a done"], order);
    }

    /// <summary>
    /// Each half lasts 0.1 seconds, so these two times fall in the middle of one half each.
    /// </summary>
    [Theory]
    [InlineData(0.05f)] // while fading out
    [InlineData(0.15f)] // while fading back in
    public void FadeAskedForDuringAnotherIsDropped(float after)
    {
        using var stage = new Stage();
        bool secondRan = false;
        FadeTransition.BeginFade(null);
        stage.Host.Run(after);
        Assert.True(stage.Fading);

        // Null is returned here as well, but this payload is dropped. The return value alone does
        // not tell the two cases apart.
        Assert.Null(FadeTransition.BeginFade(() => secondRan = true));
        // One second is far longer than the fade, so a payload that was merely postponed would
        // have run by now.
        stage.Host.Run(1);
        Assert.False(secondRan);
        Assert.False(stage.Fading);
    }

    [Fact]
    public void TapsAreAbsorbedOnlyWhileFading()
    {
        using var stage = new Stage();
        Assert.True(stage.Host.TapButton("Go"));

        FadeTransition.BeginFade(null);
        // The screen must block taps as soon as the fade is asked for, without waiting for it to
        // look dark.
        Assert.False(stage.Host.TapButton("Go"));
        stage.Host.RunUntil(() => !stage.Fading, maxSeconds: 2);

        Assert.True(stage.Host.TapButton("Go"));
    }

    [Fact]
    public void FailingPayloadStillLiftsTheFade()
    {
        using var stage = new Stage();
        // Created after the stage, because the capture picks the current scene's log when it is
        // constructed.
        using var log = new LogCapture();
        FadeTransition.BeginFade(() => throw new InvalidOperationException("rebuild failed"));

        // The exception must neither leave the screen black nor keep IsFading true, which would
        // make later fades be dropped.
        Assert.True(stage.Host.RunUntil(() => !stage.Fading, maxSeconds: 2));
        Assert.Equal(0f, stage.Fader!.Colour.A);
        Assert.True(stage.Host.TapButton("Go"));
        Assert.Contains(log.Errors, e => e.Contains("rebuild failed", StringComparison.Ordinal));

        // And the next fade works as usual.
        bool ran = false;
        FadeTransition.BeginFade(() => ran = true);
        stage.Host.RunUntil(() => !stage.Fading, maxSeconds: 2);
        Assert.True(ran);
    }

    [Fact]
    public void FadeDrawsEveryFrameAndThenLetsTheSceneIdle()
    {
        using var stage = new Stage();
        FadeTransition.BeginFade(null);
        // The interval is already 0, meaning every frame, before any frame has been stepped.
        Assert.Equal(0, stage.Host.Scene.Pacing.RenderFrameInterval);
        stage.Host.RunUntil(() => !stage.Fading, maxSeconds: 2);
        // A request that ends still counts for its frame and the next, so two steps are needed
        // before the idle interval returns.
        stage.Host.Step(2);
        Assert.Equal(15, stage.Host.Scene.Pacing.RenderFrameInterval);
    }

    [Fact]
    public void FadeCanvasLiesAboveEveryOther()
    {
        using var stage = new Stage();
        FadeTransition.BeginFade(null);
        Canvas canvas = stage.Fader!.GetComponentInParent<Canvas>()!;
        Assert.Equal(1000, canvas.SortOrder);
        // Anchors from (0, 0) to (1, 1) make the image span its whole parent.
        Assert.Equal(new Vector2(0, 0), stage.Fader.GetComponent<UiRect>()!.AnchorMin);
        Assert.Equal(new Vector2(1, 1), stage.Fader.GetComponent<UiRect>()!.AnchorMax);
    }

    [Fact]
    public void WithoutAFadeServiceTheStepStillRuns()
    {
        using var stage = new Stage(withFade: false);
        bool ran = false;
        FadeTransition.BeginFade(() => ran = true);
        // No frame is stepped in between, so without the service the payload must run inside
        // BeginFade itself.
        Assert.True(ran);
    }
}
