using System.Numerics;
using CardTable.Host;

namespace Host.Tests;

public sealed class GridLayoutTests
{
    [Theory]
    // Panel 420 wide at x 100, top at y 400; two columns 200 wide with 20 between; rows 60 high with 20 between.
    [InlineData(200, 370, "b0")]
    [InlineData(420, 370, "b1")]
    [InlineData(200, 290, "b2")]
    [InlineData(420, 290, "b3")]
    [InlineData(200, 210, "b4")]
    [InlineData(311, 370, "")]
    [InlineData(420, 210, "")]
    public void A_vertical_layout_with_columns_fills_rows_left_to_right(float x, float y, string expected)
    {
        using var host = new HeadlessHost();
        Canvas canvas = TestScene.Canvas(host.Scene);
        SceneObject panel = canvas.SceneObject.AddChild("Panel");
        panel.AddComponent<UiRect>();
        TestScene.PlaceAt(panel, 100, 100, 420, 300);
        StackLayout layout = panel.AddComponent<StackLayout>();
        layout.Columns = 2;
        layout.Spacing = 20;
        var clicked = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            string name = $"b{i}";
            TestScene.Button(panel, name, 0, 0, 50, 60).Clicked += () => clicked.Add(name);
        }
        host.Step();

        host.Tap(new Vector2(x, y));

        Assert.Equal(expected, string.Concat(clicked));
    }
}
