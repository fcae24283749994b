namespace Halden.Client;

/// <summary>The four bars by which flagships are compared, each with its figure.</summary>
public sealed class FlagshipStatBars : Behaviour
{
    const float FullAttack = Constant.FLAGSHIP_STAT_ATK_MAX, FullDefence = 1000, FullDurability = 5_000_000;

    public List<Bar> bars = [];
    public List<Label> values = [];

    public void Show(GameData.FlagshipDTO.FlagshipListDTO design, long level)
    {
        var hull = FlagshipUtil.Hull(design.id, level);
        (long Value, float Full)[] stats =
        [
            (hull.GetFlagshipAttackStat(hasFighters: design.fighter_slot > 0), FullAttack),
            (hull.gun_res + hull.beam_res + hull.cannon_res + hull.missile_res, FullDefence),
            (hull.gun_eva + hull.beam_eva + hull.cannon_eva + hull.missile_eva, FullDefence),
            (hull.hp, FullDurability),
        ];
        foreach (var (bar, label, stat) in bars.Zip(values, stats))
            (bar.Value, label.Text) = (stat.Value / stat.Full, Common.GetCommaFormat(stat.Value));
    }

    protected override SceneObject Layout() => Ui.Column(
        Stat("stat_short_atk", Theme.Bad), Stat("stat_short_res", Theme.Accent),
        Stat("stat_short_evo", Theme.Good), Stat("stat_short_dur", Theme.Gold)).Gap(4);

    SceneObject Stat(string term, Color color) => Ui.Row(
        Ui.Text(term).Small().Muted().Width(60),
        Ui.Gauge(out _, color).Into(bars).Grow(),
        Ui.Text().Small().RightAligned().Width(66).Into(values));
}
