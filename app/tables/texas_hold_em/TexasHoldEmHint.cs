using CardTable.Host;
using ismcts;
using ismcts_games.TexasHoldEm;

/// <summary>
/// A line by one seat: "Dealer" before the flop, then the name of the seat's best hand as far as
/// the viewer may know it (the viewer's own from the flop on, the others' from the showdown),
/// in the winners' colour while the seat wins the pot level being paid.
/// </summary>
public sealed class TexasHoldEmHint : Effect<TexasHoldEm, TexasHoldEmGamemode>
{
    /// <summary>The seat this line belongs to (template value).</summary>
    public int perspective;

    public WorldLabel? text;
    public Colour normalColor = Colour.White;
    public Colour winnerColor = Colour.White;

    /// <summary>Whether the viewer may see this seat's hand name; set at every refresh.</summary>
    public bool handShown;

    public override void OnInfo(TexasHoldEm? state, PixelImage?[] avatars, string[] names, int player)
    {
        if (state is null || text is null)
        {
            return;
        }
        text.Colour = normalColor;
        text.Text = perspective == state.Dealer ? "Dealer" : "";
        handShown = player == perspective || player < 0;
    }

    public override void OnMove(TexasHoldEm? oldState, Move move, TexasHoldEm? newState, int player, Gamemode.Animate animate)
    {
        if (oldState is null || newState is null || text is null)
        {
            return;
        }
        if (newState.Status[perspective] != TexasHoldEm.PlayerStatus.Folded)
        {
            if (move is Showdown)
            {
                handShown = true;
            }
            if (newState.CurrentStage != TexasHoldEm.Stage.Preflop && handShown)
            {
                text.Text = newState.GetBestHand(perspective, out _, out _) ?? "";
            }
        }
        // A folded hand has no name any more.
        if (move is Fold && oldState.CurrentPlayer == perspective && handShown)
        {
            text.Text = "";
        }
        // Each pot level paid recolours the lines: its winners stand out.
        if (move is DeclareWinner)
        {
            TakePot? next = newState.Moves.OfType<TakePot>().FirstOrDefault();
            text.Colour = next is not null && next.winners.Contains(perspective) ? winnerColor : normalColor;
        }
    }
}
