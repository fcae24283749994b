/*
 * Builds the row for one clan help request and fills the fields that the row's other methods write
 * to.
 */
namespace Halden.Client;

partial class ClanHelp_DragScrollView
{
    /// <summary>
    /// The help button starts with no click handler here; InitSetting adds it for each request.
    /// </summary>
    protected override SceneObject Layout() => Ui.Card(
            Ui.Portrait(out img_hero, 52),
            Ui.Column(
                Ui.Text().Bold().Plain().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lbl_name),
                Ui.Text().Small().Muted().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lbl_state)).Gap(2).Grow(),
            Ui.Column(Ui.Text().Bold().Centred().As(out lbl_count), Ui.Gauge(out prog_amount, Theme.Good)).Gap(4).Width(120),
            Ui.Stack(Ui.Primary("clan_help_one", null).Compact().As(out btn_help)).Width(130))
        .Gap(14).Height(72);
}
