namespace Halden.Client.Battle;

/// <summary>What a graphic around a fleet would need to know of it. The fleet keeps it up to date; it draws nothing.</summary>
public sealed class ShipGroupIndicate : Behaviour
{
    public Camera? MainCamera;
    public Widget? TagNameUI;
    public SceneObject[] Ships = [];
    public long ShipScaleCurrunt, ShipScaleMax;

    public Vector3 CenterPoint { get; private set; }

    public void SetCenterPosition(Vector3 centerPosition) => CenterPoint = centerPosition;
}
