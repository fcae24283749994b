/*
 * Builds the popup's two like columns, the fitted tron first and the chosen one second, through
 * two calls of Side, whose out parameters hand each column's picture and labels to the popup's own
 * fields for InitSetting to fill, and puts the swap button in the footer.
 */
namespace Halden.Client;

partial class TronComparePopup
{
    protected override SceneObject Layout() => Ui.Window(this, "tron_compare_title", width: 860,
        body: Ui.Row(
            Side("tron_compare_fitted", out icoEquip, out lblEquipName, out lblEquipStat),
            Ui.Icon("glyph_right", 36, Theme.Accent).Middle(),
            Side("tron_compare_chosen", out icoSelect, out lblSelectName, out lblSelectStat)).Gap(16),
        footer: [Ui.Primary("btn_change", OnClickChange).As(out btnChange)]);

    static SceneObject Side(string heading, out Picture icon, out LocalizationParamsManager name,
        out LocalizationParamsManager stat) => Ui.Column(
            Ui.Heading(heading),
            Ui.Row(Ui.Tile(out icon, 72), Ui.Text("tron_level_name", "level", "name").Bold().Wrap(2).As(out name).Grow()).Gap(14),
            Ui.Well(Ui.Text("", "0").Wrap().TopAligned().As(out stat)).Height(150)).Gap(12).Grow();
}
