using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;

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
    /// <summary>
    /// The human's seat shows no picture: its name and line sit low, left of the hand. The hand
    /// runs from the won tricks' pile, left of it, to the right edge of the table.
    /// </summary>
    private static readonly TableSeats Seats = TableSeats.Ring(
        avatars: [new(-5.9f, -3.25f, 0), new(-5.4f, 0.55f, 0), new(2.95f, 4.05f, 0), new(5.4f, 0.55f, 0)],
        personHandLeft: -3.8f, personHandRight: 8.3f);

    /// <summary>Won tricks are a pile beside the avatar; its top card is the only one that shows.</summary>
    private const float PileScale = 0.5f;

    private const float ExchangeScale = 0.8f;

    /// <summary>The exchange is gone before the first trick, so it may share the middle with the trick spots.</summary>
    private static readonly Vector3 ExchangePlace = new(0, 1.8f, 0);

    private static readonly Vector3[] PilePlaces = [new(-4.3f, -3.75f, 0), new(-4.05f, 0.55f, 0), new(4.3f, 4.05f, 0), new(4.05f, 0.55f, 0)];

    /// <summary>Upper left, right of the menu button and clear of the top hand, even when it lies open.</summary>
    private static readonly Vector3 InfoPlace = new(-4.7f, 4.4f, 0);

    private static readonly Suit[] SuitOrder = [Suit.Hearts, Suit.Diamonds, Suit.Spades, Suit.Clubs];

    /// <summary>The three jokers are numbered Ace, Two and Three.</summary>
    private static readonly Rank[] JokerRanks = [Rank.Ace, Rank.Two, Rank.Three];

    public static readonly Template Template = new("Call-Ace Whist table", Build);

    private static void Build(SceneObject root)
    {
        var table = new SeatedTable(root, Seats);
        SceneObject[] tricks = table.Anchors("Trick", TableLayout.RingTrickPlaces);
        SceneObject[] piles = table.Anchors("Won tricks", PilePlaces, PileScale);
        SceneObject exchange = table.Anchor("Exchange", ExchangePlace, ExchangeScale);
        TableGamemode.Add<CallAceWhistGamemode>(root, "call_ace_whist", t =>
        {
            t.hands = table.Hands;
            t.tricks = tricks;
            t.exchange = exchange;
            t.discards = piles;
        });

        table.AddCards<CallAceWhistCard>(SuitOrder);
        foreach (Rank rank in JokerRanks)
        {
            table.AddCard<CallAceWhistCard>(new Card(rank, Suit.Joker));
        }

        table.AddSeatLines<CallAceWhistScore>("Line");

        WorldLabel info = table.Label("Contract", InfoPlace);
        info.FontSize = 0.32f;
        info.Colour = Colour.White;
        info.Anchor = TextAnchor.UpperCenter;
        info.SceneObject.AddComponent<CallAceWhistInfo>(i => i.text = info);

        CallAceWhistTableUi.Build(root);
    }
}
