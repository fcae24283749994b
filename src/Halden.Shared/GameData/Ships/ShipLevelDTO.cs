namespace Halden.Shared.GameData;

/// <summary>The statistics and costs of one ship, by kind and tier.</summary>
public sealed class ShipLevelDTO : TableDTO<ShipLevelDTO.ShipLevelListDTO>
{
    public sealed class ShipLevelListDTO
    {
        public long id;
        public long tier;
        public long tier_color;
        public long unlock_level;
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
        public long cannon_eva;
        public long missile_eva;
        public long speed;
        public long loadage;
        public long cost_gold;
        public long cost_metal;
        public long cost_cosment;
        public long cost_dark;
        public long cost_time;
        public long repair_time;
        public long repair_gold;
        public long repair_metal;
        public long repair_cosment;
        public long repair_dark;
    }
}
