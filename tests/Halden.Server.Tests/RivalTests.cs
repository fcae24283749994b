/*
 * Plays raids and scoutings between two nations, and strikes by simulated neighbours on nations
 * that players hold. A fleet leaves with Sally, and FinishLeg or Skip then moves the clock until
 * it arrives or is home again. What the other side does in between decides the result, so the
 * order of sally, change and skip matters in each test. Outcomes are read from the reports in each
 * nation's post, from its ships and stocks, and from the fields of the galaxy.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.PostReportType;

namespace Halden.Server.Tests;

public sealed class RivalTests : FleetTest
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so no case sees the ships, posts or shields
    /// another has left.
    /// </summary>
    readonly Guest raider, victim;

    public RivalTests()
    {
        raider = Nation("Raider", player => player.SetLevel(BUILDING_LIST.RADAR, 3));
        victim = Nation("Victim", player =>
        {
            // Together 1,200,000, the sum from which the raid test works out what was plundered.
            player.Resources = new(Gold: 900_000, Metal: 300_000);
            (player.Stack(SHIP_TYPE.FRIGATE).ready_quantity, player.Stack(SHIP_TYPE.DESTROYER).ready_quantity) = (5, 0);
            // With the five of the first tier this makes seven frigates, the number that the
            // repair and scouting checks expect.
            player.Stack(SHIP_TYPE.FRIGATE, tier: 2).ready_quantity = 2;
            player.Nation.tutorial.Add(FirstLesson);
        });
    }

    /// <summary>
    /// Simulated neighbours leave a nation without a lesson alone, so the victim is given
    /// FirstLesson at its founding. The newcomer has neither and earns one of them through command
    /// 13001.
    /// </summary>
    const long FirstLesson = 111, IntroEnd = 1001;

    /// <summary>
    /// Looked up at each use, since a planet can be moved during a test.
    /// </summary>
    long Home => victim.State.Nation.planet_no;

    [Fact]
    public void ARaidWarnsBurnsPlundersAndCanBeReplayedByBothSidesOnly()
    {
        using var peer = victim.Join();
        // The raider begins under a shield, so that the check after the sally shows that attacking
        // gives it up.
        raider.Change(player => player.Nation.protect_attack_t_end = Now + 9_999);
        var total = raider.State.Resources + victim.State.Resources;
        // Cleared after the set-up and before the sally, so that the news holds only what the raid
        // causes.
        victim.Heard.Clear();

        Sally(raider, All(raider, Home));
        Assert.False(raider.State.IsShielded);
        Assert.Equal((2, raider.UserNo),
            victim.State.Radar.holdings.Select(row => (row.left.type, row.right.commander)).Single());
        Assert.Contains("fleet_sally", victim.News());
        // The first leg ends in the battle at the victim's planet; the second, further down,
        // brings the plunder home.
        FinishLeg(raider);
        // The warning of the sally isn't repeated here: News tells only what has come since it was
        // last read.
        Assert.Equal("chg_player fleet_return notify", victim.News());
        Assert.Equal((0, 0, 7), Ships(victim));
        // The defence is lost, but its ships wait for the repair dock: none of them is lost for good.
        Assert.Equal((1, 0), (victim.State.Record.pvp_defense_lose, victim.State.Record.destroyed_my_count));
        Assert.Empty(victim.State.Radar.holdings);
        // Read while the fleet is still on its way home, as the voyage is needed to know its hold.
        long holds = raider.State.Voyages()[0].Loadage;
        FinishLeg(raider);

        // Plunder only changes hands: the resources of both nations add up to what they were
        // before the raid.
        Assert.Equal(total, raider.State.Resources + victim.State.Resources);
        // The fleet fills its hold, with up to two units left for rounding over gold and metal.
        Assert.InRange(1_200_000 - victim.State.Gold - victim.State.Metal, holds - 2, holds);
        Assert.Equal((PlanetAttackWin, PlanetDefenseLose), (LastReport(raider), LastReport(victim)));
        var report = Json.Read<BattleReportDTO>(Posts(victim)[^1].content ?? "");
        // The reply carries the battle as text within its data, so it is read as JSON a second
        // time.
        var record = Json.Read<BattleDTO>(victim.Send(11002, new { no = report.replay }).Get("data", ""));
        // The verdict is worked out again from the stored record and has to agree with the
        // reports.
        Assert.True(Verdict.Of(record, Server.Tables).Win);
        Assert.Equal(ResultCode.NoReplay, Nation("Stranger").Try(11002, new { no = report.replay }));
    }

    [Fact]
    public void SimulatedNeighboursSeldomStrikeAPlayersOpenPlanetAndNeverAShieldedOne()
    {
        // Thirty days outlast the three that the test runs, so the raider stays shielded
        // throughout.
        raider.Change(player => player.Nation.protect_attack_t_end = Now + 30 * 86_400);
        Server.Transact(world => Society.Ensure(world, 1));
        List<(long Time, BattleReportDTO Report)> struck = [];
        long start = Now;
        // Four quarters an hour for 72 hours: 288 steps of 900 seconds, or three days.
        for (int quarter = 0; quarter < 4 * 72; quarter++)
        {
            Skip(900);
            var defences = Posts(victim).Where(post => post.type is (long)PlanetDefenseWin or (long)PlanetDefenseLose).ToList();
            // A count above what was noted means a new strike, whose report is the last. Its time
            // is the end of the step in which it was seen.
            if (defences.Count > struck.Count) struck.Add((Now, Json.Read<BattleReportDTO>(defences[^1].content ?? "")));
        }
        // A quiet first day and 23 hours between strikes leave room for three at most, say after
        // 24, 47 and 70 hours.
        Assert.InRange(struck.Count, 1, 3);
        Assert.All(struck, strike => Assert.True(strike.Time - start >= 86_400));
        // Each strike is paired with the one after it; a single strike makes no pair and passes.
        Assert.All(struck.Zip(struck.Skip(1)), pair => Assert.True(pair.Second.Time - pair.First.Time >= 23 * 3600));
        Assert.All(struck, strike => Assert.True(Server.Transact(world => world.Player(strike.Report.attacker[0].user_no).IsSimulated)));
        // The first finds the planet's ships at home, and its battle can be watched again.
        Assert.True(struck[0].Report.replay > 0);
        Assert.DoesNotContain(Posts(raider), post => post.type is (long)PlanetDefenseWin or (long)PlanetDefenseLose);
    }

    /// <summary>
    /// A nation that has played no lesson, as one whose intro was left unfinished, is left alone however long it waits, and
    /// has its first day from its first lesson on: the first after the intro, or the intro's end that a nation founded
    /// with the intro left out keeps at once.
    /// </summary>
    [Theory]
    [InlineData(FirstLesson)]
    [InlineData(IntroEnd)]
    public void ANewcomerIsStruckNeitherBeforeItsFirstLessonNorInTheDayAfterIt(long lessonKept)
    {
        // Ships at home but no lesson: the missing lesson is what sets it apart from the victim.
        var newcomer = Nation("Newcomer", player => player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 5);
        // The other played planet is shielded, so that the neighbours have only the newcomer to strike.
        victim.Change(player => player.Nation.protect_attack_t_end = Now + 30 * 86_400);
        Server.Transact(world => Society.Ensure(world, 1));
        List<long> struck = [];
        // Goes on in steps of two hours, 96 of them for eight days, and notes the end of each step
        // in which a new defence report appeared.
        void Live(int days)
        {
            for (int hours = 0; hours < 24 * days; hours += 2)
            {
                Skip(2 * 3600);
                if (Posts(newcomer).Count(post => post.type is (long)PlanetDefenseWin or (long)PlanetDefenseLose) > struck.Count)
                    struck.Add(Now);
            }
        }

        Live(days: 8);
        Assert.Empty(struck);
        // Try gives the result code, and 0 means that the lesson was accepted.
        Assert.Equal(0, newcomer.Try(13001, new { tutorial_id = lessonKept }));
        // The quiet day is counted from here, not from the founding eight days earlier.
        long lesson = Now;
        Live(days: 8);
        Assert.NotEmpty(struck);
        Assert.True(struck[0] - lesson >= 86_400, $"struck {struck[0] - lesson} s after the first lesson");
    }

    /// <summary>
    /// Whether a nation is struck is rolled for each of its days with dice of that nation and day, and a day rolls as a coin
    /// would whatever the day before it rolled: its days don't come in runs.
    /// </summary>
    [Fact]
    public void EachDaysDiceRollApartFromTheDayBefore()
    {
        // 401 days make 400 pairs of neighbouring days, each day rolling 0 or 1.
        var rolls = Server.Transact(world =>
            Enumerable.Range(20_000, 401).Select(day => world.DiceFor(victim.UserNo, day).Next(2)).ToList());
        // A fair coin gives about 200 with a standard deviation of 10, so the range allows four
        // deviations either way.
        Assert.InRange(rolls.Sum(), 160, 240);
        // Counts the days that differ from the one before. Long runs would bring it far below 200,
        // and strict alternation up to 400.
        Assert.InRange(rolls.Zip(rolls.Skip(1)).Count(pair => pair.First != pair.Second), 160, 240);
    }

    /// <summary>
    /// Command 3001 attacks and 3008 scouts. The answer is what the victim does while the fleet is
    /// under way, and a null report means that its post stays empty.
    /// </summary>
    [Theory]
    [InlineData(3001, "shield", AttackFailByShield, DefenseByShield)]
    [InlineData(3001, "move", VoidAttack, null)]
    [InlineData(3001, "join", VoidAttack, null)]
    [InlineData(3001, "fortify", PlanetAttackLose, PlanetDefenseWin)]
    [InlineData(3001, "disarm", PlanetAttackWin, PlanetDefenseLose)]
    [InlineData(3008, "", ScoutPlanet, PlanetScoutedByEnemy)]
    [InlineData(3008, "jam", PlanetScoutFail, DefenseScout)]
    [InlineData(3008, "move", VoidScout, null)]
    [InlineData(3008, "join", VoidScout, null)]
    public void WhatTheTargetDoesMeanwhileDecidesTheReports(long command,
        string answer, PostReportType own, PostReportType? other)
    {
        // The fleet has to leave first: the target is judged as it stands on arrival, not as it
        // stood at the sally.
        Sally(raider, All(raider, Home), command);
        victim.Change(player =>
        {
            if (answer == "shield") player.Nation.protect_attack_t_end = Now + 9_999;
            if (answer == "jam") player.Nation.obstruct_scout_t_end = Now + 9_999;
            // The fleet keeps its old target number, where the planet no longer is.
            if (answer == "move") player.Galaxy.MovePlanet(player, player.Galaxy.FindRoomForPlanet(Galaxy.Centre, 30));
            // 500 cruisers turn the same attack into a defeat, while a planet stripped of ships
            // still reports a lost defence.
            if (answer == "fortify") player.Stack(SHIP_TYPE.CRUISER).ready_quantity = 500;
            if (answer == "disarm") player.Ships.holdings.ForEach(stack => stack.ready_quantity = 0);
            // The raider founds the clan and the victim is admitted, so the fleet arrives at a
            // clan mate's planet and does nothing.
            if (answer == "join") Clan.Found(player.World.Player(raider.UserNo), "Raiders", "RDR", "eng", "01010101")!.Admit(player);
        });
        // Long enough for both legs, as no ship of the raider may still be out afterwards.
        Skip(1_000);
        Assert.Equal((own, other, 0), (LastReport(raider), LastReport(victim), Ships(raider).Out));
    }

    [Theory]
    [InlineData(false, 0), InlineData(true, 1)]
    public void AScoutCountsEveryClassAtHomeThoseWithoutShipsAsNone(bool flagshipDefends, long flagships)
    {
        victim.Change(player => player.Fleet.defense_flagship = flagshipDefends ? FleetIds.FirstFlagship : 0);
        Sally(raider, All(raider, Home), 3008);
        Skip(1_000);
        var seen = Json.Read<PlanetScoutReportDTO>(Posts(raider)[^1].content ?? "");
        // Both frigate tiers add up under one class, 5 + 2 = 7. Empty classes are listed with 0
        // instead of being left out, and the flagship counts only when set to defend.
        Assert.Equal(new Dictionary<string, long> { ["1"] = 7, ["2"] = 0, ["3"] = 0, ["4"] = 0, ["5"] = flagships },
            seen.fleet!.ships);
    }

    [Fact]
    public void AGathererIsScoutedThenDrivenOffAndRobbed()
    {
        long tile = Field(victim);
        Sally(victim, new() { target_no = tile, squads = All(victim).squads });
        // Set before the gatherer arrives, so that all it digs comes out of a known 100,000.
        victim.Change(player => player.Galaxy.FieldAt(tile)?.cur = 100_000);
        FinishLeg(victim);
        // The raider's planet is moved to room found from the tile, before its fleets leave. The
        // victim's Change merely lends its way into the galaxy.
        victim.Change(player =>
            player.Galaxy.MovePlanet(player.World.Player(raider.UserNo), player.Galaxy.FindRoomForPlanet(tile, 2)));
        long metal = raider.State.Metal;

        // The scout leaves ahead of the attack, and the victim's reports are expected in that
        // order.
        Sally(raider, All(raider, tile), 3008);
        Sally(raider, All(raider, tile));
        Skip(1_000);
        Assert.Equal([ResourceScoutedByEnemy, ResourceDefenseLose], Posts(victim).Select(post => (PostReportType)post.type));
        Assert.Equal((0, 0, 7), Ships(victim));
        // The defence is lost, but its ships wait for the repair dock: none of them is lost for good.
        Assert.Equal((1, 0), (victim.State.Record.pvp_defense_lose, victim.State.Record.destroyed_my_count));
        Assert.True(raider.State.Metal > metal);
        // What the raider gained and what the field has left make 100,000 again, so the gatherer
        // kept nothing: a gain of 4,000 would leave 96,000. The field is free afterwards, with
        // neither holder nor sally.
        Assert.Equal((100_000 - (raider.State.Metal - metal), 0, 0),
            Look(galaxy => galaxy.FieldAt(tile) is { } field ? (field.cur, field.who, field.sally) : default));
    }

    [Fact]
    public void AScoutOfAFieldThatHasGoneReportsItEmptyUnderItsRow()
    {
        long tile = Field(victim);
        long gatherer = Sally(victim, new() { target_no = tile, squads = All(victim).squads });
        FinishLeg(victim);
        // Noted now, because the field can't be looked up once it is removed.
        long row = Look(galaxy => galaxy.FieldAt(tile)!.id);
        victim.Change(player =>
            player.Galaxy.MovePlanet(player.World.Player(raider.UserNo), player.Galaxy.FindRoomForPlanet(tile, 2)));

        Sally(raider, All(raider, tile), 3008);
        // With the scout already under way, the gatherer is called back before its field is
        // removed.
        victim.Send(3003, new { slot_id = gatherer });
        victim.Change(player => player.Galaxy.Remove(player.Galaxy.FieldAt(tile)!));
        Skip(1_000);
        var seen = Json.Read<ResourceScoutDTO>(Posts(raider)[^1].content ?? "");
        // The missing field is told by a planet_no of -1, while planet_id still names the row it
        // had.
        Assert.Equal((ScoutResource, -1, row, 0), (LastReport(raider), seen.planet_no, seen.planet_id, Ships(raider).Out));
        Assert.Empty(raider.State.ScoutedFields);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void AScoutedFieldTellsWhatItHasLeftAndIsToldFreeOnceItsGathererHasGone(bool gathererLeaves)
    {
        long tile = Field(victim);
        long gatherer = Sally(victim, new() { target_no = tile, squads = All(victim).squads });
        victim.Change(player => player.Galaxy.FieldAt(tile)?.cur = 100_000);
        FinishLeg(victim);
        victim.Change(player =>
            player.Galaxy.MovePlanet(player.World.Player(raider.UserNo), player.Galaxy.FindRoomForPlanet(tile, 2)));

        Sally(raider, All(raider, tile), 3008);
        // Called back after the scout has left but before it arrives, so the report must show the
        // field as found on arrival.
        if (gathererLeaves) victim.Send(3003, new { slot_id = gatherer });
        Skip(1_000);
        var seen = Json.Read<ResourceScoutDTO>(Posts(raider)[^1].content ?? "");
        Assert.Equal((ScoutResource, tile, 0), (LastReport(raider), seen.planet_no, Ships(raider).Out));
        if (gathererLeaves)
        {
            // A free field has no nation but still a fleet with an empty list of ships; a missing
            // fleet would fail here.
            Assert.Equal((null, 0), (seen.nation, seen.fleet?.ships?.Count));
            Assert.Equal(Look(galaxy => galaxy.FieldAt(tile)?.cur), seen.amount);
        }
        else
        {
            Assert.Equal(victim.State.Nation.name, seen.nation?.name);
            // The gatherer has dug for a while, so the amount is below the 100,000 set, though not
            // by an exact figure.
            Assert.InRange(seen.amount, 50_000, 99_999);
        }
    }

    /// <summary>
    /// Posts run from oldest to newest; a guest without any gives null, which the cases without a
    /// report rely on.
    /// </summary>
    static PostReportType? LastReport(Guest guest) => (PostReportType?)Posts(guest).LastOrDefault()?.type;
}
