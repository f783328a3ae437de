/*
 * Turns one card of either deck into a picker button: Setup stores the owning picker, chooses a
 * face sprite and builds the word for the answer. A tap runs Click, which hands the card to the
 * picker; the picker keeps the pick order and calls SetSelected back with the colour and number to
 * show. On submit the picker joins the Id of each picked card.
 */
using System.Globalization;
using CardTable.Host;
using French = ismcts_games.Shared.French;
using AceTen = ismcts_games.Shared.AceTen;

/// <summary>One card button of the picker: the card's face, its pick number and the word that names it in an answer.</summary>
public sealed class ExternalCard : Component
{
    public Image? image;

    /// <summary>The pick number.</summary>
    public Label? text;

    private ExternalCards? cards;

    /// <summary>The word the card-list reader reads back into this card.</summary>
    public string Id { get; private set; } = string.Empty;

    public void Setup(ExternalCards cards, French.Card card)
    {
        this.cards = cards;
        // Faces are indexed by rank minus one, so a Seven takes index 6. The joker sprite is
        // repeated to the length of the clubs array, so a joker's number finds the same picture at
        // each index within it.
        Sprite?[] faces = card.suit switch
        {
            French.Suit.Hearts => cards.Hearts,
            French.Suit.Diamonds => cards.Diamonds,
            French.Suit.Spades => cards.Spades,
            French.Suit.Clubs => cards.Clubs,
            _ => Enumerable.Repeat(cards.Joker, cards.Clubs.Length).ToArray(),
        };
        // A joker's number sits in its rank field.
        SetFace(faces, (int)card.rank - 1);
        // Jokers branch off first because the letter helpers have no case for them: joker 2 gives
        // "joker2", the Ten of Hearts "th".
        Id = card.suit == French.Suit.Joker
            ? string.Format(CultureInfo.InvariantCulture, "joker{0}", (int)card.rank)
            : FrenchRankLetter(card.rank) + FrenchSuitLetter(card.suit);
    }

    public void Setup(ExternalCards cards, AceTen.Card card)
    {
        this.cards = cards;
        Sprite?[] faces = card.suit switch
        {
            AceTen.Suit.Diamonds => cards.Diamonds,
            AceTen.Suit.Hearts => cards.Hearts,
            AceTen.Suit.Spades => cards.Spades,
            _ => cards.Clubs,
        };
        // The same positions as the French ranks: the Ace first, Seven to King at 6 to 12.
        SetFace(faces, card.rank == AceTen.Rank.Ace ? 0 : (int)card.rank - 1);
        Id = AceTenRankLetter(card.rank) + AceTenSuitLetters[(int)card.suit];
    }

    public void SetSelected(Colour color, string str)
    {
        if (text is not null)
        {
            text.Text = str;
        }
        if (image is not null)
        {
            image.Colour = color;
        }
    }

    public void Click() => cards?.Click(this);

    private void SetFace(Sprite?[] faces, int index)
    {
        if (image is not null)
        {
            // An index outside the array, as when a suit has no sprites set, leaves the image
            // without a sprite instead of throwing.
            image.Sprite = index >= 0 && index < faces.Length ? faces[index] : null;
        }
    }

    /// <summary>
    /// Indexed by the numeric value of the suit, so the order here must follow the enum's numbers:
    /// a suit numbered 1 gets "d".
    /// </summary>
    private static readonly string[] AceTenSuitLetters = ["", "d", "h", "s", "c"];

    private static string FrenchRankLetter(French.Rank rank) => rank switch
    {
        French.Rank.Ace => "a",
        French.Rank.Ten => "t",
        French.Rank.Jack => "j",
        French.Rank.Queen => "q",
        French.Rank.King => "k",
        _ => ((int)rank).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// The fallback stands for clubs; a joker must not get here, as it would read as a club.
    /// </summary>
    private static string FrenchSuitLetter(French.Suit suit) => suit switch
    {
        French.Suit.Hearts => "h",
        French.Suit.Diamonds => "d",
        French.Suit.Spades => "s",
        _ => "c",
    };

    private static string AceTenRankLetter(AceTen.Rank rank) => rank switch
    {
        AceTen.Rank.Ten => "t",
        AceTen.Rank.Jack => "j",
        AceTen.Rank.Queen => "q",
        AceTen.Rank.King => "k",
        AceTen.Rank.Ace => "a",
        _ => ((int)rank).ToString(CultureInfo.InvariantCulture),
    };
}
