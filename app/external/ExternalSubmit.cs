using CardTable.Host;

/// <summary>The free-text field: answers every question that no other widget claims, the seat names among them.</summary>
public sealed class ExternalSubmit : Component, ExternalController.IExternalInput
{
    public InputField? input;

    private RenderObject? ro;

    public int Priority => 0;

    public SceneObject sceneObject => SceneObject;

    public ExternalController? Controller { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ro = new RenderObject(false, 999, 0);
    }

    // Typing shows at once while the field is up.
    protected override void OnActivate()
    {
        base.OnActivate();
        ro?.Enable();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        ro?.Disable();
    }

    public void TryWrite(string message, string id, object[] data)
    {
    }

    public bool MatchesRead(string id) => true;

    public void TryRead(string id, object[] data) => input?.Focus();

    public void Submit()
    {
        if (input is null)
        {
            return;
        }
        Controller?.Submit(input.Text);
        input.Text = string.Empty;
    }
}
