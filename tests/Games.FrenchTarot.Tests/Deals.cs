using Conformance;
using ismcts;
using ismcts_games.Shared.Tarot;
using Game = ismcts_games.FrenchTarot.FrenchTarot;

namespace Games.FrenchTarot.Tests;

/// <summary>Scripted deals: hands written out as card text, moves applied by identifier.</summary>
internal static class Deals
{
    public static Card Parse(string text) => CardTexts.Tarot.Parse(text);

    /// <summary>Card texts separated by spaces; "2♣..5♣" or "03..07" stands for the run of one suit.</summary>
    public static Card[] ParseAll(string text) => CardTexts.Tarot.ParseAll(text);

    /// <summary>The slots seat 0 to 3 is dealt, or with 4 the chien's, in dealing order.</summary>
    public static int[] SlotsOf(int part) => part < 4
        ? Enumerable.Range(0, 6).SelectMany(i => Enumerable.Range(13 * i + 3 * part, 3)).ToArray()
        : Enumerable.Range(0, 6).Select(i => 13 * i + 12).ToArray();

    /// <summary>
    /// A deal of the given hands and chien; a hand written short is filled up with the cards nobody
    /// was given, in pack order, seat 0 first. Dealer 3 by default, so seat 0 speaks and leads first.
    /// </summary>
    public static Game Layout(string seat0, string seat1 = "", string seat2 = "", string seat3 = "", string chien = "", int dealer = 3)
    {
        Card[][] named = new[] { seat0, seat1, seat2, seat3, chien }.Select(ParseAll).ToArray();
        Card[] all = named.SelectMany(h => h).ToArray();
        Assert.Equal(all.Length, all.Distinct().Count());
        var rest = new Queue<Card>(CardTexts.Tarot.Rest(all));
        var deck = new Card[78];
        for (int part = 0; part < 5; part++)
        {
            int[] slots = SlotsOf(part);
            Assert.True(named[part].Length <= slots.Length, $"too many cards for part {part}");
            for (int k = 0; k < slots.Length; k++)
            {
                deck[slots[k]] = k < named[part].Length ? named[part][k] : rest.Dequeue();
            }
        }
        return new Game(0, dealer, false, deck);
    }

    /// <summary>Seat 0 takes a Garde Sans, the others pass, no slam: seat 0 is to lead the first trick.</summary>
    public static Game ToPlay(Game deal)
    {
        Play(deal, "bid_GardeSans", "pass", "pass", "pass", "announce_slam_False");
        return deal;
    }

    /// <summary>Applies the moves in turn, each of which must be legal where it is made; "*" takes the first legal move.</summary>
    public static void Play(State state, params string[] moveIds) => Script.Play(state, moveIds);

    public static string Ids(State state) => Script.Ids(state);

    /// <summary>Plays the first legal move until the deal is over.</summary>
    public static void PlayOutFirstMoves(State state) => Script.PlayOutFirstMoves(state);

    /// <summary>The cards of a seat's hand in hand order.</summary>
    public static Card[] HandOf(Game deal, int seat) => deal.Hands[seat].Select(s => deal.Cards[s]).ToArray();

    /// <summary>Whether the observer's knowledge still allows the card in the slot.</summary>
    public static bool MayHold(Game deal, int observer, int slot, Card card) =>
        deal.InfoSets[observer].GetPossibilities(slot).Contains(card);
}
