/*
 * Lays out the fame window as two scrolling columns, statistics and grades. Each holds a slot
 * template that the popup copies for its rows, and closing goes through OnBtnCloseClick.
 */
namespace Halden.Client;

partial class FameInfoPopup
{
    protected override SceneObject Layout() => Ui.Window(this, "fame_title", width: 1040, height: 640, onClose: OnBtnCloseClick,
        body: Ui.Row(
            Ui.Column(Ui.Heading("fame_statistics"),
                Ui.Scroll(Ui.Column(SceneObject.Build(out statisticsSlotTemplate)).Gap(6).Width(360).As(out statisticsGrid)).Grow())
                .Gap(12).Width(380),
            Ui.Column(Ui.Heading("fame_grades"),
                Ui.Scroll(Ui.Column(SceneObject.Build(out gradeSlotTemplate)).Gap(8).Width(560).As(out gradeTable)).Grow())
                .Gap(12).Grow()).Gap(24));
}
