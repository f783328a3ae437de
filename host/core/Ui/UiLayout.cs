namespace CardTable.Host;

/// <summary>Runs the stack layouts (innermost first, so that fitted sizes are known to the outer ones) and keeps scroll views in range.</summary>
internal static class UiLayout
{
    public static void Run(Scene scene)
    {
        foreach (Canvas canvas in UiTraversal.SortedCanvases(scene))
        {
            Arrange(canvas.SceneObject);
        }
    }

    private static void Arrange(SceneObject obj)
    {
        foreach (SceneObject child in obj.Children)
        {
            if (child.ActiveSelf && child.GetComponent<Canvas>() is null)
            {
                Arrange(child);
            }
        }
        foreach (Component c in obj.Components)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            if (c is StackLayout layout)
            {
                layout.Arrange();
            }
            else if (c is ScrollView scroll)
            {
                scroll.Clamp();
            }
        }
    }
}
