/*
 * Answers what lies under a screen point, trying the user interface first and the world only when
 * nothing there is hit. HitTest passes itself to UiTraversal.Walk, whose calls to Enter overwrite
 * hit, so the last match visited wins. Resolve then climbs from that component to find what takes
 * the tap or the scrolling. The point and hit fields carry state between these steps, so one
 * instance runs one test at a time.
 */
using System.Numerics;

namespace CardTable.Host;

/// <summary>
/// Finds the topmost thing under a screen point: the last-drawn user-interface raycast target whose
/// rectangle (within its clipping) contains it, else the world tap area drawn on top there.
/// </summary>
internal sealed class HitTester : IUiVisitor
{
    private Vector2 point;
    private Component? hit;

    public PointerHit HitTest(Scene scene, Vector2 screenPoint)
    {
        point = screenPoint;
        hit = null;
        UiTraversal.Walk(scene, this);
        if (hit is not null)
        {
            return Resolve(hit);
        }
        return new PointerHit(null, null, null, WorldHit(scene, screenPoint));
    }

    void IUiVisitor.Enter(in UiNode node)
    {
        if (!node.Screen.Contains(point) || (node.Clip is { } clip && !clip.Contains(point)))
        {
            return;
        }
        foreach (Component c in node.Object.Components)
        {
            if (c is IRaycastable { RaycastTarget: true } && c.IsActiveAndEnabled)
            {
                // No early exit here, because a later component or node must replace this one.
                hit = c;
            }
        }
    }

    void IUiVisitor.Exit(in UiNode node)
    {
    }

    private static PointerHit Resolve(Component graphic)
    {
        Component? handler = null;
        ScrollView? scroller = null;
        for (SceneObject? o = graphic.SceneObject; o is not null; o = o.Parent)
        {
            foreach (Component c in o.Components)
            {
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }
                // The "or" belongs to the pattern, so the null test guards both types and the
                // innermost match is kept.
                if (handler is null && c is Button or InputField)
                {
                    handler = c;
                }
                if (scroller is null && c is ScrollView s)
                {
                    scroller = s;
                }
            }
            // Tested after the components, so a handler on the canvas's own object still counts
            // but none beyond it.
            if (o.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return new PointerHit(graphic, handler, scroller, null);
    }

    private static TapArea? WorldHit(Scene scene, Vector2 screenPoint)
    {
        if (scene.MainCamera is not { } camera)
        {
            return null;
        }
        Vector3 world = camera.ScreenToWorld(screenPoint);
        TapArea? best = null;
        foreach (TapArea area in scene.FindComponents<TapArea>())
        {
            // Later areas of equal order are drawn later, so they win ties.
            if (area.IsActiveAndEnabled && area.Contains(world) && (best is null || area.SortingOrder >= best.SortingOrder))
            {
                best = area;
            }
        }
        return best;
    }
}
