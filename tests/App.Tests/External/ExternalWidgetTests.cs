/*
 * Exercises the card picker, the choice buttons and the order in which widgets claim a question,
 * on a screen that has no match behind it. The tests stand in for the game thread: they call
 * TryWrite and TryRead themselves with the kinds of message a match sends, switch the panels on by
 * hand, and then tap or submit. Answers are checked by their echo at the end of the screen's log,
 * after running some frames.
 */
using CardTable.Host;
using French = ismcts_games.Shared.French;
using AceTen = ismcts_games.Shared.AceTen;

namespace App.Tests.External;

/// <summary>The input widgets on a screen with no match: what they lay out and what they submit.</summary>
public sealed class ExternalWidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ExternalController screen;

    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with a fresh host and a
    /// fresh screen.
    /// </summary>
    public ExternalWidgetTests()
    {
        screen = host.Scene.Instantiate(ExternalScreenLayout.Screen).GetComponent<ExternalController>()!;
        host.Step();
    }

    public void Dispose()
    {
        // The channel's events are static: a screen left behind would still be subscribed.
        screen.SceneObject.Destroy();
        host.Dispose();
    }

    private ExternalCards Cards => screen.Inputs.OfType<ExternalCards>().Single();

    private ExternalChoices Choices => screen.Inputs.OfType<ExternalChoices>().Single();

    private string[] LaidOutIds() => Cards.Cards.Select(c => c.Id).ToArray();

    [Fact]
    public void WidgetsAreAskedByPriorityAndTheTextFieldAnswersWhatNoOtherClaims()
    {
        // The text field matches whatever kind it is asked about, even an empty one, so it has to
        // come last: ahead of the others it would take the card and choice questions from them.
        Assert.IsType<ExternalSubmit>(screen.Inputs[^1]);
        Assert.All(screen.Inputs, w => Assert.False(w.sceneObject.ActiveSelf));
        Assert.All(screen.Inputs, w => Assert.Same(screen, w.Controller));
        Assert.IsType<ExternalCards>(screen.Inputs.First(w => w.MatchesRead("french_cards")));
        Assert.IsType<ExternalCards>(screen.Inputs.First(w => w.MatchesRead("aceten_cards")));
        Assert.IsType<ExternalChoices>(screen.Inputs.First(w => w.MatchesRead("choose")));
        Assert.IsType<ExternalSubmit>(screen.Inputs.First(w => w.MatchesRead("name")));
        Assert.IsType<ExternalSubmit>(screen.Inputs.First(w => w.MatchesRead("")));
    }

    [Fact]
    public void FrenchCardsAreLaidOutBySuitThenRankWithTheWordsTheReaderReadsBack()
    {
        French.Card[] options =
        [
            new(French.Rank.Queen, French.Suit.Spades),
            new(French.Rank.Two, French.Suit.Hearts),
            new(French.Rank.Ace, French.Suit.Hearts),
            new((French.Rank)1, French.Suit.Joker),
            new(French.Rank.Ten, French.Suit.Hearts),
            new((French.Rank)2, French.Suit.Joker),
        ];
        // The brackets make the whole array one argument of the message, rather than one argument
        // per card.
        Cards.TryRead("french_cards", [options]);

        // The options are given out of order, so this order is the widget's own: hearts before
        // spades, jokers at the end, and the ace ahead of the two.
        Assert.Equal(["ah", "2h", "th", "qs", "joker1", "joker2"], LaidOutIds());
        Assert.Same(Cards.Hearts[0], Cards.Cards[0].image!.Sprite);
        // Sprites are indexed by rank from the ace at 0, so the queen is at 11, whatever her place
        // in the layout.
        Assert.Same(Cards.Spades[11], Cards.Cards[3].image!.Sprite);
        Assert.Same(Cards.Joker, Cards.Cards[5].image!.Sprite);
    }

    [Fact]
    public void AceTenCardsStartWithDiamondsAndPutTheAceLast()
    {
        AceTen.Card[] options =
        [
            new(AceTen.Rank.Seven, AceTen.Suit.Clubs),
            new(AceTen.Rank.Ace, AceTen.Suit.Diamonds),
            new(AceTen.Rank.King, AceTen.Suit.Diamonds),
            new(AceTen.Rank.Seven, AceTen.Suit.Diamonds),
            new(AceTen.Rank.Ten, AceTen.Suit.Hearts),
        ];
        Cards.TryRead("aceten_cards", [options]);

        Assert.Equal(["7d", "kd", "ad", "th", "7c"], LaidOutIds());
        // The layout order and the sprite order differ here: the ace is laid out third but keeps
        // sprite 0, and the seven is laid out first but has sprite 6.
        Assert.Same(Cards.Diamonds[0], Cards.Cards[2].image!.Sprite);
        Assert.Same(Cards.Diamonds[6], Cards.Cards[0].image!.Sprite);
    }

    [Fact]
    public void PicksAreNumberedInTapOrderAndTakingOneBackClosesTheGap()
    {
        French.Card[] options = [new(French.Rank.Ace, French.Suit.Hearts), new(French.Rank.Two, French.Suit.Hearts), new(French.Rank.Three, French.Suit.Hearts)];
        Cards.TryRead("french_cards", [options]);
        ExternalCard a = Cards.Cards[0], b = Cards.Cards[1], c = Cards.Cards[2];

        Tap(b);
        Tap(a);
        Tap(c);
        // The labels are read in layout order a, b, c while the taps went b, a, c, so a shows 2
        // and b shows 1.
        Assert.Equal(["2", "1", "3"], new[] { a, b, c }.Select(card => card.text!.Text));

        Tap(a);
        // Without a the picks are b, then c, so c moves up from 3 to 2 and a loses its number.
        Assert.Equal(["", "1", "2"], new[] { a, b, c }.Select(card => card.text!.Text));
        Assert.Equal(Colour.White, a.image!.Colour);
        // Grey marks a picked card, and white one that is free to pick.
        Assert.Equal(new Colour(0.5f, 0.5f, 0.5f, 1f), b.image!.Colour);

        Cards.SceneObject.SetActive(true);
        Cards.Submit();
        host.Run(0.2f);
        // The answer lists the picked cards' words in pick order, separated by spaces; a was taken
        // back, so its "ah" is missing.
        Assert.EndsWith("2h 3h\n", screen.log!.Text);
        Assert.False(Cards.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AChoiceShowsOneButtonPerChoiceAndAnswersWithItsNumber()
    {
        WriteChoice("Who's the first dealer?", "Ann", "Bob", "Cid");
        Choices.SceneObject.SetActive(true);
        Choices.TryRead("choose", []);
        // Asked again after an answer it could not use: still one set of buttons.
        Choices.TryRead("choose", []);
        host.Step();

        Assert.Equal("Who's the first dealer?", Choices.label!.Text);
        Assert.Equal(["Ann", "Bob", "Cid"], Choices.buttonContainer!.Children.Select(c => c.GetComponent<Button>()!.LabelText));
        Assert.True(host.TapButton("Bob"));
        host.Run(0.2f);

        // Answers count from one: Bob has index 1 and is sent as 2, matching the number printed
        // before his name.
        Assert.EndsWith("2\n", screen.log!.Text);
        Assert.Empty(Choices.buttonContainer!.Children);
        Assert.False(Choices.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ANewPromptDropsTheChoicesOfOneThatWasNeverAnswered()
    {
        WriteChoice("How many AIs are there?", "1", "2", "3");
        WriteChoice("Is Ann an AI?", "Yes", "No");
        Choices.SceneObject.SetActive(true);
        Choices.TryRead("choose", []);

        // Had the first prompt's choices been kept, there would be five buttons, and the number
        // sent for Yes would be 4 instead of 1.
        Assert.Equal(["Yes", "No"], Choices.buttonContainer!.Children.Select(c => c.GetComponent<Button>()!.LabelText));
    }

    /// <summary>
    /// Sends a question the way the widget receives it: first the prompt, which starts a new set,
    /// then one message per choice. The printed number counts from one, while the index passed
    /// along counts from zero.
    /// </summary>
    private void WriteChoice(string prompt, params string[] labels)
    {
        Choices.TryWrite(prompt + "\n", "choose_prompt", []);
        for (int i = 0; i < labels.Length; i++)
        {
            Choices.TryWrite($"{i + 1}. {labels[i]}\n", "choice", [i, labels[i]]);
        }
    }

    /// <summary>
    /// The panel starts switched off and no match is there to open it, so it is switched on before
    /// the tap is aimed at the middle of the card's rectangle.
    /// </summary>
    private void Tap(ExternalCard card)
    {
        Cards.SceneObject.SetActive(true);
        host.Tap(card.SceneObject.GetComponent<UiRect>()!.ScreenRect!.Value.Center);
    }
}
