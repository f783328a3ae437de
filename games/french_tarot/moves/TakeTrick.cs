using ismcts;

namespace ismcts_games.FrenchTarot;

/// <summary>The winner gathers the four cards; the table makes this step by itself.</summary>
public sealed class TakeTrick : Move
{
    // Mostly silent: the empty lines stand for saying nothing.
    private static readonly string[] comments =
        ["Thank you.", "Yoink.", "I'll take that.", "", "", "", "", "", "", "", ""];

    protected override string GetMoveID() => "take_trick";

    public override string PrivateNamePrior => "Take Trick";

    public override IEnumerable<string> AiComments => comments;

    public override bool IsEnvironmentMove => true;
}
