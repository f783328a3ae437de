namespace ismcts_games.Shared.Hands;

/// <summary>A card that names its suit as a small number, whatever its family.</summary>
public interface ISuitedCard
{
    int SuitIndex { get; }
}

/// <summary>Groups a hand's slots by the suits of a card array; a slot past its end is in group 0.</summary>
public readonly struct SuitGroups<TCard>(TCard[] cards) : ISlotGroups where TCard : struct, ISuitedCard
{
    public int GroupOf(int slot) => (uint)slot < (uint)cards.Length ? cards[slot].SuitIndex : 0;
}
