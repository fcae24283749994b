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

    public sealed class FlagShipLevelListDTO
    {
        public long id;
        public long level;
        public long exp;
        public long power;
        public long dmg;
        public double rate;
        public long accuracy;
        public long penetration;
        public long critical;
        public long cri_dmg;
        public long range;
        public long hp;
        public long gun_res;
        public long beam_res;
        public long missile_res;
        public long cannon_res;
        public long gun_eva;
        public long beam_eva;
        public long missile_eva;
        public long cannon_eva;
        public long speed;
        public long loadage;
        public long damaged_rate;
        public long destroy_rate;
        public long repair_gold;
        public long repair_metal;
        public long repair_cosment;
        public long repair_dark;
        public long repair_time;
    }
}
