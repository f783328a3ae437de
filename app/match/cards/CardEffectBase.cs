using System.Numerics;
using CardTable.Host;

/// <summary>
/// The picture of one card on a table. It eases towards its target place every frame and is, at
/// any time, in a hand (a child of the hand's anchor, laid out with the hand), on a stack (all of a
/// stack's cards lie on one spot; the drawing order decides which shows) or loose on the table.
/// It turns face up or down, greys out, and plays the card sound on animated changes. Taps reach
/// the game's own card component through the card object's tap area, never this one.
/// </summary>
public partial class CardEffectBase : Component
{
    /// <summary>Draws the card's current image; its sorting order puts it above or below other cards.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Step to the next card of the row while this card is face up, in the hand anchor's units.</summary>
    public float indexWidth;

    /// <summary>This card's claim on the step between hand rows while face up.</summary>
    public float indexHeight;

    /// <summary>As <see cref="indexWidth"/>, while face down.</summary>
    public float hiddenIndexWidth;

    /// <summary>As <see cref="indexHeight"/>, while face down.</summary>
    public float hiddenIndexHeight;

    /// <summary>Each frame the card covers this times the frame time (at most all) of the remaining way.</summary>
    public float speed;

    /// <summary>Seconds a flip takes.</summary>
    public float turnTime;

    private Sprite? shownSprite;
    private Sprite? backSprite;
    private bool? shown;
    // The targets are kept in the table's own space, so that cards stay in place on a table that is
    // scaled to a new window shape; they are read and written as world values.
    private Vector3 targetPosition;
    private Quaternion targetRotation = Quaternion.Identity;
    private bool inHand;
    private float handSort;
    private int handRowMax = -1;
    private RoutineHandle? turnRoutine;
    private SceneObject? table;

    /// <summary>Whether the card is face up; false until it was first turned either way.</summary>
    public bool Shown => shown ?? false;

    public bool InHand => inHand;

    public float HandSort => handSort;

    /// <summary>The world position the card eases to.</summary>
    public Vector3 TargetPosition
    {
        get => TableNode is { } t ? t.TransformPoint(targetPosition) : targetPosition;
        private set => targetPosition = TableNode is { } t ? t.InverseTransformPoint(value) : value;
    }

    /// <summary>The world rotation the card eases to.</summary>
    public Quaternion TargetRotation
    {
        get => TableNode is { } t ? Quaternion.Concatenate(targetRotation, t.Rotation) : targetRotation;
        private set => targetRotation = TableNode is { } t ? Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(t.Rotation))) : value;
    }

    public Sprite? ShownSprite => shownSprite;

    public Sprite? BackSprite => backSprite;

    /// <summary>The node loose and stacked cards hang under: the table's, or the top of the scene without one.</summary>
    private SceneObject? TableNode => table ??= GetComponentInParent<Gamemode>(includeInactive: true)?.SceneObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        TargetPosition = Vector3.Zero;
        TargetRotation = Quaternion.Identity;
        SetHighlight(false);
        SetShown(false, Gamemode.Animate.DontAnimate);
        Lerp(1);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Lerp(speed * (Scene?.Clock.DeltaTime ?? 0));
    }

    /// <summary>Moves the card into a hand and lays the hand out again; a row limit of -1 puts the whole hand in one row.</summary>
    public void SetHand(SceneObject hand, float handSort, Gamemode.Animate animate, int handRowMax = -1)
    {
        ChangeParent(hand, animate);
        this.handSort = handSort;
        this.handRowMax = handRowMax;
        inHand = true;
        TargetRotation = hand.Rotation;
        UpdateHand(false, handRowMax, animate);
        EndPlacing(animate);
    }

    /// <summary>A new place within the card's hand; nothing when the card is in none.</summary>
    public void SetHandSort(float handSort, Gamemode.Animate animate)
    {
        if (!inHand)
        {
            return;
        }
        this.handSort = handSort;
        UpdateHand(false, handRowMax, animate);
        EndMove(animate);
    }

    /// <summary>Puts the card on a stack; higher indexes are drawn above lower ones.</summary>
    public void SetStack(SceneObject stack, int index, Gamemode.Animate animate)
    {
        ChangeParent(stack, animate);
        if (spriteRenderer is not null)
        {
            spriteRenderer.SortingOrder = index;
        }
        TargetPosition = stack.Position;
        TargetRotation = stack.Rotation;
        EndPlacing(animate);
    }

    /// <summary>Puts the card loose on the table at a world position, unrotated.</summary>
    public void SetPosition(Vector3 position, Gamemode.Animate animate)
    {
        ChangeParent(null, animate);
        TargetPosition = position;
        TargetRotation = Quaternion.Identity;
        EndPlacing(animate);
    }

    /// <summary>Jumps to the targets at once.</summary>
    public void Snap() => Lerp(1);

    /// <summary>
    /// Moves the card a fraction of the way to its targets: its scale towards one, its world
    /// position towards the target position and its world rotation towards the target rotation.
    /// </summary>
    public void Lerp(float t)
    {
        float k = Math.Clamp(t, 0f, 1f);
        SceneObject card = SceneObject;
        card.LocalScale = Vector3.Lerp(card.LocalScale, Vector3.One, k);
        card.Position = Vector3.Lerp(card.Position, TargetPosition, k);
        card.Rotation = Quaternion.Normalize(Quaternion.Lerp(card.Rotation, TargetRotation, k));
    }

    /// <summary>
    /// Takes the card out of its hand (the rest of the hand closes up) and hangs it under the new
    /// parent, or under the table. It keeps for the moment the size it had as an unscaled child of
    /// its old parent; the easing then grows or shrinks it to the new parent's scale.
    /// </summary>
    private void ChangeParent(SceneObject? newParent, Gamemode.Animate animate)
    {
        SceneObject card = SceneObject;
        Vector3 oldScale = card.Parent?.LossyScale ?? Vector3.One;
        UpdateHand(true, handRowMax, animate);
        SceneObject? parent = newParent ?? TableNode;
        card.SetParent(parent, keepWorldTransform: true);
        Vector3 newScale = card.Parent?.LossyScale ?? Vector3.One;
        card.LocalScale = new Vector3(Ratio(oldScale.X, newScale.X), Ratio(oldScale.Y, newScale.Y), Ratio(oldScale.Z, newScale.Z));
    }

    /// <summary>The common ending of the placing operations.</summary>
    private void EndPlacing(Gamemode.Animate animate)
    {
        EndMove(animate);
        PlaySound(animate);
    }

    private void EndMove(Gamemode.Animate animate)
    {
        if (animate == Gamemode.Animate.DontAnimate)
        {
            Lerp(1);
            return;
        }
        // The display draws every frame while the card glides.
        _ = new RenderObject(true, 1, 0);
    }

    private static void PlaySound(Gamemode.Animate animate)
    {
        if (animate == Gamemode.Animate.Animate)
        {
            SoundPlayer.Play(SoundPlayer.Card);
        }
    }

    private static float Ratio(float a, float b) => b == 0 ? a : a / b;
}
