/*
 * Reads and raises, by numeric buff id, the values that buffs have in a player's sections. Ids
 * with a field of their own go through the static Fields table, ids of production lines go to the
 * slots in ship.factory, and fleet buffs go to the list that FleetBuffs adds to. Find and Add make
 * this choice separately, so a change to how an id is routed has to be made in both. The sheet
 * keeps no totals itself: Add piles onto what the sections hold, so a fresh sum needs Clear first
 * and then one Add per buff.
 */
using System.Collections.Frozen;
using Halden.Shared.UserData;

namespace Halden.Shared;

/// <summary>A player's sections seen as buffs: knows in which field the value of each buff id is reported.</summary>
public sealed class BuffSheet
{
    /// <summary>
    /// Gathering has no row in Fields: Add spreads it over the next three ids, 4016 to 4018.
    /// RadarRadius does have a row, but Find handles it before the table in order to narrow it to
    /// float.
    /// </summary>
    const long Gathering = 4015, RadarRadius = 2037;
    /// <summary>
    /// These start three runs of ids, and a ship type from 1 to 5 is added to reach one kind of
    /// line. The runs must not overlap: speed ends at 2044, just before LineCost at 2045.
    /// </summary>
    const long LineSpeed = 2039, LineCost = 2045, LineBatch = 2051;

    /// <summary>
    /// The required sections are used without null checks, and Clear touches the whole table, so
    /// one null section would make it throw. Only clanResearch may be missing, in which case Find
    /// reports 0 for its ids.
    /// </summary>
    public required NationDTO nation;
    public required BuildingDTO building;
    public required ResearchDTO research;
    public required ShipDTO ship;
    public required FleetDTO fleet;
    public required HeroDTO hero;
    public required TronDTO tron;
    public required RadarDTO radar;
    public required PolicyDTO policy;
    public required TradeDTO trade;
    public Clan.ClanResearchDTO? clanResearch;

    /// <summary>
    /// Returning a reference to the field lets one lambda per row serve for both reading and
    /// writing.
    /// </summary>
    delegate ref T Place<T>(BuffSheet sheet);

    /// <summary>
    /// Both delegates speak double, which hides the field's own number type and lets long, float
    /// and double fields share one table.
    /// </summary>
    readonly record struct Field(long Id, Func<BuffSheet, double> Read, Action<BuffSheet, double> Add);

    /// <summary>
    /// A new buff with a plain numeric field needs just a row here, and Find, Add and Clear then
    /// all cover it. Keep ids unique, and outside 2039 to 2056: Add looks here first, so a row in
    /// that range would keep the buff from the production lines.
    /// </summary>
    static readonly FrozenDictionary<long, Field> Fields = new[]
    {
        At(1001, s => ref s.nation.acquire_exp_up),
        At(1002, s => ref s.nation.stamina_max_up),
        At(1003, s => ref s.nation.stamina_recovery_up),
        At(1004, s => ref s.hero.acquire_exp_up),
        At(1009, s => ref s.fleet.pvp_fame_up),
        At(1010, s => ref s.nation.daily_mission_reward_up),
        At(1011, s => ref s.ship.flagship_max_up),
        At(1016, s => ref s.nation.contribution_up),
        At(2001, s => ref s.building.construct_speed_up),
        At(2002, s => ref s.building.construct_resource_down),
        At(2003, s => ref s.research.research_speed_up),
        At(2004, s => ref s.research.research_resource_down),
        At(2005, s => ref s.research.research_crystal_down),
        At(2006, s => ref s.ship.repair_speed_buff),
        At(2007, s => ref s.ship.repair_cost_buff),
        At(2008, s => ref s.ship.repair_max_buff),
        At(2009, s => ref s.tron.produce_speed_up),
        At(2010, s => ref s.tron.parts_speed_up),
        At(2011, s => ref s.tron.parts_resource_down),
        At(2012, s => ref s.tron.parts_merge_speed_up),
        At(2013, s => ref s.tron.tron_speed_up),
        At(2014, s => ref s.tron.tron_uprate_up),
        At(2015, s => ref s.tron.tron_type1_uprate_up),
        At(2016, s => ref s.tron.tron_type2_uprate_up),
        At(2017, s => ref s.building.gold_income_speed_up),
        At(2018, s => ref s.building.metal_income_speed_up),
        At(2019, s => ref s.building.residence_temp_up),
        At(2020, s => ref s.building.metalmine_temp_up),
        At(2021, s => ref s.building.residence_plunder_down),
        At(2022, s => ref s.building.metalmine_plunder_down),
        At(2023, s => ref s.building.resource_plunder_down),
        At(2024, s => ref s.nation.storage_capacity_up),
        At(2027, s => ref s.building.storage_protect_up),
        At(2030, s => ref s.building.storage_defense_time_up),
        At(2031, s => ref s.building.storage_defense_cooltime_down),
        At(2033, s => ref s.trade.refresh_free_countup),
        At(2034, s => ref s.trade.price_discountup),
        At(2035, s => ref s.trade.open_slot_countup),
        At(2036, s => ref s.trade.free_doubleup),
        At(RadarRadius, s => ref s.radar.search_radius_buff),
        At(2038, s => ref s.radar.search_count_buff),
        At(2069, s => ref s.hero.rookie_training_speed_up),
        At(2070, s => ref s.hero.veteran_recruit_cost_down),
        At(2071, s => ref s.building.specialization_exp_up),
        At(2072, s => ref s.hero.tier_up_rate1),
        At(2073, s => ref s.hero.tier_up_rate2),
        At(2074, s => ref s.hero.tier_up_rate3),
        At(2075, s => ref s.building.cosment_refine_cost_down),
        At(2076, s => ref s.building.cosment_refine_speed_up),
        At(2077, s => ref s.building.cosment_refine_efficiency_up),
        At(2078, s => ref s.building.cosment_refine_amount_up),
        At(2079, s => ref s.building.dark_refine_cost_down),
        At(2080, s => ref s.building.dark_refine_speed_up),
        At(2081, s => ref s.building.dark_refine_efficiency_up),
        At(2082, s => ref s.building.dark_refine_amount_up),
        At(2083, s => ref s.hero.hero_max_up),
        At(2084, s => ref s.tron.tron_max_up),
        At(4001, s => ref s.fleet.sally_count_maxup),
        At(4002, s => ref s.fleet.sally_size_maxup),
        At(4003, s => ref s.fleet.sail_speedup),
        At(4004, s => ref s.fleet.rc_sail_speedup),
        At(4005, s => ref s.fleet.pve_sail_speedup),
        At(4006, s => ref s.fleet.pvp_sail_speedup),
        At(4013, s => ref s.fleet.pve_rewardup),
        At(4016, s => ref s.fleet.metal_gather_speedup),
        At(4017, s => ref s.fleet.cosment_gather_speedup),
        At(4018, s => ref s.fleet.dark_gather_speedup),
        At(5002, s => ref s.fleet.rally_count_maxup),
        At(5003, s => ref s.policy.clan_research_invest_count_down),
    }.ToFrozenDictionary(field => field.Id);

    /// <summary>The reported value of a buff; 0 for an id that has no field of its own.</summary>
    public double Find(long id) => id switch
    {
        RadarRadius => (float)radar.search_radius_buff,
        >= 2040 and <= 2043 => LineAt(id - 2040)?.produce_speed_buff ?? 0,
        >= 2046 and <= 2049 => LineAt(id - 2046)?.produce_cost_buff ?? 0,
        LineBatch => LineAt(0)?.produce_max_buff ?? 0,
        >= 2052 and <= 2055 => LineAt(id - 2052)?.produce_max_count_buff ?? 0,
        5001 or 5004 => (float)(clanResearch?.support_max_buff ?? 0),
        5026 => clanResearch?.npckill_nation_exp_up ?? 0,
        5027 => clanResearch?.npckill_hero_exp_up ?? 0,
        _ when FleetBuffs.IsListed(id) => fleet.fleet_buff.FindBy(id, static buff => buff.buff_id)?.buff_value ?? 0,
        _ => Fields.TryGetValue(id, out var field) ? field.Read(this) : 0,
    };

    /// <summary>Adds to the field that reports a buff; a whole-number field drops the fraction.</summary>
    public void Add(long id, double value)
    {
        // The table comes first, then the lines, then the fleet list. An id that matches none of
        // them is ignored without an error. The recursive calls for Gathering end at once, because
        // 4016 to 4018 are rows of the table.
        if (Fields.TryGetValue(id, out var field)) field.Add(this, value);
        else if (id is >= LineSpeed and <= 2056) ship.factory.ForEach(line => AddToLine(line, id, value));
        else if (FleetBuffs.IsListed(id)) FleetBuffs.Add(fleet.fleet_buff, id, (float)value);
        else if (id == Gathering)
            for (long resource = 1; resource <= 3; resource++) Add(Gathering + resource, value);
    }

    /// <summary>Takes back everything that was added, so that the buffs can be summed anew.</summary>
    public void Clear()
    {
        // Adding the negated value brings a field to 0 whatever its number type: one that holds 15
        // gets -15. This also wipes a value that was put there by other means than Add.
        foreach (var field in Fields.Values) field.Add(this, -field.Read(this));
        // The lines aren't in Fields, so their four values are reset by hand. A new buff value on
        // a line must be added here too, or it would grow with each new sum.
        foreach (var line in ship.factory)
            (line.produce_speed_buff, line.produce_cost_buff, line.produce_max_buff, line.produce_max_count_buff) = (0, 0, 0, 0);
        fleet.fleet_buff.Clear();
    }

    // Each kind has one id for all lines, followed by one id per ship type.
    static void AddToLine(FactorySlotDTO line, long id, double value)
    {
        // Types outside 1 to 5 become 0, so that such a line takes only the buffs meant for all
        // lines. Used as it is, a type of 6 would make 2039 + 6 = 2045 match as speed, though that
        // id is LineCost.
        long type = line.ship_type is >= 1 and <= 5 ? line.ship_type : 0;
        // For a line of ship type 2, speed answers to 2039 and 2041, cost to 2045 and 2047. The
        // batch run differs: 2051 raises produce_max_buff, but 2053 raises another field,
        // produce_max_count_buff. Only the cost keeps fractions.
        if (id == LineSpeed || id == LineSpeed + type) line.produce_speed_buff += (long)value;
        else if (id == LineCost || id == LineCost + type) line.produce_cost_buff += (float)value;
        else if (id == LineBatch) line.produce_max_buff += (long)value;
        else if (id == LineBatch + type) line.produce_max_count_buff += (long)value;
    }

    /// <summary>
    /// Find passes a place in the list, not a ship type: 2041 gives 1, the second slot. A place
    /// beyond the end gives null, which Find reports as 0.
    /// </summary>
    FactorySlotDTO? LineAt(long position) => ship.factory.ElementAtOrDefault((int)position);

    /// <summary>
    /// Truncation happens on each addition, not on the sum: two additions of 0.5 leave a
    /// whole-number field at 0, and 2.9 adds 2.
    /// </summary>
    static Field At<T>(long id, Place<T> place) where T : INumber<T> =>
        new(id, sheet => double.CreateTruncating(place(sheet)), (sheet, value) => place(sheet) += T.CreateTruncating(value));
}
