using ismcts_games.Shared.French;
using Xunit;
using Game = ismcts_games.GermanWhist.GermanWhist;

namespace Games.GermanWhist.Tests;

/// <summary>Clones share the card array until someone outside the rules asks for it.</summary>
public sealed class CardArrayTests
{
    [Fact]
    public void Writing_into_a_clones_cards_leaves_the_original_alone()
    {
        var deal = new Game(0, 0);
        var clone = (Game)deal.Clone();
        Card[] before = [.. deal.Cards];
        (clone.Cards[0], clone.Cards[1]) = (clone.Cards[1], clone.Cards[0]);
        Assert.Equal(before, deal.Cards);
        Assert.Equal(before[1], clone.Cards[0]);
    }
}
