using Games.TexasHoldEm.Tests.Reference;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace Games.TexasHoldEm.Tests;

/// <summary>The table-driven scorer against the scorer it replaced, which is kept unchanged as the reference.</summary>
public sealed class HandScoreTableTests
{
    private static readonly Card[] deck =
    [
        .. SuitExtensions.MainSuits.SelectMany(s => RankExtensions.aceLow.Select(r => new Card(r, s))),
    ];

    [Fact]
    public void Every_five_card_hand_scores_as_before()
    {
        var cards = new Card[5];
        int hands = 0;
        var wrong = new List<string>();
        for (int a = 0; a < 52; a++)
        {
            cards[0] = deck[a];
            for (int b = a + 1; b < 52; b++)
            {
                cards[1] = deck[b];
                for (int c = b + 1; c < 52; c++)
                {
                    cards[2] = deck[c];
                    for (int d = c + 1; d < 52; d++)
                    {
                        cards[3] = deck[d];
                        for (int e = d + 1; e < 52; e++)
                        {
                            cards[4] = deck[e];
                            hands++;
                            Compare(cards, wrong);
                        }
                    }
                }
            }
        }
        Assert.Equal(2_598_960, hands);
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData(1, 7, 0, 1_000_000)]
    [InlineData(2, 7, 0, 1_000_000)]
    [InlineData(3, 7, 0, 1_000_000)]
    // Six and five cards, as a hand with an unfinished board would be if no blanks stood in.
    [InlineData(4, 6, 0, 300_000)]
    [InlineData(5, 5, 0, 300_000)]
    // Seven places, any of them blank, as the table shows a seat before the river.
    [InlineData(6, 7, 7, 300_000)]
    // Fewer places than five, and more than seven with blanks among them.
    [InlineData(7, 3, 3, 50_000)]
    [InlineData(8, 10, 10, 100_000)]
    public void Random_hands_score_as_before(int seed, int places, int maxBlanks, int hands)
    {
        var random = new SeededRandom(seed);
        var order = (Card[])deck.Clone();
        var cards = new Card[places];
        var wrong = new List<string>();
        for (int h = 0; h < hands; h++)
        {
            // A partial shuffle draws the cards without replacement; blanks take random places.
            for (int i = 0; i < places; i++)
            {
                int j = i + random.NextInt(order.Length - i);
                (order[i], order[j]) = (order[j], order[i]);
                cards[i] = order[i];
            }
            int blanks = Math.Max(random.NextInt(maxBlanks + 1), places - 7);
            for (int k = 0; k < blanks; k++)
            {
                cards[random.NextInt(places)] = default;
            }
            // Blanks drawn onto the same place leave too many cards where the places are more than seven.
            for (int i = 0; i < places && cards.Count(c => c.suit != Suit.None) > 7; i++)
            {
                cards[i] = default;
            }
            Compare(cards, wrong);
        }
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData("A♥ A♥ K♠ Q♦ J♣ 9♥ 2♣")]
    [InlineData("A♥ K♥ Q♥ J♥ 9♥ 2♥ 2♥")]
    [InlineData("A♣ K♦ Q♥ J♠ 9♣ 8♦ 7♥ 6♠")]
    [InlineData("A♥ K♠ - A♥ -")]
    [InlineData("- - - K♠ - - - - K♠")]
    public void Hands_no_deal_can_hold_are_refused(string text)
    {
        Assert.Throws<ArgumentException>(() => Game.GetHandScore(Deals.ParseAll(text)));
    }

    [Theory]
    [InlineData(Rank.Two, Suit.Joker)]
    [InlineData(Rank.Ace, Suit.None)]
    [InlineData(Rank.None, Suit.Hearts)]
    [InlineData((Rank)14, Suit.Hearts)]
    [InlineData((Rank)16, Suit.None)]
    [InlineData(Rank.Ace, (Suit)255)]
    public void Cards_outside_the_deck_are_refused(Rank rank, Suit suit)
    {
        Card[] cards = [.. Deals.ParseAll("A♥ K♥ Q♥ J♥ -"), new Card(rank, suit)];

        Assert.Throws<ArgumentException>(() => Game.GetHandScore(cards));
    }

    private static void Compare(Card[] cards, List<string> wrong)
    {
        uint expected = ReferenceScore.GetHandScore(cards);
        uint actual = Game.GetHandScore(cards);
        if (actual != expected && wrong.Count < 10)
        {
            wrong.Add($"{string.Join(" ", cards)}: {actual:X8}, before {expected:X8}");
        }
    }
}
