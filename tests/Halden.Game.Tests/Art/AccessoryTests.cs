/*
 * Checks four separate pieces of the art kit: the packing of an emblem into a vector, the centroid
 * of a ring of objects, the fading of feedback lines and the stacking of gains. The last two
 * depend on state shared beyond one object, namely the manager's list of updating assets and the
 * gains shown at the time, so the order of their calls is part of what is checked.
 */
using System.Numerics;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class AccessoryTests : ClientTest
{
    [Fact]
    public void AnEmblemPacksBothIconsBeforeBothColours()
    {
        var code = Emblem.GetEmblemCode(new(Icon1: 3, Color1: 7, Icon2: 12, Color2: 0));
        // Icons go to X and Y, colours to Z and W, each divided by 255.
        Assert.Equal(new Vector4(3, 12, 7, 0) / 255, code.ToVector());
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void TheCentroidOfASquareIsItsMiddleWhicheverWayItRuns(bool clockwise)
    {
        (float X, float Z)[] corners = [(0, 0), (2, 0), (2, 2), (0, 2)];
        if (clockwise) Array.Reverse(corners);
        // The corners stand at a height of 5 while the expected centroid has 0: the height is left
        // out.
        var square = corners.Select(corner => SceneObject.Spawn("Ship").At(corner.X, 5, corner.Z)).ToList();

        Assert.Equal(0, Vector3.Distance(new(1, 0, 1), LinkedGOGraphic.GetCentroid(square)), 0.0001);
        // Only the first three corners: the triangle (0,0), (2,0), (2,2) or (0,2), (2,2), (2,0).
        var triangle = clockwise ? new Vector3(4, 0, 4) / 3 : new Vector3(4, 0, 2) / 3;
        Assert.Equal(0, Vector3.Distance(triangle, LinkedGOGraphic.GetCentroid(square, lastPointIndex: 2)), 0.0001);
    }

    [Fact]
    public void FeedbackLinesFadeAndLetGoOfTheFrameWhenAllAreGone()
    {
        var manager = ArtkitAssetManager.CurrentManager;
        var feedback = new FeebackToUIGraphic();
        feedback.SetFeedbackStrengthTo(0, 1);
        // Before Ready has supplied the objects, a fade registers nothing with the manager.
        Assert.Equal(0, manager.GetUpdatingAssetCount());

        feedback.Ready([SceneObject.Spawn("Ship"), SceneObject.Spawn("Ship")]);
        feedback.SetFeedbackStrengthTo(0, 0);
        feedback.SetFeedbackStrengthTo(1, 0.5f);
        // The fade lasts half a second: still registered at 0.4 and released by 0.6.
        Seconds(0.4);
        Assert.Equal(1, manager.GetUpdatingAssetCount());
        Seconds(0.2);
        Assert.Equal(0, manager.GetUpdatingAssetCount());

        feedback.SetFeedbackStrengthTo(0, 1);
        Assert.Equal(1, manager.GetUpdatingAssetCount());
    }

    [Fact]
    public void GainsShownTogetherStartOneAboveTheOther()
    {
        var counter = SceneObject.Spawn("Counter").At(300, 200);
        var gains = Enumerable.Range(0, 2).Select(_ =>
        {
            var display = SceneObject.Spawn("Gain").At(new Vector3(0, 10, 0), scale: 2);
            var icon = SceneObject.Spawn("Icon", display).Add(new Sprite());
            return display.Add(new ResourceChange { FromTranform = display, ToTranform = counter, IconSprite = icon, Amount = 250 });
        }).ToList();

        gains.ForEach(gain => gain.BeforeExcute());
        gains.ForEach(gain => gain.Excute(0));
        Assert.Equal(new float[] { 10 + 82, 10 + 164 }, gains.Select(gain => gain.Object.Position.Y));

        // One gain is left on show, so the newcomer takes the second step, 164 above its own start
        // at 200. The place follows from how many are shown.
        gains[0].Clear();
        var next = SceneObject.Spawn("Gain").At(new Vector3(0, 10, 0), scale: 2)
            .Add(new ResourceChange { FromTranform = counter, ToTranform = counter, IconSprite = gains[1].IconSprite });
        next.BeforeExcute();
        next.Excute(0);
        Assert.Equal(200 + 164, next.Object.Position.Y);
    }
}
