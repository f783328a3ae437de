using System.Collections;
using CardTable.Host;

public partial class CardEffectBase
{
    /// <summary>Stores the face and the back and shows the one the card turns up.</summary>
    public void SetSprites(Sprite? shownSprite, Sprite? backSprite)
    {
        this.shownSprite = shownSprite;
        this.backSprite = backSprite;
        ShowCurrentSprite();
    }

    /// <summary>
    /// Turns the card face up or down; animated, it flips. The first call always acts; a later one
    /// with the current side does nothing at all (no sound, no new layout).
    /// </summary>
    public void SetShown(bool shown, Gamemode.Animate animate)
    {
        if (this.shown == shown)
        {
            return;
        }
        this.shown = shown;
        if (animate == Gamemode.Animate.DontAnimate || !SceneObject.ActiveInHierarchy || Scene is null)
        {
            // A flip that may be running keeps going; its midpoint shows the side chosen last.
            ShowCurrentSprite();
        }
        else
        {
            StopRoutine(turnRoutine);
            turnRoutine = StartRoutine(ShowAnimation());
        }
        // Face-up and face-down cards take different room in a hand.
        if (inHand)
        {
            UpdateHand(false, handRowMax, animate);
        }
        PlaySound(animate);
    }

    /// <summary>White when playable, grey when not; never grey while the player has switched the grey-out off.</summary>
    public void SetHighlight(bool highlighted)
    {
        if (spriteRenderer is null)
        {
            return;
        }
        spriteRenderer.Colour = highlighted || !SettingsModal.allowHighlight.Val ? Colour.White : Colour.Grey;
    }

    private void ShowCurrentSprite()
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = shown == true ? shownSprite : backSprite;
        }
    }

    /// <summary>
    /// The flip: the card narrows to nothing, changes its image and widens again. It resumes after
    /// the frame's easing, so the width it sets is the one drawn; the easing finishes the widening.
    /// </summary>
    private IEnumerator ShowAnimation()
    {
        _ = new RenderObject(true, turnTime, 0);
        float timer = 0;
        float half = turnTime * 0.5f;
        float x0 = SceneObject.LocalScale.X;
        while (timer < half)
        {
            SetWidth(x0 * (1 - timer / half));
            yield return null;
            timer += Scene?.Clock.DeltaTime ?? half;
        }
        ShowCurrentSprite();
        timer = 0;
        while (timer < half)
        {
            SetWidth(timer / half);
            yield return null;
            timer += Scene?.Clock.DeltaTime ?? half;
        }
    }

    private void SetWidth(float x) => SceneObject.LocalScale = SceneObject.LocalScale with { X = x };
}
