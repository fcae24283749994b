/*
 * Shows the flagship in work on a single berth, and turns a tap into either the collection of
 * finished jobs or the popup with its buttons. Prices and the finished check are computed afresh
 * from the player's flagship slots, so no job state is kept here. Collecting and paying to finish
 * early both end in the same request, which covers the flagships together and then notifies the
 * planet with a message.
 */
using Halden.Client.Artkit;
using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;
using FlagshipSlotDTO = Halden.Shared.UserData.FlagshipDTO.FlagshipSlotDTO;

namespace Halden.Client;

/// <summary>The flagship factory: shows the flagship that it builds or repairs, and collects finished work at a tap.</summary>
[Site(BUILDING_LIST.FLAGSHIPFACTORY)]
public sealed class FlagshipFactoryBuildingBuilder : FeatureBuildingBuilder
{
    public FleetProductionBuildingSlot slot;

    /// <summary>
    /// A job whose time has run out still counts until its status changes, which is how a tap finds
    /// something to collect.
    /// </summary>
    static List<FlagshipSlotDTO> InWork =>
        User.GetFlagShipSlots().FindAll(ship =>
            (FLAGSHIP_STATUS)ship.ship_status is FLAGSHIP_STATUS.PRODUCING or FLAGSHIP_STATUS.REPAIRING);

    public override void Settle(PlanetSite site)
    {
        base.Settle(site);
        slot = FleetProductionBuildingSlot.At(site.Berths[0], SHIP_TYPE.FLAGSHIP);
    }

    public static long GetCostForImmediately() => InWork.Sum(GetRequireCrystal);

    public override void OnSelectDefault()
    {
        // One finished ship is enough. The test is strict, so a job that ends at 500 is collected
        // from 501 on.
        if (InWork.Exists(ship => ship.status_end < Now)) Finish(0, immediately: false);
        else ShowBuildingPopup();
    }

    public override void OnBulidingPopupUpdate(BuildingPopup popup)
    {
        base.OnBulidingPopupUpdate(popup);
        // Runs after the base refresh, so that the ships' price replaces one worked out from the
        // building's own end time.
        if (User.IsBuildingWorking(Id)) popup.Find(BUTTON_TYPE.IMMEDIATELY)?.SetPrice(GetCostForImmediately());
    }

    protected override void UpdateBuilding()
    {
        if (User.GetCurWokingFlagship() is { } ship) slot.producingStart(ship.ship_id, ship.ship_tier);
        else slot.producingStop();
    }

    protected override void AddButtons(BuildingPopup popup)
    {
        if (InWork.Count > 0)
        {
            // The label holds the price at opening, but the action works it out again at the tap,
            // when less time remains.
            AddInstant(popup, () => Finish(GetCostForImmediately(), immediately: true), GetCostForImmediately());
            Add(popup, BUTTON_TYPE.ACCELERATE, "speedup", ShowFlagShipListPopup);
        }
        AddButtonsUnderConstruction(popup);
    }

    protected override void AddButtonsUnderConstruction(BuildingPopup popup) =>
        Add(popup, BUTTON_TYPE.FLAGSHIP_MANAGE, "manage_flagship", ShowFlagShipListPopup);

    static void ShowFlagShipListPopup() => FlagShipListPopup.Open();

    static void Finish(long crystals, bool immediately) =>
        WebFlagship.instance.ReqProductAndRepairAllFlagship(crystals, immediately,
        () => EventManager.Notify(new PlanetShowFirstKill(Terms.getTerm("toast_flagship_work_finish"))));

    /// <summary>A job's resources were paid when it began, so finishing it now costs only its time.</summary>
    static long GetRequireCrystal(FlagshipSlotDTO ship) => Common.GetRequireCrystal(Math.Max(0, ship.status_end - Now));
}
