/*
 * Turns the scene into calls on a draw target, back to front. Draw keeps the target in a field
 * while the frame is drawn, because the UI walk calls back into Enter and Exit, which are handed
 * no target. World drawables are gathered from the object tree, sorted and drawn first, so the UI
 * covers them.
 */
namespace CardTable.Host;

/// <summary>Draws one frame: the background, the world in sorting order under the camera, then the canvases.</summary>
internal sealed class FrameDrawer(Scene scene) : IUiVisitor
{
    private readonly List<(IWorldDrawable Drawable, int Index)> world = [];
    private IDrawTarget? target;

    public void Draw(IDrawTarget drawTarget)
    {
        target = drawTarget;
        Camera? camera = scene.MainCamera;
        target.Clear(camera?.Background ?? Colour.Black);
        // Without a camera the frame is cleared to black and only the UI is drawn.
        if (camera is not null)
        {
            DrawWorld(camera);
        }
        UiLayout.Run(scene);
        UiTraversal.Walk(scene, this);
        target = null;
    }

    void IUiVisitor.Enter(in UiNode node)
    {
        foreach (Component c in node.Object.Components)
        {
            if (c is IUiDrawable drawable && c.IsActiveAndEnabled)
            {
                drawable.DrawUi(target!, node, scene.TextMeasurer);
            }
        }
        // Pushed after the node's own drawables, so its rectangle limits only what is drawn from
        // here to the pop in Exit.
        if (node.ClipsChildren)
        {
            target!.PushClip(node.Screen);
        }
    }

    void IUiVisitor.Exit(in UiNode node)
    {
        foreach (Component c in node.Object.Components)
        {
            if (c is IUiDrawableOver drawable && c.IsActiveAndEnabled)
            {
                drawable.DrawOver(target!, node, scene.TextMeasurer);
            }
        }
        if (node.ClipsChildren)
        {
            target!.PopClip();
        }
    }

    private void DrawWorld(Camera camera)
    {
        world.Clear();
        foreach (SceneObject root in scene.Roots)
        {
            Collect(root);
        }
        // List.Sort is not stable, so the collection index settles ties: orders 5, 0, 5 at indexes
        // 0, 1, 2 draw as 1, 0, 2.
        world.Sort((a, b) => a.Drawable.SortingOrder != b.Drawable.SortingOrder
            ? a.Drawable.SortingOrder.CompareTo(b.Drawable.SortingOrder)
            : a.Index.CompareTo(b.Index));
        foreach ((IWorldDrawable drawable, _) in world)
        {
            drawable.Draw(target!, camera, scene.TextMeasurer);
        }
        world.Clear();
    }

    private void Collect(SceneObject obj)
    {
        // Returning here leaves out the whole subtree, not just this object.
        if (!obj.ActiveSelf)
        {
            return;
        }
        foreach (Component c in obj.Components)
        {
            if (c is IWorldDrawable drawable && c.IsActiveAndEnabled)
            {
                world.Add((drawable, world.Count));
            }
        }
        foreach (SceneObject child in obj.Children)
        {
            Collect(child);
        }
    }
}
