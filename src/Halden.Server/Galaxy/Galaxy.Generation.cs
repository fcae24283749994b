namespace Halden.Server;

// What a block holds at first. It depends on the seed alone, and not on the order in which blocks are asked for.
partial class Galaxy
{
    const int NpcsPerBlock = 70, FieldsPerBlock = 50, CentralNeighbours = 6, OuterNeighbours = 1;
    const int StockRadius = 5;

    // Enemy levels climb with the distance from the centre, the strongest faster than the weakest.
    const int TilesPerHighestLevel = 5, TilesPerLowestLevel = 40, TilesPerFieldGrade = 15;

    static readonly long[] StockLevels = [1, 1, 1, 2, 2, 3];

    Galaxy_Block_DTO Generate(int no)
    {
        var block = world.Store.Put(BlockId(no), new Galaxy_Block_DTO { no = no });
        var dice = world.DiceFor(BlockId(no));
        // The invasion's mothership comes out there, and takes the tiles around it as an alien fleet does.
        HashSet<long> taken = [.. Around(Invasion.Tile, 1)];

        int centre = HexGrid.GetBlockNo(Centre);
        int neighbours = no == centre ? CentralNeighbours
            : HexGrid.GetBlockJoinList(centre, 1).Contains(no) ? OuterNeighbours : 0;
        foreach (long tile in Take(neighbours, radius: 2))
            Place(Neighbours.Found(world, zone, dice, level: 1 + Distance(tile) / TilesPerHighestLevel), tile);

        foreach (long tile in Take(NpcsPerBlock, radius: 0))
        {
            long highest = Math.Min(2 + Distance(tile) / TilesPerHighestLevel, FleetIds.TopNpcLevel);
            long level = dice.NextInt64(Math.Min(1 + Distance(tile) / TilesPerLowestLevel, highest), highest + 1);
            block.npc_list.Add(new() { no = tile, id = FleetIds.Npc(FleetIds.Roaming, level) });
        }

        // The kinds of field up to each grade, looked up once a block rather than once a field.
        var fields = world.Tables.worldObject.data;
        var kindsUpTo = new Dictionary<long, List<WorldObjectDTO.WorldObjectListDTO>>();
        foreach (long tile in Take(FieldsPerBlock, radius: 0))
        {
            long highest = 1 + Distance(tile) / TilesPerFieldGrade;
            if (!kindsUpTo.TryGetValue(highest, out var kinds))
                kindsUpTo[highest] = kinds = fields.FindAll(row => row.grade <= highest);
            var field = kinds[dice.Next(kinds.Count)];
            block.resource_list.Add(new() { no = tile, id = field.id, cur = field.quantity });
        }
        return block;

        // Tiles keep their radius away from the block's edges, so that no other block need be looked at.
        IEnumerable<long> Take(int count, int radius)
        {
            var (row, column) = Math.DivRem(no, HexGrid.BlocksPerRow);
            while (count > 0)
            {
                long tile = HexGrid.GetWorldNo(Within(column), Within(row));
                if (!IsOnMap(tile) || Around(tile, radius).Any(taken.Contains)) continue;
                taken.UnionWith(Around(tile, radius));
                count--;
                yield return tile;
            }

            int Within(int line) => line * HexGrid.BlockSize + dice.Next(radius, HexGrid.BlockSize - radius);
        }
    }

    /// <summary>Makes sure that a newcomer has first enemies, and a field of each kind, within a short flight.</summary>
    void Stock(long home)
    {
        foreach (long level in StockLevels)
            if (FindFreeTile(home, StockRadius) is { } tile) AddNpc(tile, FleetIds.Npc(FleetIds.Roaming, level));
        foreach (var row in world.Tables.worldObject.data.DistinctBy(row => row.category))
            if (FindFreeTile(home, StockRadius) is { } tile) AddField(tile, row.id);
    }

    static int Distance(long tile) => HexGrid.HexDistance(Centre, tile);
}
