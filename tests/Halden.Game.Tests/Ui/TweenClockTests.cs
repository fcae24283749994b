/*
 * Plays tweens on the test clock and checks how their value, percentage and playing mark move with
 * time. Play builds a tween out of components, and setting TweeningComponent is what starts it;
 * Seen reads the three results back at once. The class also serves as the listener for a tween's
 * end and destruction, and both handlers write to the one list with the frame number, so a single
 * string shows order and timing.
 */
using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class TweenClockTests : MotionTest, ITweenCompleteListener, ITweenDestroyListener
{
    readonly List<string> heard = [];

    void ITweenCompleteListener.OnTweenComplete(UIEntity entity) => heard.Add($"complete {Clock.Frame}");
    void ITweenDestroyListener.OnTweenDestroy(UIEntity entity) => heard.Add($"destroy {Clock.Frame}");

    /// <summary>A tween from 10 to 20 over half a second on a straight line, that waits out the delay first.</summary>
    static UIEntity Play(float delay, float? speed = null, bool reverse = false)
    {
        var tween = Entities.CreateEntity();
        // The delay goes in as a negative start time: with 0.2 the tween starts at -0.2 and holds
        // 10 until it reaches 0.
        tween.Add(new TweenComponent(10, 20, -delay, 0.5f, reverse, Curve.Linear));
        tween.Add(new TweenProcessComponent(0, 0));
        if (speed is { } factor) tween.Add(new TweenSpeedComponent(factor));
        tween.Set<TweeningComponent>();
        return tween;
    }

    static (float Value, float Percentage, bool Playing) Seen(UIEntity tween) =>
        (tween.Get<TweenProcessComponent>().Value, tween.Get<TweenProcessComponent>().Percentage, tween.Has<TweeningComponent>());

    /// <summary>
    /// The speed stretches the run but not the delay. At speed 2 the half second lasts 1 s, so
    /// after 0.7 s, 0.5 s have run: percentage 0.5, value 15.
    /// </summary>
    [Theory]
    [InlineData(null, 0.1, 10, 0, true)]
    [InlineData(null, 0.45, 15, 0.5, true)]
    [InlineData(null, 0.8, 20, 1, false)]
    [InlineData(2f, 0.7, 15, 0.5, true)]
    [InlineData(2f, 1.1, 19, 0.9, true)]
    [InlineData(2f, 1.3, 20, 1, false)]
    public void ATweenWaitsOutItsDelayAtItsStartAndLastsItsDurationTimesItsSpeed(
        float? speed, double after, float value, float percentage, bool playing)
    {
        var tween = Play(0.2f, speed);
        Seconds(after);
        var seen = Seen(tween);
        Assert.Equal(value, seen.Value, 0.3f);
        Assert.Equal(percentage, seen.Percentage, 0.03f);
        Assert.Equal(playing, seen.Playing);
    }

    [Fact]
    public void AReverseBeforeItsStartEndsAtOnceAndOneAfterAForwardRunGoesBackOverItsWholeLength()
    {
        var early = Play(0.2f, reverse: true);
        Frames();
        // The percentage tells progress and not position, so a finished reverse reads 1 while its
        // value is back at 10.
        Assert.Equal((10, 1, false), Seen(early));

        var tween = Play(0);
        Seconds(1);
        tween.Get<TweenComponent>().isReverse = true;
        // The mark went when the forward run ended, so it must be set again for the reverse to
        // play.
        tween.Set<TweeningComponent>();
        Seconds(0.25);
        Assert.Equal(15, Seen(tween).Value, 0.3f);
        Seconds(0.3);
        Assert.Equal((10, 1, false), Seen(tween));
    }

    [Fact]
    public void ASelfDestroyingTweenIsHeardToEndAndToGoInTurnAndIsGoneAtTheEndOfTheFrameAfter()
    {
        var tween = Play(0, 5);
        tween.Set<TweenAutoDestroyComponent>();
        tween.AddListener<ITweenCompleteListener>(this);
        tween.AddListener<ITweenDestroyListener>(this);
        while (tween.Has<TweeningComponent>()) Frames();
        var ended = Clock.Frame;
        Assert.Equal(($"complete {ended}", false), (string.Join(", ", heard), tween.IsDestroyed));
        Frames();
        Assert.Equal(($"complete {ended}, destroy {ended + 1}", true), (string.Join(", ", heard), tween.IsDestroyed));
    }
}
