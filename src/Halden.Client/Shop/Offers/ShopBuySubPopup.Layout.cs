/*
 * Lays out the purchase window, whose slider, step buttons and number field all change one amount.
 * The step buttons move the slider, and its handler works out the amount and cost; the field has
 * handlers of its own.
 */
namespace Halden.Client;

partial class ShopBuySubPopup
{
    protected override SceneObject Layout() => Ui.SubWindow("shop_buy_title", width: 640, onClose: Hide,
        body: Ui.Column(
            Ui.Row(
                Ui.Item(out iconItem, 96),
                Ui.Column(Ui.Text().FontSize(19).Bold().As(out lblName), Ui.Paragraph().Muted().Wrap(3).As(out lblDesc)).Gap(4).Middle().Grow())
                .Gap(16),
            Ui.Quantity(out sliderAmount, out btnMinus, out btnPlus, OnChangeValue, OnClickMinus, OnClickPlus,
                Ui.Input(out inputAmount, maxLength: 6, onSubmit: OnReturnValue).Width(110)).Gap(12).As(out objAmount))
            .Gap(24),
        footer:
        [
            Ui.Secondary("cancel", Hide),
            Ui.Premium("shop_buy", OnClickBuy, Ui.Icon("glyph_crystal", 22).As(out icoCost), Ui.Text().Bold().As(out lblCost))
                .As(out btnBuy),
        ]);

    protected override void OnCreated()
    {
        base.OnCreated();
        (inputAmount.DigitsOnly, inputAmount.SelectsAllOnFocus, inputAmount.SubmitsOnBlur) = (true, true, true);
        // Each edit is clamped by OnSubmitValue as it is typed, while a return or leaving the
        // field runs OnReturnValue, which also refills an emptied field.
        inputAmount.Changed.Add(OnSubmitValue);
    }
}
