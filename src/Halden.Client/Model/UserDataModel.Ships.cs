/*
 * Finds ships, factory lines and flagships in the player's state, and filters or counts them.
 * Ordinary ships are stacks with ready and damaged quantities, whereas a flagship has a slot of
 * its own with a status and an end time. The flagship filters and counts read that status through
 * StatusOf.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

partial class UserDataModel
{
    public ShipSlotDTO? GetShipSlot(long slot_id) => ship.GetSlot(slot_id);

    public ShipSlotDTO? GetShipSlot(long shipID, long shipTier) =>
        ship.holdings.Find(stack => stack.ship_id == shipID && stack.ship_tier == shipTier);

    public FactorySlotDTO? GetFactorySlot(long slot_id) => ship.factory.FindBy(slot_id, static line => line.ship_slot_id);

    public FactorySlotDTO? GetFactorySlotByType(long type) => ship.GetFactorySlotByType(type);

    public bool IsAvailableShipExist() => ship.holdings.Exists(stack => stack.ready_quantity > 0);

    /// <summary>Whether ships wait damaged for the repair dock.</summary>
    public bool HasDamagedShips => ship.holdings.Exists(stack => stack.damage_quantity > 0);

    public long GetCurrentShipScale() => Tables.ShipScale(ship, fleet);

    public long GetTotalShipSizeMax() => Tables.ShipCapacity(building, ship);

    /// <summary>Whether the fleet factory is high enough for the first tier of that hull class.</summary>
    public bool ShipMakeAbleCheck(SHIP_TYPE type) => Tables.GetShipInfo(type, true) is { } design
        && building.LevelOf(BUILDING_LIST.FLEETFACTORY) >= Tables.GetShipLevelInfo(design.id, 1)?.unlock_level;

    public FlagshipSlotDTO? GetFlagshipSlot(long flagshipID) => flagship.GetFlagshipSlot(flagshipID);

    /// <summary>
    /// Hands out the model's own list, so adding or removing entries changes the player's state.
    /// </summary>
    public List<FlagshipSlotDTO> GetFlagShipSlots() => flagship.holdings;

    /// <summary>
    /// The defence flagship drops out first when asked for, whatever its status. Statuses numbered
    /// above SALLY count as available, so the place of a new status in the enum decides whether it
    /// is offered.
    /// </summary>
    public List<FlagshipSlotDTO> GetAvailableFlagShipSlots(bool exceptDefenseShip, bool exceptSallyShip) =>
        flagship.holdings.FindAll(slot => !(exceptDefenseShip && slot.ship_id == fleet.defense_flagship) && StatusOf(slot) switch
        {
            FLAGSHIP_STATUS.SALLY => !exceptSallyShip,
            var status => status is FLAGSHIP_STATUS.READY or > FLAGSHIP_STATUS.SALLY,
        });

    /// <summary>The flagships in that state, the one that finishes first in front.</summary>
    public List<FlagshipSlotDTO> GetFlagshipList(FLAGSHIP_STATUS status) =>
        [.. flagship.holdings.Where(slot => StatusOf(slot) == status).OrderBy(slot => slot.status_end)];

    /// <summary>
    /// A repair comes before a build, even one that ends sooner: a repair ending at 500 wins over a
    /// build ending at 300. Null when neither is under way.
    /// </summary>
    public FlagshipSlotDTO? GetCurWokingFlagship() =>
        GetFlagshipList(FLAGSHIP_STATUS.REPAIRING).FirstOrDefault()
        ?? GetFlagshipList(FLAGSHIP_STATUS.PRODUCING).FirstOrDefault();

    /// <summary>
    /// Leaves out flagships still being built, unlike GetFlagshipBerthsTaken: two ready and one in
    /// production count as 2 here and 3 there.
    /// </summary>
    public long GetFlagshipCount() =>
        flagship.holdings.Count(slot => StatusOf(slot) is not (FLAGSHIP_STATUS.NONE or FLAGSHIP_STATUS.PRODUCING));

    /// <summary>The berths that hold a flagship, those being built among them: what a new build must find room beside.</summary>
    public long GetFlagshipBerthsTaken() => flagship.holdings.Count(slot => StatusOf(slot) != FLAGSHIP_STATUS.NONE);

    static FLAGSHIP_STATUS StatusOf(FlagshipSlotDTO slot) => (FLAGSHIP_STATUS)slot.ship_status;

    static bool IsInDock(FlagshipSlotDTO slot) => StatusOf(slot) is FLAGSHIP_STATUS.PRODUCING or FLAGSHIP_STATUS.REPAIRING;
}
