/*
 * Pins down the static bid tables and the arithmetic of a single declaration. The first tests
 * compare the table of declarations with the ladder of distinct values and with counts per trump,
 * and fix the order of entries of equal value. The later ones build a Bid by hand and read its
 * computed base value, multipliers, game value and type tests. Other tests call bids by ladder
 * index, as in call_0 for 18, so a changed ladder shifts what those identifiers mean.
 */
using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;
using A = ismcts_games.Skat.Bid.Announcement;

namespace Games.Skat.Tests;

public sealed class BidTests
{
    private const string Ladder =
        "18 20 22 23 24 27 30 33 35 36 40 44 45 46 48 50 54 55 59 60 63 66 70 72 77 80 81 84 88 90 " +
        "96 99 100 108 110 117 120 121 126 130 132 135 140 143 144 150 153 154 156 160 162 165 168 170 " +
        "176 180 187 192 198 204 216 240 264";

    /// <summary>
    /// The 1444 entries are 330 for each of the four suits, 120 grands and 4 null games: 1320 + 120
    /// + 4.
    /// </summary>
    [Fact]
    public void The_ladder_holds_the_63_printed_values_and_the_table_every_declaration()
    {
        Assert.Equal(Ladder, string.Join(" ", Bid.possibleBidValues));
        Assert.Equal(1444, Bid.possibleBids.Length);
        // Distinct yields values in order of first appearance, so this ties each ladder index to
        // the table's own order and not merely to the same set of values.
        Assert.Equal(Bid.possibleBidValues, Bid.possibleBids.Select(b => b.GameValue).Distinct());
        Assert.Equal(Bid.possibleBids.Select(b => b.GameValue).Order(), Bid.possibleBids.Select(b => b.GameValue));
        Assert.Equal(1444, Bid.possibleBids.Distinct().Count());
    }

    /// <summary>
    /// A suit has eleven trumps and a grand four, each held or missing, which gives 22 and 8 signed
    /// matador counts. Both totals then come to 15 entries per count: 330 / 22 and 120 / 8.
    /// </summary>
    [Theory]
    [InlineData(Suit.Clubs, 330)]
    [InlineData(Suit.Spades, 330)]
    [InlineData(Suit.Hearts, 330)]
    [InlineData(Suit.Diamonds, 330)]
    [InlineData(Suit.None, 120)]
    public void Each_trump_yields_its_count_of_declarations_and_a_grand_at_most_four_matadors(Suit trump, int count)
    {
        // A null bid with no trump set has Suit.None just like a grand, so isNull has to be tested
        // before the trump.
        Bid[] bids = Bid.possibleBids.Where(b => !b.isNull && b.trump == trump).ToArray();
        Assert.Equal(count, bids.Length);
        Assert.Equal(trump == Suit.None ? 4 : 11, bids.Max(b => Math.Abs(b.matadors)));
        Assert.DoesNotContain(bids, b => b.matadors == 0);
        // Announcements only in hand games.
        Assert.DoesNotContain(bids, b => !b.isHand && b.announcement != A.None);
    }

    /// <summary>
    /// The lowest values are 9 x 2 = 18, 10 x 2 = 20, 11 x 2 = 22, the null game's 23 and 12 x 2 =
    /// 24. The next is 9 x 3 = 27, which leaves 25 and 26 unreachable.
    /// </summary>
    [Theory]
    [InlineData(19)]
    [InlineData(21)]
    [InlineData(25)]
    [InlineData(26)]
    public void Values_no_declaration_reaches_are_not_on_the_ladder(int value)
    {
        Assert.DoesNotContain(value, Bid.possibleBidValues);
    }

    /// <summary>
    /// Many declarations share a value, so a search that stops at the first match depends on the
    /// order within a tie. A sort that is not stable could pass the other table tests and still
    /// fail here.
    /// </summary>
    [Fact]
    public void Ties_keep_generation_order_for_the_first_match_search()
    {
        // Schwarz and announcements are left out of the text, so entries differing only in those
        // would read alike.
        string Describe(Bid b) =>
            $"{b.GameValue} {(b.isNull ? "null" : b.trump.ToString())}{(b.isHand ? " hand" : "")}{(b.schneiderAchieved ? " schneider" : "")} {b.matadors}";

        string[] first = Bid.possibleBids.Take(14).Select(Describe).ToArray();
        Assert.Equal(
            [
                "18 Diamonds -1", "18 Diamonds 1", "20 Hearts -1", "20 Hearts 1", "22 Spades -1", "22 Spades 1",
                "23 null 0", "24 Clubs -1", "24 Clubs 1", "27 Diamonds -2", "27 Diamonds 2",
                "27 Diamonds schneider -1", "27 Diamonds schneider 1", "27 Diamonds hand -1",
            ],
            first);

        // 48 is reached as 24 x 2 by a grand and as 12 x 4 by Clubs with or without three, and the
        // grand comes first.
        string[] at48 = Bid.possibleBids.Where(b => b.GameValue == 48).Take(3).Select(Describe).ToArray();
        Assert.Equal(["48 None -1", "48 None 1", "48 Clubs -3"], at48);

        Bid[] nulls = Bid.possibleBids.Where(b => b.isNull).ToArray();
        Assert.Equal([23, 35, 46, 59], nulls.Select(b => b.GameValue));
        Assert.Equal(264, Bid.possibleBids[^1].GameValue);
        // The top value is 24 x 11: one for the game, four matadors, one each for hand, schneider
        // and schwarz, and three for open.
        Assert.True(Bid.possibleBids[^1] is { IsGrand: true, isHand: true, announcement: A.Open, schwarzAchieved: true });
    }

    // trump, hand, null, matadors, schneider, schwarz, announcement, base, multipliers, value
    [Theory]
    [InlineData(Suit.None, false, false, 0, false, false, A.None, 24, 1, 24)] // the default declaration
    [InlineData(Suit.Diamonds, false, false, 1, false, false, A.None, 9, 2, 18)]
    [InlineData(Suit.Hearts, false, false, -2, false, false, A.None, 10, 3, 30)]
    [InlineData(Suit.Spades, true, false, 3, true, false, A.None, 11, 6, 66)]
    [InlineData(Suit.Clubs, true, false, 11, true, true, A.Schwarz, 12, 17, 204)]
    [InlineData(Suit.None, true, false, 4, true, true, A.Open, 24, 11, 264)]
    [InlineData(Suit.None, false, false, -4, false, false, A.None, 24, 5, 120)]
    [InlineData(Suit.None, false, true, 0, false, false, A.None, 23, 1, 23)]
    [InlineData(Suit.None, true, true, 0, false, false, A.None, 35, 1, 35)]
    [InlineData(Suit.None, false, true, 0, false, false, A.Open, 46, 1, 46)]
    [InlineData(Suit.None, true, true, 5, true, true, A.Open, 59, 1, 59)] // a null game ignores matadors and results
    [InlineData((Suit)7, false, false, 1, false, false, A.None, 0, 2, 0)]
    public void Game_value_is_base_value_times_multipliers(
        Suit trump, bool hand, bool isNull, int matadors, bool schneider, bool schwarz, A announcement,
        int baseValue, int multipliers, int value)
    {
        // Multipliers are 1 + |matadors|, plus one each for hand, schneider and schwarz, plus 1, 2
        // or 3 for the announcement. Clubs with 11, hand, both results and schwarz announced gives
        // 1 + 11 + 1 + 1 + 1 + 2 = 17, and 12 x 17 = 204. An undefined trump has base value 0 and
        // does not throw.
        var bid = new Bid
        {
            trump = trump, isHand = hand, isNull = isNull, matadors = matadors,
            schneiderAchieved = schneider, schwarzAchieved = schwarz, announcement = announcement,
        };
        Assert.Equal(baseValue, bid.BaseValue);
        Assert.Equal(multipliers, bid.Multipliers);
        Assert.Equal(value, bid.GameValue);
    }

    /// <summary>
    /// Announcements are cumulative: Schwarz implies Schneider, and Open implies both. A null game
    /// is neither grand nor suit, though its trump is None.
    /// </summary>
    [Theory]
    [InlineData(Suit.None, false, A.None, true, false, false, false)]
    [InlineData(Suit.Hearts, false, A.Schneider, false, true, true, false)]
    [InlineData(Suit.None, true, A.Open, false, false, true, true)]
    [InlineData(Suit.Clubs, false, A.Schwarz, false, true, true, true)]
    public void Type_and_announcement_tests(Suit trump, bool isNull, A announcement, bool grand, bool suit, bool schneider, bool schwarz)
    {
        var bid = new Bid { trump = trump, isNull = isNull, announcement = announcement };
        Assert.Equal(grand, bid.IsGrand);
        Assert.Equal(suit, bid.IsSuit);
        Assert.Equal(schneider, bid.SchneiderAnnounced);
        Assert.Equal(schwarz, bid.SchwarzAnnounced);
        Assert.Equal(announcement == A.Open, bid.IsOpen);
    }

    [Fact]
    public void A_changed_copy_leaves_its_source_and_the_tables_alone()
    {
        Bid first = Bid.possibleBids[0];
        Bid changed = first with { trump = Suit.Clubs, isHand = true };

        Assert.Equal(Suit.Diamonds, first.trump);
        // The entry is read from the table again, because first alone would not show whether the
        // array had been changed.
        Assert.Equal(Suit.Diamonds, Bid.possibleBids[0].trump);
        Assert.Equal(Suit.Clubs, changed.trump);
        Assert.True(changed.isHand);
    }
}
