namespace Halden.Engine.Tests;

public class SpriteTests : WidgetTest
{
    /// <summary>
    /// A drawing 30 square with borders of 10, sliced over 70 by 30: its sides and middle are 50 or 10 long, so a side or the
    /// middle that repeats takes as many pieces as its drawn part fits along it, and one left out takes none.
    /// </summary>
    [Theory]
    [InlineData(AreaFill.Stretched, AreaFill.Stretched, AreaFill.Stretched, 9)]
    [InlineData(AreaFill.Stretched, AreaFill.Stretched, AreaFill.Invisible, 8)]
    [InlineData(AreaFill.Tiled, AreaFill.Tiled, AreaFill.Stretched, 9 - 1 + 5)]
    [InlineData(AreaFill.Stretched, AreaFill.Stretched, AreaFill.Tiled, 9 - 1 + 5)]
    [InlineData(AreaFill.Invisible, AreaFill.Tiled, AreaFill.Tiled, 9 - 2 - 2 + 5 + 5)]
    public void ASlicedSpritesAreasAreStretchedRepeatedOrLeftOut(AreaFill sides, AreaFill top, AreaFill centre, int pieces)
    {
        Sprites.Lookup = name => new SpriteSource(name, 30, 30, _ => { }, new SpriteBorder(10));
        Put(new Sprite
        {
            SpriteName = "frame", Width = 70, Height = 30, LeftFill = sides, RightFill = sides, TopFill = top,
            BottomFill = AreaFill.Stretched, CentreFill = centre,
        });
        Assert.Equal(pieces, new FramePlan().Build().Passes[^1].List.Calls.ToArray().Sum(call => call.Item.IndexCount) / 6);
    }
}
