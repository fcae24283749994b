/*
 * Builds the popup's widgets and binds them to the fields that the rest of the class fills. The
 * body holds two pages, one with gauges and a list and one with a single item, of which SetPage
 * shows one at a time; the count controls below serve both. The footer likewise pairs a plain use
 * button with a priced one. Sliding, stepping and typing all end in SetUseCount.
 */
namespace Halden.Client;

partial class UseItemPopup
{
    const int GaugeHeight = 14;

    protected override SceneObject Layout() => Ui.Window(this,
        Ui.Title("", "[<@speedup>][<@use_item_title>]").As(out lblTitle), width: 940,
        body: Ui.Column(
            GaugePage().As(out objWithGauge),
            SceneObject.Build(out itemInfo).As(out objUseItem).Hidden(),
            Ui.Quantity(out progCount, out btnMinus, out btnPlus, OnValueChange, OnClickMinus, OnClickPlus, CountField())).Gap(16),
        footer:
        [
            Ui.Text().FontSize(20).Bold().Tint(Theme.Good).As(out lblCenterEffectValue).Grow(),
            Ui.Primary("btn_use", OnClickUse).As(out btnUse),
            Ui.Premium("", OnClickBuyUse, Ui.Picture(30, 30).Tint(Theme.Space).As(out icoCost), Ui.Text().As(out lblCostValue))
                .As(out lblBuyUse).As(out btnCostUse),
        ]);

    SceneObject GaugePage()
    {
        // Of the three stacked gauges progAfter alone keeps its track sprite, so the others add
        // just their fill: 40 of 100 with 20 more gives progBefore 0.4 and progAfter 0.6.
        var page = Ui.Column(
            Ui.Row(
                Ui.Text().FontSize(20).Bold().As(out lblTarget).Grow(),
                Ui.Text().FontSize(20).As(out lblValue),
                Ui.Text().FontSize(20).As(out lblRemainTime)),
            Ui.Stack(
                Ui.Gauge(out progAfter, Theme.Good, GaugeHeight),
                Ui.Gauge(out progBefore, Theme.Accent, GaugeHeight).Set<Sprite>(track => track.SpriteName = ""),
                Ui.Gauge(out progOver, Theme.Bad, GaugeHeight).Set<Sprite>(track => track.SpriteName = "")),
            Ui.Stack(Ui.Icon("glyph_down", 24, Theme.Accent).As(out icoListup)).Height(16),
            Ui.ScrollList(out gridList, Entry(), horizontal: true).Height(192));
        // Has to follow the column's construction, which assigns gridList through an out argument.
        centre = gridList.Object.Add<CentreOnChild>();
        return page;
    }

    /// <summary>
    /// The row that AddRow copies for each entry; sampleItem keeps the references that a copy
    /// fills.
    /// </summary>
    SceneObject Entry() => Ui.Column(
            Ui.Plate("outline", Theme.Accent).Cover().As(out SceneObject chosen),
            Ui.Item(out var icon, 80),
            Ui.Paragraph().Small().Centred().Wrap(3).As(out LocalizationParamsManager name).Grow(),
            Ui.Text("count_times", "0_value").Bold().Centred().As(out LocalizationParamsManager count))
        .Back("plate", Theme.Row).Gap(2).Pad(4, 8).Size(120, 180).BlocksTaps()
        .With(sampleItem = new() { icon = icon, lblName = name, lblCount = count, objActive = chosen });

    SceneObject CountField()
    {
        var field = Ui.Input(out inputCount, maxLength: 7).Width(104);
        inputCount.DigitsOnly = inputCount.SelectsAllOnFocus = inputCount.SubmitsOnBlur = true;
        inputCount.Changed.Add(OnInputChangeValue);
        // Left or returned, the field shows the count as it was taken, such as the none of an emptied one.
        inputCount.Submitted.Add(() => SetUseCount(TypedCount));
        return field;
    }
}
