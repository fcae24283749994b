/*
 * Shows a gathering fleet's hero, squads and flagship, and counts up what it has gathered. SetInfo
 * fills the parts that stay fixed and stores the rate, then a timer started in OnEnabled has
 * InvokeCollectAmount work out the moving figures from the clock. The popup closes when the
 * fleet's time runs out or a GalaxyReturnMyArmada event arrives, and closing destroys it.
 */
namespace Halden.Client;

/// <summary>A live view of one of the player's fleets at work in a resource field.</summary>
[Template(UIManager.Bundle)]
public sealed partial class CollectInfo_Popup : GalaxyObjectPopupBaseUI
{
    const float RefreshStep = 0.5f;

    public Sprite icoResource;
    public LocalizationParamsManager lpCollectAmount, lpCollectAmountPerHour, lpCollectTime, lpHeroNamelevel, lpFlagShipName,
        lpShipPower;
    public Bar collectSlider, sprHeroBattleGage, sprHeroInternalGage;
    public Picture imgHero, icoFlagShip;
    public SceneObject rootHeroInfo, rootFlagShip;
    public Label lpHeroBattleValue, lpHeroInternalValue;
    public Grid grid;
    public CollectInfo_Popup_Slot slotShip;

    FleetSlotDTO? fleetSlotDTO;
    Galaxy_Resource_DTO? resourceDTO;
    /// <summary>
    /// The amount gathered per second, with the fleet's bonus in percent: a mining_time of 2 and an
    /// rc_speedup of 50 give 2 * 150 / 100 = 3, shown as 10,800 per hour.
    /// </summary>
    double collect_sec;

    /// <summary>
    /// Call it once per popup: it adds slots to the grid without clearing earlier ones.
    /// </summary>
    public void SetInfo(FleetSlotDTO fleet, Galaxy_Resource_DTO field, WorldObjectDTO.WorldObjectListDTO row)
    {
        (fleetSlotDTO, resourceDTO, collect_sec) = (fleet, field, row.mining_time * (fleet.rc_speedup + 100) / 100);
        icoResource.SpriteName = row.GetSpriteName();
        lpCollectAmountPerHour.SetParameterValue(Common.GetCommaFormat(collect_sec * TimeSpan.SecondsPerHour));
        ShowHero(fleet.hero_slot_id > 0 ? ModelUtil.GetHeroSlot(fleet.hero_slot_id) : null);
        // A squad with only damaged ships still gets a slot; one with neither kind, or without a
        // ship slot, is left out.
        foreach (var squad in fleet.squads.Where(squad => squad.quantity != 0 || squad.damage_quantity != 0))
            if (squad.GetShipSlot() is { } ship)
                slotShip.Object.Instantiate(grid.Object).Require<CollectInfo_Popup_Slot>()
                    .SetView(ship.GetShipTexture(), ship.ship_tier, squad.quantity, squad.damage_quantity);
        grid.Reposition();
        var flagship = fleet.flagship_id > 0 ? UserDataModel.instance.GetFlagshipSlot(fleet.flagship_id) : null;
        rootFlagShip.SetActive(flagship is not null);
        lpFlagShipName.SetParameterValue(flagship?.GetShipName());
        icoFlagShip.Texture = flagship?.GetShipTexture();
        lpShipPower.SetParameterValue(Common.GetCommaFormat(fleet.combat_rating));
        // Shows the figures at once, as the timer first fires after RefreshStep. If the time has
        // already run out, this closes the popup.
        InvokeCollectAmount();
    }

    public override void Hide()
    {
        (fleetSlotDTO, resourceDTO) = (null, null);
        base.Hide();
        Object.Destroy();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register(EventEnum.GalaxyReturnMyArmada, OnReturn);
        Every(RefreshStep, RefreshStep, InvokeCollectAmount);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.Remove(EventEnum.GalaxyReturnMyArmada, OnReturn);
        CancelAllTimers();
    }

    void OnReturn() => Hide();

    void ShowHero(HeroSlotDTO? hero)
    {
        rootHeroInfo.SetActive(hero is not null);
        if (hero is null) return;
        hero.SetHeroImage(imgHero);
        lpHeroNamelevel.SetParameterValue([hero.GetName(), $"{hero.level}"]);
        (lpHeroBattleValue.Text, sprHeroBattleGage.Value) = ($"{hero.stat1}", hero.stat1 / Constant.HeroMaxStatus);
        (lpHeroInternalValue.Text, sprHeroInternalGage.Value) = ($"{hero.stat2}", hero.stat2 / Constant.HeroMaxStatus);
    }

    void InvokeCollectAmount()
    {
        // The timer runs from OnEnabled, which may come before SetInfo, and Hide clears both
        // fields.
        if (fleetSlotDTO is not { } fleet || resourceDTO is null) return;
        var (left, length) = (WorldUtil.CalcRemainTime(fleet.end_time), fleet.end_time - fleet.start_time);
        if (left < 0)
        {
            Hide();
            return;
        }
        // Counts half a second less than has passed, but never below zero. With a length of 600,
        // 400 left and a rate of 3, it is 199.5 * 3 = 598.5, cut to 598.
        var gathered = (long)(Math.Max(0, length - left - RefreshStep) * collect_sec);
        lpCollectTime.SetParameterValue(Common.GetTimerFormat_SubZero(left));
        lpCollectAmount.SetParameterValue([Common.GetCommaFormat(gathered), Common.GetCommaFormat(resourceDTO.cur)]);
        collectSlider.Value = (float)(1 - left / length);
    }
}
