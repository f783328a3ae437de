/*
 * Checks the drawn table pictures: avatars, game icons, chips, speech bubbles, buttons and felt.
 * Most tests fetch a finished picture by name, index or amount and probe its pixels through the
 * Pixels helpers, so they depend on sizes and positions but on no stored reference image. The
 * contact sheet test also writes a file for looking at by eye. NineSlice pictures get checks of
 * their own, because they are stretched when drawn and must keep their corners and tails intact.
 */
using CardTable.Art;
using CardTable.Host;
using CardTable.Host.Imaging;

namespace Art.Tests;

public class TableArtTests
{
    [Fact]
    public void ContactSheetShowsEveryOtherPicture()
    {
        Artwork.BuildAll();
        PixelImage[] squares = [.. Enumerable.Range(0, Avatars.Count).Select(Avatars.Get), .. GameIcons.Ids.Select(GameIcons.Get)];
        PixelImage[] small = [Chips.Get(1), Chips.Get(2), Chips.Get(3), .. Enum.GetValues<BubbleTail>().Select(t => Bubbles.Get(t).Image),
            TableArt.Thinking, Ui.Panel.Image, Ui.Button.Image, Ui.ButtonPressed.Image, Ui.ToggleOn, Ui.ToggleOff];
        // The felt twice by twice, so a seam would show.
        var felt = new PixelImage(TableArt.FeltSize * 2, TableArt.FeltSize * 2);
        // The index gives column i % 2 and row i / 2, so i = 3 lands at the lower right.
        for (int i = 0; i < 4; i++)
        {
            ContactSheet.Blit(felt, TableArt.Felt, i % 2 * TableArt.FeltSize, i / 2 * TableArt.FeltSize);
        }
        PixelImage sheet = ContactSheet.Stack(ContactSheet.Grid(squares, 10, 8), ContactSheet.Grid(small, 14, 8), felt);
        string path = System.IO.Path.Combine(ContactSheet.OutputFolder(), "others.png");
        File.WriteAllBytes(path, Png.Encode(sheet));

        // A size floor catches a sheet that came out nearly blank, since flat areas compress to
        // very little; it says nothing about how the pictures look.
        Assert.True(new FileInfo(path).Length > 10_000);
    }

    [Fact]
    public void EveryPictureHasItsOwnName()
    {
        // The entries are functions, so this loop builds the pictures to read their names.
        string[] names = Artwork.Pictures().Select(f => f().Name).ToArray();

        Assert.All(names, n => Assert.False(string.IsNullOrEmpty(n)));
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    [Fact]
    public void ChipPicturesGrowWithTheAmount()
    {
        PixelImage one = Chips.Get(1), two = Chips.Get(2), many = Chips.Get(3);
        // Pixels more than half opaque count as drawn, which leaves out faint edges and soft
        // shadows.
        Func<PixelImage, int> opaque = img => Pixels.Count(img, (0, 0, img.Width, img.Height), (i, x, y) => Pixels.At(i, x, y).A > 128);

        Assert.True(opaque(one) < opaque(two) && opaque(two) < opaque(many));
        // An amount of 500 must return the very object that 3 does, not an equal copy; an amount
        // of 0 has no picture and throws.
        Assert.Same(many, Chips.Get(500));
        Assert.All(new[] { one, two, many }, c => Assert.True(c.Width == Chips.Size && c.Height == Chips.Size));
        Assert.Throws<ArgumentOutOfRangeException>(() => Chips.Get(0));
    }

    [Fact]
    public void AvatarNamesAreFixedForSavedMatches()
    {
        // Saved matches store these names to find their players again: never rename or reorder.
        Assert.Equal(["Alma", "Bruno", "Clara", "Dario", "Edith", "Felix", "Greta", "Hugo"], Avatars.Names.Take(8));
        // New avatars may be added after the first eight; Names and Get must then grow together,
        // index for index.
        Assert.True(Avatars.Count >= 8);
        Assert.Equal(Avatars.Count, Avatars.Names.Count);
        Assert.Equal(Avatars.Names.Count, Avatars.Names.Distinct().Count());
        for (int i = 0; i < Avatars.Count; i++)
        {
            Assert.Equal(Avatars.Names[i], Avatars.Get(i).Name);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => Avatars.Get(Avatars.Count));
    }

    [Fact]
    public void AvatarsIconsAndChipsAllDiffer()
    {
        // Raw pixel bytes are compared, so two avatars that differ only in name would fail.
        Pixels.AllDifferent(Enumerable.Range(0, Avatars.Count).Select(i => (Avatars.Names[i], Avatars.Get(i).Rgba)));
        Pixels.AllDifferent(GameIcons.Ids.Select(id => (id, GameIcons.Get(id).Rgba)));
        Pixels.AllDifferent(new[] { 1, 2, 3 }.Select(u => ($"chips {u}", Chips.Get(u).Rgba)));
        Pixels.AllDifferent(Enum.GetValues<BubbleTail>().Select(t => (t.ToString(), Bubbles.Get(t).Image.Rgba)));
    }

    [Fact]
    public void AvatarsAreRoundAndIconsFillTheirTile()
    {
        for (int i = 0; i < Avatars.Count; i++)
        {
            PixelImage a = Avatars.Get(i);
            // A point near the corner must be fully clear and one well inside fully opaque.
            Assert.Equal(0, Pixels.At(a, 2, 2).A);
            Assert.Equal(255, Pixels.At(a, 64, 64).A);
        }
        foreach (string id in GameIcons.Ids)
        {
            PixelImage icon = GameIcons.Get(id);
            // Opaque close to the top edge but clear in the very corner: the tile reaches the
            // edges with its corners cut.
            Assert.Equal(255, Pixels.At(icon, 64, 10).A);
            Assert.Equal(0, Pixels.At(icon, 0, 0).A);
        }
    }

    [Theory]
    [InlineData("skat")]
    [InlineData("french_tarot")]
    [InlineData("call_ace_whist")]
    [InlineData("black_lady")]
    [InlineData("oh_hell")]
    [InlineData("german_whist")]
    [InlineData("nuuk_rummy")]
    [InlineData("texas_hold_em")]
    public void EveryGameHasAnIcon(string id)
    {
        Assert.Equal(GameIcons.Size, GameIcons.Get(id).Width);
        Assert.Contains(id, GameIcons.Ids);
    }

    [Fact]
    public void UnknownGameHasNoIcon()
    {
        // Assert.Throws wants the exact type, so a derived ArgumentOutOfRangeException would fail
        // here, though chips and avatars use that one.
        Assert.Throws<ArgumentException>(() => GameIcons.Get("hanabi"));
    }

    public static TheoryData<string> SlicedPictures() => ["Down", "Up", "Left", "Right", "panel", "button", "pressed"];

    /// <summary>
    /// Names not listed are parsed as a BubbleTail, matching case, so a misspelt name throws
    /// instead of testing the wrong picture.
    /// </summary>
    private static NineSlice Sliced(string which) => which switch
    {
        "panel" => Ui.Panel,
        "button" => Ui.Button,
        "pressed" => Ui.ButtonPressed,
        _ => Bubbles.Get(Enum.Parse<BubbleTail>(which)),
    };

    /// <summary>
    /// Stretching smears the middle columns and rows; that only looks right when nothing but a
    /// gentle gradient lies there, so neighbouring middle columns (and rows) must look alike.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlicedPictures))]
    public void NineSliceMiddlesStretchCleanly(string which)
    {
        NineSlice s = Sliced(which);
        PixelImage img = s.Image;
        // The strict comparison leaves at least one middle column and row to stretch.
        Assert.True(s.Left + s.Right < img.Width && s.Top + s.Bottom < img.Height, "borders overlap");
        // Starts one past the border so that x - 1 is a middle column too. With borders of 10 in a
        // width of 32 the middle is 10 to 21, and the pairs run from (10, 11) to (20, 21). The
        // full height is compared because the top and bottom edges stretch sideways as well.
        for (int x = s.Left + 1; x < img.Width - s.Right; x++)
        {
            for (int y = 0; y < img.Height; y++)
            {
                AssertClose(Pixels.At(img, x - 1, y), Pixels.At(img, x, y), $"{which} column {x} row {y}");
            }
        }
        for (int y = s.Top + 1; y < img.Height - s.Bottom; y++)
        {
            for (int x = 0; x < img.Width; x++)
            {
                AssertClose(Pixels.At(img, x, y - 1), Pixels.At(img, x, y), $"{which} row {y} column {x}");
            }
        }
    }

    [Theory]
    [InlineData(BubbleTail.Down)]
    [InlineData(BubbleTail.Up)]
    [InlineData(BubbleTail.Left)]
    [InlineData(BubbleTail.Right)]
    public void BubbleTailPointsItsWayFromACornerSlice(BubbleTail tail)
    {
        Bubble b = Bubbles.Get(tail);
        PixelImage img = b.Image;

        Assert.Equal(tail, b.Tail);
        Assert.True(Pixels.At(img, b.TipX, b.TipY).A > 40, "nothing drawn at the tail's tip");
        // Corner slices are drawn unstretched, so a tip inside one keeps its shape and its
        // distance from the corner at any bubble size.
        bool inCornerColumn = b.TipX < b.Left || b.TipX >= img.Width - b.Right;
        bool inCornerRow = b.TipY < b.Top || b.TipY >= img.Height - b.Bottom;
        Assert.True(inCornerColumn && inCornerRow, "tail tip outside the corner slices");
        // The tip is the picture's outermost point in the tail's direction.
        (bool edge, string side) = tail switch
        {
            BubbleTail.Down => (b.TipY >= img.Height - 4, "bottom"),
            BubbleTail.Up => (b.TipY <= 3, "top"),
            BubbleTail.Left => (b.TipX <= 3, "left"),
            _ => (b.TipX >= img.Width - 4, "right"),
        };
        Assert.True(edge, $"tip not at the {side} edge");
    }

    [Fact]
    public void FeltTilesWithoutASeam()
    {
        PixelImage felt = TableArt.Felt;
        int n = TableArt.FeltSize;
        // Mean colour difference between two whole columns. Called with n - 1 and 0 it measures
        // the pair that meets when tiles are laid side by side.
        double Column(int a, int b) => Enumerable.Range(0, n).Average(y => Diff(Pixels.At(felt, a, y), Pixels.At(felt, b, y)));
        double Row(int a, int b) => Enumerable.Range(0, n).Average(x => Diff(Pixels.At(felt, x, a), Pixels.At(felt, x, b)));
        double typicalColumn = Enumerable.Range(0, n - 1).Average(x => Column(x, x + 1));
        double typicalRow = Enumerable.Range(0, n - 1).Average(y => Row(y, y + 1));

        // The wrap-around pair is judged against the felt's own grain: a typical difference of 3
        // allows 6.5. The added 0.5 keeps an almost flat texture from failing on tiny differences.
        Assert.True(Column(n - 1, 0) <= typicalColumn * 2 + 0.5, "seam between the right and left edges");
        Assert.True(Row(n - 1, 0) <= typicalRow * 2 + 0.5, "seam between the bottom and top edges");
        // Diff ignores alpha, so opacity is checked separately, over the whole tile.
        Assert.Equal(n * n, Pixels.Count(felt, (0, 0, n, n), (i, x, y) => Pixels.At(i, x, y).A == 255));
    }

    [Fact]
    public void ThinkingIconIsDrawn()
    {
        PixelImage icon = TableArt.Thinking;
        int inked = Pixels.Count(icon, (0, 0, icon.Width, icon.Height), (i, x, y) => Pixels.At(i, x, y).A > 128);
        // Between a fifth and four fifths must be drawn, which rules out both an empty picture and
        // a filled block. At 64 by 64 that means 819 to 3276 pixels.
        Assert.InRange(inked, icon.Width * icon.Height / 5, icon.Width * icon.Height * 4 / 5);
    }

    /// <summary>
    /// Sums the three colour differences: (10, 20, 30) against (12, 19, 30) gives 3.
    /// </summary>
    private static double Diff((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);

    private static void AssertClose((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q, string where)
    {
        // The limit of 2 holds per channel, alpha included, and between neighbours only, so a slow
        // gradient passes however far it runs in total.
        bool close = Math.Abs(p.R - q.R) <= 2 && Math.Abs(p.G - q.G) <= 2 && Math.Abs(p.B - q.B) <= 2 && Math.Abs(p.A - q.A) <= 2;
        Assert.True(close, $"{where}: {q} differs from {p}");
    }
}
