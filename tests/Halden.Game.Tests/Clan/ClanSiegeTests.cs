/*
 * Follows attacks on clan bases from both ends: the player striking an enemy base, and the
 * player's own base falling to a raider. Each test prepares the world on the server, lets the
 * fleet's flight pass, and then checks the outcome in the server's record, on the map and in the
 * posts that report it. The client learns of changes later than the server, so map and clan record
 * are waited for before they are used.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class ClanSiegeTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ThePlayerStrikesAnEnemyClanBaseFromTheMapAndReadsTheReport(SystemLanguage language)
    {
        // Filled in by the setup below, which needs the player's world to choose the base.
        long enemy = 0;
        using var game = ClanVerbs.WithEmbassy(player =>
        {
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 400;
            enemy = ClanVerbs.EnemyBaseNearby(player);
        }).Language(language).OpenMap();
        long tile = game.Server.Transact(world => Clan.Find(world, enemy)!.Base.planet_no);
        game.TapTile(tile).Screenshot($"siege-popup-{language}").Tap("map_attack").Tap("fleet_setup_auto")
            .Tap("fleet_setup_launch");
        game.FinishLeg().Play(3);
        // The strike costs the base one hit point. The 4 left on the server is what the map and
        // the report's marks must show as well.
        Assert.Equal(4, game.Server.Transact(world => Clan.Find(world, enemy)!.Base.current_hp));
        game.Until(() => WorldUtil.GetGalaxyVorholdDTO(tile)?.GetHP() == 4, what: "the base's lost hit point on the map");
        game.TapTile(tile).Screenshot($"siege-base-struck-{language}");
        // The word of the strike, still showing, lies clear of the base's buttons that the tap brought up.
        var root = UIManager.Instance.Object;
        // The buttons and the notices are both measured against the UI root, so their rectangles
        // can be compared.
        var buttons = game.Find<GalaxyVorhold_Popup>().enemyVorhold.Require<KeptClearOfNotices>().Bounds(root)!.Value;
        var notices = root.GetAllInChildren<TickerSlot>().Where(slot => slot.Object.ActiveInHierarchy)
            .Select(slot => slot.Object.Require<Widget>().RectIn(root)).ToList();
        // Without any notice showing, the check for overlaps would pass while proving nothing.
        Assert.NotEmpty(notices);
        Assert.DoesNotContain(notices, notice => notice.Overlaps(buttons));

        long report = game.Player.Posts().Last(post => post.type == (long)PostReportType.VorholdAttackWin).no;
        game.MailTab(PostCategory.Report).Settle().OpenPost(report).Settle();
        // The wording is checked in English alone; the Korean run still opens the report and
        // counts its marks.
        if (language == SystemLanguage.English) game.See("The enemy clan base was damaged.");
        var marks = game.Find<ReportBattleVorholdInfo>().listVorholdHP5;
        Assert.Equal(4, marks.Count(mark => mark.icoIntact.Active));
        game.Screenshot($"siege-report-{language}");
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AMemberReadsWhatTheClansFallenBaseLostAndStartsItsRepair(SystemLanguage language)
    {
        long tile = 0;
        double flight = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            clan.PlaceBase(player, tile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            // With a single hit point left, one lost battle brings the base down.
            clan.Base.current_hp = 1;
            // The player's share of the clan storage. The fall costs 20% of it, so 10,000, 5,000
            // and 100 lead to the 2,000, 1,000 and 20 read from the post below.
            var kept = clan.Kept(player.World, player.UserNo, create: true)!.Slot;
            (kept.gold, kept.metal, kept.dark) = (10_000, 5_000, 100);
            var raider = player.World.Player(Society.Clans(player.World, player.Zone).First(other => other.IsSimulated).Leader.UserNo);
            // Keeps the length of the raider's flight, its end less the world's present time, so
            // the test can skip just that far.
            flight = Voyage.Send(raider, FleetOrder.Everything(raider, tile)).Fleet.end_time - player.World.Time;
        }).Language(language);
        // The cast drops the fraction, so a flight of 90.7 seconds skips 92 and is surely over.
        game.Skip(seconds: (int)flight + 2).Play(3).Settle();
        var fell = game.Player.Posts().Last(post => post.category == (long)PostCategory.Clan);
        game.MailTab(PostCategory.Clan).Settle().OpenPost(fell.no).Settle();
        var body = game.Find<ClanVorholdDestroyedInfo>();
        Assert.Equal(("2,000", "1,000", "20"), (body.lblGold.PlainText, body.lblMetal.PlainText, body.lblDark.PlainText));
        if (language == SystemLanguage.English) game.See("storage lost 20%");
        game.Screenshot($"siege-base-fell-{language}");

        // The repair button leads to the map, where the base must have appeared before its tile
        // can be tapped.
        game.Tap(body.btnRepair).UntilMap().Until(() => WorldPlanetManager.instance.GetWorldObject(tile) != null, what: "the base");
        game.TapTile(tile).Tap("map_manage").Screenshot($"siege-base-fallen-{language}").Tap("map_repair").Settle();
        long clanNo = game.Player.Nation.clan_no;
        // The server starts the repair first; the clan record on the client catches up afterwards
        // and is waited for.
        Assert.Equal(Clan.BaseRepairing, game.Server.Transact(world => Clan.Find(world, clanNo)!.Base.status));
        game.Until(() => ClanModel.instance.vorholdDTO?.status == Clan.BaseRepairing, what: "the repair in the clan's record");

        // The battle's own report: the unguarded base lost no ships, and the raiders none for good.
        long defence = game.Player.Posts().Last(post => post.type == (long)PostReportType.VorholdDefenseLose).no;
        game.MailTab(PostCategory.Report).Settle().OpenPost(defence).Settle();
        if (language == SystemLanguage.English) game.See("Our clan base was damaged and needs repair.");
        game.Screenshot($"siege-defence-report-{language}");
    }
}
