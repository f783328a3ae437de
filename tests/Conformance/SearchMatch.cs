using ismcts;

namespace Conformance;

/// <summary>A whole match in which the search makes every choice: the identifiers played, the last deal, the deals dealt.</summary>
public sealed class SearchMatch
{
    public List<string> MoveIds { get; } = [];

    public State Final { get; private set; } = null!;

    public int Deals { get; private set; }

    /// <summary>
    /// Plays the match from its first deal, a single legal move without asking the search; the
    /// visitor sees every finished deal before the next is dealt.
    /// </summary>
    public static SearchMatch Play(State first, IIsmctsSettings budget, Action<State>? dealOver = null, int maxDeals = 40)
    {
        var match = new SearchMatch { Deals = 1 };
        State state = first;
        while (true)
        {
            while (state.Moves.Length > 0)
            {
                Move move = state.Moves.Length == 1
                    ? state.Moves[0]
                    : state.FindMove(new Ismcts().Search(state, budget)![0].MoveID)!;
                match.MoveIds.Add(move.MoveID);
                state.Move(move);
            }
            Assert.True(state.GameOver, "the deal offers no move but is not over");
            dealOver?.Invoke(state);
            State? next = state.NextRound();
            if (next is null)
            {
                match.Final = state;
                return match;
            }
            Assert.True(++match.Deals <= maxDeals, "the match does not end");
            match.MoveIds.Add(GameFixture.NextRoundId);
            state = next;
        }
    }
}
