using System.Globalization;
using ismcts_games.Shared.French;

namespace ismcts_games.NuukRummy;

/// <summary>How many cards of each rank a hand holds: a three-bit count per rank in one word.</summary>
public struct GroupSet
{
    public ulong groups;

    public void Add(int amount, Rank rank)
    {
        // A negative amount subtracts: the sign is kept when widening.
        groups = unchecked(groups + ((ulong)(long)amount << Shift(rank)));
    }

    public static GroupSet Add(GroupSet set, int amount, Rank rank)
    {
        set.Add(amount, rank);
        return set;
    }

    public readonly int Get(Rank rank) => (int)((groups >> Shift(rank)) & 7);

    private static int Shift(Rank rank) => (3 * (int)rank) & 63;

    /// <summary>"Nine: 3, King: 1": each rank held, by enumeration name, with its count.</summary>
    public override readonly string ToString()
    {
        var parts = new List<string>();
        for (int r = 1; r <= 13; r++)
        {
            int count = Get((Rank)r);
            if (count > 0)
            {
                parts.Add(((Rank)r).ToString() + ": " + count.ToString(CultureInfo.InvariantCulture));
            }
        }
        return string.Join(", ", parts);
    }
}
