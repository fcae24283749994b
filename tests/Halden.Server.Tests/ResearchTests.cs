/*
 * Drives research through the server's commands, 8001 to begin, 8002 to collect and 8003 to
 * cancel, and reads the outcome from the nation's state. Lab founds a nation that can begin
 * Gunnery at once, and Skip moves the clock on to the end of a research. Expected prices and times
 * come from the server's own tables and BuffUtil, so the tests hold the rules rather than fixed
 * figures. One test leaves the commands aside and sets each topic straight on a player.
 */
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

public sealed class ResearchTests : ServerTest
{
    /// <summary>
    /// In a plain Lab, Gunnery can begin at once, while FrigateGuns still lacks a requirement.
    /// SecondStaff has a single level. ThinkingMachines and GrantOffice are held at level 2 where a
    /// test needs discounts.
    /// </summary>
    const long Gunnery = 1012, FrigateGuns = 1021, SecondStaff = 4022, GrantOffice = 3062, ThinkingMachines = 999012;
    static readonly object Topic = new { research_id = Gunnery, research_level = 1 };

    /// <summary>
    /// The caller's changes run last, so they can undo the defaults, as when a test lowers the
    /// institute to level 1 or empties the gold.
    /// </summary>
    Guest Lab(Action<Player>? more = null, string name = "Tester") => Nation(name, player =>
    {
        player.SetLevel(BUILDING_LIST.RESEARCHINSTITUTE, 3);
        (player.Resources, player.Crystals) = (new(100_000, 100_000, 100_000, 100_000), 1000);
        more?.Invoke(player);
    });

    ResearchLevelDTO.ResearchLevelListDTO Level(Guest guest, long id, long level) =>
        guest.State.Tables.GetResearchLevelInfo(id, level)!;

    [Fact]
    public void ATimedResearchIsPaidWaitedForAndCollectedIntoTheBuffs()
    {
        var guest = Lab();
        var row = Level(guest, Gunnery, 1);
        var reply = guest.Send(8001, Topic);
        // No speed-up or discount is held here, so the row's time and cost apply unchanged.
        Assert.Equal((Now + row.cost_time, 100_000 - row.cost_gold), (reply.Get<long>("research_end"), guest.State.Gold));
        Assert.Equal(ResultCode.ResearchRunning, guest.Try(8001, new { research_id = 1061, research_level = 1 }));

        // Collecting is tried on both sides of the limit: refused five seconds early, accepted at
        // the very second of research_end.
        Skip(row.cost_time - 5);
        Assert.Equal(ResultCode.NotFinished, guest.Try(8002, Topic));
        Skip(5);
        guest.Send(8002, Topic);
        var state = guest.State;
        // A research_id of 0 means that nothing is running, which is why a second collection below
        // is refused.
        Assert.Equal((0, 1), (state.Research.research_id, state.Research.GetSlot(Gunnery)!.research_level));
        Assert.Equal(row.buff_value, FleetBuffs.Total(state.Fleet.fleet_buff, FleetStat.Damage, (long)SHIP_TYPE.FRIGATE));
        Assert.Equal(ResultCode.NothingRunning, guest.Try(8002, Topic));
    }

    [Fact]
    public void AtOnceTheCrystalsPayForTheTimeAndTheMissingResourcesLessTheResearchDiscount()
    {
        var guest = Lab(player =>
        {
            // With no gold at all, the whole discounted gold cost is missing and has to be paid in
            // crystals.
            player.Gold = 0;
            player.SetResearch(ThinkingMachines, 2);
            player.SetResearch(GrantOffice, 2);
        });
        var (row, research) = (Level(guest, Gunnery, 1), guest.State.Research);
        // Time and gold are reduced first, then priced, and the crystal discount is taken off that
        // price last. Another order could round to another price and be refused.
        var seconds = BuffUtil.GetRsBuf(research, BuffUtil.RESEARCH.RESEARCH_SPEED_UP, row.cost_time);
        var gold = BuffUtil.GetRsBuf(research, BuffUtil.RESEARCH.RESEARCH_RESOURCE_DOWN, row.cost_gold);
        var price = BuffUtil.GetRsBuf(research, BuffUtil.RESEARCH.RESEARCH_CRYSTAL_DOWN,
            CrystalPrice.From(guest.State.Tables.systemConst).For(seconds, gold, 0, 0, 0));
        // Without a discount, or at a price of 1 or less, the checks below would prove little.
        Assert.True(research.research_crystal_down > 0 && price > 1);

        var atOnce = new { research_id = Gunnery, research_level = 1, immediately = true, cost_crystal = price - 1 };
        // An offer one crystal short is refused and costs nothing, as the balance below is 1000
        // less the price alone.
        Assert.Equal(ResultCode.PriceChanged, guest.Try(8001, atOnce));
        guest.Send(8001, atOnce with { cost_crystal = price });
        Assert.Equal((1000 - price, 1, 0), (guest.State.Crystals, guest.State.Research.GetSlot(Gunnery)!.research_level,
            guest.State.Research.research_id));
    }

    [Fact]
    public void ACancelGivesBackHalfOfWhatWasPaidAndLetsAnotherBegin()
    {
        var guest = Lab(player => player.SetResearch(ThinkingMachines, 2));
        var row = Level(guest, Gunnery, 1);
        guest.Send(8001, Topic);
        var rate = guest.State.Research.cost_down_rate;
        // A rate above zero makes half of what was paid differ from half of the list price.
        Assert.True(rate > 0);

        guest.Send(8003, Topic);
        long paid = BuffUtil.GetBufCost(row.cost_gold, rate);
        // The half is rounded down: of 901 paid, 450 come back and 451 stay spent.
        Assert.Equal((100_000 - paid + paid / 2, 0), (guest.State.Gold, guest.State.Research.research_id));
        Assert.Equal(ResultCode.NothingRunning, guest.Try(8003, Topic));
        guest.Send(8001, Topic);
    }

    /// <summary>Each topic's first level changes some figure of the nation's besides its power.</summary>
    [Fact]
    public void EveryTopicChangesAFigureOfTheNation()
    {
        // Ids are gathered instead of asserted one by one, so a failure names every topic without
        // effect.
        var unchanged = new List<long>();
        Lab().Change(player =>
        {
            foreach (var topic in player.Tables.research.data)
            {
                var before = Figures(player);
                player.SetResearch(topic.id, 1);
                if (Figures(player) == before) unchanged.Add(topic.id);
                // The topic is taken away again and the figures worked out anew, so that the next
                // one starts from the same nation.
                player.Research.holdings.Clear();
                player.Recalculate();
            }
        });
        Assert.Empty(unchanged);

        // A formation's topic has no buff: it opens the formation.
        static string Figures(Player player)
        {
            var research = player.Research;
            // Power is blanked in both snapshots, or its rise alone would pass for a change.
            player.Nation.power = 0;
            // Written out as text, the snapshots compare by content, not by reference.
            return Json.Write(new object[]
            {
                player.Nation, player.Buildings, player.Ships, player.Fleet, player.Heroes, player.Trons,
                player.Radar, player.Trade, player.Flagships,
                new { research.research_speed_up, research.research_resource_down, research.research_crystal_down },
                player.Tables.formation.data.Count(row => player.Research.HasLevel(row.unlock_tech, 1)),
            });
        }
    }

    /// <summary>
    /// The lab holds no topic, so level 2 of Gunnery skips a level and FrigateGuns lacks what it
    /// builds on.
    /// </summary>
    [Theory]
    [InlineData(Gunnery, 2, ResultCode.BadRequest), InlineData(FrigateGuns, 1, ResultCode.RequirementNotMet)]
    [InlineData(4, 1, ResultCode.BadRequest)]
    public void TopicsOutOfTurnAreRefused(long research_id, long research_level, long code) =>
        Assert.Equal(code, Lab().Try(8001, new { research_id, research_level }));

    [Fact]
    public void ATopicNeedsItsInstituteLevelAndAnInstituteAtWork()
    {
        var low = Lab(player => player.SetLevel(BUILDING_LIST.RESEARCHINSTITUTE, 1), "Low");
        Assert.Equal(ResultCode.RequirementNotMet, low.Try(8001, new { research_id = 1022, research_level = 1 }));

        // The level would do here; only the building's state stands in the way.
        var busy = Lab(player => player.Building(BUILDING_LIST.RESEARCHINSTITUTE).building_status = BuildingSlotDTO.Upgrading,
            "Busy");
        Assert.Equal(ResultCode.InstituteBusy, busy.Try(8001, Topic));

        // Level 1 is already held, so asking for level 2 is in turn and fails only because there
        // is no such level.
        var done = Lab(player => player.SetResearch(SecondStaff, 1), "Done");
        Assert.Equal(ResultCode.MaxLevel, done.Try(8001, new { research_id = SecondStaff, research_level = 2 }));
    }
}
