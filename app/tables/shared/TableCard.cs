using CardTable.Host;
using ismcts;

/// <summary>A view a table puts on one card's picture, and what a tap on the card does.</summary>
public interface ITappedCard<TFace, TSuit, TRank>
{
    void Dress(TFace image, TSuit suit, TRank rank);

    void Click();
}

/// <summary>
/// One card of a table's pack, as every table's card view starts: the card the template names, its
/// picture and the face chooser, and the card's slot among the deal's cards, found at each refresh.
/// A table's own view adds only where its cards go and what greys them out. The card's family (its
/// suits, ranks and faces) is the table's: French, Ace-Ten (with the French faces) or tarot.
/// </summary>
public abstract class TableCard<TState, TGamemode, TSuit, TRank, TCard, TFace> : Effect<TState, TGamemode>, ITappedCard<TFace, TSuit, TRank>
    where TState : State
    where TGamemode : Gamemode<TState>
    where TSuit : struct, Enum
    where TRank : struct, Enum
    where TCard : struct, IEquatable<TCard>
    where TFace : Component, ICardFace<TSuit, TRank, TCard>
{
    /// <summary>The card this view stands for (template values).</summary>
    public TSuit suit;
    public TRank rank;

    public CardEffectBase? cardBase;

    /// <summary>Chooses the picture's face and back for the card.</summary>
    public TFace? cardImage;

    public TCard card;

    /// <summary>The card's index in the deal's cards, found at each refresh.</summary>
    public int slot = -1;

    /// <summary>Puts the view on a card's picture: the face it draws through and the card it stands for.</summary>
    public void Dress(TFace image, TSuit suit, TRank rank)
    {
        cardBase = image.CardBase;
        cardImage = image;
        this.suit = suit;
        this.rank = rank;
    }

    /// <summary>A tap on the card; a table whose cards are not tapped leaves it doing nothing.</summary>
    public virtual void Click()
    {
    }

    /// <summary>Takes the card the template names, finds its slot in the deal and shows its face.</summary>
    protected void Identify(TCard[] cards)
    {
        SetCard(TFace.Named(rank, suit));
        slot = Array.IndexOf(cards, card);
        cardImage?.SetCard(card);
    }

    /// <summary>The template named another card: move identifiers built for the old one are offered no more.</summary>
    protected virtual void CardChanged()
    {
    }

    /// <summary>The lowest seat whose hand holds this card's slot, -1 when none does.</summary>
    protected int SeatOf(HandSet[] hands)
    {
        for (int seat = 0; seat < hands.Length; seat++)
        {
            if (hands[seat].Contains(slot))
            {
                return seat;
            }
        }
        return -1;
    }

    /// <summary>
    /// The card's key in a hand: its face's order while shown; face down the order of its slot, so
    /// that the places of hidden cards tell nothing of their faces.
    /// </summary>
    protected float HandKey(bool shown, float faceKey) => shown ? faceKey : slot;

    /// <summary>How many other cards already lie on an anchor: the place this card takes there.</summary>
    protected int CardsOn(SceneObject anchor)
    {
        int n = 0;
        foreach (SceneObject child in anchor.Children)
        {
            if (child != SceneObject && child.GetComponent<CardEffectBase>() is not null)
            {
                n++;
            }
        }
        return n;
    }

    private void SetCard(TCard value)
    {
        if (!value.Equals(card))
        {
            card = value;
            CardChanged();
        }
    }
}
