namespace Halden.Client;

// The search of the tiles that are already loaded, in square rings around a centre.
partial class WorldUtil
{
    /// <summary>What searches and look-ups answer in place of a tile or a number.</summary>
    public const long NotFound = -1;

    const int SearchedRings = 100;

    public static long FindWorldReaource(long centerNo, int minGridLength, GALAXY_RESOURCE_TYPE resourceType, long level) =>
        FindWorldObjectNear(centerNo, minGridLength, GALAXY_ENTITY_TYPE.Resource, resourceType, level);

    public static long FindWorldNpc(long centerNo, int minGridLength, long level) =>
        FindWorldObjectNear(centerNo, minGridLength, GALAXY_ENTITY_TYPE.Npc, GALAXY_RESOURCE_TYPE.None, level);

    /// <summary>The first match that lies more than <paramref name="minGridLength"/> columns or rows away.</summary>
    public static long FindWorldObjectNear(
        long centerNo, int minGridLength, GALAXY_ENTITY_TYPE findEntityType, GALAXY_RESOURCE_TYPE resourceType, long level)
    {
        var (x, y) = Cell(centerNo);
        for (int d = minGridLength + 1; d <= minGridLength + SearchedRings; d++)
        {
            ReadOnlySpan<(int Line, int Begin, bool Horizontal)> sides =
                [(y - d, x - d, true), (x + d, y - d, false), (y + d, x - d + 1, true), (x - d, y - d + 1, false)];
            foreach (var (line, first, horizontal) in sides)
            {
                if (!CheckLine(line, first, first + 2 * d, out int begin, out int end)) continue;
                long found = FindObject(line, begin, end, horizontal, findEntityType, resourceType, level);
                if (found > 0) return found;
            }
        }
        return NotFound;
    }

    static long FindObject(
        int line, int begin, int end, bool horizontal, GALAXY_ENTITY_TYPE type, GALAXY_RESOURCE_TYPE resourceType, long level)
    {
        for (int i = begin; i < end; i++)
        {
            long no = horizontal ? GetWorldNo(i, line) : GetWorldNo(line, i);
            bool matches = GetWorldEntityType(no) == type && type switch
            {
                GALAXY_ENTITY_TYPE.Npc => IsEqualNpcType(no, level),
                GALAXY_ENTITY_TYPE.Resource => IsEqualResourceType(no, resourceType, level),
                _ => true,
            };
            if (matches) return no;
        }
        return NotFound;
    }

    /// <summary>Cuts a run along a row or column to the map; false when it lies outside.</summary>
    static bool CheckLine(int line, int begin, int end, out int o_begin, out int o_end)
    {
        (o_begin, o_end) = (Math.Max(begin, 0), Math.Min(end, MapSize));
        return begin < MapSize && end >= 0 && line is >= 0 and < MapSize;
    }
}
