/*
 * Gives camera tests a mouse and a way to measure the view. Drag leaves the button down so that a
 * test can look at the view while it is held, and Release has to follow before the rig can be seen
 * to return.
 */
using System.Numerics;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>Plays with a camera rig through the mouse.</summary>
public abstract class CameraTest : ClientTest
{
    protected static readonly Vector2 Middle = new(640, 360);

    protected static SceneObject Eye => Camera.Main!.Object;

    protected static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point).XY;

    protected static void AssertNear(Vector2 expected, Vector2 actual, float pixels) =>
        Assert.True(Vector2.Distance(expected, actual) <= pixels, $"{actual} is not near {expected}");

    /// <summary>
    /// Arguments are evaluated from left to right, so a caller can pass an out variable of the
    /// build as the result.
    /// </summary>
    protected static T Place<T>(SceneObject rig, T result)
    {
        rig.SetParent(SceneObject.Spawn("Scene"));
        return result;
    }

    /// <summary>Presses in the middle and moves, leaving the button down.</summary>
    protected void Drag(Vector2 by, int frames = 10)
    {
        Input.Position = Middle;
        Input.SetHeld(true);
        // Runs one frame more than asked for, the first without any movement, so the press is seen
        // in the middle before the drag begins.
        for (var i = 0; i <= frames; i++)
        {
            Input.Position = Middle + by * i / frames;
            Frames();
        }
    }

    protected void Release()
    {
        Input.SetHeld(false);
        Frames();
    }

    protected void Wheel(float notches)
    {
        (Input.Position, Input.Wheel) = (Middle, notches);
        // Leaves time for the lens to settle after the notch.
        Seconds(2.5);
    }
}
