/*
 * Plans each squad's course for a turn, then fires its guns or flies its fighters. Both steps read
 * the target ids, positions and durability in the turn's records, so those must be set beforehand.
 * Steering leaves distances, a lead time in turns and the guns' availableAttack flags there for
 * the weapon step that follows. A move goes only into moveX and moveY, so squads handled later
 * still measure from unchanged positions.
 */
using static Halden.Shared.BattleRules;
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared;

partial class BattleSide
{
    internal void SetTurnMidInfos(int turn)
    {
        for (var i = 0; i < squads.Length; i++)
        {
            var (squad, record, previous) = (squads[i], records[i], before[i]);
            record.speed = squad.speed / UNIT_TIME;
            // The two larger flagship types do steer like ordinary ships.
            if (squad.ship_type == (long)SHIP_TYPE.FLAGSHIP) MoveFlagship(squad, record);
            else MoveShips(squad, record);

            for (var j = 0; j < squad.weapons.Count; j++)
            {
                var attack = new Attack(
                    turn, squad, record, squad.weapons[j], record.weaponTurnInfos[j], previous?.weaponTurnInfos[j]);
                if (attack.Weapon.is_fighter) FlyFighters(attack);
                else FireWeapon(attack);
            }
        }
    }

    // The first weapon's target and range decide for all the weapons of the squad.
    void MoveShips(SquadDTO squad, TurnDTO record)
    {
        var range = squad.weapons[0].range;
        var target = SteeringTarget(record, record.weaponTurnInfos[0]);
        SteerTo(record, target.coordinateX, target.coordinateY);
        record.leadTimeToMove = record.speed != 0 ? LeadTime(record.distanceToTarget, range, record.speed) : 0;

        var stalled = (record.disrupt && record.disruptTargetId == 0) || IsEMP(squad.id);
        if (record.startDuration != 0 && !stalled) Advance(record, range);

        // The distance dates from before this turn's move, so a squad that only now closes to its
        // range does not fire yet.
        var inRange = !stalled && record.startDuration > 0 && record.distanceToTarget <= range;
        foreach (var weapon in record.weaponTurnInfos) weapon.availableAttack = inRange;
    }

    // A flagship heads for a fixed point while any weapon is out of range. Nothing but range silences its guns.
    void MoveFlagship(SquadDTO squad, TurnDTO record)
    {
        SteerTo(record, flagshipGoal.X, flagshipGoal.Z);

        (double Distance, double Range) farthest = (INCORRECT, INCORRECT);
        var allInRange = true;
        for (var j = 0; j < squad.weapons.Count; j++)
        {
            var (weapon, range) = (record.weaponTurnInfos[j], squad.weapons[j].range);
            var target = SteeringTarget(record, weapon);
            weapon.distanceToTarget = Distance(target.coordinateX - record.coordinateX, target.coordinateY - record.coordinateY);
            if (farthest.Distance < weapon.distanceToTarget) farthest = (weapon.distanceToTarget, range);
            // Not the same as "<= 0": at speed 0 and exactly in range the quotient is no number, and the weapon fires.
            weapon.availableAttack = !((weapon.distanceToTarget - range) / record.speed > 0);
            allInRange &= weapon.availableAttack;
        }

        // The lead time runs to the fixed point, less the range of the weapon with the farthest
        // target. Within that range of the point it is 0, and the flagship stops even if a weapon
        // still can't reach.
        record.leadTimeToMove = LeadTime(record.distanceToTarget, farthest.Range, record.speed);
        // Unlike other ships, a confused flagship stays put even when it has a friend to attack.
        if (record.startDuration != 0 && !allInRange && !record.disrupt && !IsEMP(squad.id)) Advance(record, farthest.Range);
    }

    TurnDTO SteeringTarget(TurnDTO record, TurnDTO.WeaponTurnDTO weapon) =>
        (AttacksOwnSide(record) ? this : Enemy).RecordOf(SteeringTargetId(record, weapon));

    static void SteerTo(TurnDTO record, double x, double y)
    {
        record.distanceWidth = x - record.coordinateX;
        record.distanceHeight = y - record.coordinateY;
        record.distanceToTarget = Distance(record.distanceWidth, record.distanceHeight);
    }

    static void Advance(TurnDTO record, double range) => (record.moveX, record.moveY) =
        Step(record.distanceWidth, record.distanceHeight, record.distanceToTarget, range, record.leadTimeToMove);

    /// <summary>
    /// The fraction is dropped, so a target at 100.9 is within a range of 100.
    /// </summary>
    static long Distance(double width, double height) => (long)Math.Sqrt(height * height + width * width);

    /// <summary>
    /// The pattern also turns 0 / 0, which is no number, into 0.
    /// </summary>
    static double LeadTime(double distance, double range, double speed) =>
        (distance - range) / speed is > 0 and var turns ? turns : 0;

    /// <summary>One turn's move along a straight line that ends at <paramref name="range"/> from its target.</summary>
    static (double X, double Y) Step(double width, double height, double distance, double range, double leadTime)
    {
        if (leadTime == 0 || distance == 0) return (0, 0);

        // With width 300, height 400, range 100 and speed 50, the distance is 500, the lead time 8
        // and the share 0.8: the move is (30, 40), which is 50 long. A lead time below 1 cancels
        // out, and the move covers just the remaining gap.
        var turns = Math.Min(leadTime, 1);
        var share = (distance - range) / distance;
        return (turns * (width / leadTime * share), turns * (height / leadTime * share));
    }
}
