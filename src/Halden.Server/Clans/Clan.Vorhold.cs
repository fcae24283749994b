using Halden.Shared.Clan;

namespace Halden.Server;

// The clan's base on the map: where it stands, what members keep in its storage, its shield and its alien scanner.
partial class Clan
{
    public const long BaseStorage = 300_000, DailyStorage = 60_000;
    const int BaseHitPoints = 5;

    /// <summary>The base as its members see it; its planet number is 0 until it is placed.</summary>
    public ClanVorholdDTO Base = new();

    /// <summary>What each member keeps in the base.</summary>
    public List<KeptStock> Storage = [];

    public bool HasBase => Base.planet_no > 0;

    /// <summary>The base's record for one member, with the research's storage bonus and that member's stock.</summary>
    public ClanVorholdDTO BaseFor(World world, long userNo)
    {
        float bonus = EffectOf(world, ClanResearchBuffs.StorageUp);
        (Base.max_storage, Base.daily_storage, Base.max_storage_buff, Base.daily_storage_buff) =
            (BaseStorage, DailyStorage, bonus, bonus);
        Base.storage = Kept(world, userNo, create: false)?.Slot;
        return Base;
    }

    /// <summary>A member's stock, whose day's amount starts again each day.</summary>
    public KeptStock? Kept(World world, long userNo, bool create)
    {
        var kept = Storage.Find(each => each.UserNo == userNo);
        if (kept == null && create) Storage.Add(kept = new() { UserNo = userNo });
        long today = world.Now / TimeSpan.SecondsPerDay;
        if (kept != null && kept.Slot.last_day != today) (kept.Slot.day_amt, kept.Slot.last_day) = (0, today);
        return kept;
    }

    /// <summary>A member who leaves the clan, or whose clan ends, takes home what they kept in its base.</summary>
    void SendStockHome(Player player)
    {
        if (Storage.Find(each => each.UserNo == player.UserNo) is not { } kept) return;
        Storage.Remove(kept);
        player.Gain(new Cost(kept.Slot.gold, kept.Slot.metal, kept.Slot.cosment, kept.Slot.dark));
    }

    /// <summary>The energy a scan takes, less the clan's reduction in single precision.</summary>
    public static long ScanEnergy(long energy, float reduction) => energy - (long)(energy * (reduction / 100));

    /// <summary>Places the base on the map.</summary>
    public void PlaceBase(Player leader, long tile)
    {
        var vorhold = leader.Galaxy.AddVorhold(new Galaxy_Vorhold_DTO
        {
            no = tile, clan = No, hp = BaseHitPoints * 10 + BaseHitPoints, start_t = leader.Now,
        });
        (Base.planet_no, Base.current_hp, Base.max_hp, Base.status_start) =
            (vorhold.no, BaseHitPoints, BaseHitPoints, leader.Now);
    }

    /// <summary>Shields the base from now on: a new shield replaces the one still up, as the game warns before using it.</summary>
    public void Shield(Player player, long seconds)
    {
        (Base.protect_attack_t_start, Base.protect_attack_t_end) = (player.Now, player.Now + seconds);
        if (player.Galaxy.VorholdAt(Base.planet_no) is { } shown)
        {
            shown.shield_t = Base.protect_attack_t_end;
            player.Galaxy.Changed(shown);
        }
    }
}

/// <summary>A member's resources in the clan base.</summary>
public sealed class KeptStock
{
    public long UserNo;
    public ClanStorageSlotDTO Slot = new();
}
