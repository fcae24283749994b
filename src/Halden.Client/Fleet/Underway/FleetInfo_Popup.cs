/*
 * Shows the hero, ships, combat rating and flagship of one fleet. SetInfo fills the whole window
 * from the fleet's slot and looks up the rest in the player's data; parts the fleet lacks are
 * hidden. Hide destroys the window.
 */
namespace Halden.Client;

/// <summary>What one of the player's fleets on the map consists of.</summary>
[Template(UIManager.Bundle)]
public sealed class FleetInfo_Popup : GalaxyObjectPopupBaseUI
{
    public FleetPopupHeroPanel rootHeroInfo;
    public SceneObject rootFlagship;
    public Picture icoFlagShip;
    public Label lblFlagShipName, lblShipPower;
    public Grid grid;
    public CollectInfo_Popup_Slot slotShip;

    public void SetInfo(FleetSlotDTO fleet)
    {
        var user = UserDataModel.instance;
        var hero = user.GetHeroSlot(fleet.hero_slot_id);
        rootHeroInfo.SetActive(hero is not null);
        if (hero is not null) rootHeroInfo.ShowHero(hero, hero.stat1, hero.stat2);

        // Clears the ships of an earlier call, so SetInfo can be run again for another fleet.
        grid.Object.DestroyChildren();
        // A squad whose ships are all damaged is still listed; only one with neither sound nor
        // damaged ships is left out.
        foreach (var squad in fleet.squads.Where(squad => squad.quantity != 0 || squad.damage_quantity != 0))
        {
            // A squad whose ship slot can't be found is skipped, as its picture and tier come from
            // there.
            if (user.GetShipSlot(squad.ship_slot_id) is not { } stack) continue;
            slotShip.Instantiate(grid.Object).SetView(
                ResourceUtil.GetShipIco(stack.ship_id, stack.ship_tier), stack.ship_tier, squad.quantity, squad.damage_quantity);
        }
        grid.Reposition();
        lblShipPower.Text = Common.GetCommaFormat(fleet.combat_rating);

        var flagship = user.GetFlagshipSlot(fleet.flagship_id);
        // The panel is switched in both cases, so a fleet without a flagship doesn't show the one
        // before.
        rootFlagship.SetActive(flagship is not null);
        if (flagship is null) return;
        lblFlagShipName.Text = TermModel.instance.getShipName(flagship.ship_id);
        icoFlagShip.Texture = ResourceUtil.GetShipIco(flagship.ship_id, flagship.ship_tier);
    }

    public override void Hide()
    {
        base.Hide();
        Object.Destroy();
    }

    protected override SceneObject Layout() => Ui.Window(this, "fleet_info_title", width: 720, body: Ui.Column(
        Ui.Row(
            SceneObject.Build(out rootHeroInfo).Grow(),
            rootFlagship = Ui.Row(Ui.Tile(out icoFlagShip, 132, 104), Ui.Paragraph().Bold().Grow().As(out lblFlagShipName))
                .Grow()).Gap(24),
        Ui.ScrollList(out grid, SceneObject.Build(out slotShip), horizontal: true).Height(130),
        Ui.Fact("fleet_setup_power", out lblShipPower, "glyph_power")).Gap(16));
}
