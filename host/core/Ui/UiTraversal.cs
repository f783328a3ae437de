namespace CardTable.Host;

/// <summary>One user-interface element as it stands this frame.</summary>
internal readonly record struct UiNode(SceneObject Object, Affine2 ToScreen, Rect Local, Rect Screen, Rect? Clip, bool ClipsChildren);

internal interface IUiVisitor
{
    void Enter(in UiNode node);

    void Exit(in UiNode node);
}

/// <summary>Something that draws itself in the user interface.</summary>
internal interface IUiDrawable
{
    void DrawUi(IDrawTarget target, in UiNode node, ITextMeasurer measurer);
}

/// <summary>Something drawn over its element's children (still within the element's own clipping).</summary>
internal interface IUiDrawableOver
{
    void DrawOver(IDrawTarget target, in UiNode node, ITextMeasurer measurer);
}

/// <summary>Something the pointer can hit; a hit stops at the topmost one.</summary>
internal interface IRaycastable
{
    bool RaycastTarget { get; }
}

/// <summary>
/// Walks the user interface in drawing order: canvases by sort order, each tree parents before
/// children in child order. Elements under a scroll view or text field are clipped to it.
/// </summary>
internal static class UiTraversal
{
    public static void Walk(Scene scene, IUiVisitor visitor)
    {
        foreach (Canvas canvas in SortedCanvases(scene))
        {
            Visit(canvas.SceneObject, Affine2.Scale(canvas.ScaleFactor), canvas.UnitRect, null, isRoot: true, visitor);
        }
    }

    public static List<Canvas> SortedCanvases(Scene scene)
    {
        List<Canvas> canvases = scene.FindComponents<Canvas>();
        canvases.RemoveAll(c => !c.IsActiveAndEnabled);
        // List.Sort is not stable; the index keeps scene order among equal sort orders.
        var keyed = canvases.Select((c, i) => (c, i)).OrderBy(p => p.c.SortOrder).ThenBy(p => p.i);
        return keyed.Select(p => p.c).ToList();
    }

    private static void Visit(SceneObject obj, Affine2 map, Rect local, Rect? clip, bool isRoot, IUiVisitor visitor)
    {
        Affine2 ownMap = map;
        Rect ownLocal = local;
        if (!isRoot)
        {
            UiGeometry.Child(obj, map, local, out ownMap, out ownLocal);
        }
        Rect screen = ownMap.Apply(ownLocal);
        bool clips = ClipsChildren(obj);
        var node = new UiNode(obj, ownMap, ownLocal, screen, clip, clips);
        visitor.Enter(node);
        Rect? childClip = clips ? (clip?.Intersect(screen) ?? screen) : clip;
        foreach (SceneObject child in obj.Children)
        {
            if (child.ActiveSelf && child.GetComponent<Canvas>() is null)
            {
                Visit(child, ownMap, ownLocal, childClip, isRoot: false, visitor);
            }
        }
        visitor.Exit(node);
    }

    private static bool ClipsChildren(SceneObject obj)
    {
        foreach (Component c in obj.Components)
        {
            if (c is ScrollView or InputField && c.Enabled && !c.IsDestroyed)
            {
                return true;
            }
        }
        return false;
    }
}
