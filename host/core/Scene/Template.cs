namespace CardTable.Host;

/// <summary>
/// A recipe for an object tree, written as code. <see cref="Scene.Instantiate(Template, SceneObject?)"/>
/// runs the recipe on a fresh detached root and then wakes the whole tree at once, so every component's
/// values are set before any creation hook runs. <see cref="Prototype"/> is one copy that never wakes,
/// for reading what a template is (a table's name or icon) without creating it.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;
    private SceneObject? prototype;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>A dormant copy, built on first use and kept: its hooks never run.</summary>
    public SceneObject Prototype => prototype ??= Build();

    /// <summary>A new detached tree; nothing runs until it is added to a scene.</summary>
    public SceneObject Build()
    {
        var root = new SceneObject(Name);
        build(root);
        return root;
    }

    public override string ToString() => Name;
}
