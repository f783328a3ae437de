using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;
using GameIcons = CardTable.Art.GameIcons;

/// <summary>
/// The Call-Ace Whist table template. Seats sit round the table in playing order: the human at the
/// bottom, seat 1 on the left, seat 2 across, seat 3 on the right. Each seat has its hand at the
/// edge, its avatar and line between the hand and the middle, its trick spot next to the middle and
/// its pile of won tricks beside its avatar. The exchange lies above the middle, clear of the move
/// buttons under it; the contract stands in the upper left. Places are in world units of the
/// 17.8 × 10 view.
/// </summary>
public static class CallAceWhistTable
{
    /// <summary>Opponents' hands are smaller: as a rule only their backs show.</summary>
    private const float OpponentHandScale = TableLayout.OpponentHandScale;

    /// <summary>Won tricks are a pile beside the avatar; its top card is the only one that shows.</summary>
    private const float PileScale = 0.5f;

    private const float ExchangeScale = 0.8f;

    private const float LabelSize = TableLayout.LabelSize;

    /// <summary>Above the cards (0 to 54), with the avatars, under the bubbles.</summary>
    private const int LabelSortingOrder = TableLayout.LabelSortingOrder;

    private static readonly Colour LabelColour = TableLayout.LabelColour;

    public static readonly Vector3[] HandPlaces = TableLayout.RingHandPlaces;

    /// <summary>Each hand's row runs along its edge; its cards' tops face the middle.</summary>
    private static readonly float[] HandAngles = TableLayout.RingHandAngles;

    public static readonly Vector3[] TrickPlaces = TableLayout.RingTrickPlaces;

    /// <summary>The exchange is gone before the first trick, so it may share the middle with the trick spots.</summary>
    public static readonly Vector3 ExchangePlace = new(0, 1.8f, 0);

    public static readonly Vector3[] PilePlaces = [new(-4.3f, -3.75f, 0), new(-4.05f, 0.55f, 0), new(4.3f, 4.05f, 0), new(4.05f, 0.55f, 0)];

    /// <summary>The human's seat shows no picture: its name and line sit low, left of the hand.</summary>
    public static readonly Vector3[] AvatarPlaces = [new(-5.9f, -3.25f, 0), new(-5.4f, 0.55f, 0), new(2.95f, 4.05f, 0), new(5.4f, 0.55f, 0)];

    /// <summary>A seat's line sits under its avatar's name.</summary>
    private static readonly Vector3 ScoreOffset = new(0, -1.3f, 0);

    /// <summary>Upper left, right of the menu button and clear of the top hand, even when it lies open.</summary>
    public static readonly Vector3 InfoPlace = new(-4.7f, 4.4f, 0);

    private static readonly Lazy<string> rules = new(() => TextAsset.Read(typeof(CallAceWhistTable).Assembly, "tables/call_ace_whist/rules.txt"));

    /// <summary>The rules text: one tutorial per line, its title before the first colon.</summary>
    public static string Rules => rules.Value;

    public static readonly Template Template = new("Call-Ace Whist table", Build);

    private static void Build(SceneObject root)
    {
        SceneObject[] hands = TableLayout.Anchors(root, "Hand", HandPlaces, HandAngles, seat => seat == 0 ? 1 : OpponentHandScale);
        // From the won tricks' pile, left of the hand, to the right edge of the table.
        TableLayout.SpreadPersonHand(hands[0], -3.8f, 8.3f);
        SceneObject[] tricks = TableLayout.Anchors(root, "Trick", TrickPlaces, [0, 0, 0, 0], _ => 1);
        SceneObject[] piles = TableLayout.Anchors(root, "Won tricks", PilePlaces, [0, 0, 0, 0], _ => PileScale);
        SceneObject exchange = TableLayout.Anchor(root, "Exchange", ExchangePlace, 0, ExchangeScale);
        root.AddComponent<CallAceWhistGamemode>(t =>
        {
            t.icon = GameIcons.Get("call_ace_whist");
            t.rules = Rules;
            t.hands = hands;
            t.tricks = tricks;
            t.exchange = exchange;
            t.discards = piles;
        });

        foreach (Suit suit in new[] { Suit.Hearts, Suit.Diamonds, Suit.Spades, Suit.Clubs })
        {
            foreach (Rank rank in Enum.GetValues<Rank>().Where(r => r != Rank.None))
            {
                AddCard(root, new Card(rank, suit));
            }
        }
        // The three jokers are numbered Ace, Two and Three.
        foreach (Rank rank in new[] { Rank.Ace, Rank.Two, Rank.Three })
        {
            AddCard(root, new Card(rank, Suit.Joker));
        }

        for (int seat = 0; seat < AvatarPlaces.Length; seat++)
        {
            AvatarLook.Add(root, seat, AvatarPlaces[seat]);
            int scoreSeat = seat;
            WorldLabel line = Label(root, "Line " + seat, AvatarPlaces[seat] + ScoreOffset, bold: false);
            line.SceneObject.AddComponent<CallAceWhistScore>(s =>
            {
                s.perspective = scoreSeat;
                s.text = line;
            });
        }

        WorldLabel info = Label(root, "Contract", InfoPlace, bold: true);
        info.FontSize = 0.32f;
        info.Colour = Colour.White;
        info.Anchor = TextAnchor.UpperCenter;
        info.SceneObject.AddComponent<CallAceWhistInfo>(i => i.text = info);

        CallAceWhistTableUi.Build(root);
    }

    private static void AddCard(SceneObject root, Card card)
    {
        CardEffectFrench image = CardLook.AddFrench(root, "Card " + card);
        CallAceWhistCard view = image.SceneObject.AddComponent<CallAceWhistCard>(c =>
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
