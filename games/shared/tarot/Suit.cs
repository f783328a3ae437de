/*
 * Tells apart tarot cards of equal rank: an ace, the lowest trump and the Fool are all One.
 */
namespace ismcts_games.Shared.Tarot;

public enum Suit : byte
{
    None = 0,
    Hearts = 1,
    Diamonds = 2,
    Spades = 3,
    Clubs = 4,
    Trump = 5,
    Fool = 6,
}
