namespace Halden.Shared;

/// <summary>One squad in one turn. "Duration" is durability: the hit points of all its ships together.</summary>
public sealed class TurnDTO
{
    public long turn;
    public long fleetId;
    public long startDuration;
    /// <summary>The position at the start of the turn; y is the scene's z.</summary>
    public double coordinateX;
    public double coordinateY;
    /// <summary>The vector to the point that the squad steers to.</summary>
    public double distanceWidth;
    public double distanceHeight;
    public long distanceToTarget;
    /// <summary>Turns still needed to come within range.</summary>
    public double leadTimeToMove;
    public double moveX;
    public double moveY;
    /// <summary>Ships lost before this turn.</summary>
    public long destroyedCount;
    public long endDuration;
    public long turnDestroyCount;
    public long startShield;
    public long endShield;
    public double magic;
    public double speed;
    /// <summary>The squad of its own side that a confused squad attacks; 0 for none.</summary>
    public long disruptTargetId;
    public bool disrupt;
    public List<WeaponTurnDTO> weaponTurnInfos = [];
    /// <summary>The enemy squad that a skill forces as the target; 0 for none.</summary>
    public long targetIdBySkill;
    /// <summary>One ship's hit points. Like the ship count, it is set in turn 0 only.</summary>
    public long shipDur;
    public long shipQuantity;

    /// <summary>Ships lost up to and including this turn.</summary>
    public long ShipsLost => destroyedCount + turnDestroyCount;

    public JsonMap ConvertToDictionary() => new()
    {
        ["turn"] = turn, ["fleetId"] = fleetId, ["startDuration"] = startDuration,
        ["coordinateX"] = coordinateX, ["coordinateY"] = coordinateY, ["moveX"] = moveX, ["moveY"] = moveY,
        ["distanceWidth"] = distanceWidth, ["distanceHeight"] = distanceHeight, ["distanceToTarget"] = distanceToTarget,
        ["leadTimeToMove"] = leadTimeToMove, ["destroyedCount"] = destroyedCount, ["endDuration"] = endDuration,
        ["turnDestroyCount"] = turnDestroyCount, ["startShield"] = startShield, ["endShield"] = endShield,
        ["magic"] = magic, ["speed"] = speed, ["disruptTargetID"] = disruptTargetId, ["disrupt"] = disrupt,
        ["weaponTurnInfos"] = ConvertToDicList(weaponTurnInfos), ["targetIdBySkill"] = targetIdBySkill,
        ["shipDur"] = shipDur, ["shipQuantity"] = shipQuantity,
    };

    public static List<JsonMap> ConvertToDicList(List<WeaponTurnDTO> weapons) =>
        weapons.ConvertAll(weapon => weapon.ConvertToDictionary());

    /// <summary>One weapon of a squad in one turn. A fighter weapon's shots are in its fighter record.</summary>
    public sealed class WeaponTurnDTO
    {
        public long targetId;
        public long damage;
        /// <summary>The shots, whole and partial, stored up for the next turn.</summary>
        public double fireRate = 1.0;
        public long attackCount;
        public bool availableAttack;
        /// <summary>A live group only when its <c>fighterId</c> is not 0.</summary>
        public FighterTurnDTO fighterTurnInfo = new();
        /// <summary>The distance to this weapon's own target; set for flagships only.</summary>
        public double distanceToTarget;

        /// <summary>The damage that this weapon or its fighters delivered.</summary>
        public long DamageDealt => fighterTurnInfo.fighterId != 0
            ? fighterTurnInfo.availableAttack ? fighterTurnInfo.damage : 0
            : availableAttack ? damage : 0;

        public JsonMap ConvertToDictionary() => new()
        {
            ["targetId"] = targetId, ["damage"] = damage, ["fireRate"] = fireRate, ["attackCount"] = attackCount,
            ["availableAttack"] = availableAttack, ["fighterTurnInfo"] = fighterTurnInfo.ConvertToDictionary(),
        };
    }
}
