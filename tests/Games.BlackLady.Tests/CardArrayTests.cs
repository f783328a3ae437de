using ismcts_games.Shared.French;
using Xunit;

namespace Games.BlackLady.Tests;

/// <summary>Clones share the card array until someone outside the rules asks for it.</summary>
public sealed class CardArrayTests
{
    [Fact]
    public void Writing_into_a_clones_cards_leaves_the_original_alone()
    {
        var deal = new ismcts_games.BlackLady.BlackLady(0, 0);
        var clone = (ismcts_games.BlackLady.BlackLady)deal.Clone();
        Card[] before = [.. deal.Cards];
        (clone.Cards[0], clone.Cards[1]) = (clone.Cards[1], clone.Cards[0]);
        Assert.Equal(before, deal.Cards);
        Assert.Equal(before[1], clone.Cards[0]);
    }

    /// <summary>The mover's cards of the lead suit are swapped for others' off-suit cards, so it may now play anything.</summary>
    [Fact]
    public void Cards_written_in_place_decide_the_plays()
    {
        var deal = new ismcts_games.BlackLady.BlackLady(0, 0);
        while (deal.Trick.Count != 1)
        {
            deal.Move(deal.Moves[0]);
        }
        int seat = deal.CurrentPlayer;
        Card[] cards = deal.Cards;
        Suit lead = cards[deal.Trick[0]].suit;
        int[] hand = [.. deal.Hands[seat]];
        var spare = new Queue<int>(Enumerable.Range(0, cards.Length)
            .Where(s => !hand.Contains(s) && deal.Hands.Any(h => h.Contains(s)) && cards[s].suit != lead));
        foreach (int slot in hand.Where(s => cards[s].suit == lead))
        {
            int other = spare.Dequeue();
            (cards[slot], cards[other]) = (cards[other], cards[slot]);
        }
        deal.ClearCache();
        Assert.Equal(hand.Select(s => "play_" + cards[s]), deal.Moves.Select(m => m.MoveID));
    }
}
