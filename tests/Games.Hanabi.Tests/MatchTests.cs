/*
 * Plays one Hanabi game by search, noting each move's identifier, then sends those identifiers to
 * a fresh game and compares the two results.
 */
using Conformance;
using ismcts;
using Game = ismcts_games.Hanabi.Hanabi;

namespace Games.Hanabi.Tests;

public sealed class MatchTests
{
    [Fact]
    public void A_game_played_by_the_search_ends_and_replays_from_its_identifiers_to_the_same_score()
    {
        const int seed = 31;
        var budget = new FixedBudget(40);
        var ids = new List<string>();
        var game = new Game(seed, 2);
        while (!game.GameOver)
        {
            // The search's first entry is taken by its identifier, and the game's own move with
            // that identifier is the one played.
            Move move = game.FindMove(new Ismcts().Search(game, budget)![0].MoveID)!;
            ids.Add(move.MoveID);
            game.Move(move);
        }
        Assert.Empty(game.Moves);

        // Seed and starting argument must be the same, since the identifiers name slots and not
        // cards.
        var replayed = new Game(seed, 2);
        foreach (string id in ids)
        {
            Games.Apply(replayed, id);
        }

        Assert.True(replayed.GameOver);
        Assert.Equal(game.Melds, replayed.Melds);
        Assert.Equal((game.Errors, game.Informations), (replayed.Errors, replayed.Informations));
        Assert.Equal(game.Reward, replayed.Reward);
        Assert.Null(replayed.NextRound());
    }
}
