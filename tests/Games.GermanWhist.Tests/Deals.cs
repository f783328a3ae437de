using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.GermanWhist.GermanWhist;

namespace Games.GermanWhist.Tests;

/// <summary>Scripted deals: cards written out as text, moves applied by identifier.</summary>
internal static class Deals
{
    public static Card Parse(string text) => CardTexts.French.Parse(text);

    /// <summary>
    /// A first deal (dealer 1, so seat 0 leads) laid out as given: seat 0 holds <paramref name="lead"/>,
    /// seat 1 holds <paramref name="second"/> and otherwise only cards off the lead's suit, and
    /// <paramref name="top"/> is the first stock card, which names trumps. The rest is filled
    /// from the deck in order; each seat knows its own hand, as after a real deal.
    /// </summary>
    public static Game Arranged(string lead, string second, string top)
    {
        Card leadCard = Parse(lead);
        Card secondCard = Parse(second);
        Card topCard = Parse(top);
        var rest = CardTexts.French.Rest([leadCard, secondCard, topCard]).ToList();
        var seat1 = new List<Card> { secondCard };
        seat1.AddRange(rest.Where(c => c.suit != leadCard.suit).Take(12));
        rest.RemoveAll(seat1.Contains);
        var seat0 = new List<Card> { leadCard };
        seat0.AddRange(rest.Take(12));
        rest.RemoveRange(0, 12);
        var stock = new List<Card> { topCard };
        stock.AddRange(rest);
        return Laid([.. seat0, .. seat1, .. stock]);
    }

    /// <summary>A first deal (dealer 1) whose 52 slots hold the given cards.</summary>
    public static Game Laid(Card[] cards)
    {
        Assert.Equal(52, cards.Distinct().Count());
        var deal = new Game(1, 0);
        cards.CopyTo(deal.Cards, 0);
        deal.InfoSets[Game.PLAYERS] = new InformationSet<Card>(deal.Cards);
        for (int seat = 0; seat < Game.PLAYERS; seat++)
        {
            deal.InfoSets[seat] = Sight.Seeing(deal.Cards, deal.Hands[seat]);
        }
        deal.ClearCache();
        return deal;
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made.</summary>
    public static void Play(State state, params string[] moveIds) => Script.Play(state, moveIds);

    public static string Ids(State state) => Script.Ids(state);

    /// <summary>Plays the first legal move while the condition holds and the deal goes on.</summary>
    public static void PlayFirstMovesWhile(State state, Func<bool> condition) => Script.PlayFirstMovesWhile(state, condition);

    public static bool Knows(IInformationSet<Card> set, int slot) => set.GetPossibilities(slot).Count() == 1;
}
