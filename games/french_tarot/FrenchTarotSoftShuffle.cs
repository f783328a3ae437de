using ismcts;
using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>
/// A deck as a table leaves it when the cards are gathered without a real shuffle: a whole deal
/// played at random, its tricks picked up one after another and the chien last, cut at a random
/// place.
/// </summary>
public static class FrenchTarotSoftShuffle
{
    public static Card[] GetSoftShuffled(int seed)
    {
        var random = new SeededRandom(seed);
        var deal = new FrenchTarot(seed, 0, false);
        var result = new Card[CardIndex.Size];
        int at = random.NextInt(CardIndex.Size);
        while (!deal.GameOver)
        {
            Move[] moves = deal.Moves;
            Move move = moves[random.NextInt(moves.Length)];
            // The played deal is never passed out: the last seat to speak takes a Prise.
            if (deal.CurrentStage == FrenchTarot.Stage.Bidding && deal.Passed.Count(p => p) == FrenchTarot.PLAYERS - 1)
            {
                move = Array.Find(moves, m => m is not Pass)!;
            }
            if (move is TakeTrick)
            {
                foreach (int slot in deal.Trick)
                {
                    result[at++ % CardIndex.Size] = deal.Cards[slot];
                }
            }
            deal.Move(move);
        }
        foreach (int slot in deal.Chien)
        {
            result[at++ % CardIndex.Size] = deal.Cards[slot];
        }
        return result;
    }
}
