using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.BlackLady;

/// <summary>What each move tells the seats: the information sets every determinization samples from.</summary>
public sealed partial class BlackLady
{
    private static readonly Suit[] notHearts = [Suit.Clubs, Suit.Spades, Suit.Diamonds];

    /// <summary>The receiver sees the card; the passer knew it already, and slots keep their cards.</summary>
    private void RevealPassedCard(int receiver, int slot)
    {
        // A layout the search has drawn records nothing more.
        if (knowledge.Dropped)
        {
            return;
        }
        PlayerInformationSets[receiver].Observe(slot, cards[slot]);
    }

    /// <summary>A played card is seen by all, and how it was played can tell what its seat lacks.</summary>
    private void RevealPlayedCard(int player, int slot)
    {
        // A determinized clone's observers know the whole layout already, and a drawn layout records nothing more.
        if (knowledge.Settled)
        {
            return;
        }
        Card card = cards[slot];
        publicInformationSet.Observe(slot, card);
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (seat != player)
            {
                PlayerInformationSets[seat].Observe(slot, card);
            }
        }
        Suit lead = LeadSuit;
        // Not following suit shows the seat is void in the lead suit.
        if (Trick.Count > 1 && card.suit != lead)
        {
            ExcludeFromHand(player, lead);
        }
        // Leading a heart with no points taken shows the hand holds nothing but hearts.
        if (Trick.Count == 1 && card.suit == Suit.Hearts && RoundPenaltySum == 0)
        {
            foreach (Suit other in notHearts)
            {
                ExcludeFromHand(player, other);
            }
        }
    }

    /// <summary>In every set but the player's own, no card of the suit can lie in the player's remaining slots.</summary>
    private void ExcludeFromHand(int player, Suit suit)
    {
        foreach (Rank rank in RankExtensions.aceLow)
        {
            var card = new Card(rank, suit);
            foreach (int slot in BySuit.Slots(player))
            {
                publicInformationSet.Exclude(slot, card);
                for (int seat = 0; seat < PLAYERS; seat++)
                {
                    if (seat != player)
                    {
                        PlayerInformationSets[seat].Exclude(slot, card);
                    }
                }
            }
        }
    }
}
