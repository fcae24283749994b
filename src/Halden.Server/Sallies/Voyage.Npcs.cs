/*
 * Sends fleets against hostile fleets and settles the result. Hunt checks the order and locks the
 * target; FightNpc resolves the battle on arrival, then removes the beaten target or unlocks it.
 * Conclude books losses, experience and loot, and also serves bounties and outposts through
 * EndBattle.
 */
namespace Halden.Server;

// Fights with hostile fleets. Ships lost to them are only damaged.
partial class Voyage
{
    AlienNpcDTO.AlienNpcListDTO NpcRow => Tables.GetAlienNpcInfo(Fleet.target_id) ?? throw new Refusal(ResultCode.TargetGone);

    Voyage Hunt(Galaxy_NPC_DTO npc)
    {
        Aim(SALLY_TYPE.NPC, GALAXY_ENTITY_TYPE.Npc, npc.no, npc.id);
        Refusal.If(npc.locked, ResultCode.TargetTaken);
        // With a best record of 5, level 6 is the highest allowed.
        Refusal.If(NpcRow.level > Owner.Record.npc_best_record + 1, ResultCode.NpcTooStrong);
        Owner.UseStamina(NpcRow.stamina);
        // Locked only after the checks above, so that an order they refuse leaves the target free
        // for others.
        Lock(npc, true);
        return Depart();
    }

    void Lock(Galaxy_NPC_DTO npc, bool locked)
    {
        npc.locked = locked;
        Galaxy.Changed(npc);
    }

    /// <summary>
    /// Draws on the world's dice, so a caller that needs the same battle again must keep the
    /// record.
    /// </summary>
    BattleDTO LineUpAgainstNpc() => Tables.Battle(Side(), Tables.NpcSide(Fleet.target_id), World.Dice);

    void FightNpc()
    {
        if (Galaxy.NpcAt(Fleet.target_no) is not { } npc)
        {
            TurnHome();
            return;
        }
        var verdict = Verdict.Of(LineUpAgainstNpc(), Tables);
        var report = Conclude(verdict);
        if (verdict.Win)
        {
            Galaxy.Remove(npc);
            // If two fleets set out against the same new level, only the first win raises the
            // record and is rewarded.
            if (NpcRow.level > Owner.Record.npc_best_record) RewardFirstKill();
            Owner.Did(DeedKind.DefeatNpc, NpcRow.id, level: NpcRow.level);
        }
        else Lock(npc, false);
        TurnHome(verdict.Win);
        Owner.FileReport(FleetReport.Fight, report);
    }

    void RewardFirstKill()
    {
        Owner.Record.npc_best_record = NpcRow.level;
        var kill = new FirstKillDTO { npc_type = (int)NpcRow.category, npc_level = (int)NpcRow.level };
        Owner.SendReward(PostSystemMessageType.FirstKill, kill, ItemIds.Crystals(1), NpcRow.level);
    }

    /// <summary>Books the losses, and on a win the experience and the loot.</summary>
    FleetReport Conclude(Verdict verdict)
    {
        // Losses come first because Earn copies the ready and damaged ship counts into the report,
        // on a defeat too.
        Suffer(verdict.Losses);
        Owner.Record.npc_battle_count++;
        var report = verdict.Win ? Earn(NpcRow.exp, NpcRow.hero_exp) : Earn(0, 0);
        if (!verdict.Win) return report;

        Owner.Record.npc_battle_win++;
        (report.win, report.items) = (true, [.. RollLoot(NpcRow)]);
        foreach (var loot in report.items) Owner.Grant(loot.id, loot.count);
        return report;
    }

    IEnumerable<ItemSlot> RollLoot(AlienNpcDTO.AlienNpcListDTO npc)
    {
        foreach (var group in Tables.npcDropItem.data.Where(row => row.npc_id == npc.drop_item).GroupBy(row => row.group))
        {
            long roll = World.Dice.NextInt64(group.First().idgrp_sum);
            // Each row takes its drop_rate off the roll, and the first to bring it below zero
            // drops. With rates 30 and 50 and a sum of 100, a roll of 45 goes to 15, then -35, so
            // the second row drops; a roll of 85 ends at 5 and the group gives nothing.
            if (group.FirstOrDefault(row => (roll -= row.drop_rate) < 0) is not { } drop) continue;

            // A boost too small for a whole item is the chance of one more.
            double count = drop.item_count * (1 + Owner.Fleet.pve_rewardup / 100.0) + World.Dice.NextDouble();
            // The cast rounds down: 1 item with a 20% boost is 1.2, which reaches 2 when the
            // random part is at least 0.8.
            yield return new() { id = drop.item_id, count = (long)count };
        }
    }

    /// <summary>Gives commander and hero their experience, and begins the report with it.</summary>
    FleetReport Earn(long exp, long heroExp)
    {
        var lore = Owner.HuntingLore;
        var report = new FleetReport
        {
            target = Fleet.target_id, get_exp = Owner.BoostedExp(exp, lore.Nation),
            total_quantity = Fleet.squads.Sum(ShipsSent), ready_quantity = ShipsReady, damage_quantity = ShipsDamaged,
        };
        Owner.GainExp(report.get_exp);
        // Without a hero the commander still gains experience, and get_hero_exp stays 0.
        if (Hero is not { } hero) return report;
        report.get_hero_exp = BuffUtil.GetBufNum(heroExp, hero.exp_up_inc + Owner.Heroes.acquire_exp_up + lore.Hero);
        Owner.GainExp(hero, report.get_hero_exp);
        return report;
    }
}
