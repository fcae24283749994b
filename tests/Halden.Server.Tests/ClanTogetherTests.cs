/*
 * Plays two nations of one clan against a test server and checks what passes between them. Every
 * test starts with Pair, which founds the clan, admits the second nation and leaves the clan's
 * number in clanNo for later lookups. From there a test arranges state directly through Change,
 * acts as a client would through Send, or through Try where a refusal's code is wanted, and moves
 * the clock with Skip. Results are read back from the guests' State or from the clan itself inside
 * Server.Transact.
 */
using Halden.Shared.Clan;
using static Halden.Shared.UserData.BuildingSlotDTO;

namespace Halden.Server.Tests;

/// <summary>What the members of a clan do for each other: help, shares of the stock, resources and guards.</summary>
public sealed class ClanTogetherTests : ServerTest
{
    const long Help = 20032, Divide = 20102, Supply = 3015, Info = 20011;

    /// <summary>
    /// Zero until Pair has run, so a test must call Pair before it looks up the clan by this
    /// number.
    /// </summary>
    long clanNo;

    (Guest Leader, Guest Mate) Pair()
    {
        // The leader has to come first: his set-up founds the clan and stores its number, which
        // the mate's set-up then uses to find the clan and join it.
        var leader = Nation("Leader", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            clanNo = Clan.Found(player, "Halden Wardens", "HWD", "eng", "01010101")!.No;
        });
        var mate = Nation("Mate", player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            Clan.Find(player.World, clanNo)!.Admit(player);
        });
        return (leader, mate);
    }

    [Fact]
    public void AHelpShortensTheWorkOnceForEachHelperAndPaysContribution()
    {
        var (leader, mate) = Pair();
        // Declared outside the change because the end time depends on the player's clock, which is
        // read inside it, and the final assertion needs the same value.
        long end = 0;
        leader.Change(player =>
        {
            var mine = player.Building(BUILDING_LIST.METALMINE);
            (mine.building_status, mine.slot_type, mine.status_start_time) = (Upgrading, 1, player.Now);
            mine.status_end_time = end = player.Now + 36_000;
        });
        var asked = leader.Send(Info, new { clan_data_keys = new[] { "clan" } }).Get<ClanHelpInfoDTO>("help_slot")!;
        // An embassy of the first level receives five helps of a minute each.
        Assert.Equal((60, 0, 5), (asked.reduce_time, asked.count, asked.max_count));
        var seen = mate.Send(Info, new { clan_data_keys = new[] { "help" } }).Get<List<ClanHelpInfoDTO>>("help")!;
        Assert.Contains(seen, request => request.idx == asked.idx);

        var helped = mate.Send(Help, new { idx = asked.idx });
        Assert.Equal([asked.idx], helped.Get<List<long>>("success"));
        Assert.Equal(10, mate.State.Nation.contribution);
        // One help takes 60 seconds off the 36,000, so the work now ends 35,940 seconds after it
        // began.
        Assert.Equal(end - 60, leader.State.Buildings.GetSlot((long)BUILDING_LIST.METALMINE)!.status_end_time);
        // The mate has already helped this request and the leader cannot help his own, so both get
        // the same refusal.
        Assert.Equal((ResultCode.NobodyToHelp, ResultCode.NobodyToHelp),
            (mate.Try(Help, new { idx = asked.idx }), leader.Try(Help, new { idx = asked.idx })));
    }

    /// <summary>
    /// At level 0 there is no request at all. From level 1 to level 6, five levels add five helps
    /// (5 to 10) and fifty seconds (60 to 110).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 5, 60)]
    [InlineData(6, 10, 110)]
    public void ARequestTakesAsManyHelpsOfAsManySecondsAsTheEmbassyReceives(int embassy, int helps, long seconds)
    {
        var (leader, _) = Pair();
        leader.Change(player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, embassy);
            var mine = player.Building(BUILDING_LIST.METALMINE);
            (mine.building_status, mine.slot_type, mine.status_start_time, mine.status_end_time) = (Upgrading, 1, player.Now, player.Now + 3_600);
        });
        var asked = leader.Send(Info, new { clan_data_keys = new[] { "clan" } }).Get<ClanHelpInfoDTO>("help_slot");
        // Both sides become nullable tuples, so a missing request compares equal to the row that
        // expects no helps instead of failing on a null reference.
        Assert.Equal(helps == 0 ? null : ((int, long)?)(helps, seconds), asked is null ? null : (asked.max_count, asked.reduce_time));
    }

    [Fact]
    public void SimulatedMatesHelpARequestUntilItCanTakeNoMore()
    {
        var (leader, _) = Pair();
        Server.Change(world =>
        {
            var clan = Clan.Find(world, clanNo)!;
            // Taken as a list first, because admitting a nation changes who is unattached while
            // the query would still be running. Six are admitted, one more than a level 1
            // embassy's five helps, so the limit is what stops them.
            foreach (var other in Society.Unattached(world, clan.Zone).Where(other => other.IsSimulated).Take(6).ToList())
                clan.Admit(world.Player(other.UserNo));
        });
        long end = 0;
        leader.Change(player =>
        {
            var mine = player.Building(BUILDING_LIST.METALMINE);
            (mine.building_status, mine.slot_type, mine.status_start_time) = (Upgrading, 1, player.Now);
            mine.status_end_time = end = player.Now + 36_000;
        });
        long idx = leader.Send(Info, new { clan_data_keys = new[] { "clan" } }).Get<ClanHelpInfoDTO>("help_slot")!.idx;
        // Time passes in thirty steps of a minute, giving the simulated mates many turns to act.
        for (int minute = 0; minute < 30; minute++) Skip(60);
        // Five helps of 60 seconds make 300 seconds, although six simulated mates were there to
        // give one.
        Assert.Equal(end - 5 * 60, leader.State.Buildings.GetSlot((long)BUILDING_LIST.METALMINE)!.status_end_time);
        Assert.DoesNotContain(Server.Transact(world => Clan.Find(world, clanNo)!.OpenHelp(world)), request => request.Info.idx == idx);
    }

    [Fact]
    public void TheStockIsSharedByContributionAndWhatDoesNotDivideStays()
    {
        var (leader, mate) = Pair();
        Server.Change(world =>
        {
            var clan = Clan.Find(world, clanNo)!;
            clan.Info.gold = 1_001;
            clan.Member(leader.UserNo)!.Contribution = 2;
            clan.Member(mate.UserNo)!.Contribution = 1;
        });
        var (before, mateBefore) = (leader.State.Gold, mate.State.Gold);
        // The mate asks for an amount the stock does hold, so the refusal can come only from his
        // lack of the right.
        Assert.Equal(ResultCode.NoClanRight, mate.Try(Divide, new { gold = 1_001, metal = 0, cosment = 0, dark = 0 }));
        // Nothing chosen is not a lack of resources, and a negative share would take from the members.
        Assert.Equal((ResultCode.NothingToShare, ResultCode.BadRequest, ResultCode.NotEnoughResources),
            (leader.Try(Divide, new { gold = 0, metal = 0, cosment = 0, dark = 0 }),
                leader.Try(Divide, new { gold = 1_001, metal = -500, cosment = 0, dark = 0 }),
                leader.Try(Divide, new { gold = 1_002, metal = 0, cosment = 0, dark = 0 })));
        var reply = leader.Send(Divide, new { gold = 1_001, metal = 0, cosment = 0, dark = 0 });
        // Of three points of contribution the leader has two: 1,001 * 2 / 3 rounds down to 667 and
        // 1,001 / 3 to 333. Together that is 1,000, and the reply reports the 1 left in the stock.
        Assert.Equal((before + 667, mateBefore + 333, 1L), (leader.State.Gold, mate.State.Gold, reply.Get<long>("gold")));
        // That last 1 gold would cover this request, so it is the time since the previous sharing
        // that refuses it.
        Assert.Equal(ResultCode.NotYetDistributable, leader.Try(Divide, new { gold = 1, metal = 0, cosment = 0, dark = 0 }));
    }

    [Fact]
    public void ResourcesGoOnlyToAMateAndWithinTheTradingPostsLoad()
    {
        var (leader, mate) = Pair();
        var stranger = Nation("Stranger");
        leader.Change(player =>
        {
            player.SetLevel(BUILDING_LIST.TRADINGPOST, 1);
            player.Gold = 100_000;
        });
        long load = leader.State.Tables.tradingPostLevel.data.Find(row => row.lv == 1)!.support_loadage;
        long mateTile = mate.State.Nation.planet_no;
        // Dark weighs 25 to a unit of load. Integer division rounds load / 25 down, so one more
        // than that is the smallest amount of dark that exceeds the load.
        Assert.Equal((ResultCode.NotClanMate, ResultCode.FleetTooLarge, ResultCode.FleetTooLarge),
            (leader.Try(Supply, new { target_no = stranger.State.Nation.planet_no, gold = 10 }),
                leader.Try(Supply, new { target_no = mateTile, gold = load + 1 }),
                leader.Try(Supply, new { target_no = mateTile, dark = load / 25 + 1 })));
        long mateGold = mate.State.Gold;
        leader.Send(Supply, new { target_no = mateTile, gold = load });
        // The gold leaves the sender at once but reaches the mate only after the journey, hence
        // the skip of an hour before his side is checked.
        Assert.Equal(100_000 - load, leader.State.Gold);
        Skip(3_600);
        Assert.Equal(mateGold + load, mate.State.Gold);
    }

    [Fact]
    public void AnEndedPeriodsPlaceFillsTheStockOnce()
    {
        var (leader, _) = Pair();
        // Looks the clan up afresh on every call, so the three readings below show the stock as it
        // stands at that moment.
        long Stock() => Server.Transact(world => Clan.Find(world, clanNo)!.Info.gold);
        leader.Send(Info);
        long before = Stock();
        Skip(7 * 86_400);
        leader.Send(Info);
        long paid = Stock() - before;
        // Asking a second time within the same period must add nothing, which the last assertion
        // checks against the amount paid the first time.
        leader.Send(Info);
        Assert.True(paid > 0);
        Assert.Equal(before + paid, Stock());
    }
}
