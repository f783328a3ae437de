using System.Numerics;
using CardTable.Host;

/// <summary>The world-space furniture of a table: the seats' anchors for cards, and its labels.</summary>
internal static class TableLayout
{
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
