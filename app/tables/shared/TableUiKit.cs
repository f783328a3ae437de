using System.Numerics;
using CardTable.Host;

/// <summary>The pieces the tables' move buttons are made of: light tiles lined up in stacks.</summary>
internal static class TableUiKit
{
    /// <summary>Makes the object a light button with a centred dark caption, readable on the felt.</summary>
    public static Button Tile(SceneObject obj, string caption, float fontSize, float padding)
    {
        obj.AddComponent<Image>().Colour = UiKit.Tile;
        Button button = obj.AddComponent<Button>();
        Label label = UiKit.Text(obj, "Caption", caption, fontSize, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
        label.Wrap = false;
        label.SceneObject.Rect().Stretch(padding, 0, padding, 0);
        return button;
    }

    /// <summary>One move button: a tile of its own size that the move list captions with the move's name.</summary>
    public static Template MoveButton(string name, Vector2 size, float fontSize, float padding) => new(name, root =>
    {
        Tile(root, "", fontSize, padding);
        root.Rect().SizeDelta = size;
        AppServices.ClickSound(root);
    });

    /// <summary>A stack of entries placed on its parent that grows with what it holds.</summary>
    public static SceneObject Stack(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, float spacing, bool vertical = true)
    {
        SceneObject stack = parent.AddChild(name);
        stack.Place(anchor, pivot, position, size);
        stack.AddComponent<StackLayout>(s =>
        {
            s.Vertical = vertical;
            s.Spacing = spacing;
            s.FitContent = true;
        });
        return stack;
    }

    /// <summary>The human's move buttons, made from the template in the container built on the list's full-screen layer.</summary>
    public static void AddMoveList(SceneObject canvas, Template button, Func<SceneObject, SceneObject> container)
    {
        SceneObject list = canvas.AddChild("Moves");
        list.Rect().Stretch();
        SceneObject buttons = container(list);
        list.AddComponent<MoveList>(m =>
        {
            m.buttonTemplate = button;
            m.buttonContainer = buttons;
        });
    }
}
