/*
 * Checks the Hanabi rules through play: the moves on offer, hint tokens, piles, errors, the ways a
 * game ends, and the weights that steer playouts. Most tests drive a seeded game in a loop, either
 * with the first move of one kind or with the careful player, which looks at the cards and plays
 * one that fits when it can. Values a move will change are read before it is made and compared
 * afterwards. Cards are named by slot, with seat n dealt slots 4n to 4n + 3.
 */
using Conformance;
using ismcts;
using ismcts_games.Hanabi;
using Game = ismcts_games.Hanabi.Hanabi;

namespace Games.Hanabi.Tests;

public sealed class RulesTests
{
    [Fact]
    public void A_new_game_deals_four_hands_of_four_and_the_seat_after_first_begins()
    {
        var game = new Game(5, 3);
        // The second argument names the seat before the one that begins: 3 leads round to seat 0.
        Assert.Equal(0, game.CurrentPlayer);
        Assert.Equal([0, 1, 2, 3], game.Hands[0]);
        Assert.Equal([12, 13, 14, 15], game.Hands[3]);
        // Four hands of four take 16 of the 50 cards.
        Assert.Equal(34, game.DeckRemaining);
        Assert.Equal((0, 8), (game.Errors, game.Informations));
        // The piles are indexed by the colour's number, and the value for no colour takes an entry
        // too, so there are six for five colours.
        Assert.Equal(new int[6], game.Melds);
        Assert.Null(game.NextRound());
        Assert.Equal(0.70710678, game.GetExplorationFactor());
        Assert.True(game.UseMoveHeuristics());
    }

    [Fact]
    public void The_mover_may_play_or_discard_each_card_or_hint_any_other_seat()
    {
        var game = new Game(5, 1);
        // With 1 as second argument seat 2 begins, and it holds slots 8 to 11.
        string[] cards = Enumerable.Range(8, 4).SelectMany(s => new[] { $"play_{s}", $"discard_{s}" }).ToArray();
        string[] hints = new[] { 0, 1, 3 }.SelectMany(seat =>
            Card.ranks.Select(r => $"inform_rank_{seat}_{r}").Concat(Card.suits.Select(s => $"inform_suit_{seat}_{s}"))).ToArray();

        // The order counts as well: play and discard in turn for each slot, then the hints seat by
        // seat, ranks before colours.
        Assert.Equal(cards.Concat(hints), game.Moves.Select(m => m.MoveID));
        // Four cards give 8 moves, and three other seats with five ranks and five colours each
        // give 30.
        Assert.Equal(38, game.Moves.Length);
    }

    [Fact]
    public void Without_tokens_only_plays_and_discards_are_left()
    {
        var game = new Game(5, 1);
        // The eight hints come from the seats in turn and spend one token each, from 8 down to 0.
        for (int i = 0; i < 8; i++)
        {
            game.Move(Games.FirstOf<InformRank>(game));
        }
        Assert.Equal(0, game.Informations);
        // A play and a discard for each of the mover's four cards.
        Assert.Equal(8, game.Moves.Length);
        Assert.All(game.Moves, m => Assert.True(m is Play or Discard));
        // Discarding wins a token back, up to eight.
        game.Move(Games.FirstOf<Discard>(game));
        Assert.Equal(1, game.Informations);
    }

    [Fact]
    public void Discarding_with_every_token_left_keeps_eight()
    {
        var game = new Game(5, 1);
        game.Move(Games.FirstOf<Discard>(game));
        Assert.Equal(8, game.Informations);
    }

    /// <summary>
    /// Being a five matters only for a card that fits; one that does not gets 0.01 either way.
    /// </summary>
    [Theory]
    [InlineData(true, true, 999999)]
    [InlineData(true, false, 999)]
    [InlineData(false, true, 0.01)]
    [InlineData(false, false, 0.01)]
    public void Playouts_nearly_always_play_a_card_that_fits(bool canBePlayed, bool isFive, double weight)
    {
        Assert.Equal(weight, new Play(3, canBePlayed, isFive).Heuristic);
    }

    [Fact]
    public void Weights_follow_the_piles_a_card_that_fits_a_safe_discard_and_the_rest()
    {
        var game = new Game(2, 0);
        int checkedPlays = 0;
        while (!game.GameOver)
        {
            foreach (Move move in game.Moves)
            {
                if (move is not (Play or Discard))
                {
                    Assert.Equal(1.0, move.Heuristic);
                    continue;
                }
                Card card = Games.CardOf(game, move);
                int pile = game.Melds[(int)card.suit];
                // Take a pile at 2: playing the 3 weighs 999, while discarding a 1 or 2 weighs 99
                // because the pile is past them. At 4 the five weighs 999999. The rest get 0.01.
                double expected = move is Play
                    ? (int)card.rank == pile + 1 ? card.rank == Rank.Five ? 999999 : 999 : 0.01
                    : (int)card.rank <= pile ? 99 : 0.01;
                Assert.Equal(expected, move.Heuristic);
                checkedPlays++;
            }
            // The weights belong to the position before the move, so all of them are checked
            // before the piles can change.
            game.Move(Games.Careful(game));
        }
        // Guards against a game so short that the loop would have checked next to nothing.
        Assert.True(checkedPlays > 100);
    }

    [Theory]
    [MemberData(nameof(SeedRows.Of), 20, MemberType = typeof(SeedRows))]
    public void A_card_that_fits_raises_its_pile_and_a_completed_pile_gives_a_token_back(int seed)
    {
        // The checks sit inside the helper; whether a token came back is of no interest for a
        // single seed.
        PlayCarefully(seed);
    }

    [Fact]
    public void Some_careful_game_completes_a_pile_while_tokens_are_short()
    {
        // With all eight tokens in hand a five changes nothing that can be seen, so at least one
        // seed has to complete a pile while a token is missing.
        Assert.Contains(Enumerable.Range(0, 20), seed => PlayCarefully(seed));
    }

    /// <summary>
    /// Plays the seed's game carefully, checking that every card that fits raises its pile and
    /// that a five gives a token back; gives whether a five came while a token was missing.
    /// </summary>
    private static bool PlayCarefully(int seed)
    {
        bool tokenReturned = false;
        var game = new Game(seed, 0);
        while (!game.GameOver)
        {
            Move move = Games.Careful(game);
            if (move is Play play && Games.Fits(game, game.Cards[play.slot]))
            {
                // Card and tokens are read first, because the move takes the slot from the hand
                // and may alter the count.
                Card card = game.Cards[play.slot];
                int tokens = game.Informations;
                game.Move(move);
                Assert.Equal((int)card.rank, game.Melds[(int)card.suit]);
                // A five lifts 7 tokens to 8 but leaves 8 at 8; a lower card leaves the count
                // alone.
                Assert.Equal(card.rank == Rank.Five ? Math.Min(tokens + 1, 8) : tokens, game.Informations);
                tokenReturned |= card.rank == Rank.Five && tokens < 8;
                continue;
            }
            game.Move(move);
        }
        return tokenReturned;
    }

    [Fact]
    public void A_card_that_does_not_fit_is_an_error_and_the_third_ends_the_game_with_nothing()
    {
        var game = new Game(3, 0);
        while (!game.GameOver)
        {
            Play play = game.Moves.OfType<Play>().First();
            // Decided before the move: once the card is on its pile, the pile has grown and the
            // same card would no longer fit.
            bool fits = Games.Fits(game, game.Cards[play.slot]);
            int errors = game.Errors;
            game.Move(play);
            Assert.Equal(fits ? errors : errors + 1, game.Errors);
        }
        Assert.Equal(3, game.Errors);
        Assert.Empty(game.Moves);
        // Cards that happened to fit on the way do not help: three errors bring the reward down to
        // zero for each seat.
        Assert.All(game.Reward, r => Assert.Equal(0.0, r));
    }

    [Theory]
    [MemberData(nameof(SeedRows.Of), 20, MemberType = typeof(SeedRows))]
    public void A_careful_game_is_over_as_soon_as_the_last_pile_is_complete(int seed)
    {
        PlayToTheEnd(seed);
    }

    [Fact]
    public void The_twenty_fifth_card_ends_the_game_and_every_seat_scores_one()
    {
        // The games are played lazily, so the search stops at the first seed that fills all five
        // piles.
        Game? perfect = Enumerable.Range(0, 100).Select(PlayToTheEnd).FirstOrDefault(game => game.Melds.Sum() == 25);
        Assert.NotNull(perfect);
        Assert.Equal([1.0, 1.0, 1.0, 1.0], perfect.Reward);
        Assert.Empty(perfect.Moves);
    }

    /// <summary>Plays the seed's game carefully to its end, checking at every move that it ends exactly when the piles are complete or otherwise over.</summary>
    private static Game PlayToTheEnd(int seed)
    {
        var game = new Game(seed, 0);
        while (!game.GameOver)
        {
            game.Move(Games.Careful(game));
            // The game ends on the very card that completes the last pile, deck or no deck.
            Assert.Equal(game.Melds.Sum() == 25 || game.GameOver, game.GameOver);
        }
        return game;
    }

    [Fact]
    public void The_score_is_the_piles_out_of_twenty_five_while_under_three_errors()
    {
        var game = new Game(2, 0);
        // The careful player plays no card that does not fit, so no errors arise and the score
        // stays in force.
        for (int i = 0; i < 20; i++)
        {
            game.Move(Games.Careful(game));
        }
        Assert.True(game.Melds.Sum() > 0);
        // The seats share one score: ten cards on the piles would give each of them 10 / 25 = 0.4.
        Assert.All(game.Reward, r => Assert.Equal(game.Melds.Sum() / 25.0, r));
    }

    [Fact]
    public void Once_the_deck_is_out_every_seat_has_one_more_turn()
    {
        var game = new Game(8, 0);
        // Discards make no errors and build no piles, so the empty deck is the one thing that can
        // end this game.
        while (game.DeckRemaining > 0)
        {
            Assert.False(game.GameOver);
            game.Move(Games.FirstOf<Discard>(game));
        }
        // The turn has already passed on, and adding 3 modulo 4 steps back one seat: with seat 2
        // to move, seat 1 drew the last card.
        int drawer = (game.CurrentPlayer + 3) % 4;
        var last = new List<int>();
        while (!game.GameOver)
        {
            last.Add(game.CurrentPlayer);
            game.Move(Games.FirstOf<Discard>(game));
        }
        // Four turns follow the last draw, and the seat that drew it has the final one.
        Assert.Equal([(drawer + 1) % 4, (drawer + 2) % 4, (drawer + 3) % 4, drawer], last);
        Assert.Equal(0, game.Errors);
    }

    [Fact]
    public void A_played_card_leaves_the_hand_and_the_drawn_card_takes_its_place()
    {
        var game = new Game(4, 3);
        Games.Apply(game, "discard_1");
        // The new card goes into the gap at index 1 instead of the end of the hand, so the other
        // cards keep their places.
        Assert.Equal([0, 16, 2, 3], game.Hands[0]);
        Assert.Equal(33, game.DeckRemaining);
        Assert.Equal(1, game.CurrentPlayer);
    }

    [Fact]
    public void Moves_of_other_kinds_only_pass_the_turn_and_slots_not_held_change_nothing()
    {
        var game = new Game(4, 3);
        var fixture = new HanabiFixture();
        string before = fixture.Fingerprint(game);
        // Slot 20 is still in the deck. Neither this play nor a null move may alter the state, and
        // that includes whose turn it is.
        game.Move(new Play(20, true, false));
        game.Move(null!);
        Assert.Equal(before, fixture.Fingerprint(game));
        // The type decides and not the identifier: slot 0 is in the mover's hand, yet no card is
        // played or drawn, and the turn moves from seat 0 to seat 1.
        game.Move(new ForeignMove("play_0"));
        Assert.Equal(1, game.CurrentPlayer);
        Assert.Equal(34, game.DeckRemaining);
    }

    [Fact]
    public void Identifiers_and_names()
    {
        Assert.Equal(("play_7", "Play 7", "Play 7"), Names(new Play(7, false, false)));
        Assert.Equal(("discard_12", "Discard 12", "Discard 12"), Names(new Discard(12, true)));
        // Identifiers count seats from 0 and the names shown count from 1, so seat 1 reads as
        // Player 2.
        Assert.Equal(("inform_rank_1_Three", "Inform Player 2 of Three", "Inform Player 2 of Three"), Names(new InformRank(Rank.Three, 1)));
        Assert.Equal(("inform_suit_3_White", "Inform Player 4 of White", "Inform Player 4 of White"), Names(new InformSuit(Suit.White, 3)));
        Assert.Equal(99, new Discard(0, true).Heuristic);
        Assert.Equal(0.01, new Discard(0, false).Heuristic);
        Assert.Equal(1.0, new InformSuit(Suit.Red, 0).Heuristic);
        Assert.False(new Play(0, true, true).IsEnvironmentMove);
        Assert.Empty(new InformRank(Rank.One, 2).AiComments);
        // The weights are no part of the identity.
        Assert.Equal<Move>(new Play(7, true, true), new Play(7, false, false));

        static (string, string, string) Names(Move move) => (move.MoveID, move.PrivateNamePrior, move.PublicNameAfter);
    }
}
