/*
 * Builds the level-up window: the skill before and after side by side, the item it costs, and
 * buttons for the level table and the level-up. Building it fills the fields that InitSetting
 * writes to, so it has to come first.
 */
namespace Halden.Client;

partial class HeroSkillLevelUp
{
    protected override SceneObject Layout() => Ui.Window(this, "skill_level_up", width: 880,
        body: Ui.Column(
            Ui.Row(
                SceneObject.Build(out beforeSkill).Grow(),
                Ui.Icon("glyph_arrow", 32, Theme.Accent).Middle(),
                SceneObject.Build(out afterSkill).Grow()).Gap(16),
            Ui.Card(
                Ui.Item(out iconItem, 56),
                Ui.Text("", "0_value").Bold().As(out lblItemName).Grow(),
                Ui.Text("skill_item_count", "0_owned", "1_need").As(out lblItemCount))).Gap(16),
        footer:
        [
            Ui.Secondary("skill_level_table", OnClickLevelInfo).As(out btnLevelInfo),
            Ui.Spacer(),
            Ui.Primary("level_up", OnClickLevelUp).Named("btnLevelUp").As(out btnLevelUp),
        ]);
}
