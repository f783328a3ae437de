using ismcts;

namespace Conformance.Toy;

/// <summary>Plays the card in one slot; one shared object per slot so identifiers are built once.</summary>
public sealed class PlaySlot(int slot, ToyCard card) : Move
{
    public int Slot { get; } = slot;

    public ToyCard Card { get; } = card;

    protected override string GetMoveID() => $"play_{Card}";

    public override string PrivateNamePrior => $"Play {Card}";
}
