namespace Halden.Client.Artkit;

/// <summary>One named placement of an <see cref="OrbitPositionProfile"/>.</summary>
public sealed class OrbitPositionValue
{
    public string Key = "";
    public Vector2 PositionRateSize = new(10), PositionRate;
    public float Radius, BuildingScale = 1;
}

/// <summary>A set of placements on an orbit.</summary>
public sealed class OrbitPositionProfile : Asset
{
    public OrbitPositionValue[] OrbitPositionValues = [];

    public OrbitPositionValue? GetPositionValueByKey(string key) => Array.Find(OrbitPositionValues, value => value.Key == key);
}

/// <summary>A preset of the orbit camera's tuning.</summary>
public sealed class CameraPositionProfile : Asset
{
    public Vector3 Rotation, LookRelativePosition;
    public Vector2 AddingMoveToPosition;
    public float Radius, RadiusAddedByZoom, SyncedCameraRotationRateAddedByZoom, SyncedCameraRotationRate = 1;
    public Curve CameraZoomRotateRateCurve = CameraCurves.LateDrop;
}
