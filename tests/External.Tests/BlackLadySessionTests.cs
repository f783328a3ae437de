/*
 * Plays whole deals of Black Lady through the text channel, with the engine in some seats and
 * scripted answers for the questions asked. The answers come from Truth, a deal whose cards are
 * all known, so Respond can look up any hand, play or pass. Each test registers a wrong answer
 * with Mistype before PlayDeal, then counts questions, refusals and exceptions. Equal penalties in
 * Truth and in the session's game show that the deal still ended as it should.
 */
using ismcts;
using ismcts_games.BlackLady;
using ismcts_games.Shared.French;

namespace External.Tests;

public sealed class BlackLadySessionTests
{
    /// <summary>
    /// The index is the seat number, and the engine flags use the same order: the true entries at 1
    /// and 3 are East and West.
    /// </summary>
    private static readonly string[] Names = ["North", "East", "South", "West"];

    [Theory]
    [InlineData(0)] // cards go to the next seat
    [InlineData(3)] // no passing
    public void EngineSeatsPlayADealThroughTheChannel(int round)
    {
        using var session = new BlackLadySession(round, [false, true, false, true]);
        session.Mistype(p => p == "Which cards does East have?", "ah kh"); // too few cards: rolled back
        session.Mistype(p => p == "Which card did North play?", "10c"); // no card: refused, asked again

        session.PlayDeal();

        Channel channel = session.Channel;
        // The exception comes from "ah kh", two cards for a whole hand; the unreadable "10c"
        // counts as cards_refused below instead.
        Assert.Equal(1, channel.Count("exception"));
        // Asked again after the rollback.
        Assert.Equal(2, channel.DealPrompts.Count(p => p == "Which cards does East have?"));
        Assert.Equal(1, channel.DealPrompts.Count(p => p == "Which cards does West have?"));
        Assert.Equal(1, channel.Count("cards_refused"));
        // The hands of the seats without an engine must stay unasked.
        Assert.DoesNotContain(channel.Prompts, p => p is "Which cards does North have?" or "Which cards does South have?");
        Assert.Equal(1, channel.Prompts.Count(p => p.StartsWith("Which player has 2♣", StringComparison.Ordinal)));
        Assert.Equal(1, channel.Prompts.Count(p => p == "Which cards did East receive?"));
        Assert.Equal(1, channel.Prompts.Count(p => p == "Which cards did West receive?"));
        // North and South play 13 cards each, 2 * 13 = 26; the refused "10c" adds no question to
        // this count.
        Assert.Equal(26, channel.Prompts.Count(p => p.StartsWith("Which card did", StringComparison.Ordinal)));
        Assert.Equal(session.Truth.Penalty, session.Game.State.Penalty);
    }

    /// <summary>
    /// The first text names the case when an assertion fails; the second selects the branch in
    /// WrongPlay.
    /// </summary>
    public static TheoryData<string, string> WrongPlays => new()
    {
        { "a card already played", "played" },
        { "a card an engine seat holds", "engine" },
        { "a lead other than the two of clubs by its holder", "lead" },
    };

    [Theory]
    [MemberData(nameof(WrongPlays))]
    public void APlayNoLayoutAllowsIsRefusedAndAskedAgain(string kind, string which)
    {
        using var session = new BlackLadySession(3, [false, true, false, true]);
        // The card is worked out when the question comes, as it depends on the trick and hands of
        // that moment. Either person may be the first with a fitting wrong card; the "lead" row
        // needs North or South to hold the two of clubs in this deal, or the one exception
        // expected below would not occur.
        session.Mistype(p => p is "Which card did North play?" or "Which card did South play?", () => session.WrongPlay(which));

        session.PlayDeal();

        Channel channel = session.Channel;
        Assert.True(channel.Count("exception") == 1, kind);
        // The rolled-back play is asked a second time, so 27 questions stand for 26 plays.
        Assert.Equal(26, channel.Prompts.Count(p => p.StartsWith("Which card did", StringComparison.Ordinal)) - 1);
        Assert.Equal(session.Truth.Penalty, session.Game.State.Penalty);
    }

    [Theory]
    [InlineData("Which cards does East have?")]
    [InlineData("Which card did North play?")]
    public void AJokerIsNoCardOfTheDeck(string question)
    {
        using var session = new BlackLadySession(3, [false, true, false, true]);
        session.Mistype(p => p == question, () => "joker1");

        session.PlayDeal();

        // The joker is turned down as a card, before any play or hand is tried, hence a refusal
        // and no exception.
        Assert.Equal(1, session.Channel.Count("cards_refused"));
        Assert.Equal(0, session.Channel.Count("exception"));
        Assert.Equal(session.Truth.Penalty, session.Game.State.Penalty);
    }

    private sealed class BlackLadySession : Session<BlackLady>
    {
        public BlackLadySession(int round, bool[] engine)
            : base(s => new BlackLadyRecording(s), Deal(round), Names, engine)
        {
        }

        /// <summary>
        /// Reaches the wanted round by stepping through NextRound without playing the deals
        /// between; round 3 takes three steps.
        /// </summary>
        private static BlackLady Deal(int round)
        {
            var deal = new BlackLady(11, 0);
            for (int i = 0; i < round; i++)
            {
                deal = (BlackLady)deal.NextRound()!;
            }
            return deal;
        }

        /// <summary>
        /// Recognizes a question by its opening words and answers from Truth; an unknown question
        /// throws, so a changed wording fails the test instead of getting a wrong answer.
        /// </summary>
        protected override string Respond(string prompt, string identifier)
        {
            if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
            {
                return Words.Of(Truth.Hands[SeatIn(prompt)].Select(s => Truth.Cards[s]));
            }
            if (prompt.StartsWith("Which card did ", StringComparison.Ordinal))
            {
                // The channel must ask for the seat whose turn it is in Truth, or the two deals
                // have drifted apart.
                Assert.Equal(Truth.CurrentPlayer, SeatIn(prompt));
                return Words.Of(Truth.Moves.OfType<PlayCard>().First().card);
            }
            if (prompt.StartsWith("Which cards did ", StringComparison.Ordinal))
            {
                // Goes back from receiver to giver: with an offset of 1, East (1) received from (1
                // + 4 - 1) % 4 = 0, North. Adding 4 keeps the number from going negative.
                int from = (SeatIn(prompt) + 4 - Truth.PassOffset) % 4;
                return Words.Of(Truth.Passed[from].Select(s => Truth.Cards[s]));
            }
            if (prompt.StartsWith("Which player has ", StringComparison.Ordinal))
            {
                return Pick(Names[HolderOfTwoClubs()]);
            }
            throw new InvalidOperationException("Unexpected question " + prompt);
        }

        private int HolderOfTwoClubs()
        {
            for (int seat = 0; seat < 4; seat++)
            {
                if (Truth.Hands[seat].Any(s => Truth.Cards[s] == BlackLady.TwoClubs))
                {
                    return seat;
                }
                // The two may be among the passed cards; it then counts for the seat receiving it,
                // so with an offset of 1 a pass by seat 3 gives (3 + 1) % 4 = 0.
                if (Truth.Passed[seat].Any(s => Truth.Cards[s] == BlackLady.TwoClubs))
                {
                    return (seat + Truth.PassOffset) % 4;
                }
            }
            throw new InvalidOperationException("The two of clubs is nowhere.");
        }

        /// <summary>A card the person to play cannot play now: one on the table, one in East's hand, or another lead than the two of clubs by its holder; none until there is one.</summary>
        public string? WrongPlay(string which)
        {
            if (which == "played")
            {
                // The first card of the current trick; before a lead there is none, so the answer
                // is null.
                return Truth.Trick.Count > 0 ? Words.Of(Truth.Cards[Truth.Trick[0]]) : null;
            }
            // Every layout gives the named holder the two, so no layout lets it lead another card.
            if (which == "lead")
            {
                Card[] hand = [.. Truth.Hands[Truth.CurrentPlayer].Select(s => Truth.Cards[s])];
                return hand.Contains(BlackLady.TwoClubs) ? Words.Of(hand.First(c => c != BlackLady.TwoClubs)) : null;
            }
            // Seat 1 is East, an engine seat whose cards the session has been told.
            return Words.Of(Truth.Cards[Truth.Hands[1].First()]);
        }

        protected override bool IsHidden(Move move) => move is Pass;

        /// <summary>
        /// Last throws when Truth offers no pass, so this can be called only while passing is going
        /// on.
        /// </summary>
        protected override Move HiddenChoice() => Truth.Moves.OfType<Pass>().Last();
    }
}
