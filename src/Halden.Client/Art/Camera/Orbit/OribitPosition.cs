namespace Halden.Client.Artkit;

/// <summary>Places its own object on an orbit when asked to.</summary>
public sealed class OribitPosition : Behaviour
{
    public SceneObject TargetAxis;
    public SceneObject? TargetLook;
    public Vector3 Position, Rotation, ZoomVector;

    /// <summary>Takes the position as a plain yaw and pitch.</summary>
    public void UpdateOribitPosition()
    {
        Object.Position = TargetAxis.Position + Quaternion.Euler(Position.Y, Position.X, 0).Rotate(ZoomVector);
        if (TargetLook != null) Object.LookAt(TargetLook.Position);
    }

    /// <summary>Takes the position as <see cref="Orbit"/> angles.</summary>
    public void UpdateOribitPosition2()
    {
        Object.Position = Orbit.Point(TargetAxis.Position, Position.XY, ZoomVector);
        if (TargetLook != null) Orbit.Face(Object, TargetLook, Rotation);
    }
}
