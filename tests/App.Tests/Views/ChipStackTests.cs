/*
 * Each test builds a ViewScene, lets the Stacks helper put one or more chip stacks in it, and then
 * changes amounts through SetAmount or TransferAmount. The results are read from three places: a
 * stack's amount field, the text it shows, and the scene's draw calls or render interval. The
 * first two tests involve no flight, while the last three run host frames so that a chip can
 * travel. The render interval tells whether a flight is still asking for frames.
 */
using System.Numerics;
using CardTable.Host;

namespace App.Tests.Views;

/// <summary>Chip stacks: what they show for an amount, and chips flying between them.</summary>
public class ChipStackTests
{
    /// <summary>
    /// With Setup given 10, the picture changes at 20 and 30, so the rows sit on both sides of each
    /// step. Zero is the special case: no text, not even the prefix, and no picture.
    /// </summary>
    [Theory]
    [InlineData(1500, "$1,500", "chips_many")]
    [InlineData(30, "$30", "chips_many")]
    [InlineData(29, "$29", "chips_2")]
    [InlineData(20, "$20", "chips_2")]
    [InlineData(19, "$19", "chips_1")]
    [InlineData(1, "$1", "chips_1")]
    [InlineData(0, "", null)]
    public void A_stack_writes_its_amount_and_shows_a_picture_that_grows_with_it(int amount, string text, string? picture)
    {
        using var views = new ViewScene();
        ChipStackBase stack = Stacks(views, new Vector3(0, 0, 0))[0];
        stack.Setup(10, "$", "");

        stack.SetAmount(amount, updateVisuals: true);

        Assert.Equal(text, stack.text!.Text);
        IEnumerable<string> drawn = views.Draw().Where(l => l.StartsWith("sprite chips_", StringComparison.Ordinal));
        if (picture is null)
        {
            Assert.Empty(drawn);
        }
        else
        {
            // Assert.Single rejects a second chip picture, and the space after the name makes the
            // whole name match, not just its beginning.
            Assert.StartsWith("sprite " + picture + " ", Assert.Single(drawn));
        }
    }

    [Fact]
    public void A_negative_transfer_moves_chips_the_other_way()
    {
        using var views = new ViewScene();
        ChipStackBase[] stacks = Stacks(views, new Vector3(-3, 0, 0), new Vector3(3, 0, 0));
        stacks[0].SetAmount(10, true);
        stacks[1].SetAmount(50, true);

        // Taking -30 from the first stack gives 10 + 30 = 40 and leaves the second with 50 - 30 =
        // 20.
        stacks[0].TransferAmount(-30, stacks[1], Gamemode.Animate.DontAnimate);

        Assert.Equal((40, 20), (stacks[0].amount, stacks[1].amount));
        Assert.Equal(("40", "20"), (stacks[0].text!.Text, stacks[1].text!.Text));
        Assert.Empty(views.Sounds);
    }

    [Fact]
    public void Chips_from_one_stack_fly_one_after_the_other_and_the_receiver_counts_each_as_it_lands()
    {
        using var views = new ViewScene();
        ChipStackBase[] stacks = Stacks(views, new Vector3(-4, 0, 0), new Vector3(4, 0, 0), new Vector3(0, 3, 0));
        ChipStackBase bank = stacks[0];
        bank.SetAmount(100, true);
        // Requests to draw left over from SetAmount must run out first; otherwise the interval of
        // 0 checked below could come from them and not from the flight.
        views.Settle();

        bank.TransferAmount(20, stacks[1], Gamemode.Animate.Animate);
        bank.TransferAmount(30, stacks[2], Gamemode.Animate.Animate);

        // The giver counts at once, the receivers only when their chip lands.
        Assert.Equal("50", bank.text!.Text);
        Assert.Equal(("", ""), (stacks[1].text!.Text, stacks[2].text!.Text));
        // The amount fields are already final here; only the receivers' texts wait for the
        // landing.
        Assert.Equal((20, 30), (stacks[1].amount, stacks[2].amount));
        Assert.Contains("chips", views.Sounds);
        views.host.Step();
        Assert.Equal(0, views.RenderInterval);
        Vector3 underway = bank.chipProbe!.SceneObject.Position;
        // The chip has left the giver at x = -4 and not reached the receiver at x = 4. A height of
        // 0 shows it heading for the first receiver, as the second lies at y = 3.
        Assert.InRange(underway.X, -3.9f, 3.9f);
        Assert.Equal(0, underway.Y);

        Assert.True(views.host.RunUntil(() => stacks[1].text!.Text == "20", 1));
        Assert.Equal("", stacks[2].text!.Text);
        Assert.True(views.host.RunUntil(() => stacks[2].text!.Text == "30", 1));
        Assert.False(bank.Flying);
        // The flights asked for drawing exactly as long as they flew (the redraws for a tenth of a second).
        views.host.Run(0.25f);
        Assert.Equal(ViewScene.IdleInterval, views.RenderInterval);
    }

    [Fact]
    public void A_stack_removed_while_its_chip_flies_ends_the_flight_and_its_request_to_draw()
    {
        using var views = new ViewScene();
        ChipStackBase[] stacks = Stacks(views, new Vector3(-4, 0, 0), new Vector3(4, 0, 0));
        stacks[0].SetAmount(100, true);
        views.Settle();
        stacks[0].TransferAmount(40, stacks[1], Gamemode.Animate.Animate);
        views.host.Step();
        Assert.True(stacks[0].Flying);

        stacks[0].SceneObject.Destroy();
        views.host.Run(0.25f);

        // Without a flight nothing may keep the display drawing at full rate.
        Assert.Equal(ViewScene.IdleInterval, views.RenderInterval);
        // The receiver still gets its full text, although the chip never finished its way.
        Assert.Equal("40", stacks[1].text!.Text);
    }

    [Fact]
    public void A_stack_hidden_while_its_chip_flies_lands_it_and_flies_again_once_shown()
    {
        using var views = new ViewScene();
        ChipStackBase[] stacks = Stacks(views, new Vector3(-4, 0, 0), new Vector3(4, 0, 0));
        stacks[0].SetAmount(100, true);
        stacks[0].TransferAmount(40, stacks[1], Gamemode.Animate.Animate);
        views.host.Step();

        stacks[0].SceneObject.SetActive(false);
        views.host.Run(0.25f);
        Assert.Equal(ViewScene.IdleInterval, views.RenderInterval);
        Assert.Equal("40", stacks[1].text!.Text);

        stacks[0].SceneObject.SetActive(true);
        stacks[0].TransferAmount(10, stacks[1], Gamemode.Animate.Animate);
        // The second flight adds 10 to the 40 already shown, which proves that hiding left the
        // giver able to fly chips.
        Assert.True(views.host.RunUntil(() => stacks[1].text!.Text == "50", 1));
    }

    private static ChipStackBase[] Stacks(ViewScene views, params Vector3[] places)
    {
        var root = new SceneObject("Chips");
        // The index of a place is the index of its stack, so tests can address stacks in the order
        // they list the positions.
        ChipStackBase[] stacks = places.Select((p, i) => ChipStackLook.Add(root, "Stack " + i, p)).ToArray();
        views.Scene.Add(root);
        return stacks;
    }
}
