/*
 * Plays a hand of hold'em with Bob and Dan as engine seats and Ann and Cat as people, and checks
 * which cards the driver asks for and that the chips agree at the end. Respond reads hands and
 * board from Truth, which moves only after a step succeeds, so a question repeated after a
 * rollback is answered for the same stage.
 */
using ismcts;
using ismcts_games.TexasHoldEm;

namespace External.Tests;

public sealed class TexasHoldEmSessionTests
{
    private static readonly string[] Names = ["Ann", "Bob", "Cat", "Dan"];

    [Fact]
    public void EngineSeatsPlayAHandThroughTheChannel()
    {
        using var session = new HoldEmSession([false, true, false, true]);
        session.Mistype(p => p == "Which cards were revealed?", "ah kh"); // too few: rolled back

        session.PlayDeal();

        Channel channel = session.Channel;
        Assert.Equal(1, channel.Count("exception"));
        // Asked once with the two-card mistype and once more after the rollback; without the
        // mistype it would be one.
        Assert.Equal(2, channel.DealPrompts.Count(p => p == "Which cards were revealed?"));
        Assert.Equal(2, channel.DealPrompts.Count(p => p == "Which card was revealed?"));
        // At the showdown the people still in are asked, never the engine seats.
        Assert.Equal(1, channel.DealPrompts.Count(p => p == "Which cards does Ann have?"));
        Assert.Equal(1, channel.DealPrompts.Count(p => p == "Which cards does Cat have?"));
        // Bob's cards are asked for at the deal, so another question at the showdown would make
        // this two.
        Assert.Equal(1, channel.DealPrompts.Count(p => p == "Which cards does Bob have?"));
        Assert.Equal(session.Truth.Chips, session.Game.State.Chips);
    }

    [Fact]
    public void AJokerIsNoCardOfTheDeck()
    {
        using var session = new HoldEmSession([false, true, false, true]);
        // A joker is a well-formed card word, so this reaches the check against the deck, which
        // refuses it without an exception.
        session.Mistype(p => p == "Which cards does Bob have?", "joker1 ah");

        session.PlayDeal();

        Assert.Equal(1, session.Channel.Count("cards_refused"));
        Assert.Equal(0, session.Channel.Count("exception"));
        Assert.Equal(session.Truth.Chips, session.Game.State.Chips);
    }

    private sealed class HoldEmSession(bool[] engine)
        : Session<TexasHoldEm>(s => new TexasHoldEmRecording(s), new TexasHoldEm(4, 0, 9999), Names, engine)
    {
        /// <summary>
        /// Both tables are indexed by the stage Truth is in when the question comes: 0 gives three
        /// cards, 1 and 2 give one each, 3 gives none.
        /// </summary>
        private static readonly int[] BoardCount = [3, 1, 1, 0];
        private static readonly int[] BoardOffset = [0, 3, 4, 0];

        protected override string Respond(string prompt, string identifier)
        {
            if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
            {
                int seat = SeatIn(prompt);
                return Words.Of([Truth.Cards[Truth.Hands[seat, 0]], Truth.Cards[Truth.Hands[seat, 1]]]);
            }
            if (prompt is "Which cards were revealed?" or "Which card was revealed?")
            {
                int stage = (int)Truth.CurrentStage;
                // Board slots start at 8, after four hands of two cards: stage 0 gives slots 8 to
                // 10, stage 1 slot 11 and stage 2 slot 12.
                return Words.Of(Enumerable.Range(8 + BoardOffset[stage], BoardCount[stage]).Select(s => Truth.Cards[s]));
            }
            // Ann and Cat must still be in at the end, or the showdown questions counted above
            // would not come.
            if (prompt.StartsWith("What did ", StringComparison.Ordinal))
            {
                // People stay in to the showdown.
                return PickMove(m => m is Call or Check);
            }
            throw new InvalidOperationException("Unexpected question " + prompt);
        }

        /// <summary>
        /// Follow therefore repeats every logged move, and HiddenChoice is never reached.
        /// </summary>
        protected override bool IsHidden(Move move) => false;

        protected override Move HiddenChoice() => throw new InvalidOperationException("Nothing is hidden in Hold'Em.");
    }
}
