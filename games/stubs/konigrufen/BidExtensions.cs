/*
 * Answers questions about a contract through independent lookups that keep no state. Each switch
 * names the contracts that differ and lets the rest fall to a default, so a new contract silently
 * takes the default wherever it is not listed. That default also answers for None and for
 * undefined values.
 */
using System.Collections.Immutable;

namespace ismcts_games.Konigrufen;

/// <summary>What each contract asks for. Anything that is no contract reads as None.</summary>
public static class BidExtensions
{
    /// <summary>
    /// Means no upper limit on tricks, so GetMaxTricks always has a number to compare with.
    /// </summary>
    private const int AnyTricks = 999;
    private const int HalfThePoints = 36;

    /// <summary>The fourteen contracts, Rufer first.</summary>
    public static readonly ImmutableArray<Bid> bids =
    [
        Bid.Rufer, Bid.Trischaken, Bid.Sechserdreier, Bid.Piccolo, Bid.Zwiccolo, Bid.Solo, Bid.Bettel,
        Bid.Besserrufer, Bid.Farbendreier, Bid.Dreier, Bid.PiccoloOuvert, Bid.BettelOuvert, Bid.Farbensolo, Bid.Solodreier,
    ];

    /// <summary>
    /// Without the check None would give "None" and an undefined value such as 99 would give "99";
    /// both give empty text instead.
    /// </summary>
    public static string GetName(Bid bid) => IsContract(bid) ? bid.ToString() : "";

    public static string GetDescriptiveName(Bid bid) => bid switch
    {
        Bid.Rufer => "Caller With 3",
        Bid.Trischaken => "Point Avoidance",
        Bid.Sechserdreier => "Trio With 6",
        Bid.Piccolo => "1-Trick Alone",
        Bid.Zwiccolo => "2-Trick Alone",
        // Calls a partner like Rufer, but takes no talon cards.
        Bid.Solo => "Caller With 0",
        Bid.Bettel => "0-Trick Alone",
        Bid.Besserrufer => "Bird Caller",
        Bid.Farbendreier => "Suit Trio With 3",
        Bid.Dreier => "Trio With 3",
        Bid.PiccoloOuvert => "1-Trick Alone Open",
        // Bettel with the hand laid open: no trick at all.
        Bid.BettelOuvert => "0-Trick Alone Open",
        Bid.Farbensolo => "Suit Trio Against",
        Bid.Solodreier => "Trio Against",
        _ => "",
    };

    public static int GetTalonCards(Bid bid) => bid switch
    {
        Bid.Rufer or Bid.Besserrufer or Bid.Farbendreier or Bid.Dreier => 3,
        Bid.Sechserdreier => 6,
        _ => 0,
    };

    /// <summary>
    /// None counts as Positive in GetContractType, so it yields 36 here, not 0.
    /// </summary>
    public static int GetMinPoints(Bid bid) => GetContractType(bid) == ContractType.Negative ? 0 : HalfThePoints;

    public static ContractType GetContractType(Bid bid) => bid switch
    {
        Bid.Trischaken or Bid.Piccolo or Bid.Zwiccolo or Bid.Bettel or Bid.PiccoloOuvert or Bid.BettelOuvert => ContractType.Negative,
        _ => ContractType.Positive,
    };

    /// <summary>
    /// Read together with GetMaxTricks: Piccolo gives 1 and 1, so exactly one trick, and Zwiccolo
    /// exactly two. A 0 here sets no lower limit.
    /// </summary>
    public static int GetMinTricks(Bid bid) => bid switch
    {
        Bid.Piccolo or Bid.PiccoloOuvert => 1,
        Bid.Zwiccolo => 2,
        _ => 0,
    };

    /// <summary>
    /// Trischaken is negative yet has no trick limit, so it falls to the default, unlike Bettel
    /// with its limit of 0.
    /// </summary>
    public static int GetMaxTricks(Bid bid) => bid switch
    {
        Bid.Piccolo or Bid.PiccoloOuvert => 1,
        Bid.Zwiccolo => 2,
        Bid.Bettel or Bid.BettelOuvert => 0,
        _ => AnyTricks,
    };

    public static bool IsOpen(Bid bid) => bid is Bid.PiccoloOuvert or Bid.BettelOuvert;

    public static bool MustAnnounceBird(Bid bid) => bid == Bid.Besserrufer;

    public static bool DoTrumpsWin(Bid bid) => bid is not (Bid.Farbendreier or Bid.Farbensolo);

    /// <summary>
    /// The default covers Piccolo, Zwiccolo and Bettel as well as the contracts named Dreier.
    /// </summary>
    public static Partnership GetPartnership(Bid bid) => bid switch
    {
        Bid.Rufer or Bid.Solo or Bid.Besserrufer => Partnership.Caller,
        Bid.Trischaken => Partnership.FFA,
        _ => Partnership.Trio,
    };

    /// <summary>
    /// Relies on Rufer and Solodreier staying the lowest and highest contracts; one numbered
    /// outside them would lose its name.
    /// </summary>
    private static bool IsContract(Bid bid) => bid is >= Bid.Rufer and <= Bid.Solodreier;
}
