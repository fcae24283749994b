using static Halden.Shared.Constant;
using static Halden.Shared.Constant.SKILL_TYPE;

namespace Halden.Client.Battle;

/// <summary>The numbers, names and small tables that the battle's flow and scene share.</summary>
public static class BattleCommon
{
    public const int INCORRECT = BattleRules.INCORRECT;
    /// <summary>Scene units for one unit of the battle record.</summary>
    public const float UNIT_SIZE = 0.08f;
    public const float UNIT_TIME = BattleRules.UNIT_TIME;
    public const float GAP_FLEET_Y = UNIT_SIZE * 5;
    public const float DISPOSITION_SPACE = UNIT_SIZE * 30;
    /// <summary>Ship models close in to this share of their shortest range.</summary>
    public const float DISTANCE_OF_APPROACH_RATIO = 0.9f;
    public const int FRIGATE_DIRECTION_LEFT = 3;
    /// <summary>Seconds for each of the intro's camera moves and fades.</summary>
    public const float CAMERA_TWEEN_SPEED = 2;

    public const string OFFENSE_SQUAD_PREFAB_NAME = "OffenseSquad";
    public const string DEFENSE_SQUAD_PREFAB_NAME = "DefenseSquad";
    public const string HERO_PREFAB_NAME = "hero";
    public const string FIGHTER_USER_PREFAB_NAME = "FIGHTER_USER01";
    public const string FIGHTER_ALIEN_PREFAB_NAME = "FIGHTER_ALIEN01";

    public const long SKILL_VALUE_TYPE_VALUE = BattleRules.SKILL_VALUE_TYPE_VALUE;
    public const long SKILL_VALUE_TYPE_RATIO = BattleRules.SKILL_VALUE_TYPE_RATIO;
    public const long SKILL_TARGET_SIDE_FRIENDLY = BattleRules.SKILL_TARGET_SIDE_FRIENDLY;
    public const long SKILL_TARGET_SIDE_ENEMY = BattleRules.SKILL_TARGET_SIDE_ENEMY;

    /// <summary>The length of a battle in turns. Only the stand-alone scene changes it, before it sets a battle up.</summary>
    public static int TIME_GAMEOVER { get; set; } = BattleRules.TurnLimit;

    public static Vector3 OFFENSE_FLEET_START_ROTATION => new(0, 90, 0);
    public static Vector3 DEFENSE_FLEET_START_ROTATION => new(0, 270, 0);
    public static Vector3 CAMERA_POSITION_SIDE_VIEW => new(-300, 20, 0);
    public static Vector3 CAMERA_ROTATION_SIDE_VIEW => new(45, 90, 0);
    public static Vector3 CAMERA_POSITION_AFTER_WARP => new(-14.5f, 2, -1);
    public static Vector3 CAMERA_ROTATION_AFTER_WARP => new(15, 60, 0);
    public static Vector3 CAMERA_POSITION_MID => new(-10, 3, -4);
    public static Vector3 CAMERA_POSITION_GAME_START => new(-7.5f, 6, -7.5f);
    public static Vector3 CAMERA_ROTATION_GAME_START => new(30, 45, 0);

    static readonly Dictionary<long, double> SHIP_ATTACK_ANGLE = new() { [1] = 60, [2] = 75, [3] = 75, [4] = 90, [5] = 120 };

    static readonly Dictionary<long, double> SHIP_ACCELERATION_RATE = new() { [1] = 2, [2] = 1.5, [3] = 1.5, [4] = 1.2, [5] = 1 };

    /// <summary>By weapon type, and by weapon type + 100: the speed of projectiles whose effect gives none.</summary>
    public static readonly IReadOnlyDictionary<long, long> BULLET_SPEED = new Dictionary<long, long>
    {
        [1] = 0, [2] = 1500, [3] = 800, [4] = 0, [5] = 300, [101] = 1500, [102] = 800, [103] = 400, [104] = 0, [105] = 150,
    };

    /// <summary>The template of each hero skill's effect. A skill that isn't listed gets no button.</summary>
    public static readonly IReadOnlyDictionary<long, string> SKILL_EFFECT_PREFAB_NAME = new (SKILL_TYPE Id, string Name)[]
    {
        (INCREASE_WEAPON_RATE, "weapon_rate_buff"), (GENERATE_SHIELD, "generate_shield"), (STEALTH, "evade"),
        (REPAIR, "repair"), (CROSS_FIRE, "CrossFire"), (CONFUSE, "disrupt"), (SKILL_TYPE.EMP, "emp"),
        (OVER_CHARGE, "over_charge"), (INCREASE_AVOIDANCE, "increase_avoidance"), (REINFORCE_ARMOR, "reinforce_armor"),
        (REDUCE_DAMAGE, "reduce_damage"), (DISTURB_AIM, "disturb_aim"), (DISTURB_EVADE, "disturb_evade"),
        (DECREASE_RESISTANCE, "decrease_resistance"), (WEAK_TARGET_ATTACK, "weak_target_attack"),
        (CHARGED_ATTACK, "charged_attack"), (INCREASE_WEAPON_POWER, "increase_weapon_power"),
        (WEAKNESS_ATTACK, "weakness_attack"), (INCREASE_WEAPON_ACCURACY, "increase_weapon_accuracy"),
        (REPAIR_ROBOT, "repair_robot"),
    }.ToDictionary(skill => (long)skill.Id, skill => skill.Name);

    public static SIDE GetSide(bool offense) => offense ? SIDE.OFFENSE : SIDE.DEFENSE;

    /// <summary>The full width of a ship's firing arc, in degrees.</summary>
    public static double AttackAngle(long shipType) => SHIP_ATTACK_ANGLE[HullRow(shipType)];

    public static double AccelerationRate(long shipType) => SHIP_ACCELERATION_RATE[HullRow(shipType)];

    // All the flagship types share one row.
    static long HullRow(long shipType) => Math.Min(shipType, (long)SHIP_TYPE.FLAGSHIP);
}
