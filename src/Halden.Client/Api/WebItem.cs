/*
 * Sends the commands that spend or buy items and applies each answer to the player's data held in
 * User. A request method builds a Command, chains steps that run in the order written, and sends
 * it. Resource, commander and time items share Use, which also starts a buff locally through
 * UpdateBuffItemInfo. Both planet moves end in ResPlanetMoveItemUse, which swaps User.nation and
 * tells the map. Steps placed before Merge adjust the held data first, and the merge then brings
 * in the sections that the reply holds.
 */
using static Halden.Shared.Constant;
using ItemSlotDTO = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

namespace Halden.Client;

/// <summary>The commands that use or buy items, and the radar search.</summary>
public sealed class WebItem : WebWrapper<WebItem>
{
    public enum ITEM_CC
    {
        /// <summary>
        /// These numbers go to the server as command codes. Members without a value count on from
        /// the one before, so PLANET_MOVE is 9004, TIME 9005 and BUY_ITEM 9011; a member inserted
        /// in the middle would shift the codes after it.
        /// </summary>
        RESOURCE = 9001, COMMANDER = 9003, PLANET_MOVE, TIME, HERO, BOX, BOUNTY_SEARCH, CLAN_ITEM, BUILD_SLOT_ITEM, BUY_ITEM,
        FLAGSHIP_EXP_ITEM = 5027, FLAGSHIP_PROMOTION_ITEM,
    }

    /// <summary>
    /// The random item is sent without a planet_no, while the chosen one is sent together with the
    /// planet that the player picked.
    /// </summary>
    const int RandomMoveItem = 73001, ChosenMoveItem = 74001;
    const long TileRefused = 900401;

    public void ReqResourceItemUse(long item_id, long item_count, Callback? done, bool useCrystal) =>
        Use(ITEM_CC.RESOURCE, item_id, item_count).With("use_crystal", useCrystal).Send(done);

    public void ReqCommanderItemUse(long id, long num, Callback? done = null) => Use(ITEM_CC.COMMANDER, id, num).Send(done);

    /// <summary>
    /// Stamina has no code of its own here: it travels as a COMMANDER item.
    /// </summary>
    public void ReqStaminaItemUse(long id, long num, Callback? done = null) => ReqCommanderItemUse(id, num, done);

    public void ReqTimeItemUse(long id, long num, Callback? done = null) => Use(ITEM_CC.TIME, id, num).Send(done);

    public void ReqBoxItemUse(long item_id, long item_count, bool keyUse, Callback? done = null) =>
        new Command(ITEM_CC.BOX, new { item_id, item_count })
            .Call(() =>
            {
                ModelUtil.UseUserDataItem(item_id, item_count);
                // Each box opened with a key costs one key, so three boxes lower the held key
                // count by 3. The boxes themselves are taken off in the line before.
                if (keyUse) User.GetOwnKey().count -= item_count;
            })
            .On<List<ItemSlotDTO>>("rewards", rewards =>
            {
                rewards.ForEach(reward => User.item.addItemSlot(reward.id, reward.count));
                ReplyFeedback.ShowRewards(rewards, "get_items");
            })
            .Merge()
            .Send(done);

    /// <summary>
    /// No count is sent, as a hero item is used one at a time; the same single unit is taken from
    /// the inventory.
    /// </summary>
    public void ReqHeroItemUse(long item_id, Callback? done = null) =>
        new Command(ITEM_CC.HERO, new { item_id })
            .Call(() => ModelUtil.UseUserDataItem(item_id, 1))
            .On<HeroSlotDTO>("hero_slot", ReplyFeedback.WelcomeHero)
            .Merge()
            .Send(done);

    public void ReqBuildTaskExtend(long item_id, long item_count, Callback? done, bool use_crystal) =>
        new Command(ITEM_CC.BUILD_SLOT_ITEM, new { item_id, item_count, use_crystal })
            .On<long>("end_time", end => User.building.item_slot_end_time = end)
            .Merge()
            .Send(done);

    public void ReqPlanetRandomMoveItemUse(bool use_crystal) =>
        new Command(ITEM_CC.PLANET_MOVE, new { item_id = RandomMoveItem, use_crystal })
            .Then(reply =>
            {
                // During the tutorial the answer is dropped whole: no item count, nation or camera
                // changes here.
                if (TutorialManager.IsRunning) return;
                ResPlanetMoveItemUse(reply);
            })
            .Send();

    /// <summary>
    /// A military action under way stops the move before anything is sent, and the player only gets
    /// the aide's message.
    /// </summary>
    public void ReqPlanetMoveItemUse(long planet_no, bool use_crystal)
    {
        if (User.IsMillitaryActionExist()) MessageUtil.NpcMessage("aide_planet_move_check");
        else
            new Command(ITEM_CC.PLANET_MOVE, new { item_id = ChosenMoveItem, use_crystal, planet_no })
                .Then(ResPlanetMoveItemUse)
                .Send();
    }

    /// <summary>Counts a search of the map. The server takes a free one while there are any, and sends the nation if it charged.</summary>
    public void ReqRadarSearch(bool use_crystal) =>
        new Command(14001, new { use_crystal })
            .TakeNation()
            .Then(reply =>
            {
                // The mere presence of rc ends this step, whatever its value, so neither the radar
                // is taken nor the event raised.
                if (reply.Has("rc")) return;
                if (reply.TryGet("radar", out RadarDTO? radar)) User.TakeRadar(radar);
                // Raised even when the reply holds no radar, so listeners refresh the remaining
                // count after each search that gets this far.
                EventManager.Notify(EventEnum.GalaxyFindRemainCount);
            })
            .Send();

    public void ReqBountySearch(long item_id, Callback? done = null) =>
        new Command(ITEM_CC.BOUNTY_SEARCH, new { item_id })
            .Then<UserDataBountySearchDTO>(reply =>
            {
                if (reply.alien != null) TakeBounty(reply.alien);
                // The item to take off is the one the reply names, not the item_id that was asked
                // for; without an item_slot nothing is spent locally.
                if (reply.item_slot != null) ModelUtil.UseUserDataItem(reply.item_slot.id, 1);
            })
            .Send(done);

    /// <param name="cost_value">The price of all of them together.</param>
    /// <param name="refused">Run when the server refuses the purchase, after the reason has been shown.</param>
    public void ReqBuyItem(long product_id, long count, long cost_type, long cost_value, Callback? done = null,
        Callback? refused = null) =>
        new Command(ITEM_CC.BUY_ITEM, new { product_id, count, cost_type, cost_value })
            .OnError(_ => refused?.Invoke())
            .Call(() =>
            {
                // One product can hold several items: item_qty 5 bought with count 3 adds 15. A
                // product_id that the table lacks adds nothing.
                if (Tables.product.GetData(product_id) is { } product)
                    User.item.addItemSlot(product.item_id, product.item_qty * count);
                // cost_value already covers the whole purchase, so it isn't multiplied by count.
                // Other cost types change no balance in this step.
                if (cost_type == (long)PRICE_TYPE.CONTRIBUTE) User.nation.contribution -= cost_value;
                if (cost_type == (long)PRICE_TYPE.CRYSTAL) User.nation.crystal -= cost_value;
            })
            .Merge()
            .Send(done);

    public void ReqClanItemUse(long item_id, bool use_crystal, Callback? done = null) =>
        new Command(ITEM_CC.CLAN_ITEM, new { item_id, use_crystal })
            .On<ClanVorholdDTO>("vorhold", vorhold => ClanModel.instance.vorholdDTO = vorhold)
            .Merge()
            .Send(done);

    public void ReqFlagShipExpItemUse(long ship_id, long item_id, long amount, Callback? done = null) =>
        WebFlagship.instance.ReqUseExpItem(ship_id, item_id, amount, done);

    /// <summary>
    /// Returns the command unsent, so that a caller can still add to it, as ReqResourceItemUse does
    /// with use_crystal. It doesn't lower the item count itself.
    /// </summary>
    static Command Use(ITEM_CC cc, long item_id, long item_count) => new Command(cc, new { item_id, item_count })
        .Call(() =>
        {
            // An item missing from the tables fails this pattern just as one of another category
            // does, and then no boost starts.
            if (Tables.GetItemInfoById(item_id) is { category: (long)ITEM_CATEGORY.BUFF } item) UpdateBuffItemInfo(item);
        })
        .Merge();

    static void UpdateBuffItemInfo(GameData.ItemDTO.ItemListDTO item)
    {
        // These are references to the held objects, so the assignments below change the player's
        // data directly. An item with time_param 3600 used when Now is 1000 gives End 4600, and
        // that value overwrites the end held before.
        var (nation, fleet, building) = (User.nation, User.fleet, User.building);
        (long End, long Value) boost = (Now + item.time_param, item.type_param);
        switch ((BuffItem)item.type)
        {
            // This case and Shield store only an end time, as they have no strength to keep; the
            // others set end and value as a pair. A type without a case changes nothing.
            case BuffItem.AntiScout: nation.obstruct_scout_t_end = boost.End; break;
            case BuffItem.Shield: nation.protect_attack_t_end = boost.End; break;
            case BuffItem.Attack: (fleet.attack_up_t_end, fleet.attack_up_t) = boost; break;
            case BuffItem.Resistance: (fleet.resist_up_t_end, fleet.resist_up_t) = boost; break;
            case BuffItem.Experience: (nation.acquire_exp_up_t_end, nation.acquire_exp_up_t) = boost; break;
            case BuffItem.NpcSailing: (fleet.pve_sail_speedup_t_end, fleet.pve_sail_speedup_t) = boost; break;
            case BuffItem.Gathering: (fleet.rc_speedup_t_end, fleet.rc_speedup_t) = boost; break;
            case BuffItem.Income: (building.income_speed_up_t_end, building.income_speed_up_t) = boost; break;
        }
    }

    static void ResPlanetMoveItemUse(Reply reply)
    {
        // A refused tile leaves the item count, the nation and the map as they were.
        if (reply.Number("rc") == TileRefused)
        {
            Log.Error("Error... not move this place : ");
            return;
        }
        // Taken before the check for a nation, so the new item count is kept even when the reply
        // brings no nation.
        if (reply.TryGet("item_slot", out useItem? used)) ModelUtil.SetItemCount(used);
        if (!reply.TryGet("nation", out NationDTO? moved)) return;
        // Kept before User.nation is overwritten below: the camera needs the planet being left,
        // and the move animation needs both ends of the journey.
        var old = User.nation;
        EventManager.Notify(new GalaxyCameraMove(old.planet_no));
        User.nation = moved;
        GalaxyDataModel.instance.CheckRadarAction_MyPlanetMove();
        WebShip.instance.ReqShipReturn();
        // The move is played only in the WORLD scene; elsewhere the data changes without it.
        if (App.instance.Mode == App.SceneMode.WORLD) EventManager.Notify(new GalaxyPlanetMoveStart(old, moved));
    }

    static void TakeBounty(UserData.AlienDTO found)
    {
        // Copies four fields into the held alien object instead of replacing it, so its other
        // fields keep their values.
        var alien = User.alien;
        (alien.bounty_id, alien.bounty_target_no) = (found.bounty_id, found.bounty_target_no);
        (alien.bounty_effective, alien.npc_id) = (found.bounty_effective, found.npc_id);
        // Set before the event, so that a listener already finds the flag raised.
        WorldPlanetManager.bBountCreate = true;
        EventManager.Notify(EventEnum.BountySearchComplete);
    }
}
