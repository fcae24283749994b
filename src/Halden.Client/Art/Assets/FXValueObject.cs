namespace Halden.Client.Artkit;

/// <summary>How an effect moves from its start to its goal, axis by axis.</summary>
public sealed class FXValueObject : Asset
{
    public float Duration = 1;
    public Curve MovePositionCurveX = Curve.EaseInOut, MovePositionCurveY = Curve.EaseInOut, MovePositionCurveZ = Curve.EaseInOut;
}
