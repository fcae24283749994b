using Halden.Client.Battle;

namespace Halden.Client;

/// <summary>The ships of the map's armadas, and the templates of their groups.</summary>
public static class ArmadaArt
{
    public const string AlienModel = "S_F_M51";

    const string Group = "WorldPool_ArmadaShip", FrigateModel = "S_N_FG01";
    const float FrigateLength = 0.75f, FlagshipLength = 1.9f;

    static readonly Vector2[] Wedge =
    [
        new(0, 0.6f), new(-0.5f, -0.1f), new(0.5f, -0.1f), new(-1, -0.8f), new(1, -0.8f), new(0, -0.8f),
        new(-0.5f, -1.5f), new(0.5f, -1.5f), new(-1.4f, -1.5f), new(1.4f, -1.5f),
    ];

    static readonly Vector2[] Escort =
    [
        new(-0.8f, 0.1f), new(0.8f, 0.1f), new(0, 1.45f), new(-1.2f, -0.7f), new(1.2f, -0.7f), new(0, -1.5f),
        new(-0.65f, 1), new(0.65f, 1), new(-0.7f, -1.3f), new(0.7f, -1.3f),
    ];

    static readonly Dictionary<Color, Skin> Skins = [];
    static readonly Dictionary<Material, Skin> SkinsWorn = new(ReferenceEqualityComparer.Instance);

    public static string GroupName(string? flagshipModel) => flagshipModel == null ? Group : $"{Group}_{flagshipModel}";

    /// <summary>An armed ship of a length, in units of the map.</summary>
    public static SceneObject Ship(string model, float length, bool alien = false)
    {
        var points = ShipArt.PointsOf(model);
        var side = alien ? ShipSide.Alien : ShipSide.Own;
        var body = ShipArt.Body(model, side).At(Vector3.Zero, scale: length / points.Size.Z).With(
            ShipTemplates.Engines(points, ShipArt.GlowOf(side)),
            WorldBulletNode.Of(points.Muzzles.Take(1).DefaultIfEmpty(), [Vector3.Zero]));
        return new SceneObject(model).With(new WorldBulletLaunch { alien = alien }).With(body);
    }

    /// <summary>Lights the ships below an object in a colour, with a skin that can fade.</summary>
    public static void Paint(SceneObject ships, Color color)
    {
        if (!Skins.TryGetValue(color, out var skin))
        {
            Skins[color] = skin = new Skin(color);
            (SkinsWorn[skin.Solid], SkinsWorn[skin.Fading]) = (skin, skin);
        }
        foreach (var part in ships.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (part is MeshRenderer) part.SharedMaterial = skin.For(part.Tint.A);
            else part.Tint = color;
        }
    }

    /// <summary>Fades the parts of painted ships, which are drawn as solids again once they are whole.</summary>
    public static void Fade(Renderer[] parts, float alpha)
    {
        foreach (var part in parts)
        {
            part.Tint = part.Tint.WithAlpha(alpha);
            if (part.SharedMaterial is { } worn && SkinsWorn.TryGetValue(worn, out var skin)) part.SharedMaterial = skin.For(alpha);
        }
    }

    /// <summary>
    /// A colour's two skins. See-through things are drawn one by one from far to near, so a fleet at rest wears the solid
    /// one and shares its draw calls with every other ship of its mesh; both come after the map's other solids.
    /// </summary>
    sealed class Skin
    {
        public readonly Material Solid, Fading;

        public Skin(Color color)
        {
            Solid = ShipArt.MaterialOf(ShipSide.Own).Copy();
            // Lit at the corners, as in a battle: on the map a hull is a few thousand pixels, each face a handful.
            Solid.Shader = CornerLit.Shader;
            // Brighter than in a battle: the map is dark, and the ships are small. The hull takes on a little of its side's
            // colour, so that a stranger's fleet doesn't pass for one's own.
            (Solid.Color, Solid["_GlowColor"], Solid["_RimColor"]) =
                (Color.Lerp(Color.White, color, 0.35f).Shade(1.1f) with { A = 1 }, color, color.Shade(0.7f));
            Solid.Queue = RenderQueue.Transparent;
            Fading = Solid.Copy();
            Fading.State = RenderState.Transparent with { Cull = Cull.Back, DepthWrite = true };
        }

        public Material For(float alpha) => alpha < 1 ? Fading : Solid;
    }

    [Template(GlobalManager.Bundle)]
    static IEnumerable<(string Name, Func<SceneObject> Build)> Groups() =>
        from flagship in ShipArt.Models.Where(model => model.StartsWith("S_F_")).Prepend<string?>(null)
        select (GroupName(flagship), (Func<SceneObject>)(() => Formation(flagship)));

    static SceneObject Formation(string? flagship)
    {
        // Frigates that fly alone are enlarged by their group.
        float length = flagship == null ? 1.2f * FrigateLength / ArmadaManager.ship_frigate_scale.Z : FrigateLength;
        var group = new WorldArmadaShipInfo
        {
            listFrigate = [.. (flagship == null ? Wedge : Escort)
                .Select(place => Ship(FrigateModel, length).At(place.X, 0, place.Y))],
            listMatherShip = flagship == null ? [] : [Ship(flagship, FlagshipLength)],
        };
        return new SceneObject().With(group).With(group.listFrigate).With(group.listMatherShip);
    }
}
