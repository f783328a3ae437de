using System.Numerics;
using CardTable.Art;
using CardTable.Host;

/// <summary>
/// The chip values every table template uses, for the same camera as the cards (10 world units
/// from the bottom of the screen to the top), and the chip stacks built with them: a picture 0.8
/// units square with its amount written to its right, and a flying chip of the same size.
/// </summary>
public static class ChipStackLook
{
    /// <summary>Chip pictures are 96 pixels square.</summary>
    public const float PixelsPerUnit = 120f;

    /// <summary>Long enough to follow a chip across the table, short enough not to hold up the next move.</summary>
    public const float ChipMoveTime = 0.4f;

    public const float TextSize = 0.32f;

    /// <summary>Stacks lie above the cards; flying chips above the stacks.</summary>
    public const int SortingOrder = 60;

    private static readonly Lazy<Sprite>[] pictures =
        [new(() => Make(Chips.Get(1))), new(() => Make(Chips.Get(2))), new(() => Make(Chips.Get(3)))];

    public static Sprite OneUnit => pictures[0].Value;

    public static Sprite TwoUnits => pictures[1].Value;

    public static Sprite ManyUnits => pictures[2].Value;

    /// <summary>Adds a chip stack under a table template's node at a position in that node's space.</summary>
    public static ChipStackBase Add(SceneObject parent, string name, Vector3 position)
    {
        SceneObject root = parent.AddChild(name);
        root.LocalPosition = position;
        SpriteRenderer image = root.AddComponent<SpriteRenderer>(r => r.SortingOrder = SortingOrder);

        SceneObject textObject = root.AddChild("Amount");
        textObject.LocalPosition = new Vector3(0.5f, 0, 0);
        WorldLabel text = textObject.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = TextSize;
            l.Bold = true;
            l.Anchor = TextAnchor.MiddleLeft;
            l.SortingOrder = SortingOrder + 1;
        });

        SpriteRenderer probe = root.AddChild("Flying chip").AddComponent<SpriteRenderer>(r =>
        {
            r.SortingOrder = SortingOrder + 10;
            r.Enabled = false;
        });

        return root.AddComponent<ChipStackBase>(c =>
        {
            c.spriteRenderer = image;
            c.text = text;
            c.chipProbe = probe;
            c.oneUnit = OneUnit;
            c.twoUnits = TwoUnits;
            c.manyUnits = ManyUnits;
            c.chipMoveTime = ChipMoveTime;
        });
    }

    private static Sprite Make(PixelImage image) => new(image, PixelsPerUnit);
}
