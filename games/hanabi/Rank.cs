/*
 * Ranks count as pile heights: a card fits when its rank is height plus one.
 */
namespace ismcts_games.Hanabi;

public enum Rank : byte
{
    None = 0,
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
}
