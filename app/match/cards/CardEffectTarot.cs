using CardTable.Host;
using Tarot = ismcts_games.Shared.Tarot;

/// <summary>
/// Gives a card's view the face and back of a tarot card. Each suit's array runs One to Fourteen
/// (the king); the trumps' array runs One to Twenty-One.
/// </summary>
public sealed class CardEffectTarot : CardFace, ICardFace<Tarot.Suit, Tarot.Rank, Tarot.Card>
{
    public Sprite[] trumps = [];
    public Sprite? fool;

    static Tarot.Card ICardFace<Tarot.Suit, Tarot.Rank, Tarot.Card>.Named(Tarot.Rank rank, Tarot.Suit suit) => new(rank, suit);

    /// <summary>Shows the tarot card. A blank card leaves the images as they are.</summary>
    public void SetCard(Tarot.Card card)
    {
        if (card.suit == Tarot.Suit.None)
        {
            return;
        }
        if (card.suit == Tarot.Suit.Fool)
        {
            Show(fool);
            return;
        }
        if (card.rank == Tarot.Rank.None)
        {
            return;
        }
        Sprite[]? faces = card.suit switch
        {
            Tarot.Suit.Hearts => hearts,
            Tarot.Suit.Diamonds => diamonds,
            Tarot.Suit.Spades => spades,
            Tarot.Suit.Clubs => clubs,
            Tarot.Suit.Trump => trumps,
            _ => null,
        };
        Show(At(faces, (int)card.rank - 1));
    }
}
