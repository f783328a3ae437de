using System.Globalization;
using CardTable.Host;
using ismcts;
using ismcts_games.OhHell;

/// <summary>
/// The deal plan until the bids are shown, the bids until the first card is played, nothing
/// during the play, and the match points with the deal's change once the deal is over.
/// </summary>
public sealed class OhHellScoreboard : Effect<OhHell, OhHellGamemode>
{
    public WorldLabel? text;

    /// <summary>The seat names received at the last refresh.</summary>
    public string[] names = [];

    public override void OnInfo(OhHell? state, PixelImage?[] avatars, string[] names, int player)
    {
        this.names = names;
        if (state is null || text is null)
        {
            return;
        }
        int size = OhHell.ROUNDS[state.Round];
        text.Text = string.Format(CultureInfo.InvariantCulture, "Round {0}/{1}\n{2} card{3}\n({4})",
            state.Round + 1, OhHell.ROUNDS.Length, size, size == 1 ? "" : "s", string.Join(" - ", OhHell.ROUNDS));
    }

    public override void OnMove(OhHell? oldState, Move move, OhHell? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || text is null)
        {
            return;
        }
        if (move is ShowBids)
        {
            text.Text = Lines(newState.Players, seat =>
                string.Format(CultureInfo.InvariantCulture, "{0}: {1} trick{2}", NameOf(seat), newState.Bids[seat], newState.Bids[seat] == 1 ? "" : "s"));
        }
        else if (move is PlayCard or PlayHiddenCard)
        {
            text.Text = "";
        }
        // The move ended the deal: its last trick booked every seat's score.
        if (!oldState.GameOver && newState.GameOver)
        {
            text.Text = Lines(newState.Players, seat =>
            {
                int change = newState.Points[seat] - oldState.Points[seat];
                return string.Format(CultureInfo.InvariantCulture, "{0}: {1} ({2}{3})", NameOf(seat), newState.Points[seat], change >= 0 ? "+" : "", change);
            });
        }
    }

    private string NameOf(int seat) => seat < names.Length ? names[seat] : "";

    private static string Lines(int seats, Func<int, string> line) =>
        string.Join("\n", Enumerable.Range(0, seats).Select(line));
}
