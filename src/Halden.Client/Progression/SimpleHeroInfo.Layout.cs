namespace Halden.Client;

// The parts of a card, for the layouts of its subclasses too.
partial class SimpleHeroInfo
{
    public const int SkillSlots = 3;

    // Room for the widest figure of experience within a level, so that the three gauges of a card, and those of cards
    // shown one under another, end on one line.
    const int FigureWidth = 104;

    protected override SceneObject Layout() =>
        Ui.Row(Portrait(184), Ui.Column(NameAndLevel(26), Experience(), Stats(), Skills()).Middle().Grow()).Gap(24);

    protected SceneObject Portrait(int size) => Ui.Stack(
        Ui.Plate("").As(out imgBg), Ui.Stack(Ui.Picture().As(out imgHero)).Pad(2),
        Ui.Icon(size: 26).As(out spr_grade).Pin(Pivot.TopLeft, 4, -4)).Size(size, size);

    protected SceneObject NameAndLevel(int fontSize) => Ui.Column(
        Ui.Text().FontSize(fontSize).Bold().As(out lbl_heroName),
        Ui.Text("lbl_hero_type_level", "0_type", "1_level").FontSize(15).Muted().As(out lbl_heroLevel)).Gap(0);

    protected SceneObject Stats() => Ui.Column(
        Measure("stat_battle", Theme.Bad, out prog_Battle, out lbl_battle_value),
        Measure("stat_intelligence", Theme.Accent, out prog_Intelligence, out lbl_intelligence_value)).Gap(4);

    protected SceneObject Skills() =>
        Ui.Row(Enumerable.Range(0, SkillSlots)
            .Select(_ => SceneObject.Build(out ManageHeroSkillIcon _).Into(skills).KeepsSpace()));

    static SceneObject Measure(string term, Color color, out Bar bar, out Label value) => Ui.Row(
        Ui.Text(term).FontSize(15).Muted().Width(88), Ui.Gauge(out bar, color).Grow(),
        Ui.Text().FontSize(15).RightAligned().MinWidth(FigureWidth).As(out value));

    protected SceneObject Experience() => objExp = Measure("exp", Theme.Gold, out prog_Exp, out lbl_expValue);
}
