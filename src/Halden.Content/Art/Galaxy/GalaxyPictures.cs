/*
 * Computes the map's textures from noise, pixel by pixel. Planets stacks eight worlds in one sheet
 * and adds a map of glowing cracks; Depths draws the nebula and a soft cloud; Overview draws the
 * spiral galaxy. Surface, Nebula and Spiral turn a direction or a position into a colour and keep
 * no state, so a pixel depends only on its place and the constants here.
 */
using static Halden.Content.GalaxyModels;

namespace Halden.Content;

/// <summary>The map's textures: the planets' surfaces, the nebula below the tiles and the galaxy of the overview.</summary>
static class GalaxyPictures
{
    /// <summary>
    /// Twice as wide as high, since a globe's map spans 360 degrees by 180.
    /// </summary>
    const int WorldWidth = 512, WorldHeight = WorldWidth / 2;

    /// <summary>A world's colours from its lowest ground to its highest. A giant has bands in place of ground.</summary>
    sealed record World(uint[] Colors, float Clouds, bool IsGiant = false);

    [Bake]
    static IEnumerable<Recipe> Planets()
    {
        // A world's place in this list is its strip in the sheet and also its noise seed, so
        // inserting one changes the strips and the looks of those after it.
        World[] worlds =
        [
            new([0x0E3572, 0x14509A, 0x2478BC, 0x5C9C4E, 0x86A552, 0xB9A878], 0.85f),
            new([0x7A4426, 0xA8652F, 0xCC8F4C, 0xE2B673, 0xC98A4E, 0xF3DDB0], 0.25f),
            new([0x2C6FA8, 0x5BA4D0, 0xA5D5EC, 0xE6F4FB, 0xC2DCEC, 0xFFFFFF], 0.4f),
            new([0x0B4150, 0x0F6670, 0x1E948C, 0x2F7F3C, 0x5AA544, 0xA8C866], 0.7f),
            new([0x8A5636, 0xD9A770, 0xF4E2C0, 0xC07A4A, 0xEBCB9C, 0x9A5F42], 0, IsGiant: true),
            new([0x0A2C68, 0x0F4794, 0x1668B8, 0x2496CE, 0x49CBD2, 0xE9DDA6], 0.9f),
            new([0x45202A, 0x74302C, 0xA5482F, 0xC96C42, 0x93452F, 0xE5A57A], 0.15f),
            new([0x27407F, 0x3F74BE, 0x9CD0EE, 0x4E8FD0, 0x7E7BD6, 0xD5E4FA], 0, IsGiant: true),
        ];
        // Row 600, for example, is row 88 of world 2, as 600 = 2 * 256 + 88.
        yield return Make.Photo(Bundle, "worlds", () => Raster.Of(WorldWidth, WorldHeight * worlds.Length, (x, y) => Surface(
            worlds[y / WorldHeight], y / WorldHeight,
                Raster.Direction(new((x + 0.5f) / WorldWidth, (y % WorldHeight + 0.5f) / WorldHeight)))));
        // The product keeps the cracks to patches: where either factor is 0, the ramp stays at
        // black.
        yield return Make.Photo(Bundle, "burn", () => Raster.Globe(WorldWidth, at => Palette.Ramp(
            Noise.Step(0.7f, 1, Noise.Ridged(at * 2.4f, 5)) * Noise.Step(0.35f, 0.55f, Noise.Smooth(at * 1.7f, 8)),
            Color.Black, Color.Hex(0x7A1400), Color.Hex(0xF04A10), Color.Hex(0xFFC060))));
    }

    [Bake]
    static IEnumerable<Recipe> Depths() =>
    [
        Make.Picture(Bundle, "nebula", () => Raster.Field(1024, 1024, Nebula)),
        Make.Picture(Bundle, "cloud", () => Raster.Field(256, 256, uv => Color.White.WithAlpha(
            Noise.Step(0.5f, 0.05f, (uv - new Vector2(0.5f)).Length())
            * Noise.Step(0.3f, 0.85f, Noise.Fractal(Noise.Warp(new Vector3(uv * 4, 0), 0.5f), 4, roughness: 0.6f))))),
    ];

    [Bake]
    static IEnumerable<Recipe> Overview() => [Make.Photo(Bundle, "galaxy", () => Raster.Field(1536, 1536, Spiral))];

    static Color Surface(World world, int seed, Vector3 at)
    {
        Span<Color> colors = stackalloc Color[world.Colors.Length];
        for (var i = 0; i < colors.Length; i++) colors[i] = Color.Hex(world.Colors[i]);
        // A giant is coloured by latitude with a slight wobble and returns here, so it gets
        // neither polar caps nor clouds.
        if (world.IsGiant)
            return Palette.Ramp(Noise.Step(0.2f, 0.8f,
                Noise.Fractal(new(0.3f, 4 * at.Y + 0.5f * Noise.Fractal(at * 3, seed), 0.7f), seed, 3)), colors);

        var height = Noise.Fractal(Noise.Warp(at * 1.7f, 0.3f, seed), seed * 7, roughness: 0.55f);
        // The second term adds up to 0.25 while the height goes from 0.5 to 0.52; this sudden step
        // makes a sharp coast.
        var level = 0.75f * Noise.Step(0.15f, 0.85f, height) + 0.25f * Noise.Step(0.5f, 0.52f, height);
        // Noise read faster along Y than across it draws the clouds out along the latitudes.
        var cloud = Noise.Step(0.55f, 0.78f, Noise.Fractal(Noise.Warp(at * new Vector3(2, 4.5f, 2), 0.45f, 3), seed + 40));
        // Height helps the ice: at height 0.5 the cap begins near |Y| = 0.91, but at height 0
        // nowhere. Clouds are mixed last and so cover the caps.
        return Palette.Ramp(level, colors).Mix(Palette.Text, Noise.Step(1.02f, 1.06f, MathF.Abs(at.Y) + 0.22f * height))
            .Mix(Color.White, cloud * world.Clouds);
    }

    /// <summary>Repeats both ways: the noise is read on a cylinder, and its two ends are blended.</summary>
    static Color Nebula(Vector2 uv)
    {
        // From 0.7 on, the picture fades into what lies just before its start. At 1 it is wholly
        // At(0), the first row, so the top and bottom meet.
        var share = Noise.Step(0.7f, 1, uv.Y);
        return share == 0 ? At(uv.Y) : At(uv.Y).Mix(At(uv.Y - 1), share);

        Color At(float v)
        {
            // X goes once around a circle, so the left and right edges meet. The factor Tau gives
            // the height the same scale as the circumference.
            var point = Noise.Warp(new Vector3(float.CosPi(2 * uv.X), v * MathF.Tau, float.SinPi(2 * uv.X)) * 0.9f, 0.4f, 2);
            var (violet, blue) = (Noise.Fractal(point, 3, 6, 0.58f), Noise.Fractal(point * 1.2f, 21, 6, 0.56f));
            return Palette.Space + Color.Hex(0x261947, 0) * Noise.Step(0.38f, 0.9f, violet)
                + Color.Hex(0x072745, 0) * Noise.Step(0.4f, 0.9f, blue);
        }
    }

    static Color Spiral(Vector2 uv)
    {
        var at = uv * 2 - Vector2.One;
        var radius = at.Length();
        if (radius >= 1) return Color.Black;
        // The logarithm winds the arms tighter towards the middle; 0.12 keeps it finite at radius
        // 0.
        var winding = MathF.Atan2(at.Y, at.X) + 4.6f * MathF.Log(radius + 0.12f);
        // Partly unwound, so that the clouds are drawn out along the arms.
        var point = new Vector3(Vector2.Transform(at, Matrix3x2.CreateRotation(1.3f * MathF.Log(radius + 0.12f))), 0);
        var (clouds, grain) = (Noise.Fractal(point * 6, 2, 6, 0.62f), Noise.Fractal(point * 16, 9, 4, 0.65f));
        // Doubling the angle gives two arms. It also hides the jump of Atan2, which becomes two
        // whole turns of the cosine.
        var phase = 2 * winding + 2.2f * (clouds - 0.5f);
        var arms = Crest(phase, 2.2f) + 0.4f * Crest(2 * phase + 0.6f, 3);
        var disc = Noise.Step(1, 0.35f, radius) * (0.17f + 0.5f * arms * Noise.Step(0, 0.25f, radius))
            * (0.2f + 0.9f * clouds + 0.5f * grain);
        // Dust lanes run beside the arms, shifted by 1.1 in phase, and dim the light by at most
        // 0.55 below.
        var dust = Crest(phase + 1.1f, 5) * Noise.Step(0.35f, 0.65f, grain) * Noise.Step(0.04f, 0.2f, radius);
        var light = Palette.Ramp(radius * 1.7f, Color.Hex(0xF0C8A8), Color.Hex(0x9A82E0), Color.Hex(0x4C82E8),
            Color.Hex(0x2F74C8)) * disc * 0.95f
            + Color.Hex(0xFF70B8) * (Noise.Step(0.6f, 1, grain) * disc * 0.5f)
            + Color.Hex(0xFFD2B8) * (0.72f * MathF.Exp(-radius * 8.5f) + 0.15f * MathF.Exp(-radius * radius * 300));
        return (light * (1 - 0.55f * dust)).WithAlpha(1);

        // A cosine brought to 0 to 1; a higher power narrows the crest. Halfway down, 2.2 leaves
        // about 0.22 and 5 about 0.03.
        static float Crest(float angle, float sharpness) => MathF.Pow(0.5f + 0.5f * MathF.Cos(angle), sharpness);
    }
}
