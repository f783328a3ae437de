using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>What each seat has seen or can infer, and the layouts the search samples from it.</summary>
public sealed partial class Skat
{
    /// <summary>
    /// Set once the search has drawn this copy's layout: nobody samples it again, so what moves
    /// reveal is no longer recorded, and the sets it shares with clones are never copied.
    /// </summary>
    private bool knowledgeDropped;

    protected override void DropKnowledge() => knowledgeDropped = true;

    private IInformationSet<Card>[] playerSets = [];
    private IInformationSet<Card> publicSet = null!;

    /// <summary>
    /// The sets are also a clone's: neither side has written since the clone. Most clones are
    /// determinized at once, which replaces the sets whole, so the copying waits for a write.
    /// </summary>
    private bool setsShared;

    private void OwnSets()
    {
        if (!setsShared)
        {
            return;
        }
        setsShared = false;
        var own = new IInformationSet<Card>[PLAYERS];
        for (int s = 0; s < PLAYERS; s++)
        {
            own[s] = playerSets[s].Clone();
        }
        playerSets = own;
        publicSet = publicSet.Clone();
    }

    /// <summary>A card shown to the table: the public and the other seats learn it.</summary>
    private void RevealToOthers(int slot, int owner)
    {
        if (knowledgeDropped)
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
        if (knowledgeDropped || Trick.Count < 2)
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
        IInformationSet<Card> source = perspective is >= 0 and < PLAYERS
            ? playerSets[perspective]
            : publicSet;
        Cards = source.Sample();
        var perfect = new InformationSetPerfect<Card>(publicSet.Options, Cards);
        publicSet = perfect;
        playerSets = [perfect, perfect, perfect];
        setsShared = false;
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
            knowledgeDropped = knowledgeDropped,
            playerSets = playerSets,
            publicSet = publicSet,
            setsShared = true,
            Score = (int[])Score.Clone(),
            Round = Round,
        };
        setsShared = true;
        return copy;
    }
}
