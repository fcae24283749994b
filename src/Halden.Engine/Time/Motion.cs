namespace Halden.Engine;

/// <summary>
/// Whether something that the player follows with the eye moves in this frame: a popup growing in or fading out, a list
/// gliding or springing back, the camera flying between views, a finger on the screen or the wheel turning. What moves
/// for ever (a turning building, a blinking badge) is left out, so that the game can come to rest around it.
/// </summary>
public static class Motion
{
    static int notedFrame = -1;

    /// <summary>Something moved in this frame, or a finger is down, or the wheel turned.</summary>
    public static bool IsFollowed => notedFrame == Clock.Frame || Input.IsHeld || Input.Wheel != 0;

    /// <summary>Says that something the player follows moved in this frame.</summary>
    public static void Note() => notedFrame = Clock.Frame;
}
