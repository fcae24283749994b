/*
 * Lists recipes for the title screen and movies in methods that Bakery finds by their Bake
 * attribute, and holds the drawing code behind them. The planet's ground, clouds and lights are
 * colour functions of a point, which Tiled evaluates for each pixel at the same places, so the
 * three maps fit over each other. Cruiser and Escort build models that serve both as movie meshes
 * and as subjects of the loading picture.
 */
namespace Halden.Content;

/// <summary>The logo, the loading screen and the movies' props.</summary>
static class TitleArt
{
    /// <summary>H, A, L, D, E and N, 100 high, as strokes.</summary>
    const string Letters = "M130 100V200 M210 100V200 M130 150H210 M250 200L300 100L350 200 M390 100V200H462 "
        + "M502 100H545L582 128V172L545 200H502V140 M698 100H626 M626 200H698 M626 150H684 M742 200V100L826 200V100";

    /// <summary>
    /// Bakery turns each such method into a delegate, so it must be static, take nothing and return
    /// recipes. It also caches by method: a change to anything one reaches bakes all of its recipes
    /// again. In the logo, the gold star at x 300 stands between the legs of the A, which has no
    /// crossbar, so the two must move together.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Interface() =>
    [
        Make.Sprite("logo", 956, 287, s => s
            .Path("M40 206C250 276 706 276 916 206C706 266 250 266 40 206Z", Palette.Accent)
            .Path("M190 62C360 22 596 22 766 62C596 28 360 28 190 62Z", Palette.Accent.WithAlpha(0.6f))
            .Path(Letters, Palette.Accent.WithAlpha(0.55f), stroke: 22, blur: 14)
            .Path(Letters, Ink.Down(Color.White, Palette.Accent.Mix(Color.White, 0.35f)), stroke: 15)
            .Halo(300, 178, 30, Palette.Gold.WithAlpha(0.7f))
            .Ngon(300, 178, 15, 4, Palette.Gold, inner: 5)).In(BuiltIn.Name),
        Make.Sprite("spinner", 64, 64, s => s.Circle(32, 32, 26, Color.White.WithAlpha(0.2f), stroke: 5)
            .Path("M32 6A26 26 0 0 1 58 32", Color.White, stroke: 5)).In(BuiltIn.Name),
        Make.Emblem("ui_etc", "ico_guest", Icon.AccountCircle, Palette.Accent),
        Make.Emblem("ui_etc", "ico_google", Icon.Trophy, Palette.Accent),
        Make.Emblem("ui_etc", "ico_facebook", Icon.Forum, Palette.Accent),
        Make.Emblem("ui_etc", "research_bg_all", Icon.Orbit, Palette.Alien),
    ];

    /// <summary>
    /// The pictures are wrapped in lambdas, so listing the recipes costs little and the pixels are
    /// worked out only when a recipe is made.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Sets() =>
    [
        Make.Photo(BuiltIn.Name, "movie_sky", () => Raster.Globe(2048, Sky)),
        Make.Photo(BuiltIn.Name, "movie_ground", () => Tiled(2048, Ground)),
        Make.Photo(BuiltIn.Name, "movie_clouds", () => Tiled(2048, at => Color.Black.Mix(Color.White, Cloud(at)))),
        Make.Photo(BuiltIn.Name, "movie_lights", () => Tiled(2048, Cities)),
    ];

    /// <summary>
    /// The mesh models are built as soon as this is called, whereas the loading picture builds its
    /// own when it is made. The cruiser is drawn last, to lie over the escorts.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Ships() =>
    [
        Make.Mesh(BuiltIn.Name, "movie_cruiser", Cruiser()),
        Make.Mesh(BuiltIn.Name, "movie_escort", Escort()),
        Make.Photo("ui_bg", "loading", () => Raster.Nebula(1920, 1080, Palette.Alien, Palette.Accent, seed: 4).Stars(500)
            .Draw(Escort(), 125, 18, (1380, 90, 300, 220)).Draw(Escort(), 125, 18, (230, 470, 420, 300))
            .Draw(Cruiser(), 125, 18, (500, 90, 1100, 760))),
    ];

    /// <summary>How long the intro's two movies last, to the end of which their music is written.</summary>
    const float ArrivalSeconds = 18, RaidSeconds = 9;

    /// <summary>
    /// Four chords in 18 seconds and two in 9 both come to 4.5 seconds a chord; other chord counts
    /// or lengths change the pace.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Scores() =>
    [
        Score("movie_arrival", "D3 A3 F4, Bb2 F3 D4, G2 D3 Bb3 F4, D3 A3 F#4 A4", ArrivalSeconds, drive: 0.35f, seed: 7),
        Score("movie_raid", "C3 G3 Eb4, G2 D3 B3", RaidSeconds, drive: 0.9f, seed: 4),
    ];

    /// <summary>A movie's music: its chords once through in the movie's time, fading out as the picture ends.</summary>
    static Recipe Score(string id, string chords, float seconds, float drive, int seed) => Make.Sound(id, () =>
        Synth.Music(chords, Synth.TempoFor(chords, seconds), drive, seed).Fade(0.3f, 2).Reverb(), volume: 0.8f);

    /// <summary>A map that repeats in both directions, so that a close planet can wear it twice over.</summary>
    static Raster Tiled(int width, Func<Vector3, Color> at) => Raster.Field(width, width / 2, uv =>
    {
        var (around, over) = (MathF.SinCos(uv.X * MathF.Tau), MathF.SinCos(uv.Y * MathF.Tau));
        // Wraps the map around a ring, so opposite edges sample the same points and meet without a
        // seam. At uv.X 0, the top edge gives (3.2, 0, 0) and the middle row (1.2, 0, 0); that
        // row's circle is shorter, so shapes there come out wider. The 2.2 must stay above the
        // tube's radius of 1, or the ring would cut through itself.
        return at(new Vector3(around.Cos * (2.2f + over.Cos), over.Sin, around.Sin * (2.2f + over.Cos)));
    });

    static Color Sky(Vector3 direction)
    {
        var at = Noise.Warp(direction * 2.4f, 0.4f, 3);
        var glow = Palette.Alien.Mix(Color.Hex(0x2A8CFF), Noise.Step(0.35f, 0.65f, Noise.Fractal(direction * 1.7f, 8, 3)));
        return Palette.Space.Mix(glow, Noise.Step(0.36f, 1.15f, Noise.Fractal(at, 5, 6, 0.56f)) * 0.7f);
    }

    /// <summary>
    /// Ground and Cities both read this, which keeps the lights on land. The shore lies at 0.52 in
    /// both, so the numbers there must change together.
    /// </summary>
    static float Altitude(Vector3 at) => Noise.Fractal(at * 1.3f, 11, 7, 0.55f);

    /// <summary>
    /// Above the shore, the factor of 5 spreads the land colours over heights from 0.52 to 0.72; a
    /// height of 0.62 lies halfway along the ramp.
    /// </summary>
    static Color Ground(Vector3 at) => Altitude(at) is var height && height < 0.52f
        ? Palette.Ramp(Noise.Step(0.36f, 0.53f, height), Color.Hex(0x0A2C66), Color.Hex(0x11488C), Color.Hex(0x2383B5))
        : Palette.Ramp((height - 0.52f) * 5, Color.Hex(0x4F8F58), Color.Hex(0x35714A), Color.Hex(0x8C8A5C), Color.Hex(0xC9C6B0));

    static float Cloud(Vector3 at) => Noise.Step(0.52f, 0.74f, Noise.Fractal(Noise.Warp(at * 2, 0.3f, 2), 21, 6, 0.6f));

    /// <summary>
    /// The three factors are multiplied, so a place stays black unless it is land, lies in a lit
    /// region and falls on one of the fine specks.
    /// </summary>
    static Color Cities(Vector3 at) => Color.Black.Mix(Palette.Gold, Noise.Step(0.52f, 0.53f, Altitude(at))
        * Noise.Step(0.5f, 0.7f, Noise.Fractal(at * 5, 4, 3)) * Noise.Step(0.55f, 0.8f, Noise.Smooth(at * 70, 6)));

    /// <summary>
    /// Mirror applies to the bracketed group alone, so the centre line's hulls, turrets and engine
    /// aren't doubled. New side pieces belong inside the brackets.
    /// </summary>
    static Model Cruiser() =>
        Shape.Hull((-4.5f, 2, 1.2f), (-2, 2.6f, 1.5f), (1.5f, 1.8f, 1.1f), (5, 1.1f, 0.6f), (6.5f, 0.3f, 0.2f, -0.1f))
            .Plated().Greebles(40, 0.2f)
        + Shape.Hull((-3.6f, 0.9f, 0.7f), (-2.2f, 1.1f, 0.9f), (-1.2f, 0.6f, 0.3f, -0.2f)).Up(1).Paint(Palette.HullLight)
        + Shape.Antenna(1.2f, Palette.Gold).At(0, 1.3f, -2.8f)
        + Shape.Turret(0.55f).At(0, 0.6f, 0.6f) + Shape.Turret(0.45f).At(0, 0.45f, 2.6f)
        + Shape.Engine(0.55f, 1.6f, Palette.Team).At(0, 0, -5)
        + (Shape.Fin(2, 3.2f, 1.6f, sweep: 1.2f, 0.3f).At(0.8f, -0.1f, -1.6f).Paint(Palette.HullDark)
            + Shape.Hull((-4.2f, 0.8f, 0.8f), (-1, 0.8f, 0.8f), (0.8f, 0.2f, 0.2f)).At(2.6f, -0.1f, 0).Plated()
            + Shape.Engine(0.38f, 1.2f, Palette.Team).At(2.6f, -0.1f, -4.7f)
            + Shape.Windows(9, 3, 0.12f, Palette.Team).At(1.2f, 0.05f, -0.6f)).Mirror();

    static Model Escort() =>
        Shape.Hull((-2.4f, 1.1f, 0.8f), (-0.8f, 1.5f, 1), (2, 0.8f, 0.5f), (3.8f, 0.15f, 0.12f, -0.1f)).Plated()
            .Greebles(12, 0.18f)
        + Shape.Turret(0.45f).At(0, 0.4f, 0.4f)
        + (Shape.Fin(2.2f, 2.2f, 0.6f, sweep: 1.5f, 0.18f).At(0.4f, 0, -0.6f).Paint(Palette.HullDark)
            + Shape.Engine(0.36f, 1.6f, Palette.Team).At(0.75f, 0, -2.9f)).Mirror();
}
