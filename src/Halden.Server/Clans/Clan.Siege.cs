using Halden.Shared.Clan;

namespace Halden.Server;

/// <summary>
/// The clan base under attack: each won attack takes one hit point. A base without any falls: its storage loses a share
/// of each member's stock, and unless the clan starts its repair before the fall's time is up, it leaves the map.
/// A repair brings back one hit point after another.
/// </summary>
partial class Clan
{
    /// <summary>The row of the alien table that the scanner's aliens follow.</summary>
    public const long ScannerAlien = 1;

    public const int BaseStanding = 0, BaseFalling = 1, BaseRepairing = 2;

    /// <summary>The share of every member's stock that a fallen base loses, in percent.</summary>
    public const long BaseLossRate = 20;

    /// <summary>The last time that strangers' fleets were sent against a played clan's base.</summary>
    public long BaseRaided;

    public bool IsBaseShielded(long now) => Base.protect_attack_t_end > now;

    public bool HasFallen => Base.status == BaseFalling;

    string FallKey => $"base falls:{No}";
    string RepairKey => $"base repaired:{No}";

    /// <summary>The hit points that the base has now, those that its repair has brought back so far included.</summary>
    public int HitPoints(World world)
    {
        if (Base.status != BaseRepairing) return Base.current_hp;
        long mended = (world.Now - Base.status_start) / world.Tables.systemConst.CLAN_VORHOLD_1HP_REPAIR_SEC;
        return (int)Math.Min(Base.max_hp, Base.current_hp + mended);
    }

    /// <summary>What a battle report tells of the base.</summary>
    public BattleReportDTO.VorholdDTO BaseReport(World world) => new()
    {
        clan_no = No, clan_name = Label(world).index_name, planet_no = Base.planet_no, cur_hp = HitPoints(world),
        max_hp = Base.max_hp,
    };

    /// <summary>A won attack takes a hit point, and stops a repair where it has come to.</summary>
    public void Strike(World world, Galaxy galaxy, Player attacker)
    {
        Base.current_hp = Math.Max(0, HitPoints(world) - 1);
        world.Schedule.Cancel(RepairKey);
        if (Base.current_hp > 0) SetStatus(world, BaseStanding, 0);
        else Fall(world, attacker);
        ShowBase(galaxy);
    }

    /// <summary>Starts the repair of a damaged or fallen base; it is whole again after a while for each lost hit point.</summary>
    public void Repair(World world, Galaxy galaxy)
    {
        Refusal.If(Base.status == BaseRepairing || Base.current_hp >= Base.max_hp, ResultCode.BaseWhole);
        world.Schedule.Cancel(FallKey);
        SetStatus(world, BaseRepairing, (Base.max_hp - Base.current_hp) * world.Tables.systemConst.CLAN_VORHOLD_1HP_REPAIR_SEC);
        world.Schedule.At(Base.status_end, new BaseRepaired(No, Base.planet_no), RepairKey);
        ShowBase(galaxy);
    }

    void Fall(World world, Player attacker)
    {
        AddNews(world, CLAN_NEWS_CATEGORY.PVP, BaseDownNews);
        SetStatus(world, BaseFalling, world.Tables.systemConst.CLAN_VORHOLD_DESTROY_SEC);
        world.Schedule.At(Base.status_end, new BaseFalls(No, Base.planet_no), FallKey);
        var card = attacker.Card();
        foreach (var member in Joined.Select(member => world.FindPlayer(member.UserNo)).OfType<Player>().Where(player => !player.IsSimulated))
        {
            var lost = new VorholdDestroyedDTO.StorageDTO();
            if (Kept(world, member.UserNo, create: false) is { } kept)
            {
                var slot = kept.Slot;
                (lost.gold, lost.metal, lost.cosment, lost.dark) =
                    (Loss(slot.gold), Loss(slot.metal), Loss(slot.cosment), Loss(slot.dark));
                (slot.gold, slot.metal, slot.cosment, slot.dark) =
                    (slot.gold - lost.gold, slot.metal - lost.metal, slot.cosment - lost.cosment, slot.dark - lost.dark);
                slot.total_amt = ClanCommands.Weigh(new Cost(slot.gold, slot.metal, slot.cosment, slot.dark));
            }
            member.SendPost(new()
            {
                category = (long)PostCategory.Clan, type = (long)PostClanType.VorholdHalfDestroy,
                expire_time = world.Now + Player.ReportLifetime,
                content = Json.Write(new VorholdDestroyedDTO
                {
                    planet_no = Base.planet_no, storage = lost, loss_rate = BaseLossRate,
                    nation = new() { name = card.name, clan_no = card.clan_no, clan_name = card.clan_name },
                }),
            });
        }

        static long Loss(long amount) => amount * BaseLossRate / 100;
    }

    void SetStatus(World world, int status, long seconds) =>
        (Base.status, Base.status_start, Base.status_end) = (status, world.Now, world.Now + seconds);

    /// <summary>Brings the map's base in line with the clan's record.</summary>
    void ShowBase(Galaxy galaxy)
    {
        if (galaxy.VorholdAt(Base.planet_no) is not { } shown) return;
        (shown.hp, shown.status, shown.start_t, shown.end_t) =
            (Base.max_hp * 10 + Base.current_hp, Base.status, Base.status_start, Base.status_end);
        galaxy.Changed(shown);
    }

    /// <summary>The base that fell and was not repaired in time leaves the map, and the fleets guarding it go home.</summary>
    sealed record BaseFalls(long ClanNo, long Tile) : Happening
    {
        public override void Happen(World world)
        {
            if (Find(world, ClanNo) is { HasFallen: true } clan && clan.Base.planet_no == Tile) clan.Vacate(world, destroyed: true);
        }
    }

    /// <summary>The clan takes its base off the map of its own accord: its timers stop and its guards go home.</summary>
    public void Withdraw(World world)
    {
        world.Schedule.Cancel(FallKey);
        world.Schedule.Cancel(RepairKey);
        Vacate(world, destroyed: false);
    }

    /// <summary>
    /// Sends the base's guards home and takes it off the map. The members' stock stays with the clan for its next base,
    /// and so do the scanner's energy, record and running raid.
    /// </summary>
    void Vacate(World world, bool destroyed)
    {
        var galaxy = world.Galaxy(Zone);
        foreach (var guard in Voyage.Guards(world, No, Base.planet_no)) guard.Recall();
        if (galaxy.VorholdAt(Base.planet_no) is { } shown) galaxy.Remove(shown, destroyed);
        if (destroyed) AddNews(world, CLAN_NEWS_CATEGORY.PVP, BaseDestroyedNews);
        var (energy, record, cooling, raid) = (Base.scan_energy, Base.best_record, Base.scan_cooltime, Base.raid_no);
        Base = new() { scan_energy = energy, best_record = record, scan_cooltime = cooling, raid_no = raid };
    }

    sealed record BaseRepaired(long ClanNo, long Tile) : Happening
    {
        public override void Happen(World world)
        {
            if (Find(world, ClanNo) is not { } clan || clan.Base.planet_no != Tile || clan.Base.status != BaseRepairing) return;
            clan.Base.current_hp = clan.Base.max_hp;
            clan.SetStatus(world, BaseStanding, 0);
            clan.ShowBase(world.Galaxy(clan.Zone));
        }
    }
}

partial class ResultCode
{
    public const long BaseWhole = 2005501, BaseFallen = 300109;
}
