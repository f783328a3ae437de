using System.Collections;
using System.Numerics;
using CardTable.Host;

/// <summary>
/// The sliding panel under every dialog. It slides in from the left and back out to the left
/// along <see cref="EasingBezier.Charge"/>, tells listeners of every change of its shown state
/// and puts itself right again whenever the screen changes size. The component sits on an object
/// that spans the dialog's area; <see cref="card"/> is the panel that moves inside it.
/// </summary>
public sealed class Modal : Component
{
    /// <summary>The dialog's backdrop; enabled while the dialog is shown.</summary>
    public Image? background;

    /// <summary>The panel that slides.</summary>
    public UiRect? card;

    /// <summary>Seconds of one slide.</summary>
    public float moveTime = 1f;

    private Vector2 shownPosition;
    private bool _shown;
    private float changeTime = -99;
    private EasingBezier easing = EasingBezier.Charge;
    private int h;
    private int w;

    /// <summary>Raised with the new shown state whenever it changes.</summary>
    public event Action<bool>? OnChange;

    public bool Shown
    {
        get => _shown;
        set
        {
            if (_shown == value)
            {
                return;
            }
            _shown = value;
            OnChange?.Invoke(value);
            changeTime = Now;
            Animate();
        }
    }

    /// <summary>One dialog width to the left of the shown place.</summary>
    public Vector2 HiddenPosition => shownPosition + new Vector2(-(GetComponent<UiRect>()?.Width ?? 0), 0);

    public Vector2 Target => Shown ? shownPosition : HiddenPosition;

    public Vector2 From => Shown ? HiddenPosition : shownPosition;

    private float Now => Scene?.Clock.Time ?? 0;

    public void Show(bool animate)
    {
        Shown = true;
        SceneObject.BroadcastMessage("ModalShown");
        if (!animate)
        {
            Jump();
        }
    }

    public void Hide(bool animate)
    {
        Shown = false;
        SceneObject.BroadcastMessage("ModalHidden");
        if (!animate)
        {
            Jump();
        }
    }

    public void Toggle(bool animate)
    {
        if (Shown)
        {
            Hide(animate);
        }
        else
        {
            Show(animate);
        }
    }

    /// <summary>Starts the slide towards the current target, from wherever the last change began.</summary>
    public void Animate()
    {
        StopAllRoutines();
        if (SceneObject.IsLive && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Slide());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        shownPosition = card?.AnchoredPosition ?? Vector2.Zero;
        easing = EasingBezier.Charge;
        Hide(true);
        if (card is not null)
        {
            card.AnchoredPosition = HiddenPosition;
        }
        changeTime = -99;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ScreenInfo screen = Scene!.Screen;
        if (screen.Width != w || screen.Height != h)
        {
            w = screen.Width;
            h = screen.Height;
            // The hidden place moves with the dialog's width; a slide under way keeps easing.
            Animate();
        }
    }

    private void Jump()
    {
        if (card is not null)
        {
            card.AnchoredPosition = Target;
        }
        changeTime = -99;
    }

    private IEnumerator Slide()
    {
        var request = new RenderObject(true, 5, 0);
        if (background is not null)
        {
            background.Enabled = Shown;
        }
        float fraction;
        do
        {
            fraction = moveTime > 0 ? (Now - changeTime) / moveTime : 1f;
            if (card is not null)
            {
                card.AnchoredPosition = From + (Target - From) * easing.Convert(fraction);
            }
            yield return Wait.EndOfFrame;
        }
        while (fraction < 1);
        if (card is not null)
        {
            card.AnchoredPosition = Target;
        }
        request.Disable();
    }
}
