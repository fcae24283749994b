namespace Halden.Server;

/// <summary>One play zone's map. Every change made through it is pushed to the clients that have joined its block.</summary>
public sealed partial class Galaxy(World world, long zone)
{
    public const int BlockCount = HexGrid.BlocksPerRow * HexGrid.BlocksPerRow;

    /// <summary>Where the first nations settle, and from where the enemies grow stronger.</summary>
    public const long Centre = 525_525;

    public static bool IsOnMap(long tile) => tile > 0 && tile < HexGrid.MapSize * HexGrid.MapSize && HexGrid.IsInMoveArea(tile);

    /// <summary>The tiles of the map within some steps of one, itself included.</summary>
    public static IEnumerable<long> Around(long tile, int radius)
    {
        var (x, y) = HexGrid.Cell(tile);
        for (int row = y - radius; row <= y + radius; row++)
        {
            for (int column = x - radius; column <= x + radius; column++)
            {
                long near = HexGrid.GetWorldNo(column, row);
                if (IsOnMap(near) && HexGrid.HexDistance(tile, near) <= radius) yield return near;
            }
        }
    }

    public Galaxy_Player_DTO? PlanetAt(long tile) => BlockAt(tile)?.player_list.Find(planet => planet.no == tile);

    public Galaxy_NPC_DTO? NpcAt(long tile) => BlockAt(tile)?.npc_list.Find(npc => npc.no == tile);

    public Galaxy_Resource_DTO? FieldAt(long tile) => BlockAt(tile)?.resource_list.Find(field => field.no == tile);

    /// <summary>The stored block of a tile, to be changed in place; null off the map.</summary>
    public Galaxy_Block_DTO? BlockAt(long tile) => IsOnMap(tile) ? Block(HexGrid.GetBlockNo(tile)) : null;

    /// <summary>The stored block of that number. It is made from the seed when first asked for.</summary>
    public Galaxy_Block_DTO Block(int no) => world.Store.Find<Galaxy_Block_DTO>(BlockId(no)) ?? Generate(no);

    /// <summary>The stored block of that number, only to be read.</summary>
    Galaxy_Block_DTO Seen(int no) => world.Store.Peek<Galaxy_Block_DTO>(BlockId(no)) ?? Generate(no);

    /// <summary>Planets, clan bases and aliens take their neighbouring tiles too.</summary>
    public bool IsFree(long tile, long exceptUser = 0)
    {
        if (BlockAt(tile) is not { } home || HexGrid.HexDistance(tile, Invasion.Tile) <= 1
            || home.npc_list.Exists(npc => npc.no == tile) || home.resource_list.Exists(field => field.no == tile))
            return false;
        // The tiles beside it lie in at most four blocks, each looked through once.
        List<long> near = [.. Around(tile, 1)];
        foreach (int no in near.Select(HexGrid.GetBlockNo).Distinct())
        {
            var block = Block(no);
            if (block.player_list.Exists(planet => near.Contains(planet.no) && planet.user_no != exceptUser)
                || block.vel_list.Exists(vorhold => near.Contains(vorhold.no)) || block.alien_list.Exists(alien => near.Contains(alien.no)))
                return false;
        }
        return true;
    }

    public bool HasRoomForPlanet(long tile, long exceptUser = 0) =>
        IsOnMap(tile) && Around(tile, 1).ToList() is { Count: PlanetTiles } tiles && tiles.TrueForAll(near => IsFree(near, exceptUser));

    /// <summary>Sends a push to the clients that have joined the block of a tile.</summary>
    public void Push(long tile, GS_ResPushType push) =>
        world.Sockets.To(peer => peer.Zone == zone && peer.Blocks.Contains(HexGrid.GetBlockNo(tile)), "push", push);

    void PushTo(long userNo, long tile, GS_ResPushType push) => world.Sockets.To(
        peer => peer.UserNo == userNo && peer.Zone == zone && peer.Blocks.Contains(HexGrid.GetBlockNo(tile)), "push", push);

    /// <summary>Copies for one viewer, with the lists that the keys name or with all.</summary>
    internal List<Galaxy_Block_DTO> Snapshots(IEnumerable<int> blocks, Player viewer, string[]? keys)
    {
        var moves = world.Store.Owned<Move>(zone);
        return [.. blocks.Select(Seen).Select(block => new Galaxy_Block_DTO
        {
            no = block.no,
            player_movable = 1,
            player_list = Wanted(nameof(block.player_list), block.player_list),
            npc_list = Wanted(nameof(block.npc_list), block.npc_list),
            resource_list = Wanted(nameof(block.resource_list), block.resource_list),
            vel_list = Wanted(nameof(block.vel_list), block.vel_list),
            alien_list = Wanted(nameof(block.alien_list), block.alien_list
                .Concat(Invasion.Mothership(viewer) is { } own && HexGrid.GetBlockNo(own.no) == block.no ? [own] : [])),
            move_list = Wanted(nameof(block.move_list),
                moves.Where(move => move.Touches((int)block.no)).Select(move => move.SeenBy(viewer))),
        })];

        List<T> Wanted<T>(string key, IEnumerable<T> list) => keys == null || keys.Contains(key) ? [.. list] : [];
    }

    long BlockId(int no) => zone * BlockCount + no;

    Galaxy_Block_DTO HomeBlock(long tile) => BlockAt(tile) ?? throw new Refusal(ResultCode.BadRequest);

    /// <summary>The push of that type with the fields that it shares with a record.</summary>
    static T PushOf<T>(string type, object record) where T : GS_ResPushType, new()
    {
        var push = Json.Convert<T>(record) ?? new();
        push.push_type = type;
        return push;
    }

    void PushDelete(long tile, bool destroyed) => Push(tile, Deletion(tile, destroyed));

    /// <summary>Takes what stands on the tile off the map, with an explosion when it was destroyed.</summary>
    static GS_ResDelete Deletion(long tile, bool destroyed) =>
        new() { push_type = "delete", no = tile, why = destroyed ? 1 : 0 };
}
