using Halden.Shared.GameData;
using static Halden.Shared.Constant;

namespace Halden.Shared.UserData;

/// <summary>What has piled up in a residence or mine since it was last collected, and how much it can hold.</summary>
public readonly record struct Pile(RESOURCE_TYPE Resource, long Amount, long Capacity)
{
    public float Percent => Capacity > 0 ? (float)Amount / Capacity * 100 : 0;
}

/// <summary>What refining so many units takes and gives.</summary>
public readonly record struct RefineBatch(long Input, long Seconds, long Bonus, long Gold)
{
    public const long Smallest = 100;

    public long Output => Input + Bonus;
}

/// <summary>The arithmetic of producing and refining, on which client and server must agree.</summary>
public static class ProductionFormulas
{
    /// <summary>A hundredth in single precision, which is a little less than one: the caps depend on it.</summary>
    const double Hundredth = 0.01f;

    public static RESOURCE_TYPE RefinedBy(long buildingId) =>
        buildingId == (long)BUILDING_LIST.DARKREFINERY ? RESOURCE_TYPE.DARK : RESOURCE_TYPE.COSMENT;

    extension(GameTables tables)
    {
        public Pile PileOf(BuildingSlotDTO slot, BuildingDTO planet, long now)
        {
            var (resource, perMinute, capacity) = tables.YieldOf(slot, planet);
            long amount = (long)(perMinute / 60 * (now - slot.collect_resource));
            return new(resource, (long)Math.Clamp(amount, 0f, capacity), capacity);
        }

        /// <summary>When the pile of a residence or mine reaches what it holds; 0 for a building that piles up nothing.</summary>
        public long FullAt(BuildingSlotDTO slot, BuildingDTO planet)
        {
            var (_, perMinute, capacity) = tables.YieldOf(slot, planet);
            return perMinute > 0 ? slot.collect_resource + (long)Math.Ceiling(capacity * 60 / perMinute) : 0;
        }

        (RESOURCE_TYPE Resource, double PerMinute, long Capacity) YieldOf(BuildingSlotDTO slot, BuildingDTO planet)
        {
            var (resource, income, store, incomeBuff, storeBuff) = tables.GetBuildingBaseLev(slot.building_id,
                slot.building_level) switch
            {
                ResidenceLevelDTO.ResidenceLevelListDTO row =>
                    (RESOURCE_TYPE.GOLD, row.base_gold_income, row.base_gold_max_temp, planet.gold_income_speed_up,
                        planet.residence_temp_up),
                MetalMineLevelDTO.MetalMineListDTO row =>
                    (RESOURCE_TYPE.METAL, row.base_metal_income, row.base_metal_max_temp, planet.metal_income_speed_up,
                        planet.metalmine_temp_up),
                _ => default,
            };
            return (resource, income + incomeBuff * income * Hundredth, (long)Math.Ceiling(store + storeBuff * store * Hundredth));
        }

        /// <summary>The largest batch that the refinery takes, whatever the nation holds.</summary>
        public long LargestBatch(BuildingSlotDTO slot, BuildingDTO planet) =>
            tables.GetBuildingBaseLev(slot.building_id, slot.building_level) switch
            {
                CosmentRefineryLevelDTO.CosmentRefineryLevelListDTO row =>
                    (long)((planet.cosment_refine_amount_up + 100) * row.max_input / 100),
                DarkFacilityLevelDTO.DarkFacilityLevelListDTO row =>
                    (long)((planet.dark_refine_amount_up + 100) * row.max_input / 100),
                _ => 0,
            };

        public RefineBatch BatchOf(BuildingSlotDTO slot, BuildingDTO planet, long input)
        {
            long seconds = tables.calcRefineTime(slot, input, planet), efficiency = tables.systemConst.REFINE_EFFICIENCY_DEFAULT;
            long refined = Math.Min(input, (long)(seconds / 3600f * tables.calcRefineNumPerHour(slot, planet)));
            return new(input, seconds, BuffUtil.GetRefineBuffBenefit(planet, efficiency, slot.building_id, refined),
                BuffUtil.GetRefineBuffGoldCost(planet, efficiency, slot.building_id, refined));
        }

        /// <summary>
        /// The units of a running batch that are done after so many seconds, and the bonus that they have earned.
        /// </summary>
        public (long Done, long Bonus) RefinedSoFar(BuildingSlotDTO slot, long elapsed)
        {
            long done = (long)Math.Min(slot.current_resource, MathF.Floor(elapsed / 3600f * slot.refine_amount_perhour));
            return (done, (long)MathF.Floor((slot.refine_efficiency
                + 100f) * (done * tables.systemConst.REFINE_EFFICIENCY_DEFAULT * 0.01f) / 100));
        }
    }
}
