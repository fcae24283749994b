namespace Halden.Content;

partial class Model
{
    /// <summary>Colours everything that doesn't glow.</summary>
    public Model Paint(Color color) => Map(c => c.Glow > 0 ? c : c with { Color = color });

    /// <summary>Colours the faces whose centre and normal pass a test: stripes, decks, a dark belly.</summary>
    public Model Paint(Color color, Func<Vector3, Vector3, bool> where) =>
        MapFaces((c, centre, normal) => c.Glow == 0 && where(centre, normal) ? c with { Color = color } : c);

    /// <summary>Makes the whole piece shine by itself.</summary>
    public Model Glow(Color color, float strength = 1) => Map(c => c with { Color = color, Glow = strength });

    /// <summary>Gives each flat panel its own slightly different shade, which reads as plating.</summary>
    public Model Plated(float variation = 0.12f) => MapFaces((c, centre, normal) =>
    {
        var plane = normal * 7.3f + new Vector3(Vector3.Dot(centre, normal) * 3.1f);
        var shade = 1
            + (Noise.Hash((int)MathF.Round(plane.X), (int)MathF.Round(plane.Y), (int)MathF.Round(plane.Z)) * 2 - 1) * variation;
        return c.Glow > 0 ? c : c with { Color = c.Color.Shade(shade) };
    });

    /// <summary>Darkens toward the lowest point, which seats a building on the ground and gives a hull weight.</summary>
    public Model Grounded(float darkest = 0.6f)
    {
        var (bottom, height) = (Min.Y, MathF.Max(Size.Y, 1e-4f));
        return Map(c => c.Glow > 0
            ? c
            : c with { Color = c.Color.Shade(float.Lerp(darkest, 1, MathF.Sqrt((c.Position.Y - bottom) / height))) });
    }

    public Model Flat() => MapFaces((c, _, normal) => c with { Normal = normal });

    /// <summary>Shades smoothly across the edges that bend by less than an angle, in degrees.</summary>
    public Model Smooth(float crease = 50)
    {
        var limit = MathF.Cos(float.DegreesToRadians(crease));
        var normals = Enumerable.Range(0, TriangleCount).Select(FaceNormal).ToArray();
        var meeting = Enumerable.Range(0, corners.Length).ToLookup(i => Welded(corners[i].Position), i => normals[i / 3]);
        return new([.. corners.Select((c, i) => c with
        {
            Normal = Vector3.Normalize(meeting[Welded(c.Position)].Where(n => Vector3.Dot(n, normals[i / 3]) >= limit)
                .DistinctBy(Welded).Aggregate(normals[i / 3] * 1e-3f, Vector3.Add)),
        })]);

        static Vector3 Welded(Vector3 position) => Vector3.Round(position * 1000) + Vector3.Zero;
    }

    /// <summary>Scatters small machinery over the faces that look upward, or along <paramref name="facing"/>.</summary>
    public Model Greebles(int count, float size, int seed = 1, Vector3? facing = null)
    {
        var random = new Random(seed);
        var faces = Enumerable.Range(0, TriangleCount)
            .Where(t => corners[t * 3].Glow == 0 && Vector3.Dot(FaceNormal(t), facing ?? Vector3.UnitY) > 0.7f).ToArray();
        var totalArea = faces.Sum(t => AreaNormal(t).Length());
        return faces.Length == 0 ? this : this + Each(count, _ =>
        {
            var left = random.NextSingle() * totalArea;
            var face = faces.FirstOrDefault(t => (left -= AreaNormal(t).Length()) <= 0, faces[^1]);
            var triangle = Triangle(face);
            // Weights that never reach zero keep a piece from hanging over an edge.
            var weights = new Vector3(Between(0.15f, 1), Between(0.15f, 1), Between(0.15f, 1));
            var spot = (triangle[0].Position * weights.X + triangle[1].Position * weights.Y + triangle[2].Position * weights.Z)
                / Vector3.Sum(weights);
            return Shape.Box(size * Between(0.5f, 1.1f), size * Between(0.4f, 1), size * Between(0.7f, 1.9f))
                .Paint(triangle[0].Color.Shade(Between(0.55f, 1.15f))).Toward(FaceNormal(face)).At(spot);
        });

        float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
    }

    /// <summary>
    /// Orders the triangles from the one nearest an eye to the farthest. Drawn in that order, what stands in front is
    /// drawn first, and the depth test then skips shading the pixels that it hides, which a processor that draws pays for.
    /// </summary>
    public Model NearFirst(Vector3 eye) => new([.. Enumerable.Range(0, TriangleCount)
        .OrderBy(t => Vector3.DistanceSquared(eye, (corners[t * 3].Position + corners[t * 3 + 1].Position
            + corners[t * 3 + 2].Position) / 3))
        .SelectMany(Triangle)]);

    Vector3 FaceNormal(int triangle) =>
        AreaNormal(triangle) is var n && n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;

    Model MapFaces(Func<Corner, Vector3, Vector3, Corner> change) => new([.. Enumerable.Range(0, TriangleCount).SelectMany(t =>
    {
        var triangle = Triangle(t);
        var centre = (triangle[0].Position + triangle[1].Position + triangle[2].Position) / 3;
        return triangle.Select(c => change(c, centre, FaceNormal(t)));
    })]);
}
