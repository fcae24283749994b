/*
 * Builds the merge window and hands its widgets to the fields that InitSetting fills. The footer's
 * buttons lead to OnClickCrystalMerge and OnClickMerge. The ticked count in objAbleMerge and the
 * red count in lblDisableReq share one row and get the same numbers; InitSetting shows one of the
 * two, so both must stay in the tree.
 */
namespace Halden.Client;

partial class MergePartSubPopup
{
    protected override SceneObject Layout() => Ui.Window(this, "robotics_merge_title", width: 680, onClose: OnClickClose,
        body: Ui.Column(
            Ui.Text("robotics_merge_pair", "0", "1").Bold().FontSize(20).Centred().Wrap(2).As(out lblTitle),
            Ui.Row(
                Ui.Item(out partItem, 88, count: false),
                Ui.Icon("glyph_right", 32, Theme.Accent),
                Ui.Item(out targetItem, 88, count: false)).Gap(24).Middle(),
            Ui.Paragraph().Centred().As(out lblDesc),
            Ui.Row(
                Ui.Row(Ui.Tick(), Ui.Text("robotics_held", "0", "1").Tint(Theme.Good).As(out lblAbleReq)).Gap(6)
                    .Named("objAbleMerge").As(out objAbleMerge),
                Ui.Text("robotics_held", "0", "1").Tint(Theme.Bad).As(out lblDisableReq)).Middle(),
            Ui.Fact("robotics_work_time", out lblTime, "glyph_clock")).Gap(14),
        footer:
        [
            Ui.Premium("robotics_merge_now", OnClickCrystalMerge, Ui.Price(out lblCrystal)).As(out btnCrystalMerge),
            Ui.Primary("robotics_merge", OnClickMerge).As(out btnMerge),
        ]);
}
