/*
 * Describes the home planet's sounds as recipes: what a building sounds like, the start and end of
 * work, and the robotics works. Buildings go through the Building helper, which lays an accent
 * over a steady hum, and the research topics through Research, which varies nothing but the notes.
 * The other entries call Make.Sound directly and choose their own reverb and volume. Clips are
 * built inside lambdas, so the lists themselves hold no audio.
 */
using static Halden.Content.Synth;
using static Halden.Shared.Constant.Sound_Planet;

namespace Halden.Content;

/// <summary>The home planet: each building's own noise, and the start and end of every kind of work.</summary>
static class PlanetSounds
{
    /// <summary>
    /// The number after the id is the pitch of the building's hum, and the lambda is the accent
    /// above it. Building scales accents by 0.6, which is why two of them carry a factor: the 2 of
    /// Bld_Space comes out as 1.2 and the 1.5 of Bld_Robotics as 0.9.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Buildings() =>
    [
        Building(Bld_HQ, 73, () => Notes("D4 A4 D5", 0.16f, 0.6f, Brass)),
        Building(Bld_Academy, 98, () => Notes("G4 G4 D5", 0.14f, 0.25f, Brass)),
        Building(Bld_Construct, 65, () => Clank(310).Repeat(4, 0.26f) + Hum(180, 0.5f, 260).After(0.6f)),
        Building(Bld_Fleet, 58, () => Hum(90, 1.1f, 240) + Clank(220).After(0.8f)),
        Building(Bld_FleeRepair, 62, () =>
            Hiss(0.7f).BandPass(3200).Tremolo(31, 0.9f).Fade(0.05f, 0.2f) + Clank(480).After(0.75f)),
        Building(Bld_Metal, 49, () => (Thump(150, 0.25f) + Clank(170)).Repeat(3, 0.36f)),
        Building(Bld_Radar, 82, () => Blip(1245, 0.35f).Echo(0.3f)),
        Building(Bld_Reseach, 110, () => Notes("E5 B5 F#5 C#6 G#5", 0.13f, 0.3f)),
        Building(Bld_Residence, 87, () => Notes("F4 A4 C5 E5", 0.18f, 0.9f)),
        Building(Bld_Space, 55, () => Whoosh(200, 1400, 1.3f) * 2),
        Building(Bld_Storage, 69, () => Whoosh(700, 300, 0.5f).Then(Thump(170) + Clank(140))),
        Building(Bld_trade, 92, () => Notes("F#5 A#5 - C#6 F#6", 0.1f, 0.4f)),
        Building(Bld_Embassy, 78, () => Notes("Eb4 G4 Bb4 Eb5", 0.1f, 1.1f, Pad)),
        Building(Bld_Robotics, 104, () => Hum(300, 0.22f, 520).Then(Hum(480, 0.2f, 260)).Then(Blip(1568).Repeat(2, 0.1f)) * 1.5f),
    ];

    /// <summary>
    /// The five fleet orders share one formula, with their place in the array as size, so the array
    /// must run from the smallest order to the largest. From size 0 to 4 the clank falls from 360
    /// to 160, the hum's first pitch from 130 to 58, and its length grows from 0.55 to 1.03. The
    /// hum's second pitch stays twice the first. The formula has an end: at size 8 the pitches
    /// would drop below zero.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Work() =>
    [
        Make.Sound(building_In, () => Whoosh(300, 1600, 0.4f), volume: 0.6f),
        Make.Sound(building_Exit, () => Whoosh(1600, 300, 0.35f), volume: 0.6f),
        Make.Sound(buildingUpgrade, () => (Clank(260).Repeat(2, 0.14f) + Hum(110, 0.7f, 220).After(0.15f)).Reverb()),
        Make.Sound(buildingComplete, () => (Thump() + Notes("C5 E5 G5 C6", 0.09f, 0.9f) * 0.7f).Reverb(0.8f)),
        Make.Sound(researchStart, () => (Hum(220, 0.5f, 660) * 0.6f + Notes("A5 B5 E6", 0.07f, 0.25f)).Reverb()),
        Make.Sound(researchcomplete, () => Notes("E5 G#5 B5 D#6 F#6", 0.08f, 0.9f).Reverb(0.8f)),
        Make.Sound(fleetComplete, () => (Hum(80, 0.8f, 160) + Notes("G4 D5 G5", 0.13f, 0.5f, Brass)).Reverb(0.8f)),
        Make.Sound(getGold, () => Notes("B5 E6", 0.07f, 0.45f).Reverb()),
        Make.Sound(getMetal, () => Notes("A4 E5", 0.07f, 0.35f, Clank).Reverb()),
        Make.Sound(refineCosment, () =>
            Notes("D5 A5 E5 B5 F#6", 0.06f, 0.1f, (hertz, s) => Blip(hertz * 0.7f, s, hertz)).Reverb()),
        Make.Sound(refineDarkMatter, () => (Hum(196, 0.8f, 73).Tremolo(11) + Notes("G5 Db6").After(0.3f) * 0.25f).Reverb()),
        Make.Sound(loginSuccess, () => (Notes("D4 A4 E5", 0, 1.4f, Pad) + Notes("D5 A5 E6", 0.14f, 1) * 0.5f).Reverb(1)),
        Make.Sound(accelerate, () => (Hum(140, 0.5f, 900) + Whoosh(500, 4000, 0.5f) + Bell(1568).After(0.4f) * 0.4f).Reverb()),
        Make.Sound(Activate_Policy, () => (Thump(160) + Notes("F4 A4 C5", 0, 0.7f, Brass).After(0.1f) * 0.5f).Reverb(0.8f)),
        Make.Sound(Deal_Accept, () => (Clank(700, 0.1f) + Notes("E6 G#6 B6", 0.05f).After(0.08f) * 0.6f).Reverb()),
        .. new[] { Btn_fleetProduce, Btn_fleetProduce_2, Btn_fleetProduce_3, Btn_fleetProduce_4, Btn_fleetProduce_5 }
        .Select((id, size) =>
            Make.Sound(id, () =>
                (Clank(360 - 50 * size) + Hum(130 - 18 * size, 0.55f + 0.12f * size, 260 - 36 * size)).Reverb())),
        Research(Select_Research_Ship, "D5 A5"),
        Research(Select_Research_Engineering, "E5 G#5"),
        Research(Select_Research_Military, "C5 F5"),
        Research(Select_Research_Planet, "G5 B5"),
        Research(Select_Research_Alien, "F5 B5"),
    ];

    /// <summary>
    /// Tron_Fuse uses Then, so its strike follows the hum however long that is made.
    /// Tron_Enhance_Success uses After(0.2f) instead, so its notes start while the 0.3 hum still
    /// sounds, and a change to the hum's length won't move them.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Robotics() =>
    [
        Make.Sound(Tron_Manufacture_input, () => Hum(260, 0.2f, 420).Then(Clank(520, 0.18f))),
        Make.Sound(Tron_Parts_input, () => Clank(780, 0.12f) + Blip(1175).After(0.06f) * 0.5f, volume: 0.7f),
        Make.Sound(Tron_Manufacture_Complete, () => (Whoosh(3500, 1500, 0.3f) + Notes("A5 C#6 E6").After(0.2f) * 0.6f).Reverb()),
        Make.Sound(Tron_Fuse, () => Hum(100, 0.7f, 500).Tremolo(20).Then(Thump() + Bell(1047)).Reverb()),
        Make.Sound(Tron_Disassemble, () => Notes("A5 E5 F5 C5 G4", 0.07f, 0.2f, Clank).Reverb()),
        Make.Sound(Tron_Enhance_Success, () => (Hum(200, 0.3f, 600) + Notes("D5 F#5 A5 D6", 0.07f, 0.8f).After(0.2f)).Reverb()),
        Make.Sound(Tron_Enhance_Fail, () => (Zap(500, 80, 0.6f) + Notes("Eb4 D4 Db4", 0.15f, 0.3f, Pluck)).Reverb()),
        Make.Sound(Tron_Equip, () => Clank(440, 0.12f).Then(Thump(200, 0.15f) + Blip(880, 0.15f, 1319) * 0.5f)),
    ];

    /// <summary>
    /// The accent enters 0.1 after the hum and sounds over it. It arrives as a function so that it
    /// is built inside the recipe's lambda, and the reverb is added to the mix of both, so accents
    /// bring none of their own.
    /// </summary>
    static Recipe Building(object id, float hum, Func<Clip> accent) =>
        Make.Sound(id, () => (Hum(hum, 1.7f) * 0.7f + accent().After(0.1f) * 0.6f).Reverb(0.7f), "Ambience", 0.65f);

    /// <summary>
    /// Spacing, note length, reverb and volume are fixed here, so the topics differ by their notes
    /// alone and sound like one family.
    /// </summary>
    static Recipe Research(object id, string notes) => Make.Sound(id, () => Notes(notes, 0.06f, 0.3f).Reverb(), volume: 0.6f);
}
