using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.GermanWhist;

/// <summary>What each move tells the seats: the information sets every determinization samples from.</summary>
public sealed partial class GermanWhist
{
    private const int PUBLIC = PLAYERS;

    /// <summary>A card turned up or played is seen by both seats.</summary>
    private void RevealToAll(int slot)
    {
        // A determinized clone's observers know the whole layout already, and a drawn layout records nothing more.
        if (infoSets.Settled)
        {
            return;
        }
        Card card = cards[slot];
        foreach (IInformationSet<Card> set in InfoSets)
        {
            set.Observe(slot, card);
        }
    }

    /// <summary>Only the drawer sees the card drawn; the shown card was known to both already.</summary>
    private void RevealToDrawer(int drawer, int slot)
    {
        // A layout the search has drawn records nothing more.
        if (infoSets.Dropped)
        {
            return;
        }
        InfoSets[drawer].Observe(slot, cards[slot]);
    }

    /// <summary>A played card is seen by both, and not following suit shows a void.</summary>
    private void RevealPlayedCard(int player, int slot)
    {
        // A determinized clone's observers know the whole layout already, and a drawn layout records nothing more.
        if (infoSets.Settled)
        {
            return;
        }
        RevealToAll(slot);
        Suit lead = LeadSuit;
        // Not following suit shows the seat is void in the lead suit, for the slots it holds now.
        if (Trick.Count > 1 && cards[slot].suit != lead)
        {
            ExcludeFromHand(player, lead);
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
                for (int observer = 0; observer < InfoSets.Length; observer++)
                {
                    if (observer != player)
                    {
                        InfoSets[observer].Exclude(slot, card);
                    }
                }
            }
        }
    }
}
