/*
 * Pins down the bid ladder, the figures attached to each bid and the two auction moves. A bid
 * pairs a BidValue with a BidAttachment; its place in Bid.Bids gives its rank, while its points
 * and trick limits depend on the BidValue in the cases tested. BidMake builds its identifier,
 * display name and comments from such a bid, so a change to a name or to the order of the ladder
 * shows up here and in the auction tests.
 */
using ismcts_games.CallAceWhist;

namespace Games.CallAceWhist.Tests;

public sealed class BidTests
{
    [Fact]
    public void The_ladder_climbs_by_attachment_within_a_trick_count_with_each_solo_after_a_plain_bid()
    {
        Bid[] ladder = Bid.Bids;
        // Seven trick counts with four attachments make 28 steps, and the four solos bring them to
        // 32. The solos sit at indexes 9, 14, 19 and 24, each straight after the plain Nine, Ten,
        // Eleven or Twelve.
        string[] expected =
        [
            "Seven - None", "Seven - Tournee", "Seven - GoodOnes", "Seven - Halves",
            "Eight - None", "Eight - Tournee", "Eight - GoodOnes", "Eight - Halves",
            "Nine - None", "Solo - None", "Nine - Tournee", "Nine - GoodOnes", "Nine - Halves",
            "Ten - None", "PureSolo - None", "Ten - Tournee", "Ten - GoodOnes", "Ten - Halves",
            "Eleven - None", "Open - None", "Eleven - Tournee", "Eleven - GoodOnes", "Eleven - Halves",
            "Twelve - None", "PureOpen - None", "Twelve - Tournee", "Twelve - GoodOnes", "Twelve - Halves",
            "Thirteen - None", "Thirteen - Tournee", "Thirteen - GoodOnes", "Thirteen - Halves",
        ];
        Assert.Equal(expected, ladder.Select(b => b.ToString()));
        // Bids returns one shared array on both reads, so writing to an entry would change the
        // ladder for other readers too.
        Assert.Same(ladder, Bid.Bids);
    }

    /// <summary>
    /// Trick bids are worth their trick count minus 6, so Nine Tournee gives 3, and accept from
    /// that count up to 13. Solo and Open allow at most one trick, the pure forms none. The last
    /// row casts numbers that are expected to behave like None: empty name, no points, limits 0 to
    /// 13.
    /// </summary>
    [Theory]
    [InlineData(BidValue.Seven, BidAttachment.None, "7", 1, 7, 13, false, false)]
    [InlineData(BidValue.Ten, BidAttachment.GoodOnes, "10 Good Ones", 4, 10, 13, false, false)]
    [InlineData(BidValue.Nine, BidAttachment.Tournee, "9 Tournee", 3, 9, 13, false, false)]
    [InlineData(BidValue.Thirteen, BidAttachment.Halves, "13 Halves", 7, 13, 13, false, false)]
    [InlineData(BidValue.Solo, BidAttachment.None, "Solo", 3, 0, 1, true, false)]
    [InlineData(BidValue.PureSolo, BidAttachment.None, "Pure Solo", 4, 0, 0, true, false)]
    [InlineData(BidValue.Open, BidAttachment.None, "Open", 5, 0, 1, true, true)]
    [InlineData(BidValue.PureOpen, BidAttachment.None, "Pure Open", 6, 0, 0, true, true)]
    [InlineData(BidValue.None, BidAttachment.None, "", 0, 0, 13, false, false)]
    [InlineData((BidValue)42, (BidAttachment)9, "", 0, 0, 13, false, false)]
    public void Every_bid_has_its_name_points_and_trick_limits(
        BidValue value, BidAttachment attachment, string name, int points, int min, int max, bool solo, bool open)
    {
        var bid = new Bid(value, attachment);
        Assert.Equal(name, bid.Name);
        // Value on a bid is its points, not the BidValue it was built from.
        Assert.Equal(points, bid.Value);
        Assert.Equal(min, value.GetMinAcceptable());
        Assert.Equal(max, value.GetMaxAcceptable());
        Assert.Equal(solo, value.IsSolo());
        Assert.Equal(open, value.IsOpen());
    }

    [Fact]
    public void Bids_are_equal_by_value_and_attachment()
    {
        var a = new Bid(BidValue.Nine, BidAttachment.Tournee);
        var b = new Bid(BidValue.Nine, BidAttachment.Tournee);
        var c = new Bid(BidValue.Nine, BidAttachment.GoodOnes);
        Assert.True(a == b);
        // The cast picks the object overload, which has to agree with the == operator.
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(a != c);
        // A string with the same text as ToString is still not equal to the bid.
        Assert.False(a.Equals("Nine - Tournee"));
        // Distinct relies on GetHashCode and Equals, so 32 also shows that no step appears twice.
        Assert.Equal(32, Bid.Bids.Distinct().Count());
        Assert.Equal("None - None", new Bid(BidValue.None, BidAttachment.None).ToString());
    }

    /// <summary>
    /// Identifiers use the enum names, while display names use Name and the points: index 10 gives
    /// bid_Nine_Tournee but "Bid 9 Tournee (3 pts)".
    /// </summary>
    [Theory]
    [InlineData(0, "bid_Seven_None", "Bid 7 (1 pts)")]
    [InlineData(9, "bid_Solo_None", "Bid Solo (3 pts)")]
    [InlineData(10, "bid_Nine_Tournee", "Bid 9 Tournee (3 pts)")]
    [InlineData(14, "bid_PureSolo_None", "Bid Pure Solo (4 pts)")]
    [InlineData(24, "bid_PureOpen_None", "Bid Pure Open (6 pts)")]
    [InlineData(31, "bid_Thirteen_Halves", "Bid 13 Halves (7 pts)")]
    public void Bid_moves_name_the_ladder_step(int index, string id, string name)
    {
        var move = new BidMake(Bid.Bids[index]);
        Assert.Equal(id, move.MoveID);
        Assert.Equal(name, move.PrivateNamePrior);
        Assert.Equal(name, move.PublicNameAfter);
        Assert.False(move.IsEnvironmentMove);
        string bidName = Bid.Bids[index].Name;
        // The comments are compared in order, and all three are built from Name.
        Assert.Equal([bidName, "I'll go for " + bidName, "I can do " + bidName], move.AiComments);
    }

    [Fact]
    public void The_pass_move()
    {
        var pass = new BidPass();
        Assert.Equal(("bid_pass", "Pass", "Pass", false), (pass.MoveID, pass.PrivateNamePrior, pass.PublicNameAfter, pass.IsEnvironmentMove));
        Assert.Equal(["I'll pass", "Pass"], pass.AiComments);
    }
}
