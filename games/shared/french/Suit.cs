/*
 * Numbers the four real suits 1 to 4, so Card.GetCode can pack suit - 1 into two bits.
 */
namespace ismcts_games.Shared.French;

public enum Suit : byte
{
    None = 0,
    Hearts = 1,
    Diamonds = 2,
    Spades = 3,
    Clubs = 4,
    Joker = 5,
}
