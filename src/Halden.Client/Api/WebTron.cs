/*
 * Sends the robotics commands and books their results into the shared user data: the order queue,
 * the trons, the parts and the resources. Replies that bring finished work or a new order go
 * through TronCommonUpdate, which compares them with what the player holds, takes finished orders
 * off the queue and lets Announce show the outcome. Parts used up or handed back are booked from
 * the caller's own arguments, so these must match what was sent. When collecting is refused, the
 * robotics data is read again through ReqUpdateTronData.
 */
using static Halden.Shared.Constant;
using ItemSlotDTO = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

namespace Halden.Client;

/// <summary>The robotics commands: producing and merging parts, and assembling, upgrading and taking apart trons.</summary>
public sealed class WebTron : WebWrapper<WebTron>
{
    /// <summary>
    /// One command cancels parts, merges and trons alike; the three requests differ in what they
    /// send along and in what they give back to the player.
    /// </summary>
    const long CancelOrder = 6004;
    const long PartsOutOfDate = 600704;

    public void ReqProduceSlot(Callback? done) => Apply(new Command(6001)).Send(done);

    /// <param name="slot_ids">Every order that has finished.</param>
    /// <param name="onRefused">Runs before the robotics data is read again after a refusal.</param>
    public void ReqCompleteProduce(Callback? done, List<long> slot_ids, bool showPopup, Callback? onRefused = null) =>
        SendCollect(new Command(6003, new { slot_ids }), slot_ids.FirstOrDefault(), done, onRefused);

    public void ReqCrystalComplete(Callback? done, long slot_id, long cost_crystal) =>
        SendCollect(new Command(6010, new { slot_id, cost_crystal }), slot_id, done);

    public void reqProduceParts(
        Callback? done, long parts_id, long cost_gold, long cost_metal, long cost_time, bool immediately, long cost_crystal) =>
        Apply(new Command(6005, new { parts_id, cost_gold, cost_metal, cost_time, immediately, cost_crystal }), immediately)
            .Sound(immediately ? Sound_Planet.Tron_Manufacture_input : Sound_Planet.Tron_Parts_input)
            .Send(done);

    /// <summary>Makes one <paramref name="parts_id"/> out of several <paramref name="merge_id"/>.</summary>
    public void reqMergeParts(
        Callback? done, long parts_id, long merge_id, long merge_count, long cost_time, bool immediately, long cost_crystal) =>
        new Command(6006, new { parts_id, merge_id, merge_count, cost_time, immediately, cost_crystal })
            .Call(() => User.item.useItemSlot(merge_id, merge_count))
            .Sound(Sound_Planet.Tron_Fuse)
            .Then(reply => TronCommonUpdate(reply, immediately, isMerge: true))
            .Send(done);

    /// <summary>
    /// Each of the three places uses up one part, so ids 5, 5 and 8 take two of part 5 and one of
    /// part 8.
    /// </summary>
    public void reqProduceTron(Callback? done,
        long tron_id, long parts1_id, long parts2_id, long parts3_id, long cost_time, bool immediately, long cost_crystal) =>
        new Command(6007, new { tron_id, parts1_id, parts2_id, parts3_id, cost_time, immediately, cost_crystal })
            .Call(() => Array.ForEach([parts1_id, parts2_id, parts3_id], part => User.item.useItemSlot(part, 1)))
            .Then(reply => TronCommonUpdate(reply, immediately, isMerge: false))
            .Sound(Sound_Planet.Tron_Manufacture_input)
            .OnError(PartsOutOfDate, () => ReqUpdateTronData(done))
            .Send(done);

    public void ReqReduceTime(Callback? done, long slot_id, bool use_crystal, long item_id, long item_count) =>
        Apply(new Command(6002, new { slot_id, use_crystal, item_id, item_count })).Send(done);

    public void ReqTronDisassemble(Callback? done, long slot_id) =>
        new Command(6008, new { slot_id })
            .Then(reply =>
            {
                var parts = reply.List<long>("parts_ids");
                ReturnParts(parts);
                User.tron.trons.RemoveAll(tron => tron.slot_id == slot_id);
                Audio.Play(Sound_Planet.Tron_Disassemble);
                var result = UIManager.Instance.GetUI<RoboticsDisassembleResult>(UI_NAME.RoboticsDisassembleResult);
                result.InitSetting(parts);
                result.Show();
            })
            .Merge()
            .Send(done);

    public void ReqTronUpgrade(Callback? done, long slot_id, long st_count, long cost_type, long cost_qty) =>
        Apply(new Command(6009, new { slot_id, st_count, cost_type, cost_qty }))
            .Then(reply =>
            {
                // A nation in the reply has been charged already.
                if (!reply.Has("nation")) Charge((RESOURCE_TYPE)cost_type, cost_qty);
                // An upgrade that fails still arrives as a reply and not as an error, so the cost
                // above is booked before the outcome is looked at.
                var result = (TRON_UPGRADE_RESULT)reply.Number("ret");
                bool upgraded = result == TRON_UPGRADE_RESULT.SUCCESS;
                Audio.Play(upgraded ? Sound_Planet.Tron_Enhance_Success : Sound_Planet.Tron_Enhance_Fail);
                // The robotics in the reply hold the new level already: counted here too, the tron showed a step too many.
                if (upgraded && !reply.Has("tron") && User.tron.GetSlot(slot_id) is { } tron)
                {
                    tron.strengthen_level++;
                    tron.strengthen_count++;
                }
                // Called here and not handed to Send, so that the caller finds the cost and the
                // new level booked before the popup opens. The tron is looked up again afterwards,
                // and without it no popup follows.
                done?.Invoke();
                if (User.tron.GetSlot(slot_id) is not { } after) return;
                var popup = UIManager.Instance.GetUI<RoboticsUpgradeResult>(UI_NAME.RoboticsUpgradeResult);
                popup.InitSetting(result, after);
                popup.Show();
            })
            .Send();

    /// <summary>
    /// The refund is added from the caller's figures, and done runs after it, so a caller that
    /// redraws there reads the new gold and metal.
    /// </summary>
    public void ReqCancelProduceParts(Callback? done, long slot_id, long return_gold, long return_metal) =>
        new Command(CancelOrder, new { slot_id, return_gold, return_metal })
            .Call(() =>
            {
                User.tron.RemoveOrder(slot_id);
                User.nation.gold += return_gold;
                User.nation.metal += return_metal;
            })
            .Call(done)
            .Merge()
            .Send();

    /// <summary>
    /// A cancelled merge gives back the parts that went in, not the one it would have made:
    /// parts_id and parts_count correspond to merge_id and merge_count in reqMergeParts.
    /// </summary>
    public void ReqCancelPartsMerger(Callback? done, long slot_id, long parts_id, long parts_count) =>
        new Command(CancelOrder, new { slot_id, parts_id, parts_count })
            .Call(() => User.tron.RemoveOrder(slot_id))
            .Call(() => User.item.addItemSlot(parts_id, parts_count))
            .Send(done);

    public void ReqCancelProduceTron(Callback? done, long slot_id, long parts1_id, long parts2_id, long parts3_id) =>
        new Command(CancelOrder, new { slot_id, parts1_id, parts2_id, parts3_id })
            .Call(() => User.tron.RemoveOrder(slot_id))
            .Call(() => ReturnParts([parts1_id, parts2_id, parts3_id]))
            .Send(done);

    public void ReqUpdateTronData(Callback? done) => WebNation.instance.ReqUserData(["tron"], done);

    /// <summary>
    /// Whether the order is a merge is read before TronCommonUpdate runs, since that takes the
    /// order off the queue. Only one order is looked up here, the first of several;
    /// TronCommonUpdate checks the others part by part. After a refusal onRefused comes first, and
    /// done goes along with the new read of the data.
    /// </summary>
    void SendCollect(Command command, long orderId, Callback? done, Callback? onRefused = null) => command
        .Then(reply => TronCommonUpdate(reply, immediately: false, IsMerge(User.tron.GetOrderSlot(orderId))))
        .OnError(_ =>
        {
            onRefused?.Invoke();
            ReqUpdateTronData(done);
        })
        .Send(done);

    static Command Apply(Command command, bool immediately = false) =>
        command.Then(reply => TronCommonUpdate(reply, immediately, isMerge: false));

    /// <summary>Books what was made or ordered, and announces it. Work paid at once never stood in the queue.</summary>
    static void TronCommonUpdate(Reply reply, bool immediately, bool isMerge)
    {
        var robotics = User.tron;
        var trons = reply.List<TronSlotDTO>("trons");
        foreach (var tron in trons)
        {
            robotics.UpdateTron(tron);
            if (!immediately) robotics.RemoveCompleteOrder(tron.tron_id, 1);
        }
        List<ItemSlotDTO> parts = [];
        foreach (var part in reply.List<ItemSlotDTO>("parts"))
        {
            // The reply holds the new total, not the gain: with 3 held and 5 in the reply, 2 were
            // made. This has to be read before ReplaceItemSlot stores the total, or the difference
            // would be 0.
            long gain = part.count - User.item.GetItemCount(part.id);
            if (!immediately)
            {
                // The queue is searched before the next line takes the finished order off it. Once
                // one part comes from a merge, the whole batch is announced as a merge.
                isMerge |= robotics.orders.Exists(order => order.product_id == part.id && IsMerge(order));
                robotics.RemoveCompleteOrder(part.id, gain);
            }
            User.item.ReplaceItemSlot(part);
            parts.Add(new() { id = part.id, count = gain });
        }
        if (reply.TryGet("produce_slot", out TronProduceSlotDTO? queued))
        {
            // The first order in an empty queue starts the clock. The check stands before
            // UpdateOrderSlot, which puts the order into the queue.
            if (robotics.orders.Count == 0) robotics.produce_stime = Now;
            robotics.UpdateOrderSlot(queued);
        }
        // A start time sent by the server replaces the local one set above, so this has to come
        // second.
        if (reply.TryGet("produce_stime", out long started)) robotics.produce_stime = started;
        ServerConnecter.instance.CommonUpdate(reply);
        // A reply that only queues an order brings neither trons nor parts, and so announces
        // nothing.
        if (trons.Count > 0 || parts.Count > 0) Announce(trons, parts, isMerge);
    }

    /// <summary>
    /// With the robotics popup open a ticker line is enough; anywhere else the player gets a popup
    /// that lists what was made.
    /// </summary>
    static void Announce(List<TronSlotDTO> trons, List<ItemSlotDTO> parts, bool isMerge)
    {
        Audio.Play(Sound_Planet.Tron_Manufacture_Complete);
        if (UIManager.Instance.IsActive(UI_NAME.RoboticsPopup))
        {
            // One message stands for the whole batch, and parts come before trons: one tron with
            // two parts is announced as parts, or as a merge if isMerge is set.
            MessageUtil.TickerMessage(parts.Count == 0 ? "msg_robotics_tron_working_complete"
                : isMerge ? "msg_robotics_merge_working_complete"
                : "msg_robotics_parts_working_complete");
            return;
        }
        var popup = UIManager.Instance.GetUI<MultipleRewardGet>(UI_NAME.MultipleRewardGet);
        popup.InitSetting(trons, parts);
        popup.lblTitle.SetParameterValue(Terms.getTerm("msg_robotics_working_complete"));
        popup.Show();
    }

    /// <summary>
    /// An order that is not found is null, which compares as unequal and so counts as no merge.
    /// </summary>
    static bool IsMerge(TronProduceSlotDTO? order) => order?.produce_type == (long)TRON_PRODUCE_TYPE.MERGE;

    /// <summary>
    /// Adds one for each entry, so an id listed twice gives back two.
    /// </summary>
    static void ReturnParts(List<long> parts) => parts.ForEach(part => User.item.addItemSlot(part, 1));

    /// <summary>
    /// Takes a cost off the local balance, for replies that carry no nation of their own. A type
    /// not listed here changes nothing.
    /// </summary>
    static void Charge(RESOURCE_TYPE type, long amount)
    {
        switch (type)
        {
            case RESOURCE_TYPE.CRYSTAL: User.nation.crystal -= amount; break;
            case RESOURCE_TYPE.GOLD: User.nation.gold -= amount; break;
            case RESOURCE_TYPE.METAL: User.nation.metal -= amount; break;
            case RESOURCE_TYPE.DARK: User.nation.dark -= amount; break;
            case RESOURCE_TYPE.COSMENT: User.nation.cosment -= amount; break;
        }
    }
}
