namespace Halden.Client.Artkit;

/// <summary>Keeps its object turned to an orbit's centre.</summary>
public sealed class OribitRotationClamp : Behaviour
{
    public SceneObject? TargetAxis;
    public Vector3 RotationByOribit;

    protected override void OnLateUpdate()
    {
        if (TargetAxis != null) Orbit.Face(Object, TargetAxis, RotationByOribit);
    }
}
