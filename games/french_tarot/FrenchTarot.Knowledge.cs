using ismcts;
using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>What each move tells the seats: the information sets every determinization samples from.</summary>
public sealed partial class FrenchTarot
{
    protected override void DropKnowledge() => knowledge.Drop();

    /// <summary>The chien face up: every seat, the declarer too, and the public see each card.</summary>
    private void RevealChienToAll()
    {
        if (knowledge.Settled)
        {
            return;
        }
        foreach (int slot in Chien)
        {
            foreach (IInformationSet<Card> set in InfoSets)
            {
                set.Observe(slot, cards[slot]);
            }
        }
    }

    /// <summary>The chien's cards are somewhere in the declarer's hand, but the others no longer know where.</summary>
    private void HideChienInHand()
    {
        if (knowledge.Settled)
        {
            return;
        }
        int[] hand = Hands[Declarer].ToArray();
        for (int set = 0; set <= PLAYERS; set++)
        {
            if (set != Declarer)
            {
                InfoSets[set].Merge(hand);
            }
        }
    }

    /// <summary>A shown trump is known to all; a hidden card can be no king, trump or Fool.</summary>
    private void RevealDiscard(int slot, bool show)
    {
        if (knowledge.Settled)
        {
            return;
        }
        if (show)
        {
            RevealToOthers(Declarer, slot);
            return;
        }
        foreach (Card card in cards)
        {
            if (MayLayAsideHidden(card))
            {
                continue;
            }
            for (int set = 0; set <= PLAYERS; set++)
            {
                if (set != Declarer)
                {
                    InfoSets[set].Exclude(slot, card);
                }
            }
        }
    }

    /// <summary>Every set but the owner's, the public one included, sees the card in the slot.</summary>
    private void RevealToOthers(int owner, int slot)
    {
        Card card = cards[slot];
        for (int set = 0; set <= PLAYERS; set++)
        {
            if (set != owner)
            {
                InfoSets[set].Observe(slot, card);
            }
        }
    }

    /// <summary>
    /// A played card is seen by all, and how it was played can tell what the rest of the hand
    /// lacks: the lead suit when it was not followed, trumps when it was not trumped either, and
    /// higher trumps when it trumped under the trick.
    /// </summary>
    private void RevealPlayedCard(int player, int slot, Suit lead, int max)
    {
        // A determinized clone's observers know the whole layout already.
        if (knowledge.Settled)
        {
            return;
        }
        RevealToOthers(player, slot);
        Card played = cards[slot];
        bool voidInLead = lead != Suit.None && played.suit != lead && played.suit != Suit.Fool;
        bool voidInTrumps = voidInLead && played.suit != Suit.Trump;
        bool noHigherTrump = played.suit == Suit.Trump && (int)played.rank < max;
        if (!voidInLead && !noHigherTrump)
        {
            return;
        }
        foreach (Card card in cards)
        {
            bool ruledOut = (voidInLead && card.suit == lead)
                || (voidInTrumps && card.suit == Suit.Trump)
                || (noHigherTrump && card.suit == Suit.Trump && (int)card.rank > max);
            if (ruledOut)
            {
                ExcludeFromHand(player, card);
            }
        }
    }

    /// <summary>In every set but the player's own, the card can lie in none of the player's remaining slots.</summary>
    private void ExcludeFromHand(int player, Card card)
    {
        foreach (int slot in BySuit.Slots(player))
        {
            for (int set = 0; set <= PLAYERS; set++)
            {
                if (set != player)
                {
                    InfoSets[set].Exclude(slot, card);
                }
            }
        }
    }
}
