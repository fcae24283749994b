/*
 * Runs a queue of timed orders that make tron parts and trons, and changes finished trons by
 * upgrade or disassembly. ProduceParts, MergeParts and ProduceTron check and charge, then pass an
 * order to Queue, or straight to Deliver when crystals pay for the time. Collect and FinishNow
 * take orders off the queue and end in Deliver too, while Cancel removes one and refunds it. Only
 * the first order in the list is being worked, and produce_stime is when its work began; the later
 * ones wait, so code that adds or removes orders must keep that time in step.
 */
using static Halden.Shared.Constant;

namespace Halden.Server;

/// <summary>
/// The robotics works: parts made from resources or merged from lower ones and trons assembled from three parts, each
/// queued or finished at once for crystals; the queue collected, hurried and cancelled; trons upgraded and taken apart.
/// Costs and times come from the tables and the nation's buffs, never from what the client sends.
/// </summary>
static class RoboticsCommands
{
    /// <summary>How many parts a tron gives back: one, and a second once it has been upgraded.</summary>
    const int PartsBack = 1, PartsBackUpgraded = 2;

    [Command(6005)]
    static Reply ProduceParts(Player player, long parts_id, bool immediately = false, long cost_crystal = 0)
    {
        player.RequireBuilding((long)BUILDING_LIST.ROBOTICS, player.Tables.systemConst.ROBOTICS_OPENLEVEL_PRODUCEPARTS);
        var part = player.Tables.tronParts.GetData(parts_id);
        // A null part fails the pattern too, and so does a part with another produce_type.
        Refusal.If(part is not { produce_type: (long)TRON_PRODUCE_TYPE.PART }, ResultCode.BadRequest);
        var robotics = player.Trons;
        var cost = new Cost(Gold: RoboticsCosts.PartCost(part.cost_gold, robotics.parts_resource_down),
            Metal: RoboticsCosts.PartCost(part.cost_metal, robotics.parts_resource_down));
        // The two speed bonuses are added together before they shorten the time, so they do not
        // compound.
        long seconds = BuffUtil.GetBufTime(part.produce_time, robotics.parts_speed_up + robotics.produce_speed_up);
        if (immediately)
        {
            player.PayWithCrystals(seconds, cost, cost_crystal);
            // This order is not queued; it only tells Deliver what to hand over, hence its 0
            // seconds.
            return Deliver(player, [Order(player, TRON_PRODUCE_TYPE.PART, parts_id, 0)]);
        }
        player.Pay(cost);
        // The discount is stored with the order, so that Cancel refunds by the rate that was paid
        // even if the buffs change meanwhile.
        return Queue(player, Order(player, TRON_PRODUCE_TYPE.PART, parts_id, seconds, robotics.parts_resource_down));
    }

    /// <summary>Makes <paramref name="parts_id"/> of as many of the part below it as its row asks.</summary>
    [Command(6006)]
    static Reply MergeParts(Player player, long parts_id, long merge_id, long merge_count, bool immediately = false,
        long cost_crystal = 0)
    {
        player.RequireBuilding((long)BUILDING_LIST.ROBOTICS, player.Tables.systemConst.ROBOTICS_OPENLEVEL_MERGEPARTS);
        var target = player.Tables.tronParts.GetData(parts_id);
        // A merge_id of 0 marks a part that cannot be merged. The other two values must equal the
        // row's: if it asks for 4 pieces, a request naming 3 is refused.
        Refusal.If(target is null || target.merge_id == 0 || target.merge_id != merge_id || target.merge_quantity != merge_count,
            ResultCode.BadRequest);
        var robotics = player.Trons;
        long seconds = BuffUtil.GetBufTime(target.merge_time, robotics.parts_merge_speed_up + robotics.produce_speed_up);
        // Checked before any part is used up. Only a queued order needs a place, so a merge
        // finished at once works with a full queue.
        if (!immediately) RequireRoom(robotics);
        player.UseItem(merge_id, merge_count);
        if (!immediately) return Queue(player, Order(player, TRON_PRODUCE_TYPE.MERGE, parts_id, seconds));
        player.PayWithCrystals(seconds, quoted: cost_crystal);
        return Deliver(player, [Order(player, TRON_PRODUCE_TYPE.MERGE, parts_id, 0)]);
    }

    [Command(6007)]
    static Reply ProduceTron(Player player, long tron_id, long parts1_id, long parts2_id, long parts3_id,
        bool immediately = false, long cost_crystal = 0)
    {
        var row = player.Tables.tron.GetData(tron_id) ?? throw new Refusal(ResultCode.BadRequest);
        // Compared position by position, so the right parts in another order are refused.
        Refusal.If((parts1_id, parts2_id, parts3_id) != (row.parts1_id, row.parts2_id, row.parts3_id), ResultCode.BadRequest);
        player.RequireBuilding((long)BUILDING_LIST.ROBOTICS, row.robotics_level);
        var robotics = player.Trons;
        // Trons still in the queue count towards the limit: with a limit of 50, 48 owned and 2
        // queued leave no room.
        long queued = robotics.orders.Count(order => order.produce_type == (long)TRON_PRODUCE_TYPE.TRON);
        Refusal.If(robotics.trons.Count + queued >= robotics.tronTotalMax, ResultCode.TronLimit);
        if (!immediately) RequireRoom(robotics);
        // All three parts are checked before the next loop takes any, so a missing third part does
        // not cost the first two.
        foreach (long part in (long[])[parts1_id, parts2_id, parts3_id])
            Refusal.If(player.ItemCount(part) < RoboticsTronPartCount, ResultCode.PartsMissing);
        foreach (long part in (long[])[parts1_id, parts2_id, parts3_id]) player.UseItem(part, RoboticsTronPartCount);
        long seconds = RoboticsCosts.TronTime(row.produce_time, robotics.produce_speed_up, robotics.tron_speed_up);
        if (!immediately) return Queue(player, Order(player, TRON_PRODUCE_TYPE.TRON, tron_id, seconds));
        player.PayWithCrystals(seconds, quoted: cost_crystal);
        return Deliver(player, [Order(player, TRON_PRODUCE_TYPE.TRON, tron_id, 0)]);
    }

    /// <summary>Collects every order that has finished; each one named must be among them.</summary>
    [Command(6003)]
    static Reply Collect(Player player, List<long> slot_ids)
    {
        var robotics = player.Trons;
        // The client's clock may be a second ahead.
        var finished = robotics.CompleteOrdersAt(player.Now + 1) ?? [];
        // The count is tested separately because All is true for an empty list.
        Refusal.If(slot_ids.Count == 0 || !slot_ids.All(finished.Contains), ResultCode.NotFinished);
        // Copied into a list of its own, since the loop below removes from orders.
        var done = robotics.orders.Where(order => finished.Contains(order.slot_id)).ToList();
        foreach (var order in done)
        {
            // The next order began when this one ended, not when it is collected. With a start at
            // 1000 and orders of 300 and 200 seconds, collecting at 1400 moves the start to 1300,
            // so the second order keeps its 100 seconds of progress.
            robotics.produce_stime += order.cost_time;
            robotics.orders.Remove(order);
        }
        return Deliver(player, done);
    }

    /// <summary>Finishes one order now, waiting or worked, at the price of the time it has left.</summary>
    [Command(6010)]
    static Reply FinishNow(Player player, long slot_id, long cost_crystal)
    {
        var robotics = player.Trons;
        var order = robotics.GetOrderSlot(slot_id) ?? throw new Refusal(ResultCode.NothingRunning);
        bool working = robotics.orders[0] == order;
        // An order of 300 seconds worked for 120 is priced at 180; one that still waits is priced
        // at its full time, since the clock in produce_stime is not its own.
        long left = working ? Math.Max(order.cost_time - (player.Now - robotics.produce_stime), 0) : order.cost_time;
        player.PayWithCrystals(left, quoted: cost_crystal);
        robotics.RemoveOrderAt(slot_id, player.Now);
        return Deliver(player, [order]);
    }

    /// <summary>
    /// A part order gives back its resources, halved once worked and only as far as the storage has room; a merge or a
    /// tron gives back the parts it took.
    /// </summary>
    [Command(6004)]
    static Reply Cancel(Player player, long slot_id)
    {
        var robotics = player.Trons;
        var order = robotics.GetOrderSlot(slot_id) ?? throw new Refusal(ResultCode.NothingRunning);
        bool working = robotics.orders[0] == order;
        var tables = player.Tables;
        // Each case also needs the product's row. Without it nothing is refunded, but the order is
        // still removed below.
        switch ((TRON_PRODUCE_TYPE)order.produce_type)
        {
            case TRON_PRODUCE_TYPE.PART when tables.tronParts.GetData(order.product_id) is { } part:
                player.Stockpile(RESOURCE_TYPE.GOLD, RoboticsCosts.PartRefund(part.cost_gold, order.cost_down_rate, working));
                player.Stockpile(RESOURCE_TYPE.METAL, RoboticsCosts.PartRefund(part.cost_metal, order.cost_down_rate, working));
                break;
            case TRON_PRODUCE_TYPE.MERGE when tables.tronParts.GetData(order.product_id) is { } part:
                // Merges and trons ignore working, so their parts come back in full even when work
                // has begun.
                player.AddItem(part.merge_id, part.merge_quantity);
                break;
            case TRON_PRODUCE_TYPE.TRON when tables.tron.GetData(order.product_id) is { } tron:
                foreach (long part in (long[])[tron.parts1_id, tron.parts2_id, tron.parts3_id])
                    player.AddItem(part, RoboticsTronPartCount);
                break;
        }
        robotics.RemoveOrderAt(slot_id, player.Now);
        return Reply.With(player.Nation, robotics, player.ChangedItems, new { robotics.produce_stime });
    }

    /// <summary>One step up, paid whether it succeeds or not; <paramref name="st_count"/> is the count it would reach.</summary>
    [Command(6009)]
    static Reply Upgrade(Player player, long slot_id, long st_count)
    {
        player.RequireBuilding((long)BUILDING_LIST.ROBOTICS, player.Tables.systemConst.ROBOTICS_OPENLEVEL_TRONSTRENGTHEN);
        var tron = player.Tron(slot_id);
        // The row of the next level sets price and chance; when there is none, the tron is at its
        // top.
        var step = player.Tables.tronStrengthen.GetData(tron.strengthen_level + 1) ?? throw new Refusal(ResultCode.MaxLevel);
        Refusal.If(st_count != step.count, ResultCode.BadRequest);
        // A step is paid either in an item or in a resource, as its cost_type says.
        if (step.cost_type == (long)RESOURCE_TYPE.ITEM) player.UseItem(step.item_id, step.cost_quantity);
        else player.Pay((RESOURCE_TYPE)step.cost_type, step.cost_quantity);
        var robotics = player.Trons;
        // Any type other than 1, including the 0 of a tron without a row, uses the second rate.
        double typeRate = tron.TypeOf(player.Tables) == 1 ? robotics.tron_type1_uprate_up : robotics.tron_type2_uprate_up;
        // The roll is 0 to 99, so a chance of 35 succeeds on 0 to 34, a chance of 100 cannot fail
        // and a chance of 0 cannot succeed.
        bool success = player.World.Dice.Next(100) < RoboticsCosts.UpgradeChance(step.success_rate, robotics.tron_uprate_up, typeRate);
        var result = success ? TRON_UPGRADE_RESULT.SUCCESS : TRON_UPGRADE_RESULT.FAIL;
        // Level and count rise together; a failure leaves both as they were.
        if (success) (tron.strengthen_level, tron.strengthen_count) = (tron.strengthen_level + 1, tron.strengthen_count + 1);
        return Reply.With(player.Nation, robotics, player.ChangedItems, new { ret = (long)result });
    }

    /// <summary>Takes a tron that no hero carries apart, into some of its parts.</summary>
    [Command(6008)]
    static Reply Disassemble(Player player, long slot_id)
    {
        var tron = player.Tron(slot_id);
        Refusal.If(tron.hero_slot_id != 0, ResultCode.TronCarried);
        var row = player.Tables.tron.GetData(tron.tron_id) ?? throw new Refusal(ResultCode.BadRequest);
        List<long> parts = [row.parts1_id, row.parts2_id, row.parts3_id];
        // The span is the list's own storage, so this shuffles parts in place and the Take below
        // becomes a random choice. The list must not change size while the span is in use.
        player.World.Dice.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts));
        var parts_ids = parts.Take(tron.strengthen_level > 0 ? PartsBackUpgraded : PartsBack).ToList();
        foreach (long part in parts_ids) player.AddItem(part);
        player.Trons.trons.Remove(tron);
        return Reply.With(player.Nation, player.Trons, player.ChangedItems, new { parts_ids });
    }

    /// <summary>
    /// The order being worked takes up a place as well as those that wait.
    /// </summary>
    static void RequireRoom(TronDTO robotics) =>
        Refusal.If(robotics.orders.Count >= robotics.produce_slot, ResultCode.QueueFull);

    /// <summary>
    /// The rate stays 0 for merges and trons, whose refunds do not read it.
    /// </summary>
    static TronProduceSlotDTO Order(Player player, TRON_PRODUCE_TYPE type, long product, long seconds, double rate = 0) => new()
    {
        slot_id = player.NextSlot("tron_order"), produce_type = (long)type, product_id = product, cost_time = seconds,
        cost_down_rate = rate,
    };

    static Reply Queue(Player player, TronProduceSlotDTO order)
    {
        var robotics = player.Trons;
        RequireRoom(robotics);
        // Only an order that enters an empty queue starts the clock. Setting it for a later one
        // would throw away the progress of the order being worked.
        if (robotics.orders.Count == 0) robotics.produce_stime = player.Now;
        robotics.orders.Add(order);
        return Reply.With(player.Nation, robotics, player.ChangedItems, new { produce_slot = order, robotics.produce_stime });
    }

    /// <summary>Hands over what finished orders made: parts as their new totals, trons whole.</summary>
    static Reply Deliver(Player player, List<TronProduceSlotDTO> orders)
    {
        List<ItemSlot> parts = [];
        List<TronSlotDTO> trons = [];
        foreach (var order in orders)
        {
            if (order.produce_type == (long)TRON_PRODUCE_TYPE.TRON)
            {
                trons.Add(Assemble(player, order.product_id));
                player.Did(DeedKind.ProduceTron, order.product_id);
                continue;
            }
            var slot = player.AddItem(order.product_id);
            // Two finished orders for the same part add to one slot, which is listed once.
            if (!parts.Contains(slot)) parts.Add(slot);
            player.Did(DeedKind.ProduceTronPart, order.product_id);
        }
        var robotics = player.Trons;
        return Reply.With(player.Nation, robotics, player.ChangedItems, new { trons, parts, robotics.produce_stime });
    }

    /// <summary>A new tron carries as many options as its row says, drawn among those of its kind.</summary>
    static TronSlotDTO Assemble(Player player, long tronId)
    {
        var row = player.Tables.tron.GetData(tronId) ?? throw new Refusal(ResultCode.BadRequest);
        bool battle = row.type == 1;
        // Type 1 draws from the options without a building, other types from those tied to one.
        var choices = player.Tables.tronBuff.data.Where(option => (option.building_id == 0) == battle).Select(option => option.id)
            .ToArray();
        player.World.Dice.Shuffle(choices);
        // Taking from the shuffled ids draws no row twice. The zeros guarantee six entries for the
        // indexing below: a row with 3 options gives three ids and then 0, 0, 0, and too few
        // choices are filled up likewise.
        var options = choices.Take((int)Math.Min(row.option_count, 6)).Concat(Enumerable.Repeat(0L, 6)).ToArray();
        var tron = new TronSlotDTO
        {
            slot_id = player.NextSlot("tron"), tron_id = tronId,
            option_id1 = options[0], option_id2 = options[1], option_id3 = options[2],
            option_id4 = options[3], option_id5 = options[4], option_id6 = options[5],
        };
        player.Trons.trons.Add(tron);
        return tron;
    }

    static long TypeOf(this TronSlotDTO tron, GameTables tables) => tables.tron.GetData(tron.tron_id)?.type ?? 0;
}

partial class ResultCode
{
    public const long QueueFull = 600501, TronLimit = 600701, PartsMissing = 600704, TronCarried = 600801;
}
