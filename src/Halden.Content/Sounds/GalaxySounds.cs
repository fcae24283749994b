/*
 * Describes the galaxy map's sounds as recipes, each joining a sound id to a lambda that builds
 * its clip from Synth's pieces. Selections pass through Selected, which gives them one reverb and
 * one volume, while journeys go straight to Make.Sound and set their own reverb.
 */
using static Halden.Content.Synth;
using static Halden.Shared.Constant.Sound_Galaxy;

namespace Halden.Content;

/// <summary>The galaxy map: what a tap finds there, and fleets and planets on the move.</summary>
static class GalaxySounds
{
    [Bake]
    static IEnumerable<Recipe> Selection() =>
    [
        Selected(Ga_objMenu, () => Blip(740, 0.08f, 988).Echo(0.06f, repeats: 1)),
        Selected(selectAlly, () => Notes("C5 G5", 0.07f, 0.35f)),
        Selected(selectEnemy, () => Notes("A3 Bb3", 0.11f, 0.22f, Brass)),
        Selected(selectNormalNPC, () => Notes("E4 E4", 0.1f, 0.22f, Pluck)),
        Selected(SelectAlien, () => Tone(420, 0.5f, Wave.Triangle, 230, 0.12f).Tremolo(23).Fade(0.03f, 0.3f)),
        Selected(selectCosment, () => Notes("F#5 C#6", 0.05f, 0.35f).Tremolo(18)),
        Selected(selectDarkMatter, () => Notes("D4 Ab4", 0.05f, 0.5f).Tremolo(9)),
        Selected(selectMetal, () => Clank(392, 0.4f)),
    ];

    [Bake]
    static IEnumerable<Recipe> Travel() =>
    [
        Make.Sound(openGalaxyView, () => (Whoosh(200, 2000, 0.7f) + Notes("A3 E4 B4", 0, 1, Pad) * 0.4f).Reverb(1)),
        Make.Sound(startMarch, () => (Thump() + Hum(60, 1.2f, 170) + Whoosh(250, 1500, 1.2f)).Reverb()),
        Make.Sound(boosterMarch, () => (Boom(0.4f) * 0.5f + Hum(120, 0.9f, 620) + Whoosh(600, 4500, 0.9f)).Reverb()),
        Make.Sound(planetMoveStart, () => Hum(50, 1.4f, 700).Tremolo(16, 0.4f).Then(Zap(2200, 200) * 0.5f).Reverb(0.9f)),
        Make.Sound(planetMoveEnd, () => (Boom(0.9f) + Hum(600, 1.1f, 60) + Notes("D5 A5").After(0.6f) * 0.25f).Reverb(0.9f)),
    ];

    /// <summary>
    /// Takes the clip as a function so that it is built inside the recipe's own lambda, not while
    /// the list is put together. Clips listed in Selection leave the reverb out, since one added
    /// there would be applied twice.
    /// </summary>
    static Recipe Selected(object id, Func<Clip> clip) => Make.Sound(id, () => clip().Reverb(), volume: 0.65f);
}
