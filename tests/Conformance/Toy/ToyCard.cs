namespace Conformance.Toy;

/// <summary>A card of the toy game: value 1 to 12, suit (value - 1) % 3; 0 is the empty card.</summary>
public readonly record struct ToyCard(int Value)
{
    public int Suit => (Value - 1) % 3;

    public int Rank => (Value - 1) / 3;

    public override string ToString() => Value == 0 ? "-" : $"{"abc"[Suit]}{Rank}";
}
