using static Halden.Shared.BattleRules;
using static Halden.Shared.Constant;
using static Halden.Shared.FighterTurnDTO;
using static Halden.Shared.TurnDTO;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared;

partial class BattleSide
{
    /// <summary>One weapon of one squad in one turn. <c>Before</c> is its state in the turn before, if there was one.</summary>
    readonly record struct Attack(
        int Turn, SquadDTO Squad, TurnDTO Record, WeaponDTO Weapon, WeaponTurnDTO State, WeaponTurnDTO? Before);

    // A target forced by a skill takes this damage too, but it is computed against the weapon's own target.
    void FireWeapon(in Attack attack)
    {
        var (record, state) = (attack.Record, attack.State);
        var target = state.availableAttack
            ? FindVictim(record, AttacksOwnSide(record) ? record.disruptTargetId : state.targetId)
            : null;
        state.availableAttack = target != null;
        (state.attackCount, state.damage, state.fireRate) = Shoot(attack, target, attack.Before?.fireRate);
    }

    void FlyFighters(in Attack attack)
    {
        var (record, group) = (attack.Record, attack.State.fighterTurnInfo);
        if (group.startState == STATE.DESTROYED) return;

        // Only flagships measure that distance, so other carriers launch at once.
        group.availableSpawn = group.startState == STATE.WAITING && attack.State.distanceToTarget <= attack.Weapon.range;
        var target = FindVictim(record, SteeringTargetId(record, attack.State));
        var held = IsEMP(attack.Squad.id);
        if (group.startState == STATE.SALLY || group.availableSpawn) MoveFighters(attack, target, held);
        else StayAboard(group, record);

        group.availableAttack =
            target != null && group.startState == STATE.SALLY && group.distanceToTarget <= FIGHTER_ATTACK_RANGE && !held;
        (group.attackCount, group.damage, group.fireRate) =
            Shoot(attack, group.availableAttack ? target : null, attack.Before?.fighterTurnInfo.fireRate);
    }

    void MoveFighters(in Attack attack, SquadDTO? target, bool held)
    {
        var (record, group) = (attack.Record, attack.State.fighterTurnInfo);
        (group.coordinateX, group.coordinateY) = !group.availableSpawn && attack.Before?.fighterTurnInfo is { } before
            ? (before.coordinateX + before.moveX, before.coordinateY + before.moveY)
            : (record.coordinateX, record.coordinateY);
        if (target == null) return;

        var goal = VictimSide(record).RecordOf(target.id);
        group.distanceWidth = goal.coordinateX - group.coordinateX;
        group.distanceHeight = goal.coordinateY - group.coordinateY;
        group.distanceToTarget = Distance(group.distanceWidth, group.distanceHeight);

        // All the groups of a carrier fly at the speed of its first.
        var speed = (double)(attack.Squad.fighter ?? attack.Weapon).bullet_speed / UNIT_TIME;
        group.leadTimeToMove = speed != 0 ? LeadTime(group.distanceToTarget, FIGHTER_ATTACK_RANGE, speed) : 0;
        if (held) return;

        (group.moveX, group.moveY) =
            Step(group.distanceWidth, group.distanceHeight, group.distanceToTarget, FIGHTER_ATTACK_RANGE, group.leadTimeToMove);
    }

    static void StayAboard(FighterTurnDTO group, TurnDTO carrier)
    {
        (group.coordinateX, group.coordinateY) = (carrier.coordinateX, carrier.coordinateY);
        (group.distanceWidth, group.distanceHeight) = (carrier.distanceWidth, carrier.distanceHeight);
        (group.distanceToTarget, group.leadTimeToMove) = (carrier.distanceToTarget, carrier.leadTimeToMove);
    }

    BattleSide VictimSide(TurnDTO record) => record.disrupt ? this : Enemy;

    // A squad that is confused alone looks for its enemy among its friends, finds nobody and holds its fire.
    SquadDTO? FindVictim(TurnDTO record, long id) =>
        VictimSide(record).GetSquad(id) ?? (record.disrupt ? null : throw Enemy.NoSuchSquad(id));

    /// <summary>Fires the stored shots at the target; without a target, the weapon stores up to one shot.</summary>
    (long Shots, long Damage, double Stored) Shoot(in Attack attack, SquadDTO? target, double? storedBefore)
    {
        var stored = storedBefore ?? 1.0;
        if (attack.Before?.targetId != attack.State.targetId) stored = Math.Min(stored, 1.0);

        var rate = GetSkillAppliedStat(attack.Squad.id, HERO_SKILL_FACTOR.WEAPON_RATE, attack.Weapon.rate);
        if (target == null) return (0, 0, DamageFormulas.RoundStoredShots(Math.Min(stored + rate, 1.0)));

        // A skill's share of the rate counts in the very turn in which it applies.
        var shots = (long)(stored + (rate - attack.Weapon.rate));
        return (shots, GetDamage(attack, target, shots), DamageFormulas.RoundStoredShots(rate + (stored - shots)));
    }

    long GetDamage(in Attack attack, SquadDTO target, double shots)
    {
        var (id, weapon, type) = (attack.Squad.id, attack.Weapon, (WEAPON_TYPE)attack.Weapon.weapon_type);
        var magic = MagicNumber(attack.Turn);
        double alive = attack.Squad.quantity - attack.Record.destroyedCount;
        var baseDamage = GetSkillAppliedStat(id, HERO_SKILL_FACTOR.WEAPON_DAMAGE, weapon.damage);
        var critical = GetCriticalDamage(id, weapon, magic, baseDamage) * alive;
        var accuracy = GetSkillAppliedStat(id, HERO_SKILL_FACTOR.WEAPON_ACCURACY, weapon.accuracy);

        double evasion = 0, resistance = 0, penetration = 0;
        if (type != WEAPON_TYPE.FIGHTER)
        {
            var key = DamageFormulas.KeyOf(type);
            evasion = Enemy.GetSkillAppliedStat(target.id, HERO_SKILL_FACTOR.EVADE, target.weapon_evade[key]);
            resistance = Enemy.GetSkillAppliedStat(target.id, HERO_SKILL_FACTOR.RES, target.weapon_res[key]);
            penetration = GetSkillAppliedStat(id, HERO_SKILL_FACTOR.WEAPON_PENETRATION, weapon.penetration);
        }

        var hit = Math.Min(DamageFormulas.GetAccuracy(type, accuracy, evasion, magic), 1.0);
        var perShot = DamageFormulas.GetEnemyRes(type, penetration, resistance) * ((critical + baseDamage * alive) * hit);
        return (long)(shots * perShot * DamageFormulas.GetSpecialDamage(type, target)
            * DamageFormulas.GetAttributeDamage(type, (SHIP_TYPE)target.ship_type));
    }

    // Critical hits aren't rolled: every ship's shot carries their expected value.
    double GetCriticalDamage(long squadId, WeaponDTO weapon, double magic, double baseDamage)
    {
        var chance = GetSkillAppliedStat(squadId, HERO_SKILL_FACTOR.WEAPON_CRITICAL, weapon.critical);
        chance = Math.Min(chance + magic * chance, 1);
        battle.Trace?.Invoke($"magicAppliedCritical::{chance}");
        var multiplier = GetSkillAppliedStat(squadId, HERO_SKILL_FACTOR.WEAPON_CRITICAL_DAMAGE, weapon.critical_damage);
        return chance * baseDamage * multiplier;
    }
}
