using Halden.Shared.Clan;

namespace Halden.Server;

// Coming, going and the end of a clan. A nation's clan number and its planet on the map follow by themselves.
partial class Clan
{
    const long JoinedNews = 1, LeftNews = 2;

    /// <summary>
    /// Founds a clan in the founder's zone, led by the founder, that approves its applicants; null when its name or tag
    /// is taken.
    /// </summary>
    public static Clan? Found(Player founder, string name, string tag, string language, string emblem, bool simulated = false)
    {
        var world = founder.World;
        long no = world.Store.NextNumber("clan");
        if (!world.Store.TryName<Clan>(no, name)) return null;
        if (!world.Store.TryName<ClanSimpleListDTO>(no, tag))
        {
            world.Store.ForgetName<Clan>(no);
            return null;
        }
        var clan = new Clan
        {
            Zone = founder.Zone, IsSimulated = simulated,
            Info = new()
            {
                clan_no = no, name = name, language = language, open = 0, need_hq_level = 1, level = 1, regTime = world.Now,
                leader_uno = founder.UserNo, member_max = MemberMax,
            },
        };
        world.Store.Put(no, clan, owner: founder.Zone);
        world.Store.Put(no, new ClanSimpleListDTO { clan_no = no, index_name = tag, emblem = emblem }, owner: founder.Zone);
        // The news tells of members who came to the clan; the founder didn't come to it.
        clan.Admit(founder, CLANMEMBER_GRADE.G5, news: false);
        clan.OpenReachedTiers(world);
        clan.Announce(world, "new");
        return clan;
    }

    /// <summary>Makes somebody a member, dropping their other applications and invitations.</summary>
    public void Admit(Player player, CLANMEMBER_GRADE grade = CLANMEMBER_GRADE.G1) => Admit(player, grade, news: true);

    void Admit(Player player, CLANMEMBER_GRADE grade, bool news)
    {
        var world = player.World;
        foreach (long other in player.AppliedClans)
            if (other != No) Find(world, other)?.Members.RemoveAll(member => member.UserNo == player.UserNo);
        player.AppliedClans.Clear();
        Invited.Remove(player.UserNo);

        var member = Member(player.UserNo);
        if (member == null) Members.Add(member = new() { UserNo = player.UserNo });
        (member.Grade, member.Joined, member.LastSeen) = ((int)grade, world.Now, world.Now);
        member.Take(player);
        player.Nation.clan_no = No;
        player.Nation.member_grade = (long)grade;
        player.Nation.invite_clan_no = 0;
        if (player.Nation.clan_join_status == 0) player.Nation.clan_join_status = 1;
        if (news) AddNews(world, CLAN_NEWS_CATEGORY.MEMBER_CHANGE, JoinedNews, member.Name);
        Refresh(world);
        world.Sockets.NotifyClan(No, player.UserNo, "m_join", player.Nation.planet_no);
        player.Did(DeedKind.JoinClan);
    }

    /// <summary>Lists an application, which the leader answers.</summary>
    public void Apply(Player player)
    {
        if (Member(player.UserNo) != null) return;
        var member = new ClanMember { UserNo = player.UserNo, Grade = (int)CLANMEMBER_GRADE.G0, Joined = player.Now };
        member.Take(player);
        Members.Add(member);
        player.AppliedClans.Add(No);
        player.World.Sockets.NotifyClan(No, player.UserNo, "m_join", player.Nation.planet_no);
    }

    /// <summary>Drops an application without an answer to the applicant.</summary>
    public void Refuse(Player applicant)
    {
        Members.RemoveAll(member => member.UserNo == applicant.UserNo && member.Grade == (int)CLANMEMBER_GRADE.G0);
        applicant.AppliedClans.Remove(No);
    }

    /// <summary>Takes a member out, who left or was expelled; a clan is never left without its leader.</summary>
    public void Release(Player player)
    {
        var world = player.World;
        if (Member(player.UserNo) is not { } member) return;
        Voyage.LeaveRallies(player);
        Voyage.CallOffGuards(player);
        SendStockHome(player);
        Members.Remove(member);
        if (player.Nation.clan_no == No) (player.Nation.clan_no, player.Nation.member_grade) = (0, 0);
        ForgetOnRadars(world, player);
        AddNews(world, CLAN_NEWS_CATEGORY.MEMBER_CHANGE, LeftNews, member.Name);
        Refresh(world);
        world.Sockets.NotifyClan(No, player.UserNo, "m_out", player.Nation.planet_no);
    }

    /// <summary>
    /// Ends the clan: its base leaves the map, its last member leaves with their stock, its applicants wait no more and its
    /// names are free again.
    /// </summary>
    public void Disband(World world)
    {
        if (HasBase) Withdraw(world);
        foreach (var member in Members.ToList())
        {
            if (world.FindPlayer(member.UserNo) is not { } player) continue;
            player.AppliedClans.Remove(No);
            SendStockHome(player);
            if (player.Nation.clan_no == No) (player.Nation.clan_no, player.Nation.member_grade) = (0, 0);
            player.Radar.holdings.RemoveAll(row => !Concerns(row, player.UserNo));
        }
        Announce(world, "del");
        world.Store.ForgetName<Clan>(No);
        world.Store.ForgetName<ClanSimpleListDTO>(No);
        world.Store.Remove<ClanSimpleListDTO>(No);
        world.Store.Remove<Clan>(No);
    }

    /// <summary>
    /// The radar rows that a member saw as one of the clan are only moves of the mates and against them, which the member
    /// who left sees no more; nor do the mates still see the moves against that member.
    /// </summary>
    void ForgetOnRadars(World world, Player leaver)
    {
        leaver.Radar.holdings.RemoveAll(row => !Concerns(row, leaver.UserNo));
        foreach (var mate in Joined.Select(member => world.FindPlayer(member.UserNo)).OfType<Player>())
            mate.Radar.holdings.RemoveAll(row => Concerns(row, leaver.UserNo));
    }

    static bool Concerns(BattleSlotDTO row, long userNo) => row.left.commander == userNo || row.right.commander == userNo;

    /// <summary>Tells every client of the zone the clan's tag and emblem: "new", "chg" or "del".</summary>
    public void Announce(World world, string category)
    {
        var label = Label(world);
        world.Sockets.ToZone(Zone, "clan_info",
            new { category, clan_no = No, index_name = label.index_name, emblem = label.emblem });
    }
}
