namespace Halden.Client;

// The tiles on which a moving planet or clan base cannot land. Built when a relocation starts; pushes don't update it.
partial class GalaxyDataModel
{
    /// <summary>By row and column: the footprints of planets and of the own clan's base, and single-tile entities.</summary>
    public readonly bool[,] galaxyEntityArea = new bool[HexGrid.MapSize, HexGrid.MapSize];

    /// <summary>By row and column: the territories of other clans.</summary>
    public readonly bool[,] galaxyVorholdArea = new bool[HexGrid.MapSize, HexGrid.MapSize];

    /// <summary>Every obstacle by tile: 1 for a cluster of seven tiles, 0 for a single one.</summary>
    public readonly Dictionary<long, int> galaxyEntityAreaSize = [];

    /// <summary>The blocks whose obstacles are marked: beyond them nothing is known to be free.</summary>
    public readonly HashSet<int> markedBlocks = [];

    /// <inheritdoc cref="HexGrid.Disc"/>
    public static IEnumerable<(int X, int Y)> Disc(long no, int radius) => HexGrid.Disc(no, radius);

    public void SetPlanetArea(long no)
    {
        var (x, y) = HexGrid.Cell(no);
        if (no is < 0 or >= entityTypeCount)
            Log.Error($"Error....  if(noX < 0 || noY < 0 || noX > 999|| noY > 999) no : {no}  x : {x}  y : {y}");
        Occupy(galaxyEntityArea, no, 1);
        if (!galaxyEntityAreaSize.TryAdd(no, 1)) Log.Error($"Error....  GalaxyDataModel:SetPlanetArea() Key : {no}");
    }

    public void SetVorholdArea(long no, int size)
    {
        Occupy(galaxyVorholdArea, no, size);
        galaxyEntityAreaSize.TryAdd(no, 1);
    }

    /// <summary>Marks the obstacles of some blocks. What is being moved is no obstacle to itself.</summary>
    public void MakeEntityArea(IEnumerable<int> listBlockNo, bool vorholdMove)
    {
        ClearEntityArea();
        markedBlocks.UnionWith(listBlockNo.Where(block => galaxy_block_data.ContainsKey(block)));
        foreach (var block in HeldBlocks(listBlockNo))
        {
            foreach (long no in block.dic_player_list.Keys.Where(no => vorholdMove || !WorldUtil.IsMeNo(no))) SetPlanetArea(no);
            foreach (var (no, vorhold) in block.dic_vel_list)
            {
                if (vorhold.clan != WorldUtil.MyClanNo())
                    SetVorholdArea(no, vorholdMove ? (int)Constant.systemConst.VORHOLD_MAX_RADIUS : vorhold.territory);
                else if (!vorholdMove) SetPlanetArea(no);
            }
            foreach (long no in block.dic_npc_list.Keys.Concat(block.dic_resource_list.Keys).Concat(block.dic_alien_list.Keys))
            {
                Occupy(galaxyEntityArea, no, 0);
                galaxyEntityAreaSize.TryAdd(no, 0);
            }
        }
    }

    public void ClearEntityArea()
    {
        Array.Clear(galaxyEntityArea);
        Array.Clear(galaxyVorholdArea);
        galaxyEntityAreaSize.Clear();
        markedBlocks.Clear();
    }

    static void Occupy(bool[,] grid, long no, int radius)
    {
        foreach (var (x, y) in Disc(no, radius)) grid[y, x] = true;
    }
}
