/*
 * Draws and caches the game icons. Get looks the identifier up in a dictionary of lazy images
 * built from Ids, and the first request for a game runs Draw. Draw picks the tile colour and then
 * the scene by identifier, building the scene from MiniCard cards and the small helpers below,
 * which paint straight onto the same surface. The scene is clipped to the tile, and the outline
 * goes on last.
 */
using CardTable.Art.Cards;
using CardTable.Art.Raster;
using CardTable.Host;

namespace CardTable.Art;

/// <summary>
/// One <see cref="Size"/> square icon per game, keyed by the game's identifier: a rounded tile in
/// the game's own colour with a small scene of cards that hints at the game.
/// </summary>
public static class GameIcons
{
    /// <summary>
    /// The tile and the scenes use fixed coordinates for 128 pixels, so they do not follow a change
    /// of this value.
    /// </summary>
    public const int Size = 128;

    /// <summary>The game identifiers that have an icon, in menu order.</summary>
    public static IReadOnlyList<string> Ids { get; } =
        ["skat", "french_tarot", "call_ace_whist", "black_lady", "oh_hell", "german_whist", "nuuk_rummy", "texas_hold_em"];

    /// <summary>
    /// Must stay below Ids, since static initialisers run in textual order. A duplicate identifier
    /// would make ToDictionary throw and leave the whole class unusable. Lookups are
    /// case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, Lazy<PixelImage>> Cache =
        Ids.ToDictionary(id => id, id => new Lazy<PixelImage>(() => Draw(id)));

    /// <summary>
    /// An unknown identifier throws ArgumentException; null already fails in the dictionary lookup
    /// with ArgumentNullException.
    /// </summary>
    public static PixelImage Get(string gameId) =>
        Cache.TryGetValue(gameId, out Lazy<PixelImage>? icon)
            ? icon.Value
            : throw new ArgumentException("No icon for the game \"" + gameId + "\".", nameof(gameId));

    internal static IEnumerable<Func<PixelImage>> All() => Ids.Select(id => (Func<PixelImage>)(() => Get(id)));

    /// <summary>
    /// Switches on the identifier twice, and "texas_hold_em" is the default both times. An
    /// identifier added to Ids without its own cases would silently get that tile and scene.
    /// </summary>
    private static PixelImage Draw(string id)
    {
        var c = new Surface(Size, Size);
        Rgba tile = id switch
        {
            "skat" => Rgba.Hex("#2f7d4f"),
            "french_tarot" => Rgba.Hex("#2c5aa0"),
            "call_ace_whist" => Rgba.Hex("#7048a8"),
            "black_lady" => Rgba.Hex("#9a2433"),
            "oh_hell" => Rgba.Hex("#e0772a"),
            "german_whist" => Rgba.Hex("#23888c"),
            "nuuk_rummy" => Rgba.Hex("#5fa8d8"),
            _ => Rgba.Hex("#1f5f3a"),
        };
        // The same rounded rectangle serves as fill, clip and outline; change the three together
        // or the scene and border no longer match the tile.
        Shape square = c.Shape().RoundRect(2, 2, 124, 124, 24);
        c.Fill(square, c.Linear(0, 0, 0, Size, tile.Shade(0.2f), tile.Shade(-0.2f)));
        using (c.ClipTo(c.Shape().RoundRect(2, 2, 124, 124, 24)))
        {
            switch (id)
            {
                case "skat":
                    // The jacks are Skat's highest trumps.
                    MiniCard.Face(c, 40, 66, 46, -18, "J", Suit.Clubs);
                    // Cards painted later lie on top. The outer two stand 24 pixels to either
                    // side, 6 lower and turned by 18 degrees, which makes a fan.
                    MiniCard.Face(c, 64, 60, 46, 0, "J", Suit.Spades);
                    MiniCard.Face(c, 88, 66, 46, 18, "J", Suit.Hearts);
                    break;
                case "french_tarot":
                    // The three cards that lower the contract: the one, the twenty-one and the Fool.
                    TrumpCard(c, 40, 66, -18, "1");
                    MiniCard.Blank(c, 64, 60, 46, 0, () =>
                    {
                        // These coordinates are card-local, because Blank has already moved and
                        // turned the surface: a card 46 wide is 64.4 high, with its origin at the
                        // top-left corner.
                        c.Fill(c.Shape().Star(9, 11, 8, 3.5f, 5), Palette.Gold);
                        c.Fill(c.Shape().Star(25, 36, 15, 6.5f, 5), Palette.Gold);
                        c.Stroke(c.Shape().Star(25, 36, 15, 6.5f, 5), 1.5f, Palette.Navy);
                    });
                    TrumpCard(c, 88, 66, 18, "21");
                    break;
                case "call_ace_whist":
                    MiniCard.Face(c, 50, 70, 50, -10, "A", Suit.Spades);
                    MiniCard.Face(c, 78, 64, 50, 10, "A", Suit.Hearts);
                    Bell(c, 100, 28);
                    break;
                case "black_lady":
                    MiniCard.Face(c, 64, 64, 62, 0, "Q", Suit.Spades);
                    // The pale colour replaces the suit's own, to stand out against the red tile.
                    Pips.Draw(c, Suit.Hearts, 98, 28, 26, colour: Rgba.Hex("#ffd2d8"));
                    break;
                case "oh_hell":
                    // The flame goes first so that the card covers its middle. Its tip is at y =
                    // 12 and the card begins at 44.4, so the fire shows above and beside the card.
                    Flame(c, 64, 72);
                    MiniCard.Face(c, 64, 78, 48, 0, "7", Suit.Diamonds);
                    break;
                case "german_whist":
                    MiniCard.Back(c, 44, 70, 46, -6, Rgba.Hex("#9c1c2a"));
                    // The same back shifted by (2, -4) at the same angle reads as a stack.
                    MiniCard.Back(c, 46, 66, 46, -6, Rgba.Hex("#9c1c2a"));
                    MiniCard.Face(c, 84, 64, 46, 8, "K", Suit.Hearts);
                    break;
                case "nuuk_rummy":
                    Snowflake(c, 98, 26, 18);
                    // Cards 40 wide at steps of 26 overlap by 14, leaving each left corner with
                    // its rank in view.
                    MiniCard.Face(c, 36, 72, 40, 0, "7", Suit.Diamonds);
                    MiniCard.Face(c, 62, 72, 40, 0, "8", Suit.Diamonds);
                    MiniCard.Face(c, 88, 72, 40, 0, "9", Suit.Diamonds);
                    break;
                default:
                    MiniCard.Face(c, 52, 60, 44, -10, "A", Suit.Spades);
                    MiniCard.Face(c, 76, 58, 44, 10, "K", Suit.Spades);
                    ChipTop(c, 94, 100, Rgba.Hex("#c62832"));
                    ChipTop(c, 70, 104, Rgba.Hex("#1f5fb4"));
                    break;
            }
        }
        // Stroked outside the clip, which would otherwise cut off the outer half of the line.
        c.Stroke(c.Shape().RoundRect(2, 2, 124, 124, 24), 2.5f, tile.Shade(-0.45f));
        return c.ToImage("icon_" + id);
    }

    /// <summary>
    /// The panel and number positions are literals that suit only the fixed width of 46: the panel
    /// spans 3 to 43 across and 3 to 61 down.
    /// </summary>
    private static void TrumpCard(Surface c, float cx, float cy, float angle, string number) =>
        MiniCard.Blank(c, cx, cy, 46, angle, () =>
        {
            c.Fill(c.Shape().RoundRect(3, 3, 40, 58, 4), Rgba.Hex("#dfe9f7"));
            c.Stroke(c.Shape().RoundRect(3, 3, 40, 58, 4), 2, Rgba.Hex("#5b83c4"));
            CardFrame.DrawRank(c, number, 12, 6, 16, Palette.Navy, 0.17f);
            CardFrame.DrawRank(c, number, 26, 30, 22, Palette.Navy, 0.17f);
        });

    /// <summary>
    /// The two arcs at radius 24 are sound waves, mirrored about the vertical; negative angles lie
    /// above the centre. With the bell at (100, 28) they reach about x = 121, still inside the
    /// tile.
    /// </summary>
    private static void Bell(Surface c, float cx, float cy)
    {
        Shape bell = c.Shape().MoveTo(cx - 16, cy + 12).CubicTo(cx - 10, cy + 8, cx - 12, cy - 14, cx, cy - 14)
            .CubicTo(cx + 12, cy - 14, cx + 10, cy + 8, cx + 16, cy + 12).Close();
        c.Fill(bell, Palette.Gold);
        c.Stroke(bell, 1.6f, Palette.GoldDark);
        c.Fill(c.Shape().Circle(cx, cy + 14, 4), Palette.GoldDark);
        c.Stroke(c.Shape().Arc(cx, cy, 24, 24, -150, -120), 2.5f, Rgba.White);
        c.Stroke(c.Shape().Arc(cx, cy, 24, 24, -60, -30), 2.5f, Rgba.White);
    }

    /// <summary>
    /// The outline starts at the tip, runs down the right side and returns up the left past a
    /// second, lower tongue at (cx - 20, cy - 40). The gradient turns from yellow at the tip to red
    /// near the base.
    /// </summary>
    private static void Flame(Surface c, float cx, float cy)
    {
        Shape outer = c.Shape().MoveTo(cx, cy - 60).CubicTo(cx + 12, cy - 40, cx + 44, cy - 26, cx + 40, cy + 10)
            .CubicTo(cx + 38, cy + 40, cx - 38, cy + 40, cx - 40, cy + 10)
            .CubicTo(cx - 42, cy - 12, cx - 24, cy - 22, cx - 20, cy - 40)
            .CubicTo(cx - 10, cy - 30, cx - 8, cy - 24, cx - 6, cy - 22).CubicTo(cx - 4, cy - 36, cx - 4, cy - 48, cx, cy - 60).Close();
        c.Fill(outer, c.Linear(cx, cy - 60, cx, cy + 30, Rgba.Hex("#ffd23f"), Rgba.Hex("#d62d20")));
    }

    private static void Snowflake(Surface c, float cx, float cy, float r)
    {
        Shape flake = c.Shape();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            flake.MoveTo(cx, cy).LineTo(cx + dx * r, cy + dy * r);
            // Each of the six arms, 60 degrees apart, carries two twigs starting at 0.55 of its
            // length and leaning 0.7 radians, about 40 degrees, to either side. For r = 18 they
            // start 9.9 out and are 6.3 long, so they end short of the arm's tip.
            float bx = cx + dx * r * 0.55f, by = cy + dy * r * 0.55f;
            float a1 = a + 0.7f, a2 = a - 0.7f;
            flake.MoveTo(bx, by).LineTo(bx + MathF.Cos(a1) * r * 0.35f, by + MathF.Sin(a1) * r * 0.35f);
            flake.MoveTo(bx, by).LineTo(bx + MathF.Cos(a2) * r * 0.35f, by + MathF.Sin(a2) * r * 0.35f);
        }
        c.Stroke(flake, 3, Rgba.White);
    }

    private static void ChipTop(Surface c, float cx, float cy, Rgba colour)
    {
        // The darker ellipse, 4 pixels lower, is painted first, so only its lower rim shows and
        // gives the chip thickness.
        c.Fill(c.Shape().Ellipse(cx, cy + 4, 20, 9), colour.Shade(-0.35f));
        c.Fill(c.Shape().Ellipse(cx, cy, 20, 9), colour);
        c.Stroke(c.Shape().Ellipse(cx, cy, 15, 6.5f), 2.5f, Rgba.White.WithAlpha(0.9f));
    }
}
