namespace Halden.Client;

/// <summary>
/// The four bars by which flagships are compared, each with its figure. A bar is full at the highest figure that any
/// flagship reaches at any level, so that the bars of two designs, or of one design at two levels, compare at a glance.
/// </summary>
public sealed class FlagshipStatBars : Behaviour
{
    /// <summary>The highest figures, worked out once for the tables they come from.</summary>
    static (object? Source, float[] Top) tops = (null, []);

    public List<Bar> bars = [];
    public List<Label> values = [];

    public void Show(GameData.FlagshipDTO.FlagshipListDTO design, long level)
    {
        var top = Tops();
        var stats = Stats(FlagshipUtil.Hull(design.id, level), design.fighter_slot > 0);
        for (var i = 0; i < Math.Min(bars.Count, values.Count); i++)
            (bars[i].Value, values[i].Text) = (top[i] > 0 ? stats[i] / top[i] : 0, Common.GetCommaFormat(stats[i]));
    }

    /// <summary>Attack, resistance, evasion and hull.</summary>
    static long[] Stats(HullStats hull, bool hasFighters) =>
    [
        hull.GetFlagshipAttackStat(hasFighters),
        hull.gun_res + hull.beam_res + hull.cannon_res + hull.missile_res,
        hull.gun_eva + hull.beam_eva + hull.cannon_eva + hull.missile_eva,
        hull.hp,
    ];

    static float[] Tops()
    {
        var tables = GameDataModel.instance;
        if (ReferenceEquals(tops.Source, tables.flagShipLevel)) return tops.Top;
        var top = new float[4];
        foreach (var row in tables.flagShipLevel.data)
        {
            var stats = Stats(row, tables.GetFlagshipInfo(row.id)?.fighter_slot > 0);
            for (var i = 0; i < top.Length; i++) top[i] = Math.Max(top[i], stats[i]);
        }
        tops = (tables.flagShipLevel, top);
        return top;
    }

    protected override SceneObject Layout() => Ui.Column(
        Stat("stat_short_atk", Theme.Bad), Stat("stat_short_res", Theme.Accent),
        Stat("stat_short_evo", Theme.Good), Stat("stat_short_dur", Theme.Gold)).Gap(4);

    SceneObject Stat(string term, Color color) => Ui.Row(
        Ui.Text(term).Small().Muted().Width(60),
        Ui.Gauge(out _, color).Into(bars).Grow(),
        Ui.Text().Small().RightAligned().Width(66).Into(values));
}
