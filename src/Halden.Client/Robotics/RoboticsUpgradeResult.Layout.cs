/*
 * Builds the result window, with the outcome, the tron on top of a halo, its options and two
 * alternative button rows in the footer. InitSetting shows the row for a further upgrade or the
 * one with only the OK button.
 */
namespace Halden.Client;

partial class RoboticsUpgradeResult
{
    /// <summary>
    /// Outcome and remaining-upgrade texts hold two alternatives each, picked by index from zero;
    /// in the outcome, success has to stay first because InitSetting passes 0 for it.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "tron_upgrade_result_title", width: 640,
        body: Ui.Column(
            Ui.Text("", "[<@tron_upgrade_success>][<@tron_upgrade_fail>]").Bold().FontSize(26).Centred().As(out lblResult),
            Ui.Stack(
                Ui.Plate("halo", Theme.Gold.WithAlpha(0.5f)).Size(150, 150).Named("objSuccess").As(out objSuccess),
                Ui.Tile(out icoTron, 96)).Size(150, 150).Middle(),
            Ui.Text("tron_level_name", "level", "name").Bold().FontSize(20).Centred().As(out lblTronName),
            Ui.Well(Ui.Text("", "0").Wrap().As(out lblTronStat)),
            Ui.Text("", "[<@tron_upgrade_more>][<@tron_upgrade_max>]").Tint(Theme.Gold).Centred().As(out lblRemainUpgrade))
            .Gap(12),
        footer:
        [
            Ui.Row(Ui.Secondary("close", OnClickClose).As(out btnCancel), Ui.Primary("tron_upgrade_again", OnClickUpgrade)
                .As(out btnUpgrade)).Gap(16).Named("objTwoBtn").As(out objTwoBtn),
            Ui.Row(Ui.Primary("ok", OnClickClose).As(out btnOK)).Named("objOneBtn").As(out objOneBtn),
        ]);
}
