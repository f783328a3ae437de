/*
 * Plays Oh Hell deals through the text channel with a mix of engine seats and people.
 * OhHellSession deals the real table, Truth, and answers the driver's questions from it, while the
 * driver keeps its own picture in Game.State. Each test plays one deal with PlayDeal, then checks
 * the questions asked and the refusals written, and that both sides reached the same points.
 * Mistakes are set up with Mistype before PlayDeal starts.
 */
using ismcts;
using ismcts_games.OhHell;

namespace External.Tests;

public sealed class OhHellSessionTests
{
    /// <summary>
    /// A name's index is its seat, in step with the engine flags: [false, true, false] makes Bob
    /// the engine seat.
    /// </summary>
    private static readonly string[] Names = ["Ann", "Bob", "Cat"];

    [Fact]
    public void PeoplesBidsAreAskedWhenShownAndTheDealEnds()
    {
        using var session = new OhHellSession(0, false, [false, true, false]);
        // An empty answer reads as a valid list of no cards, so it fails later, in the step
        // itself, and counts as an exception rather than as cards_refused.
        session.Mistype(p => p == "Which card did Ann play?", ""); // no card: rolled back

        session.PlayDeal();

        Channel channel = session.Channel;
        Assert.Equal(1, channel.Count("exception"));
        Assert.Equal(["2", "3", "4", "5", "6", "7"], ChoicesOf(channel, "How many players are there?"));
        Assert.Equal(["No", "Yes"], ChoicesOf(channel, "Is the round with 1 card played reversed?"));
        Assert.Equal(1, channel.Prompts.Count(p => p == "What did Ann bid?"));
        Assert.Equal(1, channel.Prompts.Count(p => p == "What did Cat bid?"));
        Assert.DoesNotContain("What did Bob bid?", channel.Prompts);
        Assert.Equal(session.Truth.Points, session.Game.State.Points);
    }

    [Fact]
    public void ReversedOneCardDealAsksEachEngineSeatTheOthersCards()
    {
        // Six rounds on from the first deal each seat holds one card, and reversed means that an
        // engine seat sees the others' cards but not its own.
        using var session = new OhHellSession(6, true, [true, true, false]);

        session.PlayDeal();

        Channel channel = session.Channel;
        Assert.Equal(0, channel.Count("exception"));
        // Ann is asked Bob's and Cat's cards, Bob Ann's and Cat's; nobody is asked their own.
        Assert.Equal(1, channel.DealPrompts.Count(p => p == "Which cards does Ann have?"));
        Assert.Equal(1, channel.DealPrompts.Count(p => p == "Which cards does Bob have?"));
        Assert.Equal(2, channel.DealPrompts.Count(p => p == "Which cards does Cat have?"));
        // Ann and Bob cannot see their own card, so its play has to be asked. Cat's card was
        // already told to both engine seats, so her play needs no question.
        Assert.Equal(1, channel.DealPrompts.Count(p => p == "Which card did Ann play?"));
        Assert.Equal(1, channel.DealPrompts.Count(p => p == "Which card did Bob play?"));
        Assert.DoesNotContain("Which card did Cat play?", channel.DealPrompts);
        Assert.Equal(session.Truth.Points, session.Game.State.Points);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(21)]
    public void APlayThatDoesNotFollowSuitIsPlacedInTheFirstLayout(int seed)
    {
        // Ann and Cat leave the led suit whenever they may. Such a play is legal just for a hand
        // without that suit, so a layout that gives the player one would not allow it.
        using var session = new OhHellSession(0, false, [false, true, false], seed, offSuit: true);

        session.PlayDeal();

        Assert.Equal(0, session.Channel.Count("exception"));
        // The step's own layout, the one for the play and the one after what it revealed.
        Assert.True(session.MostSamples <= 3, session.MostSamples + " layouts in one step");
        Assert.Equal(session.Truth.Points, session.Game.State.Points);
    }

    [Theory]
    [InlineData("Which cards does Bob have?")]
    [InlineData("Which card did Ann play?")]
    public void AJokerIsNoCardOfTheDeck(string question)
    {
        using var session = new OhHellSession(0, false, [false, true, false]);
        // The answer is a function because the right cards depend on where Truth stands when the
        // question comes. Everything after the joker is correct, so the joker alone causes the
        // refusal.
        session.Mistype(p => p == question, () => "joker1 " + session.RightAnswer(question));

        session.PlayDeal();

        Channel channel = session.Channel;
        // The word is refused while the list is read, before the step can fail, hence one
        // cards_refused and no exception.
        Assert.Equal(1, channel.Count("cards_refused"));
        Assert.Contains(channel.Written, w => w.Id == "cards_refused" && w.Text.StartsWith("\"joker1\" is not a card.", StringComparison.Ordinal)
            && !w.Text.Contains("or joker1", StringComparison.Ordinal));
        Assert.Equal(0, channel.Count("exception"));
        Assert.Equal(session.Truth.Points, session.Game.State.Points);
    }

    /// <summary>
    /// Gives the labels listed directly under the first asking of the prompt, stopping at the first
    /// write that is not a choice.
    /// </summary>
    private static List<string> ChoicesOf(Channel channel, string prompt)
    {
        int start = channel.Written.FindIndex(w => w == ("choose_prompt", prompt + "\n"));
        // The slice drops the number, dot and space in front and the line break behind: "1. No\n"
        // becomes "No". It relies on one-digit numbers, so on lists of at most nine choices.
        return channel.Written.Skip(start + 1).TakeWhile(w => w.Id == "choice").Select(w => w.Text[3..^1]).ToList();
    }

    /// <summary>People play the first card the rules allow, or with <paramref name="offSuit"/> one off the led suit when they may.</summary>
    private sealed class OhHellSession(int round, bool reversed, bool[] engine, int seed = 9, bool offSuit = false)
        : Session<OhHell>(s => new OhHellRecording(s), Deal(round, reversed, seed), Names, engine)
    {
        /// <summary>
        /// Opens Respond to the tests; the identifier can be empty because Respond does not use it.
        /// </summary>
        public string RightAnswer(string prompt) => Respond(prompt, string.Empty);

        /// <summary>
        /// Round counts from zero: 0 returns the opening deal, 6 calls NextRound six times.
        /// </summary>
        private static OhHell Deal(int round, bool reversed, int seed)
        {
            var deal = new OhHell(seed, 0, Names.Length, reversed);
            for (int i = 0; i < round; i++)
            {
                deal = (OhHell)deal.NextRound()!;
            }
            return deal;
        }

        /// <summary>
        /// Answers from Truth as it stands at that moment, so Truth must not have moved past the
        /// play being asked about. A question without a branch throws instead of getting a guess.
        /// </summary>
        protected override string Respond(string prompt, string identifier)
        {
            if (prompt == "How many players are there?")
            {
                return Pick("3");
            }
            if (prompt == "Is the round with 1 card played reversed?")
            {
                return Pick(reversed ? "Yes" : "No");
            }
            if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
            {
                return Words.Of(Truth.Hands[SeatIn(prompt)].Select(s => Truth.Cards[s]));
            }
            if (prompt.StartsWith("Which card did ", StringComparison.Ordinal))
            {
                // Without offSuit the filter passes every play, so the first legal one is taken.
                // With it, the first off-suit play is preferred, and the second search serves a
                // player who has none.
                PlayCard? play = Truth.Moves.OfType<PlayCard>().FirstOrDefault(p => !offSuit || OffSuit(p.card))
                    ?? Truth.Moves.OfType<PlayCard>().FirstOrDefault();
                // When Truth offers no play at all, the first card in the asked seat's hand is
                // given.
                return Words.Of(play?.card ?? Truth.Cards[Truth.Hands[SeatIn(prompt)].First()]);
            }
            if (prompt.StartsWith("What did ", StringComparison.Ordinal) && prompt.EndsWith(" bid?", StringComparison.Ordinal))
            {
                // The ending is cut off before the seat is looked up: "What did Ann bid?" becomes
                // "What did Ann". The bid must already stand in Truth.
                return Pick(Truth.Bids[SeatIn(prompt[..^" bid?".Length])].ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            throw new InvalidOperationException("Unexpected question " + prompt);
        }

        /// <summary>
        /// The first card of the trick sets the led suit. On an empty trick nothing is off suit, so
        /// the leader falls back to the first legal play.
        /// </summary>
        private bool OffSuit(ismcts_games.Shared.French.Card card) =>
            Truth.Trick.Count > 0 && card.suit != Truth.Cards[Truth.Trick[0]].suit;

        /// <summary>
        /// A person's bid is not asked for when it is made but once it is shown, and by then
        /// Respond finds it in Truth.Bids.
        /// </summary>
        protected override bool IsHidden(Move move) => move is Bid;

        // People bid high at this table, so the bid shown differs from the stand-in.
        protected override Move HiddenChoice() => Truth.Moves.OfType<Bid>().Last();
    }
}
