namespace Halden.Server;

// Finding what the nation owns, and adding to it. Asking for what it lacks refuses the command.
partial class Player
{
    public BuildingSlotDTO Building(long id) => Buildings.GetSlot(id) ?? throw new Refusal(ResultCode.NotOwned);

    public BuildingSlotDTO Building(BUILDING_LIST id) => Building((long)id);

    public HeroSlotDTO Hero(long slotId) => Heroes.GetSlot(slotId) ?? throw new Refusal(ResultCode.NotOwned);

    public ShipSlotDTO Stack(long slotId) => Ships.GetSlot(slotId) ?? throw new Refusal(ResultCode.NotOwned);

    public ShipSlotDTO Stack(SHIP_TYPE type, long tier = 1) =>
        Ships.holdings.Find(stack => stack.ship_type == (long)type && stack.ship_tier == tier)
            ?? throw new Refusal(ResultCode.NotOwned);

    public FactorySlotDTO Line(long shipType) => Ships.GetFactorySlotByType(shipType) ?? throw new Refusal(ResultCode.NotOwned);

    public FlagshipSlot Flagship(long shipId) => Flagships.GetFlagshipSlot(shipId) ?? throw new Refusal(ResultCode.NotOwned);

    public TronSlotDTO Tron(long slotId) => Trons.GetSlot(slotId) ?? throw new Refusal(ResultCode.NotOwned);

    public FleetSlotDTO Sally(long slotId) =>
        Fleet.sallys.Find(fleet => fleet.slot_id == slotId) ?? throw new Refusal(ResultCode.NotOwned);

    /// <summary>0 for a building that the nation lacks.</summary>
    public long Level(BUILDING_LIST id) => Buildings.LevelOf(id);

    /// <summary>Id 0 stands for no requirement.</summary>
    public void RequireBuilding(long id, long level) =>
        Refusal.If(id != 0 && Level((BUILDING_LIST)id) < level, ResultCode.RequirementNotMet);

    /// <inheritdoc cref="RequireBuilding"/>
    public void RequireResearch(long id, long level) =>
        Refusal.Unless(Research.HasLevel(id, level), ResultCode.RequirementNotMet);

    /// <summary>Puts a building at a level, adding its slot if need be. It costs and earns nothing.</summary>
    public BuildingSlotDTO SetLevel(BUILDING_LIST id, long level)
    {
        var slot = Buildings.GetSlot((long)id);
        if (slot == null) Buildings.holdings.Add(slot = new() { building_id = (long)id, collect_resource = Now });
        slot.building_level = level;
        Recalculate();
        return slot;
    }

    public void SetResearch(long id, long level)
    {
        Research.holdings.Upsert(new() { research_id = id, research_level = level }, slot => slot.research_id);
        Recalculate();
    }

    /// <summary>Takes a hero into service, under a new slot number.</summary>
    public HeroSlotDTO AddHero(HeroSlotDTO hero)
    {
        hero.slot_id = NextSlot("hero");
        // Numbered across the roster, so that a skill is found by its slot alone.
        foreach (var skill in hero.skills) skill.slot_id = NextSlot("hero_skill");
        hero.exp = Math.Max(hero.exp, Tables.heroLevel.GetLevel(hero.level)?.start_exp ?? 0);
        Heroes.holdings.Add(hero);
        Recalculate();
        return hero;
    }

    /// <summary>Takes one of the ready-made heroes into service.</summary>
    public HeroSlotDTO AddHero(long specialId)
    {
        var row = Tables.heroSpecial.data.Find(hero => hero.id == specialId) ?? throw new Refusal(ResultCode.WrongItem);
        (long Id, long Level)[] skills =
        [
            (row.skill1_id, row.skill1_lv), (row.skill2_id, row.skill2_lv),
            (row.skill3_id, row.skill3_lv), (row.skill4_id, row.skill4_lv),
        ];
        return AddHero(new HeroSlotDTO
        {
            tier = row.tier, type = row.type, gender = row.gender, name = row.name, image = row.image,
            level = row.level, stat1 = row.stat1, stat2 = row.stat2,
            skills = [.. skills.Where(skill => skill.Id != 0)
                .Select((skill, i) => new HeroSkillDTO { slot_id = i + 1, skill_id = skill.Id, skill_lv = skill.Level })],
        });
    }

    public FlagshipSlot AddFlagship(long shipId)
    {
        var ship = new FlagshipSlot
        {
            ship_id = shipId, ship_tier = 1, ship_level = 1, ability1_lv = 1, ability2_lv = 1,
            ship_status = (long)FLAGSHIP_STATUS.READY,
        };
        Flagships.holdings.Upsert(ship, slot => slot.ship_id);
        return ship;
    }

    /// <summary>Experience under the nation's boosts and any more of the kind, for <see cref="GainExp"/>.</summary>
    public long BoostedExp(long exp, double more = 0) =>
        BuffUtil.GetBufNum(exp, Nation.acquire_exp_up + Nation.acquire_exp_up_t + more);

    /// <summary>What the clan's research adds to the experience that beaten aliens give, in percent.</summary>
    public (float Nation, float Hero) HuntingLore =>
        Clan.Find(World, Nation.clan_no)?.Effects(World) is { } lore ? (lore.npckill_nation_exp_up, lore.npckill_hero_exp_up) : (0, 0);

    /// <summary>Each level reached brings its policy points and reward items.</summary>
    public void GainExp(long exp)
    {
        Nation.exp += exp;
        for (long reached = Tables.GetNationLevelByExp(Nation.exp); Nation.level < reached;)
        {
            long level = ++Nation.level;
            Nation.levelup_time = Now;
            Policy.policy_point += Tables.nationLevel.data.Find(row => row.lv == level)?.policy_point ?? 0;
            foreach (var reward in Tables.nationLevelReward.data.Where(row => row.lv == level))
            {
                Grant(reward.item_id, reward.item_qty);
                LevelItems[reward.item_id] = LevelItems.GetValueOrDefault(reward.item_id) + reward.item_qty;
            }
            Did(DeedKind.NationLevel, level: level);
        }
    }

    /// <summary>
    /// Leaves a new level's items out of the slots that a reply sends, totals or gains alike, since the client adds them
    /// itself when it sees the level. A whole inventory has them: the client then adds nothing.
    /// </summary>
    [On(Moment.Reply)]
    static void LeaveOutLevelItems(Player player, Reply reply)
    {
        if (player.LevelItems.Count == 0 || reply.Values.ContainsKey("item")) return;
        ItemSlot Without(ItemSlot slot) => player.LevelItems.TryGetValue(slot.id, out long granted)
            ? new() { id = slot.id, count = slot.count - granted, regTime = slot.regTime, upTime = slot.upTime, isNew = slot.isNew }
            : slot;
        if (reply.Values.TryGetValue("item_slot", out var one) && one is ItemSlot slot) reply.Values["item_slot"] = Without(slot);
        if (reply.Values.TryGetValue("item_slots", out var many) && many is List<ItemSlot> slots)
            reply.Values["item_slots"] = slots.ConvertAll(Without);
    }

    /// <summary>Experience stops at the highest level of the hero's tier.</summary>
    public void GainExp(HeroSlotDTO hero, long exp)
    {
        long cap = Tables.heroLevel.GetLevel(Tables.heroTier.GetData(hero.tier)?.max_level ?? 0)?.start_exp ?? hero.exp;
        hero.exp = Math.Max(hero.exp, Math.Min(hero.exp + exp, cap));
        long level = Tables.heroLevel.GetLevelByExp(hero.exp)?.lv ?? 0;
        if (level <= hero.level) return;
        // The "up" stats hold the last rise only, which is what the level-up popup shows.
        (hero.stat1, hero.stat2) = (hero.stat1 + hero.stat_up1, hero.stat2 + hero.stat_up2);
        long points = (level - hero.level) * (hero.tier + 1);
        hero.stat_up1 = (long)Math.Round((double)points * hero.stat1 / Math.Max(1, hero.stat1 + hero.stat2));
        hero.stat_up2 = points - hero.stat_up1;
        (hero.level, hero.levelup_time) = (level, Now);
        Did(DeedKind.HeroLevel, hero.slot_id, level: level);
    }
}
