namespace Halden.Server;

// Bounties and outposts: the fleet does not travel, and the client plays the battle out.
partial class Voyage
{
    public bool IsInBattle => Status == FLEET_STATUS.SPECIAL_BATTLE;

    /// <summary>The battle's record. It is drawn up once, so that asking again brings no better luck.</summary>
    public BattleDTO Battle
    {
        get
        {
            Refusal.Unless(IsInBattle, ResultCode.NothingRunning);
            return Owner.Battles[Fleet.slot_id];
        }
    }

    public static Voyage ToBounty(Player player, FleetOrder order)
    {
        Refusal.If(player.Alien.bounty_id == 0, ResultCode.TargetGone);
        return Engage(player, order, SALLY_TYPE.BOUNTY, GALAXY_ENTITY_TYPE.Bounty, Player.BountyTile, player.Alien.npc_id);
    }

    public static Voyage ToOutpost(Player player, FleetOrder order)
    {
        Refusal.Unless(player.Alien.outposts.Exists(
            site => site.target_no == order.target_no && site.outpost_ids.Contains(order.outpost_id)), ResultCode.TargetGone);
        return Engage(player, order, SALLY_TYPE.ATTACK_OUTPOST, GALAXY_ENTITY_TYPE.Assault, order.target_no, order.outpost_id);
    }

    /// <summary>Ends the battle as judged, and brings the fleet home.</summary>
    public FleetReport EndBattle(Verdict verdict)
    {
        var report = Conclude(verdict);
        Dock();
        if (Errand == SALLY_TYPE.BOUNTY) Owner.FileReport(FleetReport.Bounty, report);
        if (!verdict.Win) return report;

        if (Errand == SALLY_TYPE.BOUNTY) Owner.ClaimBounty(NpcRow);
        else Invasion.OutpostFell(Owner, NpcRow);
        Owner.SendReport(Errand == SALLY_TYPE.BOUNTY ? PostReportType.DefeatBounty : PostReportType.DefeatOutpost,
            new DefeatNpcReportDTO
            {
                target_id = NpcRow.id,
                items = report.items.ConvertAll(loot => new DefeatNpcReportDTO.ItemSlotDTO { id = loot.id, count = loot.count }),
            });
        return report;
    }

    static Voyage Engage(Player player, FleetOrder order, SALLY_TYPE errand, GALAXY_ENTITY_TYPE kind, long tile, long npcId)
    {
        // A battle whose start never reached the player must neither hold its ships nor win the same prize again.
        foreach (var stale in player.Voyages().Where(voyage => voyage.IsInBattle)) stale.Withdraw();

        var voyage = Muster(player, order);
        voyage.Aim(errand, kind, tile, npcId);
        player.UseStamina(voyage.NpcRow.stamina);
        voyage.Status = FLEET_STATUS.SPECIAL_BATTLE;
        voyage.Fleet.start_time = voyage.Fleet.end_time = player.World.Time;
        player.Battles[voyage.Fleet.slot_id] = voyage.LineUpAgainstNpc();
        return voyage;
    }
}
