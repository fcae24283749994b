/*
 * Turns a model's triangles into a transparent picture with a z-buffer. Render turns the corners,
 * Project places them on an oversampled grid, and each pixel inside a triangle takes colours from
 * Light, blended by Edge weights. Lit colour and glow go into separate buffers that share one
 * depth test; each is then averaged down to final size, and the blurred glow is laid over the
 * body. Corners and projected points share their indices, three to a triangle, so their order must
 * survive every step.
 */
namespace Halden.Content;

/// <summary>A small software rasteriser that pictures a model under a sun, a coloured ambient and its own glow.</summary>
static class Portrayal
{
    const int Oversampling = 2;
    const float Margin = 0.07f;

    /// <summary>The eye's distance in model radii: enough perspective to give depth, too little to distort.</summary>
    const float EyeDistance = 5;

    /// <summary>
    /// Both lights are directions toward the light in view space, so they stay put relative to the
    /// viewer however the model turns.
    /// </summary>
    static readonly Vector3 Sun = Vector3.Normalize(new(-0.55f, 0.7f, -0.45f));
    static readonly Vector3 Backlight = Vector3.Normalize(new(0.85f, 0.1f, 0.3f));
    /// <summary>
    /// Halfway between the sun and the viewer, who looks from -Z; a normal along it shines most.
    /// </summary>
    static readonly Vector3 Highlight = Vector3.Normalize(Sun - Vector3.UnitZ);

    /// <summary>The model on a clear ground, filling the frame. Yaw 0 looks at its bow; pitch looks down on it.</summary>
    public static Raster Render(Model model, int width, int height, float yaw, float pitch)
    {
        // The eye is on the -Z side, so the extra 180 degrees bring the bow (+Z) round to face it.
        var corners = model.Centred().Turn(yaw: 180 + yaw).Turn(pitch: -pitch).Corners;
        var (w, h) = (width * Oversampling, height * Oversampling);
        var points = Project(corners, w, h);
        var (lit, glow) = (new Vector4[w * h], new Vector4[w * h]);
        var depth = new float[w * h];
        for (var i = 0; i < points.Length; i += 3)
        {
            var (a, b, c) = (points[i], points[i + 1], points[i + 2]);
            var area = Edge(a, b, c);
            // Drops triangles that face away, whose winding runs the other way on screen, and
            // those without area, which would divide by zero.
            if (area <= 0) continue;
            var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            for (var y = Math.Max(0, (int)low.Y); y <= Math.Min(h - 1, (int)high.Y); y++)
            {
                for (var x = Math.Max(0, (int)low.X); x <= Math.Min(w - 1, (int)high.X); x++)
                {
                    var pixel = new Vector3(x + 0.5f, y + 0.5f, 0);
                    var weights = new Vector3(Edge(b, c, pixel), Edge(c, a, pixel), Edge(a, b, pixel)) / area;
                    // Inverse distance, unlike distance itself, varies linearly across the screen,
                    // so plain weights suffice. It is above 0, so a cleared depth of 0 means
                    // empty.
                    var nearness = Vector3.Dot(weights, new(a.Z, b.Z, c.Z));
                    if (weights.X < 0 || weights.Y < 0 || weights.Z < 0 || nearness <= depth[y * w + x]) continue;
                    depth[y * w + x] = nearness;
                    var color = Light(corners[i]) * weights.X + Light(corners[i + 1]) * weights.Y
                        + Light(corners[i + 2]) * weights.Z;
                    lit[y * w + x] = new Vector4(color, 1);
                    // Written even when the glow is 0, so that a dark surface hides a glow behind
                    // it.
                    glow[y * w + x] = lit[y * w + x] * corners[i].Glow;
                }
            }
        }
        var body = Raster.Of(width, height, (x, y) => Average(lit, x, y));
        var bloom = Raster.Of(width, height, (x, y) => Average(glow, x, y));
        return body.Bloom(bloom, MathF.Max(width, height) / 55f);

        Color Average(Vector4[] samples, int x, int y)
        {
            var sum = Vector4.Zero;
            for (var i = 0; i < Oversampling * Oversampling; i++)
                sum += samples[(y * Oversampling + i / Oversampling) * w + x * Oversampling + i % Oversampling];
            // Dividing by W keeps empty samples from darkening edges: with 3 of 4 covered, colour
            // is the sum over 3 and alpha 0.75.
            return sum.W == 0 ? default : new(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / (Oversampling * Oversampling));
        }
    }

    /// <summary>Pixel positions, with the inverse of the distance as Z.</summary>
    static Vector3[] Project(IReadOnlyList<Corner> corners, int width, int height)
    {
        var eye = corners.Max(c => c.Position.Length()) * EyeDistance;
        var points = corners.Select(c => new Vector3(c.Position.X, -c.Position.Y, 1) / (c.Position.Z + eye)).ToArray();
        var (low, high) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        // The tighter side decides, leaving 7% free at either end.
        var scale = (1 - 2 * Margin) * MathF.Min(width / (high.X - low.X), height / (high.Y - low.Y));
        var middle = (low + high) / 2;
        return [.. points.Select(p =>
            new Vector3((p.X - middle.X) * scale + width / 2f, (p.Y - middle.Y) * scale + height / 2f, p.Z))];
    }

    static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static Vector3 Light(Corner corner)
    {
        var (normal, color) = (corner.Normal, new Vector3(corner.Color.R, corner.Color.G, corner.Color.B));
        var light = Vector3.Lerp(new(0.16f, 0.18f, 0.28f), new(0.34f, 0.42f, 0.56f), normal.Y * 0.5f + 0.5f)
            + new Vector3(1, 0.93f, 0.8f) * 0.95f * MathF.Max(0, Vector3.Dot(normal, Sun))
            + new Vector3(0.15f, 0.38f, 0.55f) * MathF.Max(0, Vector3.Dot(normal, Backlight));
        var shine = 0.18f * MathF.Pow(MathF.Max(0, Vector3.Dot(normal, Highlight)), 24);
        // At glow 1 the surface shows its plain colour, whatever the light.
        return Vector3.Lerp(color * light + new Vector3(shine), color, corner.Glow);
    }
}
