/*
 * Checks the client's data models by themselves, without tapping through screens. Each test fills
 * shared models such as User, Tables and Clans, by JSON in the server's form or by setting their
 * fields, calls one operation and reads the outcome back. Where rows are looked up by id,
 * Tables.MakeDictionaryData has to run after the rows are replaced and before the lookup. Figures
 * are chosen so that a wrong share in a sum changes the total.
 */
using Halden.Client;
using Halden.Shared;
using Halden.Shared.Clan;
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Game.Tests;

public class UserDataModelTests : ConnectedTest
{
    [Fact]
    public void AFullLoadReplacesOnlyTheSectionsThatItCarries()
    {
        User.Set("""{"nation":{"gold":5,"metal":6},"hero":{"hero_max":3},"item":{"holdings":[{"id":9,"count":2}]}}""");
        // A section that is present replaces the old one whole, so metal falls back to 0. A null
        // hero and the absent item leave theirs alone, and sv_event, searchNationList and the
        // unknown x are passed over.
        User.Set("""{"nation":{"gold":1},"hero":null,"sv_event":{"stacks":4},"instance":{},"searchNationList":[{}],"x":1}""");

        Assert.Equal((1, 0, 3, 2), (User.nation.gold, User.nation.metal, User.hero.hero_max, User.item.GetItemCount(9)));
        Assert.Equal((0, 0), (User.sv_event.stacks, User.searchNationList.Count));
    }

    [Fact]
    public void HeldBackDataArrivesOnlyWhenApplied()
    {
        User.SetTempUserData("""{"nation":{"planet_no":4005},"item":{"holdings":[{"id":9}]}}""");
        Assert.Equal(0, User.nation.planet_no);
        User.ApplyTempUserData();
        // The items arrive with the rest, yet a load of this kind marks none of them as new.
        Assert.Equal((4005, 0), (User.GetPlanetNo(), User.GetNewItemNum()));
    }

    [Fact]
    public void ItemChangesAreAnnouncedAndGainsAreMarkedNew()
    {
        User.Set("""{"item":{"holdings":[{"id":1,"count":3},{"id":2,"count":3}]}}""");
        // Clears the marks of the first load, so that those read at the end come from the changes
        // below.
        User.SetAllItemNotNew();
        List<string> heard = [];
        EventManager.Register<ItemCountChange>(change => heard.Add(change.Item is { } item ? $"{item}={change.Count}" : ""));

        // Using 4 of 3 gives -1, takes nothing and announces nothing; using all 3 gives the 0 that
        // are left.
        Assert.Equal((-1, 0), (User.item.useItemSlot(1, 4), User.item.useItemSlot(1, 3)));
        User.UpdateItemSlot(new() { id = 2, count = 2 });
        // Item 1 rises from 0 to 1 and item 3 is new, so both are marked; item 2 stays at 2 and is
        // not. The whole update is announced once, without naming an item.
        User.UpdateItem(new() { holdings = [new() { id = 1, count = 1 }, new() { id = 2, count = 2 }, new() { id = 3 }] });

        Assert.Equal(["1=0", "2=2", ""], heard);
        Assert.Equal([true, false, true], User.item.holdings.Select(slot => slot.isNew));
    }

    [Theory]
    [InlineData(5, true, true, 110)]
    [InlineData(2, true, true, 0)]
    [InlineData(3, true, false, 0)]
    [InlineData(5, false, false, 0)]
    public void AHeroLevelUpAddsThePowerOfTheLevelsGained(long level, bool check, bool changed, long power)
    {
        // Powers of 1, 10 and 100 show in the sum which levels were counted: from 3 to 5 adds 10 +
        // 100 = 110, without the level already held.
        Tables.heroLevel.data = [new() { lv = 3, power = 1 }, new() { lv = 4, power = 10 }, new() { lv = 5, power = 100 }];
        User.hero.holdings = [new() { slot_id = 1, level = 3 }];

        // The result is true only when the level differs and the check is asked for; the new level
        // is stored in each case, and a fall to 2 takes no power away.
        Assert.Equal(changed, User.UpdateHeroSlot(new() { slot_id = 1, level = level }, check));
        Assert.Equal((power, level), (User.nation.power, User.hero.holdings.Single().level));
    }

    [Theory]
    [InlineData(FleetPurpose.FleetSally, new long[] { 0, 2, 4 })]
    [InlineData(FleetPurpose.FleetPreset, new long[] { 0, 4 })]
    [InlineData(FleetPurpose.DefenseSetting, new long[] { 0, 2 })]
    public void BusyHeroesAreNotOffered(FleetPurpose purpose, long[] offered)
    {
        // One hero for each using_idx; only 0 is offered for all three purposes, and 1, 3 and 305
        // for none.
        foreach (long use in new[] { 0, 1, 2, 3, 4, 305 }) User.hero.holdings.Add(new() { using_idx = use });
        Assert.Equal(offered, User.GetAvailableHeroes(purpose)?.Select(hero => hero.using_idx));
    }

    [Fact]
    public void TheShipScaleLeavesOutFlagshipsAndLosses()
    {
        Tables.ship.data = [new() { id = 1, type = 1, ship_size = 2 }, new() { id = 5, type = 5 }];
        // The ships' sizes and types are found by id, so the lookup is built anew from the two
        // rows.
        Tables.MakeDictionaryData();
        User.Set("""
            {"ship":{"holdings":[{"slot_id":8,"ship_id":1,"ship_size":2,"ready_quantity":3,"sally_quantity":7},
                                 {"slot_id":9,"ship_id":5,"ship_size":50,"ready_quantity":1}]},
             "fleet":{"sallys":[{"squads":[{"ship_slot_id":8,"destroy_quantity":4}]}]}}
            """);
        // Of the first ship 3 are ready and 7 - 4 = 3 survive in the fleet, so 6 * 2 = 12; the
        // flagship's 50 would stand out at once.
        Assert.Equal(12, User.GetCurrentShipScale());
    }

    [Fact]
    public void AFleetTakesFlagshipsAtHandAndTheDockRepairsBeforeItBuilds()
    {
        (long Id, FLAGSHIP_STATUS Status, long End)[] berths =
        [
            (1, FLAGSHIP_STATUS.READY, 0), (2, FLAGSHIP_STATUS.SALLY, 0), (3, FLAGSHIP_STATUS.READY, 0),
            (4, FLAGSHIP_STATUS.PRODUCING, 10), (5, FLAGSHIP_STATUS.REPAIRING, 90), (6, FLAGSHIP_STATUS.REPAIRING, 50),
            (7, FLAGSHIP_STATUS.HALF_DESTROY, 0), (8, FLAGSHIP_STATUS.NONE, 0),
        ];
        User.flagship.holdings = [.. berths.Select(berth => new FlagshipSlotDTO
            { ship_id = berth.Id, ship_status = (long)berth.Status, status_end = berth.End })];
        User.fleet.defense_flagship = 3;

        // Without restrictions, ready flagships and the one that is out are offered; with both,
        // number 2 drops out as it is away and number 3 as it defends.
        Assert.Equal([1, 2, 3], User.GetAvailableFlagShipSlots(false, false).Select(ship => ship.ship_id));
        Assert.Equal([1], User.GetAvailableFlagShipSlots(true, true).Select(ship => ship.ship_id));
        // Number 4 would be done first, at 10, but repairs go before building, and of the two
        // repairs the one ending at 50 comes before the one at 90.
        Assert.Equal(6, User.GetCurWokingFlagship()?.ship_id);
    }

    [Fact]
    public void AHeroRaisesAValueByItsSkillAndItsTron()
    {
        Tables.heroSkill.data = [new() { id = 1, buff_id = 4002, inc_value = 5 }];
        Tables.tronBuff.data = [new() { id = 4002, value_1 = 10 }];
        Tables.MakeDictionaryData();
        User.Set("""
            {"hero":{"holdings":[{"slot_id":1,"tron_slot_id":3,"skills":[{"skill_id":1,"skill_lv":2,"skill_lv_inc":1}]}]},
             "tron":{"trons":[{"slot_id":3,"option_id4":4002,"strengthen_level":1}]}}
            """);
        // The skill gives 5 for each of its 2 + 1 levels and the tron 10, together 25 percent: 200
        // becomes 250. Nothing raises 4007, so its value comes back unchanged.
        Assert.Equal([250, 200], new[] { 4002, 4007 }.Select(buff => User.GetBuffedValue(User.GetHeroSlot(1), 200, buff)));
    }

    [Fact]
    public void HelpShortensWorkAndItsRequestGoesWhenTheWorkIsOver()
    {
        User.nation.clan_no = 1;
        User.building.holdings = [new() { building_id = 101, status_end_time = Now + 100 }, new() { building_id = 201 }];
        // Requests 1 and 2 are the player's own, for a building at work and an idle one; 3 and 4
        // are another player's, one still running and one that ended a second ago.
        Clans.help = [Request(1, Me, 101, 100), Request(2, Me, 201, 100), Request(3, 8, 201, 100), Request(4, 8, 101, -1)];

        User.ReduceTimeByHelpClan(Clans.help[0]);
        User.RemoveRequestHelp(WORK_TYPE.NONE, 0);

        Assert.Equal(Now + 70, User.building.holdings[0].status_end_time);
        // An own request goes by the player's building, another's by its own end. Request 3
        // therefore stays although the player's building 201 is idle.
        Assert.Equal([1, 3], Clans.help.Select(request => request.idx));

        static ClanHelpInfoDTO Request(long idx, long user, long building, long endsIn) => new(idx, user)
        {
            work_type = (long)WORK_TYPE.BUILDING_UPGRADE, work_id = building, work_end = Now + endsIn, reduce_time = 30,
        };
    }

    [Fact]
    public void ClanResearchCostsNumberCosmentBeforeDarkMatter()
    {
        (User.nation.cosment, User.nation.dark) = (40, 3);
        // Type 5 draws on dark matter and type 4 reads cosment. The model doesn't stop at zero: 3
        // - 10 leaves -7.
        ModelUtil.UseResource(5, 10);
        Assert.Equal((40, -7), (ModelUtil.GetResourceCount(4), User.GetMyResource(RESOURCE_TYPE.DARK)));
    }

    [Fact]
    public void EachResourceThatAClanResearchCostsHasItsPicture() =>
        Assert.All([2, 3, 4, 5], type => Assert.NotNull(AssetBundleUtil.FindSprite(ModelUtil.GetResourceSpriteName(type)!)));

    /// <summary>
    /// A used buff of 2.5 is either booked whole, booked as 2, booked under another id, as 2071 is
    /// under 1004, or left out and read as 0.
    /// </summary>
    [Theory]
    [InlineData(1002, 1002, 2)]
    [InlineData(2003, 2003, 2.5)]
    [InlineData(2071, 1004, 2)]
    [InlineData(2070, 2070, 0)]
    [InlineData(2009, 2009, 0)]
    [InlineData(3001, 3001, 0)]
    public void OnlySomeBuffsAreBookedAheadOfTheServer(long used, long read, double expected)
    {
        BuffInfo.instanse.UseBuff(used, 2.5f);
        Assert.Equal(expected, BuffInfo.instanse.FindBuffValue(read));
    }

    /// <summary>
    /// An id that the catalogue doesn't hold, such as 1, answers None instead of failing.
    /// </summary>
    [Fact]
    public void TheBuffCatalogueIsBuiltIn() => Assert.Equal(
        [BUFF_VALUE_TYPE.Percent, BUFF_VALUE_TYPE.Absolute, BUFF_VALUE_TYPE.None],
        new long[] { 2001, 4001, 1 }.Select(BuffInfo.instanse.GetBuffValueType));

    [Fact]
    public void APaidRefreshIsConfirmedOnceADay()
    {
        var trade = TradeDataModel.instance;
        // Asking is what marks the day: the first call says not yet confirmed, and the second,
        // made right after it, says confirmed.
        Assert.Equal((false, true), (trade.CheckAlramPopupToday(), trade.CheckAlramPopupToday()));
        Time.Advance(TimeSpan.SecondsPerDay);
        Assert.False(trade.CheckAlramPopupToday());
    }

    [Fact]
    public void ANoticeKeepsItsFetchedBodyUntilItChanges()
    {
        var board = Clans.noticeModel;
        board.UpdateNoticeList([new() { idx = 1, content = "a" }, new() { idx = 2, content = "b" }, new() { idx = 3 }]);
        // Notice 1 comes unchanged and without a body, so it keeps its a; the new upTime of 2
        // discards its b; 3 is no longer listed and goes. The result is ordered by idx, not as
        // sent.
        board.UpdateNoticeList([new() { idx = 4, content = "d" }, new() { idx = 2, upTime = 5 }, new() { idx = 1 }]);
        Assert.Equal(["1a", "2", "4d"], board.notices.Select(notice => notice.idx + notice.content));
    }
}
