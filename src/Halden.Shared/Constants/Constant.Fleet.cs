namespace Halden.Shared;

partial class Constant
{
    /// <summary>Hull classes; <c>FLAGSHIP</c> and above are flagships.</summary>
    public enum SHIP_TYPE
    {
        FRIGATE = 1, DESTROYER = 2, CRUISER = 3, BATTLESHIP = 4, FLAGSHIP = 5, FLAG_BATTLESHIP = 6, FLAG_MOTHERSHIP = 7,
    }

    /// <summary>Weapon classes.</summary>
    public enum WEAPON_TYPE { RAILGUN = 1, BEAM = 2, MISSILE = 3, CANNON = 4, FIGHTER = 5 }

    /// <summary>A flagship's role.</summary>
    public enum FLAGSHIP_TYPE { ATTACK = 1, DEFENSE = 2, TACTICS = 3 }

    /// <summary>What a flagship is busy with.</summary>
    public enum FLAGSHIP_STATUS { NONE, READY, PRODUCING, REPAIRING, HALF_DESTROY, SALLY }

    /// <summary>Why a fleet was sent out.</summary>
    public enum SALLY_TYPE
    {
        PVP = 1, COLLECT_RESOURCE = 2, NPC = 3, SUPPORT = 4, RALLY = 5, SUPPORT_RESOURCE = 6, SCOUT = 7, STORE_RESOURCE = 8,
        WITHDRAW_RESOURCE = 9, ATTACK_OUTPOST = 10, ATTACK_ASSAULT = 11, BOUNTY = 12, DEFENSE_REVENGE = 13,
        ATTACK_RESOURCE = 14, JOIN_RALLY = 15,
    }

    /// <summary>Where a fleet is on its errand.</summary>
    public enum FLEET_STATUS
    {
        RALLY_WAIT = 1, SALLY = 2, RETURN = 3, COLLECT_RESOURCE = 4, SPECIAL_BATTLE = 5, SPECIAL_BATTLE_WAIT = 6, SUPPORT = 7,
        RALLY = 8,
    }

    /// <summary>How a returning fleet fared.</summary>
    public enum FLEET_RETURN_RESULT { NONE, WIN, LOSE }

    /// <summary>How the fight of a map action ended.</summary>
    public enum ACTION_DTO_WIN { NONE, WIN, LOSE }

    /// <summary>What a fleet bonus applies to.</summary>
    public enum FLEET_BUFF_SLOT_CATEGORY { SHIP = 1, FORMATION = 3 }

    /// <summary>What a fleet bonus raises.</summary>
    public enum FLEET_BUFF_SLOT_BUFF_TYPE { DAMAGE = 1, LOADAGE = 11, FORMATION = 15 }

    /// <summary>The ids of the battle skills.</summary>
    public enum SKILL_TYPE
    {
        INCREASE_WEAPON_RATE = 4001, INCREASE_WEAPON_POWER = 4002, CHARGED_ATTACK = 4003, INCREASE_WEAPON_ACCURACY = 4004,
        OVER_CHARGE = 4005, WEAKNESS_ATTACK = 4006, GENERATE_SHIELD = 4007, INCREASE_AVOIDANCE = 4008, REINFORCE_ARMOR = 4009,
        REDUCE_DAMAGE = 4010, REPAIR_ROBOT = 4011, STEALTH = 4012, WEAK_TARGET_ATTACK = 4013, REPAIR = 4014,
        DISTURB_AIM = 4015, DISTURB_EVADE = 4016, DECREASE_RESISTANCE = 4017, CROSS_FIRE = 4018, CONFUSE = 4019, EMP = 4020,
    }

    /// <summary>What one effect of a battle skill changes.</summary>
    public enum HERO_SKILL_FACTOR
    {
        CAST_BY_CASE = 0, WEAPON_DAMAGE = 101, WEAPON_RATE = 102, WEAPON_ACCURACY = 103, WEAPON_CRITICAL = 104,
        WEAPON_CRITICAL_DAMAGE = 105, WEAPON_PENETRATION = 106, EVADE = 201, RES = 202, DUR = 203, ATTACKED_DAMAGE = 301,
        CHANGE_TARGET_MAX_DPS = 302, GENERATE_SHIELD = 303, STEALTH = 304, CLEAR_DISRUPT = 305, DISRUPT = 306, EMP = 307,
        CLEAR_DEFENSE_SKILL = 308, CHANGE_TARGET_MIN_DURATION = 309,
    }

    /// <summary>Whether a battle skill's value is an amount or a percentage.</summary>
    public enum BATTLE_SKILL_VALUE_TYPE { Value = 1, Percent = 2 }

    /// <summary>The hull sizes that skill effects are fitted to.</summary>
    public enum SKILL_FX_SHIP_TYPE
    {
        NORMAL_FRIGATE = 1, NORMAL_DESTROYER = 2, NORMAL_CRUISER = 3, NORMAL_BATTLESHIP = 4, FLAG_BATTLESHIP = 5,
        FLAG_MOTHERSHIP = 6, FLAG_TITAN = 7,
    }

    /// <summary>The levels of detail of a ship's art.</summary>
    public enum ASSET_QUALITY { LOW = 1, HIGH = 2, WORLD = 3 }
}
