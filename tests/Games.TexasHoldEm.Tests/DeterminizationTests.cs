using ismcts;
using ismcts_games.Shared.French;
using Game = ismcts_games.TexasHoldEm.TexasHoldEm;

namespace Games.TexasHoldEm.Tests;

/// <summary>
/// A hand nobody outside the rules has looked into deals its determinizations from the slots the
/// seats have seen; these must be the very layouts, and the very draws, of sampling the sets.
/// </summary>
public sealed class DeterminizationTests
{
    /// <summary>
    /// Plays a seeded hand on until the stage is reached, never looking at the sets: the first
    /// decision folds when asked, the others never fold. "showdown" stops right after the hands are shown.
    /// </summary>
    private static Game Reach(int seed, string chips, string stage, bool foldFirst)
    {
        int[] stacks = chips.Split(',').Select(int.Parse).ToArray();
        var hand = new Game(seed, seed % 4, stacks, 5);
        var random = new SeededRandom(seed);
        bool decided = false;
        string last = "";
        for (int step = 0; step < 200; step++)
        {
            Move[] moves = hand.Moves;
            bool deciding = moves.Length > 1;
            if (deciding && Reached(hand, stage, last))
            {
                return hand;
            }
            if (stage == "showdown" && last == "showdown")
            {
                return hand;
            }
            Assert.False(hand.GameOver, $"seed {seed} ended before the {stage}");
            Move[] choices = deciding && !(foldFirst && !decided) ? moves.Where(m => m.MoveID != "fold").ToArray() : moves;
            Move move = deciding && foldFirst && !decided ? choices.First(m => m.MoveID == "fold") : choices[random.NextInt(choices.Length)];
            decided |= deciding;
            last = move.MoveID;
            hand.Move(move);
        }
        throw new InvalidOperationException($"seed {seed} never reached the {stage}");
    }

    private static bool Reached(Game hand, string stage, string last) => stage switch
    {
        "preflop" => hand.CurrentStage == Game.Stage.Preflop,
        "flop" => hand.CurrentStage == Game.Stage.Flop,
        "turn" => hand.CurrentStage == Game.Stage.Turn,
        "river" => hand.CurrentStage == Game.Stage.River && last != "showdown",
        _ => false,
    };

    /// <summary>The layout and the generator's next draw after determinizing a clone with the generator seeded.</summary>
    private static (Card[] Layout, double Next) Determinized(Game hand, int perspective, bool throughSets)
    {
        var clone = (Game)hand.Clone();
        if (throughSets)
        {
            // Handing out the sets leaves the clone nothing but them to deal from.
            _ = clone.PublicInformationSet;
        }
        SharedRandom.Seed(12345);
        clone.Determinize(perspective);
        return (clone.Cards, SharedRandom.NextDouble());
    }

    [Theory]
    [InlineData(0, "200,200,200,200", "preflop", false, 3)]
    [InlineData(1, "200,200,200,200", "preflop", false, -1)]
    [InlineData(2, "200,200,200,200", "preflop", true, 0)]
    [InlineData(3, "200,200,200,200", "flop", false, 1)]
    [InlineData(4, "200,200,200,200", "flop", true, -1)]
    [InlineData(5, "200,200,200,200", "turn", false, 2)]
    [InlineData(6, "200,200,200,200", "river", true, 3)]
    [InlineData(7, "200,200,200,200", "river", false, 7)]
    [InlineData(8, "200,200,200,200", "showdown", true, 0)]
    [InlineData(9, "200,200,200,200", "showdown", false, -1)]
    [InlineData(10, "200,200,200,200", "showdown", true, 2)]
    [InlineData(11, "200,0,200,200", "preflop", false, 1)]
    [InlineData(12, "0,200,0,200", "flop", false, 3)]
    [InlineData(13, "200,0,15,200", "showdown", false, 1)]
    [InlineData(14, "200,0,15,200", "showdown", false, 3)]
    public void Dealing_from_the_slots_seen_draws_what_sampling_the_sets_draws(int seed, string chips, string stage, bool foldFirst, int perspective)
    {
        Game hand = Reach(seed, chips, stage, foldFirst);

        (Card[] fast, double fastNext) = Determinized(hand, perspective, throughSets: false);
        (Card[] sampled, double sampledNext) = Determinized(hand, perspective, throughSets: true);

        Assert.Equal(sampled, fast);
        Assert.Equal(sampledNext, fastNext);
    }

    [Fact]
    public void A_set_changed_from_outside_is_what_the_next_determinization_deals_from()
    {
        var hand = new Game(21, 0, 5);
        Deals.Play(hand, "small_blind", "big_blind");
        int mover = hand.CurrentPlayer;
        Card other = hand.Cards[20];
        // The mover is told a card of the rest of the deck lies in the first board slot.
        hand.PlayerInformationSets[mover].Observe(8, other);

        for (int i = 0; i < 20; i++)
        {
            State clone = hand.Clone();
            clone.Determinize(mover);
            Assert.Equal(other, ((Game)clone).Cards[8]);
        }
    }

    [Fact]
    public void A_layout_written_from_outside_is_what_the_seats_see_as_the_board_is_dealt()
    {
        var original = new Game(22, 0, 5);
        // A clone's layout is its own once written, so the sets keep the deck as it was dealt.
        var hand = (Game)original.Clone();
        Card other = hand.Cards[30];
        hand.Cards[8] = other;
        Deals.Play(hand, "small_blind", "big_blind", "call", "call", "call", "check", "gather_pot", "deal_table_normal");

        for (int i = 0; i < 20; i++)
        {
            State clone = hand.Clone();
            clone.Determinize(-1);
            Assert.Equal(other, ((Game)clone).Cards[8]);
        }
    }
}
