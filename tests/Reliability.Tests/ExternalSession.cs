using External.Tests;
using ismcts;
using ismcts_external;
using ismcts_external.Shared;

namespace Reliability.Tests;

/// <summary>
/// A scripted external deal in which the test is the real table: it keeps the true deal, answers
/// the driver's questions from it and follows every move the driver makes on it, so a move the
/// table cannot make fails the test at once. Before the right answer, up to a number of
/// questions first get a wrong one; each must be met by a refusal (a refused card list, a
/// rolled-back step, or a numbered choice asked again) and by the same question again, and no
/// step may draw more layouts than the driver's bound.
/// </summary>
internal abstract class ExternalSession<TState, TCard> : Session<TState> where TState : State where TCard : struct, IEquatable<TCard>
{
    private static readonly string[] ChoiceWrongs =
        ["0", "99", "", "x", "-1", new string('1', 40), "\u0001\u0007", "1.5", "2 3", "+", " ", "\u001b[2J"];

    private readonly int wrongLimit;
    private int listKind;
    private int playKind;
    private int choiceKind;
    private int revokes;
    private (string Prompt, string Identifier, string Answer, int Refusals, int Questions)? awaiting;
    private string? mustReturn;

    protected ExternalSession(Func<Session<TState>, Game<TState>> makeGame, TState truth, string[] names, bool[] engine, int wrongLimit)
        : base(makeGame, truth, names, engine)
    {
        this.wrongLimit = wrongLimit;
    }

    /// <summary>Wrong answers given and refused, by what was typed and where.</summary>
    public List<string> Refused { get; } = [];

    protected override int StepLimit => 3000;

    protected override int SampleSlack => 50;

    // A question whose step was rolled back may not come again: the engine seats may decide otherwise the second time.
    protected override void DealEnded() => Assert.True(awaiting is null, "The deal ended right after a wrong answer.");

    protected override string? Reply(Channel channel, string identifier)
    {
        CheckRefusal(identifier);
        bool returned = mustReturn == channel.Prompt;
        if (returned)
        {
            mustReturn = null;
        }
        string right = RightAnswer(channel.Prompt, identifier);
        // The next deal's questions come after the end of this one: they are no part of it.
        bool over = Channel.Count("new_round") + Channel.Count("game_over") > 0;
        if (returned || over || mustReturn is not null || Refused.Count >= wrongLimit)
        {
            return right;
        }
        string? wrong = identifier == "choose" ? NextChoiceWrong() : NextCardWrong(channel.Prompt, right);
        if (wrong is null)
        {
            return right;
        }
        awaiting = (channel.Prompt, identifier, wrong, channel.Refusals, channel.Prompts.Count);
        mustReturn = channel.Prompt;
        return wrong;
    }

    /// <summary>The read after a wrong answer: a refusal came in between, or the same numbered choice asks again.</summary>
    private void CheckRefusal(string identifier)
    {
        if (awaiting is not var (prompt, asked, wrong, refusals, questions))
        {
            return;
        }
        awaiting = null;
        bool refused = Channel.Refusals > refusals
            || (asked == "choose" && identifier == "choose" && Channel.Prompts.Count == questions);
        string shown = wrong.Length > 20 ? wrong[..20] + "..." : wrong;
        Assert.True(refused, "\"" + shown + "\" to \"" + prompt + "\" was taken");
        Refused.Add(prompt + " <- " + shown);
    }

    private string NextChoiceWrong() => ChoiceWrongs[choiceKind++ % ChoiceWrongs.Length];

    /// <summary>The next wrong answer that fits the card question, or none when none does.</summary>
    private string? NextCardWrong(string prompt, string right)
    {
        int mover = PersonPlaying(prompt);
        // Breaking the rules is rare to be able to tell, so it is tried whenever it can be.
        if (mover >= 0 && revokes < 3 && Revoke(mover) is string revoke && revoke != right)
        {
            revokes++;
            return revoke;
        }
        Func<string, int, string?>[] kinds = mover >= 0 ? PlayWrongs : ListWrongs;
        ref int next = ref (mover >= 0 ? ref playKind : ref listKind);
        for (int tried = 0; tried < kinds.Length; tried++)
        {
            string? wrong = kinds[next++ % kinds.Length](right, mover);
            if (wrong is not null && wrong != right && !(wrong.Length == 0 && KnockPrompt(prompt)))
            {
                return wrong;
            }
        }
        return null;
    }

    private Func<string, int, string?>[] PlayWrongs =>
    [
        (_, _) => PlayedCard() is TCard card ? Word(card) : null,
        (_, _) => EngineCard() is TCard card ? Word(card) : null,
        (right, mover) => ImpossibleFor(mover, right),
        (_, _) => string.Empty,
        (_, _) => "xyz",
        (_, _) => "joker9",
        (right, _) => HasJokers ? null : "joker1",
        (right, _) => HasJokers ? null : right + " joker1",
        (_, _) => new string('k', 20_000),
        (_, _) => "\u0001\u0007\u001b[2J",
        (_, _) => "10h",
        (_, _) => OffDeck,
    ];

    private Func<string, int, string?>[] ListWrongs =>
    [
        (right, _) => string.Empty,
        (right, _) => TooFew(right),
        (right, _) => Duplicated(right),
        (_, _) => "xyz",
        (_, _) => HasJokers ? null : "joker1",
        (_, _) => "joker9",
        (_, _) => "10h",
        (_, _) => new string('q', 20_000),
        (_, _) => "\t\u0000\u0008",
        (_, _) => "   ",
        (_, _) => "a",
        (right, _) => OffDeck + " " + right,
    ];

    private static string? TooFew(string right)
    {
        string[] words = right.Split(' ');
        return words.Length < 2 ? null : string.Join(' ', words[..^1]);
    }

    /// <summary>The first card typed twice in place of the last: one card cannot lie in two slots.</summary>
    private static string? Duplicated(string right)
    {
        string[] words = right.Split(' ');
        return words.Length < 2 ? null : string.Join(' ', [.. words[..^1], words[0]]);
    }

    /// <summary>A card of the deck that, from what the engine seats know, lies in no slot of the mover's hand.</summary>
    private string? ImpossibleFor(int mover, string right)
    {
        foreach (TCard card in Deck)
        {
            string word = Word(card);
            if (word != right && !Possible(mover, card))
            {
                return word;
            }
        }
        return null;
    }

    /// <summary>What the deal's end records for every seat.</summary>
    public abstract int[] Score(TState state);

    /// <summary>The driver's deal ended where the table's did.</summary>
    public void AssertSameScore() => Assert.Equal(Score(Truth), Score(Game.State));

    protected abstract string Word(TCard card);

    protected abstract IEnumerable<TCard> Deck { get; }

    protected virtual bool HasJokers => false;

    /// <summary>A word that reads as a card no slot of this game holds.</summary>
    protected virtual string OffDeck => "joker9";

    /// <summary>The person whose card play the question asks for, or -1.</summary>
    protected abstract int PersonPlaying(string prompt);

    protected virtual bool KnockPrompt(string prompt) => false;

    /// <summary>Where a deal's cards lie and what its seats know, as this game's states show it; a trick where cards are played to one.</summary>
    protected sealed record Picture(
        Func<TState, HandSet[]> Hands,
        Func<TState, TCard[]> Cards,
        Func<TState, IInformationSet<TCard>[]> Knowledge,
        Func<TState, List<int>>? Trick = null);

    /// <summary>How this game's states show its cards; none where no card is played from a hand.</summary>
    protected virtual Picture? Shows => null;

    /// <summary>What the engine seats know together, in the driver's current state.</summary>
    protected IInformationSet<TCard>? Known =>
        Shows is Picture shows ? Records.Shared(shows.Knowledge(Game.State), Game.AiPerspectives) : null;

    /// <summary>The cards the seat the question names holds at the table, as they are typed.</summary>
    protected string HandOf(string prompt)
    {
        Picture shows = Shows ?? throw new InvalidOperationException("No hands are shown in this game.");
        TCard[] cards = shows.Cards(Truth);
        return string.Join(" ", shows.Hands(Truth)[SeatIn(prompt)].Select(slot => Word(cards[slot])));
    }

    /// <summary>A card already on the table, none before the first is played.</summary>
    protected virtual TCard? PlayedCard() =>
        Shows is { Trick: not null } shows && shows.Trick(Truth) is { Count: > 0 } trick ? shows.Cards(Truth)[trick[0]] : null;

    /// <summary>A card an engine seat holds at the table.</summary>
    protected virtual TCard? EngineCard()
    {
        if (Shows is not Picture shows)
        {
            return null;
        }
        HandSet[] hands = shows.Hands(Truth);
        for (int seat = 0; seat < hands.Length; seat++)
        {
            if (IsEngine(seat) && hands[seat].Count > 0)
            {
                return shows.Cards(Truth)[hands[seat].First()];
            }
        }
        return null;
    }

    /// <summary>
    /// A card of another suit when the engine seats know the mover still holds one of the led
    /// suit (one they passed it): not following then breaks the rules; none when that is not so.
    /// </summary>
    protected virtual string? Revoke(int mover) => null;

    /// <summary>Whether the engine seats' knowledge lets the card lie in any slot of the mover's hand.</summary>
    protected virtual bool Possible(int mover, TCard card) =>
        Shows is not Picture shows || Known is not IInformationSet<TCard> known
        || shows.Hands(Game.State)[mover].Any(slot => known.GetPossibilities(slot).Contains(card));
}
