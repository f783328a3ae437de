using ismcts;
using ismcts_games.Shared.Tarot;

namespace ismcts_games.FrenchTarot;

/// <summary>The declarer's slam announcement and the handfuls any seat may show before its first card.</summary>
public sealed partial class FrenchTarot
{
    private void Announce(bool slam)
    {
        AnnounceSlam = slam;
        CurrentStage = Stage.Play;
        // A declarer who announced a slam leads; otherwise the seat after the dealer does.
        turn = slam ? Declarer : (Dealer + 1) % PLAYERS;
    }

    /// <summary>The order a handful is shown in: plain trumps from the lowest, then trumps One and TwentyOne, the Fool last.</summary>
    public int GetDeclareHandfulOrder(int slot)
    {
        Card card = cards[slot];
        if (card.suit == Suit.Fool)
        {
            return 50;
        }
        if (card.suit != Suit.Trump)
        {
            return -1;
        }
        return card.rank is Rank.One or Rank.TwentyOne ? 45 : (int)card.rank;
    }

    /// <summary>How many handfuls the seat may choose from: none once it has played a card or shown one.</summary>
    private int HandfulsOffered(int trumpsAndFool)
    {
        // Only before the seat's first card, and only once.
        if (BySuit.Count(turn) != HAND || HandfulBonus[turn] != 0)
        {
            return 0;
        }
        if (trumpsAndFool > HANDFUL_TRIPLE - 1)
        {
            return 3;
        }
        if (trumpsAndFool > HANDFUL_DOUBLE - 1)
        {
            return 2;
        }
        return trumpsAndFool > HANDFUL_SINGLE - 1 ? 1 : 0;
    }

    private void ShowHandful(int cards, int bonus)
    {
        HandfulBonus[turn] = bonus;
        // A determinized clone's observers know every card already.
        if (knowledge.Settled)
        {
            return;
        }
        List<int> ordered = StableSort.OrderBy(Hands[turn], GetDeclareHandfulOrder);
        int shown = 0;
        foreach (int slot in ordered)
        {
            if (shown == cards)
            {
                break;
            }
            Suit suit = this.cards[slot].suit;
            if (suit is Suit.Trump or Suit.Fool)
            {
                RevealToOthers(turn, slot);
                shown++;
            }
        }
    }
}
