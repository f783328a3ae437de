/*
 * Checks what Nuuk Rummy's moves report about themselves and how a deal treats a move it cannot
 * carry out. The descriptive values come from a table with one row per kind of move, compared as a
 * single tuple. The other tests look at ordering, equality and search settings, and compare a
 * deal's fingerprint before and after moves that must leave it alone.
 */
using ismcts;
using ismcts_games.NuukRummy;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

public sealed class MoveTests
{
    /// <summary>
    /// The bar separates the joined comments, so the discard draw's text stands for six entries,
    /// three of them empty. Seats count from zero and names from one, so seat 2 appears as Player
    /// 3.
    /// </summary>
    public static TheoryData<Move, string, string, string, string, bool, double> Names() => new()
    {
        { new RevealJoker(), "reveal_joker", "Reveal Joker", "Reveal Joker", "", true, 1.0 },
        { new AcceptJoker(), "accept_joker", "Accept as Joker", "Accept as Joker", "Yes please!|Sure.|Okay", false, 1.0 },
        { new RejectJoker(), "reject_joker", "Reject as Joker", "Reject as Joker", "Nope|No thanks|Nah", false, 1.0 },
        { new DrawDeck(), "draw_deck", "Draw from deck", "Draw from deck", "", false, 1.0 },
        {
            new DrawDicard(2, Deals.Parse("Q♠")), "draw_discard_Q♠", "Draw Q♠ from Player 3's discard pile",
            "Draw from Player 3's discard pile", "|Thank you.||I'll take that||Yoink", false, 1.0
        },
        { new Discard(Deals.Parse("10♥"), 0.05), "discard_10♥", "Discard 10♥", "Discard card", "", false, 0.05 },
        { new Knock(), "knock", "Knock", "Knock", "Knocking.", false, 30.0 },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Identifiers_names_comments_and_weights(Move move, string id, string prior, string after, string comments, bool environment, double weight)
    {
        Assert.Equal(
            (id, prior, after, comments, environment, 1.0, weight),
            (move.MoveID, move.PrivateNamePrior, move.PublicNameAfter, string.Join("|", move.AiComments), move.IsEnvironmentMove, move.EnvironmentMoveWaitTime, move.Heuristic));
    }

    [Fact]
    public void A_discard_orders_by_the_cards_code_and_its_weight_is_no_part_of_its_identity()
    {
        var discard = new Discard(Deals.Parse("10♥"), 1.0);
        Assert.Equal(10.0, discard.MoveOrder);
        Assert.Equal(discard, new Discard(Deals.Parse("10♥"), 0.05));
        Assert.Equal(0.0, new Knock().MoveOrder);
    }

    [Fact]
    public void The_search_explores_a_little_less_and_plays_out_by_weight()
    {
        var deal = new Game(0, 0, 4);
        // Compared without a tolerance: even Math.Sqrt(0.5), about 0.7071068, would fail here.
        Assert.Equal(0.7071065, deal.GetExplorationFactor());
        Assert.True(deal.UseMoveHeuristics());
    }

    [Fact]
    public void Moves_of_other_games_and_cards_not_in_hand_change_nothing()
    {
        Game deal = ScoringTests.RunOfSeven();
        Deals.Play(deal, "reveal_joker", "accept_joker", "draw_deck");
        var fixture = new NuukRummyFixture();
        string before = fixture.Fingerprint(deal);
        deal.Move(null!);
        // A knock is on offer at this point, so a deal that went by the identifier alone would end
        // here and change the fingerprint.
        deal.Move(new Foreign());
        // Seat 3 was dealt the A♠, so seat 1 cannot have drawn it.
        deal.Move(new Discard(Deals.Parse("A♠"), 1.0));
        Assert.Equal(before, fixture.Fingerprint(deal));
        Assert.Equal(1, deal.CurrentPlayer);
    }

    private sealed class Foreign : Move
    {
        protected override string GetMoveID() => "knock";

        public override string PrivateNamePrior => "";
    }
}
