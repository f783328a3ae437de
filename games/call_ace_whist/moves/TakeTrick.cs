using ismcts;

namespace ismcts_games.CallAceWhist;

/// <summary>The winner gathers the four cards; the table makes this step by itself.</summary>
public sealed class TakeTrick : Move
{
    /// <summary>The empty ones let a computer player take most tricks in silence.</summary>
    private static readonly string[] comments = ["Mine!", "Yoink.", "I'll take that.", "Thank you very much.", "", "", "", "", ""];

    protected override string GetMoveID() => "take_trick";

    public override string PrivateNamePrior => "Take Trick";

    public override IEnumerable<string> AiComments => comments;

    public override bool IsEnvironmentMove => true;
}
