namespace Halden.Shared.UserData;

/// <summary>What every speed-up answers: the item's slot after its use, and the nation.</summary>
public abstract class AccelerateReply
{
    public ItemDTO.ItemSlotDTO? item_slot;
    public NationDTO? nation;
}

/// <summary>The reply to a building's speed-up.</summary>
public sealed class UserDataBuildingAccelerateDTO : AccelerateReply
{
    public long building_id;
    public long status_end_time;
}

/// <summary>The reply to a refinery's speed-up.</summary>
public sealed class UserDataRefineAccelerateDTO : AccelerateReply
{
    public long building_id;
    public long status_end_time;
}

/// <summary>The reply to a production line's speed-up.</summary>
public sealed class UserDataShipProducingAccelerateDTO : AccelerateReply
{
    public long ship_type;
    public long status_endtime;
}

/// <summary>The reply to a repair's speed-up.</summary>
public sealed class UserDataShipRepairAccelerateDTO : AccelerateReply
{
    public long repair_end;
}

/// <summary>The reply to a research speed-up.</summary>
public sealed class UserDataResearchAccelerateDTO : AccelerateReply
{
    public long research_end;
}
