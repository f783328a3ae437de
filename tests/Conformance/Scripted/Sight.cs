using ismcts;

namespace Conformance;

/// <summary>What a seat knows of a scripted deal, as a real deal would have shown it.</summary>
public static class Sight
{
    /// <summary>A set over the deal's cards that has seen the cards in the given slots and nothing else.</summary>
    public static InformationSet<TCard> Seeing<TCard>(TCard[] cards, IEnumerable<int> slots, int? size = null)
        where TCard : struct, IEquatable<TCard>
    {
        var set = new InformationSet<TCard>(size ?? cards.Length, cards);
        foreach (int slot in slots)
        {
            set.Observe(slot, cards[slot]);
        }
        return set;
    }
}
