namespace Halden.Server;

/// <summary>Shortening a running job with items or crystals. Collecting its result is still the job's own command.</summary>
static class SpeedUpCommands
{
    [Command(2024)]
    static Reply Construction(Player player, long building_id, long item_id, long item_count, bool use_crystal = false)
    {
        var slot = player.Building(building_id);
        Refusal.Unless(slot.IsDuringBuildingAt(player.Now), ResultCode.NothingRunning);
        return Shorten(player, SPEED_UP_TYPE.Building, ref slot.status_end_time, item_id, item_count, use_crystal)
            .And(new { building_id, slot.status_end_time });
    }

    [Command(2015)]
    static Reply Refining(Player player, long building_id, long item_id, long item_count, bool use_crystal = false)
    {
        var slot = player.Building(building_id);
        Refusal.If(slot.building_status != BuildingSlotDTO.Refining, ResultCode.NothingRunning);
        return Shorten(player, SPEED_UP_TYPE.Refine, ref slot.status_end_time, item_id, item_count, use_crystal)
            .And(new { building_id, slot.status_end_time });
    }

    [Command(8004)]
    static Reply Research(Player player, long item_id, long item_count, bool use_crystal = false) =>
        Shorten(player, SPEED_UP_TYPE.Research, ref player.Research.research_end, item_id, item_count, use_crystal)
            .And(new { player.Research.research_end });

    [Command(5002)]
    static Reply Ships(Player player, long ship_type, long item_id, long item_count, bool use_crystal = false)
    {
        var line = player.Line(ship_type);
        return Shorten(player, SPEED_UP_TYPE.ShipProduct, ref line.status_endtime, item_id, item_count, use_crystal)
            .And(new { ship_type, line.status_endtime });
    }

    [Command(5005)]
    static Reply Repair(Player player, long item_id, long item_count, bool use_crystal = false) =>
        Shorten(player, SPEED_UP_TYPE.Repair, ref player.Ships.repair_end, item_id, item_count, use_crystal)
            .And(new { player.Ships.repair_end });

    /// <summary>Here alone "use_crystal" is the number of crystals.</summary>
    [Command(5021)]
    static Reply Flagship(Player player, long ship_id, long item_id, long item_count, long use_crystal = 0)
    {
        var ship = player.Flagship(ship_id);
        var job = (FLAGSHIP_STATUS)ship.ship_status switch
        {
            FLAGSHIP_STATUS.PRODUCING => SPEED_UP_TYPE.FlagShipProduct,
            FLAGSHIP_STATUS.REPAIRING => SPEED_UP_TYPE.FlagShipRepair,
            _ => throw new Refusal(ResultCode.NothingRunning),
        };
        return Shorten(player, job, ref ship.status_end, item_id, use_crystal > 0 ? use_crystal : item_count, use_crystal > 0)
            .And(ship);
    }

    /// <summary>Orders run one after another from one starting time, so that is what moves.</summary>
    [Command(6002)]
    static Reply Robotics(Player player, long slot_id, long item_id, long item_count, bool use_crystal = false)
    {
        var robotics = player.Trons;
        Refusal.If(robotics.GetOrderSlot(slot_id) == null, ResultCode.NothingRunning);
        long work = robotics.orders[..(robotics.orders.FindIndex(order => order.slot_id == slot_id) + 1)].Sum(order =>
            order.cost_time);
        long end = robotics.produce_stime + work;
        var reply = Shorten(player, SPEED_UP_TYPE.TronProduct, ref end, item_id, item_count, use_crystal);
        robotics.produce_stime = end - work;
        return reply.And(new { robotics.produce_stime });
    }

    /// <summary>Takes no more items or crystals than the time that is left calls for.</summary>
    static Reply Shorten(Player player, SPEED_UP_TYPE job, ref long end, long itemId, long count, bool useCrystals)
    {
        long left = end - player.Now;
        Refusal.If(left <= 0, ResultCode.NothingRunning);
        Refusal.If(count <= 0, ResultCode.BadRequest);
        var item = useCrystals ? null : player.ItemOf(itemId, ItemKind.SpeedUp);
        Refusal.If(item?.SpeedsUp(job) == false, ResultCode.WrongItem);
        long each = item?.time_param ?? player.Tables.systemConst.RESOURCE_VALUE_TIME;
        count = Math.Min(count, (left + each - 1) / each);
        if (useCrystals) player.PayCrystals(count);
        var slot = useCrystals ? null : player.UseItem(itemId, count);
        long saved = Math.Min(left, count * each);
        end -= saved;
        player.Did(DeedKind.SpeedUp, (long)job, saved);
        return Reply.With(player.Nation, slot);
    }
}
