using System.Numerics;

namespace CardTable.Host;

/// <summary>Works out where user-interface elements are, walking up to their canvas.</summary>
internal static class UiGeometry
{
    /// <summary>
    /// The element's rectangle in its parent's units and the map from those units to screen pixels
    /// (its own scale included, so that the map also serves its children). False outside any canvas.
    /// </summary>
    public static bool TryGetSpace(SceneObject obj, out Affine2 toScreen, out Rect local)
    {
        if (obj.GetComponent<Canvas>() is { } canvas)
        {
            toScreen = Affine2.Scale(canvas.ScaleFactor);
            local = canvas.UnitRect;
            return true;
        }
        if (obj.Parent is null || !TryGetSpace(obj.Parent, out Affine2 parentMap, out Rect parentRect))
        {
            toScreen = Affine2.Identity;
            local = default;
            return false;
        }
        Child(obj, parentMap, parentRect, out toScreen, out local);
        return true;
    }

    /// <summary>One step down the tree: the child's rectangle and map from its parent's.</summary>
    public static void Child(SceneObject obj, Affine2 parentMap, Rect parentRect, out Affine2 toScreen, out Rect local)
    {
        UiRect? rect = obj.GetComponent<UiRect>();
        local = rect?.Within(parentRect) ?? parentRect;
        Vector3 scale = obj.LocalScale;
        if (scale.X == 1 && scale.Y == 1)
        {
            toScreen = parentMap;
            return;
        }
        Vector2 pivot = rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        Vector2 pivotPoint = local.Min + local.Size * pivot;
        toScreen = parentMap.After(Affine2.ScaleAbout(pivotPoint, scale.X, scale.Y));
    }
}
