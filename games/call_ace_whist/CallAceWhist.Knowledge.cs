using ismcts;
using ismcts_games.Shared.French;

namespace ismcts_games.CallAceWhist;

/// <summary>What each move tells the seats: the information sets every determinization samples from.</summary>
public sealed partial class CallAceWhist
{
    protected override void DropKnowledge() => knowledge.Drop();

    /// <summary>The slot's card is shown to the whole table.</summary>
    private void RevealToAll(int slot)
    {
        Card card = cards[slot];
        PublicInformationSet.Observe(slot, card);
        foreach (IInformationSet<Card> set in PlayerInformationSets)
        {
            set.Observe(slot, card);
        }
    }

    /// <summary>The top card of the pile is turned face up.</summary>
    private void TurnUpTopCard()
    {
        // A determinized clone's observers know the whole layout already.
        if (knowledge.Settled || Exchange.Count == 0)
        {
            return;
        }
        RevealToAll(Exchange[^1]);
    }

    /// <summary>A played card is seen by all, and not following suit shows a void in the lead suit.</summary>
    private void RevealPlayedCard(int player, int slot)
    {
        // A determinized clone's observers know the whole layout already.
        if (knowledge.Settled)
        {
            return;
        }
        RevealToAll(slot);
        Suit lead = cards[Trick[0]].suit;
        // Anything may follow a joker lead, so it shows nothing.
        if (lead != Suit.Joker && cards[slot].suit != lead)
        {
            ExcludeFromHand(player, lead);
        }
    }

    /// <summary>The open contract's hand lies face up from the first trick on.</summary>
    private void RevealHand(int seat)
    {
        // A determinized clone's observers know the whole layout already.
        if (knowledge.Settled || seat < 0)
        {
            return;
        }
        foreach (int slot in BySuit.Slots(seat))
        {
            RevealToAll(slot);
        }
    }

    /// <summary>With Halves the called ace's holder steps forward, so no other hand can hold it.</summary>
    private void RevealCalledAceHolder()
    {
        // A determinized clone's observers know the whole layout already.
        if (knowledge.Settled)
        {
            return;
        }
        var ace = new Card(Rank.Ace, PartnerAce);
        for (int seat = 0; seat < PLAYERS; seat++)
        {
            if (seat != Partner)
            {
                ExcludeEverywhere(seat, ace);
            }
        }
    }

    /// <summary>No card of the suit can lie in the seat's remaining slots.</summary>
    private void ExcludeFromHand(int seat, Suit suit)
    {
        foreach (Rank rank in RankExtensions.aceLow)
        {
            ExcludeEverywhere(seat, new Card(rank, suit));
        }
    }

    private void ExcludeEverywhere(int seat, Card card)
    {
        foreach (int slot in BySuit.Slots(seat))
        {
            PublicInformationSet.Exclude(slot, card);
            foreach (IInformationSet<Card> set in PlayerInformationSets)
            {
                set.Exclude(slot, card);
            }
        }
    }
}
