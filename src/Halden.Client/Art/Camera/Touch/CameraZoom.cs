/*
 * Turns pinches into lens changes and the scroll position of a `TouchScrollExt` into the camera's
 * follow offset. The pinch handlers only add to `wantedDeltaPinch`; the next update spends the sum
 * and zeroes it, so several events within one frame count together. The handlers are attached
 * while the behaviour is enabled.
 */
namespace Halden.Client.Artkit;

/// <summary>Zooms a virtual camera's lens by pinches, and pans its follow offset while a finger is down.</summary>
public sealed class CameraZoom : Behaviour
{
    public enum TouchFingerCount { None, One, Two }

    const float NarrowestLens = 20, WidestLens = 80;

    public static CameraZoom? instance;

    public TouchScrollExt? TouchScrollExtComp;
    public Vector2 CameraMoveRate = Vector2.One;
    public VirtualCamera LinkedCMCamera;

    TouchFingerCount touchFingerCount;
    float wantedDeltaPinch;

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        Gestures.TouchStart += OnTouchStart;
        Gestures.PinchIn += OnPinchIn;
        Gestures.PinchOut += OnPinchOut;
    }

    protected override void OnDisabled()
    {
        Gestures.TouchStart -= OnTouchStart;
        Gestures.PinchIn -= OnPinchIn;
        Gestures.PinchOut -= OnPinchOut;
    }

    protected override void OnUpdate()
    {
        HaldenAudioListener.instance.OrNull()?.Object.Position = Object.Position;
        if (touchFingerCount == TouchFingerCount.Two)
        {
            var lens = LinkedCMCamera.FieldOfView;
            // Only half of the clamped change is applied: with a wanted pinch of 10, a lens at 60
            // goes to 55, and one at 22 goes to 21 because its target stops at 20.
            LinkedCMCamera.FieldOfView = (Math.Clamp(lens - wantedDeltaPinch, NarrowestLens, WidestLens) + lens) / 2;
        }
        if (TouchScrollExtComp is { IsTouchDown: true } scroll)
            LinkedCMCamera.FollowOffset = (-scroll.ScrollPositionValue * CameraMoveRate).WithZ(LinkedCMCamera.FollowOffset.Z);
        wantedDeltaPinch = 0;
    }

    void OnTouchStart(Gesture gesture)
    {
        // A touch that starts with three or more fingers maps to `None`, which stops the zoom.
        touchFingerCount = gesture.TouchCount is 1 or 2 ? (TouchFingerCount)gesture.TouchCount : TouchFingerCount.None;
        wantedDeltaPinch = 0;
    }

    void OnPinchIn(Gesture gesture) => wantedDeltaPinch -= gesture.DeltaPinch;

    void OnPinchOut(Gesture gesture) => wantedDeltaPinch += gesture.DeltaPinch;
}
