namespace Halden.Shared;

/// <summary>The fighter group of one weapon in one turn.</summary>
public sealed class FighterTurnDTO
{
    /// <summary>In the carrier, launched, or lost with the carrier.</summary>
    public enum STATE { WAITING, SALLY, DESTROYED }

    public long turn;
    public long fleetId;
    public STATE startState;
    /// <summary>1 for a fighter weapon, 0 for any other.</summary>
    public long fighterId;
    public double coordinateX;
    public double coordinateY;
    public double distanceWidth;
    public double distanceHeight;
    public long distanceToTarget;
    public double leadTimeToMove;
    public double moveX;
    public double moveY;
    /// <summary>The group is launched in this turn.</summary>
    public bool availableSpawn;
    public bool availableAttack;
    public long damage;
    public double fireRate;
    public long attackCount;
    public STATE endState;

    public JsonMap ConvertToDictionary() => new()
    {
        ["turn"] = turn, ["fleetId"] = fleetId, ["startState"] = (long)startState, ["fighterId"] = fighterId,
        ["coordinateX"] = coordinateX, ["coordinateY"] = coordinateY,
        ["distanceWidth"] = distanceWidth, ["distanceHeight"] = distanceHeight, ["distanceToTarget"] = distanceToTarget,
        ["leadTimeToMove"] = leadTimeToMove, ["moveX"] = moveX, ["moveY"] = moveY,
        ["availableSpawn"] = availableSpawn, ["availableAttack"] = availableAttack, ["damage"] = damage,
        ["endState"] = (long)endState, ["fireRate"] = fireRate, ["attackCount"] = attackCount,
    };
}
