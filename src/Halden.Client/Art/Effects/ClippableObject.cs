namespace Halden.Client;

/// <summary>Reveals a model bit by bit, by cutting it with up to three planes.</summary>
public sealed class ClippableObject : Behaviour
{
    const float Slack = 0.1f, StepPerFrame = 0.01f;

    static readonly (PropertyId Keyword, PropertyId Point, PropertyId Normal)[] Planes =
    [
        ("CLIP_ONE", "_planePos", "_planeNorm"),
        ("CLIP_TWO", "_planePos2", "_planeNorm2"),
        ("CLIP_THREE", "_planePos3", "_planeNorm3"),
    ];

    /// <summary>The first plane travels along the world's X for a flagship, and along Z otherwise.</summary>
    public bool isFlagShip;

    /// <summary>The first plane faces along this object's up, and cuts away what lies on that side.</summary>
    public SceneObject? targetObject;

    /// <summary>The share to reveal, and the share revealed, which follows it only to within a tenth.</summary>
    public float inputRatio, ratio;
    public int clipPlanes;
    public Vector3 plane1Position, plane2Position, plane3Position;
    public Vector3 plane1Rotation, plane2Rotation = new(0, 90, 90), plane3Rotation = new(0, 0, 90);

    public void setTargetObject(SceneObject? target, bool isFlagShip) => (targetObject, this.isFlagShip) = (target, isFlagShip);

    protected override void OnStart() => inputRatio = ratio;

    protected override void OnAfterRender()
    {
        if (MathF.Abs(inputRatio - ratio) > Slack) ratio = Maths.MoveTowards(ratio, inputRatio, StepPerFrame);
    }

    protected override void OnUpdate()
    {
        if (targetObject == null) return;
        if (targetObject.GetInChildren<MeshRenderer>() is not { SharedMaterial: { } material } model) return;
        var reached = Maths.Lerp(model.Bounds.Min, model.Bounds.Max, ratio);
        plane1Rotation = targetObject.Euler;
        plane1Position = isFlagShip ? targetObject.Position with { X = reached.X } : targetObject.Position with { Z = reached.Z };
        ReadOnlySpan<Vector3> points = [plane1Position, plane2Position, plane3Position];
        ReadOnlySpan<Vector3> rotations = [plane1Rotation, plane2Rotation, plane3Rotation];
        for (var i = 0; i < Planes.Length; i++)
        {
            if (clipPlanes >= 0 && clipPlanes <= Planes.Length) material.SetKeyword(Planes[i].Keyword, clipPlanes == i + 1);
            if (i >= clipPlanes) continue;
            material.SetVector(Planes[i].Point, new(points[i], 0));
            material.SetVector(Planes[i].Normal, new(Quaternion.Euler(rotations[i]).Rotate(Vector3.Up), 0));
        }
    }
}
