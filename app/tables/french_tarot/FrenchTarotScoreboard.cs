using System.Globalization;
using System.Text;
using CardTable.Host;
using ismcts;
using ismcts_games.FrenchTarot;

/// <summary>
/// The breakdown of a finished deal's score: the declarer's target, points and bonuses and the sum
/// each defender wins or loses. It also keeps, for one deal, each seat's card that can be handed
/// over in a Fool's exchange.
/// </summary>
public sealed class FrenchTarotScoreboard : Effect<FrenchTarot, FrenchTarotGamemode>
{
    public WorldLabel? text;

    /// <summary>Per seat: the half-point card of its pile it can hand over for its Fool, or none.</summary>
    public FrenchTarotCard?[] ReplacementCards { get; private set; } = new FrenchTarotCard?[FrenchTarot.PLAYERS];

    public override void OnInfo(FrenchTarot? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null)
        {
            return;
        }
        ReplacementCards = new FrenchTarotCard?[state.Players];
        if (text is not null)
        {
            text.Text = "";
        }
    }

    public override void OnMove(FrenchTarot? oldState, Move move, FrenchTarot? newState, int player, Gamemode.Animate animate)
    {
        // A passed-out deal has nothing to explain.
        if (newState is null || text is null || !newState.GameOver || newState.Declarer < 0)
        {
            return;
        }
        text.Text = Breakdown(newState);
    }

    /// <summary>
    /// Every term as a positive amount, the total as the rules score it per defender. Where the
    /// rules take a term away (a petit au bout for the side that lost, a failed slam) the terms
    /// shown and the total differ.
    /// </summary>
    public static string Breakdown(FrenchTarot state)
    {
        double points = state.DeclarerPoints;
        double target = state.DeclarerMininimumPoints;
        double petit = Math.Abs(state.DeclarerPetitAuBoutBonus);
        double handful = state.HandfulBonus.Sum();
        int multiplier = state.Bid.GetMultiplier();
        double slam = SlamValue(state);
        var sb = new StringBuilder();
        Append(sb, "Oudlers: {0} (Target: {1})\n", state.DeclarerOudlers, target);
        Append(sb, "Base value: {0} pts\n", FrenchTarot.SCORE_BASE);
        Append(sb, "Points: {0} - {1} = {2}\n", points, target, points - target);
        if (petit != 0)
        {
            Append(sb, "I on last trick: {0}\n", petit);
        }
        if (handful >= 1)
        {
            Append(sb, "Handful: {0} pts\n", handful);
        }
        if (slam > 0)
        {
            Append(sb, "Slam achieved. {0} pts\n", slam);
        }
        sb.Append('\n');
        Append(sb, "({0} + {1} + {2}) x {3} + {4} + {5} = {6} pts",
            FrenchTarot.SCORE_BASE, Math.Abs(points - target), petit, multiplier, handful, slam, Math.Abs(state.GetOpponentScore()));
        return sb.ToString();
    }

    /// <summary>400 for an announced slam made, 200 for one made unannounced or for a declarer without a trick, else 0.</summary>
    private static double SlamValue(FrenchTarot state)
    {
        int tricks = state.Tricks[state.Declarer];
        if (tricks == FrenchTarot.HAND)
        {
            return state.AnnounceSlam ? FrenchTarot.ANNOUNCE_SLAM_WIN : FrenchTarot.SLAM_WIN;
        }
        return tricks == 0 ? FrenchTarot.SLAM_WIN : 0;
    }

    private static void Append(StringBuilder sb, string format, params object[] args) =>
        sb.Append(string.Format(CultureInfo.InvariantCulture, format, args));
}
