using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.BlackLady.BlackLady;

namespace Games.BlackLady.Tests;

/// <summary>Scripted deals: hands written out as card text, moves applied by identifier.</summary>
internal static class Deals
{
    public static Card Parse(string text) => CardTexts.French.Parse(text);

    /// <summary>The deal of the given round of a fresh match (dealer = round modulo 4).</summary>
    public static Game AtRound(int seed, int round)
    {
        State state = new Game(seed, 0);
        for (int r = 0; r < round; r++)
        {
            state = state.NextRound()!;
        }
        return (Game)state;
    }

    /// <summary>
    /// A hold deal (nobody passes, seat 0 first to move) with the four hands given as card
    /// texts; seat i holds slots 13i to 13i + 12 and knows its own cards, as after a real deal.
    /// </summary>
    public static Game Hold(string seat0, string seat1, string seat2, string seat3)
    {
        Game deal = AtRound(0, 3);
        Card[] cards = CardTexts.French.Hands(seat0, seat1, seat2, seat3);
        Assert.Equal(52, cards.Length);
        deal.Cards = cards;
        deal.publicInformationSet = new InformationSet<Card>(cards);
        for (int seat = 0; seat < 4; seat++)
        {
            deal.PlayerInformationSets[seat] = Sight.Seeing(cards, Enumerable.Range(13 * seat, 13));
        }
        deal.ClearCache();
        return deal;
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made.</summary>
    public static void Play(State state, params string[] moveIds) => Script.Play(state, moveIds);

    public static string Ids(State state) => Script.Ids(state);

    /// <summary>Plays the first legal move until the deal is over.</summary>
    public static void PlayOutFirstMoves(State state) => Script.PlayOutFirstMoves(state);
}
