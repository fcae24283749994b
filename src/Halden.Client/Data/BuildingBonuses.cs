/*
 * Works out the bonus figures that go beside a building level's base values, from the player's
 * models as they stand at the call. GetUIBuffValues settles the buildings whose bonus is a plain
 * number or that have none, and leaves the rest to TradingPost and OnBaseValues. Entries match
 * base values by position, which is how GetBulidingLevInfoLabels pairs them. The percentage
 * helpers round down, each with its own mix of float and double.
 */
namespace Halden.Client;

/// <summary>What the player's current bonuses add to the values that a building level grants.</summary>
public static class BuildingBonuses
{
    const float OnePercent = 0.01f;

    extension(BuildingLevelBaseDTO table)
    {
        /// <summary>One bonus for each leading base value; null for a building that has no bonuses.</summary>
        public List<long>? GetUIBuffValues(long level)
        {
            var user = UserDataModel.instance;
            var values = table.GetUIBaseValues(level) ?? [];
            // The arms above the count check do not index the values, so they answer even when
            // there are none; OnBaseValues reads values[0] and has to come after it.
            return table switch
            {
                HeadquartersLevelDTO or ShopLevelDTO or ResearchInstituteLevelDTO => null,
                AcademyLevelDTO => [user.hero.hero_max_up],
                RoboticsLevelDTO => [user.tron.tron_max_up],
                FlagshipFactoryLevelDTO => [user.flagship.own_max_up],
                TradingPostLevelDTO => TradingPost(values),
                _ when values.Count == 0 => [],
                _ => OnBaseValues(table, values, user),
            };
        }
    }

    static Clan.ClanResearchDTO? ClanResearch => UserDataModel.instance.nation.clan_no != 0 ? ClanModel.instance.research : null;

    static List<long> TradingPost(List<long> values)
    {
        var trade = TradeDataModel.instance.trade;
        List<long> bonuses = [trade.open_slot_countup, trade.refresh_free_countup];
        // Matches exactly three base values and a player in a clan; otherwise the list stays at
        // two entries and a third value is shown without a bonus.
        if (values is [_, _, var loadage] && ClanResearch is { } research)
            bonuses.Add(SinglePercent(research.send_resource_loadage_up, loadage));
        return bonuses;
    }

    /// <summary>
    /// Expects as many values as the matched arm indexes, up to six for the storage.
    /// </summary>
    static List<long> OnBaseValues(BuildingLevelBaseDTO table, List<long> values, UserDataModel user)
    {
        var (nation, planet, ships) = (user.nation, user.building, user.ship);
        // The embassy's nation figures are totals, so the base is taken off: 12 over a base of 10
        // gives 2. The storage's seventh entry is a plain amount and needs no base value.
        return table switch
        {
            EmbassyLevelDTO =>
            [
                nation.help_max_receive - values[0],
                nation.help_reduce_time - values[1],
                .. ClanResearch is { } research ? [research.support_size_max_buff] : Array.Empty<long>(),
            ],
            ResidenceLevelDTO =>
            [
                DoublePercent(values[0], planet.gold_income_speed_up + planet.income_speed_up_t),
                DoublePercent(values[1], planet.residence_temp_up),
            ],
            MetalMineLevelDTO =>
            [
                DoublePercent(values[0], planet.metal_income_speed_up + planet.income_speed_up_t),
                DoublePercent(values[1], planet.metalmine_temp_up),
            ],
            CosmentRefineryLevelDTO =>
            [
                MixedPercent(values[0], planet.cosment_refine_amount_up),
                MixedPercent(values[1], planet.cosment_refine_speed_up),
            ],
            DarkFacilityLevelDTO =>
                [DoublePercent(values[0], planet.dark_refine_amount_up), MixedPercent(values[1], planet.dark_refine_speed_up)],
            // Each value by itself, and the factory's by a loop: a query over the numbers had the runtime compile it as
            // the building's information first opened.
            ResourceStorageLevelDTO =>
            [
                SinglePercent(values[0], nation.storage_capacity_up),
                SinglePercent(values[1], nation.storage_capacity_up),
                SinglePercent(values[2], nation.storage_capacity_up),
                MixedPercent(values[3], planet.storage_protect_up),
                MixedPercent(values[4], planet.storage_protect_up),
                MixedPercent(values[5], planet.storage_protect_up),
                planet.storage_defense_time_up,
            ],
            RadarLevelDTO =>
            [
                (long)user.radar.search_count_buff,
                (long)MathF.Floor(values[1] * (float)user.radar.search_radius_buff * OnePercent),
            ],
            FleetFactoryLevelDTO => FactoryBonuses(values, ships),
            ShipRepairFacilityLevelDTO => [SinglePercent(values[0], ships.repair_max_buff)],
            FleetPresetLevelDTO =>
            [
                SinglePercent(values[0], user.fleet.sally_size_maxup),
                MixedPercent(values[1], ships.total_shipsize_max_buff) + ships.total_shipsize_max_up,
            ],
            _ => [],
        };
    }

    // Three ways to take a percentage, which can differ by one; players know the figures, so each keeps its precision.
    static long DoublePercent(long value, double percent) => (long)Math.Floor(value * percent * OnePercent);

    /// <summary>Each production line's bonus to the largest order of its kind of ship.</summary>
    static List<long> FactoryBonuses(List<long> orders, UserData.ShipDTO ships)
    {
        List<long> bonuses = new(orders.Count);
        for (var line = 0; line < orders.Count; line++)
            bonuses.Add(SinglePercent(ships.GetFactorySlotByType(line + 1)?.produce_max_buff ?? 0, orders[line]));
        return bonuses;
    }

    /// <summary>
    /// Float rounds after each product, so swapping the factors can move the floor; the factory and
    /// the trading post pass the bonus first.
    /// </summary>
    static long SinglePercent(float value, float percent) => (long)MathF.Floor(value * OnePercent * percent);

    /// <summary>
    /// Only the second product is a double. For 100 and 10 percent, 100 * 0.01f rounds to 1 and the
    /// result is 10; DoublePercent multiplies 1000 by the widened constant, gets 9.9999998 and
    /// returns 9.
    /// </summary>
    static long MixedPercent(long value, double percent) => (long)Math.Floor(value * OnePercent * percent);
}
