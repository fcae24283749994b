/*
 * Serves the requests that act on a clan's base. Most handlers take their clan from
 * MemberWithBase, make their own checks, change the state and answer through BaseReply, which
 * reads the base again for the asking user. Keep and Collect move resources between the nation and
 * the user's own storage slot, with Weigh as the measure and Add as the writer. RunScanner puts an
 * alien on the map and schedules RaidEnds, which closes the raid if it is still open when its time
 * is up. A failed check throws a Refusal, so the checks stand ahead of the changes that they
 * guard.
 */
using Halden.Shared.Clan;

namespace Halden.Server;

// The clan base: placing it, keeping resources in it and taking them out, its shield, and its alien scanner.
partial class ClanCommands
{
    /// <summary>
    /// RunScanner looks only at alienLevel rows of this type, so the id of a row of another type is
    /// refused as a bad request.
    /// </summary>
    const long ScannerLevels = 1;
    /// <summary>
    /// Weight of one piece of gold, metal, cosment and dark, in the order in which Weigh reads
    /// them: 100 gold, 100 metal, 10 cosment and 2 dark weigh 100 + 100 + 50 + 50 = 300. The stored
    /// day_amt and total_amt are in these units too, so a changed weight does not fit the amounts
    /// already saved.
    /// </summary>
    static readonly long[] Weights = [1, 1, 5, 25];

    [Command(20051)]
    static Reply PlaceBase(Player player, long planet_no)
    {
        var (world, clan) = (player.World, Clan.Of(player));
        clan.RequireLeader(player);
        Refusal.If(clan.HasBase, ResultCode.BaseStands);
        // A clan with no slot for this research is refused just as one whose research is below its
        // top level.
        var needed = clan.ResearchSlot(ClanResearchBuffs.VorholdResearch);
        Refusal.Unless(needed != null && clan.IsMaxLevel(world, needed), ResultCode.ResearchClosed);
        // A number that is off the map is answered with TileTaken, not with a code of its own.
        Refusal.Unless(Galaxy.IsOnMap(planet_no), ResultCode.TileTaken);
        Refusal.Unless(player.Galaxy.IsClearOfOtherClans(planet_no, clan.No), ResultCode.InOtherTerritory);
        clan.PlaceBase(player, planet_no);
        return BaseReply(player, clan);
    }

    /// <summary>Moves resources into the base, within the day's allowance and the base's room, both weighed.</summary>
    [Command(20053)]
    static Reply Keep(Player player, long gold = 0, long metal = 0, long cosment = 0, long dark = 0)
    {
        var (world, clan) = (player.World, MemberWithBase(player));
        var amounts = new Cost(gold, metal, cosment, dark);
        long weight = Weigh(amounts);
        Refusal.If(weight == 0, ResultCode.BadRequest);
        var record = clan.BaseFor(world, player.UserNo);
        // The first deposit creates the slot, so null is not expected here; Collect passes false
        // and reads null as having nothing kept.
        var kept = clan.Kept(world, player.UserNo, create: true)!;
        // The buff is a percentage on top of the base figure, and fractions are cut off: 1000 with
        // a buff of 20 allows 1000 * 120 / 100 = 1200.
        long daily = (long)(record.daily_storage * (record.daily_storage_buff + 100) / 100);
        long room = (long)(record.max_storage * (record.max_storage_buff + 100d) / 100);
        // Reaching a limit exactly is allowed: with 1200 a day and 1000 used, a weight of 200
        // passes and 201 is refused.
        Refusal.If(kept.Slot.day_amt + weight > daily, ResultCode.KeptEnoughToday);
        Refusal.If(Weigh(Stock(kept.Slot)) + weight > room, ResultCode.BaseStorageFull);
        // Payment comes after both limits, so a deposit that is over one of them costs nothing.
        player.Pay(amounts);
        Add(kept.Slot, amounts);
        // Collect does not lower this count, so resources that are taken out and put back use up
        // the allowance a second time.
        kept.Slot.day_amt += weight;
        return BaseReply(player, clan, withNation: true);
    }

    /// <summary>Takes kept resources back, as far as the home storage has room for them.</summary>
    [Command(20054)]
    static Reply Collect(Player player, long gold = 0, long metal = 0, long cosment = 0, long dark = 0)
    {
        var (world, clan) = (player.World, MemberWithBase(player));
        var amounts = new Cost(gold, metal, cosment, dark);
        Refusal.If(Weigh(amounts) == 0, ResultCode.BadRequest);
        var kept = clan.Kept(world, player.UserNo, create: false) ?? throw new Refusal(ResultCode.NotEnoughResources);
        var stock = Stock(kept.Slot);
        // Each kind is compared by itself, because weight would let much gold stand in for missing
        // dark.
        Refusal.Unless(gold <= stock.Gold && metal <= stock.Metal && cosment <= stock.Cosment && dark <= stock.Dark,
            ResultCode.NotEnoughResources);
        // Kinds that are not asked for are skipped, so a nation already above its metal cap can
        // still collect gold.
        foreach (var (type, amount) in amounts.Parts)
            Refusal.If(amount > 0 && player.Nation.AmountOf(type) + amount > player.Nation.CapOf(type), ResultCode.NoRoomForResources);
        player.Gain(amounts);
        Add(kept.Slot, new Cost(-gold, -metal, -cosment, -dark));
        return BaseReply(player, clan, withNation: true);
    }

    /// <summary>Starts mending a damaged or fallen base, which saves a fallen one from leaving the map.</summary>
    [Command(20055)]
    static Reply RepairBase(Player player)
    {
        var clan = MemberWithBase(player);
        clan.Repair(player.World, player.Galaxy);
        return BaseReply(player, clan);
    }

    /// <summary>
    /// Each item becomes one unit of scan_energy, which belongs to the base and is spent by
    /// RunScanner, whichever member gave it.
    /// </summary>
    [Command(20056)]
    static Reply DonateEnergy(Player player, long item_id, long item_count)
    {
        var clan = MemberWithBase(player);
        player.ItemOf(item_id, ItemKind.DimensionEnergy);
        var held = player.UseItem(item_id, item_count);
        clan.Base.scan_energy += item_count;
        return BaseReply(player, clan).And(held);
    }

    /// <summary>Calls aliens of a level that the clan has earned to a tile near its base, for energy and a pause.</summary>
    [Command(20057)]
    static Reply RunScanner(Player player, long id)
    {
        var (world, clan) = (player.World, MemberWithBase(player));
        Refusal.Unless(clan.GradeOf(player.UserNo) >= CLANMEMBER_GRADE.G4, ResultCode.NoClanRight);
        var level = world.Tables.alienLevel.data.Find(row => row.id == id && row.type == ScannerLevels)
            ?? throw new Refusal(ResultCode.BadRequest);
        var rules = world.Tables.alien.data.Find(row => row.id == Clan.ScannerAlien) ?? throw new Refusal(ResultCode.BadRequest);
        var record = clan.Base;
        // Both conditions are needed: a raid may outlast the pause, and the pause may outlast a
        // raid that was beaten early.
        Refusal.If(player.Now < record.scan_cooltime || record.raid_no > 0, ResultCode.ScannerBusy);
        // The clan may go one step beyond its record: with a best_record of 3, difficulty 4 is
        // allowed and 5 refused.
        Refusal.If(level.difficulty - 1 > record.best_record, ResultCode.BadRequest);
        long needed = Clan.ScanEnergy(rules.scan_energy, clan.Effects(world).scan_energy_cost_down);
        Refusal.If(record.scan_energy < needed, ResultCode.NotEnoughEnergy);
        var galaxy = player.Galaxy;
        // The alien's end_t and the RaidEnds scheduled below use the same rules.time and must stay
        // equal, or the alien would leave the map at another moment than it shows.
        var alien = galaxy.AddAlien(new Galaxy_Alien_DTO
        {
            no = galaxy.FindRoomForPlanet(record.planet_no, 3), lv_id = level.id, clan = clan.No, start_t = player.Now,
            end_t = player.Now + rules.time, hp = 100,
        });
        record.scan_energy -= needed;
        (record.raid_no, record.scan_cooltime) = (alien.no, player.Now + rules.cool_time);
        world.Schedule.At(player.Now + rules.time, new RaidEnds(player.Zone, clan.No, alien.no), $"raid:{clan.No}");
        clan.AddNews(world, CLAN_NEWS_CATEGORY.ALIEN, Clan.RaidBegunNews);
        return BaseReply(player, clan);
    }

    /// <summary>Takes the base off the map for the withdrawal item or its price in crystals, so that it may stand elsewhere.</summary>
    [Command(20052)]
    static Reply WithdrawBase(Player player, long item_id, bool use_crystal = false)
    {
        var clan = Clan.Of(player);
        clan.Require(player, 20052);
        Refusal.Unless(clan.HasBase, ResultCode.NoBase);
        player.ItemOf(item_id, ItemKind.BaseRecall);
        var slot = player.UseItemOrCrystals(item_id, use_crystal);
        clan.Withdraw(player.World);
        return Reply.With(slot, player.Nation, new { vorhold = clan.BaseFor(player.World, player.UserNo) });
    }

    [Command(9009)]
    static Reply ShieldBase(Player player, long item_id, bool use_crystal = false)
    {
        var clan = MemberWithBase(player);
        var item = player.ItemOf(item_id, ItemKind.BaseShield);
        var slot = player.UseItemOrCrystals(item_id, use_crystal);
        clan.Shield(player, item.time_param);
        // Without an item slot to report, the answer is the nation and the base alone.
        return slot == null ? BaseReply(player, clan, withNation: true) : Reply.With(slot, player.Nation, new
        {
            vorhold = clan.BaseFor(player.World, player.UserNo),
        });
    }

    /// <summary>
    /// Keeps numbers instead of objects, so the clan and the alien are looked up afresh when the
    /// time comes. The clan may be gone by then, or its raid_no may name another tile, and in both
    /// cases its record is left alone.
    /// </summary>
    sealed record RaidEnds(long Zone, long ClanNo, long Tile) : Happening
    {
        public override void Happen(World world)
        {
            var galaxy = world.Galaxy(Zone);
            if (galaxy.AlienAt(Tile) is { } alien) galaxy.Remove(alien, destroyed: false);
            // Aliens that were beaten have ended their raid already.
            if (Clan.Find(world, ClanNo) is not { } clan || clan.Base.raid_no != Tile) return;
            // Zero means that no raid is open; until it is set, RunScanner answers ScannerBusy
            // even after the pause.
            clan.Base.raid_no = 0;
            clan.AddNews(world, CLAN_NEWS_CATEGORY.ALIEN, Clan.RaidLostNews);
        }
    }

    static Clan MemberWithBase(Player player)
    {
        var clan = Clan.Of(player);
        Refusal.Unless(clan.GradeOf(player.UserNo) > CLANMEMBER_GRADE.G0, ResultCode.NotInClan);
        Refusal.Unless(clan.HasBase, ResultCode.NoBase);
        return clan;
    }

    /// <summary>
    /// Call it after the last change, since the record is read at this point. The nation goes along
    /// where its resources may have changed.
    /// </summary>
    static Reply BaseReply(Player player, Clan clan, bool withNation = false)
    {
        var vorhold = clan.BaseFor(player.World, player.UserNo);
        return withNation ? Reply.With(player.Nation, new { vorhold }) : Reply.With(new { vorhold });
    }

    /// <summary>What resources weigh against the base's allowance and room.</summary>
    internal static long Weigh(Cost amounts) =>
        amounts.Gold * Weights[0] + amounts.Metal * Weights[1] + amounts.Cosment * Weights[2] + amounts.Dark * Weights[3];

    static Cost Stock(ClanStorageSlotDTO slot) => new(slot.gold, slot.metal, slot.cosment, slot.dark);

    /// <summary>
    /// Takes negative amounts as well, which is how Collect withdraws. It does not check for a
    /// result below zero, so the caller must compare with the stock first. The total is weighed
    /// anew from the whole stock.
    /// </summary>
    static void Add(ClanStorageSlotDTO slot, Cost amounts)
    {
        (slot.gold, slot.metal, slot.cosment, slot.dark) =
            (slot.gold + amounts.Gold, slot.metal + amounts.Metal, slot.cosment + amounts.Cosment, slot.dark + amounts.Dark);
        slot.total_amt = Weigh(Stock(slot));
    }
}

partial class ResultCode
{
    public const long NoBase = 303;
    /// <summary>
    /// The long codes are the command's number followed by a two-digit counter: command 20053 has
    /// 2005301 and 2005302.
    /// </summary>
    public const long BaseStands = 2005101, InOtherTerritory = 2005102, KeptEnoughToday = 2005301, BaseStorageFull = 2005302;
    public const long ScannerBusy = 2005701, NotEnoughEnergy = 2005702;
}
