using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared.Clan;
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.BuildingSlotDTO;

namespace Halden.Game.Tests;

public sealed class ClanHelpTests
{
    const long HelpContribution = 10;

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AMemberHelpsMatesOneByOneAndAllAtOnceAndIsHelpedBack(SystemLanguage language)
    {
        long upgradeEnd = 0;
        using var game = OwnClan.Led((player, _) =>
        {
            var mine = player.Building(BUILDING_LIST.METALMINE);
            (mine.building_status, mine.slot_type, mine.status_start_time) = (Upgrading, 1, player.Now);
            mine.status_end_time = upgradeEnd = player.Now + 3_600;
        }).Language(language);
        game.OpenClan().Tap("clan_help").Settle();
        var page = game.Find<ClanHelpPopup>();
        var rows = page.items.Where(row => row.Object.Active).ToList();
        Assert.True(rows.Count >= 3, game.Failure("the player's request and two of the mates'").Message);
        Assert.True(WorldUtil.IsMe_id(page.helpDatas[0].user_no));
        Assert.False(rows[0].btn_help.Object.Active);
        game.Screenshot($"clan-help-{language}");

        // Helped one at a time, each toast names just that mate, without speaking of others.
        var mates = page.helpDatas.Where(request => !WorldUtil.IsMe_id(request.user_no)).ToList();
        Assert.Equal(2, mates.Count);
        string Named(ClanHelpInfoDTO request) => ClanModel.instance.GetMyClanMemberDTO(request.user_no)!.name;
        string first = Named(page.helpDatas[1]), last = Named(mates.Single(request => request != page.helpDatas[1]));
        game.Tap(rows[1].btn_help).Settle();
        Assert.Equal(HelpContribution, game.Player.Nation.contribution);
        Assert.Contains(Toast(language, first, HelpContribution), game.Texts);
        game.Tap(page.btnAllSupport).Settle();
        Assert.Contains(Toast(language, last, HelpContribution), game.Texts);
        long helped = page.helpDatas.Count(request => !WorldUtil.IsMe_id(request.user_no));
        Assert.Equal(0, helped);
        Assert.False(page.btnAllSupport.IsEnabled, "only the player's own request is left");
        Assert.True(game.Player.Nation.contribution >= 2 * HelpContribution);
        game.Screenshot($"clan-help-done-{language}");

        // Helping all shows the page again, which listens once all the same, and no longer once closed.
        Assert.Equal((1, 1), (Listening<ResClanHelp>(), Listening<AssignClanHelp>()));
        game.Tap("Close", page).Settle();
        Assert.False(game.IsOpen<ClanHelpPopup>());
        Assert.Equal((0, 0), (Listening<ResClanHelp>(), Listening<AssignClanHelp>()));
        game.Skip(minutes: 3).Play(3);
        long end = game.Player.Buildings.GetSlot((long)BUILDING_LIST.METALMINE)!.status_end_time;
        Assert.True(end < upgradeEnd);
        var own = ClanModel.instance.help.Find(request => WorldUtil.IsMe_id(request.user_no))!;
        Assert.True(own.count >= 1);
        Assert.Equal(end, game.User.GetBuildingSlot((long)BUILDING_LIST.METALMINE)!.status_end_time);

        long contribution = game.Player.Nation.contribution;
        game.Restart().OpenClan().Tap("clan_help").Settle();
        Assert.Equal((contribution, end), (game.User.nation.contribution,
            game.User.GetBuildingSlot((long)BUILDING_LIST.METALMINE)!.status_end_time));

        static string Toast(SystemLanguage language, string name, long gain) => language == SystemLanguage.Korean
            ? $"{name} 님의 요청을 지원하여 공헌도를 {gain} 얻었습니다."
            : $"You helped {name}. Contribution earned: {gain}.";

        static int Listening<T>() where T : IEventData<EventEnum> =>
            EventManager.Instance.ObserversOf(EventOf<EventEnum, T>.Value).Count(observer => observer.Target is ClanHelpPopup);
    }

    /// <summary>A help that takes off more than the work has left ends it now on the client, as on the server.</summary>
    [Fact]
    public void AHelpLargerThanTheWorkLeftEndsItNow()
    {
        const long hull = Content.FleetIds.FirstFlagship;
        using var game = OwnClan.Led((player, _) =>
        {
            var ship = player.AddFlagship(hull);
            (ship.ship_status, ship.status_start, ship.status_end) =
                ((long)FLAGSHIP_STATUS.REPAIRING, player.Now, player.Now + 50);
        }).Settle();
        long me = game.UserNo, idx = 0;
        Assert.True(game.Server.Transact(world =>
        {
            var clan = Clan.Find(world, world.Player(me).Nation.clan_no)!;
            var request = clan.OpenHelp(world).Single(request => request.Info.user_no == me);
            idx = request.Info.idx;
            var mate = clan.Joined.First(member => world.Store.Peek<Player>(member.UserNo)?.IsSimulated == true);
            return request.Info.reduce_time > world.Player(me).Flagship(hull).status_end - world.Now
                && clan.Give(world, request, mate);
        }), "a help that outlasts the repair");
        Assert.Contains(ClanModel.instance.help, known => known.idx == idx);

        game.Play(3);
        Assert.Equal(game.Player.Flagship(hull).status_end, game.User.GetFlagshipSlot(hull)!.status_end);
    }

    /// <summary>
    /// A mate's help that falls due while the clock jumps is given at its own time, which ends the work then on the server;
    /// the client hears of it only afterwards and ends the work as the server did, not at its own later now.
    /// </summary>
    [Theory]
    [InlineData(WORK_TYPE.FLAGSHIP_REPAIR)]
    [InlineData(WORK_TYPE.BUILDING_UPGRADE)]
    public void AHelpThatFellDueDuringAJumpEndsTheWorkWhenTheServerGaveIt(WORK_TYPE work)
    {
        const long hull = Content.FleetIds.FirstFlagship;
        // Mates help between half a minute and two minutes after the request, each taking off four minutes and more here:
        // the work outlasts the jump by the client's reckoning, and the first help ends it within the jump.
        const long workLeft = 260, jump = 200;
        using var game = OwnClan.Led((player, _) =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 20);
            if (work == WORK_TYPE.FLAGSHIP_REPAIR)
            {
                var ship = player.AddFlagship(hull);
                (ship.ship_status, ship.status_start, ship.status_end) =
                    ((long)FLAGSHIP_STATUS.REPAIRING, player.Now, player.Now + workLeft);
            }
            else
            {
                var mine = player.Building(BUILDING_LIST.METALMINE);
                (mine.building_status, mine.slot_type, mine.status_start_time, mine.status_end_time) =
                    (Upgrading, 1, player.Now, player.Now + workLeft);
            }
        }).Settle();
        Assert.True(game.Player.Nation.help_reduce_time > workLeft - 30, "a help larger than the work has left");

        game.Skip(seconds: jump).Play(3);
        var (onServer, onClient) = work == WORK_TYPE.FLAGSHIP_REPAIR
            ? (game.Player.Flagship(hull).status_end, game.User.GetFlagshipSlot(hull)!.status_end)
            : (game.Player.Building(BUILDING_LIST.METALMINE).status_end_time,
                game.User.GetBuildingSlot((long)BUILDING_LIST.METALMINE)!.status_end_time);
        Assert.True(onServer < game.Player.Now - 1, "the help fell due within the jump and ended the work");
        Assert.Equal(onServer, onClient);
    }
}
