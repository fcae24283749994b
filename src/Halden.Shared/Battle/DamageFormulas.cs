using static Halden.Shared.Constant;
using static Halden.Shared.Constant.WEAPON_TYPE;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared;

/// <summary>The factors of a shot's damage. Their exact order of operations decides battles: don't simplify them.</summary>
public static class DamageFormulas
{
    const double RailgunParSpeed = 70;
    const double FighterFactor = 0.5;
    const double CounterBonus = 1.5;

    static readonly string[] Keys = [.. Enum.GetValues<WEAPON_TYPE>().Select(type => ((long)type).ToString())];
    static readonly long[] MissileFactors = [.. MISSILE_DAMAGE_FACTOR];

    /// <summary>The keys that every squad's evasion and resistance must hold. Fighters meet neither.</summary>
    public static readonly IReadOnlyList<string> DefenceKeys = [KeyOf(RAILGUN), KeyOf(BEAM), KeyOf(MISSILE), KeyOf(CANNON)];

    /// <summary>The key of a weapon type in a squad's evasion and resistance.</summary>
    public static string KeyOf(WEAPON_TYPE type) =>
        type is >= RAILGUN and <= FIGHTER ? Keys[(int)type - (int)RAILGUN] : ((long)type).ToString();

    /// <summary>The chance to hit: a half at equal accuracy and evasion, before the magic number scales it.</summary>
    public static double GetAccuracy(WEAPON_TYPE type, double accuracy, double evasion, double magic)
    {
        var percent = accuracy >= evasion ? Advantage(accuracy - evasion) * 50
            : type == FIGHTER ? 50
            : 5000 / ((evasion - accuracy) / (type == CANNON ? 5 : 10) + 100);
        return (percent + percent * magic) / 100;
    }

    /// <summary>Between 0 and 2; 1 when penetration equals resistance.</summary>
    public static double GetEnemyRes(WEAPON_TYPE type, double penetration, double resistance) =>
        penetration - resistance >= 0
            ? Advantage(penetration - resistance)
            : 100 / ((resistance - penetration) / (type == BEAM ? 5 : 10) + 100);

    /// <summary>Missiles favour small hulls, railguns slow ones. Against the fastest, a railgun's is negative.</summary>
    public static double GetSpecialDamage(WEAPON_TYPE type, SquadDTO target) => type switch
    {
        MISSILE => (MissileFactors[(int)target.ship_type] + 100) / 100.0,
        RAILGUN => ((RailgunParSpeed - target.speed) * 3 + 100) / 100,
        FIGHTER => FighterFactor,
        _ => 1.0,
    };

    /// <summary>Each weapon counters one class of ship.</summary>
    public static double GetAttributeDamage(WEAPON_TYPE type, SHIP_TYPE target) => (type, target)
        is (RAILGUN, SHIP_TYPE.BATTLESHIP) or (BEAM, SHIP_TYPE.FRIGATE)
        or (MISSILE, SHIP_TYPE.DESTROYER) or (CANNON, SHIP_TYPE.CRUISER) ? CounterBonus : 1.0;

    /// <summary>Rounds to two decimals, halves towards zero.</summary>
    public static double RoundStoredShots(double shots) =>
        (shots >= 0 ? Math.Ceiling(shots * 100 - 0.5) : Math.Floor(shots * 100 + 0.5)) / 100;

    static double Advantage(double lead) => 2 - 100 / (lead / 10 + 100);
}
