/*
 * Checks how the flat map's camera answers drags, the wheel, repeated visits and a followed fleet.
 * The constructor builds the rig and enters the map at Home; tests then send input, let time pass
 * and compare where a world point lands on the screen, in pixels.
 */
using System.Numerics;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class MapCameraTests : CameraTest
{
    static readonly Vector3 Home = new(700, 0, -900);

    readonly BaseCameraMaster master = new();
    readonly FlatCameraPosition mover;

    public MapCameraTests()
    {
        // Arguments are evaluated from left to right, so Build has filled built before it is
        // passed on.
        mover = Place(MapCameraRig.Build(master, out var built), built);
        Enter();
    }

    TouchScrollExt Scroll => mover.TouchScrollExtComp;

    [Theory, InlineData(0, 720), InlineData(-4, 720), InlineData(0, 1440)]
    public void TheMapStaysUnderThePointer(int notches, int windowHeight)
    {
        (Screen.Width, Screen.Height) = (windowHeight * 16 / 9, windowHeight);
        // The same pixels must hold at another zoom and in a window twice as high, so neither may
        // change how far the ground moves.
        Wheel(notches);
        Drag(new(200, 60));
        Seconds(1);
        Assert.False(mover.IsWillCameraStop());
        Release();
        Seconds(1);
        AssertNear(Screen.Size / 2 + new Vector2(200, 60), OnScreen(Home), 20);
        Assert.True(mover.IsWillCameraStop());
    }

    [Fact]
    public void TheWheelStopsShortOfTheOverviewButLeavesIt()
    {
        Wheel(-20);
        Assert.InRange(Scroll.ZoomPercent, 0.03f, 0.04f);
        // The wheel alone stops short, so the overview is reached by setting the zoom directly.
        Scroll.SetZoom(Scroll.ZoomValueMax, false);
        Seconds(2);
        Assert.True(mover.IsHighZoomPercent());
        var corner = new Vector3(2, 0, -1730);
        mover.MoveTo(corner);
        Wheel(1);
        Assert.False(mover.IsHighZoomPercent());
        AssertNear(Middle, OnScreen(corner), 3);
    }

    [Fact]
    public void EveryVisitStartsAlike()
    {
        var (margin, left) = (Scroll.CamOverdragMargin, 0);
        UniverseCentralDispatch.DelegateOutroUniverseTweenEnd += _ => left++;
        for (var visit = 0; visit < 3; visit++)
        {
            Wheel(-3);
            master.OutroCamera();
            Seconds(1.1);
            Enter();
        }
        // The margin must be the one read before the first visit; a change that added up with each
        // visit would show after three.
        Assert.Equal((margin, 3, 0f), (Scroll.CamOverdragMargin, left, Scroll.ZoomValue));
        AssertNear(Middle, OnScreen(Home), 1);
    }

    [Fact]
    public void AFollowedFleetStaysInTheMiddle()
    {
        var fleet = SceneObject.Spawn("Fleet").At(Home);
        mover.FollowTo(fleet);
        TweenGroup.World.Move(fleet, Home + new Vector3(9, 0, 9), 6);
        // The fleet travels for six seconds, so after five it is still moving.
        Seconds(5);
        AssertNear(Middle, OnScreen(fleet.Position), 20);
    }

    void Enter()
    {
        mover.MoveTo(Home);
        master.IntroCamera();
        Seconds(1.5);
    }
}
