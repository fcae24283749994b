namespace Halden.Engine.Tests;

public class BatchingTests : WidgetTest
{
    /// <summary>
    /// Each row is a plate from the atlas, a picture of its own over it and a badge from the atlas over the picture. Rows
    /// apart share three draw calls however many there are; rows that overlap are drawn in the order they were painted.
    /// </summary>
    [Theory]
    [InlineData(60, 3)]
    [InlineData(30, 2 * 6 + 1)]
    public void WidgetsJoinAnEarlierCallOfTheirPictureUnlessSomethingPaintedSinceOverlapsThem(int spacing, int calls)
    {
        var icon = new Texture(4, 4);
        for (var row = 0; row < 6; row++)
        {
            Box(0, 150 - row * spacing, width: 180, height: 40);
            Put(new Picture { Texture = icon, Width = 30, Height = 30 }, -60, 150 - row * spacing);
            Box(-48, 162 - row * spacing, width: 10, height: 10);
        }

        var drawn = new FramePlan().Build().Passes[^1].List.Calls.ToArray();
        Assert.Equal(calls, drawn.Length);
        Assert.All(drawn.Index(), call => Assert.Equal(call.Index % 2 == 1, call.Item.Item.Texture == icon));
        Assert.Equal(6 * 3 * 2, drawn.Sum(call => call.Item.IndexCount / 3));
    }
}
