using Halden.Shared.Clan;

namespace Halden.Server;

// Fleets that stand guard at a clan mate's planet or at the clan's base until they are called back.
partial class Voyage
{
    public const int SupportMax = 5;
    public const long SupportSizeMax = 3_000;

    /// <summary>A stationed fleet, whose flight is over.</summary>
    public bool IsStationed => Status == FLEET_STATUS.SUPPORT;

    /// <summary>Whether a fleet sent to this tile would reinforce a friend rather than attack.</summary>
    public static bool IsFriendly(Player player, long tile) => Guarded(player, tile) != null;

    /// <summary>Sends a fleet to guard a mate's planet or the own clan's base.</summary>
    public static Voyage Reinforce(Player player, FleetOrder order)
    {
        var (kind, mate) = Guarded(player, order.target_no) ?? throw new Refusal(ResultCode.NotClanMate);
        var guards = Guards(player.World, player.Nation.clan_no, order.target_no);
        Refusal.If(guards.Exists(guard => guard.Owner == player), ResultCode.TargetTaken);
        Refusal.If(guards.Count >= SupportMax, ResultCode.SupportFull);
        var voyage = Muster(player, order);
        Refusal.If(guards.Sum(guard => guard.Fleet.fleet_size) + voyage.Fleet.fleet_size > SupportSizeMax, ResultCode.SupportFull);
        voyage.Aim(SALLY_TYPE.SUPPORT, kind, order.target_no, mate);
        return voyage.Depart();
    }

    /// <summary>The fleets of a clan's members that guard a tile, or are on their way to.</summary>
    public static List<Voyage> Guards(World world, long clanNo, long tile) =>
        Clan.Find(world, clanNo) is not { } clan ? [] : [.. clan.Joined
            .Select(member => world.FindPlayer(member.UserNo)).OfType<Player>()
            .SelectMany(member => member.Voyages())
            .Where(voyage => voyage.Errand == SALLY_TYPE.SUPPORT && voyage.Fleet.target_no == tile
                && voyage.Status is FLEET_STATUS.SALLY or FLEET_STATUS.SUPPORT)];

    /// <summary>What the support list shows of a guarded place and its guards.</summary>
    public static ClanSupportInfoDTO Garrisoned(Player viewer, long memberNo)
    {
        var world = viewer.World;
        var clan = Clan.Of(viewer);
        var info = new ClanSupportInfoDTO { support_max = SupportMax, support_size_max = SupportSizeMax };
        if (memberNo == 0)
        {
            Refusal.Unless(clan.HasBase, ResultCode.NoBase);
            info.planet_no = clan.Base.planet_no;
        }
        else
        {
            Refusal.Unless(clan.GradeOf(memberNo) > CLANMEMBER_GRADE.G0, ResultCode.NotClanMate);
            var nation = world.Player(memberNo).Nation;
            (info.name, info.picture, info.level, info.hq_level, info.planet_no) =
                (nation.name, (int)nation.picture, (int)nation.level, nation.hq_level, nation.planet_no);
        }
        info.support_fleets = Guards(world, clan.No, info.planet_no).Where(guard => guard.IsStationed).Select(guard => new ClanSupportFleetInfoDTO
        {
            user_no = guard.Owner.UserNo, name = guard.Owner.Nation.name, picture = (int)guard.Owner.Nation.picture,
            level = (int)guard.Owner.Nation.level, power = guard.Fleet.combat_rating,
            squads = guard.Fleet.squads.ConvertAll(squad => new ClanAttackSquadsDTO
            {
                ship_id = (int)guard.StackOf(squad).ship_id, ship_tier = (int)guard.StackOf(squad).ship_tier,
                power = guard.StackOf(squad).ship_power, quantity = squad.quantity,
            }),
        }).ToList();
        return info;
    }

    static (GALAXY_ENTITY_TYPE Kind, long Owner)? Guarded(Player player, long tile)
    {
        long clanNo = player.Nation.clan_no;
        if (clanNo == 0) return null;
        if (player.Galaxy.VorholdAt(tile) is { } vorhold && vorhold.clan == clanNo) return (GALAXY_ENTITY_TYPE.Vorhold, 0);
        return player.Galaxy.PlanetAt(tile) is { } planet && planet.user_no != player.UserNo
            && player.World.FindPlayer(planet.user_no)?.Nation.clan_no == clanNo
            ? (GALAXY_ENTITY_TYPE.Player, planet.user_no)
            : null;
    }

    /// <summary>
    /// A member who leaves the clan calls home the fleets that guard mates or its base, and the mates theirs that guard the
    /// member's planet, which would else stand there for nobody; the fleets still on their way turn home as they arrive.
    /// </summary>
    public static void CallOffGuards(Player leaver)
    {
        var stationed = leaver.Voyages().Where(voyage => voyage.Errand == SALLY_TYPE.SUPPORT && voyage.IsStationed)
            .Concat(Guards(leaver.World, leaver.Nation.clan_no, leaver.Nation.planet_no).Where(guard => guard.IsStationed));
        foreach (var guard in stationed.ToList()) guard.Recall();
    }

    /// <summary>Takes up guard where the friend still is, or comes home.</summary>
    void StandGuard()
    {
        if (Guarded(Owner, Fleet.target_no) is null)
        {
            TurnHome();
            return;
        }
        Status = FLEET_STATUS.SUPPORT;
        Galaxy.EndMove(Owner.UserNo, Fleet.slot_id);
        World.Schedule.Cancel(ScheduleKey);
        CountGuards(World, Owner.Nation.clan_no, Fleet.target_no);
    }

    /// <summary>The fleets that stand guard at a tile, as the clan's radars show them beside an attack on it.</summary>
    static void CountGuards(World world, long clanNo, long tile)
    {
        int guards = Guards(world, clanNo, tile).Count(guard => guard.IsStationed);
        var radars = (Clan.Find(world, clanNo)?.Joined ?? []).Select(member => world.FindPlayer(member.UserNo)).OfType<Player>()
            .SelectMany(member => member.Radar.holdings);
        foreach (var side in radars.SelectMany(entry => (BattleColummDTO[])[entry.left, entry.right]))
            if (side.planet_no == tile && side.commander_fleet == HexGrid.None) side.support = guards;
    }
}

partial class ResultCode
{
    public const long SupportFull = 300108;
}
