using ismcts_games.Shared.French;
using Game = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace Games.TexasHoldEm.Tests;

public sealed class HandEvaluationTests
{
    private static uint Score(string cards) => Game.GetHandScore(Deals.ParseAll(cards));

    private static string Values(uint code) =>
        string.Join(" ", new[] { 16, 12, 8, 4, 0 }.Select(shift => (code >> shift) & 15));

    [Theory]
    // Straight flushes, the ace high and low, and the highest run of the suit.
    [InlineData("9♥ 8♥ 7♥ 6♥ 5♥ 2♣ K♦", "Straight Flush", "9 8 7 6 5")]
    [InlineData("A♠ K♠ Q♠ J♠ 10♠ 9♠ 2♦", "Straight Flush", "14 13 12 11 10")]
    [InlineData("A♦ 2♦ 3♦ 4♦ 5♦ K♣ Q♥", "Straight Flush", "5 4 3 2 1")]
    [InlineData("A♦ 2♦ 3♦ 4♦ 5♦ 6♦ Q♥", "Straight Flush", "6 5 4 3 2")]
    [InlineData("9♥ 8♥ 7♥ 6♥ 5♥ 9♣ 9♦", "Straight Flush", "9 8 7 6 5")]
    // Four of a kind takes the best other card as its kicker, even one of a three.
    [InlineData("7♣ 7♦ 7♥ 7♠ 2♣ K♦ 3♥", "Four of a Kind", "7 7 7 7 13")]
    [InlineData("A♣ A♦ A♥ A♠ K♣ K♦ K♥", "Four of a Kind", "14 14 14 14 13")]
    // A full house is the highest three and the highest other pair, which may be a second three.
    [InlineData("K♣ K♦ K♥ Q♣ Q♦ Q♥ 2♠", "Full House", "13 13 13 12 12")]
    [InlineData("3♣ 3♦ 3♥ A♣ A♦ K♥ K♠", "Full House", "3 3 3 14 14")]
    [InlineData("6♣ 6♦ 6♥ 2♠ 2♣ 2♦ A♥", "Full House", "6 6 6 2 2")]
    // A flush is the suit's five highest and outranks the straight among the same cards.
    [InlineData("2♥ 3♥ 4♥ 5♥ 9♥ A♦ K♣", "Flush", "9 5 4 3 2")]
    [InlineData("A♣ J♣ 9♣ 6♣ 4♣ 2♣ K♦", "Flush", "14 11 9 6 4")]
    [InlineData("4♠ 5♠ 6♦ 7♠ 8♠ K♠ 2♥", "Flush", "13 8 7 5 4")]
    // Straights: repeated values do not break a run, the ace ends either end, the highest run counts.
    [InlineData("9♣ 10♦ J♥ Q♠ K♣ 2♦ 3♥", "Straight", "13 12 11 10 9")]
    [InlineData("5♣ 5♦ 6♥ 7♠ 8♣ 9♦ 9♥", "Straight", "9 8 7 6 5")]
    [InlineData("A♣ 2♦ 3♥ 4♠ 5♣ 9♦ K♥", "Straight", "5 4 3 2 1")]
    [InlineData("4♣ 5♦ 6♥ 7♠ 8♣ 9♦ 10♥", "Straight", "10 9 8 7 6")]
    [InlineData("A♣ K♦ Q♥ J♠ 10♣ 2♦ 3♥", "Straight", "14 13 12 11 10")]
    [InlineData("A♣ 2♦ 3♥ 4♠ 6♣ 7♦ K♥", "High Card", "14 13 7 6 4")]
    // Three of a kind, two pair and one pair with their kickers.
    [InlineData("8♣ 8♦ 8♥ A♠ J♣ 4♦ 2♥", "Three of a Kind", "8 8 8 14 11")]
    [InlineData("A♣ A♦ K♥ K♠ Q♣ Q♦ 3♥", "Two Pair", "14 14 13 13 12")]
    [InlineData("J♣ J♦ 4♥ 4♠ 9♣ 2♦ 3♥", "Two Pair", "11 11 4 4 9")]
    [InlineData("10♣ 10♦ A♥ 8♠ 6♣ 4♦ 2♥", "One Pair", "10 10 14 8 6")]
    [InlineData("A♣ Q♦ 10♥ 8♠ 6♣ 4♦ 2♥", "High Card", "14 12 10 8 6")]
    // Cards not dealt yet are blanks, worth 0 and never part of a group, run or flush.
    [InlineData("A♣ A♦ - - - - -", "One Pair", "14 14 0 0 0")]
    [InlineData("K♣ 7♦ - - - - -", "High Card", "13 7 0 0 0")]
    [InlineData("Q♣ J♦ 10♥ 9♠ 8♣ - -", "Straight", "12 11 10 9 8")]
    [InlineData("2♠ 7♠ 9♠ J♠ - - -", "High Card", "11 9 7 2 0")]
    [InlineData("- - - - - - -", "High Card", "0 0 0 0 0")]
    public void Every_kind_is_found_with_its_values_in_order(string cards, string name, string values)
    {
        string? found = Game.GetBestHand(Deals.ParseAll(cards), out Card[]? hand, out uint code);

        Assert.Equal(name, found);
        Assert.Equal(values, Values(code));
        Assert.NotNull(hand);
        Assert.Equal(5, hand.Length);
        Assert.Equal(code, Score(cards));
    }

    [Theory]
    [InlineData("A♣ 2♦ 3♥ 4♠ 5♣ 9♦ K♥", 0x01054321u)]
    [InlineData("A♠ K♠ Q♠ J♠ 10♠ 9♠ 2♦", 0x100EDCBAu)]
    [InlineData("A♣ A♦ - - - - -", 0x002EE000u)]
    [InlineData("- - - - - - -", 0x00100000u)]
    [InlineData("K♣ K♦ K♥ Q♣ Q♦ Q♥ 2♠", 0x040DDDCCu)]
    public void Codes_hold_the_kind_bit_above_five_four_bit_values(string cards, uint code)
    {
        Assert.Equal(code, Score(cards));
    }

    [Theory]
    // Kickers decide, down to the fifth card but not the sixth.
    [InlineData("Q♣ Q♦ A♥ 7♠ 5♣ 3♦ 2♥", "Q♥ Q♠ K♥ 7♣ 5♦ 3♥ 2♠", 1)]
    [InlineData("A♣ K♦ 9♥ 7♠ 5♣ 3♦ 2♥", "A♦ K♥ 9♠ 7♣ 4♦ 3♥ 2♠", 1)]
    [InlineData("A♣ K♦ 9♥ 7♠ 5♣ 4♦ 2♥", "A♦ K♥ 9♠ 7♣ 5♦ 3♥ 2♠", 0)]
    [InlineData("A♣ A♦ 8♥ 8♠ K♣ 3♦ 2♥", "A♥ A♠ 8♣ 8♦ Q♣ 3♦ 2♥", 1)]
    [InlineData("A♣ A♦ 9♥ 9♠ 2♣ 3♦ 4♥", "A♥ A♠ 8♣ 8♦ K♣ Q♦ J♥", 1)]
    [InlineData("3♣ 3♦ 3♥ A♣ A♦ 7♠ 9♥", "4♣ 4♦ 4♥ 2♣ 2♦ 7♥ 9♠", -1)]
    [InlineData("A♣ 2♦ 3♥ 4♠ 5♣ 9♦ K♥", "2♣ 3♦ 4♥ 5♠ 6♣ 9♦ K♥", -1)]
    // Suits never count: equal values in other suits tie, and so do hands the board plays for both.
    [InlineData("A♣ K♦ 9♥ 7♠ 4♣ 3♦ 2♥", "A♦ K♥ 9♠ 7♣ 4♦ 3♥ 2♠", 0)]
    [InlineData("2♣ 3♦ 10♠ J♠ Q♠ K♠ A♠", "8♥ 8♦ 10♠ J♠ Q♠ K♠ A♠", 0)]
    [InlineData("10♠ 3♦ 9♠ J♠ Q♠ K♠ A♠", "10♥ 8♦ 9♠ J♠ Q♠ K♠ A♠", 1)]
    // The worst hand of each kind beats the best of the kind below.
    [InlineData("A♦ 2♦ 3♦ 4♦ 5♦ 9♣ J♥", "A♣ A♦ A♥ A♠ K♣ Q♦ J♥", 1)]
    [InlineData("2♣ 2♦ 2♥ 2♠ 3♣ - -", "A♣ A♦ A♥ K♠ K♣ Q♦ J♥", 1)]
    [InlineData("2♣ 2♦ 2♥ 3♠ 3♣ - -", "A♣ K♣ Q♣ J♣ 9♣ 8♦ 7♥", 1)]
    [InlineData("7♣ 5♣ 4♣ 3♣ 2♣ - -", "A♣ K♦ Q♥ J♠ 10♣ 8♦ 7♥", 1)]
    [InlineData("A♣ 2♦ 3♥ 4♠ 5♣ - -", "A♣ A♦ A♥ K♠ Q♣ 9♦ 7♥", 1)]
    [InlineData("2♣ 2♦ 2♥ 4♠ 3♣ - -", "A♣ A♦ K♥ K♠ Q♣ 9♦ 7♥", 1)]
    [InlineData("3♣ 3♦ 2♥ 2♠ 4♣ - -", "A♣ A♦ K♥ Q♠ J♣ 9♦ 7♥", 1)]
    [InlineData("2♣ 2♦ 5♥ 4♠ 3♣ - -", "A♣ K♦ Q♥ J♠ 9♣ 8♦ 7♥", 1)]
    // A partial hand compares like any other.
    [InlineData("A♣ A♦ - - - - -", "K♣ K♦ A♥ - - - -", 1)]
    public void Codes_compare_as_the_hands_rank(string first, string second, int order)
    {
        Assert.Equal(order, Math.Sign(Score(first).CompareTo(Score(second))));
    }

    [Theory]
    // Each position takes the first card of its value, so a straight holds one card of each value.
    [InlineData("5♣ 5♦ 6♥ 7♠ 8♣ 9♦ 2♥", "9♦ 8♣ 7♠ 6♥ 5♣")]
    // The ace stands low in the five-high straight.
    [InlineData("A♣ 2♦ 3♥ 4♠ 5♣ 9♦ K♥", "5♣ 4♠ 3♥ 2♦ A♣")]
    // A flush takes its suit alone, even where a card of another suit with the same value comes first.
    [InlineData("A♦ 9♣ A♥ 2♥ 3♥ 4♥ 9♥", "A♥ 9♥ 4♥ 3♥ 2♥")]
    [InlineData("5♣ A♦ 2♦ 3♦ 4♦ 5♦ K♣", "5♦ 4♦ 3♦ 2♦ A♦")]
    // The groups come first, then the kickers; a third pair can only give the kicker.
    [InlineData("3♥ K♠ A♣ K♥ A♦ Q♣ Q♦", "A♣ A♦ K♠ K♥ Q♣")]
    [InlineData("7♣ 7♦ 7♥ 7♠ 2♣ K♦ 3♥", "7♣ 7♦ 7♥ 7♠ K♦")]
    // Positions of cards not dealt yet stay empty.
    [InlineData("A♣ A♦ - - - - -", "A♣ A♦ - - -")]
    public void The_best_hand_names_its_five_cards_in_the_order_of_the_code(string cards, string expected)
    {
        Game.GetBestHand(Deals.ParseAll(cards), out Card[]? hand, out _);

        Assert.Equal(Deals.ParseAll(expected), hand);
    }
}
