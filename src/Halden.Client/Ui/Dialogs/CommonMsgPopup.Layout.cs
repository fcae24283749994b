/*
 * Builds the dialog's window once with all its variants in it: three bodies, for a message, an
 * icon and a purchase, and four buttons. The out arguments fill the fields that the rest of the
 * class works on, and Open then shows one body and the buttons that suit it.
 */
namespace Halden.Client;

partial class CommonMsgPopup
{
    static SceneObject Message(out LocalizationParamsManager label) => Ui.Paragraph().FontSize(19).Centred().As(out label);

    protected override SceneObject Layout()
    {
        // Ok, Confirm and Payment all lead to OnClickOK, so whichever is showing runs the same
        // stored callback. Captions start empty: ResetButtonTexts and ShowPaymentPopup supply
        // them.
        var window = Ui.Window(this, "notice", width: 620, closable: false,
            body: Ui.Column(
                objMsg = Message(out lblMsg),
                objIconMsg = Ui.Column(Ui.Item(out topIcon, 88), Message(out lblIconMsg)).Gap(16),
                objBuy = Ui.Column(
                    Message(out lblBuyMsg),
                    Ui.Card(Ui.Icon().As(out icoCost), Ui.Picture(32, 32).As(out imgCost),
                        Ui.Text().FontSize(22).Bold().As(out lblCostValue))
                        .Middle().MinWidth(200).Align(Pivot.Center)).Gap(16)).Middle().MinHeight(96),
            footer:
            [
                Ui.Secondary("", OnClickCancel).Named("Cancel").Sound(Constant.Sound_Button.BtnCancel).As(out btnCancel)
                    .As(out lblCancel),
                Ui.Primary("", OnClickOK).Named("Ok").As(out btnOk).As(out lblOk),
                Ui.Primary("", OnClickOK).Named("Confirm").As(out btnCorfim).As(out lblConfirm),
                Ui.Secondary("", OnClickOK, Ui.Item(out icoPayment, 40), Ui.Text().As(out lblPaymentValue))
                    .Named("Payment").As(out btnPayment).As(out lblPaymentButton),
            ]);
        // Each kind of message plays its own sound.
        openSound = closeSound = Constant.Sound_Popup.None;
        return window;
    }
}
