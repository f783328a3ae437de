using ismcts;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;

namespace Games.NuukRummy.Tests;

public sealed class MeldSearchTests
{
    private static Melds Search(string hand, Rank jokerRank)
    {
        Card[] cards = Deals.Cards(hand);
        return NuukRummyHands.CalculateMelds(cards, new HandSet(Enumerable.Range(0, cards.Length)), jokerRank);
    }

    [Theory]
    // A run, a group of three, the King as deadwood.
    [InlineData("5♣ 6♣ 7♣ 9♥ 9♦ 9♠ K♦", Rank.None, 1, 13, 1, 7)]
    // Two deadwood cards: no knock.
    [InlineData("5♣ 6♣ 7♣ 9♥ 9♦ 9♠ K♦ 2♣", Rank.None, 2, 15, 1, 8)]
    // One unbroken run in one suit without a joker.
    [InlineData("5♣ 6♣ 7♣ 8♣ 9♣ 10♣ J♣ 2♦", Rank.None, 1, 2, 8, 8)]
    // The Ace plays high; playing it low would leave 39.
    [InlineData("Q♥ K♥ A♥ 2♥ 3♥ 7♠ 7♦", Rank.None, 4, 19, 1, 7)]
    // Queen, King, Ace and Two, Three, Four cannot both use the Ace.
    [InlineData("Q♥ K♥ A♥ 2♥ 3♥ 4♥ 7♦ 9♣", Rank.None, 2, 16, 1, 8)]
    // All four Nines grouped; melds in four suits.
    [InlineData("9♣ 9♦ 9♠ 9♥ 5♥ 6♥ 7♥ 4♣", Rank.None, 1, 4, 2, 8)]
    // The group leaves out the Four of Hearts, which runs with its neighbours.
    [InlineData("4♣ 4♦ 4♠ 4♥ 5♥ 6♥ 3♥ K♣", Rank.None, 1, 13, 2, 8)]
    // The joker stands for 7♣; as a third Nine the penalty would be 32.
    [InlineData("5♣ 6♣ 8♣ 9♥ 9♦ 2♠ K♦", Rank.Two, 3, 31, 1, 7)]
    // The joker fills 7♣ inside one clubs run.
    [InlineData("5♣ 6♣ 8♣ 9♣ 10♣ J♣ Q♣ 2♠", Rank.Two, 0, 0, 4, 8)]
    // Lying as deadwood on the extra place (the Ace of Clubs) keeps the multiplier of 8.
    [InlineData("5♣ 6♣ 7♣ 8♣ 9♣ 10♣ J♣ 2♠", Rank.Two, 1, 25, 8, 8)]
    // Two segments in one suit.
    [InlineData("J♥ Q♥ K♥ A♥ 2♥ 3♥ 4♥ 9♠", Rank.None, 1, 9, 4, 8)]
    // No card of the joker rank: as without jokers.
    [InlineData("5♣ 6♣ 7♣ 9♥ 9♦ 9♠ K♦", Rank.Four, 1, 13, 1, 7)]
    [InlineData("J♥ Q♥ K♥ A♥ 2♥ 3♥ 4♥ 9♠", Rank.Seven, 1, 9, 4, 8)]
    // A joker melded, melds in two suits: the lowest multiplier.
    [InlineData("5♣ 6♣ 2♠ 9♥ 9♦ 9♠ 9♣ K♦", Rank.Two, 1, 13, 1, 8)]
    // The Nine of Hearts runs or groups, not both: the joker makes the third Nine.
    [InlineData("5♣ 6♣ 2♠ 9♥ 9♦ 9♠ 10♥ J♥", Rank.Two, 2, 11, 1, 8)]
    // Runs do not wrap from the King to the Two.
    [InlineData("K♠ A♠ 2♠ 8♦ 8♣ 8♥ 5♦ 6♥", Rank.None, 5, 41, 1, 8)]
    // Two jokers: one completes a group, the other lengthens a run.
    [InlineData("7♦ 2♣ 2♥ J♠ Q♠ K♠ 4♥ 4♦", Rank.Two, 1, 7, 1, 8)]
    // Knock hands compare by multiplier alone: the first found, with a joker lying as deadwood
    // on the Ace of Clubs, stays ahead of the later layout that melds all eight.
    [InlineData("2♣ 2♦ 2♥ 2♠ 5♣ 6♣ 9♦ 9♠", Rank.Two, 1, 25, 1, 8)]
    public void The_best_layout_of_a_hand(string hand, Rank jokerRank, int deadwoodCount, int penalty, int multiplier, int cardCount)
    {
        Melds melds = Search(hand, jokerRank);
        Assert.Equal(
            (deadwoodCount, penalty, multiplier, cardCount),
            (melds.deadwoodCount, melds.deadwoodPenalty, melds.multiplier, melds.cardCount));
    }

    [Fact]
    public void A_group_of_four_keeps_out_the_card_a_run_needs()
    {
        Melds melds = Search("4♣ 4♦ 4♠ 4♥ 5♥ 6♥ 3♥ K♣", Rank.None);
        Assert.Equal("4♦, 4♠, 4♣", melds.grouped.ToString());
        Assert.Equal("6♥, 5♥, 4♥, 3♥, 4♦, 4♠, 4♣", melds.melded.ToString());
        Assert.Equal("K♣", melds.deadwood.ToString());
    }

    [Fact]
    public void A_joker_is_recorded_at_the_place_it_stands_for()
    {
        Melds melds = Search("5♣ 6♣ 8♣ 9♥ 9♦ 2♠ K♦", Rank.Two);
        Assert.True(melds.melded.IsSet(Suit.Clubs, (int)Rank.Seven));
        Assert.False(melds.melded.IsSet(Suit.Spades, (int)Rank.Two));
        Assert.False(melds.deadwood.IsSet(Suit.Spades, (int)Rank.Two));
        Assert.Equal("9♥, K♦, 9♦", melds.deadwood.ToString());
    }
}

public sealed class MeldSearchAgreementTests
{
    /// <summary>
    /// Hands of seven and eight cards from a shuffled deck, with the given number of cards of the
    /// joker rank; the game's search must give exactly the result of the search as the rules
    /// state it, ties included.
    /// </summary>
    [Theory]
    [InlineData(0, 400)]
    [InlineData(1, 400)]
    [InlineData(2, 150)]
    [InlineData(3, 60)]
    [InlineData(4, 10)]
    public void The_search_agrees_with_the_rules_step_for_step(int jokers, int hands)
    {
        var random = new SeededRandom(1000 + jokers);
        for (int i = 0; i < hands; i++)
        {
            Card[] deck = Card.GetDeck(random.NextInt(1_000_000), 0);
            Rank jokerRank = (Rank)(1 + random.NextInt(13));
            int size = 7 + random.NextInt(2);
            Card[] wild = deck.Where(c => c.rank == jokerRank).Take(jokers).ToArray();
            Card[] cards = wild.Concat(deck.Where(c => c.rank != jokerRank).Take(size - jokers)).ToArray();
            var hand = new HandSet(Enumerable.Range(0, size).OrderBy(_ => random.NextInt(100)));

            Melds expected = ReferenceMeldSearch.CalculateMelds(cards, hand, jokerRank);
            Melds actual = NuukRummyHands.CalculateMelds(cards, hand, jokerRank);

            Assert.True(expected == actual, $"{string.Join(" ", cards)} jokers {jokerRank}: {expected} / {actual}");
            Assert.Equal(expected.deadwood, actual.deadwood);
            Assert.Equal(expected.grouped, actual.grouped);
        }
    }

    /// <summary>
    /// Hands where most places a joker could take let it join nothing, so that the search tries
    /// only the first of them; the layout kept, where the deadwood joker lies included, must be
    /// the one the full search keeps.
    /// </summary>
    [Theory]
    // One joker, cards far apart: every neighbour is a place where it joins nothing.
    [InlineData("2♠ 5♣ 9♦ J♥ K♠ 6♥ 8♣", Rank.Two)]
    [InlineData("K♥ 2♣ 5♦ 8♠ J♣ 3♥ 7♦ 10♠", Rank.King)]
    // Two and three jokers among scattered cards: the last joker's dead places, after live first ones.
    [InlineData("2♠ 2♥ 4♣ 9♦ J♥ K♠ 6♦ 8♣", Rank.Two)]
    [InlineData("2♠ 2♥ 2♦ 5♣ 9♦ J♥ K♠ 7♥", Rank.Two)]
    // A joker next to a high Ace's Queen and King, and a pair it could make a group of.
    [InlineData("A♣ Q♣ K♣ 2♠ 5♦ 9♥ 9♠ 4♥", Rank.Two)]
    [InlineData("A♦ K♦ 2♠ 2♣ 6♥ 9♥ 9♠ 4♣", Rank.Two)]
    // A knock hand whose joker either fills a run or lies as deadwood.
    [InlineData("5♣ 6♣ 7♣ 8♣ 9♣ 10♣ 2♠ 2♥", Rank.Two)]
    public void Places_where_a_joker_joins_nothing_give_the_full_searchs_layout(string hand, Rank jokerRank)
    {
        Card[] cards = Deals.Cards(hand);
        var slots = new HandSet(Enumerable.Range(0, cards.Length));
        Melds expected = ReferenceMeldSearch.CalculateMelds(cards, slots, jokerRank);
        Melds actual = NuukRummyHands.CalculateMelds(cards, slots, jokerRank);
        Assert.Equal(expected, actual);
        Assert.Equal(expected.deadwood.ToString(), actual.deadwood.ToString());
    }

    /// <summary>
    /// Every hand a seat holds in deals played out by the playout weights: after each draw, and
    /// every hand at the knock; most of the jokers the game's search meets are met this way.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void The_search_agrees_with_the_rules_on_the_hands_of_played_deals(int seed)
    {
        var random = new SeededRandom(seed);
        int compared = 0;
        for (int deal = 0; deal < 40; deal++)
        {
            var state = new ismcts_games.NuukRummy.NuukRummy(seed * 100 + deal, deal % 4, 4);
            while (!state.GameOver && state.Moves.Length > 0)
            {
                state.Move(Deals.Weighted(state, random));
                bool held8 = state.Hands.Any(h => h.Count == 8);
                if (!held8 && !state.GameOver)
                {
                    continue;
                }
                Card[] cards = state.Cards;
                Rank jokerRank = cards[state.Joker].rank;
                foreach (HandSet hand in state.Hands)
                {
                    if (hand.Count == 8 || state.GameOver)
                    {
                        Melds expected = ReferenceMeldSearch.CalculateMelds(cards, hand, jokerRank);
                        Assert.Equal(expected, NuukRummyHands.CalculateMelds(cards, hand, jokerRank));
                        compared++;
                    }
                }
            }
        }
        Assert.True(compared > 1000, $"{compared} hands compared");
    }
}
