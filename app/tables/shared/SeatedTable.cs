using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;

/// <summary>
/// Builds a card table round its seats: the hands as it is made, then, as the table asks, its own
/// anchors, the deck's cards, each seat's avatar and line, its labels and its screen layer. The
/// scene keeps its children in the order they are added, and so does what is drawn over what.
/// </summary>
internal sealed class SeatedTable
{
    /// <summary>The gap between a seat's avatar and the line under its name.</summary>
    private static readonly Vector3 LineOffset = new(0, -1.3f, 0);

    private static readonly Rank[] Ranks = Enum.GetValues<Rank>().Where(r => r != Rank.None).ToArray();

    private readonly SceneObject root;
    private readonly TableSeats seats;

    /// <summary>Each seat's hand; the human's spreads in the room the seats give it, the others' are smaller.</summary>
    public SceneObject[] Hands { get; }

    public SeatedTable(SceneObject root, TableSeats seats)
    {
        this.root = root;
        this.seats = seats;
        Hands = TableLayout.Anchors(root, "Hand", seats.Hands, seats.HandAngles, seat => seat == 0 ? 1 : TableLayout.OpponentHandScale);
        TableLayout.SpreadPersonHand(Hands[0], seats.PersonHandLeft, seats.PersonHandRight, seats.PersonRowStep);
    }

    /// <summary>One unturned anchor per seat, named after it.</summary>
    public SceneObject[] Anchors(string name, Vector3[] places, float scale = 1) =>
        TableLayout.Anchors(root, name, places, new float[places.Length], _ => scale);

    public SceneObject Anchor(string name, Vector3 place, float scale = 1) =>
        TableLayout.Anchor(root, name, place, 0, scale);

    /// <summary>
    /// The 52 cards, suit by suit in the order given and Two to Ace within a suit, each with a view
    /// of the table's kind, which a tap on the card clicks.
    /// </summary>
    public void AddCards<TView>(Suit[] suitOrder)
        where TView : Component, ITappedCard<CardEffectFrench, Suit, Rank>, new()
    {
        foreach (Suit suit in suitOrder)
        {
            foreach (Rank rank in Ranks)
            {
                AddCard<TView>(new Card(rank, suit));
            }
        }
    }

    /// <summary>One card beyond the 52, such as a joker.</summary>
    public void AddCard<TView>(Card card)
        where TView : Component, ITappedCard<CardEffectFrench, Suit, Rank>, new()
    {
        CardEffectFrench image = CardLook.AddFrench(root, "Card " + card);
        CardTap.Bind(image.SceneObject, image.SceneObject.AddComponent<TView>(view => view.Dress(image, card.suit, card.rank)).Click);
    }

    /// <summary>Each seat's avatar, and under its name a line, named after the seat, with a line view of the table's kind.</summary>
    public void AddSeatLines<TLine>(string name)
        where TLine : Component, ISeatLine, new()
    {
        for (int seat = 0; seat < seats.Avatars.Length; seat++)
        {
            AvatarLook.Add(root, seat, seats.Avatars[seat]);
            WorldLabel line = Label(name + " " + seat, seats.Avatars[seat] + LineOffset, bold: false);
            int perspective = seat;
            line.SceneObject.AddComponent<TLine>(view => view.Dress(line, perspective));
        }
    }

    public WorldLabel Label(string name, Vector3 place, bool bold = true) =>
        TableLayout.Label(root, name, place, TableLayout.LabelSize, bold, TableLayout.LabelColour, TableLayout.LabelSortingOrder);

    /// <summary>
    /// The table's own screen layer: the panel shown when a deal ends, moved from the middle by the
    /// offset, and the tutorial message card along the top. Nothing on it catches taps while a deal
    /// is played, so taps reach the cards.
    /// </summary>
    public void AddCanvas(Vector2 endPanelOffset) => AddCanvas(endPanelOffset, _ => { });

    /// <summary>The screen layer with the human's move buttons, made from the template, in the container built on the list.</summary>
    public void AddCanvas(Vector2 endPanelOffset, Template moveButton, Func<SceneObject, SceneObject> moveButtons) =>
        AddCanvas(endPanelOffset, canvas => TableUiKit.AddMoveList(canvas, moveButton, moveButtons));

    private void AddCanvas(Vector2 endPanelOffset, Action<SceneObject> moves)
    {
        SceneObject canvas = TableCanvas.Add(root);
        AppServices.ClickSound(canvas);
        moves(canvas);
        EndPanels.AddOnPaper(canvas, endPanelOffset);
        TutorialDialogues.AddMessageCard(canvas);
    }
}
