using CardTable.Host;

/// <summary>Switches off, at start-up, parts of a template that only help while building it (guides, markers).</summary>
public sealed class DisableComponent : Component
{
    public Component? behaviour;

    /// <summary>Any drawing component: a sprite, an image or a label.</summary>
    public Component? renderer;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (behaviour is not null)
        {
            behaviour.Enabled = false;
        }
        if (renderer is not null)
        {
            renderer.Enabled = false;
        }
    }
}
