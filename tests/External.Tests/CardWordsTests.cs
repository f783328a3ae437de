/*
 * Pins how typed card words are read: a list either comes back whole, in typed order, or is
 * refused whole with the offending word and no cards. Theories feed literal answers to
 * TryReadFrench and TryReadAceTen. The facts at the end turn cards into words with Words.Of and
 * read them back, which matters because the session tests answer card questions with those same
 * words.
 */
using ismcts_external.Shared;
using French = ismcts_games.Shared.French;
using AceTen = ismcts_games.Shared.AceTen;

namespace External.Tests;

public sealed class CardWordsTests
{
    /// <summary>
    /// Ranks have several spellings: t and x both give 10, b gives J, d gives Q and 1 gives A. A
    /// blank answer is a success with an empty list, not a refusal.
    /// </summary>
    [Theory]
    [InlineData("AH kd  7s joker2", "A♥ K♦ 7♠ Joker 2")]
    [InlineData("th xh bh dh", "10♥ 10♥ J♥ Q♥")]
    [InlineData("1s 2c 9d qs", "A♠ 2♣ 9♦ Q♠")]
    [InlineData("joker13", "Joker 13")]
    [InlineData("", "")]
    [InlineData("   ", "")]
    public void FrenchListsReadInTypedOrder(string answer, string expected)
    {
        Assert.True(CardWords.TryReadFrench(answer, out List<French.Card> cards, out string? bad));
        Assert.Null(bad);
        Assert.Equal(expected, string.Join(" ", cards));
    }

    /// <summary>
    /// Here "joker 1" splits at the space, so the first bad word, "joker", is reported.
    /// </summary>
    [Theory]
    [InlineData("ah 10h", "10h")] // the one would be an ace and the zero no suit
    [InlineData("zz", "zz")]
    [InlineData("a", "a")]
    [InlineData("joker 1", "joker")]
    [InlineData("ahx", "ahx")]
    [InlineData("ah7s", "ah7s")]
    [InlineData("0h", "0h")]
    [InlineData("joker0", "joker0")]
    [InlineData("joker14", "joker14")]
    [InlineData("joker-1", "joker-1")]
    [InlineData("ah♥", "ah♥")]
    public void MistypedFrenchListsAreRefusedWhole(string answer, string badWord)
    {
        Assert.False(CardWords.TryReadFrench(answer, out List<French.Card> cards, out string? bad));
        Assert.Equal(badWord, bad);
        Assert.Empty(cards);
    }

    /// <summary>
    /// The letter d is a rank or a suit by its place: "dc" is Q♣, "7d" is 7♦. A repeated card is
    /// kept, as "1c ac" gives A♣ twice.
    /// </summary>
    [Theory]
    [InlineData("1c ac 7d", "A♣ A♣ 7♦")]
    [InlineData("TD xs jh bh qc dc KS", "10♦ 10♠ J♥ J♥ Q♣ Q♣ K♠")]
    [InlineData("ad 8h 9s", "A♦ 8♥ 9♠")]
    public void AceTenListsReadInTypedOrder(string answer, string expected)
    {
        Assert.True(CardWords.TryReadAceTen(answer, out List<AceTen.Card> cards, out _));
        Assert.Equal(expected, string.Join(" ", cards));
    }

    [Theory]
    [InlineData("3h")] // no card of the 32-card deck
    [InlineData("6c")]
    [InlineData("joker1")]
    [InlineData("7")]
    [InlineData("7hh")]
    public void AceTenWordsOutsideTheDeckAreRefused(string word)
    {
        // The good "ad" in front proves that cards read before the bad word are dropped as well.
        Assert.False(CardWords.TryReadAceTen("ad " + word, out List<AceTen.Card> cards, out string? bad));
        Assert.Equal(word, bad);
        Assert.Empty(cards);
    }

    [Fact]
    public void EveryFrenchCardReadsBackFromItsPickerWord()
    {
        foreach (French.Card card in French.Card.GetDeck(1, 2))
        {
            Assert.True(CardWords.TryFrench(Words.Of(card), out French.Card read));
            Assert.Equal(card, read);
        }
    }

    [Fact]
    public void EveryAceTenCardReadsBackFromItsPickerWord()
    {
        foreach (AceTen.Card card in AceTen.Card.GetDeck(1))
        {
            Assert.True(CardWords.TryAceTen(Words.Of(card), out AceTen.Card read));
            Assert.Equal(card, read);
        }
    }
}
