/*
 * Plays two clans against each other over a clan base, and both against scanned aliens. The
 * constructor founds keeper and guard in the clan that owns the base, and raider and mate in the
 * one that attacks it. Attack and Order send their fleets, while Base, News and the Last helpers
 * read what came of it from the server's world and from the players' posts. A Guest belongs to the
 * server it was made with, so after Restart a test must take new ones with Relog before it goes
 * on.
 */
using Halden.Shared.Clan;
using static Halden.Shared.Constant;
using static Halden.Shared.PostReportType;

namespace Halden.Server.Tests;

/// <summary>Attacks and rallies on a clan base, which its guards, its shield and its hit points defend, and on scanned aliens.</summary>
public sealed class SiegeTests : FleetTest
{
    /// <summary>
    /// Command numbers for Send and Try.
    /// </summary>
    const long Open = 3010, Join = 3012, Info = 3014, History = 14002, Withdraw = 20052, Repair = 20055;
    /// <summary>
    /// TenMinutes is the number of a choice and not a count of minutes: a rally opened with 3 waits
    /// 600 seconds. Stragglers is the lv_id of the aliens that the tests place, and their
    /// assault_id is looked up from it.
    /// </summary>
    const int TenMinutes = 3, Stragglers = 102;

    Guest keeper, guard, raider, mate;
    /// <summary>
    /// Filled in by the set-up steps of the constructor, as the clans and the tile exist only from
    /// then on.
    /// </summary>
    long keepNo, raidNo, baseTile;

    /// <summary>
    /// The order matters: the guard can join only when keepNo is known, and the mate only after
    /// raidNo. The data is kept on disk for the tests that restart the server.
    /// </summary>
    public SiegeTests() : base(onDisk: true)
    {
        keeper = Nation("Keeper", player =>
        {
            var clan = Clan.Found(player, "Stone Keepers", "SKP", "eng", "01010101")!;
            keepNo = clan.No;
            baseTile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4);
            clan.PlaceBase(player, baseTile);
            // The stock belongs to the keeper alone. The guard has none, and so loses none when
            // the base falls.
            clan.Kept(player.World, player.UserNo, create: true)!.Slot.gold = 10_000;
        });
        guard = Nation("Guard", player => Clan.Find(player.World, keepNo)!.Admit(player));
        raider = Nation("Raider", player =>
        {
            raidNo = Clan.Found(player, "Red Raiders", "RRD", "eng", "01010101")!.No;
            // Enough to beat a base without guards, and the measure for the strong and weak guards
            // below.
            player.Stack(SHIP_TYPE.CRUISER).ready_quantity = 300;
        });
        mate = Nation("Mate", player => Clan.Find(player.World, raidNo)!.Admit(player));
    }

    Guest Relog(string name) => new(Server, name);

    void Admit(Player player) => Clan.Find(player.World, raidNo)!.Admit(player);

    /// <summary>
    /// A copy taken inside the transaction, so changing it does nothing to the server; ChangeBase
    /// is the way to do that.
    /// </summary>
    ClanVorholdDTO Base => Server.Transact(world => Json.Clone(Clan.Find(world, keepNo)!.Base));

    /// <summary>The keepers' news, newest first: category, kind, the member concerned and the attacker.</summary>
    List<(long, long, string, string)> News => Server.Transact(world => Clan.Find(world, keepNo)!.News
        .Select(news => (news.category, news.type, news.clan_user, news.enemy_name)).ToList());

    /// <summary>
    /// Writes straight into the base and bypasses the game's rules, so a test can set hit points or
    /// a shield without the fights or items they would take.
    /// </summary>
    void ChangeBase(Action<ClanVorholdDTO> change) => Server.Change(world => change(Clan.Find(world, keepNo)!.Base));

    /// <summary>
    /// Recalculates first, so that the number counts the ships and heroes as they are now.
    /// </summary>
    long Power(Guest guest) => Server.Transact(world =>
    {
        var player = world.Player(guest.UserNo);
        player.Recalculate();
        return player.Nation.power;
    });

    static PostDTO.PostSlot LastPost(Guest guest) => Posts(guest)[^1];

    static PostReportType LastReport(Guest guest) => (PostReportType)LastPost(guest).type;

    static BattleReportDTO LastBattle(Guest guest) => Json.Read<BattleReportDTO>(LastPost(guest).content ?? "");

    /// <summary>
    /// Returns when the fight is over, with the fleet only starting for home. Its ships can't
    /// attack again until a later Skip has brought them back.
    /// </summary>
    long Attack(Guest guest)
    {
        long slot = Sally(guest, All(guest, baseTile));
        FinishLeg(guest);
        return slot;
    }

    /// <summary>
    /// Adds what a rally needs and a FleetOrder isn't given here, such as wait_time or the slot to
    /// join. A key that the order already has is overwritten.
    /// </summary>
    static JsonMap Order(Guest guest, long tile, object keys)
    {
        var order = Json.Convert<JsonMap>(All(guest, tile))!;
        foreach (var (key, value) in Json.Convert<JsonMap>(keys)!) order[key] = value;
        return order;
    }

    [Fact]
    public void EachWonAttackTakesAHitPointAndAFallenBaseLosesStockAndThenLeavesTheMap()
    {
        Attack(raider);
        // The guard has no fleet at the base, but the whole clan is told of the attack.
        Assert.Equal((VorholdAttackWin, VorholdDefenseLose, VorholdDefenseLose), (LastReport(raider), LastReport(keeper), LastReport(guard)));
        var report = LastBattle(keeper);
        Assert.Equal((keepNo, "SKP", baseTile, 4L, 5L),
            (report.vel!.clan_no, report.vel.clan_name, report.vel.planet_no, report.vel.cur_hp, report.vel.max_hp));
        // With no fleet on guard, the leader stands in the report as the only defender.
        Assert.Equal(keeper.UserNo, report.defender.Single().user_no);
        // The map shows 50 more than the hit points: 54 for 4, 50 for a fallen base and 55 for a
        // whole one.
        Assert.Equal(54, Look(galaxy => galaxy.VorholdAt(baseTile)!.hp));
        Assert.Equal((2L, Clan.BaseAttackedNews, "", "Raider"), News[0]);

        // The server may stop at any time; the base keeps its wounds.
        Restart();
        (keeper, guard, raider) = (Relog("Keeper"), Relog("Guard"), Relog("Raider"));
        // An hour brings the raider's fleet home, so that it can be sent a second time.
        Skip(3_600);
        // With one hit point left, the next won attack fells the base.
        ChangeBase(vorhold => vorhold.current_hp = 1);
        using var peer = keeper.Join();
        Attack(raider);
        Assert.Equal((Clan.BaseFalling, 0), (Base.status, Base.current_hp));
        // A fallen base stays on the map for another 600 seconds, the time in which a repair can
        // still save it.
        Assert.Equal(Base.status_start + 600, Base.status_end);
        Assert.Equal([(2L, Clan.BaseDownNews, "", ""), (2L, Clan.BaseAttackedNews, "", "Raider")], News[..2]);
        var fell = Posts(keeper).Single(post => post.category == (long)PostCategory.Clan);
        Assert.Equal((long)PostClanType.VorholdHalfDestroy, fell.type);
        var lost = Json.Read<VorholdDestroyedDTO>(fell.content ?? "");
        // The loss is 20% of the stock, 2,000 of the keeper's 10,000, and the 8,000 left are read
        // from the base below.
        Assert.Equal((baseTile, 2_000L, 20L, "Raider", "RRD"),
            (lost.planet_no, lost.storage!.gold, lost.loss_rate, lost.nation!.name, lost.nation.clan_name));
        Assert.Equal(0, Json.Read<VorholdDestroyedDTO>(Posts(guard).Single(post => post.category == (long)PostCategory.Clan).content ?? "")
            .storage!.gold);
        Assert.Equal(8_000, keeper.Send(20011, new { clan_data_keys = new[] { "vorhold" } }).Get<ClanVorholdDTO>("vorhold")!.storage!.gold);
        Assert.Equal(50, Look(galaxy => galaxy.VorholdAt(baseTile)!.hp));
        Assert.Equal(ResultCode.BaseFallen, raider.Try(3001, All(raider, baseTile)));

        // The restart comes within the 600 seconds, so the new server has to take up the countdown
        // from disk and remove the base at its end.
        Restart();
        (keeper, raider) = (Relog("Keeper"), Relog("Raider"));
        Skip(601);
        Assert.Null(Look(galaxy => galaxy.VorholdAt(baseTile)));
        Assert.Equal(0, Base.planet_no);
        Assert.Equal(ResultCode.NoBase, keeper.Try(Repair));
        Assert.Equal((2L, Clan.BaseDestroyedNews, "", ""), News[0]);
    }

    /// <summary>The clan's news names the member whose planet was attacked, and the attacker, whether the attack was won or not.</summary>
    [Fact]
    public void AnAttackOnAMembersPlanetIsInTheClansNews()
    {
        long home = guard.State.Nation.planet_no;
        Sally(raider, All(raider, home));
        FinishLeg(raider);
        // Both planets' owners get the report from their own side: the raider's win is the guard's
        // loss.
        Assert.Equal((PlanetAttackWin, PlanetDefenseLose), (LastReport(raider), LastReport(guard)));
        Assert.Equal((2L, Clan.MemberAttackedNews, "Guard", "Raider"), News[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLeaderWithdrawsTheBaseWhoseGuardsGoHomeAndWhoseStockAwaitsTheNextBase(bool useCrystals)
    {
        Sally(guard, All(guard, baseTile));
        FinishLeg(guard);
        // A repair has to be under way when the base is withdrawn. Its end is kept in `mended`, to
        // show later that it doesn't touch the next base.
        ChangeBase(vorhold => vorhold.current_hp = 3);
        keeper.Send(Repair);
        long mended = Base.status_end;
        // Gold is set to 0 so that any stock wrongly paid out to the leader would show.
        keeper.Change(player => (player.Crystals, player.Gold) = (1_000, 0));
        if (!useCrystals) keeper.Change(player => player.AddItem(ItemIds.BaseRecall, 1));
        long price = Server.Transact(world => world.Tables.GetItemProductDTO(ItemIds.BaseRecall)!.price_value);
        var pay = new { item_id = ItemIds.BaseRecall, use_crystal = useCrystals };

        // Three refusals, for a member who doesn't lead, for a clan without a base and for the
        // wrong item. The base must still stand after them.
        Assert.Equal(ResultCode.NoClanRight, guard.Try(Withdraw, pay));
        Assert.Equal(ResultCode.NoBase, raider.Try(Withdraw, pay));
        Assert.Equal(ResultCode.WrongItem, keeper.Try(Withdraw, new { item_id = ItemIds.BaseShield, use_crystal = useCrystals }));
        Assert.NotNull(Look(galaxy => galaxy.VorholdAt(baseTile)));

        var reply = keeper.Send(Withdraw, pay);
        Assert.Equal(0, reply.Get<ClanVorholdDTO>("vorhold")!.planet_no);
        // Paid with crystals, the price is gone from the 1,000; paid with the item, the crystals
        // are untouched and the one item is used up.
        Assert.Equal((useCrystals ? 1_000 - price : 1_000, 0L), (keeper.State.Crystals, keeper.State.ItemCount(ItemIds.BaseRecall)));
        Assert.Equal(FLEET_STATUS.RETURN, (FLEET_STATUS)guard.State.Fleet.sallys[^1].status);

        // Nothing comes back after a restart: not the base, not its repair; the stock waits for the base placed next.
        Restart();
        (keeper, guard) = (Relog("Keeper"), Relog("Guard"));
        Assert.Null(Look(galaxy => galaxy.VorholdAt(baseTile)));
        Assert.Equal(ResultCode.NoBase, keeper.Try(Withdraw, pay));
        Assert.Equal(0, keeper.State.Gold);
        Server.Change(world => Clan.Find(world, keepNo)!.PlaceBase(world.Player(keeper.UserNo), baseTile));
        // The new base is given the status of a repair but no repair is started. If the old one's
        // end were still waiting, it would strike at `mended` and make this base whole; instead it
        // keeps its 2 hit points.
        ChangeBase(vorhold => (vorhold.current_hp, vorhold.status) = (2, Clan.BaseRepairing));
        Skip(mended - Now + 1);
        Assert.Equal((Clan.BaseRepairing, 2), (Base.status, Base.current_hp));
        Assert.Equal(10_000, keeper.Send(20011, new { clan_data_keys = new[] { "vorhold" } }).Get<ClanVorholdDTO>("vorhold")!.storage!.gold);
    }

    /// <summary>
    /// The first argument names the case and also steers the test, which compares it word for word,
    /// so a changed text has to be changed below as well.
    /// </summary>
    [Theory]
    [InlineData("shield raised on the way", VorholdAttackFailByShield, VorholdDefenseByShield, 5)]
    [InlineData("a strong guard", VorholdAttackLose, VorholdDefenseWin, 5)]
    [InlineData("a weak guard", VorholdAttackWin, VorholdDefenseLose, 4)]
    public void GuardsAndTheShieldDefendTheBase(string defence, PostReportType attacker, PostReportType defender, int hitPoints)
    {
        if (defence != "shield raised on the way")
        {
            guard.Change(player =>
            {
                // All stacks are emptied first, so that the guard's strength is just its cruisers:
                // 600 or 10 against the raider's 300.
                player.Ships.holdings.ForEach(stack => stack.ready_quantity = 0);
                player.Stack(SHIP_TYPE.CRUISER).ready_quantity = defence == "a strong guard" ? 600 : 10;
            });
            Sally(guard, All(guard, baseTile));
            FinishLeg(guard);
        }
        long shipsGuarding = guard.State.Fleet.sallys.Sum(fleet => fleet.squads.Sum(squad => squad.quantity));
        long power = Power(raider);
        Sally(raider, All(raider, baseTile));
        // The shield goes up after the fleet has left, because an order against a shielded base is
        // refused at once, as the end of this test shows.
        if (defence == "shield raised on the way") ChangeBase(vorhold => vorhold.protect_attack_t_end = Now + 9_999);
        Skip(raider.State.Fleet.sallys[^1].end_time - Now + 0.01);

        Assert.Equal((attacker, defender, defender), (LastReport(raider), LastReport(keeper), LastReport(guard)));
        Assert.Equal(hitPoints, Base.current_hp);
        if (defence == "a weak guard") Assert.True(guard.State.Fleet.sallys.Sum(fleet => fleet.squads.Sum(squad => squad.quantity)) < shipsGuarding);
        if (defence != "shield raised on the way")
        {
            // A fleet on guard takes the leader's place as defender in the report, though the
            // leader is still told.
            Assert.Equal([guard.UserNo], LastBattle(keeper).defender.Select(entry => entry.user_no));
            // The power that the report gives the attacker is what its nation has lost by the battle once the fleet is home.
            FinishLeg(raider);
            // The power was first read before the fleet left, and is read again after it landed,
            // so that ships away from home don't blur the difference.
            Assert.Equal(Power(raider) - power, LastBattle(keeper).attacker[0].nation!.get_power);
        }

        ChangeBase(vorhold => vorhold.protect_attack_t_end = Now + 9_999);
        Assert.Equal(ResultCode.TargetShielded, raider.Try(3001, All(raider, baseTile)));
    }

    [Theory]
    [InlineData(false, VorholdScout, VorholdScoutedByEnemy)]
    [InlineData(true, VorholdScoutFail, VorholdScoutDefense)]
    public void AScoutCountsTheGuardsAndTheStockUnlessTheShieldTurnsItAway(bool shielded, PostReportType scout, PostReportType told)
    {
        raider.Change(player => player.SetLevel(BUILDING_LIST.RADAR, 3));
        Sally(guard, All(guard, baseTile));
        FinishLeg(guard);
        if (shielded) ChangeBase(vorhold => vorhold.protect_attack_t_end = Now + 9_999);
        raider.Send(3008, new { target_no = baseTile });
        FinishLeg(raider);
        Assert.Equal((scout, told, told), (LastReport(raider), LastReport(keeper), LastReport(guard)));
        // A scout that was turned away brings no numbers to compare.
        if (shielded) return;
        var seen = Json.Read<PlanetScoutReportDTO>(LastPost(raider).content ?? "");
        var guarding = guard.State.Fleet.sallys.Single();
        // In the report the key "5" counts flagships among the ships, so it is taken out of the
        // sum and compared by itself.
        long ships = guarding.squads.Sum(squad => squad.quantity), flagships = guarding.flagship_id == 0 ? 0 : 1;
        Assert.Equal((ships, flagships, 10_000L, "Keeper"),
            (seen.fleet!.ships!.Values.Sum() - seen.fleet.ships["5"], seen.fleet.ships["5"], seen.resources!.Values.Sum(),
                seen.nation!.name));
    }

    [Fact]
    public void ARepairBringsTheHitPointsBackOneByOneAndSavesAFallenBase()
    {
        ChangeBase(vorhold => vorhold.current_hp = 1);
        Attack(raider);
        Assert.True(Base.status == Clan.BaseFalling);
        var vorhold = keeper.Send(Repair).Get<ClanVorholdDTO>("vorhold")!;
        // Five hit points at 1,800 seconds each make 9,000 seconds.
        Assert.Equal((Clan.BaseRepairing, 5 * 1800L), (vorhold.status, vorhold.status_end - vorhold.status_start));
        // A base under repair refuses a second one with the same answer as a whole base.
        Assert.Equal(ResultCode.BaseWhole, guard.Try(Repair));

        // This is past the 600 seconds in which the base would have vanished, and 2,401 / 1,800 is
        // one whole hit point and part of a second.
        Skip(601 + 1800);
        Assert.NotNull(Look(galaxy => galaxy.VorholdAt(baseTile)));
        // HitPoints works out the count for the present moment of the repair, and the attack that
        // follows takes this one point and fells the base again.
        Assert.Equal(1, Server.Transact(world => Clan.Find(world, keepNo)!.HitPoints(world)));

        // A won attack stops the repair where it had come to.
        Attack(raider);
        Assert.Equal((Clan.BaseFalling, 0), (Base.status, Base.current_hp));
        keeper.Send(Repair);
        Restart();
        keeper = Relog("Keeper");
        // The whole repair runs out on the restarted server, which had to take it over from disk.
        Skip(5 * 1800 + 1);
        Assert.Equal((Clan.BaseStanding, 5, 55), (Base.status, Base.current_hp, Look(galaxy => galaxy.VorholdAt(baseTile)!.hp)));
        Assert.Equal(ResultCode.BaseWhole, keeper.Try(Repair));
    }

    [Fact]
    public void ARallyOnABaseStrikesItWithEveryFleetThatCame()
    {
        long slot = raider.Send(Open, Order(raider, baseTile, new { wait_time = TenMinutes })).Get<FleetSlotDTO>("fleet_slot")!.slot_id;
        // A member of the clan that owns the base can't open a rally on it.
        Assert.Equal(ResultCode.TargetIsFriend, guard.Try(Open, Order(guard, baseTile, new { wait_time = TenMinutes })));
        var info = Json.Convert<ClanAttackInfoDTO>(mate.Send(Info, new { slot_id = slot, main_no = raider.UserNo }))!;
        // A base belongs to a clan and not to a player, so the target's user number is 0 and the
        // clan's short name tells whose it is.
        Assert.Equal((0L, baseTile, "SKP"), (info.target_user.user_no, info.target_user.planet_no, info.target_user.clan_name));
        Assert.Equal((6L, 5L), (keeper.State.Radar.holdings.Single().left.type, keeper.State.Radar.holdings.Single().right.type));
        Assert.Equal(baseTile, keeper.State.Radar.holdings.Single().left.planet_no);

        // A joining order names no tile; the leader's number and slot say which rally it means.
        mate.Send(Join, Order(mate, 0, new { slot_id = slot, main_no = raider.UserNo }));
        // One second past the 600 of waiting, the rally sets out; the leg after it ends with the
        // strike.
        Skip(601);
        FinishLeg(raider);
        Assert.Equal((VorholdAttackWin, VorholdAttackWin, VorholdDefenseLose), (LastReport(raider), LastReport(mate), LastReport(keeper)));
        Assert.Equal([raider.UserNo, mate.UserNo], LastBattle(keeper).attacker.Select(entry => entry.user_no));
        // However many fleets came, a won attack takes one hit point, from 5 to 4.
        Assert.Equal(4, Base.current_hp);
        Assert.Empty(keeper.State.Radar.holdings);
        // Both clans keep the battle in their history: the attackers' as won, the keepers' as lost.
        Assert.All(new[] { raider, keeper }, guest => Assert.Contains((1L, keeper.UserNo),
            guest.Send(History).Get<List<ClanBattleHistoryDTO>>("history")!.Select(battle => (battle.a_win, battle.d_no))));
    }

    [Fact]
    public void ARallyOnScannedAliensFightsAsOneAndRaisesTheClansBestRecord()
    {
        long alienTile = 0, assault = 0;
        raider.Change(player =>
        {
            var clan = Clan.Find(player.World, raidNo)!;
            clan.PlaceBase(player, player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            // The aliens carry the clan's number, and the base points back at them with raid_no.
            // The end of the test checks that the win clears that link and raises the base's
            // record.
            var alien = player.Galaxy.AddAlien(new()
            {
                no = player.Galaxy.FindRoomForPlanet(clan.Base.planet_no, 3), lv_id = Stragglers, clan = raidNo,
                start_t = player.Now, end_t = player.Now + 7_200, hp = 100,
            });
            (alienTile, clan.Base.raid_no) = (alien.no, alien.no);
            assault = player.Tables.GetAlienLevelInfo(Stragglers)!.assault_id;
        });
        // Scanned aliens are a match for a whole clan.
        var fleets = RaidersInForce();
        // The leading hero stands a point short of its next level, so that the win raises the raider's power.
        long heroSlot = 0, levelPower = 0;
        // The win has to bring at least one point of experience to cross into the next level. The
        // power of the present level is noted first, so that the rise can be worked out
        // afterwards.
        raider.Change(player =>
        {
            var hero = player.Heroes.holdings.Find(Voyage.IsFree)!;
            hero.exp = player.Tables.heroLevel.GetLevel(hero.level + 1)!.start_exp - 1;
            (heroSlot, levelPower) = (hero.slot_id, player.Tables.heroLevel.CumulativePower(hero.level));
        });
        long slot = raider.Send(Open, Order(raider, alienTile, new { wait_time = TenMinutes })).Get<FleetSlotDTO>("fleet_slot")!.slot_id;
        var rally = raider.State.Fleet.sallys.Single(fleet => fleet.slot_id == slot);
        // The aliens wait as long as the leader chose, like any other target.
        Assert.Equal(600, rally.end_time - rally.start_time);
        var info = Json.Convert<ClanAttackInfoDTO>(mate.Send(Info, new { slot_id = slot, main_no = raider.UserNo }))!;
        // Aliens have no player, so their assault number stands as a negative user number. The
        // battle report gives the same number as positive, and the history as negative again.
        Assert.Equal((-assault, alienTile, 5), (info.target_user.user_no, info.target_user.planet_no, info.rally_max));
        foreach (var guest in fleets[1..]) guest.Send(Join, Order(guest, 0, new { slot_id = slot, main_no = raider.UserNo }));

        // The restart falls into the waiting time, so the rally with all four fleets has to come
        // back from disk.
        Restart();
        (raider, mate) = (Relog("Raider"), Relog("Mate"));
        Skip(601);
        FinishLeg(raider);
        Assert.Equal((AssaultAttackResult, AssaultAttackResult), (LastReport(raider), LastReport(mate)));
        var report = LastBattle(mate);
        Assert.Equal((true, assault, 100.0), (report.win, report.defender.Single().nation!.no, report.damage_percent));
        // The aliens' commander is named in the report, at the level of the fleet that he led.
        var commander = report.defender.Single().hero!;
        Assert.Equal(($"npc_name_{assault}", report.defender.Single().nation!.level), (commander.name, commander.level));
        Assert.Equal(0, mate.Try(11002, new { no = report.replay }));
        // Every nation learns from the win; of the heroes, only the raider's led the fight.
        Assert.All(report.attacker, entry => Assert.True(entry.nation!.get_exp > 0));
        Assert.True(report.attacker[0].hero!.get_exp > 0);
        Assert.All(report.attacker[1..], entry => Assert.Equal(0, entry.hero!.get_exp));
        long risen = Server.Transact(world => world.Tables.heroLevel.CumulativePower(
            world.Player(raider.UserNo).Heroes.GetSlot(heroSlot)!.level)) - levelPower;
        Assert.True(risen > 0);
        // Only the leader's power rises, and just by what its hero's new level is worth. The three
        // who joined gain none.
        Assert.Equal([risen, 0, 0, 0], report.attacker.Select(entry => entry.nation!.get_power));
        Assert.Null(Look(galaxy => galaxy.AlienAt(alienTile)));
        var vorhold = Server.Transact(world => Clan.Find(world, raidNo)!.Base);
        Assert.Equal((2L, 0L), (vorhold.best_record, vorhold.raid_no));
        Assert.Equal((3L, Clan.RaidBeatenNews), Server.Transact(world => Clan.Find(world, raidNo)!.News
            .Select(news => (news.category, news.type)).First()));
        Assert.All(new[] { raider, mate }, guest => Assert.Equal(FLEET_STATUS.RETURN, (FLEET_STATUS)guest.State.Fleet.sallys[^1].status));
        // The clan's history keeps the won rally, against the aliens by their number.
        Assert.Contains((1L, -assault, raider.State.Nation.name),
            mate.Send(History).Get<List<ClanBattleHistoryDTO>>("history")!.Select(battle => (battle.a_win, battle.d_no, battle.a_name)));
    }

    /// <summary>The raider, his mate and two more of their clan, each with a full fleet of battleships.</summary>
    Guest[] RaidersInForce()
    {
        // The raider comes first because the tests open the rally with it and let the rest join.
        // Two nations are founded here, so a test calls this once.
        Guest[] fleets = [raider, mate, Nation("Third", Admit), Nation("Fourth", Admit)];
        foreach (var guest in fleets)
        {
            guest.Change(player =>
            {
                player.Stack(SHIP_TYPE.BATTLESHIP).ready_quantity = 2_000;
                player.SetLevel(BUILDING_LIST.FLEETPRESET, player.Tables.fleetPresetLevel.data.Max(row => row.lv));
            });
        }
        return fleets;
    }

    /// <summary>A simulated neighbour admitted to the keeper's clan, with 60 frigates ready.</summary>
    long AdmitSimulatedMate() => Server.Transact(world =>
    {
        // The neighbour must have a planet to send ships from, and First throws if the zone has no
        // such nation.
        var neighbour = Society.Unattached(world, world.Player(keeper.UserNo).Zone)
            .First(nation => nation.IsSimulated && nation.Nation.planet_no > 0);
        var mate = world.Player(neighbour.UserNo);
        Clan.Find(world, keepNo)!.Admit(mate);
        // Gives the neighbour ships to send, as the tests wait for it to guard the base of its own
        // accord.
        mate.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 60;
        return mate.UserNo;
    });

    [Fact]
    public void ASimulatedMateGuardsAPlayedClansBaseSoThatARaidOnItIsFought()
    {
        long guardNo = AdmitSimulatedMate();
        PostDTO.PostSlot? defence = null;
        // Waits for up to 48 hours in quarters of an hour. The steps are short because each Skip
        // ticks the server once, and the simulated nations need those ticks to act.
        for (int quarter = 0; quarter < 4 * 48 && defence == null; quarter++)
        {
            Skip(900);
            defence = Posts(keeper).Find(post => post.type is (long)VorholdDefenseWin or (long)VorholdDefenseLose);
        }
        var report = Json.Read<BattleReportDTO>(defence?.content ?? "");
        Assert.Contains(report.defender, entry => entry.user_no == guardNo);
        // The leader, who didn't fight it, is told of it and may watch it.
        var record = Json.Read<BattleDTO>(keeper.Send(11002, new { no = report.replay }).Get("data", ""));
        Assert.Contains(record.defender.users, user => user.user_no == guardNo);
    }

    [Fact]
    public void SimulatedClansKeepBasesAndSeldomStrikeAPlayedClansOpenOne()
    {
        var bases = Server.Transact(world => Society.Clans(world, 1).Where(clan => clan.IsSimulated)
            .Select(clan => world.Galaxy(1).VorholdAt(clan.Base.planet_no)?.clan ?? 0).ToList());
        // A base counts only if the map also has it on the tile that the clan names; a clan
        // without one gives 0.
        Assert.Equal(8, bases.Count(clan => clan != 0));
        // A member who joins one finds the research that a base stands on done, not waiting for investments.
        Assert.All(Server.Transact(world => Society.Clans(world, 1).Where(clan => clan.IsSimulated)
                .Select(clan => clan.ResearchSlot(ClanResearchBuffs.VorholdResearch) is { } slot && clan.IsMaxLevel(world, slot))
                .ToList()), Assert.True);
        List<long> struck = [];
        long start = Now;
        for (int quarter = 0; quarter < 4 * 60; quarter++)
        {
            Skip(900);
            // Notes the time of a quarter in which a new defeat came in. More than one in the same
            // quarter would be noted over the next ones, one at a time.
            if (Posts(keeper).Count(post => post.type == (long)VorholdDefenseLose) > struck.Count) struck.Add(Now);
            // After some 52 of the 60 hours the base is shielded for longer than the test runs.
            if (quarter == 4 * 52) ChangeBase(vorhold => vorhold.protect_attack_t_end = Now + 30 * 86_400);
        }
        Assert.InRange(struck.Count, 1, 2);
        // No strike may come in the first day, and the next check keeps two strikes at least a day
        // apart.
        Assert.All(struck, time => Assert.True(time - start >= 86_400));
        Assert.All(struck.Zip(struck.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 86_400));
        // The last three hours, from hour 57 on, must be quiet. That leaves about five hours after
        // the shield went up before the check begins.
        Assert.All(struck, time => Assert.True(time < Now - 3 * 3600));
    }

    [Fact]
    public void AliensAreAttackedAsAnAssaultAndKeepTheLossesOfAFightTheyWonForTheNextFleet()
    {
        long alienTile = 0;
        raider.Change(player => alienTile = player.Galaxy.AddAlien(new()
        {
            no = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4), lv_id = Stragglers, clan = raidNo,
            start_t = player.Now, end_t = player.Now + 7_200, hp = 100,
        }).no);
        // The mate gets as many cruisers as the raider has, so that the second fight is a fair
        // measure of what the first one left.
        mate.Change(player => player.Stack(SHIP_TYPE.CRUISER).ready_quantity = 300);
        // Ships still there and ships destroyed add up to what the aliens had when the fight
        // began.
        static long Met(BattleReportDTO report) => report.defender.Single().ships!.Sum(line => line.quantity + line.destroy_quantity);

        long slot = Sally(raider, All(raider, alienTile));
        // The map and the HUD tell an attack on aliens from one on a planet by its type, on the way out and home.
        SALLY_TYPE Shown() => (SALLY_TYPE)Look(galaxy => galaxy.FindMove(raider.UserNo, slot))!.sally_type;
        Assert.Equal(SALLY_TYPE.ATTACK_ASSAULT, Shown());
        FinishLeg(raider);
        Assert.Equal((SALLY_TYPE.ATTACK_ASSAULT, FLEET_STATUS.RETURN), (Shown(), (FLEET_STATUS)raider.State.Fleet.sallys[^1].status));
        var first = LastBattle(raider);
        // The raider lost, but the aliens' strength must have dropped from 100 without reaching 0.
        float strength = Look(galaxy => galaxy.AlienAt(alienTile))!.hp;
        Assert.False(first.win);
        Assert.InRange(strength, 1, 99);
        Sally(mate, All(mate, alienTile));
        FinishLeg(mate);
        // The second fleet meets fewer ships than the first, so the losses were kept between the
        // fights and not made good.
        Assert.True(Met(LastBattle(mate)) < Met(first), $"{Met(LastBattle(mate))} of {Met(first)} at {strength}%");
        Assert.True(Look(galaxy => galaxy.AlienAt(alienTile))!.hp <= strength);
    }

    [Fact]
    public void AliensCalledByOneClanAndBeatenByAnotherAreInTheCallersNewsAsARaidItFailedToStop()
    {
        long alienTile = 0;
        keeper.Change(player =>
        {
            var clan = Clan.Find(player.World, keepNo)!;
            alienTile = player.Galaxy.AddAlien(new()
            {
                no = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4), lv_id = Stragglers, clan = keepNo,
                start_t = player.Now, end_t = player.Now + 7_200, hp = 100,
            }).no;
            // Links the aliens to the keepers' base as their raid; the win of the other clan has
            // to clear this.
            clan.Base.raid_no = alienTile;
        });
        long best = Base.best_record;
        var fleets = RaidersInForce();
        long slot = raider.Send(Open, Order(raider, alienTile, new { wait_time = TenMinutes })).Get<FleetSlotDTO>("fleet_slot")!.slot_id;
        foreach (var guest in fleets[1..]) guest.Send(Join, Order(guest, 0, new { slot_id = slot, main_no = raider.UserNo }));
        Skip(601);
        FinishLeg(raider);
        Assert.True(LastBattle(raider).win);
        // The raid is over for the keepers, but their record stays, as others beat the aliens.
        Assert.Equal((0L, best), (Base.raid_no, Base.best_record));
        Assert.Equal((3L, Clan.RaidLostNews), Server.Transact(world => Clan.Find(world, keepNo)!.News
            .Select(news => (news.category, news.type)).First()));
        // The winners didn't call these aliens, so their own news has no entry of the raids'
        // category.
        Assert.DoesNotContain(Server.Transact(world => Clan.Find(world, raidNo)!.News), news => news.category == 3);
    }

    [Fact]
    public void AliensThatLeftBeforeTheFleetCameAreReportedGone()
    {
        long alienTile = 0;
        raider.Change(player => alienTile = player.Galaxy.AddAlien(new()
        {
            no = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4), lv_id = Stragglers, clan = keepNo, hp = 100,
        }).no);
        Sally(raider, All(raider, alienTile));
        // Takes the aliens away as having left and not as beaten, while the fleet is still on its
        // way to them.
        raider.Change(player => player.Galaxy.Remove(player.Galaxy.AlienAt(alienTile)!, destroyed: false));
        FinishLeg(raider);
        Assert.Equal(VoidAssaultAttack, LastReport(raider));
        Assert.Equal(FLEET_STATUS.RETURN, (FLEET_STATUS)raider.State.Fleet.sallys[^1].status);
    }

    [Fact]
    public void ASimulatedGuardBeatenAtAPlayedClansBaseIsFollowedByTheRestOfItsFleet()
    {
        long mateNo = AdmitSimulatedMate();
        // Looks among the fleets that guard the tile for one owned by the simulated mate.
        bool Guarded() => Server.Transact(world =>
            Voyage.Guards(world, keepNo, baseTile).Exists(guard => guard.Owner.UserNo == mateNo));
        // While it guards, the mate opens no rally with the rest of its ships, which are left to follow a beaten guard:
        // the ships that come home stay damaged until the night.
        for (int quarter = 0; quarter < 8; quarter++) Skip(900);
        Assert.True(Guarded());
        Attack(raider);
        Assert.Equal(VorholdDefenseLose, LastReport(keeper));
        // The beaten guard has left the base at once, so the guard found below is a new fleet.
        Assert.False(Guarded());
        // Gives the mate up to an hour to send the rest, and stops waiting as soon as a fleet is
        // there.
        for (int quarter = 0; quarter < 4 && !Guarded(); quarter++) Skip(900);
        Assert.True(Guarded());
    }
}
