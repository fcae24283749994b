/*
 * Describes the looping music, each track made by Synth.Music from a line of chords, a pace and a
 * seed.
 */
using static Halden.Shared.Constant.Sound_Music;

namespace Halden.Content;

/// <summary>Slow pads for peace, and the same keys with drums under fire.</summary>
static class Soundtrack
{
    /// <summary>
    /// The planet and its underfire track share seed 5, the two space tracks seed 8. Under fire the
    /// pace rises, from 64 to 112 and from 58 to 116, and drive is set, so change such a pair
    /// together.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Loops() =>
    [
        Make.Music(bgm_title, () =>
            Synth.Music("D3 A3 F4 E4, Bb2 F3 D4 A4, F3 C4 A4 G4, C3 G3 E4 D4", 76, drive: 0.15f, seed: 3)),
        Make.Music(bgm_planet, () => Synth.Music("C3 G3 E4 B4, A2 E3 C4 G4, F3 C4 E4 A4, G3 D4 A4 B4", 64, seed: 5)),
        Make.Music(bgm_planet_underfire, () =>
            Synth.Music("C3 G3 Eb4, Ab2 Eb3 C4, F3 C4 Ab4, G3 D4 B4", 112, drive: 0.6f, seed: 5)),
        Make.Music(bgm_space, () => Synth.Music("E3 B3 F#4 G4, C3 G3 D4 E4, A2 E3 B3 C4, B2 F#3 D4 A4", 58, seed: 8)),
        Make.Music(bgm_space_underfire, () =>
            Synth.Music("E3 B3 G4, F3 C4 A4, E3 B3 G4, B2 F#3 D#4", 116, drive: 0.65f, seed: 8)),
        Make.Music(bgm_battle, () =>
            Synth.Music("D3 A3 F4, Bb2 F3 D4, G2 D3 Bb3, A2 E3 C#4, D3 A3 F4, C3 G3 E4", 138, drive: 1, seed: 2)),
    ];
}
