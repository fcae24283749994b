/*
 * Holds the result of one battle as plain data: both sides with their participants, ships and
 * damage, and the target's position. PostContents.TypeOf selects it for the win and lose reports
 * of planets, resource tiles, rallies, clan bases and revenge, and for AssaultAttackResult.
 */
namespace Halden.Shared;

/// <summary>The content of a battle report.</summary>
public class BattleReportDTO : ContentDTO
{
    public bool win;
    public List<BattleResultDTO> attacker = [], defender = [];
    public long att_form, def_form, replay, planet_id, planet_no;

    /// <summary>Present for a battle over a clan base.</summary>
    public VorholdDTO? vel;

    public long damage_amt;
    /// <summary>
    /// A double here, whereas AssaultReportDTO and AssaultRewardDTO hold their damage_percent as a
    /// long.
    /// </summary>
    public double damage_percent;

    /// <summary>One participant of a side; for an NPC the user number is the NPC's id.</summary>
    public class BattleResultDTO
    {
        /// <summary>
        /// user_type takes the values of BattleReportUserType, from Owner = 1 to Revenge = 5, and
        /// decides how user_no is to be read.
        /// </summary>
        public long user_no, user_type;
        public NationDTO? nation;
        public List<ShipDTO> ships = [];
        public List<List<double>>? buffs;
        public HeroDTO? hero;
        public Dictionary<string, long>? resources;

        public class NationDTO
        {
            public long no;
            public string name = "";
            public long clan_no;
            public string clan_name = "";
            public long level, exp, planet_no, hq_level, get_fame, get_power, get_exp, picture;
        }

        public class ShipDTO
        {
            public long slot_id, ship_id, ship_slot_id, ship_power, ship_tier;
            public long damage_to, quantity, damage_quantity, destroy_quantity, combat_rating;
        }

        public class HeroDTO
        {
            public long tier;
            public string name = "", image = "";
            public long exp, level, stat1, stat2, get_exp, tron_id;
        }
    }

    public class VorholdDTO
    {
        public long clan_no;
        public string clan_name = "";
        public long planet_no, cur_hp, max_hp;
    }
}
