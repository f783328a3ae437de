using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.NuukRummy.NuukRummy;

namespace Games.NuukRummy.Tests;

/// <summary>Scripted deals: cards written out as text, moves applied by identifier.</summary>
internal static class Deals
{
    public static Card Parse(string text) => CardTexts.French.Parse(text);

    public static Card[] Cards(string texts) => CardTexts.French.ParseAll(texts);

    /// <summary>The last deal of a four-seat match whose first deal has this seed and dealer seed modulo 4.</summary>
    public static Game LastDeal(int seed)
    {
        State state = new Game(seed, seed % 4, 4);
        while (((Game)state).Round < ((Game)state).Rounds - 1)
        {
            state = state.NextRound()!;
        }
        return (Game)state;
    }

    /// <summary>
    /// A first deal whose slots hold the given cards in order (seat i's hand first at 7i), the
    /// rest of the deck following in the seed's order; every seat knows its own hand, as after a real deal.
    /// </summary>
    public static Game Dealt(int players, int dealer, params string[] hands)
    {
        var deal = new Game(0, dealer, players);
        Card[] cards = CardTexts.French.ThenRest(hands.SelectMany(Cards));
        deal.Cards = cards;
        deal.PublicInformationSet = new InformationSet<Card>(cards);
        for (int seat = 0; seat < players; seat++)
        {
            deal.PlayerInformationSets[seat] = Sight.Seeing(cards, Enumerable.Range(7 * seat, 7));
        }
        deal.ClearCache();
        return deal;
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made.</summary>
    public static void Play(State state, params string[] moveIds) => Script.Play(state, moveIds);

    public static string Ids(State state) => Script.Ids(state);

    /// <summary>A move drawn by the playout weights, as the search's playouts draw them.</summary>
    public static Move Weighted(State state, SeededRandom random) => GameFixture.WeightedMove(state.Moves, random);
}
