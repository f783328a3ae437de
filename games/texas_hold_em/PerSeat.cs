using System.Runtime.CompilerServices;

namespace ismcts_games.TexasHoldEm;

/// <summary>One value per seat, kept inside the hand itself, so that a clone copies it with the hand and builds no array.</summary>
[InlineArray(TexasHoldEm.PLAYERS)]
internal struct PerSeat<T>
{
    private T first;
}
