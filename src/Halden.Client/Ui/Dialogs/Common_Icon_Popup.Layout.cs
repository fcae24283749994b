/*
 * Builds the widgets into the fields that the dialog and its base class fill. The picture and the
 * item icon share one stack, so they take the same place. The three OK buttons run one handler,
 * and differ only in when they show.
 */
namespace Halden.Client;

partial class Common_Icon_Popup
{
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out lblTitle), width: 620,
        body: Ui.Column(
            Ui.Stack(Ui.Picture(104, 104).As(out texIco), Ui.Item(out itemIcon, 104)),
            Ui.Text().Bold().Centred().As(out lblIco),
            Ui.Paragraph().Centred().As(out lblMsg)),
        footer:
        [
            obj2BtnCancel = Ui.Secondary("", onBtnCancelClick).As(out lbl2BtnCancel),
            obj1BtnOk = Ui.Primary("", onBtnOKClick).As(out lbl1BtnOk),
            obj2BtnOk = Ui.Primary("", onBtnOKClick).As(out lbl2BtnOk),
            obj2BtnOk_Payment = Ui.Secondary("", onBtnOKClick, Ui.Amount("", out lblCost).As(out sprPaymentIco))
                .As(out lbl2BtnOk_Payment),
        ]);
}
