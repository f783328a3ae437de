using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace Games.TexasHoldEm.Tests;

/// <summary>What a caller writes into a hand's sets or layout is what its determinizations deal from.</summary>
public sealed class DeterminizationTests
{
    [Fact]
    public void A_set_changed_from_outside_is_what_the_next_determinization_deals_from()
    {
        var hand = new Game(21, 0, 5);
        Deals.Play(hand, "small_blind", "big_blind");
        int mover = hand.CurrentPlayer;
        Card other = hand.Cards[20];
        // The mover is told a card of the rest of the deck lies in the first board slot.
        hand.PlayerInformationSets[mover].Observe(8, other);

        for (int i = 0; i < 20; i++)
        {
            State clone = hand.Clone();
            clone.Determinize(mover);
            Assert.Equal(other, ((Game)clone).Cards[8]);
        }
    }

    [Fact]
    public void A_layout_written_from_outside_is_what_the_seats_see_as_the_board_is_dealt()
    {
        var original = new Game(22, 0, 5);
        // A clone's layout is its own once written, so the sets keep the deck as it was dealt.
        var hand = (Game)original.Clone();
        Card other = hand.Cards[30];
        hand.Cards[8] = other;
        Deals.Play(hand, "small_blind", "big_blind", "call", "call", "call", "check", "gather_pot", "deal_table_normal");

        for (int i = 0; i < 20; i++)
        {
            State clone = hand.Clone();
            clone.Determinize(-1);
            Assert.Equal(other, ((Game)clone).Cards[8]);
        }
    }
}
