/*
 * Builds the upgrade window: the tron as it is and as it would be on either side of an arrow with
 * the chance, above a card with the cost. Both sides come from Side, so they keep the same shape.
 */
namespace Halden.Client;

partial class RoboticsUpgrade
{
    protected override SceneObject Layout() => Ui.Window(this, "tron_upgrade_title", width: 900,
        body: Ui.Column(
            Ui.Row(
                Side(out icoTron, out lblTronName, out lblTronStat),
                Ui.Column(Ui.Icon("glyph_right", 36, Theme.Accent), Ui.Text("tron_upgrade_chance", "0").Bold().Tint(Theme.Gold)
                    .Centred().As(out lblSuccessPer)).Gap(8).Middle().Width(140),
                Side(out icoTronAfter, out lblTronNameAfter, out lblTronStatAfter)).Gap(16),
            Ui.Card(Ui.Item(out icoItem, 48, count: false), Ui.Text().Grow().As(out lblItemName),
                Ui.Text("tron_upgrade_held", "0", "1").As(out lblItemQty))),
        footer:
        [
            Ui.Secondary("cancel", OnClickCancel).As(out btnCancel),
            Ui.Primary("tron_upgrade", OnClickUpgrade).As(out btnUpgrade),
        ]);

    /// <summary>
    /// Hands its three controls back through out parameters, so one layout fills two sets of
    /// fields. The name text takes two values by position, level and then name, as InitSetting
    /// passes them.
    /// </summary>
    static SceneObject Side(out Picture icon, out LocalizationParamsManager name, out LocalizationParamsManager stat) => Ui.Column(
        Ui.Row(Ui.Tile(out icon, 72), Ui.Text("tron_level_name", "level", "name").Bold().Wrap(2).As(out name).Grow()).Gap(14),
        Ui.Well(Ui.Text("", "0").Wrap().TopAligned().As(out stat)).Height(150)).Gap(12).Grow();
}
