/*
 * Builds the window of one expedition and holds the fields its logic writes to. Place adds an
 * entry to hero for each hero place, and the logic later addresses the places by their index in
 * that list. Which buttons, countdowns and bars are visible is decided afterwards by SetHeroList
 * and updateData.
 */
namespace Halden.Client;

partial class ClanExploration_DispatchPopup
{
    public UIButtonHalden btnCancel, btnJoin, btnReward, btnBonus, btnGuide;
    public Label lblJoin, lblZoneTitle, lblRewardItem, lblBonusItem, lblPower, lblCrystal, lblRunningTime, lblStatType;
    public LocalizationParamsManager lpExpTime, lpBonusChance, lpSuccessRate, lpRemainTime, lblMinStat;
    public Bar sldRunningBar, sldGaugeBar;
    public Picture texReward, texBonus;
    /// <summary>
    /// Filled by Place in the order shown, so an index here is also the place's position in the
    /// row.
    /// </summary>
    public List<HeroSet> hero = [];

    /// <summary>
    /// The upper limit of places built; Fill hides those beyond the expedition's join_member.
    /// </summary>
    const int Places = 4;

    /// <summary>
    /// The sequence of places is lazy: Place runs, and hero grows, while the row walks through it.
    /// Walking it twice would add the places twice.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out lblZoneTitle), width: 900,
        body: Ui.Column(
            Ui.Row(Enumerable.Range(0, Places).Select(_ => Place())).Gap(12),
            Ui.Row(
                Ui.Column(
                    Ui.Row(Ui.Text("fed_explore_asked").Small().Muted(), Ui.Text().Small().Bold().As(out lblStatType),
                        Ui.Text("fed_explore_at_least", "0").Small().Muted().As(out lblMinStat)).Gap(8),
                    Ui.Row(Ui.Text("fed_explore_hero_stat_sum").Small().Muted().Grow(), Ui.Text().Small().Bold().As(out lblPower)),
                    Ui.Gauge(out sldGaugeBar, Theme.Accent),
                    Ui.Row(Ui.Text("fed_explore_success_rate", "0").As(out lpSuccessRate),
                        Ui.Text("fed_explore_bonus_chance", "0").As(out lpBonusChance)).Gap(24)).Gap(8).Grow(),
                Reward(out texReward, out lblRewardItem, out btnReward, "fed_explore_reward", onClickRewardItem),
                Reward(out texBonus, out lblBonusItem, out btnBonus, "fed_explore_bonus", onClickBonusItem)).Gap(24),
            Ui.Row(Ui.Text("fed_explore_duration", "0").Small().Muted().As(out lpExpTime),
                Ui.Text("fed_explore_starts_in", "0").Small().Tint(Theme.Accent).As(out lpRemainTime),
                Ui.Text().Small().Tint(Theme.Good).As(out lblRunningTime)).Gap(24),
            Ui.Gauge(out sldRunningBar, Theme.Good, 6)).Gap(16),
        footer:
        [
            Ui.Secondary("fed_explore_guide", onGuideClick).As(out btnGuide),
            Ui.Premium("fed_explore_join_cancel", onCancelClick, Ui.Price(out lblCrystal)).As(out btnCancel),
            Ui.Primary("fed_explore_join", OnJoinClick, Ui.Text().Hidden().As(out lblJoin)).As(out btnJoin),
        ]);

    /// <summary>
    /// The hero tile and the plus lie on top of each other, and the tile starts hidden. Both lead
    /// to OnAddClick, so a tap on a hero just chosen opens the picker again to change it.
    /// </summary>
    SceneObject Place()
    {
        var set = new HeroSet();
        hero.Add(set);
        return Ui.Stack(
                Ui.Column(Ui.Tile(out set.texHero, 96), Ui.Text().Small().Centred().As(out set.lblInfo)).Gap(4).As(out set.objHero)
                    .OnTap(OnAddClick).Set<UIButtonHalden>(button => button.ShowsState = false).Hidden(),
                Ui.Stack(Ui.Icon("glyph_plus", 40, Theme.Accent)).Back("plate", Theme.Row).Size(96, 96).OnTap(OnAddClick)
                    .As(out set.objAdd))
            .Size(120, 128).Veil("plate", Theme.Row.WithAlpha(0.4f)).As(out set.objPlace);
    }

    /// <summary>
    /// Used for the reward and the bonus alike; the caller supplies the tap handler, as each shows
    /// a different item.
    /// </summary>
    static SceneObject Reward(out Picture picture, out Label name, out UIButtonHalden button, string heading, Action onClick) =>
        Ui.Column(Ui.Text(heading).Small().Muted().Centred(), Ui.Stack(Ui.Tile(out picture, 72)).OnTap(onClick).As(out button),
            Ui.Text().Small().Centred().As(out name)).Gap(4).Width(150);
}
