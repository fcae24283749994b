using Halden.Shared.Clan;

namespace Halden.Server;

// The simulated clans keep bases of their own beside their planets, and once in a long while one of their nations
// strikes at a played clan's base or a played nation's planet that lies open.
partial class Society
{
    const int BaseSpread = 6, BaseDistance = 55, RaidPause = 24 * 3600, RaidChance = 3, PlanetRaidChance = 2, RaidersWeighed = 6;

    /// <summary>
    /// A simulated clan without a base places one far out from the centre, on the side where its planets lie. A base keeps
    /// other clans' bases twice its largest territory away, and the middle is where newcomers place theirs.
    /// </summary>
    static void Fortify(World world, Clan clan)
    {
        if (!clan.IsSimulated) return;
        if (!clan.HasBase) Place(world, clan);
        // Its research stands done with it, as a played clan's must before its leader may place one, and its leader opens
        // the next with what the members put into it, so that whoever joins finds something to invest in.
        if (!clan.HasBase) return;
        if (clan.ResearchSlot(ClanResearchBuffs.VorholdResearch) is not { } slot || !clan.IsMaxLevel(world, slot))
            clan.CompleteAsInvested(world, ClanResearchBuffs.VorholdResearch);
        clan.LeaderOpensResearch(world);
    }

    static void Place(World world, Clan clan)
    {
        if (world.FindPlayer(clan.Leader.UserNo) is not { Nation.planet_no: > 0 } leader) return;
        var (home, centre) = (HexGrid.Cell(leader.Nation.planet_no), HexGrid.Cell(Galaxy.Centre));
        var (dx, dy) = home == centre ? (1, 0) : (home.X - centre.X, home.Y - centre.Y);
        double length = Math.Sqrt(dx * dx + dy * dy);
        long outside = HexGrid.GetWorldNo(centre.X + (int)Math.Round(dx * BaseDistance / length),
            centre.Y + (int)Math.Round(dy * BaseDistance / length));

        // The search takes no dice, so that the world's other chances stay as they were.
        var galaxy = leader.Galaxy;
        if (Enumerable.Range(0, BaseSpread).SelectMany(radius => Galaxy.Around(outside, radius))
                .FirstOrDefault(tile => galaxy.HasRoomForPlanet(tile)) is var tile and > 0)
            clan.PlaceBase(leader, tile);
    }

    /// <summary>
    /// A played clan's base that nobody guards, nor is on the way to, is guarded by the simulated member nearest to it,
    /// with half of its fleet: its leader may not guard it, and without a guard a raid on it would meet no fight.
    /// </summary>
    static void MatesGuard(World world, Clan clan)
    {
        if (clan.IsSimulated || !clan.HasBase || clan.HasFallen) return;
        long tile = clan.Base.planet_no;
        if (Voyage.Guards(world, clan.No, tile).Count > 0) return;
        var mates = clan.Joined.Select(member => world.Store.Peek<Player>(member.UserNo))
            .Where(nation => nation is { IsSimulated: true, Nation.planet_no: > 0 })
            .OrderBy(nation => HexGrid.HexDistance(tile, nation!.Nation.planet_no));
        foreach (var mate in mates.Select(nation => world.Player(nation!.UserNo)))
        {
            if (Ready(mate, tile) is not { } order) continue;
            Voyage.Send(mate, Halved(order));
            clan.Member(mate.UserNo)?.LastSeen = world.Now;
            return;
        }
    }

    /// <summary>
    /// Now and then, and at most once a day, a simulated nation of another clan sends half of its fleet against a played
    /// clan's base that stands without a shield: a player who comes by daily has the time to mend the hit point it took.
    /// The clock starts when the base is first seen.
    /// </summary>
    static void RaidBases(World world, List<Clan> clans, Random dice)
    {
        foreach (var clan in clans.Where(clan => !clan.IsSimulated && clan.HasBase))
        {
            if (clan.BaseRaided == 0) clan.BaseRaided = world.Now;
            if (world.Now < clan.BaseRaided + RaidPause || dice.Next(RaidChance) != 0 || clan.IsBaseShielded(world.Now)
                || clan.HasFallen)
                continue;
            clan.BaseRaided = world.Now;
            long tile = clan.Base.planet_no;
            var raiders = clans.Where(other => other.IsSimulated && other.No != clan.No)
                .SelectMany(other => other.Joined).Select(member => world.Store.Peek<Player>(member.UserNo)).OfType<Player>()
                .Where(nation => nation.Nation.planet_no > 0)
                .OrderBy(nation => HexGrid.HexDistance(tile, nation.Nation.planet_no)).Take(RaidersWeighed);
            foreach (var raider in raiders.OrderBy(_ => dice.Next()).Select(nation => world.Player(nation.UserNo)))
            {
                if (Ready(raider, tile) is not { } order) continue;
                Voyage.Send(raider, Halved(order));
                break;
            }
        }
    }

    /// <summary>
    /// Now and then, and at most once a day, a simulated nation nearby sends half of its fleet against a played nation's
    /// planet that stands without a shield, from outside the player's clan. A nation that has played no lesson yet, such
    /// as one whose intro was left unfinished, is no target, and the clock starts when it is first seen as one, so that a
    /// newcomer has a day to build up its defence or raise a shield.
    /// </summary>
    static void RaidPlanets(World world, Society society)
    {
        var played = world.Store.All<Account>().Select(account => world.Store.Peek<Player>(account.UserNo))
            .Where(nation => nation is { IsSimulated: false, Nation.planet_no: > 0, Nation.tutorial.Count: > 0 }
                && nation.Zone == society.Zone);
        foreach (var victim in played.Select(nation => world.Player(nation!.UserNo)).ToList())
        {
            if (victim.PlanetRaided == 0) victim.PlanetRaided = world.Now;
            // Each nation's day has dice of its own, so that whether it is struck that day doesn't hang on the moments at
            // which the society happens to live, which a server catching up after a pause chooses by how long it was off.
            var dice = world.DiceFor(victim.UserNo, (world.Now / RaidPause) ^ (1L << 62));
            if (world.Now < victim.PlanetRaided + RaidPause || dice.Next(PlanetRaidChance) != 0 || victim.IsShielded) continue;
            victim.PlanetRaided = world.Now;
            long tile = victim.Nation.planet_no;
            var raiders = society.Nations(world)
                .Where(nation => nation.Nation.planet_no > 0
                    && (victim.Nation.clan_no == 0 || nation.Nation.clan_no != victim.Nation.clan_no))
                .OrderBy(nation => HexGrid.HexDistance(tile, nation.Nation.planet_no)).Take(RaidersWeighed);
            foreach (var raider in raiders.OrderBy(_ => dice.Next()).Select(nation => world.Player(nation.UserNo)))
            {
                if (Ready(raider, tile) is not { } order) continue;
                Voyage.Send(raider, Halved(order));
                break;
            }
        }
    }

    static FleetOrder Halved(FleetOrder order)
    {
        order.squads = order.squads!.ConvertAll(squad => new FleetSquadSlotDTO
        {
            ship_slot_id = squad.ship_slot_id, quantity = Math.Max(1, squad.quantity / 2),
        });
        return order;
    }
}

partial class Player
{
    /// <summary>When a simulated nation last struck the planet, or when it was first seen without.</summary>
    public long PlanetRaided;
}
