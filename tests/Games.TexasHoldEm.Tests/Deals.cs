using Conformance;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace Games.TexasHoldEm.Tests;

/// <summary>Scripted hands: cards written out as text, moves applied by identifier.</summary>
internal static class Deals
{
    /// <summary>A card by its text form; "-" is the blank card.</summary>
    public static Card Parse(string text) => CardTexts.French.Parse(text);

    public static Card[] ParseAll(string cards) => CardTexts.French.ParseAll(cards);

    /// <summary>
    /// A hand whose 13 slots hold the given cards (seat 0's two, seat 1's, seat 2's, seat 3's,
    /// then the five board cards in dealing order), the rest of the deck after them. Each seat
    /// with chips knows its own hole cards, as after a real deal.
    /// </summary>
    public static Game Hand(string cards, int dealer = 0, int[]? chips = null, int rounds = 5)
    {
        Card[] slots = CardTexts.French.Hands(cards);
        Assert.Equal(13, slots.Length);
        var hand = new Game(0, dealer, chips, rounds);
        hand.Cards = CardTexts.French.ThenRest(slots);
        hand.PublicInformationSet = new InformationSet<Card>(13, hand.Cards);
        for (int seat = 0; seat < 4; seat++)
        {
            int[] holeCards = hand.Hands[seat, 0] >= 0 ? [2 * seat, 2 * seat + 1] : [];
            hand.PlayerInformationSets[seat] = Sight.Seeing(hand.Cards, holeCards, size: 13);
        }
        hand.ClearCache();
        return hand;
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made.</summary>
    public static void Play(State state, params string[] moveIds) => Script.Play(state, moveIds);

    /// <summary>Applies the single move on offer while there is only one (the table's own steps).</summary>
    public static List<string> PlayForced(State state)
    {
        var made = new List<string>();
        while (state.Moves.Length == 1)
        {
            made.Add(state.Moves[0].MoveID);
            state.Move(state.Moves[0]);
        }
        return made;
    }

    /// <summary>Every seat still to act checks (or calls) until the hand is over.</summary>
    public static void CheckDown(State state)
    {
        while (!state.GameOver)
        {
            PlayForced(state);
            if (state.GameOver)
            {
                return;
            }
            Play(state, state.FindMove("check") is null ? "call" : "check");
        }
    }

    public static string Ids(State state) => Script.Ids(state);
}
