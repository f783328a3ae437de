/*
 * Checks that an Oh Hell deal's card array can be written to directly. One test swaps two cards in
 * a clone and compares the original with a snapshot taken beforehand. The other swaps a foreign
 * card into the current hand and expects the legal moves to follow the array.
 */
using ismcts_games.Shared.French;
using Xunit;

namespace Games.OhHell.Tests;

/// <summary>Clones share the card array until someone outside the rules asks for it.</summary>
public sealed class CardArrayTests
{
    [Fact]
    public void Writing_into_a_clones_cards_leaves_the_original_alone()
    {
        var deal = new ismcts_games.OhHell.OhHell(0, 0, 4, false);
        var clone = (ismcts_games.OhHell.OhHell)deal.Clone();
        Card[] before = [.. deal.Cards];
        (clone.Cards[0], clone.Cards[1]) = (clone.Cards[1], clone.Cards[0]);
        Assert.Equal(before, deal.Cards);
        Assert.Equal(before[1], clone.Cards[0]);
    }

    [Fact]
    public void Cards_written_in_place_decide_the_plays()
    {
        var deal = new ismcts_games.OhHell.OhHell(0, 0, 4, false);
        while (!deal.Moves.Any(m => m.MoveID.StartsWith("play_", StringComparison.Ordinal)))
        {
            deal.Move(deal.Moves[0]);
        }
        int seat = deal.CurrentPlayer;
        int[] hand = [.. deal.Hands[seat]];
        Card[] cards = deal.Cards;
        Card own = cards[hand[0]];
        int other = Enumerable.Range(0, cards.Length).First(s => !hand.Contains(s) && cards[s].suit != own.suit && cards[s] != default);
        (cards[hand[0]], cards[other]) = (cards[other], cards[hand[0]]);
        // The loop above has already read Moves for this position, so the cache is cleared to have
        // them worked out from the swapped cards.
        deal.ClearCache();
        Assert.Contains(deal.Moves, m => m.MoveID == "play_" + cards[hand[0]]);
        Assert.DoesNotContain(deal.Moves, m => m.MoveID == "play_" + own);
    }
}
