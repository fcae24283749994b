/*
 * Lays out a skill's card, whose right end is a stack shared by the top-level text and the
 * level-up button; Setting shows one of the two by comparing the skill's level with the hero's.
 * The objReady plate lies under the upgrade icon inside the button, so it disappears along with
 * it.
 */
namespace Halden.Client;

partial class HeroInfoPopup_SkillSlot
{
    protected override SceneObject Layout() => Ui.Card(
        Ui.Tile(out imgSkill, 64),
        Ui.Column(
            Ui.Row(
                Ui.Text("skill_name_level", "#skill_name_", "1_level").Bold().As(out lblSkillName),
                Ui.Text("", "[<@skill_kind_fleet>][<@skill_kind_planet>]").FontSize(14).Tint(Theme.Accent).As(out lblSkillType)),
            Ui.Paragraph("", "0_value").FontSize(15).Muted().As(out lblSkillDesc)).Gap(2).Middle().Grow(),
        Ui.Stack(
            Ui.Text("skill_max").Bold().Tint(Theme.Gold).Centred().As(out objMaxLev),
            Ui.Stack(
                Ui.Plate("plate", Theme.Accent.WithAlpha(0.35f)).Named("on").Cover().As(out objReady),
                Ui.Icon("glyph_upgrade", 26, Theme.Text)).Named("btnLevelUp").Back("plate", Theme.Control).Size(52, 52)
                .OnTap(OnClickSkillLevelUp).As(out btnLevelUp)).Width(72)).Gap(16).MinHeight(96);
}
