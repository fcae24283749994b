namespace Halden.Client;

/// <summary>The four bars by which flagships are compared.</summary>
public sealed class FlagshipStatBars : Behaviour
{
    const float FullAttack = Constant.FLAGSHIP_STAT_ATK_MAX, FullDefence = 1000, FullDurability = 5_000_000;

    public Bar atkSlider, resSlider, evaSlider, durSlider;

    public void Show(GameData.FlagshipDTO.FlagshipListDTO design, long level)
    {
        var hull = FlagshipUtil.Hull(design.id, level);
        atkSlider.Value = hull.GetFlagshipAttackStat(hasFighters: design.fighter_slot > 0) / FullAttack;
        resSlider.Value = (hull.gun_res + hull.beam_res + hull.cannon_res + hull.missile_res) / FullDefence;
        evaSlider.Value = (hull.gun_eva + hull.beam_eva + hull.cannon_eva + hull.missile_eva) / FullDefence;
        durSlider.Value = hull.hp / FullDurability;
    }

    protected override SceneObject Layout() => Ui.Column(
        Stat("stat_short_atk", Theme.Bad, out atkSlider), Stat("stat_short_res", Theme.Accent, out resSlider),
        Stat("stat_short_evo", Theme.Good, out evaSlider), Stat("stat_short_dur", Theme.Gold, out durSlider)).Gap(4);

    static SceneObject Stat(string term, Color color, out Bar bar) =>
        Ui.Row(Ui.Text(term).Small().Muted().Width(76), Ui.Gauge(out bar, color).Grow());
}
