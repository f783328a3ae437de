using ismcts;
using ismcts_games.FrenchTarot;
using ismcts_games.Shared.Tarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

public sealed class PlayTests
{
    private const string OneTrumpEach = "R♥ 2♥ 03 15 Fool 1♣..10♣ 1♦..3♦";
    private const string LowTrumps = "02 03 Fool 1♣..10♣ 1♦..5♦";
    private const string NoTrumps = "Fool 1♣..10♣ 1♦..7♦";
    private const string SpadesAndTrump12 = "12 1♠..10♠ 1♦..7♦";

    private static string All(string hand) => string.Join(" ", Deals.ParseAll(hand).Select(c => "play_" + c));

    [Theory]
    // Must follow suit; the Fool may always be played.
    [InlineData("5♥", OneTrumpEach, "", "", "play_R♥ play_2♥ play_Fool")]
    // Void in the lead suit: must trump, over the trick if able.
    [InlineData("5♠", OneTrumpEach, "", "", "play_03 play_15 play_Fool")]
    [InlineData("5♥", LowTrumps, "", "", "play_02 play_03 play_Fool")]
    // A trump lead must be overtrumped if able, else any trump.
    [InlineData("05", OneTrumpEach, "", "", "play_15 play_Fool")]
    [InlineData("05", LowTrumps, "", "", "play_02 play_03 play_Fool")]
    // Neither the suit nor a trump: anything, the Fool in its place in the hand.
    [InlineData("5♥", NoTrumps, "", "", "*")]
    [InlineData("05", NoTrumps, "", "", "*")]
    // After a Fool lead the next seat leads freely.
    [InlineData("Fool", "R♥ 2♥ 03 15 1♣..10♣ 1♦..4♦", "", "", "*")]
    // A trump in the trick: the next seat must beat it, or trump under when it cannot.
    [InlineData("5♥", SpadesAndTrump12, "05 15 Fool 1♣..10♣ 8♦..C♦", "play_12", "play_15 play_Fool")]
    [InlineData("5♥", SpadesAndTrump12, "05 07 1♣..10♣ 8♦..D♦", "play_12", "play_05 play_07")]
    // Following suit comes before trumping, whatever lies in the trick.
    [InlineData("5♥", SpadesAndTrump12, "R♥ 05 15 1♣..10♣ 8♦..C♦", "play_12", "play_R♥")]
    // After a Fool lead the second card sets the suit to follow.
    [InlineData("Fool", "5♥", "R♥ 05 15 1♣..10♣ 8♦..C♦", "play_5♥", "play_R♥")]
    public void Legal_cards(string lead, string seat1, string seat2, string second, string expected)
    {
        Game deal = Deals.ToPlay(Deals.Layout(lead, seat1, seat2));
        Deals.Play(deal, "play_" + lead);
        if (second != "")
        {
            Deals.Play(deal, second);
        }
        string hand = second == "" ? seat1 : seat2;
        Assert.Equal(expected == "*" ? All(hand) : expected, Deals.Ids(deal));
    }

    [Fact]
    public void A_leader_may_play_any_card_each_listed_once()
    {
        const string hand = "5♥ Fool 01 1♣..10♣ 1♦..5♦";
        Game deal = Deals.ToPlay(Deals.Layout(hand));
        Assert.Equal(All(hand), Deals.Ids(deal));
    }

    [Theory]
    [InlineData("5♥ R♥ 02 1♥", 2)]
    [InlineData("5♥ R♥ 2♥ 1♥", 1)]
    [InlineData("5♥ 21 02 1♥", 1)]
    [InlineData("Fool 5♥ R♥ 1♥", 2)]
    [InlineData("02 21 Fool 01", 1)]
    public void The_highest_trump_wins_else_the_highest_card_of_the_lead_suit_never_the_fool(string cards, int winner)
    {
        string[] played = cards.Split(' ');
        // Each seat holds its card and, besides, nothing of the lead suit or trumps that would bar it.
        Game deal = Deals.ToPlay(Deals.Layout(played[0], played[1] + " 1♣..R♣ 1♦..3♦", played[2] + " 1♠..R♠ 4♦..6♦", played[3]));
        Deals.Play(deal, played.Select(c => "play_" + c).ToArray());

        Assert.Equal(winner, deal.CurrentPlayer);
        Move take = Assert.Single(deal.Moves);
        Assert.Equal(("take_trick", true), (take.MoveID, take.IsEnvironmentMove));

        Deals.Play(deal, "take_trick");
        Assert.Empty(deal.Trick);
        Assert.Equal(winner, deal.CurrentPlayer);
        Assert.Equal(1, deal.Tricks[winner]);
        Assert.Equal(1, deal.Tricks.Sum());
    }

    [Fact]
    public void The_declarers_fool_lost_to_the_opponents_still_counts_for_it_less_half_a_point()
    {
        Game deal = Deals.ToPlay(Deals.Layout("Fool", "5♥", "R♥", "1♥"));
        Deals.Play(deal, "play_Fool", "play_5♥", "play_R♥");
        Assert.Equal(0, deal.FoolPlayer);
        Deals.Play(deal, "play_1♥", "take_trick");

        Assert.Equal(2, deal.CurrentPlayer);
        Assert.Equal(4.0, deal.DeclarerPoints);
        Assert.Equal(1, deal.DeclarerOudlers);
        Assert.Equal(-1, deal.FoolPlayer);
    }

    [Fact]
    public void An_opponents_fool_in_the_declarers_trick_stays_with_the_opponents_for_half_a_point()
    {
        Game deal = Deals.ToPlay(Deals.Layout("R♥", "Fool", "5♥", "1♥"));
        Deals.Play(deal, "play_R♥", "play_Fool", "play_5♥", "play_1♥", "take_trick");

        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal(4.5 + 0.5 + 0.5 + 0.5, deal.DeclarerPoints);
        Assert.Equal(0, deal.DeclarerOudlers);
    }

    [Fact]
    public void The_declarer_collects_the_points_and_oudlers_of_the_tricks_it_takes()
    {
        Game deal = Deals.ToPlay(Deals.Layout("21", "D♥ 1♣..R♣ 1♦..3♦", "C♦ 1♠..R♠ 4♦..6♦", "01"));
        Deals.Play(deal, "play_21", "play_D♥", "play_C♦", "play_01", "take_trick");

        Assert.Equal(4.5 + 3.5 + 2.5 + 4.5, deal.DeclarerPoints);
        Assert.Equal(2, deal.DeclarerOudlers);
    }

    /// <summary>Seat <paramref name="leader"/> leads each card in turn; the others play their first legal card.</summary>
    private static void LeadEach(Game deal, int leader, IEnumerable<string> leads)
    {
        foreach (string lead in leads)
        {
            Assert.Equal(leader, deal.CurrentPlayer);
            Deals.Play(deal, "play_" + lead);
            for (int k = 0; k < 3; k++)
            {
                deal.Move(deal.Moves[0]);
            }
            Deals.Play(deal, "take_trick");
        }
    }

    private static IEnumerable<string> TrumpsDown(int from, int to) =>
        Enumerable.Range(to, from - to + 1).Reverse().Select(r => r.ToString("00", System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void The_fool_led_to_the_last_trick_wins_it_for_a_declarer_who_took_all_the_others()
    {
        Game deal = Deals.ToPlay(Deals.Layout("05..21 Fool"));
        LeadEach(deal, 0, TrumpsDown(21, 5));
        Assert.Equal(17, deal.Tricks[0]);

        LeadEach(deal, 0, ["Fool"]);

        Assert.True(deal.GameOver);
        Assert.Equal([18, 0, 0, 0], deal.Tricks);
        // Every card, the untouched chien of the Garde Sans included: 91 points, three oudlers.
        Assert.Equal(91.0, deal.DeclarerPoints);
        Assert.Equal(3, deal.DeclarerOudlers);
        // (91 - 36 + 25) x 4, and 200 for the slam nobody announced.
        Assert.Equal(-520.0, deal.GetOpponentScore());
        Assert.Equal([1560.0, -520.0, -520.0, -520.0], deal.Score);
    }

    [Fact]
    public void The_fool_led_to_the_last_trick_wins_it_for_an_opponent_when_the_declarer_took_none()
    {
        // Seat 1 takes a Garde Sans; seat 0, an opponent, holds the trumps and leads.
        Game deal = Deals.Layout("05..21 Fool");
        Deals.Play(deal, "pass", "bid_GardeSans", "pass", "pass", "announce_slam_False");
        LeadEach(deal, 0, TrumpsDown(21, 5).Append("Fool"));

        Assert.Equal([18, 0, 0, 0], deal.Tricks);
        double chien = deal.Chien.Sum(s => Game.GetCardPoints(deal.Cards[s]));
        Assert.Equal(chien, deal.DeclarerPoints);
        // The declarer lost by its shortfall, x 4, and 200 more for taking no trick.
        Assert.Equal((deal.DeclarerMininimumPoints - chien + 25) * 4 + 200, deal.GetOpponentScore());
    }

    [Fact]
    public void The_fool_led_to_the_last_trick_otherwise_loses_it()
    {
        // Seat 1 declares; seat 0 leads its trumps, loses the club to seat 1, wins back with trump 06.
        Game deal = Deals.Layout("06..21 1♣ Fool", "01..05 2♦..D♦ R♣");
        Deals.Play(deal, "pass", "bid_GardeSans", "pass", "pass", "announce_slam_False");
        LeadEach(deal, 0, TrumpsDown(21, 7));
        Deals.Play(deal, "play_1♣", "play_R♣", "*", "*");
        Assert.Equal(1, deal.CurrentPlayer);
        Deals.Play(deal, "take_trick", "*", "*", "*", "play_06", "take_trick");
        Assert.Equal([16, 1, 0, 0], deal.Tricks);

        Deals.Play(deal, "play_Fool", "*", "*", "*");

        Assert.NotEqual(0, deal.CurrentPlayer);
    }

    [Fact]
    public void A_finished_deal_offers_no_move()
    {
        Game deal = Deals.ToPlay(Deals.Layout("R♥"));
        Deals.PlayOutFirstMoves(deal);
        Assert.True(deal.GameOver);
        Assert.Empty(deal.Moves);
        Assert.All(deal.Hands, h => Assert.Empty(h));
        Assert.Equal(18, deal.Tricks.Sum());
    }

    [Theory]
    [InlineData("R♥", 4.5)]
    [InlineData("D♠", 3.5)]
    [InlineData("C♦", 2.5)]
    [InlineData("V♣", 1.5)]
    [InlineData("10♥", 0.5)]
    [InlineData("1♣", 0.5)]
    [InlineData("01", 4.5)]
    [InlineData("21", 4.5)]
    [InlineData("Fool", 4.5)]
    [InlineData("14", 0.5)]
    public void Card_points(string card, double points)
    {
        Card c = Deals.Parse(card);
        Assert.Equal(points, Game.GetCardPoints(c));
        Assert.Equal(card is "01" or "21" or "Fool", Game.IsCardOudlers(c));
    }

    [Fact]
    public void The_pack_holds_91_points()
    {
        Assert.Equal(91.0, Card.GetDeck(0).Sum(Game.GetCardPoints));
    }

    [Fact]
    public void Card_move_names()
    {
        var king = new PlayCard(Deals.Parse("R♥"));
        Assert.Equal(("play_R♥", "Play R♥ (4.5)", "Play card"), (king.MoveID, king.PrivateNamePrior, king.PublicNameAfter));
        Assert.Equal(14.0 + 32 * 1, king.MoveOrder);
        Assert.Empty(king.AiComments);
        Assert.Equal("Play 07 (0.5)", new PlayCard(Deals.Parse("07")).PrivateNamePrior);
        var fool = new PlayCard(Deals.Parse("Fool"));
        Assert.Equal("play_Fool", fool.MoveID);
        Assert.Equal(["Sorry.", "Excuse me.", "My apologies."], fool.AiComments);

        var take = new TakeTrick();
        Assert.Equal(11, take.AiComments.Count());
        Assert.Equal(["Thank you.", "Yoink.", "I'll take that."], take.AiComments.Take(3));
        Assert.All(take.AiComments.Skip(3), line => Assert.Equal("", line));
    }
}
