using Halden.Shared.Clan;

namespace Halden.Server;

/// <summary>
/// A clan as the server keeps it, stored under its number and owned by its play zone. Its tag and emblem are the
/// <see cref="ClanSimpleListDTO"/> of the same number, which labels it on the map. Features add their own parts.
/// </summary>
public sealed partial class Clan
{
    public const int MemberMax = 30, NewsKept = 20;
    const long RankPeriod = 7 * TimeSpan.SecondsPerDay, FirstMonday = 4 * TimeSpan.SecondsPerDay;

    public long Zone;
    public ClanDTO Info = new();

    /// <summary>Members and applicants (grade 0), in the order they came.</summary>
    public List<ClanMember> Members = [];

    public List<ClanNoticeListDTO> Notices = [];
    public List<ClanNewsDTO> News = [];

    /// <summary>The emblem table's rows that the clan has bought.</summary>
    public List<long> Emblems = [];

    /// <summary>Those who have been invited and may still accept.</summary>
    public List<long> Invited = [];

    /// <summary>Run by nobody: its leader answers applications by itself.</summary>
    public bool IsSimulated;

    public long No => Info.clan_no;

    public static Clan? Find(World world, long clanNo) => clanNo > 0 ? world.Store.Find<Clan>(clanNo) : null;

    /// <summary>The clans of a play zone, in the order they were founded.</summary>
    public static List<Clan> All(World world, long zone) => world.Store.Owned<Clan>(zone);

    public static Clan Of(Player player) => Find(player.World, player.Nation.clan_no) ?? throw new Refusal(ResultCode.NotInClan);

    public ClanMember? Member(long userNo) => Members.Find(member => member.UserNo == userNo);

    /// <summary>The grade of somebody in the clan; an applicant's is 0, and anyone else's None.</summary>
    public CLANMEMBER_GRADE GradeOf(long userNo) => (CLANMEMBER_GRADE?)Member(userNo)?.Grade ?? CLANMEMBER_GRADE.None;

    public IEnumerable<ClanMember> Joined => Members.Where(member => member.Grade > (int)CLANMEMBER_GRADE.G0);

    public IEnumerable<ClanMember> Applicants => Members.Where(member => member.Grade == (int)CLANMEMBER_GRADE.G0);

    public int Count => Joined.Count();

    public bool IsFull => Count >= Info.member_max;

    public ClanMember Leader => Members.Find(member => member.UserNo == Info.leader_uno) ?? Joined.First();

    /// <summary>Whether that grade may send the command; somebody outside the clan may send none.</summary>
    public bool Allows(World world, long command, CLANMEMBER_GRADE grade) =>
        world.Tables.clanPermission.CheckPermission((int)command, (int)grade);

    /// <summary>Refuses a member whose grade doesn't allow the command.</summary>
    public ClanMember Require(Player player, long command)
    {
        var member = Member(player.UserNo);
        Refusal.Unless(member != null && Allows(player.World, command, (CLANMEMBER_GRADE)member.Grade), ResultCode.NoClanRight);
        return member;
    }

    public ClanMember RequireLeader(Player player)
    {
        Refusal.Unless(Info.leader_uno == player.UserNo, ResultCode.NoClanRight);
        return Leader;
    }

    public ClanSimpleListDTO Label(World world) =>
        world.Store.Find<ClanSimpleListDTO>(No) ?? world.Store.Put(No, new ClanSimpleListDTO { clan_no = No }, Zone);

    /// <summary>The kinds of news of attacks and of alien raids, within their categories.</summary>
    public const long MemberAttackedNews = 1, BaseAttackedNews = 2, BaseDownNews = 3, BaseDestroyedNews = 4,
        RaidBegunNews = 1, RaidBeatenNews = 2, RaidLostNews = 3;

    /// <summary>Puts a line at the top of the news; who is the member it concerns, and enemy the nation that attacked.</summary>
    public void AddNews(World world, CLAN_NEWS_CATEGORY category, long type, string who = "", Player? enemy = null)
    {
        News.Insert(0, new() { idx = world.Store.NextNumber("clan_news"), category = (long)category, type = type,
            clan_user = who, enemy_no = enemy?.UserNo ?? 0, enemy_name = enemy?.Nation.name ?? "", reg_time = world.Now });
        if (News.Count > NewsKept) News.RemoveRange(NewsKept, News.Count - NewsKept);
    }

    /// <summary>
    /// Brings the members' levels, power and planets, and the clan's power, fame and place, up to date from their nations,
    /// which are read as they were stored, without catching them up.
    /// </summary>
    public void Refresh(World world)
    {
        long fame = 0;
        foreach (var member in Members)
        {
            if (world.Store.Peek<Player>(member.UserNo) is not { } player) continue;
            member.Take(player);
            if (member.Grade > (int)CLANMEMBER_GRADE.G0) fame += player.Nation.fame;
        }
        Info.fame = fame;
        Info.power = Joined.Sum(member => member.Power);
        Info.member_cnt = Count;
        Info.member_max = MemberMax;
        Info.leader_name = Leader.Name;
        (Info.fame_rank_id, Info.fame_rank_end_time) = (RankTypeId, PeriodEnd(world));
    }

    /// <summary>The clan as its members see it, with its tag and emblem.</summary>
    public ClanDTO Describe(World world)
    {
        var label = Label(world);
        Info.index_name = label.index_name;
        Info.emblem = label.emblem;
        // The place of the ranking, where equal fame goes to the older clan first.
        var clans = All(world, Zone);
        Info.variation_fame_rank = Info.fame > 0
            ? 1 + clans.Count(other => other.Info.fame > Info.fame || other.Info.fame == Info.fame && other.No < No)
            : 0;
        Info.fame_rank_count = clans.Count(other => other.Info.fame > 0);
        return Info;
    }

    /// <summary>One line of the clan list, for a player who may have applied.</summary>
    public ClanListDTO Listed(long viewer) => new()
    {
        clan_no = No, name = Info.name, language = Info.language, leader_name = Info.leader_name, power = Info.power,
        member_cnt = Count, member_max = Info.member_max, open = Info.open, need_hq_level = Info.need_hq_level,
        need_power = Info.need_power, wait = GradeOf(viewer) == CLANMEMBER_GRADE.G0 ? 1 : 0,
    };

    public FormattedClanDTO Detail(World world, long viewer)
    {
        var info = Describe(world);
        return new()
        {
            clan_no = No, name = info.name, index_name = info.index_name, language = info.language, message = info.message,
            leader_name = info.leader_name, power = info.power, member_cnt = Count, member_max = info.member_max,
            variation_fame_rank = info.variation_fame_rank, open = info.open, need_hq_level = info.need_hq_level,
            need_power = info.need_power, wait = GradeOf(viewer) == CLANMEMBER_GRADE.G0 ? 1 : 0,
        };
    }
}

/// <summary>Somebody in a clan, with what the member list shows of their nation as it was last read.</summary>
public sealed class ClanMember
{
    public long UserNo;
    public int Grade;
    public long Contribution, Joined;
    public string Name = "";
    public long Level, Power, PlanetNo, Picture;

    /// <summary>The expedition that the member's hero is on, 0 for none.</summary>
    public long ExpeditionIdx;

    /// <summary>
    /// When a simulated member was last about: seen in the clan's life, or helping, asking or rallying. Players are
    /// online while connected.
    /// </summary>
    public long LastSeen;

    public void Take(Player player) =>
        (Name, Level, Power, PlanetNo, Picture) = (player.Nation.name, player.Nation.level, player.Nation.power,
            player.Nation.planet_no, player.Nation.picture);

    public ClanMemberDTO Describe(long offline) => new()
    {
        user_no = UserNo, planet_no = PlanetNo, level = Level, grade = Grade, name = Name, contribution = Contribution,
        power = Power, offline = offline, picture = Picture, expedition_idx = ExpeditionIdx,
    };
}
