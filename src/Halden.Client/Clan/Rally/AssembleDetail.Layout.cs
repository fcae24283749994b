namespace Halden.Client;

partial class AssembleDetail
{
    // As high as the fleets that joined, up to five, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, "rally_detail_title", width: 1040, onClose: OnClick_Back,
        body: Ui.Column(
            Ui.Column(
                Ui.Card(
                    Ui.Column(Ui.Text("rally_leader").Small().Muted(),
                        Ui.Row(Ui.Text("post_hq_level", "0_value").Small().Tint(Theme.Accent).As(out lpMainLevel),
                            Ui.Text().Bold().Plain().Ellipsis().As(out lpMainName).Grow()).Gap(6)).Gap(2).Grow(),
                    Ui.Column(Ui.Text("rally_fleets").Small().Muted().Centred(),
                        Ui.Text().FontSize(20).Bold().Centred().As(out lblJoinUserCount)).Gap(2).Width(120),
                    Ui.Icon("glyph_target", 30, Theme.Bad),
                    Ui.Portrait(out uiTargetHero, 56),
                    Ui.Column(Ui.Text("rally_target").Small().Muted(),
                        Ui.Row(Ui.Text("lv_value", "0_value").Small().Tint(Theme.Accent).As(out lpTargetLevel),
                            Ui.Text().Bold().Plain().Ellipsis().As(out lpTargetName).Grow()).Gap(6),
                        Ui.Row(Ui.Icon("glyph_location", 16, Theme.Good), Ui.Text().Small().Tint(Theme.Good).As(out lpTargetLocation))
                            .Gap(4)).Gap(2).Grow())
                    .Gap(14).Height(84),
                Ui.Row(Ui.Icon("glyph_hourglass", 20, Theme.Accent), Ui.Text("rally_departs_in").Muted(),
                    Ui.Text().Bold().As(out lpTimeCount).Width(110),
                    Ui.Gauge(out uiTimeCountSlider, Theme.Accent).Grow()).Gap(10).Pad(8, 0))
                .Gap(12).As(out AssembleInfoRoot),
            Ui.Stack(Ui.ScrollList(out uiGrid, SceneObject.Build(out sampleSlot), maxLines: 5).As(out uiScrollView),
                Ui.Empty("rally_no_fleets", "glyph_ship").As(out objEmpty).Hidden()).Grow()).Gap(14),
        footer: [Ui.Danger("rally_cancel", OnClick_AssembleCancel).As(out btnCancel).Hidden(),
            Ui.Text("rally_full").Muted().As(out lblRallyFull).Hidden(),
            Ui.Primary("rally_join", OnClick_Join).As(out btnJoin).Hidden()]);
}
