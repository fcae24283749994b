namespace Halden.Client.Artkit;

/// <summary>
/// The angles that place things around the home planet. (0, 0) is straight above its centre; from there x leans towards
/// +X and y towards +Z, in degrees.
/// </summary>
public static class Orbit
{
    public static Quaternion Turn(Vector2 angles) => Quaternion.Euler(angles.Y - 90, 0, 0) * Quaternion.Euler(0, angles.X, 0);

    /// <param name="offset">Usually (0, 0, radius).</param>
    public static Vector3 Point(Vector3 centre, Vector2 angles, Vector3 offset) => centre + Turn(angles).Rotate(offset);

    /// <summary>Turns an object to a target, with the target's forward as its up, and then on by its own angles.</summary>
    public static void Face(SceneObject turned, SceneObject target, Vector3 euler)
    {
        turned.LookAt(target.Position, target.Forward);
        turned.Rotate(euler);
    }
}
