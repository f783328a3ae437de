using CardTable.Host;
using Tarot = ismcts_games.Shared.Tarot;

/// <summary>
/// Gives a card's view the face and back of a tarot card. Each suit's array runs One to Fourteen
/// (the king); the trumps' array runs One to Twenty-One.
/// </summary>
public sealed class CardEffectTarot : Component, ICardFace<Tarot.Suit, Tarot.Rank, Tarot.Card>
{
    public CardEffectBase? cardBase;

    public CardEffectBase? CardBase => cardBase;
    public Sprite[] clubs = [];
    public Sprite[] spades = [];
    public Sprite[] diamonds = [];
    public Sprite[] hearts = [];
    public Sprite[] trumps = [];
    public Sprite? fool;
    public Sprite? back;

    static Tarot.Card ICardFace<Tarot.Suit, Tarot.Rank, Tarot.Card>.Named(Tarot.Rank rank, Tarot.Suit suit) => new(rank, suit);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Until the table says which card this is, both sides show the back.
        cardBase?.SetSprites(back, back);
    }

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
        int index = (int)card.rank - 1;
        Show(faces is not null && index >= 0 && index < faces.Length ? faces[index] : null);
    }

    private void Show(Sprite? face)
    {
        if (face is not null)
        {
            cardBase?.SetSprites(face, back);
        }
    }
}
