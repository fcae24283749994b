namespace Halden.Server;

// NPCs and resource fields. One that is removed comes back near its old place.
partial class Galaxy
{
    public const long RespawnSeconds = 180;

    const int RespawnRadius = 3, RespawnAttempts = 20;

    public Galaxy_NPC_DTO AddNpc(long tile, long id)
    {
        Refusal.Unless(IsFree(tile), ResultCode.TileTaken);
        var npc = new Galaxy_NPC_DTO { no = tile, id = id };
        HomeBlock(tile).npc_list.Add(npc);
        var push = PushOf<GS_ResNewNpc>("new_npc", npc);
        push.category = world.Tables.GetAlienNpcInfo(id)?.category ?? 0;
        Push(tile, push);
        return npc;
    }

    /// <summary>Adds a full field of a row of the world-object table.</summary>
    public Galaxy_Resource_DTO AddField(long tile, long id)
    {
        Refusal.Unless(IsFree(tile), ResultCode.TileTaken);
        long quantity = world.Tables.worldObject.GetWorldResourceDTO(id)?.quantity ?? 0;
        var field = new Galaxy_Resource_DTO { no = tile, id = id, cur = quantity };
        HomeBlock(tile).resource_list.Add(field);
        Push(tile, PushOf<GS_ResNewResource>("new_rc", field));
        return field;
    }

    /// <summary>Tells the clients of a change made to it.</summary>
    public void Changed(Galaxy_NPC_DTO npc) => Push(npc.no, PushOf<GS_ResNpcState>("chg_npc", npc));

    /// <inheritdoc cref="Changed(Galaxy_NPC_DTO)"/>
    public void Changed(Galaxy_Resource_DTO field) => Push(field.no, PushOf<GS_ResResourceState>("chg_rc", field));

    /// <summary>Takes a defeated NPC off the map.</summary>
    public void Remove(Galaxy_NPC_DTO npc)
    {
        if (!HomeBlock(npc.no).npc_list.Remove(npc)) return;
        PushDelete(npc.no, destroyed: true);
        world.Schedule.At(world.Time + RespawnSeconds, new Respawn(zone, npc.no, npc.id, IsNpc: true));
    }

    /// <summary>Takes an exhausted field off the map.</summary>
    public void Remove(Galaxy_Resource_DTO field)
    {
        if (!HomeBlock(field.no).resource_list.Remove(field)) return;
        PushDelete(field.no, destroyed: false);
        world.Schedule.At(world.Time + RespawnSeconds, new Respawn(zone, field.no, field.id, IsNpc: false));
    }

    /// <summary>A random free tile near another, or null where it is crowded.</summary>
    public long? FindFreeTile(long near, int radius) => Enumerable.Range(0, RespawnAttempts)
        .Select(_ => Scatter(near, radius, world.Dice)).Where(tile => IsFree(tile)).Select(tile => (long?)tile).FirstOrDefault();

    static long Scatter(long tile, int radius, Random dice)
    {
        var (x, y) = HexGrid.Cell(tile);
        return HexGrid.GetWorldNo(Near(x), Near(y));

        int Near(int place) => Math.Clamp(place + dice.Next(-radius, radius + 1), 1, HexGrid.MapSize - 2);
    }

    sealed record Respawn(long Zone, long Tile, long Id, bool IsNpc) : Happening
    {
        public override void Happen(World world)
        {
            var galaxy = world.Galaxy(Zone);
            if (galaxy.FindFreeTile(Tile, RespawnRadius) is not { } tile) world.Schedule.At(world.Time + RespawnSeconds, this);
            else if (IsNpc) galaxy.AddNpc(tile, Id);
            else galaxy.AddField(tile, Id);
        }
    }
}
