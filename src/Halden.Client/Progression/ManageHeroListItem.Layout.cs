namespace Halden.Client;

partial class ManageHeroListItem
{
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Plate("plate", Theme.Row).Cover(),
        SceneObject.Build(out RosterHeroCard card).As(out heroInfo).With(
            // The power stands level with the skills, which leaves the tooltip of the last skill room above it.
            objDefault = Ui.Column(Ui.Text("hero_power").Small().Muted().Centred(), Ui.Text().FontSize(20).Bold().Centred()
                .As(out lbl_Power)).Gap(2).Middle().Width(96).Align(Pivot.Bottom),
            objMore = SceneObject.Build(out RosterHeroStats stats).As(out moreInfo).Middle().Width(230).Hidden()).Pad(12, 8),
        objAdd = Ui.Row(Ui.Icon("glyph_plus", 36, Theme.Accent), Ui.Text("academy_add_hero").Tint(Theme.Accent)).Gap(12)
            .Middle().Hidden(),
        // On the portrait's free corner, where neither the power nor the detailed page's figures lie.
        Ui.Stack(Ui.Row(
                Ui.Icon(size: 22, color: Theme.Gold).As(out icoState),
                objLock = Ui.Icon("glyph_lock", 22, Theme.Gold)).Gap(2).Pin(Pivot.TopRight, -4, -4))
            .Size(RosterHeroCard.PortraitSize, RosterHeroCard.PortraitSize).Pin(Pivot.TopLeft, 12, -12),
        objSelect = Ui.Plate("outline", Theme.Accent).Cover().Hidden()).Height(128).BlocksTaps();
}
