using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;

/// <summary>
/// The German Whist table template. The human's hand runs along the bottom edge and the
/// opponent's smaller hand along the top; the two trick spots lie one above the other in the
/// middle, the stock left of them with the deal's line beneath, and each seat's pile of taken
/// tricks right of its hand. Places are in world units of the 17.8 × 10 view.
/// </summary>
public static class GermanWhistTable
{
    /// <summary>
    /// The human's seat shows no picture: its name and line sit low, left of the hand. The hand
    /// runs from the person's name, left of it, to the taken tricks' pile on its right.
    /// </summary>
    private static readonly TableSeats Seats = TableSeats.Across(
        avatars: [new(-5.6f, -3.25f, 0), new(-3.4f, 3.9f, 0)],
        personHandLeft: -4.8f, personHandRight: 4.1f);

    /// <summary>Taken tricks are a pile; only its top card shows.</summary>
    private const float PileScale = 0.5f;

    private static readonly Vector3[] TrickPlaces = [new(0.35f, -0.95f, 0), new(-0.35f, 1.2f, 0)];

    private static readonly Vector3[] PilePlaces = [new(4.6f, -3.75f, 0), new(3.0f, 3.95f, 0)];

    /// <summary>Left of the tricks, clear of both hands, where a turned-up card is easily seen.</summary>
    private static readonly Vector3 StockPlace = new(-4.2f, 0.35f, 0);

    /// <summary>Under the stock: the round, the trump and the cards left are read with it.</summary>
    private static readonly Vector3 InfoPlace = new(-4.2f, -1.5f, 0);

    /// <summary>Right of the middle where the tricks were, clear of the stock.</summary>
    private static readonly Vector2 EndPanelPlace = new(230, 0);

    private static readonly Suit[] SuitOrder = [Suit.Hearts, Suit.Diamonds, Suit.Spades, Suit.Clubs];

    public static readonly Template Template = new("German Whist table", Build);

    private static void Build(SceneObject root)
    {
        var table = new SeatedTable(root, Seats);
        SceneObject[] tricks = table.Anchors("Trick", TrickPlaces);
        SceneObject[] piles = table.Anchors("Taken tricks", PilePlaces, PileScale);
        SceneObject stock = table.Anchor("Stock", StockPlace);
        TableGamemode.Add<GermanWhistGamemode>(root, "german_whist", t =>
        {
            t.hands = table.Hands;
            t.trick = tricks;
            t.discards = piles;
            t.stock = stock;
        });

        table.AddCards<GermanWhistCard>(SuitOrder);

        table.AddSeatLines<GermanWhistScore>("Score");

        WorldLabel info = table.Label("Info", InfoPlace);
        info.FontSize = 0.32f;
        info.SceneObject.AddComponent<GermanWhistInfo>(i => i.text = info);

        table.AddCanvas(EndPanelPlace);
    }
}
