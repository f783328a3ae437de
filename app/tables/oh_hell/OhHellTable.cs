using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;

/// <summary>
/// The Oh Hell table template. Seats sit round the table in playing order: the human at the
/// bottom, seat 1 on the left, seat 2 across, seat 3 on the right. Each seat has its hand at the
/// edge, its avatar and bid line between the hand and the middle, its trick spot next to the
/// middle and its pile of won tricks beside its avatar. The undealt cards lie in the lower right
/// corner and the scoreboard in the upper right. Places are in world units of the 17.8 × 10 view.
/// </summary>
public static class OhHellTable
{
    /// <summary>
    /// The human's seat shows no picture: its name and bid sit low, left of the hand. The hand runs
    /// from the won tricks' pile, left of it, to the deck in the right corner.
    /// </summary>
    private static readonly TableSeats Seats = TableSeats.Ring(
        avatars: [new(-5.9f, -3.25f, 0), new(-5.4f, 0.55f, 0), new(-2.95f, 4.05f, 0), new(5.4f, 0.55f, 0)],
        personHandLeft: -3.8f, personHandRight: 6.95f);

    /// <summary>Won tricks and the undealt cards are piles; only the top card shows.</summary>
    private const float PileScale = 0.5f;

    /// <summary>Each pile lies beside its seat's avatar, on the side of the middle, so that it reads as that player's.</summary>
    private static readonly Vector3[] PilePlaces = [new(-4.3f, -3.75f, 0), new(-4.05f, 0.55f, 0), new(-4.3f, 4.05f, 0), new(4.05f, 0.55f, 0)];

    /// <summary>The lower right corner: out of the way, and clear of the shell's buttons at the top.</summary>
    private static readonly Vector3 DeckPlace = new(7.5f, -3.95f, 0);

    /// <summary>The scoreboard's upper left corner: the upper right of the table is free of hands and avatars, below the undo button.</summary>
    private static readonly Vector3 ScoreboardPlace = new(2.3f, 3.55f, 0);

    private const float ScoreboardWidth = 5.6f;

    private static readonly Vector2 BidButtonSize = new(96, 52);

    /// <summary>One bid button: a light tile with the bid in dark ink, readable on the felt.</summary>
    public static readonly Template BidButton = TableUiKit.MoveButton("Oh Hell bid", BidButtonSize, fontSize: 21, padding: 4);

    private static readonly Suit[] SuitOrder = [Suit.Hearts, Suit.Diamonds, Suit.Clubs, Suit.Spades];

    public static readonly Template Template = new("Oh Hell table", Build);

    private static void Build(SceneObject root)
    {
        var table = new SeatedTable(root, Seats);
        SceneObject[] tricks = table.Anchors("Trick", TableLayout.RingTrickPlaces);
        SceneObject[] piles = table.Anchors("Won tricks", PilePlaces, PileScale);
        SceneObject deck = table.Anchor("Deck", DeckPlace, PileScale);
        TableGamemode.Add<OhHellGamemode>(root, "oh_hell", t =>
        {
            t.hands = table.Hands;
            t.tricks = tricks;
            t.deck = deck;
            t.discards = piles;
        });

        table.AddCards<OhHellCard>(SuitOrder);

        table.AddSeatLines<OhHellScore>("Bid");

        WorldLabel board = table.Label("Scoreboard", ScoreboardPlace);
        board.FontSize = 0.28f;
        board.Anchor = TextAnchor.UpperLeft;
        board.WrapWidth = ScoreboardWidth;
        board.SceneObject.AddComponent<OhHellScoreboard>(s => s.text = board);

        // One row of bids just above the human's hand, where the trick spot still lies empty while
        // the seats bid; the end panel stands in the middle where the tricks were.
        table.AddCanvas(Vector2.Zero, BidButton, list => TableUiKit.Stack(list, "Bids", UiKit.Middle, UiKit.Middle,
            new Vector2(0, -2.05f * TableCanvas.Unit), new Vector2(0, BidButtonSize.Y), spacing: 8, vertical: false));
    }
}
