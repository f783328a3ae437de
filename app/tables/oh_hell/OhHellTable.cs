using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;
using GameIcons = CardTable.Art.GameIcons;

/// <summary>
/// The Oh Hell table template. Seats sit round the table in playing order: the human at the
/// bottom, seat 1 on the left, seat 2 across, seat 3 on the right. Each seat has its hand at the
/// edge, its avatar and bid line between the hand and the middle, its trick spot next to the
/// middle and its pile of won tricks beside its avatar. The undealt cards lie in the lower right
/// corner and the scoreboard in the upper right. Places are in world units of the 17.8 × 10 view.
/// </summary>
public static partial class OhHellTable
{
    /// <summary>Opponents' hands are smaller: as a rule only their backs show.</summary>
    private const float OpponentHandScale = TableLayout.OpponentHandScale;

    /// <summary>Won tricks and the undealt cards are piles; only the top card shows.</summary>
    private const float PileScale = 0.5f;

    private const float LabelSize = TableLayout.LabelSize;

    /// <summary>Above the cards (0 to 51), with the avatars.</summary>
    private const int LabelSortingOrder = TableLayout.LabelSortingOrder;

    private static readonly Colour LabelColour = TableLayout.LabelColour;

    private static readonly Vector3[] HandPlaces = TableLayout.RingHandPlaces;

    /// <summary>Each hand's row runs along its edge; its cards' tops face the middle.</summary>
    private static readonly float[] HandAngles = TableLayout.RingHandAngles;

    private static readonly Vector3[] TrickPlaces = TableLayout.RingTrickPlaces;

    /// <summary>Each pile lies beside its seat's avatar, on the side of the middle, so that it reads as that player's.</summary>
    private static readonly Vector3[] PilePlaces = [new(-4.3f, -3.75f, 0), new(-4.05f, 0.55f, 0), new(-4.3f, 4.05f, 0), new(4.05f, 0.55f, 0)];

    /// <summary>The human's seat shows no picture: its name and bid sit low, left of the hand.</summary>
    private static readonly Vector3[] AvatarPlaces = [new(-5.9f, -3.25f, 0), new(-5.4f, 0.55f, 0), new(-2.95f, 4.05f, 0), new(5.4f, 0.55f, 0)];

    /// <summary>The bid line sits under the avatar's name.</summary>
    private static readonly Vector3 ScoreOffset = new(0, -1.3f, 0);

    /// <summary>The lower right corner: out of the way, and clear of the shell's buttons at the top.</summary>
    private static readonly Vector3 DeckPlace = new(7.5f, -3.95f, 0);

    /// <summary>The scoreboard's upper left corner: the upper right of the table is free of hands and avatars, below the undo button.</summary>
    private static readonly Vector3 ScoreboardPlace = new(2.3f, 3.55f, 0);

    private const float ScoreboardWidth = 5.6f;

    private static readonly Lazy<string> rules = new(() => TextAsset.Read(typeof(OhHellTable).Assembly, "tables/oh_hell/rules.txt"));

    /// <summary>The rules text: one tutorial per line, its title before the first colon.</summary>
    public static string Rules => rules.Value;

    public static readonly Template Template = new("Oh Hell table", Build);

    private static void Build(SceneObject root)
    {
        SceneObject[] hands = TableLayout.Anchors(root, "Hand", HandPlaces, HandAngles, seat => seat == 0 ? 1 : OpponentHandScale);
        // From the won tricks' pile, left of the hand, to the deck in the right corner.
        TableLayout.SpreadPersonHand(hands[0], -3.8f, 6.95f);
        SceneObject[] tricks = TableLayout.Anchors(root, "Trick", TrickPlaces, [0, 0, 0, 0], _ => 1);
        SceneObject[] piles = TableLayout.Anchors(root, "Won tricks", PilePlaces, [0, 0, 0, 0], _ => PileScale);
        SceneObject deck = root.AddChild("Deck");
        deck.LocalPosition = DeckPlace;
        deck.LocalScale = new Vector3(PileScale, PileScale, 1);
        root.AddComponent<OhHellGamemode>(t =>
        {
            t.icon = GameIcons.Get("oh_hell");
            t.rules = Rules;
            t.hands = hands;
            t.tricks = tricks;
            t.deck = deck;
            t.discards = piles;
        });

        foreach (Suit suit in new[] { Suit.Hearts, Suit.Diamonds, Suit.Clubs, Suit.Spades })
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
            WorldLabel bid = Label(root, "Bid " + seat, AvatarPlaces[seat] + ScoreOffset, bold: false);
            bid.SceneObject.AddComponent<OhHellScore>(s =>
            {
                s.perspective = scoreSeat;
                s.text = bid;
            });
        }

        WorldLabel board = Label(root, "Scoreboard", ScoreboardPlace, bold: true);
        board.FontSize = 0.28f;
        board.Anchor = TextAnchor.UpperLeft;
        board.WrapWidth = ScoreboardWidth;
        board.SceneObject.AddComponent<OhHellScoreboard>(s => s.text = board);

        AddCanvas(root);
    }

    private static void AddCard(SceneObject root, Card card)
    {
        CardEffectFrench image = CardLook.AddFrench(root, "Card " + card);
        OhHellCard view = image.SceneObject.AddComponent<OhHellCard>(c =>
        {
            c.cardBase = image.cardBase;
            c.cardImage = image;
            c.suit = card.suit;
            c.rank = card.rank;
        });
        CardTap.Bind(image.SceneObject, view.Click);
    }

    private static WorldLabel Label(SceneObject root, string name, Vector3 place, bool bold) =>
        TableLayout.Label(root, name, place, LabelSize, bold, LabelColour, LabelSortingOrder);
}
