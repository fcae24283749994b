/*
 * Builds the popup's widgets: a pane docked at the left with two tabs over a target page and a
 * coordinate page, the latter hidden at first. The out arguments and the Into calls fill the
 * fields and lists that Show, InitSlider and SetStep work on, so the layout has to exist before
 * any of them runs. Taps and slider changes are wired here to the handlers that act on them.
 */
namespace Halden.Client;

partial class Search_Popup
{
    /// <summary>
    /// SetStep chooses between the two bracketed forms: 0, the level, for NPCs, and 1, the grade,
    /// for fields.
    /// </summary>
    const string LevelOrGrade = "[<@lv_short><value>][<#galaxy_resource_nc_grade_>]";
    /// <summary>
    /// Bounds only the length of what is typed; Coordinate brings the value itself onto the map.
    /// </summary>
    const int CoordinateDigits = 4;

    // A pane at the side, so that the find in the middle of the map stays in sight and can be tapped.
    protected override SceneObject Layout()
    {
        (openSound, closeSound) = (Constant.Sound_Popup.PopupOpen, Constant.Sound_Popup.PopupClose);
        var frame = Ui.Frame("search_title", footer: null, onClose: Hide, width: 400, height: 500, body: Ui.Column(
            Ui.Tabs(Ui.Tab("search_target", OnClick_TabTarget).As(out tabTarget),
                Ui.Tab("search_coordinates", OnClick_TabCoordinate)),
            TargetPage().Grow().As(out rootTarget),
            CoordinatePage().Grow().As(out rootCoordinate).Hidden()).Gap(12));
        return Ui.Screen(frame.Dock(Pivot.Left)).With(new PopupWindow { Frame = frame.Require<Widget>() });
    }

    /// <summary>
    /// Both search buttons call the same handler. SetFreeCashButton shows one of them at a time,
    /// depending on the free searches left.
    /// </summary>
    SceneObject TargetPage() => Ui.Column(
        Ui.Cells(2, TargetCards()),
        Ui.Text("", LevelOrGrade).FontSize(20).Bold().Centred().Height(32).KeepsSpace().As(out lpSliderLevel),
        Ui.Quantity(out slider, out btnMinus, out btnPlus, OnChange_Slider, OnClick_SliderLeft, OnClick_SliderRight),
        Ui.Spacer(),
        Ui.Text("search_free_left", "count").Small().Muted().Centred().As(out lpFreeSearch),
        Ui.Primary("search_start", OnClick_Search).As(out freeSearch),
        Ui.Premium("search_start", OnClick_Search, Ui.Price(out lpCashAmount)).As(out cashSearch).Hidden());

    // A loop rather than a query over the targets' tuples, which the runtime would compile as the popup first opens.
    SceneObject[] TargetCards()
    {
        // The cards follow the order of Targets, and each adds one mark and one radar label to its
        // list. Show and InitSlider rely on this: entry 2 of either list belongs to Targets[2].
        var cards = new SceneObject[Targets.Length];
        for (var index = 0; index < cards.Length; index++)
            cards[index] = Ui.Card(
                    Ui.Plate("outline", Theme.Accent).Cover().Into(selectedMarks),
                    Ui.Icon(Targets[index].Icon, 32, index == Npc ? Theme.Bad : null),
                    Ui.Column(
                        Ui.Text(Targets[index].Term).FontSize(16),
                        Ui.Text("search_needs_radar", "level").Small().Tint(Theme.Bad).Into(lpRequireRadarLevel)).Gap(0)
                        .Middle().Grow())
                .Height(64).OnTap(ClickFindObject, index);
        return cards;
    }

    SceneObject CoordinatePage() => Ui.Column(
        Ui.Paragraph("search_coordinates_hint").Muted(),
        Ui.Row(
            Ui.Literal("X"), Ui.Input(out inputX, maxLength: CoordinateDigits).Grow(),
            Ui.Literal("Y"), Ui.Input(out inputY, maxLength: CoordinateDigits).Grow()),
        Ui.Spacer(),
        Ui.Secondary("bookmark_title", OnClick_Bookmark),
        Ui.Primary("map_go", OnClick_SearchXY)).Gap(12);
}
