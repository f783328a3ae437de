using ismcts_games.Shared.AceTen;

namespace ismcts_games.Skat;

/// <summary>
/// One game declaration and what it achieved. Immutable: the deal replaces its declaration with
/// a changed copy (<c>game = game with { ... }</c>), so no change can be lost on a copy. The
/// default value is a grand without hand, the declaration every deal starts from.
/// </summary>
public readonly partial record struct Bid
{
    /// <summary>The number of an announcement is also what it adds to the multiplier.</summary>
    public enum Announcement
    {
        None = 0,
        Schneider = 1,
        Schwarz = 2,
        Open = 3,
    }

    /// <summary>Played without taking the skat.</summary>
    public bool isHand { get; init; }

    public bool isNull { get; init; }

    /// <summary>Set at scoring: the declarer's card points are above 89 or below 31.</summary>
    public bool schneiderAchieved { get; init; }

    /// <summary>Set at scoring: the declarer took all ten tricks or none.</summary>
    public bool schwarzAchieved { get; init; }

    /// <summary>Signed: +n "with n", -n "without n". Set at scoring; 0 in null games.</summary>
    public int matadors { get; init; }

    /// <summary>Trump suit of a suit game; None for a grand, a null game and Ramsch.</summary>
    public Suit trump { get; init; }

    public Announcement announcement { get; init; }

    public int BaseValue
    {
        get
        {
            if (isNull)
            {
                if (announcement == Announcement.Open)
                {
                    return isHand ? 59 : 46;
                }
                return isHand ? 35 : 23;
            }
            return trump switch
            {
                Suit.None => 24,
                Suit.Diamonds => 9,
                Suit.Hearts => 10,
                Suit.Spades => 11,
                Suit.Clubs => 12,
                _ => 0,
            };
        }
    }

    public int Multipliers
    {
        get
        {
            // Null games have a fixed value.
            if (isNull)
            {
                return 1;
            }
            return 1
                + (isHand ? 1 : 0)
                + Math.Abs(matadors)
                + (schneiderAchieved ? 1 : 0)
                + (schwarzAchieved ? 1 : 0)
                + (int)announcement;
        }
    }

    public int GameValue => BaseValue * Multipliers;

    /// <summary>True for Ramsch too, whose declaration has no trump and is not null.</summary>
    public bool IsGrand => !isNull && trump == Suit.None;

    public bool IsSuit => !isNull && trump != Suit.None;

    public bool IsOpen => announcement == Announcement.Open;

    public bool SchneiderAnnounced => announcement >= Announcement.Schneider;

    public bool SchwarzAnnounced => announcement >= Announcement.Schwarz;
}
