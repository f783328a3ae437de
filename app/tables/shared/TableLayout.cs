using System.Numerics;
using CardTable.Host;

/// <summary>The world-space furniture of a table: the seats' anchors for cards, and its labels.</summary>
internal static class TableLayout
{
    /// <summary>Opponents' hands are smaller: as a rule only their backs show.</summary>
    public const float OpponentHandScale = 0.7f;

    /// <summary>The height of the seats' lines on the felt, in world units.</summary>
    public const float LabelSize = 0.3f;

    /// <summary>Above the cards (0 to 51), with the avatars.</summary>
    public const int LabelSortingOrder = 110;

    /// <summary>The warm white of the seats' lines, readable on the felt.</summary>
    public static readonly Colour LabelColour = Colour.FromBytes(255, 244, 214);

    /// <summary>
    /// Four seats round the table in playing order: the human at the bottom, seat 1 on the left,
    /// seat 2 across, seat 3 on the right, each hand along its edge in the 17.8 × 10 view.
    /// </summary>
    public static readonly Vector3[] RingHandPlaces = [new(0, -3.75f, 0), new(-7.75f, 0.2f, 0), new(0, 3.95f, 0), new(7.75f, 0.2f, 0)];

    /// <summary>Each hand's row runs along its edge; its cards' tops face the middle.</summary>
    public static readonly float[] RingHandAngles = [0, -90, 180, 90];

    /// <summary>Each seat's trick spot next to the middle, on its side.</summary>
    public static readonly Vector3[] RingTrickPlaces = [new(0, -1.05f, 0), new(-1.55f, 0.15f, 0), new(0, 1.35f, 0), new(1.55f, 0.15f, 0)];

    /// <summary>A card's width in world units: 200 pixels at 150 a unit.</summary>
    public const float CardWidth = 1.33f;

    /// <summary>A card's height in world units: 280 pixels at 150 a unit.</summary>
    public const float CardHeight = 1.87f;

    /// <summary>
    /// The widest step in the person's hand: over half of each card shows, and the hand still
    /// reads as one hand rather than cards scattered along the edge.
    /// </summary>
    public const float PersonHandMaxStep = 0.8f;

    /// <summary>
    /// Lets the person's hand spread between the given edges (world units from its anchor's
    /// middle, leftward negative), clear of the furniture beside it; the table keeps the same
    /// room on every window shape, so this holds at every size.
    /// </summary>
    public static void SpreadPersonHand(SceneObject anchor, float left, float right, float rowStep = 0) =>
        anchor.AddComponent<HandRoom>(r => r.Spread = new HandLayout.Spread(left, right, CardWidth, PersonHandMaxStep, rowStep));

    /// <summary>One anchor per seat, named after it, each turned and scaled as the seat wants.</summary>
    public static SceneObject[] Anchors(SceneObject root, string name, Vector3[] places, float[] angles, Func<int, float> scale)
    {
        var anchors = new SceneObject[places.Length];
        for (int seat = 0; seat < places.Length; seat++)
        {
            anchors[seat] = Anchor(root, name + " " + seat, places[seat], angles[seat], scale(seat));
        }
        return anchors;
    }

    public static SceneObject Anchor(SceneObject root, string name, Vector3 place, float angle, float scale)
    {
        SceneObject anchor = root.AddChild(name);
        anchor.LocalPosition = place;
        anchor.LocalRotation = SceneObject.RotationZ(angle);
        anchor.LocalScale = new Vector3(scale, scale, 1);
        return anchor;
    }

    public static WorldLabel Label(SceneObject root, string name, Vector3 place, float size, bool bold, Colour colour, int sortingOrder)
    {
        SceneObject obj = root.AddChild(name);
        obj.LocalPosition = place;
        return obj.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = size;
            l.Bold = bold;
            l.Colour = colour;
            l.SortingOrder = sortingOrder;
        });
    }
}
