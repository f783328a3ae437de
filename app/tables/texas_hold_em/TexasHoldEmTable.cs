using System.Numerics;
using CardTable.Host;
using ismcts_games.Shared.French;

/// <summary>
/// The Texas Hold'Em table template. Seats sit round the table in betting order: the human at the
/// bottom, seat 1 on the left, seat 2 across, seat 3 on the right. Each seat has its hole cards at
/// the edge with its avatar and chips beside them, its hint line towards the middle and its bet
/// between that and the board. The board runs across the middle with the pot and the deck above
/// it; the move buttons take the lower right. Places are in world units of the
/// 17.8 × 10 view, the table's centre at the origin.
/// </summary>
public static class TexasHoldEmTable
{
    /// <summary>Chip pictures follow 10-chip units: one chip up to 19, two up to 29, a pile from 30.</summary>
    public const int ChipUnit = 10;

    public const string ChipPrefix = "$";

    private static readonly Vector3[] HandPlaces = [new(0, -3.75f, 0), new(-7.3f, 0.1f, 0), new(0, 4.2f, 0), new(7.3f, 0.1f, 0)];

    /// <summary>The computers' hole cards are smaller; they show only at a showdown.</summary>
    private static readonly float[] HandScales = [1, 0.7f, 0.65f, 0.7f];

    /// <summary>The human's seat shows no picture: its name sits left of its cards.</summary>
    private static readonly Vector3[] AvatarPlaces = [new(-2.3f, -2.85f, 0), new(-7.3f, 2.55f, 0), new(-2.4f, 4.3f, 0), new(7.3f, 2.55f, 0)];

    private static readonly Vector3[] ChipPlaces = [new(1.7f, -3.75f, 0), new(-7.7f, -1.8f, 0), new(1.4f, 4.2f, 0), new(6.9f, -1.8f, 0)];

    private static readonly Vector3[] HintPlaces = [new(0, -2.45f, 0), new(-7.3f, -1.0f, 0), new(0, 3.3f, 0), new(7.3f, -1.0f, 0)];

    /// <summary>A stack's amount is written right of its chip, so each bet sits a little left of its line.</summary>
    private static readonly Vector3[] BetPlaces = [new(-0.3f, -1.6f, 0), new(-5.6f, 0.1f, 0), new(-0.3f, 2.55f, 0), new(4.8f, 0.1f, 0)];

    private const float BoardStep = 1.45f;
    private const float BoardY = 0f;

    private static readonly Vector3 PotPlace = new(-0.3f, 1.5f, 0);

    private static readonly Vector3 DeckPlace = new(2.6f, 1.7f, 0);
    private const float DeckScale = 0.7f;

    /// <summary>Where the board will lie: the label shows only before the flop.</summary>
    private static readonly Vector3 RoundPlace = new(0, BoardY, 0);

    /// <summary>Above the cards (0 to 51) and the chips, under the avatars' bubbles.</summary>
    private const int LabelSortingOrder = TableLayout.LabelSortingOrder;

    public static readonly Colour HintColour = TableLayout.LabelColour;

    /// <summary>The avatars' on-turn gold: a winner's line stands out the same way.</summary>
    public static readonly Colour WinnerColour = AvatarLook.TurnColor;

    public static readonly Template Template = new("Texas Hold'Em table", Build);

    private static void Build(SceneObject root)
    {
        var hands = new SceneObject[HandPlaces.Length];
        for (int seat = 0; seat < hands.Length; seat++)
        {
            hands[seat] = TableLayout.Anchor(root, "Hand " + seat, HandPlaces[seat], 0, HandScales[seat]);
        }
        // Between the person's name and chips, on either side of the hole cards.
        TableLayout.SpreadPersonHand(hands[0], -1.75f, 1.3f);
        var board = new SceneObject[5];
        for (int i = 0; i < board.Length; i++)
        {
            board[i] = TableLayout.Anchor(root, "Board " + i, new Vector3((i - 2) * BoardStep, BoardY, 0), 0, 1);
        }
        SceneObject deck = TableLayout.Anchor(root, "Deck", DeckPlace, 0, DeckScale);

        var playerChips = new ChipStackBase[HandPlaces.Length];
        var betChips = new ChipStackBase[HandPlaces.Length];
        for (int seat = 0; seat < HandPlaces.Length; seat++)
        {
            playerChips[seat] = ChipStackLook.Add(root, "Chips " + seat, ChipPlaces[seat]);
            betChips[seat] = ChipStackLook.Add(root, "Bet " + seat, BetPlaces[seat]);
        }
        ChipStackBase pot = ChipStackLook.Add(root, "Pot", PotPlace);

        TableGamemode.Add<TexasHoldEmGamemode>(root, "texas_hold_em", t =>
        {
            t.hands = hands;
            t.table = board;
            t.deck = deck;
            t.playerChips = playerChips;
            t.betChips = betChips;
            t.pot = pot;
        });

        foreach (Suit suit in new[] { Suit.Clubs, Suit.Diamonds, Suit.Spades, Suit.Hearts })
        {
            foreach (Rank rank in Enum.GetValues<Rank>().Where(r => r != Rank.None))
            {
                AddCard(root, new Card(rank, suit));
            }
        }

        for (int seat = 0; seat < HandPlaces.Length; seat++)
        {
            int s = seat;
            AvatarLook.Add(root, seat, AvatarPlaces[seat]);
            playerChips[seat].SceneObject.AddComponent<TexasHoldEmChips>(v =>
            {
                v.stackBase = playerChips[s];
                v.perspective = s;
            });
            betChips[seat].SceneObject.AddComponent<TexasHoldEmBets>(v =>
            {
                v.stackBase = betChips[s];
                v.perspective = s;
            });
            WorldLabel hint = Label(root, "Hint " + seat, HintPlaces[seat], 0.3f);
            hint.SceneObject.AddComponent<TexasHoldEmHint>(h =>
            {
                h.perspective = s;
                h.text = hint;
                h.normalColor = HintColour;
                h.winnerColor = WinnerColour;
            });
        }
        pot.SceneObject.AddComponent<TexasHoldEmPot>(p => p.stackBase = pot);

        WorldLabel round = Label(root, "Round", RoundPlace, 0.4f);
        round.Colour = Colour.White;
        round.SceneObject.AddComponent<TexasHoldEmRound>(r => r.text = round);

        TexasHoldEmTableUi.Build(root);
    }

    /// <summary>Cards are not tapped at this table: every decision is a button.</summary>
    private static void AddCard(SceneObject root, Card card)
    {
        CardEffectFrench image = CardLook.AddFrench(root, "Card " + card);
        image.SceneObject.AddComponent<TexasHoldEmCard>(c => c.Dress(image, card.suit, card.rank));
    }

    private static WorldLabel Label(SceneObject root, string name, Vector3 place, float size) =>
        TableLayout.Label(root, name, place, size, bold: true, HintColour, LabelSortingOrder);
}
