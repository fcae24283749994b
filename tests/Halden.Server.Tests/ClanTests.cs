/*
 * Checks the rules of clans by sending the numbered commands that a game sends and reading the
 * answers, the players' state and the world. Send is used for requests that should go through, Try
 * for the result code of one that may be refused. Server.Change and Server.Transact reach into the
 * world directly, to prepare a case or to read what no answer tells. Skip and Restart let time
 * pass so that the simulated clans and nations act, and a test that goes on as the same player
 * after a restart makes a new Guest. The helpers at the end wrap the commands used most.
 */
using Halden.Shared.Clan;

namespace Halden.Server.Tests;

/// <summary>
/// The world is kept on disk because several tests restart the server and expect to find it again.
/// </summary>
public sealed class ClanTests() : ServerTest(onDisk: true)
{
    /// <summary>
    /// The two values of a listed clan's open field: 1 takes a newcomer at once, 0 leaves the
    /// request waiting for an answer.
    /// </summary>
    const long Open = 1, Approves = 0;

    [Fact]
    public void TheSimulatedClansLiveNearTheCentreAndTakeANewcomerInAtOnceOrAfterAWhile()
    {
        var guest = Nation();
        var listed = guest.Send(20013, new { language = "all" }).Get<List<ClanListDTO>>("list") ?? [];
        Assert.InRange(listed.Count, 6, 30);
        Assert.Contains(listed, clan => clan.open == Open);
        // The patient clan asks for nothing that a newcomer lacks, so the request can only be
        // waiting for approval; the demanding one asks for more power than the guest has.
        var patient = listed.First(clan => clan.open == Approves && clan.need_hq_level <= 1 && clan.need_power == 0);
        var demanding = listed.First(clan => clan.open == Approves && clan.need_power > guest.State.Nation.power);
        Server.Change(world =>
        {
            var clan = Clan.Find(world, patient.clan_no)!;
            Assert.InRange(clan.Count, 4, 12);
            Assert.All(clan.Joined, member => Assert.InRange(HexGrid.HexDistance(Galaxy.Centre, member.PlanetNo), 0, 40));
        });

        // Join answers 3 when the clan's demands aren't met and 0 when the request is taken. That
        // 0 doesn't mean membership yet: the detail shows it waiting and the player's clan number
        // is still 0.
        Assert.Equal(3, Join(guest, demanding.clan_no));
        Assert.Equal(0, Join(guest, patient.clan_no));
        Assert.Equal(1, Detail(guest, patient.clan_no).wait);
        Assert.Equal(0, guest.State.Nation.clan_no);

        // The request has to outlive the restart. The 200 seconds pass while the server is down,
        // and the one second after it lets the clan catch up and answer.
        Restart(downtime: 200);
        Skip(1);
        guest = new Guest(Server, "Tester");
        Assert.Equal(patient.clan_no, guest.State.Nation.clan_no);
        Assert.Equal(CLANMEMBER_GRADE.G1, Server.Transact(world => Clan.Find(world, patient.clan_no)!.GradeOf(guest.UserNo)));
        Assert.Contains(guest.State.Posts(), post => post.type == (long)PostClanType.ClanJoinResult);
    }

    /// <summary>The game gets every record's reader ready on a spare thread while the server already answers.</summary>
    [Fact]
    public async Task TheRecordsReadersArePreparedBesideTheServersWork()
    {
        var preparing = Task.Run(GameServer.PrepareRecords);
        var listed = Nation().Send(20013, new { language = "all" }).Get<List<ClanListDTO>>("list") ?? [];
        // Awaited so that an exception on the spare thread fails the test instead of being lost.
        await preparing;
        Assert.InRange(listed.Count, 6, 30);
    }

    /// <summary>The simulated members of a clan come and go by themselves; a player who joined one leaves only when he says so.</summary>
    [Fact]
    public void ASimulatedClansMembersComeAndGoButAPlayerInItStays()
    {
        var guest = Nation();
        var open = (guest.Send(20013, new { language = "all" }).Get<List<ClanListDTO>>("list") ?? []).First(clan => clan.open == Open);
        Assert.Equal(0, Join(guest, open.clan_no));
        // A week in seconds: 7 * 86,400 = 604,800.
        Skip(7 * 86_400);
        // Read in one transaction, so both values belong to the same moment. A member's leaving is
        // news of the category MEMBER_CHANGE with type 2.
        var (stays, gone) = Server.Transact(world => (world.Player(guest.UserNo).Nation.clan_no,
            Society.Clans(world, 1).Where(clan => clan.IsSimulated).Sum(clan => clan.News.Count(news => news.category == (long)CLAN_NEWS_CATEGORY.MEMBER_CHANGE && news.type == 2))));
        Assert.Equal(open.clan_no, stays);
        Assert.True(gone > 0, "no simulated member left a clan in a week");
    }

    [Fact]
    public void TheSimulatedClansAreFoundedBeforeAnybodyAsksAndLeaveTheWorldsDiceAsTheyWere()
    {
        var guest = Nation();
        // Settling the newcomer rolled the first of the world's dice; the next transaction rolls the second.
        var (founded, rolled, second) = Server.Transact(world =>
            (world.Store.Find<Society>(world.Player(guest.UserNo).Zone) != null, world.Dice.Next(), world.DiceFor(-2).Next()));
        // Had the founding drawn from the world's own dice, Next would have given a later roll and
        // not the second one, which DiceFor(-2) works out separately.
        Assert.Equal((true, second), (founded, rolled));
    }

    [Fact]
    public void AJoinedMemberTakesTheFirstRewardOnceAndLeaves()
    {
        var guest = Nation();
        var open = Clans(guest).First(clan => clan.open == Open);
        Assert.Equal(0, Join(guest, open.clan_no));
        var info = guest.Send(20011, new { clan_data_keys = new[] { "clan", "member", "news" } });
        // The count in the list was read before joining, so the clan must now show one more.
        Assert.Equal(open.member_cnt + 1, info.Get<ClanDTO>("clan")!.member_cnt);
        var rankingEnd = DateTimeOffset.FromUnixTimeSeconds(info.Get<ClanDTO>("clan")!.fame_rank_end_time);
        // The weekly ranking turns when the game's other weeks do, at Monday's midnight, within the week to come.
        Assert.Equal((DayOfWeek.Monday, TimeSpan.Zero), (rankingEnd.DayOfWeek, rankingEnd.TimeOfDay));
        Assert.InRange(rankingEnd.ToUnixTimeSeconds() - Now, 1, 7 * TimeSpan.SecondsPerDay);
        Assert.Contains(info.Get<List<ClanMemberDTO>>("member")!, member => member.user_no == guest.UserNo && member.grade == 1);
        Assert.Contains(info.Get<List<ClanNewsDTO>>("news")!, news => news is { category: 1, type: 1, clan_user: "Tester" });

        guest.Send(20030);
        // The reward is given once. The single crate checked below shows that the refused second
        // request added nothing.
        Assert.Equal(ResultCode.BadRequest, guest.Try(20030));
        Assert.Equal((1, 2L), (guest.State.ItemCount(ItemIds.ClanCrate), guest.State.Nation.clan_join_status));

        // Asked while still a member; after leaving, the same request would be judged as a new
        // one.
        Assert.Equal(ResultCode.AlreadyInClan, guest.Try(20021, new { clan_no = open.clan_no, type = 1 }));
        guest.Send(20022);
        Assert.Equal(0, guest.State.Nation.clan_no);
        // A player without a clan has no clan data to ask for, so the command itself is refused.
        Assert.Equal(ResultCode.NotInClan, guest.Try(20011));
    }

    [Fact]
    public void AFounderRunsTheClanAndItsFirstApplicantComesByItself()
    {
        var leader = Nation("Leader", player => player.Crystals = 1_000);
        // Command 20015 only asks about a name: 0 means free, 1 taken. A malformed name is refused
        // with a code of its own instead.
        Assert.Equal(0, leader.Send(20015, new { name = "Star Forge", type = 1 }).Get<long>("result"));
        Assert.Equal(1, leader.Send(20015, new { name = "Iron Comets", type = 1 }).Get<long>("result"));
        Assert.Equal((ResultCode.BadClanName, ResultCode.BadClanName),
            (leader.Try(20015, new { name = "[i]", type = 2 }), leader.Try(20015, new { name = "Sta", type = 1 })));
        // Founding answers 1 for a taken name and 2 for a taken tag. Iron Comets with the unused
        // ZZZ gives 1; the free Star Forge with ICM gives 2.
        Assert.Equal(1L, Found(leader, "Iron Comets", "ZZZ"));
        Assert.Equal(2L, Found(leader, "Star Forge", "ICM"));
        // The embassy that the clan button asks for, the founding asks for too.
        var settler = Nation("Settler", player => player.SetLevel(BUILDING_LIST.EMBASSY, 0));
        Assert.Equal(ResultCode.NoEmbassy, settler.Try(20001, Founding("Star Forge", "SFG")));
        Assert.Equal(ResultCode.BadClanName, leader.Try(20001, Founding("Sta", "SFG")));
        Assert.Equal(ResultCode.BadEmblem, leader.Try(20001, Founding("Star Forge", "SFG", emblem: "2B010101")));
        // The same name and tag go through now, so the refused attempts above have reserved
        // neither.
        Assert.Equal(0L, Found(leader, "Star Forge", "SFG"));
        Assert.Equal(ResultCode.LeaderCannotLeave, leader.Try(20022));

        Skip(200);
        // Grade 0 marks an applicant who isn't a member yet. Within the 200 seconds a simulated
        // nation has applied without being invited.
        var applicant = Members(leader).Single(member => member.grade == 0);
        leader.Send(20024, new { member_no = applicant.user_no, accept = 1 });
        // A clan can't be disbanded while anyone besides the leader is in it.
        Assert.Equal(ResultCode.ClanNotEmpty, leader.Try(20009));
        foreach (long grade in new long[] { 3, 5, 7 }) leader.Send(20025, new { member_no = applicant.user_no, grade });
        // Grade 9 is the leader's and can't be given as a promotion, not even by the leader;
        // command 20027 hands it over.
        Assert.Equal(ResultCode.NoClanRight, leader.Try(20025, new { member_no = applicant.user_no, grade = 9 }));
        leader.Send(20027, new { member_no = applicant.user_no });
        // Handing over swaps the ranks: the founder drops to 7 and the former applicant has 9.
        Assert.Equal((7, 9), (Members(leader).Single(m => m.user_no == leader.UserNo).grade,
            Members(leader).Single(m => m.user_no == applicant.user_no).grade));
        // The founder is only a deputy now, and has lost the right to expel the leader or to
        // change the emblem.
        Assert.Equal(ResultCode.NoClanRight, leader.Try(20026, new { member_no = applicant.user_no }));
        Assert.Equal(ResultCode.NoClanRight, leader.Try(20004, new { emblem = "01010101" }));
    }

    [Fact]
    public void GradesGoUpAndDownWithinTheirRightsAndTheLastMemberDisbands()
    {
        var leader = Nation("Leader");
        Found(leader, "Star Forge", "SFG");
        var member = Nation("Member");
        Assert.Equal(0, Join(member, leader.State.Nation.clan_no));
        leader.Send(20024, new { member_no = member.UserNo, accept = 1 });
        // The new member has the lowest grade, which neither writes notices nor expels anyone.
        Assert.Equal(ResultCode.NoClanRight, member.Try(20018, new { type = 1, subject = "Hello", content = "All" }));
        Assert.Equal(ResultCode.NoClanRight, member.Try(20026, new { member_no = leader.UserNo }));

        leader.Send(20025, new { member_no = member.UserNo, grade = 7 });
        // Grade 7 gives rights over others, but none over the leader.
        Assert.Equal(ResultCode.NoClanRight, member.Try(20025, new { member_no = leader.UserNo, grade = 1 }));
        leader.Send(20025, new { member_no = member.UserNo, grade = 1 });
        leader.Send(20026, new { member_no = member.UserNo });
        Assert.Equal(0, member.State.Nation.clan_no);
        // Expulsion is told by mail, and Single makes sure that it is told just once.
        Assert.Single(member.State.Posts(), post => post.category == (long)PostCategory.Clan && post.type == (long)PostClanType.ClanBanNotice);
        long tile = Server.Transact(world =>
        {
            var player = world.FindPlayer(leader.UserNo)!;
            // Finds room near the leader's planet and puts the base there directly. The tile is
            // handed out because the clan can't be asked for it once it is gone.
            long room = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4);
            Clan.Of(player).PlaceBase(player, room);
            return room;
        });
        // Allowed this time, since the expulsion has left the leader alone in the clan.
        leader.Send(20009);
        Assert.Equal(0, leader.State.Nation.clan_no);
        // Disbanding gives the name back, so it counts as free again.
        Assert.Equal(0, leader.Send(20015, new { name = "Star Forge", type = 1 }).Get<long>("result"));
        // The clan's base goes with it, rather than standing on the map for a clan that is no more.
        Assert.Null(Server.Transact(world => world.Galaxy(1).VorholdAt(tile)));
    }

    /// <summary>An applicant's mail says whether the clan took him (1) or turned him down (2), under both of its keys.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void TheLeadersAnswerReachesTheApplicantByMail(long accept, long told)
    {
        var leader = Nation("Leader");
        Found(leader, "Star Forge", "SFG");
        var applicant = Nation("Applicant");
        Assert.Equal(0, Join(applicant, leader.State.Nation.clan_no));
        leader.Send(20024, new { member_no = applicant.UserNo, accept });
        // The mail's content is itself JSON and has to be read as a record of its own. Single also
        // fails if the answer was mailed twice.
        var answer = Json.Read<ClanJoinResultDTO>(applicant.State.Posts()
            .Single(post => post.category == (long)PostCategory.Clan && post.type == (long)PostClanType.ClanJoinResult).content!);
        Assert.Equal(("Star Forge", told, told), (answer.name, answer.accept, answer.aceept));
    }

    [Fact]
    public void NoticesAreWrittenChangedMadeMainAndDeleted()
    {
        var leader = Nation("Leader");
        Found(leader, "Star Forge", "SFG");
        // The type chooses what command 20018 does: 1 writes a notice, 2 changes one and 3 deletes
        // it.
        leader.Send(20018, new { type = 1, subject = "Rally", content = "Tonight at nine" });
        var notice = Notices(leader).Single();
        Assert.Equal(("Leader", "Tonight at nine"), (notice.name, notice.content));

        leader.Send(20019, new { idx = notice.idx, main = 1 });
        // The clan's data carries the main notice's text when add_notice asks for it, which shows
        // that 20019 took effect.
        Assert.Equal("Tonight at nine", leader.Send(20011, new { clan_data_keys = new[] { "clan" }, add_notice = true })
            .Get<string>("notice"));
        // Moves the clock on, so that the time checked below must come from the change and not
        // from the first writing.
        Skip(60);
        leader.Send(20018, new { type = 2, idx = notice.idx, subject = "Rally", content = "Tomorrow" });
        // A change keeps the notice as the main one and sets its time to now.
        Assert.Equal(("Tomorrow", 1L, Now), (Notices(leader).Single().content, Notices(leader).Single().main,
            Notices(leader).Single().upTime));
        Assert.Equal(ResultCode.BadRequest, leader.Try(20018, new { type = 1, subject = "", content = "Empty" }));
        leader.Send(20018, new { type = 3, idx = notice.idx });
        Assert.Empty(Notices(leader));
        // The number of a deleted notice is refused, not quietly accepted.
        Assert.Equal(ResultCode.NoticeGone, leader.Try(20019, new { idx = notice.idx, main = 1 }));
    }

    [Fact]
    public void InvitationsGoAsMailToPlayersWhileSimulatedNationsAnswerByThemselves()
    {
        var leader = Nation("Leader");
        var player = Nation("Player");
        Found(leader, "Star Forge", "SFG");
        var recommended = leader.Send(20201, new { index = 0 }).Get<List<FormattedNationDTO>>("nations")!;
        Assert.InRange(recommended.Count, 20, 60);
        Assert.DoesNotContain(recommended, nation => nation.user_no == leader.UserNo);
        Assert.All(recommended, nation => Assert.Contains(nation.lang, new[] { "eng", "kor" }));
        // Part of a name is enough and case doesn't matter: play finds Player.
        var found = leader.Send(20202, new { name = "play", index = 0 }).Get<List<FormattedNationDTO>>("nations")!;
        Assert.Equal(player.UserNo, found.Single().user_no);

        // Command 1014 tells whether this player has been invited: 0 before the invitation is sent
        // and 1 after it.
        Assert.Equal(0, leader.Send(1014, new { user_no = player.UserNo }).Get<long>("invite"));
        Assert.Equal(0, leader.Send(20023, new { user_no = player.UserNo }).Get<long>("return"));
        Assert.Equal(1, leader.Send(1014, new { user_no = player.UserNo }).Get<long>("invite"));
        var invitation = player.State.Posts().Single(post => post.type == (long)PostSystemMessageType.InviteClan);
        Assert.Equal("Star Forge", Json.Read<ClanInviteDTO>(invitation.content!).name);
        // Type 2 takes up an invitation, where Join's usual type 1 applies to a clan unasked.
        Assert.Equal(0, Join(player, leader.State.Nation.clan_no, type: 2));

        foreach (var nation in recommended.Take(8)) leader.Send(20023, new { user_no = nation.user_no });
        Skip(200);
        // Grades above 0 leave out applicants. The leader and the player make two, so from two to
        // eight of the eight invited nations must have accepted.
        Assert.InRange(Members(leader).Count(member => member.grade > 0), 4, 10);
        var other = Clans(leader).First(clan => clan.clan_no != leader.State.Nation.clan_no);
        long taken = Server.Transact(world => Clan.Find(world, other.clan_no)!.Leader.UserNo);
        // Someone who already leads another clan can't be invited, and the answer is 1 instead of
        // 0.
        Assert.Equal(1, leader.Send(20023, new { user_no = taken }).Get<long>("return"));
    }

    [Fact]
    public void ANewClansNewsBeginsWithTheFirstMemberWhoJoinsTheFounder()
    {
        var leader = Nation("Leader");
        Found(leader, "Star Forge", "SFG");
        List<ClanNewsDTO> News() => leader.Send(20011, new { clan_data_keys = new[] { "news" } }).Get<List<ClanNewsDTO>>("news")!;
        // The founding itself writes no news, so the list is empty until somebody joins.
        Assert.Empty(News());
        var member = Nation("Member");
        Join(member, leader.State.Nation.clan_no);
        leader.Send(20024, new { member_no = member.UserNo, accept = 1 });
        // Comparing the whole list also shows that neither the application nor its acceptance
        // added a line beyond the joining.
        Assert.Equal([(1L, 1L, "Member")], News().Select(news => (news.category, news.type, news.clan_user)));
    }

    [Fact]
    public void SimulatedNationsAreNamedAsPlayersNameThemselvesInOneWordOfLetters()
    {
        long zone = Nation().State.Zone;
        var names = Server.Transact(world => Society.Ensure(world, zone).Nations(world).Select(nation => nation.Nation.name).ToList());
        // One capital and two to eleven small letters, so a name has three to twelve letters and
        // no spaces or digits.
        Assert.All(names, name => Assert.Matches("^[A-Z][a-z]{2,11}$", name));
        // Names that differ only in case count as the same, so Orion and ORION together would
        // fail.
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    /// <summary>They have fought before the player came: their fame grades differ, and the older ones are the more famous.</summary>
    [Fact]
    public void SimulatedNationsCarryTheFameOfTheirYears()
    {
        long zone = Nation().State.Zone;
        // The grade is looked up from the fame in the tables, because the nation's record is read
        // here only for its level and fame.
        var nations = Server.Transact(world => Society.Ensure(world, zone).Nations(world)
            .Select(nation => (nation.Nation.level, nation.Nation.fame, grade: world.Tables.GetFameData(nation.Nation.fame)!.idx))
            .ToList());
        Assert.True(nations.Select(nation => nation.grade).Distinct().Count() >= 3, string.Join(", ", nations));
        // Average throws on an empty group, so there must be nations both of level 10 and above
        // and of level 3 and below.
        double Fame(Func<long, bool> levels) => nations.Where(nation => levels(nation.level)).Average(nation => nation.fame);
        Assert.True(Fame(level => level >= 10) > Fame(level => level <= 3) + 500, string.Join(", ", nations));
    }

    /// <summary>A raid's report names the hero who led it: not the player's own, and a rarer one for an older nation.</summary>
    [Fact]
    public void SimulatedNationsAreLedByFightingHeroesOfTheirOwn()
    {
        long zone = Nation().State.Zone;
        // Single makes the test fail unless each nation has exactly one hero.
        var heroes = Server.Transact(world => Society.Ensure(world, zone).Nations(world)
            .Select(nation => (nation.Nation.level, hero: nation.Heroes.holdings.Single())).ToList());
        // The rarest tier allowed grows by one for every four levels, in whole numbers: level 3
        // allows tier 1, level 8 allows 1 + 8 / 4 = 3.
        Assert.All(heroes, each => Assert.True(each.hero.name != "hero_name_1" && each.hero.type == (long)HERO_TYPE.BATTLE
            && each.hero.tier <= 1 + each.level / 4, $"{each.level} {each.hero.name}"));
        Assert.True(heroes.Select(each => each.hero.name).Distinct().Count() >= 3);
    }

    [Fact]
    public void EachZonesSocietyFoundsItsOwnClansUnderNamesOfTheirOwn()
    {
        var (first, second) = Server.Transact(world =>
            (Society.Clans(world, 1).Select(clan => clan.Info.name).ToList(), Society.Clans(world, 2).Select(clan => clan.Info.name).ToList()));
        Assert.Equal((8, 8), (first.Count, second.Count));
        // The two zones' clans are founded apart from each other, yet no name may turn up in both.
        Assert.Empty(first.Intersect(second));
    }

    /// <summary>A deputy may act on every member below the leader, other deputies among them, as the member card offers.</summary>
    [Fact]
    public void ADeputyPromotesDemotesAndExpelsAnyoneButTheLeader()
    {
        var leader = Nation("Leader");
        Found(leader, "Star Forge", "SFG");
        var (deputy, peer, recruit) = (Nation("Deputy"), Nation("Peer"), Nation("Recruit"));
        // Two deputies and one member of grade 5, so that the deputy can be tried on an equal as
        // well as on someone below. The grade is set in one step; it needn't climb through those
        // between.
        foreach (var (mate, grade) in new[] { (deputy, 7L), (peer, 7L), (recruit, 5L) })
        {
            Join(mate, leader.State.Nation.clan_no);
            leader.Send(20024, new { member_no = mate.UserNo, accept = 1 });
            leader.Send(20025, new { member_no = mate.UserNo, grade });
        }
        // A deputy may raise a member to the deputy's own grade, and lower another deputy.
        deputy.Send(20025, new { member_no = recruit.UserNo, grade = 7 });
        deputy.Send(20025, new { member_no = peer.UserNo, grade = 5 });
        Assert.Equal((7, 5), (Members(leader).Single(m => m.user_no == recruit.UserNo).grade,
            Members(leader).Single(m => m.user_no == peer.UserNo).grade));
        deputy.Send(20026, new { member_no = recruit.UserNo });
        Assert.Equal(0, recruit.State.Nation.clan_no);

        // The limits of a deputy: neither regrading nor expelling the leader, and no making of a
        // new leader by giving grade 9.
        Assert.Equal((ResultCode.NoClanRight, ResultCode.NoClanRight, ResultCode.NoClanRight),
            (deputy.Try(20025, new { member_no = leader.UserNo, grade = 7 }), deputy.Try(20026, new { member_no = leader.UserNo }),
                deputy.Try(20025, new { member_no = peer.UserNo, grade = 9 })));
        // A deputy can't change their own grade; the server answers as if there were no such
        // target.
        Assert.Equal(ResultCode.TargetGone, deputy.Try(20025, new { member_no = deputy.UserNo, grade = 5 }));
    }

    [Fact]
    public void OnlyTheLeaderRenamesTheClanOrChangesItsSettings()
    {
        var leader = Nation("Leader");
        Found(leader, "Star Forge", "SFG");
        // The crystals would pay for a rename, so a refusal must come from the missing right. The
        // full 1,000 at the end shows that nothing was charged.
        var member = Nation("Member", player => player.Crystals = 1_000);
        Join(member, leader.State.Nation.clan_no);
        leader.Send(20024, new { member_no = member.UserNo, accept = 1 });
        (long Command, object Data)[] changes =
        [
            (20002, new { name = "Iron Comets" }), (20003, new { name = "ICM" }),
            (20017, new { name = "Iron Comets", index_name = "ICM" }), (20010, new { message = "Ours now" }),
            (20005, new { open = 0, hq_level = 3, power = 0 }), (20007, new { language = "kor" }), (20016, new { flag = "COMET" }),
        ];
        Assert.All(changes, change => Assert.Equal(ResultCode.NoClanRight, member.Try(change.Command, change.Data)));
        long no = leader.State.Nation.clan_no;
        // Looked up after the refused changes, so the name and tag compared below are those that
        // the attempts have left.
        var clan = Server.Transact(world => Clan.Find(world, no)!);
        Assert.Equal(("Star Forge", "SFG", 1_000L), (clan.Info.name, Server.Transact(world => clan.Label(world).index_name),
            member.State.Crystals));
    }

    [Fact]
    public void RenamesAndEmblemsArePaidForOnceAtTheTablesPrices()
    {
        var leader = Nation("Leader", player => player.Crystals = 1_000);
        Found(leader, "Star Forge", "SFG");
        // Command 20017 changes the name and the tag together, while 20002 changes only the name
        // and 20003 only the tag.
        var rename = leader.Send(20017, new { name = "Star Foundry", index_name = "SFD" });
        Assert.False(rename.ContainsKey("nation"));
        Assert.Equal(1L, leader.Send(20002, new { name = "Iron Comets" }).Get<long>("return"));
        Assert.Equal(1L, leader.Send(20003, new { name = "ICM" }).Get<long>("return"));
        // Founding and the one rename that went through have cost 200 in all; the two renames to a
        // taken name and tag cost nothing.
        Assert.Equal(1_000 - 200, leader.State.Crystals);

        // Picks two emblems that have to be bought. Their unlock_param is the price, so the sum is
        // what the server must ask for both.
        var locked = Server.Tables.clanEmblem.data.Where(row => row.unlock_type == 3 && row.category == 1).Take(2).ToList();
        long price = locked.Sum(row => row.unlock_param);
        // The game sends the price it believes in, and the server refuses the purchase if its own
        // tables say otherwise, before taking any crystals.
        Assert.Equal(ResultCode.EmblemsOutOfDate, leader.Try(20029, new { idxs = locked.Select(row => row.idx), cost_crystal = 1 }));
        var emblem = new EmbelmData((int)locked[0].id, 1, 1, 1).ToText();
        // The same emblem is refused before the purchase and accepted after it, so it is the
        // ownership that decides.
        Assert.Equal(ResultCode.BadEmblem, leader.Try(20004, new { emblem }));
        leader.Send(20029, new { idxs = locked.Select(row => row.idx), cost_crystal = price });
        leader.Send(20004, new { emblem });
        Assert.Equal(1_000 - 200 - price, leader.State.Crystals);
        // Emblems that are already owned can't be bought again, even at the right price.
        Assert.Equal(ResultCode.EmblemsOutOfDate, leader.Try(20029, new { idxs = locked.Select(row => row.idx), cost_crystal = price }));
        long clanNo = leader.State.Nation.clan_no;
        Assert.Equal(("SFD", emblem), Server.Transact(world =>
        {
            // The clan's label is stored as a record of its own, and has to follow both the new
            // tag and the new emblem.
            var label = world.Store.Find<ClanSimpleListDTO>(clanNo)!;
            return (label.index_name, label.emblem);
        }));
    }

    [Fact]
    public void SearchesComeInPages()
    {
        var guest = Nation();
        for (int i = 0; i < 40; i++)
        {
            long founder = Server.Found($"g{i}", $"Founder{i}");
            // Founded directly in the world, each by a player of its own, because a player can be
            // in only one clan. The tags run from O00 to O39.
            Server.Change(world => Clan.Found(world.Player(founder), $"Orbit Club {i}", $"O{i:D2}", "all", "01010101"));
        }
        var first = guest.Send(20014, new { name = "orbit", index = 0 });
        // A page holds 30 clans, and next is the index at which the following page starts. Of the
        // 40 clans the second page has the last 10, and its next of 0 ends the search.
        Assert.Equal((30, 30L), (first.Get<List<ClanListDTO>>("clans")!.Count, first.Get<long>("next")));
        var second = guest.Send(20014, new { name = "orbit", index = 30 });
        Assert.Equal((10, 0L), (second.Get<List<ClanListDTO>>("clans")!.Count, second.Get<long>("next")));
        // The search looks at tags too: O07 belongs only to the clan founded for i = 7.
        Assert.Single(guest.Send(20014, new { name = "O07", index = 0 }).Get<List<ClanListDTO>>("clans")!);
    }

    [Fact]
    public void TheSimulatedClansCarryOnByThemselvesAcrossARestart()
    {
        var guest = Nation();
        guest.Send(20013, new { language = "all" });
        var before = Server.Transact(world => Lives(world));
        for (int hour = 0; hour < 6; hour++)
        {
            // Each round is half an hour with the server down and half an hour with it running, so
            // six rounds make six hours and test both kinds of passing time.
            Restart(downtime: 1800);
            Skip(1800);
        }
        var after = Server.Transact(world => Lives(world));
        Assert.True(after.Notices > before.Notices || after.News > before.News, $"{before} {after}");
        // Members may come and go, but a clan must neither empty nor swell: the total may shift by
        // at most six.
        Assert.InRange(after.Members, before.Members - 6, before.Members + 6);

        static (int Members, int Notices, int News) Lives(World world)
        {
            var clans = Clan.All(world, 1);
            return (clans.Sum(clan => clan.Count), clans.Sum(clan => clan.Notices.Count), clans.Sum(clan => clan.News.Count));
        }
    }

    /// <summary>
    /// A game closed for weeks costs the simulated clans a few steps of their life, not one for every quarter of an hour
    /// missed: the first sign-in is answered at once, and the clans have carried on, dated across the absence.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(31)]
    public void WeeksAwayAreCaughtUpInAFewStepsAndTheClansHaveLivedThem(int days)
    {
        var guest = Nation();
        var joined = Clans(guest).First(clan => clan.open == Open).clan_no;
        Assert.Equal(0, Join(guest, joined));
        // With every research done, the stock moves only by the rankings' rewards.
        Server.Change(world =>
        {
            var clan = Clan.Find(world, joined)!;
            foreach (var row in world.Tables.clanResearch.data) clan.Complete(world, row.id);
        });
        Skip(3600);
        // Taken after the research is done and an hour has passed, so that only what happens
        // during the absence counts in the comparison below.
        long left = Now, stock = Stock(guest);
        // Sorted, since the same people may be listed in another order after the restart.
        var people = Server.Transact(world => Society.Ensure(world, 1).People.Order().ToList());

        Restart(downtime: days * TimeSpan.SecondsPerDay);
        guest = new Guest(Server, "Tester");
        // One period after another, two weeks took some 6,000 happenings here, most of them the mates' rallies.
        Assert.InRange(Server.Happened, 1, 300);

        var clan = guest.Send(20011, new { clan_data_keys = new[] { "clan" } }).Get<ClanDTO>("clan")!;
        Assert.Equal((joined, TimeSpan.Zero), (guest.State.Nation.clan_no, DateTimeOffset.FromUnixTimeSeconds(clan.fame_rank_end_time).TimeOfDay));
        // The end of the ranking has moved on with the weeks missed: it lies ahead again, by no
        // more than one week.
        Assert.InRange(clan.fame_rank_end_time - Now, 1, 7 * TimeSpan.SecondsPerDay);
        Server.Change(world =>
        {
            var clans = Clan.All(world, 1);
            Assert.Equal(people, Society.Ensure(world, 1).People.Order());
            Assert.All(people, userNo => Assert.NotNull(world.Store.Peek<Player>(userNo)));
            // Membership is kept twice, in the clan's list and in the player's own nation, and the
            // catching up must leave the two in agreement.
            Assert.All(clans.SelectMany(each => each.Joined, (each, member) => (each.No, world.Store.Peek<Player>(member.UserNo)!.Nation.clan_no)),
                pair => Assert.Equal(pair.No, pair.clan_no));
            var simulated = clans.Where(each => each.IsSimulated).ToList();
            // The member seen last was there within the past 25 minutes (25 * 60 = 1,500 seconds),
            // so the catching up has reached the present and didn't stop somewhere in the absence.
            Assert.InRange(simulated.SelectMany(each => each.Members).Max(member => member.LastSeen), Now - 25 * 60, Now);
            var dated = simulated.SelectMany(each => each.News.Select(news => news.reg_time).Concat(each.Notices.Select(notice => notice.regTime)))
                .Where(time => time > left).ToList();
            Assert.NotEmpty(dated);
            // What happened while away is dated after the player left and not later than now.
            Assert.All(dated, time => Assert.InRange(time, left, Now));
        });

        // Each weekly ranking that ended while away paid the clan's place once; the test's clock starts on a Monday.
        long paid = Stock(guest) - stock;
        // The rewards in the table for each place in this kind of ranking, with both of a row's
        // amounts added, as Stock adds up the resources too.
        var places = Server.Transact(world => world.Tables.clanFameRankReward.data.Where(row => row.id == Clan.RankTypeId)
            .Select(row => row.reward1_value + row.reward2_value).ToList());
        // Whole weeks count: 14 / 7 = 2 and 31 / 7 = 4. The gain must be one place's reward times
        // that number, so a week paid twice or left out would fail.
        Assert.Contains(places, place => place > 0 && place * (days / 7) == paid);

        // Adds up the four resources, so the test needn't know which of them a reward is paid in.
        // Without clan data it counts 0.
        static long Stock(Guest guest) =>
            guest.Send(20011, new { clan_data_keys = new[] { "clan" } }).Get<ClanDTO>("clan") is { } clan
                ? clan.gold + clan.metal + clan.dark + clan.cosment : 0;
    }

    /// <summary>
    /// The emblem has a default that the founding accepts, so a test can spoil a single value and
    /// know what was refused.
    /// </summary>
    static object Founding(string name, string tag, string emblem = "01010101") =>
        new { name, index_name = tag, language = "eng", emblem };

    static long Found(Guest guest, string name, string tag) => guest.Send(20001, Founding(name, tag)).Get<long>("return");

    /// <summary>
    /// Returns the server's answer as it stands, so a caller can check a refusal as well as a
    /// success.
    /// </summary>
    static long Join(Guest guest, long clanNo, long type = 1) =>
        guest.Send(20021, new { clan_no = clanNo, type }).Get<long>("return");

    static FormattedClanDTO Detail(Guest guest, long clanNo) =>
        guest.Send(20020, new { clan_no = clanNo }).Get<FormattedClanDTO>("clan")!;

    static List<ClanListDTO> Clans(Guest guest) => guest.Send(20013, new { language = "all" }).Get<List<ClanListDTO>>("list")!;

    /// <summary>
    /// The list has applicants in it as well, with grade 0, so a caller who counts members has to
    /// leave those out.
    /// </summary>
    static List<ClanMemberDTO> Members(Guest guest) =>
        guest.Send(20011, new { clan_data_keys = new[] { "member" } }).Get<List<ClanMemberDTO>>("member")!;

    static List<ClanNoticeListDTO> Notices(Guest guest) =>
        guest.Send(20006, new { idx = 0 }).Get<List<ClanNoticeListDTO>>("list")!;
}
