using Halden.Shared;

namespace Halden.Content;

/// <summary>The home planet's globe and sky. The cap under the capital has a finer map of its own, for the close view.</summary>
static class GlobeArt
{
    public const string Bundle = "art_planet";

    const int Segments = 72, Rings = 30, CapRings = 8;

    /// <summary>Half the side of the cap's map, over the ground.</summary>
    const float CapReach = CityPlan.PlanetRadius * MathF.PI * CapRings / Rings + 1;

    [Bake]
    static IEnumerable<Recipe> Maps() =>
    [
        Make.Photo(Bundle, "cap", () => Cap(1792, Terrain.Ground)),
        Make.Photo(Bundle, "cap_lights", () => Cap(1024, Terrain.Lights)),
        Make.Photo(Bundle, "globe", () => Raster.Globe(2048, Terrain.Ground)),
        Make.Photo(Bundle, "globe_lights", () => Raster.Globe(1536, Terrain.Lights)),
        Make.Photo(Bundle, "clouds", () => Raster.Globe(1536, d => Color.White.Shade(Terrain.Clouds(d)))),
    ];

    [Bake]
    static IEnumerable<Recipe> Sky() => [Make.Photo(Bundle, "nebula", () => Raster.Globe(1536, Nebula))];

    [Bake]
    static IEnumerable<Recipe> Meshes() =>
    [
        Make.Mesh(Bundle, "cap_mesh", Band(0, CapRings, Segments)
            .Map(c => c with { Uv = CityPlan.PlaceOf(c.Normal) / (2 * CapReach) + new Vector2(0.5f) })),
        Make.Mesh(Bundle, "globe_mesh", Band(CapRings, Rings, Segments)),
        // The sky stays clear over the capital.
        Make.Mesh(Bundle, "cloud_mesh", Band(5, Rings, Segments / 2).Scale(1.02f)
            .Map(c => c with { Color = c.Color.WithAlpha(Noise.Step(0.86f, 0.72f, c.Normal.Y)) })),
    ];

    static Raster Cap(int size, Func<Vector3, Color> at) =>
        Raster.Field(size, size, uv => at(CityPlan.Direction((uv * 2 - Vector2.One) * CapReach)));

    static Color Nebula(Vector3 direction)
    {
        var point = Noise.Warp(direction * 3.4f, 0.45f, 3);
        var wisps = Noise.Fractal(point, 5, roughness: 0.6f);
        var tint = Palette.Ramp(Noise.Step(0.3f, 0.7f, Noise.Smooth(direction * 2.6f, 9)),
            Color.Hex(0x0F5C92), Color.Hex(0x2B3480), Color.Hex(0x65357F));
        return tint.Shade(0.75f * Noise.Step(0.36f, 0.9f, wisps));
    }

    /// <summary>The part of the sphere between two rings, which are counted from the north pole.</summary>
    static Model Band(int first, int last, int segments)
    {
        (int X, int Y)[] quad = [(0, 1), (0, 0), (1, 0), (0, 1), (1, 0), (1, 1)];
        return new([.. from ring in Enumerable.Range(first, last - first)
                       from segment in Enumerable.Range(0, segments)
                       from corner in quad
                       let uv = new Vector2((float)(segment + corner.X) / segments, (float)(ring + corner.Y) / Rings)
                       select new Corner(Raster.Direction(uv) * CityPlan.PlanetRadius, Raster.Direction(uv), Color.White, 0,
                           uv)]);
    }
}
