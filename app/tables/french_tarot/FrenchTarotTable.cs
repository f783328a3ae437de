using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.Tarot;

/// <summary>
/// The French Tarot table template. Seats sit round the table in playing order: the human at the
/// bottom, seat 1 on the left, seat 2 across, seat 3 on the right. Each seat has its hand at the
/// edge, its trick spot next to the middle and its pile of collected cards beside its hand; the
/// side seats' avatars sit above their hands, clear of the move buttons. The chien lies upper
/// left of the middle; the left middle holds the deal's score breakdown, the right middle the
/// move buttons; at the end of a deal the declarer's cards line up in the middle. Places are in
/// world units of the 17.8 × 10 view.
/// </summary>
public static class FrenchTarotTable
{
    /// <summary>
    /// The human's seat shows no picture: its name and points sit low, left of the hand. The hand
    /// runs from the person's name, left of it, to the won tricks' pile on its right; its two rows
    /// stand far enough apart that the upper one shows more than its corner indices.
    /// </summary>
    private static readonly TableSeats Seats = new(
        Hands: [new(0, -3.55f, 0), new(-7.75f, 0.2f, 0), new(0, 4.0f, 0), new(7.75f, 0.2f, 0)],
        HandAngles: TableLayout.RingHandAngles,
        Avatars: [new(-5.2f, -3.25f, 0), new(-7.6f, 3.2f, 0), new(2.6f, 4.1f, 0), new(7.6f, 3.2f, 0)],
        PersonHandLeft: -4.2f, PersonHandRight: 3.1f, PersonRowStep: 0.9f);

    /// <summary>Collected cards are a pile; its top card is the only one that shows.</summary>
    private const float PileScale = 0.5f;

    private const float ChienScale = 0.8f;

    /// <summary>Up to ten rows of eight must fit between the top hand's place and the bottom hand's.</summary>
    private const float ScoreCardsScale = 0.6f;

    private static readonly Vector3[] TrickPlaces = [new(0, -1.1f, 0), new(-1.6f, 0.15f, 0), new(0, 1.35f, 0), new(1.6f, 0.15f, 0)];

    private static readonly Vector3[] PilePlaces = [new(3.6f, -3.85f, 0), new(-7.6f, -2.1f, 0), new(-2.6f, 4.1f, 0), new(7.6f, -2.1f, 0)];

    private static readonly Vector3 ChienPlace = new(-3.4f, 2.2f, 0);

    private static readonly Vector3 ScoreCardsPlace = new(0, 0.3f, 0);

    /// <summary>
    /// Between the top hand and the top trick spot, its text ending left of the across seat's name
    /// and points, which stand at the same height: the longest contract line runs to the left.
    /// </summary>
    private static readonly Vector3 TitlePlace = new(1.1f, 2.75f, 0);

    /// <summary>The top left corner of the breakdown, left of the middle.</summary>
    private static readonly Vector3 ScoreboardPlace = new(-6.7f, 1.0f, 0);

    private const float ScoreboardWidth = 4.6f;

    public static readonly Template Template = new("French Tarot table", Build);

    private static void Build(SceneObject root)
    {
        var table = new SeatedTable(root, Seats);
        SceneObject[] tricks = table.Anchors("Trick", TrickPlaces);
        SceneObject[] piles = table.Anchors("Pile", PilePlaces, PileScale);
        SceneObject chien = table.Anchor("Chien", ChienPlace, ChienScale);
        SceneObject scoreCards = table.Anchor("Declarer's cards", ScoreCardsPlace, ScoreCardsScale);
        TableGamemode.Add<FrenchTarotGamemode>(root, "french_tarot", t =>
        {
            t.hands = table.Hands;
            t.trick = tricks;
            t.discards = piles;
            t.chien = chien;
            t.scoreCards = scoreCards;
        });

        foreach (Suit suit in Card.suits)
        {
            foreach (Rank rank in Card.normalRanks)
            {
                AddCard(root, new Card(rank, suit));
            }
        }
        foreach (Rank rank in Card.trumpRanks)
        {
            AddCard(root, new Card(rank, Suit.Trump));
        }
        AddCard(root, new Card(Rank.One, Suit.Fool));

        table.AddSeatLines<FrenchTarotScore>("Points");

        WorldLabel title = table.Label("Title", TitlePlace);
        title.FontSize = 0.34f;
        title.Colour = Colour.White;
        title.Anchor = TextAnchor.MiddleRight;
        title.SceneObject.AddComponent<FrenchTarotTitle>(t => t.text = title);

        WorldLabel board = table.Label("Scoreboard", ScoreboardPlace, bold: false);
        board.FontSize = 0.26f;
        board.Anchor = TextAnchor.UpperLeft;
        board.WrapWidth = ScoreboardWidth;
        board.SceneObject.AddComponent<FrenchTarotScoreboard>(s => s.text = board);

        FrenchTarotTableUi.Build(root);
    }

    private static void AddCard(SceneObject root, Card card)
    {
        CardEffectTarot image = CardLook.AddTarot(root, "Card " + card);
        FrenchTarotCard view = image.SceneObject.AddComponent<FrenchTarotCard>(c => c.Dress(image, card.suit, card.rank));
        CardTap.Bind(image.SceneObject, view.Click);
    }
}
