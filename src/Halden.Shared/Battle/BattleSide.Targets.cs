/*
 * Decides whom each squad goes for in a turn, before movement and fire use the ids. A weapon's own
 * target comes from its order list, which is used up as the battle goes on. Beside it, the record
 * can hold a friend to attack under confusion or an enemy forced by a skill; confusion rules out
 * the second, and steering prefers either to the weapon's own. An id of 0 means no target.
 */
using static Halden.Shared.BattleRules;
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared;

partial class BattleSide
{
    /// <summary>A squad's raw damage in a turn, by which skills pick the most dangerous one.</summary>
    public static double Firepower(SquadDTO squad, TurnDTO record)
    {
        // Of 100 ships with 10 destroyed earlier and 5 in this turn, 85 count.
        double alive = squad.quantity - record.destroyedCount - record.turnDestroyCount;
        var sum = 0.0;
        foreach (var weapon in squad.weapons) sum += weapon.damage * weapon.weapon_qty * weapon.rate * alive;
        return sum;
    }

    internal void SetTurnTargetIds(int turn)
    {
        for (var i = 0; i < squads.Length; i++)
        {
            var squad = squads[i];
            if (squad.weapons.Count == 0) continue;

            var (record, previous) = (records[i], before[i]);
            for (var j = 0; j < squad.weapons.Count; j++)
            {
                var previousId = previous?.weaponTurnInfos[j].targetId ?? 0;
                var id = GetTargetId(turn, squad.weapons[j].target_order, previousId);
                // An order that has run out gives 0, and the weapon stays on its last target even
                // if that is destroyed.
                record.weaponTurnInfos[j].targetId = id != 0 ? id : previousId;
            }
            record.disrupt = IsDisrupt(squad.id);
            record.disruptTargetId = record.disrupt ? GetDisruptTargetId(squad.id) : 0;
            record.targetIdBySkill = !record.disrupt && IsChangeTargetSkillUsing(squad.id) ? GetTargetIdBySkill(turn, previous) : 0;
        }
    }

    // A weapon keeps a living target. The last entry of its order is taken dead or alive.
    long GetTargetId(int turn, List<long> order, long previousId)
    {
        if (order.Count == 0) return 0;
        if (turn > 0 && Enemy.RecordBefore(previousId).endDuration > 0) return previousId;

        while (true)
        {
            // Entries are removed for good. If 7 is destroyed in the order 7, 8, 9, both 7 and 8
            // go, 8 is returned and 9 is left for later. Turn 0 has no turn before it to check, so
            // the first entry is taken as it is.
            var id = order[0];
            order.RemoveAt(0);
            if (turn <= 0 || order.Count == 0 || Enemy.RecordBefore(id).endDuration != 0) return id;
        }
    }

    // Confused squads attack each other.
    long GetDisruptTargetId(long squadId) => Enemy.UsingSkill?.targetFleetIds.Find(id => id != squadId) ?? 0;

    // The target is chosen once, in the skill's first turn, and kept even after it is destroyed.
    long GetTargetIdBySkill(int turn, TurnDTO? previous)
    {
        if (UsingSkill is not { } skill) return 0;
        // A kept target needs the record of the turn before, which exists because the skill
        // started in an earlier turn.
        if (turn != skill.startTurn) return skill.startTurn < turn && turn <= skill.endTurn ? previous!.targetIdBySkill : 0;

        foreach (var row in skill.heroSkillBattles)
        {
            if (row.factor == (long)HERO_SKILL_FACTOR.CHANGE_TARGET_MAX_DPS) return GetCrossFireTargetId(turn);
            if (row.factor == (long)HERO_SKILL_FACTOR.CHANGE_TARGET_MIN_DURATION) return GetWeakestTargetId(turn);
        }
        return 0;
    }

    long GetCrossFireTargetId(int turn) => PickEnemy(turn, "CrossFire", Firepower, (value, best) => value > best);

    long GetWeakestTargetId(int turn) =>
        PickEnemy(turn, "Weakest", (_, record) => record.startDuration, (value, best) => value < best);

    /// <summary>
    /// The choice does not depend on the asking squad, so squads that pick in the same turn under
    /// one skill converge on one enemy.
    /// </summary>
    long PickEnemy(int turn, string kind, Func<SquadDTO, TurnDTO, double> valueOf, Func<double, double, bool> beats)
    {
        (double Value, long Id) best = (INCORRECT, INCORRECT);
        var enemy = Enemy;
        for (var i = 0; i < enemy.squads.Length; i++)
        {
            var (squad, record) = (enemy.squads[i], enemy.records[i]);
            if (record.startDuration == 0) continue;
            var value = valueOf(squad, record);
            // The first living squad gets in without winning the comparison, since no durability
            // is below the marker of -1. On a tie the earlier squad stays.
            if (beats(value, best.Value) || best.Value == INCORRECT) best = (value, squad.id);
        }
        if (best.Id <= 0) return 0;

        battle.Trace?.Invoke($"Changed Target {kind}::Offense:{IsOffense}, turnCount:{turn}, selectedId:{best.Id}");
        return best.Id;
    }

    /// <summary>
    /// False for a squad confused without a partner, which therefore still steers by its weapon's
    /// own target.
    /// </summary>
    static bool AttacksOwnSide(TurnDTO record) => record.disrupt && record.disruptTargetId != 0;

    /// <summary>The squad that a ship steers to and a fighter group flies at: confusion and skills override the weapon.</summary>
    static long SteeringTargetId(TurnDTO record, TurnDTO.WeaponTurnDTO weapon) =>
        AttacksOwnSide(record) ? record.disruptTargetId : record.targetIdBySkill != 0 ? record.targetIdBySkill : weapon.targetId;
}
