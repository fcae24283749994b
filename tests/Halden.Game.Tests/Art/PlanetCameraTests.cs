/*
 * Checks the camera that circles the home planet: drags and flicks, the two views, flights to
 * buildings, the look at things in space, and leaving and coming back. The constructor builds the
 * rig around a planet and waits two seconds for it to settle. Tests drive it by pointer and wheel
 * or through the master, let time pass, and compare the eye's place or a building's place on the
 * screen. Building makes the targets, whose Site gives the master the angles to fly to.
 */
using System.Numerics;
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class PlanetCameraTests : CameraTest
{
    static readonly Vector3 City = new(0, 100, 0);

    readonly PlanetCameraMaster master;
    readonly TouchScrollExt scroll;

    public PlanetCameraTests()
    {
        var planet = SceneObject.Spawn("Planet");
        master = Place(PlanetCameraRig.Build(planet, out var built), built);
        scroll = master.TouchScrollExtReference!;
        Seconds(2);
    }

    [Fact]
    public void TheGroundFollowsADragAndGlidesOnAfterAFlick()
    {
        // Measured before the drag, because the city is expected to move by just as many pixels as
        // the pointer.
        var (rests, before) = (0, OnScreen(City));
        TouchScrollExt.DelegateScrollEndWithTouch += _ => rests++;
        Drag(new(150, -80));
        // Holding still before letting go takes the speed out of the drag, so the ground stays
        // put; the second drag is let go at once and glides on.
        Seconds(0.5);
        Release();
        Seconds(1);
        AssertNear(before + new Vector2(150, -80), OnScreen(City), 30);

        Drag(new(-200, 0));
        Release();
        var released = OnScreen(City).X;
        // Only the first drag has come to rest here. The flick is counted once its glide has
        // ended, four seconds later.
        Assert.Equal(1, rests);
        Seconds(4);
        Assert.InRange(released - OnScreen(City).X, 100, 500);
        Assert.Equal(2, rests);
    }

    [Fact]
    public void ADragPastTheEdgeSpringsBack()
    {
        Drag(new(5000, 0));
        Seconds(0.5);
        // While held, the view may go as far as the outer limit, but after the release it springs
        // back by the margin.
        Assert.Equal(scroll.ScrollValueMax.X, scroll.PositionValue.X, 0.01f);
        Release();
        Seconds(1);
        Assert.Equal(scroll.ScrollValueMax.X - scroll.CamOverdragMargin, scroll.PositionValue.X, 0.01f);
    }

    [Fact]
    public void OneNotchOfTheWheelSwitchesBetweenTheViews()
    {
        // The repeated -1 and the sixfold turns check that the wheel stops at either end instead
        // of running past it or switching back.
        foreach (var (notches, top) in new[] { (1, false), (-1, true), (-1, true), (1, false), (-6, true), (6, false) })
        {
            Wheel(notches);
            // The master's answer, the sky camera and the eye's distance have to agree, so that no
            // part is left in the other view.
            Assert.Equal((top, top, top), (master.IsTopView(), master.SkyViewCamera.Enabled, Eye.Position.Length() > 300));
            Assert.Equal(top ? 1 : 0, scroll.ZoomPercent, 0.01f);
            AssertNear(Middle, OnScreen(City), 200);
        }
    }

    [Theory, InlineData(0, 0), InlineData(23, -3), InlineData(-18, 15), InlineData(6, -15)]
    public void TheCameraFliesToABuilding(float x, float y)
    {
        var building = Building(new(x, y), 100);
        var start = Eye.Position;
        master.BaseCameraFocusTargetAndMove(building, enableMoveTo: true);
        Frames(3);
        var underWay = Vector3.Distance(start, Eye.Position);
        Seconds(2);
        // After three frames at most half the way may be done, which tells a flight from a jump.
        // The extra 0.01 serves a building already in view, where both distances can be near zero.
        Assert.InRange(underWay, 0, Vector3.Distance(start, Eye.Position) / 2 + 0.01f);
        AssertNear(Middle, OnScreen(building.Position), 45);
        Assert.False(master.CameraPositionCramp.IsMovingTo);
    }

    [Fact]
    public void ADragCutShortByTheOutroDoesNotPinTheCamera()
    {
        master.OutroCamera();
        // The drag begins only after the outro has started and ends before the intro, so its press
        // and release both fall while the camera is away.
        Drag(new(200, 0), frames: 60);
        Release();
        master.IntroCamera();
        Seconds(2);
        var building = Building(new(-20, 0), 100);
        master.BaseCameraFocusTargetAndMove(building, enableMoveTo: true);
        Seconds(2);
        AssertNear(Middle, OnScreen(building.Position), 45);
    }

    [Fact]
    public void ABuildingInSpaceIsLookedAtUntilThePlayerDrags()
    {
        var station = Building(new(20, -30), 125);
        // The layer makes the master look at the station instead of flying over it, hence the much
        // tighter limit of 2 pixels.
        station.Layer = Layers.Of(PlanetCameraMaster.InSpaceLayer);
        master.BaseCameraFocusTargetAndMove(station, enableMoveTo: false);
        Seconds(2);
        AssertNear(Middle, OnScreen(station.Position), 2);
        // There is no release here: the drag itself has to end the look.
        Drag(new(60, 0));
        Assert.False(master.IsFocused());
    }

    /// <summary>
    /// A building on the ground focused while one in space is looked at, as the HUD's task slots do after a finished upgrade
    /// of the dock in orbit, is flown to and seen, rather than hidden behind the look that stays on the dock.
    /// </summary>
    [Fact]
    public void ABuildingOnTheGroundFocusedAfterOneInSpaceEndsTheLook()
    {
        var station = Building(new(20, -30), 125);
        station.Layer = Layers.Of(PlanetCameraMaster.InSpaceLayer);
        master.BaseCameraFocusTargetAndMove(station, enableMoveTo: false);
        Seconds(2);
        var building = Building(new(-20, 0), 100);
        master.BaseCameraFocusTargetAndMove(building, enableMoveTo: true);
        Seconds(2);
        Assert.False(master.IsFocused());
        AssertNear(Middle, OnScreen(building.Position), 45);
    }

    [Fact]
    public void TheFlightsAnnounceThemselvesAndHoldTouchInBetween()
    {
        SceneObject.Spawn("Planet").Add<Planet>();
        var (heard, start) = (new List<string>(), Clock.Time);
        // Notes each event with the tenths of a second since start, so "left 2" means 0.2 seconds.
        // It reads start when called, and setting start again below makes the way back count from
        // zero.
        void Hear(string what) => heard.Add($"{what} {Math.Round((Clock.Time - start) * 10)}");
        BaseCameraMaster.OutroWillStartDelegate += _ => Hear("leaving");
        PlanetCentralDispatch.DelegateOutroPlanetTweenEnd += _ => Hear("left");
        BaseCameraMaster.IntroWillStartDelegate += _ => Hear("coming");
        PlanetCentralDispatch.DelegateIntroPlanetTweenEnd += _ => Hear("come");
        var (resting, fader) = (Eye.Position, SceneObject.Spawn("Fader").Add<ScreenFader>());

        master.OutroCamera();
        Seconds(2);
        // A drag while the camera is away must not bring it back or move it near.
        Drag(new(300, 0));
        Release();
        Assert.True(Eye.Position.Length() > 1000 && fader.IsRunning());

        start = Clock.Time;
        // Switching the master off and on is enough to start the intro, with no call to
        // IntroCamera.
        master.SetActive(false);
        master.SetActive(true);
        Seconds(2);
        // The outro ends once the screen is dark, and the intro holds the outside view only for the cameras to take it up
        // and draw it, within the frame that it starts in.
        Assert.Equal(["leaving 0", "left 2", "coming 0", "come 10"], heard);
        Assert.True(Vector3.Distance(resting, Eye.Position) < 0.1f && scroll.IsEnableTouch() && !fader.IsRunning());
    }

    [Fact]
    public void TheWayBackFromTheDockStartsNearTheGround()
    {
        var resting = Eye.Position.Length();
        // The mode left behind has to be set before the intro starts, as it decides where the
        // camera comes from. One frame later the eye is closer than at rest, yet still above the
        // ground at 100.
        App.instance.BeforeMode = App.SceneMode.DOCK;
        master.IntroCamera();
        Frames();
        Assert.InRange(Eye.Position.Length(), 105, resting - 10);
    }

    /// <summary>
    /// Stands at the given angles and distance from the planet's centre: 100 is on the ground and
    /// 125 in space.
    /// </summary>
    static SceneObject Building(Vector2 angles, float radius) =>
        SceneObject.Spawn("Building").At(Orbit.Point(Vector3.Zero, angles, new(0, 0, radius))).With(new Site(angles));

    /// <summary>
    /// Answers with the same angles that placed the building, so the flight's goal and the object's
    /// real position agree.
    /// </summary>
    sealed class Site(Vector2 angles) : Behaviour, IOrbitPosition
    {
        public Vector3 GetPositionByOribit() => angles.WithZ();
        public Vector3 GetRotationByOribit() => default;
        public Vector3 GetZoomVector() => default;
        public Vector2 GetCenterPositionByOribit() => angles;
        public Vector3 GetCenterPosition() => Object.Position;
    }
}
