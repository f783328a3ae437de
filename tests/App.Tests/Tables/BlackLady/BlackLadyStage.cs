using App.Tests.Tables.Shared;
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
public sealed class BlackLadyStage() : TableStage<BlackLadyGamemode, Deal>(BlackLadyTable.Template, ["You", "West", "North", "East"])
{
    private static readonly Dictionary<string, Card> byText = Card.GetDeck(0, 0).ToDictionary(c => c.ToString(), StringComparer.Ordinal);

    public string Points(int seat) => View<BlackLadyScore>(s => s.perspective == seat).text!.Text;

    public string RoundText => View<BlackLadyRound>().text!.Text;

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
