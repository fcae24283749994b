/*
 * Builds the options window and fills the button lists that the rest of the class reads and
 * writes. Graphics and frame rate buttons carry one number that OnChoice splits back into group
 * and button, while the two sound switches call their handlers directly. Closing the window goes
 * through OnBackClick, so changes still waiting are asked about first.
 */
namespace Halden.Client;

partial class GameOptionPopup
{
    /// <summary>
    /// Caption order is the stored value, since a button's index is what gets saved:
    /// "option_fps_45" has index 2, and 2 * 15 + 15 gives 45.
    /// </summary>
    static readonly string[] OffOn = ["option_off", "option_on"], Levels = ["option_low", "option_medium", "option_high"],
        Presets = ["option_low", "option_medium", "option_high", "option_custom"],
        Rates = ["option_fps_15", "option_fps_30", "option_fps_45", "option_fps_60"];

    /// <summary>
    /// The number given to each group must match its list's position in Groups, whatever its place
    /// on screen. Shadows is 10, so its third button sends 102, which OnChoice reads as group 10,
    /// button 2.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title("game_option").As(out lblTitle), width: 1120, onClose: OnBackClick,
        body: Ui.Column(
            Ui.Row(
                Ui.Card(Ui.Icon("glyph_play", 22, Theme.Accent), Ui.Text("option_music").Grow(),
                    Ui.Switch(out sldBGM, OnBGMChange)).Named("option_music").Pad(16, 4).Grow(),
                Ui.Card(Ui.Icon("glyph_energy", 22, Theme.Accent), Ui.Text("option_effects").Grow(),
                    Ui.Switch(out sldEffect, OnEffectChange)).Named("option_effects").Pad(16, 4).Grow()).Gap(16),
            Ui.Divider(),
            Group("option_preset", 0, Presets, btnPreset),
            Ui.Row(
                Ui.Column(
                    Group("option_quality", 5, Levels, btnQuality),
                    Group("option_planet", 6, Levels, btnPlanet),
                    Group("option_shadows", 10, Levels, btnShadow),
                    Group("option_fps", 7, Rates, btnFPS),
                    Group("option_portraits", 1, OffOn, btnMP)).Gap(8).Grow(),
                Ui.Column(
                    Group("option_bloom", 3, OffOn, btnBloom),
                    Group("option_blur", 2, OffOn, btnBlur),
                    Group("option_nebula", 4, OffOn, btnNebula),
                    Group("option_clouds", 8, OffOn, btnCloud),
                    Group("option_traffic", 9, OffOn, btnVehicle)).Gap(8).Grow()).Gap(32)).Gap(12),
        footer: [Ui.Primary("option_apply", ApplyCurrentSetting).As(out btnApply)]);

    /// <param name="number">The group's place among <see cref="Groups"/>.</param>
    SceneObject Group(string term, long number, string[] captions, List<UIButtonHalden> buttons) =>
        Ui.Row([
            Ui.Text(term).Grow(),
            .. captions.Select((caption, index) => Ui.Choice(caption, OnChoice, number * GroupStride + index).Into(buttons)),
        ]).Named(term).Gap(6).Height(Theme.RowHeight);
}
