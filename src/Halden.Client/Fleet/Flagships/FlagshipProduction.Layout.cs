/*
 * Builds the shipyard window and sets the fields that the rest of the class fills.
 */
namespace Halden.Client;

partial class FlagshipProduction
{
    protected override SceneObject Layout()
    {
        (openSound, closeSound) = (Constant.Sound_Popup.PopupOpen, Constant.Sound_Popup.PopupClose);
        // One confirmation serves the whole window; InstantiateSlot hands it to the cards.
        var confirmation = SceneObject.Build(out innerPopup);
        // The slot built inside the list is the template that MakeCards hides and copies.
        var frame = Ui.Frame(Ui.Title().As(out lblTitle), Ui.Column(
                Ui.Row(Ui.Spacer(), Ui.Text().As(out lblOwn)),
                Ui.ScrollList(out gridList, SceneObject.Build(out flagshipProductionSlot), horizontal: true).Grow()).Gap(12),
            footer: null, Hide, width: 1180, height: 620);
        return Ui.Popup(frame, dim: 0.15f).With(confirmation);
    }
}
