using CardTable.Art;
using CardTable.Host;
using ArtSuit = CardTable.Art.Suit;

/// <summary>
/// The card values every table template uses, chosen for a camera that shows 10 world units from
/// the bottom of the screen to the top (72 pixels a unit at 1280 × 720), and the card objects built
/// with them. A card is 1.33 × 1.87 units (96 × 134 pixels at 720 lines).
/// </summary>
public static class CardLook
{
    /// <summary>Card pictures are 200 × 280 pixels; at this density a card is 1.33 units wide.</summary>
    public const float PixelsPerUnit = 150f;

    /// <summary>Face-up step along a row: the neighbour's corner index and a strip of its face show.</summary>
    public const float IndexWidth = 0.45f;

    /// <summary>Face-up step between rows: the top of the row above, index included, shows.</summary>
    public const float IndexHeight = 0.6f;

    /// <summary>Face-down step along a row: a computer player's hand stays compact.</summary>
    public const float HiddenIndexWidth = 0.25f;

    public const float HiddenIndexHeight = 0.35f;

    /// <summary>A third of the way each frame at 30 frames a second: the card settles in about a third of a second.</summary>
    public const float Speed = 10f;

    /// <summary>Seconds a flip takes.</summary>
    public const float TurnTime = 0.3f;

    private static readonly Lazy<Sprite[]>[] French = Enumerable.Range(0, 4)
        .Select(s => new Lazy<Sprite[]>(() => Enumerable.Range(1, 13).Select(r => Make(CardArt.French(r, (ArtSuit)s))).ToArray()))
        .ToArray();

    private static readonly Lazy<Sprite[]>[] Tarot = Enumerable.Range(0, 4)
        .Select(s => new Lazy<Sprite[]>(() => Enumerable.Range(1, 14).Select(r => Make(CardArt.Tarot(r, (ArtSuit)s))).ToArray()))
        .ToArray();

    private static readonly Lazy<Sprite[]> TrumpSprites = new(() => Enumerable.Range(1, 21).Select(n => Make(CardArt.Trump(n))).ToArray());
    private static readonly Lazy<Sprite> JokerSprite = new(() => Make(CardArt.Joker));
    private static readonly Lazy<Sprite> FoolSprite = new(() => Make(CardArt.Fool));
    private static readonly Lazy<Sprite> BackSprite = new(() => Make(CardArt.Back));
    private static readonly Lazy<Sprite> TarotBackSprite = new(() => Make(CardArt.TarotBack));

    /// <summary>The 13 faces of a French suit, Ace first, King last; shared by every card of every table.</summary>
    public static Sprite[] FrenchFaces(ArtSuit suit) => French[(int)suit].Value;

    /// <summary>The 14 faces of a tarot suit, One first, the king last.</summary>
    public static Sprite[] TarotFaces(ArtSuit suit) => Tarot[(int)suit].Value;

    /// <summary>The 21 trumps, One first.</summary>
    public static Sprite[] Trumps => TrumpSprites.Value;

    public static Sprite Joker => JokerSprite.Value;

    public static Sprite Fool => FoolSprite.Value;

    public static Sprite Back => BackSprite.Value;

    public static Sprite TarotBack => TarotBackSprite.Value;

    /// <summary>
    /// Adds a card object with the French (or Ace-Ten) pictures under a table template's root: a
    /// renderer, a tap area, the card view with the values above and the image chooser. The game's
    /// card component goes on the same object and binds its tap (<see cref="CardTap.Bind"/>).
    /// </summary>
    public static CardEffectFrench AddFrench(SceneObject table, string name)
    {
        CardEffectBase view = AddCard(table, name);
        return view.SceneObject.AddComponent<CardEffectFrench>(c =>
        {
            c.cardBase = view;
            c.clubs = FrenchFaces(ArtSuit.Clubs);
            c.spades = FrenchFaces(ArtSuit.Spades);
            c.diamonds = FrenchFaces(ArtSuit.Diamonds);
            c.hearts = FrenchFaces(ArtSuit.Hearts);
            c.joker = Joker;
            c.back = Back;
        });
    }

    /// <summary>As <see cref="AddFrench"/>, with the tarot pictures.</summary>
    public static CardEffectTarot AddTarot(SceneObject table, string name)
    {
        CardEffectBase view = AddCard(table, name);
        return view.SceneObject.AddComponent<CardEffectTarot>(c =>
        {
            c.cardBase = view;
            c.clubs = TarotFaces(ArtSuit.Clubs);
            c.spades = TarotFaces(ArtSuit.Spades);
            c.diamonds = TarotFaces(ArtSuit.Diamonds);
            c.hearts = TarotFaces(ArtSuit.Hearts);
            c.trumps = Trumps;
            c.fool = Fool;
            c.back = TarotBack;
        });
    }

    private static CardEffectBase AddCard(SceneObject table, string name)
    {
        SceneObject card = table.AddChild(name);
        SpriteRenderer renderer = card.AddComponent<SpriteRenderer>();
        card.AddComponent<TapArea>();
        return card.AddComponent<CardEffectBase>(c =>
        {
            c.spriteRenderer = renderer;
            c.indexWidth = IndexWidth;
            c.indexHeight = IndexHeight;
            c.hiddenIndexWidth = HiddenIndexWidth;
            c.hiddenIndexHeight = HiddenIndexHeight;
            c.speed = Speed;
            c.turnTime = TurnTime;
        });
    }

    private static Sprite Make(PixelImage image) => new(image, PixelsPerUnit);
}
