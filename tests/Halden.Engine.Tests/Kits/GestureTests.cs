/*
 * Checks how pointer and wheel input become gesture events. The constructor puts a camera before a
 * sphere, declares one point to be over the UI, and has the handlers for touches add a word to
 * heard. A test then sets Input, runs frames and compares the words in order.
 */
namespace Halden.Engine.Tests;

public sealed class GestureTests : EngineTest
{
    static readonly Vector2 OnPlanet = new(640, 360), OnSky = new(100, 600), OnButton = new(1200, 50);

    readonly List<string> heard = [];

    public GestureTests()
    {
        Gestures.Cameras.Add(SceneObject.Spawn("Camera").At(0, 0, -5).Add<Camera>());
        SceneObject.Spawn("Planet").Add<SphereCollider>();
        Gestures.IsOverUi = point => point == OnButton;
        Gestures.SimpleTap += gesture => heard.Add($"tap:{gesture.PickedObject?.Name}");
        Gestures.DragStart += _ => heard.Add("drag");
        Gestures.DragEnd += _ => heard.Add("dragEnd");
        Gestures.SwipeStart += _ => heard.Add("swipe");
        Gestures.SwipeEnd += _ => heard.Add("swipeEnd");
        Gestures.TouchUp += _ => heard.Add("up");
    }

    /// <summary>
    /// The start decides the kind: a drag on an object, a swipe on empty sky, nothing over the UI,
    /// even if the touch ends on the planet. A move of (3, 3), about 4.2 units long, still counts
    /// as a tap.
    /// </summary>
    public static TheoryData<Vector2, Vector2, string> Touches => new()
    {
        { OnPlanet, OnPlanet + new Vector2(3, 3), "tap:Planet up" },
        { OnSky, OnSky, "tap: up" },
        { OnPlanet, OnSky, "drag dragEnd up" },
        { OnSky, OnButton, "swipe swipeEnd up" },
        { OnButton, OnPlanet, "" },
    };

    [Theory, MemberData(nameof(Touches))]
    public void ATouchIsJudgedByWhereItBeganAndHowFarItWent(Vector2 from, Vector2 to, string expected)
    {
        Input.Position = from;
        Input.SetHeld(true);
        Frames();
        // The move and the release come with no frame between them, yet start, end and up must all
        // be reported.
        Input.Position = to;
        Input.SetHeld(false);
        Frames(2);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void AClickWithinOneFrameIsATap()
    {
        Input.Position = OnPlanet;
        Input.SetHeld(true);
        Input.SetHeld(false);
        Frames();
        Assert.Equal(["tap:Planet", "up"], heard);
    }

    [Fact]
    public void TheWheelPinchesAndEndsInALaterFrame()
    {
        var (pinched, lastStep, ends) = (0f, 0, new List<int>());
        Gestures.PinchOut += gesture => (pinched, lastStep) = (pinched + gesture.DeltaPinch, Clock.Frame);
        Gestures.PinchEnd += _ => ends.Add(Clock.Frame);
        // The turn over the button must not pinch: a second apart, two pinches would give two
        // ends. The 80 thus comes from the sky's 2 wheel units, 40 for each.
        foreach (var point in new[] { OnButton, OnSky })
        {
            (Input.Position, Input.Wheel) = (point, 2);
            Seconds(1);
        }
        Assert.Equal(80, pinched, 0.01f);
        Assert.Equal([lastStep + 1], ends);
    }
}
