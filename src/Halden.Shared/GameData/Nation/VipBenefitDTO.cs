/*
 * Gathers the bonuses of a VIP level, one row for each.
 */
namespace Halden.Shared.GameData;

/// <summary>The bonuses of each VIP level.</summary>
public sealed class VipBenefitDTO : TableDTO<VipBenefitDTO.VipBenefitListDTO>
{
    /// <summary>
    /// A level above VIP_LEVEL_MAX gets the rows of that maximum; a level without rows gives an
    /// empty list, not null.
    /// </summary>
    public List<VipBenefitListDTO> GetDatas(long lv) =>
        data.FindAll(row => row.lv == Math.Min(lv, Tables.systemConst.VIP_LEVEL_MAX));

    public sealed class VipBenefitListDTO
    {
        public long idx;
        public long lv;
        public long type;
        public long buff_id;
        public long value;
        public long accumulate_value;
    }
}
