/*
 * Checks the avatars of a card table by calling OnInfo and OnMove on them directly, then reading
 * their objects and the drawn output. A test opens a ViewScene, has Table build the avatars, hands
 * them a position through Refresh or a finished move through Moved, and runs the scene's clock
 * where a delay matters. Turns and Remark supply the position and the move, with the seats, turn
 * and comment chosen by the test. Texts in host.Drawing are read only after a call to
 * views.Draw().
 */
using System.Numerics;
using CardTable.Art;
using CardTable.Host;
using ismcts;

namespace App.Tests.Views;

/// <summary>The avatar view: picture, name, thinking icon with its counter, and the speech bubble.</summary>
public class AvatarTests
{
    /// <summary>
    /// Pictures and Names are indexed by seat, so both need an entry for each seat a test builds.
    /// Seat 0 has a name but no picture.
    /// </summary>
    private static readonly PixelImage?[] Pictures = [null, Avatars.Get(0), Avatars.Get(1)];
    private static readonly string[] Names = ["You", "Alma", "Bruno"];

    /// <summary>Seat 1 sits at the upper left of the table, seat 2 at the lower right, seat 0 (the human) at the bottom.</summary>
    private static readonly Vector3[] Seats = [new(0, -4, 0), new(-6, 3, 0), new(6, -3, 0)];

    /// <summary>
    /// Seat 1 is to move and the person holds seat 0, so a single refresh gives both name colours:
    /// Alma has the turn colour and Bruno, who waits, the normal one.
    /// </summary>
    [Fact]
    public void An_avatar_shows_its_picture_and_name_and_thinks_while_its_seat_is_to_move()
    {
        using var views = new ViewScene();
        (_, AvatarEffect[] avatars) = Table(views, 3);

        Refresh(avatars, new Turns(3, current: 1), player: 0);

        Assert.Single(views.Draw(), l => l.StartsWith("sprite Alma ", StringComparison.Ordinal));
        DrawnText alma = Assert.Single(views.host.Drawing.Texts, t => t.Text == "Alma");
        Assert.Equal(AvatarLook.TurnColor.ToHex(), alma.Colour.ToHex());
        DrawnText bruno = Assert.Single(views.host.Drawing.Texts, t => t.Text == "Bruno");
        Assert.Equal(AvatarLook.NormalColor.ToHex(), bruno.Colour.ToHex());
        Assert.Single(views.host.Drawing.Texts, t => t.Text == "You");
        // Only the seat to move thinks, and its counter starts at 0.
        Assert.Single(views.Draw(), l => l.StartsWith("sprite thinking ", StringComparison.Ordinal));
        Assert.Single(views.host.Drawing.Texts, t => t.Text == "0...");
    }

    /// <summary>
    /// The counter shows whole unpaused seconds: 2.05 s reads 2, three paused seconds add nothing,
    /// and one more second makes 3.05 s, which reads 3. Had the pause counted, the second reading
    /// would be 5.
    /// </summary>
    [Fact]
    public void The_think_counter_stands_still_while_the_table_is_paused()
    {
        using var views = new ViewScene();
        (ViewTable table, AvatarEffect[] avatars) = Table(views, 3);
        Refresh(avatars, new Turns(3, current: 2), player: 0);

        // The extra 0.05 s carries the reading just past the full second, so it does not hang on
        // which side of the change the last frame falls.
        views.host.Run(2.05f);
        Assert.Equal("2...", avatars[2].thinkCounter!.text!.Text);
        table.PauseCount++;
        views.host.Run(3);
        Assert.Equal("2...", avatars[2].thinkCounter!.text!.Text);
        table.PauseCount--;
        views.host.Run(1);

        Assert.Equal("3...", avatars[2].thinkCounter!.text!.Text);
    }

    [Fact]
    public void A_computer_seat_says_its_comment_for_two_seconds_in_the_bubble_towards_the_middle()
    {
        using var views = new ViewScene();
        (_, AvatarEffect[] avatars) = Table(views, 3);
        Refresh(avatars, new Turns(3, current: 1), player: 0);

        // The speaker is the seat to move in the position before the move, the thinker the seat to
        // move in the position after it. They differ here, 1 and 2, so mixing up the two positions
        // would fail the assertions below.
        Moved(avatars, new Turns(3, current: 1), new Remark("Nice trick."), new Turns(3, current: 2), player: 0, Gamemode.Animate.Animate);

        // Seat 1 sits at the upper left: its bubble opens below it and to the right.
        Assert.True(avatars[1].downRightBubble!.ActiveSelf);
        Assert.Single(views.Draw(), l => l.StartsWith("sprite bubble_up ", StringComparison.Ordinal));
        Assert.Single(views.host.Drawing.Texts, t => t.Text == "Nice trick.");
        // The turn has passed on: seat 2 thinks now, seat 1 no longer.
        Assert.False(avatars[1].thinkingIcon!.ActiveSelf);
        Assert.True(avatars[2].thinkingIcon!.ActiveSelf);
        views.host.Run(2.05f);
        views.Draw();
        Assert.DoesNotContain(views.host.Drawing.Texts, t => t.Text == "Nice trick.");
    }

    /// <summary>
    /// One avatar is enough, because it carries all four bubbles and its seat's place only decides
    /// which of them opens.
    /// </summary>
    [Fact]
    public void A_bubbles_picture_has_clear_edges_so_its_outline_never_shows_again_along_the_opposite_edge()
    {
        using var views = new ViewScene();
        (_, AvatarEffect[] avatars) = Table(views, 1);
        AvatarEffect avatar = avatars[0];

        foreach (SceneObject bubble in new[] { avatar.upLeftBubble!, avatar.upRightBubble!, avatar.downLeftBubble!, avatar.downRightBubble! })
        {
            // Nobody has spoken, so the search takes in inactive objects to find the picture.
            PixelImage picture = bubble.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!.Sprite!.Image;
            int w = picture.Width;
            int h = picture.Height;
            // The top and bottom rows, then the left and right columns. Corners come up twice,
            // which does not matter to a check that only reads.
            IEnumerable<(int X, int Y)> edge = Enumerable.Range(0, w).SelectMany(x => new[] { (x, 0), (x, h - 1) })
                .Concat(Enumerable.Range(0, h).SelectMany(y => new[] { (0, y), (w - 1, y) }));
            // Rgba holds four bytes a pixel, row after row, alpha last. In a picture 10 pixels
            // wide, pixel (2, 1) has its alpha at (1 * 10 + 2) * 4 + 3 = 51.
            Assert.All(edge, p => Assert.True(picture.Rgba[(p.Y * w + p.X) * 4 + 3] == 0, $"{bubble.Name}: the edge pixel ({p.X}, {p.Y}) is drawn"));
        }
    }

    /// <summary>
    /// The first remark's delay ends at 2.0 s and closes whatever bubble is open. The second remark
    /// comes at 1.5 s and is gone at 1.5 + 0.6 = 2.1 s, though its own two seconds would last until
    /// 3.5 s.
    /// </summary>
    [Fact]
    public void A_seat_that_speaks_twice_within_two_seconds_loses_its_second_bubble_to_the_first_delay()
    {
        using var views = new ViewScene();
        (_, AvatarEffect[] avatars) = Table(views, 3);
        var turn = new Turns(3, current: 2);

        Moved(avatars, turn, new Remark("One."), turn, player: 0, Gamemode.Animate.Animate);
        views.host.Run(1.5f);
        Moved(avatars, turn, new Remark("Two."), turn, player: 0, Gamemode.Animate.Animate);

        // Seat 2 sits at the lower right: above it and to the left.
        Assert.True(avatars[2].upLeftBubble!.ActiveSelf);
        Assert.Single(views.Draw(), l => l.StartsWith("sprite bubble_down ", StringComparison.Ordinal));
        Assert.Single(views.host.Drawing.Texts, t => t.Text == "Two.");
        views.host.Run(0.6f);
        Assert.False(avatars[2].upLeftBubble!.ActiveSelf);
    }

    /// <summary>
    /// The columns are the seat that moves, the person's seat (-1 for none), whether the move is
    /// animated and whether a bubble is expected.
    /// </summary>
    [Theory]
    // The human's own moves are never commented.
    [InlineData(0, 0, Gamemode.Animate.Animate, false)]
    // A replay shows no bubble.
    [InlineData(1, 0, Gamemode.Animate.DontAnimate, false)]
    [InlineData(1, 0, Gamemode.Animate.Animate, true)]
    // With computers only, every seat speaks, seat 0 included.
    [InlineData(0, -1, Gamemode.Animate.Animate, true)]
    public void Only_a_computer_seats_live_moves_show_a_bubble(int mover, int player, Gamemode.Animate animate, bool bubble)
    {
        using var views = new ViewScene();
        (_, AvatarEffect[] avatars) = Table(views, 3);

        Moved(avatars, new Turns(3, mover), new Remark("Hm."), new Turns(3, (mover + 1) % 3), player, animate);

        // The returned lines are not needed; the call is made so that the texts counted next come
        // from a drawing after the move.
        views.Draw();
        Assert.Equal(bubble ? 1 : 0, views.host.Drawing.Texts.Count(t => t.Text == "Hm."));
    }

    [Theory]
    // The human's seat never thinks; with computers only, every seat does on its turn.
    [InlineData(0, 0, false)]
    [InlineData(0, -1, true)]
    [InlineData(1, 0, true)]
    public void The_thinking_icon_shows_for_computer_seats_only(int current, int player, bool thinks)
    {
        using var views = new ViewScene();
        (_, AvatarEffect[] avatars) = Table(views, 3);

        Refresh(avatars, new Turns(3, current), player);

        // The icon's own switch is checked first, then the drawn sprites, whose count also shows
        // that no other seat thinks.
        Assert.Equal(thinks, avatars[current].thinkingIcon!.ActiveSelf);
        Assert.Equal(thinks ? 1 : 0, views.Draw().Count(l => l.StartsWith("sprite thinking ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Seat 1 is still the seat to move, a position in which its icon would show, so only the end
    /// of the deal can keep it off.
    /// </summary>
    [Fact]
    public void Nobody_thinks_once_the_deal_is_over()
    {
        using var views = new ViewScene();
        (_, AvatarEffect[] avatars) = Table(views, 3);

        Refresh(avatars, new Turns(3, current: 1, over: true), player: 0);

        Assert.All(avatars, a => Assert.False(a.thinkingIcon!.ActiveSelf));
    }

    /// <summary>
    /// Pictures and Names still hold three entries, so the position's player count alone tells seat
    /// 2 that it is not in the match.
    /// </summary>
    [Fact]
    public void The_avatars_of_seats_the_match_does_not_have_hide()
    {
        using var views = new ViewScene();
        (_, AvatarEffect[] avatars) = Table(views, 3);

        Refresh(avatars, new Turns(2, current: 1), player: 0);

        Assert.False(avatars[2].SceneObject.ActiveSelf);
        Assert.DoesNotContain(views.Draw(), l => l.StartsWith("sprite Bruno ", StringComparison.Ordinal));
        // A later match with all three seats shows it again.
        Refresh(avatars, new Turns(3, current: 1), player: 0);
        // The avatar came back because OnInfo is called on it even while its object is inactive.
        Assert.True(avatars[2].SceneObject.ActiveSelf);
    }

    /// <summary>A table with one avatar per seat and no match running: the test plays the table's part.</summary>
    private static (ViewTable Table, AvatarEffect[] Avatars) Table(ViewScene views, int seats)
    {
        var root = new SceneObject("Table");
        root.AddComponent<ViewTable>();
        // Seats has three places, so a test can ask for at most three avatars.
        AvatarEffect[] avatars = Enumerable.Range(0, seats).Select(seat => AvatarLook.Add(root, seat, Seats[seat])).ToArray();
        views.Scene.Add(root);
        views.host.Step();
        return (root.GetComponent<ViewTable>()!, avatars);
    }

    /// <summary>
    /// Gives the same position to each avatar, which picks out its own seat. A player of -1 means
    /// that no seat is the person's.
    /// </summary>
    private static void Refresh(AvatarEffect[] avatars, State state, int player)
    {
        foreach (AvatarEffect avatar in avatars)
        {
            avatar.OnInfo(state, Pictures, Names, player);
        }
    }

    /// <summary>
    /// Tells each avatar of the move, not just the mover's. Nothing is played: the caller makes up
    /// both positions, and they must agree on whose turn it was and is.
    /// </summary>
    private static void Moved(AvatarEffect[] avatars, State before, Move move, State after, int player, Gamemode.Animate animate)
    {
        foreach (AvatarEffect avatar in avatars)
        {
            avatar.OnMove(before, move, after, player, animate);
        }
    }
}

/// <summary>A position that says only how many seats there are, whose turn it is and whether the deal is over.</summary>
public sealed class Turns(int players, int current, bool over = false) : State
{
    protected override int GetPlayers() => players;

    protected override int GetCurrentPlayer() => current;

    protected override bool IsGameOver() => over;

    protected override Move[] GetMoves() => [];

    /// <summary>
    /// One entry a seat, so the array's length agrees with the number of players.
    /// </summary>
    protected override double[] GetReward() => new double[players];

    protected override State MakeClone() => new Turns(players, current, over);

    public override State? NextRound() => null;

    public override bool UseMoveHeuristics() => false;

    /// <summary>
    /// Playing a move leaves the turn where it was, which is why tests pass a separate position for
    /// after the move.
    /// </summary>
    protected override void MakeMove(Move move)
    {
    }

    protected override void MakeDeterminization(int perspective)
    {
    }
}

/// <summary>A move with one table-talk comment.</summary>
public sealed class Remark(string comment) : Move
{
    protected override string GetMoveID() => "remark";

    public override string PrivateNamePrior => "Remark";

    /// <summary>
    /// With a single comment to choose from, the text in the bubble is known beforehand.
    /// </summary>
    public override IEnumerable<string> AiComments => [comment];
}
