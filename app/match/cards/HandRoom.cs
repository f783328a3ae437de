using CardTable.Host;

/// <summary>
/// On a hand's anchor: the room the hand's rows may spread over, so that a hand shows as much of
/// each card as the table has room for, instead of only the strip its neighbour leaves.
/// </summary>
public sealed class HandRoom : Component
{
    public HandLayout.Spread Spread;
}
