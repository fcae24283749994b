namespace Halden.Client.Artkit;

/// <summary>The meshes, materials and colours that the map's objects share.</summary>
public static class GalaxyLooks
{
    public const string Bundle = "galaxy_art";

    public static Color Own => Color.Hex(0x4FD1FF);
    public static Color Ally => Color.Hex(0x5BE3B0);
    public static Color Enemy => Color.Hex(0xFF6B6B);
    public static Color Neutral => Color.Hex(0x9FB4CC);
    public static Color Gold => Color.Hex(0xFFC857);

    /// <summary>Draws the tiles' edges on any quad that lies in the map's plane.</summary>
    public static Material Tiles => field ??= new(SpaceShaders.Hexes);

    internal static Material Ripple => field ??= With(new(SpaceShaders.Hexes) { Color = Own }, "RIPPLE");
    internal static Mesh Globe => field ??= Mesh.Sphere(1, 28);

    /// <summary>A unit square lying in the map's plane.</summary>
    internal static Mesh Square => field ??= new(
        [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)], [0, 1, 2, 0, 2, 3]);

    /// <summary>
    /// The square's twelve-sided inner part, touching its sides. A software renderer shades every pixel that a plate
    /// covers, so round marks wear this and leave out the corners, where they draw nothing.
    /// </summary>
    static Mesh Round => field ??= new([.. Enumerable.Range(0, 12).Select(i =>
    {
        // Its sides touch the circle. Clockwise seen from above, as the square's corners go, it faces up.
        var (sin, cos) = MathF.SinCos(MathF.PI / 12 - i * MathF.PI / 6);
        var reach = 0.5f / MathF.Cos(MathF.PI / 12);
        return Corner(0.5f + cos * reach, 0.5f - sin * reach);
    })], [.. Enumerable.Range(1, 10).SelectMany(i => new[] { 0, i, i + 1 })]);

    /// <summary>
    /// A plate that covers only the part of the square within an outline: points in sides of the square around its centre,
    /// turning from x towards y (the map's z), on a line that every ray from the centre crosses once.
    /// </summary>
    internal static Mesh Outlined(string name, Vector2[] outline)
    {
        var mesh = new Mesh { Name = name };
        mesh.Add(Corner(0.5f, 0.5f));
        foreach (var point in outline) mesh.Add(Corner(point.X + 0.5f, 0.5f - point.Y));
        for (var i = 0; i < outline.Length; i++) mesh.AddTriangle(0, 1 + (i + 1) % outline.Length, 1 + i);
        return mesh;
    }

    /// <summary>A square of a size, lying in the map's plane.</summary>
    public static SceneObject Plate(string name, Material material, float size) => Part(name, Square, material, size);

    /// <summary>A plate for a mark that is round and draws nothing outside its circle: a ring, a glow, a cloud.</summary>
    public static SceneObject Disc(string name, Material material, float size) => Part(name, Round, material, size);

    /// <summary>A baked model of the map's bundle.</summary>
    public static SceneObject Model(string name, Material material) =>
        Part(name, AssetBundleUtil.Load<Mesh>(Bundle, name), material);

    /// <summary>For a hexagon on a tile, or with the expert icon a turning ring.</summary>
    public static Material Marker(Color color, float strength, ObjectGroupZoneIcon icon = ObjectGroupZoneIcon.Normal)
    {
        var marker = new Material(GalaxyShaders.Marker) { ["_BaseColor"] = color, ["_Strength"] = strength };
        marker.SetKeyword(Ring, icon == ObjectGroupZoneIcon.Expert);
        return marker;
    }

    /// <summary>The marker's keyword that makes it a turning ring, whose line runs at this share of the plate's half.</summary>
    internal static readonly PropertyId Ring = "RING";

    internal const float RingReach = 0.94f;

    /// <summary>For a plate that turns to the camera and glows.</summary>
    public static Material Halo(Color color, float strength, float core = 0) =>
        new(GalaxyShaders.Halo) { ["_OutlineColor"] = color, ["_Strength"] = strength, ["_Core"] = core };

    public static Material Hull(Color glow) => new(GalaxyShaders.Hull) { ["_EmisionColor"] = glow, ["_RimColor"] = glow };

    internal static SceneObject Part(string name, Mesh? mesh, Material material, float scale = 1) => new SceneObject(name)
        .At(Vector3.Zero, scale: scale).With(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastsShadow = false });

    internal static Texture? Picture(string name, bool repeats = false)
    {
        var picture = AssetBundleUtil.Load<Texture>(Bundle, name);
        if (picture != null) picture.RepeatU = picture.RepeatV = repeats;
        return picture;
    }

    internal static Material With(Material material, string keyword)
    {
        material.SetKeyword(keyword);
        return material;
    }

    static Vertex Corner(float u, float v) => new(new(u - 0.5f, 0, 0.5f - v), Color.White, new(u, v), Vector3.UnitY);
}
