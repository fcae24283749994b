/*
 * SetSelectedHeroInfo shows the hero with its own stats or, for null, hands ShowNone the text that
 * fits. ShowHero and ShowNone each switch the stats and the text line the opposite way, so either
 * can follow the other on the same panel.
 */
namespace Halden.Client;

/// <summary>A fleet's hero with its two stats, or why there is none.</summary>
public sealed class FleetPopupHeroPanel : Behaviour
{
    public Picture icoHero;
    public LocalizationParamsManager lpSelectedHero;
    public Label lblHeroNone, lblStatBattle, lblStatMinister;
    public Bar statBattleSlider, statCommandSlider;
    public SceneObject statGaugeParent;

    public void SetSelectedHeroInfo(HeroSlotDTO? hero, FleetPurpose purpose)
    {
        // With no hero chosen, the text asks for a pick only if some hero is available for this
        // purpose; a null list counts as empty.
        if (hero is not null) ShowHero(hero, hero.statBattle, hero.statMinister);
        else ShowNone(
            UserDataModel.instance.GetAvailableHeroes(purpose) is { Count: > 0 } ? "fleet_setup_pick_hero" : "msg_hero_no_one");
    }

    /// <summary>
    /// The stats are passed apart from the hero, so the figures shown need not be those stored in
    /// it.
    /// </summary>
    public void ShowHero(HeroSlotDTO hero, long battle, long minister)
    {
        statGaugeParent.SetActive(true);
        lblHeroNone.SetActive(false);
        icoHero.Texture = ResourceUtil.GetHeroIco(hero.image);
        lpSelectedHero.SetParameterValue([$"{hero.level}", TermModel.instance.getTermTerm(hero.name)]);
        (lblStatBattle.Text, lblStatMinister.Text) = ($"{battle}", $"{minister}");
        // The cast makes this a fraction: a stat at half of HERO_STAT_MAX sets the bar to 0.5.
        statBattleSlider.Value = (float)battle / Constant.HERO_STAT_MAX;
        statCommandSlider.Value = (float)minister / Constant.HERO_STAT_MAX;
    }

    protected override SceneObject Layout() => Ui.Row(
        Ui.Tile(out icoHero, 104),
        Ui.Paragraph().Muted().Grow().As(out lblHeroNone),
        statGaugeParent = Ui.Column(
            Ui.Text("fleet_setup_hero_name", "0_value", "1_name").Bold().As(out lpSelectedHero),
            Stat("stat_battle", Theme.Bad, out statBattleSlider, out lblStatBattle),
            Stat("stat_intelligence", Theme.Accent, out statCommandSlider, out lblStatMinister)).Gap(6).Middle().Grow()).Gap(12);

    static SceneObject Stat(string term, Color color, out Bar bar, out Label value) => Ui.Column(
        Ui.Row(Ui.Text(term).Small().Muted().Grow(), Ui.Text().Small().As(out value)), Ui.Gauge(out bar, color, 6)).Gap(2);

    void ShowNone(string term)
    {
        statGaugeParent.SetActive(false);
        lblHeroNone.SetActive(true);
        (icoHero.Texture, lblHeroNone.Text) = (ResourceUtil.GetHeroNoneIco(), TermModel.instance.getTerm(term));
    }
}
