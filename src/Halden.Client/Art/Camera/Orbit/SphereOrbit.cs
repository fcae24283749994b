namespace Halden.Client.Artkit;

/// <summary>A rig of a spinning pivot, a tilting pivot inside it and a dolly inside that, steered by one eased vector.</summary>
public class SphereOrbit : Behaviour
{
    const float TiltPerInput = -0.8f;

    public SceneObject HorizonPivot, VerticalPivot;
    public SceneObject? PositionDummy;

    /// <summary>The speeds of spin (X), tilt (Y) and dolly (Z), per step.</summary>
    public Vector3 VirtualAxis;
    public float Damper, HorizonRotationSpeed = 1, VerticalRotationSpeed = 1, DistanceSpeed;
    public float VerticalLimitMin = -30, VerticalLimitMax = 30;

    /// <summary>Bounds of the dolly's squared distance from the pivots.</summary>
    public float DistanceLimitMin = 1, DistanceLimitMax = 30;

    Vector3 _currentVirtualAxis;
    float _rotationY;
    Quaternion _startVerticalRotation = Quaternion.Identity;

    /// <summary>The tilt gathered so far still applies on top.</summary>
    public virtual void SetRotation(Vector3 rotation)
    {
        HorizonPivot.Rotation = Quaternion.Euler(0, rotation.Y, 0);
        VerticalPivot.LocalRotation = _startVerticalRotation = Quaternion.Euler(rotation.X, 0, 0);
    }

    public virtual void SetVirtualAxis(Vector3 targetAxis) => VirtualAxis = targetAxis;

    public virtual void UpdatePosition()
    {
        var axis = _currentVirtualAxis = Maths.Lerp(_currentVirtualAxis, VirtualAxis, Clock.Delta * Damper);
        HorizonPivot.Rotation = Quaternion.AngleAxis(axis.X * HorizonRotationSpeed, Vector3.Up) * HorizonPivot.Rotation;
        _rotationY = Maths.Clamp(_rotationY + axis.Y * VerticalRotationSpeed * TiltPerInput, VerticalLimitMin, VerticalLimitMax);
        VerticalPivot.LocalRotation = _startVerticalRotation * Quaternion.AngleAxis(_rotationY, -Vector3.Right);
        if (PositionDummy == null) return;
        var next = PositionDummy.LocalPosition + PositionDummy.LocalPosition.Normalized * axis.Z * DistanceSpeed;
        var squared = next.LengthSquared();
        if (squared >= DistanceLimitMin && squared <= DistanceLimitMax) PositionDummy.LocalPosition = next;
    }

    protected override void OnStart() => _startVerticalRotation = VerticalPivot.LocalRotation;
}

/// <summary>A <see cref="SphereOrbit"/> that steps itself every frame.</summary>
public sealed class SphereOrbitAutoUpdate : SphereOrbit
{
    protected override void OnLateUpdate() => UpdatePosition();
}
