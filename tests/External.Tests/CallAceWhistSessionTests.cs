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

    private sealed class Recording(Session<CallAceWhist> session) : CallAceWhistExternal
    {
        protected override void DoSampleShared(int[] perspectives)
        {
            session.CountSample();
            base.DoSampleShared(perspectives);
        }

        protected override CallAceWhist NewState()
        {
            base.NewState();
            return (CallAceWhist)session.Start.Clone();
        }

        public override string? PrivateMoveNameOverride(Move move)
        {
            session.Seen(move);
            return null;
        }

        public override string? PublicMoveNameOverride(Move move)
        {
            session.Seen(move);
            return null;
        }
    }

    private sealed class CallAceWhistSession(int seed, bool[] engine)
        : Session<CallAceWhist>(s => new Recording(s), new CallAceWhist(seed, 0), Names, engine)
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
                return Pick(Names[Enumerable.Range(0, 4).First(seat => Truth.Hands[seat].Any(s => Truth.Cards[s] == ace))]);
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
