using static Halden.Shared.Constant;
using static Halden.Shared.FighterTurnDTO;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared;

partial class BattleSide
{
    internal void SetTurnEndInfos(int turn)
    {
        AimDamage();
        for (var i = 0; i < squads.Length; i++)
        {
            var (squad, record) = (squads[i], records[i]);
            var taken = GetSkillAppliedStat(squad.id, HERO_SKILL_FACTOR.ATTACKED_DAMAGE, damageAimed[i]);
            var damage = taken < 0 || IsStealth(squad.id) ? 0 : (long)taken;

            record.startShield = GetShield(turn, record, before[i]);
            record.endShield = Math.Max(record.startShield - damage, 0);
            var intake = Math.Max(damage - record.startShield, 0);
            // Single precision on purpose: above 2^24 hit points it rounds, and a peer's battle rounds the same way.
            record.endDuration = (long)Math.Max((float)(record.startDuration - intake), 0f);
            record.turnDestroyCount = ShipsMissing(squad.quantity - record.destroyedCount, record.endDuration, squad);

            foreach (var weapon in record.weaponTurnInfos) EndFighterTurn(weapon.fighterTurnInfo, record);
            record.magic = MagicNumber(turn);
        }
        RequestSkill(turn);
    }

    // The damage aimed at each squad in this turn. A squad with a forced target hits both that and its weapons' own
    // targets, each for the full amount, but a target that is both only once.
    void AimDamage()
    {
        Array.Clear(damageAimed);
        foreach (var enemy in Enemy.records)
        {
            var forced = IndexOf(enemy.targetIdBySkill);
            foreach (var weapon in enemy.weaponTurnInfos)
            {
                var dealt = weapon.DamageDealt;
                if (forced >= 0) damageAimed[forced] += dealt;
                if (enemy.disruptTargetId == 0 && IndexOf(weapon.targetId) is >= 0 and var own && own != forced)
                    damageAimed[own] += dealt;
            }
        }
        foreach (var friend in records)
        {
            if (friend.disrupt && IndexOf(friend.disruptTargetId) is >= 0 and var own)
                damageAimed[own] += friend.weaponTurnInfos.Sum(w => w.DamageDealt);
        }
    }

    /// <summary>How many of so many ships the durability no longer fills; a damaged ship counts as alive.</summary>
    static long ShipsMissing(double ships, double durability, SquadDTO squad) => (long)(ships - durability / squad.ship_hp);

    static void EndFighterTurn(FighterTurnDTO group, TurnDTO carrier)
    {
        if (group.fighterId == 0) return;

        group.endState = group.startState switch
        {
            not STATE.DESTROYED when group.availableSpawn => STATE.SALLY,
            STATE.SALLY when carrier.endDuration == 0 => STATE.DESTROYED,
            var unchanged => unchanged,
        };
    }

    // A shield is granted once, in the skill's first turn; what is left of it lasts until the skill ends.
    long GetShield(int turn, TurnDTO record, TurnDTO? previous)
    {
        if (SkillOn(this, record.fleetId) is not { } skill) return 0;
        if (skill.FindRow(HERO_SKILL_FACTOR.GENERATE_SHIELD) is not { } row) return 0;
        return turn == skill.startTurn ? (long)ValueOf(row) : previous!.endShield;
    }

    // Repaired durability brings destroyed ships back.
    void Repair(SquadDTO squad, TurnDTO record, TurnDTO? previous)
    {
        var prevTurnDamage = previous == null ? 0 : Math.Max(previous.startDuration - previous.endDuration, 0);
        record.startDuration += GetRepairDuration(squad, record, prevTurnDamage);
        record.destroyedCount = ShipsMissing(squad.quantity, record.startDuration, squad);
    }

    long GetRepairDuration(SquadDTO squad, TurnDTO record, long prevTurnDamage)
    {
        var row = UsingSkill?.heroSkillBattles.Find(row =>
            row.factor == (long)HERO_SKILL_FACTOR.DUR && (SKILL_TYPE)row.id is SKILL_TYPE.REPAIR or SKILL_TYPE.REPAIR_ROBOT);
        if (row == null) return 0;

        var (percent, full) = (ValueOf(row), squad.ship_hp * squad.quantity);
        var ofAllMissing = row.id == (long)SKILL_TYPE.REPAIR;
        var amount = (long)(percent / 100 * (ofAllMissing ? full - record.startDuration : prevTurnDamage));
        battle.Trace?.Invoke($"Skill Id ={row.id}, turnCount = {record.turn}, repairRate = {percent}, "
            + (ofAllMissing ? $"squadMaxDuration = {full}" : $"prevTurnDamage = {prevTurnDamage}")
            + $", repairDuration = {amount}");
        return amount;
    }
}
