using System.Collections;
using System.Globalization;
using System.Numerics;
using CardTable.Host;

/// <summary>
/// A stack of chips: its amount written beside it and a picture that grows with the amount. Chips
/// move between stacks as a flying chip; the giving stack shows its new amount at once, the
/// receiving one when the chip lands. Flights from one stack go one after another, in order.
/// </summary>
public class ChipStackBase : Component
{
    /// <summary>The flying chip.</summary>
    public SpriteRenderer? chipProbe;

    /// <summary>The stack's picture below two units, below three, and from three units up.</summary>
    public Sprite? oneUnit;
    public Sprite? twoUnits;
    public Sprite? manyUnits;

    public SpriteRenderer? spriteRenderer;
    public WorldLabel? text;

    /// <summary>Seconds a flying chip takes.</summary>
    public float chipMoveTime;

    public string prefix = "";
    public string suffix = "";

    /// <summary>The chip unit the picture's thresholds count in.</summary>
    public int unit = 1;

    public int amount;

    /// <summary>World units within which a flying chip has landed.</summary>
    private const float ArrivalDistance = 1e-4f;

    private readonly Queue<ProbeTarget> probeQueue = new();
    private ProbeTarget? inFlight;
    private RenderObject? flightRequest;

    /// <summary>One transfer still to be flown: the amount and the stack that receives it.</summary>
    public readonly record struct ProbeTarget(int amount, ChipStackBase other);

    /// <summary>Whether a chip is flying from this stack or waiting to.</summary>
    public bool Flying => inFlight is not null || probeQueue.Count > 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateVisuals(0);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // A hidden stack's routine ends with it; shown again, it flies again.
        StartRoutine(ProbeRoutine());
    }

    protected override void OnDeactivate()
    {
        Land();
        base.OnDeactivate();
    }

    protected override void OnRemove()
    {
        Land();
        base.OnRemove();
    }

    public void Setup(int unit, string prefix, string suffix)
    {
        this.unit = unit;
        this.prefix = prefix;
        this.suffix = suffix;
    }

    public void SetAmount(int amount, bool updateVisuals)
    {
        this.amount = amount;
        if (updateVisuals)
        {
            UpdateVisuals(amount);
        }
    }

    /// <summary>
    /// Moves chips from this stack to the other; a negative amount moves them the other way.
    /// Both amounts change at once; animated, the receiver shows its new total when the chip lands.
    /// </summary>
    public void TransferAmount(int amount, ChipStackBase other, Gamemode.Animate animate)
    {
        ChipStackBase from = this;
        ChipStackBase to = other;
        if (amount < 0)
        {
            amount = -amount;
            (from, to) = (to, from);
        }
        from.amount -= amount;
        from.UpdateVisuals(from.amount);
        to.amount += amount;
        if (animate == Gamemode.Animate.DontAnimate)
        {
            to.UpdateVisuals(to.amount);
            return;
        }
        from.probeQueue.Enqueue(new ProbeTarget(amount, to));
        PlaySound();
    }

    /// <summary>Nothing for 0; otherwise the prefix, the amount with its digit groups and the suffix, and the picture for the amount.</summary>
    public void UpdateVisuals(int amount)
    {
        if (amount == 0)
        {
            if (text is not null)
            {
                text.Text = "";
            }
            if (spriteRenderer is not null)
            {
                spriteRenderer.Enabled = false;
            }
        }
        else
        {
            if (text is not null)
            {
                text.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1:N0}{2}", prefix, amount, suffix);
            }
            if (spriteRenderer is not null)
            {
                spriteRenderer.Sprite = GetSprite(amount);
                spriteRenderer.Enabled = true;
            }
        }
        _ = new RenderObject(true, 0.1f, 0);
    }

    /// <summary>With a unit of 10: 1 to 19 one chip, 20 to 29 two chips, 30 and more many.</summary>
    public Sprite? GetSprite(int amount)
    {
        if (amount >= 3 * unit)
        {
            return manyUnits;
        }
        return amount < 2 * unit ? oneUnit : twoUnits;
    }

    public void PlaySound() => SoundPlayer.Play(SoundPlayer.Chips);

    /// <summary>Flies this stack's transfers one after another, for as long as the stack is shown.</summary>
    private IEnumerator ProbeRoutine()
    {
        while (true)
        {
            HideProbe();
            if (probeQueue.Count == 0)
            {
                yield return Wait.Until(() => probeQueue.Count > 0);
            }
            ProbeTarget target = probeQueue.Dequeue();
            if (target.amount == 0)
            {
                target.other.UpdateVisuals(target.other.amount);
                continue;
            }
            inFlight = target;
            flightRequest = new RenderObject(true, 999, 0);
            if (chipProbe is not null)
            {
                chipProbe.Sprite = GetSprite(target.amount);
                chipProbe.Enabled = true;
                SceneObject probe = chipProbe.SceneObject;
                float speed = chipMoveTime > 0 ? Vector3.Distance(probe.Position, target.other.SceneObject.Position) / chipMoveTime : float.PositiveInfinity;
                // Within a scaled table a world position read back differs from the one set by rounding, so
                // arrival is a hair's breadth away rather than exact equality, which could fly forever.
                while (Vector3.Distance(probe.Position, target.other.SceneObject.Position) > ArrivalDistance)
                {
                    probe.Position = MoveTowards(probe.Position, target.other.SceneObject.Position, speed * (Scene?.Clock.DeltaTime ?? 0));
                    yield return null;
                }
            }
            inFlight = null;
            flightRequest.Disable();
            flightRequest = null;
            target.other.UpdateVisuals(target.other.amount);
        }
    }

    /// <summary>
    /// Ends the flights at once when the stack stops flying: every receiver shows its total and
    /// the request to draw at full rate ends, instead of holding the display for its whole lifetime.
    /// </summary>
    private void Land()
    {
        flightRequest?.Disable();
        flightRequest = null;
        if (inFlight is { } flying)
        {
            inFlight = null;
            flying.other.UpdateVisuals(flying.other.amount);
        }
        while (probeQueue.Count > 0)
        {
            ProbeTarget waiting = probeQueue.Dequeue();
            waiting.other.UpdateVisuals(waiting.other.amount);
        }
        HideProbe();
    }

    private void HideProbe()
    {
        if (chipProbe is null)
        {
            return;
        }
        chipProbe.Enabled = false;
        chipProbe.SceneObject.Position = SceneObject.Position;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        Vector3 way = to - from;
        float length = way.Length();
        return length <= maxStep || length == 0 ? to : from + way / length * maxStep;
    }
}
