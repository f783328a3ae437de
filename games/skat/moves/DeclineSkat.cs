using ismcts;

namespace ismcts_games.Skat;

/// <summary>Plays a hand game: the skat stays untouched and the multiplier rises by one.</summary>
public sealed class DeclineSkat : Move
{
    private static readonly string[] Comments = ["Hand game."];

    protected override string GetMoveID() => "decline_skat";

    public override string PrivateNamePrior => "Declare Hand (+x1)";

    public override IEnumerable<string> AiComments => Comments;
}
