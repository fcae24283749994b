namespace Halden.Client;

/// <summary>Whose colours a ship wears.</summary>
public enum ShipSide { Own, Ally, Enemy, Alien }

/// <summary>The ships' meshes, the points on them and the materials that they share. It needs the bundles to be loaded.</summary>
public static class ShipArt
{
    public const string Fighter = "FIGHTER_USER01", AlienFighter = "FIGHTER_ALIEN01", Scout = "SCOUT";

    /// <summary>Added to a model's name, it names the mesh for close-ups.</summary>
    public const string Fine = "_H";

    /// <summary>
    /// The <c>skin_mesh_l</c> of every ship, for the families of templates that are listed before any table is loaded.
    /// </summary>
    public static readonly IReadOnlyList<string> Models =
    [
        .. from hull in (string[])["FG", "DY", "CR", "BT"] from tier in (int[])[1, 2, 3, 4, 5, 51] select $"S_N_{hull}{tier:D2}",
        .. "M01 M02 M03 T01 T02 T03 T04 M51 M71".Split(' ').Select(flagship => "S_F_" + flagship),
    ];

    static readonly Material[] Materials = [.. Enum.GetValues<ShipSide>().Select(NewMaterial)];
    static Dictionary<string, ShipPoints>? points;

    /// <summary>The colour of a side's lights, for trails and shots to match.</summary>
    public static Color GlowOf(ShipSide side) => Color.Hex(side switch
    {
        ShipSide.Own => 0x4FD1FF,
        ShipSide.Ally => 0x5BE3B0,
        ShipSide.Enemy => 0xFF4A3D,
        _ => 0x9A5CFF,
    });

    /// <summary>
    /// Shared by all ships of the side, so that those of one mesh are one draw call. Copy it before changing it.
    /// </summary>
    public static Material MaterialOf(ShipSide side) => Materials[(int)side];

    /// <summary>The side of a model that fights against the player.</summary>
    public static ShipSide HostileSide(string model) =>
        Plain(model) is AlienFighter or [.., '5' or '7', '1'] ? ShipSide.Alien : ShipSide.Enemy;

    /// <summary>A plain mesh comes with its coarse stand-in for small sizes.</summary>
    public static Mesh? MeshOf(string name)
    {
        var mesh = AssetBundleUtil.Load<Mesh>(ResourceUtil.PATH_SHIP_PREFAB, name);
        if (mesh is { Coarse: null } && !name.EndsWith(Fine)
            && AssetBundleUtil.Load<Mesh>(ResourceUtil.PATH_SHIP_PREFAB, name + ShipPoints.Coarse) is { } coarse)
            mesh.Coarse = (coarse, PointsOf(name).CoarseBelow);
        return mesh;
    }

    /// <summary>The points of a model, which hold for both of its meshes.</summary>
    public static ShipPoints PointsOf(string name)
    {
        points ??= Json.Read<Dictionary<string, ShipPoints>>(AssetBundleUtil.Load<TextAsset>("json_data", ShipPoints.Asset)?.Text
            ?? throw new InvalidOperationException("The ships' points are asked for before the bundles are loaded."));
        return points[Plain(name)];
    }

    /// <summary>A detached object that shows a mesh, for a template or a layout.</summary>
    public static SceneObject Body(string name, ShipSide side = ShipSide.Own) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = MeshOf(name), SharedMaterial = MaterialOf(side) });

    static string Plain(string name) => name.EndsWith(Fine) ? name[..^Fine.Length] : name;

    static Material NewMaterial(ShipSide side) => new(Shader.Lit)
    {
        Name = $"Ship{side}",

        // Pale plates would burn out under a full sun, and drown the lights in their bloom.
        Color = Color.Hex(side switch { ShipSide.Enemy => 0x9C7C72, ShipSide.Alien => 0xD0D0D0, _ => 0xA6A6A6 }),
        ["_GlowColor"] = GlowOf(side),
        ["_RimColor"] = GlowOf(side).Shade(0.25f),
        ["_Gloss"] = 0.1f,
    };
}
