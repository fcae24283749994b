/*
 * Drives fleet movements through the client's galaxy model and checks what the player gets to see
 * of them. The tests push outbound and homeward moves with the Sally and Return helpers, play time
 * forward, then compare the traced events, the action lists and the player's own fleet records.
 * The helpers fix slot 1 and a timetable counted from T0, so a result depends on how many seconds
 * the test has played since the constructor set the clock. Rallies and radar holdings are covered
 * as well, since they feed the same action list.
 */
using Halden.Client;
using Halden.Shared;
using Halden.Shared.GameData;
using static Halden.Client.GalaxyDataModel;
using static Halden.Shared.Constant;
using static Halden.Shared.GameData.Galaxy_Action_DTO;

namespace Halden.Game.Tests;

public sealed class GalaxyActionTests : GalaxyTest
{
    /// <summary>
    /// Lies 35 columns right of Home on the same row. Blocks are 50 tiles wide, so column 560 falls
    /// in block 211 while Home is in 210; a flight here crosses a border and has to be listed under
    /// both blocks.
    /// </summary>
    const long Away = 525_560;

    [Fact]
    public void AFleetFliesFightsAndComesHome()
    {
        // With the delay switched on, the outcome of a battle is held back. The waits further down
        // rely on that.
        WorldUtil.SetAttackDelayTime(true);
        User.fleet.sallys.Add(new() { slot_id = 1, source_no = Home - 9, target_no = Away });
        Assert.StartsWith("GalaxyArmadaMove(Galaxy_Action_DTO) GalaxyArmadaUiUpdate", Sally(Me, SALLY_TYPE.NPC, Npc2, Away));
        // The same push again must trace nothing and add no second action, which the three counts
        // of 1 confirm.
        Assert.Equal("", Sally(Me, SALLY_TYPE.NPC, Npc2, Away));
        Assert.Equal((1, 1, 1),
            (Galaxy.GetBlockAction(210)?.Count, Galaxy.GetBlockAction(211)?.Count, Galaxy.GetMyActionCount()));

        // Brings the arrival forward from T0 + 10 to T0 + 2, so the 3.5 seconds played next run
        // past it. The move then leaves the action lists, and the client sends a single request
        // that mentions the fleet.
        Push("fleet_accel", new { user_no = Me, fleet_slot_id = 1, end_time = T0 + 2 });
        Seconds(3.5);
        Assert.Null(WorldUtil.GetMyActionDTO(1));
        Assert.Empty(Galaxy.GetBlockAction(211) ?? []);
        Assert.Contains("\"fleet\"", $"{Assert.Single(Server.Packets)["cd"]}");

        // Return carries no target_id, yet the result below names level 2. The NPC must therefore
        // be remembered from the outbound move, which ended about 1.5 seconds ago.
        Return(Me, SALLY_TYPE.NPC, win: 1);
        // Homeward, its record leads home, as the server's does.
        Assert.Equal(((long)FLEET_STATUS.RETURN, Away, Home - 9),
            (User.fleet.sallys[0].status, User.fleet.sallys[0].source_no, User.fleet.sallys[0].target_no));
        // Pins the moment of the outcome from both sides: nothing after 3.5 + 4.9 = 8.4 seconds,
        // both events by 8.6.
        Assert.Equal("", Traced(() => Seconds(4.9)));
        Assert.Equal("GalaxyUpdateNpcBestRecord PlanetShowFirstKill(<lv_short>2 <msg_firstkill_ticker_label>)",
            Traced(() => Seconds(0.2)));
        // Npc2 is of level 2, so the win sets the best record to 2.
        Assert.Equal(2, User.record.npc_best_record);
        // About 20.6 seconds have now been played, just past the homeward end time of T0 + 20. The
        // arrival shows its ticker and empties the action list.
        Assert.StartsWith("PlanetShowTicker(<ticker_fleet_return>)", Traced(() => Seconds(12)));
        Assert.Empty(Galaxy.GetActionAll());
    }

    [Fact]
    public void AReturnTooLateToKnowItsNpcShowsNoTicker()
    {
        // This flight ends at T0 + 10, so after 15.2 seconds it has been over for about 5.2. The
        // first test returns only 1.5 seconds after arrival and still knows its NPC; here the
        // memory is gone and target_id stays HexGrid.None.
        Sally(Me, SALLY_TYPE.NPC, Npc1, Away);
        Seconds(15.2);
        Return(Me, SALLY_TYPE.NPC, win: 1);
        Assert.Equal(HexGrid.None, WorldUtil.GetMyActionDTO(1)?.target_id);
        Assert.Equal("", Traced(() => Frames(3)));
    }

    /// <summary>
    /// The toast depends on errand and win together. PVP shows one for 1 and none for 0, a 2 gives
    /// the failure texts of ATTACK_RESOURCE and WITHDRAW_RESOURCE, SUPPORT_RESOURCE reports success
    /// even with 0, and COLLECT_RESOURCE stays silent.
    /// </summary>
    [Theory]
    [InlineData(SALLY_TYPE.PVP, 1, "<msg_toast_planet_success>,5")]
    [InlineData(SALLY_TYPE.PVP, 0, null)]
    [InlineData(SALLY_TYPE.ATTACK_RESOURCE, 2, "<msg_toast_resource_fail>,5")]
    [InlineData(SALLY_TYPE.SUPPORT_RESOURCE, 0, "<toast_fed_resource_pass_success>")]
    [InlineData(SALLY_TYPE.WITHDRAW_RESOURCE, 2, "<toast_vel_resource_get_fail>")]
    [InlineData(SALLY_TYPE.COLLECT_RESOURCE, 1, null)]
    public void AReturnTellsItsOutcome(SALLY_TYPE type, int win, string? toast)
    {
        WorldUtil.SetAttackDelayTime(true);
        Return(Me, type, win);
        // No time is played after the push, so the toast has to come without waiting for the
        // battle delay. Other events may be traced too; only tickers are compared, and a null
        // toast demands that there are none.
        Assert.Equal(toast == null ? [] : [$"PlanetShowTicker({toast})"], Trace.Where(entry => entry.Contains("Ticker")));
    }

    /// <summary>
    /// Whether the fleets keep the planet from moving and from raising its shield: a fleet's move on the map decides when
    /// it is coming home or going to war, and its own record otherwise.
    /// </summary>
    [Theory]
    [InlineData(FLEET_STATUS.SALLY, SALLY_TYPE.COLLECT_RESOURCE, fleet_sally, false)]
    [InlineData(FLEET_STATUS.SALLY, SALLY_TYPE.NPC, fleet_sally, true)]
    [InlineData(FLEET_STATUS.SALLY, SALLY_TYPE.ATTACK_RESOURCE, fleet_sally, true)]
    [InlineData(FLEET_STATUS.SALLY, SALLY_TYPE.ATTACK_RESOURCE, null, false)]
    [InlineData(FLEET_STATUS.SALLY, SALLY_TYPE.PVP, fleet_return, false)]
    [InlineData(FLEET_STATUS.RETURN, SALLY_TYPE.SCOUT, fleet_sally, true)]
    [InlineData(FLEET_STATUS.RETURN, SALLY_TYPE.RALLY, null, true)]
    [InlineData(FLEET_STATUS.RALLY_WAIT, SALLY_TYPE.NPC, null, true)]
    [InlineData(FLEET_STATUS.SUPPORT, SALLY_TYPE.SUPPORT, null, true)]
    [InlineData(FLEET_STATUS.COLLECT_RESOURCE, SALLY_TYPE.COLLECT_RESOURCE, null, false)]
    [InlineData(FLEET_STATUS.RETURN, SALLY_TYPE.NPC, null, false)]
    public void OnlyAFleetAtWarHoldsThePlanet(FLEET_STATUS status, SALLY_TYPE errand, string? move, bool atWar)
    {
        // The fleet is listed before the push because a move also rewrites the matching fleet
        // record. Status and errand are set after it, so the record holds exactly the values of
        // the case.
        User.fleet.sallys.Add(new() { slot_id = 1 });
        if (move != null)
            Push(move, new
            {
                user_no = Me, fleet_slot_id = 1, sally_type = (int)errand, source_no = Home - 9, target_id = Foe,
                target_no = Away, start_time = T0, end_time = T0 + 10, win = 1,
            });
        (User.fleet.sallys[0].status, User.fleet.sallys[0].sally_type) = ((long)status, (long)errand);
        // The cases show the precedence. ATTACK_RESOURCE with status SALLY counts as war only
        // while its move is on the map, a homeward move clears a PVP fleet whose record still says
        // SALLY, and an outbound SCOUT counts although its record says RETURN.
        Assert.Equal(atWar, User.IsMillitaryActionExist());
    }

    [Fact]
    public void FleetsThatJoinedARallyReturnAfterItsBattle()
    {
        // The homeward move is announced only some 7 seconds after the push: nothing after 6.9
        // seconds, the event by 7.1.
        Return(Foe, SALLY_TYPE.JOIN_RALLY, win: 1);
        Assert.Equal("", Traced(() => Seconds(6.9)));
        Assert.Equal("GalaxyArmadaMove(Galaxy_Action_DTO)", Traced(() => Seconds(0.2)));
    }

    [Fact]
    public void FollowUpsOfOneMomentMergeOnlyWhenTheyAreEqual()
    {
        // Four entries go in, two of each type. Equal ones must collapse, or the single packet and
        // the single event below would appear twice; different ones must not, or one of the two
        // would be missing.
        foreach (var type in (REQ_ACTION_END_TYPE[])[REQ_ACTION_END_TYPE.Mission, REQ_ACTION_END_TYPE.SimpleReport])
        {
            Galaxy.AddReqActionEndType(type, 1);
            Galaxy.AddReqActionEndType(type, 1);
        }
        Assert.Equal("Planet_SimpleReport", Traced(() => Seconds(1.2)));
        Assert.Contains("\"mission\"", $"{Assert.Single(Server.Packets)["cd"]}");
    }

    /// <summary>
    /// The last two numbers are attacks on the player and radar entries. An attack on Mate is
    /// listed but is no attack on the player, one on BaseTile is recognised by its tile although
    /// target_id is 0, and one on the stranger 5 is grey and unlisted. Mate's support is green yet
    /// stays off the radar.
    /// </summary>
    [Theory]
    [InlineData(Foe, SALLY_TYPE.PVP, Me, Home, 0, LINE_COLOR.RED, 1, 1)]
    [InlineData(Foe, SALLY_TYPE.PVP, Mate, Away, 0, LINE_COLOR.RED, 0, 1)]
    [InlineData(Foe, SALLY_TYPE.PVP, 0, BaseTile, 0, LINE_COLOR.RED, 0, 1)]
    [InlineData(Foe, SALLY_TYPE.PVP, 5, Away, 0, LINE_COLOR.GRAY, 0, 0)]
    [InlineData(Foe, SALLY_TYPE.ATTACK_RESOURCE, Metal1, Away, 1, LINE_COLOR.RED, 1, 1)]
    [InlineData(Mate, SALLY_TYPE.SUPPORT, Me, Home, 0, LINE_COLOR.GREEN, 0, 0)]
    [InlineData(Me, SALLY_TYPE.SCOUT, Foe, Away, 0, LINE_COLOR.GREEN, 0, 1)]
    public void TheRadarListsWhatConcernsThePlayerAndDoesSoAgainAfterAReconnect(
        long owner, SALLY_TYPE type, long targetId, long target, int flag, LINE_COLOR color, int attacks, int listed)
    {
        // Without the clan, Mate and BaseTile would mean nothing to the player and the cases that
        // aim at them could not turn red.
        JoinClan();
        // A second fleet is collecting on Away, so the ATTACK_RESOURCE case aims at a field the
        // player occupies. A PVP move by Foe against user 5 on the same tile still does not count.
        User.fleet.sallys.Add(new() { slot_id = 2, target_no = Away, status = (long)FLEET_STATUS.COLLECT_RESOURCE });
        Sally(owner, type, targetId, target, flag);
        var action = Assert.Single(Galaxy.GetActionAll().Values);
        var expected = (owner == Me ? 1 : 0, attacks, listed);
        Assert.Equal((color, expected), (action.lineColor, Counts()));

        // The lost connection clears the three counts. The snapshot then sends the same action
        // inside the block's move_list, so the counts must be rebuilt from there without another
        // push.
        EventManager.Notify(EventEnum.Sockio_PauseConnectFail);
        Assert.Equal((0, 0, 0), Counts());
        Snapshot(new() { no = 210, move_list = [action] });
        Assert.Equal(expected, Counts());

        // Once the fleet turns back it is neither an attack nor a radar entry, while a fleet of
        // the player's own stays in the player's count.
        Return(owner, type, win: 0);
        Assert.Equal((expected.Item1, 0, 0), Counts());
        // Return sends no clan_or_you, so a flag of 1 can only have been carried over from the
        // outbound move.
        Assert.Equal(flag, WorldUtil.GetActionDTO(owner, 1)?.clan_or_you);

        static (int, int, int) Counts() =>
            (Galaxy.GetMyActionCount(), Galaxy.GetAttackMeActionCount(), Galaxy.GetRadarActionCount());
    }

    /// <summary>
    /// The left commander is Mate whether Mate attacks or is attacked. For the stranger 5 the flag
    /// decides: with 1 the rally is red and 5 stands on the left, with 0 it is grey and gets no
    /// slot.
    /// </summary>
    [Theory]
    [InlineData(Mate, Foe, 0, LINE_COLOR.GREEN, Mate)]
    [InlineData(Foe, Mate, 0, LINE_COLOR.RED, Mate)]
    [InlineData(Foe, 5, 1, LINE_COLOR.RED, 5L)]
    [InlineData(Foe, 5, 0, LINE_COLOR.GRAY, null)]
    public void ARallyHasASlotWithThePlayersSideOnTheLeftUntilItIsCancelled(
        long user_no, long target_id, int clan_or_you, LINE_COLOR color, long? left)
    {
        JoinClan();
        var rally = new
        {
            user_no, fleet_slot_id = 1, source_no = Away, target_no = Away + 5, target_id, end_time = T0 + 60, clan_or_you,
        };
        // Pushed twice on purpose: SingleOrDefault throws if the repeat opens a second slot.
        Push("rally_start", rally);
        Push("rally_start", rally);
        Assert.Equal(color, WorldUtil.GetActionDTO(user_no, 1)?.lineColor);
        Assert.Equal(left, User.radar.holdings.SingleOrDefault()?.left.commander);

        Assert.StartsWith($"ClanAttack_Rally_Cancel({user_no},1)", Push("rally_cancel", rally));
        Assert.Empty(User.radar.holdings);
        Assert.Empty(Galaxy.GetActionAll());
    }

    [Fact]
    public void ARadarRefreshAddsTheAttacksOnFieldsThatNoPushToldOf()
    {
        // The left side is the field under attack and the right side the attacker. The action
        // built from it flies from the right planet_no to the left one, takes rc_id as its target
        // and is flagged clan_or_you = 1.
        User.radar.holdings.Add(new()
        {
            left = new() { type = 10, planet_no = Away, rc_id = Metal1 },
            right = new() { commander = Foe, commander_fleet = 3, planet_no = Away + 9 },
        });
        // Only an update that carries true turns holdings into actions; false must leave the list
        // empty.
        EventManager.Notify(new ClanAttack_Update_State(false));
        Assert.Empty(Galaxy.GetActionAll());
        EventManager.Notify(new ClanAttack_Update_State(true));
        Assert.True(WorldUtil.GetActionDTO(Foe, 3)
            is { source_no: Away + 9, target_no: Away, target_id: Metal1, clan_or_you: 1 });
    }

    /// <summary>
    /// Pushes an outbound move of slot 1 that lasts from T0 to T0 + 10 and returns the events it
    /// traced. It starts at Home - 9, still in block 210, so the block lists can be checked by
    /// number.
    /// </summary>
    string Sally(long user_no, SALLY_TYPE type, long target_id, long target_no, int clan_or_you = 0) => Push(fleet_sally, new
    {
        user_no, fleet_slot_id = 1, sally_type = (int)type, source_no = Home - 9, target_id, target_no, clan_or_you,
        start_time = T0, end_time = T0 + 10,
    });

    /// <summary>
    /// Pushes the way back, from T0 + 10 to T0 + 20, with source and target swapped. It leaves out
    /// target_id and clan_or_you, so whatever a test finds in them afterwards was not sent here.
    /// </summary>
    void Return(long user_no, SALLY_TYPE type, int win) => Push(fleet_return, new
    {
        user_no, fleet_slot_id = 1, sally_type = (int)type, source_no = Away, target_no = Home - 9, win,
        start_time = T0 + 10, end_time = T0 + 20,
    });
}
