/*
 * Compares every table listed as test data with literal expected values, so a change to an answer
 * has to be made here as well. Each test finds its table by class name through TableList; those
 * that need a state deal one with a fixed seed and the default options. The winner test plays no
 * cards: WriteTotals overwrites the totals inside the dealt state, with IntTotals picking the
 * array for each game, and the table is then asked who won.
 */
using System.Globalization;
using ismcts;

namespace App.Tests.Match;

/// <summary>
/// What each of the eight tables tells the menu, the game dialog, the saves, the statistics and the
/// search, written out literally: a save's key, an option's key and a best score all hang on these.
/// </summary>
public sealed class TableAnswersTests
{
    /// <summary>
    /// The name is compared without its namespace. Single throws when no table or more than one has
    /// it, so a renamed class fails at the lookup rather than in a later assertion.
    /// </summary>
    private static Gamemode Table(string className) =>
        TableList.Templates.Select(t => t.Table()).Single(table => table.GetType().Name == className);

    /// <summary>Each option row as "label=option/option/...@default", rows joined by ';'.</summary>
    private static string Rows(Gamemode table) =>
        string.Join(";", table.GetGamemodeSettings().Select(row => $"{row.label}={string.Join("/", row.options)}@{row.active}"));

    /// <summary>
    /// One index per option row in row order, the form GetState takes: Oh Hell gives [1], Texas
    /// Hold'Em [0], and a table without rows an empty array.
    /// </summary>
    private static int[] Defaults(Gamemode table) => table.GetGamemodeSettings().Select(row => row.active).ToArray();

    [Theory]
    [InlineData("SkatGamemode", "Skat",
        "National card game of Germany. Three players bid to become the declarer, who must take more points than the other two combined.",
        "skat", 1, 1000, "Play Ramsch when all pass?=Yes/No@0", "SkatExternal")]
    [InlineData("FrenchTarotGamemode", "French Tarot",
        "Popular French trick-taking game played with traditional tarot playing cards.",
        "french_tarot", 1, 300, "Soft Shuffle=Yes/No@0", "")]
    [InlineData("CallAceWhistGamemode", "Call-Ace Whist|Danish Whist",
        "Danish Whist game where partnerships change each round.",
        "call_ace_whist", 0, 300, "", "CallAceWhistExternal")]
    [InlineData("BlackLadyGamemode", "Hearts|Black Lady",
        "Popular trick-avoidance about avoiding hearts and the titular Black Lady.",
        "black_lady", 1, 500, "", "BlackLadyExternal")]
    [InlineData("OhHellGamemode", "Oh Well|Up and Down the River|Elevator|Jungle Bridge",
        "Popular trick-taking card game where players have to bid on exactly how many tricks they will take.",
        "oh_hell", 1, 1000, "1 card round reversed=No/Yes@1", "OhHellExternal")]
    [InlineData("GermanWhistGamemode", "German Whist",
        "Two-player game about building your hand to take the final 13 tricks.",
        "german_whist", 1, 300, "", "")]
    [InlineData("NuukRummyGamemode", "Greenland Rummy",
        "Gin Rummy variation where each player has their own discard pile.",
        "nuuk_rummy", 1, 500, "", "NuukRummyExternal")]
    [InlineData("TexasHoldEmGamemode", "Texas Hold'Em",
        "Players bet on who has the best hand using two cards each and five community cards.",
        "texas_hold_em", 1, 2000, "Rounds=5/10/15/1000@0", "TexasHoldEmExternal")]
    public void Every_table_answers_the_menu_the_saves_and_the_search_as_before(
        string className, string names, string description, string gameId, int version, int minIterations, string rows, string external)
    {
        Gamemode table = Table(className);
        State deal = table.GetState(7, Defaults(table));

        // Joined in order, so swapping two names fails even though the set is the same.
        Assert.Equal(names, string.Join("|", table.GameNames()));
        Assert.Equal(description, table.ShortDescription);
        Assert.Equal(gameId, table.GameID);
        Assert.Equal(version, table.GameVersion);
        // A table without option rows joins nothing and gives the empty string used in the data.
        Assert.Equal(rows, Rows(table));
        Assert.Equal(new Gamemode.AISettings(minIterations), table.GetAISettings(null));
        // Asked once without a state and once with a fresh deal, because the search budget must
        // not differ between the two. The expected object is newly built each time, so settings
        // are compared by value.
        Assert.Equal(new Gamemode.AISettings(minIterations), table.GetAISettings(deal));
        // An empty string in the data stands for a table that returns no external at all.
        Assert.Equal(external, table.GetExternal()?.GetType().Name ?? "");
    }

    /// <summary>
    /// Totals written into a fresh deal (seat by seat, ',' between seats) and the seats that then
    /// win; ties, all-equal and negative totals included. The better of two scores is pinned on
    /// each pair of neighbouring totals.
    /// </summary>
    [Theory]
    [InlineData("SkatGamemode", "120,-48,120", "0,2")]
    [InlineData("SkatGamemode", "0,0,0", "0,1,2")]
    [InlineData("SkatGamemode", "-10,-30,-20", "0")]
    [InlineData("FrenchTarotGamemode", "-30,45.5,45.5,-61", "1,2")]
    [InlineData("FrenchTarotGamemode", "12.5,12,12,-36.5", "0")]
    [InlineData("FrenchTarotGamemode", "0,0,0,0", "0,1,2,3")]
    [InlineData("CallAceWhistGamemode", "3,7,7,-17", "1,2")]
    [InlineData("CallAceWhistGamemode", "-4,-4,-4,-4", "0,1,2,3")]
    [InlineData("BlackLadyGamemode", "3,7,1,1", "2,3")]
    [InlineData("BlackLadyGamemode", "26,0,26,52", "1")]
    [InlineData("BlackLadyGamemode", "9,9,9,9", "0,1,2,3")]
    [InlineData("OhHellGamemode", "3,-7,12,12", "2,3")]
    [InlineData("OhHellGamemode", "5,5,5,5", "0,1,2,3")]
    [InlineData("GermanWhistGamemode", "4,9", "1")]
    [InlineData("GermanWhistGamemode", "6,6", "0,1")]
    [InlineData("NuukRummyGamemode", "40,12,12,95", "1,2")]
    [InlineData("NuukRummyGamemode", "-3,0,7,-3", "0,3")]
    [InlineData("TexasHoldEmGamemode", "0,400,400,0", "1,2")]
    [InlineData("TexasHoldEmGamemode", "800,0,0,0", "0")]
    public void The_seats_with_the_best_total_win_and_the_better_score_agrees(string className, string totals, string winners)
    {
        Gamemode table = Table(className);
        State deal = table.GetState(7, Defaults(table));
        // The invariant culture keeps the point in "45.5" a decimal separator on every machine;
        // the comma is already used up between seats.
        double[] written = totals.Split(',').Select(t => double.Parse(t, CultureInfo.InvariantCulture)).ToArray();
        WriteTotals(deal, written);

        // Winners are expected in ascending seat order, as the arrays are compared entry by entry.
        // The row "12.5,12,12,-36.5" expects seat 0 alone, so half points must count.
        Assert.Equal(winners.Split(',').Select(int.Parse).ToArray(), table.GetWinners(deal));
        // Every winner shares the best total, so the first one's score stands for all of them.
        // This needs at least one winner, which the assertion above has already established.
        int best = table.GetScore(deal, table.GetWinners(deal)[0]);
        for (int seat = 0; seat < deal.Players; seat++)
        {
            int score = table.GetScore(deal, seat);
            // The best score must hold against each seat in both argument orders, itself included.
            // For Black Lady's "3,7,1,1" the best is 1, so comparing 1 with 7 must give 1 either
            // way round.
            Assert.Equal(best, table.GetBetterScore(best, score));
            Assert.Equal(best, table.GetBetterScore(score, best));
        }
    }

    /// <summary>
    /// Pins the direction of scoring without a state. Black Lady and Nuuk Rummy prefer the lower
    /// number (4 over 26, 15 over 70), the other six the higher.
    /// </summary>
    [Theory]
    [InlineData("SkatGamemode", 12, -30, 12)]
    [InlineData("FrenchTarotGamemode", -5, 3, 3)]
    [InlineData("CallAceWhistGamemode", 0, 1, 1)]
    [InlineData("BlackLadyGamemode", 26, 4, 4)]
    [InlineData("OhHellGamemode", 40, 41, 41)]
    [InlineData("GermanWhistGamemode", 8, 2, 8)]
    [InlineData("NuukRummyGamemode", 15, 70, 15)]
    [InlineData("TexasHoldEmGamemode", 120, 980, 980)]
    public void The_better_of_two_scores_follows_the_game(string className, int a, int b, int better)
    {
        Gamemode table = Table(className);
        Assert.Equal(better, table.GetBetterScore(a, b));
        // Swapped arguments catch a comparison that merely returns its first or second one.
        Assert.Equal(better, table.GetBetterScore(b, a));
    }

    /// <summary>Every game keeps its match totals in one array of its state, one entry per seat.</summary>
    private static void WriteTotals(State deal, double[] totals)
    {
        // CopyTo accepts a source shorter than its target and would leave the last seats at their
        // dealt totals, so a data row with a missing seat has to be stopped here.
        Assert.Equal(deal.Players, totals.Length);
        switch (deal)
        {
            // Tarot has its own case because its totals are doubles; going through the int
            // conversion below would turn 45.5 into 45.
            case ismcts_games.FrenchTarot.FrenchTarot tarot:
                totals.CopyTo(tarot.Score, 0);
                return;
            default:
                // The cast cuts off fractions, so rows for these games must hold whole numbers, as
                // they do now.
                int[] ints = totals.Select(t => (int)t).ToArray();
                // Writes into the array the state itself holds. This works only while the property
                // hands out that array and not a copy.
                ints.CopyTo(IntTotals(deal), 0);
                return;
        }
    }

    /// <summary>
    /// Returns the game's own array for the caller to overwrite. A new game with int totals needs a
    /// line here, otherwise its rows end in the exception; French Tarot is absent because
    /// WriteTotals handles it first.
    /// </summary>
    private static int[] IntTotals(State deal) => deal switch
    {
        ismcts_games.Skat.Skat skat => skat.Score,
        ismcts_games.CallAceWhist.CallAceWhist whist => whist.Points,
        ismcts_games.BlackLady.BlackLady lady => lady.Penalty,
        ismcts_games.OhHell.OhHell hell => hell.Points,
        ismcts_games.GermanWhist.GermanWhist german => german.Points,
        ismcts_games.NuukRummy.NuukRummy rummy => rummy.Penalty,
        ismcts_games.TexasHoldEm.TexasHoldEm poker => poker.Chips,
        _ => throw new ArgumentException($"No totals known for {deal.GetType().Name}."),
    };
}
