/*
 * Gives the colour of the home planet's ground, its night lights and the cover of its clouds for a
 * direction from the centre. Height is the common base: Ground picks sea or Land by the distance
 * from SeaLevel, and Towns uses the same distance to keep lamps on low coasts. Around the capital
 * FromCity fades wild terrain, fields and lamps in or out. Nothing is stored between calls, so
 * directions can be asked for in any order.
 */
using Halden.Shared;

namespace Halden.Content;

/// <summary>The home planet's land, sea and weather, each as a function of the direction from its centre.</summary>
static class Terrain
{
    public const float SeaLevel = 0.5f;

    /// <summary>
    /// Changing this moves the coasts and woods, while the city, Bays and Highlands stay where they
    /// are.
    /// </summary>
    const int Seed = 12;

    static readonly Vector2 CityHalfSize = new(52, 41), Highlands = new(15, -58);
    /// <summary>
    /// The centres lie at 1.3 or more in FromCity, where Height lets the wild terrain through in
    /// full; nearer the city a bay would be filled in.
    /// </summary>
    static readonly (Vector2 Place, float Radius)[] Bays = [(new(60, 30), 30), (new(-68, 16), 26), (new(22, 72), 28)];

    static readonly Color Deep = Color.Hex(0x0B2F66), Open = Color.Hex(0x12559A), Shallows = Color.Hex(0x2FA6C4);
    static readonly Color Surf = Color.Hex(0xC8F0F0), Sand = Color.Hex(0xD6C793), Snow = Color.Hex(0xEEF4FA);
    static readonly Color Meadow = Color.Hex(0x6F9E4C), Grass = Color.Hex(0x4C8546), Wood = Color.Hex(0x2A5E3D);
    static readonly Color Steppe = Color.Hex(0xB0A160), Stone = Color.Hex(0x7C7468);

    /// <summary>Below 1 within the capital.</summary>
    public static float FromCity(Vector2 place) => (place / CityHalfSize).Length();

    public static float Height(Vector3 direction)
    {
        var place = CityPlan.PlaceOf(direction);
        var broad = Noise.Fractal(Noise.Warp(direction * 1.9f, 0.35f, Seed), Seed, octaves: 3);
        // Full height within 15 of the centre, fading out at 60. The bays come after it and so win
        // where they overlap.
        broad = float.Lerp(broad, 0.64f, Noise.Step(60, 15, (place - Highlands).Length()));
        // Each bay pulls the ground to 0.36, well under SeaLevel. One of radius 30 is at full
        // depth within 9 of its centre.
        foreach (var (centre, radius) in Bays)
            broad = float.Lerp(broad, 0.36f, Noise.Step(radius, radius * 0.3f, (place - centre).Length()));
        var wild = Noise.Step(0.85f, 1.3f, FromCity(place));
        var ragged = Noise.Fractal(direction * 13, Seed + 1, octaves: 4, roughness: 0.55f) - 0.5f;
        // Inside the city wild is 0, so the base is 0.56 whatever the noise or bays say, and the
        // ripple shrinks to 0.04 to keep the site dry and nearly level.
        return float.Lerp(0.56f, broad, wild) + ragged * float.Lerp(0.04f, 0.13f, wild);
    }

    /// <summary>How thickly trees grow, from 0 to 1.</summary>
    public static float Forest(Vector3 direction) => Noise.Step(0.48f, 0.62f, Noise.Fractal(direction * 8, Seed + 2, octaves: 3));

    public static Color Ground(Vector3 direction)
    {
        var above = Height(direction) - SeaLevel;
        var grain = Noise.Fractal(direction * 70, Seed + 3, octaves: 2, roughness: 0.8f);
        var sea = Deep.Mix(Open, Noise.Step(-0.17f, -0.04f, above)).Mix(Shallows, Noise.Step(-0.055f, 0.004f, above))
            .Mix(Surf, 0.7f * Noise.Step(-0.006f, 0, above + (grain - 0.5f) * 0.008f));
        // The blend starts from the sea's colour at exactly 0, so the shore has no hard seam.
        return above < 0 ? sea : sea.Mix(Land(direction, above, grain), Noise.Step(0, 0.002f, above));
    }

    /// <summary>
    /// The towns' lamps, which gather along the coasts, and the light that spills around the capital's buildings.
    /// </summary>
    public static Color Lights(Vector3 direction)
    {
        var place = CityPlan.PlaceOf(direction);
        if (FromCity(place) > 1.1f) return Towns(direction);
        // The strongest site counts, not the sum, so close buildings do not add up to glare. Light
        // is full up to a site's radius and gone 6.5 beyond it.
        var spill = CityPlan.Sites.Max(site => Noise.Step(6.5f, 0, Vector2.Distance(site.Place, place) - site.Radius));
        return Color.Hex(0x4A4A1E).Shade(spill) + Towns(direction);
    }

    static Color Towns(Vector3 direction)
    {
        var settled = Noise.Step(0.48f, 0.68f, Noise.Fractal(direction * 7, Seed + 5, octaves: 2))
            * Noise.Step(1, 1.3f, FromCity(CityPlan.PlaceOf(direction)));
        // Leaves before Height, which is the costly part, wherever nobody lives, the whole capital
        // included.
        if (settled == 0) return Color.Black;
        var above = Height(direction) - SeaLevel;
        // Zero at or below the sea and again from 0.2 above it, which draws the lamps to the
        // coasts.
        settled *= Noise.Step(0, 0.012f, above) * Noise.Step(0.2f, 0.08f, above);
        var lamps = Noise.Step(0.6f, 0.74f, Noise.Smooth(direction * 130, Seed))
            + 0.6f * Noise.Step(0.9f, 1, Noise.Ridged(direction * 22, Seed, octaves: 1));
        return Color.Hex(0xFFC070).Shade(settled * (0.14f + lamps));
    }

    public static float Clouds(Vector3 direction) => Noise.Step(0.53f, 0.8f,
        Noise.Fractal(Noise.Warp(direction * new Vector3(3.2f, 5, 3.2f), 0.6f, Seed + 6), Seed + 7, roughness: 0.58f));

    static Color Land(Vector3 direction, float above, float grain)
    {
        var place = CityPlan.PlaceOf(direction);
        var wild = Noise.Step(0.9f, 1.5f, FromCity(place));
        var dry = Noise.Step(0.52f, 0.7f, Noise.Fractal(direction * 3, Seed + 4, octaves: 3)) * wild;
        var land = Meadow.Mix(Grass, Noise.Step(0.03f, 0.08f, above)).Mix(Wood, Forest(direction) * 0.7f)
            .Mix(Steppe, dry * 0.85f);
        land = Farmed(land, place, above);
        // The stone's weight is still 0 at this height, so skipping the ridges below it leaves no
        // edge.
        if (above > 0.09f)
        {
            // Comparing two nearby heights shades the slopes as if the sun stood where it does in the scene.
            var ridge = Noise.Ridged(direction * 11, Seed);
            var slope = ridge - Noise.Ridged(direction * 11 + new Vector3(0.04f, 0.02f, 0.03f), Seed);
            var high = Noise.Step(0.09f, 0.24f, above);
            land = land.Mix(Stone, high * ridge * 1.2f).Mix(Snow, Noise.Step(0.78f, 0.95f, high * ridge))
                .Shade(1 + slope * high * 1.6f);
        }
        // Sand comes after the fields and rock, so beaches cover them. Snow caps just the south,
        // since the capital sits at the north pole.
        return Sand.Mix(land, Noise.Step(0.006f, 0.018f, above)).Shade(0.88f + 0.24f * grain)
            .Mix(Snow, Noise.Step(-0.8f, -0.88f, direction.Y));
    }

    /// <summary>A belt of fields around the capital.</summary>
    static Color Farmed(Color land, Vector2 place, float above)
    {
        var grid = new Vector2(place.X * 0.9f + place.Y * 0.42f, place.Y * 0.9f - place.X * 0.42f) / new Vector2(5, 3.6f);
        // Floor, not a bare cast, which would round -0.5 to 0 and merge the cells on both sides of
        // the axes.
        var (x, y) = ((int)MathF.Floor(grid.X), (int)MathF.Floor(grid.Y));
        // A quick way out, wider than the belt itself: the last factor below is full from 1 to
        // 1.16 and zero outside 0.92 to 1.24. The hash leaves some cells wild.
        if (FromCity(place) is < 0.85f or > 1.5f || Noise.Hash(x, y) < 0.5f) return land;
        var inside = Vector2.Abs(grid - new Vector2(x + 0.5f, y + 0.5f));
        var crop = Palette.Ramp(Noise.Hash(x, y, 1), Color.Hex(0xC9B45C), Color.Hex(0x8FB552), Color.Hex(0x5E9A48));
        return land.Mix(crop.Shade(1 + 0.06f * float.SinPi(grid.X * 12)),
            0.8f * Noise.Step(0.47f, 0.44f, MathF.Max(inside.X, inside.Y))
            * Noise.Step(0.02f, 0.03f, above) * Noise.Step(0.16f, 0.08f, MathF.Abs(FromCity(place) - 1.08f)));
    }
}
