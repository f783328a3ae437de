using CardTable.Host;
using ismcts;

namespace App.Tests.Tables;

/// <summary>
/// The person's hand uses the width the table has: on every table more of each card shows than
/// the strip of a tight fan, the cards never so far apart that the hand looks scattered, and the
/// whole hand on the table. The table keeps its own shape on every window, so this holds at any size.
/// </summary>
public sealed class PersonHandSpreadTests
{
    /// <summary>Half the width of the table the window always shows: 17.8 units.</summary>
    private const float TableHalfWidth = 8.9f;

    /// <summary>More than the 0.45 units of a card that a tight fan leaves showing.</summary>
    private const float LeastStep = 0.55f;

    public static TheoryData<string, int> Tables => new()
    {
        { "Skat table", 3 },
        { "French Tarot table", 5 },
        { "Call-Ace Whist table", 7 },
        { "Black Lady table", 11 },
        { "Oh Hell table", 13 },
        { "German Whist table", 17 },
        { "Nuuk Rummy table", 19 },
        { "Texas Hold'Em table", 23 },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_persons_hand_spreads_over_the_table(string tableName, int seed)
    {
        using var host = new HeadlessHost();
        Template template = TableDeals.Template(tableName);
        State deal = TableDeals.Dealt(template, seed);
        List<(Effect View, CardEffectBase Card)> views = TableDeals.Show(host, template, deal, out _);
        CardEffectBase[] hand = views.Select(v => v.Card).Where(c => c.InHand && c.SceneObject.Parent?.Name == "Hand 0").ToArray();
        Assert.True(hand.Length >= 2, $"{tableName}: the person holds {hand.Length} cards at the deal's start");
        Assert.All(hand, c => Assert.True(c.Shown, $"{tableName}: a card of the person's own hand lies face down"));

        // Rows by height, each read from left to right.
        var rows = hand.GroupBy(c => MathF.Round(c.TargetPosition.Y, 2)).OrderByDescending(g => g.Key)
            .Select(g => g.Select(c => c.TargetPosition.X).Order().ToArray()).ToArray();
        foreach (float[] row in rows.Where(r => r.Length > 1))
        {
            float[] steps = row.Zip(row.Skip(1), (a, b) => b - a).ToArray();
            Assert.True(steps.Min() >= LeastStep, $"{tableName}: only {steps.Min():0.00} of a card shows in a row of {row.Length}");
            Assert.True(steps.Max() <= TableLayout.PersonHandMaxStep + 1e-4f, $"{tableName}: the cards stand {steps.Max():0.00} apart");
            Assert.True(row[0] - TableLayout.CardWidth / 2 >= -TableHalfWidth && row[^1] + TableLayout.CardWidth / 2 <= TableHalfWidth,
                $"{tableName}: the hand runs off the table, from {row[0]:0.00} to {row[^1]:0.00}");
        }
        // A second row stands far enough below the first that more than its corner indices show.
        if (rows.Length > 1)
        {
            float gap = hand.Max(c => c.TargetPosition.Y) - hand.Min(c => c.TargetPosition.Y);
            Assert.True(gap >= 0.85f, $"{tableName}: the upper row shows only {gap:0.00} of its cards");
        }
    }
}
