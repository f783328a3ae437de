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

    /// <summary>Plays the first legal move until the deal is over; gives the seat that last made a watched move, or -1.</summary>
    public static int PlayOutFirstMoves(State state, Func<Move, bool> watched)
    {
        int last = -1;
        while (state.Moves.Length > 0)
        {
            Move move = state.Moves[0];
            if (watched(move))
            {
                last = state.CurrentPlayer;
            }
            state.Move(move);
        }
        return last;
    }

    /// <summary>Offers the deal moves it must refuse (null, another game's, a card not held) and checks that nothing changed.</summary>
    public static void AssertIgnored(GameFixture game, State state, params Move?[] moves)
    {
        string before = game.Fingerprint(state);
        foreach (Move? move in moves)
        {
            state.Move(move!);
        }
        Assert.Equal(before, game.Fingerprint(state));
    }
}
