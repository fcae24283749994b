/*
 * Shows one speed-up item as a card. Layout builds the controls, and Refresh fills them from the
 * player's item count, the product record and the crystals held, so the owner must set itemId
 * before calling it and call it again after a change.
 */
namespace Halden.Client;

/// <summary>An item that speeds a fleet up: to use if it is held, and else to buy.</summary>
public sealed class FleetSpeedUpOffer : Behaviour
{
    public long itemId;
    public ItemIcon itemIcon;
    public Label lblName, lblDesc, lblPrice;
    public LocalizationParamsManager lpAmount;
    public SceneObject btnUse;
    public Button btnBuyUse;

    public void Refresh()
    {
        var (held, product) = (ModelUtil.GetUserDataItem(itemId)?.count ?? 0, ModelUtil.GetItemProductDTO(itemId));
        itemIcon.SetImage(itemId);
        (lblName.Text, lblDesc.Text) = (TermModel.instance.getItemName(itemId), TermModel.instance.getItemDesc(itemId));
        lpAmount.SetParameterValue($"{held}");
        // The buttons exclude each other: held 2 shows use, held 0 shows buy, and held 0 without a
        // product shows neither.
        btnUse.SetActive(held > 0);
        btnBuyUse.SetActive(held <= 0 && product is not null);
        // Without a product the comparison with null is false, so the hidden button is also
        // disabled.
        var affordable = UserDataModel.instance.nation.crystal >= product?.price_value;
        btnBuyUse.IsEnabled = affordable;
        lblPrice.Text = (affordable ? "" : TermModel.instance.getTerm("c_red")) + product?.price_value;
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(
            Ui.Item(out itemIcon),
            Ui.Column(Ui.Text().Bold().As(out lblName), Ui.Paragraph().Small().Muted().Height(40).As(out lblDesc))
                .Gap(2).Grow()).Gap(12),
        Ui.Row(
            Ui.Text("fleet_speedup_held", "0_value").Grow().As(out lpAmount),
            btnUse = Ui.Primary("fleet_speedup_use").Compact(),
            Ui.Premium("fleet_speedup_buy", null, Ui.Price(out lblPrice)).Compact().As(out btnBuyUse)))
                .Back("plate", Theme.Row).Pad(12, 8);
}
