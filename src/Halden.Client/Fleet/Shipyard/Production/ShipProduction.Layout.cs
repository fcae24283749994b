/*
 * Builds the shipyard window: four production lines above a storage gauge, with the detail popup
 * added after the frame. Line registers each slot in slots, the list that Show and Refresh walk.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

partial class ShipProduction
{
    protected override SceneObject Layout()
    {
        (openSound, closeSound) = (Sound_Popup.PopupOpen, Sound_Popup.PopupClose);
        // Comes before the lines, because Line hands innerPopup to each slot.
        var detail = SceneObject.Build(out innerPopup);
        var frame = Ui.Frame(Ui.Title().As(out lblTitle), Ui.Column(
            Ui.Row(Line(SHIP_TYPE.FRIGATE), Line(SHIP_TYPE.DESTROYER), Line(SHIP_TYPE.CRUISER), Line(SHIP_TYPE.BATTLESHIP))
                .Gap(12),
            Ui.Row(Ui.Heading("ship_storage"), Ui.Gauge(out sldCapacity).Grow(), Ui.Text().Bold().As(out lblCapacityNum)).Gap(16))
            .Gap(20), footer: null, Hide, width: 1080);
        return Ui.Popup(frame, dim: 0.15f).With(detail).With(popupTween = new());
    }

    SceneObject Line(SHIP_TYPE category)
    {
        var line = SceneObject.Build(out ShipProductionSlot slot).Grow();
        (slot.shipCategory, slot.innerPopup) = (category, innerPopup);
        slots.Add(slot);
        return line;
    }
}
