using ismcts;

namespace ismcts_games.CallAceWhist;

/// <summary>The three pile cards join the hand that gave three away; the table makes this step by itself.</summary>
public sealed class ExchangeTake : Move
{
    private static readonly string[] comments = ["Here we go."];

    protected override string GetMoveID() => "exchange_take";

    public override string PrivateNamePrior => "Take Exchange";

    public override IEnumerable<string> AiComments => comments;

    public override bool IsEnvironmentMove => true;
}
