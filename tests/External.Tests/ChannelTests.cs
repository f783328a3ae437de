/*
 * Drives Game.Choose and the card readers in Helper through a Channel whose function supplies
 * scripted answers. The Channel's record then shows what was written and how often an answer was
 * read, so a refusal can be told from a repeated question.
 */
using ismcts_external;
using ismcts_external.Shared;
using French = ismcts_games.Shared.French;

namespace External.Tests;

public sealed class ChannelTests
{
    [Fact]
    public void ChoiceListsNumberedLabelsAndAsksUntilANumberInRange()
    {
        // With three options, 0 and 4 fall just outside the range, and x, empty and null are no
        // numbers; " 2 " is accepted despite its spaces and picks b.
        var answers = new Queue<string?>(["0", "4", "x", "", null, " 2 "]);
        using var channel = new Channel((_, _, _) => answers.Dequeue());

        string chosen = Game.Choose("Pick one", s => s.ToUpperInvariant(), ["a", "b", "c"]);

        Assert.Equal("b", chosen);
        Assert.Equal(["A", "B", "C"], channel.Choices);
        Assert.Equal(("choice", "1. A\n"), channel.Written[1]);
        Assert.Equal(1, channel.Count("choose_prompt"));
        Assert.Equal(6, channel.Written.Count(w => w == ("choose", "Choice: ")));
    }

    [Fact]
    public void MistypedCardListIsRefusedAndAskedAgainWithTheSameOptions()
    {
        var answers = new Queue<string>(["ah 10h", "ah th"]);
        using var channel = new Channel((_, _, _) => answers.Dequeue());
        // The answer may go beyond the options: 10♥ is accepted although A♥ alone is offered.
        French.Card[] options = [new(French.Rank.Ace, French.Suit.Hearts)];

        Queue<French.Card> cards = Helper.GetFrenchCards("Which cards?", options);

        Assert.Equal("A♥ 10♥", string.Join(" ", cards));
        Assert.Equal(1, channel.Count("french_cards_prompt"));
        Assert.Contains(channel.Written, w => w.Id == "cards_refused" && w.Text.Contains("\"10h\"", StringComparison.Ordinal));
        Assert.Equal(2, channel.Count("french_cards"));
        Assert.All(channel.ReadData, d => Assert.Equal(options, (French.Card[])d[0]));
    }

    [Fact]
    public void EmptyCardAnswerGivesNoCards()
    {
        using var channel = new Channel((_, _, _) => "");
        Assert.Empty(Helper.GetAceTenCards("Which cards?", []));
    }
}
