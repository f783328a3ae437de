using System.Globalization;
using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.OhHell.OhHell;

namespace Games.OhHell.Tests;

/// <summary>
/// The hidden values of a deal are the dealt cards and the bids: the layout lists the card of
/// every dealt slot, then every seat's bid. The undealt rest of the deck is no part of it.
/// </summary>
public sealed class OhHellFixture : Conformance.GameFixture
{
    public override string Name => "oh hell";

    /// <summary>Every table size from two to seven seats, with and without the open one-card deal.</summary>
    public override State NewMatch(int seed)
    {
        int players = 2 + (seed + 2) % 6;
        return new Game(seed, seed % players, players, lastCardOpen: seed % 2 == 0);
    }

    public override IReadOnlyList<object> Layout(State state)
    {
        var deal = (Game)state;
        int dealt = DealtSlots(deal);
        return deal.Cards.Take(dealt).Cast<object>().Concat(deal.Bids.Cast<object>()).ToArray();
    }

    public override IReadOnlyList<object?> Known(State state, int observer)
    {
        var deal = (Game)state;
        int index = observer >= 0 ? observer : deal.Players;
        Card[] cards = deal.CardInfo[index].SampleKnowledge();
        IInformationSet<int> bids = deal.BidInfo[index];
        var known = new List<object?>();
        known.AddRange(cards.Take(DealtSlots(deal)).Select(c => c == default ? null : (object?)c));
        for (int seat = 0; seat < deal.Players; seat++)
        {
            // A bid of 0 and an unknown bid look alike in a sample of knowledge: ask the basket.
            int[] possible = bids.GetPossibilities(seat).ToArray();
            known.Add(possible.Length == 1 ? possible[0] : null);
        }
        return known;
    }

    /// <summary>Distinct cards in the dealt slots and every bid within 0 to the hand size.</summary>
    public override bool ConsistentLayout(State original, State determinized)
    {
        var deal = (Game)determinized;
        int dealt = DealtSlots(deal);
        Card[] cards = deal.Cards.Take(dealt).ToArray();
        return deal.Cards.Length >= dealt
            && cards.Distinct().Count() == dealt
            && cards.All(c => c.suit is >= Suit.Hearts and <= Suit.Clubs)
            && deal.Bids.All(b => b >= 0 && b <= Game.ROUNDS[deal.Round]);
    }

    public override string Fingerprint(State state)
    {
        var deal = (Game)state;
        string totals = string.Join(",", deal.Points.Select(p => p.ToString(CultureInfo.InvariantCulture)));
        string tricks = string.Join(",", deal.Tricks.Select(t => t.ToString(CultureInfo.InvariantCulture)));
        return $"{base.Fingerprint(state)}|{deal.CurrentStage}|{deal.Round}|{tricks}|{totals}";
    }

    public static int DealtSlots(Game deal) => deal.Players * Game.ROUNDS[deal.Round];
}

public sealed class OhHellConformance : Conformance.ConformanceTests<OhHellFixture>
{
}
