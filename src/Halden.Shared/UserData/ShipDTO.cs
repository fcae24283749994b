namespace Halden.Shared.UserData;

/// <summary>Section "ship": the owned ships, the repair dock and the production lines.</summary>
public class ShipDTO
{
    public long repair_start, repair_end, repair_fleets, repair_fleets_max, flagship_max, sally_fleets_max;
    public double cost_down_rate;
    public long repair_speed_buff, repair_max_buff;
    public float repair_cost_buff, flagship_max_up;
    public double total_shipsize_max_buff;
    public long total_shipsize_max_up;
    public List<ShipSlotDTO> holdings = SectionLists.Unsent<ShipSlotDTO>();
    public List<FactorySlotDTO> factory = SectionLists.Unsent<FactorySlotDTO>();

    public ShipSlotDTO? GetSlot(long slot_id) => holdings.FindBy(slot_id, static stack => stack.slot_id);

    /// <summary>The sum of ship sizes that one repair may take.</summary>
    public long GetRepairCapacity() => repair_fleets_max + (long)MathF.Floor(repair_fleets_max * 0.01f * repair_max_buff);

    /// <summary>The production line of a ship type; all kinds of flagship share one.</summary>
    public FactorySlotDTO? GetFactorySlotByType(long type) =>
        factory.FindBy(Math.Min(type, (long)Constant.SHIP_TYPE.FLAGSHIP), static line => line.ship_type);
}

/// <summary>One owned stack of ships of one design and tier.</summary>
public class ShipSlotDTO
{
    public long slot_id, ship_id, ship_tier, ship_size, ship_type, ship_power;
    public long ready_quantity, repair_quantity, damage_quantity, sally_quantity;
    public float fleets_move_speedup;

    /// <summary>A selection mark for screens.</summary>
    public bool isChecked;

    public long GetShipCount() => ready_quantity + repair_quantity + damage_quantity + sally_quantity;
}

/// <summary>One production line; its status is 0 while idle.</summary>
public class FactorySlotDTO
{
    public const long Idle = 0, Producing = 1, Redesigning = 2;

    public long ship_type, ship_slot_id, slot_status, status_quantity, status_starttime, status_endtime, produce_max;
    public double cost_down_rate;
    public long produce_speed_buff;
    public float produce_cost_buff;
    public long produce_max_buff, produce_max_count_buff;

    /// <summary>The most ships that one order may hold.</summary>
    public long GetBatchLimit() => BuffUtil.GetBufNum(produce_max + produce_max_count_buff, produce_max_buff);
}
