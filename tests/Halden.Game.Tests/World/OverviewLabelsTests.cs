using Halden.Client;
using Halden.Engine;
using Ring = Halden.Client.OverviewLabels.Ring;

namespace Halden.Game.Tests;

public class OverviewLabelsTests
{
    // A caption 40 wide and 10 high just north of its ring of radius 10 at the origin, clear of it by 2.
    static readonly Rect North = new(-20, 12, 40, 10);
    static readonly Ring Own = new(Vector2.Zero, 10);

    [Theory]
    [InlineData("", 0, 0)]                     // nothing in the way: it stays
    [InlineData("0 28 8", 0, -34)]             // a ring above: below its own ring, as far from it
    [InlineData("0 28 8;0 -28 8", 32, -17)]    // above and below taken: to the east, level with its ring
    public void ACaptionTakesTheFirstClearSideOfItsRing(string others, float dx, float dy)
    {
        var rings = others.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(ring => ring.Split(' ').Select(float.Parse).ToArray()).Select(ring => new Ring(new(ring[0], ring[1]), ring[2]))
            .Prepend(Own).ToList();
        var move = Assert.Single(OverviewLabels.Arrange([(North, Own)], rings));
        Assert.Equal((dx, dy), (MathF.Round(move.X), MathF.Round(move.Y)));
    }

    [Fact]
    public void ASecondCaptionKeepsOffTheFirst()
    {
        // Two rings side by side whose captions would overlap above them.
        var (left, right) = (new Ring(new(-15, 0), 10), new Ring(new(15, 0), 10));
        var moves = OverviewLabels.Arrange([(North with { X = -35 }, left), (North with { X = -5 }, right)], [left, right]);
        Assert.Equal(Vector2.Zero, moves[0]);
        var second = North with { X = -5 + moves[1].X, Y = North.Y + moves[1].Y };
        Assert.False(second.Overlaps(North with { X = -35 }), $"The second caption moved by {moves[1]} and still overlaps.");
        Assert.True(moves[1].Y < 0, $"The second caption moved by {moves[1]}, not below its ring.");
    }
}
