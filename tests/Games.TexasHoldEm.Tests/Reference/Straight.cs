using ismcts_games.Shared.French;

namespace Games.TexasHoldEm.Tests.Reference;

/// <summary>Five consecutive values of any suits; the ace counts low too, for the five-high straight.</summary>
internal sealed class Straight(int rank, string name) : Hand(rank, name)
{
    private const int Ace = 14;

    public override uint Check(ReadOnlySpan<Card> aceHighSorted, ReadOnlySpan<int> aceHighSortedRanks, ReadOnlySpan<Card> suitSorted)
    {
        int top = -1;
        int previous = -1;
        foreach (int value in aceHighSortedRanks)
        {
            // A repeated value neither extends nor breaks the run.
            if (value == previous)
            {
                continue;
            }
            // Anything but the next value down starts a new run.
            if (value != previous - 1)
            {
                top = value;
            }
            previous = value;
            // Values descend, so the first run of five is the highest straight.
            if (top - value == 4)
            {
                return RunCode(top);
            }
            // Five, four, three, two and an ace make the lowest straight.
            if (value == 2 && top == 5 && aceHighSortedRanks[0] == Ace)
            {
                return RunCode(5);
            }
        }
        return 0;
    }
}
