/*
 * Plays the toy trick game over fixed slots: Cards says which card lies in a slot, while hands,
 * the trick and the knowledge sets speak of slot numbers. A determinization can therefore replace
 * Cards and leave hands and trick as they are. GetMoves offers the slots the seat to move may
 * play; MakeMove shows the played card to every knowledge set and settles the trick on its third
 * card. NextRound builds a new deal that carries the match totals on.
 */
using ismcts;

namespace Conformance.Toy;

/// <summary>
/// A small trick game with hidden hands: three seats, twelve cards in three suits, four each.
/// Follow suit if able; the highest card of the led suit takes the trick. Three deals make a match.
/// </summary>
public sealed class ToyTricks : State
{
    public const int Seats = 3;
    public const int HandSize = 4;
    public const int Deals = 3;
    /// <summary>
    /// Values start at 1 because 0 is the empty card; value 5 has suit (5 - 1) % 3 = 1 and rank 4 /
    /// 3 = 1, written "b1".
    /// </summary>
    public static readonly ToyCard[] Deck = Enumerable.Range(1, 12).Select(v => new ToyCard(v)).ToArray();

    public readonly int Seed;
    public readonly int Dealer;
    public readonly int Round;
    public ToyCard[] Cards;
    public HandSet[] Hands;
    public int[] Trick;
    public int TrickCount;
    public int Leader;
    public int[] TricksWon;
    public int[] MatchTricks;
    public IInformationSet<ToyCard>[] Knowledge;
    public IInformationSet<ToyCard> PublicKnowledge;

    public ToyTricks(int seed, int dealer = 0, int round = 0, int[]? matchTricks = null)
    {
        Seed = seed;
        Dealer = dealer;
        Round = round;
        var random = new SeededRandom(seed);
        var keys = Deck.Select(_ => random.NextDouble()).ToArray();
        var order = Enumerable.Range(0, Deck.Length).ToList();
        // Sorting the indices by keys drawn from the seed is the shuffle, so the same seed gives
        // the same deal.
        StableSort.SortBy(order, i => keys[i]);
        Cards = order.Select(i => Deck[i]).ToArray();
        Hands = new HandSet[Seats];
        Knowledge = new IInformationSet<ToyCard>[Seats];
        PublicKnowledge = new InformationSet<ToyCard>(Deck);
        for (int seat = 0; seat < Seats; seat++)
        {
            // Seat 1 gets slots 4 to 7; the three hands use up all twelve cards.
            Hands[seat] = new HandSet(Enumerable.Range(seat * HandSize, HandSize));
            Knowledge[seat] = new InformationSet<ToyCard>(Deck);
        }
        for (int seat = 0; seat < Seats; seat++)
        {
            foreach (int slot in Hands[seat])
            {
                // A seat starts out knowing its own four slots; the public set has observed
                // nothing until a card is played.
                Knowledge[seat].Observe(slot, Cards[slot]);
            }
        }
        Trick = new int[Seats];
        Leader = (dealer + 1) % Seats;
        TricksWon = new int[Seats];
        MatchTricks = matchTricks ?? new int[Seats];
        Moves0 = BuildMoves();
    }

    /// <summary>
    /// The Cards array that Moves0 was built from, compared by reference. Field initializers run
    /// before the constructor body, so the array set by BuildMoves is not overwritten by this empty
    /// one.
    /// </summary>
    private ToyCard[] moveCards = [];
    private PlaySlot[] Moves0;

    private ToyTricks(ToyTricks source)
    {
        Seed = source.Seed;
        Dealer = source.Dealer;
        Round = source.Round;
        Cards = (ToyCard[])source.Cards.Clone();
        Hands = source.Hands.Select(h => h.Copy()).ToArray();
        Trick = (int[])source.Trick.Clone();
        TrickCount = source.TrickCount;
        Leader = source.Leader;
        TricksWon = (int[])source.TricksWon.Clone();
        // The totals can be shared between clones because nothing here writes into the array;
        // NextRound makes a new one.
        MatchTricks = source.MatchTricks;
        Knowledge = source.Knowledge.Select(k => k.Clone()).ToArray();
        PublicKnowledge = source.PublicKnowledge.Clone();
        Moves0 = source.Moves0;
        moveCards = source.moveCards;
    }

    private PlaySlot[] BuildMoves()
    {
        moveCards = Cards;
        return Enumerable.Range(0, Cards.Length).Select(s => new PlaySlot(s, Cards[s])).ToArray();
    }

    /// <summary>
    /// With leader 2 and two cards on the table, (2 + 2) % 3 = 1 is to play.
    /// </summary>
    private int Mover => (Leader + TrickCount) % Seats;

    protected override int GetPlayers() => Seats;

    protected override int GetCurrentPlayer() => Mover;

    protected override bool IsGameOver() => Hands.All(h => h.Count == 0);

    protected override Move[] GetMoves()
    {
        if (IsGameOver())
        {
            return [];
        }
        // A clone has its own copy of Cards and a determinization puts in other cards, so the
        // moves are rebuilt here; otherwise their identifiers would name the cards of the earlier
        // layout.
        if (!ReferenceEquals(moveCards, Cards))
        {
            Moves0 = BuildMoves();
        }
        HandSet hand = Hands[Mover];
        var result = new List<Move>(hand.Count);
        int ledSuit = TrickCount > 0 ? Cards[Trick[0]].Suit : -1;
        // A leader has no suit to follow (-1), and a hand without the led suit may play any card;
        // both leave canFollow false.
        bool canFollow = ledSuit >= 0 && hand.Any(s => Cards[s].Suit == ledSuit);
        foreach (int slot in hand)
        {
            // Must follow suit if able.
            if (canFollow && Cards[slot].Suit != ledSuit)
            {
                continue;
            }
            result.Add(Moves0[slot]);
        }
        return [.. result];
    }

    /// <summary>
    /// A deal has four tricks, so three tricks won give 0.75 and the rewards of a finished deal add
    /// up to 1.
    /// </summary>
    protected override double[] GetReward() => TricksWon.Select(t => t / (double)HandSize).ToArray();

    protected override State MakeClone() => new ToyTricks(this);

    public override State? NextRound()
    {
        // Rounds count from 0, so round 2 is the last: 2 + 1 >= 3 gives null.
        if (Round + 1 >= Deals)
        {
            return null;
        }
        int[] totals = MatchTricks.Zip(TricksWon, (a, b) => a + b).ToArray();
        return new ToyTricks(Seed + 1, (Dealer + 1) % Seats, Round + 1, totals);
    }

    public override bool UseMoveHeuristics() => false;

    protected override void MakeMove(Move move)
    {
        // A move of another type changes nothing, even if its identifier matches a legal one.
        if (move is not PlaySlot play)
        {
            return;
        }
        int seat = Mover;
        int slot = play.Slot;
        ToyCard card = Cards[slot];
        if (TrickCount > 0)
        {
            int ledSuit = Cards[Trick[0]].Suit;
            if (card.Suit != ledSuit)
            {
                // Since following suit is a must, a card of another suit proves the seat has none
                // of the led suit left.
                RecordVoid(seat, ledSuit);
            }
        }
        Hands[seat].Remove(slot);
        PublicKnowledge.Observe(slot, card);
        foreach (IInformationSet<ToyCard> set in Knowledge)
        {
            set.Observe(slot, card);
        }
        Trick[TrickCount++] = slot;
        if (TrickCount < Seats)
        {
            return;
        }
        int winner = 0;
        for (int i = 1; i < Seats; i++)
        {
            ToyCard c = Cards[Trick[i]];
            ToyCard best = Cards[Trick[winner]];
            // The best card starts as the led one and is replaced only within its suit, so a
            // discard cannot win. For a1, b3, a2 the b3 is passed over and a2 wins with i = 2; if
            // seat 1 led, that is seat (1 + 2) % 3 = 0.
            if (c.Suit == best.Suit && c.Rank > best.Rank)
            {
                winner = i;
            }
        }
        int winnerSeat = (Leader + winner) % Seats;
        TricksWon[winnerSeat]++;
        Leader = winnerSeat;
        TrickCount = 0;
    }

    /// <summary>A seat that fails to follow holds no card of that suit in its remaining slots, as everyone saw.</summary>
    private void RecordVoid(int seat, int suit)
    {
        foreach (int slot in Hands[seat])
        {
            foreach (ToyCard c in Deck)
            {
                if (c.Suit != suit)
                {
                    continue;
                }
                PublicKnowledge.Exclude(slot, c);
                for (int observer = 0; observer < Seats; observer++)
                {
                    // The seat itself is left out, having observed its own slots at the deal.
                    if (observer != seat)
                    {
                        Knowledge[observer].Exclude(slot, c);
                    }
                }
            }
        }
    }

    protected override void MakeDeterminization(int perspective)
    {
        // A perspective that is no seat, such as -1, samples from what was shown to all.
        IInformationSet<ToyCard> sampled = perspective >= 0 && perspective < Seats ? Knowledge[perspective] : PublicKnowledge;
        Cards = sampled.Sample();
        // Within the sample the drawn layout counts as the truth, so one perfect set serves the
        // public and all three seats.
        var perfect = new InformationSetPerfect<ToyCard>(Deck, Cards);
        PublicKnowledge = perfect;
        for (int seat = 0; seat < Seats; seat++)
        {
            Knowledge[seat] = perfect;
        }
    }
}
