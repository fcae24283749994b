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
        var (attackers, defenders) = (leader.Card(), defender.Card());
        var battle = new ClanBattleHistoryDTO
        {
            a_name = attackers.name, a_clan_name = attackers.clan_name, a_win = won ? 1 : 0,
            d_no = defender.UserNo, d_name = defenders.name, d_clan_name = defenders.clan_name, reg_time = world.Now,
        };
        foreach (var clan in new[] { leader.Nation.clan_no, defender.Nation.clan_no }.Distinct().Select(no => Find(world, no)))
        {
            if (clan == null) continue;
            clan.Battles.Add(battle);
            if (clan.Battles.Count > BattlesKept) clan.Battles.RemoveAt(0);
        }
    }
}
