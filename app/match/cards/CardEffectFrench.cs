using CardTable.Host;
using AceTen = ismcts_games.Shared.AceTen;
using French = ismcts_games.Shared.French;

/// <summary>
/// Gives a card's view the face and back of a French-suited card. Ace-Ten cards (Skat's 32-card
/// pack) use the French faces of the same rank. Each suit's array runs Ace, Two, ..., King.
/// </summary>
public sealed class CardEffectFrench : CardFace,
    ICardFace<French.Suit, French.Rank, French.Card>, ICardFace<AceTen.Suit, AceTen.Rank, AceTen.Card>
{
    public Sprite? joker;

    static French.Card ICardFace<French.Suit, French.Rank, French.Card>.Named(French.Rank rank, French.Suit suit) => new(rank, suit);

    static AceTen.Card ICardFace<AceTen.Suit, AceTen.Rank, AceTen.Card>.Named(AceTen.Rank rank, AceTen.Suit suit) => new(rank, suit);

    /// <summary>Shows the French card; every joker shares one face. A blank card leaves the images as they are.</summary>
    public void SetCard(French.Card card)
    {
        if (card.suit == French.Suit.None)
        {
            return;
        }
        if (card.suit == French.Suit.Joker)
        {
            Show(joker);
            return;
        }
        if (card.rank == French.Rank.None)
        {
            return;
        }
        Sprite[]? faces = card.suit switch
        {
            French.Suit.Hearts => hearts,
            French.Suit.Diamonds => diamonds,
            French.Suit.Spades => spades,
            French.Suit.Clubs => clubs,
            _ => null,
        };
        Show(At(faces, (int)card.rank - 1));
    }

    /// <summary>Shows the Ace-Ten card with the French face of its rank. A blank card leaves the images as they are.</summary>
    public void SetCard(AceTen.Card card)
    {
        if (card.suit == AceTen.Suit.None || card.rank == AceTen.Rank.None)
        {
            return;
        }
        Sprite[]? faces = card.suit switch
        {
            AceTen.Suit.Diamonds => diamonds,
            AceTen.Suit.Hearts => hearts,
            AceTen.Suit.Spades => spades,
            AceTen.Suit.Clubs => clubs,
            _ => null,
        };
        // The Ace-Ten ranks count Seven 7 to Ten 10 and Jack 11 to Ace 14; the French arrays start at the Ace.
        int index = card.rank == AceTen.Rank.Ace ? 0 : (int)card.rank - 1;
        Show(At(faces, index));
    }
}
