using Halden.Shared.Clan;

namespace Halden.Server;

// What the simulated people do by themselves: answer applications and invitations, come, go, post notices and ask for help.
partial class Society
{
    const long FewestKept = 3, NoticesKept = 5;
    const int AnswerDelay = 60, AnswerSpread = 120, LonersSeen = 3;

    /// <summary>A new clan of a player's soon has its first applicant.</summary>
    public static void Welcome(World world, Clan clan) =>
        world.Schedule.At(world.Now + AnswerDelay + world.Dice.Next(AnswerSpread), new Newcomer(clan.No), $"newcomer:{clan.No}");

    /// <summary>A simulated leader answers a player's application after a while.</summary>
    public static void Applied(World world, Clan clan, Player applicant)
    {
        if (clan.IsSimulated)
            world.Schedule.At(world.Now + AnswerDelay + world.Dice.Next(AnswerSpread),
                new Answer(clan.No, applicant.UserNo), $"answer:{clan.No}:{applicant.UserNo}");
    }

    /// <summary>A player gets the invitation as mail; a simulated nation thinks it over.</summary>
    public static void Invited(Player host, Clan clan, Player guest)
    {
        var world = host.World;
        if (guest.IsSimulated)
        {
            world.Schedule.At(world.Now + AnswerDelay + world.Dice.Next(AnswerSpread),
                new InvitationAnswer(clan.No, guest.UserNo), $"invitation:{clan.No}:{guest.UserNo}");
            return;
        }
        var info = clan.Describe(world);
        guest.SendPost(new()
        {
            category = (long)PostCategory.SystemMessage, type = (long)PostSystemMessageType.InviteClan,
            s_no = host.UserNo, s_name = host.Nation.name,
            content = Json.Write(new ClanInviteDTO
            {
                invitor = host.Nation.name, clan_no = clan.No, name = info.name, index_name = info.index_name,
                emblem = info.emblem, leader_uno = info.leader_uno, leader_name = info.leader_name,
                member_cnt = clan.Count, member_max = info.member_max, language = info.language, power = info.power,
                variation_fame_rank = info.variation_fame_rank, message = info.message,
            }),
        });
    }

    /// <summary>Tells a played applicant the leader's answer, by mail: 1 when the clan took him, 2 when it turned him down.</summary>
    public static void Tell(Player applicant, Clan clan, bool accepted)
    {
        if (applicant.IsSimulated) return;
        long answer = accepted ? 1 : 2;
        applicant.SendPost(new()
        {
            category = (long)PostCategory.Clan, type = (long)PostClanType.ClanJoinResult,
            content = Json.Write(new ClanJoinResultDTO
            {
                name = clan.Info.name, index_name = clan.Label(applicant.World).index_name, accept = answer, aceept = answer,
            }),
        });
    }

    /// <summary>Tells a played member, by mail, that his clan has expelled him.</summary>
    public static void Expelled(Player member)
    {
        if (member.IsSimulated) return;
        member.SendPost(new() { category = (long)PostCategory.Clan, type = (long)PostClanType.ClanBanNotice });
    }

    IEnumerable<Player> Loners(World world) => Nations(world).Where(player => player.Nation.clan_no == 0);

    /// <summary>Somebody without a clan joins this one, or applies when it approves its members.</summary>
    static void Recruit(World world, Clan clan, Random dice)
    {
        if (clan.IsFull || world.Store.Find<Society>(clan.Zone) is not { } society) return;
        var candidates = society.Loners(world).Where(loner => clan.Member(loner.UserNo) == null
            && loner.Nation.hq_level >= clan.Info.need_hq_level && loner.Nation.power >= clan.Info.need_power).ToList();
        if (candidates.Count == 0) return;
        var recruit = world.Player(candidates[dice.Next(candidates.Count)].UserNo);
        if (clan.Info.open == 1) clan.Admit(recruit);
        else clan.Apply(recruit);
    }

    /// <summary>
    /// One thing happens among the society's clans, and the next is planned. Far behind, after the server was off, the
    /// society lives the time that it missed in steps that halve up to the present: a dozen or so for a month's absence,
    /// each with one period's life, rather than one for every period missed.
    /// </summary>
    sealed record Life(long Zone) : Happening
    {
        const int Every = 15 * 60, Spread = 10 * 60;

        public static string Key(long zone) => $"society:{zone}";

        public static double Interval(Random dice) => Every + dice.Next(Spread);

        public override void Happen(World world)
        {
            var dice = world.DiceFor(-(world.Now * 256 + Zone));
            world.Schedule.At(world.Now + Math.Max(Interval(dice), world.Behind / 2), this, Key(Zone));
            if (world.Store.Find<Society>(Zone) is not { } society) return;
            var clans = Clan.All(world, Zone);
            foreach (var played in clans.Where(clan => !clan.IsSimulated)) MatesAsk(world, played);
            foreach (var clan in clans)
            {
                // A base's guard goes out before a rally would take every ship.
                MatesGuard(world, clan);
                MatesRally(world, clan);
                Fortify(world, clan);
            }
            RaidBases(world, clans, dice);
            // The raids on planets take dice of their own, so that the rest of the society's life goes as it would without them.
            RaidPlanets(world, society);
            var own = clans.FindAll(clan => clan.IsSimulated);
            foreach (var clan in own)
                foreach (var member in clan.Members.OrderBy(_ => dice.Next()).Take(dice.Next(LonersSeen + 1)))
                    member.LastSeen = world.Now;
            if (own.Count == 0) return;
            var chosen = own[dice.Next(own.Count)];
            switch (dice.Next(4))
            {
                case 0:
                    Recruit(world, chosen, dice);
                    break;
                case 1 when chosen.Count > FewestKept:
                    // Only a simulated member goes of his own accord; a player who joined stays until he leaves.
                    var leaving = chosen.Joined.Where(member => member.UserNo != chosen.Info.leader_uno)
                        .Select(member => world.Player(member.UserNo)).Where(member => member.IsSimulated).ToList();
                    if (leaving.Count > 0) chosen.Release(leaving[dice.Next(leaving.Count)]);
                    break;
                case 2:
                    var (subject, text) = Announcement(chosen, dice);
                    ClanCommands.Post(world, chosen, chosen.Leader.Name, subject, text);
                    if (chosen.Notices.Count > NoticesKept) chosen.Notices.RemoveAt(0);
                    break;
                case 3:
                    var played = clans.FindAll(clan => !clan.IsSimulated);
                    if (played.Count > 0) Recruit(world, played[dice.Next(played.Count)], dice);
                    break;
            }
        }
    }

    sealed record Newcomer(long ClanNo) : Happening
    {
        public override void Happen(World world)
        {
            if (Clan.Find(world, ClanNo) is { } clan) Recruit(world, clan, world.Dice);
        }
    }

    /// <summary>A simulated leader takes an applicant who still qualifies while there is room, and refuses any other.</summary>
    sealed record Answer(long ClanNo, long UserNo) : Happening
    {
        public override void Happen(World world)
        {
            if (Clan.Find(world, ClanNo) is not { } clan || clan.GradeOf(UserNo) != CLANMEMBER_GRADE.G0) return;
            var applicant = world.Player(UserNo);
            bool accepted = applicant.Nation.clan_no == 0 && !clan.IsFull
                && applicant.Nation.hq_level >= clan.Info.need_hq_level && applicant.Nation.power >= clan.Info.need_power;
            if (accepted) clan.Admit(applicant);
            else clan.Refuse(applicant);
            Tell(applicant, clan, accepted);
        }
    }

    /// <summary>Most invited nations accept while they have no clan and the clan has room.</summary>
    sealed record InvitationAnswer(long ClanNo, long UserNo) : Happening
    {
        const int Declining = 4;

        public override void Happen(World world)
        {
            if (Clan.Find(world, ClanNo) is not { } clan || !clan.Invited.Remove(UserNo)) return;
            var guest = world.Player(UserNo);
            if (guest.Nation.clan_no == 0 && !clan.IsFull && world.Dice.Next(Declining) != 0) clan.Admit(guest);
        }
    }
}
