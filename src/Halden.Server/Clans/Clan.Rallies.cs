using Halden.Shared.Clan;

namespace Halden.Server;

// The rallies that the clan's members fought, or that were fought against them.
partial class Clan
{
    const int BattlesKept = 30;

    /// <summary>The clan's latest rally battles, the oldest first.</summary>
    public List<ClanBattleHistoryDTO> Battles = [];

    /// <summary>When simulated members last opened a rally of their own.</summary>
    public long MatesRallied;

    /// <summary>Writes a rally's battle into the history of the attackers' clan and of the defender's.</summary>
    public static void RecordBattle(World world, Player leader, Player defender, bool won)
    {
        var card = defender.Card();
        Record(world, leader, won, new() { d_no = defender.UserNo, d_name = card.name, d_clan_name = card.clan_name },
            defender.Nation.clan_no);
    }

    /// <summary>Writes a rally's battle against aliens into the attackers' history; the aliens go by their number, negated.</summary>
    public static void RecordBattle(World world, Player leader, long alienNo, bool won) =>
        Record(world, leader, won, new() { d_no = -alienNo }, defendersClan: 0);

    static void Record(World world, Player leader, bool won, ClanBattleHistoryDTO battle, long defendersClan)
    {
        var attackers = leader.Card();
        (battle.a_name, battle.a_clan_name, battle.a_win, battle.reg_time) = (attackers.name, attackers.clan_name, won ? 1 : 0, world.Now);
        foreach (var clan in new[] { leader.Nation.clan_no, defendersClan }.Distinct().Select(no => Find(world, no)))
        {
            if (clan == null) continue;
            clan.Battles.Add(battle);
            if (clan.Battles.Count > BattlesKept) clan.Battles.RemoveAt(0);
        }
    }
}
