/*
 * Works out a nation's levels, buffs, limits and power from its holdings, the game tables and the
 * current time, and writes them into the same sections that hold the holdings. Recalculate is the
 * way in, and its steps feed one another: the levels choose the VIP benefits, the open stacks and
 * rated heroes carry the power, and the buffs raise the limits. Methods that change holdings, such
 * as SetLevel and AddHero, call it so that the next line can already read the result. A figure set
 * here by hand lasts only until the next run.
 */
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Server;

// The values that follow from what the nation owns. No command sets them: they are worked out anew each time.
partial class Player
{
    const long FirstFleets = 2, LevelsPerFleet = 8, PlayerShips = 1;

    /// <summary>Runs on fetching and before a reply is written; call it only to read the effect of a change at once.</summary>
    public void Recalculate()
    {
        // Both levels come first because NationBuffs picks the VIP benefits by vip_level, and
        // SetLimits reads it again for the free building time.
        Nation.hq_level = Level(HEADQUARTERS);
        Nation.vip_level = Tables.vipLevel.GetLevelByPoint(Nation.vip_point)?.lv ?? 0;
        OpenShipSlots();
        OpenFlagshipBerths();
        RateHeroes();
        // Boosts must end before the buffs are summed, since NationBuffs passes the fleet's timed
        // boosts on to the sheet.
        EndBoosts();
        SumBuffs();
        // The limits come after the buffs because they read increases such as storage_capacity_up
        // and stamina_max_up.
        SetLimits();
        Nation.power = Power();
    }

    /// <summary>The client can order only what has a stack, even an empty one, and a production line.</summary>
    void OpenShipSlots()
    {
        // Lines are added in order of type, starting after those already there: with two lines the
        // loop begins at type 3. This holds only while the list has no gaps, and SetLimits relies
        // on the same order when it pairs lines with batches by position.
        for (long type = Ships.factory.Count + 1; type <= (long)SHIP_TYPE.FLAGSHIP; type++)
            Ships.factory.Add(new() { ship_type = type });
        foreach (var design in Tables.ship.data.Where(row => row.category == PlayerShips && row.type < (long)SHIP_TYPE.FLAGSHIP))
        {
            foreach (var tier in Tables.GetShipLevelInfo(design.id))
            {
                // A stack is known by its design and tier together. One that exists keeps its
                // ships, and a new one starts empty. Stack(SHIP_TYPE) refuses when it finds none,
                // so NewNation.Commission needs this to have run before it.
                var stack = Ships.holdings.Find(held => held.ship_id == design.id && held.ship_tier == tier.tier);
                if (stack == null)
                    Ships.holdings.Add(stack = new() { slot_id = NextSlot("ship"), ship_id = design.id, ship_tier = tier.tier });
                (stack.ship_type, stack.ship_size, stack.ship_power) = (design.type, design.ship_size, tier.power);
            }
        }
    }

    /// <summary>
    /// The last rise, stat_up, still counts apart from the base stat here. GainExp folds it into
    /// the base at the next rise, so it is never counted twice.
    /// </summary>
    void RateHeroes()
    {
        foreach (var hero in Heroes.holdings)
        {
            hero.total_stat1 = hero.stat1 + hero.stat_up1 + hero.stat_inc1;
            hero.total_stat2 = hero.stat2 + hero.stat_up2 + hero.stat_inc2;
            hero.base_power = Tables.heroLevel.CumulativePower(hero.level);
        }
    }

    /// <summary>
    /// A boost is already over in the very second of its end time.
    /// </summary>
    void EndBoosts()
    {
        if (Now >= Nation.acquire_exp_up_t_end) Nation.acquire_exp_up_t = 0;
        if (Now >= Buildings.income_speed_up_t_end) Buildings.income_speed_up_t = 0;
        if (Now >= Fleet.attack_up_t_end) Fleet.attack_up_t = 0;
        if (Now >= Fleet.resist_up_t_end) Fleet.resist_up_t = 0;
        if (Now >= Fleet.pve_sail_speedup_t_end) Fleet.pve_sail_speedup_t = 0;
        if (Now >= Fleet.rc_speedup_t_end) Fleet.rc_speedup_t = 0;
    }

    /// <summary>
    /// The sections that buffs land in, which a reply after a change to the buffs sends, so that the client's costs and
    /// times follow. The policies' own section is left to the commands that keep it.
    /// </summary>
    public object[] BuffedSections => [Nation, Buildings, Research, Ships, Fleet, Heroes, Trons, Radar, Trade];

    void SumBuffs()
    {
        var sheet = new BuffSheet
        {
            nation = Nation, building = Buildings, research = Research, ship = Ships, fleet = Fleet,
            hero = Heroes, tron = Trons, radar = Radar, policy = Policy, trade = Trade,
        };
        // Without clearing first, each run would add the same buffs on top of those of the run
        // before.
        sheet.Clear();
        // Both sequences are lazy, so each value is worked out after the clearing and after the
        // buffs ahead of it were added.
        foreach (var (id, value) in NationBuffs().Concat(Buildings.holdings.SelectMany(MinisterBuffs)))
            if (value != 0) sheet.Add(id, value);
        // Hooks get the sheet once these sums are in it, and still before SetLimits reads the
        // results.
        Hooks.Run(Moment.Buffs, this, sheet);
    }

    IEnumerable<(long Id, double Value)> NationBuffs()
    {
        foreach (var done in Research.holdings)
        {
            if (Tables.GetResearchInfo(done.research_id) is { } topic)
                yield return (topic.buff_id, Tables.GetResearchBuffValue(topic.id, done.research_level));
        }
        foreach (var step in AdoptedPolicies())
        {
            yield return (step.buff_id, step.buff_value);
            // The category's own buff grows with the step's tier: a value of 2 at tier 3 brings 6,
            // besides the step's own buff.
            if (Tables.GetPolicyInfo(step.category) is { } category)
                yield return (category.buff_id, category.buff_value * step.tier);
        }
        foreach (var seat in Buildings.councils)
        {
            if (Tables.council.data.Find(row => row.id == seat.slot_id) is { } council)
                yield return (council.buff_id, Tables.councilLevel.GetValue(seat.level, council.id));
        }
        foreach (var benefit in Tables.vipBenefit.GetDatas(Nation.vip_level))
            yield return (benefit.buff_id, benefit.accumulate_value);
        // Once EndBoosts has set an ended boost to 0, SumBuffs drops it.
        yield return (FleetBuffs.IdOf(FleetStat.Damage), Fleet.attack_up_t);
        yield return (FleetBuffs.IdOf(FleetStat.Resistance), Fleet.resist_up_t);
    }

    /// <summary>What the hero working in a building brings: talent, the skills for that building, and a tron's options.</summary>
    IEnumerable<(long Id, double Value)> MinisterBuffs(BuildingSlotDTO post)
    {
        // A post whose hero isn't found brings nothing.
        if (Heroes.GetSlot(post.hero_slot_id) is not { } hero) yield break;
        if (Tables.GetBuildingInfo(post.building_id) is { } building)
            yield return (building.buff_id, building.stat_weight * hero.statMinister);
        foreach (var skill in hero.skills)
        {
            if (Tables.GetHeroSkillInfo(skill.skill_id) is { } row && row.building_id == post.building_id)
                yield return (row.buff_id, skill.skillLev * row.inc_value);
        }
        if (Trons.GetSlot(hero.tron_slot_id) is not { } tron) yield break;
        // An option's number serves both as its key in the table and as the id of the buff it
        // gives.
        foreach (long option in tron.Options.Where(option => Tables.tronBuff.GetData(option)?.building_id == post.building_id))
            yield return (option, Tables.TronOptionValue(tron, option));
    }

    public IEnumerable<PolicyLevelDTO.PolicyLevelListDTO> AdoptedPolicies() =>
        Tables.policyLevel.data.Where(row => Policy.holdings.Exists(category => category.ids.Contains(row.id)));

    /// <summary>
    /// A building that the nation lacks has level 0, and where the table has no row for a level,
    /// the fallback after ?? decides the limit.
    /// </summary>
    void SetLimits()
    {
        var constants = Tables.systemConst;
        SetStorageCaps();
        Nation.stamina_max = constants.STAMINA_MAX_DEFAULT + (long)Nation.stamina_max_up;
        Buildings.construction_count = constants.CONSTRUCTION_MAX_COUNT;
        Buildings.construct_free_time = Tables.vipLevel.GetLevelByLv(Nation.vip_level)?.free_speedup ?? 0;

        Fleet.sally_size_max = Ships.sally_fleets_max = Tables.fleetPresetLevel.GetLevel(Level(FLEETPRESET))?.max_fleet_energy
            ?? 0;
        // Whole division: levels 1 to 7 of the building leave 2 fleets, level 8 gives 3 and level
        // 16 gives 4.
        Fleet.sally_count_max = FirstFleets + Level(FLEETPRESET) / LevelsPerFleet;
        Fleet.rally_count_max = 1;
        var yard = Tables.fleetFactoryLevel.GetLevel(Level(FLEETFACTORY)) ?? new();
        long[] batches = [yard.frigate_qty, yard.destroyer_qty, yard.cruiser_qty, yard.battleship_qty, 1];
        // Pairs by position and stops at the shorter list. A batch of 0 becomes 1, so that a line
        // can always take an order of one ship.
        foreach (var (line, batch) in Ships.factory.Zip(batches)) line.produce_max = Math.Max(batch, 1);
        Ships.repair_fleets_max = Tables.shipRepairFacilityLevel.GetLevel(Level(FLEETREPAIR))?.max_repair_fleet ?? 0;
        Ships.repair_fleets = Ships.holdings.Sum(stack => stack.repair_quantity);
        // Without a dock there is still room for one flagship, since a played nation is founded
        // with one.
        var dock = Tables.flagShipFactoryLevel.GetLevel(Level(FLAGSHIPFACTORY)) ?? new() { max_flagship = 1 };
        Ships.flagship_max = Flagships.own_max = dock.max_flagship;
        (Flagships.own_max_up, Flagships.repair_reduce) = ((long)Ships.flagship_max_up, dock.reduce_repair_time);
        (Flagships.repair_speed_buff, Flagships.repair_cost_buff) = (Ships.repair_speed_buff, Ships.repair_cost_buff);

        // Level 0 counts as 1, so that a nation without an academy has the hero limit of a
        // first-level one.
        Heroes.hero_max = Tables.academyLevel.GetLevel(Math.Max(Level(ACADEMY), 1))?.hero_max ?? 0;
        var works = Tables.roboticsLevel.GetLevel(Level(ROBOTICS)) ?? new();
        (Trons.tron_max, Trons.produce_slot) = (works.tron_max, works.produce_slot);
        var market = Tables.tradingPostLevel.GetLevel(Level(TRADINGPOST)) ?? new();
        (Trade.open_slot, Trade.refresh_total) = (market.trade_slot, market.free_refresh);
        var embassy = Tables.embassyLevel.GetLevel(Level(EMBASSY)) ?? new();
        (Nation.help_max_receive, Nation.help_reduce_time) = (embassy.max_help_receive, embassy.help_reduce_time);
        Radar.search_total = Tables.radarLevel.GetLevel(Level(RADAR))?.auto_search ?? 0;
    }

    void SetStorageCaps()
    {
        Nation.gold_max = Cap(RESOURCE_TYPE.GOLD, row => row.max_gold);
        Nation.metal_max = Cap(RESOURCE_TYPE.METAL, row => row.max_metal);
        Nation.cosment_max = Cap(RESOURCE_TYPE.COSMENT, row => row.max_cosment);
        Nation.dark_max = Cap(RESOURCE_TYPE.DARK, row => row.max_dark);

        long Cap(RESOURCE_TYPE type, Func<ResourceStorageLevelDTO.ResourceStorageLevelListDTO, long> column)
        {
            long plain = Tables.resourceStorageLevel.Capacity(Level(RESOURCESTORAGE), column);
            // Stores the cap under its type and returns it for the named field, so that the two
            // agree.
            return Nation.resource_max[(long)type] = BuffUtil.GetBufNum(plain, Nation.storage_capacity_up);
        }
    }

    /// <summary>
    /// Also sets the record's tron_power on the way. A part of power 100 upgraded twice counts 300.
    /// Ships and heroes count by the ship_power and base_power that OpenShipSlots and RateHeroes
    /// have just set, so this runs last.
    /// </summary>
    long Power()
    {
        // An upgraded robot counts its part's power once more for each step, as the nation's figures show it.
        Record.tron_power = Trons.trons.Sum(tron => (Tables.tron.GetData(tron.tron_id)?.power ?? 0) * (tron.strengthen_level + 1));
        return Record.tron_power
            + Buildings.holdings.Sum(Tables.BuildingPower)
            + Research.holdings.Sum(slot => Tables.researchLevel.CumulativePower(slot.research_id, slot.research_level))
            + AdoptedPolicies().Sum(step => step.power)
            + Heroes.holdings.Sum(hero => hero.base_power + hero.skill_power)
            + Ships.holdings.Sum(stack => stack.GetShipCount() * stack.ship_power)
            + Flagships.holdings.Where(ship => ship.ship_status is not ((long)FLAGSHIP_STATUS.NONE or (long)FLAGSHIP_STATUS.PRODUCING))
                .Sum(ship => Tables.GetFlagshipLevelInfo(ship.ship_id, ship.ship_level)?.power ?? 0);
    }
}
