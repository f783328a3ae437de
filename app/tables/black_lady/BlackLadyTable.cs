using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;
using GameIcons = CardTable.Art.GameIcons;

/// <summary>
/// The Black Lady table template. Seats sit round the table in playing order: the human at the
/// bottom, seat 1 on the left, seat 2 across, seat 3 on the right. Each seat has its hand at the
/// edge, its avatar and points between the hand and the middle with its pile of won tricks beside
/// them, and its trick spot next to the middle. Places are in world units of the 17.8 × 10 view.
/// </summary>
public static partial class BlackLadyTable
{
    /// <summary>Opponents' hands are smaller: only their backs show.</summary>
    private const float OpponentHandScale = TableLayout.OpponentHandScale;

    /// <summary>Won tricks are a small pile; its top card is the only one that shows.</summary>
    private const float PileScale = 0.5f;

    private const float LabelSize = TableLayout.LabelSize;

    /// <summary>Above the cards (0 to 51), with the avatars.</summary>
    private const int LabelSortingOrder = TableLayout.LabelSortingOrder;

    private static readonly Colour ScoreColour = TableLayout.LabelColour;

    private static readonly Vector3[] HandPlaces = TableLayout.RingHandPlaces;

    /// <summary>Each hand's row runs along its edge; its cards' tops face the middle.</summary>
    private static readonly float[] HandAngles = TableLayout.RingHandAngles;

    private static readonly Vector3[] TrickPlaces = TableLayout.RingTrickPlaces;

    /// <summary>Each pile lies beside its seat's avatar, on the side of the middle, so that it reads as that player's.</summary>
    private static readonly Vector3[] PilePlaces = [new(-4.3f, -3.75f, 0), new(-4.05f, 0.55f, 0), new(4.3f, 4.05f, 0), new(4.05f, 0.55f, 0)];

    /// <summary>The human's seat shows no picture: its name and points sit low, left of the hand.</summary>
    private static readonly Vector3[] AvatarPlaces = [new(-5.9f, -3.25f, 0), new(-5.4f, 0.55f, 0), new(2.95f, 4.05f, 0), new(5.4f, 0.55f, 0)];

    /// <summary>The points sit under the avatar's name.</summary>
    private static readonly Vector3 ScoreOffset = new(0, -1.3f, 0);

    /// <summary>Between the human's hand and trick spot, where the human looks when passing.</summary>
    private static readonly Vector3 RoundPlace = new(0, -2.42f, 0);

    private static readonly Lazy<string> rules = new(() => TextAsset.Read(typeof(BlackLadyTable).Assembly, "tables/black_lady/rules.txt"));

    /// <summary>The rules text: one tutorial per line, its title before the first colon.</summary>
    public static string Rules => rules.Value;

    public static readonly Template Template = new("Black Lady table", Build);

    private static void Build(SceneObject root)
    {
        SceneObject[] hands = TableLayout.Anchors(root, "Hand", HandPlaces, HandAngles, seat => seat == 0 ? 1 : OpponentHandScale);
        // From the won tricks' pile, left of the hand, to the right edge of the table.
        TableLayout.SpreadPersonHand(hands[0], -3.8f, 8.3f);
        SceneObject[] tricks = TableLayout.Anchors(root, "Trick", TrickPlaces, [0, 0, 0, 0], _ => 1);
        SceneObject[] piles = TableLayout.Anchors(root, "Won tricks", PilePlaces, [0, 0, 0, 0], _ => PileScale);
        root.AddComponent<BlackLadyGamemode>(t =>
        {
            t.icon = GameIcons.Get("black_lady");
            t.rules = Rules;
            t.hands = hands;
            t.tricks = tricks;
            t.discards = piles;
        });

        foreach (Suit suit in new[] { Suit.Clubs, Suit.Diamonds, Suit.Spades, Suit.Hearts })
        {
            foreach (Rank rank in Enum.GetValues<Rank>().Where(r => r != Rank.None))
            {
                AddCard(root, new Card(rank, suit));
            }
        }

        for (int seat = 0; seat < AvatarPlaces.Length; seat++)
        {
            AvatarLook.Add(root, seat, AvatarPlaces[seat]);
            int scoreSeat = seat;
            WorldLabel points = Label(root, "Points " + seat, AvatarPlaces[seat] + ScoreOffset, bold: false);
            points.SceneObject.AddComponent<BlackLadyScore>(s =>
            {
                s.perspective = scoreSeat;
                s.text = points;
            });
        }

        WorldLabel round = Label(root, "Round", RoundPlace, bold: true);
        round.FontSize = 0.34f;
        round.Colour = Colour.White;
        round.SceneObject.AddComponent<BlackLadyRound>(r => r.text = round);

        AddCanvas(root);
    }

    private static void AddCard(SceneObject root, Card card)
    {
        CardEffectFrench image = CardLook.AddFrench(root, "Card " + card);
        BlackLadyCard view = image.SceneObject.AddComponent<BlackLadyCard>(c =>
        {
            c.cardBase = image.cardBase;
            c.cardImage = image;
            c.suit = card.suit;
            c.rank = card.rank;
        });
        CardTap.Bind(image.SceneObject, view.Click);
    }

    private static WorldLabel Label(SceneObject root, string name, Vector3 place, bool bold) =>
        TableLayout.Label(root, name, place, LabelSize, bold, ScoreColour, LabelSortingOrder);
}
