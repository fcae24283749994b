/*
 * Plays joint attacks and guard duty among three clan mates and one outside target, made afresh
 * for each test by the constructor. OpenRally returns the leader's fleet slot; that slot and the
 * leader's number together name the rally in every later request, while JoinRally returns the slot
 * of the joiner's own fleet. FinishLeg and Skip then move time on to an arrival or to the set
 * hour. State is read again after each step, because a fleet record fetched earlier still shows
 * the old status.
 */
using Halden.Shared.Clan;
using static Halden.Shared.Constant;
using static Halden.Shared.PostReportType;

namespace Halden.Server.Tests;

/// <summary>Clan rallies: mates gather their fleets at the leader's planet, and at the set time they attack as one.</summary>
public sealed class RallyTests : FleetTest
{
    /// <summary>
    /// The numbers of the requests that these tests send.
    /// </summary>
    const long Open = 3010, Cancel = 3011, Join = 3012, Leave = 3013, Info = 3014, History = 14002;
    /// <summary>
    /// A choice of waiting time, not a count of minutes: sending 3 gives a rally of 600 seconds.
    /// The tests use 1 to 4 as valid choices and expect 5 and -999 to be refused.
    /// </summary>
    const int TenMinutes = 3;

    /// <summary>
    /// After a restart a test has to assign these anew through Relog before it goes on.
    /// </summary>
    Guest leader, mate, other, target;
    long clanNo;

    /// <summary>
    /// The world is kept on disk so that a restart can pick up a rally under way.
    /// </summary>
    public RallyTests() : base(onDisk: true)
    {
        // The leader must come first: founding the clan sets clanNo, which Member needs to admit
        // the others.
        leader = Nation("Leader", player => clanNo = Clan.Found(player, "Halden Wardens", "HWD", "eng", "01010101")!.No);
        mate = Member("Mate");
        other = Member("Other");
        target = Nation("Target", player =>
        {
            // Every stack is emptied before three frigates are put back, so the attackers surely
            // win, and the gold gives them something to carry off.
            player.Ships.holdings.ForEach(stack => stack.ready_quantity = 0);
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 3;
            player.Gold = 500_000;
        });
    }

    /// <summary>
    /// Admission happens in the nation's set-up, so the mate is in the clan before the test's first
    /// request.
    /// </summary>
    Guest Member(string name) => Nation(name, player => Clan.Find(player.World, clanNo)!.Admit(player));

    /// <summary>
    /// Read anew on every call, since some tests move planets.
    /// </summary>
    static long Home(Guest guest) => guest.State.Nation.planet_no;

    /// <summary>Everything ready at the guest's planet, with the rally's own keys.</summary>
    static JsonMap Order(Guest guest, long tile, object keys)
    {
        // The trip through JSON turns the typed order into a map that can take further keys. A key
        // that the order already has is overwritten.
        var order = Json.Convert<JsonMap>(All(guest, tile))!;
        foreach (var (key, value) in Json.Convert<JsonMap>(keys)!) order[key] = value;
        return order;
    }

    /// <summary>
    /// Uses the server of the moment, so it has to be called after Restart, not before.
    /// </summary>
    Guest Relog(string name) => new(Server, name);

    static long OpenRally(Guest guest, long tile, int wait = TenMinutes) =>
        guest.Send(Open, Order(guest, tile, new { wait_time = wait })).Get<FleetSlotDTO>("fleet_slot")!.slot_id;

    static long JoinRally(Guest guest, Guest lead, long slot) => JoinRally(guest, lead.UserNo, slot);

    /// <summary>
    /// The tile is 0 because the leader's number and slot already say where to go. The result is
    /// the joiner's own slot, which differs in meaning from the one passed in.
    /// </summary>
    static long JoinRally(Guest guest, long leadNo, long slot) =>
        guest.Send(Join, Order(guest, 0, new { slot_id = slot, main_no = leadNo })).Get<FleetSlotDTO>("fleet_slot")!.slot_id;

    /// <summary>
    /// Sends the same order as JoinRally but returns the result code, for joins that are expected
    /// to fail.
    /// </summary>
    static long TryJoin(Guest guest, Guest lead, long slot) =>
        guest.Try(Join, Order(guest, 0, new { slot_id = slot, main_no = lead.UserNo }));

    static ClanAttackInfoDTO RallyInfo(Guest asker, Guest lead, long slot) => RallyInfo(asker, lead.UserNo, slot);

    static ClanAttackInfoDTO RallyInfo(Guest asker, long leadNo, long slot) =>
        Json.Convert<ClanAttackInfoDTO>(asker.Send(Info, new { slot_id = slot, main_no = leadNo }))!;

    /// <summary>
    /// Throws once the fleet is home and its slot is gone, so it also asserts that the fleet is
    /// still out.
    /// </summary>
    static FleetSlotDTO Fleet(Guest guest, long slot) => guest.State.Fleet.sallys.Single(fleet => fleet.slot_id == slot);

    /// <summary>
    /// The newest post stands last in the list.
    /// </summary>
    static PostReportType LastReport(Guest guest) => (PostReportType)Posts(guest)[^1].type;

    [Fact]
    public void MatesGatherAtTheLeadersPlanetAndAtTheSetTimeFightAsOneFleet()
    {
        // The mate has to be connected before the rally opens, or there would be nobody to hear
        // rally_start.
        var peer = mate.Join();
        long slot = OpenRally(leader, Home(target));
        Assert.Contains("rally_start", mate.News());
        var rally = Fleet(leader, slot);
        Assert.Equal((FLEET_STATUS.RALLY_WAIT, 600.0), ((FLEET_STATUS)rally.status, rally.end_time - rally.start_time));
        var seen = mate.State.Radar.holdings.Single();
        // While the fleets gather, a mate's radar shows the leader's fleet on the left as type 5
        // and the target on the right as type 6, with status 1. The status becomes 2 when the
        // rally sets out.
        Assert.Equal((5L, 1L, leader.UserNo, slot, 6L, target.UserNo),
            (seen.left.type, seen.status, seen.left.commander, seen.left.commander_fleet, seen.right.type, seen.right.commander));
        // The target sees the sides the other way round, with 6 on the left and 5 on the right.
        Assert.Equal((6L, 5L), (target.State.Radar.holdings.Single().left.type, target.State.Radar.holdings.Single().right.type));

        long joined = JoinRally(mate, leader, slot);
        Assert.Contains("rally_join", mate.News());
        var info = RallyInfo(other, leader, slot);
        Assert.Equal((5, leader.UserNo, target.UserNo, rally.end_time), (info.rally_max, info.main_user.user_no,
            info.target_user.user_no, info.end_time));
        var member = info.rally_fleets.Single();
        // Status 2 is a member still on the way; it turns to 1 on arrival, as checked after the
        // restart.
        Assert.Equal((mate.UserNo, joined, 2), (member.user_no, member.slot_id, member.status));
        // The ships, then the flagship with its combat rating: the power that the fleet's set-up showed.
        var sent = Fleet(mate, joined);
        // The last squad in the rally's list is the flagship, so it is left out when the ships are
        // summed.
        Assert.Equal(sent.squads.Sum(squad => squad.quantity), member.squads.SkipLast(1).Sum(squad => squad.quantity));
        Assert.Equal((sent.flagship_id, 1L, sent.flagship_rating, true),
            (member.squads[^1].ship_id, member.squads[^1].quantity, member.squads[^1].power, sent.flagship_rating > 0));

        // The server may stop at any time; the rally carries on where it was.
        peer.Dispose();
        Restart();
        (leader, mate, other, target) = (Relog("Leader"), Relog("Mate"), Relog("Other"), Relog("Target"));
        // The mate's arrival is what makes its fleet count as support on the leader's radar row.
        FinishLeg(mate);
        Assert.Equal((FLEET_STATUS.RALLY, 1), ((FLEET_STATUS)Fleet(mate, joined).status, RallyInfo(mate, leader, slot).rally_fleets[0].status));
        Assert.Equal(1, leader.State.Radar.holdings.Single().left.support);

        // The hundredth of a second carries the clock just past the set time, so the rally has
        // left when it is read again.
        Skip(rally.end_time - Now + 0.01);
        rally = Fleet(leader, slot);
        Assert.Equal((FLEET_STATUS.SALLY, SALLY_TYPE.RALLY), ((FLEET_STATUS)rally.status, (SALLY_TYPE)rally.sally_type));
        Assert.Equal(2, leader.State.Radar.holdings.Single().status);
        // Gold and experience are noted after the rally has left but before it lands, so the
        // differences below come from the battle.
        long gold = target.State.Gold;
        long heroExp = leader.State.Heroes.GetSlot(rally.hero_slot_id)!.exp;
        var mateHero = mate.State.Heroes.GetSlot(Fleet(mate, joined).hero_slot_id)!;
        long mateHeroExp = mateHero.exp;

        // Only the leader's flight is waited for; the mate's fleet travels with it and gets its
        // report at the same moment.
        FinishLeg(leader);
        Assert.Equal((RallyAttackWin, RallyAttackWin, RallyDefenseLose), (LastReport(leader), LastReport(mate), LastReport(target)));
        var report = Json.Read<BattleReportDTO>(Posts(mate)[^1].content ?? "");
        // In a report, user type 1 marks the nation whose attack it is and 3 a mate who joined the
        // rally.
        Assert.Equal([(leader.UserNo, 1L), (mate.UserNo, 3L)], report.attacker.Select(entry => (entry.user_no, entry.user_type)));
        // Each fleet that fought may watch the battle again, the leader's only being named in the record; nobody else may.
        Assert.Equal([0L, 0L, 0L], new[] { leader, mate, target }.Select(guest => guest.Try(11002, new { no = report.replay })));
        Assert.Equal(ResultCode.NoReplay, other.Try(11002, new { no = report.replay }));
        // The leader's hero commanded the rally and learnt from the ships that it sank; the mate's hero came along, is
        // shown beside the mate's fleet, and learnt nothing.
        Assert.Equal((true, heroExp + report.attacker[0].hero!.get_exp),
            (report.attacker[0].hero!.get_exp > 0, leader.State.Heroes.GetSlot(rally.hero_slot_id)!.exp));
        Assert.Equal((mateHero.name, mateHero.level, 0L, mateHeroExp), (report.attacker[1].hero?.name,
            report.attacker[1].hero?.level, report.attacker[1].hero?.get_exp, mate.State.Heroes.GetSlot(mateHero.slot_id)!.exp));
        Assert.All(new[] { Fleet(leader, slot), Fleet(mate, joined) }, fleet => Assert.Equal(FLEET_STATUS.RETURN, (FLEET_STATUS)fleet.status));
        Assert.Equal(SALLY_TYPE.JOIN_RALLY, (SALLY_TYPE)Fleet(mate, joined).sally_type);
        Assert.True(target.State.Gold < gold);
        // The loot is shared out: the mate's own fleet carries part of it.
        Assert.Contains(Json.Convert<Dictionary<string, long>>(Fleet(mate, joined).resources)!, load => load.Value > 0);
        Assert.Empty(leader.State.Radar.holdings);
        var battle = leader.Send(History).Get<List<ClanBattleHistoryDTO>>("history")!.Single();
        Assert.Equal((1L, target.UserNo, "HWD"), (battle.a_win, battle.d_no, battle.a_clan_name));

        // An hour is time enough for both fleets to land, after which no ship may still be counted
        // as out.
        Skip(3_600);
        Assert.Equal((0, 0), (Ships(leader).Out, Ships(mate).Out));
    }

    [Theory]
    [InlineData("move", VoidRallyAttack)]
    [InlineData("join", VoidRallyAttack)]
    [InlineData("shield", RallyAttackFailByShield)]
    [InlineData("recall", null)]
    public void EveryFleetOfARallyComesHomeWhateverBecomesOfIt(string happening, PostReportType? report)
    {
        long slot = OpenRally(leader, Home(target), wait: 2);
        long joined = JoinRally(mate, leader, slot);
        // Posts already in the box are counted first, so only a report written after this point is
        // compared. A recall writes none, and the null type then matches the expected null.
        int posts = Posts(mate).Count;
        target.Change(player =>
        {
            // Each change comes after the mate has joined: the target moves away, raises a shield
            // that outlasts the flight, or becomes a clan mate and thus no longer a foe.
            if (happening == "move") player.Galaxy.MovePlanet(player, player.Galaxy.FindRoomForPlanet(Galaxy.Centre, 30));
            if (happening == "shield") player.Nation.protect_attack_t_end = Now + 9_999;
            if (happening == "join") Clan.Find(player.World, clanNo)!.Admit(player);
        });
        // A target that moved or joined the clan voids the rally at its set time. A shield is met
        // only on arrival, so that case needs the flight as well.
        Skip(Fleet(leader, slot).end_time - Now + 0.01);
        // The recall names the leader's slot alone, yet the mate's fleet must turn round with it.
        if (happening == "recall") leader.Send(3003, new { slot_id = slot, item_id = ItemIds.FleetRecall });
        else if (happening == "shield") FinishLeg(leader);

        Assert.Equal(report, (PostReportType?)Posts(mate).Skip(posts).LastOrDefault()?.type);
        Assert.Equal(FLEET_STATUS.RETURN, (FLEET_STATUS)Fleet(mate, joined).status);
        Skip(3_600);
        Assert.All(new[] { leader, mate }, guest => Assert.Equal(0, Ships(guest).Out));
        Assert.Empty(leader.State.Radar.holdings);
    }

    [Fact]
    public void WhoMayOpenJoinLeaveAndLookAtARally()
    {
        // The target belongs to no clan, so it can serve as the outsider.
        var outsider = target;
        Assert.Equal((ResultCode.NotInClan, ResultCode.BadRequest, ResultCode.BadRequest, ResultCode.TargetIsFriend),
            (outsider.Try(Open, Order(outsider, Home(leader), new { wait_time = 1 })),
                leader.Try(Open, Order(leader, Home(target), new { wait_time = -999 })),
                leader.Try(Open, Order(leader, Home(target), new { wait_time = 5 })),
                leader.Try(Open, Order(leader, Home(mate), new { wait_time = 1 }))));
        long slot = OpenRally(leader, Home(target));
        JoinRally(mate, leader, slot);
        // Two rallies may be open against one target, but a mate whose fleet is in the first is
        // refused by the second.
        Assert.Equal(ResultCode.RallyBusy, TryJoin(mate, other, OpenRally(other, Home(target))));

        // The limit counts the leader, so with 2 the leader and one mate fill the rally. The
        // leader, the mate and the outsider still get their own codes, not RallyFull, so those
        // checks come before the one for room.
        leader.Change(player => player.Sally(slot).rally_max = 2);
        Assert.Equal((ResultCode.TargetIsFriend, ResultCode.TargetTaken, ResultCode.RallyFull, ResultCode.NotClanMate),
            (TryJoin(leader, leader, slot), TryJoin(mate, leader, slot), TryJoin(other, leader, slot), TryJoin(outsider, leader, slot)));
        // The outsider fails on membership although the rally exists, and a mate fails on a slot
        // that holds no rally.
        Assert.Equal((ResultCode.NotClanMate, ResultCode.RallyGone),
            (outsider.Try(Info, new { slot_id = slot, main_no = leader.UserNo }),
                other.Try(Info, new { slot_id = slot + 1, main_no = leader.UserNo })));

        // Without crystals the last attempt below can fail only on the price.
        mate.Change(player => player.Crystals = 0);
        // Leaving has to be paid for with an item or with crystals, so the mate who offers neither
        // gets WrongItem. Those who have not joined are refused as such even though they name an
        // item, and the leader does not count as a joiner.
        Assert.Equal((ResultCode.NotInRally, ResultCode.NotInRally, ResultCode.WrongItem, ResultCode.NotEnoughCrystals),
            (other.Try(Leave, new { slot_id = slot, main_no = leader.UserNo, item_id = ItemIds.FleetRecall }),
                leader.Try(Leave, new { slot_id = slot, main_no = leader.UserNo, item_id = ItemIds.FleetRecall }),
                mate.Try(Leave, new { slot_id = slot, main_no = leader.UserNo }),
                mate.Try(Leave, new { slot_id = slot, main_no = leader.UserNo, use_crystal = true })));
        // The mate's slot holds a fleet that joined, not a rally that the mate leads, so there is
        // nothing to call off.
        Assert.Equal(ResultCode.RallyGone, mate.Try(Cancel, new { slot_id = Fleet(mate, mate.State.Fleet.sallys[0].slot_id).slot_id }));
    }

    [Fact]
    public void AFleetThatCannotArriveInTimeIsRefused()
    {
        long slot = OpenRally(leader, Home(target), wait: 1);
        long beside = Home(leader);
        mate.Change(player => player.Galaxy.MovePlanet(player, player.Galaxy.FindRoomForPlanet(beside, 2)));
        other.Change(player =>
        {
            // Forty cells along the row from its old place, the planet is too far off for a fleet
            // to reach the leader within the wait.
            var (x, y) = HexGrid.Cell(player.Nation.planet_no);
            player.Galaxy.MovePlanet(player, player.Galaxy.FindRoomForPlanet(HexGrid.GetWorldNo(x + 40, y), 5));
        });
        Assert.Equal(ResultCode.RallyTooLate, TryJoin(other, leader, slot));
        // The refusal must undo the sending too: no fleet slot is left and no ship is out.
        Assert.Equal((0, 0), (other.State.Fleet.sallys.Count, Ships(other).Out));
        // The mate, moved close to the leader, still gets in, so distance was the reason for the
        // refusal and not the rally itself.
        JoinRally(mate, leader, slot);
    }

    [Fact]
    public void ALeaverPaysAndACalledOffRallySendsEveryFleetHome()
    {
        // Both stay connected to the end of the test, since their news is checked after each step.
        using var peer = leader.Join();
        using var matePeer = mate.Join();
        long slot = OpenRally(leader, Home(target));
        long stays = JoinRally(mate, leader, slot), leaves = JoinRally(other, leader, slot);
        // The fleet has to stand at the leader's planet first, so that leaving gives it a flight
        // home.
        FinishLeg(other);
        long crystals = other.State.Crystals;
        leader.Heard.Clear();

        other.Send(Leave, new { slot_id = slot, main_no = leader.UserNo, use_crystal = true });
        Assert.True(other.State.Crystals < crystals);
        Assert.Equal(FLEET_STATUS.RETURN, (FLEET_STATUS)Fleet(other, leaves).status);
        Assert.Contains("rally_leave", leader.News());
        Assert.Equal([mate.UserNo], RallyInfo(mate, leader, slot).rally_fleets.Select(fleet => fleet.user_no));
        // One supporting fleet remains, the mate's; the leaver is no longer counted.
        Assert.Equal(1, leader.State.Radar.holdings.Single().left.support);

        mate.Heard.Clear();
        // Taken while the leader's fleet is still set aside for the rally, so that its return
        // shows as an increase.
        var ready = Ships(leader).Ready;
        leader.Send(Cancel, new { slot_id = slot });
        Assert.Contains("rally_cancel", mate.News());
        Assert.Equal(FLEET_STATUS.RETURN, (FLEET_STATUS)Fleet(mate, stays).status);
        // The leader's fleet never left the planet, so its ships are ready again at once, while
        // the mate's has to fly back.
        Assert.Empty(leader.State.Fleet.sallys);
        Assert.True(Ships(leader).Ready > ready);
        Assert.All(new[] { leader, mate, target }, guest => Assert.Empty(guest.State.Radar.holdings));
        Assert.Equal(ResultCode.RallyGone, mate.Try(Info, new { slot_id = slot, main_no = leader.UserNo }));
        Skip(3_600);
        Assert.All(new[] { leader, mate, other }, guest => Assert.Equal(0, Ships(guest).Out));
    }

    [Fact]
    public void AMemberWhoLeavesTheClanTakesItsRallyAndItsFleetOut()
    {
        long slot = OpenRally(leader, Home(target));
        long joined = JoinRally(mate, leader, slot);
        OpenRally(other, Home(target));
        // The mate leaves as a joiner and the other as the leader of a rally, so one loop covers
        // both ways out.
        foreach (var leaving in new[] { mate, other })
            leaving.Change(player => Clan.Find(player.World, clanNo)!.Release(player));

        Assert.Equal(FLEET_STATUS.RETURN, (FLEET_STATUS)Fleet(mate, joined).status);
        // The leader's rally outlives the loss of its only member, whereas the rally of the one
        // who left is gone with its slot.
        Assert.Empty(RallyInfo(leader, leader, slot).rally_fleets);
        Assert.Empty(other.State.Fleet.sallys);
    }

    [Fact]
    public void AMemberWhoLeavesTheClanKeepsOnlyTheirOwnRadarRowsAndLeavesNoneBehind()
    {
        // One fleet of the clan and one against it give both kinds of radar row that mates share.
        long rally = OpenRally(leader, Home(target));
        long raid = Sally(target, All(target, Home(mate)));
        // Looks on both sides of a row, because the attacked party sees the sides swapped.
        bool Shows(Guest viewer, Guest mover, long slot) => viewer.State.Radar.holdings.Exists(row =>
            new[] { row.left, row.right }.Any(side => side.commander == mover.UserNo && side.commander_fleet == slot));
        // While the two are mates, each sees the other's row as well as their own.
        Assert.Equal((true, true, true, true), (Shows(mate, leader, rally), Shows(mate, target, raid),
            Shows(leader, leader, rally), Shows(leader, target, raid)));

        mate.Change(player => Clan.Find(player.World, clanNo)!.Release(player));
        // The former mate keeps the raid on their own planet and loses the leader's rally. The
        // leader keeps the rally and loses the raid, which no longer concerns the clan.
        Assert.Equal((false, true, true, false), (Shows(mate, leader, rally), Shows(mate, target, raid),
            Shows(leader, leader, rally), Shows(leader, target, raid)));
    }

    [Fact]
    public void AFleetThatGuardsAMatesPlanetFightsBesideItsDefenders()
    {
        // A fleet sent to a clan mate's planet does not attack; on arrival it stays there as
        // support.
        long guard = Sally(mate, All(mate, Home(leader)));
        FinishLeg(mate);
        Assert.Equal(FLEET_STATUS.SUPPORT, (FLEET_STATUS)Fleet(mate, guard).status);
        long guarding = Fleet(mate, guard).squads.Sum(squad => squad.quantity);
        // So many cruisers make sure that the defenders lose and that the guard has losses to
        // show.
        target.Change(player => player.Stack(SHIP_TYPE.CRUISER).ready_quantity = 300);

        Sally(target, All(target, Home(leader)));
        FinishLeg(target);
        Assert.Equal((PlanetAttackWin, PlanetDefenseLose, SupportPlanetDefenseLose),
            (LastReport(target), LastReport(leader), LastReport(mate)));
        var report = Json.Read<BattleReportDTO>(Posts(mate)[^1].content ?? "");
        // User type 2 marks a guard among the defenders, behind the planet's owner with type 1.
        Assert.Equal([(leader.UserNo, 1L), (mate.UserNo, 2L)], report.defender.Select(entry => (entry.user_no, entry.user_type)));
        Assert.Equal(0, mate.Try(11002, new { no = report.replay }));
        // The guard keeps its slot after the lost battle, with fewer ships than before.
        var after = mate.State.Fleet.sallys.Single(fleet => fleet.slot_id == guard);
        Assert.True(after.squads.Sum(squad => squad.quantity) < guarding);
    }

    [Fact]
    public void AFleetThatGuardsAMatesPlanetHoldsItsOwnPlanetFromMovingAndFromRaisingItsShield()
    {
        // With the shield in hand, the refusal cannot come from a missing item.
        mate.Change(player => player.AddItem(ItemIds.Shield, 1));
        Sally(mate, All(mate, Home(leader)));
        // The guard has arrived and is no longer flying, yet it still counts as a fleet that is
        // out.
        FinishLeg(mate);
        Assert.Equal((ResultCode.FleetsOut, ResultCode.FleetsOut),
            (mate.Try(9004, new { item_id = ItemIds.RandomMove }), mate.Try(9005, new { item_id = ItemIds.Shield })));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMemberWhoLeavesTheClanCallsHomeTheGuardsOfAndAtTheirPlanet(bool guardLeaves)
    {
        // The guard's owner and the planet's owner are different mates, so the two cases cut the
        // tie from either end.
        long guard = Sally(mate, All(mate, Home(other)));
        FinishLeg(mate);
        Assert.Equal(FLEET_STATUS.SUPPORT, (FLEET_STATUS)Fleet(mate, guard).status);

        (guardLeaves ? mate : other).Change(player => Clan.Find(player.World, clanNo)!.Release(player));
        Assert.Equal(FLEET_STATUS.RETURN, (FLEET_STATUS)Fleet(mate, guard).status);
        // Finishing the flight home must free the slot, or the fleet would stay listed for good.
        FinishLeg(mate);
        Assert.Empty(mate.State.Fleet.sallys);
    }

    [Fact]
    public void TheRadarsCountTheGuardsBesideAnAttackUntilTheyLeave()
    {
        long guard = Sally(mate, All(mate, Home(leader)));
        FinishLeg(mate);
        Sally(target, All(target, Home(leader)));
        // Type 2 on the left picks out the attack's row, whose support counts the fleets that
        // guard its target.
        long Guards(Guest guest) => guest.State.Radar.holdings.Single(entry => entry.left.type == 2).left.support;
        Assert.Equal((1, 1, 1), (Guards(leader), Guards(mate), Guards(other)));
        // This recall names no item, unlike the one for a rally in flight. The attack stays on all
        // three radars and only its count of guards falls to 0.
        mate.Send(3003, new { slot_id = guard });
        Assert.Equal((0, 0, 0), (Guards(leader), Guards(mate), Guards(other)));
    }

    [Fact]
    public void SimulatedMatesOpenRalliesOfTheirOwnAndJoinAPlayers()
    {
        // The newcomer both opens and joins a rally, so enough ships must be left ready after the
        // first fleet is made up.
        var newcomer = Nation("Newcomer", player => player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 3_000);
        newcomer.Send(20013, new { language = "all" });
        // A clan marked open takes the newcomer in at once, without anyone's approval.
        long joinedClan = Server.Transact(world => Society.Clans(world, 1).First(clan => clan.Info.open == 1).No);
        newcomer.Send(20021, new { clan_no = joinedClan, type = 1 });
        // Every member is set to have been away for a day, so a mate shown as present at the end
        // can owe that only to what happens from here on.
        Server.Change(world => Clan.Find(world, joinedClan)!.Members.ForEach(member => member.LastSeen = Now - 86_400));
        newcomer.Send(20011);

        // Once the clan has been asked for, one of the mates has a rally open. Its radar row
        // supplies the leader's number and slot for the requests that follow.
        var theirs = newcomer.State.Radar.holdings.Single(entry => entry.left.type == 5);
        var info = RallyInfo(newcomer, theirs.left.commander, theirs.left.commander_fleet);
        Assert.True(Server.Transact(world => world.Player(info.main_user.user_no).IsSimulated));
        Assert.Equal((1L, info.target_user.user_no), (theirs.status, theirs.right.commander));
        long tile = Server.Transact(world =>
        {
            // The nearest simulated nation outside any clan serves as the target.
            var home = world.Player(newcomer.UserNo).Nation.planet_no;
            return Society.Unattached(world, 1).Where(nation => nation.IsSimulated)
                .MinBy(nation => HexGrid.HexDistance(home, nation.Nation.planet_no))!.Nation.planet_no;
        });

        long own = OpenRally(newcomer, tile, wait: 4);
        JoinRally(newcomer, theirs.left.commander, theirs.left.commander_fleet);
        // Five minutes give the mates time to join while the newcomer's longer wait keeps the
        // rally open.
        Skip(300);
        var joiners = RallyInfo(newcomer, newcomer.UserNo, own).rally_fleets;
        Assert.NotEmpty(joiners);
        Assert.True(Server.Transact(world => joiners.TrueForAll(joiner => world.Player(joiner.user_no).IsSimulated)));
        // The rally of the simulated mate is still open as well, with the newcomer's fleet listed
        // in it.
        Assert.Contains(RallyInfo(newcomer, theirs.left.commander, theirs.left.commander_fleet).rally_fleets,
            joiner => joiner.user_no == newcomer.UserNo);

        // Mates who just rallied are about, and the member list says so after the game starts again.
        Restart(downtime: 60);
        newcomer = Relog("Newcomer");
        var members = newcomer.Send(20011, new { clan_data_keys = new[] { "member" } }).Get<List<ClanMemberDTO>>("member")!;
        // Whoever joined the newcomer's rally, and the leader of the mates' own, must have an
        // offline time of 0.
        Assert.All(joiners.Select(joiner => joiner.user_no).Append(info.main_user.user_no),
            rallied => Assert.Equal(0, members.Single(member => member.user_no == rallied).offline));
    }

    [Fact]
    public void ASimulatedClanWithAPlayerRalliesAgainAndAgainAcrossRestarts()
    {
        var newcomer = Nation("Newcomer");
        newcomer.Send(20013, new { language = "all" });
        long joinedClan = Server.Transact(world => Society.Clans(world, 1).First(clan => clan.Info.open == 1).No);
        newcomer.Send(20021, new { clan_no = joinedClan, type = 1 });
        // Each round is 600 seconds of downtime and 3,000 of running time, an hour in all. The
        // newcomer sends nothing meanwhile, so the rallies go on without a player's help.
        for (int hour = 0; hour < 4; hour++)
        {
            Restart(downtime: 600);
            Skip(3_000);
        }
        // The guest is made anew because the server has been restarted since the last request.
        newcomer = Relog("Newcomer");
        // Two battles or more show that rallies are fought to the end and that another follows the
        // first.
        Assert.True(newcomer.Send(History).Get<List<ClanBattleHistoryDTO>>("history")!.Count >= 2);
    }
}
