using CardTable.Host;

/// <summary>The in-game undo button: interactable exactly while the running game can take a move back.</summary>
public sealed class UndoButton : Component
{
    public GameController? controller;

    private Button? button;

    public void Undo()
    {
        if (controller?.CurrentGame is { } game)
        {
            game.Undo();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button = GetComponent<Button>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (button is not null)
        {
            button.Interactable = controller?.CurrentGame?.CanUndo == true;
        }
    }
}
