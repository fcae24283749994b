namespace Halden.Server;

// Resources carried to a clan mate's planet by the trading post's freighters.
partial class Voyage
{
    static readonly long[] SupportWeights = [1, 1, 5, 25];

    /// <summary>Pays for the load now and sends it to a member of the player's clan, as much as the trading post carries.</summary>
    public static Voyage Supply(Player player, long tile, Cost load)
    {
        var mate = player.Galaxy.PlanetAt(tile) is { } planet ? player.World.FindPlayer(planet.user_no) : null;
        Refusal.Unless(mate != null && mate != player && mate.Nation.clan_no != 0 && mate.Nation.clan_no == player.Nation.clan_no,
            ResultCode.NotClanMate);
        var post = player.Building(BUILDING_LIST.TRADINGPOST);
        long carried = player.Tables.tradingPostLevel.data.Find(row => row.lv == post.building_level)?.support_loadage ?? 0;
        long weight = load.Gold * SupportWeights[0] + load.Metal * SupportWeights[1] + load.Cosment * SupportWeights[2]
            + load.Dark * SupportWeights[3];
        Refusal.If(weight == 0, ResultCode.BadRequest);
        Refusal.If(weight > carried, ResultCode.FleetTooLarge);
        player.Pay(load);
        var voyage = Open(player);
        voyage.Aim(SALLY_TYPE.SUPPORT_RESOURCE, GALAXY_ENTITY_TYPE.Player, tile, mate.UserNo);
        voyage.Fleet.form_id = FleetIds.FirstFormation;
        voyage.Cargo = ByType(load);
        return voyage.Depart();
    }

    /// <summary>Hands the load over at a mate's planet that is still there, or brings it home.</summary>
    void Deliver()
    {
        if (Galaxy.PlanetAt(Fleet.target_no) is { } planet && planet.user_no == Fleet.target_id
            && World.FindPlayer(planet.user_no) is { } mate && mate.Nation.clan_no == Owner.Nation.clan_no)
        {
            foreach (var (type, amount) in Cargo) mate.Gain((RESOURCE_TYPE)long.Parse(type), amount);
            Cargo = [];
        }
        TurnHome();
    }
}

partial class ResultCode
{
    public const long NotClanMate = 301501;
}
