/*
 * Spends items from the player's stock and applies what they do: resources, experience, timed
 * buffs, new heroes, box contents and a longer build queue. Each command first looks up the item's
 * row through ItemOf, which refuses kinds the command does not handle; the row's type_param,
 * time_param and kind then decide the effect. The item is paid for through UseItem, or through
 * UseItemOrCrystals where crystals may be offered, and the reply carries the changed slot or items
 * beside the state that the effect touched. Random outcomes, for recruits and random boxes alike,
 * come from Draw.
 */
using ItemRow = Halden.Shared.GameData.ItemDTO.ItemListDTO;

namespace Halden.Server;

/// <summary>Using items and opening boxes.</summary>
static class ItemCommands
{
    /// <summary>
    /// Splits the hero table in two: tiers from this one up belong to veteran items, lower ones to
    /// recruit items.
    /// </summary>
    const long FirstVeteranTier = 3;

    [Command(9001)]
    static Reply UseResources(Player player, long item_id, long item_count, bool use_crystal = false)
    {
        var item = player.ItemOf(item_id, ItemKind.Resource, ItemKind.Crystals);
        var (type, amount) = ((RESOURCE_TYPE)item.type, item.type_param * item_count);
        var slot = player.UseItemOrCrystals(item_id, use_crystal, item_count);
        // A use that would overflow the store is refused whole, not trimmed. With a cap of 1000
        // and 900 held, a gain of 100 passes and 101 is refused. Crystals skip this test.
        Refusal.If(item.Kind == ItemKind.Resource && player.Nation.AmountOf(type) + amount > player.Nation.CapOf(type),
            ResultCode.NoRoomForResources);
        player.Gain(type, amount);
        return Reply.With(player.Nation, slot);
    }

    /// <summary>The client adds a new level's reward items and policy points by itself.</summary>
    [Command(9003)]
    static Reply UseOnCommander(Player player, long item_id, long item_count)
    {
        var item = player.ItemOf(item_id, ItemKind.Stamina, ItemKind.CommanderExp, ItemKind.VipPoints);
        var (nation, amount) = (player.Nation, item.type_param * item_count);
        var reply = Reply.With(nation, player.UseItem(item_id, item_count));
        switch (item.Kind)
        {
            case ItemKind.Stamina:
                // Only stamina already at the maximum refuses; the gain itself is not clamped
                // here, so 95 of 100 plus 50 gives 145.
                Refusal.If(nation.stamina >= nation.stamina_max, ResultCode.LimitReached);
                nation.stamina += amount;
                return reply;
            case ItemKind.CommanderExp:
                Refusal.If(nation.level >= player.Tables.systemConst.NATION_LEVEL_MAX, ResultCode.MaxLevel);
                player.GainExp(amount);
                return reply;
            // Only VipPoints can arrive here, since ItemOf admitted three kinds and the other two
            // have their own cases. A kind added to that call needs a case of its own.
            default:
                Refusal.If(nation.vip_level >= player.Tables.vipLevel.MaxLev, ResultCode.MaxLevel);
                nation.vip_point += amount;
                // A VIP level's benefits show all over the nation.
                return reply.And(player.Buildings, player.Ships, player.Fleet, player.Research, player.Heroes, player.Trons,
                    player.Radar);
        }
    }

    /// <summary>A new buff replaces a running one of its kind.</summary>
    [Command(9005)]
    static Reply StartBuff(Player player, long item_id)
    {
        var item = player.ItemOf(item_id, ItemKind.Buff);
        var (nation, fleet, planet) = (player.Nation, player.Fleet, player.Buildings);
        // Two shapes of the same period: a span is start and end, a boost puts the buff's strength
        // in front. Both run from now, so time left on a running buff is not carried over.
        var span = (player.Now, player.Now + item.time_param);
        var boost = (item.type_param, player.Now, player.Now + item.time_param);
        switch ((BuffItem)item.type)
        {
            case BuffItem.AntiScout: (nation.obstruct_scout_t_start, nation.obstruct_scout_t_end) = span; break;
            case BuffItem.Shield:
                // One voyage at war is enough to refuse the shield; other voyages do not hinder
                // it.
                Refusal.If(player.Voyages().Any(voyage => voyage.IsAtWar), ResultCode.FleetsOut);
                (nation.protect_attack_t_start, nation.protect_attack_t_end) = span;
                break;
            case BuffItem.Attack: (fleet.attack_up_t, fleet.attack_up_t_start, fleet.attack_up_t_end) = boost; break;
            case BuffItem.Resistance: (fleet.resist_up_t, fleet.resist_up_t_start, fleet.resist_up_t_end) = boost; break;
            case BuffItem.Experience:
                (nation.acquire_exp_up_t, nation.acquire_exp_up_t_start, nation.acquire_exp_up_t_end) = boost;
                break;
            case BuffItem.NpcSailing:
                (fleet.pve_sail_speedup_t, fleet.pve_sail_speedup_t_start, fleet.pve_sail_speedup_t_end) = boost;
                break;
            case BuffItem.Gathering: (fleet.rc_speedup_t, fleet.rc_speedup_t_start, fleet.rc_speedup_t_end) = boost; break;
            case BuffItem.Income:
                (planet.income_speed_up_t, planet.income_speed_up_t_start, planet.income_speed_up_t_end) = boost;
                break;
            default: throw new Refusal(ResultCode.WrongItem);
        }
        return Reply.With(nation, fleet, planet, player.UseItem(item_id));
    }

    [Command(9006)]
    static Reply Enlist(Player player, long item_id)
    {
        bool veteran = player.ItemOf(item_id, ItemKind.Recruit, ItemKind.Veteran).Kind == ItemKind.Veteran;
        Refusal.If(player.Heroes.holdings.Count >= player.Heroes.totalMaxHero, ResultCode.RosterFull);
        var slot = player.UseItem(item_id);
        // The comparison with the tier binds before the equality, so a veteran item keeps tiers 3
        // and up, and a recruit item keeps tiers 1 and 2.
        var candidates = player.Tables.heroSpecial.data.FindAll(row => row.tier >= FirstVeteranTier == veteran);
        // Heroes whose name is not yet on the roster are preferred. Once the player has all the
        // candidates, the draw falls back to the full list and a duplicate can be hired.
        var strangers = candidates.FindAll(row => !player.Heroes.holdings.Exists(hero => hero.name == row.name));
        var hired = player.AddHero(Draw(player, strangers.Count > 0 ? strangers : candidates).id);
        player.Did(DeedKind.HireHero, hired.slot_id);
        return Reply.With(hired, slot, player.Nation);
    }

    /// <summary>"rewards" are amounts, which the client adds; the slots that follow are totals.</summary>
    [Command(9007)]
    static Reply OpenBoxes(Player player, long item_id, long item_count)
    {
        var box = player.ItemOf(item_id, ItemKind.Box, ItemKind.KeyBox, ItemKind.LevelBox, ItemKind.HeadquartersBox);
        // type_param means something different for each kind of box: the key's item id here, the
        // commander's level or the headquarters level below. One key is needed per box.
        Refusal.If(box.Kind == ItemKind.KeyBox && player.ItemCount(box.type_param) < item_count, ResultCode.NoKey);
        Refusal.If(box.Kind == ItemKind.LevelBox && player.Nation.level < box.type_param, ResultCode.BoxNeedsLevel);
        Refusal.If(box.Kind == ItemKind.HeadquartersBox && player.Nation.hq_level < box.type_param,
            ResultCode.BoxNeedsHeadquarters);
        player.UseItem(item_id, item_count);
        if (box.Kind == ItemKind.KeyBox) player.UseItem(box.type_param, item_count);

        var contents = player.Tables.boxReward.data.FindAll(row => row.box_id == item_id);
        // A random box draws one row for each box opened, so three boxes mean three independent
        // draws. Other boxes give their whole contents, multiplied: a row of 5 in three boxes
        // yields 15.
        var found = box.category == (long)ITEM_CATEGORY.RANDOM_BOX
            ? Enumerable.Range(0, (int)item_count).Select(_ => Draw(player, contents)).Select(row => (row.item_id, row.item_qty))
            : contents.Select(row => (row.item_id, item_qty: row.item_qty * item_count));
        // Building the list here runs the lazy draws exactly once, so what is granted and what is
        // reported are the same. Rows for the same item are added together.
        List<ItemSlot> rewards = [.. found.GroupBy(row => row.item_id, (id, rows) =>
            new ItemSlot { id = id, count = rows.Sum(row => row.item_qty) })];
        foreach (var reward in rewards) player.Grant(reward.id, reward.count);
        return Reply.With(player.Nation, player.ChangedItems, new { rewards });
    }

    [Command(9010)]
    static Reply ExtendBuildQueue(Player player, long item_id, long item_count, bool use_crystal = false)
    {
        var (item, planet) = (player.ItemOf(item_id, ItemKind.BuildQueue), player.Buildings);
        var slot = player.UseItemOrCrystals(item_id, use_crystal, item_count);
        // Time is added to a slot still running, while a lapsed one starts from now. With 100
        // seconds left, two items of 3600 end it 7300 seconds from now; after a lapse, 7200.
        planet.item_slot_end_time = Math.Max(planet.item_slot_end_time, player.Now) + item.time_param * item_count;
        return Reply.With(player.Nation, slot, new { end_time = planet.item_slot_end_time });
    }

    [Command(4005)]
    static Reply TrainHero(Player player, long slot_id, long item_id, long item_count, bool use_crystal = false)
    {
        var (item, hero) = (player.ItemOf(item_id, ItemKind.HeroExp), player.Hero(slot_id));
        // If the tier has no row, the comparison with null is false and this check refuses
        // nothing.
        Refusal.If(hero.level >= player.Tables.GetHeroTierInfoByTier(hero.tier)?.max_level, ResultCode.MaxLevel);
        var slot = player.UseItemOrCrystals(item_id, use_crystal, item_count);
        player.GainExp(hero, item.type_param * item_count);
        return Reply.With(hero, slot, player.Nation);
    }

    [Command(5027)]
    static Reply TrainFlagship(Player player, long ship_id, long item_id, long item_count)
    {
        var (item, ship, levels) = (player.ItemOf(item_id, ItemKind.FlagshipExp), player.Flagship(ship_id),
            player.Tables.flagShipLevel);
        // Without a row for the top level the cap is 0, so the check below refuses with MaxLevel.
        long cap = levels.GetMaxLevelData(ship_id, ship.ship_tier)?.exp ?? 0;
        Refusal.If(ship.ship_status != (long)FLAGSHIP_STATUS.READY, ResultCode.Busy);
        Refusal.If(ship.ship_exp >= cap, ResultCode.MaxLevel);
        var slot = player.UseItem(item_id, item_count);
        // Experience beyond the cap is lost, though the full number of items is spent.
        ship.ship_exp = Math.Min(cap, ship.ship_exp + item.type_param * item_count);
        // The level is derived from total experience, so one use can raise it several steps; if no
        // row matches, the old level stays.
        ship.ship_level = levels.GetLevelByExp(ship_id, ship.ship_exp, ship.ship_tier)?.level ?? ship.ship_level;
        return Reply.With(ship, slot, player.Nation);
    }

    /// <summary>An item's row; an item of any other kind refuses the command.</summary>
    public static ItemRow ItemOf(this Player player, long id, params ReadOnlySpan<ItemKind> kinds) =>
        player.Tables.GetItemInfoById(id) is { } item && kinds.Contains(item.Kind)
            ? item : throw new Refusal(ResultCode.WrongItem);

    /// <summary>
    /// Each entry is equally likely, so a row listed twice has twice the chance. The list must not
    /// be empty, as there would be no entry to return.
    /// </summary>
    static T Draw<T>(Player player, List<T> choices) => choices[player.World.Dice.Next(choices.Count)];
}

partial class ResultCode
{
    public const long RosterFull = 400203;
    public const long NoRoomForResources = 900101;
    public const long NoKey = 900701, BoxNeedsLevel = 900702, BoxNeedsHeadquarters = 900703;
}
