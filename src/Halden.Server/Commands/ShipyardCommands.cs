/*
 * Runs two kinds of job: a production line for each ship type and one repair dock for the player.
 * Production goes from Order through Collect, which delivers the ships and frees the line; repair
 * moves ships from damaged to under repair and, in Undock, to ready. No timer ends a job: start
 * and end times are stored, and a later request compares them with player.Now. Paying crystals
 * skips the wait, either when the job is ordered or while it runs.
 */
namespace Halden.Server;

/// <summary>Building ships and repairing them. A finished job waits until the player collects it.</summary>
static class ShipyardCommands
{
    /// <summary>The client's clock may be this many seconds ahead.</summary>
    const long Grace = 1;

    [Command(5001)]
    static Reply Order(Player player, long slot_id, long quantity, bool immediately = false, long cost_crystal = 0)
    {
        var (tables, stack) = (player.Tables, player.Stack(slot_id));
        var line = player.Line(stack.ship_type);
        Refusal.If(quantity <= 0, ResultCode.BadRequest);
        // The line is found by ship type, so two stacks of one type share it. A job that is
        // finished but not collected still blocks it, even for an immediate order.
        Refusal.If(line.slot_status != FactorySlotDTO.Idle, ResultCode.Busy);
        Refusal.If(stack.ship_tier > tables.GetShipTierUnlockedAt(stack.ship_id, player.Level(BUILDING_LIST.FLEETFACTORY)),
            ResultCode.RequirementNotMet);
        Refusal.If(quantity > line.GetBatchLimit(), ResultCode.LimitReached);
        var room = tables.ShipCapacity(player.Buildings, player.Ships) - tables.ShipScale(player.Ships, player.Fleet);
        // The order must stay below the free room: with room for 100 and ships of size 5, 19 ships
        // pass and 20 are refused.
        Refusal.If(quantity * stack.ship_size >= room, ResultCode.NoRoomForShips);

        var cost = tables.CalcProductCost(stack.ship_id, stack.ship_tier, quantity, player.Ships);
        if (immediately)
        {
            player.PayWithCrystals(cost.Time, cost, cost_crystal);
            // The line is left untouched here, since the ships join their stack at once.
            Deliver(player, stack, quantity);
        }
        else
        {
            player.Pay(cost);
            (line.slot_status, line.ship_slot_id, line.status_quantity) = (FactorySlotDTO.Producing, slot_id, quantity);
            (line.status_starttime, line.status_endtime) = (player.Now, player.Now + cost.Time);
            // Keeps the discount of this moment, so that Cancel can work out the refund even if
            // the buff has changed by then.
            line.cost_down_rate = line.produce_cost_buff;
        }
        return Reply.With(player.Nation, stack, line);
    }

    /// <summary>Type 0 stands for every line.</summary>
    [Command(5003)]
    static Reply Finish(Player player, long ship_type, bool immediately = false, long cost_crystal = 0)
    {
        var lines = Working(player).FindAll(line => ship_type == 0 || line.ship_type == ship_type);
        Refusal.If(lines.Count == 0, ResultCode.NothingRunning);
        // When no line is due, Collect gets an empty list and refuses with NotFinished, unlike
        // NothingRunning above, which means that no matching line has a job at all.
        if (!immediately) return Collect(player, Due(player, lines));

        // Each line is priced by its own remaining seconds, which are zero or negative for one
        // that is already due.
        player.PayForEach(lines.ConvertAll(line => line.status_endtime - player.Now), cost_crystal);
        return Collect(player, lines);
    }

    [Command(5008)]
    static Reply CollectAll(Player player) => Collect(player, Due(player, Working(player)));

    /// <summary>Gives back half of what the order cost.</summary>
    [Command(5009)]
    static Reply Cancel(Player player, long ship_type)
    {
        var line = player.Line(ship_type);
        Refusal.If(line.slot_status == FactorySlotDTO.Idle, ResultCode.NothingRunning);
        var stack = player.Stack(line.ship_slot_id);
        // Priced with an empty ships object instead of player.Ships, so the only discount applied
        // from the player's side is the rate saved with the order. This must come before Release,
        // which clears the slot and quantity it reads.
        Cost plain = player.Tables.CalcProductCost(stack.ship_id, stack.ship_tier, line.status_quantity, new());
        player.Gain(plain.Discounted(line.cost_down_rate).Each(amount => amount / 2));
        Release(line);
        return Reply.With(player.Nation, stack, line);
    }

    [Command(5004)]
    static Reply Repair(Player player, List<RepairRow> repair, bool immediately = false, long repair_crystal = 0)
    {
        var ships = player.Ships;
        Refusal.If(ships.repair_start > 0, ResultCode.Busy);
        var order = repair.ConvertAll(row => (Stack: player.Stack(row.slot_id), Count: row.quantity));
        // An empty list is refused as well, because TrueForAll is true when there are no rows.
        Refusal.If(order.Exists(row => row.Count < 0) || order.TrueForAll(row => row.Count == 0), ResultCode.BadRequest);
        foreach (var (stack, count) in order)
        {
            // Counts move row by row, so a stack named twice is checked against what is left: with
            // 10 damaged, rows of 6 and 6 fail at the second, as only 4 remain.
            Refusal.If(count > stack.damage_quantity, ResultCode.NotEnoughShips);
            stack.damage_quantity -= count;
            stack.repair_quantity += count;
        }
        // Capacity is measured in ship size, not in ships: 3 of size 4 and 2 of size 10 take 32.
        // Filling the dock exactly is allowed.
        Refusal.If(order.Sum(row => row.Count * row.Stack.ship_size) > ships.GetRepairCapacity(), ResultCode.RepairDockFull);

        var cost = player.Tables.CalcRepairCost(order, ships);
        if (immediately)
        {
            player.PayWithCrystals(cost.Time, cost, repair_crystal);
            // Undock works from the repair_quantity set in the loop above, so it needs no start or
            // end time.
            return Undock(player);
        }
        player.Pay(cost);
        (ships.repair_start, ships.repair_end) = (player.Now, player.Now + cost.Time);
        return Reply.With(player.Nation, ships);
    }

    [Command(5006)]
    static Reply FinishRepair(Player player, bool immediately = false, long cost_crystal = 0)
    {
        Refusal.If(player.Ships.repair_start == 0, ResultCode.NothingRunning);
        var left = player.Ships.repair_end - player.Now;
        // Only the remaining time is paid for, since Repair has already taken the resources.
        if (immediately) player.PayWithCrystals(left, quoted: cost_crystal);
        else Refusal.If(left > Grace, ResultCode.NotFinished);
        return Undock(player);
    }

    static List<FactorySlotDTO> Working(Player player) =>
        player.Ships.factory.FindAll(line => line.slot_status != FactorySlotDTO.Idle);

    /// <summary>
    /// With Grace at 1, a job ending at 101 is due when the clock shows 100, and one ending at 102
    /// is not.
    /// </summary>
    static List<FactorySlotDTO> Due(Player player, List<FactorySlotDTO> lines) =>
        lines.FindAll(line => line.status_endtime <= player.Now + Grace);

    static Reply Collect(Player player, List<FactorySlotDTO> lines)
    {
        Refusal.If(lines.Count == 0, ResultCode.NotFinished);
        foreach (var line in lines)
        {
            // Delivery comes first because Release zeroes the slot and quantity that it needs.
            Deliver(player, player.Stack(line.ship_slot_id), line.status_quantity);
            Release(line);
        }
        return Reply.With(player.Nation, player.Ships);
    }

    /// <summary>
    /// Production counts as a deed when the ships arrive, so a cancelled order never counts.
    /// </summary>
    static void Deliver(Player player, ShipSlotDTO stack, long quantity)
    {
        stack.ready_quantity += quantity;
        player.Did(DeedKind.ProduceShips, stack.ship_type, quantity, stack.ship_tier);
    }

    /// <summary>
    /// Writing 0 frees the line only as long as FactorySlotDTO.Idle is 0. The saved discount stays
    /// until the next order overwrites it.
    /// </summary>
    static void Release(FactorySlotDTO line) =>
        line.slot_status = line.ship_slot_id = line.status_quantity = line.status_starttime = line.status_endtime = 0;

    static Reply Undock(Player player)
    {
        foreach (var stack in player.Ships.holdings.Where(stack => stack.repair_quantity > 0))
        {
            // The deed and the record read repair_quantity, so both must come before it is set to
            // 0.
            player.Did(DeedKind.RepairShips, stack.ship_type, stack.repair_quantity, stack.ship_tier);
            player.Record.repair_ship_count += stack.repair_quantity;
            (stack.ready_quantity, stack.repair_quantity) = (stack.ready_quantity + stack.repair_quantity, 0);
        }
        // A start of 0 marks the dock as free, which both Repair and FinishRepair test.
        player.Ships.repair_start = player.Ships.repair_end = 0;
        return Reply.With(player.Nation, player.Ships, player.Record);
    }

    /// <summary>How many ships of one stack go into the dock.</summary>
    public sealed record RepairRow(long slot_id, long quantity);
}

partial class ResultCode
{
    public const long NoRoomForShips = 500101;
    public const long RepairDockFull = 500401;
}
