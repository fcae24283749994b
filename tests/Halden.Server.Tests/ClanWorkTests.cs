/*
 * Exercises a clan's shared work on a server that stores its world on disk: research and its
 * investments, the base with its storage, shield and scanner, and hero expeditions. Most tests get
 * a clan leader from Founder, while some join a simulated clan or found clans of their own. They
 * act through numbered messages with Send or Try, and set up clan state that would take long to
 * earn through Change. A base can be built only once the clan's first research has a level, so the
 * base tests raise that level before they send 20051. Skip moves the clock for allowances,
 * simulated members, aliens and expeditions.
 */
using Halden.Shared.Clan;

namespace Halden.Server.Tests;

/// <summary>What a clan's members do together: research, the base's storage and scanner, and expeditions.</summary>
public sealed class ClanWorkTests() : ServerTest(onDisk: true)
{
    /// <summary>
    /// Research ids: Blueprints can be opened in a new clan once the stock pays for it, while
    /// SecondTier stays locked until enough levels have been reached.
    /// </summary>
    const long Blueprints = 102, SecondTier = 104;

    [Fact]
    public void MembersInvestWithinTheirAllowanceAndTheLevelsOpenTheNextTier()
    {
        // The million belongs to the player, not to the clan, which is why opening Blueprints
        // still fails below for lack of resources.
        var leader = Founder(player => player.Gold = player.Metal = 1_000_000);
        var slots = Research(leader);
        Assert.Equal([101], slots.Select(slot => slot.research_id));
        // The stock is empty here, yet the answer names the tier, so the tier is checked before
        // the price.
        Assert.Equal(ResultCode.ResearchTierLocked, leader.Try(20042, new { research_id = SecondTier }));
        Assert.Equal(ResultCode.NotEnoughResources, leader.Try(20042, new { research_id = Blueprints }));
        var price = Server.Transact(world => world.Tables.clanResearch.data.Find(row => row.id == Blueprints))!;
        // The stock gets exactly the price, so zero gold and metal afterwards show that opening
        // took all of it, from the clan and not from the leader.
        Change(leader, clan => (clan.Info.gold, clan.Info.metal) = (price.cost_gold, price.cost_metal));
        leader.Send(20042, new { research_id = Blueprints });
        Assert.Equal((0, 0), (ClanOf(leader).Info.gold, ClanOf(leader).Info.metal));

        long type = leader.Send(20041, new { research_id = Blueprints }).Get<long>("invest_type");
        var level = Server.Transact(world => Clan.LevelRow(world, Blueprints, 1))!;
        // An investment names the level the client believes it is on and the cost type it was told
        // to pay. Investing the level's full count at once raises the research to level 1 and sets
        // the count back to 0.
        var reply = leader.Send(20044, new { research_id = Blueprints, level = 0, type, count = level.complete_count });
        Assert.Equal((1, 0), (reply.Get<ClanResearchSlotDTO>("clan_research")!.research_level,
            reply.Get<ClanResearchSlotDTO>("clan_research")!.invest_count));
        // The allowance is kept as a moment in time: unused, it lies InvestAllowance seconds in
        // the past, and each investment moves it 600 seconds towards now.
        Assert.Equal(Now - Clan.InvestAllowance + 600 * level.complete_count, leader.State.Nation.invest_cool_time);
        Assert.Equal(level.contribution * level.complete_count, leader.State.Nation.contribution);
        // The research is at level 1 by now, so a request that still names level 0 is refused as
        // out of date.
        Assert.Equal(ResultCode.ResearchMoved, leader.Try(20044, new { research_id = Blueprints, level = 0, type, count = 1 }));

        long next = leader.Send(20041, new { research_id = Blueprints }).Get<long>("invest_type");
        // The type is 1 or 2, so 3 - next gives the other one: 3 - 1 = 2 and 3 - 2 = 1. Paying the
        // wrong cost is refused like a stale level.
        Assert.Equal(ResultCode.ResearchMoved, leader.Try(20044, new { research_id = Blueprints, level = 1, type = 3 - next, count = 1 }));
        // The allowance covers 24 investments, 24 * 600 = 14,400 seconds. What the first level
        // used comes off, and one more than the rest must fail.
        int left = 24 - level.complete_count;
        Assert.Equal(ResultCode.InvestAllowanceUsed,
            leader.Try(20044, new { research_id = Blueprints, level = 1, type = next, count = left + 1 }));
        // Using up the allowance also has to complete the second level, since the reply announces
        // the next tier and the following requests name level 2.
        reply = leader.Send(20044, new { research_id = Blueprints, level = 1, type = next, count = left });
        Assert.Equal([SecondTier], reply.Get<List<long>>("open_research_ids"));
        long third = leader.Send(20041, new { research_id = Blueprints }).Get<long>("invest_type");
        Assert.Equal(ResultCode.InvestAllowanceUsed, leader.Try(20044, new { research_id = Blueprints, level = 2, type = third, count = 1 }));
        // Ten minutes give back the 600 seconds of a single investment, so exactly one can be made
        // again.
        Skip(600);
        leader.Send(20044, new { research_id = Blueprints, level = 2, type = third, count = 1 });
    }

    /// <summary>
    /// A clan's leader who researches the base alone opens the next research of the tier with what that put in the stock,
    /// whichever of the two costs falls to him.
    /// </summary>
    [Fact]
    public void ANewClansBaseResearchPaysForItsNextResearch()
    {
        // The cost type is whatever 20041 answers for each founder, and the test must hold either
        // way. Both clans live in the same world, so they need different names and tags, which
        // Founder's fixed ones could not give.
        foreach (var (name, tag) in ((string, string)[])[("Star Forge", "SFG"), ("Iron Wake", "IRW")])
        {
            var leader = Nation(name, player => player.Gold = player.Metal = 100_000);
            leader.Send(20001, new { name, index_name = tag, language = "eng", emblem = "01010101" });
            var level = Server.Transact(world => Clan.LevelRow(world, 101, 1))!;
            long type = leader.Send(20041, new { research_id = 101 }).Get<long>("invest_type");
            leader.Send(20044, new { research_id = 101, level = 0, type, count = level.complete_count });
            // Nothing was put in the stock by hand, so this succeeds only if the investments just
            // made brought in the price of Blueprints.
            leader.Send(20042, new { research_id = Blueprints });
            Assert.Contains(Research(leader), slot => slot.research_id == Blueprints);
        }
    }

    [Fact]
    public void SimulatedMembersInvestInTheRecommendedResearchAsTimeGoesBy()
    {
        var leader = Founder();
        long no = leader.State.Nation.clan_no;
        Server.Change(world =>
        {
            // Opening Blueprints is paid from this stock, and the test later requires that some of
            // it, or of what the members add, is still there.
            var clan = Clan.Find(world, no)!;
            (clan.Info.gold, clan.Info.metal) = (20_000, 20_000);
            foreach (var other in Society.Unattached(world, clan.Zone).Where(other => other.IsSimulated).Take(2).ToList())
                clan.Admit(world.Player(other.UserNo));
        });
        leader.Send(20042, new { research_id = Blueprints });
        // Marks Blueprints as the recommended research, the one the simulated members are expected
        // to choose.
        leader.Send(20043, new { research_id = Blueprints });
        Skip(6 * 3600);
        var slot = Research(leader).Single(slot => slot.research_id == Blueprints);
        Assert.Equal(1, slot.is_recommend);
        // Either sign of progress will do, because a completed level sets the count back to 0 and
        // the count alone could then look untouched.
        Assert.True(slot.research_level > 0 || slot.invest_count > 0);
        Assert.True(ClanOf(leader).Info.gold + ClanOf(leader).Info.metal > 0);
    }

    [Fact]
    public void ASimulatedLeaderOpensResearchFromTheStockSoThatAPlayerWhoJoinedHasSomethingToInvestIn()
    {
        var guest = Nation();
        var open = guest.Send(20013, new { language = "all" }).Get<List<ClanListDTO>>("list")!.First(clan => clan.open == 1);
        Assert.Equal(0, guest.Send(20021, new { clan_no = open.clan_no, type = 1 }).Get<long>("return"));
        // A new clan starts with 101 alone, so finding Blueprints here means that the simulated
        // leader has already opened it.
        Assert.Equal([101, (int)Blueprints], Research(guest).Select(slot => slot.research_id));

        Skip(6 * 3600);
        var blueprints = Research(guest).Single(slot => slot.research_id == Blueprints);
        Assert.True(blueprints.research_level > 0 || blueprints.invest_count > 0);
        long type = guest.Send(20041, new { research_id = Blueprints }).Get<long>("invest_type");
        // The level comes from the list just read, since the simulated members may have raised it
        // during the six hours and a stale one would be refused.
        var reply = guest.Send(20044, new { research_id = Blueprints, level = blueprints.research_level, type, count = 1 });
        Assert.True(reply.Get<long>("user_contribution") > 0);
    }

    /// <summary>
    /// A simulated clan's research moves over weeks: who joins on the first day finds something open, and on every day of
    /// the week after that something open still, a little further on than the day before.
    /// </summary>
    [Fact]
    public void ASimulatedClansResearchAdvancesDayByDayOverTheFirstWeekWithoutRunningOut()
    {
        var guest = Nation();
        var open = guest.Send(20013, new { language = "all" }).Get<List<ClanListDTO>>("list")!.First(clan => clan.open == 1);
        guest.Send(20021, new { clan_no = open.clan_no, type = 1 });
        // Collects the highest level of each research by id, to tell whether a slot can still take
        // investments, and the sum of them all, to judge the clan's overall pace.
        var (levels, all) = Server.Transact(world => (world.Tables.clanResearch.data.ToDictionary(row => (long)row.id, row => row.max_level),
            world.Tables.clanResearch.data.Sum(row => row.max_level)));
        long reached = -1;
        for (int day = 0; day <= 7; day++)
        {
            if (day > 0) Skip(24 * 3600);
            var slots = Research(guest);
            Assert.Contains(slots, slot => slot.research_level < levels[slot.research_id]);
            long now = slots.Sum(slot => slot.research_level);
            // Progress is demanded from day 2 on, when the total must exceed that of day 1. The
            // first day's gain over day 0 is not checked.
            if (day > 1) Assert.True(now > reached, $"day {day}: still {now} levels");
            reached = now;
        }
        // The upper bound: after seven days the clan must have reached less than half of all the
        // levels there are.
        Assert.True(reached < all / 2, $"{reached} of {all} levels in a week");
    }

    [Fact]
    public void TheBaseKeepsWhatTheDaysAllowanceAndItsRoomPermitAndGivesBackWhatFitsAtHome()
    {
        var leader = Founder(player => (player.Gold, player.Metal, player.Cosment, player.Dark) = (20_000, 20_000, 20_000, 5_000));
        Assert.Equal(ResultCode.ResearchClosed, leader.Try(20051, new { planet_no = FreeTile(leader) }));
        // A new clan has a single research, so index 0 is the one that must have a level before a
        // base can be built.
        Change(leader, clan => clan.Research[0].research_level = 1);
        leader.Send(20051, new { planet_no = FreeTile(leader) });
        Assert.Equal(ResultCode.BaseStands, leader.Try(20051, new { planet_no = FreeTile(leader) }));

        // Dark counts 25 times against the day's allowance of 60,000: 2,401 * 25 = 60,025 is just
        // too much, though the leader owns 5,000 dark.
        Assert.Equal(ResultCode.KeptEnoughToday, leader.Try(20053, new { dark = 2_401 }));
        // Fills the allowance exactly, with cosment counting fivefold: 10,000 + 2,000 * 5 + 1,600
        // * 25 = 60,000. After that even a single gold is refused.
        leader.Send(20053, new { gold = 10_000, cosment = 2_000, dark = 1_600 });
        Assert.Equal(ResultCode.KeptEnoughToday, leader.Try(20053, new { gold = 1 }));
        Assert.Equal((10_000L, 10_000L, 60_000L), (leader.State.Gold, Kept(leader).gold, Kept(leader).day_amt));
        Skip(24 * 3600);
        leader.Send(20053, new { gold = 5_000 });
        // A day later the count starts afresh with the new 5,000, while the gold kept has grown to
        // 15,000, which is why 15,001 cannot be taken out.
        Assert.Equal(5_000, Kept(leader).day_amt);

        Assert.Equal(ResultCode.NotEnoughResources, leader.Try(20054, new { gold = 15_001 }));
        // Leaves room for exactly 100 gold at home, so withdrawing 101 fails and 100 succeeds.
        // Cosment is emptied so that it cannot be what lacks room.
        leader.Change(player => (player.Gold, player.Cosment) = (player.Nation.CapOf(RESOURCE_TYPE.GOLD) - 100, 0));
        Assert.Equal(ResultCode.NoRoomForResources, leader.Try(20054, new { gold = 101 }));
        leader.Send(20054, new { gold = 100, cosment = 100 });
        Assert.Equal((14_900L, 1_900L), (Kept(leader).gold, Kept(leader).cosment));

        // The clan's end sends the stock home, even past the storage's cap, and the reply tells the client so.
        var (gold, cosment, dark) = (leader.State.Gold, leader.State.Cosment, leader.State.Dark);
        var home = leader.Send(20009).Get<NationDTO>("nation")!;
        Assert.Equal((gold + 14_900, cosment + 1_900, dark + 1_600), (home.gold, home.cosment, home.dark));
        Assert.Equal((home.gold, 0L), (leader.State.Gold, leader.State.Nation.clan_no));
    }

    [Fact]
    public void ANewShieldOnTheBaseReplacesTheOneStillUpAsTheGameWarnsBeforeUsingIt()
    {
        var leader = Founder(player => player.Crystals = 1_000);
        Change(leader, clan => clan.Research[0].research_level = 1);
        leader.Send(20051, new { planet_no = FreeTile(leader) });
        leader.Send(9009, new { item_id = ItemIds.BaseShield, use_crystal = true });
        Skip(3_600);
        leader.Send(9009, new { item_id = ItemIds.BaseShield, use_crystal = true });
        var shield = ClanOf(leader).Base;
        // The new shield runs its eight hours from now. Were the seven hours left of the first one
        // added, the end would lie fifteen hours ahead.
        Assert.Equal((Now, Now + 8 * 3_600), (shield.protect_attack_t_start, shield.protect_attack_t_end));
    }

    [Fact]
    public void ABaseIsRefusedWhereItsTilesOrItsRimWouldTouchAnotherClansTerritory()
    {
        var leader = Founder();
        Change(leader, clan => clan.Research[0].research_level = 1);
        // The tile is chosen once and kept for all cases, because the distances are measured from
        // it.
        var (tile, zone) = (FreeTile(leader), leader.State.Zone);
        var (x, y) = HexGrid.Cell(tile);
        // Another clan's base on the same row, as far to the left as each case says: its territory reaches 15 tiles.
        foreach (var (away, refused) in new[] { (4, true), (16, true), (30, true), (31, false) })
        {
            var other = new Galaxy_Vorhold_DTO { no = HexGrid.GetWorldNo(x - away, y), clan = 999_999 };
            Server.Change(world => world.Galaxy(zone).BlockAt(other.no)!.vel_list.Add(other));
            Assert.Equal(refused ? ResultCode.InOtherTerritory : 0, leader.Try(20051, new { planet_no = tile }));
            // Removed after each case, so that a nearer base does not decide the result for a
            // farther one.
            Server.Change(world => world.Galaxy(zone).BlockAt(other.no)!.vel_list.RemoveAll(each => each.no == other.no));
        }
        Assert.Equal(tile, ClanOf(leader).Base.planet_no);
    }

    [Fact]
    public void TheScannerTakesEnergyAndPausesWhileItsAliensAreAbout()
    {
        var leader = Founder(player => player.AddItem(Content.ItemIds.DimensionEnergy, 30));
        Change(leader, clan => clan.Research[0].research_level = 1);
        leader.Send(20051, new { planet_no = FreeTile(leader) });
        // The energy is still among the player's items, and the scanner uses only what has been
        // loaded into it.
        Assert.Equal(ResultCode.NotEnoughEnergy, leader.Try(20057, new { id = 1 }));
        leader.Send(20056, new { item_id = Content.ItemIds.DimensionEnergy, item_count = 25 });
        Assert.Equal(ResultCode.BadRequest, leader.Try(20057, new { id = 102 }));
        var vorhold = leader.Send(20057, new { id = 1 }).Get<ClanVorholdDTO>("vorhold")!;
        // A scan takes 10 of the 25 loaded, and the attempts refused before it took nothing.
        Assert.Equal(15, vorhold.scan_energy);
        Assert.NotNull(Server.Transact(world => world.Galaxy(1).AlienAt(vorhold.raid_no)));
        Assert.Equal(ResultCode.ScannerBusy, leader.Try(20057, new { id = 1 }));
        // The newest entry comes first in the news, so index 0 tells of the raid's start here and
        // of its outcome after the skip.
        Assert.Equal((3L, Clan.RaidBegunNews), (ClanOf(leader).News[0].category, ClanOf(leader).News[0].type));
        Skip(3 * 3600);
        Assert.Equal(0, ClanOf(leader).Base.raid_no);
        // Aliens that nobody beat leave, and the clan is told that it failed to stop them.
        Assert.Equal((3L, Clan.RaidLostNews), (ClanOf(leader).News[0].category, ClanOf(leader).News[0].type));
        // With the aliens gone the scanner is free again, and the 15 energy left pays for this
        // scan without loading more.
        leader.Send(20057, new { id = 1 });
    }

    [Fact]
    public void AMemberSendsAHeroToTwoExpeditionsAtMostWithdrawsOneAndCollectsTheOther()
    {
        var leader = Founder(player =>
        {
            // Two expeditions are allowed at a time, so a third hero is needed to show that it is
            // the limit, and not a lack of heroes, that refuses the third.
            foreach (var id in (long[])[2, 3, 4]) player.AddHero(id);
            player.Crystals = 1_000;
        });
        var waiting = leader.Send(20033).Get<List<ClanExpeditionDTO>>("expedition_list")!;
        Assert.Equal(3, waiting.Count);
        Assert.All(waiting, each => Assert.InRange(each.expedition_start_time - Now, 1, 3600));
        Assert.Distinct(waiting.Select(each => each.expedition_id));
        var heroes = leader.State.Heroes.holdings.Select(hero => hero.slot_id).ToList();
        // Zip pairs the first two expeditions with the first two heroes in order, so heroes[0] and
        // heroes[1] below belong to waiting[0] and waiting[1].
        foreach (var (expedition, hero) in waiting.Take(2).Zip(heroes))
            Assert.Equal(0, leader.Send(20035, new { idx = expedition.idx, hero_slot_id = hero }).Get<long>("return"));
        Assert.Equal(ResultCode.TooManyExpeditions, leader.Try(20035, new { idx = waiting[2].idx, hero_slot_id = heroes[2] }));

        // The cost of withdrawing depends on the time left before the start, out of an hour. The
        // client has to send the same price, and one that differs is refused without charge.
        long price = Clan.CancelCost(waiting[1].expedition_start_time - Now, 3600);
        Assert.Equal(ResultCode.PriceChanged, leader.Try(20036, new { idx = waiting[1].idx, cost_crystal = price - 2 }));
        leader.Send(20036, new { idx = waiting[1].idx, cost_crystal = price });
        Assert.Equal((1_000 - price, 0L), (leader.State.Crystals, leader.State.Heroes.GetSlot(heroes[1])!.using_idx));

        Assert.Equal(ResultCode.ExpeditionRunning, leader.Try(20037, new { idx = waiting[0].idx }));
        // Two hours cover the wait of up to one hour and the expedition itself, after which its
        // reward can be collected.
        Skip(2 * 3600);
        var lists = leader.Send(20033).Get<List<ClanExpeditionDTO>>("expedition_list")!;
        Assert.Distinct(lists.Where(each => each.expedition_start_time > Now).Select(each => each.expedition_id));
        // Read before collecting, because the expedition leaves the list once its reward has been
        // taken.
        var listed = lists.Single(each => each.idx == waiting[0].idx);
        var reward = leader.Send(20037, new { idx = waiting[0].idx });
        // Listed, 2 is a failure; in the reward's answer, 2 is a success.
        Assert.Equal(listed.result == 2 ? 1 : 2, reward.Get<long>("result"));
        Assert.NotEmpty(reward.Get<List<JsonMap>>("reward")!);
        Assert.Equal(0, leader.State.Heroes.GetSlot(heroes[0])!.using_idx);
        Assert.Equal(ResultCode.ExpeditionGone, leader.Try(20037, new { idx = waiting[0].idx }));
        // The restart shows that the collected expedition stays gone in what was saved, which is
        // why this class runs on disk. A new Guest is then needed to talk to the restarted server.
        Restart();
        Assert.DoesNotContain(new Guest(Server, "Tester").Send(20033).Get<List<ClanExpeditionDTO>>("expedition_list")!,
            each => each.idx == waiting[0].idx);
    }

    /// <summary>
    /// Founds the clan through the same message a client sends, after setUp has run. The name and
    /// tag are fixed, so one world has room for a single such clan.
    /// </summary>
    Guest Founder(Action<Player>? setUp = null)
    {
        var guest = Nation(setUp: setUp);
        guest.Send(20001, new { name = "Star Forge", index_name = "SFG", language = "eng", emblem = "01010101" });
        return guest;
    }

    List<ClanResearchSlotDTO> Research(Guest guest) =>
        guest.Send(20011, new { clan_data_keys = new[] { "clan_research_slot" } }).Get<List<ClanResearchSlotDTO>>("clan_research_slot")!;

    Clan ClanOf(Guest guest)
    {
        long no = guest.State.Nation.clan_no;
        return Server.Transact(world => Clan.Find(world, no)!);
    }

    /// <summary>
    /// Looks the clan up by number inside the change, so that the change applies to the live clan
    /// and not to one fetched earlier.
    /// </summary>
    void Change(Guest guest, Action<Clan> change)
    {
        long no = guest.State.Nation.clan_no;
        Server.Change(world => change(Clan.Find(world, no)!));
    }

    /// <summary>
    /// Single throws when the guest has no storage slot or more than one, so call this only after
    /// the guest has stored something.
    /// </summary>
    ClanStorageSlotDTO Kept(Guest guest) => ClanOf(guest).Storage.Single(each => each.UserNo == guest.UserNo).Slot;

    /// <summary>
    /// Searches outwards from the guest's own planet in its own zone. The tile is not reserved, so
    /// a later call may return a different one once the map has changed.
    /// </summary>
    long FreeTile(Guest guest)
    {
        var (home, zone) = (guest.State.Nation.planet_no, guest.State.Zone);
        return Server.Transact(world => world.Galaxy(zone).FindRoomForPlanet(home, 4));
    }
}
