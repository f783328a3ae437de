using System.Numerics;
using CardTable.Art;
using Suit = ismcts_games.Shared.AceTen.Suit;
using CardTable.Host;
using ismcts_games.Shared.AceTen;

/// <summary>
/// The Skat table template. The world is laid out for the app's camera, 17.8 × 10 units at 16:9
/// with the table's centre at the origin: the human's hand along the bottom, the two computer
/// seats' smaller hands at the top left and right with their avatars outside them, the skat
/// between them, the three trick places in the middle and each seat's pile of won tricks beside
/// it. The left middle stays free for the scoreboard; the move buttons and the end-of-deal
/// buttons take the right middle.
/// </summary>
public static class SkatTable
{
    /// <summary>Hand anchors by seat: the human at the bottom, then clockwise the left and the right seat.</summary>
    public static readonly Vector3[] HandPositions = [new(0, -3.85f, 0), new(-4.3f, 3.7f, 0), new(4.3f, 3.7f, 0)];

    public static readonly Vector3[] TrickPositions = [new(0, -0.8f, 0), new(-1.4f, 0.35f, 0), new(1.4f, 0.35f, 0)];

    public static readonly Vector3[] PilePositions = [new(4.7f, -3.9f, 0), new(-7.6f, 0.3f, 0), new(7.6f, 0.3f, 0)];

    public const float PileScale = 0.7f;

    public static readonly Vector3 SkatPosition = new(0, 3.5f, 0);

    public const float SkatScale = 0.8f;

    public static readonly Vector3[] AvatarPositions = [new(-4.4f, -3.35f, 0), new(-7.6f, 2.7f, 0), new(7.6f, 2.7f, 0)];

    /// <summary>
    /// Every hand lies level: the computer seats' smaller hands face the human like the human's.
    /// The human's runs from its name, left of it, to the won tricks' pile on its right.
    /// </summary>
    private static readonly TableSeats Seats = new(HandPositions, [0, 0, 0], AvatarPositions, PersonHandLeft: -3.9f, PersonHandRight: 4.05f);

    /// <summary>Each seat's line lies between its hand and the middle of the table.</summary>
    public static readonly Vector3[] ScorePositions = [new(0, -2.55f, 0), new(-4.3f, 2.6f, 0), new(4.3f, 2.6f, 0)];

    public static readonly Vector3 BidPosition = new(0, 2.15f, 0);

    /// <summary>Labels lie above the cards that may pass beneath them and under the avatars' bubbles.</summary>
    public const int LabelSortingOrder = 90;

    public static readonly Template Template = new("Skat table", Build);

    private static void Build(SceneObject root)
    {
        var table = new SeatedTable(root, Seats);
        SceneObject[] tricks = table.Anchors("Trick", TrickPositions);
        SceneObject[] piles = table.Anchors("Pile", PilePositions, PileScale);
        SceneObject skat = table.Anchor("Skat", SkatPosition, SkatScale);

        TableGamemode.Add<SkatGamemode>(root, "skat", t =>
        {
            t.hands = table.Hands;
            t.tricks = tricks;
            t.discards = piles;
            t.skat = skat;
        });

        for (int seat = 0; seat < HandPositions.Length; seat++)
        {
            AvatarLook.Add(root, seat, AvatarPositions[seat]);
            WorldLabel score = Label(root, "Score " + seat, ScorePositions[seat], 0.3f, bold: true);
            int s = seat;
            score.SceneObject.AddComponent<SkatScore>(v =>
            {
                v.text = score;
                v.perspective = s;
            });
        }
        WorldLabel bid = Label(root, "Bid", BidPosition, 0.34f, bold: true);
        bid.SceneObject.AddComponent<SkatBid>(v => v.text = bid);

        foreach (Suit suit in Card.suits)
        {
            foreach (Rank rank in Card.ranks)
            {
                AddCard(root, suit, rank);
            }
        }

        SkatScoreboard.AddTo(root);
        SkatTableUi.Build(root);
    }

    private static void AddCard(SceneObject root, Suit suit, Rank rank)
    {
        CardEffectFrench image = CardLook.AddFrench(root, "Card " + new Card(rank, suit));
        SkatCard view = image.SceneObject.AddComponent<SkatCard>(c => c.Dress(image, suit, rank));
        CardTap.Bind(image.SceneObject, view.Click);
    }

    private static WorldLabel Label(SceneObject root, string name, Vector3 position, float size, bool bold) =>
        TableLayout.Label(root, name, position, size, bold, Colour.White, LabelSortingOrder);
}
