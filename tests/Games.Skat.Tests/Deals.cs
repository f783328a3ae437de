using Conformance;
using ismcts;
using ismcts_games.Shared.AceTen;
using ismcts_games.Skat;

namespace Games.Skat.Tests;

// The game's class, not this project's namespace of the same name.
using Skat = ismcts_games.Skat.Skat;

/// <summary>Builds deals from written-out hands and plays them by move identifier.</summary>
internal static class Deals
{
    public static Card Parse(string text) => CardTexts.AceTen.Parse(text);

    public static Card[] ParseAll(string texts) => CardTexts.AceTen.ParseAll(texts);

    /// <summary>
    /// A deal whose seats 0, 1 and 2 hold the given ten cards each and whose skat holds the
    /// given two; with dealer 2, seat 0 is forehand (listens first, leads first).
    /// </summary>
    public static Skat Layout(string seat0, string seat1, string seat2, string skat, int dealer = 2, bool ramsch = false)
    {
        Card[] deck = CardTexts.AceTen.Hands(seat0, seat1, seat2, skat);
        Assert.Equal(32, deck.Length);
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
        Script.Play(state, [.. ids.SelectMany(part => part.Split(' ', StringSplitOptions.RemoveEmptyEntries))]);
        return state;
    }

    public static string[] MoveIds(this State state) => state.Moves.Select(m => m.MoveID).ToArray();

    /// <summary>The slot the card lies in.</summary>
    public static int SlotOf(this Skat state, string card) => Array.IndexOf(state.Cards, Parse(card));

    public static bool MayHold(this IInformationSet<Card> set, int slot, string card) =>
        ((InformationSet<Card>)set).IsPossible(slot, Parse(card));
}
