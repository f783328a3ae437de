using System.Numerics;

/// <summary>
/// Where a table's seats sit, in playing order from the human's: each hand along its edge, turned
/// so that its cards' tops face the middle, the room the human's hand spreads in (world units from
/// its anchor's middle, leftward negative) with the step between its rows when it takes two, and
/// each seat's avatar, whose line sits under its name.
/// </summary>
internal sealed record TableSeats(Vector3[] Hands, float[] HandAngles, Vector3[] Avatars, float PersonHandLeft, float PersonHandRight, float PersonRowStep = 0)
{
    /// <summary>The human at the bottom, seat 1 on the left, seat 2 across, seat 3 on the right.</summary>
    public static TableSeats Ring(Vector3[] avatars, float personHandLeft, float personHandRight) =>
        new(TableLayout.RingHandPlaces, TableLayout.RingHandAngles, avatars, personHandLeft, personHandRight);

    /// <summary>The human along the bottom edge and the opponent across, along the top.</summary>
    public static TableSeats Across(Vector3[] avatars, float personHandLeft, float personHandRight) =>
        new([TableLayout.RingHandPlaces[0], TableLayout.RingHandPlaces[2]], [0, 180], avatars, personHandLeft, personHandRight);
}
