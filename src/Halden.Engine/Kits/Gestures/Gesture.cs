namespace Halden.Engine;

/// <summary>The state of a touch on the world. Positions are pixels from the window's lower left corner.</summary>
/// <param name="TouchCount">1 for the mouse button, 2 for the wheel, which stands for a pinch.</param>
/// <param name="DeltaPinch">How far two fingers would have closed or parted in this frame; never negative.</param>
/// <param name="PickedObject">What lay under the finger when it went down.</param>
public readonly record struct Gesture(
    Vector2 Position, Vector2 StartPosition, Vector2 DeltaPosition, int TouchCount, float DeltaPinch, SceneObject? PickedObject);
