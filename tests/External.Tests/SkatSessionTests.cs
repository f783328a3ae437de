/*
 * Plays whole skat deals through the driver, with people and engine seats mixed or engines alone,
 * and checks what was asked, what was refused and that both sides end with the same score.
 * SkatSession supplies the game's own answers from Truth, while the base class answers the
 * questions about seats and moves Truth along after each successful step. Mistypes have to be
 * planned before PlayDeal, and each is used up by the first question it answers.
 */
using ismcts;
using ismcts_games.Skat;

namespace External.Tests;

public sealed class SkatSessionTests
{
    private static readonly string[] Names = ["Forehand", "Middlehand", "Rearhand"];

    [Fact]
    public void EngineSeatPlaysADealThroughTheChannel()
    {
        using var session = new SkatSession([false, true, false]);
        // The mistype is spent once given, so the repeated question gets the true hand; hence
        // exactly one exception is expected below.
        session.Mistype(p => p == "Which cards does Middlehand have?", "ad kd"); // too few: rolled back
        session.Mistype(p => p.StartsWith("Which card did", StringComparison.Ordinal), "3h"); // no card of the deck: refused

        session.PlayDeal();

        Channel channel = session.Channel;
        Assert.Equal(1, channel.Count("exception"));
        Assert.Equal(1, channel.Count("cards_refused"));
        Assert.Contains("Is ramsch played if all players pass?", channel.Prompts);
        Assert.DoesNotContain(channel.Prompts, p => p is "Which cards does Forehand have?" or "Which cards does Rearhand have?");
        Assert.Contains(channel.Prompts, p => p == "What did Forehand do?");
        // Truth is played separately, move by move, so equal scores show that the two deals did
        // not drift apart.
        Assert.Equal(session.Truth.Score, session.Game.State.Score);
    }

    [Fact]
    public void EngineOnEverySeatIsAskedOnlyHandsAndTheSkat()
    {
        // With an engine on every seat, Follow never turns to HiddenChoice: even a discard is
        // repeated as logged.
        using var session = new SkatSession([true, true, true]);

        session.PlayDeal();

        Channel channel = session.Channel;
        Assert.Equal(0, channel.Count("exception"));
        // Three engines for three seats leave nothing to ask seat by seat.
        Assert.DoesNotContain(channel.Prompts, p => p.StartsWith("Is ", StringComparison.Ordinal) && p.EndsWith(" an AI?", StringComparison.Ordinal));
        Assert.All(channel.Prompts, p => Assert.True(
            p is "How many AIs are there?" or "Who's the first dealer?" or "Is ramsch played if all players pass?"
                or "Which cards were in the skat?" || p.StartsWith("Which cards does ", StringComparison.Ordinal), p));
        Assert.Equal(session.Truth.Score, session.Game.State.Score);
    }

    [Theory]
    [InlineData("played")]
    [InlineData("engine")]
    public void APlayNoLayoutAllowsIsRefusedAndAskedAgain(string which)
    {
        using var session = new SkatSession([false, true, false]);
        // The answer is worked out when the question comes, because it depends on the cards then
        // on the table; null leaves the mistype waiting for a later question.
        session.Mistype(p => p.StartsWith("Which card did", StringComparison.Ordinal), () => session.WrongPlay(which));

        session.PlayDeal();

        Assert.Equal(1, session.Channel.Count("exception"));
        Assert.Equal(session.Truth.Score, session.Game.State.Score);
    }

    private sealed class SkatSession(bool[] engine) : Session<Skat>(s => new SkatRecording(s), new Skat(5, 0, true), Names, engine)
    {
        protected override string Respond(string prompt, string identifier)
        {
            if (prompt == "Is ramsch played if all players pass?")
            {
                return Pick("Yes");
            }
            if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
            {
                return Words.Of(Truth.Hands[SeatIn(prompt)].Select(s => Truth.Cards[s]));
            }
            if (prompt == "Which cards were in the skat?")
            {
                return Words.Of(Truth.SkatCards.Select(s => Truth.Cards[s]));
            }
            if (prompt.StartsWith("Which card did ", StringComparison.Ordinal))
            {
                // The first legal play of the true deal is typed, so Follow can find the same move
                // there afterwards.
                return Words.Of(Truth.Moves.OfType<PlayCard>().First().card);
            }
            if (prompt.StartsWith("What did ", StringComparison.Ordinal))
            {
                // People pass when they can and otherwise take the first offer.
                return PickMove(m => m is Pass);
            }
            throw new InvalidOperationException("Unexpected question " + prompt);
        }

        /// <summary>A card the person cannot play now: one on the table, or one in Middlehand's hand; none until there is one.</summary>
        public string? WrongPlay(string which)
        {
            if (which == "played")
            {
                return Truth.Trick.Count > 0 ? Words.Of(Truth.Cards[Truth.Trick[0]]) : null;
            }
            // Seat 1 is the engine seat and knows its own hand, so no layout can give this card to
            // the person asked about.
            return Words.Of(Truth.Cards[Truth.Hands[1].First()]);
        }

        /// <summary>
        /// For a person's discard Follow ignores the logged move and plays HiddenChoice, so the
        /// skat in the driver's deal may differ from the true one.
        /// </summary>
        protected override bool IsHidden(Move move) => move is DiscardSkat;

        protected override Move HiddenChoice() => Truth.Moves.OfType<DiscardSkat>().Last();
    }
}
