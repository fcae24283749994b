/*
 * Counts, frame by frame, how long Motion.IsFollowed stays true after tweens and a flicked list
 * are set going, so that both its start and its end are pinned.
 */
namespace Halden.Engine.Tests;

public class MotionTests : WidgetTest
{
    [Fact]
    public void WhatGrowsInGlidesOrIsTouchedIsFollowedUntilItStopsAndWhatNeverStopsIsNot()
    {
        Box().Object.Add(new AlphaTween { Repeat = TweenRepeat.PingPong, Duration = 0.3f });
        TweenGroup.World.Value(null, 0, 1, 2, _ => { });
        Assert.Equal(0, FollowedFrames(0.5));

        Box().Object.Add(new AlphaTween { Duration = 0.4f });
        Assert.Equal(10, FollowedFrames(0.2));
        // With the 0.2 s already counted this passes the tween's 0.4 s, so the next count starts
        // at rest.
        Seconds(0.3);
        Assert.Equal(0, FollowedFrames(0.5));

        TweenGroup.Ui.Value(null, 0, 1, 0.2f, _ => { });
        Assert.Equal(5, FollowedFrames(0.1));
        Seconds(0.2);

        // A flick: the finger, then the glide, then rest.
        List(rows: 100);
        Drag(0, -50, 0, 50, rest: 0);
        Assert.Equal(5, FollowedFrames(0.1));
        Seconds(5);
        Assert.Equal(0, FollowedFrames(0.5));
    }

    int FollowedFrames(double seconds)
    {
        var followed = 0;
        // Rounding keeps a quotient just under a whole number from losing a frame.
        for (var frame = 0; frame < (int)Math.Round(seconds / FrameTime); frame++)
        {
            Frames();
            if (Motion.IsFollowed) followed++;
        }
        return followed;
    }
}
