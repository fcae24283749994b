namespace Halden.Shared.UserData;

/// <summary>Section "tron": the owned robotics modules and the production queue, whose orders run one after another.</summary>
public class TronDTO
{
    public long tron_max, tron_max_up, produce_slot;

    /// <summary>When the order at the head of the queue started.</summary>
    public long produce_stime;

    public double produce_speed_up, parts_speed_up, parts_resource_down, parts_merge_speed_up, tron_speed_up;
    public double tron_uprate_up, tron_type1_uprate_up, tron_type2_uprate_up;
    public List<TronSlotDTO> trons = SectionLists.Unsent<TronSlotDTO>();
    public List<TronProduceSlotDTO> orders = SectionLists.Unsent<TronProduceSlotDTO>();

    public long tronTotalMax => tron_max + tron_max_up;

    public TronSlotDTO? GetSlot(long id) => trons.FindBy(id, static tron => tron.slot_id);

    public TronSlotDTO? GetTronByHero(long heroSlot) => trons.FindBy(heroSlot, static tron => tron.hero_slot_id);

    public TronProduceSlotDTO? GetOrderSlot(long slotId) => orders.FindBy(slotId, static order => order.slot_id);

    public TronProduceSlotDTO? GetFirstOrderSlot() => orders.Count > 0 ? orders[0] : null;

    public long GetTotalOrderTime() => orders.Sum(order => order.cost_time);

    public long PastTimeAt(long now) => (long)MathF.Max(now - produce_stime, 0);

    public bool HasCompleteOrderAt(long now) => GetFirstOrderSlot()?.cost_time < PastTimeAt(now);

    /// <summary>The ids of the finished orders; null when the queue is empty.</summary>
    public List<long>? CompleteOrdersAt(long now)
    {
        if (orders.Count == 0) return null;
        long remaining = PastTimeAt(now);
        List<long> finished = [];
        foreach (var order in orders)
        {
            remaining -= order.cost_time;
            if (remaining >= 0) finished.Add(order.slot_id);
        }
        return finished;
    }

    public void UpdateTron(TronSlotDTO newTron) => trons.Upsert(newTron, tron => tron.slot_id);

    public void UpdateOrderSlot(TronProduceSlotDTO newOrder) => orders.Upsert(newOrder, order => order.slot_id);

    /// <summary>Takes finished orders off the queue; the next order's clock runs from the moment they finished.</summary>
    public void RemoveCompleteOrder(long productId, long amount)
    {
        for (; amount > 0 && orders.Find(order => order.product_id == productId) is { } finished; amount--)
        {
            produce_stime += finished.cost_time;
            orders.Remove(finished);
        }
    }

    /// <summary>Cancels an order; if it was running, the next one starts now.</summary>
    public void RemoveOrderAt(long slotID, long now)
    {
        if (GetFirstOrderSlot()?.slot_id == slotID) produce_stime = now;
        orders.RemoveAll(order => order.slot_id == slotID);
    }
}

/// <summary>One owned robotics module.</summary>
public class TronSlotDTO
{
    public long slot_id, tron_id, hero_slot_id;
    public long option_id1, option_id2, option_id3, option_id4, option_id5, option_id6;
    public long strengthen_level, strengthen_count;
    public long strengthen_result1, strengthen_result2, strengthen_result3, strengthen_result4, strengthen_result5;

    /// <summary>The six buff options in order, 0 for an empty one.</summary>
    public long[] Options => [option_id1, option_id2, option_id3, option_id4, option_id5, option_id6];
}

/// <summary>One order of the robotics queue; its product is a part's item id or a tron id.</summary>
public class TronProduceSlotDTO
{
    public long slot_id, produce_type, product_id, cost_time;
    public double cost_down_rate;
}
