using ismcts;
using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;

namespace SkatTests;

/// <summary>Builds deals from written-out hands and plays them by move identifier.</summary>
internal static class Deals
{
    private static readonly Dictionary<string, Card> ByText =
        Card.GetDeck(0).ToDictionary(c => c.ToString(), StringComparer.Ordinal);

    public static Card Parse(string text) => ByText[text];

    public static Card[] ParseAll(string texts) =>
        texts.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToArray();

    /// <summary>
    /// A deal whose seats 0, 1 and 2 hold the given ten cards each and whose skat holds the
    /// given two; with dealer 2, seat 0 is forehand (listens first, leads first).
    /// </summary>
    public static Skat Layout(string seat0, string seat1, string seat2, string skat, int dealer = 2, bool ramsch = false)
    {
        Card[] deck = [.. ParseAll(seat0), .. ParseAll(seat1), .. ParseAll(seat2), .. ParseAll(skat)];
        Assert.Equal(32, deck.Distinct().Count());
        return new Skat(deck, dealer, ramsch);
    }

    /// <summary>The classic test layout: seat 0 strong in Clubs and jacks, the skat two Hearts.</summary>
    public static Skat Standard(bool ramsch = false) => Layout(
        "J♣ J♠ A♣ 10♣ K♣ Q♣ 9♣ A♠ 10♠ 7♦",
        "J♥ A♥ 10♥ K♥ 8♣ K♠ Q♠ A♦ 10♦ K♦",
        "J♦ Q♥ 9♥ 7♣ 9♠ 8♠ 7♠ Q♦ 9♦ 8♦",
        "8♥ 7♥",
        ramsch: ramsch);

    /// <summary>Applies the moves named; each argument may hold several identifiers separated by spaces.</summary>
    public static T Apply<T>(this T state, params string[] ids) where T : State
    {
        foreach (string id in ids.SelectMany(part => part.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        {
            Move? move = state.FindMove(id);
            Assert.True(move is not null, $"{id} is not legal; legal: {string.Join(" ", state.Moves.Select(m => m.MoveID))}");
            state.Move(move);
        }
        return state;
    }

    public static string[] MoveIds(this State state) => state.Moves.Select(m => m.MoveID).ToArray();

    /// <summary>The slot the card lies in.</summary>
    public static int SlotOf(this Skat state, string card) => Array.IndexOf(state.Cards, Parse(card));

    public static bool MayHold(this IInformationSet<Card> set, int slot, string card) =>
        ((InformationSet<Card>)set).IsPossible(slot, Parse(card));
}
