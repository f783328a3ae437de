using ismcts;

namespace ismcts_games.TexasHoldEm;

/// <summary>
/// Deals the next board cards: three for the flop, then the turn, then the river. With
/// <see cref="showdown"/> the hands are already shown and the board is dealt out without betting.
/// The table makes this step by itself.
/// </summary>
public sealed class DealTable(bool showdown) : Move
{
    public readonly bool showdown = showdown;

    protected override string GetMoveID() => showdown ? "deal_table_showdown" : "deal_table_normal";

    public override string PrivateNamePrior => "Deal to table";

    public override bool IsEnvironmentMove => true;
}
