using System.Globalization;

namespace ismcts_games.NuukRummy;

/// <summary>
/// The worth of one layout of a hand: its deadwood, its knock multiplier, and which positions
/// lie in melds and groups (a joker at the position it stands for). The default value, with a
/// card count of 0, is "no result yet".
/// </summary>
public struct Melds(int deadwoodCount, int deadwoodPenalty, int multiplier, int cardCount, CardSet deadwood, CardSet melded, CardSet grouped)
    : IEquatable<Melds>
{
    public int deadwoodCount = deadwoodCount;
    public int deadwoodPenalty = deadwoodPenalty;
    public int multiplier = multiplier;
    public int cardCount = cardCount;
    public CardSet deadwood = deadwood;
    public CardSet melded = melded;
    public CardSet grouped = grouped;

    /// <summary>A knock hand: eight cards with at most one left out of the melds.</summary>
    internal readonly bool CanKnock => deadwoodCount <= 1;

    /// <summary>
    /// Takes the other result when it is strictly better, so of equal results the first one met
    /// stays. Seven cards compare by penalty; with eight a knock hand beats any other, two knock
    /// hands compare by multiplier and two others by penalty.
    /// </summary>
    public void TrySet(Melds other)
    {
        // No result is never better.
        if (other.cardCount == 0)
        {
            return;
        }
        // Anything beats no result.
        if (cardCount == 0)
        {
            this = other;
            return;
        }
        if (cardCount == 7)
        {
            if (other.deadwoodPenalty < deadwoodPenalty)
            {
                this = other;
            }
            return;
        }
        if (cardCount != 8)
        {
            return;
        }
        bool better =
            (other.CanKnock && CanKnock && other.multiplier > multiplier)
            || (other.CanKnock && !CanKnock)
            || (!other.CanKnock && !CanKnock && other.deadwoodPenalty < deadwoodPenalty);
        if (better)
        {
            this = other;
        }
    }

    public readonly bool Equals(Melds other) =>
        deadwoodCount == other.deadwoodCount
        && deadwoodPenalty == other.deadwoodPenalty
        && multiplier == other.multiplier
        && cardCount == other.cardCount
        && deadwood.Equals(other.deadwood)
        && melded.Equals(other.melded)
        && grouped.Equals(other.grouped);

    public override readonly bool Equals(object? obj) => obj is Melds other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(deadwoodCount, deadwoodPenalty, multiplier, cardCount, deadwood, melded, grouped);

    public static bool operator ==(Melds a, Melds b) => a.Equals(b);

    public static bool operator !=(Melds a, Melds b) => !a.Equals(b);

    /// <summary>"6/7 (13 pts)", or for a knock hand "Knock Meld x2, 7/8 (4 pts)".</summary>
    public override readonly string ToString()
    {
        int inMelds = cardCount - deadwoodCount;
        return cardCount != 8 || deadwoodCount > 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}/{1} ({2} pts)", inMelds, cardCount, deadwoodPenalty)
            : string.Format(CultureInfo.InvariantCulture, "Knock Meld x{0}, {1}/{2} ({3} pts)", multiplier, inMelds, cardCount, deadwoodPenalty);
    }
}
