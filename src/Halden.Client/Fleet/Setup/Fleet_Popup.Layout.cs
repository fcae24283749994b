/*
 * Builds the popup's window and fills the fields that its other methods work on, through the out
 * parameters and assignments along the way. On the left are the cards for hero, flagship and
 * formation; beside them, the ship list and the defence page share one place, and ShowPage shows
 * one of the two. The footer holds the buttons for all three purposes, which ShowPage and
 * SetModified show or hide.
 */
namespace Halden.Client;

partial class Fleet_Popup
{
    protected override SceneObject Layout() => Ui.Window(this,
        Ui.Title("", "[<@fleet_setup_sally>][<@fleet_setup_preset>][<@fleet_setup_defense>]").As(out lpTitle),
            width: 1200, height: Ui.UnderResourceBarHeight,
        body: Ui.Row(
            Ui.Column(
                Choice("fleet_commander", SceneObject.Build(out heroPanel)).Named("btnHero").OnTap(OnBtnHeroClick),
                Choice("fleet_setup_flagship", SceneObject.Build(out flagshipPanel)).Named("btnFlagship")
                    .OnTap(OnBtnFlagShipClick),
                Choice("fleet_setup_formation", Ui.Row(
                    SceneObject.Build(out selectedFormationUnits),
                    Ui.Column(
                        Ui.Text("", "#formation_name_").Bold().As(out lpSelectedFormationName),
                        Ui.Paragraph().Small().Tint(Theme.Good).As(out lblFormationDesc)).Middle().Grow()).Gap(12))
                    .Named("btnFormation").OnTap(OnBtnFormationClick).As(out btnFormation)).Width(370),
            Ships().As(out fleetSelectScrollView).Grow(),
            SceneObject.Build(out shipScaleInfo).As(out defenseSetting).Grow().Hidden()).Gap(20),
        footer:
        [
            Ui.Row(
                Ui.Fact("fleet_setup_power", out lblPower, "glyph_power").Width(250),
                Ui.Fact("loadage", out lblLoadage, "glyph_bag").Width(250)).As(out objFigures),
            Ui.Spacer().Height(Theme.ButtonHeight),
            Ui.Secondary("fleet_setup_revert", OnBtnCancelClick).As(out btnCancel),
            Ui.Primary("fleet_setup_save", OnBtnSaveClick).As(out btnSavePreset),
            Ui.Primary("fleet_setup_save", OnDefenseSaveClick).Named("btnDefenseSave").As(out btnDefenseSave),
            Ui.Primary("fleet_setup_launch", OnBtnSallyClick,
                Ui.Duration(out lblTime).As(out objTime), Ui.Amount("glyph_energy", out lblStamina, 20).As(out objStamina))
                    .As(out btnSally),
        ]).UnderResourceBar();

    /// <summary>
    /// Only frames the content under a heading with an edit icon; the caller adds the tap, which
    /// then covers the whole card.
    /// </summary>
    static SceneObject Choice(string term, SceneObject content) =>
        Ui.Column(Ui.Row(Ui.Heading(term).Grow(), Ui.Icon("glyph_edit", 18, Theme.Accent)), content.Grow())
            .Back("plate", Theme.Row).Gap(4).Pad(12, 8).Grow();

    /// <summary>
    /// Both rows of preset buttons are built here and ShowPage shows the one for the purpose.
    /// objNoShips lies over the grid, and SetScrollView shows it when no row was made.
    /// </summary>
    SceneObject Ships() => Ui.Column(
        Ui.Row(
            Ui.Heading("fleet_setup_presets"),
            PresetButtons(sallyBtns).As(out fleetSally),
            PresetButtons(presetBtns).As(out fleetPreset),
            Ui.Spacer(),
            Ui.Secondary("fleet_setup_auto", OnBtnAutoClick).Compact()).Gap(12),
        Ui.Stack(
            Ui.ScrollList(out grid, SceneObject.Build(out sample), columns: 2),
            objNoShips = Ui.Empty("fleet_setup_no_ships", "glyph_ship")).Grow(),
        Ui.Card(Ui.Text("fleet_setup_scale").Muted(), Ui.Gauge(out barScale).Grow(), Ui.Text().FontSize(18).As(out lblScale))
            .Gap(16));

    /// <summary>
    /// Numbers run from 1 and each button joins the list in turn, so position 0 holds preset 1.
    /// ShowPresetButtons relies on that order, and on both lists being equally long.
    /// </summary>
    SceneObject PresetButtons(List<FleetPopupPresetBtn> buttons) =>
        Ui.Row([.. Enumerable.Range(1, FleetFormulas.PresetCount).Select(index =>
        SceneObject.Build(out FleetPopupPresetBtn _).Named($"Preset{index}").OnTap(OnBtnPresetClick, index).Into(buttons)
            .Set<FleetPopupPresetBtn>(button => button.lblCaption.Text = $"{index}"))]);
}
