using AceTenCards = ismcts_games.Shared.AceTen;
using FrenchCards = ismcts_games.Shared.French;
using TarotCards = ismcts_games.Shared.Tarot;

namespace Conformance;

/// <summary>The text forms of the shared card families, each over the deck its games deal from.</summary>
public static class CardTexts
{
    /// <summary>The 52 cards in the order of the seed-0 deck, which fills what a scripted deal leaves out.</summary>
    public static readonly CardText<FrenchCards.Card> French = new(FrenchCards.Card.GetDeck(0, 0));

    /// <summary>The 32 cards in the order of the seed-0 deck.</summary>
    public static readonly CardText<AceTenCards.Card> AceTen = new(AceTenCards.Card.GetDeck(0));

    /// <summary>The 78 cards in pack order (clubs, diamonds, hearts, spades, trumps, the Fool), so runs read as suits.</summary>
    public static readonly CardText<TarotCards.Card> Tarot = new(TarotPack(), runs: true);

    private static IEnumerable<TarotCards.Card> TarotPack()
    {
        foreach (TarotCards.Suit suit in TarotCards.Card.suits)
        {
            foreach (TarotCards.Rank rank in TarotCards.Card.normalRanks)
            {
                yield return new TarotCards.Card(rank, suit);
            }
        }
        foreach (TarotCards.Rank rank in TarotCards.Card.trumpRanks)
        {
            yield return new TarotCards.Card(rank, TarotCards.Suit.Trump);
        }
        yield return new TarotCards.Card(TarotCards.Rank.One, TarotCards.Suit.Fool);
    }
}
