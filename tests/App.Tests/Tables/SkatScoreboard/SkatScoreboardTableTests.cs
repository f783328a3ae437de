using App.Tests.Tables.Skat;

namespace App.Tests.Tables.SkatScoreboard;

/// <summary>The scoreboard on the Skat table in the app: the person is advised, a table of computers only is not.</summary>
public sealed class SkatScoreboardTableTests
{
    private static string BoardText(SkatHarness skat) =>
        skat.Table.SceneObject.GetComponentInChildren<global::SkatScoreboard>(includeInactive: true)!.text!.Text;

    [Fact]
    public void The_person_at_the_table_sees_the_hints_for_its_own_seat()
    {
        using var skat = new SkatHarness();
        skat.StartMatch();
        // The person speaks in every auction, as listener, caller or the seat after them.
        Assert.True(skat.RunUntil(() => skat.State.CurrentPlayer == 0));
        Assert.Equal(ismcts_games.Skat.Skat.Stage.Bid, skat.State.CurrentStage);
        Assert.Equal(global::SkatScoreboard.GetBidHints(skat.State, 0), BoardText(skat));
        Assert.Equal(6, BoardText(skat).Split('\n').Length);
    }

    [Fact]
    public void With_computers_only_no_hint_ever_shows()
    {
        using var skat = new SkatHarness();
        skat.StartMatch(computersOnly: true);
        Assert.True(skat.RunUntil(() =>
        {
            bool over = skat.State.GameOver;
            if (!over)
            {
                Assert.Equal("", BoardText(skat));
            }
            return over;
        }), "the deal never ended");
        Assert.NotEqual("", BoardText(skat));
    }
}
