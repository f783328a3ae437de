using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;

/// <summary>
/// The Black Lady table template. Seats sit round the table in playing order: the human at the
/// bottom, seat 1 on the left, seat 2 across, seat 3 on the right. Each seat has its hand at the
/// edge, its avatar and points between the hand and the middle with its pile of won tricks beside
/// them, and its trick spot next to the middle. Places are in world units of the 17.8 × 10 view.
/// </summary>
public static class BlackLadyTable
{
    /// <summary>
    /// The human's seat shows no picture: its name and points sit low, left of the hand. The hand
    /// runs from the won tricks' pile, left of it, to the right edge of the table.
    /// </summary>
    private static readonly TableSeats Seats = TableSeats.Ring(
        avatars: [new(-5.9f, -3.25f, 0), new(-5.4f, 0.55f, 0), new(2.95f, 4.05f, 0), new(5.4f, 0.55f, 0)],
        personHandLeft: -3.8f, personHandRight: 8.3f);

    /// <summary>Won tricks are a small pile; its top card is the only one that shows.</summary>
    private const float PileScale = 0.5f;

    /// <summary>Each pile lies beside its seat's avatar, on the side of the middle, so that it reads as that player's.</summary>
    private static readonly Vector3[] PilePlaces = [new(-4.3f, -3.75f, 0), new(-4.05f, 0.55f, 0), new(4.3f, 4.05f, 0), new(4.05f, 0.55f, 0)];

    /// <summary>Between the human's hand and trick spot, where the human looks when passing.</summary>
    private static readonly Vector3 RoundPlace = new(0, -2.42f, 0);

    private static readonly Suit[] SuitOrder = [Suit.Clubs, Suit.Diamonds, Suit.Spades, Suit.Hearts];

    public static readonly Template Template = new("Black Lady table", Build);

    private static void Build(SceneObject root)
    {
        var table = new SeatedTable(root, Seats);
        SceneObject[] tricks = table.Anchors("Trick", TableLayout.RingTrickPlaces);
        SceneObject[] piles = table.Anchors("Won tricks", PilePlaces, PileScale);
        TableGamemode.Add<BlackLadyGamemode>(root, "black_lady", t =>
        {
            t.hands = table.Hands;
            t.tricks = tricks;
            t.discards = piles;
        });

        table.AddCards<BlackLadyCard>(SuitOrder);

        table.AddSeatLines<BlackLadyScore>("Points");

        WorldLabel round = table.Label("Round", RoundPlace);
        round.FontSize = 0.34f;
        round.Colour = Colour.White;
        round.SceneObject.AddComponent<BlackLadyRound>(r => r.text = round);

        // The end panel stands in the middle where the tricks were.
        table.AddCanvas(Vector2.Zero);
    }
}
