using ismcts;
using ismcts_external.Games;
using ismcts_games.NuukRummy;
using ismcts_games.Shared.French;

namespace External.Tests;

public sealed class NuukRummySessionTests
{
    private static readonly string[] Names = ["Ann", "Bob", "Cat"];

    [Fact]
    public void EngineSeatsPlayADealThroughTheChannel()
    {
        using var session = new RummySession([false, true, true]);
        session.Mistype(p => p == "Which cards does Bob have?", "ah kh"); // too few cards: rolled back
        session.Mistype(p => p == "Which card is the joker candidate?", ""); // no card: rolled back

        session.PlayDeal();

        Channel channel = session.Channel;
        Assert.Equal(2, channel.Count("exception"));
        // Asked again after each rollback; the person's hand only when her knock lays it down.
        Assert.Equal(2, channel.DealPrompts.Count(p => p == "Which cards does Bob have?"));
        Assert.Equal(1, channel.DealPrompts.Count(p => p == "Which cards does Cat have?"));
        string[] moves = [.. channel.Written.Where(w => w.Id == "move").Select(w => w.Text.TrimEnd('\n'))];
        Assert.Equal(moves[^1] == "Ann: Knock" ? 1 : 0, channel.Prompts.Count(p => p == "Which cards does Ann have?"));
        Assert.True(channel.DealPrompts.Count(p => p == "Which card is the joker candidate?") >= 2);

        // Every engine draw from the stock is asked, and a person's never is.
        Assert.Equal(moves.Count(m => m is "Bob: Draw from deck" or "Cat: Draw from deck"),
            channel.DealPrompts.Count(p => p is "Which card did Bob draw?" or "Which card did Cat draw?"));
        Assert.Contains("Ann: Draw from deck", moves);
        Assert.DoesNotContain(channel.Prompts, p => p == "Which card did Ann draw?");
        // A person's draw from a pile hides the card, an engine seat's shows it; both name the owner.
        Assert.Contains(moves, m => m is "Ann: Draw from Bob's discard pile" or "Ann: Draw from Cat's discard pile");
        Assert.All(moves.Where(m => m.Contains("'s discard pile", StringComparison.Ordinal) && !m.StartsWith("Ann", StringComparison.Ordinal)),
            m => Assert.Matches("^(Bob|Cat): Draw \\S+ from (Ann|Bob|Cat)'s discard pile$", m));
        // What one engine seat drew from the stock the other did not learn.
        Assert.Empty(session.DrawFaults);
        Assert.True(session.CheckedDraws > 0);
        Assert.Contains(channel.Written, w => w.Id == "choice" && w.Text.EndsWith("'s discard pile\n", StringComparison.Ordinal)
            && !w.Text.Contains("Player", StringComparison.Ordinal));

        // The table's deal was over too when the next deal's questions came.
        Assert.Equal(1, session.Truth.Round);
        Assert.Matches("^(Ann|Bob|Cat): Knock$", moves[^1]);
    }

    [Fact]
    public void AnEngineDrawFromAnEmptyStockIsRecordedWhereTheRefillPutsIt()
    {
        NuukRummy table = DealUntilBobDrawsFromAnEmptyStock();
        List<int> firstPile = table.Discards.First(p => p.Count > 0);
        int bottom = firstPile[0];
        Card drawn = table.Cards[bottom];
        string[] answers = ["1", "1", "Ann", "2", "Bob", Words.Of(table.Hands[1].Select(s => table.Cards[s])), Words.Of(drawn)];
        int next = 0;
        using var channel = new Channel((_, _, _) => answers[next++]);
        var probe = new DrawProbe();
        probe.Reset();

        object[] record = probe.AskDraw((NuukRummy)table.Clone());

        Assert.Equal("Which card did Bob draw?", channel.Prompt);
        Assert.Equal(new object[] { bottom, drawn }, record);
        // The rules draw that very slot once they have made the stock up again.
        var after = (NuukRummy)table.Clone();
        after.Move(after.Moves.OfType<DrawDeck>().Single());
        Assert.Contains(bottom, after.Hands[1]);
        Assert.Equal(drawn, after.Cards[bottom]);
    }

    /// <summary>
    /// Ann knocks and lays her hand down: a hand that melds stands in the first layout drawn, however
    /// rare such a hand is among the layouts the engine seats think possible; one that does not
    /// is refused, though other layouts would give her a hand that melds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKnockStandsOrFallsByTheHandItLaysDown(bool melds)
    {
        NuukRummy table = DealUntilAnnDiscards(melds);
        int named = 0;
        using var channel = new Channel((c, id, _) => id == "name" ? Names[named++] : KnockAnswer(c.Prompt, table));
        var probe = new KnockProbe();
        probe.Reset();

        if (melds)
        {
            Assert.IsType<Knock>(probe.Knock((NuukRummy)table.Clone()));
            Assert.Equal(1, probe.Samples);
        }
        else
        {
            Assert.Throws<InvalidOperationException>(() => probe.Knock((NuukRummy)table.Clone()));
        }
        Assert.Contains("Which cards does Ann have?", channel.Prompts);
    }

    /// <summary>Ann the person, Bob and Cat engine seats; Ann knocks and shows her hand.</summary>
    private static string KnockAnswer(string prompt, NuukRummy table) => prompt switch
    {
        "How many players are there?" or "How many AIs are there?" or "Is Ann an AI?" => "2",
        "Which card did Ann discard? (None for knock)" => string.Empty,
        _ when prompt.StartsWith("Which cards does ", StringComparison.Ordinal) =>
            Words.Of(table.Hands[Array.IndexOf(Names, prompt["Which cards does ".Length..^" have?".Length])].Select(s => table.Cards[s])),
        _ => throw new InvalidOperationException("Unexpected question " + prompt),
    };

    /// <summary>
    /// Ann accepts the first joker; every seat draws from the stock and throws its likeliest
    /// deadwood, until Ann is to discard with a hand that melds, or, asked for one that does not, at once.
    /// </summary>
    private static NuukRummy DealUntilAnnDiscards(bool melds)
    {
        var table = new NuukRummy(7, 2, 3);
        table.Move(table.Moves.OfType<RevealJoker>().Single());
        table.Move(table.Moves.OfType<AcceptJoker>().First());
        for (int step = 0; step < 2000; step++)
        {
            Move[] moves = table.Moves;
            if (table.CurrentPlayer == 0 && moves.Any(m => m is Discard) && moves.Any(m => m is Knock) == melds)
            {
                return table;
            }
            table.Move(moves.FirstOrDefault(m => m is DrawDeck) ?? moves.OfType<Discard>().OrderByDescending(d => d.heuristic).First());
        }
        throw new InvalidOperationException("Ann never got such a hand.");
    }

    private sealed class KnockProbe : NuukRummyExternal
    {
        public int Samples { get; private set; }

        protected override void DoSampleShared(int[] perspectives)
        {
            Samples++;
            base.DoSampleShared(perspectives);
        }

        /// <summary>Ann's answer as the driver takes it: what it tells, then a layout in which the move is legal.</summary>
        public Move? Knock(NuukRummy table)
        {
            AddNewGame(table);
            Samples = 0;
            return SampleForMove(GetMoveID());
        }
    }

    /// <summary>Two seats draw from the stock and throw their first card until the stock is gone at Bob's draw.</summary>
    private static NuukRummy DealUntilBobDrawsFromAnEmptyStock()
    {
        var table = new NuukRummy(3, 0, 2);
        table.Move(table.Moves.OfType<RevealJoker>().Single());
        table.Move(table.Moves.OfType<AcceptJoker>().Single());
        for (int step = 0; step < 500; step++)
        {
            Move[] moves = table.Moves;
            if (table.Deck.Count == 0 && table.CurrentPlayer == 1 && moves.Any(m => m is DrawDeck))
            {
                return table;
            }
            // Ann keeps the stock empty by taking Bob's discard when she can.
            Move? pile = table.Deck.Count == 0 ? moves.FirstOrDefault(m => m is DrawDicard) : null;
            table.Move(pile ?? moves.FirstOrDefault(m => m is DrawDeck) ?? moves.First(m => m is Discard));
        }
        throw new InvalidOperationException("The stock never ran out at Bob's draw.");
    }

    private sealed class DrawProbe : NuukRummyExternal
    {
        public object[] AskDraw(NuukRummy table)
        {
            AddNewGame(table);
            var observed = new List<object[]>();
            AskMoveInformation(1, State.Moves.OfType<DrawDeck>().Single(), observed, [], []);
            return Assert.Single(observed);
        }
    }

    /// <summary>Each draw is checked before the next move is logged.</summary>
    private sealed class Recording(RummySession session) : NuukRummyRecording(session)
    {
        public override string? PrivateMoveNameOverride(Move move)
        {
            session.CheckDraw();
            return base.PrivateMoveNameOverride(move);
        }

        public override string? PublicMoveNameOverride(Move move)
        {
            session.CheckDraw();
            return base.PublicMoveNameOverride(move);
        }
    }

    /// <summary>
    /// Ann is the person: she accepts the first joker offered to her, takes a discard pile on her
    /// first draw, the stock after that, throws deadwood and, from her third draw on, knocks as
    /// soon as the rules let her.
    /// </summary>
    private sealed class RummySession(bool[] engine)
        : Session<NuukRummy>(s => new Recording((RummySession)s), new NuukRummy(7, 0, 3), Names, engine)
    {
        private int annDraws;
        private (int Seat, int Slot, Card Card)? drawn;

        public int CheckedDraws { get; private set; }

        /// <summary>
        /// Draws after which the drawer did not know the card, or the other engine seat did.
        /// Kept rather than asserted: the check runs inside the driver's step, which would take a
        /// failed assertion for a refused answer.
        /// </summary>
        public List<string> DrawFaults { get; } = [];

        /// <summary>Once an engine seat's draw from the stock is made, only that seat knows the card.</summary>
        public void CheckDraw()
        {
            if (drawn is not (int seat, int slot, Card card) || !Game.State.Hands[seat].Contains(slot))
            {
                return;
            }
            drawn = null;
            Card[] own = [.. Game.State.PlayerInformationSets[seat].GetPossibilities(slot)];
            int other = Game.State.PlayerInformationSets[3 - seat].GetPossibilities(slot).Count();
            if (own is not [Card known] || known != card || other < 2)
            {
                DrawFaults.Add(Names[seat] + " drew " + card + " into slot " + slot + ": knows " + string.Join(' ', own) + ", the other seat " + other + " cards");
                return;
            }
            CheckedDraws++;
        }

        protected override string Respond(string prompt, string identifier)
        {
            if (prompt == "How many players are there?")
            {
                return Pick("3");
            }
            if (prompt.StartsWith("Which cards does ", StringComparison.Ordinal))
            {
                return Words.Of(Truth.Hands[SeatIn(prompt)].Select(s => Truth.Cards[s]));
            }
            if (prompt == "Which card is the joker candidate?")
            {
                return Words.Of(Truth.Cards[Truth.Deck[0]]);
            }
            if (prompt.EndsWith(" draw?", StringComparison.Ordinal))
            {
                Assert.True(IsEngine(SeatIn(prompt)));
                Assert.Equal(Truth.CurrentPlayer, SeatIn(prompt));
                int seat = SeatIn(prompt);
                if (Truth.Deck.Count == 0)
                {
                    // Made up again from the piles: the bottom of the first one is drawn.
                    return Words.Of(Truth.Cards[Truth.Discards.First(p => p.Count > 0)[0]]);
                }
                // The driver's slots of the same cards may differ from the table's once a person has
                // discarded (a hand's slots are interchangeable), so the draw is followed by its slot.
                drawn = (seat, Game.State.Deck[0], Truth.Cards[Truth.Deck[0]]);
                return Words.Of(drawn.Value.Card);
            }
            if (prompt.EndsWith(" discard? (None for knock)", StringComparison.Ordinal))
            {
                Assert.Equal(Truth.CurrentPlayer, SeatIn(prompt));
                if (annDraws > 2 && Truth.Moves.Any(m => m is Knock))
                {
                    return string.Empty;
                }
                Discard discard = Truth.Moves.OfType<Discard>().OrderByDescending(d => d.heuristic).First();
                return Words.Of(discard.card);
            }
            if (prompt.StartsWith("What did ", StringComparison.Ordinal))
            {
                Assert.Equal(Truth.CurrentPlayer, SeatIn(prompt));
                if (Game.State.Moves.Any(m => m is AcceptJoker))
                {
                    return PickMove(m => m is AcceptJoker);
                }
                bool pile = annDraws++ == 0 && Game.State.Moves.Any(m => m is DrawDicard);
                return pile ? PickMove(m => m is DrawDicard) : PickMove(m => m is DrawDeck);
            }
            throw new InvalidOperationException("Unexpected question " + prompt);
        }

        protected override bool IsHidden(Move move) => false;

        protected override Move HiddenChoice() => throw new InvalidOperationException("Nothing is hidden from the engine's picture here.");
    }
}
