namespace Halden.Shared;

/// <summary>The galaxy's geometry: 1000 × 1000 hexagons on the X-Z plane, odd rows shifted right, rows along -Z.</summary>
/// <remarks>Open to derivation so that the client's map utilities can offer these members as their own.</remarks>
public abstract class HexGrid
{
    /// <summary>No tile, no time or no id, throughout the galaxy.</summary>
    public const int None = -999;
    public const int MapSize = 1000;
    public const int BlockSize = 50;
    public const int BlocksPerRow = MapSize / BlockSize;

    /// <summary>
    /// The territory drawn around a clan base while it is being placed. No tile of its rim may lie in another clan's
    /// territory at its largest, on the client's map as on the server.
    /// </summary>
    public const int PlacedBaseRange = 15;

    public const float worldGridDeltaX = 2f;
    public const float worldGridDeltaX_Half = 1f;
    /// <summary>Close to √3, but not it.</summary>
    public const float worldGridDeltaZ = 1.7325f;
    public const float worldGridDeltaZ_Half = 0.86625f;
    public const float worldMaxX = worldGridDeltaX * (MapSize - 1) + 0.5f;
    public const float worldMaxY = -(worldGridDeltaZ * (MapSize - 1));
    public const float planetHeight = 1.5f;
    public const float vorholdHeight = 1.5f;
    public const float npcHeight = 1f;

    const float SecondsPerTile = 4f;

    public static int GetWorldNo(int x, int y) => x + y * MapSize;

    public static void GetWorldGridXY(long no, out int x, out int y) => (x, y) = Cell(no);

    public static (int X, int Y) Cell(long no) => ((int)(no % MapSize), (int)(no / MapSize));

    public static Vector3 GetWorldPosition(long no)
    {
        var (x, y) = Cell(no);
        return GetWorldPosition(x, y);
    }

    public static Vector3 GetWorldPosition(int x, int y) => new(2 * x + (y % 2 == 1 ? 1f : 0f), 0, -(y * worldGridDeltaZ));

    /// <summary>The tile under a point of the map plane, or <see cref="None"/> outside the map.</summary>
    public static int GetWorldNo(float x, float z) => x < 0 || z > 0 || x > worldMaxX || z < worldMaxY ? None : Pick(x, z);

    public static int GetWorldNo_InMapArea(float x, float z) => Pick(Math.Clamp(x, 0, worldMaxX), Math.Clamp(z, worldMaxY, 0));

    // Picking treats tiles as rectangles, not hexagons.
    static int Pick(float x, float z)
    {
        var row = -(int)((z - worldGridDeltaZ_Half) / worldGridDeltaZ);
        if (row % 2 == 0) x += worldGridDeltaX_Half;
        return GetWorldNo((int)(x / worldGridDeltaX), row);
    }

    public static Vector3 oddr_to_cube(int col, int row) => Cube(col + (row & ~1) * -0.5f, row);

    public static Vector3 ConvertPosToCube(Vector2 pos) => Cube(pos.X + (pos.Y - (pos.Y % 2 == 1 ? 1 : 0)) * -0.5f, pos.Y);

    static Vector3 Cube(float x, float row) => new(x, -x - row, row);

    /// <summary>The number of steps between two tiles.</summary>
    public static int HexDistance(long from, long to)
    {
        var (a, b) = (Cell(from), Cell(to));
        var delta = Vector3.Abs(ConvertPosToCube(new(a.X, a.Y)) - ConvertPosToCube(new(b.X, b.Y)));
        return (int)Math.Max(delta.X, Math.Max(delta.Y, delta.Z));
    }

    /// <summary>A fleet's flight time between two tiles; the buffs are percentages.</summary>
    public static float TravelSeconds(long targetNo, long startNo, float targetBuff = 0, float organizationBuff = 0) =>
        SecondsPerTile / (targetBuff + organizationBuff + 100) * 100 * HexDistance(targetNo, startNo);

    public static int GetBlockNo(long no)
    {
        var (x, y) = Cell(no);
        return x / BlockSize + y / BlockSize * BlocksPerRow;
    }

    /// <summary>The square of blocks around a block, in ascending order and cut at the map's edges.</summary>
    public static List<int> GetBlockJoinList(int blockNo, int halfSize)
    {
        var (centerY, centerX) = Math.DivRem(blockNo, BlocksPerRow);
        List<int> blocks = [];
        for (var y = Math.Max(centerY - halfSize, 0); y <= Math.Min(centerY + halfSize, BlocksPerRow - 1); y++)
        {
            for (var x = Math.Max(centerX - halfSize, 0); x <= Math.Min(centerX + halfSize, BlocksPerRow - 1); x++)
                blocks.Add(y * BlocksPerRow + x);
        }
        return blocks;
    }

    /// <summary>The square of blocks around a block, cut at the map's edges, ring by ring from the block outwards.</summary>
    public static List<int> GetBlocksNearestFirst(int blockNo, int halfSize)
    {
        List<int> blocks = [blockNo];
        for (var ring = 1; ring <= Math.Min(halfSize, BlocksPerRow); ring++) blocks.AddRange(GetBlockJoinListEdge(blockNo, ring));
        return blocks;
    }

    /// <summary>The ring of blocks at a distance from a block, in ascending order.</summary>
    public static List<int> GetBlockJoinListEdge(int centerBlockNo, int edgeRadius) =>
        [.. GetBlockJoinList(centerBlockNo, edgeRadius).Except(GetBlockJoinList(centerBlockNo, edgeRadius - 1))];

    /// <summary>The tiles of the map within some steps of a tile, row by row. One step gives a planet's footprint.</summary>
    public static IEnumerable<(int X, int Y)> Disc(long no, int radius)
    {
        var (x, y) = Cell(no);
        for (int row = Math.Max(y - radius, 0); row <= Math.Min(y + radius, MapSize - 1); row++)
        {
            // Each row away from the centre starts half a tile further right and holds one tile fewer.
            int rowsAway = Math.Abs(row - y);
            int first = x - radius + (rowsAway + (y & 1) - (row & 1)) / 2;
            int last = Math.Min(first + 2 * radius - rowsAway, MapSize - 1);
            for (int column = Math.Max(first, 0); column <= last; column++) yield return (column, row);
        }
    }

    /// <summary>The tiles of the map exactly some steps away from a tile.</summary>
    public static IEnumerable<(int X, int Y)> Rim(long no, int radius) => Disc(no, radius).Except(Disc(no, radius - 1));

    /// <summary>False on the outermost tiles, where a planet's seven tiles would not fit.</summary>
    public static bool IsInMoveArea(long no) => Cell(no) is (>= 1 and < MapSize - 1, >= 1 and < MapSize - 1);

    public static string GetUILabelLocationXY(long no)
    {
        var (x, y) = Cell(no);
        return $"x : {x}  y : {y}";
    }
}
