/*
 * Plays clan rallies from start to end through the client's own screens and checks them against
 * the server: opening, joining, leaving, calling off, battle, report and replay. Most tests build
 * their world in the callback given to `OwnClan.Led`, with `Arm`, `Mates` and `Stranger` supplying
 * ships, joiners and a target, then go by map or radar to the `AssembleDetail` window. The window
 * fills only once the server has answered, so tests wait for its record before reading it.
 * `MatesRally` and `JoinWith` pack the two commonest paths. Tests of display alone skip the server
 * and feed made-up records to the client.
 */
using System.Globalization;
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class ClanRallyTests
{
    /// <summary>
    /// These are positions in the choice of waiting times, not minutes. The position is also the
    /// number in the button's name: `Btn1_btn` gives `AssembleSelectTime.time[0]`, and 4 taps
    /// `Btn4_btn` and yields a rally that waits 1,200 seconds.
    /// </summary>
    internal const int TwentyMinutes = 4, TenMinutes = 3;

    /// <summary>
    /// Follows one rally that the player leads, from the tap on the map to the report. The steps
    /// share one game and build on each other: the restart needs the joined fleets, and the report
    /// is compared with the power read before the battle.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void APlayersRallyGathersMatesAndSetsOutAsOne(SystemLanguage language)
    {
        // Filled by the set-up callback, as a target can be picked only once the world exists.
        long enemyTile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            Arm(player, clan);
            // The radar building is what opens the list of past battles near the end.
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            enemyTile = Stranger(player).Nation.planet_no;
        }).Language(language);
        game.OpenMap().TapTile(enemyTile).Tap("map_rally").Settle();
        game.Find<AssembleSelectTime>();
        game.Screenshot($"rally-waiting-time-{language}").Tap($"Btn{TwentyMinutes}_btn").Settle();
        // `AttackType` is static client state: the choice made in this window travels through it
        // to the fleet's set-up, so both the time and the kind of fleet have to be right before
        // the fleet is sent.
        Assert.Equal((TwentyMinutes, AttackType.FleetType.ClanAttackCreate), (AttackType.clanAttackTimeIndex, AttackType.fleetType));
        game.Tap(game.Find<Fleet_Popup>().btnSally).Settle();

        var rally = Assert.Single(game.Player.Fleet.sallys);
        Assert.Equal(((long)SALLY_TYPE.RALLY, enemyTile), (rally.sally_type, rally.target_no));
        // Rally times are in seconds, so the fourth choice is 20 * 60 = 1,200.
        Assert.Equal(20 * 60, rally.end_time - rally.start_time);
        var detail = game.Find<AssembleDetail>();
        Assert.Equal((rally.slot_id, game.UserNo), (detail.slot_id, detail.main_no));
        // The leader may call the rally off but not join it; a mate's view has the buttons the
        // other way round.
        Assert.True(detail.btnCancel.Object.Active);
        Assert.False(detail.btnJoin.Object.Active);
        // The count includes the leader, who is not among `rally_fleets`: with nobody joined yet
        // it reads 1.
        Assert.Equal($"1/{rally.rally_max}", detail.lblJoinUserCount.Text);

        // Simulated mates join in their own time, so the test lets 70 seconds pass and asks the
        // server how many came instead of expecting a fixed number.
        game.Skip(seconds: 70).Play(2);
        var joined = game.Server.Transact(world => world.Player(game.UserNo).Fleet.sallys[0].rally_fleets.Count);
        Assert.True(joined >= 1, game.Failure("a simulated mate has joined the rally").Message);
        // The open window has to take in the joins without being opened again, and may do so a
        // little after the server has them.
        game.Until(() => detail.listView.Count == joined);
        Assert.Equal($"{joined + 1}/{rally.rally_max}", detail.lblJoinUserCount.Text);
        // The leader and the target go by their headquarters, the fleets that joined by their commanders.
        var row = detail.listView.Values.First();
        string Hq(long level) => TermModel.instance.GetTermTerm("post_hq_level", level);
        Assert.Equal((Hq(game.User.nation.hq_level), Hq(detail.clanAttackInfoDTO!.target_user.hq_level)),
            (detail.lpMainLevel.Label.Text, detail.lpTargetLevel.Label.Text));
        Assert.Equal(TermModel.instance.GetTermTerm("lv_value", row.memberDTO!.level), row.lpLevel.Label.Text);
        // Depending on when the mate joined, its fleet is still under way or already there; both
        // are right at this point, so the next block handles either.
        Assert.True(row.goMoveTimeGauge.Active || row.goMoveComplete.Active);
        // Calling back belongs to the player's own fleets, and this row is a mate's.
        Assert.False(row.goReturn.Active || row.goWithdraw.Active);
        game.Screenshot($"rally-detail-own-{language}");
        // The window closes up to the fleets that joined, without a blank half under them.
        Assert.Equal(detail.uiScrollView.Bounds.Height, detail.uiScrollView.Panel.Size.Y, 2f);

        // A mate's fleet shows its ships once it has come.
        if (row.goMoveTimeGauge.Active)
        {
            Assert.False(row.btnFleetInfo.IsEnabled);
            // Skips just the rest of the flight and one second more, so the fleet has arrived
            // while the rally is still waiting.
            game.Skip(WorldUtil.CalcRemainTime(row.memberDTO!.end_time) + 1).Play(1);
            // Read again from the window, so that the checks below look at the row listed after
            // the arrival.
            row = detail.listView.Values.First();
        }
        Assert.True(row.goMoveComplete.Active);
        game.Tap(row.btnFleetInfo).Screenshot($"rally-detail-ships-{language}");
        Assert.True(row.fleetDetailList.Active);

        var mateFleet = row.memberDTO!;
        // The slot number is looked up among that mate's own fleets, so the user number is needed
        // with it.
        long ships = game.Server.Transact(world => world.Player(mateFleet.user_no).Fleet.sallys
            .Single(fleet => fleet.slot_id == mateFleet.slot_id).squads.Sum(squad => squad.quantity));
        // A row has more count labels than it may need, and unused ones sit under an inactive
        // parent, so only labels with an active parent are summed. The texts carry thousands
        // separators, which a plain integer parse would reject.
        Assert.Equal(ships, row.lpFleetCount.Where(label => label.Object.Parent!.Active).Sum(label => long.Parse(label.Text, NumberStyles.AllowThousands)));

        // After a restart the fleets' gauge on the map opens the rally again.
        game.Restart().OpenMap().Tap<ShipGageInfo>(gauge => gauge.fleetSlot?.slot_id == rally.slot_id).Settle();
        detail = game.Find<AssembleDetail>();
        game.Until(() => detail.listView.Count >= joined);
        Assert.Equal((rally.slot_id, game.UserNo), (detail.slot_id, detail.main_no));

        // Must be read before the rally sets out: the report shows the change of power, which is
        // checked below as the power after the battle less this value.
        long powerBefore = LeadersPower(game);
        game.Skip(minutes: 20).Play(3);
        Assert.False(game.IsOpen<AssembleDetail>());
        // The flight to the target may be short enough for the battle to be over already, so a
        // fleet on its way back is accepted too.
        Assert.Contains((FLEET_STATUS)game.Player.Fleet.sallys[0].status, (FLEET_STATUS[])[FLEET_STATUS.SALLY, FLEET_STATUS.RETURN]);
        game.Skip(hours: 1).Play(3);
        Assert.Contains(game.Player.Posts(), IsRallyReport);

        // Opens the list from the building, which works even when nothing is on the radar and the
        // HUD shows no button for it.
        game.CloseMap().TapBuilding(BUILDING_LIST.RADAR).Tap("RADAR").Settle().Tap("radar_history").Settle();
        var list = game.Find<AssembleState>();
        Assert.Contains(list.listView, row => row.Object.Active && row.isHistoryView
            && row.lpLeftUserName.Text == $"[HWD] {game.Player.Nation.name}");
        // The list already shows the history, so the button that leads there can't be tapped.
        Assert.False(game.CanTap("radar_history"));
        game.Screenshot($"rally-history-{language}");

        // The report tells what the rally's hero learnt, the power that the leader's nation gained or lost by the
        // battle, and the rating of the leader's flagship.
        var post = game.Player.Posts().Last(IsRallyReport);
        var report = Json.Read<BattleReportDTO>(post.content!)!;
        // The first attacker in the report is the rally's leader; the fleets that joined follow
        // from index 1.
        long learnt = report.attacker[0].hero!.get_exp;
        game.Esc().MailTab(PostCategory.Report).Settle().OpenPost(post.no).Settle();
        Assert.Equal($"{learnt}", game.Find<ReportBattleRewardResource>().lpExp.Text);
        // The expected text is the difference of the two readings, so a battle that cost the
        // nation power gives a negative number.
        Assert.Equal(Common.GetCommaFormat(LeadersPower(game) - powerBefore), game.Find<ReportBattleBattleUserInfo>().lblPower.Text);
        var flagship = ReportBattleBattleFlagshipInfo.GetFlagshipInfo(report.attacker[0].ships)!;
        // Rules out zeros, with which the comparison of the shown rating would prove little.
        Assert.True(flagship.combat_rating > 0 && flagship.ship_power > 0);
        Assert.Equal(Common.GetCommaFormat(flagship.combat_rating), game.Find<ReportBattleBattleFlagshipInfo>().lpFlagshipPower.Text);
        game.Screenshot($"rally-report-{language}");

        // The details list every fleet of the rally with the hero who came with it.
        Assert.Contains(report.attacker.Skip(1), entry => entry.hero != null);
        var cards = game.Tap("details").Find<ReportBattleDetail>().attacker.table.Object.Children.Where(card => card.Active)
            .Select(card => card.Require<ReportBattleDetailSideInfoSlot>()).ToList();
        // Compares card by card, so the cards must stand in the report's order and show a hero
        // exactly where the entry has one.
        Assert.Equal(report.attacker.Select(entry => entry.hero != null), cards.Select(card => card.heroInfoObject.Active));
        // The search starts at 1 to pass over the leader, but the index it returns counts from the
        // start of the list, so it fits `cards` as it is. The check above ensures that it finds
        // one.
        var member = report.attacker.FindIndex(1, entry => entry.hero != null);
        game.Tap(cards[member]).Settle().Screenshot($"rally-report-details-{language}");
    }

    /// <summary>
    /// Takes the player through two mates' rallies: he joins the second, pays to call his fleet
    /// back, then joins the first and stays. The restart then shows that the server kept both the
    /// leaving and the joining.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void APlayerJoinsAMatesRallyFromTheRadarAndLeavesAnotherForCrystals(SystemLanguage language)
    {
        long first = 0, second = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            Arm(player, clan);
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            // With 1,000 crystals and no recall item in stock, calling the fleet back has to be
            // paid in crystals, which the balance checked later relies on.
            player.Nation.crystal = 1_000;
            player.Items.holdings.RemoveAll(item => item.id == ItemIds.FleetRecall);
            // `Mates` is evaluated anew each time it is enumerated; the list fixes the two mates,
            // so the rallies opened and the numbers noted belong to the same players.
            var mates = Mates(player, clan).Take(2).ToList();
            var target = Stranger(player);
            foreach (var mate in mates)
                Voyage.OpenRally(mate, FleetOrder.Everything(mate, target.Nation.planet_no), TwentyMinutes);
            (first, second) = (mates[0].UserNo, mates[1].UserNo);
        }).Language(language);

        game.Tap("hud_radar").Settle();
        var rallies = game.Find<AssembleState>().listView.Where(row => row.Object.Active && row.btnClanAttackInfo.Active).ToList();
        Assert.Equal(2, rallies.Count);
        game.Screenshot($"rally-radar-{language}");
        var radar = game.Find<AssembleState>().uiScrollView;
        Assert.Equal(radar.Bounds.Height, radar.Panel.Size.Y, 2f);
        game.Tap(rallies.Single(row => row.dto!.left.commander == second).btnClanAttackInfo);
        var detail = game.Find<AssembleDetail>();
        // The window opens before its record has come, and its buttons can be judged only from the
        // record.
        game.Until(() => detail.clanAttackInfoDTO != null);
        Assert.False(detail.btnCancel.Object.Active);
        Assert.True(detail.btnJoin.IsEnabled && !detail.lblRallyFull.Object.Active);
        game.Screenshot($"rally-detail-mate-{language}").Tap(detail.btnJoin).Settle();
        Assert.Equal(AttackType.FleetType.ClanAttackJoin, AttackType.fleetType);
        // Sends at most 20 of the 60 frigates from `Arm`, which leaves enough for the second join
        // while these are still flying home.
        var leaving = JoinWith(game, 20, out long power);

        detail = RallyOf(second);
        // Rows are keyed by the user number followed directly by the slot number: user 1000001
        // with slot 3 has the key 10000013.
        game.Until(() => detail.listView.ContainsKey($"{game.UserNo}{leaving.slot_id}"));
        var own = detail.listView[$"{game.UserNo}{leaving.slot_id}"];
        Assert.True(own.goReturn.Active && own.goSpeedUp.Active);
        // The row counts the flagship as the set-up did.
        Assert.Equal((Common.GetCommaFormat(power), true), (own.lpFleetForce.Text, own.imgFleetMather.Object.Active));
        // The button is off because the player already has a fleet in this rally, not because it
        // is full, so the notice of a full rally stays hidden.
        Assert.False(detail.btnJoin.IsEnabled || detail.lblRallyFull.Object.Active);
        // Speeding up leads to the map, where its popup opens, so the map has to be closed again
        // before the radar on the HUD can be tapped.
        game.Screenshot($"rally-detail-joined-{language}").Tap(own.goSpeedUp).UntilMap();
        game.Find<FleetSpeedUp_Popup>();
        game.Esc().Settle().CloseMap();

        detail = RallyOf(second);
        game.Until(() => detail.listView.ContainsKey($"{game.UserNo}{leaving.slot_id}"));
        game.Tap(detail.listView[$"{game.UserNo}{leaving.slot_id}"].goReturn);
        // Taken from the server's tables, so the test holds when the price changes.
        long price = game.Server.Tables.GetItemProductDTO(ItemIds.FleetRecall)!.finalPrice;
        game.Tap(game.Find<CommonMsgPopup>().btnPayment).Settle();
        Assert.Equal(1_000 - price, game.Player.Nation.crystal);
        // A fleet called back stays among the player's fleets until it is home; only its status
        // changes.
        Assert.Equal((long)FLEET_STATUS.RETURN, game.Player.Fleet.sallys.Single(fleet => fleet.slot_id == leaving.slot_id).status);

        detail = RallyOf(first);
        game.Tap(detail.btnJoin).Settle();
        var staying = JoinWith(game, 20);
        Assert.Equal(first, staying.target_id);

        // After a restart the first rally lists the player's fleet, the left one doesn't, and the crystals stay spent.
        long me = game.UserNo;
        game.Restart();
        // `game.User` is the client's copy, filled again after the restart, so this shows that the
        // spending was stored and not merely displayed.
        Assert.Equal(1_000 - price, game.User.nation.crystal);
        detail = RallyOf(first);
        game.Until(() => detail.listView.ContainsKey($"{game.UserNo}{staying.slot_id}"), what: "the player's fleet in the rally");
        Assert.False(detail.btnJoin.IsEnabled);
        // The server keeps each joined fleet as a row of numbers with the user number first.
        Assert.DoesNotContain(game.Server.Transact(world => world.Player(second).Voyages().Single(voyage => voyage.IsRally).Fleet.rally_fleets),
            pair => pair[0] == me);
        game.Screenshot($"rally-detail-restarted-{language}").Esc();

        game.Skip(minutes: 20).Play(3).Skip(hours: 1).Play(3);
        Assert.Contains(game.Player.Posts(), IsRallyReport);

        // Opens the rally of the given leader from the radar and returns its window once the
        // record is there. The HUD must be reachable, so the map has to be closed first, and the
        // leader must have just one row on the radar.
        AssembleDetail RallyOf(long leader)
        {
            game.Tap("hud_radar").Settle();
            game.Tap(game.Find<AssembleState>().listView.Single(row => row.Object.Active && row.dto!.left.commander == leader)
                .btnClanAttackInfo);
            var shown = game.Find<AssembleDetail>();
            game.Until(() => shown.clanAttackInfoDTO != null);
            return shown;
        }
    }

    /// <summary>
    /// A rally's detail opened while the one opened just before still waits for its answer, as two taps in quick succession
    /// on a slow line, shows the rally that it was opened for at last, not the other.
    /// </summary>
    [Fact]
    public void ARallysDetailOpenedRightAfterAnothersShowsItsOwnRally()
    {
        (long Leader, long Fleet)[] rallies = [];
        using var game = OwnClan.Led((player, clan) =>
        {
            Arm(player, clan);
            var target = Stranger(player).Nation.planet_no;
            rallies = [.. Mates(player, clan).Take(2).Select(mate =>
                (mate.UserNo, Voyage.OpenRally(mate, FleetOrder.Everything(mate, target), TwentyMinutes).Fleet.slot_id))];
        });
        // The two calls follow each other without letting the game run in between, so the first
        // request is still unanswered when the second is made.
        AssembleDetail.Open(rallies[0].Fleet, rallies[0].Leader);
        AssembleDetail.Open(rallies[1].Fleet, rallies[1].Leader);
        var detail = game.Settle().Find<AssembleDetail>();
        game.Play(2);
        // If no record has come, the left side is null and the check fails with a plain difference
        // instead of an exception.
        Assert.Equal(rallies[1].Leader, detail.clanAttackInfoDTO?.main_user.user_no);
    }

    /// <summary>A mate who joined a rally replays its battle from the attackers' side, as its leader would, its end told as his.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, "The rally is full.")]
    [InlineData(SystemLanguage.Korean, "집결 인원이 가득 찼습니다.")]
    public void AFullRallySaysSoBesideItsJoinButton(SystemLanguage language, string said)
    {
        using var game = MatesRally(out var detail, out _, full: true, language);
        Assert.Equal($"{detail.clanAttackInfoDTO!.rally_max}/{detail.clanAttackInfoDTO.rally_max}", detail.lblJoinUserCount.Text);
        Assert.False(detail.btnJoin.IsEnabled);
        game.See(said).Screenshot($"rally-detail-full-{language}");
    }

    /// <summary>
    /// The player joins a mate's rally, so he is an attacker without being the leader, and the
    /// replay must still treat him as one. The replay's result is compared with the `win` of the
    /// report, which is told from the attackers' side.
    /// </summary>
    [Fact]
    public void AJoinerReplaysTheRallyFromTheAttackersSide()
    {
        using var game = MatesRally(out var detail, out _);
        game.Tap(detail.btnJoin).Settle();
        JoinWith(game, 20);
        game.Skip(minutes: 20).Play(3).Skip(hours: 1).Play(3);
        var post = game.Player.Posts().Last(IsRallyReport);
        bool won = Json.Read<BattleReportDTO>(post.content!)!.win;

        game.MailTab(PostCategory.Report).OpenPost(post.no).Tap("post_replay")
            .Until(() => App.instance.Mode == App.SceneMode.BATTLE, what: "the replay")
            .Hurry(game.IsOpen<Client.Battle.BattleEnd>, what: "the end of the replay");
        Assert.Equal((true, SIDE.OFFENSE), (WebPost.instance.IsUserAttacker(), Client.Battle.BattleColors.AsSeen(SIDE.OFFENSE)));
        Assert.Equal(won ? BATTLE_RESULT.OFFENSE_WIN : BATTLE_RESULT.DEFENSE_WIN, Client.Battle.BattleSimulator.instance.GetBattleResult());
    }

    /// <summary>A rally's detail opened from a row of the radar that is out of date, the rally being gone, says so and closes.</summary>
    [Fact]
    public void ARallysDetailOpenedAfterItWentSaysSoAndCloses()
    {
        (long Leader, long Fleet) rally = default;
        using var game = OwnClan.Led((player, clan) =>
        {
            Arm(player, clan);
            var mate = Mates(player, clan).First();
            rally = (mate.UserNo, Voyage.OpenRally(mate, FleetOrder.Everything(mate, Stranger(player).Nation.planet_no), TwentyMinutes)
                .Fleet.slot_id);
        });
        // Called off on the server before the client asks for the record, so the request made by
        // `Open` finds no rally.
        game.Server.Change(world => world.Player(rally.Leader).Voyages().Single(voyage => voyage.IsRally).CancelRally());
        AssembleDetail.Open(rally.Fleet, rally.Leader);
        game.See(TermModel.instance.getTerm("msg_error_301203")).Ok().Settle();
        Assert.False(game.IsOpen<AssembleDetail>());
    }

    /// <summary>
    /// Covers both ways for the window to close: the mate calls off a rally that the player is
    /// looking at, and the player calls off his own with the button.
    /// </summary>
    [Fact]
    public void ARallyThatIsCalledOffClosesItsDetail()
    {
        long leader = 0, enemyTile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            Arm(player, clan);
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            var mate = Mates(player, clan).First();
            enemyTile = Stranger(player).Nation.planet_no;
            Voyage.OpenRally(mate, FleetOrder.Everything(mate, enemyTile), TwentyMinutes);
            leader = mate.UserNo;
        });
        // The receiver of the last `Tap` is evaluated before its argument, so the radar is already
        // open when `Find` looks for its list.
        game.Tap("hud_radar").Settle().Tap(game.Find<AssembleState>().listView.Single(row => row.Object.Active).btnClanAttackInfo);
        game.Until(() => game.Find<AssembleDetail>().clanAttackInfoDTO != null);
        game.Server.Change(world => world.Player(leader).Voyages().Single(voyage => voyage.IsRally).CancelRally());
        game.Until(() => !game.IsOpen<AssembleDetail>(), what: "the mate's calling off to close the detail");

        game.OpenMap().TapTile(enemyTile).Tap("map_rally").Settle().Tap("Btn1_btn").Settle().Tap(game.Find<Fleet_Popup>().btnSally).Settle();
        var rally = Assert.Single(game.Player.Fleet.sallys);
        Assert.Equal(AssembleSelectTime.time[0], rally.end_time - rally.start_time);
        game.Tap(game.Find<AssembleDetail>().btnCancel).Settle();
        Assert.False(game.IsOpen<AssembleDetail>());
        Assert.Empty(game.Player.Fleet.sallys);
        // The client's own list of fleets has to be emptied as well, not just the server's.
        Assert.Empty(game.User.GetFleetSlot());
    }

    [Fact]
    public void ThePastBattlesNameTheAliensThatARallyFought()
    {
        long aliens = 0;
        using var game = OwnClan.Led((player, _) =>
        {
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            // The same number serves as the opponent in the recorded battle and as the ending of
            // the term that names the aliens.
            aliens = player.Tables.GetAlienLevelInfo(102)!.assault_id;
            // Writes the battle straight into the history, so no rally has to be flown. With `won:
            // false` the row has to say that the target held.
            Clan.RecordBattle(player.World, player, aliens, won: false);
        });
        game.TapBuilding(BUILDING_LIST.RADAR).Tap("RADAR").Settle().Tap("radar_history").Settle();
        var row = Assert.Single(game.Find<AssembleState>().listView, row => row.Object.Active && row.isHistoryView);
        game.Screenshot("rally-history-aliens");
        Assert.Equal((TermModel.instance.getTerm("npc_name_" + aliens), TermModel.instance.getTerm("radar_history_held")),
            (row.lpRightUserName.Text, row.lpState.Text));
    }

    /// <summary>
    /// Gives the list one made-up entry for each combination of kind, status and commander, and
    /// checks which buttons and state text it shows. For type 2, the player's own attack has a text
    /// and no button, one on a mate offers to defend him, and one on the base has neither.
    /// </summary>
    [Fact]
    public void TheRadarTellsRalliesAttacksAndScoutsApart()
    {
        using var game = OwnClan.Led((player, _) => player.SetLevel(BUILDING_LIST.RADAR, 1));
        game.Tap("hud_radar").Settle();
        var list = game.Find<AssembleState>();
        const long Mate = 1_000_001, Base = 0, Stranger = 1_000_002;
        long me = game.UserNo;
        (long type, long status, long commander, bool info, bool defend, bool sprites, string? right)[] rows =
        [
            (5, 1, me, true, false, true, null),
            (5, 2, Mate, false, false, true, "state_rally_move"),
            (6, 1, Mate, false, true, true, null),
            (6, 1, me, false, false, true, "state_rally_wait"),
            (2, 0, me, false, false, true, "state_attack"),
            (2, 0, Mate, false, true, true, null),
            (2, 0, Base, false, false, true, null),
            (3, 0, me, false, false, false, "state_scout"),
            (4, 0, Mate, false, false, false, "state_scout"),
        ];
        // Replaces the client's radar directly, without the server. The entries start 60 seconds
        // from now and end after 600, so none runs out while the list is checked.
        UserDataModel.instance.radar.holdings = [.. rows.Select(row => new Halden.Shared.UserData.BattleSlotDTO
        {
            status = row.status, start_time = (long)Common.GetNowTime() + 60, end_time = (long)Common.GetNowTime() + 600,
            left = new() { type = row.type, commander = row.commander, commander_fleet = 3, name = "Ours", picture = 1, level = 4 },
            right = new() { type = 1, commander = Stranger, commander_fleet = 2, name = "Theirs", picture = 2, level = 6 },
        })];
        list.SetPopup();
        game.Settle().Screenshot("rally-radar-kinds");
        // Pairs the rows by position, so the list has to keep the order of the entries.
        foreach (var (row, expected) in list.listView.Zip(rows))
        {
            // A hidden label counts as null, whatever text it still holds.
            string? right = row.lpStateRight.Object.Active ? row.lpStateRight.Text : null;
            Assert.Equal((expected.info, expected.defend, expected.sprites, expected.right is { } term ? TermModel.instance.getTerm(term) : null),
                (row.btnClanAttackInfo.Active, row.btnShipSupport.Active, row.leftBattleSprite.Object.Active, right));
        }
        game.Language(SystemLanguage.Korean);
        list.SetPopup();
        game.Settle().Screenshot("rally-radar-kinds-ko");
    }

    [Fact]
    public void AnAlienThatTheTablesDontKnowIsShownNamelessAndNotAsTheClansBase()
    {
        using var game = OwnClan.Led((player, _) => player.SetLevel(BUILDING_LIST.RADAR, 1));
        game.Tap("hud_radar").Settle();
        var list = game.Find<AssembleState>();
        var known = GameDataModel.instance.alienNpc.data[0];
        // Aliens are commanders with a negative number, so the table's id is negated; 987654
        // stands for an id that the tables lack.
        UserDataModel.instance.radar.holdings = [.. new[] { known.id, 987_654 }.Select(alien => new Halden.Shared.UserData.BattleSlotDTO
        {
            start_time = (long)Common.GetNowTime() + 60, end_time = (long)Common.GetNowTime() + 600,
            left = new() { type = 7, commander = game.UserNo, name = "Ours", picture = 1, level = 4 },
            right = new() { type = 8, commander = -alien },
        })];
        list.SetPopup();
        game.Settle();
        Assert.Equal([(TermModel.instance.getTerm("npc_name_" + known.id), true), ("", false)],
            list.listView.Take(2).Select(row => (row.lpRightUserName.Text, row.lpRightUserLevel.Object.Active)));
        // The missing id is reported in the log, so that a gap in the tables is noticed though the
        // screen stays usable.
        Assert.Contains(game.Warnings, line => line.Contains("987654"));
    }

    [Fact]
    public void ARallysDetailCountsItsFleetsAndTheirShips()
    {
        using var game = MatesRally(out var detail, out long leader);
        // Kept as the source of times, leader and target for the made-up records, which differ
        // from the real one just in what is tested.
        var shown = detail.clanAttackInfoDTO!;
        Assert.Equal($"1/{shown.rally_max}", detail.lblJoinUserCount.Text);
        Assert.Empty(detail.listView);
        Assert.True(detail.objEmpty.Active);

        // Full at the most; and a fleet of the player's, once seen, keeps the button off.
        (int most, int joined, bool mine, bool joinable)[] records = [(5, 3, false, true), (5, 4, false, false), (5, 1, true, false),
            (5, 2, false, false)];
        // The order matters. With room for 5, three joined give 4/5 and an open button, and four
        // give 5/5 and a closed one. The third record holds the player's own fleet; the fourth
        // lacks it and has room at 3/5, yet the button stays off because of the third.
        foreach (var (most, joined, mine, joinable) in records)
        {
            // The made-up fleets share slot 1, so the user numbers have to differ or their row
            // keys would clash.
            Show(Record(most, [.. Enumerable.Range(0, joined).Select(k => Member(mine && k == 0 ? game.UserNo : 2_000_000 + k))]));
            Assert.Equal((joinable, $"{joined + 1}/{most}", joined), (detail.btnJoin.IsEnabled, detail.lblJoinUserCount.Text, detail.listView.Count));
        }

        // Squads of one class show as one count; a flagship shows as the mothership with its tier.
        var fleet = Member(2_000_100);
        fleet.squads = [Squad(FleetIds.Frigate, 10, 5), Squad(FleetIds.Frigate, 7, 5), Squad(FleetIds.Cruiser, 3, 40),
            Squad(FleetIds.FirstFlagship, 1, 900, tier: 2)];
        Show(Record(5, [fleet]));
        var row = detail.listView.Values.Single();
        // The power of a squad is given per ship, so the total is 17 * 5 + 3 * 40 + 900 = 1,105,
        // with the two frigate squads counted together as 17.
        Assert.Equal(("T2", "MS801", row.lpFleetSimpleForce.Text), (row.lpFleetSimpleMatherShipInfo.Text, row.imgFleetMather.SpriteName,
            Common.GetValueFleetForceSimpleFormat(17 * 5 + 3 * 40 + 900)));
        game.Tap(row.btnFleetInfo);
        var counts = row.lpFleetCount.Where(label => label.Object.Parent!.Active).Select(label => label.Text);
        Assert.Equal(["17", "3", "1"], counts);
        Assert.Equal(["FG001", "CR001", "MS801"], row.imgFleet.Take(3).Select(icon => icon.SpriteName));
        game.Screenshot("rally-detail-fleet");

        // A fleet whose travel runs out shows as arrived without asking the server.
        var coming = Member(2_000_200);
        (coming.status, coming.end_time) = (2, Common.GetNowTime() + 2);
        Show(Record(5, [coming]));
        row = detail.listView.Values.Single();
        Assert.True(row.goMoveTimeGauge.Active);
        // Noted before the arrival, so that a request sent because of it would show as a higher
        // count.
        int asked = game.Wire.Commands.Count(command => command == (long)WebClan.ClanAttack.Info);
        game.Play(3);
        Assert.True(row.goMoveComplete.Active);
        Assert.Equal(asked, game.Wire.Commands.Count(command => command == (long)WebClan.ClanAttack.Info));

        // Another rally's calling off leaves the popup open; its own closes it.
        EventManager.Notify(new ClanAttack_Rally_Cancel(leader, detail.slot_id + 1));
        game.Settle();
        Assert.True(game.IsOpen<AssembleDetail>());
        EventManager.Notify(new ClanAttack_Rally_Cancel(leader, detail.slot_id));
        game.Settle();
        Assert.False(game.IsOpen<AssembleDetail>());

        // Hands the open window a record through the event for updates, addressed with its own
        // slot and leader, and lets the screen settle.
        void Show(ClanAttackInfoDTO record)
        {
            EventManager.Notify(new ClanAttack_Update_Detail(record, detail.slot_id, detail.main_no));
            game.Settle();
        }

        ClanAttackInfoDTO Record(int most, List<ClanAttackMemberDTO> fleets) => new()
        {
            rally_max = most, start_time = shown.start_time, end_time = shown.end_time, main_user = shown.main_user,
            target_user = shown.target_user, rally_fleets = fleets,
        };

        // A fleet whose flight ended one second after the rally began, so it counts as arrived
        // unless the caller sets a later end.
        ClanAttackMemberDTO Member(long user) => new()
        {
            user_no = user, slot_id = 1, name = $"Mate {user % 100}", picture = 1, level = 3, status = 1,
            start_time = shown.start_time, end_time = shown.start_time + 1, squads = [Squad(FleetIds.Frigate, 5, 5)],
        };

        static ClanAttackSquadsDTO Squad(long ship, long quantity, long power, int tier = 1) =>
            new() { ship_id = (int)ship, ship_tier = tier, quantity = quantity, power = power };
    }

    /// <summary>
    /// A rally's target is named as what it is: a player by his clan's tag and name, at his headquarters' level; a clan's
    /// base by that clan's tag, without a level; an alien by its name and level. One that the tables don't know leaves the
    /// name and level as they stood.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ARallysTargetIsNamedAsWhatItIs(SystemLanguage language)
    {
        using var game = MatesRally(out var detail, out _, language: language);
        var (shown, alien) = (detail.clanAttackInfoDTO!, GameDataModel.instance.alienNpc.data[0]);
        string Term(string code) => TermModel.instance.getTerm(code);
        (ClanAttackTargetUserDTO target, string? name, string? level, string shot)[] targets =
        [
            (new() { user_no = 2_000_300, name = "Vexa", clan_name = "ORB", hq_level = 7 }, "[ORB] Vexa",
                TermModel.instance.GetTermTerm("post_hq_level", 7), ""),
            (new() { user_no = 0, clan_name = "ORB" }, $"[ORB] {Term("vorhold")}", "", "base"),
            (new() { user_no = -alien.id }, Term("npc_name_" + alien.id), TermModel.instance.GetTermTerm("lv_value", alien.level), "alien"),
            (new() { user_no = -987_654 }, null, null, ""),
        ];
        foreach (var (target, name, level, shot) in targets)
        {
            // The planet of the real target is kept, so the cases differ just in who is there.
            target.planet_no = shown.target_user.planet_no;
            // The popup begins anew for each, as when it is opened on another rally.
            detail.SetPopup(detail.slot_id, detail.main_no);
            game.Settle();
            // Read after the window has begun anew and before the record comes: this is what an
            // unknown target must leave in place.
            var before = (detail.lpTargetName.Text, Level());
            EventManager.Notify(new ClanAttack_Update_Detail(new()
            {
                rally_max = shown.rally_max, start_time = shown.start_time, end_time = shown.end_time, main_user = shown.main_user,
                target_user = target,
            }, detail.slot_id, detail.main_no));
            game.Settle();
            // A null in the table means unchanged, so the earlier text is expected then; an empty
            // string means that no level may be seen.
            Assert.Equal((name ?? before.Text, level ?? before.Item2), (detail.lpTargetName.Text, Level()));
            if (shot != "") game.Screenshot($"rally-detail-{shot}-{language}");
        }

        // A hidden label reads as empty, so a level that is hidden and one that is blank count as
        // the same.
        string Level() => detail.lpTargetLevel.Object.ActiveInHierarchy ? detail.lpTargetLevel.Label.Text : "";
    }

    internal static bool IsRallyReport(PostDTO.PostSlot post) =>
        (PostReportType)post.type is PostReportType.RallyAttackWin or PostReportType.RallyAttackLose;

    /// <summary>
    /// For callers that don't need the power shown in the set-up.
    /// </summary>
    internal static FleetSlotDTO JoinWith(Game game, long frigates) => JoinWith(game, frigates, out _);

    /// <summary>
    /// Sends that many frigates to the rally, with what the fleet's set-up showed as their power. The flight that the
    /// server gives the fleet lasts what the set-up showed, or a join offered in time would be turned down as late.
    /// </summary>
    internal static FleetSlotDTO JoinWith(Game game, long frigates, out long power)
    {
        // The count before sending is also the index of the new fleet afterwards, as new fleets
        // are added at the end while earlier ones may still be on their way.
        int before = game.Player.Fleet.sallys.Count;
        var setup = game.Find<Fleet_Popup>();
        game.Type($"{frigates}", setup.Object.GetAllInChildren<FleetDragScrollViewItem>().First().inputQuantity).Enter();
        (power, var flight) = (setup.FleetPower, setup.lblTime.Text);
        game.Tap(setup.btnSally).Settle();
        if (game.Player.Fleet.sallys.Count == before) throw game.Failure("the fleet has set out for the rally");
        var joined = game.Player.Fleet.sallys[before];
        Assert.Equal((long)SALLY_TYPE.JOIN_RALLY, joined.sally_type);
        // The times are fractional seconds, and their difference can fall just beside the true
        // value; rounding to thousandths keeps that from changing the formatted text.
        Assert.Equal(flight, Common.GetTimerFormat(Math.Round(joined.end_time - joined.start_time, 3)));
        // The set-up may send fewer frigates than were typed, but at least one and never more.
        Assert.InRange(joined.squads.Sum(squad => squad.quantity), 1, frigates);
        return joined;
    }

    /// <summary>
    /// Recalculates the nation's power on the server before reading it, so that losses and gains
    /// since the last calculation are counted.
    /// </summary>
    static long LeadersPower(Game game) => game.Server.Transact(world =>
    {
        var leader = world.Player(game.UserNo);
        leader.Recalculate();
        return leader.Nation.power;
    });

    /// <summary>
    /// The player's own clan, whose first mate (the leader) has opened a rally on a stranger, which the next mates may fill,
    /// and that rally's detail opened from the radar.
    /// </summary>
    static Game MatesRally(out AssembleDetail detail, out long leader, bool full = false,
        SystemLanguage language = SystemLanguage.English)
    {
        // A lambda can't capture an `out` parameter, so the callback writes to this local, which
        // is copied to `leader` afterwards; `shown` below serves the wait in the same way.
        long opener = 0;
        var game = OwnClan.Led((player, clan) =>
        {
            Arm(player, clan);
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            var mates = Mates(player, clan).ToList();
            var rally = Voyage.OpenRally(mates[0], FleetOrder.Everything(mates[0], Stranger(player).Nation.planet_no), TwentyMinutes);
            opener = mates[0].UserNo;
            // Without `full`, nobody has joined when the window opens, which the tests that count
            // fleets rely on.
            if (!full) return;
            // Every other mate joins, which fills a rally that takes no more fleets than the clan has mates.
            rally.Fleet.rally_max = mates.Count;
            // The leader counts towards the limit: with 5 mates the limit is 5, and the opener and
            // 4 joiners fill it.
            foreach (var joiner in mates.Skip(1)) Voyage.JoinRally(joiner, opener, rally.Fleet.slot_id, FleetOrder.Everything(joiner));
        }).Language(language);
        leader = opener;
        game.Tap("hud_radar").Settle().Tap(game.Find<AssembleState>().listView.Single(row => row.Object.Active).btnClanAttackInfo);
        var shown = detail = game.Find<AssembleDetail>();
        game.Until(() => shown.clanAttackInfoDTO != null);
        // The caller owns the game and has to dispose of it.
        return game;
    }

    /// <summary>
    /// Sets the stock of frigates rather than adding to it: 60 for the player, 40 for each mate. It
    /// has to run before a rally is opened, as the fleets are made up from what is ready.
    /// </summary>
    internal static void Arm(Player player, Clan clan)
    {
        player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 60;
        foreach (var mate in Mates(player, clan)) mate.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 40;
    }

    /// <summary>
    /// The clan's members without the player, looked up in his world. It is evaluated lazily, so a
    /// caller that needs the same mates twice should keep a list.
    /// </summary>
    internal static IEnumerable<Player> Mates(Player player, Clan clan) =>
        clan.Joined.Where(member => member.UserNo != player.UserNo).Select(member => player.World.Player(member.UserNo));

    /// <summary>
    /// The first simulated player without a clan tie who isn't shielded, for use as a target. It
    /// throws if the world has none.
    /// </summary>
    internal static Player Stranger(Player player) => Society.Unattached(player.World, player.Zone)
        .Where(other => other.IsSimulated).Select(other => player.World.Player(other.UserNo)).First(other => !other.IsShielded);
}
