/*
 * Checks the dock's orbiting camera through the mouse: where it stands for a type of ship, how it
 * returns after a drag and how the wheel changes its lens. Each rig is built from a berth and a
 * floor and placed in a scene before frames run, and the checks wait for its easing to finish.
 */
using System.Numerics;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class DockCameraTests : CameraTest
{
    [Fact]
    public void TheViewSuitsTheShipAndReturnsAfterADrag()
    {
        Vector3 near = new(10, 5, 15), far = new(20, 10, 30);
        var floor = SceneObject.Spawn("Floor");
        var master = Place(DockCameraRig.Build(SceneObject.Spawn("Berth"), floor, near, far, 4, out var built), built);
        // The far case comes first, so the near one has to raise the floor back to 0 as well as
        // bring the eye closer.
        foreach (var (type, offset, floorHeight) in new[] { (5, far, -4f), (4, near, 0) })
        {
            master.SetCameraDistanceFromShip(type);
            Seconds(2);
            Drag(new(200, 0), frames: 40);
            Assert.True(Vector3.Distance(offset, Eye.Position) > 5);
            // The eye has moved by more than 5 while the berth stays near the middle of the
            // screen, so the drag circles the ship.
            AssertNear(Middle, OnScreen(Vector3.Zero), 30);
            Release();
            Seconds(2);
            Assert.True(Vector3.Distance(offset, Eye.Position) < 0.05f);
            Assert.Equal(floorHeight, floor.Position.Y);
        }
        Wheel(1);
        Assert.InRange(Camera.Main!.FieldOfView, 20, 30);
    }

    /// <summary>Each frame the lens goes halfway to the pinched one, which is held to 20 to 80 degrees.</summary>
    [Fact]
    public void TheLensGoesHalfwayToThePinchedOneWithinItsBounds()
    {
        var (berth, floor) = (SceneObject.Spawn("Berth"), SceneObject.Spawn("Floor"));
        var rig = DockCameraRig.Build(berth, floor, Vector3.One, Vector3.One, 4, out var master);
        var lens = Place(rig, master).BaseCamera.TargetCamera;
        // Notches forward narrow the lens and notches back widen it. Both counts run into their
        // bound.
        foreach (var (notches, bound) in new[] { (3, 20f), (-6, 80f) })
        {
            Wheel(notches);
            Assert.Equal(bound, lens.FieldOfView, 0.01f);
        }
        // Set beyond the bound while the pinched value rests at 80: the gap of 10 shrinks to 5,
        // 2.5 and 1.25.
        lens.FieldOfView = 90;
        foreach (var halfway in new[] { 85, 82.5f, 81.25f })
        {
            Frames();
            Assert.Equal(halfway, lens.FieldOfView, 0.001f);
        }
    }
}
