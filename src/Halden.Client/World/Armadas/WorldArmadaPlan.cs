using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>The mark on the map's plane under an armada. It turns faster with every speed-up.</summary>
public sealed class WorldArmadaPlan : Behaviour
{
    const float SpeedStep = 10, Size = 2.6f;

    float speed = SpeedStep;

    public void IncreaseSpeed() => speed += SpeedStep;

    public void SetColor(Color color)
    {
        speed = SpeedStep;
        Object.Require<MeshRenderer>().SharedMaterial?.SetColor("_BaseColor", color);
    }

    protected override SceneObject Layout() =>
        GalaxyLooks.Plate("Marker", GalaxyLooks.Marker(Color.White, 0.45f, ObjectGroupZoneIcon.Expert), Size);

    protected override void OnLateUpdate()
    {
        Object.Position = Object.Position with { Y = 0 };
        Object.LocalRotation *= Quaternion.Euler(new(0, speed * Clock.Delta, 0));
    }
}
