/*
 * Describes one bonus by kind, side, value and whether it was achieved. Being a struct, it is
 * copied on assignment, so changing a copy leaves the first as it was.
 */
using ismcts;

namespace ismcts_games.Konigrufen;

/// <summary>A bonus that can be announced and achieved besides the contract. Not implemented yet.</summary>
public struct Bonus
{
    public enum Side
    {
        /// <summary>
        /// Zero, so a default Bonus belongs to neither side.
        /// </summary>
        None = 0,
        Declarer = 1,
        Opponents = 2,
    }

    public enum Type
    {
        /// <summary>
        /// Zero is a real kind here, so a default Bonus reads as Trull.
        /// </summary>
        Trull = 0,
        FourKings = 1,
        Konigfang = 2,
        Mondfang = 3,
        Skusfang = 4,
        BirdOne = 5,
        BirdTwo = 6,
        BirdThree = 7,
        BirdFour = 8,
        KingUltimo = 9,
        Valat = 10,
    }

    public Side side;
    public bool achieved;
    public Type type;
    public int bonus;
    public int announces;
    public bool isBird;

    public Bonus(Type type) => throw new NotImplementedException();

    public readonly void CheckAchieve(Konigrufen state, Move move)
    {
    }

    public readonly void Announce()
    {
    }
}
