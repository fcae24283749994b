/*
 * Takes a building job from the request to the new level. Construct and Upgrade meet in Begin,
 * which either completes the job at once for crystals or takes the resources and writes status,
 * queue and times into the building's slot. EndConstruction and EndUpgrade meet in End, and both
 * ways lead to Complete, which alone raises the level. No timer here ends a job: the slot stays at
 * work until an end command or Cancel arrives.
 */
using static Halden.Shared.UserData.BuildingSlotDTO;

namespace Halden.Server;

/// <summary>Building, upgrading, finishing and cancelling. A job holds a queue until the player ends it.</summary>
static class ConstructionCommands
{
    [Command(2001)]
    static Reply Construct(Player player, long building_id, bool immediately = false, long cost_crystal = 0)
    {
        var slot = player.Buildings.GetSlot(building_id);
        // With no slot the comparison is false, so a new building goes on and gets a slot at level
        // 0, whose next level is 1.
        Refusal.If(slot?.building_level > 0, ResultCode.LimitReached);
        if (slot == null) player.Buildings.holdings.Add(slot = new() { building_id = building_id });
        return Begin(player, slot, Constructing, immediately, cost_crystal);
    }

    [Command(2002)]
    static Reply EndConstruction(Player player, long building_id, bool immediately = false, long cost_crystal = 0) =>
        End(player, player.Building(building_id), Constructing, immediately, cost_crystal);

    [Command(2003)]
    static Reply Upgrade(Player player, long building_id, bool immediately = false, long cost_crystal = 0) =>
        Begin(player, player.Building(building_id), Upgrading, immediately, cost_crystal);

    [Command(2004)]
    static Reply EndUpgrade(Player player, long building_id, bool immediately = false, long cost_crystal = 0) =>
        End(player, player.Building(building_id), Upgrading, immediately, cost_crystal);

    /// <summary>Gives back half of what the job cost.</summary>
    [Command(2005)]
    static Reply Cancel(Player player, long building_id)
    {
        var slot = player.Building(building_id);
        Refusal.Unless(slot.IsUnderWork, ResultCode.NothingToCancel);
        // The level rises only in Complete, so NextLevel still finds the row that was paid for.
        // The rate saved in Begin is used, so a buff gained or lost since then does not alter the
        // refund. Halves are rounded down: 901 gives back 450.
        player.Gain(Cost.Of(NextLevel(player, slot)).Discounted(slot.cost_down_rate).Each(amount => amount / 2));
        Release(slot);
        // At level 0 the slot existed only for this job, so it goes too.
        if (slot.building_level == 0) player.Buildings.holdings.Remove(slot);
        return Reply.With(player.Nation, player.Buildings);
    }

    static Reply Begin(Player player, BuildingSlotDTO slot, long status, bool immediately, long quoted)
    {
        Refusal.If(slot.building_status != Idle, ResultCode.Busy);
        var (planet, next) = (player.Buildings, NextLevel(player, slot));
        Refusal.Unless(next.IsUnlockedBy(planet, player.Research), ResultCode.RequirementNotMet);
        var cost =
            Cost.Of(next).Each(amount => BuffUtil.GetBuildingBuf(planet, BuffUtil.BUILDING.CONSTRUCT_RESOURCE_DOWN, amount));
        var seconds = player.Tables.GetBuildTime(slot.building_id, next.lv, planet);
        // This way leaves before the search for a queue, so a job can be bought while all queues
        // are taken. Only the time beyond the free seconds is priced: 500 seconds with 300 free
        // count as 200.
        if (immediately)
        {
            player.PayWithCrystals(seconds - FreeSeconds(player), cost, quoted);
            return Complete(player, slot);
        }

        var queue = planet.IdleQueueAt(player.Now);
        Refusal.If(queue == NoQueue, ResultCode.BuildQueuesFull);
        player.Pay(cost);
        (slot.building_status, slot.slot_type, slot.cost_down_rate) = (status, queue, planet.construct_resource_down);
        (slot.status_start_time, slot.status_end_time) = (player.Now, player.Now + seconds);
        return Reply.With(player.Nation, planet);
    }

    static Reply End(Player player, BuildingSlotDTO slot, long status, bool immediately, long quoted)
    {
        // The status must be that of the command, so EndUpgrade cannot end a first construction.
        Refusal.If(slot.building_status != status, ResultCode.NothingRunning);
        // A job may be collected once only its free seconds are left. With an end at 1000 and 300
        // free, 699 leaves 1 and passes, while 698 leaves 2 and is refused.
        var beyondFree = slot.status_end_time - player.Now - FreeSeconds(player);
        if (immediately) player.PayWithCrystals(beyondFree, quoted: quoted);
        // The client's clock may be a second ahead.
        else Refusal.If(beyondFree > 1, ResultCode.NotFinished);
        return Complete(player, slot);
    }

    static Reply Complete(Player player, BuildingSlotDTO slot)
    {
        // Both values must be read before the changes below: after SetLevel, NextLevel would point
        // one level too far, and GainExp may raise the commander's level.
        var (reached, commanderLevel) = (NextLevel(player, slot), player.Nation.level);
        Release(slot);
        // Only a first construction starts the collecting time, and the test works only while the
        // old level still stands.
        if (slot.building_level == 0) slot.collect_resource = player.Now;
        player.SetLevel((BUILDING_LIST)slot.building_id, reached.lv);
        if (slot.building_id == (long)BUILDING_LIST.HEADQUARTERS)
            player.Policy.policy_point += player.Tables.headquartersLevel.GetLevel(reached.lv)?.policy_point ?? 0;
        player.GainExp(player.BoostedExp(reached.bl_exp));
        player.Did(DeedKind.Build, slot.building_id, level: reached.lv);

        // A level changes limits all over the nation. The client adds a new commander level's policy points by itself.
        return Reply.With(player.Nation, player.Buildings, player.Ships, player.Fleet, player.Flagships, player.Heroes,
            player.Trons,
            player.Radar, player.Nation.level == commanderLevel ? player.Policy : null);
    }

    /// <summary>
    /// cost_down_rate is left as it is; Begin overwrites it with the next queued job.
    /// </summary>
    static void Release(BuildingSlotDTO slot) =>
        (slot.building_status, slot.slot_type, slot.status_start_time, slot.status_end_time) = (Idle, NoQueue, 0, 0);

    static long FreeSeconds(Player player) =>
        player.Tables.systemConst.CONSTRUCT_FREE_TIME + player.Buildings.construct_free_time;

    /// <summary>
    /// A missing row means that the top level is reached, so Begin refuses before anything is paid.
    /// </summary>
    static BuildingBaseDTO NextLevel(Player player, BuildingSlotDTO slot) =>
        player.Tables.GetBuildingBaseLev(slot.building_id, slot.building_level + 1) ?? throw new Refusal(ResultCode.MaxLevel);
}

partial class ResultCode
{
    public const long BuildQueuesFull = 200101;
    public const long NothingToCancel = 200501;
}
