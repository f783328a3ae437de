using System.Numerics;
using CardTable.Host;

public partial class CardEffectBase
{
    /// <summary>The room this card claims in its hand: face-up cards show their index and take more.</summary>
    public HandLayout.Room Room => Shown ? new HandLayout.Room(indexWidth, indexHeight) : new HandLayout.Room(hiddenIndexWidth, hiddenIndexHeight);

    /// <summary>
    /// Lays out the hand this card is in, after taking the card out of it when it leaves. Only the
    /// cards of active objects count; equal sort keys keep the anchor's child order.
    /// </summary>
    private void UpdateHand(bool leave, int rowMax, Gamemode.Animate animate)
    {
        if (!inHand)
        {
            return;
        }
        SceneObject? hand = SceneObject.Parent;
        if (leave)
        {
            SceneObject.SetParent(TableNode, keepWorldTransform: true);
            inHand = false;
        }
        if (hand is null)
        {
            return;
        }

        // A stable sort: equal keys keep the child order.
        CardEffectBase[] sorted = hand.GetComponentsInChildren<CardEffectBase>().OrderBy(c => c.handSort).ToArray();
        var rooms = new HandLayout.Room[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            rooms[i] = sorted[i].Room;
        }
        Vector3 scale = hand.LossyScale;
        HandLayout.Slot[] slots = HandLayout.Compute(rooms, rowMax, hand.Position, hand.Right, hand.Down, new Vector2(scale.X, scale.Y), hand.GetComponent<HandRoom>()?.Spread);
        for (int i = 0; i < sorted.Length; i++)
        {
            CardEffectBase card = sorted[i];
            if (card.spriteRenderer is not null)
            {
                card.spriteRenderer.SortingOrder = slots[i].SortingOrder;
            }
            card.TargetPosition = slots[i].Position;
            if (animate == Gamemode.Animate.DontAnimate)
            {
                card.Lerp(1);
            }
        }
        if (animate == Gamemode.Animate.Animate)
        {
            _ = new RenderObject(true, 1, 0);
        }
    }
}
