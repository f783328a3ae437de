using System.Globalization;
using ismcts;

namespace ismcts_games.FrenchTarot;

/// <summary>Shows <see cref="cards"/> trumps before the seat's first card, for <see cref="bonus"/> points to the side that wins the deal.</summary>
public sealed class DeclareHandful(int cards, int bonus) : Move
{
    public readonly int cards = cards;
    public readonly int bonus = bonus;

    private readonly string[] comments = [string.Format(CultureInfo.InvariantCulture, "{0} card handful.", cards)];

    protected override string GetMoveID() =>
        string.Format(CultureInfo.InvariantCulture, "declare_handful_{0}_{1}", cards, bonus);

    public override string PrivateNamePrior =>
        string.Format(CultureInfo.InvariantCulture, "Declare Handful ({0} = +{1} pts)", cards, bonus);

    public override IEnumerable<string> AiComments => comments;

    /// <summary>Playouts nearly always show a handful they hold.</summary>
    public override double Heuristic => 9.0;
}
