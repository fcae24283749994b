namespace Halden.Server;

/// <summary>What a nation begins with.</summary>
static class NewNation
{
    const long Crystals = 500, Frigates = 30, Destroyers = 8, PlanetShapes = 8;

    /// <summary>The planet shape that looks on the map as the home planet does from close by.</summary>
    const int TemperateWorld = 0;

    static readonly Cost Resources = new(Gold: 5_000, Metal: 5_000);

    static readonly BUILDING_LIST[] Buildings =
    [
        BUILDING_LIST.HEADQUARTERS, BUILDING_LIST.RESIDENCE, BUILDING_LIST.METALMINE, BUILDING_LIST.RESOURCESTORAGE,
        BUILDING_LIST.FLEETFACTORY, BUILDING_LIST.FLEETPRESET,
    ];

    static readonly (long Id, long Count)[] Items =
    [
        (ItemIds.SpeedUp(1), 10), (ItemIds.SpeedUp(2), 5), (ItemIds.SpeedUp(3), 1), (ItemIds.Gold(1), 5), (ItemIds.Metal(1), 5),
        (ItemIds.StarterCrate, 1), (ItemIds.RandomMove, 1), (ItemIds.ChosenMove, 2), (ItemIds.ServerMove, 1),
        (ItemIds.FleetSpeedUp, 3), (ItemIds.FleetRecall, 3), (ItemIds.BountySearch, 3),
    ];

    /// <summary>Founds a player's nation and gives it a planet.</summary>
    public static Player Found(World world, Account account, string name, long picture)
    {
        var player = Create(world, account.UserNo, PlayZones.First, name, picture);
        (player.Resources, player.Crystals) = (Resources, Crystals);
        foreach (var (id, count) in Items) player.AddItem(id, count);
        player.AddFlagship(FleetIds.FirstFlagship);
        player.Nation.planet_shape = TemperateWorld;
        player.Galaxy.Settle(player);
        Society.Foresee(world, player.Zone);
        Hooks.Run(Moment.NewNation, player);
        player.Did(DeedKind.LogIn);
        return player;
    }

    /// <summary>What played and simulated nations have in common: buildings, a hero and a few ships.</summary>
    public static Player Create(World world, long userNo, long zone, string name, long picture, bool simulated = false)
    {
        var (tables, now) = (world.Tables, world.Now);
        Refusal.Unless(world.Store.TryName<Player>(userNo, name), ResultCode.BadRequest);
        // Simulated from the start, so that its first catching up doesn't give it what only a player's nation has.
        var player = new Player { UserNo = userNo, Zone = zone, IsSimulated = simulated };
        player.Nation = new()
        {
            nation = userNo, name = name, picture = picture, planet_shape = (int)(userNo % PlanetShapes), level = 1,
            fame = tables.systemConst.NATION_FAME_DEFAULT, stamina = tables.systemConst.STAMINA_MAX_DEFAULT,
            regTime = now, last_api_time = now,
        };
        foreach (var id in Buildings)
            player.Buildings.holdings.Add(new() { building_id = (long)id, building_level = 1, collect_resource = now });
        player.Policy.policy_point = tables.headquartersLevel.GetLevel(1)?.policy_point ?? 0;
        player.Fleet.defense_formation = FleetIds.FirstFormation;
        world.Enter(world.Store.Put(userNo, player));
        player.AddHero(FleetIds.FirstHero);
        Commission(player, Frigates, Destroyers);
        return player;
    }

    /// <summary>Sets how many ships of the first tier are ready.</summary>
    public static void Commission(Player player, long frigates, long destroyers)
    {
        player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = frigates;
        player.Stack(SHIP_TYPE.DESTROYER).ready_quantity = destroyers;
    }
}
