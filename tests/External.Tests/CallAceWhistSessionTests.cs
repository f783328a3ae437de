using ismcts;
using ismcts_external.Games;
using ismcts_games.CallAceWhist;
using ismcts_games.Shared.French;

namespace External.Tests;

public sealed class CallAceWhistSessionTests
{
    private static readonly string[] Names = ["North", "East", "South", "West"];

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void EngineSeatsPlayADealThroughTheChannel(int seed)
    {
        using var session = new CallAceWhistSession(seed, [false, true, false, true]);
        session.Mistype(p => p == "Which cards does West have?", "joker1 ah"); // too few: rolled back

        session.PlayDeal();

        Channel channel = session.Channel;
        Assert.Equal(1, channel.Count("exception"));
        Assert.Equal(2, channel.DealPrompts.Count(p => p == "Which cards does West have?"));
        Assert.Contains("What did North do?", channel.DealPrompts);
        Assert.Equal(session.Truth.Points, session.Game.State.Points);
    }

    /// <summary>
    /// An engine seat bids Halves and calls an ace a person holds: whatever layout is drawn, that
    /// person is the partner and steps forward, as at the table; the ace is never left in the pile.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void AnAceCalledUnderHalvesStaysWithThePartnerNamed(int seed)
    {
        (CallAceWhist table, DeclareAce call, int holder) = HalvesCallOfAPersonsAce(seed);
        int named = 0;
        using var channel = new Channel((c, id, _) => id == "name" ? Names[named++] : SetUp(c.Prompt, table, holder));
        var probe = new PartnerProbe();
        probe.Reset();

        for (int trial = 0; trial < 200; trial++)
        {
            (int partner, int turn) = probe.Call((CallAceWhist)table.Clone(), call);

            Assert.Equal((holder, holder), (partner, turn));
        }
    }

    /// <summary>East bids the first Halves offered, the others pass, and East calls an ace North or South holds.</summary>
    private static (CallAceWhist Table, DeclareAce Call, int Holder) HalvesCallOfAPersonsAce(int seed)
    {
        var table = new CallAceWhist(seed, 0);
        table.Move(table.Moves.OfType<BidMake>().First(m => m.bid.attachment == BidAttachment.Halves));
        for (int pass = 0; pass < 3; pass++)
        {
            table.Move(table.Moves.OfType<BidPass>().Single());
        }
        foreach (DeclareAce call in table.Moves.OfType<DeclareAce>())
        {
            var ace = new Card(Rank.Ace, call.suit);
            int holder = Array.FindIndex(table.Hands, hand => hand.Any(s => table.Cards[s] == ace));
            if (holder is 0 or 2)
            {
                return (table, call, holder);
            }
        }
        throw new InvalidOperationException("No person holds an ace East may call.");
    }

    /// <summary>North and South are people, East and West engine seats; the partner named is the ace's holder.</summary>
    private static string SetUp(string prompt, CallAceWhist table, int holder) => prompt switch
    {
        "How many AIs are there?" => "2",
        "Is North an AI?" or "Is South an AI?" => "2",
        "Is East an AI?" => "1",
        "Who's the partner?" => (holder + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ when prompt.StartsWith("Which cards does ", StringComparison.Ordinal) =>
            Words.Of(table.Hands[Array.IndexOf(Names, prompt["Which cards does ".Length..^" have?".Length])].Select(s => table.Cards[s])),
        _ => throw new InvalidOperationException("Unexpected question " + prompt),
    };

    private sealed class PartnerProbe : CallAceWhistExternal
    {
        /// <summary>The call as the driver makes it: what it reveals, a layout that allows it, then the move.</summary>
        public (int Partner, int Turn) Call(CallAceWhist table, DeclareAce call)
        {
            AddNewGame(table);
            State.Move(GetMoveInformation(call) ?? call);
            return (State.Partner, State.CurrentPlayer);
        }
    }

    private sealed class CallAceWhistSession(int seed, bool[] engine)
        : Session<CallAceWhist>(s => new CallAceWhistRecording(s), new CallAceWhist(seed, 0), Names, engine)
    {
        protected override string Respond(string prompt, string identifier)
        {
            if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
            {
                return Words.Of(Truth.Hands[SeatIn(prompt)].Select(s => Truth.Cards[s]));
            }
            if (prompt.StartsWith("Which card did ", StringComparison.Ordinal))
            {
                return Words.Of(Truth.Moves.OfType<PlayCard>().First().card);
            }
            if (prompt.StartsWith("Which cards did ", StringComparison.Ordinal))
            {
                return Words.Of(Truth.Exchange.Select(s => Truth.Cards[s]));
            }
            if (prompt == "What card was turned from the exchange?")
            {
                int skip = Truth.Moves.Any(m => m is DeclareReject) ? 1 : 0;
                return Words.Of(Truth.Cards[Truth.Exchange[Truth.Exchange.Count - 1 - skip]]);
            }
            if (prompt == "Who's the partner?")
            {
                var ace = new Card(Rank.Ace, ((DeclareAce)Pending!).suit);
                int holder = Array.FindIndex(Truth.Hands, hand => hand.Any(s => Truth.Cards[s] == ace));
                // An ace left in the pile leaves the declarer alone.
                return Pick(Names[holder >= 0 ? holder : Truth.Declarer]);
            }
            if (prompt.StartsWith("Did ", StringComparison.Ordinal))
            {
                return Pick("No");
            }
            if (prompt.StartsWith("What did ", StringComparison.Ordinal))
            {
                // People pass in the auction and otherwise take the first offer.
                return PickMove(m => m is BidPass);
            }
            throw new InvalidOperationException("Unexpected question " + prompt);
        }

        protected override bool IsHidden(Move move) => move is ExchangeAccept;

        protected override Move HiddenChoice() => Truth.Moves.OfType<ExchangeAccept>().First();
    }
}
