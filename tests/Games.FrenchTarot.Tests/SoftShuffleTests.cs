using Conformance;
using ismcts;
using ismcts_games.FrenchTarot;
using ismcts_games.Shared.Tarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class SoftShuffleTests
{
    [Theory]
    [MemberData(nameof(SeedRows.Of), 10, MemberType = typeof(SeedRows))]
    public void Every_card_once_and_the_same_deck_for_the_same_seed(int seed)
    {
        Card[] deck = FrenchTarotSoftShuffle.GetSoftShuffled(seed);
        Assert.Equal(78, deck.Length);
        Assert.Equal(78, deck.Distinct().Count());
        Assert.All(deck, c => Assert.NotEqual(default(Card), c));
        Assert.Equal(deck, FrenchTarotSoftShuffle.GetSoftShuffled(seed));
    }

    [Fact]
    public void Two_seeds_give_two_decks()
    {
        Assert.NotEqual(FrenchTarotSoftShuffle.GetSoftShuffled(1), FrenchTarotSoftShuffle.GetSoftShuffled(2));
    }

    [Theory]
    [MemberData(nameof(SeedRows.Of), 40, MemberType = typeof(SeedRows))]
    public void The_chien_lies_just_before_the_first_trick(int seed)
    {
        (Card[] before, bool untouched) = CardsBeforeFirstTrick(seed);
        if (untouched)
        {
            return;
        }
        // Otherwise a Prise or Garde: six cards laid aside, never a king or an oudler.
        Assert.DoesNotContain(before, c => c.rank == Rank.Fourteen && c.suit != Suit.Trump || Game.IsCardOudlers(c));
    }

    [Fact]
    public void Some_decks_keep_the_chien_in_place_and_some_have_cards_laid_aside_there()
    {
        int untouched = Enumerable.Range(0, 40).Count(seed => CardsBeforeFirstTrick(seed).Untouched);
        Assert.True(untouched > 0 && untouched < 40, $"{untouched} of 40 untouched");
    }

    /// <summary>The six cards that lie just before the cut of the seed's soft-shuffled deck, and whether they are the chien the last deal left.</summary>
    private static (Card[] Before, bool Untouched) CardsBeforeFirstTrick(int seed)
    {
        Card[] deck = FrenchTarotSoftShuffle.GetSoftShuffled(seed);
        // The cut is the generator's first draw.
        int start = new SeededRandom(seed).NextInt(78);
        Card[] before = Enumerable.Range(1, 6).Reverse().Select(k => deck[(start - k + 78) % 78]).ToArray();
        var dealt = new Game(seed, 0, false);
        Card[] chien = [.. new[] { 12, 25, 38, 51, 64, 77 }.Select(s => dealt.Cards[s])];
        return (before, before.SequenceEqual(chien));
    }

    [Fact]
    public void A_seed_always_gives_the_same_soft_shuffled_deck()
    {
        // Pinned so that a change to the rules' move order, which would change every saved
        // soft-shuffled match, cannot pass unnoticed.
        Card[] deck = FrenchTarotSoftShuffle.GetSoftShuffled(1);
        Assert.Equal("7♠ 5♠ V♠ 3♠ R♠ 11 1♠ 2♠ 5♥ D♥ 10♥ 3♥", string.Join(" ", deck.Take(12)));
    }
}
