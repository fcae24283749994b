/*
 * Builds the result window with two groups stacked in one place, a single centred part or two side
 * by side, of which InitSetting shows one according to the number of ids.
 */
namespace Halden.Client;

partial class RoboticsDisassembleResult
{
    protected override SceneObject Layout() => Ui.Window(this, "tron_disassembled_title", width: 800,
        body: Ui.Column(
            Ui.Paragraph("tron_disassembled").Centred(),
            Ui.Stack(
                SceneObject.Build(out iconOne).Width(340).Middle().Named("obj1Item").As(out obj1Item),
                Ui.Row(SceneObject.Build(out iconFirst).Width(340), SceneObject.Build(out iconSecond).Width(340)).Gap(24).Middle()
                    .Named("obj2Item").As(out obj2Item))).Gap(16),
        footer: [Ui.Primary("ok", OnClickOK).As(out btnOK)]);
}
