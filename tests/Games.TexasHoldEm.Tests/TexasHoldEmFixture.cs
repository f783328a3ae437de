using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace Games.TexasHoldEm.Tests;

public sealed class TexasHoldEmFixture : Conformance.GameFixture
{
    /// <summary>Hands per match: enough for seats to run out of chips now and then.</summary>
    public const int Rounds = 8;

    private const int Slots = 13;

    public override string Name => "texas hold'em";

    public override State NewMatch(int seed) => new Game(seed, seed % 4, Rounds);

    /// <summary>The 13 dealt slots; the rest of the deck is never in play.</summary>
    public override IReadOnlyList<object> Layout(State state) =>
        ((Game)state).Cards.Take(Slots).Cast<object>().ToArray();

    public override IReadOnlyList<object?> Known(State state, int observer)
    {
        var hand = (Game)state;
        IInformationSet<Card> set = observer >= 0 ? hand.PlayerInformationSets[observer] : hand.PublicInformationSet;
        return set.SampleKnowledge().Take(Slots).Select(c => c == default ? null : (object?)c).ToArray();
    }

    /// <summary>A sample deals 13 distinct cards of the deck, not necessarily the real ones.</summary>
    public override bool ConsistentLayout(State original, State determinized)
    {
        var deck = new HashSet<Card>(Card.GetDeck(0, 0));
        Card[] cards = ((Game)determinized).Cards;
        return cards.Length >= Slots && cards.Take(Slots).Distinct().Count() == Slots && cards.Take(Slots).All(deck.Contains);
    }

    /// <summary>The shared fingerprint plus the chips, bets, pot, statuses and board.</summary>
    public override string Fingerprint(State state)
    {
        var hand = (Game)state;
        return base.Fingerprint(state) + "|" + string.Join(",", hand.Chips) + "|" + string.Join(",", hand.Bets) +
            "|" + hand.Pot + "|" + string.Join(",", hand.Status) + "|" + string.Join(",", hand.Table) + "|" + hand.CurrentStage;
    }
}

public sealed class TexasHoldEmConformance : Conformance.ConformanceTests<TexasHoldEmFixture>
{
}
