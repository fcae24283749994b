/*
 * Sends the commands of flagship production, repair, equipment, experience, promotion and
 * disposal, numbered by the CC enum. Each method packs its arguments into a Command and chains
 * Merge for the reply, so the class keeps no state of its own and works out no costs: the prices
 * go out as the caller gives them. Commands that finish work or spend experience items also chain
 * ShowPower. Cancelling and disposal add steps of their own.
 */
namespace Halden.Client;

/// <summary>The commands of the flagship factory. Their replies carry the flagship sections.</summary>
public sealed class WebFlagship : WebWrapper<WebFlagship>
{
    public enum CC
    {
        /// <summary>
        /// Only the first value is written out and the rest count up from it, so RepairFlagship is
        /// 5022 and ProductAndRepairAllFlagship 5029. A member inserted or moved in between would
        /// renumber those after it and send other commands.
        /// </summary>
        ProductFlagship = 5020, ProductAndRepairAcceleration, RepairFlagship, CancelProductFlagship, ProductAndRepairImmediately,
        DisposalFlagship, SetEquipment, UseExpItem, PromotionFlagship, ProductAndRepairAllFlagship,
    }

    /// <summary>
    /// The anonymous object takes its member names from the parameters, so renaming a parameter
    /// here also renames the field in the command's data.
    /// </summary>
    public void ReqProductFlagship(long ship_id, bool immediately,
        long cost_gold, long cost_metal, long cost_dark, long cost_cosment, long cost_crystal, Callback? done = null) =>
        new Command(CC.ProductFlagship,
                new { ship_id, immediately, cost_gold, cost_metal, cost_dark, cost_cosment, cost_crystal })
            .Merge()
            .Send(done);

    /// <param name="use_crystal">Here the number of crystals, not a flag.</param>
    public void ReqProduceAndRepairAcceleration(
        long ship_id, long item_id, long item_count, long use_crystal, Callback? done = null) =>
        new Command(CC.ProductAndRepairAcceleration, new { ship_id, item_id, item_count, use_crystal }).Merge().Send(done);

    public void ReqRepairFlagship(long ship_id, long repair_gold, long repair_metal, long repair_dark, long repair_cosment,
        bool immediately, long cost_crystal, Callback? done = null) =>
        new Command(CC.RepairFlagship,
                new { ship_id, repair_gold, repair_metal, repair_dark, repair_cosment, immediately, cost_crystal })
            .Merge()
            .Send(done);

    /// <summary>
    /// The callback is chained ahead of the notice instead of being passed to Send.
    /// </summary>
    public void ReqCancelProductFlagship(long ship_id, Callback? done = null) =>
        new Command(CC.CancelProductFlagship, new { ship_id })
            .Merge()
            .Call(done)
            .Notify(EventEnum.FlagshipProducingCancel)
            .Send();

    /// <summary>Finishes the work at once for crystals, or collects work that has ended.</summary>
    public void ReqProductAndRepairFlagshipImmediately(
        long ship_id, bool immediately, long cost_crystal, Callback? done = null) =>
        new Command(CC.ProductAndRepairImmediately, new { ship_id, immediately, cost_crystal }).Merge().ShowPower().Send(done);

    /// <summary>
    /// The reply lists the equipment slots to reset, and the list goes to
    /// User.ResetFlagshipEquipSlots.
    /// </summary>
    public void ReqDisposalFlagship(long ship_id, Callback? done = null) =>
        new Command(CC.DisposalFlagship, new { ship_id })
            .On<List<long>>("equip_slot_ids", User.ResetFlagshipEquipSlots)
            .Merge()
            .Send(done);

    public void ReqSetEquipment(long ship_id, long in_slot_id, long out_slot_id, Callback? done = null) =>
        new Command(CC.SetEquipment, new { ship_id, in_slot_id, out_slot_id }).Merge().Send(done);

    public void ReqUseExpItem(long ship_id, long item_id, long item_count, Callback? done = null) =>
        new Command(CC.UseExpItem, new { ship_id, item_id, item_count }).Merge().ShowPower().Send(done);

    public void ReqPromotionFlagship(long ship_id, Callback? done = null) =>
        new Command(CC.PromotionFlagship, new { ship_id }).Merge().Send(done);

    public void ReqProductAndRepairAllFlagship(long cost_crystal, bool immediately, Callback? done = null) =>
        new Command(CC.ProductAndRepairAllFlagship, new { cost_crystal, immediately }).Merge().ShowPower().Send(done);
}
