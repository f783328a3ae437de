/*
 * Checks the trick play: which cards are legal, who wins a trick, when the partner is revealed and
 * when a deal ends. Tests go through auction, declaration and exchange first, because cards can
 * only be played after those, then play cards in turn from the leader. The fourth card does not
 * close a trick: the winner becomes the current player and a separate take move counts it, clears
 * the table and gives him the lead. Called aces and jokers have rules of their own, which several
 * tests single out.
 */
using Conformance;
using ismcts_games.CallAceWhist;
using ismcts_games.Shared.French;
using Game = ismcts_games.CallAceWhist.CallAceWhist;

namespace Games.CallAceWhist.Tests;

public sealed class PlayTests
{
    /// <summary>Seat 1 declares clubs and calls the ace of hearts, which seat 0 holds with three low hearts.</summary>
    private static Game HeartsCalledFromSeat0()
    {
        // With seat 0 as dealer, seat 1 bids first and so becomes declarer, which leaves the
        // called ace in another hand.
        Game deal = Mixed.Deal(dealer: 0);
        Deals.WinAuction(deal, "bid_Seven_None");
        Deals.Play(deal, "declare_trump_Clubs", "declare_ace_Hearts", "exchange_pass");
        Assert.Equal(1, deal.CurrentPlayer);
        return deal;
    }

    [Fact]
    public void The_called_aces_holder_may_lead_the_ace_but_no_low_card_of_its_suit()
    {
        Game deal = HeartsCalledFromSeat0();
        // Must follow suit if able.
        Deals.PlayCards(deal, "K♦");
        Assert.Equal("play_Diamonds_Ten play_Diamonds_Nine play_Diamonds_Eight", Deals.Ids(deal));
        // Seat 0 wins this trick with the ace of diamonds so that it is on lead, the position the
        // rule is about.
        Deals.PlayCards(deal, "10♦ 7♦ A♦ take");
        Assert.Equal(0, deal.CurrentPlayer);

        // Twelve cards are left but only nine may be led: the king, queen and two of hearts are
        // held back while the called ace is still in the hand.
        Assert.Equal(
            "play_Hearts_Ace play_Spades_Ace play_Spades_King play_Spades_Three play_Diamonds_Five play_Diamonds_Six "
            + "play_Clubs_Two play_Clubs_Three play_Joker_Two",
            Deals.Ids(deal));
    }

    [Fact]
    public void When_the_called_suit_is_led_its_ace_must_fall_and_shows_the_partner()
    {
        Game deal = HeartsCalledFromSeat0();
        Deals.PlayCards(deal, "3♥ 6♥ 9♥");
        Assert.Equal(-1, deal.Partner);

        // Seat 0 also holds the king, queen and two of hearts, so following suit alone would give
        // four choices. The called ace narrows them to one.
        Assert.Equal("play_Hearts_Ace", Deals.Ids(deal));
        Deals.PlayCards(deal, "A♥");

        Assert.Equal(0, deal.Partner);
        Assert.Equal(0, deal.CurrentPlayer);
        // Once the ace is out, the low hearts may be led again.
        Deals.PlayCards(deal, "take");
        Assert.Contains("play_Hearts_Two", Deals.Ids(deal));
    }

    [Fact]
    public void A_joker_lead_lets_everyone_play_anything_and_wins_over_trumps()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Seven_None");
        Deals.Play(deal, "declare_trump_Hearts", "declare_ace_Clubs", "exchange_pass");
        Deals.PlayCards(deal, "*2");
        // Seat 1 may play its whole hand of thirteen, with no suit to follow.
        Assert.Equal(13, deal.Moves.Length);
        // Hearts are trump and three of them are played on the joker, yet seat 0 is left with the
        // take move.
        Deals.PlayCards(deal, "3♥ 6♥ J♥");
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal("take_trick", Assert.Single(deal.Moves).MoveID);
    }

    [Fact]
    public void A_joker_is_playable_only_on_a_lead_a_joker_lead_or_a_void()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Seven_None");
        Deals.Play(deal, "declare_trump_Hearts", "declare_ace_Clubs", "exchange_pass");
        Assert.Contains("play_Joker_Two", Deals.Ids(deal));
        // Two tricks bring seat 1 on lead: seat 0 wins the first with the ace of spades, then
        // leads a club that seat 1's called ace takes.
        Deals.PlayCards(deal, "A♠ Q♠ 9♠ 6♠ take 2♣ A♣ 10♣ 6♣ take");
        // Seat 1 leads diamonds; seat 0 holds diamonds, so its joker must wait.
        Deals.PlayCards(deal, "K♦ 10♦ 7♦");
        Assert.Equal("play_Diamonds_Ace play_Diamonds_Five play_Diamonds_Six", Deals.Ids(deal));
    }

    /// <summary>
    /// The dealer is seat 3, so seat 0 leads and the position of a card in the trick is the seat
    /// that played it. With clubs as trump, the two from seat 3 beats the king of spades. In the
    /// joker row nobody else plays a heart, so the five that was led wins.
    /// </summary>
    [Theory]
    // Without trump in the trick the highest of the lead suit wins, the ace on top...
    [InlineData("mixed", "bid_Seven_None", "declare_trump_Diamonds declare_ace_Clubs exchange_pass", "A♠ 10♠ 9♠ 4♠", 0)]
    // ...but lowest in a solo contract.
    [InlineData("mixed", "bid_Solo_None", "exchange_pass", "A♠ 10♠ 9♠ 4♠", 1)]
    // Any trump beats the lead suit, the highest trump wins.
    [InlineData("suits", "bid_Seven_GoodOnes", "declare_ace_Diamonds exchange_pass", "5♥ 2♦ K♠ 2♣", 3)]
    [InlineData("suits", "bid_Seven_None", "declare_trump_Spades declare_ace_Diamonds exchange_pass", "5♥ A♦ 2♠ A♣", 2)]
    // A joker that is not led never wins.
    [InlineData("joker", "bid_Solo_None", "exchange_pass", "5♥ *1 K♠ K♣", 0)]
    public void The_trick_goes_to_the_highest_trump_or_the_highest_of_the_lead_suit(
        string layout, string bid, string declaration, string trick, int winner)
    {
        Game deal = layout switch
        {
            "mixed" => Mixed.Deal(),
            "suits" => Deals.BySuit(dealer: 3),
            _ => Deals.Build(
                Deals.Suit13("♥"), Deals.Suit13("♦").Replace("A♦", "*1"), Deals.Suit13("♠"), Deals.Suit13("♣"), "A♦ *2 *3", dealer: 3),
        };
        Deals.WinAuction(deal, bid);
        Deals.Play(deal, declaration.Split(' '));
        Deals.PlayCards(deal, trick);

        // The winner is already on turn before the trick is taken, and stays on turn afterwards as
        // the next leader.
        Assert.Equal(winner, deal.CurrentPlayer);
        Deals.PlayCards(deal, "take");
        Assert.Equal(1, deal.Tricks[winner]);
        Assert.Equal(winner, deal.CurrentPlayer);
        Assert.Empty(deal.Trick);
    }

    [Fact]
    public void A_pure_solo_declarer_who_takes_a_trick_ends_the_deal_at_once()
    {
        Game deal = Mixed.Deal();
        Deals.Auction(deal, "bid_Solo_None", "bid_PureSolo_None");
        Assert.Equal(1, deal.Declarer);
        Deals.Play(deal, "exchange_pass");
        Deals.PlayCards(deal, "K♣ 10♣ 6♣ 3♣");
        // Four cards on the table do not yet count as a trick, so the deal ends only on the take
        // move.
        Assert.False(deal.GameOver);

        Deals.PlayCards(deal, "take");

        Assert.True(deal.GameOver);
        Assert.Empty(deal.Moves);
        Assert.All(deal.Hands, hand => Assert.Empty(hand));
        Assert.False(deal.DidDeclarerWin);
        // The declarer pays each of the three others the bid's 4 points, so he loses 12 and the
        // table sums to zero.
        Assert.Equal([4, -12, 4, 4], deal.Points);
    }

    /// <summary>
    /// The king of spades wins the first trick, which a solo bid still allows, so play goes on. The
    /// queen of hearts wins the second, and the declarer pays 3 points to each of three opponents.
    /// </summary>
    [Fact]
    public void A_solo_declarer_may_take_one_trick_and_loses_at_the_second()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Solo_None");
        Deals.Play(deal, "exchange_pass");
        Deals.PlayCards(deal, "K♠ 10♠ 9♠ 4♠ take");
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.False(deal.GameOver);

        Deals.PlayCards(deal, "Q♥ 5♥ 8♥ J♥ take");

        Assert.Equal(2, deal.Tricks[0]);
        Assert.True(deal.GameOver);
        Assert.Equal([-9, 3, 3, 3], deal.Points);
    }

    [Fact]
    public void A_finished_deal_offers_no_move_and_books_its_scores_once()
    {
        Game deal = Mixed.Deal();
        Deals.WinAuction(deal, "bid_Seven_None");
        Deals.Play(deal, "declare_trump_Hearts", "declare_ace_Clubs");
        // Taking the first legal move passes the exchange and then plays legal cards to the end.
        // The empty move list is what stops the loop, so a finished deal must offer none.
        while (deal.Moves.Length > 0)
        {
            deal.Move(deal.Moves[0]);
        }
        Assert.True(deal.GameOver);
        Assert.Equal(13, deal.Tricks.Sum());
        Assert.Empty(deal.Trick);
        Assert.Equal(Enumerable.Range(0, 4).Select(deal.GetScore), deal.Points);
        Assert.Equal(0, deal.Points.Sum());
    }

    [Fact]
    public void Moves_of_other_games_and_cards_not_in_hand_change_nothing()
    {
        Game deal = HeartsCalledFromSeat0();
        // Seat 1 is on turn and could play the king of diamonds, but the first move is of a
        // foreign type, so a matching identifier is not enough. The second is a real card move for
        // an ace that seat 0 holds.
        Script.AssertIgnored(new CallAceWhistFixture(), deal, null, new ForeignMove("play_Diamonds_King"), new PlayCard(Deals.Parse("A♥")));
    }

    [Fact]
    public void Play_moves_name_cards_by_suit_and_rank()
    {
        var play = new PlayCard(Deals.Parse("A♥"));
        // The public name leaves the card out, while the private one shows it to the player
        // choosing.
        Assert.Equal(("play_Hearts_Ace", "Play A♥", "Play card", false), (play.MoveID, play.PrivateNamePrior, play.PublicNameAfter, play.IsEnvironmentMove));
        Assert.Equal(1.0, play.MoveOrder);
        Assert.Empty(play.AiComments);
        // Jokers borrow the ranks ace, two and three in their identifiers, but a player reads them
        // as numbers.
        Assert.Equal(["play_Joker_Ace", "play_Joker_Two", "play_Joker_Three"], new[] { "*1", "*2", "*3" }.Select(j => new PlayCard(Deals.Parse(j)).MoveID));
        Assert.Equal("Play Joker 2", new PlayCard(Deals.Parse("*2")).PrivateNamePrior);
        var take = new TakeTrick();
        Assert.Equal(("take_trick", "Take Trick", true, 1.0), (take.MoveID, take.PrivateNamePrior, take.IsEnvironmentMove, take.EnvironmentMoveWaitTime));
        Assert.Equal(["Mine!", "Yoink.", "I'll take that.", "Thank you very much.", "", "", "", "", ""], take.AiComments);
    }
}
