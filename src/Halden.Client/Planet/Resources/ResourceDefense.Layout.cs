/*
 * Lays out the protection popup: the duration on top, a row of resource cards, a hidden holding
 * area, and the status row with the cancel button. Card also fills the slots list, which the other
 * half of the class walks through to update the cards and to move them between panel and holding
 * area.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

partial class ResourceDefense
{
    const int CardWidth = 224;

    /// <summary>
    /// The order of the Card calls is the order in which Place lines the cards up again. The number
    /// is the storage level a card needs: at level 4, gold and metal can be protected, but thonium
    /// waits for 5 and dark for 15.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "resource_defense", width: 1000, onClose: OnBackClick,
        body: Ui.Column(
            Ui.Text("resource_defense_time", "0_value").As(out lblTime),
            objSelectPanel = Ui.Row(
                Card("protect_gold", new(RESOURCE_TYPE.GOLD, 1)), Card("protect_metal", new(RESOURCE_TYPE.METAL, 1)),
                Card("protect_thonium", new(RESOURCE_TYPE.COSMENT, 5)), Card("protect_dark", new(RESOURCE_TYPE.DARK, 15)))
                .Gap(16).Middle(),
            objContainter = Ui.Stack().Named("Held").Hidden(),
            Ui.Row(Ui.Text().Muted().As(out lblCoolMsg).Grow(), Ui.Danger("cancel", OnCancelClick).As(out btnCancel))
                .Height(Theme.ButtonHeight).As(out objStatus)).Gap(16));

    /// <summary>
    /// The effect and lock texts share one stack, the running gauge and the start button another.
    /// Show and UpdateData switch on one of each pair, so the card keeps its size.
    /// </summary>
    SceneObject Card(string title, ResDefSlot slot)
    {
        slots.Add(slot);
        return Ui.Column(
            Ui.Icon(ResourceUtil.GetResourceSprite(slot.type), 64),
            Ui.Text(title).FontSize(19).Bold().Centred(),
            Ui.Stack(
                Ui.Paragraph().FontSize(15).Muted().Centred().As(out slot.lblEffect),
                Ui.Paragraph().FontSize(15).Tint(Theme.Bad).Centred().As(out slot.lblLock)).Height(44),
            Ui.Stack(
                slot.objRunning = Ui.Column(Ui.Text().Centred().As(out slot.lblCool), Ui.Gauge(out slot.sldCool, Theme.Good)),
                Ui.Primary("resource_defense_start").Compact().OnTap(SelectClick, slot.type).As(out slot.btn)).Height(40))
            .Back("plate", Theme.Row).Pad(16).Width(CardWidth).As(out slot.objSlot);
    }
}
