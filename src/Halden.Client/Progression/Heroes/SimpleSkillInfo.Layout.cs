/*
 * Builds the skill's panel: icon, name with level, category and description. The name's text takes
 * two parameters, the skill id at index 0 and the level at index 1.
 */
namespace Halden.Client;

partial class SimpleSkillInfo
{
    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(
            Ui.Tile(out imgSkill, 72),
            Ui.Column(
                Ui.Text("skill_name_level", "#skill_name_", "1_level").FontSize(19).Bold().As(out lblName),
                Ui.Text("", "[<@skill_kind_fleet>][<@skill_kind_planet>]").FontSize(14).Tint(Theme.Accent)
                    .As(out lblSkillCategory)).Gap(2).Middle().Grow()).Gap(16),
        Ui.Paragraph("", "0_value").FontSize(15).Muted().As(out lblDesc)).Gap(12).Pad(16).Back("plate", Theme.Row);
}
