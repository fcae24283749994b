/*
 * Turns a base cost, time or count into the buffed one. The Get...Buf methods pick the percentage
 * from a section by an enum value and hand it to GetBufTime or GetBufCost, while the refinery
 * methods do their own arithmetic in float and double. Nothing is stored, and a kind without a
 * case returns its input unchanged.
 */
using Halden.Shared.UserData;

namespace Halden.Shared;

/// <summary>Applies buffs to costs, times and counts. The server checks these figures, so every rounding step matters.</summary>
/// <remarks>The client has overloads without the section, which read the player's own.</remarks>
public static class BuffUtil
{
    public enum BUILDING { CONSTRUCT_RESOURCE_DOWN, CONSTRUCT_SPEED_UP, STORAGE_DEFENSE_TIME_UP, STORAGE_DEFENSE_COOLTIME_DOWN }

    public enum SHIP { REPAIR_COST_BUFF, REPAIR_TIME_BUFF }

    public enum FACTORY { PRODUCE_TIME_BUFF, PRODUCE_COST_BUFF, REDESIGN_TIME_BUFF, REDESIGN_COST_BUFF }

    public enum RESEARCH { RESEARCH_SPEED_UP, RESEARCH_RESOURCE_DOWN, RESEARCH_CRYSTAL_DOWN }

    /// <summary>A duration under a speed boost in percent, rounded up.</summary>
    public static long GetBufTime(long time, double bufValue) => (long)Math.Ceiling(time * (100 / (bufValue + 100)));

    /// <summary>A cost under a discount in percent, rounded up.</summary>
    public static long GetBufCost(long cost, double bufValue) => (long)Math.Ceiling(cost + cost * bufValue / -100);

    /// <summary>A count raised by a percentage, rounded down.</summary>
    public static long GetBufNum(long num, double bufValue) => num + (long)Math.Floor(num * bufValue / 100);

    /// <summary>
    /// The buff is a plain number here, not a percentage: 10 with a buff of 20 gives 30, where
    /// GetBufNum gives 12.
    /// </summary>
    public static long GetBufNumCount(long num, long bufValue) => num + bufValue;

    /// <summary>
    /// The defense time is lengthened by a plain amount, the others change by percentages. The
    /// cooldown counts as a speed boost, so 100 halves it instead of removing it.
    /// </summary>
    public static long GetBuildingBuf(BuildingDTO building, BUILDING type, long val) => type switch
    {
        BUILDING.CONSTRUCT_RESOURCE_DOWN => GetBufCost(val, building.construct_resource_down),
        BUILDING.CONSTRUCT_SPEED_UP => GetBufTime(val, building.construct_speed_up),
        BUILDING.STORAGE_DEFENSE_TIME_UP => val + building.storage_defense_time_up,
        BUILDING.STORAGE_DEFENSE_COOLTIME_DOWN => GetBufTime(val, building.storage_defense_cooltime_down),
        _ => val,
    };

    /// <summary>
    /// At 50 percent, a repair cost of 100 falls to 50, but a time of 100 only to 67, since time is
    /// divided by 1.5 and rounded up.
    /// </summary>
    public static long GetShipBuf(ShipDTO ship, SHIP type, long val) => type switch
    {
        SHIP.REPAIR_COST_BUFF => GetBufCost(val, ship.repair_cost_buff),
        SHIP.REPAIR_TIME_BUFF => GetBufTime(val, ship.repair_speed_buff),
        _ => val,
    };

    /// <summary>
    /// The buffs belong to the line that builds this ship type; without such a line the value stays
    /// as it is.
    /// </summary>
    public static long GetFactoryBuf(ShipDTO ship, FACTORY type, long shipType, long val) =>
        (type, ship.GetFactorySlotByType(shipType)) switch
        {
            (FACTORY.PRODUCE_TIME_BUFF, { } line) => GetBufTime(val, line.produce_speed_buff),
            (FACTORY.PRODUCE_COST_BUFF, { } line) => GetBufCost(val, line.produce_cost_buff),
            _ => val,
        };

    public static long GetRsBuf(ResearchDTO research, RESEARCH type, long val) => type switch
    {
        RESEARCH.RESEARCH_SPEED_UP => GetBufTime(val, research.research_speed_up),
        RESEARCH.RESEARCH_RESOURCE_DOWN => GetBufCost(val, research.research_resource_down),
        RESEARCH.RESEARCH_CRYSTAL_DOWN => GetBufCost(val, research.research_crystal_down),
        _ => val,
    };

    /// <summary>What refining yields; <paramref name="efficiency"/> is the constant REFINE_EFFICIENCY_DEFAULT.</summary>
    public static long GetRefineBuffBenefit(BuildingDTO building, long efficiency, long buildingId, long refineNum) =>
        (long)((Refinery(building, buildingId).EfficiencyUp + 100) / 100 * PlainYield(refineNum, efficiency));

    /// <summary>
    /// The cost follows the yield before the efficiency buff, so that buff brings more without
    /// costing more. For 100 units at efficiency 50 in the COSMENTREFINERY with 10 percent off:
    /// yield 50, cost 5 * 25 = 125, then 112.5, rounded up to 113.
    /// </summary>
    public static long GetRefineBuffGoldCost(BuildingDTO building, long efficiency, long buildingId, long refineNum)
    {
        var refinery = Refinery(building, buildingId);
        // Kept in float on purpose of the result: a wider type could move the product across a
        // whole number and change the rounded cost by 1.
        float cost = refinery.GoldFactor * (PlainYield(refineNum, efficiency) * 0.5f);
        return (long)Math.Ceiling((100 - refinery.CostDown) / 100 * cost);
    }

    /// <summary>
    /// Left unrounded, because the callers round differently: the benefit is cut down, the gold
    /// cost goes up.
    /// </summary>
    static float PlainYield(long refineNum, long efficiency) => refineNum * efficiency * 0.01f;

    /// <summary>
    /// Any other building gets neutral values: factor 1, no discount and no extra yield.
    /// </summary>
    static (float GoldFactor, double CostDown, double EfficiencyUp) Refinery(BuildingDTO building, long buildingId) =>
        (Constant.BUILDING_LIST)buildingId switch
        {
            Constant.BUILDING_LIST.COSMENTREFINERY =>
                (5, building.cosment_refine_cost_down, building.cosment_refine_efficiency_up),
            Constant.BUILDING_LIST.DARKREFINERY => (25, building.dark_refine_cost_down, building.dark_refine_efficiency_up),
            _ => (1, 0, 0),
        };
}
