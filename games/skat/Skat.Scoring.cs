using ismcts;
using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>
/// The end of the deal: the declarer wins his game value or loses twice it; an overbid loses
/// twice the cheapest multiple of the base value that covers the bid. In Ramsch the seat with
/// the most card points loses them.
/// </summary>
public sealed partial class Skat
{
    private void EndGameScoring()
    {
        // The skat of a null game or a Ramsch deal stays hidden.
        EndGameRevealCards(revealSkat: !IsRamsch && !game.isNull);

        if (IsRamsch)
        {
            int[] scores = RamschScores(CardPoints, Tricks);
            for (int s = 0; s < PLAYERS; s++)
            {
                RoundScore[s] = scores[s];
                Score[s] += scores[s];
            }
            return;
        }

        // The skat counts for the declarer of a suit game or a grand.
        if (!game.isNull)
        {
            foreach (int slot in SkatCards)
            {
                CardPoints[Declarer] += cards[slot].rank.GetPointValue();
            }
            game = WithResult(game, GetMatadors(OriginalHand, game.trump), CardPoints[Declarer], Tricks[Declarer]);
        }

        // The defenders score nothing.
        int score = DeclarerScore(game, BidValue, CardPoints[Declarer], Tricks[Declarer]);
        RoundScore[Declarer] = score;
        Score[Declarer] += score;
    }

    /// <summary>Every card left in a hand is shown to all; the skat too when asked.</summary>
    private void EndGameRevealCards(bool revealSkat)
    {
        for (int s = 0; s < PLAYERS; s++)
        {
            foreach (int slot in BySuit.Slots(s))
            {
                RevealToOthers(slot, s);
            }
            BySuit.Clear(s);
            handsView = null;
        }
        if (!revealSkat || knowledge.Settled)
        {
            return;
        }
        foreach (int slot in SkatCards)
        {
            PublicInformationSet.Observe(slot, cards[slot]);
            for (int s = 0; s < PLAYERS; s++)
            {
                PlayerInformationSets[s].Observe(slot, cards[slot]);
            }
        }
    }

    /// <summary>The declaration with its matadors, schneider and schwarz filled in from the declarer's result.</summary>
    internal static Bid WithResult(Bid declaration, int matadors, int points, int tricks) => declaration with
    {
        matadors = matadors,
        schneiderAchieved = points >= SCHNEIDER_WIN || points <= TOTAL_CARD_POINTS - SCHNEIDER_WIN,
        schwarzAchieved = tricks >= SCHWARZ_MIN_TRICKS || tricks <= 0,
    };

    /// <summary>The declarer's score for a declaration whose result is filled in.</summary>
    internal static int DeclarerScore(Bid declaration, int bidValue, int points, int tricks)
    {
        // Overbid: lost at the cheapest multiple of the base value that reaches the bid, whatever the play.
        if (declaration.GameValue < bidValue)
        {
            int baseValue = declaration.BaseValue;
            int covering = (bidValue + baseValue - 1) / baseValue * baseValue;
            return -2 * covering;
        }
        (int minPoints, int minTricks, int maxTricks) = Requirement(declaration);
        // Lost: short of the points or tricks the declaration needs.
        if (tricks < minTricks || tricks > maxTricks || points < minPoints)
        {
            return -2 * declaration.GameValue;
        }
        return declaration.GameValue;
    }

    /// <summary>What the declarer must reach: card points, and the least and most tricks.</summary>
    private static (int MinPoints, int MinTricks, int MaxTricks) Requirement(Bid declaration)
    {
        // Null: not a single trick.
        if (declaration.isNull)
        {
            return (0, 0, NULL_MAX_TRICKS);
        }
        return declaration.announcement switch
        {
            Bid.Announcement.Schneider => (SCHNEIDER_WIN, 0, HAND),
            Bid.Announcement.Schwarz => (NORMAL_WIN, SCHWARZ_MIN_TRICKS, HAND),
            Bid.Announcement.Open => (NORMAL_WIN, SCHWARZ_MIN_TRICKS, HAND),
            _ => (NORMAL_WIN, 0, HAND),
        };
    }

    /// <summary>
    /// Ramsch: a seat that took every trick wins its card points; otherwise every seat with the
    /// most card points loses them, twice when some seat took no trick. The skat counts for nobody.
    /// </summary>
    internal static int[] RamschScores(int[] points, int[] tricks)
    {
        var result = new int[PLAYERS];
        int most = points.Max();
        int multiplier = tricks.Contains(0) ? 2 : 1;
        int all = Array.IndexOf(tricks, HAND);
        if (all >= 0)
        {
            result[all] = points[all];
            return result;
        }
        for (int s = 0; s < PLAYERS; s++)
        {
            if (points[s] == most)
            {
                result[s] = -multiplier * points[s];
            }
        }
        return result;
    }

    /// <summary>
    /// The signed matador count of the slots for a trump suit (None for a grand): how many of
    /// the top trumps, from the Jack of Clubs down, are held (+) or missing (-) without a break.
    /// </summary>
    public int GetMatadors(IEnumerable<int> hand, Suit trump)
    {
        Span<bool> held = stackalloc bool[11];
        bool any = false;
        foreach (int slot in hand)
        {
            any |= MarkMatador(held, slot, trump);
        }
        return CountMatadors(held, any, trump);
    }

    /// <summary>The same count for a hand set, walked without boxing its enumerator: every playout's scoring asks it.</summary>
    public int GetMatadors(HandSet hand, Suit trump)
    {
        Span<bool> held = stackalloc bool[11];
        bool any = false;
        foreach (int slot in hand)
        {
            any |= MarkMatador(held, slot, trump);
        }
        return CountMatadors(held, any, trump);
    }

    private bool MarkMatador(Span<bool> held, int slot, Suit trump)
    {
        int position = MatadorPosition(cards[slot], trump);
        if (position < 0)
        {
            return false;
        }
        held[position] = true;
        return true;
    }

    private static int CountMatadors(ReadOnlySpan<bool> held, bool any, Suit trump)
    {
        if (!any)
        {
            return trump == Suit.None ? -4 : -11;
        }
        int count = 0;
        while (count < held.Length && held[count] == held[0])
        {
            count++;
        }
        return held[0] ? count : -count;
    }

    /// <summary>Jacks Clubs to Diamonds at 0 to 3, then the trump suit Ace, Ten, King, Queen, Nine, Eight, Seven.</summary>
    private static int MatadorPosition(Card card, Suit trump)
    {
        if (card.rank == Rank.Jack)
        {
            return (int)Suit.Clubs - (int)card.suit;
        }
        if (trump == Suit.None || card.suit != trump)
        {
            return -1;
        }
        return card.rank switch
        {
            Rank.Ace => 4,
            Rank.Ten => 5,
            Rank.King => 6,
            Rank.Queen => 7,
            Rank.Nine => 8,
            Rank.Eight => 9,
            Rank.Seven => 10,
            _ => -1,
        };
    }
}
