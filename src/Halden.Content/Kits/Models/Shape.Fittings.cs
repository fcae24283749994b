namespace Halden.Content;

// Finished, coloured pieces that ships and buildings share.
partial class Shape
{
    /// <summary>A nacelle whose glowing nozzle lies at the origin and blows toward -Z.</summary>
    public static Model Engine(float radius, float length, Color glow) =>
        (Lathe(8, (radius * 0.8f, 0), (radius, length * 0.25f)).Paint(Palette.HullDark)
        + Lathe(8, (radius * 1.08f, length * 0.25f), (radius * 1.08f, length * 0.75f), (radius * 0.6f, length))
        + Lathe(8, (radius * 0.2f, -radius * 0.7f), (radius * 0.68f, 0)).Glow(glow)).Forward();

    /// <summary>A row of lit windows along Z, centred, to be sunk into a side wall.</summary>
    public static Model Windows(int count, float length, float height, Color glow) =>
        Pane(length / count * 0.6f, height).At(0, 0, height * 0.25f).MirrorZ().Turn(yaw: 90).Glow(glow)
            .Row(count, z: length / count);

    /// <summary>Lit windows around a round wall; with as many as the wall has sides, each lies on a face.</summary>
    public static Model WindowBand(float radius, int count, float height, Color glow) =>
        Pane(radius * 1.3f * float.SinPi(1f / count), height).Glow(glow).Radial(count, radius * float.CosPi(1f / count) * 1.02f);

    /// <summary>One upright, centred rectangle that looks along +Z.</summary>
    public static Model Pane(float width, float height) =>
        new([.. new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1) }
        .Select(uv => new Corner(new((uv.X - 0.5f) * width, (uv.Y - 0.5f) * height, 0), Vector3.UnitZ, Palette.Hull, 0, uv))]);

    /// <summary>A tower of floors with a band of windows on each, under a tapered roof.</summary>
    public static Model Tower(float radius, float height, int floors, Color glow, int sides = 8) =>
        Lathe(sides, (radius, 0), (radius, height * 0.92f), (radius * 0.7f, height)).Plated()
        + Cone(radius * 1.3f, height * 0.1f, radius * 1.05f, sides).Paint(Palette.HullDark)
        + Model.Each(floors, i =>
        WindowBand(radius, sides, height * 0.22f / floors, glow).Up(height * (0.14f + 0.76f * (i + 0.5f) / floors)));

    /// <summary>A gun house standing on the origin and aiming along +Z.</summary>
    public static Model Turret(float size, int barrels = 2) =>
        Block(size, size * 0.45f, size * 1.1f, taper: 0.65f).Paint(Palette.HullLight)
        + Cylinder(size * 0.09f, size * 1.4f, 4).Forward().Up(size * 0.26f).Row(barrels, x: size * 0.26f).Paint(Palette.HullDark);

    /// <summary>A mast with a beacon.</summary>
    public static Model Antenna(float height, Color glow) =>
        Cone(height * 0.035f, height, height * 0.012f, 4).Paint(Palette.HullDark)
            + Sphere(height * 0.05f, 4).Up(height).Glow(glow);

    /// <summary>A radar dish that opens upward.</summary>
    public static Model Dish(float radius, Color glow) =>
        Lathe(12, (radius * 0.2f, 0), (radius * 0.7f, radius * 0.14f), (radius, radius * 0.4f), (radius * 0.65f, radius * 0.2f),
            (0, radius * 0.1f))
            .Paint(Palette.HullLight) + Antenna(radius * 0.9f, glow);

    /// <summary>A building's foundation with a lit rim.</summary>
    public static Model Pad(float radius, float height, Color glow, int sides = 8) =>
        Lathe(sides, (radius, 0), (radius, height * 0.6f), (radius * 0.92f, height)).Paint(Palette.HullDark).Plated()
        + WindowBand(radius, sides, height * 0.2f, glow).Up(height * 0.33f);
}
