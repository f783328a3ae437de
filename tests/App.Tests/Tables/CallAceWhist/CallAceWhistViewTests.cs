using CardTable.Host;
using ismcts;
using ismcts_games.CallAceWhist;
using ismcts_games.Shared.French;
using Deal = ismcts_games.CallAceWhist.CallAceWhist;

namespace App.Tests.Tables.CallAceWhist;

/// <summary>What the Call-Ace Whist table shows and says at the turns of a deal.</summary>
public sealed class CallAceWhistViewTests
{
    [Theory]
    // Hearts 20, diamonds 40, spades 60, clubs 80, trump 140, jokers 200; the Ace on top of its suit.
    [InlineData(Rank.Two, Suit.Hearts, Suit.Spades, BidValue.Nine, 22)]
    [InlineData(Rank.King, Suit.Clubs, Suit.Spades, BidValue.Nine, 93)]
    [InlineData(Rank.Ace, Suit.Diamonds, Suit.Spades, BidValue.Nine, 54)]
    [InlineData(Rank.Ace, Suit.Spades, Suit.Spades, BidValue.Nine, 154)]
    [InlineData(Rank.Two, Suit.Spades, Suit.Spades, BidValue.Nine, 142)]
    // In a solo the Ace comes before the Two, and there is no trump.
    [InlineData(Rank.Ace, Suit.Hearts, Suit.None, BidValue.Solo, 21)]
    [InlineData(Rank.Ace, Suit.Clubs, Suit.None, BidValue.PureOpen, 81)]
    [InlineData(Rank.Three, Suit.Joker, Suit.Spades, BidValue.Nine, 203)]
    [InlineData(Rank.Ace, Suit.Joker, Suit.None, BidValue.Solo, 201)]
    public void A_hand_sorts_by_suit_with_the_trump_suit_and_then_the_jokers_last(Rank rank, Suit suit, Suit trump, BidValue bid, float key)
    {
        Deal deal = Contract(new Bid(bid, BidAttachment.None), trump);

        Assert.Equal(key, CallAceWhistCard.GetHandOrder(new Card(rank, suit), deal, shown: true));
        // Face down, a card keeps its slot's place, whatever its face.
        Assert.Equal(Array.IndexOf(deal.Cards, new Card(rank, suit)), CallAceWhistCard.GetHandOrder(new Card(rank, suit), deal, shown: false));
    }

    [Theory]
    [InlineData("bid_Seven_None")]
    [InlineData("bid_Seven_Tournee", "Attachments", "Tournee")]
    [InlineData("bid_Nine_GoodOnes", "Attachments", "Good Ones")]
    [InlineData("bid_Eight_Halves", "Attachments", "Halves")]
    [InlineData("bid_Solo_None", "Solo")]
    [InlineData("bid_PureSolo_None", "Solo", "Pure")]
    [InlineData("bid_PureOpen_None", "Solo", "Open", "Pure")]
    public void A_bid_names_its_attachment_and_its_kind_of_solo(string moveId, params string[] titles)
    {
        var table = new CallAceWhistGamemode();
        var deal = new Deal(1, 0);
        Bid bid = Bid.Bids.Single(b => new BidMake(b).MoveID == moveId);

        Assert.Equal(titles, table.PostMoveTutorial(deal, new BidMake(bid), deal));
    }

    /// <summary>Whatever a long run of deals brings, every title the table names is a lesson of its rules text, each under a title of its own.</summary>
    [Fact]
    public void Every_title_the_table_names_is_in_its_rules_text()
    {
        var table = new CallAceWhistGamemode { rules = TableGamemode.Rules("call_ace_whist") };
        var lessons = table.AllTutorials().Select(t => t.title).ToList();
        Assert.Equal(lessons.Count, lessons.Select(t => t.Replace(" ", "").ToLowerInvariant()).Distinct().Count());
        var named = new HashSet<string>(table.InitialTutorial(new Deal(0, 0)));
        var random = new SeededRandom(7);
        for (int seed = 0; seed < 40; seed++)
        {
            var deal = new Deal(seed, seed % Deal.PLAYERS);
            while (!deal.GameOver)
            {
                Move[] moves = deal.Moves;
                foreach (Move m in moves)
                {
                    named.UnionWith(table.PreMoveTutorial(deal, m));
                }
                // Bids climb quickly, so that solo and attached contracts come up too.
                Move move = deal.CurrentStage == Deal.Stage.Bidding && moves.Length > 1 && random.NextInt(4) > 0
                    ? moves[1 + random.NextInt(moves.Length - 1)]
                    : moves[random.NextInt(moves.Length)];
                var before = (Deal)deal.Clone();
                deal.Move(move);
                named.UnionWith(table.PostMoveTutorial(before, move, deal));
            }
        }

        Assert.Subset(lessons.ToHashSet(), named);
        // The run met the main situations of the game.
        Assert.Superset(new HashSet<string> { "Overview", "Following suit", "Going void", "Trumping", "Winning a trick", "Jokers", "Calling to an ace", "Exchanging" }, named);
    }

    [Fact]
    public void The_contract_and_the_lines_follow_a_Good_Ones_declaration_into_the_play()
    {
        using var stage = new CallAceWhistStage();
        var deal = new Deal(3, 0);
        stage.Show(deal);
        Assert.Equal("Round 1/4", stage.Info);
        Assert.All(Enumerable.Range(0, 4), seat => Assert.Equal("", stage.Line(seat)));
        Assert.All(deal.Exchange, slot => Assert.Same(stage.table.Exchange, stage.CardInSlot(slot).SceneObject.Parent));

        // Seat 1 opens, everyone else passes.
        stage.Play(deal, "bid_Seven_GoodOnes", "bid_pass");
        Assert.Equal("7 Good Ones", stage.Line(1));
        Assert.Equal("Pass", stage.Line(2));
        // While another seat moves, the viewer's cards are grey and a tap does nothing.
        Assert.All(deal.Hands[0], slot => Assert.Equal(Colour.Grey, stage.CardInSlot(slot).cardBase!.spriteRenderer!.Colour));
        stage.Play(deal, "bid_pass", "bid_pass");

        Assert.Equal(Deal.Stage.Declaration, deal.CurrentStage);
        Assert.Equal("7 Good Ones\nTrump: \u2663\nPartner: -", stage.Info);
        Assert.Equal("0 (Declarer)", stage.Line(1));
        Assert.Equal("0", stage.Line(0));

        stage.Play(deal, "declare_ace_Hearts");
        Assert.Equal("7 Good Ones\nTrump: \u2663\nPartner: \u2665", stage.Info);
        stage.Play(deal, "exchange_pass");

        // The play begins: the exchange goes onto seat 1's pile and clubs sort as trump after the other suits.
        Assert.Equal(Deal.Stage.Play, deal.CurrentStage);
        Assert.All(deal.Exchange, slot => Assert.Same(stage.table.Discards[1], stage.CardInSlot(slot).SceneObject.Parent));
        CallAceWhistCard[] hand = deal.Hands[0].Select(stage.CardInSlot).OrderBy(c => c.cardBase!.HandSort).ToArray();
        Assert.Equal(hand.Where(c => c.card.suit != Suit.Joker).OrderBy(c => c.card.suit == Suit.Clubs).Select(c => c.card.suit == Suit.Clubs),
            hand.Where(c => c.card.suit != Suit.Joker).Select(c => c.card.suit == Suit.Clubs));
        Assert.Equal("7 Good Ones\nTrump: \u2663\nPartner: \u2665", stage.Info);

        // The first trick goes to its winner's pile and the winner's line counts it.
        stage.PlayUntil(deal, d => d.Tricks.Sum() == 1);
        int winner = deal.CurrentPlayer;
        Assert.StartsWith("1", stage.Line(winner));
        Assert.All(stage.table.Tricks, spot => Assert.DoesNotContain(spot.Children, c => c.GetComponent<CardEffectBase>() is not null));
    }

    [Fact]
    public void An_open_solo_shows_the_declarers_hand_from_the_first_trick_and_sorts_aces_lowest()
    {
        using var stage = new CallAceWhistStage();
        var deal = new Deal(5, 0);
        stage.Show(deal);
        // Seat 1 and 2 climb the solo contracts; seat 3 bids Open and the others give up.
        stage.Play(deal, "bid_Solo_None", "bid_PureSolo_None", "bid_Open_None", "bid_pass", "bid_pass", "bid_pass");
        Assert.Equal(3, deal.Declarer);
        Assert.Equal("Open\nTrump: -\nPartner: -", stage.Info);
        stage.Play(deal, "exchange_pass");
        Assert.Equal(Deal.Stage.Play, deal.CurrentStage);

        // In a solo the viewer's aces sort before the twos of their suits.
        foreach (CallAceWhistCard ace in deal.Hands[0].Select(stage.CardInSlot).Where(c => c.card.rank == Rank.Ace && c.card.suit != Suit.Joker))
        {
            Assert.All(deal.Hands[0].Select(stage.CardInSlot).Where(c => c.card.suit == ace.card.suit && c != ace),
                other => Assert.True(ace.cardBase!.HandSort < other.cardBase!.HandSort));
        }
        Assert.All(deal.Hands[3], slot => Assert.False(stage.CardInSlot(slot).cardBase!.Shown));
        stage.PlayUntil(deal, d => d.Tricks.Sum() == 1 || d.GameOver);
        Assert.All(deal.Hands[3], slot => Assert.True(stage.CardInSlot(slot).cardBase!.Shown));
        Assert.All(deal.Hands[1], slot => Assert.False(stage.CardInSlot(slot).cardBase!.Shown));
    }

    [Fact]
    public void At_the_deal_end_each_line_shows_the_points_and_the_deals_score_a_zero_as_plus_zero()
    {
        using var stage = new CallAceWhistStage();
        var deal = new Deal(2, 0);
        stage.Show(deal);
        // Everyone passes: the deal is void and scores nothing.
        stage.Play(deal, "bid_pass", "bid_pass", "bid_pass", "bid_pass");

        Assert.True(deal.GameOver);
        Assert.All(Enumerable.Range(0, 4), seat => Assert.Equal("0 (+0)", stage.Line(seat)));
        Assert.Equal("Round 1/4", stage.Info);
    }

    /// <summary>A deal whose contract is given, as the hand order reads it.</summary>
    private static Deal Contract(Bid bid, Suit trump)
    {
        var deal = new Deal(0, 0);
        // Seat 1 climbs to the bid; the others pass.
        int index = Array.IndexOf(Bid.Bids, bid);
        while (Array.IndexOf(Bid.Bids, deal.Bid) < index)
        {
            Move next = deal.Moves.OfType<BidMake>().Where(m => Array.IndexOf(Bid.Bids, m.bid) <= index).MaxBy(m => Array.IndexOf(Bid.Bids, m.bid))
                ?? (Move)deal.FindMove("bid_pass")!;
            deal.Move(next);
        }
        while (deal.CurrentStage == Deal.Stage.Bidding)
        {
            deal.Move(deal.FindMove("bid_pass")!);
        }
        if (trump != Suit.None && deal.FindMove("declare_trump_" + trump) is { } declare)
        {
            deal.Move(declare);
        }
        Assert.Equal(bid, deal.Bid);
        Assert.Equal(trump, deal.Trump);
        return deal;
    }
}
