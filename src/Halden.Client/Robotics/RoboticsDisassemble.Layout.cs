/*
 * Builds the confirmation window with the tron's icon, the question, three part icons and two
 * buttons; the part icons enter itemIcons from left to right, the order in which InitSetting pairs
 * them with part ids.
 */
namespace Halden.Client;

partial class RoboticsDisassemble
{
    protected override SceneObject Layout() => Ui.Window(this, "tron_disassemble_title", width: 680,
        body: Ui.Column(
            SceneObject.Build(out tronIcon).Size(150, 150).Middle(),
            Ui.Paragraph("tron_disassemble_question").Centred(),
            Ui.Row(Enumerable.Range(0, 3).Select(_ => Ui.Item(out ItemIcon _, 64).Into(itemIcons))).Gap(16).Middle()).Gap(16),
        footer:
        [
            Ui.Secondary("cancel", OnClickCancel).As(out btnCancel),
            Ui.Danger("tron_disassemble", OnClickDisassemble).As(out btnDisassemble),
        ]);
}
