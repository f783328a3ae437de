using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;
using GameIcons = CardTable.Art.GameIcons;

/// <summary>
/// The German Whist table template. The human's hand runs along the bottom edge and the
/// opponent's smaller hand along the top; the two trick spots lie one above the other in the
/// middle, the stock left of them with the deal's line beneath, and each seat's pile of taken
/// tricks right of its hand. Places are in world units of the 17.8 × 10 view.
/// </summary>
public static partial class GermanWhistTable
{
    /// <summary>The opponent's hand is smaller: only its backs show.</summary>
    private const float OpponentHandScale = TableLayout.OpponentHandScale;

    /// <summary>Taken tricks are a pile; only its top card shows.</summary>
    private const float PileScale = 0.5f;

    private const float LabelSize = TableLayout.LabelSize;

    /// <summary>Above the cards (hands from 0, the stock up to 50), with the avatars.</summary>
    private const int LabelSortingOrder = TableLayout.LabelSortingOrder;

    private static readonly Colour LabelColour = TableLayout.LabelColour;

    private static readonly Vector3[] HandPlaces = [new(0, -3.75f, 0), new(0, 3.95f, 0)];

    /// <summary>The opponent's cards face the middle.</summary>
    private static readonly float[] HandAngles = [0, 180];

    private static readonly Vector3[] TrickPlaces = [new(0.35f, -0.95f, 0), new(-0.35f, 1.2f, 0)];

    private static readonly Vector3[] PilePlaces = [new(4.6f, -3.75f, 0), new(3.0f, 3.95f, 0)];

    /// <summary>The human's seat shows no picture: its name and line sit low, left of the hand.</summary>
    private static readonly Vector3[] AvatarPlaces = [new(-5.6f, -3.25f, 0), new(-3.4f, 3.9f, 0)];

    /// <summary>The seat's line sits under the avatar's name.</summary>
    private static readonly Vector3 ScoreOffset = new(0, -1.3f, 0);

    /// <summary>Left of the tricks, clear of both hands, where a turned-up card is easily seen.</summary>
    private static readonly Vector3 StockPlace = new(-4.2f, 0.35f, 0);

    /// <summary>Under the stock: the round, the trump and the cards left are read with it.</summary>
    private static readonly Vector3 InfoPlace = new(-4.2f, -1.5f, 0);

    private static readonly Lazy<string> rules = new(() => TextAsset.Read(typeof(GermanWhistTable).Assembly, "tables/german_whist/rules.txt"));

    /// <summary>The rules text: one tutorial per line, its title before the first colon.</summary>
    public static string Rules => rules.Value;

    public static readonly Template Template = new("German Whist table", Build);

    private static void Build(SceneObject root)
    {
        SceneObject[] hands = TableLayout.Anchors(root, "Hand", HandPlaces, HandAngles, seat => seat == 0 ? 1 : OpponentHandScale);
        // From the person's name, left of the hand, to the won tricks' pile on its right.
        TableLayout.SpreadPersonHand(hands[0], -4.8f, 4.1f);
        SceneObject[] tricks = TableLayout.Anchors(root, "Trick", TrickPlaces, [0, 0], _ => 1);
        SceneObject[] piles = TableLayout.Anchors(root, "Taken tricks", PilePlaces, [0, 0], _ => PileScale);
        SceneObject stock = root.AddChild("Stock");
        stock.LocalPosition = StockPlace;
        root.AddComponent<GermanWhistGamemode>(t =>
        {
            t.icon = GameIcons.Get("german_whist");
            t.rules = Rules;
            t.hands = hands;
            t.trick = tricks;
            t.discards = piles;
            t.stock = stock;
        });

        foreach (Suit suit in new[] { Suit.Hearts, Suit.Diamonds, Suit.Spades, Suit.Clubs })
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
            line.SceneObject.AddComponent<GermanWhistScore>(s =>
            {
                s.perspective = scoreSeat;
                s.text = line;
            });
        }

        WorldLabel info = Label(root, "Info", InfoPlace, bold: true);
        info.FontSize = 0.32f;
        info.SceneObject.AddComponent<GermanWhistInfo>(i => i.text = info);

        AddCanvas(root);
    }

    private static void AddCard(SceneObject root, Card card)
    {
        CardEffectFrench image = CardLook.AddFrench(root, "Card " + card);
        GermanWhistCard view = image.SceneObject.AddComponent<GermanWhistCard>(c =>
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
