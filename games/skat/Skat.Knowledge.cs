using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>What each seat has seen or can infer, and the layouts the search samples from it.</summary>
public sealed partial class Skat
{
    protected override void DropKnowledge() => knowledge.Drop();

    /// <summary>A card shown to the table: the public and the other seats learn it.</summary>
    private void RevealToOthers(int slot, int owner)
    {
        if (knowledge.Settled)
        {
            return;
        }
        Card card = cards[slot];
        PublicInformationSet.Observe(slot, card);
        for (int s = 0; s < PLAYERS; s++)
        {
            if (s != owner)
            {
                PlayerInformationSets[s].Observe(slot, card);
            }
        }
    }

    /// <summary>
    /// A seat that did not follow with the card in <paramref name="played"/> holds none of the
    /// led cards in any slot left in its hand, for the rest of the deal.
    /// </summary>
    private void RecordVoid(int seat, int played)
    {
        if (knowledge.Settled || Trick.Count < 2)
        {
            return;
        }
        Card leadCard = cards[Trick[0]];
        if (FollowsSuit(cards[played], leadCard))
        {
            return;
        }
        bool jackLed = leadCard.rank == Rank.Jack;
        foreach (int slot in BySuit.Slots(seat))
        {
            // Grand or Ramsch with a jack led: no jack.
            if (game.IsGrand && jackLed)
            {
                ExcludeJacks(slot, seat);
                continue;
            }
            // Suit game with trump led: no trump, jacks included.
            if (game.IsSuit && (jackLed || leadCard.suit == game.trump))
            {
                ExcludeJacks(slot, seat);
                ExcludeSuit(slot, game.trump, includeJacks: false, seat);
                continue;
            }
            // Otherwise no card of the led suit; its jack only in a null game.
            ExcludeSuit(slot, leadCard.suit, includeJacks: game.isNull, seat);
        }
    }

    private void ExcludeJacks(int slot, int except)
    {
        foreach (Suit suit in Card.suits)
        {
            ExcludeFromAll(slot, new Card(Rank.Jack, suit), except);
        }
    }

    private void ExcludeSuit(int slot, Suit suit, bool includeJacks, int except)
    {
        foreach (Rank rank in Card.ranks)
        {
            if (rank == Rank.Jack && !includeJacks)
            {
                continue;
            }
            ExcludeFromAll(slot, new Card(rank, suit), except);
        }
    }

    /// <summary>Excludes from the public knowledge and every seat's but the given one.</summary>
    private void ExcludeFromAll(int slot, Card card, int except)
    {
        PublicInformationSet.Exclude(slot, card);
        for (int s = 0; s < PLAYERS; s++)
        {
            if (s != except)
            {
                PlayerInformationSets[s].Exclude(slot, card);
            }
        }
    }

    /// <summary>
    /// Samples the layout from the seat's knowledge (public knowledge for any other value) and
    /// installs one perfect set for every observer, so later moves on this copy cost nothing.
    /// </summary>
    protected override void MakeDeterminization(int perspective)
    {
        Cards = knowledge.Draw(perspective, PLAYERS);
    }

    /// <summary>
    /// Nothing in the rules writes into the card array (a determinization replaces it whole), so
    /// the copy shares it; the knowledge it shares until either side records something.
    /// </summary>
    protected override State MakeClone()
    {
        var copy = new Skat
        {
            seed = seed,
            turn = turn,
            ramsch = ramsch,
            Dealer = Dealer,
            CurrentStage = CurrentStage,
            Declarer = Declarer,
            game = game,
            BidIndex = BidIndex,
            Passed = (bool[])Passed.Clone(),
            CardPoints = (int[])CardPoints.Clone(),
            Tricks = (int[])Tricks.Clone(),
            RoundScore = (int[])RoundScore.Clone(),
            dealt = dealt.Share(),
            hands = hands.Copy(),
            SkatCards = SkatCards.Copy(),
            OriginalHand = OriginalHand.Copy(),
            Trick = new List<int>(Trick),
            knowledge = knowledge.Share(),
            Score = (int[])Score.Clone(),
            Round = Round,
        };
        return copy;
    }
}
