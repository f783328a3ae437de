/*
 * Checks the Konigrufen contract table: one theory row per bid value states everything the
 * BidExtensions lookups must return for it, and a separate fact fixes the content and order of the
 * bids array. The rows also cover values that name no contract, which must read exactly like value
 * 0.
 */
using ismcts_games.Konigrufen;

namespace Games.Stubs.Tests;

public sealed class BidTableTests
{
    /// <summary>
    /// Equal trick bounds demand an exact count: row 5 expects 2 and 2, row 7 expects 0 and 0.
    /// </summary>
    [Theory]
    // value, name, descriptive name, talon, min points, negative, min tricks, max tricks, open, bird, trumps win, partnership
    [InlineData(0, "", "", 0, 36, false, 0, 999, false, false, true, Partnership.Trio)]
    [InlineData(1, "Rufer", "Caller With 3", 3, 36, false, 0, 999, false, false, true, Partnership.Caller)]
    [InlineData(2, "Trischaken", "Point Avoidance", 0, 0, true, 0, 999, false, false, true, Partnership.FFA)]
    [InlineData(3, "Sechserdreier", "Trio With 6", 6, 36, false, 0, 999, false, false, true, Partnership.Trio)]
    [InlineData(4, "Piccolo", "1-Trick Alone", 0, 0, true, 1, 1, false, false, true, Partnership.Trio)]
    [InlineData(5, "Zwiccolo", "2-Trick Alone", 0, 0, true, 2, 2, false, false, true, Partnership.Trio)]
    [InlineData(6, "Solo", "Caller With 0", 0, 36, false, 0, 999, false, false, true, Partnership.Caller)]
    [InlineData(7, "Bettel", "0-Trick Alone", 0, 0, true, 0, 0, false, false, true, Partnership.Trio)]
    [InlineData(8, "Besserrufer", "Bird Caller", 3, 36, false, 0, 999, false, true, true, Partnership.Caller)]
    [InlineData(9, "Farbendreier", "Suit Trio With 3", 3, 36, false, 0, 999, false, false, false, Partnership.Trio)]
    [InlineData(10, "Dreier", "Trio With 3", 3, 36, false, 0, 999, false, false, true, Partnership.Trio)]
    [InlineData(11, "PiccoloOuvert", "1-Trick Alone Open", 0, 0, true, 1, 1, true, false, true, Partnership.Trio)]
    [InlineData(12, "BettelOuvert", "0-Trick Alone Open", 0, 0, true, 0, 0, true, false, true, Partnership.Trio)]
    [InlineData(13, "Farbensolo", "Suit Trio Against", 0, 36, false, 0, 999, false, false, false, Partnership.Trio)]
    [InlineData(14, "Solodreier", "Trio Against", 0, 36, false, 0, 999, false, false, true, Partnership.Trio)]
    // Anything that is no contract reads as None.
    [InlineData(15, "", "", 0, 36, false, 0, 999, false, false, true, Partnership.Trio)]
    [InlineData(-1, "", "", 0, 36, false, 0, 999, false, false, true, Partnership.Trio)]
    public void What_each_contract_asks_for(int value, string name, string descriptive, int talon, int minPoints, bool negative,
        int minTricks, int maxTricks, bool open, bool bird, bool trumpsWin, Partnership partnership)
    {
        // The cast does no range check, so 15 and -1 reach the lookups as undefined Bid values.
        // They must still return the row of value 0 (empty names, no talon, 36 points, Trio) and
        // must not throw.
        var bid = (Bid)value;
        Assert.Equal(name, BidExtensions.GetName(bid));
        Assert.Equal(descriptive, BidExtensions.GetDescriptiveName(bid));
        // Both tuples list the nine properties in the same order and compare element by element,
        // so one failure shows the whole row. A property added to one side must go in the same
        // place on the other.
        Assert.Equal(
            (talon, minPoints, negative ? ContractType.Negative : ContractType.Positive, minTricks, maxTricks, open, bird, trumpsWin, partnership),
            (BidExtensions.GetTalonCards(bid), BidExtensions.GetMinPoints(bid), BidExtensions.GetContractType(bid),
                BidExtensions.GetMinTricks(bid), BidExtensions.GetMaxTricks(bid), BidExtensions.IsOpen(bid),
                BidExtensions.MustAnnounceBird(bid), BidExtensions.DoTrumpsWin(bid), BidExtensions.GetPartnership(bid)));
    }

    [Fact]
    public void The_fourteen_contracts_run_from_Rufer_to_Solodreier()
    {
        Assert.Equal(14, BidExtensions.bids.Length);
        // GetValues returns the members in ascending order, so Skip(1) drops the lowest one, None,
        // and the array must hold all the rest in that order. A new contract has to be added to
        // the enum, the array and the count above.
        Assert.Equal(Enum.GetValues<Bid>().Skip(1), BidExtensions.bids);
    }
}
