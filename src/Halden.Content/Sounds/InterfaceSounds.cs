/*
 * Describes the sounds of buttons, windows, item use and the announcer as recipes built from short
 * synthesised pieces. The [Bake] methods are independent lists that share nothing but the Soft
 * volume, and their clips are built inside the lambdas they hand over. Within a lambda, + lays
 * pieces over each other, After delays one of them and Then puts one behind another, while a
 * factor scales just the piece it is attached to.
 */
using static Halden.Content.Synth;
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>Buttons, windows, notices and the use of items: short and soft.</summary>
static class InterfaceSounds
{
    /// <summary>
    /// Passed by name wherever a sound should stay in the background. The larger moments, such as
    /// goPlanet, mission_complete and the item sounds, leave it out and take the default volume of
    /// Make.Sound.
    /// </summary>
    const float Soft = 0.5f;

    /// <summary>
    /// Agreeing and refusing are told apart by direction: BtnOk goes up from 784 to 1175, BtnCancel
    /// down from 659 to 494. Keep that contrast when retuning either.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Buttons() =>
    [
        Make.Sound(Sound_Button.Btn, () => Blip(880, 0.07f, 740), volume: Soft),
        Make.Sound(Sound_Button.BtnOk, () => Blip(784) + Blip(1175, 0.14f).After(0.06f), volume: Soft),
        Make.Sound(Sound_Button.BtnCancel, () => Blip(659) + Blip(494, 0.13f).After(0.06f), volume: Soft),
        Make.Sound(Sound_Button.Cancel02, () => Blip(330, 0.09f, 280).Repeat(2, 0.1f), volume: Soft),
        Make.Sound(Sound_Button.BtnSelect, () => Blip(1047, 0.06f, 1245), volume: Soft),
        Make.Sound(Sound_Button.galaxyMenu, () => Blip(587, 0.1f, 880).Echo(0.07f, repeats: 2), volume: Soft),
        Make.Sound(Sound_Button.DistracterSelect, () => Notes("A5 E6", 0.05f, 0.2f), volume: Soft),
        Make.Sound(Sound_Button.DialogueNext, () => Blip(698, 0.05f).Repeat(2, 0.045f), volume: Soft),
    ];

    /// <summary>
    /// Opening and closing mirror each other: WindowOpen sweeps from 400 to 2400 and WindowClose
    /// from 2000 to 350, and goGalaxy swaps the two ends of goPlanet. In PopupLevelUp the closing
    /// chord waits 0.38, just over the three steps of 0.12 that the opening notes take, so a slower
    /// opening needs a longer delay. Its reverb stands outside the brackets and so covers both
    /// halves.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Windows() =>
    [
        Make.Sound(Sound_Popup.WindowOpen, () =>
            Whoosh(400, 2400, 0.24f) + Blip(523, 0.16f, 784).After(0.08f) * 0.4f, volume: Soft),
        Make.Sound(Sound_Popup.WindowClose, () => Whoosh(2000, 350, 0.2f) + Blip(659, 0.14f, 392) * 0.3f, volume: Soft),
        Make.Sound(Sound_Popup.PopupOpen, () =>
            Whoosh(900, 2800, 0.12f) * 0.5f + Blip(659, 0.13f, 988).After(0.02f), volume: Soft),
        Make.Sound(Sound_Popup.PopupClose, () => Whoosh(2400, 800, 0.1f) * 0.5f + Blip(784, 0.11f, 523), volume: Soft),
        Make.Sound(Sound_Popup.TutorialDialogueOpen, () => Notes("D5 A5 F#5", 0.07f, 0.3f).Reverb(), volume: Soft),
        Make.Sound(Sound_UI.channelConnect, () =>
            (Hiss(0.12f).BandPass(2200).Decay(2) * 0.5f).Then(Blip(1319, 0.06f).Repeat(3, 0.08f)), volume: Soft),
        Make.Sound(Sound_UI.sysMsg, () => Notes("E5 B5", 0.09f, 0.4f).Reverb(), volume: Soft),
        Make.Sound(Sound_UI.distracterOpen, () => Whoosh(600, 1800, 0.15f) + Notes("E5 G5", 0.05f, 0.2f) * 0.4f, volume: Soft),
        Make.Sound(Sound_UI.goPlanet, () => (Whoosh(3000, 250, 0.8f) + Notes("G4 C5", 0.12f).After(0.4f) * 0.3f).Reverb()),
        Make.Sound(Sound_UI.goGalaxy, () => (Whoosh(250, 3000, 0.8f) + Notes("C5 G5", 0.12f).After(0.4f) * 0.3f).Reverb()),
        Make.Sound(Sound_UI.mission_complete, () => Notes("G5 C6 E6 G6", 0.08f, 0.8f).Reverb()),
        Make.Sound(Sound_UI.PopupLevelUp, () => (Notes("C4 E4 G4", 0.12f, 0.25f, Brass)
            + (Notes("C4 G4 C5 E5", 0, 1.1f, Brass) * 0.6f + Notes("C6 E6 G6 C7", 0.06f) * 0.3f).After(0.38f)).Reverb(0.9f)),
    ];

    /// <summary>
    /// Notes takes the instrument as its last argument, a function of pitch and length. Clank and
    /// Pluck are passed by name, while Use_Decoder wraps Blip in a lambda that hands over those two
    /// values and leaves its closing pitch unset.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Items() =>
    [
        Make.Sound(Sound_UI.Use_Buff, () => (Hum(160, 0.5f, 480) + Notes("E5 B5 E6").After(0.2f) * 0.5f).Reverb()),
        Make.Sound(Sound_UI.Use_Decoder, () => Notes("C6 G5 D6 A5 F6 B5 E6 - G6", 0.045f, 0.06f, (hertz, s) => Blip(hertz, s))),
        Make.Sound(Sound_UI.Use_Exp, () => Notes("C5 D5 E5 G5 A5 C6", 0.05f, 0.4f).Reverb()),
        Make.Sound(Sound_UI.Use_item01, () => (Thump(240, 0.12f) + Notes("A5 D6").After(0.05f) * 0.6f).Reverb()),
        Make.Sound(Sound_UI.Use_item02, () => (Clank(420, 0.15f) + Notes("F5 A5 C6").After(0.1f) * 0.6f).Reverb()),
        Make.Sound(Sound_UI.Use_Resource_Gold, () => Notes("B5 E6 B5 G#6 E6", 0.055f, 0.3f).Reverb()),
        Make.Sound(Sound_UI.Use_Resource_Metal, () => Notes("E4 G4 B4", 0.08f, 0.3f, Clank).Reverb()),
        Make.Sound(Sound_UI.Use_Resource_Darkmatter, () =>
            (Tone(147, 0.7f, Wave.Triangle, 294, 0.04f).Fade(0.1f, 0.4f) + Notes("D5 Ab5") * 0.4f).Reverb()),
        Make.Sound(Sound_UI.Use_Resource_Thonium, () => Notes("F#5 C#6 F#6", 0.07f).Tremolo(18).Reverb()),
        Make.Sound(Sound_UI.Use_Shield, () => (Hum(110, 0.9f, 220).Tremolo(14, 0.3f) + Bell(880).After(0.3f) * 0.4f).Reverb()),
        Make.Sound(Sound_UI.Use_Stamina, () => Notes("G4 B4 D5 G5", 0.07f, 0.3f, Pluck).Reverb()),
    ];

    /// <summary>
    /// Voices are keyed by plain strings instead of constants, so the compiler won't notice a
    /// misspelt name.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Announcer() => [Make.Voice("MC_1", 205), Make.Voice("MC_2", 210), Make.Voice("MC_3", 200)];
}
