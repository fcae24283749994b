namespace Halden.Engine;

/// <summary>
/// Makes its object's collider one that stops new presses only: a press already held when it came up, which the player
/// began on what lay there in sight, still ends as a tap on that when it is let go over it. For a cover that nobody sees,
/// such as one that keeps taps away while the game waits a moment for an answer.
/// </summary>
public sealed class LateCover : Behaviour;
