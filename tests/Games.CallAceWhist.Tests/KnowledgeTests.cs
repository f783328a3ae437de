/*
 * Checks what each seat and the public can work out about hidden cards as a deal goes on. The
 * tests play scripted cards, then ask the information sets which cards a seat may still hold, or
 * which slots they know for certain. Knowledge must grow when a seat cannot follow suit or an open
 * hand is laid down, and must not grow when a play proves nothing. The last two tests cover
 * determinizing, which deals unknown cards anew for an observer while keeping what that observer
 * knows.
 */
using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.CallAceWhist.CallAceWhist;

namespace Games.CallAceWhist.Tests;

public sealed class KnowledgeTests
{
    /// <summary>
    /// Yields the sets of seats 0 to 3 in order and then the public set, so an index below four is
    /// a seat number.
    /// </summary>
    private static IEnumerable<IInformationSet<Card>> AllSets(Game deal) =>
        deal.PlayerInformationSets.Append(deal.PublicInformationSet);

    [Fact]
    public void Failing_to_follow_suit_shows_a_void_in_every_set()
    {
        Game deal = Deals.BySuit(dealer: 3);
        Deals.WinAuction(deal, "bid_Seven_GoodOnes");
        Deals.Play(deal, "declare_ace_Diamonds", "exchange_pass");
        Deals.PlayCards(deal, "5♥");
        // Skipping two leaves seats 2 and 3 and the public set. At least one of them must still
        // allow a heart in seat 1's hand, otherwise the check after the diamond would prove
        // nothing.
        Assert.Contains(AllSets(deal).Skip(2), set => Deals.PossibleInHand(deal, set, 1).Any(c => c.suit == Suit.Hearts));

        Deals.PlayCards(deal, "2♦");

        Assert.All(AllSets(deal), set => Assert.DoesNotContain(Deals.PossibleInHand(deal, set, 1), c => c.suit == Suit.Hearts));
        // A played card is known to all.
        Assert.All(AllSets(deal), set => Assert.Equal(Deals.Parse("2♦"), set.SampleKnowledge()[deal.Trick[1]]));
    }

    /// <summary>
    /// The queen of spades follows no suit here, since a joker lead lets a seat play anything. Seat
    /// 1 may therefore still hold hearts, which are trump, or another joker, and marking a void
    /// would be wrong.
    /// </summary>
    [Fact]
    public void Playing_on_a_joker_lead_shows_nothing_about_the_rest_of_the_hand()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Seven_None");
        Deals.Play(deal, "declare_trump_Hearts", "declare_ace_Clubs", "exchange_pass");

        Deals.PlayCards(deal, "*2 Q♠");

        HashSet<Card> possible = Deals.PossibleInHand(deal, deal.PublicInformationSet, 1);
        Assert.Contains(Deals.Parse("*1"), possible);
        Assert.Contains(possible, c => c.suit == Suit.Hearts);
    }

    /// <summary>
    /// Seat 1 answers a spade with a spade, which leaves both further spades and other suits
    /// possible. The question is put to seat 2's set, an ordinary onlooker.
    /// </summary>
    [Fact]
    public void Following_suit_shows_nothing_either()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Seven_None");
        Deals.Play(deal, "declare_trump_Hearts", "declare_ace_Clubs", "exchange_pass");

        Deals.PlayCards(deal, "A♠ Q♠");

        HashSet<Card> possible = Deals.PossibleInHand(deal, deal.PlayerInformationSets[2], 1);
        Assert.Contains(possible, c => c.suit == Suit.Spades);
        Assert.Contains(possible, c => c.suit == Suit.Diamonds);
    }

    [Fact]
    public void An_open_contract_shows_the_declarers_hand_after_the_first_trick()
    {
        Game deal = Mixed.Deal();
        // The bids fall to seats 0, 1 and 2 in turn, so the highest one makes seat 2 declarer, and
        // seat 2 also leads the first trick.
        Deals.Auction(deal, "bid_Solo_None", "bid_PureSolo_None", "bid_Open_None");
        Assert.Equal(2, deal.Declarer);
        Deals.Play(deal, "exchange_pass");
        Deals.PlayCards(deal, "7♣ 4♣ 2♣ J♣");
        // Picks a card the declarer still holds with four cards on the table. It must be unknown
        // to the public until the trick is taken, because the taking and not the fourth card lays
        // the hand open.
        int hidden = deal.Hands[2].First();
        Assert.Equal(default, deal.PublicInformationSet.SampleKnowledge()[hidden]);

        Deals.PlayCards(deal, "take");

        Assert.Equal(12, deal.Hands[2].Count);
        Assert.All(AllSets(deal), set =>
            Assert.All(deal.Hands[2], slot => Assert.Equal(deal.Cards[slot], set.SampleKnowledge()[slot])));
    }

    [Fact]
    public void A_plain_contract_keeps_the_declarers_hand_hidden()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Seven_None");
        Deals.Play(deal, "declare_trump_Hearts", "declare_ace_Clubs", "exchange_pass");
        // Plays up to the same point at which an open contract would show the hand, the end of the
        // first trick.
        Deals.PlayCards(deal, "A♠ Q♠ 9♠ 6♠ take");
        Assert.All(deal.Hands[0], slot => Assert.Equal(default, deal.PublicInformationSet.SampleKnowledge()[slot]));
    }

    [Fact]
    public void Determinizing_for_public_knowledge_deals_even_the_movers_cards_anew()
    {
        var deal = new Game(4, 0);
        int[] hand = [.. deal.Hands[deal.CurrentPlayer]];
        // Observer -1 stands for the public, which knows no hand, so even the cards of the seat to
        // move must change between samples. The slots are copied beforehand, so the same places
        // are compared in every deal.
        Assert.True(Sampling.DealsAnew(deal, -1, d => hand.Select(s => d.Cards[s])));
    }

    [Fact]
    public void A_determinized_deal_keeps_the_seats_knowledge_and_lets_every_observer_see_the_sample()
    {
        Game deal = Mixed.Deal("*1 *3 2♠");
        Deals.WinAuction(deal, "bid_Seven_None");
        Deals.Play(deal, "declare_trump_Hearts", "declare_ace_Clubs", "exchange_Clubs_Two", "exchange_Clubs_Three", "exchange_Diamonds_Five", "exchange_take");
        Deals.PlayCards(deal, "A♠ Q♠");
        var clone = (Game)deal.Clone();

        // Determinizing changes the object it is called on, so it is done on a clone and the real
        // deal is compared afterwards.
        clone.Determinize(0);

        // Seat 0 knows its hand, the pile it took, and the two cards on the table.
        int[] known = [.. deal.Hands[0], 0, 1, 2, .. deal.Trick];
        Assert.All(known, s => Assert.Equal(deal.Cards[s], clone.Cards[s]));
        Assert.IsType<InformationSetPerfect<Card>>(clone.PublicInformationSet);
        Assert.All(clone.PlayerInformationSets, set => Assert.Same(clone.PublicInformationSet, set));
        // All observers share one perfect set whose sample is the clone's own card array, not a
        // copy, so they see exactly the cards the clone is played with.
        Assert.Same(clone.Cards, clone.PublicInformationSet.Sample());
        // The real deal's knowledge is untouched.
        Assert.IsType<InformationSet<Card>>(deal.PublicInformationSet);
        Assert.All(deal.PlayerInformationSets, set => Assert.IsType<InformationSet<Card>>(set));
    }
}
