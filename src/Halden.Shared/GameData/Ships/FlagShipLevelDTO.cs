namespace Halden.Shared.GameData;

/// <summary>The statistics of a flagship, by kind and ascending level.</summary>
public sealed class FlagShipLevelDTO : TableDTO<FlagShipLevelDTO.FlagShipLevelListDTO>
{
    public FlagShipLevelListDTO? GetMaxLevelData(long id, long tier) =>
        Tables.GetFlagshipLevelInfo(id, Tables.GetFlagshipTierInfo(tier)?.max_level ?? 0);

    /// <summary>The level that the experience reaches, but never above the cap of the tier.</summary>
    public FlagShipLevelListDTO? GetLevelByExp(long id, long exp, long tier)
    {
        var cap = GetMaxLevelData(id, tier);
        var reached = data.FindLast(row => row.id == id && row.exp <= exp);
        return cap?.level < reached?.level ? cap : reached;
    }

    public sealed class FlagShipLevelListDTO : HullStats
    {
        public long id;
        public long level;
        public long exp;
        public long damaged_rate;
        public long destroy_rate;
    }
}
