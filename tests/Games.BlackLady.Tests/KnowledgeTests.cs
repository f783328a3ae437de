/*
 * Checks what the other seats and the public can conclude from moves made in the game. Most tests
 * play a scripted deal up to a point, make one telling move and then ask through AnyPossible what
 * the other views still allow for that seat. Where a possibility should vanish, they ask before
 * the move as well, which shows that the move itself removed it. The last two tests turn to
 * determinizing, which deals a sample from such knowledge.
 */
using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.BlackLady.BlackLady;

namespace Games.BlackLady.Tests;

public sealed class KnowledgeTests
{
    // Seat 3 takes trick one with the ace of clubs and is left with twelve hearts.
    internal static Game HeartsOnly() => Deals.Hold(
        "2♣ 3♣ 4♣ A♥ 2♠ 3♠ 4♠ 5♠ 6♠ 7♠ 8♠ 9♠ 10♠",
        "5♣ 6♣ 7♣ 8♣ J♠ Q♠ K♠ A♠ 2♦ 3♦ 4♦ 5♦ 6♦",
        "9♣ 10♣ J♣ Q♣ K♣ 7♦ 8♦ 9♦ 10♦ J♦ Q♦ K♦ A♦",
        "A♣ 2♥ 3♥ 4♥ 5♥ 6♥ 7♥ 8♥ 9♥ 10♥ J♥ Q♥ K♥");

    /// <summary>
    /// The seat's own view is left out: it knows its cards already, so it cannot show what a move
    /// gave away.
    /// </summary>
    private static IEnumerable<IInformationSet<Card>> OthersViews(Game deal, int seat) =>
        deal.PlayerInformationSets.Where((_, i) => i != seat).Append(deal.publicInformationSet);

    /// <summary>
    /// One view allowing one such card in one held slot is enough for true. A false result
    /// therefore speaks for every other seat and the public, a true one for at least one of them.
    /// </summary>
    private static bool AnyPossible(Game deal, int seat, Func<Card, bool> which) =>
        OthersViews(deal, seat).Any(set => deal.Hands[seat].Any(slot => set.GetPossibilities(slot).Any(which)));

    [Fact]
    public void Leading_a_heart_with_no_points_taken_shows_a_hand_of_hearts_alone()
    {
        Game deal = HeartsOnly();
        // Seat 3 wins a trick of clubs alone, so it leads next with no heart and no queen of
        // spades taken.
        Deals.Play(deal, "take_cards", "play_2♣", "play_5♣", "play_9♣", "play_A♣", "take_trick");
        Assert.True(AnyPossible(deal, 3, c => c.suit != Suit.Hearts));

        Deals.Play(deal, "play_2♥");

        Assert.False(AnyPossible(deal, 3, c => c.suit != Suit.Hearts));
        // Seat 3's own knowledge was exact already and is untouched.
        Assert.All(deal.Hands[3], slot => Assert.Equal(deal.Cards[slot], deal.PlayerInformationSets[3].SampleKnowledge()[slot]));
    }

    [Fact]
    public void Leading_a_heart_once_they_are_broken_shows_nothing_about_the_rest()
    {
        Game deal = PlayTests.QueenFirst();
        // The queen of spades falls in the first trick and the two of hearts in the third. Seat 2
        // wins that one with the seven of clubs, so its heart lead no longer means that it had
        // nothing else to lead.
        Deals.Play(deal, "take_cards", "play_2♣", "play_Q♠", "play_6♣", "play_A♣", "take_trick",
            "play_3♦", "play_2♦", "play_2♠", "play_A♦", "take_trick",
            "play_7♣", "play_2♥", "play_3♣", "play_3♠", "take_trick");

        Deals.Play(deal, "play_A♥");

        Assert.True(AnyPossible(deal, 2, c => c.suit == Suit.Clubs));
    }

    [Fact]
    public void Failing_to_follow_suit_shows_a_void_to_every_other_seat()
    {
        Game deal = PlayTests.QueenFirst();
        Deals.Play(deal, "take_cards", "play_2♣");
        // Without this check the later false could hold for a reason other than the queen played
        // on a club lead.
        Assert.True(AnyPossible(deal, 1, c => c.suit == Suit.Clubs));

        Deals.Play(deal, "play_Q♠");

        Assert.False(AnyPossible(deal, 1, c => c.suit == Suit.Clubs));
        // Following suit shows nothing: seat 2 may still hold anything it could before.
        Deals.Play(deal, "play_6♣");
        Assert.True(AnyPossible(deal, 2, c => c.suit == Suit.Clubs));
        Assert.True(AnyPossible(deal, 2, c => c.suit == Suit.Diamonds));
    }

    [Fact]
    public void A_played_card_is_known_to_all()
    {
        Game deal = PlayTests.QueenFirst();
        Deals.Play(deal, "take_cards", "play_2♣", "play_Q♠");
        // Trick lists slots in playing order, so index 1 is the queen from seat 1; the same slot
        // then indexes each set's knowledge.
        int slot = deal.Trick[1];
        Assert.Equal(Game.QueenSpades, deal.publicInformationSet.SampleKnowledge()[slot]);
        Assert.All(deal.PlayerInformationSets, set => Assert.Equal(Game.QueenSpades, set.SampleKnowledge()[slot]));
    }

    [Fact]
    public void Determinizing_for_public_knowledge_deals_even_the_movers_cards_anew()
    {
        var deal = new Game(4, 0);
        int[] hand = [.. deal.Hands[deal.CurrentPlayer]];
        // The observer -1 is no seat, so nobody's hand is held fixed, not even that of the seat to
        // move.
        Assert.True(Sampling.DealsAnew(deal, -1, d => hand.Select(s => d.Cards[s])));
    }

    [Fact]
    public void A_determinized_deal_keeps_the_seats_cards_and_lets_every_observer_see_the_sample()
    {
        var deal = new Game(4, 0);
        int mover = deal.CurrentPlayer;
        // Determinize changes the deal it is called on, so it runs on a clone and the real deal
        // stays for comparison.
        var clone = (Game)deal.Clone();

        clone.Determinize(mover);

        Assert.All(deal.Hands[mover], s => Assert.Equal(deal.Cards[s], clone.Cards[s]));
        Assert.IsType<InformationSetPerfect<Card>>(clone.publicInformationSet);
        // Nothing is hidden within a sample, so one perfect set serves every seat and the public
        // alike.
        Assert.All(clone.PlayerInformationSets, set => Assert.Same(clone.publicInformationSet, set));
        Assert.Equal(clone.Cards, clone.publicInformationSet.SampleKnowledge());
        // The real deal's knowledge is untouched.
        Assert.IsType<InformationSet<Card>>(deal.publicInformationSet);
    }
}
