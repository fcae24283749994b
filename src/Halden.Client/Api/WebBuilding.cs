/*
 * Sends the commands for buildings and updates the building slots and heroes held in UserDataModel
 * when the replies arrive. Construction and upgrade share StartWork, which prices the work from
 * the table row of the level being built, and EndWork, which tells a paid finish from a plain one;
 * buildComplete then plays out the effects. Local changes mostly go through Change, which looks
 * the slot up at reply time instead of keeping the one seen at the call. Early returns, such as
 * for a missing slot or table row, send nothing and don't call back.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The commands of the buildings: building work, collecting, refining, ministers and the council.</summary>
public sealed class WebBuilding : WebWrapper<WebBuilding>
{
    /// <summary>
    /// The part of the price that comes back when work is stopped.
    /// </summary>
    const float RefundShare = 0.5f;

    public void reqBuildingConstruction(long building_id, bool immediately, Callback? done = null) =>
        StartWork(2001, building_id, 1, immediately, done);

    public void reqBuildingConstructionEnd(long building_id, bool immediately, Callback? done = null)
    {
        // Stays 0 for work that has run its time, which EndWork sends with immediately false. The
        // same happens if an immediate finish turns out to cost nothing.
        long price = 0;
        if (immediately)
        {
            if (User.GetBuildingSlot(building_id) is not { } slot) return;
            if (Tables.GetBuildingBaseLev(building_id, 1) is not { } row) return;
            // Counts the remaining time and the resources of level 1, unlike the end of an
            // upgrade, which is priced by time alone.
            price = CrystalPriceOf(slot.status_end_time - Now, row);
        }
        // The slot is changed before buildComplete, so that the effects meet the new level, and
        // Merge follows with the server's own figures.
        EndWork(2002, building_id, price)
            .Call(Change(building_id, slot =>
            {
                if (slot.building_status == BuildingSlotDTO.Constructing) SetIdle(slot);
                slot.building_level++;
            }))
            .Call(() => buildComplete(building_id))
            .Merge()
            .Send(done);
    }

    public void reqBuildingUpgrade(long building_id, bool immediately, Callback? done = null)
    {
        // The slot holds the level already reached, so the work is priced from the row above it: a
        // building at level 4 uses row 5.
        if (User.GetBuildingSlot(building_id) is { } slot)
            StartWork(2003, building_id, slot.building_level + 1, immediately, done);
        else Log.Error($"building slot is null > {building_id}");
    }

    public void reqBuildingUpgradeEnd(long building_id, bool immediately, Callback? done = null)
    {
        long price = 0;
        if (immediately)
        {
            if (User.GetBuildingSlot(building_id) is not { } slot) return;
            // The free speed-up comes off first: with 900 left and 300 free, 600 is priced.
            price = Common.GetRequireCrystal(slot.status_end_time - Now - User.GetFreeSpeedup());
        }
        EndWork(2004, building_id, price)
            .Call(Change(building_id, slot =>
            {
                // Only a slot still marked as upgrading gains a level here, so one that an earlier
                // merge has already brought out of that state isn't counted up twice. The steps
                // after this one run in either case.
                if (slot.building_status != BuildingSlotDTO.Upgrading) return;
                slot.building_level++;
                slot.status_start_time = slot.status_end_time = 0;
            }))
            .Merge()
            .Call(() => buildComplete(building_id))
            .Send(done);
    }

    public void reqStopBuildingConstruction(BuildingSlotDTO slot, Callback? done = null)
    {
        // The level being worked on, whose row gives the price to refund. The slot's own level
        // rises only at the end of the work.
        long level = slot.building_status == BuildingSlotDTO.Constructing ? 1 : slot.building_level + 1;
        if (Tables.GetBuildingBaseLev(slot.building_id, level) is not { } row) return;
        // The state of the slot at the moment of the call goes out as cancel_type. The callback
        // runs before Merge, so it sees the slot idle but not yet the sections of the reply.
        new Command(2005, new
            {
                slot.building_id, cancel_type = slot.building_status,
                return_gold = Refund(row.cost_gold), return_metal = Refund(row.cost_metal),
                return_dark = Refund(row.cost_dark), return_cosment = Refund(row.cost_cosment),
            })
            .Call(Change(slot.building_id, held =>
            {
                // A stopped construction leaves no building, hence level 0; a stopped upgrade
                // keeps the level it had.
                if (held.building_status == BuildingSlotDTO.Constructing) held.building_level = 0;
                SetIdle(held);
            }))
            .Call(done)
            .Merge()
            .Send();

        // Applies the reduction stored in the slot, not the buffs of today, then halves and rounds
        // down: a reduced cost of 1001 gives back 500.
        long Refund(long cost) => (int)MathF.Floor(BuffUtil.GetBufCost(cost, slot.cost_down_rate) * RefundShare);
    }

    /// <summary>
    /// Calls back after a refusal too, so that the building can be tapped again. The buildings that come back hold the
    /// moment that the server emptied the producer, which a retried request puts later than the guess made here.
    /// </summary>
    public void reqCollectResource(long building_id, Callback? done = null) =>
        new Command(2011, new { building_id })
            .On<long>("over_resource", left => User.GetBuildingSlot(building_id)?.current_resource = left)
            .Call(Change(building_id, slot => slot.collect_resource = Now))
            .Merge()
            .OnError(_ => done?.Invoke())
            .Send(done);

    public void reqRefineResource(long building_id, long amount, bool immediately,
        long cost_gold, long cost_crystal, long cost_time, Callback? done = null) =>
        new Command(2012, new { building_id, refine_amont = amount, immediately, cost_gold, cost_crystal, cost_time })
            .Call(Change(building_id, immediately ? SetIdle : slot =>
            {
                // Refining that isn't immediate is entered here by the local clock: started at
                // 1000 with a cost_time of 600, it ends at 1600. Immediate refining leaves the
                // slot idle. Merge then replaces the guess if the reply brings the slot.
                slot.building_status = BuildingSlotDTO.Refining;
                slot.status_start_time = Now;
                slot.status_end_time = slot.status_start_time + cost_time;
            }))
            .Merge()
            .Send(done);

    public void reqRefineResourceEnd(long building_id, bool immediately, long cost_crystal, Callback? done = null) =>
        new Command(2013, new { building_id, immediately, cost_crystal }).Call(Change(building_id, SetIdle)).Merge().Send(done);

    public void reqRefineResoureCacnel(long building_id, Callback? done = null) =>
        new Command(2014, new { building_id }).Call(Change(building_id, SetIdle)).Merge().Send(done);

    /// <summary>
    /// The new end comes from the reply, not from the item's effect worked out here. Without a
    /// Merge, the steps of TakePayment are what update the item count and the nation.
    /// </summary>
    public void ReqRefineResourceAcc(long building_id, long item_id, long item_count, bool use_crystal, Callback? done = null) =>
        new Command(2015, new { building_id, item_id, item_count, use_crystal })
            .Then<UserDataRefineAccelerateDTO>(reply => MoveEnd(reply.building_id, reply.status_end_time))
            .TakePayment()
            .Send(done);

    /// <summary>Seats a minister, unseats one, or both; 0 stands for no building or no hero.</summary>
    public void reqSetHeroAssign(
        long building_id, long out_building_id, long in_hero_slot_id, long out_hero_slot_id, Callback? done = null)
    {
        // The heroes' posts are set locally first, then the slots in the reply overwrite them. The
        // building slots are taken before the heroes, and each hero is checked for a level-up.
        var command = new Command(2021, new { building_id, out_building_id, in_hero_slot_id, out_hero_slot_id })
            .Call(() => User.GetHeroSlot(in_hero_slot_id)?.using_idx = building_id)
            .Call(() => User.GetHeroSlot(out_hero_slot_id)?.using_idx = 0)
            .On<BuildingSlotDTO>("building_slot", UpdateBuildingSlot)
            .On<BuildingSlotDTO>("out_building_slot", UpdateBuildingSlot)
            .TakeHero("out_hero_slot", checkLevelUp: true)
            .TakeHero("in_hero_slot", checkLevelUp: true);
        // Ticker adds its step to this same command, so its return value can be dropped. When one
        // hero replaces another, both ids are set and only the "on" message shows.
        if (in_hero_slot_id != 0) command.Ticker("toast_minister_on");
        else if (out_hero_slot_id != 0) command.Ticker("toast_minister_off");
        command.Merge().Send(done);
    }

    /// <summary>The heroes leave the roster for good.</summary>
    public void reqEnterCouncilHero(long id, bool isHaveHero, IEnumerable<long> slotIds, Callback? done = null)
    {
        // Read once into an array, because the ids are needed both for the request and again when
        // the reply arrives; a lazy sequence could give other ids the second time.
        long[] slot_ids = [.. slotIds];
        new Command(2022, new { id, type = isHaveHero ? 1 : 2, slot_ids })
            .On<CouncilSlotDTO>("council", seat => User.building.councils.Upsert(seat, held => held.slot_id))
            .On<List<RandomHeroDTO>>("rookies", rookies => User.hero.rookies = rookies)
            .Call(() => Array.ForEach(slot_ids, WebHero.RemoveHero))
            .Merge()
            .Send(done);
    }

    public void reqUpdateExpAssign(IEnumerable<long> building_ids, Callback? done = null) =>
        new Command(2023, new { building_ids })
            .Each<HeroSlotDTO>("hero_slots", hero => User.UpdateHeroSlot(hero, isCheckLevelup: true))
            .Each<BuildingSlotDTO>("building_slots", UpdateBuildingSlot)
            .Merge()
            .Send(done);

    public void ReqBuildingAcc(long building_id, long item_id, long item_count, bool use_crystal, Callback? done = null) =>
        new Command(2024, new { building_id, item_id, item_count, use_crystal })
            .Then<UserDataBuildingAccelerateDTO>(reply =>
            {
                // If the reply names no building or no end, MoveEnd returns false and nothing is
                // collected. Otherwise a building whose new end has already passed is tapped at
                // once, before the payment and the Merge.
                if (MoveEnd(reply.building_id, reply.status_end_time))
                    ReplyFeedback.CollectIfDue(reply.building_id, reply.status_end_time);
            })
            .TakePayment()
            .Merge()
            .Send(done);

    public void ReqResourceProtectStart(long type, bool use_crystal, Callback? done = null) =>
        new Command(2025, new { rc_type = type, use_crystal }).Merge().Send(done);

    public void ReqResourceProtectStop(Callback? done = null) => new Command(2026).Merge().Send(done);

    /// <summary>The effects of a finished construction or upgrade.</summary>
    public void buildComplete(long building_id)
    {
        if (building_id == (long)Constant.BUILDING_LIST.HEADQUARTERS) GraphicManager.instance.OrNull()?.ReApplyVehicleDetail();
        // A building that isn't found on the planet skips its own effects, but the power display
        // and the help requests are still brought up to date.
        if (PlanetUtil.SearchBuilder(building_id) is { } builder)
        {
            if (builder.building_id == BUILDING_LIST.HEADQUARTERS)
                Analytics.CustomEvent("level_up", ("new_level_index", builder.curLv));
            builder.OnCounstructionComplete();
        }
        ReplyFeedback.ShowPower();
        User.RemoveRequestHelp(WORK_TYPE.NONE, 0);
    }

    /// <summary>
    /// Has the shape of a step, so that replies can hand their building slots straight to the
    /// model.
    /// </summary>
    public void UpdateBuildingSlot(BuildingSlotDTO slot) => User.UpdateBuildingSlot(slot);

    /// <summary>
    /// The level is the one being built, not the one held. No slot is changed here: the start and
    /// end of the work come with Merge, and an immediate finish runs buildComplete after it. The
    /// time worked out here serves only for the crystal price.
    /// </summary>
    void StartWork(long cc, long building_id, long level, bool immediately, Callback? done)
    {
        if (Tables.GetBuildingBaseLev(building_id, level) is not { } row) return;
        long time = BuffUtil.GetBuildingBuf(BuffUtil.BUILDING.CONSTRUCT_SPEED_UP, row.cost_time);
        new Command(cc, new
            {
                building_id, immediately,
                cost_gold = Buffed(row.cost_gold), cost_metal = Buffed(row.cost_metal),
                cost_dark = Buffed(row.cost_dark), cost_cosment = Buffed(row.cost_cosment),
                cost_crystal = immediately ? CrystalPriceOf(time, row) : 0,
            })
            .Merge()
            .Call(immediately ? () => buildComplete(building_id) : null)
            .Send(done);
    }

    // A finish that costs nothing is a plain end.
    static Command EndWork(long cc, long building_id, long cost_crystal) =>
        new(cc, new { building_id, immediately = cost_crystal != 0, cost_crystal });

    static long Buffed(long cost) => BuffUtil.GetBuildingBuf(BuffUtil.BUILDING.CONSTRUCT_RESOURCE_DOWN, cost);

    /// <summary>
    /// Takes time that hasn't had the free speed-up removed, so callers mustn't subtract it
    /// themselves. The resources go in as gold, metal, cosment, dark, which differs from the order
    /// in the requests; as all are longs, a swap would still compile.
    /// </summary>
    static long CrystalPriceOf(long time, BuildingBaseDTO row) => Common.GetRequireCrystal(time - User.GetFreeSpeedup(),
        Buffed(row.cost_gold), Buffed(row.cost_metal), Buffed(row.cost_cosment), Buffed(row.cost_dark));

    /// <summary>A step that changes the building's slot, as the model holds it when the reply arrives.</summary>
    static Callback Change(long buildingId, Action<BuildingSlotDTO> change) => () =>
    {
        // A slot that the model no longer holds is passed over quietly, and the later steps go on.
        if (User.GetBuildingSlot(buildingId) is { } slot) change(slot);
    };

    /// <summary>
    /// Clears the state and both times together, and leaves the level alone.
    /// </summary>
    static void SetIdle(BuildingSlotDTO slot) =>
        (slot.building_status, slot.status_start_time, slot.status_end_time) = (BuildingSlotDTO.Idle, 0, 0);

    /// <summary>
    /// A 0 for the building or the end means there is nothing to move. True means that the reply
    /// named both, even if the model holds no such slot.
    /// </summary>
    static bool MoveEnd(long buildingId, long endTime)
    {
        if (buildingId == 0 || endTime == 0) return false;
        User.GetBuildingSlot(buildingId)?.status_end_time = endTime;
        return true;
    }
}
