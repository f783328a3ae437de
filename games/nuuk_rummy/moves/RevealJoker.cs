using ismcts;

namespace ismcts_games.NuukRummy;

/// <summary>The dealer turns up the top card of the stock as the joker candidate; the table does it by itself.</summary>
public sealed class RevealJoker : Move
{
    protected override string GetMoveID() => "reveal_joker";

    public override string PrivateNamePrior => "Reveal Joker";

    public override bool IsEnvironmentMove => true;
}
