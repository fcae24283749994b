namespace Halden.Server;

// The nations' planets.
partial class Galaxy
{
    const int PlanetTiles = 7, FirstSearchRadius = 6;

    /// <summary>
    /// A random tile with room for a planet; the search widens from the radius until it finds one. It takes the world's
    /// dice unless it is given others.
    /// </summary>
    public long FindRoomForPlanet(long near, int radius = FirstSearchRadius, Random? dice = null)
    {
        for (; radius < HexGrid.MapSize; radius++)
        {
            long tile = Scatter(near, radius, dice ?? world.Dice);
            if (HasRoomForPlanet(tile)) return tile;
        }
        throw new Refusal(ResultCode.TileTaken);
    }

    /// <summary>Gives a newcomer a planet near the centre, with easy enemies and fields close by.</summary>
    public void Settle(Player player)
    {
        MovePlanet(player, FindRoomForPlanet(Centre));
        Stock(player.Nation.planet_no);
    }

    /// <summary>Puts a nation's planet on a tile, taking it from where it was.</summary>
    public void MovePlanet(Player player, long tile)
    {
        Refusal.Unless(HasRoomForPlanet(tile, player.UserNo), ResultCode.TileTaken);
        RemovePlanet(player);
        Place(player, tile);
    }

    /// <summary>Leaves the nation without a planet; it gets a new one when its player next enters.</summary>
    public void RemovePlanet(Player player, bool destroyed = false)
    {
        if (player.Shown is not { } planet) return;
        HomeBlock(planet.no).player_list.RemoveAll(listed => listed.user_no == player.UserNo);
        (player.Shown, player.Nation.planet_no) = (null, 0);
        PushDelete(planet.no, destroyed);
    }

    /// <summary>Brings the map in line with a nation's name, clan, level, shield and fire.</summary>
    internal void ShowChanges(Player player)
    {
        if (player.Shown is { } shown && Json.Write(shown) != Json.Write(PlanetOf(player, shown.no)))
            Push(shown.no, PushOf<GS_ResPlayerState>("chg_player", Show(player, shown.no)));
    }

    static Galaxy_Player_DTO PlanetOf(Player player, long tile) => new()
    {
        no = tile,
        user_no = player.UserNo,
        name = player.Nation.name,
        clan = player.Nation.clan_no,
        hq_level = player.Nation.hq_level,
        shape = player.Nation.planet_shape,
        shield_t = player.Nation.protect_attack_t_end,
        fireout_t = player.Nation.fireout_time,
    };

    void Place(Player player, long tile)
    {
        player.Nation.planet_no = tile;
        Push(tile, PushOf<GS_ResNewPlayer>("new_player", Show(player, tile)));
    }

    Galaxy_Player_DTO Show(Player player, long tile)
    {
        var planet = player.Shown = PlanetOf(player, tile);
        HomeBlock(tile).player_list.Upsert(planet, listed => listed.user_no);
        return planet;
    }
}
