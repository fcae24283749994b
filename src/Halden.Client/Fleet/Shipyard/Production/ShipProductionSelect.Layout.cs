/*
 * Lays out the order screen: a list on the left, statistics along the bottom and the order pane on
 * the right. Layout and its helpers capture the widgets in fields and wire the buttons, the
 * quantity slider and the text field to handlers of the class. OrderPane puts cost and information
 * under two tabs.
 */
namespace Halden.Client;

partial class ShipProductionSelect
{
    /// <summary>
    /// Both side panes use these, so they stay level with each other.
    /// </summary>
    const int PaneHeight = 620, BelowHud = -28;

    protected override SceneObject Layout()
    {
        (openSound, closeSound) = (Constant.Sound_Popup.PopupOpen, Constant.Sound_Popup.PopupClose);
        var title = Ui.Title("", "[<@ship_type_1>][<@ship_type_2>][<@ship_type_3>][<@ship_type_4>]").As(out lblTitle);
        var tiers = Ui.Column(title, Ui.ScrollList(out gridList, SceneObject.Build(out sample)).Grow())
            .Pad(12).Size(268, PaneHeight).Glass();
        var order = Ui.Frame(Ui.Title().As(out lblName), OrderPane(), footer: null, Hide, width: 400, PaneHeight);
        return Ui.Screen(tiers.Dock(Pivot.Left, y: BelowHud), Stats().Dock(Pivot.Bottom, -66, 6),
                order.Dock(Pivot.Right, y: BelowHud).Layered())
            .With(new PopupWindow { Frame = order.Require<Widget>() });
    }

    /// <summary>
    /// The cost and information bodies share one Stack, so only one should be visible at a time.
    /// The order buttons stand outside it and stay in place for either tab.
    /// </summary>
    SceneObject OrderPane() => Ui.Column(
        Ui.Tabs(Ui.Tab("cost_product", OnCostTabClick).As(out tabCost), Ui.Tab("ship_info", OnInfoTabClick)),
        Ui.Stack(
            Ui.Column(
                Ui.Quantity(out sldMakeQua, out btnMinus, out btnPlus, UpdateSlider, OnClickMinus, OnClickPlus, QuantityField()),
                SceneObject.Build(out costs),
                Ui.Heading("ship_storage"),
                Ui.Stack(
                    Ui.Gauge(out sldAdded, Theme.Gold),
                    Ui.Gauge(out sldCurrent).Set<Sprite>(track => track.SpriteName = "")))
                .Gap(12).As(out objCost),
            Ui.Scroll(Ui.Paragraph().FontSize(16).TopAligned().As(out lblDetail)).As(out objInfo)).Grow(),
        Ui.Column(
            Ui.Paragraph().FontSize(16).Centred().Tint(Theme.Bad).As(out lblAlramLabel),
            Ui.Premium("instant_product_ship", OnProductionCashClick, Ui.Price(out lblCrystal)).As(out btnProductionCash),
            Ui.Primary("start_ship_product", OnProductionClick, Ui.Duration(out lblTime)).As(out btnProduction))).Gap(12);

    SceneObject QuantityField()
    {
        // Six digits at most, so 999999 is the largest number that can be typed.
        var field = Ui.Input(out input, maxLength: 6, onSubmit: InputReturn).Width(80);
        // Leaving the field submits it too, so InputReturn does not depend on the Enter key.
        input.DigitsOnly = input.SelectsAllOnFocus = input.SubmitsOnBlur = true;
        input.Changed.Add(FollowTyped);
        return field;
    }

    /// <summary>
    /// Stat appends its bar to statBars, so the order of the calls fixes the indexes: from an empty
    /// list, stat_short_atk is 0 and stat_short_dur is 3.
    /// </summary>
    SceneObject Stats() => Ui.Column(
            Ui.Row(
                Ui.Text().Grow().With(new Typewriter()).As(out lblOwnQuaNum).KeepsSpace(),
                Ui.Text("fleet_setup_power").Muted(),
                Ui.Text().Bold().As(out lblPower)),
            Ui.Cells(2, Stat("stat_short_atk", Theme.Bad), Stat("stat_short_res", Theme.Accent),
                Stat("stat_short_evo", Theme.Good), Stat("stat_short_dur", Theme.Gold)))
        .Pad(16, 12).Width(500).Glass();

    /// <summary>
    /// The coloured plate is the part that fills, over a back in the disabled colour, and FillTween
    /// has a duration of 0.4.
    /// </summary>
    SceneObject Stat(string term, Color color) => Ui.Row(
        Ui.Text(term).Small().Muted().Width(64),
        Ui.Stack(Ui.Plate(Sprites.White, color).Set<Sprite>(fill => fill.Mode = SpriteMode.Filled)
            .With(new FillTween { Duration = 0.4f, Curve = Curve.EaseOut }).Into(statBars))
            .Back(Sprites.White, Theme.DisabledPlate).Height(6).Grow());
}
