using Halden.Shared.UserData;

namespace Halden.Shared;

/// <summary>What a buff of the fleet's buff list raises; the numbers are its <c>buff_type</c>.</summary>
public enum FleetStat
{
    Damage = 1, FireRate, Accuracy, Critical, Penetration, Range, Durability, Resistance, Evasion, Speed, Loadage,
    Formation = 15,
}

/// <summary>The numbering of the buffs that are reported in the fleet's buff list, all of them in percent.</summary>
/// <remarks>
/// Each combat stat has a block of ten ids from 3001 on: the first raises it for all ships, the next five for one hull
/// class each. 3151 to 3165 strengthen the formations 1 to 15, and 4007 raises the cargo of all ships.
/// </remarks>
public static class FleetBuffs
{
    public const long AllShips = 0, Cargo = 4007;
    const long First = 3001, BlockSize = 10, BeforeFormations = 3150;

    public static long IdOf(FleetStat stat, long shipType = AllShips) =>
        stat == FleetStat.Loadage ? Cargo + shipType : First + ((long)stat - 1) * BlockSize + shipType;

    public static long IdOfFormation(long formation) => BeforeFormations + formation;

    public static bool IsListed(long id) => id is (>= First and <= 3165) or (>= Cargo and <= 4011) or 4019;

    /// <summary>The percentage by which the list raises a stat for one hull class.</summary>
    public static double Total(List<FleetBuffSlot> buffs, FleetStat stat, long shipType)
    {
        long hull = Math.Min(shipType, (long)Constant.SHIP_TYPE.FLAGSHIP);
        return buffs
            .Where(buff => buff.buff_type == (long)stat && (buff.target_type == AllShips || buff.target_type == hull))
            .Sum(buff => (double)buff.buff_value);
    }

    public static void Add(List<FleetBuffSlot> buffs, long id, float value)
    {
        var slot = buffs.Find(buff => buff.buff_id == id);
        if (slot == null) buffs.Add(slot = NewSlot(id, buffs.Count + 1));
        slot.buff_value += value;
    }

    static FleetBuffSlot NewSlot(long id, long position)
    {
        var (stat, target) = id switch
        {
            >= Cargo => (FleetStat.Loadage, id - Cargo),
            > BeforeFormations => (FleetStat.Formation, id - BeforeFormations),
            _ => ((FleetStat)((id - First) / BlockSize + 1), (id - First) % BlockSize),
        };
        return new()
        {
            idx = position,
            id = id,
            buff_id = id,
            buff_type = (long)stat,
            target_type = target,
            target_category = (long)(stat == FleetStat.Formation
                ? Constant.FLEET_BUFF_SLOT_CATEGORY.FORMATION
                : Constant.FLEET_BUFF_SLOT_CATEGORY.SHIP),
            buff_value_type = (long)Constant.BUFF_VALUE_TYPE.Percent,
        };
    }
}
