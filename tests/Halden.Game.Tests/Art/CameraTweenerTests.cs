using System.Numerics;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class CameraTweenerTests : ClientTest
{
    /// <summary>
    /// Where a first intro ends when the mover reports no last position.
    /// </summary>
    static readonly Vector3 FirstStart = new(0, 890, 129);

    readonly List<string> heard = [];
    readonly Mover mover;
    readonly TouchScrollExt scroll;
    readonly CameraTweener tweener;

    public CameraTweenerTests()
    {
        var eye = SceneObject.Spawn("Eye").At(new Vector3(5, 40, -20), new Vector3(30, 0, 0));
        var camera = eye.Add<Camera>();
        mover = eye.Add<Mover>();
        scroll = SceneObject.Spawn("Touch").Add<TouchScrollExt>();
        // Halfway at each step, over ten steps, for the intro; the default curve closes all of the way at the first.
        tweener = SceneObject.Spawn("Tweener").Add(new CameraTweener
        {
            CameraRef = camera, TouchScrollExtRef = scroll,
            MoveSpeed = 5, IntroEndPositionRateCurve = Curve.Line(0, 0.5f, 1, 0.5f),
        });
        // These are static, so the list hears the flights of any tweener and not just of the one
        // built here.
        CameraTweener.DelegateIntroWillStart += _ => heard.Add("coming");
        CameraTweener.DelegateIntroEnd += _ => heard.Add("come");
        CameraTweener.DelegateOutroWillStart += _ => heard.Add("leaving");
        CameraTweener.DelegateOutroEnd += _ => heard.Add("left");
    }

    Vector3 Eye => mover.Object.Position;

    /// <summary>
    /// The touch-driven camera is off from the start of an outro to the end of the next intro; a nation's first intro, with
    /// no place moved to yet, starts high above the planet, turned to its fixed angles.
    /// </summary>
    [Fact]
    public void AnOutroHoldsTheTouchOffUntilTheNextIntroHasFlownIn()
    {
        Assert.Same(tweener, mover.Tweener);
        // Worked out before the outro starts, because it depends on where the eye stands and looks
        // now.
        var end = Eye + mover.Object.Forward * tweener.EndDistance;
        tweener.Outro();
        Assert.False(scroll.Enabled || mover.Enabled);
        Seconds(1);
        Assert.Equal(["leaving", "left"], heard);
        Assert.InRange(Vector3.Distance(end, Eye), 0, 0.1f);
        Assert.False(scroll.Enabled || mover.Enabled);

        // Read before the intro turns the camera, since the flight starts back along the old view.
        var forward = mover.Object.Forward;
        tweener.Intro();
        // No frame has passed, so Intro itself takes the first step. It closes half of the start
        // distance, which leaves the other half.
        Assert.Equal(0, Vector3.Distance(FirstStart + forward * tweener.StartDistance / 2, Eye), 0.001f);
        Assert.Equal(0, Quaternion.Euler(18.2627f, 180, 12).AngleTo(mover.Object.Rotation), 0.01f);
        Seconds(1);
        Assert.Equal(["leaving", "left", "coming", "come"], heard);
        Assert.InRange(Vector3.Distance(FirstStart, Eye), 0, 0.1f);
        Assert.True(scroll.Enabled && mover.Enabled);
    }

    [Fact]
    public void AFlightToWhereTheCameraIsEndsAtOnceAndStillAnnouncesBoth()
    {
        (tweener.useAutoStartPosition, tweener.StartPosition) = (false, Eye + new Vector3(0.05f, 0, 0));
        // Switched off by hand, so that finding it on at the end proves that the intro did it.
        mover.Enabled = false;
        var before = Eye;
        tweener.Intro();
        Frames(2);
        Assert.Equal(["coming", "come"], heard);
        // An exact comparison: a start only 0.05 away counts as already there, and the eye is not
        // moved at all.
        Assert.Equal(before, Eye);
        Assert.True(mover.Enabled);
    }

    /// <summary>
    /// A main camera reduced to what the tweener asks of it. Its last position is zero, which makes
    /// the tweener treat the intro as a first one.
    /// </summary>
    sealed class Mover : Behaviour, IMainCamera
    {
        public IMainCameraTweener? Tweener;

        public void SetEnable(bool enable) => Enabled = enable;
        public void SetThisTweenerReference(IMainCameraTweener instance) => Tweener = instance;
        public SceneObject GetSceneObject() => Object;
        public Vector3 CalLookVector() => Object.Forward * 10;
        public Vector3 GetLastPosition() => Vector3.Zero;
    }
}
