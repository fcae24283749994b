using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Shared.GameData;

/// <summary>What an order of ships takes, in seconds and resources.</summary>
public readonly record struct ProductCost(long Time, long Gold, long Metal, long Cosment, long Dark);

// Times and costs under a nation's bonuses. Client and server must agree to the unit, so both come here.
// Whatever lacks its row or slot takes no time and costs nothing.
partial class GameTables
{
    /// <summary>The seconds that a building's running construction, upgrade or refinement takes in all.</summary>
    public long GetTotalBuildingTime(BuildingSlotDTO slot, UserData.BuildingDTO planet) => slot.building_status switch
    {
        BuildingSlotDTO.Constructing => GetBuildTime(slot.building_id, 1, planet),
        BuildingSlotDTO.Upgrading => GetBuildTime(slot.building_id, slot.building_level + 1, planet),
        BuildingSlotDTO.Refining => calcRefineTime(slot, slot.current_resource, planet),
        _ => 0,
    };

    public long GetBuildTime(long buildingId, long level, UserData.BuildingDTO planet) =>
        BuffUtil.GetBufTime(GetBuildingBaseLev(buildingId, level)?.cost_time ?? 0, planet.construct_speed_up);

    public long calcRefineNumPerHour(BuildingSlotDTO slot, UserData.BuildingDTO planet)
    {
        long level = slot.building_level;
        var (amount, speedUp) = (BUILDING_LIST)slot.building_id switch
        {
            BUILDING_LIST.COSMENTREFINERY =>
                (cosmentRefineryLevel.data.FindLast(row => row.lv == level)?.refine_amount, planet.cosment_refine_speed_up),
            BUILDING_LIST.DARKREFINERY =>
                (darkFacilityLevel.data.FindLast(row => row.lv == level)?.refine_amount, planet.dark_refine_speed_up),
            _ => (0, 0),
        };
        return (long)((amount ?? 0) * ((speedUp + 100) / 100));
    }

    public long calcRefineTime(BuildingSlotDTO slot, long inputNum, UserData.BuildingDTO planet) =>
        calcRefineNumPerHour(slot, planet) is > 0 and var perHour
            ? (long)Math.Ceiling((double)inputNum / perHour * TimeSpan.SecondsPerHour)
            : 0;

    /// <summary>The seconds that the order running on a production line takes in all.</summary>
    public long GetTotalShipTime(long id, long lv, FactorySlotDTO line) =>
        BuffUtil.GetBufTime((GetShipLevelInfo(id, lv)?.cost_time ?? 0) * line.status_quantity, line.produce_speed_buff);

    /// <summary>The seconds that all ships in the repair dock take; each stack is rounded up by itself.</summary>
    public long GetTotalRepairTime(UserData.ShipDTO ships) => ships.holdings
        .Where(slot => slot.repair_quantity > 0)
        .Select(slot => (GetShipLevelInfo(slot.ship_id, slot.ship_tier)?.repair_time ?? 0) * slot.repair_quantity)
        .Sum(seconds => BuffUtil.GetBufTime(seconds, ships.repair_speed_buff));

    /// <summary>The cost of repairing so many ships of each stack; the bonuses apply to the sums.</summary>
    public ProductCost CalcRepairCost(IEnumerable<(ShipSlotDTO Stack, long Count)> order, UserData.ShipDTO ships)
    {
        var rows = order.Select(row => (Hull: GetShipLevelInfo(row.Stack.ship_id, row.Stack.ship_tier) ?? new(), row.Count))
            .ToList();
        return new(BuffUtil.GetBufTime(Sum(hull => hull.repair_time), ships.repair_speed_buff),
            Cost(hull => hull.repair_gold), Cost(hull => hull.repair_metal),
            Cost(hull => hull.repair_cosment), Cost(hull => hull.repair_dark));

        long Sum(Func<HullStats, long> column) => rows.Sum(row => column(row.Hull) * row.Count);
        long Cost(Func<HullStats, long> column) => BuffUtil.GetBufCost(Sum(column), ships.repair_cost_buff);
    }

    /// <summary>The time of a research level before any bonus.</summary>
    public long GetTotalRsTime(long id, long lv) => GetResearchLevelInfo(id, lv)?.cost_time ?? 0;

    /// <summary>The cost of an order; a flagship is always built singly.</summary>
    public ProductCost CalcProductCost(long shipId, long techLevel, long num, UserData.ShipDTO ships)
    {
        // A flagship need not have a row among the ships.
        long type = GetShipInfoById(shipId)?.type ?? (long)SHIP_TYPE.FLAGSHIP;
        var line = ships.GetFactorySlotByType(type) ?? new FactorySlotDTO();
        if (type < (long)SHIP_TYPE.FLAGSHIP)
        {
            return GetShipLevelInfo(shipId, techLevel) is { } ship
                ? Buffed(num, ship.cost_time, ship.cost_gold, ship.cost_metal, ship.cost_cosment, ship.cost_dark)
                : default;
        }
        return GetFlagshipInfo(shipId) is { } flag
            ? Buffed(1, flag.cost_time, flag.cost_gold, flag.cost_metal, flag.cost_cosment, flag.cost_dark)
            : default;

        ProductCost Buffed(long count, long time, long gold, long metal, long cosment, long dark) => new(
            BuffUtil.GetBufTime(time * count, line.produce_speed_buff),
            BuffUtil.GetBufCost(gold * count, line.produce_cost_buff),
            BuffUtil.GetBufCost(metal * count, line.produce_cost_buff),
            BuffUtil.GetBufCost(cosment * count, line.produce_cost_buff),
            BuffUtil.GetBufCost(dark * count, line.produce_cost_buff));
    }
}
