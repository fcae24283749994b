/*
 * Brings resources into the nation's storage from producing buildings and refineries, and shields
 * one resource type for a time. Refine takes a batch's input and either delivers at once for
 * crystals or marks the slot as Refining; EndRefining and CancelRefining accept only a slot in
 * that state. These paths all end in Deliver, which pays out and returns the slot to idle. The
 * bonus of a running batch waits in the player's RefineBonuses, beside the slot and not in it.
 * Protect and StopProtecting both set their times through EndProtectionAt.
 */
using Halden.Shared;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Server;

/// <summary>Collecting, refining and protecting the planet's resources.</summary>
static class ResourceCommands
{
    /// <summary>The client's clock may be this far ahead when it reports the end of a batch.</summary>
    const long ClockSlack = 1;

    /// <summary>The whole pile is taken even if it overfills the storage; only a storage that is full already refuses.</summary>
    [Command(2011)]
    static Reply Collect(Player player, long building_id)
    {
        var slot = player.Building(building_id);
        var pile = player.Tables.PileOf(slot, player.Buildings, player.Now);
        Refusal.If(pile.Capacity == 0 || slot.IsUnderWork, ResultCode.NothingToCollect);
        // Stockpile fills the room there is and Gain adds the rest past the limit: with a pile of
        // 500 and room for 200, 200 go in here and 300 below.
        long stored = player.Stockpile(pile.Resource, pile.Amount);
        // An empty pile also stores 0 but is let through.
        Refusal.If(stored == 0 && pile.Amount > 0, ResultCode.NoRoomToCollect);
        player.Gain(pile.Resource, pile.Amount - stored);
        // Restarts the pile, which must happen after its amount has been read and paid out.
        slot.collect_resource = player.Now;
        player.Did(DeedKind.Collect, (long)pile.Resource, pile.Amount);
        return Reply.With(player.Nation, player.Buildings, new { over_resource = 0 });
    }

    [Command(2012)]
    static Reply Refine(Player player, long building_id, long refine_amont, bool immediately, long cost_crystal = 0)
    {
        var (slot, planet, resource) = (player.Building(building_id), player.Buildings,
            ProductionFormulas.RefinedBy(building_id));
        Refusal.If(slot.building_status != BuildingSlotDTO.Idle, ResultCode.RefineryBusy);
        Refusal.If(refine_amont < RefineBatch.Smallest || refine_amont > player.Tables.LargestBatch(slot, planet),
            ResultCode.BadBatch);
        var batch = player.Tables.BatchOf(slot, planet, refine_amont);
        // The raw input is paid on both paths; only the gold and the time can be turned into
        // crystals.
        player.Pay(resource, batch.Input);
        if (immediately)
        {
            player.PayWithCrystals(batch.Seconds, new Cost(Gold: batch.Gold), cost_crystal);
            player.Did(DeedKind.Refine, (long)resource, batch.Output);
            return Deliver(player, slot, batch.Output);
        }
        // current_resource holds the input without the bonus, which EndRefining and CancelRefining
        // add separately.
        player.Pay(new Cost(Gold: batch.Gold));
        (slot.building_status, slot.status_start_time, slot.status_end_time) =
            (BuildingSlotDTO.Refining, player.Now, player.Now + batch.Seconds);
        (slot.current_resource, slot.refine_amount_perhour) = (batch.Input, player.Tables.calcRefineNumPerHour(slot, planet));
        slot.refine_efficiency = (long)(resource == RESOURCE_TYPE.DARK
            ? planet.dark_refine_efficiency_up : planet.cosment_refine_efficiency_up);
        // The bonus is fixed here, so a buff that changes during the batch does not alter what
        // EndRefining pays.
        player.RefineBonuses[building_id] = batch.Bonus;
        return Reply.With(player.Nation, player.Buildings);
    }

    [Command(2013)]
    static Reply EndRefining(Player player, long building_id, bool immediately, long cost_crystal = 0)
    {
        var slot = Refining(player, building_id);
        // An input of 1000 with a promised bonus of 150 gives 1150; a missing entry counts as 0.
        long left = slot.status_end_time - player.Now,
            output = slot.current_resource + player.RefineBonuses.GetValueOrDefault(building_id);
        // Once the time is up, left is negative, so it is raised to 0 before it is priced.
        if (immediately) player.PayWithCrystals(Math.Max(0, left), quoted: cost_crystal);
        else Refusal.If(left > ClockSlack, ResultCode.StillRefining);
        player.Did(DeedKind.Refine, (long)ProductionFormulas.RefinedBy(building_id), output);
        return Deliver(player, slot, output);
    }

    /// <summary>Gives the batch back, with the bonus of what has been refined by now.</summary>
    [Command(2014)]
    static Reply CancelRefining(Player player, long building_id)
    {
        // The whole input returns however long the batch ran, while the bonus is worked out anew
        // from the elapsed time and not taken from RefineBonuses. No Refine deed is reported.
        var slot = Refining(player, building_id);
        return Deliver(player, slot, slot.current_resource + player.Tables.RefinedSoFar(slot, player.Now - slot.status_start_time)
            .Bonus);
    }

    [Command(2025)]
    static Reply Protect(Player player, long rc_type)
    {
        var (planet, level) = (player.Buildings, player.Building(BUILDING_LIST.RESOURCESTORAGE).building_level);
        // The table is keyed by the resource type's number as text; a type without an entry cannot
        // be protected.
        Refusal.Unless(player.Tables.systemConst.RESOURCESTORAGE_DEFENSE_BLDLEVEL.TryGetValue($"{rc_type}", out var needed),
            ResultCode.NotOwned);
        player.RequireBuilding((long)BUILDING_LIST.RESOURCESTORAGE, needed);
        Refusal.If(player.Now < planet.storage_defense_next, ResultCode.ProtectionCoolingDown);
        long duration = (player.Tables.resourceStorageLevel.GetLevel(level)?.resource_defense_duration ?? 0)
            + planet.storage_defense_time_up;
        (planet.storage_defense_type, planet.storage_defense_start) = (rc_type, player.Now);
        return EndProtectionAt(player, player.Now + duration);
    }

    /// <summary>
    /// Ending one second in the past makes the protection over at once, and also brings the
    /// cooldown forward. Protection that has already ended keeps its times.
    /// </summary>
    [Command(2026)]
    static Reply StopProtecting(Player player) =>
        player.Now < player.Buildings.storage_defense_end
            ? EndProtectionAt(player, player.Now - 1) : Reply.With(player.Buildings);

    /// <summary>
    /// The cooldown runs from the end of the protection, not from its start. Without buffs, 600
    /// seconds begun at 1000 with a cooldown of 3600 end at 1600 and allow the next at 5200;
    /// stopped at 1200, they end at 1199 and allow it at 4799.
    /// </summary>
    static Reply EndProtectionAt(Player player, long end)
    {
        var (planet, row) = (player.Buildings,
            player.Tables.resourceStorageLevel.GetLevel(player.Level(BUILDING_LIST.RESOURCESTORAGE)));
        planet.storage_defense_end = end;
        planet.storage_defense_next = end
            + (long)BuffUtil.GetBufTime(row?.resource_defense_cooltime ?? 0, planet.storage_defense_cooltime_down);
        return Reply.With(planet);
    }

    static BuildingSlotDTO Refining(Player player, long buildingId) =>
        player.Building(buildingId) is { building_status: BuildingSlotDTO.Refining } slot
            ? slot : throw new Refusal(ResultCode.NothingToCollect);

    /// <summary>
    /// Also serves a batch finished at once, which has no entry in RefineBonuses; removing an
    /// absent key does nothing.
    /// </summary>
    static Reply Deliver(Player player, BuildingSlotDTO slot, long amount)
    {
        player.Gain(ProductionFormulas.RefinedBy(slot.building_id), amount);
        (slot.building_status, slot.status_start_time, slot.status_end_time, slot.current_resource) =
            (BuildingSlotDTO.Idle, 0, 0, 0);
        player.RefineBonuses.Remove(slot.building_id);
        return Reply.With(player.Nation, player.Buildings);
    }
}

partial class Player
{
    /// <summary>By refinery, the bonus that its running batch was promised.</summary>
    public Dictionary<long, long> RefineBonuses = [];
}

partial class ResultCode
{
    public const long NothingToCollect = 201101, NoRoomToCollect = 201102, RefineryBusy = 201201, BadBatch = 201202;
    public const long StillRefining = 201301, ProtectionCoolingDown = 202501;
}
