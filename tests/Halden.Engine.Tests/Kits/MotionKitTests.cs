/*
 * Checks tweens, timelines, cameras, a movie player, object pools and promises through their
 * public calls. Each test builds a small scene of its own, moves engine time on with Frames and
 * Seconds from EngineTest, and then compares positions, counts or the marks that callbacks left.
 * What is done between two of those steps matters as much as the final state, so acting, advancing
 * and asserting can't be reordered freely.
 */
namespace Halden.Engine.Tests;

public sealed class MotionKitTests : EngineTest
{
    [Fact]
    public void CancellingAGroupOrDestroyingAnOwnerEndsOnlyThoseTweens()
    {
        var (ship, wreck, done) = (SceneObject.Spawn("Ship"), SceneObject.Spawn("Wreck"), new List<string>());
        TweenGroup.Camera.DelayedCall(ship, 1, () => done.Add("camera"));
        TweenGroup.World.DelayedCall(wreck, 1, () => done.Add("wreck"));
        // The doubled first and last points only shape the ends of the curve, so after half of its
        // one second the ship is at the middle point, (5, 5, 0).
        TweenGroup.World.MoveAlong(ship, [default, default, new(5, 5, 0), new(10, 0, 0), new(10, 0, 0)], 1)
            .OnComplete(() => done.Add("ship"));
        Seconds(0.5);
        Assert.True(Vector3.Distance(new(5, 5, 0), ship.Position) < 0.01f);
        // Half a second in, both delayed calls still wait. The ship's move shares its owner with
        // the one and its group with the other, and must outlive both.
        TweenGroup.Camera.CancelAll();
        wreck.Destroy();
        Seconds(1);
        Assert.Equal(["ship"], done);
        Assert.Equal(new(10, 0, 0), ship.Position);
    }

    [Fact]
    public void ACopiedTimelineStopsAtItsSignalEvenInALongFrameAndResumes()
    {
        var card = new SceneObject("Card");
        var intro = card.Add(new Timeline { PlayOnEnable = true });
        // The handler is bound to this timeline's own Pause, so the copy stops only if copying
        // points it at the copy.
        intro.Add(0, 0.1f, new MoveClip(card, Vector3.Zero, Vector3.UnitX)).Signal(0.1f, intro.Pause)
            .Add(0.1f, 0.1f, new MoveClip(card, Vector3.UnitX, Vector3.UnitY));
        var copy = intro.Instantiate();
        // One step of 0.3 seconds goes past both clips, which end at 0.2, yet the signal at 0.1
        // must hold the copy at UnitX.
        Time.Advance(0.3);
        Frames(5);
        Assert.Equal((Vector3.UnitX, false), (copy.Object.LocalPosition, copy.IsPlaying));
        copy.Play();
        Seconds(0.2);
        Assert.Equal((Vector3.UnitY, Vector3.Zero), (copy.Object.LocalPosition, card.LocalPosition));
        // Played after its end, it starts over and sets the first clip's start at once, with no
        // frame between.
        copy.Play();
        Assert.Equal(Vector3.Zero, copy.Object.LocalPosition);
    }

    [Fact]
    public void TheBrainBlendsToTheHighestActiveCameraAndBack()
    {
        var eye = SceneObject.Spawn("Eye").With(new Camera()).With(new CameraBrain { DefaultBlendSeconds = 1 });
        // Weights of 3 and 1 put the centre at (0 * 3 + 8 * 1) / 4 = 2, the X that the camera ends
        // on.
        var fleets = SceneObject.Spawn("Fleets").With(new TargetGroup
        {
            Targets = [new(SceneObject.Spawn("Big").At(0, 0), Weight: 3), new(SceneObject.Spawn("Small").At(8, 0))],
        });
        var focus = SceneObject.Spawn("Focus").At(20, 0).Add(new VirtualCamera { Priority = 20, FieldOfView = 20 });
        SceneObject.Spawn("Base").Add(new VirtualCamera { Follow = fleets, LookAt = fleets, FollowOffset = new(0, 0, -10) });
        Frames();
        // The first camera is taken without a blend: one frame is enough.
        Assert.Equal(20, eye.Position.X);
        focus.SetActive(false);
        Seconds(0.5);
        // Half way back, 30 is the middle between Focus's 20 and the 40 that Base must have by
        // default.
        Assert.Equal(30, eye.Require<Camera>().FieldOfView, 0.1f);
        Seconds(0.6);
        Assert.Equal(new(2, 0, -10), eye.Position);
    }

    /// <summary>A camera that stands behind a target turned half round looks past it on the turned side too.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void ACamerasLookOffsetTurnsWithItsTarget(float turn)
    {
        var target = SceneObject.Spawn("Fleets");
        target.Rotation = Quaternion.Euler(0, turn, 0);
        var eye = SceneObject.Spawn("Eye").With(new Camera()).With(new CameraBrain());
        SceneObject.Spawn("Top").Add(new VirtualCamera
        {
            Follow = target, LookAt = target, FollowOffset = new(0, 24, -3), LookOffset = new(0, 0, 1.2f),
        });
        Frames();
        // Follows the line of sight down to height 0. At a turn of 180 it must land on (0, 0,
        // -1.2), which an offset left in world axes would miss.
        var onTheFloor = eye.Position + eye.Forward * (-eye.Position.Y / eye.Forward.Y);
        Assert.True(Vector3.Distance(target.ToWorldDirection(new(0, 0, 1.2f)), onTheFloor) < 0.01f, $"{onTheFloor}");
    }

    [Fact]
    public void AMovieEndsOnceAndTakesItsStageAway()
    {
        var ends = 0;
        var player = SceneObject.Spawn("Screen").Add(new ClipPlayer { Clip = new("Intro", 1, () => new("Stage")) });
        player.Ended += _ => ends++;
        player.Play();
        Seconds(3);
        // The one-second clip ended long before, so Stop must not raise Ended again.
        player.Stop();
        Frames();
        Assert.Equal((1, 0), (ends, player.Object.ChildCount));
    }

    [Fact]
    public void APoolReusesWhatComesBackOnceAndSurvivesItsSparesBeingDestroyed()
    {
        var template = new SceneObject("Marker");
        SceneObject.Spawn("Markers").Add(new SpawnPool().Add(template, preload: 1));
        var pool = Assert.IsType<SpawnPool>(SpawnPool.Find("Markers"));
        var first = pool.Spawn(template);
        pool.Despawn(first);
        // Were a second return stored too, the next two spawns would both hand out the same
        // object.
        pool.Despawn(first);
        Assert.Same(first, pool.Spawn("Marker"));
        Assert.NotSame(first, pool.Spawn("Marker"));
        pool.DespawnAll();
        // Destroys the spares, which are the pool's children, without telling it; the next Spawn
        // has to make a new one.
        pool.Object.DestroyChildren();
        Frames();
        Assert.True(pool.Spawn(template).ActiveInHierarchy);
    }

    [Fact]
    public void APromiseContinuesInsideResolveAndOnlyOnce()
    {
        var (promise, inner, steps) = (new Promise(), new Promise(), "");
        promise.Then(() => steps += "a").Then(() => inner).Then(() => steps += "c");
        promise.Resolve();
        promise.Resolve();
        // Already resolved, the promise runs this at once, so b comes before c, which still waits
        // for inner.
        promise.Then(() => steps += "b");
        inner.Resolve();
        Assert.Equal("abc", steps);
    }
}
