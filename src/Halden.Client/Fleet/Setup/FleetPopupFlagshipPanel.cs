/*
 * SetSelectedFlagShipInfo switches between two views of the panel: picture, name and rating for a
 * flagship, or a line of text for null. That text depends on whether the player owns no flagship
 * at all or just hasn't picked one.
 */
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

/// <summary>A fleet's flagship with its combat rating, or why there is none.</summary>
public sealed class FleetPopupFlagshipPanel : Behaviour
{
    public Picture icoFlagship;
    public Label lblName, lblPower, lblNone;
    public SceneObject objChosen;

    /// <summary>
    /// Fleet_Popup asks this too, and doesn't open the flagship picker while it is true.
    /// </summary>
    public static bool IsNoneFlagShip() => UserDataModel.instance.GetFlagshipCount() == 0;

    public void SetSelectedFlagShipInfo(FlagshipSlotDTO? flagship)
    {
        objChosen.SetActive(flagship is not null);
        icoFlagship.SetActive(flagship is not null);
        lblNone.SetActive(flagship is null);
        lblNone.Text = TermModel.instance.getTerm(IsNoneFlagShip() ? "fleet_setup_no_flagship" : "fleet_setup_pick_flagship");
        // The parts left unfilled here were hidden above, so old values in them don't show.
        if (flagship is null) return;
        icoFlagship.Texture = ResourceUtil.GetShipIco(flagship.ship_id, flagship.ship_tier);
        lblName.Text = TermModel.instance.getShipName(flagship.ship_id);
        lblPower.Text = Common.GetCommaFormat(flagship.Hull().GetCombatRating());
    }

    protected override SceneObject Layout() => Ui.Row(
        Ui.Tile(out icoFlagship, 132, 104),
        Ui.Paragraph().Muted().Grow().As(out lblNone),
        objChosen = Ui.Column(Ui.Text().Bold().As(out lblName), Ui.Amount("glyph_power", out lblPower, 20))
            .Middle().Grow()).Gap(12);
}
