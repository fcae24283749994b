namespace Halden.Server;

// Simulated members come to their mates' rallies, and now and then open one of their own against a stranger nearby.
partial class Society
{
    const int JoinDelay = 15, JoinSpread = 45, JoinersAtMost = 3, RallyPause = 20 * 60, TargetsWeighed = 6;

    /// <summary>The waiting time of a simulated member's rally: ten minutes, long enough for a player to join it.</summary>
    const int MatesRallyWait = 3;

    /// <summary>Plans the first simulated mate's joining of a rally; each one that joins plans the next.</summary>
    public static void MatesWillJoin(World world, Voyage rally)
    {
        double left = rally.Fleet.end_time - world.Time;
        world.Schedule.At(world.Time + Math.Min(JoinDelay + world.Dice.Next(JoinSpread), left / 3),
            new MateJoins(rally.Owner.UserNo, rally.Fleet.slot_id), $"rally join:{rally.Owner.UserNo}:{rally.Fleet.slot_id}");
    }

    /// <summary>
    /// Unless one of them leads a rally already, a simulated member of a clan with players opens one against the nearest
    /// simulated nation outside the clan whose shield is down. It happens at most once in a while.
    /// </summary>
    public static void MatesRally(World world, Clan clan)
    {
        if (world.Now < clan.MatesRallied + RallyPause) return;
        var members = clan.Joined.Select(member => world.Store.Peek<Player>(member.UserNo)).OfType<Player>().ToList();
        if (members.TrueForAll(member => member.IsSimulated)) return;
        clan.MatesRallied = world.Now;
        var mates = members.Where(member => member.IsSimulated).Select(member => world.Player(member.UserNo)).ToList();
        if (mates.Exists(mate => mate.Voyages().Exists(voyage => voyage.IsRally))) return;
        var dice = world.Dice;
        foreach (var leader in mates.OrderBy(_ => dice.Next()))
        {
            if (Prey(world, leader) is not { } target || Ready(leader, target.Nation.planet_no) is not { } order) continue;
            MatesWillJoin(world, Voyage.OpenRally(leader, order, MatesRallyWait));
            clan.Member(leader.UserNo)?.LastSeen = world.Now;
            return;
        }
    }

    /// <summary>
    /// What a simulated nation would send to a tile; null when it has no fleet or no ship to spare. A nation whose guard is
    /// out keeps the rest of its ships at home, to send when the guard is beaten. Whatever it sends passes the fleet's
    /// checks, for a refusal would undo the happening that sends it.
    /// </summary>
    static FleetOrder? Ready(Player player, long tile)
    {
        if (player.Nation.planet_no <= 0 || player.Fleet.sallys.Count >= player.Fleet.sally_count_max + player.Fleet.sally_count_maxup)
            return null;
        if (player.Voyages().Exists(voyage => voyage.Errand == SALLY_TYPE.SUPPORT
                && voyage.Status is FLEET_STATUS.SALLY or FLEET_STATUS.SUPPORT))
            return null;
        var order = FleetOrder.Everything(player, tile);
        return order.squads is [_, ..] ? order : null;
    }

    static Player? Prey(World world, Player leader)
    {
        if (world.Store.Find<Society>(leader.Zone) is not { } society) return null;
        long home = leader.Nation.planet_no;
        return society.Nations(world)
            .Where(nation => nation.Nation.clan_no != leader.Nation.clan_no && nation.Nation.planet_no > 0)
            .OrderBy(nation => HexGrid.HexDistance(home, nation.Nation.planet_no)).Take(TargetsWeighed)
            .Select(nation => world.Player(nation.UserNo)).FirstOrDefault(nation => !nation.IsShielded);
    }

    sealed record MateJoins(long LeaderNo, long Slot) : Happening
    {
        public override void Happen(World world)
        {
            if (world.FindPlayer(LeaderNo) is not { } leader || leader.Fleet.sallys.Find(fleet => fleet.slot_id == Slot) is not { } fleet
                || new Voyage(leader, fleet) is not { IsGathering: true } rally || Clan.Find(world, leader.Nation.clan_no) is not { } clan
                || fleet.rally_fleets.Count >= Math.Min(JoinersAtMost, fleet.rally_max - 1))
                return;

            // Without a boost a fleet flies at its slowest, so a mate that makes it so is never late.
            double left = fleet.end_time - world.Time - 1;
            var dice = world.Dice;
            var mates = clan.Joined.Where(member => member.UserNo != LeaderNo && !fleet.rally_fleets.Exists(pair => pair[0] == member.UserNo))
                .Select(member => world.Store.Peek<Player>(member.UserNo))
                .Where(player => player is { IsSimulated: true }
                    && HexGrid.TravelSeconds(leader.Nation.planet_no, player.Nation.planet_no) < left)
                .OrderBy(_ => dice.Next()).Select(player => world.Player(player!.UserNo)).Where(Voyage.MayJoinRally);
            foreach (var mate in mates)
            {
                if (Ready(mate, leader.Nation.planet_no) is not { } order) continue;
                Voyage.JoinRally(mate, LeaderNo, Slot, order);
                clan.Member(mate.UserNo)?.LastSeen = world.Now;
                MatesWillJoin(world, rally);
                return;
            }
        }
    }
}
