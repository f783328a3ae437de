/*
 * Builds a small scene in a headless host, with a sprite, a switched-off world label and a canvas
 * holding a captioned button, steps one frame and compares the whole text from SceneDump with a
 * literal.
 */
using System.Numerics;
using CardTable.Host;

namespace App.Tests.Dump;

public sealed class SceneDumpTests
{
    [Fact]
    public void A_dump_lists_the_tree_in_order_with_what_each_object_shows()
    {
        using var host = new HeadlessHost();
        SceneObject table = host.Scene.CreateObject("Table");
        SceneObject card = table.AddChild("Card");
        // The offsets exercise the rounding to two places: 1.234 prints as 1.23, and -0.001 rounds
        // to minus zero, which must print as 0.00 without a sign.
        card.LocalPosition = new Vector3(1.234f, -0.001f, 0);
        card.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = new Sprite(new PixelImage(1, 1) { Name = "card_AH" });
            r.Colour = Colour.Grey;
            r.SortingOrder = 3;
        });
        SceneObject hidden = table.AddChild("Hidden");
        hidden.AddComponent<WorldLabel>(l => l.Text = "Two\nlines");
        hidden.SetActive(false);
        SceneObject canvas = table.AddChild("Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject button = canvas.AddChild("Next");
        button.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40));
        button.AddComponent<Button>().Interactable = false;
        // The caption is given no place of its own, yet the dump lists a rect after its label:
        // 100x100 around the button's middle at (640, 360), hence the corner (590, 310).
        button.AddChild("Caption").AddComponent<Label>().Text = "Next Round";
        host.Step();

        // The blank last line of the literal stands for the newline that ends the dump; carriage
        // returns are removed so that the line endings of the source do not matter.
        Assert.Equal(
            """
            Table at (0.00, 0.00, 0.00)
              Card at (1.23, 0.00, 0.00)
                - sprite card_AH tint #808080FF order 3
              Hidden (off) at (0.00, 0.00, 0.00)
                - world label "Two\nlines" colour #FFFFFFFF size 0.50 order 0
              Canvas at (0.00, 0.00, 0.00)
                - canvas order 0 covers 1280.00x720.00 units at scale 1.00
                Next at (0.00, 0.00, 0.00)
                  - rect (590.00, 340.00) 100.00x40.00
                  - button (not interactable)
                  Caption at (0.00, 0.00, 0.00)
                    - label "Next Round" colour #000000FF size 24.00
                    - rect (590.00, 310.00) 100.00x100.00

            """.Replace("\r\n", "\n", StringComparison.Ordinal),
            SceneDump.Of(table));
    }
}
