/*
 * Covers the help that clan members give each other: resources sent to a mate's planet, and fleets
 * that guard a mate or the clan base. A test sets up a led clan on the server, opens the support
 * popup from the map or the member list, and then skips time so that fleets arrive or return.
 * Results are read from both ends, the popup's rows and the fleets or stores on the server. Two
 * tests hand the popup an answer directly as an event, to show how it treats one that the server
 * would not send at that moment.
 */
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class ClanSupportTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ResourcesTravelToAMatesPlanetWithinTheTradingPostsLoad(SystemLanguage language)
    {
        long mate = 0, mateTile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            // The trading post's level sets the load. Gold, metal and dark are plentiful, so the
            // load limits them, while the 30 cosment are fewer than it would carry.
            player.SetLevel(BUILDING_LIST.TRADINGPOST, 1);
            (player.Gold, player.Metal, player.Cosment, player.Dark) = (50_000, 50_000, 30, 10_000);
            var other = clan.Joined.First(member => member.UserNo != player.UserNo);
            (mate, mateTile) = (other.UserNo, other.PlanetNo);
            // The mates' own rallies would bring their plunder home while the resources travel.
            clan.MatesRallied = long.MaxValue / 2;
        }).Language(language);
        long load = game.Server.Tables.tradingPostLevel.data.Find(row => row.lv == 1)!.support_loadage;
        game.OpenMap().TapTile(mateTile).Tap("map_send_resources").Settle();
        var popup = game.Find<ClanSupportResource>();
        // A row's limit is the smaller of what is held and what the load carries. Dark weighs 25
        // times as much: a load of 5,000 would carry 200 of it.
        Assert.Equal([load, load, 30, load / 25], popup.sendResourceMax);
        // An empty load sends nothing, and looks it.
        Assert.False(popup.btnSend.IsEnabled);
        popup.slider[0].Value = 0.5f;
        game.Settle();
        Assert.Equal((load / 2, true), (popup.sendResourceCurrent[0], popup.btnSend.IsEnabled));
        // Half the load is now gold, so the metal slider may reach only the other half. The
        // comparison is rounded to whole units because the slider works in fractions.
        Assert.Equal(load / 2, popup.sendResourceMax[1] * popup.sliderMaxValue[1], precision: 0);
        game.Tap("plus_0")
            .Screenshot($"clan-support-resource-{language}");
        Assert.Equal(load / 2 + 1, popup.sendResourceCurrent[0]);
        // None of a resource has no minus; a load filled by the metal leaves no plus to any row, and emptied gives them back.
        (bool, bool)[] Steps() =>
            [.. Enumerable.Range(0, 4).Select(i => (popup.btnMinus[i].IsEnabled, popup.btnPlus[i].IsEnabled))];
        // The rows run gold, metal, cosment, dark, and a pair reads minus, then plus. Gold alone
        // has something to take away.
        Assert.Equal([(true, true), (false, true), (false, true), (false, true)], Steps());
        // The slider's full end means all the room that is left, here half the load less the one
        // gold just added, so the total comes to the load exactly.
        popup.slider[1].Value = 1;
        Assert.Equal(load, popup.Load);
        Assert.Equal([(true, false), (true, false), (false, false), (false, false)], Steps());
        popup.slider[1].Value = 0;
        Assert.Equal([(true, true), (false, true), (false, true), (false, true)], Steps());

        // Read before the send, so the gold that arrives can be told from what the mate had.
        long mateGold = game.Server.Transact(world => world.Player(mate).Gold);
        game.Tap("clan_support_send").Settle();
        // The gold leaves the player at once, half the load and the one added by the plus, while
        // the mate gets it when the fleet arrives.
        Assert.Equal(50_000 - load / 2 - 1, game.Player.Gold);
        Assert.Single(game.Player.Fleet.sallys);
        game.Skip(minutes: 30).Play(2);
        Assert.Equal(mateGold + load / 2 + 1, game.Server.Transact(world => world.Player(mate).Gold));
        game.Restart();
        Assert.Equal(50_000 - load / 2 - 1, game.User.nation.gold);
    }

    [Fact]
    public void TheLobbyPutAwayForAMatesResourcesComesBackOnItsOwnPage()
    {
        using var game = OwnClan.Led();
        // Asking for resources here leaves for the map, which puts the lobby away with parts of
        // its content hidden.
        game.OpenClan().Tap("clan_members").Tap(ClanGrades.Name(CLANMEMBER_GRADE.G1)).Tap<ClanUserSlot>(row => row.data?.grade == 1)
            .Tap("clan_support_resource").UntilMap();
        game.OpenClan();
        var lobby = game.Find<ClanLobby>();
        // The hidden parts must be back when the lobby opens again, or its pages could not be
        // reached.
        Assert.All(lobby.listHideContents, content => Assert.True(content.Active));
        game.Tap("clan_members").Find<Client.ClanMember>();
    }

    /// <summary>
    /// Resources are sent from a mate's planet on the map, so asking for them in the member list opens the map over that
    /// planet, whether it is asked for at home or with the map already open.
    /// </summary>
    [Fact]
    public void SendingResourcesFromTheMemberListOpensTheMapOverTheMatesPlanet()
    {
        long[] tiles = [];
        using var game = OwnClan.Led((player, clan) =>
            tiles = [.. clan.Joined.Where(member => member.UserNo != player.UserNo).Take(2).Select(member => member.PlanetNo)]);
        // The first round starts at home, the second with the map still open over the first mate.
        foreach (var tile in tiles)
        {
            // The camera must come to rest before its position is read, or the tile found would be
            // one it was passing over.
            game.OpenClan().Tap("clan_members").Tap(ClanGrades.Name(CLANMEMBER_GRADE.G1)).Tap<ClanUserSlot>(row => row.data?.planet_no == tile).Tap("clan_support_resource").UntilMap().RestCamera();
            var look = FlatCameraPosition.CurrentInstance.LookTargetFollowerRef!.Object.Position;
            int seen = WorldUtil.GetWorldNo_InMapArea(look.X, look.Z);
            // A distance of up to two tiles passes, since the camera need not stop on the planet's
            // exact tile.
            Assert.True(HexGrid.HexDistance(tile, seen) < 3, $"The map looks at {HexGrid.Cell(seen)}, not {HexGrid.Cell(tile)}.");
        }
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void FleetsGuardAMatesPlanetAndTheClanBaseAndAreCalledBack(SystemLanguage language)
    {
        long mateTile = 0, baseTile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            // Enough for both guards, 20 for the mate and 15 for the base, with some left at home.
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 50;
            mateTile = clan.Joined.First(member => member.UserNo != player.UserNo).PlanetNo;
            clan.ResearchSlot(ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            clan.PlaceBase(player, baseTile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            OwnClan.HandOver(player, clan);
        }).Language(language);
        game.OpenMap().TapTile(mateTile).Tap("map_reinforce").Settle();
        var popup = game.Find<ClanSupportShip>();
        Assert.Equal($"0 / {Voyage.SupportMax}", popup.lpFleetCount.Text);
        game.Screenshot($"clan-support-ship-empty-{language}").Tap(popup.btnSupportShip).Settle();
        // The number is taken from the fleet that was really sent, and compared later with what
        // the guard's row shows.
        long toMate = Guard(20);

        game.TapTile(baseTile).Tap("map_reinforce").Settle();
        popup = game.Find<ClanSupportShip>();
        // The popup can be open before the answer about the base's guards has come, so the button
        // is waited for.
        game.Until(() => popup.btnSupportShip.Object.Active, what: "the offer to guard the base");
        Assert.False(popup.lpLevel.Object.Active);
        Assert.Equal($"[HWD] {TermModel.instance.getTerm("vorhold")}", popup.lpName.Text);
        game.Screenshot($"clan-support-base-empty-{language}").Tap(popup.btnSupportShip).Settle();
        long toBase = Guard(15);
        // Fleets are listed in the order they were sent, which also shows that the second did not
        // replace the first.
        Assert.Equal([mateTile, baseTile], game.Player.Fleet.sallys.Select(fleet => fleet.target_no));

        game.Skip(minutes: 30).Play(3);
        Assert.All(game.Player.Fleet.sallys, fleet => Assert.Equal((long)FLEET_STATUS.SUPPORT, fleet.status));
        // After a restart the guards must be known from the server alone, without anything the
        // popup kept.
        game.Restart().OpenMap();
        foreach (var (tile, sent, name) in new[] { (mateTile, toMate, "ship"), (baseTile, toBase, "base") })
        {
            game.TapTile(tile).Tap("map_reinforce").Settle();
            popup = game.Find<ClanSupportShip>();
            game.Until(() => popup.listSlot.Count == 1, what: $"the fleet guarding the {name}");
            var row = popup.listSlot[0];
            Assert.True(row.btnReturnShip.Object.Active);
            // Without its one button the footer folds away instead of standing empty.
            Assert.False(popup.btnSupportShip.Object.Parent!.Active);
            // The row spreads its ships over several labels, so their numbers are added up before
            // the comparison.
            Assert.Equal(sent, row.lpFleetCount.Sum(label => long.Parse(label.Text)));
            game.Screenshot($"clan-support-{name}-{language}");
            // The window closes up to its one guard, without a blank half under it.
            Assert.Equal(popup.uiScrollview.Bounds.Height, popup.uiScrollview.Panel.Size.Y, 2f);
            game.Tap(row.btnReturnShip).Settle();
            // A fleet that turns back may name the guarded tile as its source instead of its
            // target, so either one identifies it.
            Assert.Equal((long)FLEET_STATUS.RETURN, game.Player.Fleet.sallys.Single(fleet => tile == fleet.target_no || tile == fleet.source_no).status);
        }
        game.Skip(minutes: 30).Play(3);
        Assert.Empty(game.Player.Fleet.sallys);
        // With the fleets home, no stack may still count ships as away, or they would be lost to
        // later launches.
        Assert.Equal(0, game.Player.Ships.holdings.Sum(stack => stack.sally_quantity));

        // Sends the given number of frigates through the fleet window that is already open, and
        // returns how many ships the new fleet holds. Enter confirms the typed quantity before the
        // launch button is tapped.
        long Guard(int frigates)
        {
            var setup = game.Find<Fleet_Popup>();
            game.Type($"{frigates}", setup.Object.GetAllInChildren<FleetDragScrollViewItem>().First().inputQuantity).Enter()
                .Tap(setup.btnSally).Settle();
            // The newest fleet stands last, so this is the one just launched.
            var fleet = game.Player.Fleet.sallys.Last();
            Assert.Equal((long)SALLY_TYPE.SUPPORT, fleet.sally_type);
            return fleet.squads.Sum(squad => squad.quantity);
        }
    }

    /// <summary>A guard replays the defence of a mate's planet from the defenders' end, in their colours, its end told as his.</summary>
    [Fact]
    public void AGuardReplaysTheDefenceFromTheDefendersEnd()
    {
        long mateTile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 40;
            mateTile = clan.Joined.First(member => member.UserNo != player.UserNo).PlanetNo;
            // Puts off the mates' rallies, which could disturb the battle. Half of the largest
            // value still leaves room to add to it without overflow.
            clan.MatesRallied = long.MaxValue / 2;
            Voyage.Reinforce(player, FleetOrder.Everything(player, mateTile));
        });
        // The guard has to be at the planet before the raider sets out, or the player would have
        // no part in the defence.
        game.Skip(minutes: 30).Play(3);
        game.Server.Change(world =>
        {
            var raider = ClanRallyTests.Stranger(world.Player(game.UserNo));
            raider.Stack(SHIP_TYPE.CRUISER).ready_quantity = 300;
            Voyage.Send(raider, FleetOrder.Everything(raider, mateTile));
        });
        game.Skip(hours: 1).Play(3);
        var post = game.Player.Posts().Last(post => PostModel.IsAssistReport(post.type));
        // The report's win is told from the attacker's side, so false means that the defence held.
        // The test takes either outcome and compares the replay with it.
        bool held = Json.Read<BattleReportDTO>(post.content!)!.win is false;

        game.MailTab(PostCategory.Report).OpenPost(post.no).Tap("post_replay")
            .Until(() => App.instance.Mode == App.SceneMode.BATTLE, what: "the replay")
            // Once both sides' plates have slid in and counted up their strength.
            .Until(() => Client.Battle.BattleMenu.instance?.defenseGauge.Object.ActiveInHierarchy == true, what: "the plates")
            .Play(2).Screenshot("battle-replay-guard");
        var cameras = BattleCameraMaster.CurrentInstance!;
        // The defenders stand towards positive X, so the camera must lie on that side of the point
        // it looks at.
        Assert.True((Camera.Main!.Object.Position - cameras.BaseTargetGroup.Object.Position).X > 0, game.Failure("the eye at the defenders' end").Message);
        game.Hurry(game.IsOpen<Client.Battle.BattleEnd>, what: "the end of the replay");
        // The player counts as a defender, and the defence is drawn in the colours otherwise given
        // to the offence, as his own side.
        Assert.Equal((false, SIDE.OFFENSE), (WebPost.instance.IsUserAttacker(), Client.Battle.BattleColors.AsSeen(SIDE.DEFENSE)));
        Assert.Equal(held ? BATTLE_RESULT.DEFENSE_WIN : BATTLE_RESULT.OFFENSE_WIN, Client.Battle.BattleSimulator.instance.GetBattleResult());
    }

    /// <summary>Opened from the member list, the guards' list keeps to that member as other mates' fleets come.</summary>
    [Fact]
    public void TheGuardsOfAMemberOpenedFromTheMemberListFollowThatMember()
    {
        // Two mates are needed: one whose guards are shown, and another who sends the fleet and
        // later lends his number to a stray answer.
        long mate = 0, other = 0, mateTile = 0, otherTile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            var mates = clan.Joined.Where(member => member.UserNo != player.UserNo).ToList();
            (mate, mateTile, other, otherTile) = (mates[0].UserNo, mates[0].PlanetNo, mates[1].UserNo, mates[1].PlanetNo);
            player.World.Player(other).Stack(SHIP_TYPE.FRIGATE).ready_quantity = 30;
            clan.MatesRallied = long.MaxValue / 2;
        });
        game.OpenClan().Tap("clan_members").Tap(ClanGrades.Name(CLANMEMBER_GRADE.G1)).Tap<ClanUserSlot>(row => row.data?.user_no == mate)
            .Tap(game.Find<ClanMemberSelect>().btnSupportShip).UntilMap();
        var popup = game.Find<ClanSupportShip>();
        // The empty count shows that the first answer has arrived. Requests are counted from here
        // on, so the check below sees just the refreshes that follow.
        game.Until(() => popup.lpFleetCount.Text == $"0 / {Voyage.SupportMax}", what: "the member's guards");
        int asked = game.Wire.Requests.Count;

        game.Server.Change(world => Voyage.Reinforce(world.Player(other), FleetOrder.Everything(world.Player(other), mateTile)));
        game.Skip(minutes: 30).Play(3);
        game.Until(() => popup.listSlot.Count == 1, what: "the mate's fleet among the guards");
        // Picks out the requests with cc 3009, whose cd holds the member_no they ask about.
        var refreshes = game.Wire.Requests.Skip(asked).Select(request => request.Packet)
            .Where(packet => packet?.Get<long>("cc") == 3009).ToList();
        // A check over an empty list would pass, so at least one refresh must have been made.
        Assert.NotEmpty(refreshes);
        Assert.All(refreshes, packet => Assert.Equal(mate, packet!.Get<JsonMap>("cd")!.Get<long>("member_no")));
        Assert.Equal(mateTile, popup.target_no);

        // An answer about the other mate, asked for before the popup was opened for this one, would aim the support there.
        EventManager.Notify(new ClanSupportFleetInfo(new() { planet_no = otherTile, support_max = Voyage.SupportMax }, other));
        game.Settle();
        // The stray answer names the other mate's number, so the popup drops it and keeps both its
        // target and its one row.
        Assert.Equal((mateTile, 1), (popup.target_no, popup.listSlot.Count));
    }

    /// <summary>Without a trading post there is nothing to carry resources: the player is told so, and no popup opens.</summary>
    [Fact]
    public void WithoutATradingPostNoResourcesCanBeSent()
    {
        long mateTile = 0;
        using var game = OwnClan.Led((player, clan) => mateTile = clan.Joined.First(member => member.UserNo != player.UserNo).PlanetNo);
        game.OpenMap().TapTile(mateTile).Tap("map_send_resources").Settle();
        Assert.False(game.IsOpen<ClanSupportResource>());
        // The expected text comes from the client's own terms, so the check holds whatever
        // language is set.
        game.See(TermModel.instance.getTerm("msg_clan_support_no_post"));
    }

    /// <summary>A guard the map knows nothing of, with a ship the tables don't have, still makes a row.</summary>
    [Fact]
    public void AGuardUnknownToTheMapShowsItsOwnNameAndLevel()
    {
        long mateTile = 0;
        using var game = OwnClan.Led((player, clan) => mateTile = clan.Joined.First(member => member.UserNo != player.UserNo).PlanetNo);
        game.OpenMap().TapTile(mateTile).Tap("map_reinforce").Settle();
        var popup = game.Find<ClanSupportShip>();
        // Gives the popup the answer as an event, without asking the server. It carries the
        // popup's own member_no, since an answer about another member would be passed over.
        EventManager.Notify(new ClanSupportFleetInfo(new()
        {
            planet_no = mateTile, support_max = Voyage.SupportMax, support_size_max = Voyage.SupportSizeMax,
            support_fleets = [new() { user_no = 9_999_999, name = "Stray", level = 7, power = 1_200,
                squads = [new() { ship_id = 99_999, quantity = 4 }, new() { ship_id = (int)Content.FleetIds.Frigate, quantity = 3 }] }],
        }, popup.member_no));
        game.Settle();
        var row = Assert.Single(popup.listSlot);
        // Of the seven ships the 4 with an unknown id are left out, which makes 3. The fleet is
        // not the player's, so the row offers no button to call it back.
        Assert.Equal(("Lv.7 Stray", "1,200", 3L, false), (row.lpName.Text, row.lpFleetForce.Text,
            row.lpFleetCount.Sum(label => long.Parse(label.Text)), row.btnReturnShip.Object.Active));
        // The total above the list leaves out the unknown ships too, and so agrees with the row.
        Assert.Equal($"3 / {Voyage.SupportSizeMax:N0}", popup.lpShipCount.Text);
    }
}
