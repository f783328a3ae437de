using System.Numerics;
using CardTable.Host;

namespace App.Tests.Tables;

/// <summary>A tutorial speaks of what lies on the table: its card must not hide the middle of the table while it is read.</summary>
public sealed class TutorialPlacementTests
{
    /// <summary>Screen pixels to a world unit at 1280 × 720.</summary>
    private const float Unit = 72;

    private static readonly Vector2 CardSize = new(1.33f, 1.87f);

    /// <summary>Where the cards a tutorial speaks of lie: the tricks, the board, the exchange, the stock and the rummy's middle piles.</summary>
    private static readonly string[] MiddleSpots = ["Trick ", "Board ", "Exchange", "Stock"];

    public static TheoryData<string> Tables => new(TableList.Templates.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_tutorial_card_leaves_the_tricks_in_view(string tableName)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        PowerPrefs.NewTempPrefStore();
        Gamemode table = host.Scene.Instantiate(TableDeals.Template(tableName)).GetComponent<Gamemode>()!;
        TutorialDialogue tutorial = table.GetComponentInChildren<TutorialDialogue>(includeInactive: true)!;
        tutorial.dialogue!.SetActive(true);
        host.Step();
        Rect card = tutorial.title!.SceneObject.Parent!.Rect().ScreenRect!.Value;

        // The rummy's middle is its stock and the joker spot beside it.
        SceneObject[] spots = table.SceneObject.Children.Where(c => MiddleSpots.Any(n => c.Name.StartsWith(n, StringComparison.Ordinal))
            || (table is NuukRummyGamemode && c.Name is "Deck" or "Joker")).ToArray();
        Assert.NotEmpty(spots);
        foreach (SceneObject spot in spots)
        {
            // A card on the spot, in screen pixels from the bottom left.
            Vector2 size = CardSize * new Vector2(spot.LossyScale.X, spot.LossyScale.Y) * Unit;
            Vector2 centre = new Vector2(spot.Position.X, spot.Position.Y) * Unit + new Vector2(640, 360);
            var trick = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
            Rect both = card.Intersect(trick);
            Assert.True(both.Width <= 0 || both.Height <= 0, $"{tableName}: the tutorial card {card} hides the card on \"{spot.Name}\" at {trick}");
        }
    }
}
