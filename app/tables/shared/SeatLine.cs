using CardTable.Host;
using ismcts;

/// <summary>The label under a seat's avatar that a table's line view fills.</summary>
public interface ISeatLine
{
    void Dress(WorldLabel text, int seat);
}

/// <summary>One seat's line under its avatar: the label it fills and the seat it speaks of.</summary>
public abstract class SeatLine<TState, TGamemode> : Effect<TState, TGamemode>, ISeatLine
    where TState : State
    where TGamemode : Gamemode<TState>
{
    public WorldLabel? text;

    /// <summary>The seat the label belongs to (template value).</summary>
    public int perspective;

    public void Dress(WorldLabel text, int seat)
    {
        this.text = text;
        perspective = seat;
    }
}
