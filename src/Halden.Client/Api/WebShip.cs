/*
 * Sends the commands for building, repairing, redesigning and destroying ships, and the refreshes
 * needed when fleets move. Stacks of ships and factory lines arrive either inside a merged section
 * or on their own; the latter pass through TakeSlots or TakeLine. Both repair commands share
 * SendRepair. In chains that show the power, ShowPower stands after Merge, since the new power
 * comes with the merge. Ship types are mapped to their factory line by LineOf before a line is
 * sped up or finished.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The commands of the ship factory and the repair dock, and the refreshes that follow a fleet's journey.</summary>
public sealed class WebShip : WebWrapper<WebShip>
{
    /// <summary>
    /// Only an immediate build calls Deliver, which adds the ships to the held stack and announces
    /// them; a timed one passes null for that step. TakeSlots then stores any stack or line that
    /// the reply carries.
    /// </summary>
    public void ReqShipProducing(long slot_id, long quantity, bool immediately,
        long cost_gold, long cost_metal, long cost_dark, long cost_cosment, long cost_crystal, Callback? done = null) =>
        new Command(5001, new { slot_id, immediately, quantity, cost_gold, cost_metal, cost_dark, cost_cosment, cost_crystal })
            .Call(immediately ? () => Deliver(slot_id, quantity) : null)
            .Then(TakeSlots)
            .Merge()
            .ShowPower()
            .Send(done);

    public void ReqShipProducingAcc(long shipType, long item_id, long item_count, bool use_crystal, Callback? done = null) =>
        new Command(5002, new { ship_type = LineOf(shipType), item_id, item_count, use_crystal })
            .Then<UserDataShipProducingAccelerateDTO>(reply =>
            {
                // A zero type or end time means there is no line to update. The return ends only
                // this step, so TakePayment still runs.
                if (reply.ship_type == 0 || reply.status_endtime == 0) return;
                User.GetFactorySlotByType(reply.ship_type)?.status_endtime = reply.status_endtime;
                // Given the new end time, so that a speed-up which finishes the line can lead to
                // its collection.
                ReplyFeedback.CollectIfDue((long)BUILDING_LIST.FLEETFACTORY, reply.status_endtime);
            })
            .TakePayment()
            .Send(done);

    /// <summary>Ends the production of that stack's line; slot 0 stands for every line.</summary>
    public void ReqShipProducingEnd(long slotId, bool immediately, long cost_crystal, Callback? done = null)
    {
        // Follows the slot to its stack, then to the ship's table entry and its type. Slot 0, a
        // slot without a stack and a ship without an entry give 0, which LineOf leaves as 0.
        long type = slotId != 0 && User.GetShipSlot(slotId) is { } stack ? Tables.GetShipInfoById(stack.ship_id)?.type ?? 0 : 0;
        new Command(5003, new { ship_type = LineOf(type), immediately, cost_crystal })
            .Each<ShipSlotDTO>("ship_slots", User.UpdateShipSlot)
            .Each<FactorySlotDTO>("factory_slots", TakeLine)
            .DropEndedHelp()
            .Merge()
            .ShowPower()
            .Send(done);
    }

    /// <param name="repair">One object for each stack, with its slot_id and quantity.</param>
    public void ReqShipRepair(IEnumerable<object> repair, bool immediately,
        long repair_gold, long repair_metal, long repair_dark, long repair_cosment, long repair_crystal, Callback? done = null)
    {
        // Resets the camera before the request goes out, without waiting for the answer; OrNull
        // covers a scene without that camera.
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        var data = new { repair, immediately, repair_gold, repair_metal, repair_dark, repair_cosment, repair_crystal };
        SendRepair(new Command(5004, data), done);
    }

    public void ReqShipRepairAcc(long item_id, long item_count, bool use_crystal, Callback? done = null) =>
        new Command(5005, new { item_id, item_count, use_crystal })
            .Then<UserDataShipRepairAccelerateDTO>(reply =>
            {
                // A zero keeps the end time already held, since the reply then has no new one.
                if (reply.repair_end != 0) User.ship.repair_end = reply.repair_end;
            })
            .TakePayment()
            .Send(done);

    /// <summary>
    /// Shares SendRepair with ReqShipRepair, so the times, power and help requests are handled
    /// alike whether a repair starts or ends.
    /// </summary>
    public void ReqShipRepairEnd(bool immediately, long cost_crystal, Callback? done = null) =>
        SendRepair(new Command(5006, new { immediately, cost_crystal }), done);

    /// <summary>
    /// Crystal cost, engine and armor are sent only when they aren't 0, while the three lists are
    /// sent even when empty.
    /// </summary>
    public void ReqShipDesign(long slot_id, long redesign_gold, long redesign_metal, long redesign_cosment, long redesign_dark,
        long costCrystal, bool immediately, List<long> weaponIds, List<long> fighterIds, long engineId, long armorId,
        List<long> deviceIds, Callback? done = null) =>
        new Command(5007, new { slot_id, immediately, redesign_gold, redesign_metal, redesign_cosment, redesign_dark })
            .With("cost_crystal", costCrystal, when: costCrystal != 0)
            .With("equip_weapon", weaponIds)
            .With("equip_fighter", fighterIds)
            .With("equip_engine", engineId, when: engineId != 0)
            .With("equip_armor", armorId, when: armorId != 0)
            .With("equip_device", deviceIds)
            .Then(TakeSlots)
            .Merge()
            .Send(done);

    /// <summary>
    /// For each finished slot, the quantity on its factory line moves to the ready ships: 100 ready
    /// and 40 on the line give 140. A slot without a line adds 0. This has to come before Merge,
    /// which may replace the line that the quantity is read from.
    /// </summary>
    public void ReqShipProducingEndAll(Callback? done = null) =>
        new Command(5008)
            .Each<long>("slot_ids", id => User.GetShipSlot(id)?.ready_quantity += User.GetFactorySlot(id)?.status_quantity ?? 0)
            .Merge()
            .ShowPower()
            .DropEndedHelp()
            .Send(done);

    /// <summary>
    /// Here the merge comes first, so TakeSlots has the last word, and TakeLine copies the buffs
    /// from the line as merged. The ship_type is sent as given, without LineOf.
    /// </summary>
    public void ReqShipProducingcCancel(long ship_type, Callback? done = null) =>
        new Command(5009, new { ship_type }).Merge().Then(TakeSlots).Send(done);

    /// <summary>
    /// The line is taken after the merge, so that it picks up the merged buffs.
    /// </summary>
    public void ReqFlagshipUpgrade(
        long slot_id, long upgrade_gold, long upgrade_metal, long upgrade_dark, long upgrade_cosment, Callback? done = null) =>
        new Command(5011, new { slot_id, upgrade_gold, upgrade_metal, upgrade_dark, upgrade_cosment })
            .Merge()
            .On<FactorySlotDTO>("factory_slot", TakeLine)
            .Send(done);

    public void ReqShipDestroy(long slot_id, Callback? done = null) =>
        new Command(5012, new { slot_id }).Merge().On<ShipSlotDTO>("ship_slot", User.UpdateShipSlot).Send(done);

    /// <summary>Re-reads whatever a fleet brings home. It never calls back.</summary>
    public void ReqShipReturn(Callback? unused = null) => Command
        .Refresh("ship", "item", "nation", "fleet", "hero", "record", "mission", "alien", "event_state", "flagship", "equips")
        .Send();

    public void ReqAllFleetInfo() =>
        Command.Refresh("nation", "fleet", "alien", "event_state").Notify(EventEnum.GalaxyArmadaUiUpdate).Send();

    public void ReqAllFleetMissionInfo() => Command.Refresh("mission").Send();

    /// <summary>
    /// Types above FLAGSHIP share the flagship's line: they are lowered to that value, and smaller
    /// ones, 0 included, stay as they are.
    /// </summary>
    static long LineOf(long shipType) => Math.Min(shipType, (long)SHIP_TYPE.FLAGSHIP);

    static void Deliver(long slotId, long quantity)
    {
        // Without a held stack there is nothing to add to, so the message and the building's
        // animation are skipped too.
        if (User.GetShipSlot(slotId) is not { } stack) return;
        stack.ready_quantity += quantity;
        MessageUtil.TickerMessage("toast_ship_product_complete");
        FleetProductionBuildingBuilder.instance.OrNull()?.ImmediatelyComplete(stack.ship_id, stack.ship_tier);
    }

    /// <summary>
    /// Start and end are stored separately, so a reply that brings just one of them leaves the
    /// other as it was.
    /// </summary>
    static void SendRepair(Command command, Callback? done) => command
        .On<long>("repair_start", start => User.ship.repair_start = start)
        .On<long>("repair_end", end => User.ship.repair_end = end)
        .Merge()
        .ShowPower()
        .DropEndedHelp()
        .Send(done);

    static void TakeSlots(Reply reply)
    {
        // Stack and line are independent: a reply may bring both, one or neither.
        if (reply.TryGet("ship_slot", out ShipSlotDTO? stack)) User.UpdateShipSlot(stack);
        if (reply.TryGet("factory_slot", out FactorySlotDTO? line)) TakeLine(line);
    }

    // A line that is sent on its own lacks the player's buffs.
    static void TakeLine(FactorySlotDTO line)
    {
        // Stored as it came, the line would wipe the held limits and buffs, so these five values
        // are copied onto it first. A type with no held line is stored unchanged.
        if (User.GetFactorySlotByType(line.ship_type) is { } held)
        {
            line.produce_max = held.produce_max;
            line.produce_speed_buff = held.produce_speed_buff;
            line.produce_cost_buff = held.produce_cost_buff;
            line.produce_max_buff = held.produce_max_buff;
            line.produce_max_count_buff = held.produce_max_count_buff;
        }
        User.UpdateFactorySlot(line);
    }
}
