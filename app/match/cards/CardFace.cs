using CardTable.Host;

/// <summary>
/// What a card family's face chooser shares: the picture it draws on, a face per rank for each of
/// the four suits, and the back, shown on both sides until the table says which card this is.
/// </summary>
public abstract class CardFace : Component
{
    public CardEffectBase? cardBase;

    public CardEffectBase? CardBase => cardBase;
    public Sprite[] clubs = [];
    public Sprite[] spades = [];
    public Sprite[] diamonds = [];
    public Sprite[] hearts = [];
    public Sprite? back;

    protected override void OnCreate()
    {
        base.OnCreate();
        cardBase?.SetSprites(back, back);
    }

    /// <summary>Shows the face over the back; no face leaves the picture as it is.</summary>
    protected void Show(Sprite? face)
    {
        if (face is not null)
        {
            cardBase?.SetSprites(face, back);
        }
    }

    /// <summary>The face at the index of a suit's faces, none outside them.</summary>
    protected static Sprite? At(Sprite[]? faces, int index) =>
        faces is not null && index >= 0 && index < faces.Length ? faces[index] : null;
}
