using System.Globalization;
using System.Numerics;

namespace App.Tests.Views;

public class HandLayoutTests
{
    private static readonly HandLayout.Room Up = new(CardLook.IndexWidth, CardLook.IndexHeight);
    private static readonly HandLayout.Room Down = new(CardLook.HiddenIndexWidth, CardLook.HiddenIndexHeight);

    /// <summary>
    /// Places of the cards of a hand at the origin, right along x and down along -y, written
    /// "x,y#order" per card. Faces: U face up, D face down, in hand order.
    /// </summary>
    [Theory]
    // The last card left a hand: nothing to lay out, and no row length to divide by.
    [InlineData("", -1, 1, 1, "")]
    [InlineData("", 9, 1, 1, "")]
    // A hand of one card lies exactly on the anchor.
    [InlineData("U", -1, 1, 1, "0,0#0")]
    [InlineData("UU", -1, 1, 1, "-0.225,0#0 0.225,0#1")]
    [InlineData("UUUUU", -1, 1, 1, "-0.9,0#0 -0.45,0#1 0,0#2 0.45,0#3 0.9,0#4")]
    [InlineData("DDD", -1, 1, 1, "-0.25,0#0 0,0#1 0.25,0#2")]
    // The step after a card is that card's own: a face-up card widens the gap after it only.
    [InlineData("UDU", -1, 1, 1, "-0.35,0#0 0.1,0#1 0.35,0#2")]
    [InlineData("DUD", -1, 1, 1, "-0.35,0#0 -0.1,0#1 0.35,0#2")]
    // No row limit but 0 is taken as one row too.
    [InlineData("UUU", 0, 1, 1, "-0.45,0#0 0,0#1 0.45,0#2")]
    // The anchor's scale stretches the steps.
    [InlineData("UUU", -1, 0.5, 1, "-0.225,0#0 0,0#1 0.225,0#2")]
    // A second row below the first, drawn above it, the pair centred on the anchor.
    [InlineData("UUUUUUUUUU", 9, 1, 1,
        "-1.8,0.3#0 -1.35,0.3#1 -0.9,0.3#2 -0.45,0.3#3 0,0.3#4 0.45,0.3#5 0.9,0.3#6 1.35,0.3#7 1.8,0.3#8 0,-0.3#9")]
    [InlineData("UUUUUUUUUU", 9, 1, 2,
        "-1.8,0.6#0 -1.35,0.6#1 -0.9,0.6#2 -0.45,0.6#3 0,0.6#4 0.45,0.6#5 0.9,0.6#6 1.35,0.6#7 1.8,0.6#8 0,-0.6#9")]
    // The row step is the largest claim of a row's cards but its last.
    [InlineData("DDUDDD", 3, 1, 1, "-0.25,0.175#0 0,0.175#1 0.25,0.175#2 -0.25,-0.175#3 0,-0.175#4 0.25,-0.175#5")]
    [InlineData("DUDDDD", 3, 1, 1, "-0.35,0.3#0 -0.1,0.3#1 0.35,0.3#2 -0.25,-0.3#3 0,-0.3#4 0.25,-0.3#5")]
    public void Places_cards_in_centred_rows(string faces, int handRowMax, double scaleX, double scaleY, string expected)
    {
        HandLayout.Room[] rooms = faces.Select(f => f == 'U' ? Up : Down).ToArray();

        HandLayout.Slot[] slots = HandLayout.Compute(rooms, handRowMax, Vector3.Zero, Vector3.UnitX, -Vector3.UnitY, new Vector2((float)scaleX, (float)scaleY));

        Assert.Equal(expected, Describe(slots));
    }

    [Fact]
    public void Eighteen_cards_in_rows_of_nine_make_two_full_rows()
    {
        HandLayout.Room[] rooms = Enumerable.Repeat(Up, 18).ToArray();

        HandLayout.Slot[] slots = HandLayout.Compute(rooms, 9, Vector3.Zero, Vector3.UnitX, -Vector3.UnitY, Vector2.One);

        Assert.All(slots.Take(9), s => Assert.Equal(0.3f, s.Position.Y, 5));
        Assert.All(slots.Skip(9), s => Assert.Equal(-0.3f, s.Position.Y, 5));
        Assert.Equal(slots.Take(9).Select(s => s.Position.X), slots.Skip(9).Select(s => s.Position.X));
        Assert.Equal(Enumerable.Range(0, 18), slots.Select(s => s.SortingOrder));
    }

    /// <summary>
    /// A hand given room spreads: written "left..right max step [row step]"; a card is 1 wide here.
    /// Places as in the test above.
    /// </summary>
    [Theory]
    // Five cards in room for steps of 1: the cap of 0.8 holds them together, centred.
    [InlineData("UUUUU", -1, "-3 5 0.8", "-1.6,0#0 -0.8,0#1 0,0#2 0.8,0#3 1.6,0#4")]
    // Room for less than the cap: the row fills it exactly, from edge to edge.
    [InlineData("UUUUU", -1, "-1.5 1.5 0.8", "-1,0#0 -0.5,0#1 0,0#2 0.5,0#3 1,0#4")]
    // A centred row would cross the left edge: it moves right just enough, and no further.
    [InlineData("UUUUU", -1, "-1 5 0.8", "-0.5,0#0 0.3,0#1 1.1,0#2 1.9,0#3 2.7,0#4")]
    // Too little room: the cards keep their own steps and the row the middle of the room.
    [InlineData("UUUUU", -1, "-1 1 0.8", "-0.9,0#0 -0.45,0#1 0,0#2 0.45,0#3 0.9,0#4")]
    // Face-down cards widen in proportion, as far as the widest step may go.
    [InlineData("UDU", -1, "-4 4 0.9", "-0.7,0#0 0.2,0#1 0.7,0#2")]
    // Each row spreads alone, and the row step is the room's own.
    [InlineData("UUUUU", 3, "-3 3 0.8 1", "-0.8,0.5#0 0,0.5#1 0.8,0.5#2 -0.4,-0.5#3 0.4,-0.5#4")]
    // One card has nothing to spread.
    [InlineData("U", -1, "-3 5 0.8", "0,0#0")]
    public void Spreads_rows_over_the_room_it_is_given(string faces, int handRowMax, string room, string expected)
    {
        HandLayout.Room[] rooms = faces.Select(f => f == 'U' ? Up : Down).ToArray();
        float[] r = room.Split(' ').Select(t => float.Parse(t, CultureInfo.InvariantCulture)).ToArray();
        var spread = new HandLayout.Spread(r[0], r[1], CardWidth: 1, MaxStep: r[2], RowStep: r.Length > 3 ? r[3] : 0);

        HandLayout.Slot[] slots = HandLayout.Compute(rooms, handRowMax, Vector3.Zero, Vector3.UnitX, -Vector3.UnitY, Vector2.One, spread);

        Assert.Equal(expected, Describe(slots));
    }

    [Fact]
    public void Follows_a_turned_anchor()
    {
        // The right seat's hand: turned a quarter counter-clockwise, so its rows run up the screen.
        Vector3 origin = new(6, 1, 0);
        Vector3 right = Vector3.UnitY;
        Vector3 down = Vector3.UnitX;

        HandLayout.Slot[] slots = HandLayout.Compute([Up, Up, Up], -1, origin, right, down, Vector2.One);

        Assert.Equal("6,0.55#0 6,1#1 6,1.45#2", Describe(slots));
    }

    internal static string Describe(IEnumerable<HandLayout.Slot> slots) =>
        string.Join(' ', slots.Select(s => string.Create(CultureInfo.InvariantCulture,
            $"{Round(s.Position.X)},{Round(s.Position.Y)}#{s.SortingOrder}")));

    private static float Round(float v)
    {
        float r = MathF.Round(v, 4);
        return r == 0 ? 0 : r;
    }
}
