using ismcts;
using ismcts_games.FrenchTarot;
using ismcts_games.Shared.Tarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class SoftShuffleTests
{
    [Fact]
    public void Every_card_once_and_the_same_deck_for_the_same_seed()
    {
        for (int seed = 0; seed < 10; seed++)
        {
            Card[] deck = FrenchTarotSoftShuffle.GetSoftShuffled(seed);
            Assert.Equal(78, deck.Length);
            Assert.Equal(78, deck.Distinct().Count());
            Assert.All(deck, c => Assert.NotEqual(default(Card), c));
            Assert.Equal(deck, FrenchTarotSoftShuffle.GetSoftShuffled(seed));
        }
        Assert.NotEqual(FrenchTarotSoftShuffle.GetSoftShuffled(1), FrenchTarotSoftShuffle.GetSoftShuffled(2));
    }

    [Fact]
    public void The_chien_lies_just_before_the_first_trick()
    {
        int untouched = 0;
        int laidAside = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            Card[] deck = FrenchTarotSoftShuffle.GetSoftShuffled(seed);
            // The cut is the generator's first draw.
            int start = new SeededRandom(seed).NextInt(78);
            Card[] before = Enumerable.Range(1, 6).Reverse().Select(k => deck[(start - k + 78) % 78]).ToArray();
            var dealt = new Game(seed, 0, false);
            Card[] chien = [.. new[] { 12, 25, 38, 51, 64, 77 }.Select(s => dealt.Cards[s])];
            if (before.SequenceEqual(chien))
            {
                untouched++;
                continue;
            }
            // Otherwise a Prise or Garde: six cards laid aside, never a king or an oudler.
            Assert.DoesNotContain(before, c => c.rank == Rank.Fourteen && c.suit != Suit.Trump || Game.IsCardOudlers(c));
            laidAside++;
        }
        Assert.True(untouched > 0 && laidAside > 0, $"{untouched} untouched, {laidAside} laid aside");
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
