using ismcts;

namespace Conformance;

/// <summary>Moves applied by identifier, as a scripted deal plays them.</summary>
public static class Script
{
    /// <summary>Applies the moves in turn, each of which must be legal where it is made; "*" takes the first legal move.</summary>
    public static void Play(State state, params string[] moveIds)
    {
        foreach (string id in moveIds)
        {
            Move? move = id == "*" ? state.Moves.FirstOrDefault() : state.FindMove(id);
            Assert.True(move is not null, $"{id} is not legal; legal: {Ids(state)}");
            state.Move(move);
        }
    }

    public static string Ids(State state) => string.Join(" ", state.Moves.Select(m => m.MoveID));

    /// <summary>Plays the first legal move while the condition holds and the deal goes on.</summary>
    public static void PlayFirstMovesWhile(State state, Func<bool> condition)
    {
        while (state.Moves.Length > 0 && condition())
        {
            state.Move(state.Moves[0]);
        }
    }

    /// <summary>Plays the first legal move until the deal is over.</summary>
    public static void PlayOutFirstMoves(State state) => PlayFirstMovesWhile(state, () => true);
}
