/*
 * Checks the stretch of a deal between the won auction and the first lead: declaring trump,
 * calling an ace, turning up pile cards and exchanging. A typical test builds a known deal, wins
 * the auction for seat 0 and plays moves by identifier. It then compares the joined identifiers of
 * the legal moves as one string, so both the set of moves and their order matter. The kind of bid
 * decides the path: plain bids choose trump and then an ace, halves reverse that, a tournee turns
 * cards, and solo goes straight to the exchange.
 */
using ismcts_games.CallAceWhist;
using ismcts_games.Shared.French;
using Game = ismcts_games.CallAceWhist.CallAceWhist;

namespace Games.CallAceWhist.Tests;

public sealed class DeclarationTests
{
    /// <summary>
    /// The thirteen cards seat 0 holds in the mixed deal, in the order the game lists them. Because
    /// it is compared as exact text, changing that hand or the sort order of moves breaks the tests
    /// that use it.
    /// </summary>
    private const string Exchanges =
        "exchange_Hearts_Ace exchange_Hearts_King exchange_Hearts_Queen exchange_Hearts_Two exchange_Spades_Ace "
        + "exchange_Spades_King exchange_Spades_Three exchange_Diamonds_Ace exchange_Diamonds_Five exchange_Diamonds_Six "
        + "exchange_Clubs_Two exchange_Clubs_Three exchange_Joker_Two";

    /// <summary>
    /// Seat 0 holds the aces of hearts, diamonds and spades itself, yet hearts and spades are still
    /// on offer after diamonds become trump. Only the trump suit drops out of the ace list, so a
    /// declarer may call an ace from his own hand.
    /// </summary>
    [Fact]
    public void A_plain_bid_declares_trump_then_calls_an_ace_of_another_suit_then_exchanges()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Seven_None");
        Assert.Equal(0, deal.Declarer);
        Assert.Equal("declare_trump_Hearts declare_trump_Diamonds declare_trump_Clubs declare_trump_Spades", Deals.Ids(deal));

        Deals.Play(deal, "declare_trump_Diamonds");
        Assert.Equal(Suit.Diamonds, deal.Trump);
        Assert.Equal("declare_ace_Hearts declare_ace_Clubs declare_ace_Spades", Deals.Ids(deal));

        Deals.Play(deal, "declare_ace_Clubs");
        Assert.Equal(Suit.Clubs, deal.PartnerAce);
        // The partner stays secret until the ace is played.
        Assert.Equal(-1, deal.Partner);
        // The turn stays with the declarer after the call, since with a plain bid it is he who
        // exchanges.
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal("exchange_pass " + Exchanges, Deals.Ids(deal));
    }

    /// <summary>
    /// Trump is already clubs when the auction ends, with no move played for it. That is why the
    /// ace of clubs is missing from the calls.
    /// </summary>
    [Fact]
    public void Good_ones_play_clubs_and_call_one_of_the_other_three_aces()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Seven_GoodOnes");
        Assert.Equal(Suit.Clubs, deal.Trump);
        Assert.Equal("declare_ace_Hearts declare_ace_Diamonds declare_ace_Spades", Deals.Ids(deal));
    }

    [Fact]
    public void A_solo_contract_has_no_trump_and_no_partner_and_goes_straight_to_the_exchange()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Solo_None");
        Assert.Equal("exchange_pass " + Exchanges, Deals.Ids(deal));
        Deals.Play(deal, "exchange_pass");
        Assert.Equal(Game.Stage.Play, deal.CurrentStage);
        // With no trump suit and no called ace, both stay at None and the partner at -1, even once
        // play has begun.
        Assert.Equal((Suit.None, Suit.None, -1), (deal.Trump, deal.PartnerAce, deal.Partner));
        Assert.Equal(0, deal.CurrentPlayer);
    }

    /// <summary>
    /// Here the order is turned round: the ace is called first, and trump is then limited to the
    /// other three suits. Calling the ace of clubs passes the turn from seat 0 to seat 1, who
    /// chooses trump and exchanges before the lead goes back to seat 0.
    /// </summary>
    [Fact]
    public void With_halves_the_called_aces_holder_steps_forward_chooses_trump_and_exchanges()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Seven_Halves");
        Assert.Equal("declare_ace_Hearts declare_ace_Diamonds declare_ace_Clubs declare_ace_Spades", Deals.Ids(deal));

        Deals.Play(deal, "declare_ace_Clubs");

        Assert.Equal(1, deal.Partner);
        Assert.Equal(1, deal.CurrentPlayer);
        // Everyone now knows where the ace of clubs is.
        var aceOfClubs = new Card(Rank.Ace, Suit.Clubs);
        // The four seats' sets and the public one must all rule the ace out of seats 0, 2 and 3.
        // Seat 1 is left out of the inner loop because it holds the card.
        foreach (var set in deal.PlayerInformationSets.Append(deal.PublicInformationSet))
        {
            foreach (int seat in new[] { 0, 2, 3 })
            {
                Assert.DoesNotContain(aceOfClubs, Deals.PossibleInHand(deal, set, seat));
            }
        }
        Assert.Contains(aceOfClubs, Deals.PossibleInHand(deal, deal.PublicInformationSet, 1));
        Assert.Equal("declare_trump_Hearts declare_trump_Diamonds declare_trump_Spades", Deals.Ids(deal));

        Deals.Play(deal, "declare_trump_Spades");
        Assert.Equal(1, deal.CurrentPlayer);
        // The three of hearts is not among seat 0's cards, so this prefix shows that the partner's
        // hand is being offered for exchange and not the declarer's.
        Assert.StartsWith("exchange_pass exchange_Hearts_Three", Deals.Ids(deal));
        Deals.Play(deal, "exchange_pass");
        // The declarer leads.
        Assert.Equal(Game.Stage.Play, deal.CurrentStage);
        Assert.Equal(0, deal.CurrentPlayer);
    }

    /// <summary>
    /// When no seat holds the called ace, the partner becomes the declarer's own seat, 0, which
    /// differs from the -1 of a partner not yet known. The turn therefore stays with seat 0, who
    /// chooses trump himself.
    /// </summary>
    [Fact]
    public void With_halves_an_ace_in_the_pile_leaves_the_declarer_alone()
    {
        Game deal = Mixed.AceOfSpadesInPile();
        Deals.WinAuction(deal, "bid_Seven_Halves");

        Deals.Play(deal, "declare_ace_Spades");

        Assert.Equal(0, deal.Partner);
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal("declare_trump_Hearts declare_trump_Diamonds declare_trump_Clubs", Deals.Ids(deal));
    }

    [Fact]
    public void A_tournee_shows_the_top_card_and_two_rejections_make_the_last_cards_suit_trump()
    {
        // The pile text names the top card first, and its cards lie in slots 0, 1 and 2. A joker
        // is written as a star and a number, so *1 is the ace of the joker suit.
        Game deal = Mixed.Deal("*1 *3 2♠");
        Deals.WinAuction(deal, "bid_Seven_Tournee");
        var joker1 = new Card(Rank.Ace, Suit.Joker);
        Assert.Equal(joker1, deal.PublicInformationSet.SampleKnowledge()[0]);
        Assert.All(deal.PlayerInformationSets, set => Assert.Equal(joker1, set.SampleKnowledge()[0]));
        Assert.Equal("declare_accept declare_reject", Deals.Ids(deal));

        Deals.Play(deal, "declare_reject");
        // The exchange list runs from the bottom of the pile to the top, so rejecting the card in
        // slot 0 leaves 2 and 1, and slot 1 is the next one shown to all.
        Assert.Equal([2, 1], deal.Exchange);
        Assert.Equal(new Card(Rank.Three, Suit.Joker), deal.PublicInformationSet.SampleKnowledge()[1]);
        Assert.Equal(Suit.None, deal.Trump);
        Assert.Equal("declare_accept declare_reject", Deals.Ids(deal));

        Deals.Play(deal, "declare_reject");
        // The last card is trump without a further choice.
        Assert.Equal([2], deal.Exchange);
        Assert.Equal(Suit.Spades, deal.Trump);
        Assert.Equal("declare_ace_Hearts declare_ace_Diamonds declare_ace_Clubs", Deals.Ids(deal));

        Deals.Play(deal, "declare_ace_Hearts");
        // No exchange in a tournee: play begins and the pile is never dealt.
        Assert.Equal(Game.Stage.Play, deal.CurrentStage);
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal([2], deal.Exchange);
        Assert.All(deal.Hands, hand => Assert.Equal(13, hand.Count));
    }

    /// <summary>
    /// The number of rejections picks the card that counts: none the first, one the second, two the
    /// third. For "*1 2♠ *3" that gives a joker with no rejection and spades with one.
    /// </summary>
    [Theory]
    [InlineData("2♠ *1 *3", 0, "Spades")]
    [InlineData("*1 2♠ *3", 0, "Joker")]
    [InlineData("*1 2♠ *3", 1, "Spades")]
    [InlineData("*1 *3 2♠", 2, "Spades")]
    [InlineData("2♠ *3 *1", 2, "Joker")]
    public void Accepting_the_shown_card_makes_its_suit_trump_and_a_joker_leaves_the_choice_open(string pile, int rejections, string trump)
    {
        Game deal = Mixed.Deal(pile);
        Deals.WinAuction(deal, "bid_Seven_Tournee");
        for (int i = 0; i < rejections; i++)
        {
            Deals.Play(deal, "declare_reject");
        }
        // After two rejections the last card has already settled trump, so no accept move is on
        // offer to play.
        if (rejections < 2)
        {
            Deals.Play(deal, "declare_accept");
        }
        Assert.Equal(Enum.Parse<Suit>(trump), deal.Trump);
        // Joker as trump is only a passing state: all four suits are then offered. The other rows
        // end on spades, so one fixed ace list without spades serves them.
        string expected = trump == "Joker"
            ? "declare_trump_Hearts declare_trump_Diamonds declare_trump_Clubs declare_trump_Spades"
            : "declare_ace_Hearts declare_ace_Diamonds declare_ace_Clubs";
        Assert.Equal(expected, Deals.Ids(deal));
    }

    /// <summary>
    /// Giving goes card by card: the first gift removes the option to pass and leaves twelve cards
    /// to choose from, and the third leaves only the environment move that picks up the pile. The
    /// hand goes from 13 to 10 and back to 13.
    /// </summary>
    [Fact]
    public void An_exchange_gives_exactly_three_cards_and_takes_the_pile_which_only_the_taker_sees()
    {
        Game deal = Mixed.Deal("*1 *3 2♠");
        Deals.WinAuction(deal, "bid_Seven_None");
        Deals.Play(deal, "declare_trump_Hearts", "declare_ace_Clubs", "exchange_Clubs_Two");
        // Once a card is given, the hand may not be kept.
        Assert.Equal(12, deal.Moves.Length);
        Assert.All(deal.Moves, m => Assert.IsType<ExchangeAccept>(m));
        Deals.Play(deal, "exchange_Clubs_Three", "exchange_Diamonds_Five");
        var take = Assert.Single(deal.Moves);
        Assert.Equal("exchange_take", take.MoveID);
        Assert.True(take.IsEnvironmentMove);

        Deals.Play(deal, "exchange_take");

        Assert.Equal(13, deal.Hands[0].Count);
        Assert.Empty(deal.Exchange);
        var given = Deals.ParseAll("2♣ 3♣ 5♦");
        // Hands hold slot numbers, not cards, so each slot is looked up in the deal's cards before
        // it is compared with the three given away.
        Assert.All(deal.Hands, hand => Assert.DoesNotContain(hand, slot => given.Contains(deal.Cards[slot])));
        Assert.Equal(Deals.ParseAll("*1 *3 2♠"), deal.PlayerInformationSets[0].SampleKnowledge()[..3]);
        // A default card in a set's knowledge means the slot is unknown. The other seats and the
        // public set must still show that for pile slots the declarer has taken.
        Assert.All(new[] { 1, 2, 3 }, seat => Assert.Equal(default, deal.PlayerInformationSets[seat].SampleKnowledge()[0]));
        Assert.Equal(default, deal.PublicInformationSet.SampleKnowledge()[2]);
        Assert.Equal(Game.Stage.Play, deal.CurrentStage);
        Assert.Equal(0, deal.CurrentPlayer);
    }

    /// <summary>
    /// Identifiers spell out suit and rank because other tests and replays find moves by them. For
    /// an exchanged card the private name gives the card, while the public name says only that one
    /// was exchanged.
    /// </summary>
    [Fact]
    public void Declaration_and_exchange_moves_have_their_names()
    {
        var trump = new DeclareTrump(Suit.Hearts);
        Assert.Equal(("declare_trump_Hearts", "Declare Hearts as Trump"), (trump.MoveID, trump.PrivateNamePrior));
        Assert.Equal(["The trump suit is Hearts"], trump.AiComments);
        var ace = new DeclareAce(Suit.Spades);
        Assert.Equal(("declare_ace_Spades", "Declare Ace of Spades as Partner"), (ace.MoveID, ace.PrivateNamePrior));
        Assert.Equal(["My partner is the Ace of Spades"], ace.AiComments);
        Assert.Equal(("declare_accept", "Accept as Trump"), (new DeclareAccept().MoveID, new DeclareAccept().PrivateNamePrior));
        Assert.Equal(("declare_reject", "Don't accept as trump"), (new DeclareReject().MoveID, new DeclareReject().PrivateNamePrior));
        Assert.Equal(["Nah.", "Let's see another", "No thanks"], new DeclareReject().AiComments);
        var give = new ExchangeAccept(Deals.Parse("10♣"));
        Assert.Equal(("exchange_Clubs_Ten", "Exchange 10♣", "Exchange card"), (give.MoveID, give.PrivateNamePrior, give.PublicNameAfter));
        Assert.Equal(58.0, give.MoveOrder);
        Assert.Equal(("exchange_pass", "Don't Exchange"), (new ExchangePass().MoveID, new ExchangePass().PrivateNamePrior));
        var take = new ExchangeTake();
        Assert.Equal(("exchange_take", "Take Exchange", true, 1.0), (take.MoveID, take.PrivateNamePrior, take.IsEnvironmentMove, take.EnvironmentMoveWaitTime));
    }
}
