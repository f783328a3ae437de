using System.Numerics;
using CardTable.Host;

/// <summary>
/// The frame every dialog shares: a full-screen object carrying the <see cref="Modal"/>, a dark
/// backdrop that closes the dialog when tapped, and the paper card that slides, with its close button.
/// </summary>
internal readonly record struct DialogFrame(SceneObject Root, Modal Modal, SceneObject Card)
{
    public static DialogFrame Build(SceneObject canvas, string name, Vector2 size)
    {
        SceneObject root = canvas.AddChild(name);
        root.Rect().Stretch();
        SceneObject backdrop = UiKit.Box(root, "Backdrop", UiKit.Backdrop);
        backdrop.Rect().Stretch();
        Image background = backdrop.GetComponent<Image>()!;
        background.Enabled = false;
        SceneObject card = UiKit.Panel(root, "Card", size);
        Modal modal = root.AddComponent<Modal>();
        modal.background = background;
        modal.card = card.Rect();
        backdrop.AddComponent<Button>().Clicked += () => modal.Hide(true);
        UiKit.Button(card, "Close", "X", UiKit.Quiet, () => modal.Hide(true), 28)
            .SceneObject.Place(UiKit.TopRight, UiKit.TopRight, new Vector2(-14, -14), new Vector2(52, 52));
        return new DialogFrame(root, modal, card);
    }
}
