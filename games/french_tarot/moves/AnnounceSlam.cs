using ismcts;

namespace ismcts_games.FrenchTarot;

/// <summary>
/// The declarer's choice before the first trick: announce that it will take every trick, or
/// carry on. An announced slam lets the declarer lead.
/// </summary>
public sealed class AnnounceSlam(bool slam) : Move
{
    private static readonly string[] slamComments = ["Slam."];
    private static readonly string[] noComments = [];

    public readonly bool slam = slam;

    protected override string GetMoveID() => slam ? "announce_slam_True" : "announce_slam_False";

    public override string PrivateNamePrior => slam ? "Announce Slam" : "Continue";

    public override IEnumerable<string> AiComments => slam ? slamComments : noComments;

    /// <summary>A weighted playout never announces a slam; only the tree tries it.</summary>
    public override double Heuristic => slam ? 0.0 : 1.0;
}
