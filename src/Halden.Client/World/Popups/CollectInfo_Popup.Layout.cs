/*
 * Builds the gathering popup's window from top to bottom and, on the way, fills the fields that
 * SetInfo and its helpers later write to. It must therefore have run before SetInfo is called.
 */
namespace Halden.Client;

partial class CollectInfo_Popup
{
    /// <summary>
    /// The text parameters stand in the order in which their values are passed: gathered before
    /// total, name before level. The slotShip built here is the pattern that SetInfo clones into
    /// grid for each squad it shows.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "map_gathering", width: 760, onClose: Hide, body: Ui.Column(
        Ui.Card(
            Ui.Icon(size: 56).As(out icoResource),
            Ui.Column(
                Ui.Row(
                    Ui.Text("map_gathered", "gathered", "total").FontSize(20).Bold().Grow().As(out lpCollectAmount),
                    Ui.Text("map_per_hour", "value").Muted().As(out lpCollectAmountPerHour)),
                Ui.Gauge(out collectSlider, Theme.Control, 22).With(Ui.Text().Small().Centred().As(out lpCollectTime))).Grow())
            .Gap(16).Pad(16, 12),
        Ui.Card(
            Ui.Tile(out imgHero, 84),
            Ui.Column(
                Ui.Text("map_hero_level", "name", "level").Bold().As(out lpHeroNamelevel),
                Stat("stat_battle", Theme.Bad, out sprHeroBattleGage, out lpHeroBattleValue),
                Stat("stat_intelligence", Theme.Accent, out sprHeroInternalGage, out lpHeroInternalValue)).Gap(4).Middle().Grow())
            .Gap(16).As(out rootHeroInfo),
        Ui.Card(Ui.Tile(out icoFlagShip, 48), Ui.Text().Bold().As(out lpFlagShipName)).Gap(16).As(out rootFlagShip),
        Ui.ScrollList(out grid, SceneObject.Build(out slotShip), horizontal: true).Height(132),
        Ui.Card(Ui.Icon("glyph_power", 24, Theme.Gold), Ui.Text("map_fleet_power").Muted().Grow(),
            Ui.Text().FontSize(18).As(out lpShipPower))));

    /// <summary>
    /// The term and the number have fixed widths and the gauge takes the rest, so the bars of both
    /// stats line up.
    /// </summary>
    static SceneObject Stat(string term, Color color, out Bar gauge, out Label value) =>
        Ui.Row(Ui.Text(term).Small().Muted().Width(110), Ui.Gauge(out gauge, color).Grow(),
            Ui.Text().Small().RightAligned().Width(44).As(out value));
}
