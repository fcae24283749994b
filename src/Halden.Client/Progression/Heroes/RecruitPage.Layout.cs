/*
 * Builds the one layout that both recruiting pages share: a grid of three columns, the training
 * note and the renewal row. SetPage shows the note for rookies and the row for veterans, and picks
 * the free or the priced label on the renewal button.
 */
namespace Halden.Client;

partial class RecruitPage
{
    protected override SceneObject Layout() => Ui.Column(
        Ui.ScrollList(out gridList, SceneObject.Build(out sampleListItem), columns: 3).As(out scrollView).Grow(),
        Ui.Paragraph("academy_training_info").Muted().Height(Theme.ButtonHeight).As(out objTrainingInfo),
        Ui.Row(
            Ui.Text("academy_next_veterans").Muted(),
            Ui.Text("", "0_time").FontSize(20).Bold().As(out lblTimeInfo).Grow(),
            Ui.Premium("academy_renew", OnClickRefresh,
                Ui.Text("academy_renew_free").As(out objFreeRenewal),
                Ui.Row(Ui.Icon("glyph_crystal", 20), Ui.Text("", "0_value").As(out lblCostInfo)).Gap(4).As(out objCostRenewal))
                .Named("btnRenewal").As(out btnRenewal)).Gap(12).As(out objRenewal)).Gap(16);
}
