/*
 * Shows one squad as a ship picture with its tier in the corner and its live and damaged counts
 * below; CollectInfo_Popup clones it per squad and calls SetView.
 */
namespace Halden.Client;

/// <summary>One squad of a gathering fleet.</summary>
public sealed class CollectInfo_Popup_Slot : Behaviour
{
    public Picture imgShip;
    public Label lpShipTier, lblShipLiveAmount, lblShipDamageAmount;

    public void SetView(Texture? texture, long tier, long live, long damaged)
    {
        SetActive(true);
        (imgShip.Texture, lpShipTier.Text) = (texture, $"T{tier}");
        (lblShipLiveAmount.Text, lblShipDamageAmount.Text) = (Common.GetCommaFormat(live), Common.GetCommaFormat(damaged));
        // A count of zero hides its label, so a squad of 1,200 live and 0 damaged ships shows one
        // number.
        lblShipLiveAmount.SetActive(live > 0);
        lblShipDamageAmount.SetActive(damaged > 0);
    }

    protected override SceneObject Layout() => Ui.Column(
            Ui.Picture(96, 80).As(out imgShip),
            Ui.Row(Ui.Text().Small().As(out lblShipLiveAmount), Ui.Text().Small().Tint(Theme.Bad).As(out lblShipDamageAmount))
                .Middle(),
            Ui.Text().Small().Bold().Tint(Theme.Accent).Pin(Pivot.TopLeft, 6, -4).As(out lpShipTier))
        .Back("plate", Theme.Row).Gap(4).Pad(4).Size(112, 116);
}
