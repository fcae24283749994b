using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>The mark on the map's plane under an armada. It turns faster with every speed-up.</summary>
public sealed class WorldArmadaPlan : Behaviour
{
    const float SpeedStep = 10, Size = 2.6f, Strength = 0.45f;

    // Shared by the marks of one colour, which are then one draw call.
    static readonly Dictionary<Color, Material> Marks = [];

    float speed = SpeedStep;

    public void IncreaseSpeed() => speed += SpeedStep;

    public void SetColor(Color color)
    {
        speed = SpeedStep;
        if (!Marks.TryGetValue(color, out var mark))
            Marks[color] = mark = GalaxyLooks.Marker(color, Strength, ObjectGroupZoneIcon.Expert);
        Object.Require<MeshRenderer>().SharedMaterial = mark;
    }

    protected override SceneObject Layout() =>
        GalaxyLooks.Disc("Marker", GalaxyLooks.Marker(Color.White, Strength, ObjectGroupZoneIcon.Expert), Size);

    protected override void OnLateUpdate()
    {
        Object.Position = Object.Position with { Y = 0 };
        Object.LocalRotation *= Quaternion.Euler(new(0, speed * Clock.Delta, 0));
    }
}
