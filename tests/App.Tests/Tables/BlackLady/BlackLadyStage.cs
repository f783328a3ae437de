using CardTable.Host;
using ismcts;
using ismcts_games.Shared.French;
using Deal = ismcts_games.BlackLady.BlackLady;

namespace App.Tests.Tables.BlackLady;

/// <summary>
/// The Black Lady table built from its template with no match of its own: the tests hand its
/// views deals they set up themselves, refreshing them and telling them each move as the table
/// does during a replay. Also writes out deals with chosen hands.
/// </summary>
public sealed class BlackLadyStage : IDisposable
{
    private static readonly Dictionary<string, Card> byText = Card.GetDeck(0, 0).ToDictionary(c => c.ToString(), StringComparer.Ordinal);

    public readonly HeadlessHost host = new();
    public readonly BlackLadyGamemode table;

    public BlackLadyStage()
    {
        PowerPrefs.NewTempPrefStore();
        table = host.Scene.Instantiate(BlackLadyTable.Template).GetComponent<BlackLadyGamemode>()!;
    }

    public void Dispose() => host.Dispose();

    public T View<T>(Func<T, bool>? which = null)
        where T : Effect => table.GetComponentsInChildren<T>(includeInactive: true).Single(v => which?.Invoke(v) ?? true);

    public string Points(int seat) => View<BlackLadyScore>(s => s.perspective == seat).text!.Text;

    public string RoundText => View<BlackLadyRound>().text!.Text;

    /// <summary>The game's own views; the shared ones (avatars, panel, tutorial) need a running match.</summary>
    private IEnumerable<Effect<Deal, BlackLadyGamemode>> Views => table.GetComponentsInChildren<Effect<Deal, BlackLadyGamemode>>(includeInactive: true);

    public void Show(Deal deal, int player = 0)
    {
        foreach (Effect<Deal, BlackLadyGamemode> view in Views)
        {
            view.OnInfo(deal, new PixelImage?[Deal.PLAYERS], ["You", "West", "North", "East"], player);
        }
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made; gives what the table's tutorials say after each.</summary>
    public List<string[]> Play(Deal deal, params string[] moveIds)
    {
        var said = new List<string[]>();
        foreach (string id in moveIds)
        {
            Move? move = deal.FindMove(id);
            Assert.True(move is not null, $"{id} is not legal; legal: {string.Join(" ", deal.Moves.Select(m => m.MoveID))}");
            said.Add(Apply(deal, move));
        }
        return said;
    }

    /// <summary>Plays the first legal move until the deal is over.</summary>
    public List<string[]> PlayOut(Deal deal)
    {
        var said = new List<string[]>();
        while (!deal.GameOver)
        {
            said.Add(Apply(deal, deal.Moves[0]));
        }
        return said;
    }

    private string[] Apply(Deal deal, Move move)
    {
        var before = (Deal)deal.Clone();
        deal.Move(move);
        foreach (Effect<Deal, BlackLadyGamemode> view in Views)
        {
            view.OnMove(before, move, deal, 0, Gamemode.Animate.DontAnimate);
        }
        return table.PostMoveTutorial(before, move, deal).ToArray();
    }

    /// <summary>The deal of the given round of a fresh match.</summary>
    public static Deal AtRound(int seed, int round)
    {
        State state = new Deal(seed, 0);
        for (int r = 0; r < round; r++)
        {
            state = state.NextRound()!;
        }
        return (Deal)state;
    }

    /// <summary>A deal without passing whose four hands are written out; seat i holds slots 13i to 13i + 12 and knows its own cards.</summary>
    public static Deal Hold(params string[] hands)
    {
        Deal deal = AtRound(0, 3);
        Card[] cards = hands.SelectMany(h => h.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(t => byText[t]).ToArray();
        Assert.Equal(52, cards.Distinct().Count());
        deal.Cards = cards;
        deal.publicInformationSet = new InformationSet<Card>(cards);
        for (int seat = 0; seat < Deal.PLAYERS; seat++)
        {
            var set = new InformationSet<Card>(cards);
            for (int slot = 13 * seat; slot < 13 * seat + 13; slot++)
            {
                set.Observe(slot, cards[slot]);
            }
            deal.PlayerInformationSets[seat] = set;
        }
        deal.ClearCache();
        return deal;
    }

    public static Card Parse(string text) => byText[text];
}
