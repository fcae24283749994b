using System.Text.Json.Serialization;

namespace Halden.Shared.GameData;

/// <summary>The effects of the battle skills, several rows to a skill.</summary>
public sealed class HeroSkillBattleDTO : TableDTO<HeroSkillBattleDTO.HeroSkillBattleListDTO>
{
    public sealed class HeroSkillBattleListDTO
    {
        public long idx;
        public long id;
        public long skill_type;
        public long order;
        public long condition_type;
        public long condition_value;
        public long duration;
        public long cast_time;
        public long cool_time;
        public long target_fleet;
        public long target_squad;
        public long squad_qty;
        public long factor;
        public double base_value;
        public double inc_value;
        public long value_type;

        /// <summary>Filled in by the battle while the skill is in use.</summary>
        [JsonIgnore] public List<long> targetFleetIds = [];
    }
}
