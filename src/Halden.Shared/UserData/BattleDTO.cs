namespace Halden.Shared.UserData;

/// <summary>The battle record: everything that the rules need to compute a battle, and all that a replay stores.</summary>
public sealed class BattleDTO
{
    public SideInfo attacker = new();
    public SideInfo defender = new();

    /// <summary>One side of the battle.</summary>
    public sealed class SideInfo
    {
        /// <summary>The magic table of this side when the battle is not played live.</summary>
        public long magic;
        /// <summary>The first hero is the commander.</summary>
        public List<HeroDTO> heroes = [];
        public List<UserDTO> users = [];
        public List<SquadDTO> squads = [];
        public long formation;
        /// <summary>Written by the client when it stores the record.</summary>
        public string userName = "";
    }

    /// <summary>A player who takes part on a side.</summary>
    public sealed class UserDTO
    {
        public long user_no;
        public long user_type;
    }

    /// <summary>A squad of ships of one design.</summary>
    public sealed class SquadDTO
    {
        /// <summary>Above 0 and unique within the battle.</summary>
        public long id;
        public long ship_id;
        public long ship_tier;
        public long ship_level;
        public long ship_type;
        public long ship_size;
        public long ship_power;
        public long quantity;
        public long ship_hp;
        public long coordinate_x;
        public long coordinate_y;
        public double speed;
        public List<WeaponDTO> weapons = [];
        /// <summary>Resistance by attacking weapon type, keyed "1" to "4".</summary>
        public Dictionary<string, double> weapon_res = [];
        /// <summary>Evasion by attacking weapon type, keyed "1" to "4".</summary>
        public Dictionary<string, double> weapon_evade = [];
        public double prevent_destroy;
        /// <summary>The first fighter weapon; set by the simulation, never sent.</summary>
        public WeaponDTO? fighter;

        /// <summary>A copy with weapons and target orders of its own, which a simulation may use up.</summary>
        public SquadDTO CopyForBattle()
        {
            var copy = (SquadDTO)MemberwiseClone();
            copy.weapons = weapons.ConvertAll(weapon => weapon.Copy());
            return copy;
        }
    }

    /// <summary>One weapon of a squad.</summary>
    public sealed class WeaponDTO
    {
        public long weapon_id;
        public long weapon_type;
        public long weapon_qty;
        public double damage;
        public double critical;
        public double critical_damage;
        public double accuracy;
        /// <summary>Shots a turn.</summary>
        public double rate;
        public double range;
        public double penetration;
        public long max_destroy;
        public long bullet_speed;
        public bool is_fighter;
        /// <summary>Enemy squad ids in the order they are attacked; a simulation removes them as it goes.</summary>
        public List<long> target_order = [];

        public WeaponDTO Copy()
        {
            var copy = (WeaponDTO)MemberwiseClone();
            copy.target_order = [.. target_order];
            return copy;
        }
    }

    /// <summary>A hero who fights on a side.</summary>
    public sealed class HeroDTO
    {
        public long user_no;
        public long slot_id;
        public long tier;
        public string name = "";
        public string image = "";
        public long exp;
        public long level;
        public long stat1;
        public long stat2;
        public long get_exp;
        public long tron_id;
        public List<SkillDTO> skills = [];

        /// <summary>A hero's skill with the uses that the server has scheduled.</summary>
        public sealed class SkillDTO
        {
            public long id;
            public long level;
            public List<SkillTurnDataDTO> turndata = [];

            /// <summary>One scheduled use.</summary>
            public sealed class SkillTurnDataDTO
            {
                public long turn;
                public TurnUseSkillDTO? skill;

                /// <summary>The timing and the targets of a scheduled use.</summary>
                public sealed class TurnUseSkillDTO
                {
                    public long order;
                    public long factor;
                    public long casting;
                    public long duration;
                    /// <summary>The ids of the target squads.</summary>
                    public List<long>? target_types;
                }
            }
        }
    }
}
