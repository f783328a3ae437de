using ismcts_games.TexasHoldEm;

namespace Games.TexasHoldEm.Tests;

/// <summary>
/// The hashed code tables on every key they are built for, rare ones included: random deals
/// seldom reach four of a kind beside three of a kind, or most hands of six cards.
/// </summary>
public sealed class CodeTableTests
{
    [Theory]
    [InlineData(true, HandScores.SevenBucketBits)]
    [InlineData(false, HandScores.FewerBucketBits)]
    public void Every_key_has_a_slot_of_its_own_holding_its_code(bool seven, int bucketBits)
    {
        (uint[] keys, uint[] codes, uint[] ways) = ScoreTables.BuildCounts(seven);
        var table = new CodeTable(keys, codes, ways, bucketBits);

        var owner = new Dictionary<nint, uint>();
        var wrong = new List<string>();
        for (int k = 0; k < keys.Length; k++)
        {
            nint slot = table.hash.Slot(keys[k]);
            if (!owner.TryAdd(slot, keys[k]) && wrong.Count < 10)
            {
                wrong.Add($"keys {owner[slot]} and {keys[k]} share slot {slot}");
            }
            if (table.Code(keys[k]) != codes[k] && wrong.Count < 10)
            {
                wrong.Add($"key {keys[k]}: {table.Code(keys[k]):X8}, built for {codes[k]:X8}");
            }
        }
        Assert.Empty(wrong);
        Assert.Equal(codes.Distinct().Count(), table.codes.Length);
    }
}
