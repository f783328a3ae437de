using ismcts;

namespace ismcts_games.Skat;

/// <summary>The bookkeeping step after the third card; the table plays it by itself.</summary>
public sealed class TakeTrick : Move
{
    // Empty lines stand for saying nothing, so most tricks pass in silence.
    private static readonly string[] Comments =
        ["Mine!", "Yoink.", "I'll take that.", "Thank you very much.", "", "", "", "", ""];

    protected override string GetMoveID() => "take_trick";

    public override string PrivateNamePrior => "Take Trick";

    public override IEnumerable<string> AiComments => Comments;

    public override bool IsEnvironmentMove => true;
}
