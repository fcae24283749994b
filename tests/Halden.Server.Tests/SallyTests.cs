/*
 * Sends fleets out against a GameServer on a test clock and checks what the fights, the gathering
 * and the refusals leave behind. FleetTest holds the helpers: Place puts a target near the guest's
 * planet, Sally sends an order at it, and FinishLeg moves the clock just past the end of the last
 * fleet's present step. A trip to fight therefore takes one FinishLeg out and one home, and a trip
 * to a field takes a third between them for the gathering. The tests in SallyTests read the
 * nation's state before and after those steps and compare the two.
 */
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

/// <summary>What the tests of fleets share.</summary>
public abstract class FleetTest(bool onDisk = false) : ServerTest(onDisk)
{
    protected const long MetalField = 101;

    /// <summary>
    /// The target stands exactly 5 tiles from the planet, and ASpedUpFleetIsRecalledFromWhereItIs
    /// counts on that distance. The search and the placing share one Change, so the tile is still
    /// free when add runs, and First throws if no such tile is free.
    /// </summary>
    protected static long Place(Guest guest, Action<Galaxy, long> add)
    {
        long tile = 0;
        guest.Change(player => add(player.Galaxy, tile = Galaxy.Around(player.Nation.planet_no, 6)
            .First(near => HexGrid.HexDistance(near, player.Nation.planet_no) == 5 && player.Galaxy.IsFree(near))));
        // Messages that the placing itself caused would otherwise turn up in the next News() that
        // a test compares word for word.
        guest.Heard.Clear();
        return tile;
    }

    protected static long Npc(Guest guest, long level = 1) =>
        Place(guest, (galaxy, tile) => galaxy.AddNpc(tile, FleetIds.Npc(FleetIds.Roaming, level)));

    protected static long Field(Guest guest) => Place(guest, (galaxy, tile) => galaxy.AddField(tile, MetalField));

    /// <summary>
    /// The order is made from the state at the moment of the call. A test that changes the nation
    /// afterwards sends an order that knows nothing of the change, which the refusal cases depend
    /// on.
    /// </summary>
    protected static FleetOrder All(Guest guest, long tile = 0) => FleetOrder.Everything(guest.State, tile);

    /// <summary>
    /// Gives the slot of the new fleet, or 0 when the answer holds no fleet_slot, so a test that
    /// goes on to use the number needs an order that was accepted.
    /// </summary>
    protected static long Sally(Guest guest, FleetOrder order, long command = 3001) =>
        guest.Send(command, order).Get<FleetSlotDTO>("fleet_slot")?.slot_id ?? 0;

    /// <summary>Lets time pass until the fleet's present step is over.</summary>
    protected void FinishLeg(Guest guest) =>
        Skip(guest.State.Fleet.sallys[^1].end_time - Server.Transact(world => world.Time) + 0.01);

    protected static (long Ready, long Out, long Damaged) Ships(Guest guest)
    {
        var stacks = guest.State.Ships.holdings;
        return (stacks.Sum(stack => stack.ready_quantity), stacks.Sum(stack => stack.sally_quantity),
            stacks.Sum(stack => stack.damage_quantity));
    }

    protected static List<PostDTO.PostSlot> Posts(Guest guest) => guest.Send(10001).Get<List<PostDTO.PostSlot>>("holdings") ?? [];

    /// <summary>
    /// Reads galaxy 1 inside a transaction. The lookups use ?. because a tile may be empty, and a
    /// null then fails the comparison instead of throwing.
    /// </summary>
    protected T Look<T>(Func<Galaxy, T> at) => Server.Transact(world => at(world.Galaxy(1)));
}

/// <summary>
/// The server is kept on disk because Restart starts a new one from the same data folder.
/// </summary>
public sealed class SallyTests() : FleetTest(onDisk: true)
{
    [Fact]
    public void AFleetBeatsAnNpcWithEveryPushAtItsTime()
    {
        var guest = Nation();
        using var peer = guest.Join();
        // The tuple is filled from left to right, so the state is read before the NPC is placed
        // and before any ship leaves.
        var (before, tile, ships) = (guest.State, Npc(guest), Ships(guest).Ready);

        Sally(guest, All(guest, tile));
        Assert.Equal("chg_npc fleet_sally", guest.News());
        // Stops a tenth of a second before the arrival, where nothing may have been announced yet.
        // The next 0.2 seconds carry the clock over it, which pins the fight to its time from both
        // sides.
        Skip(guest.State.Fleet.sallys[0].end_time - Now - 0.1);
        Assert.Equal("", guest.News());
        Skip(0.2);
        Assert.Equal(1, guest.Heard.Single(heard => heard.Record.ContainsKey("win")).Record.Get<long>("win"));
        Assert.Equal("delete notify fleet_return notify", guest.News());
        FinishLeg(guest);

        var after = guest.State;
        // Ready and damaged ships add up to the number that was ready at first: the fight damaged
        // some ships at most and destroyed none.
        Assert.Equal((ships, 0, 1), (Ships(guest).Ready + Ships(guest).Damaged, Ships(guest).Out, after.Record.npc_best_record));
        Assert.True(after.Nation.exp > before.Nation.exp && after.Nation.stamina < before.Nation.stamina);
        Assert.True(after.ItemCount(ItemIds.Gold(1)) > before.ItemCount(ItemIds.Gold(1)));
        Assert.True(Voyage.IsFree(after.Heroes.holdings[0]) && Voyage.IsReady(after.Flagships.holdings[0]));
        // One report is waiting until the list is fetched with 11001; after that the same count is
        // 0, so fetching the list is what marks it as seen.
        Assert.Equal(1, guest.Send(11004).Get<long>("report_count"));
        Assert.Single(guest.Send(11001).Get<List<object>>("holdings") ?? []);
        Assert.Equal(0, guest.Send(11004).Get<long>("report_count"));

        // The first kill's reward can be taken once, and not be deleted by mistake.
        var no = new { no = new[] { Posts(guest).Single(post => post.type == (long)PostSystemMessageType.FirstKill).no } };
        Assert.Equal(ResultCode.AttachmentLeft, guest.Try(10003, no));
        // Neither the other nation's claim on this number nor the owner's second claim may pay
        // out. The last line expects one item more than in `after`, which was read before any
        // claim.
        Nation("Thief").Send(10002, no);
        guest.Send(10002, no);
        guest.Send(10002, no);
        guest.Send(10003, no);
        Assert.Equal(after.ItemCount(ItemIds.Crystals(1)) + 1, guest.State.ItemCount(ItemIds.Crystals(1)));
    }

    [Fact]
    public void AClansHuntingLoreAddsToTheExperienceThatABeatenNpcGives()
    {
        var hunter = Nation("Hunter", player =>
        {
            var clan = Clan.Found(player, "Halden Hunters", "HHN", "eng", "01010101")!;
            var lore = player.Tables.clanResearch.data.Find(row => row.buff_id == 5026)!;
            clan.Research.Add(new() { research_id = (int)lore.id, research_level = (int)lore.max_level });
        });
        // Measures the experience over the outward leg only, as it is given at the fight and not
        // on the return. Now drops fractions of a second, so the skip can run up to a second long
        // but never falls short of the arrival.
        long Gained(Guest guest)
        {
            long before = guest.State.Nation.exp;
            Sally(guest, All(guest, Npc(guest)));
            Skip(guest.State.Fleet.sallys[0].end_time - Now + 0.1);
            return guest.State.Nation.exp - before;
        }
        long plain = Gained(Nation("Plain"));
        // The lore must add at least one point and may at most double what a nation without a clan
        // gets for the same NPC.
        Assert.InRange(Gained(hunter), plain + 1, 2 * plain);
    }

    [Fact]
    public void ALostFightFreesTheNpcAndIsSettledEvenWhileTheServerIsOff()
    {
        // An NPC may be one level above the best one beaten, so a record of 19 opens level 20,
        // which this fleet can't beat.
        var guest = Nation(setUp: player => player.Record.npc_best_record = 19);
        var (tile, order) = (Npc(guest, level: 20), All(guest));
        order.target_no = tile;
        Sally(guest, order);
        // The 120 seconds cover the flight, the fight and the way home. No Skip follows, so the
        // new server has to settle all of it by itself before the state below is read.
        Restart(downtime: 120);

        var after = new Guest(Server, "Tester").State;
        Assert.Equal(false, Look(galaxy => galaxy.NpcAt(tile)?.locked));
        Assert.Equal(order.squads?.Sum(squad => squad.quantity), after.Ships.holdings.Sum(stack => stack.damage_quantity));
        Assert.Equal((0, 19, FLAGSHIP_STATUS.HALF_DESTROY),
            (after.Fleet.sallys.Count, after.Record.npc_best_record, (FLAGSHIP_STATUS)after.Flagships.holdings[0].ship_status));
    }

    /// <summary>
    /// An invasion round that ran out while the server was off is followed by one that begins on the server's return, even
    /// when something else of the nation, due in the absence, brings it up to date first.
    /// </summary>
    [Fact]
    public void TheInvasionsNextRoundAfterAnAbsenceBeginsOnTheServersReturn()
    {
        var guest = Nation();
        // The round runs out before the nation's clan invitation falls due, some twenty minutes after its founding.
        guest.Change(player => player.Alien.aliens[0].end_time = player.Now + 5 * 60);
        // An hour is longer than both the 5 minutes left to the round and the twenty to the
        // invitation. A next round counted from the old one's end would begin 3,300 seconds before
        // Now.
        Restart(downtime: 3600);

        var round = new Guest(Server, "Tester").State.Alien.aliens[0];
        var announced = Server.Transact(world => world.Player(guest.UserNo).ServerEvents.list!.Single(entry => entry.e_id == 9001));
        Assert.Equal((Now, Now), (round.start_time, announced.e_start));
        Assert.True(round.end_time > Now);
    }

    /// <summary>
    /// Each case spoils one thing in an order that would otherwise be accepted. The order that is
    /// too large also raises the ready ships to 9,999, so that it fails on the fleet's size and not
    /// for want of ships.
    /// </summary>
    [Fact]
    public void ASallyIsRefusedWhenAnyCheckFails()
    {
        (long Code, Action<Player, FleetOrder> Spoil)[] cases =
        [
            (ResultCode.NotEnoughShips, (_, order) => order.squads = [.. order.squads ?? [], .. order.squads ?? []]),
            (ResultCode.NotEnoughShips, (_, order) => order.squads?[0].quantity = -1),
            (ResultCode.NotEnoughShips, (_, order) => (order.squads, order.flagship_id) = (null, 0)),
            (ResultCode.FleetTooLarge, (player, order) =>
                order.squads?[0].quantity = player.Stack(order.squads[0].ship_slot_id).ready_quantity = 9_999),
            (ResultCode.HeroBusy, (player, _) => player.Heroes.holdings[0].using_idx = (long)BUILDING_LIST.RESIDENCE),
            (ResultCode.FlagshipNotReady, (player, _) =>
                player.Flagships.holdings[0].ship_status = (long)FLAGSHIP_STATUS.REPAIRING),
            (ResultCode.RequirementNotMet, (_, order) => order.form_id = 6),
            (ResultCode.NotEnoughStamina, (player, _) => player.Nation.stamina = 0),
            (ResultCode.NpcTooStrong, (player, order) => player.Galaxy.NpcAt(order.target_no)?.id += 1),
            (ResultCode.TargetTaken, (player, order) => player.Galaxy.NpcAt(order.target_no)?.locked = true),
            (ResultCode.TargetGone, (_, order) => order.target_no = Invasion.Tile),
            (ResultCode.TargetIsFriend, (player, order) => order.target_no = player.Nation.planet_no),
            (ResultCode.NoFleetFree, (player, _) => player.Fleet.sallys = [new(), new()]),
        ];
        foreach (var (index, (code, spoil)) in cases.Index())
        {
            var guest = Nation($"Tester{index}");
            var order = All(guest, Npc(guest));
            guest.Change(player => spoil(player, order));
            // The index is compared on both sides only so that a failure names its case. The 0
            // shows that a refused order leaves the ships at home.
            Assert.Equal((index, code, 0), (index, guest.Try(3001, order), Ships(guest).Out));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatAFieldLosesComesHome(bool recalled)
    {
        var guest = Nation();
        var (tile, metal) = (Field(guest), guest.State.Metal);
        long full = Look(galaxy => galaxy.FieldAt(tile)?.cur ?? 0), slot_id = Sally(guest, All(guest, tile));
        FinishLeg(guest);
        Assert.Equal((guest.UserNo, 0), Look(galaxy => (galaxy.FieldAt(tile)?.who, galaxy.FieldAt(tile)?.sally)));

        // A fleet takes no more than the field holds and no more than it can load. Recalled after
        // 10 seconds it brings 200, which is 20 a second.
        long expected = Math.Min(full, guest.State.Voyage(slot_id).Loadage);
        if (recalled)
        {
            Skip(10);
            guest.Send(3003, new { slot_id });
            expected = 200;
        }
        else FinishLeg(guest);
        // The field is free and short of the load as soon as the fleet turns back, but the metal
        // is credited only when the fleet lands, one leg later.
        Assert.Equal((full - expected, 0, metal),
            (Look(galaxy => galaxy.FieldAt(tile)?.cur ?? 0), Look(galaxy => galaxy.FieldAt(tile)?.who ?? 0), guest.State.Metal));
        FinishLeg(guest);
        Assert.Equal(metal + expected, guest.State.Metal);
    }

    [Fact]
    public void ASpedUpFleetIsRecalledFromWhereItIs()
    {
        var guest = Nation();
        using var peer = guest.Join();
        long tile = Npc(guest), slot_id = Sally(guest, All(guest, tile));
        double flight = guest.State.Sally(slot_id).end_time - Now;
        guest.Heard.Clear();

        Assert.Equal(ResultCode.WrongItem, guest.Try(3002, new { slot_id, item_id = ItemIds.Gold(1) }));
        var faster = guest.Send(3002, new { slot_id, item_id = ItemIds.FleetSpeedUp });
        Assert.Equal(Now + flight * 0.75, faster.Get<double>("end_time"), 0.01);
        // The sped-up flight takes 0.75 of the first time, so after 0.3 of it the fleet has done
        // 0.3 / 0.75 = 40% of the way, which is 2 of the 5 tiles. That is the distance expected of
        // the way back below.
        Skip(flight * 0.3);
        Assert.Equal(ResultCode.WrongItem, guest.Try(3003, new { slot_id }));
        var back = guest.Send(3003, new { slot_id, item_id = ItemIds.FleetRecall }).Get<FleetSlotDTO>("fleet_slot") ?? new();
        Assert.Equal((2, "fleet_accel chg_npc fleet_return"),
            (HexGrid.HexDistance(back.source_no, back.target_no), guest.News()));
        // A fleet already on its way home can't be recalled again, not even for crystals.
        Assert.Equal(ResultCode.CannotRecall, guest.Try(3003, new { slot_id, use_crystal = true }));

        Skip(flight);
        Assert.Equal((0, 0, 2),
            (Ships(guest).Out, guest.State.Record.npc_battle_count, guest.State.ItemCount(ItemIds.FleetRecall)));
        Assert.Equal(false, Look(galaxy => galaxy.NpcAt(tile)?.locked));
    }

    [Fact]
    public void APlanetMovesWithItsGatherersButNotWhileItAttacks()
    {
        var guest = Nation();
        var (home, tile, jump) = (guest.State.Nation.planet_no, Field(guest), new { item_id = ItemIds.RandomMove });
        Sally(guest, All(guest, Npc(guest)));
        Assert.Equal(ResultCode.FleetsOut, guest.Try(9004, jump));
        // Gives the attacking fleet time to come home, since the move below is allowed only with
        // no attack under way.
        Skip(100);
        Sally(guest, All(guest, tile));
        FinishLeg(guest);
        // The refusal is for the taken tile and no longer for fleets that are out: gatherers don't
        // hold the planet.
        Assert.Equal(ResultCode.TileTaken, guest.Try(9004, new { item_id = ItemIds.ChosenMove, planet_no = tile }));

        guest.Send(9004, jump);
        // The move leaves the old tile empty and calls the gatherers off the field at once, with
        // no flight home.
        Assert.Equal((null, 0), Look(galaxy => (galaxy.PlanetAt(home), galaxy.FieldAt(tile)?.who)));
        Assert.Empty(guest.State.Fleet.sallys);
        guest.Send(9004, new { item_id = ItemIds.ChosenMove, planet_no = home });
        Assert.Equal(guest.UserNo, Look(galaxy => galaxy.PlanetAt(home)?.user_no));
    }

    [Fact]
    public void AFleetOnItsWayToAFieldThatAnotherNationWorksHoldsItsPlanetFromMovingAndFromRaisingItsShield()
    {
        var (worker, raider) = (Nation("Worker"), Nation("Raider"));
        long tile = Field(worker);
        Sally(worker, All(worker, tile));
        // The worker has to be at the field before the raider sets out, for that is what makes the
        // raider's sally an attack instead of a gathering.
        FinishLeg(worker);
        Sally(raider, All(raider, tile));
        Assert.Equal(SALLY_TYPE.ATTACK_RESOURCE, (SALLY_TYPE)raider.State.Fleet.sallys.Single().sally_type);

        // With the shield in stock, the refusal below can only come from the fleet that is out.
        raider.Change(player => player.AddItem(ItemIds.Shield, 1));
        Assert.Equal((ResultCode.FleetsOut, ResultCode.FleetsOut),
            (raider.Try(9004, new { item_id = ItemIds.RandomMove }), raider.Try(9005, new { item_id = ItemIds.Shield })));
    }
}
