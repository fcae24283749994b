/*
 * Builds the maximum-level popup, in which the window's close button and the confirm button both
 * lead to OnClickClose.
 */
namespace Halden.Client;

partial class SkillMaxLevelup
{
    protected override SceneObject Layout() => Ui.Window(this, "skill_max_title", width: 560, onClose: OnClickClose,
        body: Ui.Column(
            Ui.Paragraph("msg_skill_max_level").Centred(),
            SceneObject.Build(out skillInfo)).Gap(16),
        footer: [Ui.Spacer(), Ui.Primary("ok", OnClickClose).As(out btnConfirm)]);
}
