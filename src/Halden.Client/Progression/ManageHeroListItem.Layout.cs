namespace Halden.Client;

partial class ManageHeroListItem
{
    // The stats stand at the end of a detailed row, which is the roster's whole width.
    const int RowHeight = 128, StatsWidth = 340;

    protected override SceneObject Layout() => Ui.Stack(
        Ui.Plate("plate", Theme.Row).Cover(),
        SceneObject.Build(out RosterHeroCard card).As(out heroInfo).With(
            objMore = SceneObject.Build(out RosterHeroStats stats).As(out moreInfo).Middle().Width(StatsWidth).Hidden()).Pad(12, 8),
        objAdd = Ui.Row(Ui.Icon("glyph_plus", 36, Theme.Accent), Ui.Text("academy_add_hero").Tint(Theme.Accent)).Gap(12)
            .Middle().Hidden(),
        // On the portrait: the state on its free corner, and the power along its foot, which leaves the card's right side
        // to the tooltip of a skill.
        Ui.Stack(
                Ui.Row(
                    Ui.Icon(size: 22, color: Theme.Gold).As(out icoState),
                    objLock = Ui.Icon("glyph_lock", 22, Theme.Gold)).Gap(2).Pin(Pivot.TopRight, -4, -4),
                objDefault = Ui.Row(Ui.Icon("glyph_power", 16, Theme.Gold), Ui.Text().Small().Bold().As(out lbl_Power)).Gap(4)
                    .Middle().Back("plate", Theme.Panel.WithAlpha(0.85f)).Height(22).Align(Pivot.Bottom))
            .Pad(2).Size(RosterHeroCard.PortraitSize, RosterHeroCard.PortraitSize)
            .Pin(Pivot.TopLeft, 12, -(RowHeight - RosterHeroCard.PortraitSize) / 2),
        objSelect = Ui.Plate("outline", Theme.Accent).Cover().Hidden()).Height(RowHeight).BlocksTaps();
}
