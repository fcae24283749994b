namespace Halden.Engine;

/// <summary>A weightless body that only turns: torque sets it tumbling and drag slows it down.</summary>
public sealed class SpinningBody : Behaviour
{
    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity;

    public float Inertia = 0.4f;
    public float AngularDrag = 0.05f;

    /// <summary>Applies a torque about the world axes for the length of one fixed step.</summary>
    public void AddTorque(Vector3 torque) => AngularVelocity += torque * Clock.FixedDelta / Inertia;

    protected override void OnUpdate()
    {
        AngularVelocity *= MathF.Exp(-AngularDrag * Clock.Delta);
        var speed = AngularVelocity.Length();
        if (speed < 1e-6f) return;
        var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / speed, speed * Clock.Delta);
        Object.Rotation = Quaternion.Normalize(turn * Object.Rotation);
    }
}
