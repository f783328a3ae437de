using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;

/// <summary>
/// The Nuuk Rummy table template. Seats sit round the table in playing order: the human at the
/// bottom, seat 1 on the left, seat 2 across, seat 3 on the right. Each seat has its hand at the
/// edge and its own discard pile in front of it, towards the middle, where the stock and the joker
/// spot lie side by side. Places are in world units of the 17.8 × 10 view.
/// </summary>
public static class NuukRummyTable
{
    /// <summary>
    /// The human's seat shows no picture: its name and line sit low, left of the hand. The hand
    /// runs from the person's name, left of it, to the right edge of the table.
    /// </summary>
    private static readonly TableSeats Seats = TableSeats.Ring(
        avatars: [new(-5.9f, -3.25f, 0), new(-5.3f, 2.2f, 0), new(3.2f, 4.05f, 0), new(5.3f, 2.2f, 0)],
        personHandLeft: -5.0f, personHandRight: 8.3f);

    /// <summary>Piles, the stock and the joker show one card each; slightly smaller than the hand's.</summary>
    private const float PileScale = 0.8f;

    /// <summary>Each pile lies between its seat's hand and the middle, so that it reads as that player's.</summary>
    private static readonly Vector3[] DiscardPlaces = [new(0, -1.55f, 0), new(-3.3f, 0.3f, 0), new(0, 2.15f, 0), new(3.3f, 0.3f, 0)];

    private static readonly Vector3 DeckPlace = new(-0.8f, 0.3f, 0);

    /// <summary>Beside the stock, whose top card it came from.</summary>
    private static readonly Vector3 JokerPlace = new(0.8f, 0.3f, 0);

    /// <summary>Left of the human's pile, where the human looks when choosing a discard.</summary>
    private static readonly Vector3 InfoPlace = new(-2.7f, -1.55f, 0);

    /// <summary>Over the stock and the joker spot, clear of the hands laid open at the knock.</summary>
    private static readonly Vector2 EndPanelPlace = new(0, 0.3f * TableCanvas.Unit);

    /// <summary>Wide enough for "Reject as Joker"; two buttons at most are offered at once.</summary>
    private static readonly Vector2 MoveButtonSize = new(200, 46);

    /// <summary>Right of the human's pile, clear of the right-hand seat's pile and of the human's hand.</summary>
    private static readonly Vector2 MoveColumnTop = new(2.75f * TableCanvas.Unit, -0.75f * TableCanvas.Unit);

    /// <summary>One move button: a light tile with the move's name in dark ink, readable on the felt.</summary>
    public static readonly Template MoveButton = TableUiKit.MoveButton("Nuuk Rummy move", MoveButtonSize, 20, 8);

    private static readonly Suit[] SuitOrder = [Suit.Clubs, Suit.Diamonds, Suit.Spades, Suit.Hearts];

    public static readonly Template Template = new("Nuuk Rummy table", Build);

    private static void Build(SceneObject root)
    {
        var table = new SeatedTable(root, Seats);
        SceneObject[] discards = table.Anchors("Discards", DiscardPlaces, PileScale);
        SceneObject deck = table.Anchor("Deck", DeckPlace, PileScale);
        SceneObject joker = table.Anchor("Joker", JokerPlace, PileScale);
        AddEmptyDeck(deck);
        TableGamemode.Add<NuukRummyGamemode>(root, "nuuk_rummy", t =>
        {
            t.hands = table.Hands;
            t.discards = discards;
            t.deck = deck;
            t.joker = joker;
        });

        table.AddCards<NuukRummyCard>(SuitOrder);

        table.AddSeatLines<NuukRummyScore>("Score");

        WorldLabel info = table.Label("Info", InfoPlace);
        info.FontSize = 0.32f;
        info.SceneObject.AddComponent<NuukRummyInfo>(i => i.text = info);

        table.AddCanvas(EndPanelPlace, MoveButton, list =>
            TableUiKit.Stack(list, "Buttons", UiKit.Middle, UiKit.Top, MoveColumnTop, new Vector2(MoveButtonSize.X, 0), 8));
    }

    /// <summary>A card-sized tap area on the stock's place, for when the stock is empty.</summary>
    private static void AddEmptyDeck(SceneObject deck)
    {
        NuukRummyEmptyDeck empty = deck.AddComponent<NuukRummyEmptyDeck>();
        TapArea area = deck.AddComponent<TapArea>();
        area.Area = new Rect(-TableLayout.CardWidth / 2, -TableLayout.CardHeight / 2, TableLayout.CardWidth, TableLayout.CardHeight);
        area.SortingOrder = NuukRummyEmptyDeck.SortingOrder;
        area.Tapped += empty.Click;
    }
}
