namespace Halden.Content;

/// <summary>A cross-section of a hull: where it lies along Z, how wide and high it is, and the height of its middle.</summary>
public readonly record struct Section(float Z, float Width, float Height, float Y = 0)
{
    public static implicit operator Section((float Z, float Width, float Height) s) => new(s.Z, s.Width, s.Height);

    public static implicit operator Section((float Z, float Width, float Height, float Y) s) => new(s.Z, s.Width, s.Height, s.Y);
}

/// <summary>Flat-shaded solids in hull grey. Box, sphere and ring are centred; the upright ones stand on y = 0.</summary>
public static partial class Shape
{
    public static Model Box(float width, float height, float length) => Block(width, height, length).Up(-height / 2);

    /// <summary>A box standing on the ground, its top scaled by <paramref name="taper"/> and its edges cut by a bevel.</summary>
    public static Model Block(float width, float height, float length, float taper = 1, float bevel = 0)
    {
        return bevel > 0
            ? Loft(Level(0, 1, 0), Level(height - bevel, taper, 0), Level(height, taper, bevel))
            : Loft(Level(0, 1, 0), Level(height, taper, 0));

        Vector3[] Level(float y, float scale, float inset) =>
            [.. Chamfered(width * scale / 2 - inset, length * scale / 2 - inset, bevel).Select(p => new Vector3(p.X, y, p.Y))];
    }

    /// <summary>A hull through cross-sections along Z (the bow is +Z), with eight-sided frames.</summary>
    public static Model Hull(params Section[] sections) => Hull(0.5f, sections);

    /// <summary>A hull whose frames run from rectangles (chamfer 0) to diamonds (chamfer 1).</summary>
    public static Model Hull(float chamfer, params Section[] sections) => Loft([.. sections.Select(s =>
        Chamfered(1, 1, chamfer).Select(p => new Vector3(p.X * s.Width / 2, s.Y + p.Y * s.Height / 2, s.Z)).ToArray())]);

    public static Model Cylinder(float radius, float height, int sides = 12) => Cone(radius, height, radius, sides);

    public static Model Cone(float radius, float height, float topRadius = 0, int sides = 12) =>
        Lathe(sides, (radius, 0), (topRadius, height));

    public static Model Dome(float radius, int sides = 12) => Lathe(sides, Arc(radius, 0, Math.Max(2, sides / 4)));

    public static Model Sphere(float radius, int sides = 12) => Lathe(sides, Arc(radius, -90, Math.Max(2, sides / 2)));

    /// <summary>A flat-lying torus; four tube sides give a square band.</summary>
    public static Model Ring(float radius, float thickness, int sides = 20, int tubeSides = 4) =>
        Skin(Revolve(sides, [.. Enumerable.Range(0, tubeSides + 1).Select(i => OnCircle(i % tubeSides, tubeSides) * thickness / 2)
            .Select(p => (radius + p.X, p.Y))]), capped: false);

    /// <summary>Spins a profile of (radius, height) points about the Y axis.</summary>
    public static Model Lathe(int sides, params (float Radius, float Y)[] profile) => Loft(Revolve(sides, profile));

    /// <summary>Raises an outline of (x, z) points, concave or not, from the ground.</summary>
    public static Model Extrude(float height, params (float X, float Z)[] outline) => Loft(
        [.. outline.Select(p => new Vector3(p.X, 0, p.Z))], [.. outline.Select(p => new Vector3(p.X, height, p.Z))]);

    /// <summary>A wing reaching along +X from a root centred on the origin, its tip swept back. Roll it 90° for a tail.</summary>
    public static Model Fin(float span, float root, float tip, float sweep = 0, float thickness = 0.1f)
    {
        return Loft(Foil(0, root, 0, thickness), Foil(span, tip, -sweep, thickness * 0.4f));

        static Vector3[] Foil(float x, float chord, float z, float t) =>
            [new(x, 0, z + chord / 2), new(x, t / 2, z - chord / 6), new(x, 0, z - chord / 2), new(x, -t / 2, z - chord / 6)];
    }

    /// <summary>A beam or pipe between two points.</summary>
    public static Model Strut(Vector3 from, Vector3 to, float radius, int sides = 4) =>
        Cylinder(radius, Vector3.Distance(from, to), sides).Toward(to - from).At(from);

    /// <summary>A lumpy asteroid.</summary>
    public static Model Rock(float radius, int seed = 1, int sides = 9) =>
        Sphere(1, sides).Bend(p => p * radius * (0.55f + 0.9f * Noise.Smooth(p * 1.4f, seed))).Plated();

    /// <summary>A closed solid through rings of equally many points.</summary>
    public static Model Loft(params Vector3[][] rings) => Skin(rings, capped: true);

    static Model Skin(Vector3[][] rings, bool capped)
    {
        List<(Vector3 A, Vector3 B, Vector3 C)> faces = [];
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < low.Length; i++)
            {
                var next = (i + 1) % low.Length;
                faces.AddRange((low[i], low[next], high[next]), (low[i], high[next], high[i]));
            }
        }
        if (capped) faces.AddRange([.. Cap([.. rings[0].Reverse()]), .. Cap([.. rings[^1]])]);
        faces.RemoveAll(f => Vector3.Cross(f.B - f.A, f.C - f.A).LengthSquared() < 1e-14f);

        // The sign of the volume tells which way the rings ran, so that authors needn't care.
        var outward = faces.Sum(f => Vector3.Dot(f.A, Vector3.Cross(f.B, f.C))) >= 0;
        return new Model([.. faces.SelectMany(f => outward ? [f.A, f.B, f.C] : new[] { f.C, f.B, f.A })
            .Select(p => new Corner(p, default, Palette.Hull))]).Flat();
    }

    /// <summary>Triangulates a flat outline by clipping its ears.</summary>
    static IEnumerable<(Vector3, Vector3, Vector3)> Cap(List<Vector3> outline)
    {
        var normal = outline.Select((p, i) => Vector3.Cross(p, outline[(i + 1) % outline.Count])).Aggregate(Vector3.Add);
        while (outline.Count >= 3)
        {
            var ear = Enumerable.Range(0, outline.Count).FirstOrDefault(IsEar);
            yield return Around(ear);
            outline.RemoveAt(ear);
        }

        (Vector3, Vector3, Vector3) Around(int i) =>
            (outline[(i + outline.Count - 1) % outline.Count], outline[i], outline[(i + 1) % outline.Count]);

        float Side(Vector3 a, Vector3 b, Vector3 p) => Vector3.Dot(Vector3.Cross(b - a, p - a), normal);

        bool IsEar(int i)
        {
            var (a, b, c) = Around(i);
            return Side(a, b, c) > 0 && !outline.Any(p =>
                p != a && p != b && p != c && Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0);
        }
    }

    static Vector3[][] Revolve(int sides, (float Radius, float Y)[] profile) => [.. profile.Select(p => Enumerable.Range(0, sides)
        .Select(i => OnCircle(i, sides) * p.Radius).Select(c => new Vector3(c.X, p.Y, c.Y)).ToArray())];

    /// <summary>Half a step round, so that a face, not an edge, looks along +Z.</summary>
    static Vector2 OnCircle(int index, int count) =>
        new(float.SinPi((2f * index + 1) / count), float.CosPi((2f * index + 1) / count));

    static (float, float)[] Arc(float radius, float fromDegrees, int steps) => [.. Enumerable.Range(0, steps + 1)
        .Select(i => float.Lerp(fromDegrees, 90, (float)i / steps) / 180)
        .Select(a => (radius * float.CosPi(a), radius * float.SinPi(a)))];

    static Vector2[] Chamfered(float x, float y, float cut) => cut <= 0
        ? [new(x, y), new(-x, y), new(-x, -y), new(x, -y)]
        : [new(x, y - cut), new(x - cut, y), new(cut - x, y), new(-x, y - cut),
            new(-x, cut - y), new(cut - x, -y), new(x - cut, -y), new(x, cut - y)];
}
