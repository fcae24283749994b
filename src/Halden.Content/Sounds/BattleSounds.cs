/*
 * Lists the recipes for battle sounds, each pairing an id with a function that synthesises its
 * clip only when the recipe is made. The bake finds the three marked methods by their attribute,
 * so they must stay static and without parameters. Weapons and skills pass through Fight or
 * Explosion, which add a room and choose the category, and so the bundle and loudness; the
 * fanfares call Make.Sound themselves. As that call levels the finished clip, gains within a sound
 * mainly set the balance between its layers.
 */
using static Halden.Content.Synth;
using static Halden.Shared.Constant.SOUND_BATTLE;

namespace Halden.Content;

/// <summary>Weapons, explosions, skills, and the fanfares around a battle.</summary>
static class BattleSounds
{
    /// <summary>
    /// Repeats may overlap: the rail gun's 0.16 s shots start at 0, 0.11 and 0.22 s. The larger
    /// explosions give each Boom its own seed, so that their layers aren't the same noise twice.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Weapons() =>
    [
        Fight(Wea_railGun, () => (Zap(2600, 240, 0.16f) + Thump(190, 0.12f) + Hiss(0.05f).Decay() * 0.5f).Repeat(3, 0.11f)),
        Fight(Wea_beam, () => (Tone(520, 0.7f, Wave.Saw, 440, 0.02f) + Tone(131, 0.7f, Wave.Square, 110)).LowPass(3600, 700, 2)
            .Fade(0.02f, 0.35f)),
        Fight(Wea_cannon, () => Boom(0.55f) + Zap(420, 60, 0.35f) * 0.7f),
        Fight(Wea_cannon_charge, () => Hum(70, 0.9f, 520).Tremolo(22, 0.4f)),
        Fight(Wea_Missile, () => Thump(170, 0.15f) + Hiss(0.9f).BandPass(500, 2600, 1.5f).Decay(1.5f, 0.05f) * 1.5f),
        Fight(Wea_Interceptor, () => Hum(520, 0.7f, 280) + Zap(1900, 700, 0.07f).Repeat(5, 0.075f).After(0.15f) * 0.5f),
        Explosion(Fl_desSml, () => Boom(0.6f)),
        Explosion(Fl_desMed, () => Boom(1.1f, 2) + Boom(0.5f, 3).After(0.14f) * 0.5f),
        Explosion(Fl_desLrg, () => Boom(0.5f, 4) * 0.6f + Boom(2.2f, 5).After(0.2f) + Clank(95, 1.2f).After(0.3f) * 0.4f),
    ];

    /// <summary>
    /// Then starts where the clip before it ends, and After's silence counts towards a clip's
    /// length: in Skill_Strong_Aim three blips end at 0.23 s and the last sounds at 0.28 s.
    /// Skill_ArmorEnhance puts its thump on the third note, 2 * 0.13 = 0.26 s. Reverse turns a
    /// dying zap into a swell that leads into the thump.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Skills() =>
    [
        Fight(Skill_allFire, () => Boom(0.35f).Repeat(5, 0.11f) + Hum(110, 0.8f, 220)),
        Fight(Skill_Multi_Fire, () => Zap(1500, 200, 0.14f).Repeat(6, 0.08f)),
        Fight(Skill_Attack_increase, () => Notes("A3 E4 A4", 0.09f, 0.4f, Brass) + Thump()),
        Fight(Skill_charge, () => Hum(90, 0.7f, 700).Then(Thump(220))),
        Fight(Skill_Overcharge, () => Hum(120, 1, 960).Tremolo(30).Distort()),
        Fight(Skill_probability, () => Notes("C6 E6 D6 G6", 0.05f, 0.25f)),
        Fight(Skill_critical_up, () => Clank(1100, 0.5f) + Zap(400, 2400) * 0.5f),
        Fight(Skill_Strong_Aim, () => Blip(1400, 0.05f).Repeat(3, 0.09f).Then(Blip(1870, 0.35f).After(0.05f))),
        Fight(Skill_shield, () => Notes("E3 B3 E4", 0, 1, Pad).Tremolo(12, 0.4f) + Bell(1319) * 0.3f),
        Fight(Skill_ArmorEnhance, () => Notes("C3 E3 G3", 0.13f, 0.4f, Clank) + Thump().After(0.26f)),
        Fight(Skill_EmergencyRepair, () =>
            Hiss(0.4f).BandPass(3000).Tremolo(28, 0.9f).Fade(0.03f, 0.1f) + Notes("F5 A5 C6").After(0.3f) * 0.5f),
        Fight(Skill_Evasion, () => Whoosh(700, 3500, 0.22f).Then(Whoosh(3500, 600, 0.3f))),
        Fight(Skill_stealth, () => Tone(1300, 0.9f, to: 160, vibrato: 0.05f).Tremolo(17).Fade(0.05f, 0.7f)),
        Fight(Skill_disturb, () =>
            (Tone(330, 0.8f, Wave.Square, 260, 0.2f).LowPass(1800) + Hiss(0.8f) * 0.2f).Tremolo(13, 0.9f).Fade(0.03f, 0.3f)),
        Fight(Skill_ObstructingAim, () => Hiss(0.7f).BandPass(2800, 600, 6).Tremolo(19, 1).Fade(0.03f, 0.3f)),
        Fight(Skill_EMP, () => Thump(90, 0.7f) + Zap(3000, 50, 0.9f).Tremolo(40, 0.8f)),
        Fight(Skill_EMP_fire, () => Zap(200, 2600, 0.3f).Reverse().Then(Thump(200) + Whoosh(3000, 500))),
        Fight(Skill_WeakShot01, () => Blip(1760, 0.07f).Repeat(2, 0.1f)),
        Fight(Skill_WeakShot02, () => Zap(3200, 300, 0.35f) + Thump(200)),
        Fight(Skill_WeakShot03, () => Clank(620, 0.3f) + Boom(0.6f, 6)),
    ];

    /// <summary>
    /// Without a category these are levelled as "UI", at -20 LUFS; a volume of 0.7 takes off about
    /// 3 dB. Closing chords are timed by hand to follow the run: battleWin has six steps of 0.14 s,
    /// the rest included, so its chord at 0.86 s comes just after 0.84. Change a step or the number
    /// of notes and that offset must change too.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Fanfares() =>
    [
        // Every ship that warps in plays it, so it is a battle sound, of which only two play at a time.
        Make.Sound(battleStart1, () =>
            Tone(330, 0.42f, Wave.Saw, 494).LowPass(1500).Fade(0.04f, 0.1f).Repeat(3, 0.5f).Reverb(0.8f), "Battle"),
        Make.Sound(battleStart2, () => (Boom(1.2f) + Notes("D3 A3 D4", 0, 1.4f, Brass) * 0.7f).Reverb(1.2f)),
        Make.Sound(selectSkill, () => (Blip(660, 0.12f, 1320) + Whoosh(900, 3600, 0.2f)).Reverb(), volume: 0.7f),
        Make.Sound(battleWin, () => (Notes("G3 C4 E4 G4 - E4", 0.14f, 0.25f, Brass)
            + (Notes("C3 G3 E4 G4 C5", 0, 1.8f, Brass) * 0.6f + Thump()).After(0.86f)).Reverb(1.3f)),
        Make.Sound(battleLose, () => (Notes("G3 F3 Eb3", 0.38f, 0.6f, Brass)
            + (Notes("C2 G2 C3 Eb3", 0, 2, Brass) * 0.6f + Thump(80, 0.8f)).After(1.15f)).Reverb(1.3f)),
        Make.Sound(TutorialLoadAlien, () => (Notes("C2 F#2 C3", 0, 2.4f, Pad)
            + Tone(900, 2.2f, Wave.Triangle, 140, 0.1f).Tremolo(7).Fade(0.6f, 1) * 0.3f + Boom(1.4f).After(1.4f)).Reverb(1.3f)),
    ];

    /// <summary>
    /// The room is added before Make.Sound trims and levels, so its ring counts towards the
    /// loudness and its silent end is cut.
    /// </summary>
    static Recipe Fight(object id, Func<Clip> clip) => Make.Sound(id, () => clip().Reverb(0.4f), "Battle");

    /// <summary>
    /// Rings twice as long as Fight, and its category aims 2 dB louder.
    /// </summary>
    static Recipe Explosion(object id, Func<Clip> clip) => Make.Sound(id, () => clip().Reverb(0.8f), "BattleExplosion");
}
