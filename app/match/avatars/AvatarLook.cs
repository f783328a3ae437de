using System.Numerics;
using CardTable.Art;
using CardTable.Host;

/// <summary>
/// The avatar values every table template uses, for the same camera as the cards (10 world units
/// from the bottom of the screen to the top), and the avatar objects built with them. The picture
/// is 1.28 units square; the name sits under it, the thinking icon at its upper right, and each
/// bubble opens from one corner, its tail pointing at the picture.
/// </summary>
public static class AvatarLook
{
    /// <summary>Avatar pictures are 128 pixels square, drawn at the shell's 100 pixels a unit.</summary>
    public const float PixelsPerUnit = 100f;

    public const float NameSize = 0.32f;

    /// <summary>Avatars, their names and icons lie above the cards, the bubbles above everything of the table.</summary>
    public const int SortingOrder = 100;

    public const int BubbleSortingOrder = 200;

    public static readonly Colour NormalColor = Colour.White;

    /// <summary>Warm gold: the seat on turn stands out on the green felt.</summary>
    public static readonly Colour TurnColor = new(1f, 0.82f, 0.3f);

    private const float BubblePixelsPerUnit = 40f;
    private static readonly Vector3 BubbleScale = new(1.2f, 0.7f, 1f);
    private static readonly Vector2 BubbleOffset = new(1.7f, 1.2f);
    private const float BubbleTextSize = 0.3f;
    private const float BubbleTextWidth = 2.4f;

    // The text sits in the bubble's body, the part away from the tail.
    private const float BubbleTextLift = 0.19f;

    private static readonly Lazy<Sprite> thinking = new(() => new Sprite(TableArt.Thinking, 110f));

    /// <summary>The two bubble pictures, each with a clear border; built once, shared by every avatar.</summary>
    private static readonly Lazy<PixelImage> upBubble = new(() => Bordered(Bubbles.Get(BubbleTail.Up).Image));
    private static readonly Lazy<PixelImage> downBubble = new(() => Bordered(Bubbles.Get(BubbleTail.Down).Image));

    /// <summary>
    /// Clear pixels round a drawn bubble, whose outline reaches the picture's edges: a picture is
    /// sampled across its edges when drawn larger, and the outline along one edge would show as a
    /// thin line along the opposite one.
    /// </summary>
    private const int BubbleBorder = 2;

    /// <summary>The sprite of an avatar picture, one per picture, shared with the menus.</summary>
    public static Sprite SpriteOf(PixelImage picture) => Sprites.Of(picture)!;

    /// <summary>
    /// Adds the avatar of one seat under a table template's root at a position in the table's space.
    /// The picture is the one shown for the human's seat; computer seats get theirs from the match.
    /// </summary>
    public static AvatarEffect Add(SceneObject table, int seat, Vector3 position, PixelImage? picture = null)
    {
        SceneObject root = table.AddChild("Avatar " + seat);
        root.LocalPosition = position;

        SpriteRenderer image = root.AddChild("Picture").AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = picture is null ? null : SpriteOf(picture);
            r.SortingOrder = SortingOrder;
        });

        SceneObject nameObject = root.AddChild("Name");
        nameObject.LocalPosition = new Vector3(0, -0.9f, 0);
        WorldLabel name = nameObject.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = NameSize;
            l.Bold = true;
            l.SortingOrder = SortingOrder + 1;
        });

        SceneObject icon = root.AddChild("Thinking");
        icon.LocalPosition = new Vector3(0.75f, 0.55f, 0);
        icon.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = thinking.Value;
            r.SortingOrder = SortingOrder + 2;
        });
        SceneObject counterObject = icon.AddChild("Seconds");
        counterObject.LocalPosition = new Vector3(0, -0.45f, 0);
        WorldLabel seconds = counterObject.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = 0.25f;
            l.SortingOrder = SortingOrder + 3;
        });
        ThinkCounter counter = icon.AddComponent<ThinkCounter>(c => c.text = seconds);
        icon.SetActive(false);

        return root.AddComponent<AvatarEffect>(a =>
        {
            a.perspective = seat;
            a.avatar = image;
            a.nameText = name;
            a.thinkingIcon = icon;
            a.thinkCounter = counter;
            a.normalColor = NormalColor;
            a.turnColor = TurnColor;
            a.upLeftBubble = AddBubble(root, "Bubble up left", up: true, left: true);
            a.upRightBubble = AddBubble(root, "Bubble up right", up: true, left: false);
            a.downLeftBubble = AddBubble(root, "Bubble down left", up: false, left: true);
            a.downRightBubble = AddBubble(root, "Bubble down right", up: false, left: false);
        });
    }

    /// <summary>A bubble above or below the picture, to its left or right, its tail at the corner nearest the picture.</summary>
    private static SceneObject AddBubble(SceneObject avatar, string name, bool up, bool left)
    {
        SceneObject bubble = avatar.AddChild(name);
        bubble.LocalPosition = new Vector3(left ? -BubbleOffset.X : BubbleOffset.X, up ? BubbleOffset.Y : -BubbleOffset.Y, 0);

        // The drawn bubbles have their tail at the left; a bubble on the left mirrors its backdrop only, never its text.
        SceneObject backdrop = bubble.AddChild("Backdrop");
        backdrop.LocalScale = BubbleScale with { X = left ? -BubbleScale.X : BubbleScale.X };
        PixelImage art = up ? downBubble.Value : upBubble.Value;
        backdrop.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = new Sprite(art, BubblePixelsPerUnit);
            r.SortingOrder = BubbleSortingOrder;
        });

        SceneObject text = bubble.AddChild("Text");
        text.LocalPosition = new Vector3(0, up ? BubbleTextLift : -BubbleTextLift, 0);
        text.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = BubbleTextSize;
            l.WrapWidth = BubbleTextWidth;
            l.Colour = Colour.FromBytes(0x24, 0x24, 0x2a);
            l.SortingOrder = BubbleSortingOrder + 1;
        });
        bubble.SetActive(false);
        return bubble;
    }

    /// <summary>A copy of the picture inside a clear border of <see cref="BubbleBorder"/> pixels, under the picture's name.</summary>
    private static PixelImage Bordered(PixelImage picture)
    {
        int width = picture.Width + 2 * BubbleBorder;
        var rgba = new byte[width * (picture.Height + 2 * BubbleBorder) * 4];
        for (int y = 0; y < picture.Height; y++)
        {
            Array.Copy(picture.Rgba, y * picture.Width * 4, rgba, ((y + BubbleBorder) * width + BubbleBorder) * 4, picture.Width * 4);
        }
        return new PixelImage(width, picture.Height + 2 * BubbleBorder, rgba) { Name = picture.Name };
    }
}
