using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;
using GameIcons = CardTable.Art.GameIcons;

/// <summary>
/// The Nuuk Rummy table template. Seats sit round the table in playing order: the human at the
/// bottom, seat 1 on the left, seat 2 across, seat 3 on the right. Each seat has its hand at the
/// edge and its own discard pile in front of it, towards the middle, where the stock and the joker
/// spot lie side by side. Places are in world units of the 17.8 × 10 view.
/// </summary>
public static partial class NuukRummyTable
{
    /// <summary>Opponents' hands are smaller: mostly their backs show.</summary>
    private const float OpponentHandScale = TableLayout.OpponentHandScale;

    /// <summary>Piles, the stock and the joker show one card each; slightly smaller than the hand's.</summary>
    private const float PileScale = 0.8f;

    private const float LabelSize = TableLayout.LabelSize;

    private const float CardWidth = 1.33f;
    private const float CardHeight = 1.87f;

    /// <summary>Above every card (piles count up from 0, hands are laid out from 0).</summary>
    private const int LabelSortingOrder = TableLayout.LabelSortingOrder;

    private static readonly Colour LabelColour = TableLayout.LabelColour;

    private static readonly Vector3[] HandPlaces = TableLayout.RingHandPlaces;

    /// <summary>Each hand's row runs along its edge; its cards' tops face the middle.</summary>
    private static readonly float[] HandAngles = TableLayout.RingHandAngles;

    /// <summary>Each pile lies between its seat's hand and the middle, so that it reads as that player's.</summary>
    private static readonly Vector3[] DiscardPlaces = [new(0, -1.55f, 0), new(-3.3f, 0.3f, 0), new(0, 2.15f, 0), new(3.3f, 0.3f, 0)];

    /// <summary>The human's seat shows no picture: its name and line sit low, left of the hand.</summary>
    private static readonly Vector3[] AvatarPlaces = [new(-5.9f, -3.25f, 0), new(-5.3f, 2.2f, 0), new(3.2f, 4.05f, 0), new(5.3f, 2.2f, 0)];

    /// <summary>The seat's line sits under the avatar's name.</summary>
    private static readonly Vector3 ScoreOffset = new(0, -1.3f, 0);

    private static readonly Vector3 DeckPlace = new(-0.8f, 0.3f, 0);

    /// <summary>Beside the stock, whose top card it came from.</summary>
    private static readonly Vector3 JokerPlace = new(0.8f, 0.3f, 0);

    /// <summary>Left of the human's pile, where the human looks when choosing a discard.</summary>
    private static readonly Vector3 InfoPlace = new(-2.7f, -1.55f, 0);

    private static readonly Lazy<string> rules = new(() => TextAsset.Read(typeof(NuukRummyTable).Assembly, "tables/nuuk_rummy/rules.txt"));

    /// <summary>The rules text: one tutorial per line, its title before the first colon.</summary>
    public static string Rules => rules.Value;

    public static readonly Template Template = new("Nuuk Rummy table", Build);

    private static void Build(SceneObject root)
    {
        SceneObject[] hands = Anchors(root, "Hand", HandPlaces, HandAngles, seat => seat == 0 ? 1 : OpponentHandScale);
        // From the person's name, left of the hand, to the right edge of the table.
        TableLayout.SpreadPersonHand(hands[0], -5.0f, 8.3f);
        SceneObject[] discards = Anchors(root, "Discards", DiscardPlaces, [0, 0, 0, 0], _ => PileScale);
        SceneObject deck = Anchors(root, "Deck", [DeckPlace], [0], _ => PileScale)[0];
        SceneObject joker = Anchors(root, "Joker", [JokerPlace], [0], _ => PileScale)[0];
        AddEmptyDeck(deck);
        root.AddComponent<NuukRummyGamemode>(t =>
        {
            t.icon = GameIcons.Get("nuuk_rummy");
            t.rules = Rules;
            t.hands = hands;
            t.discards = discards;
            t.deck = deck;
            t.joker = joker;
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
            WorldLabel line = Label(root, "Score " + seat, AvatarPlaces[seat] + ScoreOffset, bold: false);
            line.SceneObject.AddComponent<NuukRummyScore>(s =>
            {
                s.perspective = scoreSeat;
                s.text = line;
            });
        }

        WorldLabel info = Label(root, "Info", InfoPlace, bold: true);
        info.FontSize = 0.32f;
        info.SceneObject.AddComponent<NuukRummyInfo>(i => i.text = info);

        AddCanvas(root);
    }

    private static SceneObject[] Anchors(SceneObject root, string name, Vector3[] places, float[] angles, Func<int, float> scale)
    {
        var anchors = new SceneObject[places.Length];
        for (int seat = 0; seat < places.Length; seat++)
        {
            SceneObject anchor = root.AddChild(places.Length == 1 ? name : name + " " + seat);
            anchor.LocalPosition = places[seat];
            anchor.LocalRotation = SceneObject.RotationZ(angles[seat]);
            float s = scale(seat);
            anchor.LocalScale = new Vector3(s, s, 1);
            anchors[seat] = anchor;
        }
        return anchors;
    }

    /// <summary>A card-sized tap area on the stock's place, for when the stock is empty.</summary>
    private static void AddEmptyDeck(SceneObject deck)
    {
        NuukRummyEmptyDeck empty = deck.AddComponent<NuukRummyEmptyDeck>();
        TapArea area = deck.AddComponent<TapArea>();
        area.Area = new Rect(-CardWidth / 2, -CardHeight / 2, CardWidth, CardHeight);
        area.SortingOrder = NuukRummyEmptyDeck.SortingOrder;
        area.Tapped += empty.Click;
    }

    private static void AddCard(SceneObject root, Card card)
    {
        CardEffectFrench image = CardLook.AddFrench(root, "Card " + card);
        NuukRummyCard view = image.SceneObject.AddComponent<NuukRummyCard>(c =>
        {
            c.cardBase = image.cardBase;
            c.cardImage = image;
            c.suit = card.suit;
            c.rank = card.rank;
        });
        CardTap.Bind(image.SceneObject, view.Click);
    }

    private static WorldLabel Label(SceneObject root, string name, Vector3 place, bool bold)
    {
        SceneObject obj = root.AddChild(name);
        obj.LocalPosition = place;
        return obj.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = LabelSize;
            l.Bold = bold;
            l.Colour = LabelColour;
            l.SortingOrder = LabelSortingOrder;
        });
    }
}
