namespace Halden.Shared.UserData;

/// <summary>The reply to a sally.</summary>
public sealed class UserDataFleetSallyDTO
{
    public ShipDTO? ship;
    public HeroSlotDTO? hero_slot;
    public NationDTO? nation;
    public FleetSlotDTO? fleet_slot;
}

/// <summary>The reply to the start of a battle.</summary>
public sealed class UserDataFleetStartBattleDTO
{
    public FleetSlotDTO? fleet_slot;
    public BattleDTO? battle_data;
}

/// <summary>The reply to the report of a battle's outcome.</summary>
public sealed class UserDataFleetEndBattleDTO
{
    public bool mismatch = true;
    public NationDTO? nation;
    public HeroDTO? hero;
    public ShipDTO? ship;
    public BattleReportDTO? report;
    public List<ItemDTO.ItemSlotDTO>? item_slots;
    public RecordDTO? record;
    public FlagshipDTO.FlagshipSlotDTO? flagship_slot;
    public AlienDTO? alien;

    /// <summary>What the result window shows.</summary>
    public sealed class BattleReportDTO
    {
        public long target;
        public bool win;
        public long get_power;
        public long get_exp;
        public long get_hero_exp;
        public long total_quantity;
        public long ready_quantity;
        public long damage_quantity;
        public List<ItemDTO.ItemSlotDTO>? items;
    }
}

/// <summary>The reply to a return order.</summary>
public sealed class UserDataFleetReturnDTO
{
    public FleetSlotDTO? fleet_slot;
}

/// <summary>The reply to a fleet's speed-up.</summary>
public sealed class UserDataFleetAccelerateDTO
{
    public FleetSlotDTO? fleet_slot;
}

/// <summary>The reply to a bounty search.</summary>
public sealed class UserDataBountySearchDTO
{
    public AlienDTO? alien;
    public ItemDTO.ItemSlotDTO? item_slot;
}
