namespace Halden.Client;

partial class HeroInfoPopup
{
    // The card with the tron it carries beside the skills, so that neither column leaves a band under a short one. The
    // skills scroll beyond the room that the resource bar leaves above the window.
    protected override SceneObject Layout() => Ui.Window(this, "hero_info", width: 1120,
        body: Ui.Row(
            Ui.Column(
                SceneObject.Build(out heroInfo),
                Ui.Row(
                    objLock = Ui.Row(Ui.Icon("glyph_lock", 20, Theme.Gold), Ui.Text("hero_locked").FontSize(15).Tint(Theme.Gold))
                        .Gap(4),
                    Ui.Text("hero_at_post", "#bl_name_").FontSize(15).Muted().As(out lblUseState).Grow(),
                    Ui.Secondary("hero_go_building", OnClickGoBuilding).Compact().As(out btnGoBuilding)).Gap(16),
                Ui.Row(
                    Ui.Heading("hero_tron").Grow(),
                    Ui.Secondary("hero_tron_off", OnClickUpgradeLift).Compact().Named("btnTronOff").As(out btnTronOff),
                    Ui.Secondary("tron_upgrade", OnClickTronUpgrade).Compact().Named("btnTronUpgrade").As(out btnTronUpgrade),
                    Ui.Secondary("", OnClickManageTron).Compact().As(out btnManageTron).As(out lblTronButton)).Gap(8).Middle(),
                Ui.Well(Ui.Stack(
                    Ui.Text("hero_no_tron").Muted().As(out objNoTron),
                    SceneObject.Build(out tronInfo)))).Gap(16)
                .Width(540).Align(Pivot.Top),
            Ui.Scroll(Ui.Column([
                Ui.Heading("hero_skills"),
                .. Enumerable.Range(0, SimpleHeroInfo.SkillSlots)
                    .Select(_ => SceneObject.Build(out HeroInfoPopup_SkillSlot _).Into(item_skills)),
            ])).Set<ScrollBox>(box => box.MaxHeight = 452).As(out viewInfos).Grow().Align(Pivot.Top)).Gap(24),
        footer:
        [
            Ui.Danger("dismiss_hero", OnClickDelete).As(out btnDelete),
            Ui.Secondary("", OnClickBuildLock).Named("btnLock").As(out btnLock).As(out lblLock),
            Ui.Spacer(),
            Ui.Primary("", OnClickCustom).Named("btnCustom").As(out btnCustom).As(out lblCustom).Hidden(),
            Ui.Primary("hero_exp_up", OnClickExpUp).As(out btnExpUp),
        ]).UnderResourceBar();
}
