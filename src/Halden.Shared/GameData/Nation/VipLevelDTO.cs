/*
 * Finds VIP rows by level or by points, neither going past VIP_LEVEL_MAX.
 */
namespace Halden.Shared.GameData;

/// <summary>The VIP levels, ascending, with the points at which each begins.</summary>
public sealed class VipLevelDTO : TableDTO<VipLevelDTO.VipLevelListDTO>
{
    public long MaxLev => Tables.systemConst.VIP_LEVEL_MAX;

    public VipLevelListDTO? GetLevelByLv(long lv) => data.FindLast(row => row.lv == Math.Min(lv, MaxLev));

    public VipLevelListDTO? GetLevelByPoint(long mPoint)
    {
        var reached = data.FindLast(row => row.start_point <= mPoint);
        // With a cap of 10, points that reach level 12 give the row of level 10. Points below the
        // first start give null, because comparing a null level is false.
        return reached?.lv > MaxLev ? GetLevelByLv(MaxLev) : reached;
    }

    public sealed class VipLevelListDTO
    {
        public long lv;
        public long start_point;
        public long free_speedup;
    }
}
