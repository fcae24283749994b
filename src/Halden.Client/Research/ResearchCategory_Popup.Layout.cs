/*
 * Builds the research popup: a grid of category cards above a strip for the running research.
 * Cards are made in the order of Slots, and each adds its name, rate and gauge to the shared
 * lists, so one index means the same category in Slots, Tints and those lists. ShowRates and
 * SlotOf rely on that order.
 */
namespace Halden.Client;

partial class ResearchCategory_Popup
{
    const int Columns = 4, IconSize = 44;

    /// <summary>One colour for each category, in the order of <see cref="Slots"/>.</summary>
    public static readonly Color[] Tints =
    [
        Theme.Accent, Theme.Metal, Theme.Gold, Theme.Good, Theme.Alien, Color.Hex(0xFF9F43), Theme.Bad, Theme.Text,
    ];

    /// <summary>
    /// Both panels share one stack of fixed height, and updateProgress shows one or the other, so
    /// the window keeps its size when a research ends.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "research", width: 1060,
        body: Ui.Column(
            Ui.Cells(Columns, Categories()).Gap(12),
            Ui.Stack(Running().As(out objRsRunning), Stopped().As(out objRsStop)).Height(104)).Gap(16));

    // Counted by index: a query over the tuples would be compiled as the popup first opens.
    SceneObject[] Categories()
    {
        var cards = new SceneObject[Slots.Length];
        for (var slot = 0; slot < cards.Length; slot++) cards[slot] = Category(slot, Slots[slot].Category);
        return cards;
    }

    /// <summary>
    /// The slot picks the tint and goes to OnResearchClick, while the category picks the icon and
    /// the widget's name. Each slot needs its own entry in Tints, or the index here is out of
    /// range.
    /// </summary>
    SceneObject Category(int slot, long category) => Ui.Column(
            Ui.Row(
                // A sibling, not a background: a widget's alpha passes to the widgets below it.
                Ui.Stack(Ui.Plate("circle", Tints[slot].WithAlpha(0.18f)).Cover(),
                    Ui.Icon(ResourceUtil.GetResearchCategorySpr(category), 30, Tints[slot])).Size(IconSize, IconSize),
                Ui.Text("", "#research_category_name_").FontSize(19).Bold().Grow().Into(lpCategoryName)).Gap(12),
            Ui.Row(Ui.Text("research_complete_rate").Small().Muted().Grow(), Ui.Text().FontSize(16).Into(label)),
            Ui.Gauge(out _, Tints[slot], 8).Into(slider))
        .Named($"Category{category}").Back("plate", Theme.Row).Pad(16, 12).Gap(8)
        .OnTap(OnResearchClick, slot).Sound(Constant.Sound_Button.None);

    /// <summary>
    /// The picture, texts and gauge stay blank until updateProgress fills them.
    /// </summary>
    SceneObject Running() => Ui.Row(
        Ui.Tile(out texIco, 80),
        Ui.Column(
            Ui.Heading("working_research"),
            Ui.Text().FontSize(19).Bold().As(out lblCurName),
            Ui.Row(Ui.Gauge(out sldProgress, height: 10).Grow(), Ui.Amount("glyph_hourglass", out lblLeftTime, 20)).Gap(12))
            .Gap(6).Middle().Grow(),
        Ui.Secondary("speedup", onAccClick).MinWidth(150),
        Ui.Premium("instant_complete", onCashClick, Ui.Price(out lblCashNum)).Named("btnInstant").MinWidth(200))
        .Gap(16).Back("plate", Theme.Header).Pad(12);

    /// <summary>
    /// Starts hidden until the first updateProgress finds that nothing is running.
    /// </summary>
    static SceneObject Stopped() => Ui.Row(
            Ui.Icon("glyph_research", 36, Theme.Muted),
            Ui.Text("msg_research_not_progress").FontSize(18).Muted())
        .Gap(12).Middle().Back("well", Color.White).Pad(16).Hidden();
}
