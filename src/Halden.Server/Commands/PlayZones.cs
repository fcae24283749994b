/*
 * Lists the play zones for the client and moves a player's planet between them. Zone numbers start
 * at First and index the table of names, so adding a name adds a zone. Describing a zone also
 * fixes its opening time in the store on the first call, and later calls read that same time back.
 */
namespace Halden.Server;

/// <summary>The play zones, each with a galaxy of its own, and the move from one to another.</summary>
static class PlayZones
{
    public const long First = 1;

    // The more lenient of the client's two sets of rules.
    const long HighestMovingLevel = 6, MovingSeconds = 16 * TimeSpan.SecondsPerDay;

    static readonly string[] Names = ["Halden Reach", "Outer Veil"];

    /// <summary>
    /// The zone must be a valid number: zone 1 reads Names[0], and a number outside the table
    /// throws.
    /// </summary>
    public static PlayZoneDTO Describe(World world, long zone) => new()
    {
        playzone_no = zone,
        playzone_id = $"{zone}",
        playzone_name = Names[zone - First],
        data_url = world.Address + GameServer.DataPath,
        api_url = world.Address + GameServer.ApiPath,
        socket_io = world.Address.TrimEnd('/'),
        client_version = CLIENT_VERSION,
        on_time = Opening(world, zone),
        language = "all",
        status = (long)SERVER_STATE.ONLINE,
    };

    /// <summary>A zone opens when it is first asked about.</summary>
    static long Opening(World world, long zone) =>
        (world.Store.Find<ZoneOpening>(zone) ?? world.Store.Put(zone, new ZoneOpening { Time = world.Now })).Time;

    [Command(30010)]
    static Reply List(World world) => Reply.With(new { lists = Names.Select((_, i) => Describe(world, First + i)).ToList() });

    [Command(30011)]
    static Reply Move(World world, Account account, Player player, long playzone_no, long item_id)
    {
        var nation = player.Nation;
        Refusal.Unless(playzone_no >= First && playzone_no < First + Names.Length && playzone_no != player.Zone,
            ResultCode.NoSuchZone);
        Refusal.Unless(item_id == ItemIds.ServerMove, ResultCode.WrongItem);
        // Headquarters level 6 may still move and 7 may not; a nation exactly 16 days old,
        // 1,382,400 seconds, is already too old.
        Refusal.If(nation.hq_level > HighestMovingLevel || world.Now - nation.regTime >= MovingSeconds,
            ResultCode.TooSettledToMove);
        Refusal.If(nation.clan_no != 0, ResultCode.ClanCannotMove);
        Refusal.If(player.Fleet.sallys.Count > 0, ResultCode.FleetsOut);
        player.UseItem(ItemIds.ServerMove);
        // The order matters: the planet leaves the old galaxy while Zone still names it, and
        // settles through player.Galaxy only after Zone has changed.
        player.Galaxy.RemovePlanet(player);
        player.Zone = playzone_no;
        player.Galaxy.Settle(player);
        world.Sockets.Follow(player);
        return Reply.With(nation, player.ChangedItems)
            .And(new { session = account.Describe(world), playzone = Describe(world, playzone_no) });
    }
}

sealed class ZoneOpening
{
    /// <summary>
    /// The world's time when the zone was first described, sent to clients as on_time.
    /// </summary>
    public long Time;
}

partial class ResultCode
{
    public const long NoSuchZone = 3001101, TooSettledToMove = 3001102, ClanCannotMove = 3001103;
}
