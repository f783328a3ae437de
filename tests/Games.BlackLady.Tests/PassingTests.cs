/*
 * Checks the passing phase of a deal and the step from it to the first lead. Seats give up three
 * cards each, one Pass move at a time; the cards wait in Passed until the environment move
 * take_cards hands them to their receivers. After that the turn goes to the holder of the two of
 * clubs. In rounds whose offset is 0 there are no Pass moves, and take_cards is the first move.
 */
using ismcts;
using ismcts_games.BlackLady;
using Game = ismcts_games.BlackLady.BlackLady;

namespace Games.BlackLady.Tests;

public sealed class PassingTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(7, 0)]
    public void Passed_cards_travel_by_the_offset_of_the_round(int round, int offset)
    {
        Game deal = Deals.AtRound(11, round);
        Assert.Equal(offset, deal.PassOffset);
        if (offset == 0)
        {
            return;
        }
        var passedBy = new List<int>[4];
        while (deal.Moves[0] is Pass)
        {
            int seat = deal.CurrentPlayer;
            // The slot is read before the move, because passing takes the card out of the hand.
            // Moves follow hand order, so the first slot in the hand is the card that Moves[0]
            // passes.
            int slot = deal.Hands[seat].First();
            (passedBy[seat] ??= []).Add(slot);
            deal.Move(deal.Moves[0]);
        }
        Deals.Play(deal, "take_cards");

        for (int seat = 0; seat < 4; seat++)
        {
            // With offset 3, the cards of seat 2 go to seat (2 + 3) % 4 = 1.
            int receiver = (seat + offset) % 4;
            Assert.Equal(3, passedBy[seat].Count);
            foreach (int slot in passedBy[seat])
            {
                Assert.Contains(slot, deal.Hands[receiver]);
                // The receiver now knows the card, and so does the passer still.
                Assert.Equal(deal.Cards[slot], deal.PlayerInformationSets[receiver].SampleKnowledge()[slot]);
                Assert.Equal(deal.Cards[slot], deal.PlayerInformationSets[seat].SampleKnowledge()[slot]);
            }
            // Each hand is back at 13, three cards given and three received, and nothing is left
            // waiting in Passed.
            Assert.Equal(13, deal.Hands[seat].Count);
            Assert.Empty(deal.Passed[seat]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Seats_pass_three_cards_each_from_the_one_after_the_dealer_to_the_dealer(int round)
    {
        Game deal = Deals.AtRound(5, round);
        int dealer = deal.Dealer;
        Assert.Equal(round % 4, dealer);
        var order = new List<int>();
        while (deal.Moves[0] is Pass)
        {
            order.Add(deal.CurrentPlayer);
            // Passing the last card offered, where the offset test passes the first, shows the
            // turn order does not hang on one choice of card.
            deal.Move(deal.Moves[^1]);
        }
        // For dealer 2 this gives 3 3 3 0 0 0 1 1 1 2 2 2: a seat passes all its three cards
        // before the turn moves on.
        int[] expected = Enumerable.Range(1, 4).SelectMany(k => Enumerable.Repeat((dealer + k) % 4, 3)).ToArray();
        Assert.Equal(expected, order);

        // The dealer's third card leaves the turn with the dealer, to take the cards up.
        Assert.Equal(dealer, deal.CurrentPlayer);
        Move take = Assert.Single(deal.Moves);
        Assert.Equal("take_cards", take.MoveID);
        Assert.True(take.IsEnvironmentMove);
        Assert.All(deal.Passed, p => Assert.Equal(3, p.Count));
        Assert.All(deal.Hands, h => Assert.Equal(10, h.Count));
    }

    [Fact]
    public void Every_card_of_the_hand_may_be_passed_in_hand_order()
    {
        var deal = new Game(3, 2);
        // The second constructor argument is the dealer, so with dealer 2 the first to pass is
        // seat 3.
        Assert.Equal(3, deal.CurrentPlayer);
        string[] expected = deal.Hands[3].Select(s => "pass_" + deal.Cards[s]).ToArray();
        Assert.Equal(expected, deal.Moves.Select(m => m.MoveID));
    }

    [Fact]
    public void A_hold_deal_takes_the_cards_at_once_and_moves_none()
    {
        Game deal = Deals.AtRound(8, 3);
        // The slots are copied out before the move, so the later comparison runs against a
        // snapshot and not against the hands themselves.
        int[][] before = deal.Hands.Select(h => h.ToArray()).ToArray();
        Assert.Equal(0, deal.CurrentPlayer);
        Assert.Equal("take_cards", Assert.Single(deal.Moves).MoveID);

        Deals.Play(deal, "take_cards");

        Assert.Equal(before, deal.Hands.Select(h => h.ToArray()));
        int holder = Array.FindIndex(deal.Hands, h => h.Any(s => deal.Cards[s] == Game.TwoClubs));
        Assert.Equal(holder, deal.CurrentPlayer);
    }

    [Fact]
    public void The_first_lead_is_the_shared_two_of_clubs_with_no_penalty()
    {
        Game deal = Deals.AtRound(21, 3);
        Deals.Play(deal, "take_cards");
        Move lead = Assert.Single(deal.Moves);
        var play = Assert.IsType<PlayCard>(lead);
        Assert.Equal("play_2♣", play.MoveID);
        Assert.Equal(0, play.roundPenalty);

        Game other = Deals.AtRound(22, 3);
        Deals.Play(other, "take_cards");
        // Assert.Same compares references: two deals from different seeds offer the very same move
        // object, so changing it in one deal would show in the other.
        Assert.Same(lead, Assert.Single(other.Moves));
    }
}
